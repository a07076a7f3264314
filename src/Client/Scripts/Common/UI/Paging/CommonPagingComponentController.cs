/*
 * Runs a paging bar that rebuilds its page buttons whenever the selection changes. Initialize
 * reads the start page and page count from the data registry, binds the four fixed buttons and
 * draws the first window. A tap on a page button or a fixed button ends in SetPagingTargetIndex,
 * which stores the index, replaces the page buttons and then reports to the caller. Indices count
 * from 0.
 */
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.UI;

/// <summary>A paging bar: first, previous, next and last buttons around a window of at most four page buttons.</summary>
public sealed class CommonPagingComponentController : ComponentPrefabController<CommonPagingComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int FirstIndex { get; set; }

        public int PagingCountMax { get; set; } = 1;

        /// <summary>
        /// Told the new index after a selection, but not about the page selected at start, which
        /// the caller supplied itself.
        /// </summary>
        public Action<int>? PagingCallback { get; set; }
    }

    /// <summary>The most page buttons the bar shows at once.</summary>
    public const int CREATE_COUNT_MAX = 4;

    private readonly List<PagingButtonComponentController> _pagingPrefabList = [];
    private Parameter? _param;
    private int _targetIndex;
    private int _pagingCountMax = 1;

    public const string TemplateName = "UI/Common/CommonPagingComponent";

    public override string Name => TemplateName;

    public IReadOnlyList<PagingButtonComponentController> PageButtons => _pagingPrefabList;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        Rebuild();
    }

    public void SetUpView() => Rebuild();

    public void UpdateView() => Rebuild();

    /// <summary>
    /// The index is taken as given, so callers keep it within the pages. The bar is redrawn before
    /// the callback, which therefore finds the new selection already in PageButtons.
    /// </summary>
    public void SetPagingTargetIndex(int index)
    {
        _targetIndex = index;
        Rebuild();
        _param?.PagingCallback?.Invoke(index);
    }

    public void PagingNextButton()
    {
        // With 5 pages the last index is 4, so a tap there does nothing and sends no callback.
        if (_targetIndex < _pagingCountMax - 1) SetPagingTargetIndex(_targetIndex + 1);
    }

    public void PagingPrevButton()
    {
        if (_targetIndex > 0) SetPagingTargetIndex(_targetIndex - 1);
    }

    /// <summary>
    /// Unlike next and previous, this and the last button report even when their page is already
    /// selected.
    /// </summary>
    public void PagingFirstButton() => SetPagingTargetIndex(0);

    public void PagingLastButton() => SetPagingTargetIndex(_pagingCountMax - 1);

    /// <summary>The parameter, left in the registry: the page selected at start and the number of pages.</summary>
    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param is null) return;
        _targetIndex = _param.FirstIndex;
        _pagingCountMax = _param.PagingCountMax;
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.PagingNextButton, PagingNextButton);
        UIUtil.AddClickListenerForvlButton(view.PagingPrevButton, PagingPrevButton);
        UIUtil.AddClickListenerForvlButton(view.PagingFirstButton, PagingFirstButton);
        UIUtil.AddClickListenerForvlButton(view.PagingLastButton, PagingLastButton);
    }

    private void Rebuild()
    {
        ClearList();
        CreateList();
    }

    private void CreateList()
    {
        if (PrefabScript?.PagingListPos is not { } listPos) return;
        var (first, count) = PagingWindow.Of(_pagingCountMax, _targetIndex);
        // The end is exclusive: a first page of 3 and a count of 4 create pages 3 to 6.
        for (var page = first; page < first + count; page++)
        {
            // Each turn overwrites the same registry key, so a button has to read its parameter
            // while CreateChild runs.
            VlDataManager.SetData(PagingButtonComponentController.Key.Init, new PagingButtonComponentController.Parameter
            {
                Index = page,
                IsTarget = page == _targetIndex,
                PagingButtonCallback = SetPagingTargetIndex,
            });
            var button = new PagingButtonComponentController();
            CreateChild(listPos, button);
            _pagingPrefabList.Add(button);
        }
    }

    public void ClearList()
    {
        foreach (var button in _pagingPrefabList) DestroyChild(button);
        // Emptied together with the destruction, so that the next rebuild does not destroy the
        // same buttons again.
        _pagingPrefabList.Clear();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        ClearList();
        base.OnDestroy();
    }
}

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
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param != null)
        {
            _targetIndex = _param.FirstIndex;
            _pagingCountMax = _param.PagingCountMax;
        }
        if (PrefabScript is { } view)
        {
            view.PagingNextButton?.AddClickListener(PagingNextButton);
            view.PagingPrevButton?.AddClickListener(PagingPrevButton);
            view.PagingFirstButton?.AddClickListener(PagingFirstButton);
            view.PagingLastButton?.AddClickListener(PagingLastButton);
        }
        Rebuild();
    }

    public void SetUpView() => Rebuild();

    public void UpdateView() => Rebuild();

    public void SetPagingTargetIndex(int index)
    {
        _targetIndex = index;
        Rebuild();
        _param?.PagingCallback?.Invoke(index);
    }

    public void PagingNextButton()
    {
        if (_targetIndex < _pagingCountMax - 1) SetPagingTargetIndex(_targetIndex + 1);
    }

    public void PagingPrevButton()
    {
        if (_targetIndex > 0) SetPagingTargetIndex(_targetIndex - 1);
    }

    public void PagingFirstButton() => SetPagingTargetIndex(0);

    public void PagingLastButton() => SetPagingTargetIndex(_pagingCountMax - 1);

    private void Rebuild()
    {
        ClearList();
        CreateList();
    }

    private void CreateList()
    {
        if (PrefabScript?.PagingListPos is not { } listPos) return;
        var (first, count) = PagingWindow.Of(_pagingCountMax, _targetIndex);
        for (var page = first; page < first + count; page++)
        {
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
        _pagingPrefabList.Clear();
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        ClearList();
        base.OnDestroy();
    }
}

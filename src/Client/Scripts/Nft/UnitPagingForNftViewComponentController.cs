/*
 * Holds the current page and the page count, and keeps a short row of page buttons in step with
 * them. The four arrows and the page buttons all end in Move, which stores the page, rebuilds the
 * row and calls the owner's callback. PageButtons works out which pages get a button. Parameters
 * reach each button through the data registry, so the row is built one button at a time.
 */
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// A page selector of at most three page buttons around the target page, with first, previous, next and last;
/// every move draws the buttons again and then reports the new page.
/// </summary>
public sealed class UnitPagingForNftViewComponentController : ComponentPrefabController<UnitPagingForNftViewComponent>
{
    public const int CREATE_COUNT_MAX = 3;

    private readonly List<PagingForNtfViewButtonComponentController> _buttons = [];
    private Parameter? _param;
    private int _targetIndex;
    private int _pagingCountMax = 1;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public int FirstIndex { get; init; }

        public int PagingCountMax { get; init; } = 1;

        public Action<int>? PagingCallback { get; init; }
    }

    public override string Name => UnitPagingForNftViewComponent.TemplateName;

    public int TargetIndex => _targetIndex;

    public IReadOnlyList<PagingForNtfViewButtonComponentController> Buttons => _buttons;

    /// <summary>The first page with a button and how many have one: up to three from page 0, or from the page before the target once there are four pages or more.</summary>
    public static (int First, int Count) PageButtons(int targetIndex, int pagingCountMax)
    {
        var count = Math.Max(1, Math.Min(pagingCountMax, CREATE_COUNT_MAX));
        // The target sits in the middle except at the ends. With 10 pages, target 0 gives pages 0
        // to 2, target 5 gives 4 to 6, and target 9 is held at 7, giving 7 to 9. With three pages
        // or fewer the row starts at 0.
        var first = pagingCountMax > CREATE_COUNT_MAX && targetIndex >= 1 ? Math.Min(targetIndex - 1, pagingCountMax - CREATE_COUNT_MAX) : 0;
        return (first, count);
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        _targetIndex = _param?.FirstIndex ?? 0;
        _pagingCountMax = _param?.PagingCountMax ?? 1;
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.NextButton, () =>
        {
            // The last index is one below the count, so on page 2 of 3 Next does nothing.
            if (_targetIndex < _pagingCountMax - 1) Move(_targetIndex + 1);
        });
        UIUtil.AddClickListenerForvlButton(view.PrevButton, () =>
        {
            if (_targetIndex > 0) Move(_targetIndex - 1);
        });
        UIUtil.AddClickListenerForvlButton(view.FirstButton, () => Move(0));
        UIUtil.AddClickListenerForvlButton(view.LastButton, () => Move(_pagingCountMax - 1));
    }

    protected override void ShowView() => CreateButtons();

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        DestroyButtons();
    }

    private void Move(int index)
    {
        // The page is stored before the row is rebuilt, because the highlight is chosen from it.
        // The callback comes last, so the owner already finds the new TargetIndex and Buttons.
        _targetIndex = index;
        CreateButtons();
        _param?.PagingCallback?.Invoke(index);
    }

    private void CreateButtons()
    {
        // Old buttons go before new parameters are registered: a page button removes the shared
        // Init key when it is destroyed.
        DestroyButtons();
        if (PrefabScript?.PagingButtonParent is not { } parent) return;
        var (first, count) = PageButtons(_targetIndex, _pagingCountMax);
        for (var page = first; page < first + count; page++)
        {
            // The buttons share one registry key, so each parameter is set just before its own
            // button is created.
            VlDataManager.SetData(PagingForNtfViewButtonComponentController.Key.Init, new PagingForNtfViewButtonComponentController.Parameter
            {
                Index = page,
                PagingButtonCallback = Move,
                IsTarget = page == _targetIndex,
            });
            var button = new PagingForNtfViewButtonComponentController();
            CreateChild(parent, button);
            _buttons.Add(button);
        }
    }

    private void DestroyButtons()
    {
        foreach (var button in _buttons) DestroyChild(button);
        _buttons.Clear();
    }
}

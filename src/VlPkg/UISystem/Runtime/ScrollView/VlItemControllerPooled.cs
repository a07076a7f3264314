using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>The item controller of a recycling list: item controllers follow the pooled views of the content's <see cref="VlInfiniteScroll"/>.</summary>
public abstract class VlItemControllerPooled : VlItemControllerBase
{
    // Which controller each pooled view was last given to, and the view each controller was last given:
    // with more controllers than views a view passes from one controller to another, which lets it go.
    private readonly Dictionary<SceneObject, IVlListItemController> _holderOf = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<IVlListItemController, SceneObject> _viewOf = new(ReferenceEqualityComparer.Instance);

    public void Setup(VlScrollViewBase _scrollView, VlListPartItem? _listPartItem, IReadOnlyList<IVlListItemController> _controllerList, int _instantateItemCount, int _itemCount, int _startIndex)
    {
        if (_listPartItem == null) LogMissingPartItem("listPartItem is null");
        scrollView = _scrollView;
        _ControllerList.Clear();
        _ControllerList.AddRange(_controllerList);
        ForgetViews();
        ItemCountMax = _itemCount < 0 ? _ControllerList.Count : _itemCount;
        var infinite = GetComponent<VlInfiniteScroll>() ?? SceneObject.AddComponent<VlInfiniteScroll>();
        infinite.StartItemIdx = Math.Max(0, Math.Min(_startIndex, ItemCountMax - 1));
        infinite.ItemCountMax = ItemCountMax;
        infinite.ListPartItem = _listPartItem;
        infinite.InstantateItemCount = _instantateItemCount;
        infinite.Setup();
    }

    public override IVlListItemController? GetController(int idx) =>
        idx < 0 || _ControllerList.Count == 0 ? null : _ControllerList[idx % _ControllerList.Count];

    public override void OnPostSetupItems() => GetComponent<VlInfiniteScroll>()?.onUpdateItem.AddListener(OnUpdateItem);

    public override void Clear()
    {
        base.Clear();
        ForgetViews();
        GetComponent<VlInfiniteScroll>()?.ClearItemList();
    }

    /// <summary>Points <paramref name="controller"/> at the pooled view and has it show the data item; the view's previous controller lets it go.</summary>
    private protected void Show(IVlListItemController controller, SceneObject view, int itemCount)
    {
        if (_holderOf.TryGetValue(view, out var holder) && !ReferenceEquals(holder, controller)
            && _viewOf.TryGetValue(holder, out var held) && ReferenceEquals(held, view))
        {
            holder.ReleasePrefab();
            _viewOf.Remove(holder);
        }
        _holderOf[view] = controller;
        _viewOf[controller] = view;
        controller.SetPrefab(view);
        controller.UpdateDataByIndex(itemCount);
    }

    private protected abstract void LogMissingPartItem(string message);

    private void ForgetViews()
    {
        _holderOf.Clear();
        _viewOf.Clear();
    }
}

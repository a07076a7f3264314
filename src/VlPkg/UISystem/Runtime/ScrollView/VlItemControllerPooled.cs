using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>The item controller of a recycling list: a few item controllers follow the pooled views of the content's <see cref="VlInfiniteScroll"/>.</summary>
public abstract class VlItemControllerPooled : VlItemControllerBase
{
    public void Setup(VlScrollViewBase _scrollView, VlListPartItem? _listPartItem, IReadOnlyList<IVlListItemController> _controllerList, int _instantateItemCount, int _itemCount, int _startIndex)
    {
        if (_listPartItem == null) LogMissingPartItem("listPartItem is null");
        scrollView = _scrollView;
        _ControllerList.Clear();
        _ControllerList.AddRange(_controllerList);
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
        GetComponent<VlInfiniteScroll>()?.ClearItemList();
    }

    private protected abstract void LogMissingPartItem(string message);
}

using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>What the three item controllers of a list share: the item controllers, the data count and the owning scroll view.</summary>
public abstract class VlItemControllerBase : Behaviour, IVlInfiniteScrollSetup
{
    private protected readonly List<IVlListItemController> _ControllerList = [];
    private protected VlScrollViewBase? scrollView;

    public IReadOnlyList<IVlListItemController> ControllerList => _ControllerList;

    /// <summary>The data count.</summary>
    public int ItemCountMax { get; private protected set; }

    /// <summary>The item controller that serves the index, or null.</summary>
    public abstract IVlListItemController? GetController(int idx);

    public virtual void OnPostSetupItems()
    {
    }

    public virtual void OnUpdateItem(int itemCount, SceneObject obj)
    {
    }

    /// <summary>Forgets the item controllers and destroys every view under the content.</summary>
    public virtual void Clear()
    {
        _ControllerList.Clear();
        ItemCountMax = 0;
        if (scrollView == null) return;
        foreach (var child in scrollView.ScrollSpace.Children.ToArray()) Destroy(child.SceneObject);
    }
}

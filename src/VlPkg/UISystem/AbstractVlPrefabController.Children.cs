using Quorin.Engine;

namespace VlPkg.UISystem;

public abstract partial class AbstractVlPrefabController<T>
{
    private List<IVlPrefabController>? _ChildList;

    /// <summary>Child controllers: they get frames and their end of life from this one, not from the manager.</summary>
    public IReadOnlyList<IVlPrefabController> ChildList => _ChildList ?? (IReadOnlyList<IVlPrefabController>)[];

    /// <summary>Loads the controller under the parent, adds it to the children and shows it.</summary>
    protected void CreateChild(Transform? parent, IVlPrefabController? controller)
    {
        if (parent is null || controller is null) return;
        controller.Load(parent);
        (_ChildList ??= []).Add(controller);
        controller.SetActive(true);
    }

    /// <summary>Destroys (not immediately) and removes every entry of that controller, from the end.</summary>
    protected void DestroyChild(IVlPrefabController? controller)
    {
        if (_ChildList is null || controller is null) return;
        for (var i = _ChildList.Count - 1; i >= 0; i--)
        {
            if (!ReferenceEquals(_ChildList[i], controller)) continue;
            _ChildList.RemoveAt(i);
            controller.Destroy(false);
        }
    }

    /// <summary>Destroys and removes every child, first to last.</summary>
    protected void DestroyChild()
    {
        while (_ChildList is { Count: > 0 })
        {
            var child = _ChildList[0];
            _ChildList.RemoveAt(0);
            child.Destroy(false);
        }
    }
}

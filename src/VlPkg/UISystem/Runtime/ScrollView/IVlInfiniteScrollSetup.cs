using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>An item controller that a recycling list tells about its pooled views.</summary>
public interface IVlInfiniteScrollSetup
{
    /// <summary>The pool has been built; the controller subscribes to the list's item event.</summary>
    void OnPostSetupItems();

    /// <summary>The pooled view <paramref name="obj"/> now stands for the data item <paramref name="itemCount"/>.</summary>
    void OnUpdateItem(int itemCount, SceneObject obj);

    void Clear();
}

using Quorin.Engine;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The screen whose chest presentation creates its prize icons as the screen's own children, so that they go with it.</summary>
public interface ITreasureIconParent
{
    /// <summary>Creates <paramref name="controller"/> as a child of this screen under <paramref name="parent"/>.</summary>
    void CreateChildByOther(Transform parent, IVlPrefabController controller);
}

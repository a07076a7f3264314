using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The market scene: empty, with no main view and no midpoint request; only a scene key from data names it.</summary>
public class SceneMarket : AbstractMainViewScene
{
    protected override List<IVlPrefabController> CreateMainPrefabList() => [];
}

using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The title scene, on the engine scene "TitleScene"; its title flow opens its views, so it lists none.</summary>
public class SceneTitle : AbstractMainViewScene
{
    public override string EngineSceneName => "TitleScene";

    protected override List<IVlPrefabController> CreateMainPrefabList() => [];
}

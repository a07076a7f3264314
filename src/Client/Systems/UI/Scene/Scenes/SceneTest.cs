using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The developer test scene, on its own engine scene "Test", with the test view.</summary>
public class SceneTest : AbstractMainViewScene
{
    public override string EngineSceneName => GameEngineScenes.Test;

    /// <summary>Unlike the game's scenes it opens no touch effect and leaves pending API work alone.</summary>
    public override void Initialize()
    {
    }

    protected override List<IVlPrefabController> CreateMainPrefabList() => [new TestViewController()];
}

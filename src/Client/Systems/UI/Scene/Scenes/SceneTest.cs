namespace Velloran.Quorin.UISystem;

/// <summary>The developer test scene, on its own engine scene "Test".</summary>
public class SceneTest : AbstractMainViewScene
{
    public override string EngineSceneName => "Test";
}

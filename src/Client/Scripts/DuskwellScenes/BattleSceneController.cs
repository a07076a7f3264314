using Velloran.Quorin.DuskwellScene;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The bridge controller of the battle engine scene: a restart asked by the battle goes back to the title.</summary>
public class BattleSceneController : DuskwellSceneController<BattleSceneConnector>
{
    public override void Initialize()
    {
        base.Initialize();
        if (VuvividovScene != null) VuvividovScene.OnRestart = () => SceneUtil.MoveScene(SceneFactory.Create(SceneKey.Title)!);
    }
}

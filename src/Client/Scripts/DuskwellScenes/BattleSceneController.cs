using Velloran.Quorin.UISystem;

namespace Velloran.Quorin.DuskwellScene;

/// <summary>The bridge controller of the battle engine scene: a cancel asked by the battle goes back to the title.</summary>
public class BattleSceneController : DuskwellSceneController<BattleSceneConnector>
{
    public override void Initialize()
    {
        base.Initialize();
        if (VuvividovScene != null) VuvividovScene.OnCancel = static () => SceneUtil.MoveScene(SceneFactory.Create(SceneKey.Title)!);
    }
}

using Quorin;

namespace Velloran.Quorin.DuskwellScene;

/// <summary>The root component of the battle engine scene "Battle": it tells the game that the battle asks for a restart or a cancel.</summary>
public class BattleSceneConnector : SceneBase, BattleManager.Listenner
{
    public Action? OnRestart { get; set; }

    public Action? OnCancel { get; set; }

    public void NoticeRestert() => OnRestart?.Invoke();

    public void NoticeCancel() => OnCancel?.Invoke();
}

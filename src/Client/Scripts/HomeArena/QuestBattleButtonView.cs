namespace Velloran.Quorin;

/// <summary>The quest battle button, shown once the arena is unlocked.</summary>
public sealed class QuestBattleButtonView : HomeBattleButtonView
{
    public override void Initialize(Action? onClick)
    {
        base.Initialize(onClick);
        SceneObject.SetActive(QuestBattleUtil.IsArenaUnlock);
    }
}

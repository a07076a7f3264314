namespace Velloran.Quorin;

/// <summary>The beginner's quest battle button, shown until the arena is unlocked.</summary>
public sealed class QuestBattleButtonBegginerView : HomeBattleButtonView
{
    public override void Initialize(Action? onClick)
    {
        base.Initialize(onClick);
        SceneObject.SetActive(!QuestBattleUtil.IsArenaUnlock);
    }
}

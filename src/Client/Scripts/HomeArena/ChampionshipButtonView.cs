using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The championship button: open while a championship is to be shown and the arena is unlocked.</summary>
public sealed class ChampionshipButtonView : HomeBattleButtonView
{
    public List<SceneObject> _openObjs { get; set; } = [];

    public override void Initialize(Action? onClick)
    {
        base.Initialize(onClick);
        var open = ChampionshipManager.Ins.DisplayData is not null && QuestBattleUtil.IsArenaUnlock;
        foreach (var shown in _openObjs) shown.SetActive(open);
        if (!open) Lock();
    }

    protected override void ClickByLock()
    {
        if (QuestBattleUtil.IsArenaUnlock) UIUtil.ShowMessage("", vlText.GetTextByKey("CHAMPIONSHIP_MATCHING_ERROR_NO_DATA_PERIOD"), null);
        else ShowArenaUnlockMessage();
    }
}

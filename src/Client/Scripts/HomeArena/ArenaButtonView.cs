using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The arena battle button: the trophies to the next class, or the player's ranking in the top
/// class, and the give-up penalty mark; locked, without those marks, until the arena is unlocked (or the
/// tutorial leads through it).
/// </summary>
public sealed class ArenaButtonView : HomeBattleButtonView
{
    public vlText? _winCountText { get; set; }

    public vlText? _rankingText { get; set; }

    public vlText? _nextArenaPointText { get; set; }

    public SceneObject? _rankingRoot { get; set; }

    public SceneObject? _nextArenaPointRoot { get; set; }

    public SceneObject? _winCountRoot { get; set; }

    public SceneObject? _penaltyRoot { get; set; }

    public override void Initialize(Action? onClick)
    {
        base.Initialize(onClick);
        var arena = ArenaManager.Ins.TrophyArena;
        var next = arena.GetNumberOfTrophiesNextArena();
        var hasNext = !string.IsNullOrEmpty(next.nextArenaName);
        _nextArenaPointRoot?.SetActive(hasNext);
        _rankingRoot?.SetActive(!hasNext);
        if (hasNext) _nextArenaPointText?.SetText(next.numberOfTrophiesNextArena);
        else _rankingText?.SetText(arena.GetUserRankingText());
        // The home tutorial leads through the button into its second battle, which the arena's lock does not hold back:
        // from its first chest on (the home view ignores the button until the tutorial's arena step).
        if (QuestBattleUtil.IsArenaUnlock || TutorialManager.Ins.MainState.TutorialStatus is TutorialRequest.STATUS.Battle1Completed or TutorialRequest.STATUS.TreasureOpend)
        {
            _penaltyRoot?.SetActive(UserDataManager.Ins.Status.HasGiveUpPenalty);
            return;
        }
        _penaltyRoot?.SetActive(false);
        _winCountRoot?.SetActive(false);
        Lock();
    }

    protected override void ClickByLock() => ShowArenaUnlockMessage();
}

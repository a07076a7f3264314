using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

// What the mode buttons do.
public sealed partial class HomeArenaViewController
{
    /// <summary>The arena button waits in the tutorial until its fourth step.</summary>
    public const int TutorialArenaStep = 4;

    /// <summary>The home tutorial's step; the arena button waits for <see cref="TutorialArenaStep"/>.</summary>
    public int TutorialSequence { get; set; }

    private void RegisterButtons(HomeArenaView view)
    {
        view.FightingRoadButton?.Initialize(OnFightingButtonClicked);
        view.FightingRoadCloseButton?.Initialize(null);
        view.QuestBattleButton?.Initialize(QuestBattleStartButton);
        view.QuestBattleBegginerButton?.Initialize(QuestBattleStartButton);
        view.MatchButton?.Initialize(FreeBattleStartButton);
        view.ArenaButton?.Initialize(BattleStartButton);
        view.TrainingButton?.Initialize(DemoBattleStartButton);
        view.ArenaRankButton?.Initialize(InfoButton);
        view.ChampionshipButton?.Initialize(ChampionshipButton);
        view.FesEventBannerButton?.AddClickListener(OnFesEventBannerClicked);
        // The tag battles start from the arena's mode screen: given no action here, home leaves their buttons off the screen.
        view.TagBattleButton?.SceneObject.SetActive(false);
        view.TagFriendBattleButton?.SceneObject.SetActive(false);
    }

    public void BattleStartButton()
    {
        if (_tutorial && TutorialSequence < TutorialArenaStep) return;
        OnClickArenaBattleButton?.Invoke();
        if (_param is not null) SceneFactory.MoveScene(SceneKey.TagBattle);
    }

    public void DemoBattleStartButton()
    {
        if (!_tutorial) _param?.DemoBattleStartCallback?.Invoke();
    }

    public void FreeBattleStartButton()
    {
        if (!_tutorial) _param?.FreeBattleStartCallback?.Invoke();
    }

    /// <summary>The quest's scene; a second tap while home is being left (a move runs) does nothing.</summary>
    public void QuestBattleStartButton()
    {
        if (_tutorial || _param is null || SceneUtil.IsMoveScene) return;
        QuestBattleManager.Ins.ResetStageCache();
        SceneFactory.MoveScene(SceneKey.QuestBattle);
    }

    public static void OnFightingButtonClicked() => SceneFactory.MoveScene(SceneKey.FightingRoad);

    /// <summary>The trophy league, without a rank-up.</summary>
    public static void InfoButton() => TrophyLeagueModalController.Open();

    /// <summary>The championship list; its close continues nothing.</summary>
    public static void ChampionshipButton() => ChampionshipListModalController.Open(null);

    public static void OnFesEventBannerClicked() => SceneFactory.MoveScene(SceneKey.FesEvent);

}

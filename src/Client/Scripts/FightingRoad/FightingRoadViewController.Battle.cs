using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin;

// The battle button: the team, the bans, the road's window and the lives are checked in that order,
// and the first that fails tells the player why; otherwise matching starts the road's battle.
public sealed partial class FightingRoadViewController
{
    public void OnClickBattleButton()
    {
        if (!CheckFormation() || !CheckBanUnit() || !CheckEventInProgress() || !CheckChallengeCount()) return;
        if (BattleLogicManager.Ins is { } battle)
        {
            battle.BattleType = BattleType.FightingRoad;
            battle.FightingRoadId = _fightingRoadMasterCache?.FightingRoadId ?? -1;
        }
        QuestBattleManager.Ins.IsArenaWarningDeckDisplay = false;
        FightingRoadManager.Ins.IsArenaWarningDeckDisplay = true;
        SceneFactory.MoveScene(SceneKey.Matching);
    }

    public static bool CheckFormation() =>
        Passes(UserDataManager.Ins.GetDefaultSelectTeam() is { } team && team.CheckBattleStart(), "BATTLE_DECK_NOT_BATTLE_START");

    /// <summary>No member of the default team is of a class the road bans; no default team passes.</summary>
    public bool CheckBanUnit()
    {
        var store = UserDataManager.Ins;
        var banGroup = _fightingRoadMasterCache?.FightingRoadBanUnitClassGroupId ?? 0;
        var banned = store.GetDefaultSelectTeam()?.TeamMemberList
            .Any(m => store.GetUnitFromUniqueId(m.NftUnitId) is { } unit && FightingRoadUtil.IsBanUnit(unit.UnitId, banGroup)) ?? false;
        return Passes(!banned, "FIGHTING_ROAD_BAN_UNIT");
    }

    public bool CheckEventInProgress() =>
        Passes(_fightingRoadMasterCache is { } road && FightingRoadUtil.IsEventInProgress(road.FightingRoadId), "FIGHTING_ROAD_ERROR_PROGRESS");

    public static bool CheckChallengeCount() => Passes(FightingRoadManager.Ins.Response?.RemainChallengeCount != 0, "FIGHTING_ROAD_CHALLENGE_COUNT");

    private static bool Passes(bool passed, string refusalKey)
    {
        if (passed) return true;
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            Type = MessageModalController.ModalType.Confirm,
            MessageKey = refusalKey,
            CallBackOK = static () => { },
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
        return false;
    }
}

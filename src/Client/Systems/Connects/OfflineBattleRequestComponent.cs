using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Connects;

/// <summary>
/// The start and end reports of a battle run on the device. A failed end report returns the
/// player to the title after the failure action.
/// </summary>
public sealed class OfflineBattleRequestComponent : RequestComponent
{
    private const int TargetTypeDeck = 1;

    private OfflineBattleRequestComponent(APiConnectComponent parentView)
        : base(parentView)
    {
    }

    /// <summary>The battle kinds the server tells apart.</summary>
    public enum ApiRequestBattleType
    {
        Trophy = 1,
        Arena = 2,
        Free = 3,
        FightingRoad = 8,
        QuestBattle = 9,
    }

    public static OfflineBattleRequestComponent Create(APiConnectComponent parentView) => new(parentView);

    /// <summary>The server's kind of a battle.</summary>
    public static ApiRequestBattleType ToApiRequestBattleType(BattleType battleType) => battleType switch
    {
        BattleType.FreeHost or BattleType.FreeClient or BattleType.LimitedFreeHost or BattleType.LimitedFreeClient => ApiRequestBattleType.Free,
        BattleType.FightingRoad => ApiRequestBattleType.FightingRoad,
        BattleType.QuestBattle => ApiRequestBattleType.QuestBattle,
        _ => ApiRequestBattleType.Trophy,
    };

    /// <summary>Reports the start of the battle against the target (the quest stage, or the opponent's deck group).</summary>
    public void BattleStart(BattleType battleType, int targetId, int trophyRate, Action? successEnd, Action? failEnd) =>
        Access(
            OfflineBattleRequestGroup.Request,
            new OfflineBattleRequestGroup.Parameter
            {
                RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleStart,
                DeckId = UserDataManager.Ins.GetDefaultSelectTeamId(),
                BattleType = (int)ToApiRequestBattleType(battleType),
                TargetType = TargetTypeDeck,
                TargetId = targetId,
                EndData = new ProtoBattleEndData(),
                RoomId = "",
                Trophy = TrophyValue(battleType, trophyRate),
            },
            successEnd,
            failEnd);

    /// <summary>Reports the end of the battle in the room with its result, the opponent's state and the battle missions' progress.</summary>
    public void BattleEnd(
        BattleType battleType,
        string roomId,
        int result,
        int turnCount,
        int soulNum,
        int opponentTotalLife,
        int opponentRemainingLife,
        long[]? activeNftUnitIds,
        IReadOnlyList<MissionBattleData> missionData,
        int opponentTrophyCount,
        string? opponentName,
        Action? successEnd,
        Action? failEnd)
    {
        ArgumentNullException.ThrowIfNull(missionData);
        var trophy = TrophyValue(battleType, opponentTrophyCount);
        Access(
            OfflineBattleRequestGroup.Request,
            new OfflineBattleRequestGroup.Parameter
            {
                RequestBf = (int)OfflineBattleRequest.RequestFlg.BattleEnd,
                DeckId = UserDataManager.Ins.GetDefaultSelectTeamId(),
                BattleType = (int)ToApiRequestBattleType(battleType),
                TargetType = TargetTypeDeck,
                EndData = new ProtoBattleEndData
                {
                    Result = result,
                    TurnCount = turnCount,
                    SoulNum = soulNum,
                    ActiveNftUnitIdList = activeNftUnitIds,
                    TargetUserName = opponentName,
                    TargetUserTotalHp = opponentTotalLife,
                    TargetUserRemainingHp = opponentRemainingLife,
                    TargetUserTrophyCount = trophy,
                },
                RoomId = roomId,
                MissionBattleProgressList = [.. missionData.Select(mission => new ProtoOfflineMissionBattleProgressData
                {
                    MissionBattleId = mission.MissionBattleId,
                    CompleteValue = mission.CompleteValue,
                })],
                Trophy = trophy,
            },
            successEnd,
            failEnd,
            afterFailure: UIUtil.ReturnToTitle);
    }

    // The fighting road reports a trophy count of at least 1; other kinds as given.
    private static int TrophyValue(BattleType battleType, int trophy) => battleType == BattleType.FightingRoad && trophy == 0 ? 1 : trophy;

    /// <summary>A developer's trace of the calls; does nothing, so nothing of it reaches the log.</summary>
    private static void _DebugLog(string msg)
    {
    }
}

using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>
/// What the game API is told at the end of an on-device battle it rewards. <see cref="Result"/> is
/// the player's <see cref="eBattleUserResult"/>: Win, or Lose for every other end, a draw included.
/// The target figures are the opponent's.
/// </summary>
public sealed record OfflineBattleEnd(
    BattleType BattleType,
    string RoomId,
    int Result,
    int TurnCount,
    int SoulNum,
    int TargetUserTotalHp,
    int TargetUserRemainingHp,
    long[]? ActiveNftUnitIdList,
    MissionBattleData[]? MissionDatas,
    int TargetUserTrophyCount,
    string TargetUserName)
{
    /// <summary>
    /// The report of a one-versus-one battle end, in which the player joined first: the player's own
    /// figures are those of the first member, the target's those of the second.
    /// </summary>
    public static OfflineBattleEnd Of(BattleType battleType, string roomId, BattleEndResponce end, long myUserId, int targetTrophyCount, string targetName)
    {
        var players = end.PlayerDatas ?? [];
        var self = players.ElementAtOrDefault(0);
        var target = players.ElementAtOrDefault(1);
        return new OfflineBattleEnd(
            battleType,
            roomId,
            (int)PlayerResult(end, myUserId),
            end.TurnCount,
            self?.SoulNum ?? 0,
            target?.QuorinHpMax?.Sum() ?? 0,
            target?.QuorinHpCurrent?.Sum() ?? 0,
            self?.ActiveNftUnitIdList,
            self?.MissionBattleProgressList,
            targetTrophyCount,
            targetName);
    }

    /// <summary>Win when the player's team won, else Lose: the game API settles a draw against the computer as no win.</summary>
    private static eBattleUserResult PlayerResult(BattleEndResponce end, long myUserId)
    {
        var team = end.PlayerDatas?.FirstOrDefault(p => p.UserId == myUserId)?.Team;
        return end.WinTeam == team ? eBattleUserResult.Win : eBattleUserResult.Lose;
    }
}

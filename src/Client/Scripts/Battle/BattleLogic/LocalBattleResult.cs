using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using VlPkg.Api;
using Box = Velloran.Quorin.Api.BattleStreaming.Shared.BattleResultResponce.Box;
using PlayerResult = Velloran.Quorin.Api.BattleStreaming.Shared.BattleResultResponce.PlayerResult;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>
/// The battle result of an on-device battle that the game API does not settle (tutorials, demos,
/// replays, arena ghosts): one entry per member of the battle end, in its order. When the viewing
/// player's team won, every entry reads Win; with no winner every entry reads Draw; otherwise every
/// entry reads Lose, except that a replay gives the winning team's members Win.
/// </summary>
internal static class LocalBattleResult
{
    /// <param name="treasureIds">The drop boxes of a win.</param>
    /// <param name="status">The status of every entry.</param>
    /// <param name="message">The message of every entry.</param>
    public static BattleResultResponce Create(
        BattleEndResponce end, long myUserId, bool isReplay, IReadOnlyList<int> treasureIds, VlApiStatusCode status, string? message)
    {
        var players = end.PlayerDatas ?? [];
        var viewingTeam = TeamOf(players, myUserId);
        var results = players.Select(p => Entry(p.UserId, TeamOf(players, p.UserId), end.WinTeam, viewingTeam, isReplay, treasureIds)).ToArray();
        foreach (var result in results)
        {
            result.GrpcApiStatus = (int)status;
            result.ErrorMessage = message;
        }
        return new BattleResultResponce { PlayerResults = results };
    }

    private static PlayerResult Entry(long userId, eTeam? team, eTeam winTeam, eTeam? viewingTeam, bool isReplay, IReadOnlyList<int> treasureIds)
    {
        if (winTeam == viewingTeam)
        {
            return new PlayerResult
            {
                UserId = userId,
                BattleResult = eBattleUserResult.Win,
                SeasonOpponentWinTotal = 1,
                DropBoxes = [.. treasureIds.Select(id => new Box { TreasureId = id })],
            };
        }
        if (winTeam == eTeam.Non) return new PlayerResult { UserId = userId, BattleResult = eBattleUserResult.Draw };
        var result = isReplay && team == winTeam ? eBattleUserResult.Win : eBattleUserResult.Lose;
        return new PlayerResult
        {
            UserId = userId,
            BattleResult = result,
            SeasonOpponentWinTotal = result == eBattleUserResult.Win ? 1 : 0,
            SeasonOpponentLoseTotal = result == eBattleUserResult.Lose ? 1 : 0,
            DropBoxes = [],
        };
    }

    /// <summary>The team of the member's first entry; none when the member has no entry.</summary>
    private static eTeam? TeamOf(BattleEndPlayerData[] players, long userId) => players.FirstOrDefault(p => p.UserId == userId)?.Team;
}

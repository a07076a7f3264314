/*
 * Pins down how a finished battle's result, its optional end response and the player's id select
 * the screen that opens. Table rows feed one theory, which builds both responses from compact
 * values and compares the selected route. The checks overlap, so their order matters: a missing
 * own result beats everything else, and a turn limit or a killed protected unit leads to the quest
 * screen whichever side won.
 */
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Route = Velloran.Quorin.UISystem.BattleUtil.ResultRoute;

namespace Quorin.Client.Tests.BattleResults;

/// <summary>Which screen a finished battle's result opens.</summary>
public sealed class ResultDispatchTests
{
    private const long Me = 7;

    /// <summary>
    /// The columns are the reason, own result, end detail, soul counts and expected route. Soul
    /// counts matter only for some details: on QuorinLife, [3, 3] goes to DeterminingFactor while
    /// [3, 1] stays General, and on QuorinNum or LastAction two counts below three also give
    /// DeterminingFactor. The same [1, 1] with QuorinDamage is General.
    /// </summary>
    public static TheoryData<string, eBattleUserResult?, eBattleResultDetail?, int[]?, Route> Cases => new()
    {
        { "no results at all", null, eBattleResultDetail.QuorinNum, [1, 1], Route.Error },
        { "own result None", eBattleUserResult.None, eBattleResultDetail.QuorinNum, [1, 1], Route.Error },
        { "turn limit even on a win", eBattleUserResult.Win, eBattleResultDetail.ExceedingTurnLimit, [3, 0], Route.QuestLoseFactor },
        { "protected unit on a loss", eBattleUserResult.Lose, eBattleResultDetail.ProtectedUnitKilled, [0, 3], Route.QuestLoseFactor },
        { "three and three on life", eBattleUserResult.Win, eBattleResultDetail.QuorinLife, [3, 3], Route.DeterminingFactor },
        { "three and one on life", eBattleUserResult.Win, eBattleResultDetail.QuorinLife, [3, 1], Route.General },
        { "both under three on units", eBattleUserResult.Lose, eBattleResultDetail.QuorinNum, [2, 0], Route.DeterminingFactor },
        { "both under three on the last action", eBattleUserResult.Draw, eBattleResultDetail.LastAction, [1, 1], Route.DeterminingFactor },
        { "damage", eBattleUserResult.Win, eBattleResultDetail.QuorinDamage, [1, 1], Route.General },
        { "host", eBattleUserResult.Win, eBattleResultDetail.Host, [1, 1], Route.General },
        { "quest condition", eBattleUserResult.Win, eBattleResultDetail.QuestBattleWinCondition, [1, 1], Route.General },
        { "no end response", eBattleUserResult.Win, null, null, Route.General },
        { "an end without player data", eBattleUserResult.Win, eBattleResultDetail.ExceedingTurnLimit, null, Route.General },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheFirstRouteThatHoldsIsTaken(string because, eBattleUserResult? mine, eBattleResultDetail? detail, int[]? souls, Route expected)
    {
        // A null own result produces an empty list, which differs from an entry holding None, yet
        // both must end in Error. The second entry belongs to another user, so the route has to
        // look the player up by id.
        var results = mine is { } own ? new[] { new BattleResultResponce.PlayerResult { UserId = Me, BattleResult = own }, new BattleResultResponce.PlayerResult { UserId = Me + 1 } } : [];
        // A null detail means no end response at all, while null souls keep the response but leave
        // its player data null. Otherwise the first count goes to the local player and the next to
        // Me + 1.
        var end = detail is { } d
            ? new BattleEndResponce { ResultDetail = d, PlayerDatas = souls is null ? null : [.. souls.Select((s, i) => new BattleEndPlayerData { UserId = Me + i, SoulNum = s })] }
            : null;

        // The reason is the assertion's message, so a failing row names itself.
        Assert.True(expected == BattleUtil.Route(new BattleResultResponce { PlayerResults = results }, end, Me), because);
    }

    /// <summary>
    /// A null list must be handled like an empty one and give Error rather than throw.
    /// </summary>
    [Fact]
    public void AMissingResultListIsNoResultOfThePlayers() =>
        Assert.Equal(Route.Error, BattleUtil.Route(new BattleResultResponce { PlayerResults = null }, null, Me));
}

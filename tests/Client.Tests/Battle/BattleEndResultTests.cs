/*
 * Checks the two things made from one battle end message: the report for the game API, by
 * OfflineBattleEnd.Of, and the result built on the device, by LocalBattleResult.Create. End()
 * supplies the message for both, with different figures for each player so that a mix-up of the
 * sides shows. The two treat a draw differently: the report gives Lose, the device result Draw.
 */
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using VlPkg.Api;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>What a battle end becomes: the end report to the game API and the result built on the device.</summary>
public sealed class BattleEndResultTests
{
    /// <summary>
    /// These ids also stand as text in the expected results below ("7 Win ..."), so they must
    /// change together.
    /// </summary>
    private const long Me = 7;
    private const long Rival = 8;

    // The player 7 is on team Player; 8 on team Enemy.
    [Theory]
    [InlineData(eTeam.Player, eBattleUserResult.Win)]
    [InlineData(eTeam.Enemy, eBattleUserResult.Lose)]
    [InlineData(eTeam.Non, eBattleUserResult.Lose)]
    public void TheEndReportGivesThePlayersResultADrawAsNoWinAndTheTargetsLife(eTeam winTeam, eBattleUserResult result)
    {
        var report = OfflineBattleEnd.Of(BattleType.QuestBattle, "room", End(winTeam), Me, 12, "rival");

        // The soul count 3 is the player's own, while the life figures are the rival's: 1000 + 200
        // at most and 400 + 0 left. The two lists are taken from the report itself, so they match
        // here by construction; the unit ids are checked next.
        Assert.Equal(new OfflineBattleEnd(BattleType.QuestBattle, "room", (int)result, 4, 3, 1000 + 200, 400 + 0, report.ActiveNftUnitIdList, report.MissionDatas, 12, "rival"), report);
        Assert.Equal([70L], report.ActiveNftUnitIdList!);
    }

    [Fact]
    public void AnEndWithoutMemberFiguresIsReportedWithNone()
    {
        // No player data is set, so the soul count and both life totals fall to 0, while the turn
        // count still comes from the message.
        var report = OfflineBattleEnd.Of(BattleType.Arena, "room", new BattleEndResponce { WinTeam = eTeam.Non, TurnCount = 2 }, Me, 0, "");

        Assert.Equal(((int)eBattleUserResult.Lose, 2, 0, 0, 0), (report.Result, report.TurnCount, report.SoulNum, report.TargetUserTotalHp, report.TargetUserRemainingHp));
    }

    /// <summary>
    /// Outside a replay both entries carry the viewer's outcome, so an enemy win reads Lose for 7
    /// and 8 alike. In a replay the same end gives 8 a Win. A draw counts neither as win nor loss
    /// and leaves the boxes null, whereas a loss still has a box list.
    /// </summary>
    [Theory]
    [InlineData(eTeam.Player, false, "7 Win 1 0 boxes, 8 Win 1 0 boxes")]
    [InlineData(eTeam.Enemy, false, "7 Lose 0 1 boxes, 8 Lose 0 1 boxes")]
    [InlineData(eTeam.Non, false, "7 Draw 0 0 none, 8 Draw 0 0 none")]
    [InlineData(eTeam.Player, true, "7 Win 1 0 boxes, 8 Win 1 0 boxes")]
    [InlineData(eTeam.Enemy, true, "7 Lose 0 1 boxes, 8 Win 1 0 boxes")]
    public void TheResultBuiltOnTheDeviceFollowsTheViewingPlayersTeam(eTeam winTeam, bool replay, string expected)
    {
        var result = LocalBattleResult.Create(End(winTeam), Me, replay, [], VlApiStatusCode.OK, null);

        Assert.Equal(expected, string.Join(", ", result.PlayerResults!.Select(r =>
            $"{r.UserId} {r.BattleResult} {r.SeasonOpponentWinTotal} {r.SeasonOpponentLoseTotal} {(r.DropBoxes is null ? "none" : "boxes")}")));
        Assert.All(result.PlayerResults!, r => Assert.Equal((0, null, 0, 0), (r.GrpcApiStatus, r.ErrorMessage, r.AddRate, r.Rate)));
    }

    /// <summary>
    /// The bar parts the two players and the comma parts treasure ids. A loss gives "|", two empty
    /// lists rather than null ones, although the host did send treasures 3 and 9.
    /// </summary>
    [Theory]
    [InlineData(eTeam.Player, "3,9|3,9")]
    [InlineData(eTeam.Enemy, "|")]
    public void AWinListsTheHostsTreasuresAsDropBoxesAndEveryEntryCarriesTheHostsStatusAndMessage(eTeam winTeam, string boxes)
    {
        var result = LocalBattleResult.Create(End(winTeam), Me, false, [3, 9], VlApiStatusCode.Internal, "debug");

        Assert.Equal(boxes, string.Join("|", result.PlayerResults!.Select(r => string.Join(",", r.DropBoxes!.Select(box => box.TreasureId)))));
        Assert.All(result.PlayerResults!, r => Assert.Equal(((int)VlApiStatusCode.Internal, "debug"), (r.GrpcApiStatus, r.ErrorMessage)));
    }

    /// <summary>
    /// The sums differ by side, 1800 and 100 for the player against 1200 and 400 for the rival, so
    /// a report that took the wrong side's life would fail.
    /// </summary>
    private static BattleEndResponce End(eTeam winTeam) => new()
    {
        WinTeam = winTeam,
        TurnCount = 4,
        PlayerDatas =
        [
            new BattleEndPlayerData { UserId = Me, Team = eTeam.Player, SoulNum = 3, ActiveNftUnitIdList = [70], QuorinHpMax = [900, 900], QuorinHpCurrent = [100, 0] },
            new BattleEndPlayerData { UserId = Rival, Team = eTeam.Enemy, SoulNum = 5, QuorinHpMax = [1000, 200], QuorinHpCurrent = [400, 0] },
        ],
    };
}

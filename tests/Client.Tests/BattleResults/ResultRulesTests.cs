/*
 * Exercises the result screen's static helpers and its ChampInfo value directly with small result
 * objects, so no scene has to run. The tests move from the rating and chest texts to trophy
 * totals, token earnings and championship standings, then to class trophies, the festival line and
 * the order of unit places. Many cases sit on a boundary such as zero, a missing entry or a rank
 * exactly at a limit, where a small change of comparison would show.
 */
using Velloran.Quorin;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Result = Velloran.Quorin.Api.BattleStreaming.Shared.BattleResultResponce;

namespace Quorin.Client.Tests.BattleResults;

/// <summary>The result screen's rules that do not need a view: counts, texts, trophies after, standings, unit places and the tips' links.</summary>
public sealed class ResultRulesTests
{
    /// <summary>
    /// Null means there is no fixed text and the number is counted up or down. A loss that did not
    /// lower the rating reads "0" even for a change of 5, and a win that did not raise it reads
    /// "+0" even for -4.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "0")]
    [InlineData(false, 5, "0")]
    [InlineData(false, -20, null)]
    [InlineData(true, 0, "+0")]
    [InlineData(true, -4, "+0")]
    [InlineData(true, 30, null)]
    public void ARatingChangeIsWrittenAsItIsOrCounted(bool isWin, int addRate, string? fixedText) =>
        Assert.Equal(fixedText, ResultModalController.FixedRatingText(isWin, addRate));

    /// <summary>
    /// Only a positive change gets an added plus; zero stays bare, unlike the fixed "+0" of a win.
    /// </summary>
    [Theory]
    [InlineData(30, "+30")]
    [InlineData(0, "0")]
    [InlineData(-20, "-20")]
    public void ACountSettlesOnTheSignedChange(int add, string text) => Assert.Equal(text, ResultModalController.SignedText(add));

    /// <summary>
    /// Remaining and maximum counts are each summed with their Ex counterpart: 1 + 1 of 4 + 1 gives
    /// 2/5.
    /// </summary>
    [Fact]
    public void TheDropCountAddsBothPasses() => Assert.Equal("TREASURE 2/5", ResultModalController.TreasureCountText(new Result.PlayerResult
    {
        RemainDropTreasureChestNum = 1,
        RemainDropTreasureChestNumEx = 1,
        MaxDropTreasureChestNum = 4,
        MaxDropTreasureChestNumEx = 1,
    }));

    /// <summary>
    /// Type 3 returns null, meaning no replacement jingle. Another type, or no chest type at all,
    /// returns the chest jingle.
    /// </summary>
    [Theory]
    [InlineData(3, null)]
    [InlineData(2, "jingle_009")]
    [InlineData(null, "jingle_009")]
    public void OnlyANormalChestLeavesTheWinJingle(int? chestType, string? jingle) => Assert.Equal(jingle, ResultModalController.ChestJingleOf(chestType));

    /// <summary>
    /// In the arena a non-zero Rate from the result wins, so 1234 is used as it is. A Rate of 0
    /// counts as absent and falls back to 970 + 30 = 1000. The other types ignore Rate: 100 + 30 =
    /// 130.
    /// </summary>
    [Theory]
    [InlineData(BattleType.Arena, 970, 30, 0, 1000)]
    [InlineData(BattleType.Arena, 970, 30, 1234, 1234)]
    [InlineData(BattleType.ArenaFree, 100, 30, 1234, 130)]
    [InlineData(BattleType.Arena_2v2, 100, 30, 1234, 130)]
    public void TheTrophiesAfterAreTheResultsOwnCountOnlyInTheArena(BattleType type, int now, int addRate, int rate, int after) =>
        Assert.Equal(after, ResultModalController.TrophiesAfter(type, now, new Result.PlayerResult { AddRate = addRate, Rate = rate }));

    /// <summary>
    /// A single amount above zero among the entries is enough. A list holding only zeros, or a
    /// result without token data, must not lead to the token screen.
    /// </summary>
    [Fact]
    public void OnlyAUnitThatEarnedTokensLeadsToTheTokenScreen()
    {
        static Result.PlayerResult With(params decimal[] tokens) => new()
        {
            QuorinResult = [new Result.QuorinTokenResult2 { AddTokenList = [.. tokens.Select(t => new Result.AddTokenData { AddToken = t })] }],
        };

        Assert.True(ResultModalController.HasTokenEarnings(With(0m, 0.5m)));
        Assert.False(ResultModalController.HasTokenEarnings(With(0m)));
        Assert.False(ResultModalController.HasTokenEarnings(new Result.PlayerResult()));
    }

    /// <summary>
    /// The prize rank is inclusive, so 3 of 3 wins and 4 does not. Rank 12 lies beyond a lower
    /// limit of 10, and rank 5 beyond a limit of 0. Rank 0 means unranked and is neither, although
    /// it is numerically below both limits.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 10, false, true)]
    [InlineData(3, 3, 10, false, true)]
    [InlineData(4, 3, 10, false, false)]
    [InlineData(12, 3, 10, true, false)]
    [InlineData(5, 0, 0, true, false)]
    [InlineData(0, 3, 10, false, false)]
    public void AChampionshipStandingKnowsThePrizeAndTheLowerLimit(long rank, int prizeRank, int lowerLimit, bool beyondLimit, bool prize)
    {
        var info = new ResultModalController.ChampInfo(new Result.PlayerResult { MyRank = rank, MyScore = 7, NextRankUpScore = 2 }, prizeRank, lowerLimit);

        Assert.Equal((beyondLimit, prize), (info.IsLowerLimit(), info.IsWinningPrize()));
        // The next rank is simply one less, without clamping: rank 12 gives 11 and rank 0 gives
        // -1.
        Assert.Equal((7, 2, (int)rank - 1, lowerLimit), (info.GetWinNumber(), info.GetUntilWinningReward(), info.GetNextRank(), info.GetLowerRank()));
    }

    /// <summary>
    /// The counts arrive as 64-bit values and are narrowed without an overflow error: 2^32 + 9
    /// becomes 9 and 2^33 + 2 becomes 2.
    /// </summary>
    [Fact]
    public void AChampionshipStandingUsesTheLow32BitsOfItsCounts()
    {
        var info = new ResultModalController.ChampInfo(new Result.PlayerResult { MyScore = (1L << 32) + 9, MyRank = (1L << 33) + 2 }, 0, 0);

        Assert.Equal((9, 2), (info.GetWinNumber(), info.GetRank()));
    }

    /// <summary>
    /// The duplicate Samurai entry of 99 is dropped, neither added to the first nor replacing it,
    /// and the null entry is skipped. Building the dictionary must therefore not throw on a
    /// repeated key.
    /// </summary>
    [Fact]
    public void ARepeatedUnitClassCountsItsFirstEntry()
    {
        var changes = ResultModalController.ClassTrophyChanges(
        [
            new Result.UnitClassTrophy { UnitClass = (int)UnitClass.Samurai, AddClassTrophy = 10 },
            new Result.UnitClassTrophy { UnitClass = (int)UnitClass.Samurai, AddClassTrophy = 99 },
            null,
            new Result.UnitClassTrophy { UnitClass = (int)UnitClass.Ninja, AddClassTrophy = -5 },
        ]);

        Assert.Equal(new Dictionary<UnitClass, int> { [UnitClass.Samurai] = 10, [UnitClass.Ninja] = -5 }, changes);
    }

    [Fact]
    public void TheFestivalLineReadsTheFactionAndEveryPart() =>
        Assert.Equal("Red +18(10+5+3)", ResultModalController.FesPointText("Red", new Result.ProtoFesEventData { TotalAddPoint = 18, BattleAddPoint = 10, DeckBonusExtraPoint = 5, HaveBonusExtraPoint = 3 }));

    /// <summary>
    /// Places are reversed only when the battle was not won and the switch is on: with three units,
    /// slot 0 goes to place 2 and slot 2 to place 0. If either condition fails, the slot keeps its
    /// own index.
    /// </summary>
    [Theory]
    [InlineData(false, true, new[] { 2, 1, 0 })]
    [InlineData(true, true, new[] { 0, 1, 2 })]
    [InlineData(false, false, new[] { 0, 1, 2 })]
    public void AShownDefeatFillsThePlacesInReverse(bool isWin, bool isShowSwitch, int[] places) =>
        Assert.Equal(places, Enumerable.Range(0, 3).Select(slot => ResultPlayerStatusView.PositionOf(slot, 3, isWin, isShowSwitch)));
}

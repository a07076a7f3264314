/*
 * Checks the pure lap and level arithmetic of the battle pass screens through static methods,
 * without opening any view.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Xunit;

namespace Quorin.Client.Tests.BattlePass;

public sealed class BattlePassLapTests
{
    /// <summary>
    /// No purchase counts as the first lap, so 0 and 1 give the same header and next lap.
    /// </summary>
    [Theory]
    [InlineData(0, "EX-1", 2)]
    [InlineData(1, "EX-1", 2)]
    [InlineData(2, "EX-2", 3)]
    public void TheExHeaderAndTheLapsPanelNameTheirLaps(int purchases, string header, int next)
    {
        Assert.Equal(header, BattlePassHeaderAreaComponentController.ExTitle(purchases));
        Assert.Equal(next, BattlePassExLapsInfoComponentController.NextLap(purchases));
    }

    /// <summary>
    /// Each lap after the first adds 90 levels: 61 + (3 - 1) x 90 = 241. Zero laps show as lap 1,
    /// but locked.
    /// </summary>
    [Theory]
    [InlineData(61, 0, 61, 1, false)]
    [InlineData(61, 1, 61, 1, true)]
    [InlineData(61, 3, 241, 3, true)]
    public void AnExColumnCountsOnByTheLapsBefore(int level, int laps, int shown, int badge, bool unlocked) =>
        Assert.Equal((shown, badge, unlocked), BattlePassLevelAreaComponentController.Shown(level, laps, 90));

    /// <summary>
    /// The shortage is prize level plus offset minus current level: 70 + 90 - 155 = 5. It is 0 for
    /// a level already passed or an unpurchased paid prize.
    /// </summary>
    [Theory]
    [InlineData(70, BattlePassRequestGroup.PrizeType.Pay, 155, 90, true, 5)]
    [InlineData(10, BattlePassRequestGroup.PrizeType.Pay, 3, 0, false, 0)]
    [InlineData(10, BattlePassRequestGroup.PrizeType.Free, 12, 0, false, 0)]
    [InlineData(10, BattlePassRequestGroup.PrizeType.Free, 7, 0, false, 3)]
    public void TheLevelOfferCoversOnlyLevelsAheadOfAPrizeThePlayerCanHave(int prizeLevel, BattlePassRequestGroup.PrizeType type, int nowLv, int offset, bool purchased, int shortage)
    {
        var prize = new BattlePassPrizeModel(new ProtoBattlePassPrizeData { PassLevel = prizeLevel }, type);
        Assert.Equal(shortage, BattlePassButtonAreaComponentController.Shortage(prize, nowLv, offset, purchased));
    }
}

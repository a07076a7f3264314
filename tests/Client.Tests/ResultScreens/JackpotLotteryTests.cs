/*
 * Checks the weighted choice of a production and the draw that feeds it, both without any screen.
 * Choose walks the shares of a list for a given number, and Draw takes that number from a
 * generator.
 */
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.ProductionType;

namespace Quorin.Client.Tests.ResultScreens;

public sealed class JackpotLotteryTests
{
    // A list, the last draw that gives the first production, that production and what the draws above it give.
    public static TheoryData<ProductionData[], int, ProductionType?, ProductionType?> Lists => new()
    {
        { [new(WIN_GREEN, 30), new(VS_FLASH, 70)], 30, WIN_GREEN, VS_FLASH },
        { [new(WIN_RED, 50)], 50, WIN_RED, null },
        { [new(WIN_GREEN, 0), new(WIN_RED, 10)], 10, WIN_RED, null },
        { [], 0, null, null },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void EveryDrawFromOneToNinetyNineFallsIntoTheShareThatHoldsIt(ProductionData[] list, int upTo, ProductionType? first, ProductionType? above)
    {
        for (var r = 1; r <= 99; r++) Assert.Equal(r <= upTo ? first : above, JackpotLottery.Choose(list, r)?.prodictionType);
    }

    [Fact]
    public void TheDrawsComeFromTheGivenGeneratorAndCoverOneToNinetyNine()
    {
        // Each draw gets a new generator of the same seed, so all fifty must agree.
        Assert.Single(Enumerable.Range(0, 50).Select(_ => JackpotLottery.Draw(new Random(7))).Distinct());
        var generator = new Random(3);
        var draws = Enumerable.Range(0, 5000).Select(_ => JackpotLottery.Draw(generator)).ToList();
        Assert.Equal((1, 99), (draws.Min(), draws.Max()));
    }
}

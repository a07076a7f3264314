using Quorin.Battle.Tests.Fixtures;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Turn;

public class SeededBattleTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_seeded_battle_plays_to_its_end(bool twoVersusTwo)
    {
        var outcome = SeededBattleRunner.Run(11, twoVersusTwo);
        Assert.Equal(eBattleServerResult.Win, outcome.End.Result);
    }
}

/*
 * Checks that the damage source table starts empty and keys its entries by activation record and
 * not by card, so two records that share one CardInfo keep separate damage amounts, 30 and 50,
 * instead of overwriting each other.
 */
using Velloran.Quorin.Logic;

namespace Quorin.Battle.Tests.Logic.Actions;

public class DamageSourceTableTests
{
    [Fact]
    public void Two_activation_records_of_one_card_are_two_keys()
    {
        var status = new BattleUnitFluctuanceStatus();
        Assert.Empty(status.DamageSourceCardsTable);
        var card = new Velloran.Quorin.Logic.Packet.CardInfo { Card = new(101011, 1, 0) };
        var first = new BattleLogicExecuteCard.CardCalcInfo { Info = card };
        var second = new BattleLogicExecuteCard.CardCalcInfo { Info = card };
        status.DamageSourceCardsTable[first] = 30;
        status.DamageSourceCardsTable[second] = 50;
        Assert.Equal(2, status.DamageSourceCardsTable.Count);
        Assert.Equal(30, status.DamageSourceCardsTable[first]);
    }
}

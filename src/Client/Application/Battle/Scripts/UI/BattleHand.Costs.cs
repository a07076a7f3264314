using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

// What the choices of the turn cost, in mana and in special points.
public sealed partial class BattleHand
{
    /// <summary>
    /// The mana of the chosen cards: per unit, in choice order, a card chosen after one that discounts later
    /// cards pays 1 less, then its cost type's discount applies; special cards cost no mana.
    /// </summary>
    public int GetTotalMana()
    {
        var total = 0;
        foreach (var entry in _selectedCards)
        {
            var discounted = false;
            var otherCardSelected = entry.SelectedCards.Count >= 2;
            foreach (var card in entry.SelectedCards)
            {
                var cost = card.CardInfo.Cost;
                if (discounted) cost = Math.Max(0, cost - 1);
                else discounted = CardCostRules.DiscountsLaterCards(card.CardParam);
                cost = CardCostRules.ApplyCostType(cost, card.CardInfo.CostType, card.CardParam, card.CardInfo, entry.UnitParam, otherCardSelected);
                if (!card.CardInfo.Special) total += cost;
            }
        }
        return total;
    }

    /// <summary>
    /// The special points the choices take from <paramref name="currentSpecialPoint"/>: every whole point
    /// once a card that uses all is chosen, else the cost of each special card in points.
    /// </summary>
    public int GetTotalSpecialPoint(int currentSpecialPoint)
    {
        var total = 0;
        foreach (var card in OwnCards())
        {
            if (card.CardInfo.CostType == CostType.All) return currentSpecialPoint / SpecialPointLimit * SpecialPointLimit;
            if (card.CardInfo.Special) total += (card.CardParam?.Cost ?? 0) * SpecialPointLimit;
        }
        return total;
    }

    /// <summary>The units, in order, that have a chosen card making their later cards cheaper.</summary>
    public List<UnitParam> GetUnitsThatDiscountCardCost() =>
        [.. _selectedCards.Where(e => e.SelectedCards.Exists(c => CardCostRules.DiscountsLaterCards(c.CardParam))).Select(e => e.UnitParam)];
}

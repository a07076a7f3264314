using Velloran.Quorin.Logic;
using Velloran.Quorin.Logic.Packet;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin;

/// <summary>The cost rules the HUD predicts a card's price by: the discount of its cost type and the cards that make later choices cheaper.</summary>
public static class CardCostRules
{
    /// <summary>Whether an effect row of the variation makes the cards chosen after it for the same unit 1 cheaper.</summary>
    public static bool DiscountsLaterCards(SkillCardVariationMaster? variation) =>
        variation is not null && MasterDataManager.GetSkillCardEffMaster(variation.SkillCardVariationId).Any(static e => e.EffectType == EffectType.DiscountOnSelectedCardsAfterThis);

    /// <summary>
    /// The cost after the discount of <paramref name="costType"/>, never below 0 by that discount:
    /// <paramref name="otherCardSelected"/> tells whether another card of the unit is chosen, and the buff
    /// discounts read <paramref name="unit"/>'s buffs (none without a unit).
    /// </summary>
    public static int ApplyCostType(int cost, CostType costType, SkillCardVariationMaster? variation, CardInfo card, UnitParam? unit, bool otherCardSelected)
    {
        var discount = Discount(costType, variation, card, unit, otherCardSelected);
        return discount is { } amount ? Math.Max(0, cost - amount) : cost;
    }

    private static int? Discount(CostType costType, SkillCardVariationMaster? variation, CardInfo card, UnitParam? unit, bool otherCardSelected)
    {
        var (p1, p2, p3) = variation is null ? (0, 0, 0) : (variation.CostParam1, variation.CostParam2, variation.CostParam3);
        int Strength() => unit?.Buffs.GetBuffTotalStrength(p1) ?? 0;
        switch (costType)
        {
            case CostType.Discount2IfOtherCardIsSelected when otherCardSelected:
                return 2;
            case CostType.Discount3IfOtherCardIsSelected when otherCardSelected:
                return 3;
            case CostType.Discount1IfOtherCardIsSelected when otherCardSelected:
                return 1;
            case CostType.Discount2IfBuffTotalStrengthIsNOrMore when unit is not null && Strength() >= p2:
                return 2;
            case CostType.Discount2IfBuffTotalStrength when unit is not null && Strength() >= 1:
                return Strength();
            case CostType.DiscountCostIfBuffTotalStrengthIsNOrMore when unit is not null && Strength() >= p2:
                return p3;
            case CostType.DiscountCostByTurnsHeld when card.TurnsHeldInHand * p1 >= 1:
                return card.TurnsHeldInHand * p1;
            default:
                return null;
        }
    }
}

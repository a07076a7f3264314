/*
 * Pins how card values grow with card and weapon level, first through the BattleMasterDataUtil
 * calculations and then through the overlays that apply them when a getter is read. The card level
 * adds its growth factor times a coefficient, then the weapon level raises the sum by a
 * percentage, and fractions are dropped. Buff turns grow by card level alone. The overlays wrap a
 * record and need Master and CardLv set before their grown getters are read.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Logic;

namespace Quorin.Battle.Tests.MasterData;

public class CardGrowthTests
{
    private static readonly FixtureMasterManager Mm = SampleMasterData.Create();

    /// <summary>
    /// The value and condition coefficients are equal, so one expected number can serve both
    /// calculations in the theory below.
    /// </summary>
    private static SkillCardEffRow Effect(int addCardLv = 10, int addWeaponLv = 5, int addTurn = 0) => new()
    {
        SkillCardGrowthGroupId = SampleMasterData.CardGrowthGroup,
        AdditionalValueCardLv = addCardLv,
        AdditionalValueWeaponLv = addWeaponLv,
        AdditionalBuffTurnCardLv = addTurn,
        AdditionalEffectConditionParam1CardLv = addCardLv,
        AdditionalEffectConditionParam1WeaponLv = addWeaponLv,
    };

    // The growth group gives level 1 factor 0, level 2 factor 1, level 3 factor 2, level 4 factor 3.
    [Theory]
    [InlineData(100, 3, 0, 120)]
    [InlineData(100, 3, 3, 138)]
    [InlineData(7, 1, 3, 8)]
    [InlineData(-7, 1, 3, -8)]
    [InlineData(100, 9, 0, 100)]
    [InlineData(100, 9, 3, 115)]
    public void Effect_value_grows_with_card_and_weapon_level(int baseValue, int cardLv, int weaponLv, int expected)
    {
        // Card level 3 gives 100 + 10 * 2 = 120, and weapon level 3 adds 3 * 5 %, so 138.
        // Fractions drop toward zero: 7 * 1.15 = 8.05 gives 8 and -8.05 gives -8, not -9. Card
        // level 9 has no growth row and counts as factor 0, which leaves 100, or 115 with the
        // weapon.
        Assert.Equal(expected, BattleMasterDataUtil.CalcSkillEffect(Mm, Effect(), baseValue, cardLv, weaponLv));
        Assert.Equal(expected, BattleMasterDataUtil.CalcSkillEffectConditionParam1(Mm, Effect(), baseValue, cardLv, weaponLv));
    }

    [Fact]
    public void Variation_form_uses_the_variation_coefficients()
    {
        var variation = new SkillCardVariationRow { SkillCardGrowthGroupId = SampleMasterData.CardGrowthGroup, AdditionalValueCardLv = 10, AdditionalValueWeaponLv = 5 };
        Assert.Equal(138, BattleMasterDataUtil.CalcSkillEffect(Mm, variation, 100, 3, 3));
    }

    /// <summary>
    /// Level 4 gives 2 + 3 * 500 / 1000 = 3.5, cut to 3, and level 2 gives 2.5, cut to 2. The
    /// weapon level of 9 has no part in it, or the first case would come out higher.
    /// </summary>
    [Theory]
    [InlineData(4, 500, 3)]
    [InlineData(2, 500, 2)]
    [InlineData(4, 0, 2)]
    public void Buff_turn_grows_in_thousandths_of_a_turn(int cardLv, int addTurn, int expected) =>
        Assert.Equal(expected, BattleMasterDataUtil.CalcSkillBuffTurn(Mm, Effect(addTurn: addTurn), 2, cardLv, 9));

    [Fact]
    public void Effect_overlay_grows_only_its_adjusted_getters()
    {
        var record = Effect() with
        {
            EffectOrder = 2, EffectValue = 100, EffectValue2 = 100, BuffStrength = 100, BuffStrength2 = 7,
            SummonAttributeParam1 = 100, SummonAttributeParam2 = 100, SummonAttribute2Param1 = -7, BuffTurn = 2,
            EffectConditionParam1 = 100, EffectConditionParam2 = 100, AdditionalBuffTurnCardLv = 500,
        };
        var overlay = new OverlapCardEffect(record) { Master = Mm, CardLv = 4, WeaponPassiveLv = 3 };

        // Factor 3: 100 + 30 = 130, × 1.15 = 149 (149.5 dropped); 7 + 30 = 37 → 42; −7 + 30 = 23 → 26.
        Assert.Equal(149, overlay.EffectValue);
        Assert.Equal(149, overlay.BuffStrength);
        Assert.Equal(42, overlay.BuffStrength2);
        Assert.Equal(149, overlay.SummonAttributeParam1);
        Assert.Equal(26, overlay.SummonAttribute2Param1);
        Assert.Equal(149, overlay.EffectConditionParam1);
        // 2 + 3 * 500 / 1000 = 3.5, cut to 3, without the weapon's 15 %.
        Assert.Equal(3, overlay.BuffTurn);

        // The second value and the second parameters pass through as they are, although
        // BuffStrength2 above does grow.
        Assert.Equal(100, overlay.EffectValue2);
        Assert.Equal(100, overlay.SummonAttributeParam2);
        Assert.Equal(100, overlay.EffectConditionParam2);
        Assert.Equal(2, overlay.EffectOrder);
        // The coefficients are answered raw, since they are the input of the growth.
        Assert.Equal(10, overlay.AdditionalValueCardLv);
        Assert.Equal(500, overlay.AdditionalBuffTurnCardLv);
        Assert.Equal(SampleMasterData.CardGrowthGroup, overlay.SkillCardGrowthGroupId);
        // Growth is worked out in the overlay, so the wrapped record keeps its base value.
        Assert.Equal(100, record.EffectValue);
    }

    [Fact]
    public void Overlays_at_level_one_without_weapon_answer_the_record_values()
    {
        // Level 1 has factor 0 and the unset WeaponPassiveLv is 0, so neither step changes the
        // value.
        var effect = new OverlapCardEffect(Effect() with { EffectValue = 55, BuffTurn = 2, AdditionalBuffTurnCardLv = 500 }) { Master = Mm, CardLv = 1 };
        Assert.Equal(55, effect.EffectValue);
        Assert.Equal(2, effect.BuffTurn);

        // The cast is needed because `with` works on the record type, not on the interface. It
        // makes a copy, so the row in the shared Mm stays unchanged.
        var record = (SkillCardVariationRow)Mm.GetSkillCardVariationMaster(60101)!;
        var variation = new OverlapCardVariation(record with { UniqueVisualConditionParam1 = 40, AdditionalValueCardLv = 5, Cost = 3 })
        {
            Master = Mm, CardLv = 3,
        };
        // 40 + 5 * 2 = 50 at card level 3. Cost and the ids pass through.
        Assert.Equal(50, variation.UniqueVisualConditionParam1);
        Assert.Equal(3, variation.Cost);
        Assert.Equal(60101, variation.SkillCardVariationId);
        Assert.Equal(SampleMasterData.EnhancedCard, variation.BindSkillCardId);
    }
}

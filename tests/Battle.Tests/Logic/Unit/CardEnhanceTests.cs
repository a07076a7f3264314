/*
 * Checks how a list of passives turns into a card's enhancement: which variation it asks for and
 * at what weapon passive level. The lookup is tried for a single card and as a whole table, and
 * the last test builds a battle card straight from a variation record.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using Variation = Velloran.Quorin.Logic.BattleLogicDefine.SkillCardVariation;

namespace Quorin.Battle.Tests.Logic.Unit;

public class CardEnhanceTests
{
    /// <summary>
    /// Shared by the tests of this class, so they must only read it.
    /// </summary>
    private static readonly FixtureMasterManager Mm = Create();

    private static PassiveParameter P(int id, int lv) => new(id, lv);

    [Fact]
    public void Flags_combine_and_the_last_weapon_enhancement_sets_the_level()
    {
        var both = BattleMasterDataUtil.GetCardEnhance(Mm, EnhancedCard, [P(WeaponEnhancePassive, 2), P(UnitEnhancePassive, 1)]);
        Assert.Equal((Variation.FromBoth, 2), (both.Variation, both.WeaponPassiveLv));

        // The second weapon passive replaces level 2 with 4; the levels are neither added nor
        // compared, and the unit's flag stays set.
        var relevelled = BattleMasterDataUtil.GetCardEnhance(Mm, EnhancedCard, [P(WeaponEnhancePassive, 2), P(UnitEnhancePassive, 1), P(WeaponEnhancePassive, 4)]);
        Assert.Equal((Variation.FromBoth, 4), (relevelled.Variation, relevelled.WeaponPassiveLv));
    }

    [Fact]
    public void Passives_of_other_kinds_enhance_nothing()
    {
        // A null entry and an id of 0 must be skipped without an exception, just like passives
        // that enhance no card.
        var table = BattleMasterDataUtil.MakeCardEnhanceList(Mm, [P(LevelledPassive, 1), null, P(0, 1), P(999, 1)]);
        Assert.Empty(table);

        var none = BattleMasterDataUtil.GetCardEnhance(Mm, OverrideCard, []);
        Assert.Equal((Variation.None, 0), (none.Variation, none.WeaponPassiveLv));
    }

    [Fact]
    public void Battle_card_from_a_variation()
    {
        var card = BattleMasterDataUtil.MakeParamator(Mm.GetSkillCardVariationMaster(60102)!, 4, 2);
        Assert.Equal((60102, 4, 2), (card.CardVariationId, card.SkillCardLv, card.WeaponPassiveLv));
    }
}

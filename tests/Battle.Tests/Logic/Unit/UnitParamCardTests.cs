/*
 * Checks which card variations and levels a unit brings into battle. The Unit helper fills a
 * formation with cards, passives and a special card before adding it to a room, and Deck reduces
 * the unit's cards to triples of variation id, card level and weapon passive level. The result
 * depends on the passives, the kind of unit, the battle type and, for a summon, the level given to
 * InitSummonUnit.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Unit;

public class UnitParamCardTests
{
    /// <summary>
    /// Everything is put into the formation before the unit is added, so no card is worked out from
    /// a half-filled formation.
    /// </summary>
    private static UnitParam Unit(FixtureBattleLogic room, int unitId, CardParameter?[] cards, PassiveParameter[]? passives = null, CardParameter? special = null)
    {
        var formation = FixtureBattleLogic.Formation(unitId);
        formation.Unit!.PassiveIds = passives;
        formation.Cards = cards!;
        formation.Special = special;
        return room.AddUnit(formation);
    }

    private static (int, int, int)[] Deck(UnitParam unit) =>
        unit.InitialCardVariationIds.Select(c => (c.CardVariationId, c.SkillCardLv, c.WeaponPassiveLv)).ToArray();

    [Fact]
    public void Cards_play_the_variation_their_enhancement_asks_for()
    {
        var room = new FixtureBattleLogic();
        // The null entry and the card with id 0 are empty slots and leave no gap in the deck.
        // Without enhancement the cards play 60101 and 60201.
        var plain = Unit(room, SamuraiUnit, [new(EnhancedCard, 3), null, new(0, 1), new(OverrideCard, 2)]);
        Assert.Equal([(60101, 3, 0), (60201, 2, 0)], Deck(plain));

        var weapon = Unit(room, SamuraiUnit, [new(EnhancedCard, 3)], [new(WeaponEnhancePassive, 2)]);
        Assert.Equal([(60102, 3, 2)], Deck(weapon));

        // The unit's passive changes the variation from 60102 to 60103, while the last number
        // still comes from the weapon passive alone.
        var both = Unit(room, SamuraiUnit, [new(EnhancedCard, 3)], [new(WeaponEnhancePassive, 2), new(UnitEnhancePassive, 1)]);
        Assert.Equal([(60103, 3, 2)], Deck(both));
    }

    [Fact]
    public void Enhancement_is_looked_up_before_the_visual_override()
    {
        var unit = Unit(new FixtureBattleLogic(), OverrideUnit, [new(EnhancedCard, 3)], [new(WeaponEnhancePassive, 2)]);
        // The unit replaces the card's look with 60201, but level 2 remains because the
        // enhancement was found under the card's own id first.
        Assert.Equal([(60201, 3, 2)], Deck(unit));
    }

    /// <summary>
    /// Card 100 has no variation record; it is dropped without an exception and the next card still
    /// gets in.
    /// </summary>
    [Fact]
    public void Card_without_a_variation_record_is_left_out() =>
        Assert.Equal([(60101, 1, 0)], Deck(Unit(new FixtureBattleLogic(), SamuraiUnit, [new(100, 1), new(EnhancedCard, 1)])));

    [Fact]
    public void Fighting_road_caps_skill_and_special_card_levels()
    {
        var road = new FixtureBattleLogic { BattleType = BattleType.FightingRoad };
        // Skill cards stop at level 11 and the special card at 5: 15 becomes 11, 10 stays, and 8
        // becomes 5.
        var unit = Unit(road, SamuraiUnit, [new(EnhancedCard, 15), new(OverrideCard, 10)], special: new(EnhancedCard, 8));
        Assert.Equal([(60101, 11, 0), (60201, 10, 0)], Deck(unit));
        var special = unit.InitialSpecialCard!;
        Assert.Equal((60101, 5, 0), (special.CardVariationId, special.SkillCardLv, special.WeaponPassiveLv));
        // The capped special card is made anew on each read, so a change to one copy does not
        // reach the next.
        Assert.NotSame(special, unit.InitialSpecialCard);

        var arena = Unit(new FixtureBattleLogic(), SamuraiUnit, [new(EnhancedCard, 15)], special: new(EnhancedCard, 8));
        Assert.Equal([(60101, 15, 0)], Deck(arena));
        Assert.Equal(8, arena.InitialSpecialCard!.SkillCardLv);
    }

    [Fact]
    public void Special_card_needs_an_id_and_a_plain_variation()
    {
        var room = new FixtureBattleLogic();
        // Three ways to have no special card: none given, an id of 0, and an id without a
        // variation record.
        Assert.Null(Unit(room, SamuraiUnit, []).InitialSpecialCard);
        Assert.Null(Unit(room, SamuraiUnit, [], special: new(0, 1)).InitialSpecialCard);
        Assert.Null(Unit(room, SamuraiUnit, [], special: new(100, 1)).InitialSpecialCard);
    }

    [Fact]
    public void Summon_with_a_weapon_passive_level_plays_weapon_enhanced_cards()
    {
        var unit = Unit(new FixtureBattleLogic(), SummonUnit, [new(EnhancedCard, 4), new(OverrideCard, 4)]);
        unit.InitSummonUnit(new SummonUnitInfo { SummonCardEnhanceWeaponPassiveLv = 2 });
        // The summon has no weapon passive, yet level 2 selects 60102 for the first card. The
        // second keeps its variation 60201 but takes the level too.
        Assert.Equal([(60102, 4, 2), (60201, 4, 2)], Deck(unit));
    }

    [Fact]
    public void Enhancement_table_is_built_once()
    {
        var unit = Unit(new FixtureBattleLogic(), SamuraiUnit, [new(EnhancedCard, 3)]);
        // This first read builds the table, so it must come before the passives change. The weapon
        // passive added afterwards would otherwise turn the card into 60102.
        Assert.Equal([(60101, 3, 0)], Deck(unit));
        unit.Formation.Unit!.PassiveIds = [new(WeaponEnhancePassive, 2)];
        Assert.Equal([(60101, 3, 0)], Deck(unit));
    }
}

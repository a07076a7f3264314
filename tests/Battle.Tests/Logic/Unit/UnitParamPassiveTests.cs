/*
 * Checks which passives a unit collects from its charms, charm sets, own list and weapon, and
 * which buff effects follow from them. The Unit helper builds a formation from ids and adds it to
 * a room whose battle type and deck type decide on substitutions and level caps. Ids reduces the
 * passives to their ids in order, so the assertions also fix the sequence.
 */
using Quorin.Battle.Tests.Fixtures;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.Battle.Tests.Fixtures.SampleMasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Battle.Tests.Logic.Unit;

public class UnitParamPassiveTests
{
    /// <summary>
    /// A weapon id of 0 means no weapon, and charms left out stay null instead of becoming an empty
    /// list. Weapons and charms have level 1.
    /// </summary>
    private static UnitParam Unit(FixtureBattleLogic room, int weaponId = 0, int[]? charms = null, PassiveParameter[]? passives = null)
    {
        var formation = FixtureBattleLogic.Formation(SamuraiUnit);
        formation.Unit!.PassiveIds = passives;
        formation.Weapon = weaponId == 0 ? null : new WeaponParameter(weaponId, 1);
        formation.Charms = charms?.Select(id => new CharmParameter(id, 1)).ToArray();
        return room.AddUnit(formation);
    }

    private static int[] Ids(IEnumerable<PassiveParameter> passives) => passives.Select(p => p.PassiveId).ToArray();

    /// <summary>
    /// Where substitution applies, weapons whose own passive is 501 or 505 give 503 and
    /// WeaponEnhancePassive instead. LoneWeapon keeps 511 even then. A championship substitutes
    /// with the limited deck type but not with the arena one, while Fighting Road does so without a
    /// deck type.
    /// </summary>
    public static TheoryData<BattleType, ChampionshipDeckType, bool, int, int[]> Weapons => new()
    {
        // Friend battles substitute any rarity; limited battles only rarities above 3.
        { BattleType.FreeHost, ChampionshipDeckType.None, true, WeaponRarity1, [503, WeaponEnhancePassive] },
        { BattleType.FreeHost, ChampionshipDeckType.None, true, LoneWeapon, [511] },
        { BattleType.Championship, ChampionshipDeckType.Limited, false, WeaponRarity3, [503, WeaponEnhancePassive] },
        { BattleType.Championship, ChampionshipDeckType.Limited, false, WeaponRarity1, [501] },
        { BattleType.Championship, ChampionshipDeckType.Limited, false, WeaponRarity5, [503, WeaponEnhancePassive] },
        { BattleType.FightingRoad, ChampionshipDeckType.None, false, WeaponRarity5, [503, WeaponEnhancePassive] },
        { BattleType.Arena, ChampionshipDeckType.None, false, WeaponRarity5, [505] },
        { BattleType.Championship, ChampionshipDeckType.Arena, false, WeaponRarity5, [505] },
    };

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Weapon_passives_with_rarity_substitution(BattleType type, ChampionshipDeckType deckType, bool friend, int weaponId, int[] expected)
    {
        var room = new FixtureBattleLogic { BattleType = type, ChampionshipDeckType = (int)deckType, IsFriendMatch = friend };
        Assert.Equal(expected, Ids(Unit(room, weaponId).GetWeaponPassives()));
    }

    [Fact]
    public void Charm_carries_its_series_up_to_its_rarity_and_is_substituted_in_limited_battles()
    {
        var arena = Unit(new FixtureBattleLogic(), charms: [4003]);
        // A charm of rarity 3 brings passives 401 to 403, and 421 comes from wearing one piece of
        // its set.
        Assert.Equal([401, 402, 403, 421], Ids(arena.PassiveIds));
        Assert.All(arena.PassiveIds, p => Assert.Equal(1, p.Lv));

        // Only the deck type is set, which is enough to trigger the substitution: charm 4004 loses
        // 404 and gives the same list as 4003.
        var limited = Unit(new FixtureBattleLogic { ChampionshipDeckType = (int)ChampionshipDeckType.Limited }, charms: [4004]);
        Assert.Equal([401, 402, 403, 421], Ids(limited.PassiveIds));
        Assert.Equal([401, 402, 403, 404, 421], Ids(Unit(new FixtureBattleLogic(), charms: [4004]).PassiveIds));
    }

    /// <summary>
    /// Two charms of one set and a joker count as three pieces and give 421 to 423. Charms of two
    /// sets give the first step of each. Jokers alone belong to no set and give nothing, and
    /// unknown ids or 0 are ignored.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4001, 4002, JokerCharm }, new[] { 421, 422, 423 })]
    [InlineData(new[] { 4001, CharmB }, new[] { 421, 431 })]
    [InlineData(new[] { JokerCharm, JokerCharm }, new int[0])]
    [InlineData(new[] { 4001, 9999, 0 }, new[] { 421 })]
    public void Charm_sets_count_jokers_towards_every_set_worn(int[] charms, int[] expected) =>
        Assert.Equal(expected, Ids(Unit(new FixtureBattleLogic(), charms: charms).GetCharmSetPassives()));

    [Fact]
    public void Passive_order_is_charms_sets_unit_then_weapon()
    {
        var unit = Unit(new FixtureBattleLogic(), WeaponRarity1, [CharmB], [new(LevelledPassive, 2), new(0, 1), new(SlottedPassive, 1)]);
        // 411 is the charm's, 431 its set's and 501 the weapon's. The unit's own passives keep
        // their order in between, without the entry of id 0.
        Assert.Equal([411, 431, LevelledPassive, SlottedPassive, 501], Ids(unit.PassiveIds));
        // With no charms the two properties differ: CharmIds is null, while UnitCharmIDs is an
        // empty sequence.
        Assert.Null(Unit(new FixtureBattleLogic()).CharmIds);
        Assert.Empty(Unit(new FixtureBattleLogic()).UnitCharmIDs);
        Assert.Equal([CharmB], unit.CharmIds!);
    }

    [Fact]
    public void Fighting_road_caps_unit_passives_at_level_seven()
    {
        var high = new PassiveParameter(LevelledPassive, 9);
        var low = new PassiveParameter(SlottedPassive, 5);
        var passives = Unit(new FixtureBattleLogic { BattleType = BattleType.FightingRoad }, passives: [high, low]).PassiveIds.ToList();

        // Capping 9 to 7 must make a new object, because the passive given by the caller has to
        // keep its level. One at or under the cap is passed on as it is.
        Assert.NotSame(high, passives[0]);
        Assert.Equal((LevelledPassive, 7), (passives[0].PassiveId, passives[0].Lv));
        Assert.Same(low, passives[1]);
        Assert.Equal(9, high.Lv);
    }

    [Fact]
    public void Passive_buff_effects_end_with_the_class_rows()
    {
        var unit = Unit(new FixtureBattleLogic(), passives: [new(LevelledPassive, 4), new(SlottedPassive, 3)]);
        // The last row, 31201, comes from the unit's class and follows the rows of both passives.
        Assert.Equal([30103, 30203, 30202, 31201], unit.PassiveBuffEffs.Select(r => r.PassiveEffId));
    }

    [Fact]
    public void Unit_without_record_fails_on_its_class()
    {
        var room = new FixtureBattleLogic();
        // Id 9999 has no unit record. Adding the unit still works; the failure comes only when its
        // class or gender is read.
        var unit = room.AddUnit(FixtureBattleLogic.Formation(9999));
        unit.Formation.Unit!.PassiveIds = [new(LevelledPassive, 1)];

        Assert.Throws<KeyNotFoundException>(() => unit.UnitClass);
        Assert.Throws<KeyNotFoundException>(() => unit.UnitGender);
        // The rows are stepped through by hand because they are produced lazily: the passive's row
        // comes out first, and the class is looked up only on the second step, where it throws.
        // Turning them into a list would hide that order.
        using var rows = unit.PassiveBuffEffs.GetEnumerator();
        Assert.True(rows.MoveNext());
        Assert.Throws<KeyNotFoundException>(() => rows.MoveNext());
    }
}

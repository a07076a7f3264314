using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Championship;

/// <summary>
/// What championships admit, over arena teams of the player's units. Unit masters: 101 (A) and 102
/// (B) Samurai, 103 Ninja, 104 Guardian. Championships (all Arena, settings 1): 5 allows two of one
/// class; 6 asks for unit A or B and a Ninja; 7 has no conditions; 8 asks for a Samurai or a Ninja,
/// two of a class at most. Equipment group 1 lists the Common weapon 500 of group 50 (Epic 503 in its
/// sub-group 51; both name group 50 as their rarity-up group); weapon 600 has a championship row that no group lists; skill card 9 has no row.
/// </summary>
public sealed class ChampionshipRulesTests : IDisposable
{
    private readonly MasterFixture _master = new(
        Rows<ChampionshipMaster>(
            Cup(5, 1), Cup(6, 2), Cup(7, 9), Cup(8, 3)),
        Rows<ChampionshipSettingsMaster>(new { ChampionshipSettingsId = 1, DeckType = 2, UnitLevel = 50 }),
        Rows<ChampionshipDeckConditionsMaster>(
            new { ChampionshipDeckConditionsId = 1, GroupId = 1, ConditionsType = 3, ConditionsValue = 2 },
            new { ChampionshipDeckConditionsId = 2, GroupId = 2, ConditionsType = 2, ConditionsValue = 101 },
            new { ChampionshipDeckConditionsId = 3, GroupId = 2, ConditionsType = 2, ConditionsValue = 102 },
            new { ChampionshipDeckConditionsId = 4, GroupId = 2, ConditionsType = 1, UnitClass = UnitClass.Ninja },
            new { ChampionshipDeckConditionsId = 5, GroupId = 3, ConditionsType = 1, UnitClass = UnitClass.Samurai },
            new { ChampionshipDeckConditionsId = 6, GroupId = 3, ConditionsType = 1, UnitClass = UnitClass.Ninja },
            new { ChampionshipDeckConditionsId = 7, GroupId = 3, ConditionsType = 3, ConditionsValue = 2 }),
        Rows<ChampionshipLimitedUnitMaster>(new { ChampionshipLimitedUnitId = 1, UnitGroupId = 1, Type = 2, UnitClass = UnitClass.Samurai },
            new { ChampionshipLimitedUnitId = 2, UnitGroupId = 1, Type = 2, UnitClass = UnitClass.Ninja },
            new { ChampionshipLimitedUnitId = 3, UnitGroupId = 1, Type = 1, UnitId = 104 }),
        Rows<ChampionshipEquipmentBaseMaster>(new { ChampionshipEquipmentBaseId = 1, Type = 1, EquipmentId = 500 }, new { ChampionshipEquipmentBaseId = 2, Type = 1, EquipmentId = 600 }),
        Rows<ChampionshipEquipmentV2Master>(new { ChampionshipEquipmentV2Id = 1, EquipmentGroupId = 1, ChampionshipEquipmentBaseId = 1 }),
        Rows<UnitMaster>(Unit(101, UnitClass.Samurai), Unit(102, UnitClass.Samurai), Unit(103, UnitClass.Ninja), Unit(104, UnitClass.Guardian)),
        Rows<UnitLevelGrowthMaster>(new { UnitLevelGrowthId = 1, GroupId = 7, Level = 50, Hp = 900, Atk = 80 }),
        Rows<WeaponMaster>(
            new { WeaponId = 500, WeaponGroupId = 50, WeaponSubGroupId = 51, RarityUpGroup = 50, Rarity = 1 },
            new { WeaponId = 503, WeaponGroupId = 50, WeaponSubGroupId = 51, RarityUpGroup = 50, Rarity = 4 },
            new { WeaponId = 600, WeaponGroupId = 60, WeaponSubGroupId = 61, RarityUpGroup = 60, Rarity = 1 },
            new { WeaponId = 602, WeaponGroupId = 60, WeaponSubGroupId = 61, RarityUpGroup = 60, Rarity = 3 }));

    public ChampionshipRulesTests()
    {
        // Units 1 to 4 are A, B, the Ninja and the Guardian; 5 and 6 two more Samurai A.
        long[] masters = [0, 101, 102, 103, 104, 101, 101];
        UserDataManager.Ins.UnitList.UpdateData([.. Enumerable.Range(1, 6).Select(id => new ProtoUserNftUnitData { NftUnitId = id, UnitId = (int)masters[id], Level = 50 })]);
        UserDataManager.Ins.WeaponList.UpdateData([Weapon(11, 503), Weapon(12, 602), Weapon(13, 999)]);
    }

    public void Dispose()
    {
        UserDataManager.Ins.UnitList.UpdateData([]);
        UserDataManager.Ins.WeaponList.UpdateData([]);
        _master.Dispose();
    }

    [Theory]
    [InlineData(5, new long[] { 1, 5, 6 }, false)] // three Samurai, two allowed
    [InlineData(5, new long[] { 1, 2, 3 }, true)] // two Samurai and a Ninja
    [InlineData(6, new long[] { 1, 3, 4 }, true)] // A and a Ninja
    [InlineData(6, new long[] { 1, 4 }, false)] // A without a Ninja
    [InlineData(6, new long[] { 1, 2, 4 }, false)] // A and B without a Ninja
    [InlineData(7, new long[] { 1, 5, 6 }, true)] // no conditions
    [InlineData(8, new long[] { 3, 4 }, true)] // a Ninja, no class above two
    [InlineData(5, new long[] { }, false)] // no units
    public void The_deck_conditions_demand_one_of_the_units_and_one_of_the_classes_and_cap_a_class(int championshipId, long[] units, bool met)
    {
        Assert.Equal(met, ChampionshipNgCondition.GetDeckConditions(championshipId, Team(units)));
    }

    [Fact]
    public void A_championship_without_condition_rows_admits_even_no_team_and_explains_nothing()
    {
        Assert.True(ChampionshipNgCondition.GetDeckConditions(7, null));
        Assert.False(ChampionshipNgCondition.GetDeckConditions(5, null));
        Assert.Equal("", ChampionshipNgCondition.NgConditionMessage(7));
    }

    [Fact]
    public void Two_classes_and_a_cap_of_two_are_told_by_the_class_and_count_text_with_the_classes_on_lines_of_their_own()
    {
        _master.Messages["CHAMPIONSHIP_DECK_CONDITION_CLASS_AND_CLASS_COUNTS"] = "classes {0} / at most {1}";
        _master.Messages["CHAMPIONSHIP_DECK_CONDITION_LIST"] = "- {0}";
        _master.Messages["COMMON_QUORIN_CLASS_SAMURAI"] = "Samurai";
        _master.Messages["COMMON_QUORIN_CLASS_NINJA"] = "Ninja";

        Assert.Equal("classes - Samurai<br>- Ninja / at most 2", ChampionshipNgCondition.NgConditionMessage(8));
        var values = ChampionshipNgCondition.GetConditionValues(8);
        Assert.Equal(["Samurai", "Ninja"], values[ChampionshipNgCondition.DeckCondition.Class]);
        Assert.Equal(["2"], values[ChampionshipNgCondition.DeckCondition.SameClassMax]);
        Assert.False(values.ContainsKey(ChampionshipNgCondition.DeckCondition.QUORIN));
    }

    [Fact]
    public void The_player_units_are_admitted_by_class_or_by_unit_and_a_finding_names_the_unit_master()
    {
        var team = Team([1, 3, 4]);
        Assert.All(ChampionshipNgCondition.GetTeamNgConditions(5, team).Values, finding => Assert.False(finding.IsNg));

        UserDataManager.Ins.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = 1, UnitId = 102 }, new ProtoUserNftUnitData { NftUnitId = 9, UnitId = 999 }]);
        Assert.False(ChampionshipNgCondition.IsChampionshipUsersNgUnit(5, UserDataManager.Ins.GetUnitFromUniqueId(1)));
        Assert.True(ChampionshipNgCondition.IsChampionshipUsersNgUnit(5, UserDataManager.Ins.GetUnitFromUniqueId(9)));
        Assert.False(ChampionshipNgCondition.IsChampionshipUsersNgUnit(5, null));
        var finding = new ChampionshipNgCondition(5, new OutGameTeamMemberModel(0, new ProtoUserTeamMemberData { UserNftUnitId = 9 }));
        Assert.Equal((999, true), (finding.UnitId, finding.IsNg));
    }

    [Theory]
    [InlineData(11, false)] // Epic of a group whose Common form is listed
    [InlineData(12, true)] // Rare of a group whose Common form has a row no group lists
    [InlineData(13, false)] // a weapon without any championship row
    [InlineData(99, false)] // a weapon the player does not hold
    public void Every_rarity_of_a_weapon_group_shares_the_verdict_of_its_common_form(long uniqueId, bool ng)
    {
        Assert.Equal(ng, ChampionshipNgCondition.IsChampionshipUsersNgEquip(5, ChampionshipEquipType.Weapon, uniqueId));
    }

    [Fact]
    public void The_weapons_offered_are_those_admitted_and_outside_a_championship_all()
    {
        Assert.Equal([11L, 13L], ChampionshipNgCondition.GetUsersWeaponModels(5).Select(w => w.NftWeaponId));
        Assert.Equal([11L, 12L, 13L], ChampionshipNgCondition.GetUsersWeaponModels(0).Select(w => w.NftWeaponId));
    }

    [Fact]
    public void Empty_rental_slots_find_nothing_and_a_rental_unit_outside_the_group_is_a_finding()
    {
        var empty = new ChampionshipNgCondition(5, new ChampionshipTeamMemberModel(0));
        Assert.False(empty.IsNg);
        var rental = new ChampionshipNgCondition(5, new ChampionshipTeamMemberModel(0, 77, 0, [0, 0]));
        Assert.Equal((77, true), (rental.UnitId, rental.IsNg));
        Assert.False(new ChampionshipNgCondition(5, null).IsNg);
    }

    private static ChampionshipTeamModel Team(long[] units)
    {
        var own = new OutGameTeamModel(new ProtoUserTeamData
        {
            TeamId = 1,
            Type = 1,
            TeamMemberList = [.. units.Select((unit, i) => new ProtoUserTeamMemberData { MemberId = i, UserNftUnitId = unit, Position = i })],
        });
        return new ChampionshipTeamModel(own, ChampionshipDeckType.Arena);
    }

    private static object Cup(int id, int conditions) => new { ChampionshipId = id, ChampionshipSettingsId = 1, UnitGroupId = 1, EquipmentGroupId = 1, DeckConditionsGroupId = conditions };

    private static object Unit(int id, UnitClass unitClass) => new { UnitId = id, UnitClass = unitClass, LevelGrowthGroupId = 7, NameKey = "UNIT_" + id };

    private static ProtoUserNftWeaponData Weapon(long uniqueId, int weaponId) => new() { NftWeaponId = uniqueId, WeaponId = weaponId, Level = 1 };
}

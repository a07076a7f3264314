/*
 * Checks how a championship's rental lists are joined from group rows and base rows when a group
 * row names a base row that does not exist. Each test opens the same tables and asks
 * ChampionshipUtil for championship 1's lists or for a unit built from them. The missing entry
 * keeps its place as null, and this carries on into the unit, which takes its passives by
 * position.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.Championship;

/// <summary>
/// Championship 1's groups each open with a row that names a base row the tables lack (unit 99,
/// equipment 98, passive 97), then name rental unit 12, charm 5 and passives 2 and 1.
/// </summary>
public sealed class ChampionshipRentalListTests : IDisposable
{
    /// <summary>
    /// The passive group names base row 2 before base row 1, so a list in group order (302, 301)
    /// can be told from one in base id order (301, 302).
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<ChampionshipMaster>(new { ChampionshipId = 1, ChampionshipSettingsId = 10, UnitGroupId = 1, EquipmentGroupId = 1, PassiveGroupId = 1 }),
        Rows<ChampionshipSettingsMaster>(new { ChampionshipSettingsId = 10, DeckType = 1, UnitLevel = 50, CharmLevel = 2, PassiveSkillLevel = 4 }),
        Rows<ChampionshipUnitBaseMaster>(new { ChampionshipUnitBaseId = 12, UnitId = 120 }),
        Rows<ChampionshipUnitV2Master>(
            new { ChampionshipUnitV2Id = 1, UnitGroupId = 1, ChampionshipUnitBaseId = 99 },
            new { ChampionshipUnitV2Id = 2, UnitGroupId = 1, ChampionshipUnitBaseId = 12 }),
        Rows<ChampionshipEquipmentBaseMaster>(new { ChampionshipEquipmentBaseId = 5, Type = 2, EquipmentId = 600 }),
        Rows<ChampionshipEquipmentV2Master>(
            new { ChampionshipEquipmentV2Id = 1, EquipmentGroupId = 1, ChampionshipEquipmentBaseId = 98 },
            new { ChampionshipEquipmentV2Id = 2, EquipmentGroupId = 1, ChampionshipEquipmentBaseId = 5 }),
        Rows<ChampionshipPassiveBaseMaster>(new { ChampionshipPassiveBaseId = 1, PassiveId = 301 }, new { ChampionshipPassiveBaseId = 2, PassiveId = 302 }),
        Rows<ChampionshipPassiveV2Master>(
            new { ChampionshipPassiveV2Id = 1, GroupId = 1, ChampionshipPassiveBaseId = 97 },
            new { ChampionshipPassiveV2Id = 2, GroupId = 1, ChampionshipPassiveBaseId = 2 },
            new { ChampionshipPassiveV2Id = 3, GroupId = 1, ChampionshipPassiveBaseId = 1 }),
        Rows<UnitMaster>(new { UnitId = 120 }));

    public void Dispose() => _master.Dispose();

    [Fact]
    public void A_group_row_naming_a_missing_base_row_leaves_an_absent_entry_in_its_place_and_reports_the_miss()
    {
        // The null-conditional access turns an absent entry into null, so the gap is compared in
        // its place.
        Assert.Equal([null, 12], ChampionshipUtil.GetChampionshipUnit(1).Select(row => row?.ChampionshipUnitBaseId));
        Assert.Equal([null, 5], ChampionshipUtil.GetChampionshipEquipment(1).Select(row => row?.ChampionshipEquipmentBaseId));
        Assert.Equal([null, 302, 301], ChampionshipUtil.GetChampionshipPassive(1).Select(row => row?.PassiveId));
        // Each missed lookup leaves a message with the base id it sought, which tells the three
        // gaps apart.
        Assert.Contains("championship_unit_mにchampionshipUnitId=99のデータがない", _master.Errors);
        Assert.Contains("championship_equipment_mにchampionshipEquipmentId=98のデータがない", _master.Errors);
        Assert.Contains("championship_passive_base_mにchampionshipPassiveId=97のデータがない", _master.Errors);
    }

    [Fact]
    public void A_rental_unit_without_a_member_takes_the_first_two_passive_entries_an_absent_one_giving_passive_0()
    {
        var unit = ChampionshipUtil.CreateUnitModel(1, MasterDataManager.GetChampionshipUnitMaster(12), null)!;

        // The passive list is null, 302, 301. The first two places are taken as they are, so 301
        // does not move up; the absent one becomes id 0 and still gets level 4 from the settings
        // row.
        Assert.Equal([(0L, 4), (302L, 4)], unit.PassiveSkills!.Select(p => (p!.PassiveSkillId, p.ParameterLv)));
    }
}

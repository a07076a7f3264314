/*
 * Checks the metadata a table gives about itself: database name, record and table types, property
 * names and indexes. The name is derived from the record class name by a text rule, and the
 * indexes carry the comparer that orders their keys.
 */
using System.Collections;
using Quorin.MasterData.Tests.Fixtures;
using Velloran.Quorin.MasterData.Tables;

namespace Quorin.MasterData.Tests.Tables;

public class MasterTableDescriptionTests
{
    /// <summary>
    /// Words are split at capitals and put in lower case, and Master becomes _m wherever it stands.
    /// That explains StageMasteratch giving stage_match.
    /// </summary>
    [Theory]
    [InlineData("UnitMaster", "unit_m")]
    [InlineData("BattlePassSeasonMaster", "battle_pass_season_m")]
    [InlineData("ChampionshipUnitV2Master", "championship_unit_v2_m")]
    [InlineData("FightingRoadStageMasteratchMaster", "fighting_road_stage_match_m")]
    [InlineData("ProfileQuorinFrameMaster", "profile_quorin_frame_m")]
    public void NamesTheTableAfterTheRecordClass(string recordClass, string dbName) =>
        Assert.Equal(dbName, MasterTableDescription.DbNameOf(recordClass));

    [Fact]
    public void DescribesTheRecordAndItsIndexes()
    {
        var description = SampleMasterTable.CreateMetaTable();

        Assert.Equal((typeof(SampleMaster), typeof(SampleMasterTable), "sample_m"),
            (description.RecordType, description.TableType, description.DbName));
        Assert.Equal(["SampleId", "GroupId", "Name", "Flag", "Rate", "Cost", "OpenTime", "Kind"], description.Properties.ToArray());
        // The primary key comes first and is the unique one; the secondary GroupId allows repeats.
        Assert.Equal([("SampleId", typeof(int), true), ("GroupId", typeof(int), false)],
            description.Indexes.Select(i => (i.KeyProperty, i.KeyType, i.IsUnique)));
        Assert.True(description.Indexes[1].Comparer.Compare(1, 2) < 0);
    }

    [Fact]
    public void OrdersTextKeysOrdinally()
    {
        IComparer comparer = new MasterKey<SampleMaster, string?>("Name", r => r.Name).Comparer as IComparer
            ?? throw new InvalidOperationException();

        // "B" is 0x42 and "a" is 0x61, so ordinal order puts B first, where a culture-aware
        // comparison would put a first.
        Assert.True(comparer.Compare("B", "a") < 0);
        Assert.True(comparer.Compare("a", "é") < 0);
    }
}

/*
 * Checks rules that depend on how a record's fields are typed and keyed: null against empty text,
 * UTC times, enumeration values, exact text keys and the error for a missing preset. Field tests
 * decode hex maps through Body, while lookup tests build small tables from constructors. Each test
 * makes its own rows, so they can run in any order.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.MasterData.Tables;
using static Quorin.MasterData.Tests.Fixtures.Pack;

namespace Quorin.MasterData.Tests.Rules;

/// <summary>What the record parts fix about rows read from table bodies and found through their tables.</summary>
public class RecordTableRuleTests
{
    /// <summary>
    /// Packs the maps into one array and decodes it as a table body with the standard options.
    /// </summary>
    private static T[] Body<T>(params byte[][] records)
        where T : class => MasterTableBody.Deserialize<T>(Array(records), MessagePackSerializerOptions.Standard);

    [Fact]
    public void AMissingComputerDeckPresetFailsWithTheTablesKeyNotFoundError()
    {
        // Empty tables make any key a miss. The message carries the record's full type name and
        // the key, so renaming or moving a record class changes it.
        Assert.Equal("DataType: Velloran.Quorin.MasterData.DeckSettingGroupMaster, Key: 7",
            Assert.Throws<KeyNotFoundException>(() => new DeckSettingGroupMasterTable([]).FindByDeckSettingGroupId(7)).Message);
        Assert.Equal("DataType: Velloran.Quorin.MasterData.TagDeckSettingGroupMaster, Key: 2",
            Assert.Throws<KeyNotFoundException>(() => new TagDeckSettingGroupMasterTable([]).FindByTagDeckSettingGroupId(2)).Message);
        Assert.Equal("DataType: Velloran.Quorin.MasterData.QuestBattleDeckSettingGroupMaster, Key: 301",
            Assert.Throws<KeyNotFoundException>(() =>
                new QuestBattleDeckSettingGroupMasterTable([]).FindByQuestBattleDeckSettingGroupId(301)).Message);
    }

    [Fact]
    public void MessageTextsKeepEmptyAndAbsentApart()
    {
        // A0 is a text of length zero and reads as "", whereas C0 is nil and reads as null, the
        // same as a field left out, like TextCh in the first row.
        var rows = Body<MessageMaster>(
            Map(("MessageId", "01"), ("SearchKey", StrHex("STAGE_QUEST_NUMBER")), ("TextJp", "A0"), ("TextEn", StrHex("Stage {0}")),
                ("TextKo", "A0")),
            Map(("MessageId", "02"), ("SearchKey", StrHex("STAGE_QUEST_NUMBER")), ("TextJp", "C0")));

        Assert.Equal(("", "Stage {0}", "", null), (rows[0].TextJp, rows[0].TextEn, rows[0].TextKo, rows[0].TextCh));
        Assert.Null(rows[1].TextJp);
    }

    [Fact]
    public void StreamMusicIsFoundByItsExactName()
    {
        var table = new StreamChangeBgmMasterTable([
            new(1, "bgm_010", "bgm_stream_010"), new(2, "BGM_010", "bgm_stream_upper"), new(3, "bgm_002", "bgm_stream_002"),
        ]);

        Assert.Equal("bgm_stream_010", Assert.Single(table.FindByFromBgmName("bgm_010")).ToBgmName);
        Assert.Empty(table.FindByFromBgmName("Bgm_010"));
        // Upper-case letters come before lower-case ones in ordinal order, so "BGM_010" precedes
        // "bgm_002" and "bgm_010".
        Assert.Equal([2, 3, 1], table.SortByFromBgmName().Select(r => r.StreamChangeBgmId));
    }

    [Fact]
    public void TimeWindowsReadAsUtcInstants()
    {
        // Both values are MessagePack timestamps. 6553F100 is 1700000000 seconds after the Unix
        // epoch. The longer form keeps nanoseconds in the upper 30 of its 64 bits: 00000FA0 is
        // 4000, and dropping its two lowest bits leaves 1000 ns, which is 10 ticks of 100 ns.
        var festival = Body<FesEventMaster>(Map(("FesEventId", "03"), ("OpenDateTime", "D6FF 6553F100"),
            ("CloseDateTime", "D7FF 00000FA0 6553F100")))[0];

        Assert.Equal(new DateTime(2023, 11, 14, 22, 13, 20, DateTimeKind.Utc), festival.OpenDateTime);
        Assert.Equal(DateTimeKind.Utc, festival.CloseDateTime.Kind);
        Assert.Equal(festival.OpenDateTime.AddTicks(10), festival.CloseDateTime);
    }

    [Fact]
    public void EnumerationFieldsCarryTheirStoredIntegers()
    {
        // CD 0385 is 901 and CD 270F is 9999. The mission value is compared as an int, so the
        // check rests on the stored number and not on a member name.
        var item = Body<ItemMaster>(Map(("ItemId", "CD 0385"), ("Type", "CD 0385")))[0];
        var mission = Body<MissionBattleMaster>(Map(("MissionBattleId", "01"), ("ConsitionType", "CD 270F")))[0];

        Assert.Equal(BattleLogicDefine.ItemType.QuorinClassGrowthEx, item.Type);
        Assert.Equal(9999, (int)mission.ConsitionType);
    }

    [Fact]
    public void CosmeticPresetsAreGroupedByArenaClass()
    {
        var table = new CpuCosmePresetMasterTable([
            new(1, 2, 10, 0, 0, 0, 0, 0, 0, 0), new(2, 1, 11, 0, 0, 0, 0, 0, 0, 0), new(3, 2, 12, 0, 0, 0, 0, 0, 0, 0),
        ]);

        // The second constructor argument is the arena class and the third the icon id. Class 3
        // has no rows and gets an empty view, not the rows of a neighbouring class.
        Assert.Equal([10, 12], table.FindByArenaClassId(2).Select(r => r.ProfileIconId));
        Assert.Empty(table.FindByArenaClassId(3));
    }
}

/*
 * Covers the database binary and the MemoryDatabase read from it. A binary is a MessagePack map
 * from table name to an offset and a length, followed by the table bodies; the tests make one with
 * Binary from sample rows or from handwritten bytes, construct a database and look at its tables.
 * Some expect exact header bytes, others compare with a database built directly from the same
 * rows. Broken bodies are tried twice: without a callback the construction must throw, with one
 * the table is reported and left empty.
 */
using MessagePack;
using Quorin.MasterData.Tests.AllTables;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.MasterData.Tables;
using static Quorin.MasterData.Tests.Database.DatabaseFixtures;
using static Quorin.MasterData.Tests.Fixtures.Pack;

namespace Quorin.MasterData.Tests.Database;

public class MemoryDatabaseTests
{
    /// <summary>
    /// Kinds are looked up by record name, while the entries of a binary carry the table name, such
    /// as message_m.
    /// </summary>
    private static readonly MasterKind Message = MasterKind.Of("MessageMaster");
    private static readonly MasterKind Unit = MasterKind.Of("UnitMaster");

    private static byte[] Body(Array rows) => SampleRows.Body(rows);

    [Fact]
    public void TheHeaderOfTheFirstPhaseIsTwentyTwoBytesWithFixedFiveByteIntegers()
    {
        var body = Body(Rows(Message, 1, 2, 3));

        var binary = Binary(("message_m", body));

        // One byte for the map, 1 + 9 for the name, one for the pair and 5 for each integer make
        // 22. The offset 0 would fit in one byte, but is written as D2 and four bytes, so the
        // header's size does not depend on the values.
        var expected = "81" + "A9" + Convert.ToHexString("message_m"u8) + "92" + "D200000000" + "D2" + body.Length.ToString("X8");
        Assert.Equal(expected, Convert.ToHexString(binary, 0, 22));
        Assert.Equal(body, binary[22..]);
    }

    [Fact]
    public void BodiesFollowTheHeaderBackToBackInTheOrderGiven()
    {
        var binary = Binary(("a", new byte[10]), ("b", [1, 2, 3, 4, 5]));

        // Offsets count from the end of the header, not from the start of the binary: the first
        // body is 10 bytes long, so the second starts at 0A. The header takes 1 + 2 × 13 = 27
        // bytes.
        Assert.Equal("82" + "A161" + "92D200000000D20000000A" + "A162" + "92D20000000AD200000005",
            Convert.ToHexString(binary, 0, 27));
        Assert.Equal(27 + 15, binary.Length);
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, binary[^5..]);
        // Without tables the binary is the single byte of an empty map.
        Assert.Equal("80", Convert.ToHexString(Binary()));
    }

    [Fact]
    public void ADatabaseAssembledFromTableBodiesEqualsOneBuiltFromTheTablesDirectly()
    {
        var tables = SampleTables();
        var binary = Binary([.. tables.Select(t => (t.Kind.DbName, Body(t.Rows)))]);

        var read = new MemoryDatabase(binary, true, MessagePackSerializerOptions.Standard.Resolver, 1);
        var direct = Direct(tables);

        // 96 entries need the 16-bit map header; names above 31 bytes the one-byte length form.
        Assert.Equal("DE0060", Convert.ToHexString(binary, 0, 3));
        Assert.Contains(Convert.ToHexString([0xD9, 34, .. "championship_unit_parts_settings_m"u8]), Convert.ToHexString(binary), StringComparison.Ordinal);
        Assert.All(tables, t => Assert.Equal(Values(direct, t.Kind), Values(read, t.Kind)));
        // Guards against both databases being empty, which the comparison of values alone would
        // accept.
        Assert.All(tables, t => Assert.Equal(t.Rows.Length, Values(read, t.Kind).Length));
    }

    [Fact]
    public void TheTablePropertiesFollowTheTableListAndNameTheirTables()
    {
        var db = new MemoryDatabase(Binary());
        var properties = TableProperties;

        Assert.Equal(MasterTableList.Tables.Select(t => t.Record + "Table"), properties.Select(p => p.Name));
        Assert.Equal(MasterTableList.Tables.Select(t => t.Record + "Table"), properties.Select(p => p.PropertyType.Name));
        // The lookup by name must return the very instance the property holds, not an equal table.
        Assert.All(MasterTableList.Tables.Zip(properties),
            pair => Assert.Same(pair.Second.GetValue(db), MemoryDatabase.GetTable(db, pair.First.DbName)));
        // DatabaseFixtures.Direct passes its tables to this constructor by position, so the order
        // of the parameters matters as well as their types.
        Assert.Equal(MasterTableList.Tables.Select(t => t.Record + "Table"),
            typeof(MemoryDatabase).GetConstructors().Single(c => c.GetParameters().Length == 96)
                .GetParameters().Select(p => p.ParameterType.Name));
    }

    [Fact]
    public void AHeaderOfTheMessageTableAloneLeavesTheOther95TablesEmptyButPresent()
    {
        var db = new MemoryDatabase(Binary(("message_m", Body(Rows(Message, 4, 9)))));

        Assert.Equal([4, 9], db.MessageMasterTable.All.Select(m => m.MessageId));
        // The tables have different types, so their counts are read by reflection.
        var others = TableProperties.Where(p => p.Name != "MessageMasterTable").Select(p => p.GetValue(db)).ToArray();
        Assert.Equal(95, others.Length);
        Assert.All(others, table => Assert.Equal(0, (int)table!.GetType().GetProperty("Count")!.GetValue(table)!));
    }

    [Fact]
    public void AnEmptyHeaderGivesNinetySixEmptyTablesAndAnUnknownEntryIsIgnored()
    {
        var empty = new MemoryDatabase(Binary());
        // The two near misses hold valid unit rows with keys 1 and 2. If names were matched
        // loosely, one of those keys would turn up instead of 3.
        var unknown = new MemoryDatabase(Binary(("Unit_m", Body(Rows(Unit, 1))), ("unit", Body(Rows(Unit, 2))),
            ("unit_m", Body(Rows(Unit, 3)))));

        Assert.All(TableProperties, p => Assert.NotNull(p.GetValue(empty)));
        Assert.Equal(0, empty.UnitMasterTable.Count);
        Assert.Equal([3], unknown.UnitMasterTable.All.Select(u => u.UnitId));
    }

    /// <summary>
    /// The body is 10 bytes long. 0 + 11 and 5 + 6 both end at 11, one byte too far; the other two
    /// cases have a negative offset and a negative length.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]
    [InlineData(5, 6)]
    [InlineData(-1, 2)]
    [InlineData(0, -1)]
    public void AnEntryOutsideTheBodyFailsTheConstruction(int offset, int length)
    {
        // Binary works out the ranges from the bodies, so a wrong range needs a header serialized
        // by hand.
        var header = new Dictionary<string, (int, int)> { ["unit_m"] = (offset, length) };
        var binary = MessagePackSerializer.Serialize(header, MessagePackSerializerOptions.Standard.WithResolver(HeaderFormatterResolver.Instance))
            .Concat(new byte[10]).ToArray();

        Assert.Throws<ArgumentOutOfRangeException>(() => new MemoryDatabase(binary));
    }

    [Fact]
    public void ABodyThatDoesNotDecodeFailsTheConstructionUnlessTheCallerTakesTheReport()
    {
        // 93 announces three elements but only two follow, and C1 is a code that MessagePack never
        // uses. The message body stays valid, to show that it survives its neighbours.
        var binary = Binary(("message_m", Body(Rows(Message, 1))), ("unit_m", Hex("93 01 02")), ("weapon_m", Hex("C1")));
        var reported = new List<string>();

        Assert.Throws<MessagePackSerializationException>(() => new MemoryDatabase(binary));
        var db = new MemoryDatabase(binary, tableUnreadable: (name, _) => reported.Add(name));

        // The names are expected in the order of the entries.
        Assert.Equal(["unit_m", "weapon_m"], reported);
        Assert.Equal((1, 0, 0), (db.MessageMasterTable.Count, db.UnitMasterTable.Count, db.WeaponMasterTable.Count));
    }

    [Fact]
    public void AnLz4CompressedBodyIsRead()
    {
        var rows = Rows(Unit, 1, 2, 3);
        var body = MessagePackSerializer.Serialize(rows.GetType(), rows,
            MessagePackSerializerOptions.Standard.WithCompression(MessagePackCompression.Lz4Block));

        // The constructor is not told about the compression; it has to recognise it from the body.
        var db = new MemoryDatabase(Binary(("unit_m", body)));

        Assert.Equal([1, 2, 3], db.UnitMasterTable.All.Select(u => u.UnitId));
    }

    [Fact]
    public void InternedTextsAreSharedAcrossDatabases()
    {
        var binary = Binary(("message_m", Body(Rows(Message, 1))));

        var first = new MemoryDatabase(binary).MessageMasterTable.All.First;
        var second = new MemoryDatabase(binary).MessageMasterTable.All.First;
        // With interning off the text is equal but a string of its own. The two databases above
        // leave the option out, so they also show that interning is the default.
        var plain = new MemoryDatabase(binary, internString: false).MessageMasterTable.All.First;

        Assert.Same(first.TextJp, second.TextJp);
        Assert.NotSame(first.TextJp, plain.TextJp);
        Assert.Equal(first.TextJp, plain.TextJp);
    }

    /// <summary>
    /// Zero and negative degrees must be accepted too, and give the same rows as the sequential
    /// build.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    [InlineData(4)]
    [InlineData(96)]
    public void EveryDegreeOfParallelismBuildsTheSameDatabase(int degree)
    {
        var tables = SampleTables();
        var binary = Binary([.. tables.Select(t => (t.Kind.DbName, Body(t.Rows)))]);

        var sequential = new MemoryDatabase(binary, maxDegreeOfParallelism: 1);
        var other = new MemoryDatabase(binary, maxDegreeOfParallelism: degree);

        Assert.All(tables, t => Assert.Equal(Values(sequential, t.Kind), Values(other, t.Kind)));
    }

    [Theory]
    [InlineData("unit_m", true)]
    [InlineData("Unit_m", false)]
    [InlineData("unit", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void ATableIsFoundByItsExactName(string? name, bool found)
    {
        var db = new MemoryDatabase(Binary());

        // An unknown, empty or null name gives null, not an exception.
        Assert.Equal(found ? db.UnitMasterTable : null, MemoryDatabase.GetTable(db, name));
    }

    [Fact]
    public void TheMetaDatabaseDescribesTheNinetySixTablesInOrderOnce()
    {
        var meta = MemoryDatabase.GetMetaDatabase();

        // The description is made once and shared between calls.
        Assert.Same(meta, MemoryDatabase.GetMetaDatabase());
        Assert.Equal(MasterTableList.Tables.Select(t => t.DbName), meta.GetTableInfos().Select(d => d.DbName));
        Assert.Equal(("arena_class_setting_m", "weapon_m"), (meta.GetTableInfos()[0].DbName, meta.GetTableInfos()[95].DbName));
        Assert.Equal(MasterTableList.Tables.Select(t => t.Record + "Table"), meta.GetTableInfos().Select(d => d.TableType.Name));
    }

    [Fact]
    public void ValidateReportsEachRepeatedPrimaryKey()
    {
        // Repeated keys do not fail the construction; only Validate reports them.
        var repeated = new MemoryDatabase(Binary(("unit_m", Body(Rows(Unit, 7, 7, 7))), ("message_m", Body(Rows(Message, 1, 2)))));
        var clean = new MemoryDatabase(Binary(("unit_m", Body(Rows(Unit, 7, 8)))));

        var failures = repeated.Validate().FailedResults;

        // Three rows share key 7. The first counts as valid and the two after it are reported,
        // hence 2 failures.
        Assert.Equal(2, failures.Count);
        Assert.All(failures, f => Assert.Equal((typeof(UnitMaster), "Unique failed: UnitId, value = 7"), (f.RecordType, f.Message)));
        Assert.False(clean.Validate().IsValidationFailed);
    }

    [Fact]
    public void ABodyWithBytesAfterItsRowsInItsRangeIsUnreadable()
    {
        var plain = Body(Rows(Message, 1));
        var rows = Rows(Unit, 1);
        var compressed = MessagePackSerializer.Serialize(rows.GetType(), rows,
            MessagePackSerializerOptions.Standard.WithCompression(MessagePackCompression.Lz4Block));
        // The extra byte lies inside the entry's range, behind the rows or the compressed block.
        // The weapon body comes last and is intact, so it must still be found at its offset and
        // read.
        var binary = Binary(("message_m", [.. plain, 0xC0]), ("unit_m", [.. compressed, 0x01]), ("weapon_m", Body(Rows(MasterKind.Of("WeaponMaster"), 3))));
        var reported = new List<string>();

        Assert.Throws<MessagePackSerializationException>(() => new MemoryDatabase(binary));
        var db = new MemoryDatabase(binary, tableUnreadable: (name, _) => reported.Add(name));

        Assert.Equal(["message_m", "unit_m"], reported);
        Assert.Equal((0, 0, 1), (db.MessageMasterTable.Count, db.UnitMasterTable.Count, db.WeaponMasterTable.Count));
    }
}

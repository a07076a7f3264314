/*
 * Holds the record, table and interface types against the rows of RecordShapes.All, mostly by
 * reflection. Each theory runs once per row, finds the types by name and compares names, types and
 * order with the row's field list, which Fields parses. One theory also serializes a sample record
 * and walks the raw bytes. Two plain facts follow, one guarding the field lists themselves and one
 * fixing the message for a missing key.
 */
using System.Reflection;
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.MasterData.Tables;

namespace Quorin.MasterData.Tests.Records;

public class RecordShapeTests
{
    /// <summary>
    /// "UnitId:int Name:string" becomes (UnitId, int) and (Name, string), in that order.
    /// </summary>
    private static (string Name, Type Type)[] Fields(string fields) =>
        [.. fields.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(f => f.Split(':')).Select(p => (p[0], FieldType(p[1])))];

    /// <summary>
    /// Words other than the six plain types are looked up as public types nested in
    /// BattleLogicDefine. A misspelt word finds nothing and throws with the word as its message.
    /// </summary>
    private static Type FieldType(string word) => word switch
    {
        "int" => typeof(int),
        "string" => typeof(string),
        "bool" => typeof(bool),
        "decimal" => typeof(decimal),
        "float" => typeof(float),
        "DateTime" => typeof(DateTime),
        _ => typeof(BattleLogicDefine).GetNestedType(word) ?? throw new ArgumentException(word),
    };

    private static Type Record(string name) =>
        typeof(UnitMaster).Assembly.GetType("Velloran.Quorin.MasterData." + name, throwOnError: true)!;

    /// <summary>
    /// GetProperties promises no order, so the metadata token is used to bring the properties into
    /// the order of their declaration.
    /// </summary>
    private static PropertyInfo[] Properties(Type type) =>
        [.. type.GetProperties(BindingFlags.Public | BindingFlags.Instance).OrderBy(p => p.MetadataToken)];

    /// <summary>A record whose every property holds a distinct value.</summary>
    private static object Sample(Type record)
    {
        var parameters = record.GetConstructors().Single().GetParameters();
        var values = parameters.Select((p, i) => SampleValue(p.ParameterType, i)).ToArray();
        return record.GetConstructors().Single().Invoke(values);
    }

    /// <summary>
    /// Numbers, texts and dates differ by index, so two swapped fields show up. Bools alternate and
    /// enums cycle through 1 to 5: index 7 gives 7 % 5 + 1 = 3. The added 1 keeps enums off zero,
    /// the value a field would have if it were not read. ToObject also accepts a number that the
    /// enum does not define.
    /// </summary>
    private static object? SampleValue(Type type, int i) => type switch
    {
        _ when type == typeof(int) => 1000 + i,
        _ when type == typeof(string) => "text" + i,
        _ when type == typeof(bool) => i % 2 == 0,
        _ when type == typeof(decimal) => i + 0.25m,
        _ when type == typeof(float) => i + 0.5f,
        _ when type == typeof(DateTime) => new DateTime(2024, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddDays(i),
        _ when type.IsEnum => Enum.ToObject(type, (i % 5) + 1),
        _ => throw new ArgumentException(type.Name),
    };

    [Theory]
    [MemberData(nameof(RecordShapes.All), MemberType = typeof(RecordShapes))]
    public void RecordDeclaresEveryFieldInOrderAsAReadOnlyProperty(string record, string dbName, string primaryKey,
        string secondaryKey, string fields)
    {
        // Each row has five values, so every theory over it takes five parameters; the discard
        // marks those not needed here as deliberately unused.
        _ = (dbName, primaryKey, secondaryKey);
        var type = Record(record);
        var properties = Properties(type);
        var constructor = Assert.Single(type.GetConstructors());

        Assert.True(type.IsSealed);
        Assert.Equal(Fields(fields), properties.Select(p => (p.Name, p.PropertyType)));
        // CanWrite is also true for a private or init setter, so the properties must have a getter
        // alone.
        Assert.All(properties, p => Assert.False(p.CanWrite));
        // Compares types by position only. Two neighbouring int parameters in the wrong order
        // would pass here and are caught by the round trip below.
        Assert.Equal(properties.Select(p => p.PropertyType), constructor.GetParameters().Select(p => p.ParameterType));
    }

    /// <summary>
    /// Reads the bytes with a bare reader first, so the stored names and value types are checked
    /// apart from the formatter's own reading. The round trip alone would also pass if writing and
    /// reading shared a wrong name.
    /// </summary>
    [Theory]
    [MemberData(nameof(RecordShapes.All), MemberType = typeof(RecordShapes))]
    public void RecordMapCarriesEveryFieldUnderItsExactNameAndReadsBack(string record, string dbName,
        string primaryKey, string secondaryKey, string fields)
    {
        _ = (dbName, primaryKey, secondaryKey);
        var type = Record(record);
        var sample = Sample(type);
        var bytes = MessagePackSerializer.Serialize(type, sample, MessagePackSerializerOptions.Standard);

        var reader = new MessagePackReader(bytes);
        var expected = Fields(fields);
        Assert.Equal(expected.Length, reader.ReadMapHeader());
        foreach (var (name, fieldType) in expected)
        {
            Assert.Equal(name, reader.ReadString());
            Assert.Equal(WireType(fieldType), reader.NextMessagePackType);
            reader.Skip();
        }
        // Nothing may follow the last listed field.
        Assert.True(reader.End);

        var back = MessagePackSerializer.Deserialize(type, bytes, MessagePackSerializerOptions.Standard)!;
        Assert.All(Properties(type), p => Assert.Equal(p.GetValue(sample), p.GetValue(back)));
    }

    /// <summary>
    /// Enums are stored as their number and decimals as text. The last arm is for DateTime, which
    /// is stored as a timestamp extension.
    /// </summary>
    private static MessagePackType WireType(Type type) => type switch
    {
        _ when type == typeof(int) || type.IsEnum => MessagePackType.Integer,
        _ when type == typeof(string) || type == typeof(decimal) => MessagePackType.String,
        _ when type == typeof(bool) => MessagePackType.Boolean,
        _ when type == typeof(float) => MessagePackType.Float,
        _ => MessagePackType.Extension,
    };

    /// <summary>
    /// An empty secondary key in the row means a table with a single unique index. Otherwise a
    /// second index that is not unique must follow the primary one, together with four more lookups
    /// named after its property.
    /// </summary>
    [Theory]
    [MemberData(nameof(RecordShapes.All), MemberType = typeof(RecordShapes))]
    public void TableHasTheDbNameKeysAndLookupsOfItsKind(string record, string dbName, string primaryKey,
        string secondaryKey, string fields)
    {
        var recordType = Record(record);
        var table = typeof(UnitMasterTable).Assembly.GetType("Velloran.Quorin.MasterData.Tables." + record + "Table", true)!;
        // The method is static and takes no arguments, hence the two nulls.
        var description = (MasterTableDescription)table.GetMethod("CreateMetaTable")!.Invoke(null, null)!;

        Assert.Equal((recordType, table, dbName), (description.RecordType, description.TableType, description.DbName));
        Assert.Equal(Fields(fields).Select(f => f.Name), description.Properties);
        var indexes = description.Indexes.Select(i => (i.KeyProperty, i.IsUnique)).ToArray();
        Assert.Equal(secondaryKey.Length == 0 ? [(primaryKey, true)] : [(primaryKey, true), (secondaryKey, false)], indexes);

        var lookups = new List<string> { "FindBy" + primaryKey, "TryFindBy" + primaryKey, "FindClosestBy" + primaryKey, "FindRangeBy" + primaryKey };
        if (secondaryKey.Length > 0)
        {
            lookups.AddRange(["SortBy" + secondaryKey, "FindBy" + secondaryKey, "FindClosestBy" + secondaryKey, "FindRangeBy" + secondaryKey]);
            Assert.Equal(recordType.GetProperty(secondaryKey)!.PropertyType, description.Indexes[1].KeyType);
        }
        // GetMethod throws when a name has several overloads, so each lookup must exist exactly
        // once.
        Assert.All(lookups, name => Assert.NotNull(table.GetMethod(name)));
        // The constructor takes an array of the record type, which an object array would not
        // satisfy, so a typed empty array is made and passed as the single argument.
        var empty = table.GetConstructors().Single().Invoke([Array.CreateInstance(recordType, 0)]);
        Assert.Equal(0, (int)table.GetProperty("Count")!.GetValue(empty)!);
    }

    [Theory]
    [MemberData(nameof(RecordShapes.All), MemberType = typeof(RecordShapes))]
    public void RecordImplementsItsBattleInterfaceWithTheGettersInDeclarationOrder(string record, string dbName,
        string primaryKey, string secondaryKey, string fields)
    {
        _ = (dbName, primaryKey, secondaryKey);
        var contract = typeof(IUnitMaster).Assembly.GetType("Velloran.Quorin.MasterData.I" + record);
        // A record may lack its interface only if it is listed below. Once the interface exists,
        // the record is checked in full.
        if (contract is null)
        {
            Assert.Contains(record, RecordsWithoutInterface);
            return;
        }
        var leftOut = LeftOut.TryGetValue(record, out var names) ? names : [];

        Assert.True(contract.IsAssignableFrom(Record(record)));
        // The interface's properties are taken in the order reflection gives them, and properties
        // inherited from another interface are not among them. Getters therefore have to be
        // declared on the interface itself, in field order.
        Assert.Equal(Fields(fields).Where(f => !leftOut.Contains(f.Name)),
            contract.GetProperties().Select(p => (p.Name, p.PropertyType)));
    }

    // The battle rules read these three kinds through no interface yet.
    private static readonly string[] RecordsWithoutInterface = ["UnitClassMaster", "SpecialCardGroupMaster", "PassiveFilterMaster"];

    /// <summary>
    /// Fields that the record has but its interface leaves out. A further getter added to such an
    /// interface means removing its name here.
    /// </summary>
    private static readonly Dictionary<string, string[]> LeftOut = new()
    {
        ["UnitMaster"] = ["CollaboReverse"],
        ["SkillCardVariationMaster"] = ["BaseSkillCardId"],
    };

    /// <summary>
    /// Guards the lists against slips in editing, such as a lost field, by fixing the number of
    /// kinds and the lengths of five long lists. ToDictionary throws if a record is listed twice.
    /// </summary>
    [Fact]
    public void TheFieldListsCountTheirFields()
    {
        var counts = RecordShapes.All.ToDictionary(row => (string)row[0], row => Fields((string)row[4]).Length);

        Assert.Equal(17, counts.Count);
        Assert.Equal((39, 33, 51, 20, 36), (counts["UnitMaster"], counts["SkillCardVariationMaster"],
            counts["SkillCardEffMaster"], counts["BuffStackMaster"], counts["QuestBattleAiMaster"]));
        var recordTypes = typeof(UnitMaster).Assembly.GetTypes()
            .Where(t => t.Namespace == "Velloran.Quorin.MasterData" && t.Name.EndsWith("Master", StringComparison.Ordinal))
            .Select(t => t.Name)
            .ToHashSet(StringComparer.Ordinal);
        // The check runs from the lists to the types; the namespace may hold other records that
        // are not listed.
        Assert.All(counts.Keys, name => Assert.Contains(name, recordTypes));
    }

    /// <summary>
    /// An empty table is enough, since any key is then missing. The message carries the full type
    /// name and the key.
    /// </summary>
    [Fact]
    public void AMissingPrimaryKeyNamesTheRecordType()
    {
        var table = new UnitMasterTable([]);

        Assert.Equal("DataType: Velloran.Quorin.MasterData.UnitMaster, Key: 5",
            Assert.Throws<KeyNotFoundException>(() => table.FindByUnitId(5)).Message);
    }
}

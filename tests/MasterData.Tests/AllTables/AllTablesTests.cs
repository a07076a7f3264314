/*
 * Checks the master data assembly by reflection against the expected tables, keys and fields that
 * MasterKind builds from MasterTableList. Two facts check the list itself and the set of declared
 * classes. The theories then run once per record name, and each starts with MasterKind.Of to turn
 * the name into its record type, table type and field list. The first theories compare declared
 * shapes: constructor, formatter, meta table, lookup methods and interface. The last two encode a
 * pair of sample rows and read them back, one through MasterTableBody and the table class, the
 * other through a whole MemoryDatabase.
 */
using System.Reflection;
using MessagePack;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.MasterData.Resolvers;
using Velloran.Quorin.MasterData.Tables;

namespace Quorin.MasterData.Tests.AllTables;

/// <summary>Every one of the 96 master kinds against the transcribed table list.</summary>
public class AllTablesTests
{
    /// <summary>
    /// The theories get only the record name, a plain string that can be shown in the test's name,
    /// and look the kind up again themselves. The property builds a fresh set on each read.
    /// </summary>
    public static TheoryData<string> Records => [.. MasterTableList.Tables.Select(t => t.Record)];

    /// <summary>
    /// Guards the expected data before the other tests lean on it. The totals catch a row or field
    /// lost or doubled in the list, which a comparison per record could miss, so adding a table or
    /// field means changing these numbers too.
    /// </summary>
    [Fact]
    public void TheListHoldsNinetySixTablesInOrdinalOrderOfTheirNames()
    {
        var tables = MasterTableList.Tables;
        var kinds = MasterKind.All.ToArray();

        Assert.Equal(96, tables.Length);
        // Ordinal order compares character codes, so an underscore sorts before a lowercase letter
        // and culture settings have no say.
        Assert.Equal(tables.Select(t => t.DbName).Order(StringComparer.Ordinal), tables.Select(t => t.DbName));
        // The table class names need their own check, because uppercase letters sort before
        // lowercase ones: FightingRoadStageMasterTable comes before
        // FightingRoadStageMasteratchMasterTable, as 'T' is less than 'a'.
        Assert.Equal(tables.Select(t => t.Record + "Table").Order(StringComparer.Ordinal), tables.Select(t => t.Record + "Table"));
        Assert.Equal(96, tables.Select(t => t.Record).Distinct().Count());
        Assert.Equal(23, tables.Count(t => t.SecondaryKey.Length > 0));
        // Reading Fields here also proves that each field string parses and that each type word
        // resolves, since MasterKind throws in its constructor otherwise.
        Assert.Equal(805, kinds.Sum(k => k.Fields.Length));
        // ExposedFields relies on this position: for a "*" entry it takes the first field as the
        // primary key.
        Assert.All(kinds, k => Assert.Equal(k.PrimaryKey, k.Fields[0].Name));
        // The two counts together also prove that each LeftOut key is a listed record. A
        // misspelled key would match no kind, leaving 83 complete interfaces beside 14 entries.
        Assert.Equal((82, 14), (kinds.Count(k => !MasterTableList.LeftOut.ContainsKey(k.Record)), MasterTableList.LeftOut.Count));
        // This row's key does not follow from its record name, FightingRoadStageMasteratchMaster,
        // so the pair is pinned by position. Index 36 moves if a table is added before it.
        Assert.Equal(("fighting_road_stage_match_m", "FightingRoadStageMatchId"),
            (tables[36].DbName, tables[36].PrimaryKey));
    }

    [Fact]
    public void TheAssemblyDeclaresExactlyTheListedRecordsAndTables()
    {
        // Collects class names by exact namespace and suffix. IsClass keeps out the record
        // interfaces, which share the records' namespace and suffix. Sorting ordinally gives the
        // same order as the list, so the sequences can be compared directly, and both a missing
        // and an extra class fail.
        static string[] Named(string space, string suffix) =>
        [
            .. MasterKind.Assembly.GetTypes()
                .Where(t => t.IsClass && t.Namespace == space && t.Name.EndsWith(suffix, StringComparison.Ordinal))
                .Select(t => t.Name).Order(StringComparer.Ordinal),
        ];

        Assert.Equal(MasterTableList.Tables.Select(t => t.Record), Named("Velloran.Quorin.MasterData", "Master"));
        Assert.Equal(MasterTableList.Tables.Select(t => t.Record + "Table"), Named("Velloran.Quorin.MasterData.Tables", "MasterTable"));
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void TheRecordHoldsItsFieldsInOrderAsReadOnlyPropertiesSetByItsOneConstructor(string record)
    {
        var kind = MasterKind.Of(record);
        var properties = MasterKind.Properties(kind.RecordType);
        // Fails when there is no public constructor or more than one; otherwise returns the one to
        // inspect.
        var constructor = Assert.Single(kind.RecordType.GetConstructors());

        Assert.True(kind.RecordType.IsSealed);
        // Compares name, type and position at once, so two swapped properties fail even if both
        // are ints.
        Assert.Equal(kind.Fields, properties.Select(p => (p.Name, p.PropertyType)));
        // CanWrite is also true for an init accessor, so a property has to be get-only to pass.
        Assert.All(properties, p => Assert.False(p.CanWrite));
        // Both sides are uppercased so that a parameter unitId matches the field UnitId. Order and
        // type still have to agree, because a constructor with two int arguments swapped would
        // compile and fill the wrong properties.
        Assert.Equal(kind.Fields.Select(f => (f.Name.ToUpperInvariant(), f.Type)),
            constructor.GetParameters().Select(p => (p.Name!.ToUpperInvariant(), p.ParameterType)));
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void TheDatabaseDecodesTheRecordWithTheFormatterItsAttributeNames(string record)
    {
        // The database opens a body with the formatter of its list of kinds, taking it for the attribute's.
        var kind = MasterKind.Of(record);
        var named = kind.RecordType.GetCustomAttribute<MessagePackFormatterAttribute>()?.FormatterType;
        // GetFormatter is generic and the record type is known only at run time, so the method is
        // closed over that type and invoked through reflection.
        var listed = typeof(IFormatterResolver).GetMethod(nameof(IFormatterResolver.GetFormatter))!
            .MakeGenericMethod(kind.RecordType).Invoke(MasterDataMessagePackResolver.Instance, null);

        // Must come before the comparison: with no attribute and no listed formatter both sides
        // would be null and compare as equal.
        Assert.NotNull(named);
        Assert.Equal(named, listed?.GetType());
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void TheTableDescribesItsDbNamePropertiesAndIndexes(string record)
    {
        var kind = MasterKind.Of(record);
        // CreateMetaTable is static and takes no arguments, hence the two nulls: no target and no
        // argument array.
        var description = (MasterTableDescription)kind.TableType.GetMethod("CreateMetaTable")!.Invoke(null, null)!;

        Assert.Equal((kind.RecordType, kind.TableType, kind.DbName),
            (description.RecordType, description.TableType, description.DbName));
        Assert.Equal(kind.Fields.Select(f => f.Name), description.Properties);
        // The primary key comes first, is an int and is unique. The comparison below depends on
        // this order.
        var expected = new List<(string, Type, bool)> { (kind.PrimaryKey, typeof(int), true) };
        if (kind.SecondaryKey.Length > 0)
        {
            // A secondary key is not unique, and its type comes from the field list because it
            // varies: ArenaClassId of CpuCosmePresetMaster is an int, FromBgmName of
            // StreamChangeBgmMaster a string.
            expected.Add((kind.SecondaryKey, kind.Fields.Single(f => f.Name == kind.SecondaryKey).Type, false));
        }
        Assert.Equal(expected, description.Indexes.Select(i => (i.KeyProperty, i.KeyType, i.IsUnique)));
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void TheTableNamesItsLookupsAfterItsKeys(string record)
    {
        var kind = MasterKind.Of(record);
        // The four names for the primary key. UserRankMaster, for example, gives FindByUserRankId,
        // TryFindByUserRankId, FindClosestByUserRankId and FindRangeByUserRankId.
        var lookups = new[] { "FindBy", "TryFindBy", "FindClosestBy", "FindRangeBy" }.Select(l => l + kind.PrimaryKey).ToList();
        if (kind.SecondaryKey.Length > 0)
        {
            // The secondary set differs: it has a SortBy and no TryFindBy. A table with a
            // secondary key therefore has eight lookups, the others four.
            lookups.AddRange(new[] { "SortBy", "FindBy", "FindClosestBy", "FindRangeBy" }.Select(l => l + kind.SecondaryKey));
        }
        // DeclaredOnly leaves out what the table inherits. Reflection also returns property
        // accessors as methods, so a public property declared on the table itself would show up
        // here as a get_ name and fail the test.
        var declared = kind.TableType.GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
            .Select(m => m.Name);

        // Sorting both sides makes declaration order irrelevant but keeps duplicates, so an added
        // overload of a lookup fails as well.
        Assert.Equal(lookups.Order(StringComparer.Ordinal), declared.Order(StringComparer.Ordinal));
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void TheRecordImplementsItsInterfaceWithTheExposedGettersInDeclarationOrder(string record)
    {
        var kind = MasterKind.Of(record);
        // The interface may live in either of two assemblies: the one holding the records is tried
        // first, then the one that declares IUnitMaster. GetType returns null for an unknown name,
        // which is what lets the fallback run.
        var contract = MasterKind.Assembly.GetType("Velloran.Quorin.MasterData.I" + record)
            ?? typeof(IUnitMaster).Assembly.GetType("Velloran.Quorin.MasterData.I" + record);
        Assert.NotNull(contract);
        Assert.True(contract.IsInterface && contract.IsAssignableFrom(kind.RecordType));
        // ExposedFields removes the LeftOut names from the full list. StreamThumbnailMaster leaves
        // out ImageId, so only StreamThumbnailId is expected; HelpMaster has "*", so only HelpId
        // is.
        Assert.Equal(kind.ExposedFields, MasterKind.Properties(contract).Select(p => (p.Name, p.PropertyType)));
    }

    [Theory]
    [MemberData(nameof(Records))]
    public void RowsRoundTripThroughATableBodyOfNameKeyedMaps(string record)
    {
        var kind = MasterKind.Of(record);
        // The array is created with the record type as its element type, so that it can be handed
        // on as an array of that record although the type is known only at run time.
        var rows = Array.CreateInstance(kind.RecordType, 2);
        rows.SetValue(SampleRows.Distinct(kind.RecordType, 1), 0);
        // The number passed to each sample is its primary key: the lookup at the end of this test
        // asks for key 2 and expects this second row. Rows are placed in ascending key order.
        rows.SetValue(SampleRows.ZeroAndEmpty(kind.RecordType, 2), 1);
        var body = SampleRows.Body(rows);

        // Walks the raw bytes instead of deserializing, since a formatter that wrote and read the
        // same wrong layout would still round trip. The walk covers the first row: an array header
        // of 2, then a map header with one entry per field.
        var reader = new MessagePackReader(body);
        Assert.Equal(2, reader.ReadArrayHeader());
        Assert.Equal(kind.Fields.Length, reader.ReadMapHeader());
        foreach (var (name, _) in kind.Fields)
        {
            Assert.Equal(name, reader.ReadString());
            // Steps over one whole value, whatever its type, which leaves the reader on the next
            // key name.
            reader.Skip();
        }

        // Deserialize is closed over the record type by reflection. The bytes are wrapped in
        // ReadOnlyMemory by hand because Invoke does not apply the implicit conversion the
        // compiler would use in a direct call.
        var back = (Array)typeof(MasterTableBody).GetMethod(nameof(MasterTableBody.Deserialize))!
            .MakeGenericMethod(kind.RecordType)
            .Invoke(null, [new ReadOnlyMemory<byte>(body), MessagePackSerializerOptions.Standard])!;
        Assert.Equal(2, back.Length);
        foreach (var property in MasterKind.Properties(kind.RecordType))
        {
            // The first row carries the distinct sample, so a value stored under another field's
            // name shows up; the second covers zero and empty values.
            Assert.Equal(property.GetValue(rows.GetValue(0)), property.GetValue(back.GetValue(0)));
            Assert.Equal(property.GetValue(rows.GetValue(1)), property.GetValue(back.GetValue(1)));
        }
        // Because back is typed as Array, it is passed as one constructor argument. Cast to
        // object[], it would be taken as the argument list itself, with each row as a separate
        // argument.
        var table = Activator.CreateInstance(kind.TableType, back)!;
        var found = kind.TableType.GetMethod("FindBy" + kind.PrimaryKey)!.Invoke(table, [2]);
        // Same, not Equal: the table has to hand out the row instance it was given, not a copy.
        Assert.Same(back.GetValue(1), found);
    }

    /// <summary>
    /// Compares two decoding paths for the same bytes. The expected side is what the serializer
    /// returns, not the sample rows; the round trip test ties that result to the samples.
    /// </summary>
    [Theory]
    [MemberData(nameof(Records))]
    public void ADatabaseDecodesEachTableToTheRowsTheSerializerDecodes(string record)
    {
        var kind = MasterKind.Of(record);
        var dbName = MasterTableList.Tables.Single(t => t.Record == record).DbName;
        var rows = Array.CreateInstance(kind.RecordType, 2);
        rows.SetValue(SampleRows.Distinct(kind.RecordType, 1), 0);
        rows.SetValue(SampleRows.ZeroAndEmpty(kind.RecordType, 2), 1);
        var body = SampleRows.Body(rows);
        var serialized = (Array)typeof(MasterTableBody).GetMethod(nameof(MasterTableBody.Deserialize))!
            .MakeGenericMethod(kind.RecordType)
            .Invoke(null, [new ReadOnlyMemory<byte>(body), MessagePackSerializerOptions.Standard])!;

        // Assembles a binary holding just this one table, opens a database on it and fetches the
        // table by its db name, so the lookup by name is exercised too.
        var table = MemoryDatabase.GetTable(new MemoryDatabase(MemoryDatabaseBinary.Assemble([KeyValuePair.Create(dbName, body)])), dbName)!;
        // The table's row type is unknown at compile time, so All is read by reflection and its
        // items are taken as plain objects. ToArray runs through the rows once and keeps them for
        // indexing.
        var decoded = ((System.Collections.IEnumerable)table.GetType().GetProperty("All")!.GetValue(table)!).Cast<object>().ToArray();

        // Checked before indexing, so that a wrong row count is reported as such. The rows are
        // then compared by position, which also requires All to yield key 1 before key 2.
        Assert.Equal(2, decoded.Length);
        foreach (var property in MasterKind.Properties(kind.RecordType))
        {
            Assert.Equal(property.GetValue(serialized.GetValue(0)), property.GetValue(decoded[0]));
            Assert.Equal(property.GetValue(serialized.GetValue(1)), property.GetValue(decoded[1]));
        }
    }
}

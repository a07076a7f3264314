/*
 * Checks both ways to get from rows or an existing database to a new one. The database builder
 * yields a binary, which the tests read back through the MemoryDatabase constructor; the immutable
 * builder yields a database object directly and reuses the tables that were not replaced. Expected
 * rows come from DatabaseFixtures.
 */
using MessagePack;
using Quorin.MasterData.Tests.AllTables;
using Velloran.Quorin.MasterData;
using static Quorin.MasterData.Tests.Database.DatabaseFixtures;

namespace Quorin.MasterData.Tests.Database;

/// <summary>The two builders a database converts to: a new database with tables replaced, and a database binary.</summary>
public class DatabaseBuilderTests
{
    private static readonly MasterKind Unit = MasterKind.Of("UnitMaster");

    public static TheoryData<bool> WithResolver => [false, true];

    [Theory]
    [MemberData(nameof(WithResolver))]
    public void ADatabaseWrittenByItsDatabaseBuilderReadsBackEqual(bool withResolver)
    {
        var tables = SampleTables();
        var db = Direct(tables);

        var builder = withResolver ? db.ToDatabaseBuilder(MessagePackSerializerOptions.Standard.Resolver) : db.ToDatabaseBuilder();
        var read = new MemoryDatabase(builder.Build());

        Assert.All(tables, t => Assert.Equal(Values(db, t.Kind), Values(read, t.Kind)));
        // Two empty tables would also compare equal above, so the count ties the result to the
        // sample rows, of which each table has 1 to 4.
        Assert.All(tables, t => Assert.Equal(t.Rows.Length, Values(read, t.Kind).Length));
    }

    [Fact]
    public void TheDatabaseBuilderPutsTheRowsInKeyOrderAndTakesEachTableOnce()
    {
        // The keys are out of order on purpose: the builder has to sort them to 10, 20, 30.
        var builder = new DatabaseBuilder().Append((UnitMaster[])Rows(Unit, 30, 10, 20));

        var read = new MemoryDatabase(builder.Build());

        Assert.Equal([10, 20, 30], read.UnitMasterTable.All.Select(row => row.UnitId));
        Assert.Equal(0, read.ItemMasterTable.Count);
        // A second append for the same record type is refused even though its key is new and a
        // build has already taken place.
        Assert.Throws<ArgumentException>(() => builder.Append((UnitMaster[])Rows(Unit, 1)));
        Assert.Throws<ArgumentException>(() => builder.Append(new[] { "not a record" }));
    }

    [Fact]
    public void TheImmutableBuilderReplacesOneTableAndSharesTheOthersWithTheDatabaseItCameFrom()
    {
        var db = Direct(SampleTables());
        // Read before the replacement, so that the later comparison shows whether the source
        // database changed.
        var unitsBefore = Values(db, Unit);
        var builder = db.ToImmutableBuilder();

        builder.ReplaceAll((UnitMaster[])Rows(Unit, 7, 5, 6));
        var built = builder.Build();

        Assert.Equal([5, 6, 7], built.UnitMasterTable.All.Select(row => row.UnitId));
        Assert.Equal(unitsBefore, Values(db, Unit));
        Assert.Same(db.ItemMasterTable, built.ItemMasterTable);
        Assert.Same(db.WeaponMasterTable, built.WeaponMasterTable);
        // A second build hands out the same replaced table instance instead of making another.
        Assert.Same(built.UnitMasterTable, builder.Build().UnitMasterTable);
        Assert.Throws<ArgumentException>(() => builder.ReplaceAll(new[] { "not a record" }));
    }
}

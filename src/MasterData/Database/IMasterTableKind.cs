using MessagePack;
using MessagePack.Formatters;
using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// What the database, its resolvers and its checks need of one table kind, without naming its
/// record and table types.
/// </summary>
internal interface IMasterTableKind
{
    /// <summary>The table's name in the database header and in its asset address.</summary>
    string TableName { get; }

    Type RecordType { get; }

    MasterTableDescription CreateDescription();

    /// <summary>Reads the table's rows from the body, checked, not yet made a table.</summary>
    object ReadRows(MemoryDatabaseBody body);

    /// <summary>The table of rows <see cref="ReadRows"/> gave; of no rows for none.</summary>
    object CreateTable(object? rows);

    object GetTable(MemoryDatabase database);

    /// <summary>A table of the rows (of the record type) in primary key order; rows of one key keep their order.</summary>
    object CreateSortedTable(object rows);

    /// <summary>The table body of the rows (of the record type) in primary key order.</summary>
    byte[] CreateBody(object rows, MessagePackSerializerOptions options);

    /// <summary>The rows of the database's table, in stored order.</summary>
    object RowsOf(MemoryDatabase database);

    void ValidateUnique(MemoryDatabase database, MasterValidationResult result);

    /// <summary>A new formatter of the record type.</summary>
    IMessagePackFormatter CreateRecordFormatter();

    /// <summary>A new formatter of arrays of the record type.</summary>
    IMessagePackFormatter CreateArrayFormatter();
}

/// <summary>One table kind, reached through its types alone: the list of kinds is data, not code per kind.</summary>
internal sealed class MasterTableKind<TRow, TTable, TFormatter> : IMasterTableKind
    where TRow : class
    where TTable : MasterTable<TRow>, IMasterTableOf<TRow, TTable>
    where TFormatter : IMessagePackFormatter<TRow?>, new()
{
    public string TableName { get; } = MasterTableDescription.DbNameOf(typeof(TRow).Name);

    public Type RecordType => typeof(TRow);

    public MasterTableDescription CreateDescription() => TTable.CreateMetaTable();

    public object ReadRows(MemoryDatabaseBody body) => body.Rows<TRow>(TableName, typeof(TFormatter));

    public object CreateTable(object? rows) => TTable.Create(rows as MasterRows<TRow> ?? MasterRows<TRow>.Empty);

    public object GetTable(MemoryDatabase database) => database.TableOf<TTable>(this);

    public object CreateSortedTable(object rows) => TTable.Create(MasterRows<TRow>.Decoded(Sorted(rows)));

    public byte[] CreateBody(object rows, MessagePackSerializerOptions options) => MessagePackSerializer.Serialize(Sorted(rows), options);

    public object RowsOf(MemoryDatabase database) => database.TableOf<TTable>(this).All;

    private static TRow[] Sorted(object rows) => [.. ((IEnumerable<TRow>)rows).OrderBy(TTable.Create(MasterRows<TRow>.Empty).PrimaryKeySelector)];

    public void ValidateUnique(MemoryDatabase database, MasterValidationResult result) => database.TableOf<TTable>(this).ValidateUnique(result);

    public IMessagePackFormatter CreateRecordFormatter() => new TFormatter();

    public IMessagePackFormatter CreateArrayFormatter() => new ArrayFormatter<TRow>();
}

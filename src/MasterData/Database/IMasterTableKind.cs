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

    /// <summary>Reads the table's rows from the body and stores the table in the database.</summary>
    void Extract(MemoryDatabase database, MemoryDatabaseBody body);

    object GetTable(MemoryDatabase database);

    void ValidateUnique(MemoryDatabase database, MasterValidationResult result);

    /// <summary>A new formatter of the record type.</summary>
    IMessagePackFormatter CreateRecordFormatter();

    /// <summary>A new formatter of arrays of the record type.</summary>
    IMessagePackFormatter CreateArrayFormatter();
}

internal sealed class MasterTableKind<TRow, TTable, TFormatter>(
    Func<MasterRows<TRow>, TTable> create,
    Func<MasterTableDescription> describe,
    Func<MemoryDatabase, TTable> get,
    Action<MemoryDatabase, TTable> set) : IMasterTableKind
    where TRow : class
    where TTable : MasterTable<TRow>
    where TFormatter : IMessagePackFormatter<TRow?>, new()
{
    public string TableName { get; } = MasterTableDescription.DbNameOf(typeof(TRow).Name);

    public Type RecordType => typeof(TRow);

    public MasterTableDescription CreateDescription() => describe();

    public void Extract(MemoryDatabase database, MemoryDatabaseBody body) => set(database, create(body.Rows<TRow>(TableName)));

    public object GetTable(MemoryDatabase database) => get(database);

    public void ValidateUnique(MemoryDatabase database, MasterValidationResult result) => get(database).ValidateUnique(result);

    public IMessagePackFormatter CreateRecordFormatter() => new TFormatter();

    public IMessagePackFormatter CreateArrayFormatter() => new ArrayFormatter<TRow>();
}

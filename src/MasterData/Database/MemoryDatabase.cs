using MessagePack;
using MessagePack.Formatters;
using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// The 96 master tables in memory, one property per table. A database is complete when its
/// constructor returns and never changes afterwards; a reload builds a new one.
/// </summary>
public sealed partial class MemoryDatabase : MemoryDatabaseBase
{
    private static MasterMetaDatabase? metaTable;

    /// <summary>
    /// Reads a database binary (see <see cref="MemoryDatabaseBase"/>). A table the header does not
    /// name is empty; header entries naming no table are ignored.
    /// </summary>
    public MemoryDatabase(byte[] databaseBinary, bool internString = true, IFormatterResolver? formatterResolver = null,
        int maxDegreeOfParallelism = 1, Action<string, MessagePackSerializationException>? tableUnreadable = null)
        : base(databaseBinary, internString, formatterResolver, maxDegreeOfParallelism, tableUnreadable)
    {
    }

    /// <summary>The table of that name, or null for any other text.</summary>
    public static object? GetTable(MemoryDatabase db, string? tableName)
    {
        ArgumentNullException.ThrowIfNull(db);
        return tableName is not null && KindsByName.TryGetValue(tableName, out var kind) ? kind.GetTable(db) : null;
    }

    /// <summary>The descriptions of the 96 tables in table order, made once.</summary>
    public static MasterMetaDatabase GetMetaDatabase() =>
        metaTable ??= new MasterMetaDatabase(Kinds.Select(kind => kind.CreateDescription()));

    /// <summary>Reports every repeated primary key of every table; never throws on bad data.</summary>
    public MasterValidationResult Validate()
    {
        var result = new MasterValidationResult();
        // No record kind has checks of single records, so the primary keys are all there is to check.
        foreach (var kind in Kinds)
        {
            kind.ValidateUnique(this, result);
        }
        return result;
    }

    protected override void Init(Dictionary<string, (int Offset, int Count)> header, ReadOnlyMemory<byte> databaseBinary,
        MessagePackSerializerOptions options, int maxDegreeOfParallelism)
    {
        var body = new MemoryDatabaseBody(header, databaseBinary, options, TableUnreadable);
        if (maxDegreeOfParallelism == 1)
        {
            InitSequential(body);
        }
        else
        {
            InitParallel(body, maxDegreeOfParallelism);
        }
    }

    private void InitSequential(MemoryDatabaseBody body)
    {
        foreach (var kind in Kinds)
        {
            kind.Extract(this, body);
        }
    }

    /// <summary>Each table is read by an action of its own that writes only its own property.</summary>
    private void InitParallel(MemoryDatabaseBody body, int maxDegreeOfParallelism)
    {
        var actions = Kinds.Select(kind => (Action)(() => kind.Extract(this, body))).ToArray();
        Parallel.Invoke(new ParallelOptions { MaxDegreeOfParallelism = maxDegreeOfParallelism }, actions);
    }

    private static MasterTableKind<TRow, TTable, TFormatter> Kind<TRow, TTable, TFormatter>(Func<MasterRows<TRow>, TTable> create,
        Func<MasterTableDescription> describe, Func<MemoryDatabase, TTable> get, Action<MemoryDatabase, TTable> set)
        where TRow : class
        where TTable : MasterTable<TRow>
        where TFormatter : IMessagePackFormatter<TRow?>, new() =>
        new(create, describe, get, set);
}

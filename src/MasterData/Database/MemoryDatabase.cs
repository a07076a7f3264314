using MessagePack;
using MessagePack.Formatters;
using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// The 96 master tables in memory, one property per table. A database is complete when its
/// constructor returns and never changes afterwards; a reload builds a new one. A table read from
/// a binary is made when it is first asked for, from the rows the constructor checked.
/// </summary>
public sealed partial class MemoryDatabase : MemoryDatabaseBase
{
    private static MasterMetaDatabase? metaTable;

    /// <summary>Per table kind: the table, once made.</summary>
    private readonly object?[] _tables = new object?[Kinds.Length];

    /// <summary>Per table kind: the rows read from the binary, until the table is made of them.</summary>
    private readonly object?[] _rows = new object?[Kinds.Length];

    /// <summary>
    /// Reads a database binary (see <see cref="MemoryDatabaseBase"/>). A table the header does not
    /// name is empty; header entries naming no table are ignored.
    /// </summary>
    public MemoryDatabase(byte[] databaseBinary, bool internString = true, IFormatterResolver? formatterResolver = null,
        int maxDegreeOfParallelism = 1, Action<string, MessagePackSerializationException>? tableUnreadable = null)
        : base(databaseBinary, internString, formatterResolver, maxDegreeOfParallelism, tableUnreadable)
    {
    }

    /// <summary>A database of tables made already, one per kind in table order.</summary>
    internal MemoryDatabase(object[] tables) => _tables = tables;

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

    /// <summary>A builder of a new database that starts from this one's tables.</summary>
    public ImmutableBuilder ToImmutableBuilder() => new(this);

    /// <summary>A builder of a database binary, written without a resolver of its own, to which every table's rows are appended.</summary>
    public DatabaseBuilder ToDatabaseBuilder() => ToDatabaseBuilder(null);

    /// <summary>The same, written with <paramref name="formatterResolver"/>.</summary>
    public DatabaseBuilder ToDatabaseBuilder(IFormatterResolver? formatterResolver)
    {
        var builder = new DatabaseBuilder(formatterResolver);
        foreach (var kind in Kinds) builder.Append(kind, kind.RowsOf(this));
        return builder;
    }

    /// <summary>The position in the table list of the table of a record type.</summary>
    /// <exception cref="ArgumentException">The type is no master record type.</exception>
    internal static int KindIndexOf(Type recordType) =>
        Array.FindIndex(Kinds, kind => kind.RecordType == recordType) is >= 0 and var index
            ? index
            : throw new ArgumentException($"{recordType.Name} is no master record type.", nameof(recordType));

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
        for (var i = 0; i < Kinds.Length; i++)
        {
            _rows[i] = Kinds[i].ReadRows(body);
        }
    }

    /// <summary>Each table is read by an action of its own that writes only its own entry.</summary>
    private void InitParallel(MemoryDatabaseBody body, int maxDegreeOfParallelism)
    {
        var actions = Enumerable.Range(0, Kinds.Length).Select(i => (Action)(() => _rows[i] = Kinds[i].ReadRows(body))).ToArray();
        Parallel.Invoke(new ParallelOptions { MaxDegreeOfParallelism = maxDegreeOfParallelism }, actions);
    }

    /// <summary>The table of a kind of the list.</summary>
    internal TTable TableOf<TTable>(IMasterTableKind kind)
        where TTable : class =>
        Table<TTable>(Array.IndexOf(Kinds, kind));

    /// <summary>The table of the kind; threads that race to make it all get the one made first.</summary>
    private TTable Table<TTable>(int kind)
        where TTable : class
    {
        if (Volatile.Read(ref _tables[kind]) is TTable table)
        {
            return table;
        }
        var made = Kinds[kind].CreateTable(_rows[kind]);
        var first = Interlocked.CompareExchange(ref _tables[kind], made, null) ?? made;
        _rows[kind] = null;
        return (TTable)first;
    }
}

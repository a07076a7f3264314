using MessagePack;
using MessagePack.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// Writes a database binary, the form a <see cref="MemoryDatabase"/> is read from: each table appended
/// becomes a body of its rows in primary key order, LZ4-compressed, behind a header in the order appended.
/// </summary>
public sealed class DatabaseBuilder
{
    private readonly MessagePackSerializerOptions _options;
    private readonly List<KeyValuePair<string, byte[]>> _tables = [];

    public DatabaseBuilder()
        : this(null)
    {
    }

    /// <param name="formatterResolver">The resolver the rows are written with; the serializer's standard one when none is given.</param>
    public DatabaseBuilder(IFormatterResolver? formatterResolver) =>
        _options = MessagePackSerializerOptions.Standard.WithResolver(formatterResolver ?? StandardResolverOnFirstUse.Instance).WithCompression(MessagePackCompression.Lz4Block);

    /// <summary>Appends the table of the rows' record type.</summary>
    /// <exception cref="ArgumentException"><typeparamref name="TRow"/> is no master record type, or its table was appended already.</exception>
    public DatabaseBuilder Append<TRow>(IEnumerable<TRow> rows)
        where TRow : class
    {
        ArgumentNullException.ThrowIfNull(rows);
        var kind = MemoryDatabase.Kinds[MemoryDatabase.KindIndexOf(typeof(TRow))];
        Append(kind, rows);
        return this;
    }

    /// <summary>The header and the bodies of the tables appended.</summary>
    public byte[] Build() => MemoryDatabaseBinary.Assemble(_tables);

    internal void Append(IMasterTableKind kind, object rows)
    {
        if (_tables.Exists(table => table.Key == kind.TableName)) throw new ArgumentException($"The table {kind.TableName} was appended already.", nameof(rows));
        _tables.Add(KeyValuePair.Create(kind.TableName, kind.CreateBody(rows, _options)));
    }
}

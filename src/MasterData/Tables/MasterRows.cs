using MessagePack;

namespace Velloran.Quorin.MasterData.Tables;

/// <summary>
/// The rows of a table read from a database binary: either decoded already, or a table body that
/// was checked when the database was read and is decoded when the rows are first asked for. The
/// body's bytes are kept until then.
/// </summary>
internal sealed class MasterRows<TRow>
    where TRow : class
{
    private readonly ReadOnlyMemory<byte> _body;
    private readonly MessagePackSerializerOptions? _options;
    private TRow[]? _decoded;

    private MasterRows(TRow[]? decoded, ReadOnlyMemory<byte> body, MessagePackSerializerOptions? options, int count)
    {
        _decoded = decoded;
        _body = body;
        _options = options;
        Count = count;
    }

    public static MasterRows<TRow> Empty { get; } = Decoded([]);

    public int Count { get; }

    public static MasterRows<TRow> Decoded(TRow[] rows) => new(rows, default, null, rows.Length);

    /// <summary>A body of <paramref name="count"/> rows that decodes without failing.</summary>
    public static MasterRows<TRow> Checked(ReadOnlyMemory<byte> body, MessagePackSerializerOptions options, int count) =>
        new(null, body, options, count);

    /// <summary>The rows; decoding them may run on several threads at once, and each gets the same rows.</summary>
    public TRow[] Get()
    {
        if (_decoded is { } rows)
        {
            return rows;
        }
        Interlocked.CompareExchange(ref _decoded, MasterTableBody.DecodeChecked<TRow>(_body, _options!), null);
        return _decoded;
    }
}

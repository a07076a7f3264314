using MessagePack;
using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// The part of a database binary after its header, with the header's ranges and the options the
/// table bodies are decoded with.
/// </summary>
internal sealed class MemoryDatabaseBody
{
    private readonly IReadOnlyDictionary<string, (int Offset, int Count)> _header;
    private readonly ReadOnlyMemory<byte> _bytes;
    private readonly MessagePackSerializerOptions _options;
    private readonly Action<string, MessagePackSerializationException>? _tableUnreadable;

    internal MemoryDatabaseBody(IReadOnlyDictionary<string, (int Offset, int Count)> header, ReadOnlyMemory<byte> bytes,
        MessagePackSerializerOptions options, Action<string, MessagePackSerializationException>? tableUnreadable)
    {
        _header = header;
        _bytes = bytes;
        _options = options;
        _tableUnreadable = tableUnreadable;
    }

    /// <summary>
    /// The rows of the named table, or none when the header does not name it. A range outside the
    /// body fails. A body that does not decode fails too, unless the database was given a handler
    /// for unreadable tables: then the handler hears of it and the table has no rows.
    /// <paramref name="recordFormatter"/> is the formatter the record type's attribute names.
    /// </summary>
    public MasterRows<TRow> Rows<TRow>(string tableName, Type recordFormatter)
        where TRow : class
    {
        if (!_header.TryGetValue(tableName, out var range))
        {
            return MasterRows<TRow>.Empty;
        }
        if (range.Offset < 0 || range.Count < 0 || range.Offset > _bytes.Length - range.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(tableName),
                $"The range ({range.Offset}, {range.Count}) of table {tableName} lies outside the {_bytes.Length} bytes of the database body.");
        }
        try
        {
            return MasterTableBody.Open<TRow>(_bytes.Slice(range.Offset, range.Count), _options, recordFormatter);
        }
        catch (MessagePackSerializationException error) when (_tableUnreadable is not null)
        {
            _tableUnreadable(tableName, error);
            return MasterRows<TRow>.Empty;
        }
    }
}

using System.Buffers;
using System.Text;
using System.Text.Json;

namespace Quorin.DevServer.Players;

/// <summary>
/// Many rows of one table as one JSON array of arrays, for a single statement that inserts them all in
/// order (<c>INSERT ... SELECT ... FROM json_each($rows) ORDER BY key</c>): a new player's hundreds of rows
/// then cost SQLite a handful of statements instead of one each.
/// </summary>
internal static class RowBatch
{
    /// <summary>The rows, each an array of its values (numbers or texts) in the order the statement reads them.</summary>
    public static string Of<T>(IEnumerable<T> rows, Action<Utf8JsonWriter, T> values)
    {
        var buffer = new ArrayBufferWriter<byte>();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartArray();
            foreach (var row in rows)
            {
                json.WriteStartArray();
                values(json, row);
                json.WriteEndArray();
            }
            json.WriteEndArray();
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }
}

using System.Buffers;
using MessagePack;

namespace Velloran.Quorin.MasterData;

/// <summary>Joins plain table bodies behind a header into the binary a <see cref="MemoryDatabase"/> reads.</summary>
public static class MemoryDatabaseBinary
{
    /// <summary>
    /// The header maps each table name, in the order given, to its body's offset and length; the
    /// bodies follow unchanged, back to back.
    /// </summary>
    public static byte[] Assemble(IEnumerable<KeyValuePair<string, byte[]>> tables)
    {
        ArgumentNullException.ThrowIfNull(tables);
        var header = new Dictionary<string, (int, int)>(StringComparer.Ordinal);
        var bodies = new ArrayBufferWriter<byte>();
        foreach (var (name, body) in tables)
        {
            header.Add(name, (bodies.WrittenCount, body.Length));
            bodies.Write(body);
        }
        var binary = new ArrayBufferWriter<byte>();
        MessagePackSerializer.Serialize(binary, header, HeaderFormatterResolver.Options);
        binary.Write(bodies.WrittenSpan);
        return binary.WrittenSpan.ToArray();
    }
}

using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// Decodes the body of one master table: a MessagePack array of records in ascending primary-key
/// order, or that array compressed as one LZ4 block inside an extension of type 99 that starts with
/// the uncompressed length. Table bodies are downloaded, so every malformed body, and one with
/// bytes after its array in the range the header gives it, ends in a
/// <see cref="MessagePackSerializationException"/> the loader can report.
/// </summary>
public static class MasterTableBody
{
    public const sbyte Lz4BlockExtensionType = 99;

    /// <summary>An LZ4 block turns each of its bytes into at most 255 bytes of output.</summary>
    private const int Lz4MaxExpansion = 255;

    public static TRow[] Deserialize<TRow>(ReadOnlyMemory<byte> body, MessagePackSerializerOptions options)
        where TRow : class
    {
        ArgumentNullException.ThrowIfNull(options);
        var compression = IsLz4Block(body) ? MessagePackCompression.Lz4Block : MessagePackCompression.None;
        var rows = WholeMessage.Deserialize<TRow?[]?>(body, options.WithCompression(compression))
            ?? throw new MessagePackSerializationException($"The body of a {typeof(TRow).Name} table is nil.");
        var absent = Array.IndexOf(rows, null);
        if (absent >= 0)
        {
            // A table holds no absent rows: every lookup reads a key from each row it passes.
            throw new MessagePackSerializationException($"Row {absent} of a {typeof(TRow).Name} table body is nil.");
        }
        return rows!;
    }

    /// <summary>
    /// Whether the body is an LZ4 block extension; refuses one whose declared length could not
    /// come out of its compressed bytes, before anything is allocated for it.
    /// </summary>
    private static bool IsLz4Block(ReadOnlyMemory<byte> body)
    {
        var reader = new MessagePackReader(body);
        try
        {
            if (reader.End || reader.NextMessagePackType != MessagePackType.Extension)
            {
                return false;
            }
            var header = reader.ReadExtensionFormatHeader();
            if (header.TypeCode != Lz4BlockExtensionType)
            {
                return false;
            }
            var payload = reader.ReadRaw(header.Length);
            var payloadReader = new MessagePackReader(payload);
            var declared = payloadReader.ReadInt64();
            var compressed = payload.Length - payloadReader.Consumed;
            if (declared < 0 || declared > compressed * Lz4MaxExpansion)
            {
                throw new MessagePackSerializationException(
                    $"An LZ4 block of {compressed} bytes cannot hold the {declared} bytes it declares.");
            }
            return true;
        }
        catch (Exception e) when (e is EndOfStreamException or OverflowException)
        {
            throw new MessagePackSerializationException("The LZ4 block header of a master table body is malformed.", e);
        }
    }
}

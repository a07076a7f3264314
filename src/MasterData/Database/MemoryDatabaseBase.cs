using MessagePack;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// A database read from one binary: a MessagePack map from table name to the offset and length of
/// the table's body, then the bodies. Offsets count from the first byte after the map.
/// </summary>
public abstract class MemoryDatabaseBase
{
    protected MemoryDatabaseBase()
    {
    }

    /// <param name="databaseBinary">The header followed by the table bodies.</param>
    /// <param name="internString">Whether every text read from the tables goes through the process-wide string pool.</param>
    /// <param name="formatterResolver">The resolver of the bodies' types; the serializer's standard one when none is given.</param>
    /// <param name="maxDegreeOfParallelism">How many tables may be read at once; below 1 counts as 1.</param>
    /// <param name="tableUnreadable">
    /// When given, a table whose body does not decode is reported here and left empty instead of
    /// failing the construction; it may be called from several threads when tables are read in parallel.
    /// </param>
    protected MemoryDatabaseBase(byte[] databaseBinary, bool internString, IFormatterResolver? formatterResolver,
        int maxDegreeOfParallelism, Action<string, MessagePackSerializationException>? tableUnreadable)
    {
        ArgumentNullException.ThrowIfNull(databaseBinary);
        var header = ReadHeader(databaseBinary, out var headerLength);
        var resolver = formatterResolver ?? StandardResolverOnFirstUse.Instance;
        if (internString)
        {
            resolver = new InternStringResolver(resolver);
        }
        // The binary is downloaded: the bodies are read with the depth guard of untrusted data.
        var options = new MessagePackSerializerOptions(resolver)
            .WithSecurity(MessagePackSecurity.UntrustedData)
            .WithCompression(MessagePackCompression.Lz4Block);
        TableUnreadable = tableUnreadable;
        Init(header, databaseBinary.AsMemory(headerLength), options, Math.Max(1, maxDegreeOfParallelism));
    }

    protected Action<string, MessagePackSerializationException>? TableUnreadable { get; }

    /// <summary>
    /// The header map, read as the header resolver's formatters read it and failing as the serializer
    /// fails, without the serializer: a database is often the first thing a process decodes.
    /// </summary>
    private static Dictionary<string, (int Offset, int Count)> ReadHeader(byte[] databaseBinary, out int headerLength)
    {
        var reader = new MessagePackReader(databaseBinary);
        var security = MessagePackSecurity.UntrustedData;
        Dictionary<string, (int Offset, int Count)> header;
        try
        {
            if (reader.TryReadNil())
            {
                throw new MessagePackSerializationException("The database header is nil.");
            }
            var count = reader.ReadMapHeader();
            security.DepthStep(ref reader);
            // The runtime's string map already turns to randomised hashing when names collide, so the
            // serializer's collision-resistant comparer (and the cipher library it loads) is not needed.
            header = new Dictionary<string, (int Offset, int Count)>(count, StringComparer.Ordinal);
            for (var i = 0; i < count; i++)
            {
                var name = reader.ReadString();
                header.Add(name!, HeaderFormatterResolver.IntIntValueTupleFormatter.Read(ref reader));
            }
            reader.Depth--;
        }
        catch (Exception error) when (error is not MessagePackSerializationException)
        {
            throw new MessagePackSerializationException($"Failed to deserialize {typeof(Dictionary<string, (int, int)>)} value.", error);
        }
        headerLength = (int)reader.Consumed;
        return header;
    }

    /// <summary>Reads every table of the database; called once, by the binary constructor.</summary>
    protected abstract void Init(Dictionary<string, (int Offset, int Count)> header, ReadOnlyMemory<byte> databaseBinary,
        MessagePackSerializerOptions options, int maxDegreeOfParallelism);
}

using System.Collections.Immutable;
using MessagePack;
using MessagePack.Resolvers;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;
using Velloran.Quorin.MasterData.Formatters;
using Velloran.Quorin.MasterData.Tables;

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
    /// The rows of a body as a table reads them: a body of master records, plain or compressed (then
    /// uncompressed now), is checked now, as thoroughly as decoding would check it, and decoded when
    /// the rows are first asked for; records the options decode with a formatter of their own are
    /// decoded now. <paramref name="recordFormatter"/> is the formatter the record type's attribute names.
    /// </summary>
    internal static MasterRows<TRow> Open<TRow>(ReadOnlyMemory<byte> body, MessagePackSerializerOptions options, Type recordFormatter)
        where TRow : class
    {
        ArgumentNullException.ThrowIfNull(options);
        var compressed = IsLz4Block(body);
        if (!DecodesAsMasterRecords<TRow>(options.Resolver, recordFormatter))
        {
            return MasterRows<TRow>.Decoded(Deserialize<TRow>(body, options));
        }
        var plain = compressed ? Uncompressed(body) : body;
        return MasterRows<TRow>.Checked(plain, options, Check<TRow>(plain, options));
    }

    /// <summary>
    /// Decodes a plain body of master records that <see cref="Open{TRow}"/> checked: the records are read straight
    /// from the bytes by their layout, without the serializer's resolver and array formatter, which a
    /// fresh process would first have to build.
    /// </summary>
    internal static TRow[] DecodeChecked<TRow>(ReadOnlyMemory<byte> plain, MessagePackSerializerOptions options)
        where TRow : class
    {
        var reader = new MessagePackReader(plain);
        var rows = new TRow[reader.ReadArrayHeader()];
        options.Security.DepthStep(ref reader);
        for (var i = 0; i < rows.Length; i++)
        {
            rows[i] = MasterRecordFormatter<TRow>.Read(ref reader, options)
                ?? throw new MessagePackSerializationException($"Row {i} of a {typeof(TRow).Name} table body is nil.");
        }
        return rows;
    }

    /// <summary>
    /// The bytes an LZ4 block extension holds, uncompressed by the serializer as it would be for
    /// decoding; the extension must fill the body.
    /// </summary>
    private static byte[] Uncompressed(ReadOnlyMemory<byte> body) =>
        WholeMessage.Deserialize<UncompressedBody>(body, UncompressedBody.Options).Bytes;

    /// <summary>
    /// Whether the resolver decodes the records with their master record formatter. The standard
    /// resolver (texts interned or not) takes a record's formatter from its attribute, which names
    /// the formatter given: asking the resolver would build its cache of the kind on the way to the
    /// game's start, and reading the attribute costs more than the check of a small table.
    /// </summary>
    private static bool DecodesAsMasterRecords<TRow>(IFormatterResolver resolver, Type recordFormatter)
        where TRow : class =>
        resolver is InternStringResolver { Inner: StandardResolver or StandardResolverOnFirstUse } or StandardResolver or StandardResolverOnFirstUse
            ? recordFormatter.IsSubclassOf(typeof(MasterRecordFormatter<TRow>))
            : resolver.GetFormatter<TRow>() is MasterRecordFormatter<TRow>;

    /// <summary>Reads a plain body as <see cref="Deserialize"/> does, failing where it fails, and gives its row count.</summary>
    private static int Check<TRow>(ReadOnlyMemory<byte> body, MessagePackSerializerOptions options)
        where TRow : class
    {
        var fields = MasterRecordLayout<TRow>.Fields;
        var reader = new MessagePackReader(body);
        var span = body.Span;
        int count;
        var at = 0;
        try
        {
            if (reader.TryReadNil())
            {
                throw new MessagePackSerializationException($"The body of a {typeof(TRow).Name} table is nil.");
            }
            count = reader.ReadArrayHeader();
            options.Security.DepthStep(ref reader);
            at = (int)reader.Consumed;
            // Most records are read straight from the bytes; any other one by a reader of its own that starts there.
            for (var i = MasterRecordCheck.CheckPlainRows(span, ref at, count, fields); i < count;
                 i += 1 + MasterRecordCheck.CheckPlainRows(span, ref at, count - i - 1, fields))
            {
                at += CheckRecord<TRow>(body[at..], reader.Depth, options, fields, i);
            }
        }
        catch (Exception error) when (error is not MessagePackSerializationException)
        {
            // As the serializer reports what fails inside a formatter.
            throw new MessagePackSerializationException($"Failed to deserialize {typeof(TRow?[])} value.", error);
        }
        if (at != body.Length)
        {
            throw new MessagePackSerializationException(
                $"{body.Length - at} bytes follow the {typeof(TRow).Name}[] message in a frame of {body.Length} bytes.");
        }
        return count;
    }

    /// <summary>Checks the record (row <paramref name="row"/>) at the start of the bytes with the serializer's reader, and gives its length.</summary>
    private static int CheckRecord<TRow>(ReadOnlyMemory<byte> bytes, int depth, MessagePackSerializerOptions options, ImmutableArray<MasterField> fields, int row)
    {
        var record = new MessagePackReader(bytes) { Depth = depth };
        if (record.TryReadNil())
        {
            throw new MessagePackSerializationException($"Row {row} of a {typeof(TRow).Name} table body is nil.");
        }
        MasterRecordCheck.Check(ref record, options, fields);
        return (int)record.Consumed;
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

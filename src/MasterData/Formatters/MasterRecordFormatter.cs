using System.Buffers;
using System.Collections.Immutable;
using MessagePack;
using MessagePack.Formatters;

namespace Velloran.Quorin.MasterData.Formatters;

/// <summary>
/// The stored form of a master record: a map from property name to value, every property written
/// in declaration order. Reading matches keys by their exact bytes in any order, skips keys the
/// record does not have, leaves missing properties at their zero value and lets a repeated key's
/// later value win. Nil stands for an absent record.
/// </summary>
public abstract class MasterRecordFormatter<TRow> : IMessagePackFormatter<TRow?>
    where TRow : class
{
    public void Serialize(ref MessagePackWriter writer, TRow? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }
        var fields = MasterRecordLayout<TRow>.Fields;
        writer.WriteMapHeader(fields.Length);
        foreach (var field in fields)
        {
            writer.WriteRaw(field.EncodedName);
            field.Codec.Write(ref writer, field.Get(value));
        }
    }

    public TRow? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        ArgumentNullException.ThrowIfNull(options);
        options.Security.DepthStep(ref reader);
        try
        {
            var fields = MasterRecordLayout<TRow>.Fields;
            var values = (object?[])MasterRecordLayout<TRow>.Zeros.Clone();
            var count = reader.ReadMapHeader();
            var expected = 0;
            for (var i = 0; i < count; i++)
            {
                var index = ReadKey(ref reader, fields, expected);
                if (index < 0)
                {
                    reader.Skip();
                    continue;
                }
                values[index] = fields[index].Codec.Read(ref reader, options);
                expected = index + 1;
            }
            return MasterRecordLayout<TRow>.Create(values);
        }
        finally
        {
            reader.Depth--;
        }
    }

    /// <summary>
    /// Reads one key and gives the index of its property, or -1 for a key the record does not
    /// have. Keys usually come in declaration order, so the property after the last one read is
    /// tried first.
    /// </summary>
    private static int ReadKey(ref MessagePackReader reader, ImmutableArray<MasterField> fields, int expected)
    {
        if (reader.NextMessagePackType != MessagePackType.String)
        {
            reader.Skip();
            return -1;
        }
        ReadOnlySpan<byte> key;
        if (!reader.TryReadStringSpan(out key))
        {
            key = reader.ReadStringSequence()!.Value.ToArray();
        }
        if (expected < fields.Length && key.SequenceEqual(fields[expected].Utf8Name))
        {
            return expected;
        }
        for (var i = 0; i < fields.Length; i++)
        {
            if (key.SequenceEqual(fields[i].Utf8Name))
            {
                return i;
            }
        }
        return -1;
    }
}

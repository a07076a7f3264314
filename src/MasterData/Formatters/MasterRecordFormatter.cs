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

    public TRow? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) => Read(ref reader, options);

    /// <summary>Reads one stored record, or nil as null, as the formatter does; for callers that hold no formatter.</summary>
    internal static TRow? Read(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }
        var values = (object?[])MasterRecordLayout<TRow>.Zeros.Clone();
        ReadFields(ref reader, options, values);
        return MasterRecordLayout<TRow>.Create(values);
    }

    // The values go to their property's slot.
    private static void ReadFields(ref MessagePackReader reader, MessagePackSerializerOptions options, object?[] values)
    {
        ArgumentNullException.ThrowIfNull(options);
        options.Security.DepthStep(ref reader);
        try
        {
            var fields = MasterRecordLayout<TRow>.Fields;
            var count = reader.ReadMapHeader();
            var expected = 0;
            for (var i = 0; i < count; i++)
            {
                var index = MasterRecordCheck.ReadKey(ref reader, fields, expected);
                if (index < 0)
                {
                    reader.Skip();
                    continue;
                }
                values[index] = fields[index].Codec.Read(ref reader, options);
                expected = index + 1;
            }
        }
        finally
        {
            reader.Depth--;
        }
    }
}

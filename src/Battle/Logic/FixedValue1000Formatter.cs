using MessagePack;
using MessagePack.Formatters;

namespace Velloran.Quorin.Logic;

/// <summary>
/// Wire form of <see cref="FixedValue1000"/>: an array of one element, the raw count of
/// thousandths as a MessagePack integer in its shortest form.
/// </summary>
public sealed class FixedValue1000Formatter : IMessagePackFormatter<FixedValue1000>
{
    public void Serialize(ref MessagePackWriter writer, FixedValue1000 value, MessagePackSerializerOptions options)
    {
        writer.WriteArrayHeader(1);
        writer.Write(value.FixedValue);
    }

    public FixedValue1000 Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            throw new InvalidOperationException("typecode is null, struct not supported");

        options.Security.DepthStep(ref reader);
        var count = reader.ReadArrayHeader();
        var fixedValue = 0L;
        for (var i = 0; i < count; i++)
        {
            if (i == 0)
                fixedValue = reader.ReadInt64();
            else
                reader.Skip();
        }
        reader.Depth--;
        return FixedValue1000.CreateFromFix(fixedValue);
    }
}

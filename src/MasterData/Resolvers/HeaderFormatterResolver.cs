using MessagePack;
using MessagePack.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// The formatters of a database header, a map from table name to the offset and length of the
/// table's body, and nothing else.
/// </summary>
public sealed class HeaderFormatterResolver : IFormatterResolver
{
    public static readonly HeaderFormatterResolver Instance = new();

    /// <summary>The serializer's standard options with this resolver and the guards of untrusted data: no compression.</summary>
    internal static readonly MessagePackSerializerOptions Options =
        MessagePackSerializerOptions.Standard.WithResolver(Instance).WithSecurity(MessagePackSecurity.UntrustedData);

    private HeaderFormatterResolver()
    {
    }

    public IMessagePackFormatter<T>? GetFormatter<T>()
    {
        object? formatter = typeof(T) switch
        {
            _ when typeof(T) == typeof(Dictionary<string, (int, int)>) => new DictionaryFormatter<string, (int, int)>(),
            _ when typeof(T) == typeof(string) => NullableStringFormatter.Instance,
            _ when typeof(T) == typeof((int, int)) => new IntIntValueTupleFormatter(),
            _ when typeof(T) == typeof(int) => Int32Formatter.Instance,
            _ => null,
        };
        return (IMessagePackFormatter<T>?)formatter;
    }

    /// <summary>
    /// A pair of 32-bit integers as a two-element array, each item in the fixed five-byte form
    /// whatever its value: the header's length does not depend on the offsets it holds.
    /// </summary>
    public sealed class IntIntValueTupleFormatter : IMessagePackFormatter<(int, int)>
    {
        public void Serialize(ref MessagePackWriter writer, (int, int) value, MessagePackSerializerOptions options)
        {
            writer.WriteArrayHeader(2);
            writer.WriteInt32(value.Item1);
            writer.WriteInt32(value.Item2);
        }

        public (int, int) Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) => Read(ref reader);

        internal static (int, int) Read(ref MessagePackReader reader)
        {
            if (reader.IsNil)
            {
                throw new InvalidOperationException("Data is Nil, ValueTuple can not be null.");
            }
            if (reader.ReadArrayHeader() != 2)
            {
                throw new InvalidOperationException("Invalid ValueTuple count");
            }
            var item1 = reader.ReadInt32();
            var item2 = reader.ReadInt32();
            return (item1, item2);
        }
    }
}

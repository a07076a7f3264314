using System.Buffers;
using MessagePack;
using MessagePack.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// Every byte a message's reader holds, read as one value: with compression on, the serializer
/// uncompresses an LZ4 block before it hands the reader to the formatter, so this is the block's content.
/// </summary>
internal sealed class UncompressedBody(byte[] bytes)
{
    /// <summary>Options that read a compressed body into its uncompressed bytes.</summary>
    public static MessagePackSerializerOptions Options { get; } =
        new MessagePackSerializerOptions(Resolver.Instance).WithCompression(MessagePackCompression.Lz4Block);

    public byte[] Bytes { get; } = bytes;

    private sealed class Resolver : IFormatterResolver
    {
        public static readonly Resolver Instance = new();

        public IMessagePackFormatter<T>? GetFormatter<T>() =>
            typeof(T) == typeof(UncompressedBody) ? (IMessagePackFormatter<T>)(object)Formatter.Instance : null;
    }

    internal sealed class Formatter : IMessagePackFormatter<UncompressedBody?>
    {
        public static readonly Formatter Instance = new();

        public void Serialize(ref MessagePackWriter writer, UncompressedBody? value, MessagePackSerializerOptions options) =>
            throw new NotSupportedException("An uncompressed body is only read.");

        public UncompressedBody? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
        {
            var rest = reader.Sequence.Slice(reader.Position);
            reader.ReadRaw(rest.Length);
            return new UncompressedBody(rest.ToArray());
        }
    }
}

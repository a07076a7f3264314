using MessagePack;
using MessagePack.Formatters;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>
/// An encoder of a record that the rules write many times a turn: the writing is spelled out member
/// by member, in the generated encoder's order and forms, with the member encoders taken from
/// <see cref="NestedFormatter{T}"/>; the reading stays the generated encoder's.
/// </summary>
[ExcludeFormatterFromSourceGeneratedResolver]
internal abstract class HandWrittenEncoder<T> : IMessagePackFormatter<T?>
    where T : class
{
    private static readonly IMessagePackFormatter<T?> Generated = GeneratedMessagePackResolver.Instance.GetFormatter<T?>()!;

    public void Serialize(ref MessagePackWriter writer, T? value, MessagePackSerializerOptions options)
    {
        if (value is null)
        {
            writer.WriteNil();
            return;
        }

        Write(ref writer, value, options);
    }

    public T? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) => Generated.Deserialize(ref reader, options);

    protected abstract void Write(ref MessagePackWriter writer, T value, MessagePackSerializerOptions options);
}

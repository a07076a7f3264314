using System.Runtime.InteropServices;
using MessagePack;
using MessagePack.Formatters;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>
/// An encoder of a record that the rules write many times a turn: the writing is spelled out member
/// by member, in the generated encoder's order and forms, with the member encoders taken from
/// <see cref="NestedFormatter{T}"/> and the enumerations written as their numbers; the reading stays
/// the generated encoder's.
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

    /// <summary>A list of records as the serializer's list encoder writes it: nil, or its length and each record.</summary>
    protected static void WriteAll<TItem>(ref MessagePackWriter writer, List<TItem>? items, IMessagePackFormatter<TItem?> item, MessagePackSerializerOptions options)
        where TItem : class
    {
        if (items is null)
            writer.WriteNil();
        else
            WriteEach(ref writer, CollectionsMarshal.AsSpan(items), item, options);
    }

    /// <summary>An array of records as the serializer's array encoder writes it.</summary>
    protected static void WriteAll<TItem>(ref MessagePackWriter writer, TItem[]? items, IMessagePackFormatter<TItem?> item, MessagePackSerializerOptions options)
        where TItem : class
    {
        if (items is null)
            writer.WriteNil();
        else
            WriteEach(ref writer, items, item, options);
    }

    private static void WriteEach<TItem>(ref MessagePackWriter writer, ReadOnlySpan<TItem> items, IMessagePackFormatter<TItem?> item, MessagePackSerializerOptions options)
        where TItem : class
    {
        writer.WriteArrayHeader(items.Length);
        foreach (var each in items)
            item.Serialize(ref writer, each, options);
    }
}

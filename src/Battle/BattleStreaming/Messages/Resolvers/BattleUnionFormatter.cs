/*
 * Writes and reads a union value, choosing the record's formatter by exact runtime type when
 * writing and by integer key when reading. A derived class registers its cases through Add, which
 * must happen before the first Serialize or Deserialize, since an unregistered case is dropped
 * without an exception. The record bodies go to the formatters of the options' resolver.
 */
using MessagePack;
using MessagePack.Formatters;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>
/// A tagged union on the battle wire: [key, body], the key always in its five-byte int32 form.
/// A value whose exact type has no key is written as nil; an unknown key reads as null, its body skipped.
/// </summary>
public abstract class BattleUnionFormatter<TUnion> : IMessagePackFormatter<TUnion?>
    where TUnion : class
{
    private static readonly string InvalidDataMessage =
        "Invalid Union data was detected. Type:global::" + typeof(TUnion).FullName;

    private readonly Dictionary<Type, IUnionCase> casesByType = [];
    private readonly Dictionary<int, IUnionCase> casesByKey = [];

    /// <summary>
    /// Registers one case object under both lookups; Dictionary.Add throws ArgumentException when
    /// the type or the key is already taken.
    /// </summary>
    protected void Add<T>(int key)
        where T : class, TUnion
    {
        var unionCase = new UnionCase<T>(key);
        casesByType.Add(typeof(T), unionCase);
        casesByKey.Add(key, unionCase);
    }

    public void Serialize(ref MessagePackWriter writer, TUnion? value, MessagePackSerializerOptions options)
    {
        if (value is null || !casesByType.TryGetValue(value.GetType(), out var unionCase))
        {
            writer.WriteNil();
            return;
        }

        // Key 5 gives the bytes 92 D2 00 00 00 05, then the record; Write(int) would shrink the
        // key to one byte.
        writer.WriteArrayHeader(2);
        writer.WriteInt32(unionCase.Key);
        unionCase.Serialize(ref writer, value, options);
    }

    public TUnion? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
            return null;

        if (reader.ReadArrayHeader() != 2)
            throw new InvalidOperationException(InvalidDataMessage);

        // Counts one more nesting level and throws past the options' limit, so deeply nested input
        // fails before it exhausts the stack; the Depth decrement below pairs with it.
        options.Security.DepthStep(ref reader);
        var key = reader.ReadInt32();
        TUnion? result = null;
        if (casesByKey.TryGetValue(key, out var unionCase))
            result = unionCase.Deserialize(ref reader, options);
        else
            reader.Skip();
        reader.Depth--;
        return result;
    }

    private interface IUnionCase
    {
        int Key { get; }

        void Serialize(ref MessagePackWriter writer, TUnion value, MessagePackSerializerOptions options);

        TUnion? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options);
    }

    private sealed class UnionCase<T>(int key) : IUnionCase
        where T : class, TUnion
    {
        public int Key => key;

        public void Serialize(ref MessagePackWriter writer, TUnion value, MessagePackSerializerOptions options) =>
            options.Resolver.GetFormatterWithVerify<T>().Serialize(ref writer, (T)value, options);

        public TUnion? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
            options.Resolver.GetFormatterWithVerify<T>().Deserialize(ref reader, options);
    }
}

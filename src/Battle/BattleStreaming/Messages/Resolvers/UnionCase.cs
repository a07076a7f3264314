using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>One case of a union: its key and the record type it stands for.</summary>
public abstract class UnionCase<TUnion>(int key, Type recordType)
    where TUnion : class
{
    public int Key { get; } = key;

    public Type RecordType { get; } = recordType;

    public abstract void Serialize(ref MessagePackWriter writer, TUnion value, MessagePackSerializerOptions options);

    public abstract TUnion? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options);
}

/// <summary>A union case whose record is read and written by the record's own formatter.</summary>
public sealed class UnionCase<TUnion, TRecord>(int key) : UnionCase<TUnion>(key, typeof(TRecord))
    where TUnion : class
    where TRecord : class, TUnion
{
    public override void Serialize(ref MessagePackWriter writer, TUnion value, MessagePackSerializerOptions options) =>
        options.Resolver.GetFormatterWithVerify<TRecord>().Serialize(ref writer, (TRecord)value, options);

    public override TUnion? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options) =>
        options.Resolver.GetFormatterWithVerify<TRecord>().Deserialize(ref reader, options);
}

using MessagePack;
using MessagePack.Formatters;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>
/// A tagged union on the wire, shared by the battle room's messages and the game API: nil, or a
/// two-element array of the case key and the case record. The key is always written in the
/// five-byte int32 form; any integer form is read. A value whose exact type has no case is written
/// as nil; an unknown key reads as an absent element (its body skipped) so that peers can add cases,
/// and is told to <see cref="SkippedUnionCases"/> options.
/// </summary>
public abstract class UnionFormatter<TUnion> : IMessagePackFormatter<TUnion?>
    where TUnion : class
{
    private readonly Dictionary<Type, UnionCase<TUnion>> byType;
    private readonly Dictionary<int, UnionCase<TUnion>> byKey;

    protected UnionFormatter(IReadOnlyCollection<UnionCase<TUnion>> cases)
    {
        byType = cases.ToDictionary(c => c.RecordType);
        byKey = cases.ToDictionary(c => c.Key);
    }

    public IEnumerable<UnionCase<TUnion>> Cases => byKey.Values;

    public void Serialize(ref MessagePackWriter writer, TUnion? value, MessagePackSerializerOptions options)
    {
        if (value is null || !byType.TryGetValue(value.GetType(), out var unionCase))
        {
            writer.WriteNil();
            return;
        }

        writer.WriteArrayHeader(2);
        writer.WriteInt32(unionCase.Key);
        unionCase.Serialize(ref writer, value, options);
    }

    public TUnion? Deserialize(ref MessagePackReader reader, MessagePackSerializerOptions options)
    {
        if (reader.TryReadNil())
        {
            return null;
        }

        if (reader.ReadArrayHeader() != 2)
        {
            throw new InvalidOperationException("Invalid Union data was detected. Type:global::" + typeof(TUnion).FullName);
        }

        options.Security.DepthStep(ref reader);
        TUnion? result = null;
        var key = reader.ReadInt32();
        if (byKey.TryGetValue(key, out var unionCase))
        {
            result = unionCase.Deserialize(ref reader, options);
        }
        else
        {
            reader.Skip();
            (options as SkippedUnionCases)?.Add(typeof(TUnion), key);
        }

        reader.Depth--;
        return result;
    }
}

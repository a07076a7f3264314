using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>
/// Decoding options that remember each union element read as absent because no case has its key,
/// so that the caller can report what it dropped. One instance serves one decode.
/// </summary>
public sealed class SkippedUnionCases(MessagePackSerializerOptions options) : MessagePackSerializerOptions(options)
{
    private readonly List<(Type Union, int Key)> _skipped = [];

    /// <summary>The union type and the key of every dropped element, in reading order.</summary>
    public IReadOnlyList<(Type Union, int Key)> Skipped => _skipped;

    internal void Add(Type union, int key) => _skipped.Add((union, key));
}

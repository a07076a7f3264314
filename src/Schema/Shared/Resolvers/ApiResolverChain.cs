using MessagePack;
using MessagePack.Resolvers;
using BattleMessageResolver = Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers.ApiMessagePackResolver;

namespace Velloran.Quorin.Api.Main.Shared.Resolvers;

/// <summary>
/// The serializer's chain of registries, asked in order; the first that answers a type wins. The built-in
/// formatters and the one for untyped values come first, then the game API registry, the battle hub's and
/// the battle message registries, and the master-data registries. The standard set comes last: it makes
/// formatters at run time for any attributed type, so it would take every schema and battle type away from
/// its own registry if it were asked earlier.
/// </summary>
public static class ApiResolverChain
{
    /// <summary>The links of the chain, in the order they are asked.</summary>
    /// <param name="battleHub">The registries generated with the battle hub's client; none while it has none.</param>
    /// <param name="masterData">The table database's registry, then the master records'.</param>
    public static IReadOnlyList<IFormatterResolver> Links(
        IReadOnlyList<IFormatterResolver> battleHub, IReadOnlyList<IFormatterResolver> masterData) =>
    [
        BuiltinResolver.Instance,
        PrimitiveObjectResolver.Instance,
        ApiMessagePackResolver.Instance,
        .. battleHub,
        BattleMessageResolver.Instance,
        .. masterData,
        StandardResolver.Instance,
    ];

    /// <summary>The chain as one resolver, which keeps each type's answer once found.</summary>
    public static IFormatterResolver Create(
        IReadOnlyList<IFormatterResolver> battleHub, IReadOnlyList<IFormatterResolver> masterData) =>
        CompositeResolver.Create([.. Links(battleHub, masterData)]);
}

using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>Serializer options for the battle messages, which arrive from peers and are not trusted.</summary>
public static class BattleMessagePackOptions
{
    /// <summary>
    /// The serializer's built-in encoders (primitives, strings, decimals, arrays and lists of primitives),
    /// the hub's argument lists and the battle message encoders, with the nesting depth guard of
    /// untrusted data. A stream message is decoded with <see cref="WholeMessage"/>, since its frame
    /// gives its length.
    /// </summary>
    public static readonly MessagePackSerializerOptions Default = MessagePackSerializerOptions.Standard
        .WithResolver(BattleFormatterResolver.Instance)
        .WithSecurity(MessagePackSecurity.UntrustedData);
}

using MessagePack;
using MessagePack.Resolvers;
using Velloran.Quorin.Api.Main.Shared.Resolvers;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The serializer settings the game API bodies are written and read with.</summary>
public static class ApiMessagePackOptions
{
    /// <summary>
    /// The standard formatters, then the game API records. Answers come from the network, so the
    /// untrusted-data settings bound the nesting depth (500) instead of leaving it unlimited.
    /// </summary>
    public static MessagePackSerializerOptions Default { get; } = MessagePackSerializerOptions.Standard
        .WithResolver(CompositeResolver.Create(StandardResolver.Instance, ApiMessagePackResolver.Instance))
        .WithSecurity(MessagePackSecurity.UntrustedData)
        .WithCompression(MessagePackCompression.None);
}

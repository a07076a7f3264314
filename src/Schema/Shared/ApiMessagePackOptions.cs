using MessagePack;
using Velloran.Quorin.Api.Main.Shared.Resolvers;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The serializer settings the game API bodies are written and read with.</summary>
public static class ApiMessagePackOptions
{
    /// <summary>The settings with the registries that exist so far.</summary>
    public static MessagePackSerializerOptions Default { get; } = Create([], []);

    /// <summary>
    /// The settings over the chain of registries (<see cref="ApiResolverChain"/>). Answers come from the
    /// network, so the untrusted-data settings bound the nesting depth (500) instead of leaving it unlimited.
    /// Messages are not compressed.
    /// </summary>
    public static MessagePackSerializerOptions Create(
        IReadOnlyList<IFormatterResolver> battleHub, IReadOnlyList<IFormatterResolver> masterData) =>
        MessagePackSerializerOptions.Standard
            .WithResolver(ApiResolverChain.Create(battleHub, masterData))
            .WithSecurity(MessagePackSecurity.UntrustedData)
            .WithCompression(MessagePackCompression.None);
}

using Grpc.Core;
using MessagePack;
using VlPkg.Hub;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>Registers the battle hub's client with the hub framework, once.</summary>
public static class BattleHubInitializer
{
    // Other callers wait while the first registers.
    private static readonly Lazy<Factory> Registered = new(static () =>
    {
        var factory = new Factory();
        StreamingHubClient.Register(factory);
        return factory;
    });

    public static void Register() => _ = Registered.Value;

    private sealed class Factory : IStreamingHubClientFactory<IBattleHub, IBattleHubReceiver>
    {
        public IBattleHub Create(CallInvoker callInvoker, IBattleHubReceiver receiver, string? host, CallOptions option, MessagePackSerializerOptions serializerOptions, object? logger) =>
            new BattleHubClient(callInvoker, host, option, serializerOptions, logger);
    }
}

using Grpc.Core;
using MessagePack;
using VlPkg.Hub;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>Registers the battle hub's client with the hub framework, once.</summary>
public static class BattleHubInitializer
{
    private static readonly Factory CachedFactory = new();
    private static bool isRegistered;

    public static void Register()
    {
        if (isRegistered) return;
        isRegistered = true;
        StreamingHubClient.Register(CachedFactory);
    }

    private sealed class Factory : IStreamingHubClientFactory<IBattleHub, IBattleHubReceiver>
    {
        public IBattleHub Create(CallInvoker callInvoker, IBattleHubReceiver receiver, string? host, CallOptions option, MessagePackSerializerOptions serializerOptions, object? logger) =>
            new BattleHubClient(callInvoker, host, option, serializerOptions, logger);
    }
}

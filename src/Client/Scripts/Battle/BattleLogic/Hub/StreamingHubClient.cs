using Grpc.Core;
using MessagePack;

namespace VlPkg.Hub;

/// <summary>Makes the generated client of one hub interface pair.</summary>
public interface IStreamingHubClientFactory<out THub, in TReceiver>
{
    THub Create(CallInvoker callInvoker, TReceiver receiver, string? host, CallOptions option, MessagePackSerializerOptions serializerOptions, object? logger);
}

/// <summary>The hub framework's entry: the registered client factories, and the connect that uses them.</summary>
public static class StreamingHubClient
{
    private static readonly Dictionary<(Type Hub, Type Receiver), object> Factories = [];

    public static void Register<THub, TReceiver>(IStreamingHubClientFactory<THub, TReceiver> factory)
    {
        lock (Factories) Factories[(typeof(THub), typeof(TReceiver))] = factory;
    }

    /// <summary>
    /// Makes the hub client through its registered factory and opens its streaming call with the
    /// call options' headers; the receiver gets the pushed messages.
    /// </summary>
    /// <exception cref="InvalidOperationException">No factory is registered for the pair.</exception>
    public static THub Connect<THub, TReceiver>(
        ChannelBase channel, TReceiver receiver, string? host, CallOptions option, MessagePackSerializerOptions serializerOptions, object? logger)
        where TReceiver : class
    {
        ArgumentNullException.ThrowIfNull(channel);
        object? factory;
        lock (Factories) Factories.TryGetValue((typeof(THub), typeof(TReceiver)), out factory);
        if (factory is not IStreamingHubClientFactory<THub, TReceiver> typed)
        {
            throw new InvalidOperationException($"No hub client is registered for {typeof(THub).Name} and {typeof(TReceiver).Name}.");
        }
        var hub = typed.Create(channel.CreateCallInvoker(), receiver, host, option, serializerOptions, logger);
        if (hub is not StreamingHubClientBase<THub, TReceiver> client)
        {
            throw new InvalidOperationException($"The registered client of {typeof(THub).Name} is not a streaming hub client.");
        }
        client.Connect(receiver);
        return hub;
    }
}

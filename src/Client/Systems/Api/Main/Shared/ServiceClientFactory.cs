using Grpc.Core;
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The registered makers of the unary service clients, one per service interface.</summary>
public static class ServiceClientFactory
{
    private static readonly Dictionary<Type, Func<CallInvoker, MessagePackSerializerOptions, IReadOnlyList<IClientFilter>, object>> Factories = [];

    /// <summary>Sets or replaces the maker of the service's client.</summary>
    public static void Register<T>(Func<CallInvoker, MessagePackSerializerOptions, IReadOnlyList<IClientFilter>, T> factory)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        lock (Factories) Factories[typeof(T)] = factory;
    }

    /// <summary>A new client of the service over the invoker, with the options and the filters in their order.</summary>
    /// <exception cref="InvalidOperationException">No maker is registered for the service.</exception>
    public static T Create<T>(CallInvoker callInvoker, MessagePackSerializerOptions options, IReadOnlyList<IClientFilter> filters)
        where T : class
    {
        Func<CallInvoker, MessagePackSerializerOptions, IReadOnlyList<IClientFilter>, object>? factory;
        lock (Factories) Factories.TryGetValue(typeof(T), out factory);
        if (factory is null) throw new InvalidOperationException("No client is registered for " + typeof(T).Name + ".");
        return (T)factory(callInvoker, options, filters);
    }
}

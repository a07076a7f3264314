namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Registers the game service's client with the service client factory, once per process.</summary>
public static class RpcInitializer
{
    // Other callers wait while the first registers.
    private static readonly Lazy<bool> Registered = new(static () =>
    {
        ServiceClientFactory.Register<IQuorinService>(static (callInvoker, options, filters) =>
            new QuorinServiceClient(callInvoker, options, filters, ApiSettings.CallDeadline));
        return true;
    });

    public static bool isRegistered => Registered.IsValueCreated;

    public static void Register() => _ = Registered.Value;
}

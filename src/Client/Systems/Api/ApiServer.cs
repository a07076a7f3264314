using Quorin.Engine;
using Systems.Api.Server;

namespace Velloran.Quorin.Api;

/// <summary>Holds the selected server environment.</summary>
public static class ApiServer
{
    private static readonly Ambient<Server?> ServerSlot = new();

    public static Server? Server
    {
        get => ServerSlot.Value;
        private set => ServerSlot.Value = value;
    }

    public static bool ExistSelectServer => Server is not null;

    /// <summary>Selects the environment; the login, battle and web endpoints follow it.</summary>
    public static void SetServer(Server? server)
    {
        Server = server;
        ApiSettings.SelectEndpoints();
    }
}

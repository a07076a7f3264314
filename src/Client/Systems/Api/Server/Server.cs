using Systems.Api.Server.Environment;
using Systems.Api.Server.Interface;
using Velloran.Quorin.Api;

namespace Systems.Api.Server;

/// <summary>The selected server environment. Only <see cref="ServerType.Live"/> has an environment of its own.</summary>
public sealed class Server
{
    private IServer? _server;

    /// <summary>Selects nothing.</summary>
    public Server()
    {
    }

    public Server(ServerType type) => ChangeServer(type);

    /// <summary>Selects an environment given by the caller: the desktop's server address or the loopback dev server.</summary>
    public Server(ServerType type, IServer environment)
    {
        SelectServer = type;
        _server = environment;
    }

    public ServerType SelectServer { get; private set; }

    /// <summary>Stores the type; for <see cref="ServerType.Live"/> also a new live environment, for others the environment stays.</summary>
    public void ChangeServer(ServerType type)
    {
        SelectServer = type;
        if (type == ServerType.Live) _server = new LiveServer();
    }

    public string GetSubDomain() => _server?.GetSubDomain() ?? "";

    /// <summary>The environment's endpoints; all empty while it has none.</summary>
    public (ApiSettings.Network GameApi, ApiSettings.Network Login, ApiSettings.Network Battle, ApiSettings.Network Web) GetNetworkSettings() =>
        _server?.GetNetworkSettings() ?? (ApiSettings.Network.Empty, ApiSettings.Network.Empty, ApiSettings.Network.Empty, ApiSettings.Network.Empty);

    public string GetUrlPrefix() => _server?.GetUrlPrefix() ?? "";
}

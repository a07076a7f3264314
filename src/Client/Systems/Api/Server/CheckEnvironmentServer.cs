using Velloran.Quorin.Api;

namespace Systems.Api.Server;

public static class CheckEnvironmentServer
{
    /// <summary>Selects the live environment.</summary>
    public static void Run()
    {
        var server = new Server();
        server.ChangeServer(ServerType.Live);
        ApiServer.SetServer(server);
    }
}

using Velloran.Quorin.Api;

namespace Systems.Api.Server;

public static class CheckEnvironmentServer
{
    /// <summary>Selects the live environment, unless the program has chosen its servers already (the desktop's own address or development server).</summary>
    public static void Run()
    {
        if (ApiServer.ExistSelectServer) return;
        var server = new Server();
        server.ChangeServer(ServerType.Live);
        ApiServer.SetServer(server);
    }
}

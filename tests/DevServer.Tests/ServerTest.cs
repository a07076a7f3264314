using Quorin.DevServer.Hosting;

namespace Quorin.DevServer.Tests;

/// <summary>A test against a server of its own, with a client and one new installation's player signed in.</summary>
public abstract class ServerTest : IAsyncLifetime
{
    protected TestServer Server { get; private set; } = null!;

    protected GameClient Client { get; private set; } = null!;

    protected SignedIn Player { get; private set; } = null!;

    public virtual async Task InitializeAsync()
    {
        Server = await TestServer.StartAsync(Configure);
        Client = Server.Client();
        Player = await Client.SignInAsync();
    }

    public async Task DisposeAsync()
    {
        Client.Dispose();
        await Server.DisposeAsync();
    }

    protected virtual DevServerOptions Configure(DevServerOptions options) => options;
}

using System.Net;
using Microsoft.Extensions.DependencyInjection;
using Quorin.DevServer.Hosting;

namespace Quorin.DevServer.Tests;

/// <summary>The calls the server makes to itself once it is up.</summary>
public sealed class ServerWarmUpTests
{
    /// <summary>
    /// The warm-up's game call must reach the game API's own refusal of its token: a call the gRPC
    /// layer turned away before (a wrong content type, a missing frame) would leave that path cold.
    /// </summary>
    [Fact]
    public async Task TheGameCallIsRefusedForItsTokenByTheGameApi()
    {
        await using var server = await TestServer.StartAsync();
        using var http = new HttpClient();

        using var answer = await http.SendAsync(ServerWarmUp.RefusedGameCall(server.Address));
        await answer.Content.ReadAsByteArrayAsync();

        // A call that ends without a message carries its status in its headers alone.
        string Status(string name) => (answer.TrailingHeaders.TryGetValues(name, out var trailer) ? trailer : answer.Headers.GetValues(name)).Single();
        Assert.Equal(HttpStatusCode.OK, answer.StatusCode);
        Assert.Equal("106", Status("grpc-status"));
        Assert.Contains("not one this server holds", Uri.UnescapeDataString(Status("grpc-message")), StringComparison.Ordinal);
    }

    /// <summary>The warm-up's token form must be read whole and refused for its key, as a form of an old build is.</summary>
    [Fact]
    public async Task TheTokenFormIsRefusedForItsKey()
    {
        await using var server = await TestServer.StartAsync();
        using var http = new HttpClient();

        using var answer = await http.SendAsync(ServerWarmUp.RefusedTokenForm(server.Address));

        Assert.Equal(HttpStatusCode.Forbidden, answer.StatusCode);
        Assert.Contains("key does not match", await answer.Content.ReadAsStringAsync(), StringComparison.Ordinal);
    }

    [Fact]
    public async Task TheWarmUpsNewPlayerIsNotKeptAndTheFirstPlayerGetsTheFirstId()
    {
        await using var server = await TestServer.StartAsync();
        await server.Host.WarmedUp;
        using var client = server.Client();

        var first = await client.SignInAsync();

        var database = server.Host.Services.GetRequiredService<ServerContext>().Database;
        using var sql = await database.BeginReadAsync();
        Assert.Equal([(100001L, first.Install)], sql.Query("SELECT user_id, install_uuid FROM players", row => (row.GetInt64(0), row.GetString(1))));
        Assert.Equal(1, sql.Scalar<long>("SELECT COUNT(*) FROM access_tokens"));
    }
}

using System.Net;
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
        Assert.Equal("16", Status("grpc-status"));
        Assert.Contains("not one this server issued", Uri.UnescapeDataString(Status("grpc-message")), StringComparison.Ordinal);
    }
}

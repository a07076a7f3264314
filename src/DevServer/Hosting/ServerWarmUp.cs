using System.Net;

namespace Quorin.DevServer.Hosting;

/// <summary>
/// The server's first answers over each protocol cost far more than the later ones (the connection and
/// protocol code and the routes are made then). Once the server is up it asks itself once over HTTP/1.1
/// and once over HTTP/2, through its one address, for a path it does not serve, in the background, so
/// that this is done before a player's first request rather than during it. Nothing is changed by it.
/// </summary>
internal static class ServerWarmUp
{
    private const string Path = "/warm-up";

    public static async Task RunAsync(Uri address, CancellationToken stop)
    {
        using var http = new HttpClient();
        async Task Ask(Version version)
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, new Uri(address, Path)) { Version = version, VersionPolicy = HttpVersionPolicy.RequestVersionExact };
            using var answer = await http.SendAsync(request, stop).ConfigureAwait(false);
        }
        try
        {
            await Task.WhenAll(Ask(HttpVersion.Version11), Ask(HttpVersion.Version20)).ConfigureAwait(false);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            // Only the first answers' speed is lost.
        }
    }
}

using System.Net;
using System.Net.Http.Headers;
using Quorin.DevServer.Game;

namespace Quorin.DevServer.Hosting;

/// <summary>
/// The server's first answers over each protocol cost far more than the later ones (the connection and
/// protocol code, the routes and the game API's call path are made then). Once the server is up it asks
/// itself, through its one address and in the background, once over HTTP/1.1 and once over HTTP/2 for a
/// path it does not serve, and makes one game call whose access token no server issues, which is refused
/// before its batch is read. So this is done before a player's first request rather than during it.
/// Nothing is changed by it.
/// </summary>
internal static class ServerWarmUp
{
    private const string Path = "/warm-up";
    private const string UnknownToken = "warm-up";

    // One gRPC message frame: not compressed, no bytes.
    private static readonly byte[] EmptyMessage = [0, 0, 0, 0, 0];

    public static async Task RunAsync(Uri address, CancellationToken stop)
    {
        using var http = new HttpClient();
        async Task Send(HttpRequestMessage request)
        {
            using (request)
            {
                using var answer = await http.SendAsync(request, stop).ConfigureAwait(false);
                // A gRPC call ends with its trailers, after the body.
                await answer.Content.ReadAsByteArrayAsync(stop).ConfigureAwait(false);
            }
        }
        HttpRequestMessage Ask(Version version) =>
            new(HttpMethod.Get, new Uri(address, Path)) { Version = version, VersionPolicy = HttpVersionPolicy.RequestVersionExact };
        try
        {
            await Task.WhenAll(Send(Ask(HttpVersion.Version11)), Send(Ask(HttpVersion.Version20)), Send(RefusedGameCall(address))).ConfigureAwait(false);
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException)
        {
            // Only the first answers' speed is lost.
        }
    }

    internal static HttpRequestMessage RefusedGameCall(Uri address)
    {
        var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address, QuorinService.AccessMethod.FullName))
        {
            Version = HttpVersion.Version20,
            VersionPolicy = HttpVersionPolicy.RequestVersionExact,
            Content = new ByteArrayContent(EmptyMessage),
        };
        request.Content.Headers.ContentType = new MediaTypeHeaderValue("application/grpc");
        request.Headers.TE.Add(new TransferCodingWithQualityHeaderValue("trailers"));
        request.Headers.Add(CallHeaders.AuthToken, UnknownToken);
        return request;
    }
}

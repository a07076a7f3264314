using System.Net;
using System.Net.Http.Headers;
using Quorin.DevServer.Game;

namespace Quorin.DevServer.Hosting;

/// <summary>
/// The server's first answers over each protocol cost far more than the later ones (the connection and
/// protocol code, the routes and the game API's call path are made then), and so does its first new player
/// (the code and the statements that make one). As soon as the web host has started, while the content is
/// still read, the server asks it, in the background and straight at its two endpoints, once over HTTP/1.1
/// and once over HTTP/2 for a path it does not serve, sends a token form with a key no build has, and makes
/// one game call whose access token no server issues, each refused before anything is read of a player; then,
/// in a write session it does not commit, it makes
/// a new installation's player and token (<see cref="Login.TokenEndpoint.Grant"/>). So this is done before
/// a player's first request rather than during it. Nothing is changed by it.
/// </summary>
internal sealed class ServerWarmUp : IAsyncDisposable
{
    private const string Path = "/warm-up";
    private const string UnknownToken = "warm-up";

    // One gRPC message frame: not compressed, no bytes.
    private static readonly byte[] EmptyMessage = [0, 0, 0, 0, 0];

    private readonly CancellationTokenSource _stop = new();
    private readonly Task _run;

    private ServerWarmUp(Uri http1, Uri http2, ServerContext server) => _run = Task.Run(() => RunAsync(http1, http2, server, _stop.Token));

    /// <summary>Starts the warm-up against the web host's HTTP/1.1 and HTTP/2 endpoints and the server's player database.</summary>
    public static ServerWarmUp Start(IPEndPoint http1, IPEndPoint http2, ServerContext server) => new(Address(http1), Address(http2), server);

    /// <summary>The warm-up's end.</summary>
    public Task Finished => _run;

    /// <summary>Stops the warm-up and waits for its end.</summary>
    public async ValueTask DisposeAsync()
    {
        await _stop.CancelAsync().ConfigureAwait(false);
        await _run.ConfigureAwait(false);
        _stop.Dispose();
    }

    private static Uri Address(IPEndPoint endpoint) => new($"http://127.0.0.1:{endpoint.Port}/");

    private static async Task RunAsync(Uri http1, Uri http2, ServerContext server, CancellationToken stop)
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
        static HttpRequestMessage Ask(Uri address, Version version) =>
            new(HttpMethod.Get, new Uri(address, Path)) { Version = version, VersionPolicy = HttpVersionPolicy.RequestVersionExact };
        try
        {
            await Task.WhenAll(Send(Ask(http1, HttpVersion.Version11)), Send(Ask(http2, HttpVersion.Version20)), Send(RefusedGameCall(http2)), Send(RefusedTokenForm(http1)))
                .ConfigureAwait(false);
            // A new installation's token, as the login server grants one, in a session that is not committed.
            await server.Database.WriteAsync(sql => Login.TokenEndpoint.Grant(sql, server, Guid.NewGuid().ToString("D"), server.Time.GetUtcNow()), stop).ConfigureAwait(false);
        }
#pragma warning disable CA1031 // a start that fails reports its own fault; the warm-up only loses the first answers' speed
        catch (Exception)
#pragma warning restore CA1031
        {
        }
    }

    /// <summary>A token form whose request key no build has: read whole, then refused.</summary>
    internal static HttpRequestMessage RefusedTokenForm(Uri address) => new(HttpMethod.Post, new Uri(address, Login.TokenEndpoint.Path))
    {
        Content = new MultipartFormDataContent { { new StringContent(UnknownToken), "key" }, { new StringContent(Guid.Empty.ToString("D")), "uuid" } },
    };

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

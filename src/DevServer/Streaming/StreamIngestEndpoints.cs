using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.AspNetCore.Routing;
using Quorin.DevServer.Hosting;

namespace Quorin.DevServer.Streaming;

/// <summary>
/// The streaming service's ingest: a live stream's pictures (RGBA rows at most 1280 × 720) and sound
/// blocks (16-bit samples, at most <see cref="MaxAudioBytes"/>), each under the stream's token in the
/// "X-Stream-Token" header. It counts what it takes; a wrong token or size is refused.
/// </summary>
internal static class StreamIngestEndpoints
{
    public const string Root = "/stream";
    public const string TokenHeader = "X-Stream-Token";
    public const int MaxVideoBytes = 1280 * 720 * 4;
    public const int MaxAudioBytes = 1 << 20;

    public static void Map(IEndpointRouteBuilder routes, ServerContext server)
    {
        routes.MapPost(Root + "/{id}/video", async (string id, int w, int h, HttpRequest request) =>
        {
            if (w is < 1 or > 1280 || h is < 1 or > 720) return Results.BadRequest();
            var body = await Read(request, w * h * 4);
            if (body is null || body.Length != w * h * 4) return Results.BadRequest();
            return Taken(server.LiveStreams.Ingest(id, Token(request), s =>
            {
                s.VideoFrames++;
                s.LastFrameSize = (w, h);
            }));
        });
        routes.MapPost(Root + "/{id}/audio", async (string id, int rate, int channels, HttpRequest request) =>
        {
            if (rate is < 8000 or > 192000 || channels is < 1 or > 8) return Results.BadRequest();
            var body = await Read(request, MaxAudioBytes);
            if (body is null || body.Length % 2 != 0) return Results.BadRequest();
            return Taken(server.LiveStreams.Ingest(id, Token(request), s => s.AudioBytes += body.Length));
        });
    }

    private static string? Token(HttpRequest request) => request.Headers.TryGetValue(TokenHeader, out var value) ? value.ToString() : null;

    private static IResult Taken(LiveStream? stream) => stream is null ? Results.StatusCode(StatusCodes.Status403Forbidden) : Results.NoContent();

    /// <summary>The body when it is at most <paramref name="limit"/> bytes; none when longer.</summary>
    private static async Task<byte[]?> Read(HttpRequest request, int limit)
    {
        if (request.ContentLength > limit) return null;
        if (request.HttpContext.Features.Get<IHttpMaxRequestBodySizeFeature>() is { IsReadOnly: false } size) size.MaxRequestBodySize = limit + 1L;
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await request.Body.ReadAsync(chunk)) > 0)
        {
            if (buffer.Length + read > limit) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }
}

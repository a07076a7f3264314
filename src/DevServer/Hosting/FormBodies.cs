using Microsoft.AspNetCore.Http;

namespace Quorin.DevServer.Hosting;

/// <summary>The multipart or urlencoded form of a request, read within the framework's limits.</summary>
internal static class FormBodies
{
    /// <summary>The request's form; none when the body is not one (cut short, malformed, or beyond the field limits).</summary>
    public static async Task<IFormCollection?> ReadAsync(HttpRequest request)
    {
        try
        {
            return await request.ReadFormAsync(request.HttpContext.RequestAborted).ConfigureAwait(false);
        }
        catch (Exception error) when (error is InvalidDataException or IOException and not BadHttpRequestException && !ClientDrop.Is(error, request.HttpContext))
        {
            // A body the connection itself refused (too large, cut off) keeps the server's own answer, and one its client dropped the host's.
            return null;
        }
    }
}

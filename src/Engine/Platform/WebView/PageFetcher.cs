/*
 * Sends one GET per call and turns the answer into either a redirect target or decoded text. Fetch
 * settles redirects from the headers alone; any other answer, error statuses included, goes
 * through ReadBounded for its bytes and then Decode for its text. Calls share one client, so
 * whatever belongs to a single request is set on its message.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Quorin.Engine.Platform.WebView;

/// <summary>
/// Fetches a page over HTTP without following redirects (the web view decides where a redirect
/// may go, and with which headers). A body is read up to 2 MiB; a larger one is an error.
/// </summary>
public static class PageFetcher
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler { AllowAutoRedirect = false, UseCookies = false })
    {
        // Running out of time surfaces as an OperationCanceledException although the caller's
        // token is not cancelled, which lets WebViewObject.Load report it as an error.
        Timeout = TimeSpan.FromSeconds(20),
    };

    public static async Task<PageResponse> Fetch(PageRequest request, CancellationToken cancellation)
    {
        ArgumentNullException.ThrowIfNull(request);
        using var message = new HttpRequestMessage(HttpMethod.Get, request.Url);
        message.Headers.UserAgent.ParseAdd(request.UserAgent);
        foreach (var (key, value) in request.Headers) message.Headers.TryAddWithoutValidation(key, value);
        // Returning at the headers keeps the client from buffering the body itself, so the limit
        // in ReadBounded applies while bytes arrive.
        using var response = await Client.SendAsync(message, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
        var status = (int)response.StatusCode;
        // A 3xx without a Location, such as 304, is read as an ordinary page.
        if (status is >= 300 and < 400 && response.Headers.Location is { } location)
        {
            // A relative Location resolves against the requested address: "/b" from page "/a/c"
            // gives "/b" on the same host.
            return new PageResponse(status, "", location.IsAbsoluteUri ? location : new Uri(request.Url, location));
        }
        var body = await ReadBounded(response.Content, cancellation).ConfigureAwait(false);
        return new PageResponse(status, Decode(body, response.Content.Headers.ContentType));
    }

    private static async Task<byte[]> ReadBounded(HttpContent content, CancellationToken cancellation)
    {
        await using var stream = await content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16384];
        int read;
        while ((read = await stream.ReadAsync(chunk, cancellation).ConfigureAwait(false)) > 0)
        {
            // Checked before writing: exactly 2,097,152 bytes pass, one more throws.
            if (buffer.Length + read > WebViewObject.MaxPageBytes) throw new InvalidDataException("The page is larger than the web view reads.");
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private static string Decode(byte[] body, MediaTypeHeaderValue? type)
    {
        try
        {
            // A charset may arrive in quotes, which GetEncoding would not recognise; an unknown
            // name throws ArgumentException and falls back to UTF-8.
            return (type?.CharSet is { Length: > 0 } charset ? Encoding.GetEncoding(charset.Trim('"')) : Encoding.UTF8).GetString(body);
        }
        catch (ArgumentException)
        {
            return Encoding.UTF8.GetString(body);
        }
    }
}

using System.IO.Compression;
using System.Text;
using Quorin.Engine.Assets;

namespace Velloran.Quorin.Addressable;

// Reading a list file from a URL or from the built-in folder.
public sealed partial class ResourceLocationList
{
    /// <summary>The most a list file may hold, packed or unpacked.</summary>
    private const int MaxListBytes = 64 << 20;

    /// <summary>
    /// The text at a URL or built-in path. A gzip body is unpacked; a failed request is logged and
    /// whatever body came is used; with no body at all the read fails.
    /// </summary>
    public static async Task<string> ReadTextFromWWWAsync(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        return DecodeText(await ReadBodyAsync(path));
    }

    /// <summary>The text of a local file, read as UTF-8 (a byte-order mark honoured); for tools.</summary>
    public static async Task<string> ReadTextFromFileAsync(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        await using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096, useAsync: true);
        if (file.Length > MaxListBytes) throw TooLarge();
        using var reader = new StreamReader(file, Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return await reader.ReadToEndAsync();
    }

    /// <summary>The body at a URL or built-in path, as it came.</summary>
    private static async Task<byte[]> ReadBodyAsync(string path) => AssetSystem.IsRemote(path) ? await GetAsync(path) : await ReadBuiltInAsync(path);

    /// <summary>Unpacks a gzip body (it starts with 0x1F 0x8B) and reads the text, honouring a byte-order mark.</summary>
    internal static string DecodeText(byte[] body)
    {
        if (body.Length >= 2 && body[0] == 0x1F && body[1] == 0x8B)
        {
            using var unpacked = new MemoryStream();
            using (var gzip = new GZipStream(new MemoryStream(body), CompressionMode.Decompress)) CopyBounded(gzip, unpacked);
            body = unpacked.ToArray();
        }
        using var reader = new StreamReader(new MemoryStream(body), Encoding.UTF8, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }

    private static async Task<byte[]> GetAsync(string url)
    {
        using var request = new HttpRequestMessage(HttpMethod.Get, url);
        request.Headers.TryAddWithoutValidation("accept-encoding", "deflate,gzip");
        HttpResponseMessage response;
        try
        {
            response = await AssetSystem.Http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead);
        }
        catch (HttpRequestException error)
        {
            Debug.LogError("[WebRequest] Get error " + error.Message);
            throw;
        }
        using (response)
        {
            if (!response.IsSuccessStatusCode) Debug.LogError($"[WebRequest] Get error HTTP/{(int)response.StatusCode} {response.ReasonPhrase}");
            await using var stream = await response.Content.ReadAsStreamAsync();
            using var body = new MemoryStream();
            var buffer = new byte[81920];
            int read;
            while ((read = await stream.ReadAsync(buffer)) > 0)
            {
                if (body.Length + read > MaxListBytes) throw TooLarge();
                body.Write(buffer, 0, read);
            }
            return body.ToArray();
        }
    }

    private static async Task<byte[]> ReadBuiltInAsync(string path)
    {
        try
        {
            return await File.ReadAllBytesAsync(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("[WebRequest] Get error " + error.Message);
            throw;
        }
    }

    private static void CopyBounded(Stream from, Stream to)
    {
        var buffer = new byte[81920];
        int read;
        while ((read = from.Read(buffer)) > 0)
        {
            if (to.Length + read > MaxListBytes) throw TooLarge();
            to.Write(buffer, 0, read);
        }
    }

    private static InvalidDataException TooLarge() => new($"A location list file is larger than {MaxListBytes} bytes.");
}

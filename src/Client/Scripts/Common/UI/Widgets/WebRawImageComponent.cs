using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.UI;

namespace Quorin.UI;

/// <summary>
/// A picture downloaded from a web address (http or https only) into a raw image, cut square from its
/// lower-left corner. When the download fails the picture stays hidden.
/// </summary>
public sealed class WebRawImageComponent : Behaviour
{
    /// <summary>The client that downloads web pictures.</summary>
    public static HttpClient Http { get; } = new() { Timeout = TimeSpan.FromSeconds(30) };

    public RawImage? Image { get; set; }

    public void Show() => SetShown(true);

    public void Hide() => SetShown(false);

    private void SetShown(bool shown)
    {
        if (Image != null) Image.Enabled = shown;
    }

    /// <summary>Downloads and shows the picture; true when it arrived. Cancelling ends the wait, not the download.</summary>
    public async Task<bool> LoadAsync(string url, CancellationToken cancellationToken, bool isShow)
    {
        Hide();
        var download = Download(url);
        while (!download.IsCompleted)
        {
            cancellationToken.ThrowIfCancellationRequested();
            await EngineTask.NextFrame();
        }
        cancellationToken.ThrowIfCancellationRequested();
        var texture = await download;
        if (Image == null || texture == null) return false;
        Image.Texture = texture;
        Image.UvRect = texture.Width > texture.Height ? new Rect(0f, 0f, (float)texture.Height / texture.Width, 1f)
            : texture.Height > texture.Width ? new Rect(0f, 0f, 1f, (float)texture.Width / texture.Height)
            : new Rect(0f, 0f, 1f, 1f);
        Image.Enabled = isShow;
        return true;
    }

    private static async Task<Texture2D?> Download(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Debug.LogWarning($"Web image address refused: {url}");
            return null;
        }
        try
        {
            using var response = await Http.GetAsync(uri).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode) return null;
            var bytes = await response.Content.ReadAsByteArrayAsync().ConfigureAwait(false);
            return PngDecoder.Decode(bytes, uri.AbsolutePath);
        }
        catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }
}

using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin.Api.BattleStreaming;

// Battle logs are downloaded in parts with the asset access query, all parts at once, and joined in
// the order of their addresses. The query is a credential: it travels over HTTPS only (plain HTTP
// only to this machine).
public sealed partial class BattleReplayController
{
    /// <summary>The largest part taken, and the largest log the parts may join to; a larger answer fails like any other failed download.</summary>
    public const int MaxLogPartBytes = 64 * 1024 * 1024;

    /// <summary>The most parts a log is downloaded in.</summary>
    public const int MaxLogParts = 16;

    /// <summary>The client of the downloads: the installed services'.</summary>
    public static HttpClient Http => GameServices.Current.ReplayHttp;

    /// <summary>Downloads, imports and plays a log.</summary>
    public Task DownloadBattleLogToPlayAsync(string[] battleLogUrlBases) => DownloadBattleLogAsync(battleLogUrlBases, Play);

    /// <summary>Downloads every part at once, imports their texts joined in address order, then calls <paramref name="callback"/>; a failed import ends the task with its error.</summary>
    /// <exception cref="InvalidDataException">More than <see cref="MaxLogParts"/> parts, or parts that join to more than <see cref="MaxLogPartBytes"/> characters.</exception>
    public async Task DownloadBattleLogAsync(string[] battleLogUrlBases, Action? callback)
    {
        ArgumentNullException.ThrowIfNull(battleLogUrlBases);
        if (battleLogUrlBases.Length > MaxLogParts) throw new InvalidDataException($"A battle log of {battleLogUrlBases.Length} parts is more than {MaxLogParts}.");
        var parts = await Task.WhenAll(battleLogUrlBases.Select(DownloadBattleLogAsync));
        if (parts.Sum(part => (long)part.Length) > MaxLogPartBytes) throw new InvalidDataException("The battle log's parts join to more than " + MaxLogPartBytes + " characters.");
        ImportBattleLog(string.Concat(parts));
        callback?.Invoke();
    }

    /// <summary>One part's text, under the loading overlay; the empty text when the download failed, which is logged.</summary>
    public async Task<string> DownloadBattleLogAsync(string battleLogUrlBase)
    {
        if (AssetTokenUtil.IsExpire) await AssetTokenUtil.RefreshTokenAsync();
        UIUtil.ShowLoadingOverlay(SpinnerType.Default);
        try
        {
            var address = new Uri(battleLogUrlBase + "?" + ApiSettings.AssetUrlSuffix, UriKind.Absolute);
            if (address.Scheme != Uri.UriSchemeHttps && !(address.Scheme == Uri.UriSchemeHttp && address.IsLoopback))
            {
                throw new InvalidOperationException("Refused: " + address.Scheme + " to " + address.Host);
            }
            using var response = await Http.GetAsync(address, HttpCompletionOption.ResponseHeadersRead);
            if (response.IsSuccessStatusCode) return await ReadBoundedAsync(response.Content);
            Debug.LogError("Battle log download failed: HTTP " + (int)response.StatusCode + " " + response.ReasonPhrase);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException or InvalidDataException or IOException)
        {
            Debug.LogError("Battle log download failed: " + error.Message);
        }
        finally
        {
            UIUtil.CloseLoadingOverlay();
        }
        return "";
    }

    /// <summary>The part's text, read no further than <see cref="MaxLogPartBytes"/>.</summary>
    /// <exception cref="InvalidDataException">The part is larger.</exception>
    private static async Task<string> ReadBoundedAsync(HttpContent content)
    {
        if (content.Headers.ContentLength > MaxLogPartBytes) throw new InvalidDataException("A battle log part of " + content.Headers.ContentLength + " bytes is larger than " + MaxLogPartBytes + ".");
        await using var stream = await content.ReadAsStreamAsync();
        using var buffer = new MemoryStream();
        var chunk = new byte[81920];
        int read;
        while ((read = await stream.ReadAsync(chunk)) > 0)
        {
            if (buffer.Length + read > MaxLogPartBytes) throw new InvalidDataException("A battle log part is larger than " + MaxLogPartBytes + " bytes.");
            buffer.Write(chunk, 0, read);
        }
        return System.Text.Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length).TrimStart('\uFEFF');
    }
}

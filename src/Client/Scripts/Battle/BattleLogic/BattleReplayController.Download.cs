using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin.Api.BattleStreaming;

// Battle logs are downloaded in parts with the asset access query, all parts at once, and joined in
// the order of their addresses. The query is a credential: it travels over HTTPS only (plain HTTP
// only to this machine).
public sealed partial class BattleReplayController
{
    /// <summary>The largest part taken; a larger answer fails like any other failed download.</summary>
    public const int MaxLogPartBytes = 64 * 1024 * 1024;

    /// <summary>The client of the downloads; tests replace it.</summary>
    public static HttpClient Http { get; set; } = new() { Timeout = TimeSpan.FromSeconds(60), MaxResponseContentBufferSize = MaxLogPartBytes };

    /// <summary>Downloads, imports and plays a log.</summary>
    public Task DownloadBattleLogToPlayAsync(string[] battleLogUrlBases) => DownloadBattleLogAsync(battleLogUrlBases, Play);

    /// <summary>Downloads every part at once, imports their texts joined in address order, then calls <paramref name="callback"/>; a failed import ends the task with its error.</summary>
    public async Task DownloadBattleLogAsync(string[] battleLogUrlBases, Action? callback)
    {
        var parts = await Task.WhenAll(battleLogUrlBases.Select(DownloadBattleLogAsync));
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
            using var response = await Http.GetAsync(address);
            if (response.IsSuccessStatusCode) return await response.Content.ReadAsStringAsync();
            Debug.LogError("Battle log download failed: HTTP " + (int)response.StatusCode + " " + response.ReasonPhrase);
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or InvalidOperationException or UriFormatException)
        {
            Debug.LogError("Battle log download failed: " + error.Message);
        }
        finally
        {
            UIUtil.CloseLoadingOverlay();
        }
        return "";
    }
}

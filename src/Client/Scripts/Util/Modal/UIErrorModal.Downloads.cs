using System.Globalization;
using System.Text.RegularExpressions;
using Quorin.Engine.Assets;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin.UISystem;

// The dialog of a failed bundle download.
public static partial class UIErrorModal
{
    /// <summary>At most this much free storage (in mebibytes) makes a broken download a storage problem.</summary>
    private const long LowStorageMB = 14;

    /// <summary>How many exceptions, the first and its inner ones, are searched for a request's result.</summary>
    private const int WebRequestSearchDepth = 8;

    /// <summary>The free storage in mebibytes (the installed services' answer).</summary>
    internal static Func<long> FreeDiscSpaceMB => GameServices.Current.FreeDiscSpaceMB;

    /// <summary>
    /// The dialog of a failed bundle download, titled by "ASSET_DOWNLOAD_ERROR_TITLE". Without a
    /// request's result: a notice of an unknown failure that runs <paramref name="onComp"/> when
    /// closed. Status 403 (the download's access refused): a notice that runs <paramref name="onComp"/>
    /// when closed, after which the download's caller takes the player to the title, once. Status 618:
    /// a retry dialog that runs <paramref name="onRestart"/>. Any other: a retry dialog that runs
    /// <paramref name="onRetry"/>. The message names the bundle's file and the status.
    /// </summary>
    public static void ShowDownloadError(Exception exception, Action? onRetry, Action? onComp, Action? onRestart)
    {
        var title = vlText.GetTextByKey("ASSET_DOWNLOAD_ERROR_TITLE");
        if (GetWebRequestResult(exception) is not { } result)
        {
            ShowSilentError(title, vlText.GetTextByKey("ASSET_DOWNLOAD_ERROR_MESSAGE_UNKNOWN"), onComp);
            return;
        }
        var code = result.ResponseCode;
        var key = code != 200 ? "ASSET_DOWNLOAD_ERROR_MESSAGE" : FreeDiscSpaceMB() <= LowStorageMB ? "ASSET_DOWNLOAD_ERROR_CAPACITY" : "ASSET_DOWNLOAD_ERROR_BREAK";
        var message = vlText.GetTextByKeyFormat(key, BundleFileName(result.Url), code.ToString(CultureInfo.InvariantCulture)) ?? "";
        switch (code)
        {
            case 618:
                ShowRetryError(title, message, isLoadingModal: false, onRestart, null);
                break;
            case 403:
                ShowSilentError(title, message, onComp);
                break;
            default:
                ShowRetryError(title, message, isLoadingModal: false, onRetry, null);
                break;
        }
    }

    /// <summary>The result of the failed request that the exception, or one of its inner exceptions (eight in all at most), carries; none when none does.</summary>
    public static WebRequestResult? GetWebRequestResult(Exception? exception)
    {
        for (var depth = 0; exception is not null && depth < WebRequestSearchDepth; depth++, exception = exception.InnerException)
        {
            if (exception is AssetDownloadException download) return download.Result;
        }
        return null;
    }

    /// <summary>The bundle's file as its address names it ("https://cdn/v1/b01.bundle?t=1" gives "b01.bundle"); empty for an address without ".bundle".</summary>
    private static string BundleFileName(string url) => BundleAddress().Match(url) is { Success: true } match ? match.Groups[1].Value + ".bundle" : "";

    [GeneratedRegex(@".*/(.*)\.bundle")]
    private static partial Regex BundleAddress();
}

using VlPkg.Util;

namespace Velloran.Quorin.Connects;

/// <summary>The access token of the content server's addresses (their query suffix): whether it is about to expire, and its renewal.</summary>
public static class AssetTokenUtil
{
    /// <summary>The token counts as expired from one minute before its stored expiry.</summary>
    public const int ExpireMinutes = -1;

    /// <summary>The game API's asset request of the installed services. Without one every request fails at once.</summary>
    public static IAssetApi? Api => GameServices.Current.AssetApi;

    /// <summary>True from one minute before the stored expiry (server time); a missing expiry counts as expired.</summary>
    public static bool IsExpire =>
        VlUtil.ConvertUnixTimeToUtcDateTime(LocalDataManager.GetDataLong(LocalDataManager.ASSET_KEY.TOKEN_EXPIRE)).AddMinutes(ExpireMinutes) <= VlUtil.UtcNowDateTime;

    /// <summary>Asks the game API for a new suffix; true once its answer is installed, false when the request failed.</summary>
    public static Task<bool> RefreshTokenAsync() => RequestAsync(refreshSuffix: true);

    /// <summary>Sends the asset request through <see cref="Api"/>; a missing API or a request that throws counts as failed.</summary>
    internal static async Task<bool> RequestAsync(bool refreshSuffix)
    {
        if (Api is not { } api)
        {
            Debug.LogError("No asset API is installed; the asset request fails.");
            return false;
        }
        try
        {
            return await api.RequestAssetsAsync(refreshSuffix);
        }
#pragma warning disable CA1031 // a request that throws is a failed request to the download flow
        catch (Exception error)
#pragma warning restore CA1031
        {
            Debug.LogError("The asset request failed: " + error.Message);
            return false;
        }
    }
}

using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Addressable;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// The asset list: a full answer sets the hashes the version headers send; every answer sets the
/// download suffix and the expiry, then starts the asset list update, which keeps the call open
/// until the list is updated and the master data loader has run. An answer to a suffix-only
/// request is a forced update.
/// </summary>
public sealed class AssetResponseHandler : IApiHandler
{
    /// <summary>
    /// Starts the asset list update of an answer (forced or not) and answers its wait context: the
    /// installed services' (the asset delivery's update); without one the call ends without an update.
    /// </summary>
    public static Func<AssetResponse, bool, IVlApiWaitContext>? ListUpdate => GameServices.Current.AssetListUpdate;

    public static IVlApiWaitContext DefaultListUpdate(AssetResponse answer, bool forced) => new AddressableUpdateWaitContext(answer, forced);

    public IVlApiWaitContext? Parse(IResponse? response, ApiRequest request)
    {
        if (response is not AssetResponse answer) return null;
        var forced = request.ReqList is [AssetRequest { OnlyUrlSuffix: true }, ..];
        if (!forced)
        {
            if (answer.AssetJsonUrl is null)
            {
                Debug.LogError("asset is null");
                return null;
            }
            if (answer.AssetBundles is null)
            {
                Debug.LogError("assetbundle is null");
                return null;
            }
            ApiSettings.RootHash = answer.RootHash ?? "";
            ApiSettings.CommitHash = answer.CommitHash ?? "";
        }
        ApiSettings.AssetUrlSuffix = answer.AssetUrlSuffix ?? "";
        LocalDataManager.SetLong(LocalDataManager.ASSET_KEY.TOKEN_EXPIRE, answer.ExpireUnixtime, immediate: true);
        if (ListUpdate is { } update) return update(answer, forced);
        Debug.LogError("No asset list update is installed; the asset list stays as it is.");
        return null;
    }
}

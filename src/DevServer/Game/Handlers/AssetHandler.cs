using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// Where the asset list of the content lies on this server's delivery network, with the access
/// suffix every download must carry; a suffix-only request gets a fresh suffix alone.
/// </summary>
internal sealed class AssetHandler : RequestHandler<AssetRequest, AssetResponse>
{
    public override AssetResponse Answer(AssetRequest request, GameCall call)
    {
        var (suffix, expiresAt) = call.Server.Downloads.Grant();
        if (request.OnlyUrlSuffix) return new AssetResponse { AssetUrlSuffix = suffix, ExpireUnixtime = expiresAt };
        var content = call.Server.Content;
        var prefix = call.Server.CdnPrefix;
        return new AssetResponse
        {
            AssetUrlPrefix = prefix,
            AssetUrlSuffix = suffix,
            AssetJsonUrl = prefix + "/" + Velloran.Quorin.Addressable.LocationListJson.AssetsFileName,
            AssetBundles = [.. content.RemoteBundles.Select(b => new ProtoAssetBundleInfo
            {
                Key = b.Key,
                BundleHash = b.BundleHash,
                BundleSize = checked((int)b.BundleSize),
                BundleName = b.BundleName,
                ProviderId = b.ProviderId,
                DownloadTypeBit = b.DownloadTypeBit,
                DownloadSubType = b.DownloadSubType,
                PackingMode = (short)b.PackingMode,
            })],
            ExpireUnixtime = expiresAt,
            RootHash = content.RootHash,
            CommitHash = content.RootHash,
        };
    }
}

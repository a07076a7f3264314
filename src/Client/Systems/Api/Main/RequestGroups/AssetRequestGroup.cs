using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The asset location list, or only a new download address suffix; sent without the version headers.</summary>
public sealed class AssetRequestGroup : GameApiRequestGroup<AssetRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new AssetRequestGroup();

    public override void PrepareAccess() => AppendVersionHeaderFilter.SetIgnoreVersionCheck();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new AssetRequest { RootHashId = "", OnlyUrlSuffix = param.RefreshSuffix });

    public sealed class Parameter
    {
        /// <summary>Only the download address suffix is renewed.</summary>
        public bool RefreshSuffix;
    }
}

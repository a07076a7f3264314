using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The player's NFT lists: units, weapons, charms and skill cards, by the flags of <see cref="UserNftListRequest.RequestFlg"/>.</summary>
public sealed class UserNftRequestGroup : GameApiRequestGroup<UserNftRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new UserNftRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) => worker.AddRequest(new UserNftListRequest { RequestBf = param.RequestBf });

    public sealed class Parameter
    {
        public int RequestBf;
    }
}

/*
 * Sends one RankingRequest with the caller's flags and optional board record.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The rankings: all of them, or one board.</summary>
public sealed class RankingRequestGroup : GameApiRequestGroup<RankingRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new RankingRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new RankingRequest { RequestBf = param.RequestBf, RankingOne = param.RankingOne });

    public sealed class Parameter
    {
        /// <summary>
        /// A Parameter created without values asks for GetRankingTop rather than 0; to ask for one
        /// board, the caller replaces this flag as well as setting RankingOne.
        /// </summary>
        public int RequestBf = (int)RankingRequest.RequestFlg.GetRankingTop;
        public GetRankingOne? RankingOne;
    }
}

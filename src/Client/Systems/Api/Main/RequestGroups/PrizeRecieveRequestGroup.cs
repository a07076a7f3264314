/*
 * Serves listing, receipt, count and history through a single PrizeRecieveRequest, with RequestBf
 * choosing among them. The paging fields and the id list are copied in each case, so the caller
 * fills those its operation uses.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The present box: its gifts, their receipt, the count and the history.</summary>
public sealed class PrizeRecieveRequestGroup : GameApiRequestGroup<PrizeRecieveRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new PrizeRecieveRequestGroup();

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new PrizeRecieveRequest
        {
            RequestBf = param.RequestBf,
            PrizeIdList = param.PrizeIdList,
            PageIndex = param.PageIndex,
            LimitOffset = param.LimitOffset,
            ReceiveType = (int)param.ReceiveType,
        });

    public sealed class Parameter
    {
        public int RequestBf;
        public long[]? PrizeIdList;
        public int PageIndex;
        public int LimitOffset;
        /// <summary>
        /// Typed here and cast to int in the record. Normal is the default, the same type the home
        /// batch uses for its present count.
        /// </summary>
        public PrizeRecieveRequest.Type ReceiveType = PrizeRecieveRequest.Type.Normal;
    }
}

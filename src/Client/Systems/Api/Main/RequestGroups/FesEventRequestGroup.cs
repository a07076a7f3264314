using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The festival event: its top, joining a faction and its rankings.</summary>
public sealed class FesEventRequestGroup : GameApiRequestGroup<FesEventRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new FesEventRequestGroup();

    /// <summary>A parameter of these flags; the caller adds the record of the one it asks.</summary>
    public static Parameter CreateParam(int flags) => new() { RequestBf = flags };

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new FesEventRequest
        {
            RequestBf = param.RequestBf,
            FesEventTop = param.FesEventTopParam,
            JoinFesEventFaction = param.JoinFesEventFaction,
            FesEventRanking = param.FesEventRanking,
        });

    public sealed class Parameter
    {
        public int RequestBf;
        public GetFesEventTop? FesEventTopParam;
        public JoinFesEventFaction? JoinFesEventFaction;
        public GetFesEventRanking? FesEventRanking;
    }
}

using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Velloran.Quorin.Api.Main;

/// <summary>The live stream's calls; it keeps the flags of its latest call, so that the comment polls run without the loading overlay.</summary>
public sealed class StreamingRequestGroup : GameApiRequestGroup<StreamingRequestGroup.Parameter>, IStreamingPollGroup
{
    // The group keeps its latest request: one per run.
    private static readonly Ambient<StreamingRequestGroup> RequestSlot = new(static () => new StreamingRequestGroup());

    public static IVlApiRequestGroup Request => RequestSlot.Value;

    public int LatestRequestBf { get; private set; }

    public bool IsLatestRequestPolling => LatestRequestBf == (int)StreamingRequest.RequestFlg.GetComments;

    protected override void AddRequests(IVlApiWorker worker, Parameter param)
    {
        LatestRequestBf = param.RequestBf;
        worker.AddRequest(new StreamingRequest
        {
            RequestBf = param.RequestBf,
            StreamingId = param.StreamingId,
            Broadcast = param.Broadcast,
            CommentLatestId = param.CommentLatestId,
            CommentOldestId = param.CommentOldestId,
            CommentLimit = param.CommentLimit,
        });
    }

    public sealed class Parameter
    {
        public int RequestBf;
        public string? StreamingId;
        public ProtoStreamingBroadcastData? Broadcast;
        public int CommentLatestId;
        public int CommentOldestId;
        public int CommentLimit;
    }
}

using Velloran.Quorin.Api.Main.Shared;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// A live-stream answer, whatever was asked: the ids and token it carries (an empty one keeps the
/// held value), its comments appended, and the gifts whose id is new.
/// </summary>
public sealed class StreamingResponseHandler : ResponseHandler<StreamingResponse>
{
    protected override void Apply(StreamingResponse response, ApiRequest request)
    {
        var streaming = StreamingManager.Ins;
        if (!string.IsNullOrEmpty(response.StreamingId)) streaming.StreamingId = response.StreamingId;
        if (!string.IsNullOrEmpty(response.Token)) streaming.StreamingToken = response.Token;
        if (!string.IsNullOrEmpty(response.CommonUserId)) streaming.CommonUserId = response.CommonUserId;
        streaming.StreamingComments.AddRange((response.Comments ?? []).OfType<ProtoStreamingCommentData>());
        foreach (var gift in response.Gifts ?? [])
        {
            if (gift is not null) streaming.StreamingGiftMasters.TryAdd(gift.Id, gift);
        }
    }
}

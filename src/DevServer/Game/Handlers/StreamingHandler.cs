/*
 * Answers one request that may carry several flags at once, running their steps in a fixed order:
 * gifts, reserve, create, comments, stop. The streams live in the server's shared LiveStreams, and
 * this class keeps no state between calls. Create, comments and stop work on the id the request
 * names, not on one reserved in the same call.
 */
using Quorin.DevServer.Streaming;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.StreamingRequest;

namespace Quorin.DevServer.Game.Handlers;

/// <summary>
/// The player's live stream: the gift list, an id reserved, the stream made live (a title of at most
/// <see cref="TitleLimit"/> characters without control characters, an http(s) thumbnail address), its
/// comments, its end. Every id must be the caller's own stream.
/// </summary>
internal sealed class StreamingHandler : RequestHandler<StreamingRequest, StreamingResponse>
{
    public const int TitleLimit = 64;
    public const int ThumbnailUrlLimit = 256;

    /// <summary>
    /// A new step needs its flag here as well as its branch in Answer, since this mask is what
    /// OnlyFlags gets.
    /// </summary>
    private const int Answered = (int)(RequestFlg.ReservedStreamingId | RequestFlg.CreateStreaming | RequestFlg.StopStreamingBroadcast
        | RequestFlg.GetComments | RequestFlg.GetGiftMaster);

    public override StreamingResponse Answer(StreamingRequest request, GameCall call)
    {
        OnlyFlags(request.RequestBf, Answered);
        var streams = call.Server.LiveStreams;
        var flags = (RequestFlg)request.RequestBf;
        // Fields start empty rather than null, so a step not asked for leaves an empty value.
        var response = new StreamingResponse { StreamingId = "", Token = "", CommonUserId = "", Comments = [], Gifts = [] };
        if (flags.HasFlag(RequestFlg.GetGiftMaster)) response.Gifts = [.. StreamGifts.All];
        if (flags.HasFlag(RequestFlg.ReservedStreamingId)) response.StreamingId = streams.Reserve(call.UserId);
        if (flags.HasFlag(RequestFlg.CreateStreaming))
        {
            var broadcast = request.Broadcast ?? throw GameApiException.Invalid("A stream is made with its broadcast settings.");
            var title = broadcast.Title ?? "";
            // Length counts UTF-16 units, so an emoji outside the basic plane takes two of the 64.
            if (string.IsNullOrWhiteSpace(title) || title.Length > TitleLimit || title.Any(char.IsControl))
            {
                throw GameApiException.Invalid($"A stream's title is 1 to {TitleLimit} characters without control characters.");
            }
            var thumbnail = broadcast.ThumbnailUrl ?? "";
            if (thumbnail.Length > ThumbnailUrlLimit || !Uri.TryCreate(thumbnail, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
            {
                throw GameApiException.Invalid("A stream's thumbnail is an http(s) address.");
            }
            response.Token = streams.Create(call.UserId, request.StreamingId, title, thumbnail) ?? throw GameApiException.Invalid("The stream id is not one of the player's.");
            // Replaces an id reserved by the same request.
            response.StreamingId = request.StreamingId;
            response.CommonUserId = CommonUserId(call.UserId);
        }
        if (flags.HasFlag(RequestFlg.GetComments))
        {
            // Only null is refused; a stream without comments answers an empty list.
            response.Comments = [.. streams.Comments(call.UserId, request.StreamingId, request.CommentOldestId, request.CommentLimit)
                ?? throw GameApiException.Invalid("The stream is not a live stream of the player's.")];
        }
        // A stop without an id is accepted and does nothing. It runs after the comments are read,
        // so one request can fetch them and end the stream.
        if (flags.HasFlag(RequestFlg.StopStreamingBroadcast) && !string.IsNullOrEmpty(request.StreamingId) && !streams.Stop(call.UserId, request.StreamingId))
        {
            throw GameApiException.Invalid("The stream id is not one of the player's.");
        }
        return response;
    }

    /// <summary>
    /// User 42 becomes "quorin-42", whatever the server's culture.
    /// </summary>
    public static string CommonUserId(long userId) => FormattableString.Invariant($"quorin-{userId}");
}

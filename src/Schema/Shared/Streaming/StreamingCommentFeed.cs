using System.Globalization;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>
/// The comment feed of a running stream as its overlay polls it: the comments that answers brought, the
/// highest comment id shown, and the count of failed polls.
/// </summary>
public sealed class StreamingCommentFeed(string? streamingId)
{
    /// <summary>The most comments one poll asks for.</summary>
    public const int CommentLimit = 100;

    /// <summary>Failed polls that are repeated; the next failure stops the polling.</summary>
    public const int MaxFailures = 3;

    private readonly List<ProtoStreamingCommentData> waiting = [];
    private int failures;

    /// <summary>The highest comment id shown; polls ask for the comments after it.</summary>
    public int HighestShownId { get; private set; }

    /// <summary>More polls failed than are repeated, so polling has stopped.</summary>
    public bool Stopped => failures > MaxFailures;

    /// <summary>The error report filed when polling stops.</summary>
    public string OverLimitReport => string.Format(
        CultureInfo.InvariantCulture,
        "Streaming Comment Error Over Limit. StreamingId:{0} , CommentOldestId:{1}",
        streamingId,
        HighestShownId);

    /// <summary>The next poll of the feed.</summary>
    public StreamingRequest NextPoll() => new()
    {
        RequestBf = (int)StreamingRequest.RequestFlg.GetComments,
        StreamingId = streamingId,
        CommentOldestId = HighestShownId,
        CommentLimit = CommentLimit,
    };

    /// <summary>Keeps the comments of any live-stream answer until they are shown.</summary>
    public void Receive(StreamingResponse answer) => waiting.AddRange((answer.Comments ?? []).OfType<ProtoStreamingCommentData>());

    /// <summary>
    /// After a successful poll: the waiting comments whose id is above the highest id shown, in ascending
    /// numeric id order; the highest id shown rises to the last of them. A comment whose id is not an integer
    /// is passed over. The waiting list is emptied.
    /// </summary>
    public IReadOnlyList<ProtoStreamingCommentData> TakeNew()
    {
        var shown = waiting
            .Select(c => (Comment: c, Id: NumericId(c)))
            .Where(x => x.Id > HighestShownId)
            .OrderBy(x => x.Id)
            .ToList();
        waiting.Clear();
        if (shown.Count > 0)
        {
            HighestShownId = shown[^1].Id!.Value;
        }

        return [.. shown.Select(x => x.Comment)];
    }

    /// <summary>
    /// Counts a failed poll. Failures add up while the overlay is open, successes in between included.
    /// </summary>
    /// <returns>Whether the poll is to be repeated at once; false once polling has stopped.</returns>
    public bool Failed()
    {
        failures++;
        return !Stopped;
    }

    private static int? NumericId(ProtoStreamingCommentData comment) =>
        int.TryParse(comment.Id, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var id) ? id : null;
}

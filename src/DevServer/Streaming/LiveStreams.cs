using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Streaming;

/// <summary>
/// The players' live streams, held in memory for the server's run: one per player, reserved by an
/// id and made live with a random token. Only the owner polls or stops a stream; the ingest takes
/// blocks only under its token; viewers post through <see cref="PostComment"/> and <see cref="PostGift"/>.
/// </summary>
internal sealed class LiveStreams
{
    public const int MaxComments = 100;
    public const int KeptComments = 1000;

    private readonly Lock _lock = new();
    private readonly Dictionary<string, LiveStream> _byId = new(StringComparer.Ordinal);

    /// <summary>A new stream id for the player; the player's earlier stream ends.</summary>
    public string Reserve(long userId)
    {
        lock (_lock)
        {
            foreach (var old in _byId.Values.Where(s => s.OwnerId == userId).ToList()) _byId.Remove(old.Id);
            var id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
            _byId[id] = new LiveStream(id, userId);
            return id;
        }
    }

    /// <summary>Makes the player's reserved stream live; its token, or none when the id is not the player's.</summary>
    public string? Create(long userId, string? id, string title, string thumbnailUrl)
    {
        lock (_lock)
        {
            if (Own(userId, id) is not { } stream) return null;
            stream.Title = title;
            stream.ThumbnailUrl = thumbnailUrl;
            if (!stream.IsLive) stream.Token = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(24));
            return stream.Token;
        }
    }

    /// <summary>Ends the player's stream; false when the id is not the player's.</summary>
    public bool Stop(long userId, string? id)
    {
        lock (_lock)
        {
            return Own(userId, id) is { } stream && _byId.Remove(stream.Id);
        }
    }

    /// <summary>The live stream's comments above <paramref name="oldestId"/>, at most <paramref name="limit"/> (and 100); none when the stream is not the player's.</summary>
    public List<ProtoStreamingCommentData>? Comments(long userId, string? id, int oldestId, int limit)
    {
        lock (_lock)
        {
            if (Own(userId, id) is not { IsLive: true } stream) return null;
            return [.. stream.Comments.Where(c => Number(c) > oldestId).Take(Math.Clamp(limit, 0, MaxComments))];
        }
    }

    /// <summary>The live streams' ids, for the viewers.</summary>
    public IReadOnlyList<string> LiveIds()
    {
        lock (_lock) return [.. _byId.Values.Where(s => s.IsLive).Select(s => s.Id)];
    }

    public bool PostComment(string id, string viewerId, string viewerName, string text) =>
        Post(id, viewerId, viewerName, c =>
        {
            c.ActionType = "comment";
            c.Comment = text;
        });

    /// <summary>A viewer's gift of a known kind; false for another gift or stream.</summary>
    public bool PostGift(string id, string viewerId, string viewerName, int giftId, int count)
    {
        if (StreamGifts.Find(giftId) is not { } gift || count < 1) return false;
        return Post(id, viewerId, viewerName, c =>
        {
            c.ActionType = "gift";
            c.Comment = "";
            c.Count = count;
            c.Gift = new ProtoStreamingCommentGiftData { Id = gift.Id, Name = gift.Name, TypeId = gift.TypeId, CommentListDisplayPriority = gift.CommentListDisplayPriority };
        });
    }

    /// <summary>Takes a block from the ingest when the token is the live stream's; the stream after it, or none.</summary>
    public LiveStream? Ingest(string id, string? token, Action<LiveStream> take)
    {
        lock (_lock)
        {
            if (!_byId.TryGetValue(id, out var stream) || !stream.IsLive || token is null) return null;
            if (!CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(token), Encoding.ASCII.GetBytes(stream.Token))) return null;
            take(stream);
            return stream;
        }
    }

    public LiveStream? Find(string id)
    {
        lock (_lock) return _byId.GetValueOrDefault(id);
    }

    private bool Post(string id, string viewerId, string viewerName, Action<ProtoStreamingCommentData> fill)
    {
        lock (_lock)
        {
            if (!_byId.TryGetValue(id, out var stream) || !stream.IsLive) return false;
            var comment = new ProtoStreamingCommentData
            {
                Id = (++stream.LastCommentId).ToString(CultureInfo.InvariantCulture),
                User = new ProtoStreamingCommentUserData { CommonUserId = viewerId, Name = viewerName, Icon = "" },
            };
            fill(comment);
            stream.Comments.Add(comment);
            if (stream.Comments.Count > KeptComments) stream.Comments.RemoveAt(0);
            return true;
        }
    }

    private LiveStream? Own(long userId, string? id) =>
        id is not null && _byId.TryGetValue(id, out var stream) && stream.OwnerId == userId ? stream : null;

    private static int Number(ProtoStreamingCommentData comment) => int.Parse(comment.Id!, CultureInfo.InvariantCulture);
}

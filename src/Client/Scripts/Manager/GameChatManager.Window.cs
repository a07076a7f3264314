using R3;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// What the chat buttons read of a channel, and the one chat window.
public sealed partial class GameChatManager
{
    public const int KEEP_CHAT_LOG_LIMIT = ChatLogChannel.MaxLines;
    public const int CHAT_LOG_DISPLAY_LIMIT = ChatWindowOverlayController.CHAT_LOG_DISPLAY_LIMIT;

    /// <summary>Each channel's receive stream, made on its first subscription and holding the last line it handed out.</summary>
    private readonly Dictionary<ChannelType, BehaviorSubject<ProtoChatLogData?>?> _received = new()
    {
        [ChannelType.AllChat] = null,
        [ChannelType.Guild] = null,
    };

    private ChatWindowOverlayController? _chatOverlay;

    public ChatLogChannel CurrentChannel => _channels[CurrentChannelType];

    public ChatLogChannel AllChatChannel => _channels[ChannelType.AllChat];

    public ChatLogChannel GuildChatChannel => _channels[ChannelType.Guild];

    /// <summary>The window opened last, until it is forgotten; it may have closed itself.</summary>
    public ChatWindowOverlayController? ChatOverlay => _chatOverlay;

    /// <summary>The id of the channel's last line; with none, the id stored at the last access minus 100, not below 0.</summary>
    public long LatestChatLogId(ChannelType type) =>
        _channels[type].HighestId ?? Math.Max(LocalDataManager.GetDataLong(AccessedKey(type)) - ChatLogChannel.RestartRewind, 0);

    public ProtoChatLogData? LatestChatLog(ChannelType type) => _channels[type].Lines is { Count: > 0 } lines ? lines[^1] : null;

    /// <summary>
    /// The channel's receive stream: its last line at once (the channel's latest when the stream is made,
    /// none for an empty channel), then each new line. The channel emptied when chat ends keeps its stream,
    /// which still hands out the last line it published.
    /// </summary>
    public Observable<ProtoChatLogData?> OnReceiveChatAsObservable(ChannelType type) =>
        _received[type] ??= new BehaviorSubject<ProtoChatLogData?>(LatestChatLog(type));

    /// <summary>Empties the channel and drops its receive stream: its subscribers hear nothing more.</summary>
    public void ResetChatLog(ChannelType type)
    {
        _channels[type].Clear();
        _received[type]?.Dispose();
        _received[type] = null;
    }

    /// <summary>A chat window is open and not closed.</summary>
    public bool ExistChatOverlay => _chatOverlay is { Closed: false };

    /// <summary>Opens a new window on the layer over every screen, closing the one held; false opens it on the guild channel.</summary>
    public void OpenChatOverlay(bool isAllChat)
    {
        CloseChatOverlay();
        _chatOverlay = new ChatWindowOverlayController { IsAllChat = isAllChat };
        VlSceneManager.OpenOverlay(_chatOverlay, null);
    }

    public void CloseChatOverlay()
    {
        if (_chatOverlay is not { } overlay) return;
        if (!overlay.Closed) overlay.Close();
        _chatOverlay = null;
    }

    /// <summary>The battle's chat button shrinks an open window to its one-line strip.</summary>
    public void SetSmallWindow()
    {
        if (ExistChatOverlay) _chatOverlay!.SetSmallWindow();
    }

    private void Announce(ChannelType type, IReadOnlyList<ProtoChatLogData> added)
    {
        if (_received[type] is not { } stream) return;
        foreach (var line in added) stream.OnNext(line);
    }

    private static LocalDataManager.DATA_KEY AccessedKey(ChannelType type) =>
        type == ChannelType.AllChat ? LocalDataManager.DATA_KEY.ACCESSED_LATEST_CHAT_LOG_ID : LocalDataManager.DATA_KEY.ACCESSED_LATEST_GUILD_CHAT_LOG_ID;
}

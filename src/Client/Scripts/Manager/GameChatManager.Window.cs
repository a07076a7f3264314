using R3;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// What the chat buttons read of a channel, and the one chat window.
public sealed partial class GameChatManager
{
    public const int KEEP_CHAT_LOG_LIMIT = ChatLogChannel.MaxLines;
    public const int CHAT_LOG_DISPLAY_LIMIT = ChatWindowOverlayController.CHAT_LOG_DISPLAY_LIMIT;

    private readonly Dictionary<ChannelType, Subject<ProtoChatLogData>> _received = new()
    {
        [ChannelType.AllChat] = new(),
        [ChannelType.Guild] = new(),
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

    /// <summary>The channel's latest line held (or none) at once, then each new line.</summary>
    public Observable<ProtoChatLogData?> OnReceiveChatAsObservable(ChannelType type) =>
        Observable.Defer(() => _received[type].Select(static line => (ProtoChatLogData?)line).Prepend(LatestChatLog(type)));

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
        foreach (var line in added) _received[type].OnNext(line);
    }

    private static LocalDataManager.DATA_KEY AccessedKey(ChannelType type) =>
        type == ChannelType.AllChat ? LocalDataManager.DATA_KEY.ACCESSED_LATEST_CHAT_LOG_ID : LocalDataManager.DATA_KEY.ACCESSED_LATEST_GUILD_CHAT_LOG_ID;
}

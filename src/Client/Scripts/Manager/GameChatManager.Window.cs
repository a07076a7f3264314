using System.Text;
using R3;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Velloran.Quorin;

// What the chat buttons read of a channel, and the chat window, which for now lists a channel's
// last lines in a notice.
public sealed partial class GameChatManager
{
    public const int WindowLines = 10;

    private readonly Dictionary<ChannelType, Subject<ProtoChatLogData>> _received = new()
    {
        [ChannelType.AllChat] = new(),
        [ChannelType.Guild] = new(),
    };

    private MessageModalController? _window;

    /// <summary>The id of the channel's last line; with none, the id stored at the last access minus 100, not below 0.</summary>
    public long LatestChatLogId(ChannelType type) =>
        _channels[type].HighestId ?? Math.Max(LocalDataManager.GetDataLong(AccessedKey(type)) - ChatLogChannel.RestartRewind, 0);

    public ProtoChatLogData? LatestChatLog(ChannelType type) => _channels[type].Lines is { Count: > 0 } lines ? lines[^1] : null;

    /// <summary>The channel's latest line held (or none) at once, then each new line.</summary>
    public Observable<ProtoChatLogData?> OnReceiveChatAsObservable(ChannelType type) =>
        Observable.Defer(() => _received[type].Select(static line => (ProtoChatLogData?)line).Prepend(LatestChatLog(type)));

    /// <summary>A chat window is open and not closed.</summary>
    public bool ExistChatOverlay => _window is { PrefabObj: not null };

    /// <summary>Opens the window on a channel, closing an open one; the newest line shown counts as seen.</summary>
    public void OpenChatOverlay(bool isAllChat)
    {
        CloseChatOverlay();
        var type = isAllChat ? ChannelType.AllChat : ChannelType.Guild;
        CurrentChannelType = type;
        var text = new StringBuilder();
        foreach (var line in _channels[type].Lines.TakeLast(WindowLines)) text.Append(line.UserName).Append(": ").Append(line.Message).Append('\n');
        if (LatestChatLog(type) is { } newest)
        {
            LocalDataManager.SetLong(isAllChat ? LocalDataManager.DATA_KEY.LATEST_CHAT_LOG_ID : LocalDataManager.DATA_KEY.LATEST_GUILD_CHAT_LOG_ID, newest.ChatLogId, immediate: true);
        }
        UIUtil.ShowMessage(vlText.GetTextByKey("HEADER_CHAT"), text.ToString().TrimEnd('\n'), null);
        _window = VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false);
    }

    public void CloseChatOverlay()
    {
        if (ExistChatOverlay) VlSceneManager.CloseController(_window!, true);
        _window = null;
    }

    private void Announce(ChannelType type, IReadOnlyList<ProtoChatLogData> added)
    {
        foreach (var line in added) _received[type].OnNext(line);
    }

    private static LocalDataManager.DATA_KEY AccessedKey(ChannelType type) =>
        type == ChannelType.AllChat ? LocalDataManager.DATA_KEY.ACCESSED_LATEST_CHAT_LOG_ID : LocalDataManager.DATA_KEY.ACCESSED_LATEST_GUILD_CHAT_LOG_ID;
}

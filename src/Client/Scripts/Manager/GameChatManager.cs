using R3;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>
/// The game-wide chat service's channels: the all-players channel and the player's guild channel,
/// filled from the chat answers, and the stream of the player's own banned posts echoed locally.
/// </summary>
public sealed partial class GameChatManager : AbstractVlSingleton<GameChatManager>
{
    private readonly Dictionary<ChannelType, ChatLogChannel> _channels = new()
    {
        [ChannelType.AllChat] = new ChatLogChannel(ChatLogRequest.Type.All),
        [ChannelType.Guild] = new ChatLogChannel(ChatLogRequest.Type.Guild),
    };

    private Subject<ProtoChatLogData>? _banMessages;

    public enum ChannelType
    {
        AllChat = 1,
        Guild = 2,
    }

    public enum ChatType
    {
        UserMessage = 1,
        SystemMessage = 2,
        AdminMessage = 3,
    }

    public static GameChatManager Ins => Instance;

    /// <summary>The channel the chat window shows and posts to.</summary>
    public ChannelType CurrentChannelType { get; set; } = ChannelType.AllChat;

    public IReadOnlyDictionary<ChannelType, ChatLogChannel> Channels => _channels;

    /// <summary>The stream of the player's banned posts; made on the first call, without replay.</summary>
    public Observable<ProtoChatLogData> OnSendBanMessage() => _banMessages ??= new Subject<ProtoChatLogData>();

    /// <summary>Publishes a banned post of the player when the stream exists.</summary>
    public void OnSendBanMessage(ProtoChatLogData chatLogData) => _banMessages?.OnNext(chatLogData);

    /// <summary>
    /// Merges a chat answer into the channel of that type and, when it brought lines, keeps the
    /// channel's newest id for the next start of the application.
    /// </summary>
    public void UpdateChatLogResponse(ChatLogResponse response, ChannelType channelType)
    {
        ArgumentNullException.ThrowIfNull(response);
        if (!_channels.TryGetValue(channelType, out var channel)) return;
        Announce(channelType, channel.Merge(response));
        if (response.ChatLogDataList is not { Length: > 0 } || channel.HighestId is not { } newest) return;
        LocalDataManager.SetLong(AccessedKey(channelType), newest, immediate: true);
    }

    protected override void OnDestroy()
    {
        EndChat();
        _banMessages?.Dispose();
        foreach (var received in _received.Values) received?.Dispose();
        base.OnDestroy();
    }
}

/*
 * Keeps the preview line and the unread badge of a chat button up to date. Setup subscribes to one
 * channel merged with the ban messages; Deliver only parks the newest line with its frame number,
 * and Update passes it to Show in a later frame. Nothing arrives until Setup has run, and
 * OnDestroy ends the subscription. The button itself opens the chat overlay, or closes it when it
 * is already there.
 */
using Quorin.Engine;
using R3;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The chat button with the channel's last line: its badge shows while a line newer than the one
/// last seen in the chat window has come and the window is closed. Lines and the player's own
/// banned posts reach it debounced by a frame: only the newest of a burst is shown.
/// </summary>
public sealed class ChatUI : Behaviour
{
    private IDisposable? _subscription;
    private ProtoChatLogData? _pending;
    /// <summary>
    /// A parked line may itself be null, so this flag, not a null test, tells whether one is
    /// waiting.
    /// </summary>
    private bool _hasPending;
    private int _pendingFrame;
    private bool _activated;

    public vlButton? ChatButton { get; set; }

    public vlText? ChatUserNameText { get; set; }

    public vlText? ChatMessageText { get; set; }

    public SceneObject? ChatBadgeIcon { get; set; }

    public bool _isAllChat { get; set; } = true;

    public long _savedLatestChatLogId { get; private set; }

    public void Setup(bool isGuild)
    {
        var chat = GameChatManager.Ins;
        if (SystemSettings.IsChatActive == 1) UIUtil.AddClickListenerForvlButton(ChatButton, OnClickChatButton);
        var channel = isGuild ? GameChatManager.ChannelType.Guild : GameChatManager.ChannelType.AllChat;
        // A repeated Setup has to drop the earlier subscription, or the view would go on receiving
        // lines from the earlier channel.
        _subscription?.Dispose();
        _subscription = chat.OnReceiveChatAsObservable(channel).Merge(chat.OnSendBanMessage().Select(static line => (ProtoChatLogData?)line)).Subscribe(Deliver);
        _savedLatestChatLogId = LocalDataManager.GetDataLong(isGuild ? LocalDataManager.DATA_KEY.LATEST_GUILD_CHAT_LOG_ID : LocalDataManager.DATA_KEY.LATEST_CHAT_LOG_ID);
        var latest = chat.LatestChatLogId(channel);
        ChatBadgeIcon?.SetActive(latest >= 1 && latest != _savedLatestChatLogId);
    }

    public void OnClickChatButton()
    {
        ChatBadgeIcon?.SetActive(false);
        var chat = GameChatManager.Ins;
        if (chat.ExistChatOverlay) chat.CloseChatOverlay();
        else chat.OpenChatOverlay(_isAllChat);
    }

    protected override void OnEnable()
    {
        // Only the first enabling clears the badge. Later ones keep it, so hiding and showing the
        // button does not lose an unread mark.
        if (_activated) return;
        _activated = true;
        ChatBadgeIcon?.SetActive(false);
    }

    protected override void Update()
    {
        // A line delivered in frame 10 is shown in frame 11 at the earliest; another arriving in
        // frame 11 before this check moves that to frame 12.
        if (!_hasPending || Time.FrameCount <= _pendingFrame) return;
        _hasPending = false;
        Show(_pending);
    }

    protected override void OnDestroy() => _subscription?.Dispose();

    private void Deliver(ProtoChatLogData? line)
    {
        _pending = line;
        _hasPending = true;
        _pendingFrame = Time.FrameCount;
    }

    private void Show(ProtoChatLogData? line)
    {
        var badge = line is { ChatLogId: >= 1 } && !GameChatManager.Ins.ExistChatOverlay && line.ChatLogId != _savedLatestChatLogId;
        ChatBadgeIcon?.SetActive(badge);
        Write(ChatUserNameText, line?.GetUserNameWithGuildName(), line?.IsRitchText() ?? false);
        Write(ChatMessageText, line?.Message, line?.IsRitchText() ?? false);
    }

    private static void Write(vlText? text, string? value, bool rich)
    {
        if (text is null) return;
        // The label is reused from line to line, so the flag is set each time; otherwise a plain
        // line following a rich one would still be parsed for markup.
        text.Label.RichText = rich;
        text.SetText(value ?? "");
    }
}

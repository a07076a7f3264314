/*
 * Runs the chat window for the channel held in GameChatManager.CurrentChannelType. Initialize
 * wires the widgets, then Show adds the stored lines and subscribes to new ones; both go through
 * AddLine, which creates a child controller per line. For a new line it also starts FollowNewLine,
 * which scrolls and trims the list. A channel toggle changes the shared channel and rebuilds the
 * list through Refresh. Close and OnDestroy both end in EndOfLife, whose work is done once.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Tweening;
using R3;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The chat window over every screen: the last lines of one channel, live; the channel toggles
/// (the guild's only for a member), the input with its length limit, the small one-line strip, the
/// grips that drag the frame within the screen's margins, and the report balloon of other players' lines.
/// It is opened and closed through <see cref="GameChatManager"/>.
/// </summary>
public sealed partial class ChatWindowOverlayController : OverlayPrefabController<ChatWindowOverlay>
{
    /// <summary>
    /// Limits both the stored lines shown at first and the live list: a 101st line makes TrimLines
    /// remove the oldest.
    /// </summary>
    public const int CHAT_LOG_DISPLAY_LIMIT = 100;

    /// <summary>How far above the bottom the list may be scrolled and still follow new lines.</summary>
    public const float FollowDistance = 20f;

    public const float ScrollSeconds = 0.5f;

    public enum Key
    {
        Init = 0,
    }

    /// <summary>
    /// Handed over through VlDataManager under Key.Init; without it the window opens large.
    /// </summary>
    public sealed class Parameter
    {
        public bool IsSmallWindow { get; init; }
    }

    /// <summary>
    /// Oldest first, in the order the children were created; trimming takes from the front.
    /// </summary>
    private readonly List<ChatMessageComponentController> _lines = [];
    private IDisposable? _subscription;
    /// <summary>
    /// Cancels the follow routine of the latest new line; replaced with each further one.
    /// </summary>
    private CancellationTokenSource? _scroll;
    private Tween? _scrollTween;
    /// <summary>
    /// True while the content's pivot is at its bottom, so that Pin does its work only on a change.
    /// </summary>
    private bool _pinned;
    private Parameter? _param;
    /// <summary>
    /// Set while Initialize turns the guild toggle on: the handler then changes the channel without
    /// rebuilding, as ShowView loads the lines anyway.
    /// </summary>
    private bool _skipRefresh;
    private bool _ended;
    /// <summary>
    /// Pointer position at the drag's start, in the root's local coordinates; with the frame's
    /// start position it gives each later frame position.
    /// </summary>
    private Vector2 _dragPointerStart;
    private Vector2 _dragFrameStart;
    private Rect _dragBounds;

    /// <summary>Read when the window starts: false opens it on the guild channel.</summary>
    public bool IsAllChat { get; set; } = true;

    public bool Closed { get; private set; }

    /// <summary>The id of the newest line shown (0 before any line with an id).</summary>
    public long LatestChatLogId { get; private set; }

    public IReadOnlyList<ChatMessageComponentController> LineViews => _lines;

    public bool IsSmall => PrefabScript?.SmallWindowRoot?.ActiveSelf ?? false;

    public override string Name => ChatWindowOverlay.TemplateName;

    private static GameChatManager Chat => GameChatManager.Ins;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.SendButton, OnClickSend);
        UIUtil.AddClickListenerForvlButton(view.LargeButton, SetLargeWindow);
        UIUtil.AddClickListenerForvlButton(view.SmallButton, SetSmallWindow);
        foreach (var close in view.CloseButtons) UIUtil.AddClickListenerForvlButton(close, Close);
        if (view.GuildChatToggle != null) view.GuildChatToggle.Interactable = GuildUtil.IsGuildAlreadyJoined;
        view.AllChatToggle?.AddListener(OnAllChatToggle);
        view.GuildChatToggle?.AddListener(OnGuildChatToggle);
        // The listeners must be attached by now, because it is the toggle's handler that changes
        // the channel.
        if (!IsAllChat && view.GuildChatToggle != null)
        {
            _skipRefresh = true;
            view.GuildChatToggle.IsOn = true;
        }
        view.Started = OnViewStarted;
    }

    protected override void ShowView() => Show();

    protected override void OnDestroy()
    {
        EndOfLife();
        Closed = true;
    }

    /// <summary>Closes once: the newest shown line counts as seen in its channel.</summary>
    public override void Close()
    {
        if (Closed) return;
        // Must run before EndOfLife, which sets the channel back to AllChat: a guild line's id
        // would then be stored under the wrong key.
        if (LatestChatLogId > 0) LocalDataManager.SetLong(SeenKey(Chat.CurrentChannelType), LatestChatLogId, immediate: true);
        // At the application's end the chat service closes its window after the screens are gone.
        if (VlSceneManager.Exists) VlSceneManager.CloseController(this, true);
        DestroyLines();
        EndOfLife();
        Closed = true;
    }

    public void SetSmallWindow() => ShowSize(small: true);

    public void SetLargeWindow() => ShowSize(small: false);

    /// <summary>A line's balloon opened: the others close.</summary>
    public void OnOpenReportBalloon(ChatMessageComponentController opened)
    {
        foreach (var line in _lines)
        {
            if (line != opened) line.HideReportBalloon();
        }
    }

    /// <summary>
    /// Only adds lines, so the list must be empty beforehand; Refresh sees to that by destroying
    /// the old ones.
    /// </summary>
    private void Show()
    {
        if (PrefabScript is not { } view) return;
        ShowSize(_param?.IsSmallWindow ?? false);
        var channel = Chat.CurrentChannelType;
        foreach (var line in Chat.Channels[channel].Lines.TakeLast(CHAT_LOG_DISPLAY_LIMIT)) AddLine(line, afterOpening: false);
        ScrollToBottom();
        // Drops the former channel's subscription, whose lines would otherwise keep arriving in
        // this list.
        _subscription?.Dispose();
        // Skip comes after Merge, so it drops the first value of the combined stream, whichever
        // source sends it.
        _subscription = Chat.OnReceiveChatAsObservable(channel)
            .Merge(Chat.OnSendBanMessage().Select(static line => (ProtoChatLogData?)line))
            .Skip(1)
            .Subscribe(line =>
            {
                if (line is not null) AddLine(line, afterOpening: true);
            });
        var latest = Chat.LatestChatLogId(channel);
        if (latest > 0) LocalDataManager.SetLong(SeenKey(channel), latest, immediate: true);
        // Also clears the strip when the channel has no line yet, a case in which AddLine never
        // ran.
        ShowSmallWindow(Chat.LatestChatLog(channel));
        if (view.PlaceholderText != null) view.PlaceholderText.text = vlText.GetTextByKeyFormat2("CHAT_PLACEHOLDER", SystemSettings.MaxChatMessageLength) ?? "";
    }

    private void ShowSize(bool small)
    {
        PrefabScript?.LargeWindowRoot.SetActiveSafe(!small);
        PrefabScript?.SmallWindowRoot.SetActiveSafe(small);
    }

    private void AddLine(ProtoChatLogData line, bool afterOpening)
    {
        if (PrefabScript?.ScrollPos is not { } content || Closed) return;
        // The child reads this slot in its Initialize, so it has to be filled before CreateChild.
        VlDataManager.SetData(ChatMessageComponentController.Key.Init, new ChatMessageComponentController.Parameter { ChatLogData = line, Parent = this });
        var view = new ChatMessageComponentController();
        CreateChild(content, view);
        _lines.Add(view);
        // Lines without an id leave the value alone: after ids 41, 42 and 0 it is still 42.
        if (line.ChatLogId > 0) LatestChatLogId = line.ChatLogId;
        ShowSmallWindow(line);
        if (!afterOpening) return;
        // Only one follow routine may move the pivot and trim. When several lines arrive within a
        // frame, the last one's routine removes the whole excess, for example 103 down to 100.
        StopFollowing();
        _scroll = new CancellationTokenSource();
        _ = FollowNewLine(_scroll.Token);
    }

    /// <summary>
    /// A null line hides the trophy and empties both texts.
    /// </summary>
    private void ShowSmallWindow(ProtoChatLogData? line)
    {
        if (PrefabScript is not { } view) return;
        view.SmallWindowTrophyRoot.SetActiveSafe(line is not null && line.ShowTrophy());
        if (line is not null && view.SmallWindowTrophyText != null) view.SmallWindowTrophyText.text = line.TrophyCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var rich = line?.IsRitchText() ?? false;
        Write(view.SmallWindowUserNameText, line?.GetUserNameWithGuildName(), rich);
        Write(view.SmallWindowMessageText, line?.Message, rich);
    }

    private static void Write(vlText? text, string? value, bool rich)
    {
        if (text == null) return;
        // The strip's labels serve system and player lines in turn, so the flag is set on each
        // write; otherwise a player's text could be drawn with the markup setting of the line
        // before.
        text.Label.RichText = rich;
        text.text = value ?? "";
    }

    private void OnClickSend()
    {
        var input = PrefabScript?.InputField;
        var text = input?.Text ?? "";
        // A text of exactly the limit is sent; a longer one stays in the input for the player to
        // shorten.
        if (text.Length > SystemSettings.MaxChatMessageLength)
        {
            PopTextComponentController.Open("CHAT_CHARACTER_LIMIT_EXEEDED");
            return;
        }
        // The input is emptied only in the success callback, so a failed message is not lost.
        Chat.SendChat(text, () =>
        {
            if (input != null) input.Text = "";
        }, () => Debug.LogWarning("送信失敗"));
    }

    private void OnAllChatToggle(bool on)
    {
        // Passes over the toggle being switched off and a channel that is already current, so one
        // change rebuilds the list once.
        if (!on || Chat.CurrentChannelType == GameChatManager.ChannelType.AllChat) return;
        Chat.CurrentChannelType = GameChatManager.ChannelType.AllChat;
        Refresh();
    }

    private void OnGuildChatToggle(bool on)
    {
        if (!on || Chat.CurrentChannelType == GameChatManager.ChannelType.Guild) return;
        Chat.CurrentChannelType = GameChatManager.ChannelType.Guild;
        if (_skipRefresh) _skipRefresh = false;
        else Refresh();
    }

    private void Refresh()
    {
        DestroyLines();
        _ = RefreshAsync();
    }

    private async Task RefreshAsync()
    {
        if (PrefabScript is not { } view) return;
        // Invisible while the new lines have no final layout; a frame later the list is scrolled
        // to its bottom and shown.
        if (view.CanvasGroup != null) view.CanvasGroup.Alpha = 0f;
        Show();
        await EngineTask.NextFrame();
        // The window may have been closed during the awaited frame.
        if (Closed || PrefabScript is null) return;
        ScrollToBottom();
        if (view.CanvasGroup != null) view.CanvasGroup.Alpha = 1f;
    }

    private void DestroyLines()
    {
        // Comes first so that no routine goes on trimming or gliding over lines that are being
        // destroyed.
        StopFollowing();
        foreach (var line in _lines) DestroyChild(line);
        _lines.Clear();
    }

    private void EndOfLife()
    {
        if (_ended) return;
        _ended = true;
        // The channel outlives the window, so it is reset to match the toggle that the template
        // switches on for the next opening. The manager may already be gone when the application
        // ends.
        if (GameChatManager.Exists) Chat.CurrentChannelType = GameChatManager.ChannelType.AllChat;
        VlDataManager.RemoveData(Key.Init);
        _subscription?.Dispose();
        _subscription = null;
        StopFollowing();
    }

    /// <summary>
    /// The guild channel has a key of its own; any other channel uses the general one.
    /// </summary>
    private static LocalDataManager.DATA_KEY SeenKey(GameChatManager.ChannelType channel) =>
        channel == GameChatManager.ChannelType.Guild ? LocalDataManager.DATA_KEY.LATEST_GUILD_CHAT_LOG_ID : LocalDataManager.DATA_KEY.LATEST_CHAT_LOG_ID;
}

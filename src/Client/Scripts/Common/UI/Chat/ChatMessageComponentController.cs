using System.Globalization;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Quorin.UI.ProfileIconSelectModalController;

namespace Velloran.Quorin;

/// <summary>
/// One line of the chat window: the player's own, another player's (whose icon opens a balloon to
/// report the line) or a system line. Players' names, guild names and texts are drawn as plain text.
/// </summary>
public sealed class ChatMessageComponentController : ComponentPrefabController<ChatMessageComponent>
{
    /// <summary>The longest name with guild a line shows before it is shortened.</summary>
    public const int UserNameLimit = 26;

    /// <summary>How long after a chat report the next one may be made.</summary>
    public static readonly TimeSpan ReportInterval = TimeSpan.FromMinutes(10);

    public enum Key
    {
        Init = 0,
    }

    public enum DisplayType
    {
        MyMessage = 0,
        OtherPlayerMessage = 1,
        SystemMessage = 2,
    }

    public sealed class Parameter
    {
        public ProtoChatLogData? ChatLogData { get; init; }

        public ChatWindowOverlayController? Parent { get; init; }
    }

    private Parameter? _param;

    public override string Name => ChatMessageComponent.TemplateName;

    public ProtoChatLogData? ChatLogData => _param?.ChatLogData;

    public DisplayType Type { get; private set; }

    public bool IsReportBalloonOpen => PrefabScript?.OtherPlayerMessage?.ReportBalloon?.ActiveSelf ?? false;

    /// <summary>A line is the player's own when a player sent it with the player's id; other kinds are system lines.</summary>
    public static DisplayType DisplayTypeOf(ProtoChatLogData line, long ownUserId)
    {
        ArgumentNullException.ThrowIfNull(line);
        if (line.ChatType != (int)GameChatManager.ChatType.UserMessage) return DisplayType.SystemMessage;
        return line.UserId == ownUserId ? DisplayType.MyMessage : DisplayType.OtherPlayerMessage;
    }

    /// <summary>The report button waits ten minutes after the last chat report; no readable time counts as long ago.</summary>
    public static bool CanReport(DateTime utcNow)
    {
        var stored = LocalDataManager.GetDataString(LocalDataManager.DATA_KEY.CHAT_REPORT_FRAUD_DATE);
        if (!DateTime.TryParse(stored, CultureInfo.InvariantCulture, DateTimeStyles.RoundtripKind, out var last)) return true;
        return utcNow - last.ToUniversalTime() >= ReportInterval;
    }

    public static void StoreReportTime(DateTime utcNow) =>
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.CHAT_REPORT_FRAUD_DATE, utcNow.ToString("o", CultureInfo.InvariantCulture), immediate: true);

    protected override void Initialize() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    protected override void ShowView()
    {
        if (PrefabScript is not { } view || _param?.ChatLogData is not { } line) return;
        Type = DisplayTypeOf(line, UserDataManager.Ins.Status.UserId);
        view.MyMessage?.Root.SetActiveSafe(Type == DisplayType.MyMessage);
        view.OtherPlayerMessage?.Root.SetActiveSafe(Type == DisplayType.OtherPlayerMessage);
        view.SystemMessage?.Root.SetActiveSafe(Type == DisplayType.SystemMessage);
        var time = line.GetLocalSendDatetime().ToString("HH:mm", CultureInfo.InvariantCulture);
        if (Type == DisplayType.SystemMessage)
        {
            if (view.SystemMessage is not { } system) return;
            // System and administrator lines are the game's own texts and may carry markup.
            Write(system.NameText, line.UserName, rich: true);
            Write(system.TimeText, time, rich: false);
            Write(system.MessageText, line.Message, rich: true);
            return;
        }
        var user = Type == DisplayType.MyMessage ? view.MyMessage : view.OtherPlayerMessage;
        if (user is null) return;
        Write(user.UserNameText, line.GetEllipsedUserName(UserNameLimit), rich: false);
        Write(user.GuildNameText, line.GuildName, rich: false);
        Write(user.TrophyCountText, line.TrophyCount.ToString(CultureInfo.InvariantCulture), rich: false);
        Write(user.MessageText, line.Message, rich: false);
        Write(user.TimeText, time, rich: false);
        user.ProfileIcon?.Load(line.UserId, line.ProfileIconId, line.ProfileIconFrameId, IconSelectMode.Profile, null);
        if (Type != DisplayType.OtherPlayerMessage) return;
        user.ReportBalloon.SetActiveSafe(false);
        UIUtil.AddClickListenerForvlButton(user.UserIconButton, ToggleReportBalloon);
        UIUtil.AddClickListenerForvlButton(user.ReportButton, Report);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    public void HideReportBalloon() => PrefabScript?.OtherPlayerMessage?.ReportBalloon.SetActiveSafe(false);

    public void ToggleReportBalloon()
    {
        if (PrefabScript?.OtherPlayerMessage is not { ReportBalloon: { } balloon } user) return;
        var open = !balloon.ActiveSelf;
        balloon.SetActive(open);
        if (!open) return;
        if (user.ReportButton != null) user.ReportButton.Interactable = CanReport(VlPkg.Util.VlUtil.UtcNowDateTime);
        _param?.Parent?.OnOpenReportBalloon(this);
    }

    /// <summary>Closes the chat and reports this line's sender with the line.</summary>
    public void Report()
    {
        if (_param?.ChatLogData is not { } line || !CanReport(VlPkg.Util.VlUtil.UtcNowDateTime)) return;
        GameChatManager.Ins.CloseChatOverlay();
        VlDataManager.SetData(ReportModalController.Key.Init, new ReportModalController.Parameter
        {
            ReportType = Api.Main.ReportFraudRequestGroup.ReportType.Chat,
            MyUserId = UserDataManager.Ins.Status.UserId,
            TargetPlayerName = line.UserName,
            TargetUserId = line.UserId,
            TargetChatLogId = line.ChatLogId,
            SuccessCallback = () => StoreReportTime(VlPkg.Util.VlUtil.UtcNowDateTime),
        });
        VlPkg.UISystem.VlSceneManager.OpenModal(new ReportModalController(), null);
    }

    private static void Write(vlText? text, string? value, bool rich)
    {
        if (text == null) return;
        text.Label.RichText = rich;
        text.text = value ?? "";
    }
}

/*
 * Drives one reusable row of the replay list, from its list entry to the playback or deck view its
 * buttons start. SetListEnum names the stored list first; UpdateDataByIndex then takes the entry
 * at an index into _param, redraws the view and registers the buttons. The button handlers read
 * _param when clicked, so they act on the battle the row shows by then. RequestLog asks for that
 * battle's log paths and passes them to a continuation, which either starts the playback or goes
 * through OpenDeck.
 */
using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystempublic;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// A recycled row of the replay list: it shows the recorded battle of the index the list gives it.
/// Its watch button fetches the battle's log paths and plays the log; each deck button fetches them
/// and opens that side's deck from the imported log.
/// </summary>
public sealed class BattleReplayScrollPanelController : UIMultiScrollItem<BattleReplayScrollPanel>
{
    public const string TemplateName = "UI/XD/BattleReplayScrollPanel";

    public enum Key
    {
        Init = 0,
    }

    /// <summary>
    /// One entry of the stored list. IsAllReadyWatched decides whether the row may reveal the
    /// outcome, and SpcetateButtonCallback receives the battle id once the playback has been
    /// started.
    /// </summary>
    public sealed class Parameter
    {
        public ProtoBattleReplayData? battleReplayData { get; set; }

        public bool IsAllReadyWatched { get; set; }

        public Action<string>? SpcetateButtonCallback { get; set; }
    }

    /// <summary>
    /// Neither delegate captures a row, so one pair serves all rows, and a row recycled during the
    /// request cannot change which side's deck opens.
    /// </summary>
    private static readonly Action<string[]> LeftDeck = urls => OpenDeck(urls, isPlayer: true);
    private static readonly Action<string[]> RightDeck = urls => OpenDeck(urls, isPlayer: false);

    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private Parameter? _param;
    /// <summary>
    /// Key.Init doubles as the mark for "no list set"; UpdateDataByIndex logs an error and stops
    /// while it is still here.
    /// </summary>
    private Enum _listEnum = Key.Init;
    /// <summary>
    /// -1 while the row stands for no list entry.
    /// </summary>
    private int _index = -1;

    public override string Name => TemplateName;

    public int Index => _index;

    public Parameter? Param => _param;

    /// <summary>
    /// The result marks start hidden, so no outcome shows before UpdateView has seen whether the
    /// battle was watched.
    /// </summary>
    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        if (PrefabScript is not { } view) return;
        view.LeftPlayerInfo.WinOrLoseImage?.SceneObject.SetActive(false);
        view.RightPlayerInfo.WinOrLoseImage?.SceneObject.SetActive(false);
    }

    /// <summary>Nothing: the list fills the row through <see cref="UpdateDataByIndex"/>.</summary>
    protected override void ShowView()
    {
    }

    public void LoadData() => LoadData(VlDataManager.GetData<Parameter?>(Key.Init, null));

    public void LoadData(Parameter? param)
    {
        // Null keeps the parameter already held, so Initialize can run with nothing stored under
        // Key.Init.
        if (param is not null) _param = param;
    }

    /// <summary>
    /// Must run before UpdateDataByIndex, which looks the list up under this key.
    /// </summary>
    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    public override void UpdateDataByIndex(int index)
    {
        if (_listEnum is Key && Equals(_listEnum, Key.Init))
        {
            Debug.LogError(BattleHistoryPanelController.NoListEnumLog);
            return;
        }
        // Cleared before the lookup, so a missing list or an index out of range leaves -1: with
        // five entries, 4 is accepted and 5 is refused. The view is not redrawn in that case.
        _index = -1;
        var list = VlDataManager.GetData<IReadOnlyList<Parameter?>?>(_listEnum, null);
        if (list is null || index < 0 || index >= list.Count) return;
        _index = index;
        LoadData(list[index]);
        UpdateView();
        RegisterButtons();
    }

    public void RegisterButtons()
    {
        UIUtil.AddClickListenerForvlButton(PrefabScript?.LeftDeckButton, OnLeftDeckButtonClicked);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.RightDeckButton, OnRightDeckButtonClicked);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.SpctateButton, OnSpcetateButtonClicked);
    }

    public void OnLeftDeckButtonClicked() => RequestLog(LeftDeck, isBattle: false);

    public void OnRightDeckButtonClicked() => RequestLog(RightDeck, isBattle: false);

    /// <summary>
    /// The battle id and parameter are captured at the click, because the row may be given another
    /// battle before the paths arrive; the callback still reports the battle that was clicked.
    /// </summary>
    public void OnSpcetateButtonClicked()
    {
        if (_param is not { battleReplayData.BattleId: { } battleId } param) return;
        RequestLog(urls =>
        {
            // Without a manager nothing plays, and the callback is not run either.
            if (BattleLogicManager.Ins is not { } manager) return;
            BattleReplayListModalController.IsBattleReplayListModalForceOpenByHome = true;
            // Not awaited: the callback below runs without waiting for the playback task to
            // finish.
            _ = manager.Replay.DownloadBattleLogToPlayAsync(urls);
            param.SpcetateButtonCallback?.Invoke(battleId);
        }, isBattle: true);
    }

    public void UpdateView()
    {
        if (_param?.battleReplayData is not { } data || PrefabScript is not { } view) return;
        view.SetupHost(_param);
        view.SetupGest(_param);
        view.TimeText?.SetText(data.BattleStartTime.ToLocalTime().ToString(CultureInfo.CurrentCulture));
        // A missing user, guild record or guild all end as id 0, which SetGuildIcon turns into a
        // cleared icon.
        SetGuildIconHost(data.HostUserData?.GuildStatusData?.GuildId ?? 0, data.HostUserData?.GuildStatusData?.GuildIconId ?? 0);
        SetGuildIconGest(data.GuestUserData?.GuildStatusData?.GuildId ?? 0, data.GuestUserData?.GuildStatusData?.GuildIconId ?? 0);
        if (data.HostUserData?.UserData is { } host) view.SetHostUserProfileIcon(host.UserId, host.UserProfileIconId, host.ProfileIconFrameId);
        if (data.GuestUserData?.UserData is { } guest) view.SetGestUserProfileIcon(guest.UserId, guest.UserProfileIconId, guest.ProfileIconFrameId);
        var (left, right) = (view.LeftPlayerInfo.WinOrLoseImage, view.RightPlayerInfo.WinOrLoseImage);
        var watched = _param.IsAllReadyWatched;
        // Set in both directions, since a recycled row may still show the marks of a watched
        // battle.
        left?.SceneObject.SetActive(watched);
        right?.SceneObject.SetActive(watched);
        if (!watched || left is null || right is null) return;
        // Only HostWins gives the host the win sprite; any other value gives it to the guest, so
        // the two sides always get opposite marks.
        var hostWon = data.WinPlayerType == ProtoBattleReplayData.HostWins;
        left.Sprite = hostWon ? view._winImage : view._loseImage;
        right.Sprite = hostWon ? view._loseImage : view._winImage;
    }

    public void SetGuildIconHost(int guildId, int guildIconId) => SetGuildIcon(PrefabScript?.LeftPlayerInfo, guildId, guildIconId);

    public void SetGuildIconGest(int guildId, int guildIconId) => SetGuildIcon(PrefabScript?.RightPlayerInfo, guildId, guildIconId);

    /// <summary>A side without guild shows no icon, also on a row that showed one before.</summary>
    private static void SetGuildIcon(BattleReplayScrollPanel.BattleReplayPlayerInfo? info, int guildId, int guildIconId)
    {
        if (info?.GuildIcon is not { } icon) return;
        if (guildId == 0) icon.Clear();
        else icon.UpdateView(guildId, guildIconId, isSmall: true, null);
    }

    /// <summary>
    /// Does nothing without a battle id. The paths go to onPaths, so each button differs only in
    /// its continuation and the isBattle flag.
    /// </summary>
    private void RequestLog(Action<string[]> onPaths, bool isBattle)
    {
        if (_param?.battleReplayData?.BattleId is not { } battleId) return;
        BattleReplayRequestGroup.GetBattleLogPathList(_apiConnect, battleId, onPaths, isBattle);
    }

    private static void OpenDeck(string[] urls, bool isPlayer)
    {
        if (BattleLogicManager.Ins?.Replay is not { } replay) return;
        // The deck parameter is created inside the callback, not before the download, because it
        // is built from the log that download imports. It is stored under the modal's key before
        // the modal opens, and the callback given to OpenModal resets the same replay object.
        _ = replay.DownloadBattleLogAsync(urls, () =>
        {
            VlDataManager.SetData(BattleReplayDeckModalController.Key.Init, BattleReplayDeckModalController.CreateParameter(isPlayer));
            VlSceneManager.OpenModal(new BattleReplayDeckModalController(), _ => replay.Reset());
        });
    }
}

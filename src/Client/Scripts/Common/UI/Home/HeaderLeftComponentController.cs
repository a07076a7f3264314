/*
 * Fills the left header from the game's managers and reacts to its taps. Initialize takes the
 * parameter and attaches the listeners, ShowView restores the chosen pool and calls UpdateView for
 * a full redraw, and OnUpdate keeps the time texts moving each frame. UpdateView also refreshes
 * the tutorial flag that the tap listeners consult. UpdateBattlePassView replaces the season and
 * its timer together, and OnDestroy stops the timer and gives up the shared Current slot.
 */
using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The left header of the home screen: the player, the rating, the token pool (its texts rewritten
/// when the seconds of the time to the next charge change, so at most once a second) or the G-coin
/// pool, the season's time left, the wallet, the shortcuts and the battle pass block with its
/// one-second timer. In the home tutorial most taps do nothing.
/// </summary>
public sealed class HeaderLeftComponentController : ComponentPrefabController<HeaderLeftComponent>
{
    /// <summary>
    /// The view names its animator states with these same constants, so playing a pool's state by
    /// name finds its clip.
    /// </summary>
    public const string UCoinAnimationName = "UCoin";
    public const string GCoinAnimationName = "GCoin";

    private Parameter? _param;
    private DispToken _dispToken = DispToken.UCoin;
    /// <summary>
    /// The time to the next charge as last drawn; OnUpdate compares its seconds with the current
    /// ones to see whether a redraw is due.
    /// </summary>
    private TimeSpan _lastUpdateTime;
    private SecondTimer? _battlepassUpdateTimer;
    /// <summary>
    /// The season the block shows, set by each UpdateBattlePassView. While it is null a tap on the
    /// block does nothing.
    /// </summary>
    private BattlePassSeasonModel? _battlePassSeasonModel;
    /// <summary>
    /// Set by UpdateView, which runs after the listeners are attached, so Blocked has to read it at
    /// the tap.
    /// </summary>
    private bool _tutorial;

    public enum Key
    {
        Init = 0,
    }

    public enum DispToken
    {
        UCoin = 0,
        GCoin = 1,
    }

    public sealed class Parameter
    {
        public IViewPrefabController? ParentController { get; init; }

        /// <summary>Runs after the battle pass view closes.</summary>
        public Action? UpdateCallback { get; init; }
    }

    private static readonly Ambient<HeaderLeftComponentController?> CurrentSlot = new();

    /// <summary>The left header on screen, redrawn by the profile after a rename.</summary>
    public static HeaderLeftComponentController? Current
    {
        get => CurrentSlot.Value;
        private set => CurrentSlot.Value = value;
    }

    public override string Name => HeaderLeftComponent.TemplateName;

    public DispToken ShownPool => _dispToken;

    public WalletInfoView? WalletInfo => PrefabScript?.WalletInfo;

    /// <summary>The battle pass timer runs.</summary>
    public bool IsBattlePassTimerRunning => _battlepassUpdateTimer is not null;

    /// <summary>The season's time left in its largest unit; empty without a season or once it has ended.</summary>
    public static string SeasonEndText(SeasonModel? season, DateTime now)
    {
        if (season is null) return "";
        var left = season.EndTime - now;
        // A season ending at this very moment still gets its text; only a negative rest gives an
        // empty one.
        return left < TimeSpan.Zero ? "" : vlText.GetTextByKeyFormat("HOME_SEASON_END_TIME", UIUtil.ToTimeSpanFloorUnit(left)) ?? "";
    }

    /// <summary>The battle pass's next step: the next extra pass once everything to win is won, else the points to the next level.</summary>
    public static string NextStepText(BattlePassSeasonModel season, int exPurchaseCount, bool exAllCleared)
    {
        ArgumentNullException.ThrowIfNull(season);
        // Without an extra purchase, every regular prize must be received and the pass bought.
        // From the first extra purchase on, the extra prizes have to be both cleared and
        // completed.
        var done = (exPurchaseCount >= 1 && exAllCleared && season.IsAllExPrizeCompleted())
            || (exPurchaseCount == 0 && season.IsAllPrizeReceived && season.IsPurchasedPass);
        // The clear text names the pass that comes next: 1 when no extra pass was bought, 3 after
        // two. Otherwise the points missing to the next level are shown.
        return done
            ? vlText.GetTextByKeyFormat("BATTLEPASS_EX_HOME_CLEAR_TEXT", (exPurchaseCount + 1).ToString(CultureInfo.InvariantCulture)) ?? ""
            : vlText.GetTextByKeyFormat("BATTLEPASS_PASS_NEXT_LEVEL_BP", season.RestBp.ToString(CultureInfo.InvariantCulture)) ?? "";
    }

    /// <summary>The battle pass's time left, whole seconds; zero, and the timer to stop, below one second.</summary>
    public static (TimeSpan Left, bool Stop) BattlePassRest(DateTime closeTime, DateTime now)
    {
        // Rounds down, so 90.7 seconds give 90, while 0.9 seconds or a closing time already past
        // give zero and stop the timer.
        var seconds = Math.Floor((closeTime - now).TotalSeconds);
        return double.IsInfinity(seconds) || seconds < 1 ? (TimeSpan.Zero, true) : (TimeSpan.FromSeconds(seconds), false);
    }

    /// <summary>The live-stream page for the player's language, the language key escaped.</summary>
    public static string LiveStreamUrl(string page, string languageKey) =>
        page + "?lang=" + Uri.EscapeDataString(languageKey ?? "") + "&view=Other";

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // The first header to initialize holds the slot until it is destroyed; another one created
        // meanwhile does not take it over.
        Current ??= this;
        if (PrefabScript is not { } view) return;
        view.WalletInfo?.Setup(_param?.ParentController);
        // Chosen once for each header: UpdateView redraws the mission lines but does not decide
        // again which of them is shown.
        SetUpMissionView(view);
        UIUtil.AddClickListenerForvlButton(view.TokenPoolButton, Blocked(OnTokenPoolButton));
        // The pool switch and the stream button are attached without Blocked, so they also work in
        // the tutorial, unlike the other taps attached here.
        UIUtil.AddClickListenerForvlButton(view.TokenSwitchButton, OnTokenSwitchButton);
        UIUtil.AddClickListenerForvlButton(view.StreamingButton, OnStreamingButton);
        UIUtil.AddClickListenerForvlButton(view.UserButton, Blocked(OpenProfile));
        UIUtil.AddClickListenerForvlButton(view.RankingButton, Blocked(() => RankingModalController.Open(RankingModalController.eModalType.Normal)));
        UIUtil.AddClickListenerForvlButton(view.RatingButton, Blocked(UnitClassTrophyViewController.Open));
        UIUtil.AddClickListenerForvlButton(view.BattlePassView.Button, Blocked(OpenBattlePass));
        // The callback redraws the home view first, when that is the parent, and then this header,
        // whose present button depends on what is left in the box.
        UIUtil.AddClickListenerForvlButton(view.PresentButton, Blocked(() => PresentBoxModalController.OpenOwnBox(() =>
        {
            (_param?.ParentController as HomeArenaViewController)?.UpdateView();
            UpdateView();
        })));
    }

    /// <summary>The open season's pass screen; each of its redraws refreshes this block, then the opener's own refresh.</summary>
    private void OpenBattlePass()
    {
        if (_battlePassSeasonModel is not { } season) return;
        BattlePassViewController.Open(season, () =>
        {
            UpdateBattlePassView();
            _param?.UpdateCallback?.Invoke();
        });
    }

    /// <summary>The profile on its status tab; a rename or an icon change redraws the header.</summary>
    private void OpenProfile() => ProfileModalController.Open(new ProfileModalController.Parameter
    {
        OnUserNameChanged = UpdateViewUserName,
        OnUserIconChanged = UpdateUserIcon,
    });

    protected override void ShowView()
    {
        // The choice lives in this controller, so showing the header again brings back the pool
        // last selected.
        SetDispToken(_dispToken);
        // At the state's end: the plate on show stands unfolded, no switch plays.
        PrefabScript?.TokenSwitchAnimator?.PlayInFixedTime(PoolAnimationName(_dispToken), 0, HeaderLeftComponent.PoolSwitchSeconds);
        UpdateView();
    }

    /// <summary>The other pool comes up, its plate unfolding.</summary>
    private void OnTokenSwitchButton()
    {
        // The plate has to be active before its state plays. Here the state starts at time 0 and
        // is seen unfolding, whereas ShowView starts it at its end.
        SetDispToken(_dispToken == DispToken.UCoin ? DispToken.GCoin : DispToken.UCoin);
        PrefabScript?.TokenSwitchAnimator?.PlayInFixedTime(PoolAnimationName(_dispToken), 0, 0f);
    }

    private static string PoolAnimationName(DispToken token) => token == DispToken.GCoin ? GCoinAnimationName : UCoinAnimationName;

    public void UpdateView()
    {
        if (PrefabScript is not { } view) return;
        var store = UserDataManager.Ins;
        // Read afresh on each redraw, so taps work again after the first UpdateView that follows
        // the tutorial's end.
        _tutorial = _param?.ParentController is HomeArenaViewController { IsTutorial: true };
        view.RatingText?.SetText(UIUtil.CommaSeparated(ArenaManager.Ins.TrophyArena.NowTrophyNum));
        var presents = store.PresentBoxList.Count > 0;
        // An empty box hides the whole button, not only the badge on it.
        view.PresentBadgeIcon?.SetActive(presents);
        view.PresentButton?.SceneObject.SetActive(presents);
        if (view.StreamingButton != null)
        {
            view.StreamingButton.SceneObject.SetActive(SystemSettings.IsLiveStreamActive != 0);
            // The button stays visible but cannot be pressed while a stream is already running.
            view.StreamingButton.Interactable = !PlayerDataHooks.IsStreaming();
        }
        foreach (var obj in view.TokenPoolObjs) obj.SetActive(SystemSettings.IsShowTokenPool != 0);
        UpdateUserIcon(null);
        UpdateViewUserName();
        UpdateSeasonTime();
        // The lines get their parent before UpdateMission redraws them.
        foreach (var line in MissionLines(view)) line.Parent = this;
        UpdateMission();
        // Under any other parent this redraw ends here and leaves the pools, the battle pass and
        // the user level alone.
        if (_param?.ParentController is not HomeArenaViewController) return;
        // The loop over TokenPoolObjs has just switched both plates on, so the one not chosen must
        // be hidden again.
        SetDispToken(_dispToken);
        UpdateViewTokenPool();
        UpdateGCoinPool();
        UpdateBattlePassView();
        if (SystemSettings.IsUserRankActive) view.UserLevel?.ShowView(_tutorial);
        else view.UserLevel?.SceneObject.SetActive(false);
    }

    /// <summary>Redraws the three mission lines and the wallet, after the missions changed.</summary>
    public void UpdateMission()
    {
        if (PrefabScript is not { } view) return;
        foreach (var line in MissionLines(view)) line.UpdateMission();
        view.WalletInfo?.UpdateWallet();
    }

    /// <summary>
    /// The beginner mission's line takes the season line's place until the beginner mission is
    /// received; without a beginner mission its line stays hidden.
    /// </summary>
    private static void SetUpMissionView(HeaderLeftComponent view)
    {
        if (UserDataManager.Ins.MissionInfoList.BeginnerMission is { } beginner)
        {
            // Leaving here keeps the lines as the template built them: the season line visible and
            // the beginner line hidden.
            if (beginner.MissionStatusId == (int)MissionInfo.MissionStatus.AlreadyReceived) return;
            view.BeginnerMssionController?.SceneObject.SetActive(true);
            view.SeasonMissionController?.SceneObject.SetActive(false);
        }
        else
        {
            view.BeginnerMssionController?.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// OfType drops the lines that are null, so callers need no check of their own.
    /// </summary>
    private static IEnumerable<HomeMissionController> MissionLines(HeaderLeftComponent view) =>
        new HomeMissionController?[] { view.HomeMissionController, view.SeasonMissionController, view.BeginnerMssionController }.OfType<HomeMissionController>();

    /// <summary>Loads the player's icon when the player has one; an uploaded picture, when given, goes on it once loaded.</summary>
    public void UpdateUserIcon(Texture2D? texture)
    {
        var status = UserDataManager.Ins.Status;
        // An icon id of zero or less means there is no icon to load; a given texture is then not
        // applied either.
        if (status.ProfileIconId <= 0 || PrefabScript?.UserIcon is not { } icon) return;
        icon.Load(status.UserId, status.ProfileIconId, status.ProfileIconFrameId, ProfileIconSelectModalController.IconSelectMode.Profile, success =>
        {
            // The upload goes on only after the load has succeeded, so that the loaded icon cannot
            // replace it.
            if (success && texture is not null) icon.UpdateWebImage(texture);
        });
    }

    public void UpdateViewUserName() => PrefabScript?.UserNameText?.SetText(UserDataManager.Ins.Status.UserName);

    public void UpdateSeasonTime() => PrefabScript?.SeasonEndTime?.SetText(SeasonEndText(UserDataManager.Ins.Season, VlUtil.UtcNowDateTime));

    protected override void OnUpdate()
    {
        // Unscaled time keeps the countdown at real seconds when the game's time scale changes.
        _battlepassUpdateTimer?.Step(Time.UnscaledDeltaTime);
        UpdateSeasonTime();
        // Only the seconds part is compared: going from 65.9 to 65.2 seconds redraws nothing,
        // going on to 64.9 does.
        if (_lastUpdateTime.Seconds != UserDataManager.Ins.TokenPool.NextChargeTimeSpan.Seconds) UpdateViewTokenPool();
    }

    public void UpdateViewTokenPool()
    {
        if (PrefabScript is not { } view) return;
        var pool = UserDataManager.Ins.TokenPool;
        // A rate of 0.25 makes the bar 51 of its 204 units wide; the height is kept.
        if (view.TokenPoolGaugeBar is { } bar) bar.SizeDelta = new Vector2(pool.ChargeTimeRate * view.TokenPoolGaugeBarDefaultWidth, bar.SizeDelta.Y);
        view.TimeText?.SetText(pool.GetChargeTimeText);
        view.TokenNumberText?.SetText(UIUtil.DecimalToSiPrefixString(pool.CurrentValueForUI, 3));
        view.TokenMaxNumberText?.SetText(UIUtil.DecimalToSiPrefixString(pool.MaxValue, 3));
        // Must be stored on each redraw, or OnUpdate would see a difference and redraw in every
        // frame.
        _lastUpdateTime = pool.NextChargeTimeSpan;
    }

    public void UpdateGCoinPool()
    {
        if (PrefabScript is not { } view) return;
        var pool = UserDataManager.Ins.GCoinPool;
        // Between two seasons the text announces the next one; otherwise it carries the current
        // season's number. A literal tab marker in the announcement is turned into a real tab.
        view.GCoinSeasonText?.SetText(pool.IsInterval
            ? vlText.GetTextByKey("GCOIN_POOL_NEXT_SEASON_TEXT").Replace("<tab>", "\t", StringComparison.Ordinal)
            : vlText.GetTextByKeyFormat("GCOIN_POOL_SEASON_TEXT", pool.NowSeasonId.ToString(CultureInfo.InvariantCulture)));
        view.GCoinNumText?.SetText(UIUtil.DecimalToSiPrefixString(pool.NowTokenPool, 5));
    }

    /// <summary>Shows the pool and, on the switch, the other pool's icon.</summary>
    public void SetDispToken(DispToken token)
    {
        // Stored before the view is checked, so the choice is kept even while there is no view to
        // show it.
        _dispToken = token;
        if (PrefabScript is not { } view) return;
        var gcoin = token == DispToken.GCoin;
        view.UCoinSwitchImage?.SetActive(gcoin);
        view.GCoinSwitchImage?.SetActive(!gcoin);
        // With the pools turned off by the setting, UpdateView has hidden both plates, and
        // activating one here would bring it back.
        if (SystemSettings.IsShowTokenPool == 0) return;
        view.TokenPoolPlate?.SetActive(!gcoin);
        view.GCoinPoolPlate?.SetActive(gcoin);
    }

    public void UpdateBattlePassView()
    {
        if (PrefabScript is not { } view) return;
        var pass = view.BattlePassView;
        var manager = BattlePassManager.Ins;
        var season = _battlePassSeasonModel = manager.GetOpenBattlePassSeasonModel(BattlePassSeasonModel.PassTypeCategory.Normal);
        // The old timer's action holds the season it was made for, so it is stopped before a
        // season is shown or the block is hidden.
        _battlepassUpdateTimer?.Dispose();
        _battlepassUpdateTimer = null;
        pass.Base?.SetActive(season is not null);
        pass.Button?.SceneObject.SetActive(season is not null);
        if (season is null)
        {
            foreach (var effect in pass.ReceiveEffects) effect.SetActive(false);
            return;
        }
        pass.NameText?.SetText(season.IsPurchasedPassEx ? season.ExName : season.Name);
        pass.LevelText?.SetText(season.PassLevel.ToString(CultureInfo.InvariantCulture));
        pass.NextNumberText?.SetText(NextStepText(season, manager.ExPurchaseCount, manager.ExAllCleared));
        // The field is assigned before the first text is written, because a pass in its last
        // second makes that call dispose the timer and clear the field again. The direct call is
        // needed since the timer first ticks after a full second.
        _battlepassUpdateTimer = new SecondTimer(() => UpdateBattlePassRestTime(season));
        UpdateBattlePassRestTime(season);
        pass.PayPassIcon?.SetActive(season.IsPurchasedPass || season.IsAllExPrizeReceived);
        pass.FreePassIcon?.SetActive(!season.IsPurchasedPass || !season.IsAllExPrizeReceived);
        // Looks only at the first free prize not yet received, which takes the list to be in level
        // order. At pass level 5 a prize for level 3 lights the effects and one for level 6 does
        // not.
        var waiting = season.FreePrizeList.FirstOrDefault(prize => !prize.IsReceived) is { } next && next.PassLevel <= season.PassLevel;
        foreach (var effect in pass.ReceiveEffects) effect.SetActive(waiting);
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        // The slot may belong to another header, which must stay registered when this one goes.
        if (ReferenceEquals(Current, this)) Current = null;
        _battlepassUpdateTimer?.Dispose();
        _battlepassUpdateTimer = null;
        _tutorial = false;
    }

    private void UpdateBattlePassRestTime(BattlePassSeasonModel season)
    {
        var (left, stop) = BattlePassRest(season.CloseTime, VlUtil.UtcNowDateTime);
        // At the end the timer is stopped first, and the text is then written once more with zero.
        // Called from a tick, the disposal also ends the timer's own loop.
        if (stop)
        {
            _battlepassUpdateTimer?.Dispose();
            _battlepassUpdateTimer = null;
        }
        PrefabScript?.BattlePassView.RestTimeText?.SetText(vlText.GetTextByKeyFormat("BATTLEPASS_REST_TIME", UIUtil.ToTimeSpanFloorUnit(left)));
    }

    /// <summary>
    /// Wraps a tap so that the tutorial flag is checked when it happens, not when the listener is
    /// attached.
    /// </summary>
    private Action Blocked(Action action) => () =>
    {
        if (!_tutorial) action();
    };

    /// <summary>The pool guide first; once it was seen, the information of the pool on display.</summary>
    private void OnTokenPoolButton()
    {
        if (TutorialGuideModal.Open(PrefabScript?._tokenPoolGuideParam, OpenTokenPoolInfomation)) return;
        if (_dispToken == DispToken.GCoin) OpenGCoinPoolInformation();
        else OpenTokenPoolInfomation();
    }

    public static void OpenTokenPoolInfomation()
    {
        var span = UIUtil.ToTimeSpanStringShort(TimeSpan.FromSeconds(UserDataManager.Ins.TokenPool.ChargeTimeSpanSec));
        OpenInformation(vlText.GetTextByKeyFormat("COMMON_INFO_MODAL_TOKEN_POOL_INFO_MESSAGE2", span) ?? "", CommonInfoModalController.ImageId.TokenPool);
    }

    public static void OpenGCoinPoolInformation()
    {
        var pool = UserDataManager.Ins.GCoinPool;
        string Season(int id, decimal amount) =>
            vlText.GetTextByKeyFormat("GCOIN_POOL_SEASON_GET_GCOIN_TEXT", id.ToString(CultureInfo.InvariantCulture), UIUtil.CommaSeparated(amount)) ?? "";
        // The current season or the announcement of the next comes first, then the previous
        // season's amount, then the general explanation, with a blank line between them.
        string[] paragraphs =
        [
            pool.IsInterval ? vlText.GetTextByKey("GCOIN_POOL_NEXT_SEASON_TEXT") : Season(pool.NowSeasonId, pool.NowTokenPool),
            Season(pool.PrevSeasonId, pool.PrevTokenPool),
            vlText.GetTextByKey("COMMON_INFO_MODAL_GCOIN_POOL_INFO_MESSAGE"),
        ];
        OpenInformation(string.Join("\n\n", paragraphs.Select(p => p.Replace("<tab>", "\t", StringComparison.Ordinal))), CommonInfoModalController.ImageId.None);
    }

    private static void OpenInformation(string message, CommonInfoModalController.ImageId image)
    {
        // The parameter must be in place before the modal opens, because OpenModal is given only
        // the type and the message travels through VlDataManager.
        VlDataManager.SetData(CommonInfoModalController.Key.Init, new CommonInfoModalController.Parameter { Message = message, ImageId = image, IsMeesageAlignLeft = true });
        VlSceneManager.OpenModal<CommonInfoModalController>();
    }

    private static void OnStreamingButton()
    {
        // Background music is muted before the page opens; this class does not turn it on again.
        SoundManager.Ins.ChangeMuteBGM(true);
        VlDataManager.SetData(WebViewModalController.Key.Init, new WebViewModalController.Parameter
        {
            Url = LiveStreamUrl(SystemSettings.LinkUrlLiveStream, UserDataManager.Ins.Language.LanguageKey),
            Title = vlText.GetTextByKey("STREAM_WEBVIEW_TITLE"),
            UseUCoin = true,
        });
        VlSceneManager.OpenModal(new WebViewModalController(), null);
    }

    /// <summary>Calls its action once a second of the header's frames until disposed.</summary>
    private sealed class SecondTimer(Action tick) : IDisposable
    {
        private float _elapsed;
        private bool _disposed;

        public void Step(float delta)
        {
            _elapsed += delta;
            // A frame of 2.5 seconds ticks twice and keeps 0.5 for later, so no time is lost. The
            // disposed flag is tested before each tick because the action may dispose this timer,
            // and no further tick may follow.
            while (!_disposed && _elapsed >= 1f)
            {
                _elapsed -= 1f;
                tick();
            }
        }

        public void Dispose() => _disposed = true;
    }
}

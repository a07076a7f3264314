using Velloran.Quorin.Api.BattleStreaming;
using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using static Velloran.Quorin.LocalDataManager;

namespace Velloran.Quorin;

// The start-up pop-ups: built from the player's state, then run one after another.
public sealed partial class HomeArenaViewController
{
    /// <summary>After a reward fly-in the next pop-up waits this long, input off, and input stays off this much longer.</summary>
    public const float RewardNextSeconds = 1.5f;
    public const float RewardInputOffAfterSeconds = 0.5f;

    private HomeStartupChainRunner? _chain;
    private ShopPurchaseDisplayModel? _rankupSaleItem;
    private bool _isLeft;

    /// <summary>The queue of the current opening, once built.</summary>
    public HomeStartupPlan? StartupPlan { get; private set; }

    /// <summary>The player's state as the start-up pop-ups read it now.</summary>
    public HomeStartupState ReadStartupState()
    {
        var store = UserDataManager.Ins;
        var invite = MasterData.MasterDataManager.GetInviteMaster();
        var season = BattlePassManager.Ins.GetOpenBattlePassSeasonModel(BattlePassSeasonModel.PassTypeCategory.Normal);
        var purchase = PurchaseManager.Ins;
        var storeSettled = purchase.IsInitializedStorePurchase || purchase.IsInitializeStorePurchaseError;
        return new HomeStartupState
        {
            IsLock = CommonUtil.IsArenaLockMode,
            IsQuestBattleOpened = QuestBattleUtil.IsQuestBattleOpened,
            IsArenaUnlock = QuestBattleUtil.IsArenaUnlock,
            IsUnlockArenaThresholdCleared = QuestBattleUtil.IsUnlockArenaThresholdCleared,
            SeasonNow = store.Season?.SeasonNow?.SeasonId,
            StoredSeason = GetDataInt(DATA_KEY.SEASON_RESET),
            HasLoginBonusPrizes = store.LoginBonus.ReceiveDataList?.PrizeCategoryList is { Length: > 0 },
            IsReview = SystemSettings.IsReview,
            InviteId = invite?.InviteId,
            StoredInviteId = EnginePrefs.GetInt(FriendInviteModalController.SaveFriendInvaited),
            FriendInviteTimer = EnginePrefs.HasKey(SAVE_FRIEND_INVITE_TIMER) ? EnginePrefs.GetString(SAVE_FRIEND_INVITE_TIMER) : null,
            FriendInviteFallback = _dateTime,
            Now = VlUtil.UtcNowDateTime,
            HasReward = _rewardParam is not null,
            CanOpenStoreReview = StoreReviewManager.CanOpenReviewModal(_classRankUpParam),
            IsStoreInitialized = purchase.IsInitializedStorePurchase,
            // Checking records the sale as offered, so it waits until the store has started or failed to: a started store
            // queues the sale, a failed one is the settings error.
            HasRankupSale = !CommonUtil.IsArenaLockMode && storeSettled && ShopManager.Ins.CheckShowArenaRankupSaleModal(out _rankupSaleItem),
            IsStoreInitializeError = purchase.IsInitializeStorePurchaseError,
            HasTimeSaleNotices = ShopManager.Ins.ShopTimeSaleList.IsOpenInformationList,
            IsBattlePassLevelUpPending = season is not null && BattlePassManager.Ins.IsPlayBattlePassLevelupEffect(season.SeasonId),
            HasChampionshipResult = !ChampionshipManager.Ins.Result.IsEmpty,
            IsBackHomeFromFreeBattle = BattleLogicManager.Ins?.IsBackHomeFromFreeBattle ?? false,
            HasForcePopUp = store.InformationList.HasAnyForcePopUp(),
            NeedNotificationQuestion = NotificationManager.NeedShowPushNotificationModal_BeforeInit,
            ExpiringNftBoxes = store.NftChestList.CheckCountFromExpiredWithinOneDay(),
            IsMissionOpen = _missionParam?.isMissionOpen ?? false,
            IsChampionshipListOpen = _missionParam?.isChampionshipListOpen ?? false,
            IsReplayListForced = BattleReplayListModalController.IsBattleReplayListModalForceOpenByHome,
            HasTreasure = _treasureParameter is not null,
            SchemeApiResultCode = SchemeApiResultCode,
        };
    }

    private async Task RunStartupChainAfterFrameAsync()
    {
        await EngineTask.NextFrame();
        await RunStartupChainAsync();
    }

    /// <summary>
    /// Home is being left: the pop-ups still to come stay unopened. The move clears away the pop-up on show
    /// with home, which ends its turn in the queue, and the next one would open over the next screen.
    /// </summary>
    public void EndStartupChain()
    {
        _isLeft = true;
        _chain?.Stop();
    }

    /// <summary>Builds the queue, applies what building it changes, and runs the pop-ups until the last has run.</summary>
    private async Task RunStartupChainAsync()
    {
        _isOpenModalListCompleted = false;
        await EngineTask.WaitWhile(() => _loader?.Loading ?? false);
        await EngineTask.NextFrame();
        if (_isLeft) return;
        var plan = HomeStartupChain.Build(ReadStartupState());
        StartupPlan = plan;
        ApplyPlanChanges(plan);
        var chain = _chain = new HomeStartupChainRunner();
        foreach (var row in plan.Rows) chain.Add(() => OpenRow(row, chain));
        foreach (var immediate in plan.Immediates) RunImmediate(immediate);
        chain.Next();
        await EngineTask.WaitWhile(() => chain.IsRunning);
        if (GetDataInt(DATA_KEY.IS_SHOWED_PUSH_NOTIFY_MODAL) == 0) SetInt(DATA_KEY.IS_SHOWED_PUSH_NOTIFY_MODAL, 1, immediate: true);
        if (!CommonUtil.IsArenaLockMode) NotificationManager.InitPushNotification();
        await EngineTask.NextFrame();
        _isOpenModalListCompleted = true;
        await EngineTask.NextFrame();
        UpdateUserName();
    }

    private static void ApplyPlanChanges(HomeStartupPlan plan)
    {
        if (plan.SeasonToStore is { } season)
        {
            SetInt(DATA_KEY.SEASON_RESET, season, immediate: false);
            SetInt(DATA_KEY.BP_SHOW_DIALOG, 0, immediate: false);
            SetInt(DATA_KEY.BATTLE_PASS_RELEASE_MODAL_FLAG, 0, immediate: true);
        }
        if (plan.NextFriendInviteTime is { } next)
        {
            EnginePrefs.SetString(SAVE_FRIEND_INVITE_TIMER, HomeStartupChain.FormatStoredTime(next));
            EnginePrefs.Save();
        }
        if (plan.ClearBackHomeFromFreeBattle && BattleLogicManager.Ins is { } battle) battle.IsBackHomeFromFreeBattle = false;
        if (plan.ClearReplayListForce) BattleReplayListModalController.IsBattleReplayListModalForceOpenByHome = false;
    }

    private static void RunImmediate(HomeStartupImmediate immediate)
    {
        switch (immediate)
        {
            case HomeStartupImmediate.SettingsInvalid:
                Debug.LogError("SystemSettings invalid");
                UIUtil.ShowMessage(vlText.GetTextByKey("SYSTEM_SETTINGS_INVALID_TITLE"), vlText.GetTextByKey("SYSTEM_SETTINGS_INVALID_MESSAGE"), UIUtil.ReturnToTitle);
                break;
            case HomeStartupImmediate.SchemeSerialMessage:
                UIUtil.ShowMessage(vlText.GetTextByKey("URL_SCHEME_SERIAL_TITLE"), vlText.GetTextByKey("URL_SCHEME_SERIAL_API_" + SchemeApiResultCode), null);
                break;
            case HomeStartupImmediate.ArenaRankUp:
                CommonUtil.ArenaRankUp();
                break;
        }
    }

    private void OpenRow(HomeStartupRow row, HomeStartupChainRunner chain)
    {
        switch (row)
        {
            case HomeStartupRow.LoginBonus:
                UIUtil.ShowRewardEffectModal(UserDataManager.Ins.LoginBonus.ReceiveDataList, (int)BattlePassRewardGetModalController.TitleMode.Gold, () => OpenLoginBonusList(() =>
                {
                    UserDataManager.Ins.LoginBonus.ReceiveDataList = null;
                    chain.Next();
                }));
                break;
            case HomeStartupRow.FriendInviteCampaign:
                VlDataManager.SetData(FriendInviteCampaignModalController.Key.Init, new FriendInviteCampaignModalController.Parameter());
                VlSceneManager.OpenModal(new FriendInviteCampaignModalController { Closed = chain.Next }, null);
                break;
            case HomeStartupRow.ForcedNotice:
                OpenInformation(UserDataManager.Ins.InformationList.ForcePopUpIdList[0], chain.Next);
                break;
            case HomeStartupRow.NotificationPermission:
                PushNotificationModalController.Open(chain.Next);
                break;
            case HomeStartupRow.StoreReview:
                StoreReviewManager.Ins.OpenReviewModal(chain.Next);
                break;
            case HomeStartupRow.RewardFlyIn:
                _ = PlayRewardFlyInAsync(chain);
                break;
            case HomeStartupRow.RankupSale when _rankupSaleItem is { } sale:
                ArenaRankupSaleModalController.Open(sale, offer =>
                {
                    if (offer.IsGotoShop) chain.Stop();
                    else chain.Next();
                });
                break;
            case HomeStartupRow.TimeSaleNotices:
                ShopManager.Ins.ShopTimeSaleList.OpenInformationList(chain.Next);
                break;
            case HomeStartupRow.FreeBattleWindow:
                SceneHomeArena.OpenFreeBattleWindow(chain.Next);
                break;
            case HomeStartupRow.SeasonReset:
                SeasonResetBannerModalController.Open(chain.Next);
                break;
            case HomeStartupRow.BattlePassLevelUp:
                OpenBattlePassLevelUp(chain);
                break;
            case HomeStartupRow.ChampionshipResult:
                ChampionshipResultModelController.Open(chain.Next);
                break;
            case HomeStartupRow.ChampionshipList:
                ChampionshipListModalController.Open(chain.Next);
                break;
            case HomeStartupRow.Missions:
                MissionModalController.Open(Api.Main.Shared.MissionInfo.PeriodType.Daily, UpdateMission, chain.Next);
                break;
            case HomeStartupRow.ExpiringNftBoxes:
                VlDataManager.SetData(NftBoxConfirmModalController.Key.Init, new NftBoxConfirmModalController.Parameter());
                VlSceneManager.OpenModal(new NftBoxConfirmModalController { Closed = chain.Next }, null);
                break;
            case HomeStartupRow.TreasureOpening:
                PlayTreasureAnimation();
                break;
            case HomeStartupRow.GuildOffer:
                if (_apiConnect is { } api) GuildUtil.CheckAutoOfferModal(api);
                chain.Next();
                break;
            case HomeStartupRow.ReplayList:
                VlDataManager.SetData(BattleReplayListModalController.Key.Init, new BattleReplayListModalController.Parameter());
                VlSceneManager.OpenModal(new BattleReplayListModalController(), null);
                chain.Next();
                break;
            case HomeStartupRow.HomeTutorialGuide:
                OpenGuide(PrefabScript?.HomeTutorial, chain);
                break;
            case HomeStartupRow.ArenaUnlockGuide:
                OpenGuide(PrefabScript?.ArenaUnlockTutorial, chain);
                break;
            default:
                // A rank-up sale whose item is gone opens nothing: the queue goes on at once.
                chain.Next();
                break;
        }
    }

    /// <summary>A one-time guide; the queue goes on when it closes, or at once when it was read before.</summary>
    private static void OpenGuide(TutorialGuideModal.Param? guide, HomeStartupChainRunner chain)
    {
        if (!TutorialGuideModal.Open(guide, chain.Next)) chain.Next();
    }

    /// <summary>Opens the login bonus list; <paramref name="onEnd"/> runs when it closes (none from a button).</summary>
    public static void OpenLoginBonusList(Action? onEnd)
    {
        VlDataManager.SetData(LoginBonusListModalController.Key.Init, new LoginBonusListModalController.Parametor { EndCallback = onEnd });
        VlSceneManager.OpenModal(new LoginBonusListModalController(), null);
    }

    /// <summary>Opens the notices with <paramref name="forceOpenInfoId"/> selected first (0: the first); <paramref name="onClose"/> runs when they close.</summary>
    public static void OpenInformation(int forceOpenInfoId, Action? onClose)
    {
        VlDataManager.SetData(InformationModalController.Key.Init, new InformationModalController.Parameter { ForceOpenInfoID = forceOpenInfoId, CloseCallback = onClose });
        VlSceneManager.OpenModal(new InformationModalController(), null);
    }

    private static void OpenBattlePassLevelUp(HomeStartupChainRunner chain)
    {
        var manager = BattlePassManager.Ins;
        if (manager.GetOpenBattlePassSeasonModel(BattlePassSeasonModel.PassTypeCategory.Normal) is not { } season)
        {
            chain.Next();
            return;
        }
        manager.DoneBattlePassLevelupEffect(season.SeasonId);
        BattlePassHomeLevelUpModalController.Open(season.PassLevel, season.IsPurchasedPass, chain.Next);
    }

    /// <summary>
    /// The fly-in plays once the transition has ended. With pop-ups after it, input is off while the
    /// next one waits 1.5 seconds and for half a second after it opened. Both belong to home: a home
    /// left meanwhile (a tap that got in before the input went off moved on) gets input back at once,
    /// and its pop-ups do not open over the next screen.
    /// </summary>
    private async Task PlayRewardFlyInAsync(HomeStartupChainRunner chain)
    {
        if (!chain.IsRunning)
        {
            chain.Next();
            await EngineTask.WaitWhile(IsTransitionRunning);
            ShowRewardEffect();
            return;
        }
        var input = EventSystem.Current;
        if (input is not null) input.Enabled = false;
        try
        {
            await EngineTask.WaitWhile(() => IsTransitionRunning() && IsShown);
            if (!IsShown) return;
            ShowRewardEffect();
            await EngineTask.WaitUntil(DelayOrLeft(RewardNextSeconds));
            if (!IsShown) return;
            chain.Next();
            await EngineTask.WaitUntil(DelayOrLeft(RewardInputOffAfterSeconds));
        }
        finally
        {
            if (input != null) input.Enabled = true;
        }
    }

    /// <summary>The home view is still there.</summary>
    private bool IsShown => PrefabObj != null;

    /// <summary>A condition that holds once <paramref name="seconds"/> of game time have passed, or home was left.</summary>
    private Func<bool> DelayOrLeft(float seconds)
    {
        var elapsed = EngineTask.Delay(seconds);
        return () => elapsed.IsCompleted || !IsShown;
    }

    private static bool IsTransitionRunning() =>
        VlSceneManager.GetController<SceneMoveTransitionController>(VlSceneLayer.Transition, false) is { TransitionState: not VlTransitionState.None };

    /// <summary>Hands the chest the home data request opened to the header's opening presentation.</summary>
    public void PlayTreasureAnimation()
    {
        if (_treasureParameter is { } treasure) _headerRightComponentController?.PlayTreasureAnimation(treasure.Model, treasure.RewardList, this);
    }

    /// <summary>Cuts an over-long player name to the limit, never through a surrogate pair, and saves it; the left header shows the saved name.</summary>
    public void UpdateUserName()
    {
        var name = UserDataManager.Ins.Status.UserName;
        if (_apiConnect is not { } api || ShortenUserName(name, SystemSettings.PlayerNameCharLimit) is not { } cut) return;
        Connects.UserStatusRequestComponent.Create(api).SaveUserName(cut, () => _headerLeftComponentController?.UpdateView(), null);
    }

    /// <summary>The name cut to <paramref name="limit"/> characters, one fewer when the cut would split a surrogate pair; none when it fits.</summary>
    public static string? ShortenUserName(string? name, int limit)
    {
        if (name is null || limit < 0 || name.Length <= limit) return null;
        var length = limit > 0 && char.IsHighSurrogate(name[limit - 1]) ? limit - 1 : limit;
        return name[..length];
    }
}

/*
 * Drives the chest dialog from its opening to its result. Initialize reads the opener's Parameter
 * from VlDataManager, which must be stored under Key.Init beforehand, then attaches the clicks and
 * lets UpdateView choose what shows from the mode and the chest's status. Starting the timer runs
 * from StartUnlock through two server calls back to the opener. Opening at once runs through a
 * cost balloon and a gold check to TimeSavingOpen, then the opening modal, then AfterOpening. The
 * server calls share one API component, whose busy flag holds back a second quick open.
 */
using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Quorin.UI;
using Velloran.Quorin.Logic;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One chest of the player: its detail (name, explanation, gold and card range), the battle pass's chest
/// beside its level-up strip, or its unlock: starting the timer within the open limit, or opening it at
/// once for the UT token or one quick key, which plays the full opening and sends the gold gained back
/// to the opener. In the tutorial the open is free and the modal cannot be closed until it is done.
/// </summary>
public sealed class TreasureUnlockConfirmationModalController : ModalPrefabController<TreasureUnlockConfirmationModal>
{
    public const int TimeSavingItemId = 5;
    public const float BattlePassIconY = 120f;
    /// <summary>
    /// Lower than BattlePassIconY by 72, since an NFT box shows neither name nor contents around
    /// its picture.
    /// </summary>
    public const float BattlePassNftBoxIconY = 48f;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>
        /// When null, UpdateView draws an empty chest model and the open buttons do nothing.
        /// </summary>
        public TreasureChestModel? TreasureChestModel { get; set; }

        /// <summary>
        /// Receives null when only the timer was started, and the gold gained when the chest was
        /// opened. Depending on the path it runs before or after Close, so it must not rely on the
        /// modal being open.
        /// </summary>
        public Action<HomeArenaViewController.RewardParameter?>? OkButtonCallback { get; set; }

        /// <summary>
        /// Its mere presence turns on battle pass use, which takes precedence over the layouts for
        /// a locked or unlocking chest.
        /// </summary>
        public BattlePassLevelupParameter? BattlePassLevelupParameter { get; set; }

        /// <summary>-1: not in the tutorial; 0 and 2 are its steps.</summary>
        public int tutorial { get; set; } = -1;

        public bool ShowDetail { get; set; }

        public bool IsBattlePass => BattlePassLevelupParameter is not null;
    }

    /// <summary>
    /// Set to null in OnDestroy; StartUnlock and TimeSavingOpen then return without sending
    /// anything.
    /// </summary>
    private APiConnectComponent? _apiConnect = new(true);
    /// <summary>
    /// Not null exactly while a balloon is open, which is how OpenCostBalloon refuses a second one.
    /// </summary>
    private LevelUpConfirmationComponentController? _costBalloon;

    public override string Name => TreasureUnlockConfirmationModal.TemplateName;

    public Parameter? Param { get; private set; }

    /// <summary>
    /// False without a Param and for the default of -1; steps 0 and 2 both make it true.
    /// </summary>
    private bool InTutorial => Param is { tutorial: >= 0 };

    /// <summary>
    /// LoadData has to come first, because SetupView chooses the layout from Param.
    /// </summary>
    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        SetupView();
    }

    private void LoadData()
    {
        Param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // In the tutorial the modal stays locked open; StartUnlock and TutorialOpen set this back
        // to true just before they call Close.
        IsCloseable = !InTutorial;
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.OpenButton, StartUnlock);
        // The anchor is read when the button is tapped, and each token button passes the one of
        // its own group.
        UIUtil.AddClickListenerForvlButton(view.TokenOpenButton, () => QuickOpenWithToken(view.TokenBalloonAnchor));
        UIUtil.AddClickListenerForvlButton(view.ItemOpenButton, QuickOpenWithItem);
        UIUtil.AddClickListenerForvlButton(view.TokenOpenButton2, () => QuickOpenWithToken(view.TokenBalloonAnchor2));
        UIUtil.AddClickListenerForvlButton(view.InfoButton, () => WebViewUtil.ShowNftBoxInfomationWebView(0));
    }

    private void SetupView()
    {
        if (PrefabScript is not { } view) return;
        // Without a Param this is false, so the unlock objects show.
        var detail = Param?.ShowDetail == true;
        foreach (var obj in view.UnlockObjs) obj.SetActive(!detail);
        foreach (var obj in view.DetailObjs) obj.SetActive(detail);
        UpdateView();
    }

    /// <summary>
    /// Fills what every mode shares first, then leaves early for battle pass use and for the
    /// detail, so only the plain unlock view reaches the choice by status. Can be called again to
    /// redraw, as it reads Param and the chest afresh.
    /// </summary>
    public void UpdateView()
    {
        if (Param is not { } param || PrefabScript is not { } view) return;
        var chest = param.TreasureChestModel ?? new TreasureChestModel();
        view.TreasureChestIcon?.Load(chest.TreasureChestId);
        view.InfoButton?.SceneObject.SetActive(chest.Type is not (TreasureChestModel.TreasureChestType.DiamondShape or TreasureChestModel.TreasureChestType.Normal));
        view.GoldNumberText?.SetText(Range(chest.MinGetGoldNum, chest.MaxGetGoldNum));
        // The tutorial shows one number, TypeNum, or 0 when the chest has no data; otherwise the
        // card count is a range.
        view.CardNumberText?.SetText(InTutorial
            ? (chest.TreasureChestData?.TypeNum ?? 0).ToString(CultureInfo.InvariantCulture)
            : Range(chest.MinGetSkillCardNum, chest.MaxGetSkillCardNum));
        view.TreasureNameText?.SetText(chest.Name);
        if (param.ShowDetail)
        {
            // Replaces the name written just above with the text looked up by the master row's
            // key.
            view.TreasureNameText?.SetTextByKey(chest.Master?.TreasureName);
            view.DetailText?.SetTextByKey(chest.Master?.TreasureExplanation);
        }
        BattlePassUtil.SetupBattlePassLevelupView(view.BattlePassLevelupView, param.BattlePassLevelupParameter, PrefabObj?.Transform, CreateChild, DestroyChild, Close);
        if (param.IsBattlePass)
        {
            ShowBattlePassUse(view, chest);
            return;
        }
        view.Time?.SetActive(!param.ShowDetail);
        if (param.ShowDetail) return;
        // Tutorial step 2 is drawn as unlocking whatever the chest's status is. A status other
        // than Lock or Unlocking changes nothing here, so the button groups keep the visibility
        // they had.
        if (param.tutorial == 2 || chest.Status == TreasureChestModel.ChestStatus.Unlocking) ShowUnlocking(view, chest);
        else if (chest.Status == TreasureChestModel.ChestStatus.Lock) ShowLock(view, chest);
    }

    private static string Range(int min, int max) => vlText.GetTextByKeyFormat("TREASURE_UNLOCK_CONFIRMATION_NUM_FORAMT",
        min.ToString(CultureInfo.InvariantCulture), max.ToString(CultureInfo.InvariantCulture)) ?? "";

    /// <summary>Beside the battle pass strip: no time or buttons; an NFT box shows its picture alone, lower.</summary>
    private static void ShowBattlePassUse(TreasureUnlockConfirmationModal view, TreasureChestModel chest)
    {
        view.Time?.SetActive(false);
        view.Open1?.SetActive(false);
        view.Open2?.SetActive(false);
        view.Open3?.SetActive(false);
        view.OpeningLimitText?.SceneObject.SetActive(false);
        view.ContentsInfo?.SetActive(!chest.IsNftBox);
        view.TreasureNameText?.SceneObject.SetActive(!chest.IsNftBox);
        // Only the height changes; X and Z are carried over from the present position.
        if (view.TreasureChestIcon?.Transform is not { } icon) return;
        var at = icon.LocalPosition;
        icon.LocalPosition = new Vector3(at.X, chest.IsNftBox ? BattlePassNftBoxIconY : BattlePassIconY, at.Z);
    }

    /// <summary>
    /// Draws a chest whose timer has not started. With a limit of 1 and another chest already
    /// unlocking, the time and the start button give way to the limit text and the quick opens;
    /// with a free place the time and the start button show and no costs are written.
    /// </summary>
    private void ShowLock(TreasureUnlockConfirmationModal view, TreasureChestModel chest)
    {
        var full = IsOpenLimitReached();
        view.OpeningLimitTimeObj?.SetActive(!full);
        view.OpeningLimitText?.SceneObject.SetActive(full);
        view.Open1?.SetActive(!full);
        view.Open2?.SetActive(full);
        view.Open3?.SetActive(false);
        if (full)
        {
            WriteCosts(view, chest);
            return;
        }
        // Tutorial step 0 shows a fixed 30 in the minutes-only format in place of the chest's own
        // time.
        view.TimeNumberText?.SetText(Param?.tutorial == 0 ? vlText.GetTextByKeyFormat("TREASURE_BUTTON_TIME_FORMAT_MINUTE_ONLY", "30") : chest.UnlockTimeString);
    }

    private void ShowUnlocking(TreasureUnlockConfirmationModal view, TreasureChestModel chest)
    {
        view.OpeningLimitTimeObj?.SetActive(true);
        // Step 2 comes here even when the chest is not unlocking, so it shows the full unlock
        // time; other chests show the time that remains.
        view.TimeNumberText?.SetText(Param?.tutorial == 2 ? chest.UnlockTimeString : chest.RemainingOpenTimeString);
        view.OpeningLimitText?.SceneObject.SetActive(false);
        view.Open2?.SetActive(true);
        view.Open1?.SetActive(false);
        view.Open3?.SetActive(false);
        WriteCosts(view, chest);
    }

    private static void WriteCosts(TreasureUnlockConfirmationModal view, TreasureChestModel chest)
    {
        var token = chest.GetTokenNumString((int)BattleLogicDefine.FungibleTokenId.UtToken);
        view.TokenCostText?.SetText(token);
        view.TokenCostText2?.SetText(token);
        view.ItemCostText?.SetText(chest.GetItemCostNumString);
    }

    /// <summary>Whether as many chests unlock now as the player may unlock at once (a limit of 0 always is).</summary>
    public static bool IsOpenLimitReached()
    {
        // With a limit of 2, one chest unlocking gives 1 >= 2, so another may start; a second
        // makes it 2 >= 2 and the limit is reached.
        var limit = UserDataManager.Ins.GetTreasureChestOpenNumLimit(out _);
        var unlocking = UserDataManager.Ins.GetTreasureChestList().Count(c => c.Status == TreasureChestModel.ChestStatus.Unlocking);
        return unlocking >= limit;
    }

    private void StartUnlock()
    {
        if (Param?.TreasureChestModel is not { } chest) return;
        // Checked again at the tap, since the count may have changed after the buttons were drawn.
        // The tutorial passes through this check too.
        if (IsOpenLimitReached())
        {
            UIUtil.ShowMessageModal("", "TREASURE_BUTTON_OPEN_MAX_MESSAGE");
            return;
        }
        if (InTutorial)
        {
            // Must precede Close, as the tutorial keeps the modal from closing. No request is sent
            // on this path.
            IsCloseable = true;
            Close();
            Param.OkButtonCallback?.Invoke(null);
            return;
        }
        if (_apiConnect is not { } api) return;
        var flag = chest.ProtoUserTreasureChestData?.IsCommonNftBox == true ? TreasureChestRequest.RequestFlg.OpenCommonChestStart : TreasureChestRequest.RequestFlg.OpenStart;
        // The second request runs only once the first has succeeded, so the chest list is fetched
        // again before the opener is called back. Neither passes a failure handler: if one fails,
        // the opener is not told and this code leaves the modal open.
        api.AccessApi(TreasureChestRequestGroup.Request, new TreasureChestRequestGroup.Parameter { RequestBf = (int)flag, UserTreasureChestId = chest.UserTreasureChestId }, _ =>
            api.AccessApi(TreasureChestRequestGroup.Request, new TreasureChestRequestGroup.Parameter { RequestBf = (int)TreasureChestRequest.RequestFlg.GetTreasureChestList }, _ =>
            {
                Param.OkButtonCallback?.Invoke(null);
                Close();
            }, null), null);
    }

    private void QuickOpenWithToken(Transform? anchor)
    {
        // Ignored in the tutorial, where only the item button opens the chest.
        if (InTutorial || Param?.TreasureChestModel is not { } chest) return;
        OpenCostBalloon(anchor, new LevelUpConfirmationComponentController.Parameter
        {
            FungibleTokenId1 = BattleLogicDefine.FungibleTokenId.UtToken,
            TokenCost1 = chest.GetTokenNum((int)BattleLogicDefine.FungibleTokenId.UtToken),
        }, chest, TreasureChestRequest.SavingType.Token);
    }

    private void QuickOpenWithItem()
    {
        if (Param?.TreasureChestModel is not { } chest) return;
        if (InTutorial)
        {
            TutorialOpen();
            return;
        }
        OpenCostBalloon(PrefabScript?.ItemBalloonAnchor, new LevelUpConfirmationComponentController.Parameter
        {
            ItemId1 = TimeSavingItemId,
            Cost1 = chest.GetItemCostNum,
        }, chest, TreasureChestRequest.SavingType.Item);
    }

    /// <summary>The cost balloon of a quick open; a tap while a call of the modal is under way offers nothing.</summary>
    private void OpenCostBalloon(Transform? anchor, LevelUpConfirmationComponentController.Parameter cost, TreasureChestModel chest, TreasureChestRequest.SavingType saving)
    {
        // Also refuses while a request is running, because TimeSavingOpen would drop the confirmed
        // open without a word.
        if (_costBalloon is not null || _apiConnect is { IsBusy: true }) return;
        cost.Pivot = anchor;
        cost.CloseCallback = CloseCostBalloon;
        // The balloon closes first, then the gold check decides: the chest is opened only if that
        // check runs the callback it is given.
        cost.ConfimButtonCallBack = () =>
        {
            CloseCostBalloon();
            GoldUtil.PossessionGoldExceedsCheck_Question(chest, true, () => TimeSavingOpen(chest, saving), null);
        };
        _costBalloon = new LevelUpConfirmationComponentController();
        // The parameter is stored only for the length of CreateChild, so the balloon has to read
        // it while being created, and a later balloon cannot pick up this one's cost.
        VlDataManager.SetData(LevelUpConfirmationComponentController.Key.Init, cost);
        CreateChild(PrefabObj?.Transform, _costBalloon);
        VlDataManager.RemoveData(LevelUpConfirmationComponentController.Key.Init);
    }

    private void CloseCostBalloon()
    {
        DestroyChild(_costBalloon);
        // Clearing the field is what allows the next balloon to open.
        _costBalloon = null;
    }

    /// <summary>Opens the chest now; the full opening plays over this modal, hidden meanwhile, and the gold gained goes to the opener.</summary>
    public void TimeSavingOpen(TreasureChestModel chest, TreasureChestRequest.SavingType saving)
    {
        ArgumentNullException.ThrowIfNull(chest);
        if (_apiConnect is not { IsBusy: false } api) return;
        api.AccessApi(TreasureChestRequestGroup.Request, new TreasureChestRequestGroup.Parameter
        {
            RequestBf = (int)TreasureChestRequest.RequestFlg.TimeSavingOpen,
            UserTreasureChestId = chest.UserTreasureChestId,
            TimeSavingType = (int)saving,
        }, _ =>
        {
            // Made invisible and not closed, because this modal is still needed: the opening's
            // CloseCallback leads back to AfterOpening.
            SetOpacity(0f);
            NotificationManager.ResetLocalPushTreasureBoxUnlock(chest.UserTreasureChestId);
            // The token cost is handed over so that the counter can start from the balance after
            // payment: with 100 UT held before and a cost of 12 it starts at 88. An item open
            // passes 0, as no UT is spent.
            VlDataManager.SetData(TreasureOpenModalController.Key.Init, new TreasureOpenModalController.Parameter
            {
                TreasureChestModel = chest,
                RewardList = [.. UserDataManager.Ins.GetPrizeRewardList().Select(PrizeRewardModel.ToCopy)],
                UtTokenOpenCost = saving == TreasureChestRequest.SavingType.Token ? chest.GetTokenNum((int)BattleLogicDefine.FungibleTokenId.UtToken) : 0m,
                CloseCallback = () => AfterOpening(api),
            });
            VlSceneManager.OpenModal(new TreasureOpenModalController(), null);
        }, null);
    }

    private void AfterOpening(APiConnectComponent api)
    {
        // Noted before the home request renews the user data, so the difference is the gain: 500
        // before and 650 after reports 150. If the request fails, the modal becomes visible again
        // and the opener is not called.
        var gold = UserDataManager.Ins.GetGold();
        api.AccessApi(HomeRequestGroup.Request, new HomeRequestGroup.Parameter(), _ =>
        {
            Param?.OkButtonCallback?.Invoke(HomeArenaViewController.RewardParameter.MakeGold(UserDataManager.Ins.GetGold() - gold));
            Close();
        }, _ => SetOpacity(1f));
    }

    private void SetOpacity(float alpha)
    {
        if (PrefabScript?.CanvasGroup is { } group) group.Alpha = alpha;
    }

    private void TutorialOpen()
    {
        // Has to be read before the save, whose callback works out the gold gained as the
        // difference.
        var gold = UserDataManager.Ins.GetGold();
        TutorialManager.Ins.SaveTutorialTreasureOpend(() =>
        {
            IsCloseable = true;
            Close();
            Param?.OkButtonCallback?.Invoke(HomeArenaViewController.RewardParameter.MakeGold(UserDataManager.Ins.GetGold() - gold));
        });
    }

    protected override void OnDestroy()
    {
        _apiConnect = null;
        // Keeps a later modal from finding this one's parameter.
        VlDataManager.RemoveData(Key.Init);
    }
}

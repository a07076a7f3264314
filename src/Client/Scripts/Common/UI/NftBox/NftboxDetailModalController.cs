/*
 * Runs the detail of one NFT box, from the parameter in the data registry to the opened reward.
 * Initialize reads the parameter and binds the buttons, and UpdateView redraws everything,
 * restarting the countdown, the picture loader and the wallet switch. Either open button leads
 * through OpenCostPopup to SendTreasureChestOpenStartRequest, which chains the open request, the
 * home refresh and the card reveal. Child controllers take their parameters from the registry as
 * well, so each must be set before its child is created. OnDestroy releases the timer, the loader
 * and the connection.
 */
using System.Globalization;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// An NFT box's detail: its time left (counted down once a second), the prices in both tokens at the current
/// rate and in its item, and the player's holdings. Opening asks in the cost pop-up, opens the box on the
/// server, refreshes the home data and plays the card reveal; the detail closes when the reveal ends.
/// </summary>
public sealed class NftboxDetailModalController : ModalPrefabController<NftboxDetailModal>
{
    public const string TokenAnimationName = "Token";
    public const string ItemAnimationName = "Item";

    public enum Key
    {
        Init = 0,
    }

    /// <summary>
    /// The number of Item is also handed to the switch as its start index, so renumbering these
    /// values changes how the switch starts.
    /// </summary>
    public enum DispToken
    {
        Token = 0,
        Item = 1,
    }

    /// <summary>
    /// The opener puts this into the registry under Key.Init before the detail is initialised.
    /// Without a box the view is bound but never filled, and the open buttons do nothing.
    /// </summary>
    public sealed class Parameter
    {
        public TreasureChestModel? TreasureChestModel { get; init; }

        /// <summary>
        /// Invoked when the countdown reaches zero and again when a reveal has ended, so that the
        /// opener can redraw its own view of the box.
        /// </summary>
        public Action? UpdateViewCallback { get; init; }
    }

    private Parameter? _param;
    /// <summary>
    /// Doubles as the guard against overlapping requests through IsBusy. OnDestroy sets it to null,
    /// after which no new opening can start.
    /// </summary>
    private APiConnectComponent? _apiConnect = new(isRetry: true);
    /// <summary>
    /// Null whenever no countdown runs, as for a box that has already expired.
    /// </summary>
    private SecondTimer? _timerDisposable;
    private DispToken _dispToken = DispToken.Item;
    /// <summary>
    /// Holds the assets of the current redraw and is lent to the switch; this controller alone
    /// disposes it.
    /// </summary>
    private AssetLoader? _loader;
    private LevelUpConfirmationComponentController? _costPopup;
    private CommonSwitchButtonComponentController? _switch;

    public override string Name => NftboxDetailModal.TemplateName;

    public DispToken CurrentDispToken => _dispToken;

    public LevelUpConfirmationComponentController? CostPopup => _costPopup;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.InfoButton, InfoButton);
        UIUtil.AddClickListenerForvlButton(view.GenerateButton, GenerateButton);
        UIUtil.AddClickListenerForvlButton(view.ItemGenerateButton, ItemGenerateButton);
    }

    protected override void ShowView() => UpdateView();

    /// <summary>
    /// Can be called again at any time, because it first stops the timer and then replaces the
    /// loader and the switch. With no box or no view it returns right after stopping the timer.
    /// </summary>
    public void UpdateView()
    {
        StopTimer();
        if (_param?.TreasureChestModel is not { } box || PrefabScript is not { } view) return;
        _loader?.Dispose();
        // The new loader must exist before CreateSwitch runs at the end, since the switch loads
        // its icon through it.
        _loader = new AssetLoader(view.SceneObject);
        // A box without an item price gives null; the item icons and counts are then left
        // untouched and the switch gets image id 0.
        var item = box.NeedItem is { } need ? new ItemModel(need) : null;
        if (item is not null)
        {
            view.ItemWalletIcon?.Load(item);
            view.ItemGenerateIcon?.Load(item);
            var gold = item.Type == BattleLogicDefine.ItemType.Gold;
            view.ItemWalletCountText?.SetText(Count(OwnedCount(item), gold));
            view.ItemGenerateCountText?.SetText(Count(item.Num, gold));
        }
        var store = UserDataManager.Ins;
        view.UtTokenWalletText?.SetText(store.GetUtTokenString());
        view.DrvTokenWalletText?.SetText(store.GetDrvTokenString());
        view.ChestIcon?.Load(box.TreasureChestId);
        // Starts the clip at its own end, so a redraw puts the item wallet straight in its place.
        // Only a tap on the switch plays the slide from 0.
        if (view.SwitchAnimator is { } animator) animator.PlayInFixedTime(ItemAnimationName, 0, animator.FindClip(ItemAnimationName)?.Duration ?? 0f);
        SetDispToken(DispToken.Item);
        view.UtTokenPriceText?.SetText(box.GetTokenNumString((int)BattleLogicDefine.FungibleTokenId.UtToken));
        view.DrvTokenPriceText?.SetText(box.GetTokenNumString((int)BattleLogicDefine.FungibleTokenId.DrvToken));
        // An earlier redraw may have disabled the button for an expired box, so it is enabled
        // again before the time is judged.
        if (view.GenerateButton is { } tokenOpen) tokenOpen.Interactable = true;
        // With time left the countdown starts. With none left and a limited box, token opening is
        // disabled, the gauge emptied and the expired text shown. An unlimited box has its time
        // and gauge hidden below.
        if (box.ExpireRemainingTime > TimeSpan.Zero)
        {
            // The first tick comes one frame later and writes the time text and the gauge, which
            // is why neither is set here.
            _timerDisposable = SecondTimer.Start(UpdateTimerText);
        }
        else if (!box.UnlimitExpireEndTime)
        {
            if (view.GenerateButton is { } button) button.Interactable = false;
            if (view.TimeGauge != null) view.TimeGauge.FillAmount = 0f;
            view.TimeText?.SetText(MessageKeyText.Get("COMMON_TIME_EXPIRED"));
        }
        view.TimeObject?.SetActive(!box.UnlimitExpireEndTime);
        view.GaugeObject?.SetActive(!box.UnlimitExpireEndTime);
        CreateSwitch(view, item);
    }

    /// <summary>
    /// Called by the timer about once a second. The remaining time is read from the box on each
    /// call rather than counted down here, so a late tick causes no drift.
    /// </summary>
    public void UpdateTimerText()
    {
        if (_param?.TreasureChestModel is not { } box || PrefabScript is not { } view) return;
        if (box.ExpireRemainingTime <= TimeSpan.Zero)
        {
            _param.UpdateViewCallback?.Invoke();
            // The redraw disposes the very timer that is running this tick, whose loop then ends
            // on its cancelled token. As no time is left, the redraw takes the expired branch and
            // starts no new timer.
            UpdateView();
            return;
        }
        // The cast makes this a fractional division: 6 hours left of 24 give 0.25, where
        // whole-number division would give 0.
        if (view.TimeGauge != null) view.TimeGauge.FillAmount = (float)box.ExpireRemainingTime.Ticks / box.ExpireDuringTime.Ticks;
        view.TimeText?.SetText(box.ExpireRemainingTimeString);
    }

    /// <summary>Shows the other wallet and plays its state of the switch animator.</summary>
    public void TokenSwitchButton()
    {
        // The wallet is made active first, so that the slide started next is played on a visible
        // object.
        SetDispToken(_dispToken == DispToken.Item ? DispToken.Token : DispToken.Item);
        PrefabScript?.SwitchAnimator?.PlayInFixedTime(_dispToken == DispToken.Item ? ItemAnimationName : TokenAnimationName, 0, 0f);
    }

    /// <summary>
    /// The state is stored even when there is no view; with one, exactly one wallet is active, and
    /// the caution goes with the tokens.
    /// </summary>
    public void SetDispToken(DispToken dispToken)
    {
        _dispToken = dispToken;
        if (PrefabScript is not { } view) return;
        view.ItemWallet?.SetActive(dispToken == DispToken.Item);
        view.TokenWallet?.SetActive(dispToken == DispToken.Token);
        view.CautionText?.SetActive(dispToken == DispToken.Token);
    }

    private void InfoButton()
    {
        if (_param?.TreasureChestModel?.ProtoUserTreasureChestData is { } record) WebViewUtil.ShowNftBoxInfomationWebView(record.GachaInformationGroupId);
    }

    /// <summary>Both token prices in the cost pop-up; confirming pays with tokens unless the token may not be used now.</summary>
    public void GenerateButton()
    {
        if (_param?.TreasureChestModel is not { } box || PrefabScript is not { } view) return;
        // Both prices are read once, when the pop-up opens, so the amount shown and the amount
        // logged on confirming are the same even if the rate changes in between.
        var (ut, drv) = (box.GetTokenNum((int)BattleLogicDefine.FungibleTokenId.UtToken), box.GetTokenNum((int)BattleLogicDefine.FungibleTokenId.DrvToken));
        OpenCostPopup(view, new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = view.ConfirmationViewPos,
            FungibleTokenId1 = BattleLogicDefine.FungibleTokenId.UtToken,
            TokenCost1 = ut,
            FungibleTokenId2 = BattleLogicDefine.FungibleTokenId.DrvToken,
            TokenCost2 = drv,
            ConfimButtonCallBack = () =>
            {
                // Checked on confirming and before the log entry, so a refused opening is neither
                // logged nor sent.
                if (ShopManager.CheckNotUseDrvWithMaintenanceDialog()) return;
                ShopManager.Ins.SendDrvLog(string.Format(CultureInfo.InvariantCulture, "NFTBoxOpen {0}", box.Type), box.GetDrvTokenBaseNum, drv);
                SendTreasureChestOpenStartRequest(box, TreasureChestRequest.UseItemType.Token);
            },
        });
    }

    /// <summary>The item price in the cost pop-up; a player short of it is offered the shop's item sales.</summary>
    public void ItemGenerateButton()
    {
        if (_param?.TreasureChestModel is not { } box || PrefabScript is not { } view || box.NeedItem is not { } need) return;
        var item = new ItemModel(need);
        // The pop-up's own shop dialog is turned off, and a shortage is answered by OpenShortage,
        // which names the missing item.
        OpenCostPopup(view, new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = view.ConfirmationViewPos,
            ItemId1 = need.ItemId,
            Cost1 = need.Num,
            IsOpenShopModal = false,
            ShortageCallback = (itemEnough, _, _, _) =>
            {
                if (!itemEnough) OpenShortage(item);
            },
            ConfimButtonCallBack = () => SendTreasureChestOpenStartRequest(box, TreasureChestRequest.UseItemType.Item),
        });
    }

    /// <summary>Opens the box on the server; after the home refresh the card reveal plays and, when it ends, the detail closes.</summary>
    public void SendTreasureChestOpenStartRequest(TreasureChestModel box, TreasureChestRequest.UseItemType useItem)
    {
        ArgumentNullException.ThrowIfNull(box);
        // A second confirmation while a request is running is dropped, which keeps one box from
        // being sent for opening twice.
        if (_apiConnect is not { IsBusy: false } api) return;
        // A box without a server record counts as not common and takes the ordinary open request.
        var common = box.ProtoUserTreasureChestData?.IsCommonNftBox == true;
        // The exchange rate id tells the server which rate the token price was based on; paying
        // with the item involves no rate, so 0 is sent.
        api.AccessApi(TreasureChestRequestGroup.Request, new TreasureChestRequestGroup.Parameter
        {
            RequestBf = (int)(common ? TreasureChestRequest.RequestFlg.OpenCommonChestStart : TreasureChestRequest.RequestFlg.OpenStart),
            UserTreasureChestId = box.UserTreasureChestId,
            UseItem = (int)useItem,
            VirtualCurrencyExchangeRateId = useItem == TreasureChestRequest.UseItemType.Item ? 0 : ShopManager.Ins.GetVirtualCurrencyExchangeRateId(BattleLogicDefine.FungibleTokenId.DrvToken),
        }, _ =>
        {
            // Copied before the home request, so that the refresh cannot change the list that the
            // reveal is about to show.
            var rewards = UserDataManager.Ins.GetPrizeRewardList().ToList();
            api.AccessApi(HomeRequestGroup.Request, new HomeRequestGroup.Parameter(), _ =>
            {
                var effect = new ProtoGachaEffectData();
                // The animation name is used only if it is a whole number: "3" selects direction
                // 3, while null or a word leaves the default.
                if (int.TryParse(box.Master?.AnimeName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var direction)) effect.GachaOpenDirectionId = direction;
                UIUtil.OpenNftBoxRewardResult(box, rewards, null, effect, () => { }, () =>
                {
                    // The cost pop-up stays until the reveal has ended. The opener is told next,
                    // and the detail itself closes last.
                    _costPopup?.Close();
                    _param?.UpdateViewCallback?.Invoke();
                    Close();
                }, 0);
            }, null);
        }, null);
    }

    /// <summary>
    /// The parameter is removed so that a later opening cannot pick up this box, and the timer is
    /// stopped so that it does not tick into a destroyed view.
    /// </summary>
    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _apiConnect = null;
        StopTimer();
        _loader?.Dispose();
        _loader = null;
    }

    /// <summary>
    /// Allows one cost pop-up at a time. The given parameter is copied into a new one because the
    /// close callback has to refer to the pop-up created here, which the callers do not have.
    /// </summary>
    private void OpenCostPopup(NftboxDetailModal view, LevelUpConfirmationComponentController.Parameter param)
    {
        if (_costPopup is { } open) DestroyChild(open);
        var popup = new LevelUpConfirmationComponentController();
        VlDataManager.SetData(LevelUpConfirmationComponentController.Key.Init, new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = param.Pivot,
            FungibleTokenId1 = param.FungibleTokenId1,
            TokenCost1 = param.TokenCost1,
            FungibleTokenId2 = param.FungibleTokenId2,
            TokenCost2 = param.TokenCost2,
            ItemId1 = param.ItemId1,
            Cost1 = param.Cost1,
            IsOpenShopModal = param.IsOpenShopModal,
            ShortageCallback = param.ShortageCallback,
            ConfimButtonCallBack = param.ConfimButtonCallBack,
            CloseCallback = () =>
            {
                DestroyChild(popup);
                // Compared by reference, so that a late close of an older pop-up cannot clear the
                // field once it holds a newer one.
                if (ReferenceEquals(_costPopup, popup)) _costPopup = null;
            },
        });
        _costPopup = popup;
        CreateChild(view.ConfirmationViewPos, popup);
        // The entry is needed only while CreateChild initialises the pop-up, so it is taken out at
        // once.
        VlDataManager.RemoveData(LevelUpConfirmationComponentController.Key.Init);
    }

    private static void OpenShortage(ItemModel item)
    {
        VlDataManager.SetData(ShopCoinLackModalController.Key.Init, new ShopCoinLackModalController.Parameter
        {
            ItemModel = item,
            ContentsText = MessageKeyText.Format("CAPSULE_SHORTAGE_ITEM_MESSAGE", item.Name),
            BuyCallback = () =>
            {
                // The tab is stored before the scene changes, so that the shop can read it when it
                // starts.
                ShopViewController.StoreFirstTab(ShopViewController.Tab.ItemSales);
                SceneFactory.MoveScene(SceneKey.Shop);
            },
        });
        VlSceneManager.OpenModal(new ShopCoinLackModalController(), null);
    }

    /// <summary>
    /// The token/item switch beside the wallet, made again with each redraw (which shows the item wallet) so that it
    /// starts on the item side and loads the item's picture with the redraw's loader; its taps change the wallet shown.
    /// </summary>
    private void CreateSwitch(NftboxDetailModal view, ItemModel? item)
    {
        if (view.SwitchParent is not { } parent) return;
        // The old switch goes first: its OnDestroy removes the same registry key and could
        // otherwise take away the parameter meant for the new one.
        if (_switch is { } old) DestroyChild(old);
        // The callback ignores the index it is given, because TokenSwitchButton flips _dispToken
        // itself. Image id 0 makes the switch load nothing for the item.
        VlDataManager.SetData(CommonSwitchButtonComponentController.Key.Init, new CommonSwitchButtonComponentController.Parameter
        {
            StartIndex = (int)DispToken.Item,
            ButtonCallback = _ => TokenSwitchButton(),
            AssetLoader = _loader,
            ItemImageId = item?.Master?.ImageId ?? 0,
        });
        _switch = new CommonSwitchButtonComponentController();
        CreateChild(parent, _switch);
    }

    /// <summary>The player's count of the item; of a gold key, a silver key or a hammer, the free and paid kinds together.</summary>
    private static int OwnedCount(ItemModel item)
    {
        var store = UserDataManager.Ins;
        if (item.IsGoldKey) return store.GetTotalGoldKey();
        if (item.IsSilverKey) return store.GetTotalSilverKey();
        return item.IsHammer ? store.GetTotalHammer() : store.GetItemNum(item.ItemId);
    }

    /// <summary>
    /// Only gold is grouped with separators; a count of 12500 of another item stays "12500".
    /// </summary>
    private static string Count(int count, bool gold) => gold ? UIUtil.CommaSeparated(count) : count.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Clearing the field makes repeated calls harmless. SecondTimer must not be disposed twice,
    /// since cancelling an already disposed token source throws.
    /// </summary>
    private void StopTimer()
    {
        _timerDisposable?.Dispose();
        _timerDisposable = null;
    }
}

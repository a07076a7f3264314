/*
 * Drives the charm detail dialog from a Parameter that the opener leaves in VlDataManager under
 * Key.Init. Initialize reads it, wires the buttons, draws the view and may ask the server whether
 * to mark the rarity-up button. UpdateView is the single redraw path: a lock or rarity change
 * replaces the charm in the shared Parameter, redraws from it and then informs the opener through
 * UpdateCallBack. The rarity screens get their input through VlDataManager too, stored just before
 * they are opened. OnDestroy removes the stored entries and releases the image loader.
 */
using System.Globalization;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.Singleton;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One charm and what can be done to it: rarity-up with material charms, rarity update, locking against
/// burning and burning. What is offered depends on where it was opened from (a deck, a championship deck,
/// a battle pass reward, a shop prize, information only) and on the charm (its rarity, whether it is on
/// display, whether it may be sold or burnt).
/// </summary>
public sealed class CharmDetailModalController : ModalPrefabController<CharmDetailModal>
{
    public const string NotEnoughKey = "RARITYUP_NOTENOUGH_CHARM_ITEM";
    /// <summary>
    /// Both the smallest count of feedable charms that opens the rarity-up modal and the number
    /// from which the toast subtracts to tell how many are missing.
    /// </summary>
    public const int RarityUpMaterials = 3;

    /// <summary>
    /// Bit masks tested against the integer value of LockBit, so they can be combined: a value of
    /// 10 (2 + 8) shows both the equipped and the on-display mark.
    /// </summary>
    private const int SettingFormation = 2;
    private const int OnDisplay = 8;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public enum ViewType
    {
        Detail = 0,
        Equip = 1,
    }

    public sealed class Parameter
    {
        /// <summary>Replaced after a rarity change or a lock change.</summary>
        public CharmModel? CharmModel { get; set; }

        /// <summary>Carried for callers.</summary>
        public RarityUpViewModel CharmRarityUpViewModel { get; set; } = new();

        /// <summary>
        /// Gates two things: the rarity-up button in UpdateView and the server request at the end
        /// of Initialize.
        /// </summary>
        public bool IsShowLevelUpButton { get; set; }

        public ChampionshipDeckType ChampionshipDeckType { get; set; }

        public EquipButtonComponentController.LockBitFlg LockBit { get; set; }

        /// <summary>Paints the rarity and the passives in the highlight colour; set after a rarity change.</summary>
        public bool Highlight { get; set; }

        /// <summary>Called after every change (lock, rarity, burn).</summary>
        public Action? UpdateCallBack { get; set; }

        public BattlePassLevelupParameter? BattlePassLevelupParameter { get; set; }

        /// <summary>Opened from a team or deck screen: no burn, no locking.</summary>
        public bool IsDeck { get; set; }

        /// <summary>
        /// Read in LoadData to seed _lock. From then on the state shown comes from _lock.IsLocked,
        /// not from this value.
        /// </summary>
        public bool IsLockCharm { get; set; }

        /// <summary>
        /// Takes away burning and locking in DrawBurnAndLock; the rarity-up button does not depend
        /// on it.
        /// </summary>
        public bool IsDetailOnly { get; set; }

        /// <summary>
        /// When false, SetupView hides the bottom buttons after the first draw.
        /// </summary>
        public bool ShowBottomButtons { get; set; } = true;

        /// <summary>Shown for a prize on offer, not an owned charm.</summary>
        public bool IsShopItem { get; set; }

        public bool IsBattlePass => BattlePassLevelupParameter is not null;
    }

    /// <summary>A cost line of the equipment rarity-up screens.</summary>
    public sealed record CostDisplay(int FungibleTokenId, decimal TokenCost, int ItemId, int Cost, int Category);

    /// <summary>
    /// Shared by the lock requests and the rarity-up view request, so IsConnecting covers both.
    /// </summary>
    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private readonly EquipDetailLock _lock;
    private Parameter? _param;
    /// <summary>
    /// Replaced at each UpdateView that has a parameter and a view, so anything holding it should
    /// not expect it to outlive the next redraw.
    /// </summary>
    private AssetLoader? _loader;
    private UIPassiveByRarityController? _passiveUiCtrl;
    private RarityUpConfirmationComponentController? _rarityUpCofirmationControoler;

    /// <summary>
    /// _lock is built here because a field initialiser may not refer to the instance's _apiConnect
    /// or SetLockStatus. The lambdas supply what is specific to charms: how a request is formed
    /// from an operation and ids, and how a stored charm is found by its unique id.
    /// </summary>
    public CharmDetailModalController() => _lock = new EquipDetailLock(_apiConnect, CharmUpdateRequestGroup.Request,
        (operation, ids) => new CharmUpdateRequestGroup.Parameter { RequestBf = operation, NftCharmIdList = ids }, id => UserDataManager.Ins.GetCharmFromUniqueId(id), SetLockStatus);

    public override string Name => CharmDetailModal.TemplateName;

    public Parameter? Param => _param;

    /// <summary>The lock state shown.</summary>
    public bool IsLockedCharm => _lock.IsLocked;

    public RarityUpConfirmationComponentController? RarityUpConfirmation => _rarityUpCofirmationControoler;

    /// <summary>A call to the server is in flight.</summary>
    public bool IsConnecting => _apiConnect.IsBusy;

    protected override void Initialize()
    {
        // The parameter has to be loaded first, because RegisterButtons reads IsDeck from it and
        // SetupView draws from it. The request comes last, because its answer switches on the mark
        // that DrawRarity switches off during a draw.
        LoadData();
        RegisterButtons();
        SetupView();
        if (_param is { IsShowLevelUpButton: true, CharmModel: { } charm }) RequestRarityUpView(charm);
    }

    protected override void ShowView()
    {
    }

    public void LoadData()
    {
        // Without a stored parameter _param is null, and UpdateView then returns before touching a
        // widget.
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param is not null) _lock.IsLocked = _param.IsLockCharm;
    }

    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        // The previous loader is released before the new draw requests its picture. The new one is
        // bound to the prefab object when there is one.
        _loader?.Dispose();
        _loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
        var charm = param.CharmModel;
        view.NameText?.SetText(charm?.Name ?? "");
        DrawRarity(view, charm);
        view.SeriesText?.SetText((charm?.SeriesNameText ?? "") + " <color=#66EFFF><size=22>" + MessageKeyText.Get("CHARM_SERIES_NAME_TEXT") + "</size></color>");
        view.KindText?.SetText(charm is null ? "" : MessageKeyText.Format("DETAIL_CHARME_TYPE", charm.CharmKind.ToMessageString()));
        view.InitialHolderIcon?.SetActive(charm?.IsInitialHolder == true);
        DrawIcon(view, charm);
        var bits = (int)param.LockBit;
        view.EquipedIcon?.SetActive((bits & SettingFormation) != 0);
        view.NFTIcon?.SetActive(charm is { NFT: true, NftSaleStatus: 1 });
        if (view.Icon != null) view.Icon.Material = (bits & OnDisplay) != 0 ? view.ExhibitMaterial : null;
        view.ExhibitDisplay?.SetActive((bits & OnDisplay) != 0);
        // Up to here a missing charm simply gives blank texts and hidden marks. The steps below
        // read its rarity and sale state, so they need a real one.
        if (charm is null) return;
        DrawPassives(view, param, charm);
        DrawSetTexts(view, charm);
        // Taken from the charm itself, whereas the on-display mark above comes from LockBit; the
        // two are separate inputs.
        var exhibited = charm.Exhibited;
        // Also passed to DrawBurnAndLock to place the burn button. For example, an Epic charm that
        // is not on the market and was opened with IsShowLevelUpButton gives true, while a
        // Legendary one, a battle pass reward or a shop prize gives false.
        var rarityUpShown = param.IsShowLevelUpButton && !param.IsBattlePass && charm.Rarity != Rarity.Legendary && !exhibited && !param.IsShopItem;
        view.RarityUpButton?.SceneObject.SetActive(rarityUpShown);
        // Arena lock mode leaves the button visible but not clickable, so visibility and
        // interactability are set separately.
        if (view.RarityUpButton != null) view.RarityUpButton.Interactable = !CommonUtil.IsArenaLockMode;
        view.RarityUp?.SetDisp(!param.IsBattlePass && param.ChampionshipDeckType == ChampionshipDeckType.None && !param.IsShopItem);
        view.ChampionshipText?.SceneObject.SetActive(param.ChampionshipDeckType != ChampionshipDeckType.None);
        view.ChampionshipText?.SetText(MessageKeyText.Get("CHAMPIONSHIP_DEDICATED_2"));
        view.LimitedFrame?.SetActive(param.ChampionshipDeckType == ChampionshipDeckType.Limited);
        view.LimitedFrameEpic?.SetActive(param.ChampionshipDeckType == ChampionshipDeckType.Limited);
        // Cleared at each redraw, because DrawBurnAndLock only ever switches this note on.
        view.CannotBeDisassembledObj?.SetActive(false);
        // The pattern covers all three rarities, so the first condition applies to each: a Common
        // charm that cannot be exhibited shows no note. This must run before DrawBurnAndLock,
        // which reads whether the note is active to complete its own text.
        view.CanNotBeExhibitedObj?.SetActive(!charm.CanBeExhibited && charm.Rarity is Rarity.Rare or Rarity.Epic or Rarity.Legendary);
        view.BurnButton?.ButtonTextSetting(charm.Rarity);
        BattlePassUtil.SetupBattlePassLevelupView(view.BattlePassLevelupView, param.BattlePassLevelupParameter, PrefabObj?.Transform, CreateChild, DestroyChild, Close);
        DrawBurnAndLock(view, param, charm, rarityUpShown);
        // A charm on the market offers nothing, whatever the rules above showed.
        if (exhibited)
        {
            view.BurnButton?.SetDisableButton();
            view.RarityUpButton?.SceneObject.SetActive(false);
            HideLockStatus();
        }
    }

    /// <summary>
    /// Changes only which of the two buttons is visible; the state itself is kept in _lock.
    /// </summary>
    public void SetLockStatus(bool locked)
    {
        PrefabScript?.LockingStatusButton?.SceneObject.SetActive(locked);
        PrefabScript?.LockExeStatusButton?.SceneObject.SetActive(!locked);
    }

    /// <summary>
    /// Used wherever neither locking nor unlocking may be offered. SetLockStatus cannot express
    /// that, as it shows one of the two.
    /// </summary>
    public void HideLockStatus()
    {
        PrefabScript?.LockingStatusButton?.SceneObject.SetActive(false);
        PrefabScript?.LockExeStatusButton?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// White is the neutral result, also when there is no parameter or view yet.
    /// </summary>
    public Color TryHighLightColor() => _param?.Highlight == true && PrefabScript is { } view ? view.HighLightColor : Color.White;

    /// <summary>Whether the rarity update is offered: from rare up to below legendary, sellable, and first held by the player.</summary>
    public static bool IsRarityUpdateValid(CharmModel charm)
    {
        ArgumentNullException.ThrowIfNull(charm);
        // With these bounds Rare and Epic pass: Uncommon fails the first test and Legendary the
        // second. The comparison relies on the enum values rising with rarity.
        return charm.Rarity >= Rarity.Rare && charm.Rarity != Rarity.Legendary && charm.NftSaleStatus == 1 && charm.IsInitialHolder;
    }

    /// <summary>The rarity-up choice beside its button.</summary>
    public void RarityUpButton()
    {
        if (PrefabScript is not { } view || _param?.CharmModel is not { } charm) return;
        // Pressing the button counts as having seen the mark, so it goes off before the choice
        // opens.
        view.RarityUpEvent?.SetActive(false);
        // An open choice is closed first, so repeated presses do not stack several of them.
        CloseRarityUpConfirmation();
        if (view.RarityUpButton == null) return;
        // The parameter is stored before the child is created, since this is how it reaches the
        // child. The second callback is null when the rarity update does not apply to this charm.
        VlDataManager.SetData(RarityUpConfirmationComponentController.Key.Init, new RarityUpConfirmationComponentController.Parameter
        {
            Pivot = view.RarityUpButton.Transform,
            CharmRarityUpView = true,
            ButtonClickCallback1 = OpenRarityUpModal,
            ButtonClickCallback2 = IsRarityUpdateValid(charm) ? OpenRarityUpdateModal : null,
            ButtonClickCallback3 = SetUpRarityUpEvent,
        });
        _rarityUpCofirmationControoler = new RarityUpConfirmationComponentController();
        CreateChild(PrefabObj?.Transform, _rarityUpCofirmationControoler);
    }

    /// <summary>The rarity-up modal with three feedable charms or more; else a toast of how many are missing.</summary>
    public void OpenRarityUpModal()
    {
        CloseRarityUpConfirmation();
        if (_param?.CharmModel is not { } charm) return;
        // Counts, among the player's equipment of the charm's type, what can be fed to this charm.
        // With 3 the modal opens; with 2 the toast reports 1 missing.
        var count = EquipModelUtil.GetFeedableCount(EquipModelUtil.GetUserHaveEquiupModels(charm.EquipType), charm);
        if (count >= RarityUpMaterials)
        {
            if (PrefabScript?.RarityUpButton == null) return;
            VlDataManager.SetData(EquipRarityupModalController.Key.Init, RarityModalParameter(charm));
            VlSceneManager.OpenModal(new EquipRarityupModalController(), null);
            return;
        }
        UIToast.Toast(VlSingletonManager.Instance, NotEnoughText(count, charm));
    }

    public void OpenRarityUpdateModal()
    {
        CloseRarityUpConfirmation();
        if (_param?.CharmModel is not { } charm || PrefabScript?.RarityUpButton == null) return;
        VlDataManager.SetData(EquipRarityUpdateModalController.Key.Init, RarityModalParameter(charm));
        VlSceneManager.OpenModal(new EquipRarityUpdateModalController(), null);
    }

    /// <summary>The toast text when too few charms can be fed: the materials needed, those missing and the charm's name.</summary>
    public static string NotEnoughText(int count, CharmModel charm)
    {
        ArgumentNullException.ThrowIfNull(charm);
        // Numbers are formatted with the invariant culture, so the device's language does not
        // alter them. With a count of 1 the arguments are "3", "2" and the charm's name; the count
        // is expected to be below RarityUpMaterials.
        string Number(int value) => string.Format(CultureInfo.InvariantCulture, "{0}", value);
        return MessageKeyText.Format(NotEnoughKey, Number(RarityUpMaterials), Number(RarityUpMaterials - count), charm.Name);
    }

    /// <summary>Both rarity modals call it with the new charm.</summary>
    public void RarityChanged(EquipModel equip)
    {
        // Equipment that is not a charm is ignored. The new model and the highlight flag are set
        // before the redraw so that it shows both, and the opener is told last. The flag is not
        // reset here, so later redraws stay highlighted.
        if (_param is null || equip is not CharmModel charm) return;
        _param.CharmModel = charm;
        _param.Highlight = true;
        UpdateView();
        _param.UpdateCallBack?.Invoke();
    }

    /// <summary>
    /// Lock and Unlock share SendLock, whose final callback also runs SetUpRarityUpEvent, because
    /// the redraw passes through DrawRarity and that hides the rarity-up mark.
    /// </summary>
    public void Lock() => SendLock(true);

    public void Unlock() => SendLock(false);

    protected override void OnDestroy()
    {
        // Removing the entry keeps a later opening without its own parameter from picking up this
        // one.
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
        _loader?.Dispose();
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.RarityUpButton, RarityUpButton);
        UIUtil.AddClickListenerForvlButton(view.LockingStatusButton, Unlock);
        UIUtil.AddClickListenerForvlButton(view.LockExeStatusButton, Lock);
        // For a deck the burn button is disabled and gets no listener at all, so a later redraw
        // could not make it burn.
        if (_param?.IsDeck == true)
        {
            view.BurnButton?.SetDisableButton();
            return;
        }
        UIUtil.AddClickListenerForvlButton(view.BurnButton?.Button, () =>
        {
            // The charm is read at the moment of the click, so after a lock or rarity change the
            // current model is burnt, not the one the dialog opened with.
            if (_param?.CharmModel is { } charm) BurnUtil.Burn(charm, Burnt, view.BurnButton);
        });
    }

    private void SetupView()
    {
        if (PrefabScript?.Passives is { } passives)
        {
            // Must exist and be initialised before UpdateView, since DrawPassives returns without
            // drawing while it is null.
            _passiveUiCtrl = new UIPassiveByRarityController(passives, UIPassiveByRarityController.Kind.Description);
            _passiveUiCtrl.Init();
        }
        UpdateView();
        // Returns for true and also for a missing parameter. The hiding below has to follow
        // UpdateView, which would otherwise show the buttons again.
        if (_param?.ShowBottomButtons != false) return;
        PrefabScript?.RarityUpButton?.SceneObject.SetActive(false);
        PrefabScript?.BurnButton?.SetDisableButton();
        HideLockStatus();
    }

    private void DrawRarity(CharmDetailModal view, CharmModel? charm)
    {
        SceneObject?[] icons = [view.RarityIcon_Legendary, view.RarityIcon_Epic, view.RarityIcon_Rare, view.RarityIcon_Uncommon, view.RarityIcon_Common];
        // All icons go off first because they share one place; at most one is switched on again
        // below.
        foreach (var icon in icons) icon?.SetActive(false);
        view.RarityUpEvent?.SetActive(false);
        // A missing charm or an unlisted rarity gives an empty key and no icon, which leaves the
        // rarity text blank.
        var (key, shown) = charm?.Rarity switch
        {
            Rarity.Common => ("CHARM_INFO_MODAL_RARITY_COLOR_SET_COMMON", view.RarityIcon_Common),
            Rarity.UnCommon => ("CHARM_INFO_MODAL_RARITY_COLOR_SET_UNCOMMON", view.RarityIcon_Uncommon),
            Rarity.Rare => ("CHARM_INFO_MODAL_RARITY_COLOR_SET_RARE", view.RarityIcon_Rare),
            Rarity.Epic => ("CHARM_INFO_MODAL_RARITY_COLOR_SET_EPIC", view.RarityIcon_Epic),
            Rarity.Legendary => ("CHARM_INFO_MODAL_RARITY_COLOR_SET_LEGENDARY", view.RarityIcon_Legendary),
            _ => ("", null),
        };
        shown?.SetActive(true);
        if (view.RarityText is not { } text) return;
        text.SetText(key.Length == 0 ? "" : MessageKeyText.Format(key, charm?.RarityText ?? ""));
        text.Label.Color = TryHighLightColor();
    }

    private void DrawIcon(CharmDetailModal view, CharmModel? charm)
    {
        if (view.Icon is not { } icon) return;
        // Hidden until the sprite arrives, so a redraw does not show the former charm's picture
        // next to the new texts.
        icon.SceneObject.SetActive(false);
        if (charm is null || _loader is null) return;
        charm.LoadCharmImage(_loader, sprite =>
        {
            // Loading may finish after the dialog has gone, so the prefab and the icon are checked
            // again before use.
            if (PrefabObj == null || icon.SceneObject.IsDestroyed) return;
            icon.Sprite = sprite;
            icon.SceneObject.SetActive(true);
        });
    }

    private void DrawPassives(CharmDetailModal view, Parameter param, CharmModel charm)
    {
        if (_passiveUiCtrl is null) return;
        _passiveUiCtrl.EnableColorOverride = TryHighLightColor();
        // A Limited championship deck lists the passives of the charm's limited model instead of
        // its own. If there is none, the list is drawn empty.
        var shown = param.ChampionshipDeckType == ChampionshipDeckType.Limited ? ChampionshipUtil.GetLimitedModel(charm) : charm;
        _passiveUiCtrl.UpdateView(shown is null ? [] : EquipModelUtil.MakePassivebyRarityList(shown), false);
    }

    private static void DrawSetTexts(CharmDetailModal view, CharmModel charm)
    {
        // A missing charm master or set master leads to id 0, for which SetDescription returns an
        // empty string, so the surrounding set text is still written.
        var set = charm.Master is { } master ? MasterDataManager.GetCharmSetMaster(master.CharmSetId) : null;
        view.Passive2SetText?.SetText(MessageKeyText.Format("CHARM_PASSIVE_2SET_TEXT", SetDescription(set?.TwoSetPassiveId ?? 0)));
        view.Passive3SetText?.SetText(MessageKeyText.Format("CHARM_PASSIVE_3SET_TEXT", SetDescription(set?.ThreeSetPassiveId ?? 0)));
    }

    private static string SetDescription(int passiveId) =>
        passiveId >= 1 && MasterDataManager.GetPassiveMaster(passiveId) is { } passive ? MasterDataUtil.MakeDescription(passive, 1) : "";

    private void DrawBurnAndLock(CharmDetailModal view, Parameter param, CharmModel charm, bool rarityUpShown)
    {
        var burn = view.BurnButton;
        // The checks run from the strongest restriction down and the first match ends the method.
        // These contexts come first, so the note about disassembly is not shown in them.
        if (param.ChampionshipDeckType != ChampionshipDeckType.None || param.IsDetailOnly || !SystemSettings.SystemBurnActive || param.IsBattlePass || param.IsShopItem)
        {
            burn?.SetDisableButton();
            HideLockStatus();
            return;
        }
        // Tested before IsDeck on purpose of the note: a charm that cannot be disassembled
        // explains itself even when opened from a deck.
        if (!charm.CanBeDisassembled)
        {
            burn?.SetDisableButton();
            HideLockStatus();
            view.CannotBeDisassembledObj?.SetActive(true);
            // The extra wording is added only when the note about exhibiting is already visible,
            // which is why UpdateView sets that one beforehand.
            var extra = view.CanNotBeExhibitedObj?.ActiveSelf == true ? MessageKeyText.Get("CAN_NOT_BE_DISASEEMBILED_TEXT_ADD_EXHIBITED") : "";
            view.CannotBeDisassembledText?.SetText(MessageKeyText.Format("CAN_NOT_BE_DISASEEMBILED_TEXT", extra));
            return;
        }
        if (param.IsDeck)
        {
            burn?.SetDisableButton();
            HideLockStatus();
            return;
        }
        var onDisplay = ((int)param.LockBit & OnDisplay) != 0;
        // Burning needs a charm that is both unlocked and not on display; a locked one keeps its
        // unlock button, so the player can free it first.
        burn?.SetButtonEnable(!_lock.IsLocked && !onDisplay);
        if (onDisplay)
        {
            burn?.SetDisableButton();
            HideLockStatus();
        }
        else
        {
            SetLockStatus(_lock.IsLocked);
        }
        // With no rarity-up button beside it, the burn button moves to X 0. The with expression
        // copies the position and leaves Y as it was.
        if (!rarityUpShown && burn?.RectTransform is { } rect) rect.AnchoredPosition = rect.AnchoredPosition with { X = 0f };
    }

    /// <summary>
    /// The response argument is ignored: SetUpRarityUpEvent reads the result from UserDataManager.
    /// </summary>
    private void RequestRarityUpView(CharmModel charm) =>
        _apiConnect.AccessApi(CharmUpdateRequestGroup.Request, new CharmUpdateRequestGroup.Parameter
        {
            RequestBf = (int)UpdateCharmRequest.RequestFlg.RarityUpView,
            CharmRarityUpView = new GetCharmRarityUpView { NftCharmId = charm.NftCharmId },
        }, _ => SetUpRarityUpEvent(), null);

    /// <summary>
    /// If the view data is missing, the comparison with null is false and the mark is switched off.
    /// </summary>
    private void SetUpRarityUpEvent() => PrefabScript?.RarityUpEvent?.SetActive(UserDataManager.Ins.RarityUpView.GetCharmRarityUpView?.PickupFlg > 0);

    /// <summary>The lock asked for; the answer redraws from the stored charm of the id (the shown one stays when the store has none).</summary>
    private void SendLock(bool locked) => _lock.Send(locked, _param?.CharmModel, stored => { if (stored is CharmModel charm && _param is { } param) param.CharmModel = charm; },
        UpdateView, () => { _param?.UpdateCallBack?.Invoke(); SetUpRarityUpEvent(); });

    /// <summary>
    /// The opener is told before the dialog closes, while the parameter is still held.
    /// </summary>
    private void Burnt()
    {
        _param?.UpdateCallBack?.Invoke();
        Close();
    }

    /// <summary>
    /// Both rarity modals receive the same set: the charm to change, RarityChanged as the way back,
    /// and the current loader, which stays owned by this controller.
    /// </summary>
    private EquipRarityModalParameter RarityModalParameter(CharmModel charm) => new()
    {
        Equip = charm,
        OnLevelUpCallback = RarityChanged,
        AssetLoader = _loader,
        VirtualCurrencyExchangeRateId = ShopManager.Ins.GetVirtualCurrencyExchangeRateId((int)BattleLogicDefine.FungibleTokenId.DrvToken),
    };

    /// <summary>
    /// The reference is cleared after closing, so calling this again, or with nothing open, does
    /// nothing.
    /// </summary>
    private void CloseRarityUpConfirmation()
    {
        _rarityUpCofirmationControoler?.Close();
        _rarityUpCofirmationControoler = null;
    }
}

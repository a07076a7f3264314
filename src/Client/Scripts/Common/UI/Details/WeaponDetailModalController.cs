/*
 * Runs the weapon detail modal: it takes a Parameter from VlDataManager, draws the view from it
 * and reacts to the buttons. Initialize sets the lock state, registers the listeners, draws
 * through UpdateView and may then ask the server for the rarity-up preview. The parameter's
 * WeaponModel and Highlight, together with the state held by EquipDetailLock, are what UpdateView
 * draws from, so a change is written there first and then redrawn. Lock answers and the rarity
 * modals come back through UpdateView before the opener's UpdateCallBack runs; a burn calls back
 * and closes instead.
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
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One weapon and what can be done to it: rarity-up with three of its kind, rarity update with two picked
/// pieces, locking against burning, burning, its information text and the battle pass's level purchase.
/// What is offered depends on where it was opened from and on the weapon (its rarity, whether it is on
/// display, whether it may be sold or burnt).
/// </summary>
public sealed class WeaponDetailModalController : ModalPrefabController<WeaponDetailModal>
{
    public const string NotEnoughKey = "RARITYUP_NOTENOUGH_WEAPON_ITEM";
    /// <summary>
    /// The number of feedable weapons at which rarity-up is allowed: a count of 3 passes, 2 gives
    /// the shortage pop-up.
    /// </summary>
    public const int RarityUpMaterials = 3;

    /// <summary>Where the burn button sits while the rarity-up button is not shown.</summary>
    public const float LoneBurnButtonX = 220f;

    /// <summary>
    /// Keys of the data the opener leaves in VlDataManager; OnDestroy removes both.
    /// </summary>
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

    /// <summary>
    /// What the opener passes in. The modal also writes to it: WeaponModel and Highlight change
    /// while it is open, and later redraws read them from here.
    /// </summary>
    public sealed class Parameter
    {
        /// <summary>Replaced after a rarity change.</summary>
        public WeaponModel? WeaponModel { get; set; }

        /// <summary>Carried for callers.</summary>
        public RarityUpViewModel RarityUpViewModel { get; set; } = new();

        /// <summary>
        /// Also decides whether the rarity-up preview is requested at opening.
        /// </summary>
        public bool IsShowLevelUpButton { get; set; }

        /// <summary>
        /// Any value but None turns burn and lock off and shows the championship text; Limited also
        /// adds the frames and swaps the passives shown.
        /// </summary>
        public ChampionshipDeckType ChampionshipDeckType { get; set; }

        /// <summary>
        /// Marks supplied by the opener. Exhibited is tested here as well as on the weapon itself,
        /// and a lock made in the modal does not change these bits.
        /// </summary>
        public EquipButtonComponentController.LockBitFlg LockBit { get; set; }

        /// <summary>Paints the name, rarity and passives in the highlight colour; set after a rarity change.</summary>
        public bool Highlight { get; set; }

        /// <summary>Called after every change the modal makes.</summary>
        public Action? UpdateCallBack { get; set; }

        /// <summary>
        /// Its mere presence puts the modal in battle pass mode, which hides rarity-up and the
        /// owned count and turns off burn and lock.
        /// </summary>
        public BattlePassLevelupParameter? BattlePassLevelupParameter { get; set; }

        /// <summary>Opened from a deck: no burn.</summary>
        public bool IsDeck { get; set; }

        /// <summary>Opened to equip: no burn, no lock.</summary>
        public bool IsEquip { get; set; }

        /// <summary>
        /// The starting state only, read once in Initialize; from then on the state lives in the
        /// EquipDetailLock.
        /// </summary>
        public bool IsLockWeapon { get; set; }

        /// <summary>
        /// Turns off burn and lock; rarity-up still follows IsShowLevelUpButton.
        /// </summary>
        public bool IsDetailOnly { get; set; }

        public bool ShowBottomButtons { get; set; } = true;

        /// <summary>Shown for a prize on offer, not an owned weapon.</summary>
        public bool IsShopItem { get; set; }

        public bool IsBattlePass => BattlePassLevelupParameter is not null;
    }

    /// <summary>
    /// Shared by the preview request and the lock, so a lock tap is ignored until the preview call
    /// has ended.
    /// </summary>
    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private readonly EquipDetailLock _lock;
    private Parameter? _param;
    /// <summary>
    /// Replaced at each redraw and disposed on destroy; the rarity modals are handed the current
    /// one.
    /// </summary>
    private AssetLoader? _loader;
    private UIPassiveByRarityController? _passiveUiCtrl;
    private RarityUpConfirmationComponentController? _rarityUpConfirmationController;
    private LevelUpConfirmationComponentController? _costMenu;

    // The weapon group's parameter carries the weapon ids of a lock in its field so named for charms.
    public WeaponDetailModalController() => _lock = new EquipDetailLock(_apiConnect, WeaponUpdateRequestGroup.Request,
        (operation, ids) => new WeaponUpdateRequestGroup.Parameter { RequestBf = operation, NftCharmIdList = ids }, id => UserDataManager.Ins.GetWeaponFromUniqueId(id), SwitchLockStatus);

    public override string Name => WeaponDetailModal.TemplateName;

    public Parameter? Param => _param;

    /// <summary>The lock state shown.</summary>
    public bool IsLockedWeapon => _lock.IsLocked;

    public RarityUpConfirmationComponentController? RarityUpConfirmation => _rarityUpConfirmationController;

    public LevelUpConfirmationComponentController? CostMenu => _costMenu;

    /// <summary>A call to the server is in flight.</summary>
    public bool IsConnecting => _apiConnect.IsBusy;

    /// <summary>
    /// The order matters: the lock state and the passive controller must be in place before
    /// UpdateView, which reads both, and RegisterButtons needs the parameter to know about a deck.
    /// </summary>
    protected override void Initialize()
    {
        // Without data the parameter stays null: UpdateView returns at once and the weapon buttons
        // do nothing when tapped.
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (_param is not null) _lock.IsLocked = _param.IsLockWeapon;
        RegisterButtons();
        if (PrefabScript?.Passives is { } passives)
        {
            _passiveUiCtrl = new UIPassiveByRarityController(passives, UIPassiveByRarityController.Kind.Name);
            _passiveUiCtrl.Init();
        }
        UpdateView();
        // Done after the first draw because UpdateView sets the visibility of these same buttons.
        if (_param?.ShowBottomButtons == false)
        {
            PrefabScript?.RarityUpButton?.SceneObject.SetActive(false);
            PrefabScript?.BurnButton?.SetDisableButton();
            HideLockStatus();
        }
        // Last, because UpdateView hides the campaign badge that the answer may show.
        if (_param is { IsShowLevelUpButton: true, WeaponModel: { } weapon }) RequestRarityUpView(weapon);
    }

    /// <summary>
    /// Empty because Initialize already draws through UpdateView.
    /// </summary>
    protected override void ShowView()
    {
    }

    /// <summary>
    /// Redraws everything from the parameter: at opening, after a lock answer or failure and after
    /// a rarity change. With a null weapon the heading texts are blanked and the rest is left as it
    /// stands.
    /// </summary>
    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        // The previous draw's loader is disposed before a new one is made, so repeated redraws do
        // not pile up loaders.
        _loader?.Dispose();
        _loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
        var weapon = param.WeaponModel;
        var colour = TryHighLightColor();
        view.WeaponNameText?.SetText(weapon?.Name ?? "");
        view.RarityNameText?.SetText(weapon?.RarityText ?? "");
        view.ClassNameText?.SetText(weapon?.ClassText ?? "");
        // The light panel shows the name and rarity in ink until a rarity change highlights them.
        var heading = param.Highlight ? colour : DialogLook.Ink;
        if (view.WeaponNameText != null) view.WeaponNameText.Label.Color = heading;
        if (view.RarityNameText != null) view.RarityNameText.Label.Color = heading;
        view.RarityUpEvent?.SetActive(false);
        if (view.DetailWeaponIcon is { } icon) EquipModelUtil.LocaImage(weapon, _loader, icon);
        var bits = param.LockBit;
        var exhibitedBit = bits.HasFlag(EquipButtonComponentController.LockBitFlg.Exhibited);
        view.DetailStatusIcon?.SetActive(bits.HasFlag(EquipButtonComponentController.LockBitFlg.SettingFormation));
        view.DetailNftIcon?.SetActive(weapon is { NFT: true, NftSaleStatus: 1 });
        if (view.DetailWeaponIcon != null) view.DetailWeaponIcon.Material = exhibitedBit ? view.ExhibitMaterial : null;
        view.OnDisplay?.SetActive(exhibitedBit);
        if (weapon is null) return;
        DrawPassives(param, weapon, colour);
        // All four conditions must hold: an Epic weapon not on display, opened with the level-up
        // flag and no battle pass, shows the button, while a Legendary one does not. The result
        // also decides where burn sits.
        var rarityUpShown = param.IsShowLevelUpButton && !param.IsBattlePass && weapon.Rarity != Rarity.Legendary && !weapon.Exhibited;
        view.RarityUpButton?.SceneObject.SetActive(rarityUpShown);
        // In arena lock mode the button stays visible but cannot be pressed.
        if (view.RarityUpButton != null) view.RarityUpButton.Interactable = !CommonUtil.IsArenaLockMode;
        if (weapon.Exhibited)
        {
            view.BurnButton?.SetDisableButton();
            view.RarityUpButton?.SceneObject.SetActive(false);
            HideLockStatus();
        }
        if (view.EquipButton is { } embedded)
        {
            EquipButtonComponentController.UpdateView(embedded, weapon, _loader, bits, false, null, param.IsBattlePass, param.ChampionshipDeckType, false, false);
            EquipButtonComponentController.SetLockView(embedded, bits);
        }
        view.PossessionInfo?.UpdateDisp(weapon, null, false);
        view.PossessionInfo?.SetDisp(!param.IsBattlePass);
        BattlePassUtil.SetupBattlePassLevelupView(view.BattlePassLevelupView, param.BattlePassLevelupParameter, PrefabObj?.Transform, CreateChild, DestroyChild, Close);
        view.ChampionshipText?.SceneObject.SetActive(param.ChampionshipDeckType != ChampionshipDeckType.None);
        view.ChampionshipText?.SetText(MessageKeyText.Get("CHAMPIONSHIP_DEDICATED_2"));
        view.LimitedFrame?.SetActive(param.ChampionshipDeckType == ChampionshipDeckType.Limited);
        view.LimitedFrameEpic?.SetActive(param.ChampionshipDeckType == ChampionshipDeckType.Limited);
        view.InitialHolderIcon?.SetActive(weapon.IsInitialHolder);
        view.BurnButton?.ButtonTextSetting(weapon.Rarity);
        // Reset first, since DrawBurnAndLock only ever turns this note on.
        view.CannotBeDisassembledObj?.SetActive(false);
        // The "or" words join patterns, so this reads as not exhibitable and one of the three
        // rarities: an exhibitable Epic weapon gets no note. It must be set before
        // DrawBurnAndLock, which reads the note's active state.
        view.CanNotBeExhibitedObj?.SetActive(!weapon.CanBeExhibited && weapon.Rarity is Rarity.Rare or Rarity.Epic or Rarity.Legendary);
        DrawBurnAndLock(view, param, weapon, rarityUpShown);
    }

    /// <summary>
    /// Shows the one button that matches the state, or neither for a shop item. EquipDetailLock
    /// calls it at the tap, before the server answers.
    /// </summary>
    public void SwitchLockStatus(bool locked)
    {
        if (_param?.IsShopItem == true)
        {
            HideLockStatus();
            return;
        }
        PrefabScript?.LockStatusButton?.SceneObject.SetActive(locked);
        PrefabScript?.UnLockStatusButton?.SceneObject.SetActive(!locked);
    }

    /// <summary>
    /// Hides the buttons only; the lock state itself is kept.
    /// </summary>
    public void HideLockStatus()
    {
        PrefabScript?.LockStatusButton?.SceneObject.SetActive(false);
        PrefabScript?.UnLockStatusButton?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// White when there is no highlight, which is what the passives receive; the name and rarity
    /// use ink in that case.
    /// </summary>
    public Color TryHighLightColor() => _param?.Highlight == true && PrefabScript is { } view ? view.HighLightColor : Color.White;

    /// <summary>The rarity update is offered from Rare up, for a sellable weapon first held by the player.</summary>
    public static bool IsRarityUpdateValid(WeaponModel weapon)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        // The comparison relies on the Rarity values rising with rarity. An Epic weapon held first
        // by the player passes with sale status 1 and fails with 0.
        return weapon.Rarity >= Rarity.Rare && weapon.IsInitialHolder && weapon.NftSaleStatus == 1;
    }

    /// <summary>The rarity-up choice beside its button.</summary>
    public void OpenRarityUpMenu()
    {
        if (PrefabScript is not { } view || _param?.WeaponModel is not { } weapon) return;
        view.RarityUpEvent?.SetActive(false);
        if (view.RarityUpButton == null) return;
        // Closes a menu left open, so a second tap replaces it instead of stacking another.
        CloseRarityUpConfirmation();
        // Stored before the child is created, since this is how the menu gets its parameter. The
        // second callback is null when the rarity update does not apply to the weapon, and the
        // third brings back the badge hidden above.
        VlDataManager.SetData(RarityUpConfirmationComponentController.Key.Init, new RarityUpConfirmationComponentController.Parameter
        {
            Pivot = view.RarityUpButton.Transform,
            WeaponRarityUpView = true,
            ButtonClickCallback1 = OpenRarityUpModal,
            ButtonClickCallback2 = IsRarityUpdateValid(weapon) ? OpenRarityUpdateModal : null,
            ButtonClickCallback3 = SetUpRarityUpEvent,
        });
        _rarityUpConfirmationController = new RarityUpConfirmationComponentController();
        CreateChild(PrefabObj?.Transform, _rarityUpConfirmationController);
    }

    /// <summary>The rarity-up modal with three feedable weapons or more; else a pop-up of how many are missing.</summary>
    public void OpenRarityUpModal()
    {
        if (_param?.WeaponModel is not { } weapon) return;
        // Counted from the player's weapons at each call, so the check reflects what is owned at
        // the tap.
        var count = EquipModelUtil.GetFeedableCount(EquipModelUtil.GetUserHaveEquiupModels(EquipType.Weapon), weapon);
        if (count < RarityUpMaterials)
        {
            PopTextComponentController.OpenByFormat(NotEnoughKey, NotEnoughArguments(count, weapon));
            return;
        }
        VlDataManager.SetData(EquipRarityupModalController.Key.Init, RarityModalParameter(weapon));
        VlSceneManager.OpenModal(new EquipRarityupModalController(), null);
        CloseRarityUpConfirmation();
    }

    /// <summary>
    /// Makes no material count here, unlike OpenRarityUpModal.
    /// </summary>
    public void OpenRarityUpdateModal()
    {
        if (_param?.WeaponModel is not { } weapon || PrefabScript?.RarityUpButton == null) return;
        VlDataManager.SetData(EquipRarityUpdateModalController.Key.Init, RarityModalParameter(weapon));
        VlSceneManager.OpenModal(new EquipRarityUpdateModalController(), null);
        CloseRarityUpConfirmation();
    }

    /// <summary>
    /// The cost balloon of the next rarity at the rarity-up button: its first two costs of gold, MRV, DRV and the
    /// item; it is enough with three feedable weapons, and its confirmation opens the rarity-up.
    /// </summary>
    public void OpenCostMenu()
    {
        // Also stops when there is no next rarity-up cost, so no balloon opens without a price.
        if (_param?.WeaponModel is not { } weapon || PrefabScript?.RarityUpButton is not { } button || EquipModelUtil.GetNextRarityUpCost(weapon) is not { } cost) return;
        var count = EquipModelUtil.GetFeedableCount(EquipModelUtil.GetUserHaveEquiupModels(EquipType.Weapon), weapon);
        // Fixed when the balloon opens; the callbacks below capture this value and the count.
        var enough = count >= RarityUpMaterials;
        CloseCostMenu();
        var parameter = new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = button.Transform,
            IsEnoughFunc = () => enough,
            ShortageCallback = (item1, item2, token1, token2) =>
            {
                // An empty key means there is no shortage to report, so no pop-up appears.
                var key = EquipModelUtil.GetNotEnoughMessageKey(EquipType.Weapon, !enough, count, item1, item2, token1, token2, cost, null);
                if (!string.IsNullOrEmpty(key)) PopTextComponentController.OpenByFormat(key, []);
            },
            CloseCallback = CloseCostMenu,
            ConfimButtonCallBack = () =>
            {
                // The balloon goes first; OpenRarityUpModal then counts the materials again rather
                // than trusting the captured value.
                CloseCostMenu();
                OpenRarityUpModal();
            },
        };
        EquipRarityScreens.SetCosts(parameter, EquipRarityScreens.CostRows(cost, itemSide: false));
        _costMenu = new LevelUpConfirmationComponentController();
        VlDataManager.SetData(LevelUpConfirmationComponentController.Key.Init, parameter);
        CreateChild(PrefabObj?.Transform, _costMenu);
        // Removed as soon as CreateChild returns, so the balloon has to take its parameter during
        // that call.
        VlDataManager.RemoveData(LevelUpConfirmationComponentController.Key.Init);
    }

    /// <summary>The arguments of the text when too few weapons can be fed: the materials needed, those missing and the weapon's name.</summary>
    public static string[] NotEnoughArguments(int count, WeaponModel weapon)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        // With one feedable weapon the arguments are "3", "2" and the name. Callers pass a count
        // below RarityUpMaterials, which keeps the second number positive.
        return [RarityUpMaterials.ToString(CultureInfo.InvariantCulture), (RarityUpMaterials - count).ToString(CultureInfo.InvariantCulture), weapon.Name];
    }

    /// <summary>Both rarity modals call it with the weapon as the store now holds it.</summary>
    public void RarityChanged(EquipModel equip)
    {
        if (_param is null) return;
        // A model that is not a weapon becomes null here, and the redraw then blanks the heading.
        _param.WeaponModel = equip as WeaponModel;
        _param.Highlight = true;
        UpdateView();
        _param.UpdateCallBack?.Invoke();
    }

    public void InfoButton()
    {
        if (_param?.WeaponModel is not { } weapon) return;
        VlDataManager.SetData(CommonInfoModalController.Key.Init, new CommonInfoModalController.Parameter
        {
            Message = weapon.InfoText,
            IsMeesageAlignLeft = true,
            ImageId = CommonInfoModalController.ImageId.None,
        });
        VlSceneManager.OpenModal(new CommonInfoModalController(), null);
    }

    /// <summary>The level-up chain, which no player's screen offers: the developer switch opens it for the weapon shown.</summary>
    public void OpenLevelUpChain()
    {
        if (_param?.WeaponModel is not { } weapon) return;
        VlDataManager.SetData(EquipLevelUpSelectModalController.Key.Init, new EquipLevelUpSelectModalController.Parameter { EquipModel = weapon });
        VlSceneManager.OpenModal(new EquipLevelUpSelectModalController(), null);
    }

    /// <summary>
    /// This button is visible while the weapon is locked, so its tap asks for the unlocked state.
    /// </summary>
    public void OnPushLockStatusButton() => SendLock(false);

    public void OnPushUnLockStatusButton() => SendLock(true);

    /// <summary>
    /// Clears the stored data so that a later opening cannot pick up this modal's parameter.
    /// </summary>
    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
        _loader?.Dispose();
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
        UIUtil.AddClickListenerForvlButton(view.RarityUpButton, OpenRarityUpMenu);
        UIUtil.AddClickListenerForvlButton(view.InfoButton, InfoButton);
        view.DeveloperLevelUpButton?.SceneObject.SetActive(DeveloperSettings.Current.Developer);
        UIUtil.AddClickListenerForvlButton(view.DeveloperLevelUpButton, OpenLevelUpChain);
        UIUtil.AddClickListenerForvlButton(view.LockStatusButton, OnPushLockStatusButton);
        UIUtil.AddClickListenerForvlButton(view.UnLockStatusButton, OnPushUnLockStatusButton);
        // A deck gets no burn listener. This return ends the registration, so a listener needed in
        // decks too must be added above it.
        if (_param?.IsDeck == true) return;
        UIUtil.AddClickListenerForvlButton(view.BurnButton?.Button, () =>
        {
            // Reads the weapon at the tap, so after a rarity change the current model is burnt,
            // not the one shown at opening.
            if (_param?.WeaponModel is { } weapon) BurnUtil.Burn(weapon, Burnt, view.BurnButton);
        });
    }

    private void DrawPassives(Parameter param, WeaponModel weapon, Color colour)
    {
        if (_passiveUiCtrl is null) return;
        _passiveUiCtrl.EnableColorOverride = colour;
        // A Limited championship shows the limited model's passives, or the weapon's own when
        // there is no such model.
        var shown = param.ChampionshipDeckType == ChampionshipDeckType.Limited ? ChampionshipUtil.GetLimitedModel(weapon) ?? weapon : weapon;
        _passiveUiCtrl.UpdateView(EquipModelUtil.MakeGroupPassiveList(shown), true);
    }

    /// <summary>
    /// Has three outcomes: both off because of how the modal was opened, burn and lock offered for
    /// a weapon that can be disassembled, or a note that it cannot be.
    /// </summary>
    private void DrawBurnAndLock(WeaponDetailModal view, Parameter param, WeaponModel weapon, bool rarityUpShown)
    {
        var burn = view.BurnButton;
        if (param.IsEquip || param.IsDeck || param.ChampionshipDeckType != ChampionshipDeckType.None || param.IsDetailOnly || !SystemSettings.SystemBurnActive
            || param.IsBattlePass)
        {
            burn?.SetButtonEnable(false);
            HideLockStatus();
            return;
        }
        if (weapon.CanBeDisassembled)
        {
            // A locked weapon cannot be burnt. A lock tap changes the state at once, but this
            // button follows only at the redraw after the answer.
            burn?.SetButtonEnable(!_lock.IsLocked && !param.IsShopItem);
            if (param.IsShopItem) burn?.SetDisableButton();
            // Only X changes; the button keeps its height in the row.
            if (!rarityUpShown && burn?.RectTransform is { } rect) rect.LocalPosition = rect.LocalPosition with { X = LoneBurnButtonX };
            if (param.LockBit.HasFlag(EquipButtonComponentController.LockBitFlg.Exhibited))
            {
                burn?.SetDisableButton();
                HideLockStatus();
                view.RarityUpButton?.SceneObject.SetActive(false);
                return;
            }
            SwitchLockStatus(_lock.IsLocked);
            return;
        }
        burn?.SetButtonEnable(false);
        HideLockStatus();
        view.CannotBeDisassembledObj?.SetActive(true);
        // The extra sentence is added only when the cannot-be-exhibited note is showing; otherwise
        // the placeholder is filled with nothing.
        var extra = view.CanNotBeExhibitedObj?.ActiveSelf == true ? MessageKeyText.Get("CAN_NOT_BE_DISASEEMBILED_TEXT_ADD_EXHIBITED") : "";
        view.CannotBeDisassembledText?.SetText(MessageKeyText.Format("CAN_NOT_BE_DISASEEMBILED_TEXT", extra));
    }

    /// <summary>
    /// The answer itself is not read: the badge is decided from the preview held in
    /// UserDataManager. There is no failure handler, so on an error the badge simply stays hidden.
    /// </summary>
    private void RequestRarityUpView(WeaponModel weapon) =>
        _apiConnect.AccessApi(WeaponUpdateRequestGroup.Request, new WeaponUpdateRequestGroup.Parameter
        {
            RequestBf = (int)UpdateWeaponRequest.RequestFlg.RarityUpView,
            WeaponRarityUpView = new GetWeaponRarityUpView { NftWeaponId = weapon.NftWeaponId, LvUpParam = new LevelUpParam() },
        }, _ => SetUpRarityUpEvent(), null);

    /// <summary>Shows the campaign badge when the stored preview picks the weapon up; never hides it.</summary>
    private void SetUpRarityUpEvent()
    {
        // A missing preview or a flag of 0 does not match and leaves the badge as it is.
        if (UserDataManager.Ins.RarityUpView.GetWeaponRarityUpView is { PickupFlg: > 0 }) PrefabScript?.RarityUpEvent?.SetActive(true);
    }

    /// <summary>The lock asked for; the answer redraws from the stored weapon of the id.</summary>
    private void SendLock(bool locked) => _lock.Send(locked, _param?.WeaponModel, stored => { if (stored is WeaponModel weapon && _param is { } param) param.WeaponModel = weapon; },
        UpdateView, () =>
        {
            // Runs after the redraw, which drew the icon from the opener's LockBit; that is not
            // updated by a lock, so the image is set from the confirmed state.
            PrefabScript?.EquipButton?.EquipIcon?.LockImageIcon.SetActiveSafe(_lock.IsLocked);
            _param?.UpdateCallBack?.Invoke();
            // The redraw hid the badge, so it is shown again if the preview calls for it.
            SetUpRarityUpEvent();
        });

    private void Burnt()
    {
        _param?.UpdateCallBack?.Invoke();
        Close();
    }

    /// <summary>
    /// Shared by both rarity modals; its callback leads back to RarityChanged, which takes the new
    /// model and redraws.
    /// </summary>
    private EquipRarityModalParameter RarityModalParameter(WeaponModel weapon) => new()
    {
        Equip = weapon,
        OnLevelUpCallback = RarityChanged,
        AssetLoader = _loader,
        VirtualCurrencyExchangeRateId = ShopManager.Ins.GetVirtualCurrencyExchangeRateId(BattleLogicDefine.FungibleTokenId.DrvToken),
    };

    /// <summary>
    /// Clears the field too, so closing when no balloon is open does nothing.
    /// </summary>
    private void CloseCostMenu()
    {
        _costMenu?.Destroy(false);
        _costMenu = null;
    }

    private void CloseRarityUpConfirmation()
    {
        _rarityUpConfirmationController?.Close();
        _rarityUpConfirmationController = null;
    }
}

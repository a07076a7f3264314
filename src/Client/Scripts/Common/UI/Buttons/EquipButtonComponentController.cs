/*
 * Draws one weapon or charm icon-button from a Parameter and routes its taps. The parameter
 * arrives in one of two ways: Initialize reads a single one stored under Key.Init, while
 * UpdateDataByIndex picks a row from the list stored under the enum given to SetListEnum, which
 * must therefore be called first. Take copies the parameter's basic settings into fields,
 * RegisterButtons wires the listeners and UpdateView redraws everything. The static UpdateView and
 * SetLockView draw any EquipButtonComponent without a controller. Taps end in a lock toggle,
 * OpenDetail or an owner callback that receives the current index.
 */
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The icon-button of one weapon or charm: its picture on a rarity base, the unit class of a weapon, the
/// NFT, equipped, exhibited, not-equippable and lock marks, a check mark, the possession gauge of a rarity-up,
/// the limited mark of a limited championship deck and a grey cover for equipment a championship forbids. A tap
/// or a long press opens the weapon or charm detail (after fetching the token rate when it offers the rarity-up)
/// or hands the tap to the owner.
/// </summary>
public sealed partial class EquipButtonComponentController : UIMultiScrollItem<EquipButtonComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public enum ComponentType
    {
        Default = 0,
        ItemView = 1,
        WeaponView = 2,
        EquipView = 3,
        WeaponView2 = 4,
    }

    private const string MissingListKey = "SetListEnum関数でEnumを設定してください";

    /// <summary>
    /// Also serves as the busy flag: while the token rate is being fetched, taps and long presses
    /// are ignored.
    /// </summary>
    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private Parameter? _param;
    /// <summary>
    /// -1 means no row is bound; the tap callbacks pass this value to the owner.
    /// </summary>
    private int _index = -1;
    private EquipType _equipType;
    private ComponentType _componentType;
    private bool _isButtonOff;
    /// <summary>
    /// Turned on by SetCheckSelectUseTokenOrItemMode; it changes only what CheckFlag answers.
    /// </summary>
    private bool _isCheckSelectUseTokenOrItemMode;
    /// <summary>
    /// The lock state as the player sees or has just toggled it. It can differ from the parameter's
    /// IsLockEquip until the next UpdateView or ResetLockEquipSelect.
    /// </summary>
    private bool _isCurrentLockStatus;
    private bool _isCheckStatus;
    private AssetLoader? loader;
    /// <summary>
    /// Key.Init doubles as "no list chosen", so an owner's list needs an enum member of its own.
    /// </summary>
    private Enum _listEnum = Key.Init;

    /// <summary>
    /// Computed from the component type at each read. Nothing in this class rebuilds a view already
    /// made when SetComponentType is called later.
    /// </summary>
    public override string Name => TemplateAddress(_componentType);

    public EquipType EquipType => _equipType;

    public bool IsParamLock => _param?.IsLock ?? false;

    public bool IsSelectTarget { get; private set; }

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    public EquipModel? EquipModel => _param?.EquipModel;

    public bool IsCurrentLockStatus => _isCurrentLockStatus;

    public bool IsCheckStatus => _isCheckStatus;

    public int Index => _index;

    public const string ItemViewTemplate = "UI/Common/EquipButtonForItemViewComponent";
    public const string WeaponViewTemplate = "UI/XD/WeaponIconComponent";
    public const string EquipViewTemplate = "UI/XD/EquipIconComponent";
    public const string WeaponView2Template = "UI/XD/WeaponViewIconComponent";
    public const string DefaultTemplate = "UI/Common/EquipButtonComponent";

    public static string TemplateAddress(ComponentType type) => type switch
    {
        ComponentType.ItemView => ItemViewTemplate,
        ComponentType.WeaponView => WeaponViewTemplate,
        ComponentType.EquipView => EquipViewTemplate,
        ComponentType.WeaponView2 => WeaponView2Template,
        _ => DefaultTemplate,
    };

    public void SetListEnum(Enum listEnum) => _listEnum = listEnum;

    public void SetComponentType(ComponentType componentType) => _componentType = componentType;

    /// <summary>Either cost of a rarity-up makes the ready mark show.</summary>
    public void SetCheckSelectUseTokenOrItemMode(bool isOn) => _isCheckSelectUseTokenOrItemMode = isOn;

    protected override void Initialize()
    {
        loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
        // Without a stored parameter the button stays unbound: UpdateView, taps and OpenDetail
        // return at once until UpdateDataByIndex supplies one.
        if (VlDataManager.GetData<Parameter?>(Key.Init, null) is { } param) Take(param);
        RegisterButtons();
    }

    protected override void ShowView() => UpdateView();

    public override void UpdateDataByIndex(int index)
    {
        // Equality of boxed enums compares type as well as value, so a member of another enum
        // passes even when its number is also 0.
        if (Equals(_listEnum, Key.Init))
        {
            Debug.LogError(MissingListKey);
            return;
        }
        // Unbinds the row before the list is checked. With a missing list or an index out of range
        // the method stops here: Index stays -1 and the listeners are gone, while the previous
        // parameter is kept.
        _index = -1;
        if (PrefabScript?.EquipButton is { } button)
        {
            // A view that scrolls is bound again and again; without this the listeners would pile
            // up, and a row with IsButtonOff would still answer through those of the row before.
            button.Clicked.RemoveAllListeners();
            button.onLongTap.RemoveAllListeners();
        }
        if (VlDataManager.GetData<IList<Parameter>?>(_listEnum, null) is not { } list || index < 0 || index >= list.Count) return;
        Take(list[index]);
        // Must follow Take, which sets _index from the parameter; in a list the position wins.
        _index = index;
        RegisterButtons();
        UpdateView();
    }

    /// <summary>
    /// Copies the kind, index and button-off flag once, so later changes to those on the parameter
    /// have no effect here. The model, lock bits and other settings are read from the parameter at
    /// each use.
    /// </summary>
    private void Take(Parameter param)
    {
        _param = param;
        _equipType = param.EquipType;
        _index = param.Index;
        _isButtonOff = param.IsButtonOff;
    }

    private void RegisterButtons()
    {
        if (_isButtonOff || PrefabScript?.EquipButton is not { } button) return;
        UIUtil.AddClickListenerForvlButton(button, EquipButton);
        UIUtil.AddLongTapListenerForvlButton(button, EquipButtonLongPush);
    }

    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        view.Transform.LocalScale = new System.Numerics.Vector3(param.Scale);
        // Each redraw drops the previous loader before making a new one, so that a reused button
        // doesn't gather the pictures of every model it has shown.
        loader?.Dispose();
        loader = new AssetLoader(view.SceneObject);
        UpdateView(view, param.EquipModel, loader, param.LockBit, false, param.UserHave, false, param.ChampionshipDeckType, param.IsChampionshipNgUse, CheckFlag(param));
        SetLockView();
        // The owner's function has the first say on the lock. When there is no function, no model
        // or no answer, the parameter's own flags decide below.
        if (param.UpdateViewFunc is { } decide && param.EquipModel is { } model && decide(model) is { } answer) LockExeEquipSelect(answer.isSelectLockStatus);
        else
        {
            view.EquipIcon?.LockImageIcon.SetActiveSafe(param.IsLockEquip && param.isShowLockIcon);
            // Keeps the real lock state even where isShowLockIcon hides the mark, so the next
            // toggle starts from the right value.
            _isCurrentLockStatus = param.IsLockEquip;
        }
        view.CheckUI.SetActiveSafe(_isCheckStatus);
    }

    /// <summary>
    /// Whether the gauge checks the item cost: in the mode that takes either cost, true when the item can pay
    /// the next rarity, and otherwise only when the item is asked for and the coins and tokens cannot pay.
    /// </summary>
    private bool CheckFlag(Parameter param)
    {
        // Outside the either-cost mode, or when there is no next rarity cost, the parameter's own
        // flag decides alone. In that mode, an item that falls short while coins and tokens
        // suffice gives false; if both fall short, the parameter's flag decides again.
        if (!_isCheckSelectUseTokenOrItemMode || EquipModelUtil.GetNextRarityUpCost(param.EquipModel) is not { } cost) return param.IsCheckEnoughItem;
        return cost.Enough(isItem: true) || (param.IsCheckEnoughItem && !cost.Enough(isItem: false));
    }

    /// <summary>Draws any equipment icon-button: picture, glows, class, NFT mark, possession gauge, limited mark and the championship's cover.</summary>
    public static void UpdateView(EquipButtonComponent component, EquipModel? model, AssetLoader loader, LockBitFlg lockBit, bool selected, Dictionary<int, int>? haveTable,
        bool isBattlePass, ChampionshipDeckType championshipDeckType, bool isChampionshipNgUse, bool isCheckEnoughItem)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (component.EquipIcon is { } icon)
        {
            EquipModelUtil.UpdateIcon(icon, model, loader, lockBit);
            EquipModelUtil.SetSelected(icon, selected);
        }
        if (component.ClassIcon != null)
        {
            component.ClassIcon.SceneObject.SetActive(model is WeaponModel);
            if (model is WeaponModel weapon) component.ClassIcon.SetClassIcon(weapon.UnitClass, false, false, true);
        }
        // The "or" joins the two types inside the pattern, so the NFT and sale tests apply to
        // weapons and charms alike: an NFT that is not on sale gets no mark. A null model fails
        // the type test first, which keeps model.NFT from being reached.
        component.NFTIcon.SetActiveSafe(model is WeaponModel or CharmModel && model.NFT && model switch
        {
            WeaponModel weapon => weapon.NftSaleStatus == (int)NftSaleStatus.Sale,
            CharmModel charm => charm.NftSaleStatus == (int)NftSaleStatus.Sale,
            _ => false,
        });
        if (component.RarityUp != null)
        {
            component.RarityUp.UpdateDisp(model, haveTable, isCheckEnoughItem);
            // Both a championship deck of any type and a battle pass keep the gauge hidden,
            // whatever UpdateDisp worked out.
            component.RarityUp.SetDisp(championshipDeckType == ChampionshipDeckType.None && !isBattlePass);
        }
        component.EquipIcon?.SetActiveLimited(model is not null && ChampionshipUtil.IsLimited(model) && championshipDeckType == ChampionshipDeckType.Limited);
        component.ChampionshipNgRoot.SetActiveSafe(isChampionshipNgUse);
        component.UIGlayScale?.SetGrayScale(isChampionshipNgUse);
    }

    /// <summary>The equipped and exhibited marks the template has take their bits; the cover shows for any bit left, with the text of the whole bits.</summary>
    public static void SetLockView(EquipButtonComponent component, LockBitFlg lockBit)
    {
        ArgumentNullException.ThrowIfNull(component);
        // Bits are struck from this copy as marks take them. For example, SettingFormation alone
        // on a template with the equipped mark leaves 0 and no cover; on one without that mark the
        // bit remains, and the cover shows the equipped text.
        var left = lockBit;
        if (component.EquippedIcon != null)
        {
            component.EquippedIcon.SetActive((left & LockBitFlg.SettingFormation) != 0);
            left &= ~LockBitFlg.SettingFormation;
        }
        if (component.ExhibitedIcon != null)
        {
            component.ExhibitedIcon.SetActive((left & LockBitFlg.Exhibited) != 0);
            left &= ~LockBitFlg.Exhibited;
        }
        component.LockView.NotEquipRoot.SetActiveSafe(left != 0);
        // Chosen from the whole bits, exhibited before equipped. With Exhibited and OwnEquip on a
        // template that has both marks, OwnEquip alone raises the cover, yet its text says
        // exhibited.
        var key = (lockBit & LockBitFlg.Exhibited) != 0 ? "COMMON_STATUS_EXHIBITED"
            : (lockBit & (LockBitFlg.OwnEquip | LockBitFlg.SettingFormation)) != 0 ? "COMMON_STATUS_EQUIPPED"
            : "COMMON_STATUS_NOT_EQUIP";
        if (left != 0) component.LockView.NotEquipText?.SetTextByKey(key);
    }

    public void SetLockView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        SetLockView(view, param.LockBit);
        // In a select list every redraw sets the selection from the parameter's IsLock, replacing
        // what SetSelectTargetView was last given.
        if (param.IsListSelectView) SetSelectTargetView(param.IsLock);
    }

    /// <summary>
    /// Writes into the parameter object itself, so an owner holding the same object sees the new
    /// model. The model must be of the kind in EquipType, because the detail opens only when both
    /// agree.
    /// </summary>
    public void SetEquipModel(EquipModel? model)
    {
        if (_param is null) return;
        _param.EquipModel = model;
        UpdateView();
    }

    public void SetSelectTargetView(bool selected)
    {
        IsSelectTarget = selected;
        PrefabScript?.SelectTargetView.SetActiveSafe(selected);
    }

    public void SetIconVisible(bool visible) => PrefabObj?.SetActive(visible);

    /// <summary>
    /// Does nothing on a template without a check mark, so IsCheckStatus then keeps its old value.
    /// Otherwise the value is stored and UpdateView applies it again after a redraw.
    /// </summary>
    public void SetCheckUIVisible(bool visible)
    {
        if (PrefabScript?.CheckUI is not { } check) return;
        _isCheckStatus = visible;
        check.SetActive(visible);
    }

    public void LockExeEquipSelect(bool isLock)
    {
        _isCurrentLockStatus = isLock;
        PrefabScript?.EquipIcon?.LockImageIcon.SetActiveSafe(isLock);
    }

    public void ResetLockEquipSelect() => LockExeEquipSelect(_param?.IsLockEquip ?? false);

    public void ScrollViewUpdate() => PrefabScript?.EquipIcon?.LockImageIcon.SetActiveSafe(_param?.IsLockEquip ?? false);

    private void EquipButton()
    {
        if (_param is not { } param || _apiConnect.IsBusy) return;
        // Lock mode is asked at each tap and comes before the detail and the callback; no function
        // counts as off.
        if (param.IsLockEquipMode?.Invoke() == true)
        {
            // Toggles before calling the owner, who therefore receives the new state: an unlocked
            // item reports true.
            LockExeEquipSelect(!_isCurrentLockStatus);
            if (param.EquipModel is { } model) param.OnPushLockEquip?.Invoke(model, _isCurrentLockStatus);
            return;
        }
        if (param.IsOpenDetailToClick) OpenDetail(showBottomButtons: true);
        else param.EquipButtonCallback?.Invoke(_index);
    }

    private void EquipButtonLongPush()
    {
        if (_param is not { } param || _apiConnect.IsBusy) return;
        if (param.IsOpenDetailToLongPush) OpenDetail(showBottomButtons: true);
        else param.EquipButtonLongPushCallback?.Invoke(_index);
    }

    /// <summary>Opens the detail; one offering the rarity-up first fetches the token rate, and opens nothing when that fails.</summary>
    public void OpenDetail(bool showBottomButtons)
    {
        if (_param is not { } param) return;
        if (!param.IsShowDetailLevelUpButton)
        {
            OpenDetailModal(param, showBottomButtons);
            return;
        }
        // Checked here too because owners can call OpenDetail directly, without passing the check
        // in the tap handlers.
        if (_apiConnect.IsBusy) return;
        _apiConnect.AccessApi(VirtualCurrencyExchangeRateRequestGroup.Request, new VirtualCurrencyExchangeRateRequestGroup.Parameter { RequestBf = 1 },
            _ => OpenDetailModal(param, showBottomButtons), null);
    }

    private void OpenDetailModal(Parameter param, bool showBottomButtons)
    {
        // Looks up OnUpdated when the detail reports a change, so a handler set after opening is
        // still called and a missing one is harmless.
        Action updated = () => param.OnUpdated?.Invoke();
        // The stored kind and the model's actual type must agree; an empty slot or a mismatch
        // opens nothing.
        if (_equipType == EquipType.Weapon && param.EquipModel is WeaponModel weapon)
        {
            VlDataManager.SetData(WeaponDetailModalController.Key.Init, new WeaponDetailModalController.Parameter
            {
                WeaponModel = weapon,
                IsShowLevelUpButton = param.IsShowDetailLevelUpButton,
                LockBit = param.LockBit,
                UpdateCallBack = updated,
                ChampionshipDeckType = param.ChampionshipDeckType,
                IsDeck = param.IsDeck,
                ShowBottomButtons = showBottomButtons,
                IsLockWeapon = weapon.IsLockFlg,
            });
            VlSceneManager.OpenModal(new WeaponDetailModalController(), null);
        }
        else if (_equipType == EquipType.Charm && param.EquipModel is CharmModel charm)
        {
            VlDataManager.SetData(CharmDetailModalController.Key.Init, new CharmDetailModalController.Parameter
            {
                CharmModel = charm,
                IsShowLevelUpButton = param.IsShowDetailLevelUpButton,
                LockBit = param.LockBit,
                UpdateCallBack = updated,
                ChampionshipDeckType = param.ChampionshipDeckType,
                IsDeck = param.IsDeck,
                ShowBottomButtons = showBottomButtons,
                IsLockCharm = charm.IsLockFlg,
            });
            VlSceneManager.OpenModal(new CharmDetailModalController(), null);
        }
    }

    protected override void OnDestroy()
    {
        // Clears only the single-button entry; a list stored under the owner's enum stays for its
        // owner to remove.
        VlDataManager.RemoveData(Key.Init);
        loader?.Dispose();
    }
}

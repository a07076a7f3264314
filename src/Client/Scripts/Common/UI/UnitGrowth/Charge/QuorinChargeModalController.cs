/*
 * Runs the charge from picking a material to sending the request. Initialize wires the buttons and
 * calls UpdateView, which rebuilds the grid through UpdateUnitScroll; a new sort order or filter
 * takes the same way. A tapped material goes through SelectUnit to the menu, then
 * OpenInDeckConfirmModal, OpenConfirmModal and finally ChargeApi. Parameters travel through
 * VlDataManager keys, which must be set before the receiving controller is created or opened.
 * Key.ListData ties the grid's cells to the buttons that show them.
 */
using Quorin.UI;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.Connects;
using System.Numerics;
using Velloran.Quorin.Api.Main;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using LockBitFlg = Velloran.Quorin.UISystem.UnitButtonComponentController.LockBitFlg;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The charge of a unit: its token gauge and the player's other NFT units that are not genesis, filtered
/// and sorted by level, as a recycled grid. A material in a team or on the market is listed grey and may
/// not be used. A tap on a material opens its menu (Detail, Material); Material warns first for a team
/// member, then opens the confirmation, whose decision sends the charge.
/// </summary>
public sealed class QuorinChargeModalController : ModalPrefabController<QuorinChargeModal>
{
    /// <summary>The level below which a material is short of level: none here.</summary>
    public const int ChargeShortageLevel = 0;

    /// <summary>The lock bits that grey a material and keep it from being used.</summary>
    public const LockBitFlg DisplayLockFlag = LockBitFlg.SettingFormation | LockBitFlg.Exhibited | LockBitFlg.ShortageLevel;

    public const int ButtonPoolSize = 20;

    public enum Key
    {
        Init = 0,
        /// <summary>
        /// Holds the grid's cells: UpdateUnitScroll stores them, the buttons are bound to this key
        /// and ListData reads it.
        /// </summary>
        ListData = 1,
    }

    public sealed class Parameter
    {
        /// <summary>The unit to charge.</summary>
        public UnitModel? UnitModel { get; init; }

        /// <summary>Runs after a charge, before this modal closes.</summary>
        public Action? ChargeCallback { get; init; }
    }

    private readonly APiConnectComponent _apiHandler = new(isRetry: true);
    /// <summary>
    /// The orders the sort button steps through; _sortIndex picks the current one, so the list
    /// opens with the highest level first.
    /// </summary>
    private readonly SortUtil.SortPacket[] _sortSetting =
    [
        new() { Param = SortUtil.SortParam.Level, Order = SortUtil.SortOrder.Desc },
        new() { Param = SortUtil.SortParam.Level, Order = SortUtil.SortOrder.Asc },
    ];
    /// <summary>
    /// The buttons the grid's factory has made since the last rebuild; OnMaterialTapped searches
    /// them for the tapped icon.
    /// </summary>
    private readonly List<UnitButtonComponentController> _buttons = [];
    private Parameter? _param;
    private int _sortIndex;
    /// <summary>
    /// True when the last rebuild found no material. The grid may then still show older cells, so
    /// SortButton and ApplyFilter check this flag and not the list.
    /// </summary>
    private bool _isEmptyFilterItems;
    private UnitListFilterModalController.UnitFilter _unitFilter = new();
    private QuorinChargeMenuComponentController? _chargeMenuController;

    public override string Name => QuorinChargeModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public Parameter? Param => _param;

    public IReadOnlyList<UnitButtonComponentController> UnitButtons => _buttons;

    /// <summary>The materials as the grid lists them now.</summary>
    public IReadOnlyList<UnitButtonComponentController.Parameter> ListData =>
        VlDataManager.GetData<IList<UnitButtonComponentController.Parameter>?>(Key.ListData, null)?.ToList() ?? [];

    public QuorinChargeMenuComponentController? ChargeMenu => _chargeMenuController;

    public bool IsEmptyFilterItems => _isEmptyFilterItems;

    protected override void Initialize()
    {
        // Without a parameter or unit the modal still opens and can be closed, but UpdateView
        // leaves the grid and gauge untouched.
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is { } view)
        {
            UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
            UIUtil.AddClickListenerForvlButton(view.SortButton, SortButton);
            UIUtil.AddClickListenerForvlButton(view.FilterButton, FilterButton);
            UIUtil.AddClickListenerForvlButton(view.MenuCloseButton, CloseChargeMenu);
            UIUtil.AddClickListenerForvlButton(view.InfoButton, InfoButton);
        }
        UpdateView();
        UpdateSortText();
    }

    /// <summary>
    /// Reads the unit's values anew, so it also serves as the callback handed to the unit detail.
    /// The filter mark is set before the list, and so shows an active filter even when nothing
    /// matches it.
    /// </summary>
    public void UpdateView()
    {
        if (_param?.UnitModel is not { } unit || PrefabScript is not { } view) return;
        view.FilterSelectedButtonParent?.SetActive(_unitFilter.CheckOnFilter());
        UpdateUnitScroll();
        if (view.ChargeGauge != null) view.ChargeGauge.Value = unit.TokenGaugeValue;
        view.ChargeText?.SetText(VlUtil.Format("{0}/{1}", unit.TokenRemaining, unit.TokenLimit));
    }

    public void UpdateSortText() => PrefabScript?.SortText?.SetText(SortUtil.GetSortButtonText(_sortSetting[_sortIndex]));

    /// <summary>The player's NFT units that are neither genesis nor the base.</summary>
    public static List<UnitModel> Candidates(UnitModel baseUnit)
    {
        ArgumentNullException.ThrowIfNull(baseUnit);
        // The base is left out by its NftUnitId, not by reference, so another UnitModel object for
        // the same unit is excluded too.
        return [.. UserDataManager.Ins.GetUnitList().Where(u => u.NFT && !u.IsGenesis && u.NftUnitId != baseUnit.NftUnitId)];
    }

    /// <summary>The filtered, sorted materials; when none is left the grid keeps what it showed.</summary>
    public void UpdateUnitScroll()
    {
        // Reset first, so that an earlier empty result does not outlive a rebuild that finds
        // materials.
        _isEmptyFilterItems = false;
        if (_param?.UnitModel is not { } unit || PrefabScript is not { } view) return;
        var sorted = SortUtil.Sort(_unitFilter.GetFilterList(Candidates(unit)), _sortSetting[_sortIndex]);
        // Returns before buttons or cells are touched, so both still belong together. A player who
        // owns just the base unit gets here on opening: the grid has nothing to show and a tap on
        // Sort gives the no-results message.
        if (sorted.Count == 0)
        {
            _isEmptyFilterItems = true;
            return;
        }
        // The old buttons go before the grid makes new ones; left in the list, they could be found
        // for a tapped unit and the menu would open at a stale position.
        foreach (var button in _buttons) button.Destroy(false);
        _buttons.Clear();
        List<UnitButtonComponentController.Parameter> cells =
        [
            .. UnitModelUtil.MakeButtonComponentParams(sorted, null, OnMaterialTapped, ChargeShortageLevel, null, capableLvelUp: true,
                isChampionshipExtra: false, isChampionshipNgUse: null, isSkillView: false, isInitialHolderFrameView: true, isInitialHolderIconView: true, isFadeSkill: false),
        ];
        // One shared bit is enough: a unit on the market carries Exhibited and turns grey, while a
        // cell whose lock bits all lie outside DisplayLockFlag keeps its colour.
        foreach (var cell in cells.Where(c => (c.LockBit & DisplayLockFlag) != 0)) cell.ForceGrayScale = true;
        // The factory binds each new button to Key.ListData and records it in _buttons; a button
        // missing there would leave its menu without an icon to stand beside.
        UIUtil.MakeReuseScroll(view.ScrollView, cells, Key.ListData, ButtonPoolSize, () =>
        {
            var button = new UnitButtonComponentController { IconFormat = UnitButtonComponentController.QuorinIconFormat.QuorinIcon };
            button.SetListEnum(Key.ListData);
            _buttons.Add(button);
            return button;
        }, isParamUpdateOnly: false);
        VlDataManager.SetData(Key.ListData, cells);
        // The menu is a child of the modal, not of the grid, so it would stay in place while its
        // icon scrolls away.
        view.ScrollView?.SetBeginDragCallbackListener(CloseChargeMenu);
    }

    /// <summary>
    /// Matches by reference, as the cells hold the same UnitModel objects. If no button shows the
    /// unit, null is passed and SelectUnit falls back to zero positions.
    /// </summary>
    private void OnMaterialTapped(UnitModel unit) => SelectUnit(unit, _buttons.Find(b => ReferenceEquals(b.UnitModel, unit)));

    /// <summary>The menu beside the material's icon.</summary>
    public void SelectUnit(UnitModel unit, UnitButtonComponentController? button)
    {
        ArgumentNullException.ThrowIfNull(unit);
        // Must come before SetData below: the old menu's OnDestroy removes the same Init key and
        // could otherwise take the new menu's parameter with it.
        CloseChargeMenu();
        // Half the icon's size is passed as a negative offset, so an icon 100 wide takes 50 off
        // the menu's own horizontal offset.
        var rect = button?.RectTransform;
        // Worked out at the tap with the same flags that grey a cell. For a unit with one of them
        // the menu still opens, but its Material button is disabled while Detail stays usable.
        var lockBit = UnitModelUtil.GetLockBit(unit, null, null, ChargeShortageLevel);
        VlDataManager.SetData(QuorinChargeMenuComponentController.Key.Init, new QuorinChargeMenuComponentController.Parameter
        {
            TargetWorldPosition = rect?.Position ?? Vector3.Zero,
            OffsetPosition = rect is null ? Vector2.Zero : -0.5f * new Vector2(rect.Rect.Width, rect.Rect.Height),
            CloseButtonCallback = CloseChargeMenu,
            DetailCallback = () =>
            {
                UnitModelUtil.OpenUnitDetail(unit, UpdateView, true, -1, -1, null, -1, null, ChampionshipDeckType.None);
                CloseChargeMenu();
            },
            MaterialCallback = () =>
            {
                // For a unit outside the teams the confirmation opens within this call; for a team
                // member it waits for Yes in the warning. The menu closes in both cases.
                OpenInDeckConfirmModal(unit, () => OpenConfirmModal(unit));
                CloseChargeMenu();
            },
            MaterialButtonEnable = (lockBit & DisplayLockFlag) == 0,
        });
        _chargeMenuController = new QuorinChargeMenuComponentController();
        CreateChild(PrefabObj?.Transform, _chargeMenuController);
        // The menu has read its parameter in Initialize by now, so the key can go.
        VlDataManager.RemoveData(QuorinChargeMenuComponentController.Key.Init);
    }

    /// <summary>A member of a team is warned about first; any other unit goes on at once.</summary>
    public static void OpenInDeckConfirmModal(UnitModel unit, Action confirm)
    {
        ArgumentNullException.ThrowIfNull(unit);
        ArgumentNullException.ThrowIfNull(confirm);
        // Looks through the teams of type Default alone, comparing by NftUnitId.
        var inTeam = UserDataManager.Ins.OutTeamList.GetTeamList(TeamType.Default).Any(t => t.MakeQuorinIdList().Contains(unit.NftUnitId));
        if (!inTeam)
        {
            confirm();
            return;
        }
        // The key is not removed here, unlike for a child controller: the opened modal reads it in
        // Initialize and removes it in its own OnDestroy.
        VlDataManager.SetData(QuorinChargeInDeckConfirmModalController.Key.Init, new QuorinChargeInDeckConfirmModalController.Parameter { OkCallback = confirm });
        VlSceneManager.OpenModal(new QuorinChargeInDeckConfirmModalController(), null);
    }

    public void OpenConfirmModal(UnitModel unit)
    {
        // Captured now, so the decision charges the very unit the confirmation shows. Without a
        // base unit the decision sends nothing.
        var baseUnit = _param?.UnitModel;
        VlDataManager.SetData(QuorinChargeConfirmModalController.Key.Init, new QuorinChargeConfirmModalController.Parameter
        {
            MaterialUnitModel = unit,
            BaseUnitModel = baseUnit,
            DecideCallback = () =>
            {
                if (baseUnit is not null) ChargeApi(baseUnit, unit);
            },
        });
        VlSceneManager.OpenModal(new QuorinChargeConfirmModalController(), null);
    }

    public static void InfoButton()
    {
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter
        {
            MessageKey = "CHARGE_INFO_TEXT",
            Type = MessageModalController.ModalType.Confirm,
            RightBtnText = vlText.GetTextByKey("COMMON_BUTTON_OK"),
        });
        VlSceneManager.OpenModal(new MessageModalController(), null);
    }

    public void SortButton()
    {
        CloseChargeMenu();
        // With an empty result a new order would change nothing on screen, so the index stays and
        // the player is told why.
        if (_isEmptyFilterItems)
        {
            PopTextComponentController.Open(UnitChangeModalController.NoResultsKey);
            return;
        }
        // Wraps around: with two orders, index 0 goes to 1 and 1 back to 0. It must move before
        // the two updates, which both read it.
        _sortIndex = (_sortIndex + 1) % _sortSetting.Length;
        UpdateView();
        UpdateSortText();
    }

    public void FilterButton()
    {
        CloseChargeMenu();
        UnitListFilterModalController.Open(_unitFilter, ApplyFilter);
    }

    /// <summary>A filter the filter modal gave back.</summary>
    public void ApplyFilter(UnitListFilterModalController.UnitFilter filter)
    {
        ArgumentNullException.ThrowIfNull(filter);
        // Kept even if nothing matches, so the filter modal opens with it next time and the player
        // can loosen it. UpdateView has to run before the check below, as it sets the flag.
        _unitFilter = filter;
        UpdateView();
        if (_isEmptyFilterItems) PopTextComponentController.Open(UnitChangeModalController.NoResultsKey);
    }

    /// <summary>Sends the charge; on success tells the opener and closes. A failure leaves the modal open.</summary>
    public void ChargeApi(UnitModel baseUnit, UnitModel material)
    {
        // The confirmation modal closes right after calling this, without waiting for the answer;
        // this modal's own closing depends on success.
        _apiHandler.AccessApi(UnitUpdateRequestGroup.Request, UnitUpdateRequestGroup.CreateTokenLimitRecoveryParameter(baseUnit, material), _ =>
        {
            _param?.ChargeCallback?.Invoke();
            Close();
        }, null);
    }

    public void CloseChargeMenu()
    {
        // Does nothing without an open menu, so scrolling, sorting, filtering and closing can call
        // it freely.
        if (_chargeMenuController is null) return;
        DestroyChild(_chargeMenuController);
        _chargeMenuController = null;
    }

    /// <summary>
    /// Drops both keys, so the next opening starts without this one's unit and cells.
    /// </summary>
    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
        CloseChargeMenu();
    }
}

/*
 * Shows what a charge would do and asks for the final decision. Initialize takes the parameter its
 * opener left in VlDataManager, wires the two buttons and lets SetupView fill the view, running
 * SetUnitStatus for the material and then the base. DecideButton opens the cost pop-up, whose
 * confirmation runs the opener's callback, so the charge itself is sent from there. Child
 * controllers get their parameters through VlDataManager keys, set before CreateChild and cleared
 * right after it.
 */
using Quorin.UI;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The charge's confirmation: the material as it is, the base with its allowance after the charge (its
/// tokens to earn plus the material's token limit), and Decide, which opens the cost pop-up for the
/// material's charge cost; its confirmation runs the decision and closes this modal.
/// </summary>
public sealed class QuorinChargeConfirmModalController : ModalPrefabController<QuorinChargeConfirmModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? MaterialUnitModel { get; init; }

        public UnitModel? BaseUnitModel { get; init; }

        public Action? DecideCallback { get; init; }
    }

    private Parameter? _param;
    private readonly List<UnitButtonComponentController> _controllers = [];
    /// <summary>
    /// Null while no pop-up is open: DecideButton sets it, RemovePopup clears it.
    /// </summary>
    private LevelUpConfirmationComponentController? _costPopup;

    public override string Name => QuorinChargeConfirmModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public LevelUpConfirmationComponentController? CostPopup => _costPopup;

    protected override void Initialize()
    {
        // Null when the opener stored nothing; SetupView and DecideButton then return early, while
        // Cancel still closes.
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CancelButton, Close);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.DecideButton, DecideButton);
        SetupView();
    }

    /// <summary>The base's allowance after the charge: what it may still earn plus the material's limit.</summary>
    public static int NextAllowance(UnitModel baseUnit, UnitModel material)
    {
        ArgumentNullException.ThrowIfNull(baseUnit);
        ArgumentNullException.ThrowIfNull(material);
        return baseUnit.TokenRemaining + material.TokenLimit;
    }

    /// <summary>The share of the base's limit the allowance fills, at most 1; a base without a limit shows 0.</summary>
    public static float GaugeValue(int allowance, int limit) => limit <= 0 ? 0f : Math.Min(1f, (float)allowance / limit);

    /// <summary>
    /// Needs both units and the view, or it changes nothing. A call adds two unit buttons that stay
    /// until OnDestroy, so Initialize runs it once.
    /// </summary>
    public void SetupView()
    {
        if (_param is not { BaseUnitModel: { } baseUnit, MaterialUnitModel: { } material } || PrefabScript is not { } view) return;
        // With 30 tokens left on the base, a material limit of 50 and a base limit of 100, next is
        // 80 and the gauge shows 0.8. With 70 left, next is 120 and the gauge stops at 1. The
        // number text shows the gain alone, +50 in both cases.
        var next = NextAllowance(baseUnit, material);
        if (view.ChargeOverGauge != null) view.ChargeOverGauge.Value = GaugeValue(next, baseUnit.TokenLimit);
        view.ChargeOverNumberText?.SetText(VlUtil.Format("+{0}", material.TokenLimit));
        SetUnitStatus(material, view.MaterialStatus, material.TokenRemaining);
        SetUnitStatus(baseUnit, view.BaseStatus, next);
    }

    /// <summary>
    /// The caller passes shownCharge because the windows differ: the material shows its present
    /// TokenRemaining, the base its allowance after the charge.
    /// </summary>
    private void SetUnitStatus(UnitModel unit, QuorinChargeConfirmModal.UnitStatus window, int shownCharge)
    {
        var levels = MasterDataManager.GetUnitLevelGrowthMasterGroup(unit.LevelGrowthGroupId);
        // Max can throw on an empty sequence, so a growth group without rows gives an empty
        // maximum: level 12 reads "12 / 40" with rows up to 40, and "12 / " without rows.
        var maxLevel = levels.Count == 0 ? "" : VlUtil.Format("{0}", levels.Max(l => l.Level));
        VlDataManager.SetData(UnitButtonComponentController.Key.Init, new UnitButtonComponentController.Parameter { UnitModel = unit, IsButtonOff = true, IsClassIconOff = true, IsNameOff = true });
        var button = new UnitButtonComponentController { IconFormat = UnitButtonComponentController.QuorinIconFormat.Default };
        CreateChild(window.UnitPosition, button);
        VlDataManager.RemoveData(UnitButtonComponentController.Key.Init);
        _controllers.Add(button);
        window.ClassText?.SetText(unit.UnitClass.ToMessageString());
        window.ClassIcon?.SetClassIcon(unit.UnitClass, false, false, true);
        window.RarityRoot?.SetActive(unit.IsGenesis);
        if (unit.IsGenesis)
        {
            window.GenesisIcon?.SetGenesisIcon(unit.Rarityclass);
            window.RarityText?.SetText(MessageKeyText.Get("COMMON_GENESIS"));
        }
        window.LvText?.SetText(VlUtil.Format("{0} / {1}", unit.Level, maxLevel));
        window.HpText?.SetText(VlUtil.Format("{0}", unit.Hp));
        window.AtkText?.SetText(VlUtil.Format("{0}", unit.Attack));
        window.SpdText?.SetText(VlUtil.Format("{0}", unit.Speed));
        window.EarnText?.SetText(VlUtil.Format("{0}（{1}）", unit.EarnLevel, unit.Earn));
        window.ChargeRoot?.SetActive(unit.NFT);
        // The charge part was just hidden for a unit that is no NFT, so its fields may stay unset.
        if (!unit.NFT) return;
        window.ChargeText?.SetText(VlUtil.Format("{0}", shownCharge));
        window.ChargeMaxText?.SetText(VlUtil.Format("{0}", unit.TokenLimit));
        if (window.ChargeGauge != null) window.ChargeGauge.Value = unit.TokenGaugeValue;
    }

    /// <summary>The cost pop-up for the material's charge cost.</summary>
    public void DecideButton()
    {
        if (_param?.MaterialUnitModel is not { } material || PrefabScript is not { } view) return;
        if (_costPopup is not null) DestroyChild(_costPopup);
        // The callbacks capture this local instead of the field, so they remove their own pop-up
        // even if a second tap on Decide has replaced it.
        var popup = new LevelUpConfirmationComponentController();
        _costPopup = popup;
        VlDataManager.SetData(LevelUpConfirmationComponentController.Key.Init, new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = view.MenuPosition,
            FungibleTokenId1 = material.ChargeCostType,
            TokenCost1 = material.ChargeCost,
            CloseCallback = () => RemovePopup(popup),
            ConfimButtonCallBack = () =>
            {
                _param?.DecideCallback?.Invoke();
                Close();
                RemovePopup(popup);
            },
            ShortageCallback = (_, _, _, _) => PopTextComponentController.Open("CHARGE_SHORTAGE_ITEM_MESSAGE"),
        });
        CreateChild(PrefabObj?.Transform, popup);
        VlDataManager.RemoveData(LevelUpConfirmationComponentController.Key.Init);
    }

    private void RemovePopup(LevelUpConfirmationComponentController popup)
    {
        DestroyChild(popup);
        // Compared first, so that a callback of a replaced pop-up can't clear the reference to the
        // current one.
        if (ReferenceEquals(_costPopup, popup)) _costPopup = null;
    }

    protected override void OnDestroy()
    {
        // The opener leaves this key set; if it stayed, a later opening without a parameter would
        // read the old units.
        VlDataManager.RemoveData(Key.Init);
        foreach (var button in _controllers) DestroyChild(button);
        _controllers.Clear();
    }
}

/*
 * Shows the prices and the count of a pending reset and passes the player's decision back through
 * callbacks; it sends no request itself. Initialize fills the view from the unit in the parameter,
 * ReRollReset opens the cost pop-up as a child, and the pop-up's confirmation runs
 * ConfimButtonCallBack and then Close. CloseCallBack runs on cancel as well as after a confirmed
 * reset, and the select modal uses it to free its flag.
 */
using System.Globalization;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.Logic;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The confirmation of a re-roll count reset: the prices and the count; its reset button asks for the price in a cost pop-up.</summary>
public sealed class ReRollResetConfirmationModalController : ModalPrefabController<ReRollResetConfirmationModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? UnitModel { get; init; }

        public Action? ConfimButtonCallBack { get; init; }

        public Action? CloseCallBack { get; init; }

        public decimal ReRollCost { get; init; }

        /// <summary>
        /// Price the cost pop-up asks for; the select modal truncates it to a whole number first.
        /// </summary>
        public decimal ResetCost { get; init; }

        public int reRollMaxCount { get; init; }

        public Color MaxColor { get; init; } = Color.White;
    }

    private Parameter? _param;
    /// <summary>
    /// Null while no cost pop-up is open; ReRollReset opens one only then, and RemovePopup sets it
    /// back.
    /// </summary>
    private LevelUpConfirmationComponentController? _costPopup;

    public override string Name => ReRollResetConfirmationModal.TemplateName;

    public override bool CloseOnOutsideTouch => false;

    public LevelUpConfirmationComponentController? CostPopup => _costPopup;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view || _param?.UnitModel is not { } unit) return;
        UIUtil.AddClickListenerForvlButton(view.ResetButton, ReRollReset);
        UIUtil.AddClickListenerForvlButton(view.CancelButton, Close);
        view.ReRollCostNumberText?.SetText(Plain(unit.GetRerollResetCost()));
        view.ResetCostNumberText?.SetText(Plain(unit.RerollResetCost));
        view.ReRollMinNumberText?.SetText(Plain(unit.MinRerollCost));
        var count = ReRollPassiveSkillSelectModalController.RerollCount(unit);
        // The same limit as in the select modal: with a maximum of 999, a count of 1000 reads 999
        // in MaxColor with the mark on.
        var over = count > _param.reRollMaxCount;
        if (view.ReRollNumberText is { } text)
        {
            text.SetText((over ? _param.reRollMaxCount : count).ToString(CultureInfo.InvariantCulture));
            text.Label.Color = over ? _param.MaxColor : Color.White;
        }
        view.ReRollNumberPlus?.SceneObject.SetActive(over);
    }

    protected override void ShowView()
    {
    }

    /// <summary>The cost pop-up of the reset; its confirmation runs the reset and closes.</summary>
    public void ReRollReset()
    {
        if (_param?.UnitModel is not { } unit || PrefabScript is not { } view || _costPopup is not null) return;
        var popup = new LevelUpConfirmationComponentController();
        _costPopup = popup;
        VlDataManager.SetData(LevelUpConfirmationComponentController.Key.Init, new LevelUpConfirmationComponentController.Parameter
        {
            Pivot = view.ResetButton?.Transform,
            FungibleTokenId1 = unit.RerollResetCostType,
            TokenCost1 = _param.ResetCost,
            CloseCallback = RemovePopup,
            ConfimButtonCallBack = () =>
            {
                // The pop-up goes first and Close comes last, so the opener's CloseCallBack runs
                // after the reset has been started.
                RemovePopup();
                _param.ConfimButtonCallBack?.Invoke();
                Close();
            },
        });
        CreateChild(PrefabObj?.Transform, popup);
        VlDataManager.RemoveData(LevelUpConfirmationComponentController.Key.Init);
    }

    public override void Close()
    {
        // A call while the end animation is playing returns here, so CloseCallBack is not run a
        // second time.
        if (EndStateModal.IsEnding(PrefabScript?.ModalAnimator)) return;
        _param?.CloseCallBack?.Invoke();
        EndStateModal.Close(this, PrefabScript?.ModalAnimator);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    /// <summary>
    /// The invariant culture keeps the text independent of the device's language: 1234.5 stays
    /// 1234.5, with a point and no grouping.
    /// </summary>
    private static string Plain(decimal value) => value.ToString(CultureInfo.InvariantCulture);

    private void RemovePopup()
    {
        if (_costPopup is not null) DestroyChild(_costPopup);
        _costPopup = null;
    }
}

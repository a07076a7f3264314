/*
 * Drives one row of the selection from a Parameter that the modal puts under Key.Init before it
 * creates the row. Initialize loads that data and wires the three frame buttons, then UpdateView
 * draws both units' content and asks InheritanceRules.Evaluate whether the row may be taken. Taps
 * go through Select, which stores the choice, refreshes the frames and reports back. The modal
 * never gets the choice as an argument; it reads IsSelected, IsSameLevel and GetIndexViewNum from
 * the row when it recounts.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One thing the material can hand over (its level, its special skill or one passive): both units'
/// content, whether it can be handed over (a tap on a barred row tells why, when there is a reason)
/// and the player's choice, reported to the modal after every change.
/// </summary>
public sealed class InheritanceSkillSelectComponentController : InheritanceRowController<InheritanceSkillSelectComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public enum ViewType
    {
        Quorin = 0,
        SpecialSkill = 1,
        PassiveSkill = 2,
    }

    public sealed class Parameter
    {
        public ViewType ViewType { get; init; }

        public UnitModel? BaseUnitModel { get; init; }

        public UnitModel? MaterialUnitModel { get; init; }

        /// <summary>The passive index of a passive row, the same on both units.</summary>
        public int IndexViewNum { get; init; }

        public Action? SelectCallback { get; init; }
    }

    private Parameter? _param;
    private ViewType _viewType;
    private bool _isSelected;
    private string _popTextMessage = "";
    /// <summary>
    /// Level of a passive that would merge into the same passive, as Evaluate reports it. Above 0
    /// the modal charges the merge price for that level instead of counting the row as an ordinary
    /// item.
    /// </summary>
    private int _sameLevel;
    private bool _canInheritable;

    public override string Name => InheritanceSkillSelectComponent.TemplateName;

    public ViewType GetViewType => _viewType;

    public bool IsSelected => _isSelected;

    public bool CanInheritable => _canInheritable;

    public int GetIndexViewNum => _param?.IndexViewNum ?? 0;

    public int SameLevel => _sameLevel;

    public bool IsSameLevel => _sameLevel > 0;

    /// <summary>The message key shown by a tap on the barred row; empty for none.</summary>
    public string PopTextMessage => _popTextMessage;

    public void LoadData(Parameter param)
    {
        _param = param;
        _viewType = param.ViewType;
    }

    protected override void Initialize()
    {
        // The data has to be loaded before the view check, because UpdateView draws from _param
        // and _viewType and shows nothing without both units.
        if (VlDataManager.GetData<Parameter?>(Key.Init, null) is { } param) LoadData(param);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.BurnQuorinView.NotInheritableButton, NotInheritableViewButton);
        UIUtil.AddClickListenerForvlButton(view.BurnQuorinView.InheritableButton, InheritableViewButton);
        UIUtil.AddClickListenerForvlButton(view.BurnQuorinView.SelectedButton, SelectedViewButton);
    }

    protected override void ShowView() => UpdateView();

    public void UpdateView()
    {
        ClearView();
        _popTextMessage = "";
        _canInheritable = true;
        if (_param is not { BaseUnitModel: { } baseUnit, MaterialUnitModel: { } material } || PrefabScript is not { } view) return;
        switch (_viewType)
        {
            case ViewType.Quorin:
                ShowQuorin(view.BurnQuorinView, material);
                ShowQuorin(view.InheritanceQuorinView, baseUnit);
                break;
            case ViewType.SpecialSkill:
                ShowSpecial(view.BurnQuorinView, material);
                ShowSpecial(view.InheritanceQuorinView, baseUnit);
                break;
            default:
                // Each side is checked on its own because the units can hold different numbers of
                // passives. With index 1, two material passives and one base passive, only the
                // material side is filled.
                var i = _param.IndexViewNum;
                if (i < material.PassiveSkillModels.Length) ShowPassive(view.BurnQuorinView, material.PassiveSkillModels[i], i, LevelKey, material.PassiveSkillModels[i].Level);
                if (i < baseUnit.PassiveSkillModels.Length) ShowPassive(view.InheritanceQuorinView, baseUnit.PassiveSkillModels[i], i, LevelKey, baseUnit.PassiveSkillModels[i].Level);
                break;
        }
        // Evaluate gives the verdict, the tap message and the merge level together, and
        // UpdateSelectState must follow because the frames depend on the new _canInheritable.
        var state = InheritanceRules.Evaluate(_viewType, baseUnit, material, _param.IndexViewNum);
        _canInheritable = state.CanInheritable;
        _popTextMessage = state.Reason;
        _sameLevel = state.SameLevel;
        UpdateSelectState();
    }

    public void NotInheritableViewButton()
    {
        if (_popTextMessage.Length > 0) PopTextComponentController.Open(_popTextMessage);
    }

    public void InheritableViewButton() => Select(true);

    public void SelectedViewButton() => Select(false);

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }

    private void Select(bool selected)
    {
        // A barred row ignores every selection, so it can't enter the modal's price or the
        // placement of passives.
        if (!_canInheritable) return;
        _isSelected = selected;
        UpdateSelectState();
        // Runs last because the modal's recount reads IsSelected from the rows; called earlier, it
        // would price the previous choice.
        _param?.SelectCallback?.Invoke();
    }

    private void UpdateSelectState()
    {
        if (PrefabScript is not { } view) return;
        ShowPlain(view.InheritanceQuorinView);
        var side = view.BurnQuorinView;
        // Exactly one of the three frames is on. A row that can be handed over but isn't chosen
        // gives false, true, false; a barred row gives true, false, false whatever _isSelected
        // holds.
        side.NotInheritableBase?.SetActive(!_canInheritable);
        side.InheritableBase?.SetActive(_canInheritable && !_isSelected);
        side.SelectedBase?.SetActive(_canInheritable && _isSelected);
        // The arrow needs a chosen, allowed row, and stays off for passives even when they are
        // chosen.
        view.FadeArrow?.SetActive(_canInheritable && _isSelected && _viewType != ViewType.PassiveSkill);
    }
}

/*
 * Shows one inherited thing on the updated base unit, with no material side and no input.
 * Initialize takes the Parameter the success modal left under Key.Init, and ShowView leads to
 * UpdateView, which clears the row and draws the level, special card or passive by ViewType. The
 * values come straight from the unit passed in, so that unit must already be the updated one.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>One handed-over thing as the base unit holds it after the inheritance.</summary>
public sealed class InheritanceSuccessComponentController : InheritanceRowController<InheritanceSuccessComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public InheritanceSkillSelectComponentController.ViewType ViewType { get; init; }

        public UnitModel? UnitModel { get; init; }

        /// <summary>The passive merged into the same passive: its level is shown as raised.</summary>
        public bool SamePassive { get; init; }

        public int IndexViewNum { get; init; }
    }

    private Parameter? _param;

    public override string Name => InheritanceSuccessComponent.TemplateName;

    /// <summary>
    /// Falls back to the level row's type while no parameter has been loaded.
    /// </summary>
    public InheritanceSkillSelectComponentController.ViewType ViewType => _param?.ViewType ?? InheritanceSkillSelectComponentController.ViewType.Quorin;

    public void LoadData(Parameter param) => _param = param;

    protected override void Initialize()
    {
        if (VlDataManager.GetData<Parameter?>(Key.Init, null) is { } param) LoadData(param);
    }

    protected override void ShowView() => UpdateView();

    public void UpdateView()
    {
        ClearView();
        if (_param?.UnitModel is not { } unit || PrefabScript is not { } view) return;
        var side = view.InheritanceQuorinView;
        ShowPlain(side);
        switch (_param.ViewType)
        {
            case InheritanceSkillSelectComponentController.ViewType.Quorin:
                ShowQuorin(side, unit);
                break;
            case InheritanceSkillSelectComponentController.ViewType.SpecialSkill:
                ShowSpecial(side, unit);
                break;
            default:
                // An index past the unit's passives draws no passive, so the row keeps only its
                // plain frame.
                if (_param.IndexViewNum < unit.PassiveSkillModels.Length)
                {
                    var passive = unit.PassiveSkillModels[_param.IndexViewNum];
                    // A merge changes only the label key. The number is the unit's own level after
                    // the inheritance, so nothing is added here: a passive now at level 4 shows 4
                    // either way.
                    ShowPassive(side, passive, _param.IndexViewNum, _param.SamePassive ? LevelUpKey : LevelKey, passive.Level);
                }
                break;
        }
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}

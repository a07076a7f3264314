/*
 * Draws one row of the confirmation from a parameter handed over through VlDataManager. Initialize
 * picks the parameter up, ShowView draws it, and UpdateView can be called again after LoadData to
 * redraw. The shared base class loads and owns the figures and icons, so a redraw starts by
 * clearing them. Without both unit models the row stays empty.
 */
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>One handed-over thing in the confirmation: the material's level, special card or placed passive beside the base's.</summary>
public sealed class InheritanceSkillConfirmationComponentController : InheritanceRowController<InheritanceSkillConfirmationComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public InheritanceSkillSelectComponentController.ViewType ViewType { get; init; }

        public UnitModel? BaseUnitModel { get; init; }

        public UnitModel? MaterialUnitModel { get; init; }

        public bool SamePassiveAndLevel { get; init; }

        /// <summary>The base passive slot.</summary>
        public int IndexViewNum { get; init; }

        /// <summary>
        /// Index into the material's passives, while IndexViewNum is the slot on the base; the two
        /// can differ. The modal passes −1 for rows that are not passives.
        /// </summary>
        public int SelectMaterialPassiveIndex { get; init; }
    }

    private Parameter? _param;

    public override string Name => InheritanceSkillConfirmationComponent.TemplateName;

    public void LoadData(Parameter param) => _param = param;

    protected override void Initialize()
    {
        if (VlDataManager.GetData<Parameter?>(Key.Init, null) is { } param) LoadData(param);
    }

    protected override void ShowView() => UpdateView();

    public void UpdateView()
    {
        // Comes before the null check, so a row without data also drops its former content;
        // without it, icons would pile up on each redraw.
        ClearView();
        if (_param is not { BaseUnitModel: { } baseUnit, MaterialUnitModel: { } material } param || PrefabScript is not { } view) return;
        ShowPlain(view.BurnQuorinView);
        ShowPlain(view.InheritanceQuorinView);
        view.FadeArrow?.SetActive(true);
        // Only a merging passive turns the mark on again below.
        view.LevelAdd?.SetActive(false);
        switch (param.ViewType)
        {
            case InheritanceSkillSelectComponentController.ViewType.Quorin:
                ShowQuorin(view.BurnQuorinView, material);
                ShowQuorin(view.InheritanceQuorinView, baseUnit);
                break;
            case InheritanceSkillSelectComponentController.ViewType.SpecialSkill:
                ShowSpecial(view.BurnQuorinView, material);
                ShowSpecial(view.InheritanceQuorinView, baseUnit);
                break;
            default:
                // An index out of range gives null, which leaves the material side without content
                // and rules out a merge.
                var given = param.SelectMaterialPassiveIndex >= 0 && param.SelectMaterialPassiveIndex < material.PassiveSkillModels.Length
                    ? material.PassiveSkillModels[param.SelectMaterialPassiveIndex] : null;
                if (given is not null) ShowPassive(view.BurnQuorinView, given, param.SelectMaterialPassiveIndex, LevelKey, given.Level);
                if (param.IndexViewNum >= 0 && param.IndexViewNum < baseUnit.PassiveSkillModels.Length)
                {
                    var held = baseUnit.PassiveSkillModels[param.IndexViewNum];
                    // A merge previews the level after it: with both units' passives matching and
                    // held at level 3, the base side shows 4 through LevelUpKey and the mark.
                    // Otherwise it shows the held level unchanged.
                    var merges = given is not null && InheritanceSkillSelectModalController.IsInharitanceSkillSameLevel(held, given);
                    ShowPassive(view.InheritanceQuorinView, held, param.IndexViewNum, merges ? LevelUpKey : LevelKey, merges ? held.Level + 1 : held.Level);
                    view.LevelAdd?.SetActive(merges);
                }
                break;
        }
    }

    protected override void OnDestroy()
    {
        // Drops the start data of the rows; the base call then destroys the figures and icons and
        // disposes of the loader.
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}

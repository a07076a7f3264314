using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>The first step of an inheritance: the units that may be used up for the base unit; Material on a unit's pop-menu opens the skill selection.</summary>
public sealed class InheritanceMaterialQuorinListModalController : MaterialListModalController<InheritanceMaterialQuorinListModal>
{
    public const int HelpId = 20081;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        /// <summary>The base unit.</summary>
        public UnitModel? UnitModel { get; init; }

        /// <summary>Runs after a successful inheritance, before this modal closes.</summary>
        public Action? InheritanceCallback { get; init; }
    }

    private Parameter? _param;

    public override string Name => InheritanceMaterialQuorinListModal.TemplateName;

    public Parameter? Param => _param;

    protected override Enum ListKey => Key.ListData;

    protected override int HelpDetailId => HelpId;

    protected override bool IsSkillView => true;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        UpdateView();
        UpdateSortText();
    }

    /// <summary>Reads the parameter left for the list.</summary>
    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    public override void UpdateView()
    {
        if (_param is not null) base.UpdateView();
    }

    /// <summary>The skill selection for the material; after a success the opener is told, then this list closes.</summary>
    public void OpenSelectModal(UnitModel material)
    {
        VlDataManager.SetData(InheritanceSkillSelectModalController.Key.Init, new InheritanceSkillSelectModalController.Parameter
        {
            BaseUnitModel = _param?.UnitModel,
            MaterialUnitModel = material,
            InheritanceCallback = () =>
            {
                _param?.InheritanceCallback?.Invoke();
                Close();
            },
        });
        VlSceneManager.OpenModal(new InheritanceSkillSelectModalController(), null);
    }

    protected override bool IsCandidate(UnitModel unit) => _param?.UnitModel is { } baseUnit && InheritanceRules.CanBeMaterial(baseUnit, unit);

    protected override void UseAsMaterial(UnitModel unit) => OpenSelectModal(unit);

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        base.OnDestroy();
    }
}

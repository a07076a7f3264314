using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>One row of the possible passives: the passive's icon, name and description (the given text, or the passive's own when that is empty).</summary>
public sealed class PassiveSkillComponentController : UIMultiScrollItem<PassiveSkillComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public PassiveSkillModel? PassiveSkillModel { get; init; }

        public string DetailText { get; init; } = "";
    }

    private Parameter? _param;

    public override string Name => PassiveSkillComponent.TemplateName;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view || _param?.PassiveSkillModel is not { } passive) return;
        view.Icon?.Load(passive.Master);
        view.SkillNameText?.SetText(passive.Name);
        view.DetailText?.SetText(_param.DetailText.Length > 0 ? _param.DetailText : passive.DetailText);
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}

using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The detail pop-up over a unit's passive skill: its name, level and description. The close button
/// runs the opener's close action, which removes the pop-up.
/// </summary>
public class PassiveSkillDetailComponentController : ComponentPrefabController<PassiveSkillDetailComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public enum ComponentType
    {
        Skill1 = 0,
        Skill2 = 1,
        ExchangeSkill1 = 2,
        ExchangeSkill2 = 3,
    }

    public sealed class Parameter
    {
        public Action? CloseCallback { get; init; }

        public PassiveSkillModel? PassiveSkillModel { get; init; }
    }

    private ComponentType _componentType;
    private Parameter? _param;

    public override string Name => TemplateAddress(_componentType);

    public Parameter? Param => _param;

    public static string TemplateAddress(ComponentType type) => type switch
    {
        ComponentType.Skill2 => PassiveSkillDetailComponent.Skill2Template,
        ComponentType.ExchangeSkill1 => PassiveSkillDetailComponent.ExchangeSkill1Template,
        ComponentType.ExchangeSkill2 => PassiveSkillDetailComponent.ExchangeSkill2Template,
        _ => PassiveSkillDetailComponent.Skill1Template,
    };

    /// <summary>Chooses the template; set before the component is created.</summary>
    public void SetComponentType(ComponentType componentType) => _componentType = componentType;

    public void LoadData(Parameter? param) => _param = param;

    protected override void Initialize()
    {
        _param ??= VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, () => _param?.CloseCallback?.Invoke());
        if (_param?.PassiveSkillModel is not { } passive) return;
        view.SkillNameText?.SetText(passive.Name);
        view.LvText?.SetText(VlPkg.Util.VlUtil.Format("{0}", passive.Level));
        view.DetailText?.SetText(passive.DetailText);
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}

/// <summary>The same pop-up under a second name, for the screens that place it under a unit.</summary>
public sealed class PassiveSkillDetailUnderComponentController : PassiveSkillDetailComponentController
{
}

using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The detail pop-up of a skill card: its name, cost, level and effect. The close button runs the opener's close action (none: the pop-up stays until its owner removes it).</summary>
public sealed class SkillDetailComponentController : ComponentPrefabController<SkillDetailComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public SkillCardModel? SkillCardModel { get; init; }

        public Action? CloseCallback { get; init; }
    }

    private Parameter? _param;

    public override string Name => SkillDetailComponent.TemplateName;

    public Parameter? Param => _param;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, () => _param?.CloseCallback?.Invoke());
        SkillDetailComponent.Fill(_param?.SkillCardModel, view.SkillNameText, view.CostText, view.LvText, view.DetailText);
    }

    /// <summary>Replaces the parameter without drawing again.</summary>
    public void LoadData(Parameter? param) => _param = param;

    protected override void ShowView()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}

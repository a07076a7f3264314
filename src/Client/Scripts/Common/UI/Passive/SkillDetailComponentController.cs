using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The detail pop-up of a skill card: its name, level and effect. The close button runs the opener's close action.</summary>
public sealed class SkillDetailComponentController : ComponentPrefabController<PassiveSkillDetailComponent>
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

    public override string Name => PassiveSkillDetailComponent.SkillCardTemplate;

    public Parameter? Param => _param;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, () => _param?.CloseCallback?.Invoke());
        if (_param?.SkillCardModel is not { } card) return;
        view.SkillNameText?.SetText(card.Name);
        view.LvText?.SetText(VlPkg.Util.VlUtil.Format("{0}", card.Level));
        view.DetailText?.SetText(card.Description);
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}

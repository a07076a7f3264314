using System.Numerics;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The panel of one passive that the in-battle unit detail places at a world position: name, level and
/// description (the given text, or the passive's own when that is empty). Its close button destroys it.
/// </summary>
public abstract class PassiveSkillPanelController : UIMultiScrollItem<PassiveSkillDetailUnderComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public PassiveSkillModel? PassiveSkillModel { get; init; }

        /// <summary>Shown instead of the passive's description unless empty.</summary>
        public string DetailText { get; init; } = "";

        public Vector3 Position { get; init; }
    }

    private Parameter? _param;

    public Parameter? Param => _param;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.CloseButton, () => Destroy(false));
        if (_param?.PassiveSkillModel is not { } passive) return;
        view.SkillNameText?.SetText(passive.Name);
        view.DetailText?.SetText(_param.DetailText.Length > 0 ? _param.DetailText : passive.DetailText);
        view.LvText?.SetText(VlPkg.Util.VlUtil.Format("{0}", passive.Level));
        if (view.Parent is { } parent) parent.Position = _param.Position;
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}

/// <summary>The panel of the first passive.</summary>
public sealed class PassiveSkill1ComponentController : PassiveSkillPanelController
{
    public override string Name => PassiveSkillDetailUnderComponent.Skill1Template;
}

/// <summary>The panel of the second passive.</summary>
public sealed class PassiveSkill2ComponentController : PassiveSkillPanelController
{
    public override string Name => PassiveSkillDetailUnderComponent.Skill2Template;
}

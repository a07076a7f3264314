/*
 * Fills the special skill's plate from a parameter that the opener must store under Key.Init
 * before it creates this controller. Initialize reads it once, and destruction removes it so that
 * a later plate cannot pick up an old card.
 */
using System.Numerics;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The in-battle unit detail's plate of the special skill, at a world point; its close button destroys it.</summary>
public sealed class SpecialSkillDetailUnderComponentController : UIMultiScrollItem<SpecialSkillDetailUnderComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public SkillCardModel? SkillCardModel { get; init; }

        public Vector3 Position { get; init; }
    }

    private Parameter? _param;

    public Parameter? Param => _param;

    public override string Name => SpecialSkillDetailUnderComponent.TemplateName;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        // Wired before the card is checked, so a plate opened without a card can still be closed.
        UIUtil.AddClickListenerForvlButton(view.CloseButton, () => Destroy(false));
        if (_param?.SkillCardModel is not { } card) return;
        SkillDetailComponent.Fill(card, view.SkillNameText, view.CostText, view.LvText, view.DetailText);
        if (view.Parent is { } parent) parent.Position = _param.Position;
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}

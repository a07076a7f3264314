using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin;

/// <summary>The view of a special card waiting for its target: its card, name and description.</summary>
public sealed class BattleSpecialSkillDetailModal : Behaviour
{
    public BattleUiHandCard? BattleUiHandCard { get; set; }

    public vlText? SkillName { get; set; }

    public vlText? SkillDescription { get; set; }

    protected override void OnDestroy()
    {
        BattleUiHandCard = null;
        SkillName = null;
        SkillDescription = null;
    }
}

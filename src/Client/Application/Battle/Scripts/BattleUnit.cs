using Quorin.Engine;
using Velloran.Quorin.Logic;

namespace Quorin;

/// <summary>The view of one unit on the field: its battle state and the side it stands on.</summary>
public sealed class BattleUnit : Behaviour
{
    public UnitParam? UnitParam { get; set; }

    /// <summary>True while a Dragoon is up in its jump.</summary>
    public bool IsJumping { get; private set; }

    /// <summary>The side of the unit's current team; the viewer's side without a battle state.</summary>
    public BattleTypes.eCellTeam CurrentCellTeam => UnitParam is { } unit ? BattleTypes.SideOf(unit.CurrentTeam) : BattleTypes.eCellTeam.Player;

    /// <summary>A Dragoon's jump: its skeleton hides while <paramref name="jump"/> holds and shows again after.</summary>
    public void JumpDragoon(bool jump)
    {
        if (GetComponentInChildren<SpineController>(includeInactive: true) is { } skeleton) skeleton.SceneObject.SetActive(!jump);
        IsJumping = jump;
    }
}

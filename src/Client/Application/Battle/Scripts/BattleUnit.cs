using Quorin.Engine;
using Velloran.Quorin.Logic;

namespace Quorin;

/// <summary>The view of one unit on the field: its battle state and the side it stands on.</summary>
public sealed class BattleUnit : Behaviour
{
    public UnitParam? UnitParam { get; set; }

    /// <summary>The side of the unit's current team; the viewer's side without a battle state.</summary>
    public BattleTypes.eCellTeam CurrentCellTeam => UnitParam is { } unit ? BattleTypes.SideOf(unit.CurrentTeam) : BattleTypes.eCellTeam.Player;
}

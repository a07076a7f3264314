namespace Velloran.Quorin.Logic;

public static partial class BattleLogicUtillity
{
    /// <summary>
    /// The covering units in the order in which they take hits (the first takes them); none, not
    /// an empty list, when no unit covers.
    /// </summary>
    public static List<UnitParam>? GetCoveredUnits(IEnumerable<UnitParam> units)
    {
        var covering = units.Where(unit => unit.IsCovered).ToList();
        if (covering.Count == 0)
            return null;
        UnstableSort(covering, CompareCovering);
        return covering;
    }

    public static bool ExistCoveredTarget(IEnumerable<UnitParam> units) => units.Any(unit => unit.IsCovered);

    /// <summary>The invisible units in input order; none when there are none.</summary>
    public static List<UnitParam>? GetInvisibleUnits(IEnumerable<UnitParam> units)
    {
        var invisible = units.Where(unit => unit.IsInvisible).ToList();
        return invisible.Count == 0 ? null : invisible;
    }

    public static bool ExistInvisibleTarget(IEnumerable<UnitParam> units) => units.Any(unit => unit.IsInvisible);

    // A summon as first operand comes before a character and equals a summon. A character as
    // first operand orders by spawn turn, the later first, so it equals another character and a
    // summon spawned on turn 0; where such a summon ends up is left to the sort's steps.
    private static int CompareCovering(UnitParam a, UnitParam b)
    {
        if (a.IsSummon)
            return b.IsSummon ? 0 : -1;
        return b.SpawnTurn.CompareTo(a.SpawnTurn) switch
        {
            < 0 => -1,
            0 => 0,
            _ => 1,
        };
    }

    /// <summary>
    /// The squared grid distance between the caster and a unit; across the two grids the caster's
    /// column is mirrored, since the grids face each other with their front columns.
    /// </summary>
    public static int Distance(UnitParam caster, UnitParam unit)
    {
        var from = caster.CurrentCell!;
        var to = unit.CurrentCell!;
        var y = caster.CurrentTeam == unit.CurrentTeam ? from.Y : -from.Y - 1;
        var dx = from.X - to.X;
        var dy = y - to.Y;
        return unchecked(dx * dx + dy * dy);
    }
}

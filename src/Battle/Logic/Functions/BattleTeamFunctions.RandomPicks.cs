using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// Peers draw the same numbers in the same order, so the draws below are part of the protocol,
// their odd bounds included.
public static partial class BattleTeamFunctions
{
    /// <summary>
    /// A random active unit, front rows first: each active unit in order draws a key below 9 plus 10
    /// times its row, and the smallest key wins. One draw per active unit; null without one.
    /// </summary>
    public static UnitParam? RandomFrontPickup(TeamParam team)
    {
        var randomizer = team.RootBattleLogic.Randomizer;
        var works = GetActiveUnits(team)
            .Select(u => new RandomCellWork(u, randomizer.GetRandom(9) + 10 * u.CurrentCell!.Y))
            .ToList();
        // The battle's list sort puts the first of the smallest keys first for every list length
        // a team can have, and only that first entry is read.
        return works.Count == 0 ? null : works.MinBy(w => w.Key)!.Target;
    }

    /// <summary>
    /// A random active unit: draws an index below n − 1 among the n active units, so the last one is
    /// never picked when there are two or more. Null, and no draw, without an active unit.
    /// </summary>
    public static UnitParam? RandomPickup(TeamParam team) => RandomPickup(team, GetActiveUnits(team).ToList());

    public static UnitParam? RandomPickup(TeamParam team, eUnitType type) => RandomPickup(team, GetActiveUnits(team, type).ToList());

    private static UnitParam? RandomPickup(TeamParam team, List<UnitParam> units) =>
        units.Count == 0 ? null : units[team.RootBattleLogic.Randomizer.GetRandom(units.Count - 1)];

    /// <summary>The work record of <see cref="RandomFrontPickup"/>.</summary>
    public class RandomCellWork(UnitParam target, int key)
    {
        public readonly UnitParam Target = target;
        public readonly int Key = key;
    }
}

using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

// The picking shapes keep the first best unit in candidate order: a later one replaces it only
// when strictly better than the kept value, which starts at a fixed bound.
public static partial class BattleCardFunctions
{
    private static UnitParam? PickLeast(IEnumerable<UnitParam> candidates, Func<UnitParam, int> key, int bound = int.MaxValue)
    {
        UnitParam? kept = null;
        foreach (var unit in candidates)
        {
            var value = key(unit);
            if (value < bound)
            {
                bound = value;
                kept = unit;
            }
        }

        return kept;
    }

    private static UnitParam? PickMost(IEnumerable<UnitParam> candidates, Func<UnitParam, int> key, int bound = 0)
    {
        UnitParam? kept = null;
        foreach (var unit in candidates)
        {
            var value = key(unit);
            if (value > bound)
            {
                bound = value;
                kept = unit;
            }
        }

        return kept;
    }

    // The most life; on equal life the unit nearer to the caster replaces the kept one.
    private static UnitParam? PickHighestLife(UnitParam caster, IEnumerable<UnitParam> candidates)
    {
        UnitParam? kept = null;
        var most = 0;
        foreach (var unit in candidates)
        {
            if (unit.CurrentLife > most)
            {
                most = unit.CurrentLife;
                kept = unit;
            }
            else if (unit.CurrentLife == most && kept is not null
                && BattleLogicUtillity.Distance(caster, unit) < BattleLogicUtillity.Distance(caster, kept))
            {
                kept = unit;
            }
        }

        return kept;
    }

    // The cells below and above k in its column, in this order.
    private static IEnumerable<int> UpAndDown(int k)
    {
        if (k + 1 <= 8 && (k + 1) / 3 == k / 3)
            yield return k + 1;
        if (k - 1 >= 0 && (k - 1) / 3 == k / 3)
            yield return k - 1;
    }

    // Below, above, behind, in front of k, as far as the grid reaches.
    private static IEnumerable<int> Adjacent(int k)
    {
        foreach (var cell in UpAndDown(k))
            yield return cell;
        if (k + 3 <= 8)
            yield return k + 3;
        if (k - 3 >= 0)
            yield return k - 3;
    }

    private static bool SameUnit(UnitParam a, UnitParam b) => a.UniqueId is { } id && id.Match(b.UniqueId);
}

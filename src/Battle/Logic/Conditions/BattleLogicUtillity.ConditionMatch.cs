/*
 * Decides whether the outcome of up to four sub-conditions, packed one per bit, satisfies the
 * requested kind of match, using nothing but its two arguments.
 */
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicUtillity
{
    /// <summary>Whether the low four bits of a unique visual condition result match the kind.</summary>
    public static bool CheckConditionMatch(ConditionMatchType conditionResultType, int mask)
    {
        // Higher bits are dropped first, so a mask of 16 counts as None and 31 as All.
        var m = mask & 15;
        // Kinds overlap: 3 satisfies Any and EqualTo3 but not OnlyParam1, which needs its bit
        // alone. MoreThan6 includes 6 itself, and an unlisted kind never matches.
        return conditionResultType switch
        {
            ConditionMatchType.None => m == 0,
            ConditionMatchType.All => m == 15,
            ConditionMatchType.Any => m != 0,
            ConditionMatchType.OnlyParam1 or ConditionMatchType.EqualTo1 => m == 1,
            ConditionMatchType.OnlyParam2 or ConditionMatchType.EqualTo2 => m == 2,
            ConditionMatchType.OnlyParam3 or ConditionMatchType.EqualTo4 => m == 4,
            ConditionMatchType.OnlyParam4 or ConditionMatchType.EqualTo8 => m == 8,
            ConditionMatchType.EqualTo3 => m == 3,
            ConditionMatchType.EqualTo5 => m == 5,
            ConditionMatchType.MoreThan6 => m >= 6,
            ConditionMatchType.EqualTo6 => m == 6,
            ConditionMatchType.EqualTo7 => m == 7,
            ConditionMatchType.EqualTo9 => m == 9,
            ConditionMatchType.EqualTo10 => m == 10,
            _ => false,
        };
    }
}

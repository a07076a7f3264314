using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

// The per-unit card tables, keyed by card variation id; each operation changes the table in place
// and returns it.
public static partial class BattleLogicUtillity
{
    /// <summary>Counts one activation of the card, up to the limit; −1 counts without limit.</summary>
    public static Dictionary<int, int> UpdateDamageUptTable(Dictionary<int, int> table, ISkillCardVariationMaster card, int damageUpLimit)
    {
        var key = card.SkillCardVariationId;
        if (!table.TryGetValue(key, out var count))
            table[key] = 1;
        else if (damageUpLimit == -1 || count < damageUpLimit)
            table[key] = count + 1;
        return table;
    }

    /// <summary>Starts a cool time, or extends a running one by coolTime − 1 so the two overlap by a turn.</summary>
    public static Dictionary<int, int> AddCoolTimeTable(Dictionary<int, int> table, ISkillCardVariationMaster card, int coolTime)
    {
        var key = card.SkillCardVariationId;
        table[key] = table.TryGetValue(key, out var remaining) && remaining >= 1 ? coolTime + remaining - 1 : coolTime;
        return table;
    }

    public static Dictionary<int, int> SetCoolTimeTable(Dictionary<int, int> table, ISkillCardVariationMaster card, int coolTime)
    {
        table[card.SkillCardVariationId] = Math.Max(coolTime, 0);
        return table;
    }

    /// <summary>Lowers every entry above 0 by 1.</summary>
    public static Dictionary<int, int> UpdateCoolTimeTable(Dictionary<int, int> table)
    {
        foreach (var key in table.Keys.ToList())
        {
            if (table[key] > 0)
                table[key]--;
        }
        return table;
    }

    public static Dictionary<int, int> SetTurnsHeldInHandTable(Dictionary<int, int> table, int skillCardVariationId, int turn)
    {
        table[skillCardVariationId] = Math.Max(turn, 0);
        return table;
    }

    public static Dictionary<int, int> UpdateTurnsHeldInHandTable(Dictionary<int, int> table, int skillCardVariationId)
    {
        table[skillCardVariationId] = table.GetValueOrDefault(skillCardVariationId) + 1;
        return table;
    }
}

using System.Globalization;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

// The deck conditions over a whole team: at least one of the listed units, at least one unit of the
// listed classes, at most so many units of one class; and the text that tells the player of them.
public sealed partial class ChampionshipNgCondition
{
    private const string ListKey = "CHAMPIONSHIP_DECK_CONDITION_LIST";
    private const string LineBreak = "<br>";

    /// <summary>The kinds of deck condition, numbered as the condition rows' type.</summary>
    public enum DeckCondition
    {
        Class = 1,
        QUORIN = 2,
        SameClassMax = 3,
    }

    /// <summary>
    /// Whether the team meets the championship's deck conditions: true without condition rows; false
    /// without a team or without units; otherwise the class maximum, then the unit and class demands.
    /// </summary>
    public static bool GetDeckConditions(int championshipId, ChampionshipTeamModel? team)
    {
        var rows = ConditionRows(championshipId);
        if (rows.Count == 0) return true;
        var unitRows = rows.Where(r => r.ConditionsType == (int)DeckCondition.QUORIN).ToList();
        var classRows = rows.Where(r => r.ConditionsType == (int)DeckCondition.Class).ToList();
        var maxRow = rows.FirstOrDefault(r => r.ConditionsType == (int)DeckCondition.SameClassMax);
        if (team?.GetTeamMemberList is not { } members) return false;
        var units = members.Select(m => m.GetChampionshipUnitModel(championshipId)).OfType<UnitModel>().ToList();
        if (units.Count == 0) return false;
        if (maxRow is not null && units.GroupBy(u => u.UnitClass).Max(g => g.Count()) > maxRow.ConditionsValue) return false;
        var hasUnit = units.Any(u => unitRows.Any(r => r.ConditionsValue == u.UnitId));
        var hasClass = units.Any(u => classRows.Any(r => r.UnitClass == u.UnitClass));
        return (unitRows.Count > 0, classRows.Count > 0) switch
        {
            (true, true) => hasUnit && hasClass,
            (true, false) => hasUnit,
            (false, true) => hasClass,
            _ => true,
        };
    }

    /// <summary>The display values of each kind of condition present: class names, unit names, the class maximum.</summary>
    public static Dictionary<DeckCondition, List<string>> GetConditionValues(int championshipId)
    {
        var values = new Dictionary<DeckCondition, List<string>>();
        var rows = ConditionRows(championshipId);
        var classes = rows.Where(r => r.ConditionsType == (int)DeckCondition.Class).Select(r => r.UnitClass.ToMessageString()).ToList();
        if (classes.Count > 0) values[DeckCondition.Class] = classes;
        var units = rows.Where(r => r.ConditionsType == (int)DeckCondition.QUORIN)
            .Select(r => MasterDataManager.GetUnitMaster(r.ConditionsValue)?.NameKey is { } key ? MessageKeyText.Get(key) : "")
            .ToList();
        if (units.Count > 0) values[DeckCondition.QUORIN] = units;
        if (rows.FirstOrDefault(r => r.ConditionsType == (int)DeckCondition.SameClassMax) is { } max)
        {
            values[DeckCondition.SameClassMax] = [max.ConditionsValue.ToString(CultureInfo.InvariantCulture)];
        }
        return values;
    }

    /// <summary>The text of the championship's deck conditions; empty without any.</summary>
    public static string NgConditionMessage(int championshipId)
    {
        var values = GetConditionValues(championshipId);
        var classText = Listed(values, DeckCondition.Class);
        var unitText = Listed(values, DeckCondition.QUORIN);
        var countText = values.TryGetValue(DeckCondition.SameClassMax, out var max) ? max[0] : null;
        var (key, args) = (classText, unitText, countText) switch
        {
            ({ } c, { } u, { } n) => ("CHAMPIONSHIP_DECK_CONDITION_MIX_AND_CLASS_COUNTS", new[] { c, u, n }),
            ({ } c, { } u, null) => ("CHAMPIONSHIP_DECK_CONDITION_MIX", new[] { c, u }),
            ({ } c, null, { } n) => ("CHAMPIONSHIP_DECK_CONDITION_CLASS_AND_CLASS_COUNTS", new[] { c, n }),
            ({ } c, null, null) => ("CHAMPIONSHIP_DECK_CONDITION_CLASS", new[] { c }),
            (null, { } u, { } n) => ("CHAMPIONSHIP_DECK_CONDITION_QUORIN_AND_CLASS_COUNTS", new[] { u, n }),
            (null, { } u, null) => ("CHAMPIONSHIP_DECK_CONDITION_QUORIN", new[] { u }),
            (null, null, { } n) => ("CHAMPIONSHIP_DECK_CONDITION_CLASS_COUNTS", new[] { n }),
            _ => ((string?)null, Array.Empty<string>()),
        };
        return key is null ? "" : MessageKeyText.Format(key, args);
    }

    private static string? Listed(Dictionary<DeckCondition, List<string>> values, DeckCondition kind) =>
        values.TryGetValue(kind, out var list) ? string.Join(LineBreak, list.Select(v => MessageKeyText.Format(ListKey, v))) : null;

    /// <summary>The championship's condition rows in master order; none without the championship or a group.</summary>
    private static List<ChampionshipDeckConditionsMaster> ConditionRows(int championshipId) =>
        Master(championshipId) is { } master ? [.. MasterDataManager.GetChampionshipDeckConditionsMaster(master.DeckConditionsGroupId)] : [];
}

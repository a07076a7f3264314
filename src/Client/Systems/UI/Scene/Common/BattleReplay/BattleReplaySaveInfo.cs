using System.Text.Json;

namespace Velloran.Quorin.UISystem;

/// <summary>The battle ids of the replays the player has watched, kept as JSON text of one object with the member "BattleIdList".</summary>
public sealed class BattleReplaySaveInfo
{
    public List<string> BattleIdList { get; set; } = [];

    /// <summary>The stored list; an empty one for text that is empty or no such object.</summary>
    public static BattleReplaySaveInfo Parse(string? json)
    {
        if (string.IsNullOrEmpty(json)) return new BattleReplaySaveInfo();
        try
        {
            var info = JsonSerializer.Deserialize<BattleReplaySaveInfo>(json);
            return new BattleReplaySaveInfo { BattleIdList = [.. (info?.BattleIdList ?? []).Where(id => id is not null)] };
        }
        catch (JsonException)
        {
            return new BattleReplaySaveInfo();
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>The watched list after watching <paramref name="battleId"/>: the ids still offered, in the order watched, each once per offered row.</summary>
    public static List<string> AfterWatching(IReadOnlyList<string> watched, string battleId, IEnumerable<string?> offered)
    {
        var all = watched.Append(battleId).ToList();
        var rows = offered.ToList();
        return [.. all.SelectMany(id => rows.Where(row => row == id).Select(_ => id))];
    }
}

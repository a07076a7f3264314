using System.Globalization;

namespace Quorin.DevServer.Players;

/// <summary>The look of the unit a player fielded first in a championship battle, by master ids, as its final result shows it.</summary>
internal sealed record ChampionshipLook(int UnitId, int WeaponId, IReadOnlyList<int> CharmIds)
{
    /// <summary>The stored form: the ids joined by commas, unit, weapon, then the charms.</summary>
    public string Stored => string.Join(',', new[] { UnitId, WeaponId }.Concat(CharmIds).Select(id => id.ToString(CultureInfo.InvariantCulture)));

    /// <summary>The look of a stored form; none for an empty or damaged one.</summary>
    public static ChampionshipLook? Parse(string? stored)
    {
        if (string.IsNullOrEmpty(stored)) return null;
        var ids = new List<int>();
        foreach (var part in stored.Split(','))
        {
            if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out var id)) return null;
            ids.Add(id);
        }
        return ids.Count >= 2 && ids[0] > 0 ? new ChampionshipLook(ids[0], ids[1], ids[2..]) : null;
    }
}

using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>One unit of a deck with its cell, cards and equipment.</summary>
[MessagePackObject]
public sealed class BattleFormationParameter
{
    /// <summary>The unit.</summary>
    [Key(0)]
    public UnitParameter? Unit;

    /// <summary>The unit's cell on its team's 3 by 3 grid, 0 to 8.</summary>
    [Key(1)]
    public int Cell;

    /// <summary>The unit's skill cards.</summary>
    [Key(2)]
    public CardParameter[]? Cards;

    /// <summary>The unit's special card.</summary>
    [Key(3)]
    public CardParameter? Special;

    /// <summary>The equipped weapon; null when none.</summary>
    [Key(4)]
    public WeaponParameter? Weapon;

    /// <summary>The equipped charms.</summary>
    [Key(5)]
    public CharmParameter[]? Charms;

    /// <summary>The user id of the player who owns the unit; the client never sets or reads it.</summary>
    [Key(6)]
    public long OwnerUserId;

    public int GetUnitMasterId() => Unit?.UnitId ?? 0;

    public int GetUnitLv() => Unit?.Lv ?? 0;

    /// <summary>The charm id of each charm slot, in order; empty without charms.</summary>
    public int[] GetUnitCharmIDs() => Charms is null ? [] : [.. Charms.Select(charm => charm?.CharmId ?? 0)];

    public bool IsValidUnit() => GetUnitMasterId() > 0;
}

using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A weapon at a level with its passive skills.</summary>
[MessagePackObject]
public sealed class WeaponParameter
{
    /// <summary>The weapon id.</summary>
    [Key(0)]
    public int WeaponId;

    /// <summary>The weapon's level.</summary>
    [Key(1)]
    public int Lv;

    // Key 2 is reserved: written as nil and skipped when read.

    /// <summary>The weapon's passive skills; null when the client builds the deck.</summary>
    [Key(3)]
    public PassiveParameter[]? PassiveIds;

    [SerializationConstructor]
    public WeaponParameter()
    {
    }

    public WeaponParameter(int weaponId, int lv)
    {
        WeaponId = weaponId;
        Lv = lv;
    }
}

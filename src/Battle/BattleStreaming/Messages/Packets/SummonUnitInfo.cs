using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The summon data of a unit.</summary>
[MessagePackObject]
public sealed class SummonUnitInfo
{
    /// <summary>The turn the summon appeared.</summary>
    [Key(0)]
    public int SpawnTurn;

    /// <summary>The skill card variation that summoned it.</summary>
    [Key(1)]
    public int SummonSourceSkillVariationId;

    /// <summary>The summon is reserved and enters the grid later.</summary>
    [Key(2)]
    public bool ReservingSummon;

    /// <summary>The weapon passive level that strengthened the summoning card.</summary>
    [Key(3)]
    public int SummonCardEnhanceWeaponPassiveLv;

    /// <summary>The unit that summoned it.</summary>
    [Key(4)]
    public Packet_UniqueId? SummonSourceUnitUniqueId;

    /// <summary>When a reserved summon enters the grid.</summary>
    [Key(5)]
    public int ReservingSummonTurn;
}

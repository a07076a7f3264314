/*
 * Holds three plain numbers that MessagePack writes as an array in key order: life, attack, speed.
 */
using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A unit's initial life, attack and speed.</summary>
[MessagePackObject]
public sealed class UnitStatus
{
    /// <summary>Life.</summary>
    [Key(0)]
    public int Hp;

    /// <summary>Attack.</summary>
    [Key(1)]
    public int Attack;

    /// <summary>Speed.</summary>
    [Key(2)]
    public int Spd;

    /// <summary>
    /// The attribute settles which constructor MessagePack uses when it decodes.
    /// </summary>
    [SerializationConstructor]
    public UnitStatus()
    {
    }

    public UnitStatus(int hp, int attack, int spd)
    {
        Hp = hp;
        Attack = attack;
        Spd = spd;
    }
}

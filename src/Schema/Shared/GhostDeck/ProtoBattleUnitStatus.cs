/*
 * Supplies ProtoBattleUnitFormation.ToFormation with the unit id, level, body parts and passive
 * skills; a missing record is replaced there by a new one, which gives unit id 0 and level 0.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A unit of a ghost team.</summary>
[MessagePackObject]
public sealed class ProtoBattleUnitStatus
{
    /// <summary>
    /// ToFormation passes 0 in place of this id.
    /// </summary>
    [Key(0)] public long NftUnitId { get; set; }
    [Key(1)] public int UnitId { get; set; }
    [Key(2)] public int Lv { get; set; }
    [Key(3)] public int Hp { get; set; }
    [Key(4)] public int Atk { get; set; }
    [Key(5)] public int Physical { get; set; }
    [Key(6)] public int Speed { get; set; }
    [Key(7)] public int Luck { get; set; }
    [Key(8)] public BattleUnitBodyPartsData? BodyPartsData { get; set; }
    [Key(9)] public ProtoBattleSkill?[]? PassiveSkills { get; set; }
}

using MessagePack;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>Everything the view needs to create a unit that a summon, a revival or a riding brings into play.</summary>
[MessagePackObject]
public sealed class CreateUnitInfo
{
    /// <summary>The new unit.</summary>
    [Key(0)]
    public Packet_UniqueId? UniqueId;

    /// <summary>Its side.</summary>
    [Key(1)]
    public BattleLogicDefine.eTeam Team;

    /// <summary>Summon or Chara.</summary>
    [Key(2)]
    public BattleLogicDefine.eUnitType UnitType;

    /// <summary>Its unit, cell, cards and equipment.</summary>
    [Key(3)]
    public BattleFormationParameter? Formation;

    /// <summary>Its initial life, attack and speed.</summary>
    [Key(4)]
    public UnitStatus? Status;

    /// <summary>Summon data; null for a unit that is no summon.</summary>
    [Key(5)]
    public SummonUnitInfo? SummonInfo;

    /// <summary>The unit belongs to the second member of its side.</summary>
    [Key(6)]
    public bool IsSecondPlayerIn2v2;
}

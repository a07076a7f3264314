using MessagePack;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>One buff stack of a unit as the room reports it to the view.</summary>
[MessagePackObject]
public sealed class BuffParameter
{
    /// <summary>The buff stack master id.</summary>
    [Key(0)]
    public int BuffStackId;

    /// <summary>The stack's total strength.</summary>
    [Key(1)]
    public int Strength;

    /// <summary>Turns left.</summary>
    [Key(2)]
    public int RemainTurn;

    /// <summary>How the stack lasts.</summary>
    [Key(3)]
    public BattleLogicDefine.BuffStackFlag BuffStackFlag;

    /// <summary>The card that applied the buff; null when none.</summary>
    [Key(4)]
    public BattleCardParameter? BindSkillCard;

    /// <summary>The unit that applied the buff.</summary>
    [Key(5)]
    public Packet_UniqueId? OwnerUniqueId;

    /// <summary>
    /// The buff's display order, copied from the buff record; stacks that the rules create as unlimited carry 1.
    /// </summary>
    [Key(6)]
    public int DisplayOrder;

    /// <summary>The passive skill that applied the buff; 0 when none.</summary>
    [Key(7)]
    public int BindPassiveId;
}

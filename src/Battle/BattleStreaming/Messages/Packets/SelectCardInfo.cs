using MessagePack;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>One card choice of a member.</summary>
[MessagePackObject]
public sealed class SelectCardInfo
{
    /// <summary>The unit that plays the card.</summary>
    [Key(0)]
    public Packet_UniqueId? CasterUniqueId;

    /// <summary>The choice is a special card.</summary>
    [Key(1)]
    public bool Special;

    /// <summary>
    /// The card's index in the member's hand table; -1 for a card that a buff behaviour plays, which comes from
    /// no hand.
    /// </summary>
    [Key(2)]
    public int TableIndex;

    /// <summary>The side of the chosen target cell.</summary>
    [Key(3)]
    public BattleLogicDefine.eTeam TargetTeam;

    /// <summary>The chosen target cell, 0 to 8.</summary>
    [Key(4)]
    public int SelectedCell;

    /// <summary>The skill a scripted quest enemy uses; 0 otherwise.</summary>
    [Key(5)]
    public int SkillIdFromQuestBattleEnemy;

    /// <summary>The target preference of a scripted quest enemy.</summary>
    [Key(6)]
    public BattleLogicDefine.SelectionPriorityType SelectionPriorityType;
}

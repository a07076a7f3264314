using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic.Packet;

/// <summary>One card as the hand, the order display and the card execution see it.</summary>
[MessagePackObject]
public sealed class CardInfo
{
    /// <summary>The card.</summary>
    [Key(0)]
    public BattleCardParameter? Card;

    /// <summary>True for a special card.</summary>
    [Key(1)]
    public bool Special;

    // Keys 2 and 3 are reserved: written as nil and skipped when read.

    /// <summary>
    /// The caster's damage-up count of the variation, for cards whose effect grows with their activations.
    /// </summary>
    [Key(4)]
    public int DamageUpCount;

    /// <summary>The cost to pay, after the caster's cost modifiers for a normal card.</summary>
    [Key(5)]
    public int Cost;

    /// <summary>How the cost is paid.</summary>
    [Key(6)]
    public BattleLogicDefine.CostType CostType;

    /// <summary>The unit that casts the card.</summary>
    [Key(7)]
    public Packet_UniqueId? CasterUniqueId;

    // Key 8 is reserved: written as nil and skipped when read.

    /// <summary>Remaining cool time of the variation for the caster, never negative.</summary>
    [Key(9)]
    public int CoolTime;

    /// <summary>Turns the card has been held in the hand.</summary>
    [Key(10)]
    public int TurnsHeldInHand;

    [SerializationConstructor]
    public CardInfo()
    {
    }

    public CardInfo(BattleLogicUniqueId casterId, BattleCardParameter card, bool special)
    {
        CasterUniqueId = new Packet_UniqueId { UniqueId = casterId.UniqueId };
        Card = card;
        Special = special;
    }
}

using MessagePack;
using Velloran.Quorin.Logic.Packet;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The hands at a turn.</summary>
[MessagePackObject]
public sealed class Packet_CardInfo
{
    public enum eTurnPhase
    {
        None = 0,
        Update = 1,
        TurnEnd = 2,
    }

    /// <summary>The hand cards of every member, member after member.</summary>
    [Key(0)]
    public CardInfo[]? Cards;

    /// <summary>The next cards of every member.</summary>
    [Key(1)]
    public CardInfo[]? Nexts;

    /// <summary>The special cards of every member.</summary>
    [Key(2)]
    public CardInfo[]? Specials;

    /// <summary>Per team (index 0 Player, 1 Enemy): how many special cards can be used.</summary>
    [Key(3)]
    public int[]? UsableSpecial = new int[2];

    /// <summary>Update in the hands sent at a turn's begin, TurnEnd in those sent with a turn's resolution.</summary>
    [Key(4)]
    public eTurnPhase TurnPhase;
}

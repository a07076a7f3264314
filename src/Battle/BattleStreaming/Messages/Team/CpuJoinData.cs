using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>One computer player of a 2-versus-2 battle.</summary>
[MessagePackObject]
public sealed class CpuJoinData
{
    /// <summary>The deck setting group of the computer's deck.</summary>
    [Key(0)]
    public int DeckGroupId;

    /// <summary>The computer plays the recorded deck of a real player instead of a deck setting group.</summary>
    [Key(1)]
    public bool IsGhost;

    /// <summary>The trophy rate of the match; it becomes the computer's trophy count.</summary>
    [Key(2)]
    public int TrophyRate;

    /// <summary>The computer's profile and deck, as a join would carry them.</summary>
    [Key(3)]
    public JoinRequest? CpuJoinRequest;
}

using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The members of the room with their decks.</summary>
[MessagePackObject]
public sealed class JoinResponce : IBattleResponce
{
    /// <summary>The members.</summary>
    [Key(1)]
    public UserProfile[]? Profiles;

    /// <summary>Each member's deck and unit statuses, index by index with Profiles.</summary>
    [Key(2)]
    public PlayerFormInfo[]? FormInfos;
}

using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A member has loaded the battle.</summary>
[MessagePackObject]
public sealed class BattleStartResponce : IBattleResponce
{
    /// <summary>The member who has loaded.</summary>
    [Key(1)]
    public long UserId;

    /// <summary>Every member has loaded.</summary>
    [Key(2)]
    public bool IsComp;
}

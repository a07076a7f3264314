using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>A member gave up.</summary>
[MessagePackObject]
public sealed class BattleGiveUpResponce : IBattleResponce
{
    /// <summary>The member who gave up.</summary>
    [Key(1)]
    public long RetireUserId;
}

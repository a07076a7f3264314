using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>The room's answer to a heartbeat.</summary>
[MessagePackObject]
public sealed class HeartbeatResponce : IBattleResponce
{
    /// <summary>The room's phase.</summary>
    [Key(1)]
    public BattleLogic.Phase Phase;

    /// <summary>The steps counted in that phase.</summary>
    [Key(2)]
    public int PhaseFrame;

    /// <summary>The member who sent the heartbeat.</summary>
    [Key(3)]
    public long UserId;
}

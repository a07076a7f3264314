using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Quorin.DevServer.Battle;

/// <summary>The battle server's settings.</summary>
public sealed class BattleServerOptions
{
    /// <summary>The node id the matchmaking answers name and the "battle-node" header of every hub call must carry.</summary>
    public string NodeId { get; init; } = "devnode1";

    /// <summary>The master data the rooms' battle rules read (<see cref="MasterBattleLookups"/> over the server's master database); shared by every room.</summary>
    public required IBattleMasterManager Master { get; init; }

    /// <summary>A member that loses its connection may come back (else leaving is giving up).</summary>
    public bool ReconnectActive { get; init; } = true;

    /// <summary>How long a room waits for its first member, and for any member once all are gone, before it ends.</summary>
    public TimeSpan AbandonAfter { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>Frames a member's connection may have waiting before it is dropped as too slow.</summary>
    public int MaxQueuedFrames { get; init; } = 4096;

    public TimeProvider Time { get; init; } = TimeProvider.System;
}

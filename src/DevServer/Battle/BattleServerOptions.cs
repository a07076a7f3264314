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

    /// <summary>How long a hub call may send nothing before it is ended; a client sends a heartbeat every 3 seconds.</summary>
    public TimeSpan IdleCallTimeout { get; init; } = TimeSpan.FromSeconds(15);

    /// <summary>The hub calls one player may have open at once: one for its battle and a few more while a lost one is not yet noticed.</summary>
    public int MaxCallsPerPlayer { get; init; } = 3;

    /// <summary>
    /// The rooms one player may hold a seat in while their battles have not ended: its battle, a
    /// lobby and the rooms it waited in and left while re-matching, until they are given up.
    /// </summary>
    public int MaxRoomsPerPlayer { get; init; } = 8;

    /// <summary>
    /// How long a lone arena player who accepts a computer opponent waits for a person: its first match
    /// that finds no one starts the clock, and its first match after this long is answered with a
    /// computer deck group instead of a room. The client asks again after its re-match time-out,
    /// <see cref="MatchmakingTimes.ReMatchTimeOutSeconds"/>, which the settings answer sends.
    /// </summary>
    public TimeSpan ComputerOpponentAfter { get; init; } = TimeSpan.FromSeconds(MatchmakingTimes.ComputerOpponentAfterSeconds);

    /// <summary>The computer deck groups a lone player may meet, one picked at random per answer.</summary>
    public IReadOnlyList<int> ComputerDeckGroupIds { get; init; } = [1, 2, 3, 4, 5, 6];

    /// <summary>The trophies of the computer players seated in a 2-versus-2 room; the room gives them, not its host.</summary>
    public int ComputerTrophyRate { get; init; } = 1000;

    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>Where the rooms note the players whose lost connection broke off their matching, for the reports of them.</summary>
    public MatchingDrops Drops { get; init; } = new(TimeProvider.System);
}

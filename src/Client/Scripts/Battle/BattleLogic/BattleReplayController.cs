using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>The holder of a replayed battle: whether one is being played and its recorded members.</summary>
public sealed class BattleReplayController
{
    /// <summary>A replay is being played.</summary>
    public bool IsOn { get; set; }

    /// <summary>The recorded members, in the order of the log's join answer; none while nothing is loaded.</summary>
    public List<UserProfile>? UserProfiles { get; set; }

    /// <summary>The viewing side: the first recorded member on team Player who is not the second player of its team.</summary>
    public long MyUserId =>
        UserProfiles?.First(p => p is { Team: eTeam.Player, IsSecondPlayerIn2v2: false }).UserId
        ?? throw new InvalidOperationException("No replay is loaded.");
}

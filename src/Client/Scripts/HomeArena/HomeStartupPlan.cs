namespace Velloran.Quorin;

/// <summary>The queue the home screen runs on arrival and what building it changes.</summary>
public sealed class HomeStartupPlan
{
    /// <summary>The queued pop-ups, in the order they open.</summary>
    public List<HomeStartupRow> Rows { get; } = [];

    /// <summary>What happens at once, in order, while the queue is built.</summary>
    public List<HomeStartupImmediate> Immediates { get; } = [];

    /// <summary>A new season to store under SEASON_RESET (with the battle pass flags reset), or none.</summary>
    public int? SeasonToStore { get; set; }

    /// <summary>The next time the invite campaign may show, to store, or none.</summary>
    public DateTime? NextFriendInviteTime { get; set; }

    /// <summary>The free-battle return flag is to be cleared.</summary>
    public bool ClearBackHomeFromFreeBattle { get; set; }

    /// <summary>The replay list's forced-open flag is to be cleared.</summary>
    public bool ClearReplayListForce { get; set; }
}

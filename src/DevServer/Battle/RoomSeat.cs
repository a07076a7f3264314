using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.DevServer.Battle;

/// <summary>
/// A place in a room that matchmaking gave a player: its team and slot, the battle type the player
/// matched with, and once joined the profile the room knows the member by and its connection.
/// </summary>
internal sealed class RoomSeat(long userId, BattleType battleType, eTeam team, bool isSecondPlayerIn2v2)
{
    public long UserId { get; } = userId;

    public BattleType BattleType { get; } = battleType;

    public eTeam Team { get; } = team;

    public bool IsSecondPlayerIn2v2 { get; } = isSecondPlayerIn2v2;

    /// <summary>The profile the member joined with; none until then. Every request of the member is sent with it.</summary>
    public UserProfile? Profile { get; set; }

    /// <summary>The room took the member's battle start: the member entered the battle.</summary>
    public bool EnteredBattle { get; set; }

    /// <summary>The member's connection; none before the join and while it is away.</summary>
    public HubSession? Session { get; set; }
}

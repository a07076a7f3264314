using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using PlayerResult = Velloran.Quorin.Api.BattleStreaming.Shared.BattleResultResponce.PlayerResult;

namespace Quorin.DevServer.Battle;

/// <summary>A member of a finished room: the team, the seat and the master ids of the units the room knows for it.</summary>
public sealed record SettledMember(long UserId, eTeam Team, bool IsSecondPlayerIn2v2, IReadOnlyList<int> UnitIds)
{
    /// <summary>The owned ids of the member's units in the battle, in team order.</summary>
    public IReadOnlyList<long> NftUnitIds { get; init; } = [];
}

/// <summary>A room's finished battle as its server saw it: the room's own end answer and members, never what a client reports.</summary>
public sealed record BattleSettlementRequest(string RoomId, BattleType BattleType, BattleEndResponce End, IReadOnlyList<SettledMember> Members)
{
    /// <summary>Each member's outcome from the winning team (none: a draw) and the kills the room counted, granting nothing.</summary>
    public BattleResultResponce PlainResult() => new() { PlayerResults = [.. (End.PlayerDatas ?? []).Select(p => Plain(p, End.WinTeam))] };

    public static eBattleUserResult Outcome(eTeam team, eTeam winTeam) =>
        winTeam == eTeam.Non ? eBattleUserResult.Draw : team == winTeam ? eBattleUserResult.Win : eBattleUserResult.Lose;

    private static PlayerResult Plain(BattleEndPlayerData player, eTeam winTeam) => new()
    {
        UserId = player.UserId,
        BattleResult = Outcome(player.Team, winTeam),
        SoulNum = player.SoulNum,
        DropBoxes = [],
    };
}

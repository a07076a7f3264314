using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using PlayerResult = Velloran.Quorin.Api.BattleStreaming.Shared.BattleResultResponce.PlayerResult;

namespace Quorin.DevServer.Battle;

/// <summary>A member of a finished room: the team, the seat and the master ids of the units the room knows for it.</summary>
public sealed record SettledMember(long UserId, eTeam Team, bool IsSecondPlayerIn2v2, IReadOnlyList<int> UnitIds)
{
    /// <summary>The owned ids of the member's units in the battle, in team order.</summary>
    public IReadOnlyList<long> NftUnitIds { get; init; } = [];

    /// <summary>The room took the member's battle start; a member that never entered the battle is granted and charged nothing.</summary>
    public bool EnteredBattle { get; init; } = true;

    /// <summary>The profile the member joined with; none when the room did not record it.</summary>
    public UserProfile? Profile { get; init; }

    /// <summary>The member's formations in the battle, in team order.</summary>
    public IReadOnlyList<BattleFormationParameter> Formations { get; init; } = [];

    /// <summary>A member of a finished room as the room holds it (its profile set).</summary>
    public static SettledMember Of(BattleLogic.PlayerData player, bool enteredBattle)
    {
        ArgumentNullException.ThrowIfNull(player);
        var formations = Enumerable.Range(0, player.UnitNum).Select(player.GetFormation).OfType<BattleFormationParameter>().Where(f => f.Unit is not null).ToList();
        return new SettledMember(player.Profile!.UserId, player.Team, player.IsSecondPlayerIn2v2, [.. formations.Select(f => f.Unit!.UnitId).Where(id => id != 0)])
        {
            NftUnitIds = [.. formations.Select(f => f.Unit!.NftUnitId).Where(id => id != 0)],
            EnteredBattle = enteredBattle,
            Profile = player.Profile,
            Formations = formations,
        };
    }
}

/// <summary>A room's finished battle as its server saw it: the room's own end answer and members, never what a client reports.</summary>
public sealed record BattleSettlementRequest(string RoomId, BattleType BattleType, BattleEndResponce End, IReadOnlyList<SettledMember> Members)
{
    /// <summary>The room's battle log, one JSON line per request and answer; empty when none was recorded.</summary>
    public string Log { get; init; } = "";

    public DateTimeOffset StartedAt { get; init; }

    public DateTimeOffset EndedAt { get; init; }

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

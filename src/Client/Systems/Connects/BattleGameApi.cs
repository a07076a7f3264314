using Velloran.Quorin.Api.BattleStreaming;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Connects;

/// <summary>
/// The game API calls of an on-device battle, over one access of their own: the start report, the
/// two ghost deck fetches and the end report. A call while another is in flight is not sent and
/// completes with false. Installed as <see cref="BattleConnectionServices.GameApi"/>.
/// </summary>
public sealed class BattleGameApi : IBattleGameApi
{
    private readonly APiConnectComponent _apiConnect = new(isRetry: true);
    private readonly OfflineBattleRequestComponent _offlineBattle;
    private readonly ArenaGhostRequestComponent _arenaGhost;
    private readonly FightingRoadRequestComponent _fightingRoad;

    public BattleGameApi()
    {
        _offlineBattle = OfflineBattleRequestComponent.Create(_apiConnect);
        _arenaGhost = ArenaGhostRequestComponent.Create(_apiConnect);
        _fightingRoad = FightingRoadRequestComponent.Create(_apiConnect);
    }

    public Task<bool> BattleStartAsync(BattleType battleType, int targetId, int trophyRate) =>
        Run((success, failure) => _offlineBattle.BattleStart(battleType, targetId, trophyRate, success, failure));

    public Task<bool> GetArenaGhostDeckAsync() => Run(_arenaGhost.GetGhostDeck);

    public Task<bool> GetFightingRoadGhostDeckAsync(int fightingRoadId) =>
        Run((success, failure) => _fightingRoad.GetGhostDeck(fightingRoadId, success, failure));

    /// <summary>Reports the end; a failed report also starts the return to the title.</summary>
    public Task<bool> BattleEndAsync(OfflineBattleEnd report)
    {
        ArgumentNullException.ThrowIfNull(report);
        return Run((success, failure) => _offlineBattle.BattleEnd(
            report.BattleType, report.RoomId, report.Result, report.TurnCount, report.SoulNum, report.TargetUserTotalHp, report.TargetUserRemainingHp,
            report.ActiveNftUnitIdList, report.MissionDatas ?? [], report.TargetUserTrophyCount, report.TargetUserName, success, failure));
    }

    private Task<bool> Run(Action<Action, Action> send)
    {
        if (_apiConnect.IsBusy) return Task.FromResult(false);
        var outcome = new TaskCompletionSource<bool>();
        send(() => outcome.TrySetResult(true), () => outcome.TrySetResult(false));
        return outcome.Task;
    }
}

using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>
/// The game API calls of an on-device battle: the start report, the two ghost deck fetches and the
/// end report. Each completes with true when the call succeeded, and with false when it failed or was
/// not sent because another call of the same access object was in flight. The ghost deck answers
/// reach <see cref="BattleLogicManager.OnReceiveArenaGhostDeck"/> and
/// <see cref="BattleLogicManager.OnReceiveFightingRoadGhostDeck"/>, and the end report's battle result
/// reaches <see cref="BattleLogicManager.OnBattleResult"/>, before their calls complete.
/// </summary>
public interface IBattleGameApi
{
    Task<bool> BattleStartAsync(BattleType battleType, int targetId, int trophyRate);

    Task<bool> GetArenaGhostDeckAsync();

    Task<bool> GetFightingRoadGhostDeckAsync(int fightingRoadId);

    Task<bool> BattleEndAsync(OfflineBattleEnd report);
}

using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Api.BattleStreaming;

/// <summary>
/// The game API calls of an on-device battle's start: the start report and the two ghost deck
/// fetches. Each completes with true when the call succeeded, and with false when it failed or was
/// not sent because another call of the same access object was in flight. The ghost deck answers
/// reach <see cref="BattleLogicManager.OnReceiveArenaGhostDeck"/> and
/// <see cref="BattleLogicManager.OnReceiveFightingRoadGhostDeck"/> before their calls complete.
/// </summary>
public interface IBattleGameApi
{
    Task<bool> BattleStartAsync(BattleType battleType, int targetId, int trophyRate);

    Task<bool> GetArenaGhostDeckAsync();

    Task<bool> GetFightingRoadGhostDeckAsync(int fightingRoadId);
}

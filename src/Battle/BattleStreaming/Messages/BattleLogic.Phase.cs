namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public partial class BattleLogic
{
    /// <summary>The phase of a battle room; it travels in the heartbeat and battle-end messages.</summary>
    public enum Phase
    {
        Matching = 0,
        MatchingReady = 1,
        BattleLoading = 2,
        BattleTurnBegin = 3,
        BattleTurnWait = 4,
        BattleTurnEndTimeUp = 5,
        BattleTurnEnd = 6,
        BattleActionWait = 7,
        BattleEndBeforeResult = 8,
        BattleEnd = 9,
    }
}

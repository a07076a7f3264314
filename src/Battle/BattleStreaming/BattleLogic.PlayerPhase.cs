namespace Velloran.Quorin.Api.BattleStreaming.Shared;

public partial class BattleLogic
{
    /// <summary>How far one member of a battle room has come.</summary>
    public enum PlayerPhase
    {
        Matching = 0,
        MatchingReady = 1,
        BattleActionWait = 2,
        BattleSelectCard = 3,
        BattleTurnEnd = 4,
        BattleGiveUp = 5,
        BattleEnd = 6,
        BattleEndDisconnected = 7,
    }
}

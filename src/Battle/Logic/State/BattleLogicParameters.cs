using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The whole changing state of one battle, owned by its room: turn counter, sudden death, decks,
/// teams with their players and units. Every list keeps insertion order and every iteration follows
/// it, so that all peers of a battle reach the same integers.
/// </summary>
public partial class BattleLogicParameters
{
    public readonly IBattleLogicRoom BattleLogic;

    /// <summary>One deck per player.</summary>
    public readonly List<BattleLogicDeck> Decks = [];

    /// <summary>
    /// The usable special count the computer players wait for before they consider special cards;
    /// 0 means a new value is to be drawn.
    /// </summary>
    public int NextLotterySpecialCost;

    /// <summary>Creates an empty state for the room and restarts the room's unit ids at 1.</summary>
    public BattleLogicParameters(IBattleLogicRoom battleLogic)
    {
        BattleLogic = battleLogic;
        battleLogic.UniqueIdMgr.Clear();
    }

    public int CurrentGameTurn { get; private set; }

    public bool IsSuddenDeathMode { get; private set; }

    public bool IsCompletedLastAction { get; private set; }

    /// <summary>The quest's start turn (at least 0) in a quest battle; 0 otherwise.</summary>
    public int FirstGameTurn =>
        BattleLogic is { IsQuestBattle: true, QuestBattleParameter: { } quest } ? Math.Max(quest.BattleStartTurn, 0) : 0;

    public bool IsFirstGameTurn => CurrentGameTurn == FirstGameTurn;

    public void AddTurn() => CurrentGameTurn++;

    public void SyncTurn(int turn) => CurrentGameTurn = turn;

    public void SetSuddenDeathMode(bool flag) => IsSuddenDeathMode = flag;

    public void SetIsCompletedLastAction(bool flag) => IsCompletedLastAction = flag;

    public BattleLogicDeck? GetDeck(BattleLogicDefine.eTeam team, bool isSecondPlayerIn2v2) =>
        Decks.FirstOrDefault(d => d.Team == team && d.IsSecondPlayerIn2v2 == isSecondPlayerIn2v2);
}

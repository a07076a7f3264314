using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The whole changing state of one battle, owned by its room: turn counter, sudden death, the last
/// acting units, decks, and the two teams with their players and units. Every list keeps insertion
/// order and every iteration follows it (team 0 then team 1, first player then second, units in
/// order of addition), so that all peers of a battle reach the same integers.
/// </summary>
public partial class BattleLogicParameters
{
    public readonly IBattleLogicRoom BattleLogic;

    /// <summary>The last unit that acted, at most one per team, in the order they acted.</summary>
    public readonly List<UnitParam> LastActionUnitParams = [];

    /// <summary>One deck per player.</summary>
    public readonly List<BattleLogicDeck> Decks = [];

    /// <summary>The two teams, team 0 first.</summary>
    public readonly List<TeamParam> Teams = [];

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

    /// <summary>The targets hit by the last action.</summary>
    public List<UnitParam> LastAttackTargets { get; private set; } = [];

    public bool IsCompletedLastAction { get; private set; }

    /// <summary>The current team of the last unit that acted; <c>Non</c> before any action.</summary>
    public BattleLogicDefine.eTeam LastActionTeam =>
        LastActionUnitParams.Count == 0 ? BattleLogicDefine.eTeam.Non : LastActionUnitParams[^1].CurrentTeam;

    /// <summary>The quest's start turn (at least 0) in a quest battle; 0 otherwise.</summary>
    public int FirstGameTurn =>
        BattleLogic is { IsQuestBattle: true, QuestBattleParameter: { } quest } ? Math.Max(quest.BattleStartTurn, 0) : 0;

    public bool IsFirstGameTurn => CurrentGameTurn == FirstGameTurn;

    public void AddTurn() => CurrentGameTurn++;

    public void SyncTurn(int turn) => CurrentGameTurn = turn;

    public void SetSuddenDeathMode(bool flag) => IsSuddenDeathMode = flag;

    public void SetIsCompletedLastAction(bool flag) => IsCompletedLastAction = flag;

    /// <summary>Makes the unit its team's last actor and the given list (itself, not a copy) the last targets.</summary>
    public void SetLastActionUnitParam(UnitParam unit, List<UnitParam> hitTargets)
    {
        var kept = 0;
        for (var i = 0; i < LastActionUnitParams.Count; i++)
        {
            if (LastActionUnitParams[i].CurrentTeam != unit.CurrentTeam)
                LastActionUnitParams[kept++] = LastActionUnitParams[i];
        }

        LastActionUnitParams.RemoveRange(kept, LastActionUnitParams.Count - kept);
        LastActionUnitParams.Add(unit);
        LastAttackTargets = hitTargets;
    }
}

using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

/// <summary>
/// The per-battle mission counters of both teams: counted up from the action packets of each turn
/// step, closed at the battle end and turned into each team's progress list.
/// </summary>
public sealed partial class BattleLogicMissionStatus
{
    private eTeam _winTeam = eTeam.Non;
    private int _turn;
    private readonly MissionCount _playerMissionCount = new();
    private readonly MissionCount _enemyMissionCount = new();
    private readonly Dictionary<int, int> _debugMissionCount = [];

    /// <summary>The counters of a team: the Player team's for Player, the Enemy team's for any other value.</summary>
    public MissionCount GetMissionCount(eTeam team) => team == eTeam.Player ? _playerMissionCount : _enemyMissionCount;

    /// <summary>The counters of the team facing <paramref name="team"/>.</summary>
    private MissionCount OtherCounts(eTeam team) => team == eTeam.Player ? _enemyMissionCount : _playerMissionCount;

    /// <summary>An action of <paramref name="team"/> missed because of stun: the other team counts it.</summary>
    public void CountUpEnemyMissByStun(eTeam team) => OtherCounts(team).EnemyMissByStun++;

    public void CountUpDebugMission(int missionBattleId) =>
        _debugMissionCount[missionBattleId] = _debugMissionCount.GetValueOrDefault(missionBattleId) + 1;

    /// <summary>
    /// <paramref name="n"/> rounded to a multiple of 100: remainders 1 to 49 down, 50 to 99 up.
    /// </summary>
    public static int RoundCardCost(int n)
    {
        var remainder = n % 100;
        return remainder == 0 ? n : remainder < 50 ? n - remainder : n - remainder + 100;
    }
}

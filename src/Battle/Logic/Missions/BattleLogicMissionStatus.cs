namespace Velloran.Quorin.Logic;

/// <summary>The per-battle mission counters of both teams.</summary>
public sealed partial class BattleLogicMissionStatus
{
    private readonly MissionCount _playerMissionCount = new();
    private readonly MissionCount _enemyMissionCount = new();

    /// <summary>The counters of team Player, or of the Enemy team for any other team value.</summary>
    public MissionCount GetMissionCount(BattleLogicDefine.eTeam team) =>
        team == BattleLogicDefine.eTeam.Player ? _playerMissionCount : _enemyMissionCount;

    /// <summary>An attack of <paramref name="team"/> missed because of stun: the other team's counter goes up.</summary>
    public void CountUpEnemyMissByStun(BattleLogicDefine.eTeam team) =>
        GetMissionCount(team == BattleLogicDefine.eTeam.Player ? BattleLogicDefine.eTeam.Enemy : BattleLogicDefine.eTeam.Player).EnemyMissByStun++;

    /// <summary>One team's counters.</summary>
    public sealed partial class MissionCount
    {
        /// <summary>Actions of the other team that missed because of stun.</summary>
        public int EnemyMissByStun { get; set; }
    }
}

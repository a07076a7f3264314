using Velloran.Quorin.Logic.Packet;

namespace Velloran.Quorin.Logic;

public partial class BattleLogicParameters
{
    /// <summary>The per-battle mission counters of both teams.</summary>
    public BattleLogicMissionStatus MissionStatus { get; } = new();

    /// <summary>Counts the action packets of one turn step for the missions; a missing list counts nothing.</summary>
    public void CountUpMissionStatus(List<Packet_ActionInfo>? actionInfos) => MissionStatus.CountUpMissionStatus(BattleLogic, actionInfos);

    public void CountUpDebugMissionStatus(int battleMissionId) => MissionStatus.CountUpDebugMission(battleMissionId);

    /// <summary>Closes the mission counters for the winning team (Non for none).</summary>
    public void AggregateMissionStatus(BattleLogicDefine.eTeam winTeam) => MissionStatus.AggregateMissionStatus(this, winTeam);
}

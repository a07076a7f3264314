using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "mission_battle_m".</summary>
public interface IMissionBattleMaster
{
    int MissionBattleId { get; }
    BattleLogicDefine.MissionConditionsType ConsitionType { get; }
    int TargetNum1 { get; }
    int TargetNum2 { get; }
    int TargetNum3 { get; }
}

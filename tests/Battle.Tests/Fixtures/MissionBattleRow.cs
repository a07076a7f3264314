/*
 * Holds one mission condition for tests as init-only values; numbers left unset stay 0, and two
 * rows compare by value.
 */
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.Battle.Tests.Fixtures;

public sealed record MissionBattleRow : IMissionBattleMaster
{
    public int MissionBattleId { get; init; }
    public BattleLogicDefine.MissionConditionsType ConsitionType { get; init; }
    public int TargetNum1 { get; init; }
    public int TargetNum2 { get; init; }
    public int TargetNum3 { get; init; }
}

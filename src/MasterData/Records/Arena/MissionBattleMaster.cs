/*
 * Describes one battle mission as a condition type and three target numbers, all set once by the
 * constructor. The row only stores them; counting and comparing are left to its readers.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One mission counted during a battle.</summary>
[MessagePackFormatter(typeof(MissionBattleMasterFormatter))]
public sealed class MissionBattleMaster : IMissionBattleMaster
{
    public MissionBattleMaster(
        int missionBattleId,
        BattleLogicDefine.MissionConditionsType consitionType,
        int targetNum1,
        int targetNum2,
        int targetNum3)
    {
        MissionBattleId = missionBattleId;
        ConsitionType = consitionType;
        TargetNum1 = targetNum1;
        TargetNum2 = targetNum2;
        TargetNum3 = targetNum3;
    }

    public int MissionBattleId { get; }

    /// <summary>What the mission counts (the name is spelled as stored).</summary>
    public BattleLogicDefine.MissionConditionsType ConsitionType { get; }

    /// <summary>
    /// The three targets are independent integers: the constructor neither orders them nor checks
    /// that the condition type uses them, so a reader must choose by ConsitionType.
    /// </summary>
    public int TargetNum1 { get; }

    public int TargetNum2 { get; }

    public int TargetNum3 { get; }
}

/*
 * Describes one floor of a fighting road in an immutable row. It points by group id to the floor's
 * prizes and match rows instead of holding them. The constructor stores all ten integers as given,
 * and FightingRoadStageMasterFormatter handles them for MessagePack.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One floor of a fighting road.</summary>
[MessagePackFormatter(typeof(FightingRoadStageMasterFormatter))]
public sealed class FightingRoadStageMaster : IFightingRoadStageMaster
{
    public FightingRoadStageMaster(
        int fightingRoadStageId,
        int fightingRoadStageGroupId,
        int stageNum,
        int safety,
        int fightingRoadStagePrizeGroupId,
        int fightingRoadStageMatchGroupId,
        int goustCpuMaxStrikeWinNum,
        int presetCpuRate,
        int goustCpuRate,
        int playerBattleRate)
    {
        FightingRoadStageId = fightingRoadStageId;
        FightingRoadStageGroupId = fightingRoadStageGroupId;
        StageNum = stageNum;
        Safety = safety;
        FightingRoadStagePrizeGroupId = fightingRoadStagePrizeGroupId;
        FightingRoadStageMatchGroupId = fightingRoadStageMatchGroupId;
        GoustCpuMaxStrikeWinNum = goustCpuMaxStrikeWinNum;
        PresetCpuRate = presetCpuRate;
        GoustCpuRate = goustCpuRate;
        PlayerBattleRate = playerBattleRate;
    }

    public int FightingRoadStageId { get; }

    /// <summary>
    /// Shared by the floors of one road, while StageNum tells them apart within it.
    /// </summary>
    public int FightingRoadStageGroupId { get; }

    public int StageNum { get; }

    /// <summary>Above 0 marks a safety floor.</summary>
    public int Safety { get; }

    public int FightingRoadStagePrizeGroupId { get; }

    public int FightingRoadStageMatchGroupId { get; }

    public int GoustCpuMaxStrikeWinNum { get; }

    /// <summary>
    /// PresetCpuRate, GoustCpuRate and PlayerBattleRate are kept as given; nothing here makes them
    /// add up to a fixed total.
    /// </summary>
    public int PresetCpuRate { get; }

    public int GoustCpuRate { get; }

    public int PlayerBattleRate { get; }
}

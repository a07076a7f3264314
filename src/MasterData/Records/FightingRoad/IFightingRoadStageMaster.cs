/*
 * Gives read access to one floor of a fighting road.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "fighting_road_stage_m".</summary>
public interface IFightingRoadStageMaster
{
    int FightingRoadStageId { get; }
    int FightingRoadStageGroupId { get; }
    int StageNum { get; }
    /// <summary>
    /// Test this with &gt; 0 rather than == 1, since any positive value marks a safety floor.
    /// </summary>
    int Safety { get; }
    int FightingRoadStagePrizeGroupId { get; }
    int FightingRoadStageMatchGroupId { get; }
    int GoustCpuMaxStrikeWinNum { get; }
    int PresetCpuRate { get; }
    int GoustCpuRate { get; }
    int PlayerBattleRate { get; }
}

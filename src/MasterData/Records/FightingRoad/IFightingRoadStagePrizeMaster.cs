/*
 * Lets code read one floor prize and its group id without assigning them;
 * FightingRoadStagePrizeMaster implements it.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "fighting_road_stage_prize_m".</summary>
public interface IFightingRoadStagePrizeMaster
{
    int FightingRoadStagePrizeId { get; }
    int FightingRoadStagePrizeGroupId { get; }
    int PrizeCategory { get; }
    int PrizeValue { get; }
    int PrizeNum { get; }
    int ExValue { get; }
    int UnitClass { get; }
}

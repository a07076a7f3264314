namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "fighting_road_stage_match_m".</summary>
public interface IFightingRoadStageMasteratchMaster
{
    int FightingRoadStageMatchId { get; }
    int FightingRoadStageMatchGroupId { get; }
    int DeckGroupId { get; }
}

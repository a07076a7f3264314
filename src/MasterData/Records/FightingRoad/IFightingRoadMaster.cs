/*
 * Lets code read a fighting road's group ids, challenge recovery values and times without
 * assigning them; floors and banned classes have to be looked up through the group ids.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "fighting_road_m".</summary>
public interface IFightingRoadMaster
{
    int FightingRoadId { get; }
    int FightingRoadStageGroupId { get; }
    int FightingRoadBanUnitClassGroupId { get; }
    int RecoverChallengeUseCategory { get; }
    int RecoverChallengeUseValue { get; }
    int RecoverChallengeUseNum { get; }
    int RecoverChallengeUseExValue { get; }
    int RecoverChallengeNum { get; }
    DateTime OpenTime { get; }
    DateTime CloseTime { get; }
    DateTime EndTime { get; }
}

/*
 * Lets callers read a stage prize without depending on the class that stores it or on its
 * MessagePack formatter.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "quest_battle_stage_prize_m".</summary>
public interface IQuestBattleStagePrizeMaster
{
    int QuestBattleStagePrizeId { get; }
    int QuestBattleStagePrizeGroupId { get; }
    int PrizeCategory { get; }
    int PrizeValue { get; }
    int PrizeNum { get; }
    int ExValue { get; }
    int UnitClass { get; }
}

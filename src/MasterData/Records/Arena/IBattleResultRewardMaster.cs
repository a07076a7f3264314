/*
 * Exposes a reward window through getters alone; the daily times are texts that may be null, while
 * the opening and closing moments always have a value.
 */
namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "battle_result_reward_m".</summary>
public interface IBattleResultRewardMaster
{
    int BattleResultRewardId { get; }
    int Weekday { get; }
    string? StartTime { get; }
    string? EndTime { get; }
    DateTime OpenDateTime { get; }
    DateTime CloseDateTime { get; }
    int BattleResultRewardGroupId { get; }
    string? HomeMessageKey { get; }
    string? ArenaTopMessageKey { get; }
}

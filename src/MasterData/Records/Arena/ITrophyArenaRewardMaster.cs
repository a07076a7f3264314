namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "trophy_arena_reward_m".</summary>
public interface ITrophyArenaRewardMaster
{
    int TrophyArenaRewardId { get; }
    int Rate { get; }
    int TrophyArenaRewardGroupId { get; }
}

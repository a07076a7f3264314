namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "trophy_arena_reward_content_m".</summary>
public interface ITrophyArenaRewardContentMaster
{
    int TrophyArenaRewardContentId { get; }
    int GroupId { get; }
    int PrizeCategoryId { get; }
    int PrizeValue { get; }
    int PrizeNum { get; }
    int ExValue { get; }
}

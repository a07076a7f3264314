namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "battle_result_reward_detail_m".</summary>
public interface IBattleResultRewardDetailMaster
{
    int BattleResultRewardDetailId { get; }
    int BattleResultRewardGroupId { get; }
    int CategoryId { get; }
    int Value { get; }
    int Num { get; }
    int Lot { get; }
}

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "battle_pass_prize_m".</summary>
public interface IBattlePassPrizeMaster
{
    int BattlePassPrizeId { get; }
    int PrizeGroupId { get; }
    int PrizeType { get; }
    int PassLevel { get; }
    int PrizeCategoryId { get; }
    int PrizeValue { get; }
    int PrizeNum { get; }
    int ExValue { get; }
}

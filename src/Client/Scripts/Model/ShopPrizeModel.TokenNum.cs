using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

public sealed partial class ShopPrizeModel
{
    /// <summary>
    /// The G-coin amount is a base amount priced at the current exchange rate and rounded up; no
    /// rate is known yet, so it counts as 1.00. Other tokens' amounts are unchanged.
    /// </summary>
    public decimal PrizeTokenNum =>
        (BattleLogicDefine.FungibleTokenId)PrizeValue == BattleLogicDefine.FungibleTokenId.DrvToken ? decimal.Ceiling(BasePrizeTokenNum) : BasePrizeTokenNum;
}

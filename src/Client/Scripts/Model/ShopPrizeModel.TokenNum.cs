using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

public sealed partial class ShopPrizeModel
{
    /// <summary>
    /// The first token's amount is a base amount, priced at the shop's current exchange rate and
    /// rounded up; other tokens' amounts are unchanged.
    /// </summary>
    public decimal PrizeTokenNum =>
        (BattleLogicDefine.FungibleTokenId)PrizeValue == BattleLogicDefine.FungibleTokenId.DrvToken
            ? ShopManager.Ins.PriceCalculatedByDrvRate(BasePrizeTokenNum)
            : BasePrizeTokenNum;
}

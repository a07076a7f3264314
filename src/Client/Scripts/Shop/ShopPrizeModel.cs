using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

/// <summary>One prize or cost of a shop entry, over its server record.</summary>
public sealed class ShopPrizeModel(ProtoShopPrizeData? data)
{
    public enum CategoryType
    {
        Quorin = 1,
        Weapon = 2,
        Charm = 3,
        SkillCard = 4,
        Item = 5,
        Treasure = 6,
        Token = 7,
    }

    /// <summary>Which part of a token balance may pay a token cost.</summary>
    public enum TokenCostExValueType
    {
        None = 0,
        ExUCoin = 1,
        NotBonusUCoin = 2,
    }

    private readonly ProtoShopPrizeData _protoShopPrizeData = data ?? new ProtoShopPrizeData();

    public ProtoShopPrizeData ProtoShopPrizeData => _protoShopPrizeData;

    public int PurchasePrizeItemId => _protoShopPrizeData.PurchasePrizeItemId;

    public int PrizeCategoryId => _protoShopPrizeData.PrizeCategoryId;

    public int PrizeValue => _protoShopPrizeData.PrizeValue;

    public int PrizeNum => _protoShopPrizeData.PrizeNum;

    public int ExValue => _protoShopPrizeData.ExValue;

    public int ChestNum => _protoShopPrizeData.ChestNum;

    /// <summary>The record's token amount unchanged.</summary>
    public decimal BasePrizeTokenNum => _protoShopPrizeData.PrizeTokenNum;

    /// <summary>
    /// The G-coin amount is a base amount priced at the current exchange rate and rounded up; no
    /// rate is known here yet, so it counts as 1.00. Other tokens' amounts are unchanged.
    /// </summary>
    public decimal PrizeTokenNum =>
        (BattleLogicDefine.FungibleTokenId)PrizeValue == BattleLogicDefine.FungibleTokenId.DrvToken ? decimal.Ceiling(BasePrizeTokenNum) : BasePrizeTokenNum;
}

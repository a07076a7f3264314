/*
 * Brings back in one message what a ShopRequest can ask for: purchase and exchange entries, the
 * player's items and tokens, granted rewards and the daily-sale state. Lists and nested records
 * are nullable, and so are the list elements, so a reader must check both levels.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The shop lists and the outcome of an exchange or reroll.</summary>
[MessagePackObject]
public sealed class ShopResponse : IResponse
{
    [Key(0)] public ProtoPurchaseDisplayData?[]? PurchaseDisplayList { get; set; }
    [Key(1)] public ProtoExchengeDisplayData?[]? ExchengeDisplayList { get; set; }
    [Key(2)] public ProtoUserItemData?[]? UserItemList { get; set; }
    [Key(3)] public ProtoUserTokenData?[]? UserTokenList { get; set; }
    /// <summary>
    /// An array here, but a single record under the same name in StorePurchaseResponse, so the two
    /// cannot share reading code unchanged.
    /// </summary>
    [Key(4)] public ProtoUserTokenDetail?[]? UserTokenDetail { get; set; }
    [Key(5)] public ProtoShopRewardData?[]? ShopRewardList { get; set; }
    [Key(6)] public ProtoDairyShopCount?[]? DairyShopCount { get; set; }
    [Key(7)] public ProtoDairyRerollCostData? DairyRerollCost { get; set; }
    [Key(8)] public bool IsFirstLoseGachaFree { get; set; }
    [Key(9)] public ProtoGachaEffectData? GachaEffect { get; set; }
    [Key(10)] public MissionInfo?[]? ChangedMissions { get; set; }
    [Key(11)] public VirtualCurrencyExchangeRateResponse? VirtualCurrencyExchangeRateRes { get; set; }
    [Key(12)] public ProdPurchaseIAPData?[]? PurchaseIAPDList { get; set; }
}

/*
 * Returns items, tokens, rewards and an optional battle pass after a store purchase. Its keys
 * differ from those of ShopResponse: UserItemList is 0 here and 2 there.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>What the accepted purchase granted.</summary>
[MessagePackObject]
public sealed class StorePurchaseResponse : IResponse
{
    [Key(0)] public ProtoUserItemData?[]? UserItemList { get; set; }
    [Key(1)] public ProtoUserTokenData?[]? UserTokenList { get; set; }
    [Key(2)] public ProtoUserTokenDetail? UserTokenDetail { get; set; }
    [Key(3)] public ProtoShopRewardData?[]? ShopRewardList { get; set; }
    [Key(4)] public ProtoBattlePassData? BattlePass { get; set; }
}

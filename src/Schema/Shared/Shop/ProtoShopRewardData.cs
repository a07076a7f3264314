/*
 * Collects granted rewards by kind, one list for each. It is marked as a response of its own, yet
 * ShopResponse and StorePurchaseResponse also carry arrays of it in ShopRewardList.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>What one purchase or exchange granted.</summary>
[MessagePackObject]
public sealed class ProtoShopRewardData : IResponse
{
    [Key(0)] public ProtoPrizeRewardData?[]? RewardList { get; set; }
    [Key(1)] public ProtoUserNftUnitData?[]? UnitList { get; set; }
    [Key(2)] public ProtoUserNftWeaponData?[]? WeaponList { get; set; }
    [Key(3)] public ProtoUserNftCharmData?[]? CharmList { get; set; }
    [Key(4)] public ProtoUserSkillCardData?[]? SkillCardList { get; set; }
    [Key(5)] public ProtoPrizeCategoryData?[]? BonusItemList { get; set; }
}

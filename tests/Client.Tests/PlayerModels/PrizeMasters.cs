using Quorin.Client.Tests.MasterData;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.PlayerModels;

/// <summary>
/// One named row of each prize kind: unit 1 "Kaede", weapon 2 "Long Blade", charm 3 "Jade Ring",
/// skill card 4 "Slash" (growing for gold from level 5), item 5 "Forge Ember", chest 6, tokens 1 "Gear", 2 "Unity" and 7 "Drive",
/// profile banner 5 "Dawn" and badge 7 "Star".
/// </summary>
internal static class PrizeMasters
{
    public static MasterFixture Open()
    {
        var master = new MasterFixture(
            Rows<UnitMaster>(new { UnitId = 1, NameKey = "UNIT_1" }),
            Rows<WeaponMaster>(new { WeaponId = 2, NameKey = "WEAPON_2" }),
            Rows<CharmMaster>(new { CharmId = 3, NameKey = "CHARM_3" }),
            Rows<SkillCardMaster>(new { SkillCardId = 4, Rarity = 2 }),
            Rows<SkillCardGrowthMaster>(new { SkillCardGrowthId = 1, GroupId = 2, Level = 4 }, new { SkillCardGrowthId = 2, GroupId = 2, Level = 5, Gold = 100 }),
            Rows<SkillCardVariationMaster>(new { SkillCardVariationId = 40, BindSkillCardId = 4, NameKey = "CARD_4" }),
            Rows<ItemMaster>(new { ItemId = 5, NameKey = "ITEM_5" }),
            Rows<FungibleTokenMaster>(new { FungibleTokenId = 1, NameKey = "TOKEN_1" }, new { FungibleTokenId = 2, NameKey = "TOKEN_2" },
                new { FungibleTokenId = 7, NameKey = "TOKEN_7" }),
            Rows<TreasureChestMaster>(new { TreasureChestId = 6, Type = 3 }),
            Rows<ProfileBannerMaster>(new { ProfileBannerId = 5, NameKey = "BANNER_5" }),
            Rows<ProfileBadgeMaster>(new { ProfileBadgeId = 7, NameKey = "BADGE_7" }));
        master.Messages["UNIT_1"] = "Kaede";
        master.Messages["WEAPON_2"] = "Long Blade";
        master.Messages["CHARM_3"] = "Jade Ring";
        master.Messages["CARD_4"] = "Slash";
        master.Messages["ITEM_5"] = "Forge Ember";
        master.Messages["TOKEN_1"] = "Gear";
        master.Messages["TOKEN_2"] = "Unity";
        master.Messages["TOKEN_7"] = "Drive";
        master.Messages["BANNER_5"] = "Dawn";
        master.Messages["BADGE_7"] = "Star";
        return master;
    }
}

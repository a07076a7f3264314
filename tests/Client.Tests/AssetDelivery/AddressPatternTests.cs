/*
 * Checks the addresses that ResourceLoadUtil.Address builds for icons, images and banners. Simple
 * kinds join a folder, a prefix and an id padded to eight digits. A unit's face is the involved
 * case: its suffix depends on the unit master, the player's body parts and the special skill card
 * together. The data tables hold the address beside its expected text, and the private helpers
 * build units and parts with defaults that leave the optional suffixes off.
 */
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Quorin.Client.Tests.AssetDelivery;

public sealed class AddressPatternTests
{
    /// <summary>
    /// Weapons take their icon name as text: "310" is read as a number, while "sword" is not one
    /// and falls back to id 0. Passive takes a finished name and only adds the folder. Shop banners
    /// put the language after the padded id.
    /// </summary>
    public static TheoryData<string, string> Addresses => new()
    {
        { ResourceLoadUtil.Address.Item(123), "ItemIcons/itemicon_00000123" },
        { ResourceLoadUtil.Address.Token(7), "TokenIcons/tokenicon_00000007" },
        { ResourceLoadUtil.Address.Charm(4501), "CharmIcons/charmicon_00004501" },
        { ResourceLoadUtil.Address.Weapon("310"), "WeaponIcons/weaponicon_00000310" },
        { ResourceLoadUtil.Address.Weapon("sword"), "WeaponIcons/weaponicon_00000000" },
        { ResourceLoadUtil.Address.WeaponImage("310"), "WeaponImages/weaponimage_00000310" },
        { ResourceLoadUtil.Address.WeaponImage("sword"), "WeaponImages/weaponimage_00000000" },
        { ResourceLoadUtil.Address.CharmImage(4501), "CharmImages/charmimage_00004501" },
        { ResourceLoadUtil.Address.SkillDetail(20001), "SkillDetails/skilldetail_00020001" },
        { ResourceLoadUtil.Address.SkillCard(20001), "CardIcons/cardicon_00020001" },
        { ResourceLoadUtil.Address.TreasureChest(12), "TreasureChestIcons/treasureicon_00000012" },
        { ResourceLoadUtil.Address.TreasureBanner(3), "TreasureBanners/treasurebanner_00000003" },
        { ResourceLoadUtil.Address.TreasurePlate(3), "TreasureBanners/treasureplate_00000003" },
        { ResourceLoadUtil.Address.MarketMoney(0), "MarketMoneyIcons/marketmoneyicon_00000000" },
        { ResourceLoadUtil.Address.Passive("passiveicon_00000042"), "PassiveIcons/passiveicon_00000042" },
        { ResourceLoadUtil.Address.PassiveByRandomMode, "PassiveIcons/passiveicon_00000000" },
        { ResourceLoadUtil.Address.Shop(88), "ShopIcons/shopicon_00000088" },
        { ResourceLoadUtil.Address.ShopBanner(88, "ja"), "ShopBanners/shopbanner_00000088_ja" },
        { ResourceLoadUtil.Address.ShopLargeBanner(88, "en"), "ShopBanners/shopbanner_large_00000088_en" },
    };

    [Theory]
    [MemberData(nameof(Addresses))]
    public void Each_icon_kind_asks_for_its_address(string address, string expected) => Assert.Equal(expected, address);

    [Fact]
    public void A_weapon_without_an_icon_name_reads_as_zero() => Assert.Equal("WeaponIcons/weaponicon_00000000", ResourceLoadUtil.Address.Weapon(null));

    /// <summary>
    /// Without a special card there is no suffix. With one, a collaboration group or the Dragoon
    /// class gives 00 whatever the parts say. Otherwise the parts' Special is used, and missing
    /// parts or a Special of 0 fall back to the card's value, 5. Setting random1 puts body base 11
    /// and color 2 in front as 01102; adding random2 appends accessory 33 and color 4 as 03304.
    /// With random2 alone, a single block 00000 stands there instead.
    /// </summary>
    public static TheoryData<string, UnitMaster, ProtoUserNftBodyPartsData?, bool> UnitCases => new()
    {
        { "UnitIcons/uniticon_00001001", Unit(), Parts(special: 3), false },
        { "UnitIcons/uniticon_00001001_00", Unit(collaboGroup: 1), Parts(special: 3), true },
        { "UnitIcons/uniticon_00001001_00", Unit(unitClass: BattleLogicDefine.UnitClass.Dragoon), null, true },
        { "UnitIcons/uniticon_00001001_05", Unit(), null, true },
        { "UnitIcons/uniticon_00001001_05", Unit(), Parts(special: 0), true },
        { "UnitIcons/uniticon_00001001_02", Unit(), Parts(special: 2), true },
        { "UnitIcons/uniticon_00001001_01102_02", Unit(random1: 0), Parts(special: 2), true },
        { "UnitIcons/uniticon_00001001_01102_03304_02", Unit(random1: 0, random2: 7), Parts(special: 2), true },
        { "UnitIcons/uniticon_00001001_00000_02", Unit(random2: 4), Parts(special: 2), true },
    };

    [Theory]
    [MemberData(nameof(UnitCases))]
    public void A_unit_face_follows_its_special_card_and_body_parts(string expected, UnitMaster unit, ProtoUserNftBodyPartsData? parts, bool withSpecialCard)
    {
        // For the expected addresses, what counts is whether there is a card and that its
        // specialBodyPartsId is 5, the source of the 05 endings.
        var card = withSpecialCard ? new SkillCardMaster(9001, 1, default, BattleLogicDefine.UnitClass.Samurai, 9001, 0, specialBodyPartsId: 5, dropArena: 0) : null;
        Assert.Equal(expected, ResourceLoadUtil.Address.UnitIcon(unit, parts, card));
    }

    /// <summary>
    /// The numbers all differ, so a swapped part or color would show in the address.
    /// </summary>
    private static ProtoUserNftBodyPartsData Parts(int special) => new()
    {
        Special = special, BodyBase = 11, BodyBaseColor = 2, Accessory2 = 33, Accessory2Color = 4,
    };

    /// <summary>
    /// For random1 and random2, -1 means not set and 0 already counts as set, so a check for values
    /// above zero would lose the 01102 block. The iconId 1001 becomes 00001001 in the address.
    /// </summary>
    private static UnitMaster Unit(int collaboGroup = 0, BattleLogicDefine.UnitClass unitClass = BattleLogicDefine.UnitClass.Samurai, int random1 = -1, int random2 = -1) =>
        new(1, 1, "Unit", "UNIT", collaboGroup, 1, unitClass, default, iconId: 1001, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0m, 0m, 0, 0, 0, false, false, null, 100, false, 0, 0, 0, null, null, 0, 0, random1, random2, 0, 0);
}

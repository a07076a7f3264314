/*
 * Turns ids from master data into the address strings under which icon pictures are loaded. Most
 * methods only pad an id to eight digits behind a folder and a prefix, so 42 becomes
 * "ItemIcons/itemicon_00000042". Unit is the exception: it chooses among several address shapes by
 * the unit's master record, its special card and its token's body parts. The class holds no state,
 * and no method checks that a picture exists at the address.
 */
using System.Globalization;
using System.Text;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin.UI;

/// <summary>The asset addresses of the icon pictures.</summary>
public static partial class IconAddress
{
    public static string Item(int imageId) => Format("ItemIcons/itemicon_{0:D8}", imageId);

    public static string Token(int imageId) => Format("TokenIcons/tokenicon_{0:D8}", imageId);

    public static string Charm(int iconId) => Format("CharmIcons/charmicon_{0:00000000}", iconId);

    public static string Weapon(string? iconName) => Format("WeaponIcons/weaponicon_{0:00000000}", WeaponIconId(iconName));

    public static string WeaponImage(string? iconName) => Format("WeaponImages/weaponimage_{0:00000000}", WeaponIconId(iconName));

    public static string CharmImage(int iconId) => Format("CharmImages/charmimage_{0:00000000}", iconId);

    public static string SkillDetail(int cardIconId) => Format("SkillDetails/skilldetail_{0:00000000}", cardIconId);

    /// <summary>Weapon icon names are numbers; a name that is not one reads as 0.</summary>
    private static int WeaponIconId(string? iconName) =>
        int.TryParse(iconName, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;

    public static string SkillCard(int cardIconId) => Format("CardIcons/cardicon_{0:D8}", cardIconId);

    public static string TreasureChest(int id) => Format("TreasureChestIcons/treasureicon_{0:00000000}", id);

    public static string TreasureBanner(int imageId) => Format("TreasureBanners/treasurebanner_{0:D8}", imageId);

    public static string TreasurePlate(int imageId) => Format("TreasureBanners/treasureplate_{0:D8}", imageId);

    public static string MarketMoney(int id) => Format("MarketMoneyIcons/marketmoneyicon_{0:D8}", id);

    /// <summary>
    /// The name goes in unchanged, without padding, so it must already be the full picture name, as
    /// in PassiveByRandomMode.
    /// </summary>
    public static string Passive(string iconName) => "PassiveIcons/" + iconName;

    public const string PassiveByRandomMode = "PassiveIcons/passiveicon_00000000";

    public static string Shop(int imageId) => Format("ShopIcons/shopicon_{0:D8}", imageId);

    public static string ShopBanner(int imageId, string languageKey) => Format("ShopBanners/shopbanner_{0:D8}_{1}", imageId, languageKey);

    public static string ShopLargeBanner(int imageId, string languageKey) => Format("ShopBanners/shopbanner_large_{0:D8}_{1}", imageId, languageKey);

    /// <summary>The face of a unit, which depends on its special card and on the body parts of its token.</summary>
    public static string Unit(UnitMaster master, ProtoUserNftBodyPartsData? bodyParts, SkillCardMaster? specialCard)
    {
        // Without a special card the address has no suffix at all, and the body parts are ignored.
        if (specialCard == null) return Format("UnitIcons/uniticon_{0:D8}", master.IconId);
        var unitClass = (int)master.UnitClass;
        // These units take the fixed suffix "_00", whatever special part the token or card names.
        if (master.CollaboGroupId >= 1 || unitClass is 13 or 14) return Format("UnitIcons/uniticon_{0:D8}_00", master.IconId);
        var special = bodyParts?.Special ?? 0;
        // Missing body parts count as special 0, so the card's own part id fills the suffix
        // instead.
        if (special < 1) return Format("UnitIcons/uniticon_{0:D8}_{1:D2}", master.IconId, specialCard.SpecialBodyPartsId);
        // One non-negative entry is enough, since 0 is a valid part number (the body base) and a
        // negative one means no part.
        if (master.RandomPartsIconData1 >= 0 || master.RandomPartsIconData2 >= 0)
        {
            var parts = new StringBuilder();
            foreach (var part in new[] { master.RandomPartsIconData1, master.RandomPartsIconData2 })
            {
                if (part < 0) continue;
                var (id, colour) = BodyPart(bodyParts, part);
                // Each part adds three digits of id and two of colour, in master order. With icon
                // 12, parts 0 and -1, body base 5 in colour 3 and special 7, the address ends in
                // "uniticon_00000012_00503_07".
                parts.Append(Format("_{0:D3}{1:D2}", id, colour));
            }
            return Format("UnitIcons/uniticon_{0:D8}{1}_{2:D2}", master.IconId, parts.ToString(), special);
        }
        return Format("UnitIcons/uniticon_{0:D8}_{1:D2}", master.IconId, special);
    }

    /// <summary>
    /// An unlisted part number such as 4 gives (0, 0), which still adds "_00000" to the address
    /// rather than being left out.
    /// </summary>
    private static (int Id, int Colour) BodyPart(ProtoUserNftBodyPartsData? parts, int part) => parts is null ? (0, 0) : part switch
    {
        0 => (parts.BodyBase, parts.BodyBaseColor),
        1 => (parts.BodyPattern, parts.BodyPatternColor),
        2 => (parts.Accessory1, parts.Accessory1Color),
        3 => (parts.Shoes, parts.ShoesColor),
        6 => (parts.ShoesPattern, parts.ShoesPatternColor),
        7 => (parts.Accessory2, parts.Accessory2Color),
        _ => (0, 0),
    };

    private static string Format(string format, params object[] args) => string.Format(CultureInfo.InvariantCulture, format, args);
}

/*
 * Works out which body-part assets draw a unit and which icon shows its face. The GetBodyPartIDs
 * overloads gather parts, weapon and special index from their source and lead to
 * GetBodyPartIDsForBodyPartsPpecial, which weighs them against the unit's master row and fills an
 * array indexed by QuorinBodyParts. GetBodyPartsNameInner makes the single names. Icons take a
 * separate path: LoadUnitIcon asks Address.UnitIcon for an address that may encode some of the
 * parts. A null array means there is no unit to draw, while a null entry means that slot has no
 * asset.
 */
using System.Globalization;
using System.Text;
using Quorin.Engine.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Define;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using BattleUnitBodyPartsData = Velloran.Quorin.Api.BattleStreaming.Shared.BattleUnitBodyPartsData;

namespace Velloran.Quorin;

// A unit is drawn from body-part assets named "{class}_{part}_{id:00000}{special}", and units with
// individual parts have icons whose address encodes some of them.
public static partial class ResourceLoadUtil
{
    /// <summary>
    /// Indexed by the value of QuorinBodyParts, so order and count must follow the enum:
    /// ShoesPattern is 6 and finds "shoespattern". A new slot below Num needs its word here at the
    /// same position.
    /// </summary>
    private static readonly string[] PartWords = ["bodybase", "bodypattern", "accessory1", "shoes", "weapon", "eye", "shoespattern", "accessory2"];

    /// <summary>Dragoons and Amazones keep their eyes, whatever their special card.</summary>
    public static bool IsNotUseRandomEyeParts(UnitClass unitClass) => unitClass is UnitClass.Dragoon or UnitClass.Amazones;

    /// <summary>
    /// Takes the joined id, part type times 100 plus colour. Null stands for "no asset" in three
    /// cases: id 0, a slot out of range, and a unit without a class. The last two are also logged
    /// as errors.
    /// </summary>
    public static string? GetBodyPartsNameInner(UnitClass unitClass, QuorinBodyParts bodyParts, int bodyPartId, int speId)
    {
        // Checked before the slot and the class, so an unset part gives null without an error in
        // the log.
        if (bodyPartId == 0) return null;
        // Keeps None (-1), Num and values past it away from the PartWords index below.
        if (bodyParts is < QuorinBodyParts.BodyBase or >= QuorinBodyParts.Num)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "未対応のボディパーツ:{0}", bodyParts));
            return null;
        }
        // An index of 1 or more is written for any slot, 3 as "_03". Index 0 is written as "_00"
        // just for the eyes of the classes that keep them, and otherwise nothing is added.
        var special = speId >= 1 ? "_" + speId.ToString("00", CultureInfo.InvariantCulture)
            : speId == 0 && IsNotUseRandomEyeParts(unitClass) && bodyParts == QuorinBodyParts.Eye ? "_00"
            : "";
        // None is a real enum member, so without this test it would give a name starting with
        // "none".
        if (unitClass == UnitClass.None)
        {
            Debug.LogError(string.Format(CultureInfo.InvariantCulture, "未対応のクラス:{0}", unitClass));
            return null;
        }
        // The class word is the enum member's own name in lower case, so renaming a member of
        // UnitClass changes the asset names. A Dragoon's eye with id 101 and index 0 gives
        // "dragoon_eye_00101_00".
        return string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2:00000}{3}", unitClass.ToString().ToLowerInvariant(), PartWords[(int)bodyParts], bodyPartId, special);
    }

    /// <summary>None when the part or its colour is 0.</summary>
    public static string? GetBodyPartsName(UnitClass unitClass, QuorinBodyParts bodyParts, int baseType, int color) =>
        GetBodyPartsNameForSpecial(unitClass, bodyParts, baseType, color, 0);

    /// <summary>
    /// The last two digits hold the colour: type 12, colour 3 gives 1203. Colours must stay below
    /// 100, or they would run into the type: type 1 with colour 100 would read as 200.
    /// </summary>
    public static string? GetBodyPartsNameForSpecial(UnitClass unitClass, QuorinBodyParts bodyParts, int baseType, int color, int speId) =>
        baseType == 0 || color == 0 ? null : GetBodyPartsNameInner(unitClass, bodyParts, baseType * 100 + color, speId);

    /// <summary>The eight body-part names of a unit, by slot; none when the unit has no master row.</summary>
    public static string?[]? GetBodyPartIDsForBodyPartsPpecial(int unitMasterId, int weaponId, int specialIndex,
        int bodyBase, int bodyBaseColor, int bodyPattern, int bodyPatternColor, int accessory1, int accessory1Color,
        int accessory2, int accessory2Color, int shoes, int shoesColor, int shoesPattern, int shoesPatternColor)
    {
        // Null here says the unit is unknown; a known unit gets an array, even if its slots stay
        // empty.
        if (MasterDataManager.GetUnitMaster(unitMasterId) is not { } m) return null;
        var names = new string?[(int)QuorinBodyParts.Num];
        var unitClass = m.UnitClass;
        var isDragoon = unitClass == UnitClass.Dragoon;
        int eye, eyeColor;
        // When the master row names both a part and a colour, these replace what the caller passed
        // for the worn slots. Otherwise the caller's parts stand and the eyes start from 1 and 1.
        if (m.BodyParts >= 1 && m.BodyPartsColor >= 1)
        {
            bodyBase = bodyPattern = accessory1 = accessory2 = shoes = shoesPattern = m.BodyParts;
            // A Dragoon's worn parts take colour 1, while its eyes below keep the master colour.
            // With part 5 and colour 3, the parts become 501 and the eyes 503, unless the
            // plain-unit rule resets the eyes.
            bodyBaseColor = bodyPatternColor = accessory1Color = accessory2Color = shoesColor = shoesPatternColor = isDragoon ? 1 : m.BodyPartsColor;
            (eye, eyeColor) = (m.BodyParts, m.BodyPartsColor);
        }
        else
        {
            (eye, eyeColor) = (1, 1);
        }
        // Plain means rarity 0 and no collaboration group. It decides the eyes here and, further
        // down, whether the unit may bring its own weapon.
        var isPlain = m.Rarity == 0 && m.CollaboGroupId <= 0;
        // Plain units fall back to eye 101 even if the master row set another; Amazones are left
        // out and keep theirs.
        if (isPlain && unitClass != UnitClass.Amazones) (eye, eyeColor) = (1, 1);
        // Two negative values in the master row switch the worn parts off, even with the view flag
        // on. One value of 0 or more is enough to keep them.
        if (m.ApplyBodyPartsView && (m.BodyParts >= 0 || m.BodyPartsColor >= 0))
        {
            // By now the arguments hold either the master's or the caller's parts. A part or
            // colour of 0 leaves its slot null.
            names[(int)QuorinBodyParts.BodyBase] = GetBodyPartsName(unitClass, QuorinBodyParts.BodyBase, bodyBase, bodyBaseColor);
            names[(int)QuorinBodyParts.BodyPattern] = GetBodyPartsName(unitClass, QuorinBodyParts.BodyPattern, bodyPattern, bodyPatternColor);
            names[(int)QuorinBodyParts.Accessory1] = GetBodyPartsName(unitClass, QuorinBodyParts.Accessory1, accessory1, accessory1Color);
            names[(int)QuorinBodyParts.Accessory2] = GetBodyPartsName(unitClass, QuorinBodyParts.Accessory2, accessory2, accessory2Color);
            names[(int)QuorinBodyParts.Shoes] = GetBodyPartsName(unitClass, QuorinBodyParts.Shoes, shoes, shoesColor);
            names[(int)QuorinBodyParts.ShoesPattern] = GetBodyPartsName(unitClass, QuorinBodyParts.ShoesPattern, shoesPattern, shoesPatternColor);
        }
        // The weapon has its own flag and is filled even when both master part values are
        // negative.
        if (m.ApplyWeaponView)
        {
            // A worn weapon rules out the unit's own one: if its id has no master row, the slot
            // stays null and the branch below is not tried.
            if (weaponId >= 1)
            {
                if (MasterDataManager.GetWeaponMaster(weaponId) is { } weapon)
                {
                    // Weapons use colour 1, so body part 7 becomes 701. The 0 must be caught
                    // first, because 0 * 100 + 1 is 1 and would pass the id check as a real part.
                    names[(int)QuorinBodyParts.Weapon] = weapon.BodyPartsId == 0 ? null
                        : GetBodyPartsNameInner(unitClass, QuorinBodyParts.Weapon, weapon.BodyPartsId * 100 + 1, 0);
                }
            }
            else if (m.BodyParts >= 1 && !isPlain && m.BodyPartsColor >= 1)
            {
                // With no weapon worn, a unit that is not plain takes a weapon from its own part
                // number, a Dragoon again in colour 1.
                names[(int)QuorinBodyParts.Weapon] = GetBodyPartsNameInner(unitClass, QuorinBodyParts.Weapon, m.BodyParts * 100 + (isDragoon ? 1 : m.BodyPartsColor), 0);
            }
        }
        // The same pair of negatives that skipped the worn parts also skips the eyes, so at most
        // the weapon slot is filled here.
        if (m.BodyParts < 0 && m.BodyPartsColor < 0) return names;
        if (IsNotUseRandomEyeParts(unitClass))
        {
            // Index 0 makes the name end in "_00" for these classes, and the special index is
            // ignored.
            names[(int)QuorinBodyParts.Eye] = GetBodyPartsNameInner(unitClass, QuorinBodyParts.Eye, eye * 100 + eyeColor, 0);
        }
        else if (specialIndex >= 1)
        {
            // Other classes get eyes only with a special index of 1 or more; at 0 the slot stays
            // null. Units of a collaboration group use index 1 whatever the card says: with eye
            // 101, index 4 gives "_04" normally and "_01" for them.
            names[(int)QuorinBodyParts.Eye] = GetBodyPartsNameInner(unitClass, QuorinBodyParts.Eye, eye * 100 + eyeColor, m.CollaboGroupId < 1 ? specialIndex : 1);
        }
        return names;
    }

    /// <summary>The names with the special index of the special card's master row (0 without one).</summary>
    public static string?[]? GetBodyPartIDs(int unitMasterId, int weaponId, int specialCardId,
        int bodyBase, int bodyBaseColor, int bodyPattern, int bodyPatternColor, int accessory1, int accessory1Color,
        int accessory2, int accessory2Color, int shoes, int shoesColor, int shoesPattern, int shoesPatternColor, bool ignoreMaster = false) =>
        GetBodyPartIDsForBodyPartsPpecial(unitMasterId, weaponId, SpecialIndexOf(specialCardId),
            bodyBase, bodyBaseColor, bodyPattern, bodyPatternColor, accessory1, accessory1Color,
            accessory2, accessory2Color, shoes, shoesColor, shoesPattern, shoesPatternColor);

    /// <summary>With body-part data, its parts and its special index; without, no parts.</summary>
    public static string?[]? GetBodyPartIDs(ProtoUserNftBodyPartsData? bodyPartsData, int unitMasterId, int weaponId, int specialCard, bool ignoreMaster = false) =>
        bodyPartsData is { } d
            ? GetBodyPartIDsForBodyPartsPpecial(unitMasterId, weaponId, d.Special, d.BodyBase, d.BodyBaseColor, d.BodyPattern, d.BodyPatternColor,
                d.Accessory1, d.Accessory1Color, d.Accessory2, d.Accessory2Color, d.Shoes, d.ShoesColor, d.ShoesPattern, d.ShoesPatternColor)
            : GetBodyPartIDs(unitMasterId, weaponId, specialCard, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, ignoreMaster);

    /// <summary>The names of a battle formation's unit; its special index falls back on its special card's row.</summary>
    public static string?[]? GetBodyPartIDs(BattleFormationParameter? formation)
    {
        // A missing formation gives null, as an unknown unit does, so callers have one case to
        // test.
        if (formation is null) return null;
        var unitId = formation.GetUnitMasterId();
        // A missing weapon or special card counts as id 0, which the steps below read as "none".
        var weaponId = formation.Weapon?.WeaponId ?? 0;
        var specialCardId = formation.Special?.CardId ?? 0;
        // Without part data the zeros leave the worn slots empty, unless the master row brings its
        // own parts.
        if (formation.Unit?.BodyPartsData is not { } d) return GetBodyPartIDs(unitId, weaponId, specialCardId, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);
        // The data's own index wins when it is 1 or more. The overload that takes
        // ProtoUserNftBodyPartsData has no such fallback and passes the index on as it is.
        var specialIndex = d.Special >= 1 ? d.Special : SpecialIndexOf(specialCardId);
        return GetBodyPartIDsForBodyPartsPpecial(unitId, weaponId, specialIndex, d.BodyBase, d.BodyBaseColor, d.BodyPattern, d.BodyPatternColor,
            d.Accessory1, d.Accessory1Color, d.Accessory2, d.Accessory2Color, d.Shoes, d.ShoesColor, d.ShoesPattern, d.ShoesPatternColor);
    }

    /// <summary>The part value of a worn slot; 0 for the weapon, the eyes and anything else.</summary>
    public static int NftBodyParts(ProtoUserNftBodyPartsData? data, QuorinBodyParts slot) => data is null ? 0 : slot switch
    {
        QuorinBodyParts.BodyBase => data.BodyBase,
        QuorinBodyParts.BodyPattern => data.BodyPattern,
        QuorinBodyParts.Accessory1 => data.Accessory1,
        QuorinBodyParts.Shoes => data.Shoes,
        QuorinBodyParts.ShoesPattern => data.ShoesPattern,
        QuorinBodyParts.Accessory2 => data.Accessory2,
        _ => 0,
    };

    /// <summary>
    /// Mirrors NftBodyParts slot for slot; keep the two in step, since RandomBodyPartsStr pairs
    /// their answers for the same slot.
    /// </summary>
    public static int NftBodyPartsColor(ProtoUserNftBodyPartsData? data, QuorinBodyParts slot) => data is null ? 0 : slot switch
    {
        QuorinBodyParts.BodyBase => data.BodyBaseColor,
        QuorinBodyParts.BodyPattern => data.BodyPatternColor,
        QuorinBodyParts.Accessory1 => data.Accessory1Color,
        QuorinBodyParts.Shoes => data.ShoesColor,
        QuorinBodyParts.ShoesPattern => data.ShoesPatternColor,
        QuorinBodyParts.Accessory2 => data.Accessory2Color,
        _ => 0,
    };

    /// <summary>"_{part:D3}{colour:D2}" for each of the two slots that is 0 or more.</summary>
    public static string RandomBodyPartsStr(ProtoUserNftBodyPartsData? data, int data1, int data2)
    {
        var text = new StringBuilder();
        // The order counts, as it becomes the order in the icon's file name: data1 is written
        // before data2.
        foreach (var slot in new[] { data1, data2 })
        {
            // A negative slot is skipped altogether, underscore included, while slot 0 is BodyBase
            // and is written.
            if (slot < 0) continue;
            // With part 12 and colour 3 in BodyBase, slot 0 adds "_01203". Missing data, or a slot
            // without a worn part such as Weapon, adds "_00000".
            text.Append(CultureInfo.InvariantCulture, $"_{NftBodyParts(data, (QuorinBodyParts)slot):D3}{NftBodyPartsColor(data, (QuorinBodyParts)slot):D2}");
        }
        return text.ToString();
    }

    /// <summary>The unit's icon, drawn from its special card and its individual parts; a missing icon shows no error dialog.</summary>
    public static AssetLoadHandle<Sprite> LoadUnitIcon(AssetLoader loader, UnitMaster unitMaster, ProtoUserNftBodyPartsData? bodyParts, SkillCardMaster? specialCardMaster, Action<bool, Sprite?>? result = null) =>
        LoadAsync(loader, Address.UnitIcon(unitMaster, bodyParts, specialCardMaster), result, ignoreErrorModal: true);

    /// <summary>The same for the battle's copy of the body parts, read field by field.</summary>
    public static AssetLoadHandle<Sprite> LoadUnitIcon(AssetLoader loader, UnitMaster unitMaster, BattleUnitBodyPartsData? bodyParts, SkillCardMaster? specialCardMaster, Action<bool, Sprite?>? result = null) =>
        LoadUnitIcon(loader, unitMaster, bodyParts is null ? null : new ProtoUserNftBodyPartsData
        {
            Special = bodyParts.Special,
            BodyBase = bodyParts.BodyBase,
            BodyBaseColor = bodyParts.BodyBaseColor,
            BodyPattern = bodyParts.BodyPattern,
            BodyPatternColor = bodyParts.BodyPatternColor,
            Accessory1 = bodyParts.Accessory1,
            Accessory1Color = bodyParts.Accessory1Color,
            Accessory2 = bodyParts.Accessory2,
            Accessory2Color = bodyParts.Accessory2Color,
            Shoes = bodyParts.Shoes,
            ShoesColor = bodyParts.ShoesColor,
            ShoesPattern = bodyParts.ShoesPattern,
            ShoesPatternColor = bodyParts.ShoesPatternColor,
        }, specialCardMaster, result);

    /// <summary>The special card's body-parts index; 0 for no card (0), which is not looked up.</summary>
    private static int SpecialIndexOf(int specialCardId) => specialCardId > 0 ? MasterDataManager.GetSkillCardMaster(specialCardId)?.SpecialBodyPartsId ?? 0 : 0;

    public static partial class Address
    {
        /// <summary>The face of a unit, which depends on its special card and on the body parts of its token.</summary>
        public static string UnitIcon(UnitMaster master, ProtoUserNftBodyPartsData? bodyParts, SkillCardMaster? specialCard)
        {
            // The tests run from least to most specific, and their order matters. With no card the
            // address ends at the icon number, even if the token has a special index.
            if (specialCard == null) return Format("UnitIcons/uniticon_{0:D8}", master.IconId);
            // These units have one face for any card, so the token's parts are not looked at.
            if (master.CollaboGroupId >= 1 || IsNotUseRandomEyeParts(master.UnitClass)) return Format("UnitIcons/uniticon_{0:D8}_00", master.IconId);
            var special = bodyParts?.Special ?? 0;
            // A token without its own index takes the card's, and its individual parts are then
            // left out of the address.
            if (special < 1) return Format("UnitIcons/uniticon_{0:D8}_{1:D2}", master.IconId, specialCard.SpecialBodyPartsId);
            // One slot of 0 or more is enough, since RandomBodyPartsStr skips the negative one.
            if (master.RandomPartsIconData1 >= 0 || master.RandomPartsIconData2 >= 0)
            {
                // Parts come before the special index: icon 1001, slots 0 and -1, BodyBase 12 in
                // colour 3 and index 4 give "UnitIcons/uniticon_00001001_01203_04".
                return Format("UnitIcons/uniticon_{0:D8}{1}_{2:D2}", master.IconId, RandomBodyPartsStr(bodyParts, master.RandomPartsIconData1, master.RandomPartsIconData2), special);
            }
            // With both slots negative the face depends on the token's index alone, as in
            // "uniticon_00001001_04".
            return Format("UnitIcons/uniticon_{0:D8}_{1:D2}", master.IconId, special);
        }
    }
}

/*
 * Describes one weapon at one rarity as an immutable row with class, texts, grouping, art and
 * growth columns. The constructor copies each argument unchanged into a get-only property.
 * MessagePack works through WeaponMasterFormatter, while other code can read the row as
 * IWeaponMaster.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One weapon at one rarity.</summary>
[MessagePackFormatter(typeof(WeaponMasterFormatter))]
public sealed class WeaponMaster : IWeaponMaster
{
    /// <summary>
    /// The order differs from CharmMaster, with texts before the group ids, so do not copy an
    /// argument list from one to the other.
    /// </summary>
    public WeaponMaster(
        int weaponId,
        BattleLogicDefine.UnitClass unitClass,
        string? nameJp,
        string? nameEn,
        string? nameKey,
        string? descriptionJp,
        string? descriptionEn,
        int weaponGroupId,
        int weaponSubGroupId,
        int rarity,
        int rarityUpGroup,
        int weaponMobFlg,
        string? iconName,
        int bodyPartsId,
        int growthGroupId,
        int upperEquipGrowthGroupId,
        int nftSaleStatus,
        int disassembleStatus)
    {
        WeaponId = weaponId;
        UnitClass = unitClass;
        NameJp = nameJp;
        NameEn = nameEn;
        NameKey = nameKey;
        DescriptionJp = descriptionJp;
        DescriptionEn = descriptionEn;
        WeaponGroupId = weaponGroupId;
        WeaponSubGroupId = weaponSubGroupId;
        Rarity = rarity;
        RarityUpGroup = rarityUpGroup;
        WeaponMobFlg = weaponMobFlg;
        IconName = iconName;
        BodyPartsId = bodyPartsId;
        GrowthGroupId = growthGroupId;
        UpperEquipGrowthGroupId = upperEquipGrowthGroupId;
        NftSaleStatus = nftSaleStatus;
        DisassembleStatus = disassembleStatus;
    }

    public int WeaponId { get; }

    public BattleLogicDefine.UnitClass UnitClass { get; }

    /// <summary>
    /// This and the other text columns may be null and are stored that way, so a reader needs its
    /// own fallback.
    /// </summary>
    public string? NameJp { get; }

    public string? NameEn { get; }

    public string? NameKey { get; }

    public string? DescriptionJp { get; }

    public string? DescriptionEn { get; }

    public int WeaponGroupId { get; }

    /// <summary>
    /// RarityUpGroup holds values of this column: a weapon with RarityUpGroup 7 finds its next
    /// rarity among rows whose WeaponSubGroupId is 7. Renumbering a sub group therefore affects
    /// both columns.
    /// </summary>
    public int WeaponSubGroupId { get; }

    public int Rarity { get; }

    /// <summary>The WeaponSubGroupId among whose weapons the next rarity is found.</summary>
    public int RarityUpGroup { get; }

    public int WeaponMobFlg { get; }

    /// <summary>The icon and image number, written as text.</summary>
    public string? IconName { get; }

    public int BodyPartsId { get; }

    public int GrowthGroupId { get; }

    public int UpperEquipGrowthGroupId { get; }

    public int NftSaleStatus { get; }

    public int DisassembleStatus { get; }
}

/*
 * Describes one weapon: the class it belongs to, its texts and icon, and the groups that place it
 * for growth and rarity.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "weapon_m".</summary>
public interface IWeaponMaster
{
    int WeaponId { get; }
    BattleLogicDefine.UnitClass UnitClass { get; }
    string? NameJp { get; }
    string? NameEn { get; }
    string? NameKey { get; }
    /// <summary>
    /// Unlike the name, the description has no key column, only these two nullable texts.
    /// </summary>
    string? DescriptionJp { get; }
    string? DescriptionEn { get; }
    int WeaponGroupId { get; }
    int WeaponSubGroupId { get; }
    int Rarity { get; }
    int RarityUpGroup { get; }
    /// <summary>
    /// The flag and status columns are ints, so a test must compare them with a number.
    /// </summary>
    int WeaponMobFlg { get; }
    string? IconName { get; }
    int BodyPartsId { get; }
    int GrowthGroupId { get; }
    int UpperEquipGrowthGroupId { get; }
    int NftSaleStatus { get; }
    int DisassembleStatus { get; }
}

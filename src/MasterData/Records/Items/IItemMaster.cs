/*
 * Gives read access to an item's names, type, descriptions and limits.
 */
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "item_m".</summary>
public interface IItemMaster
{
    int ItemId { get; }
    string? NameJp { get; }
    string? NameEn { get; }
    string? NameKey { get; }
    string? NameKanaJp { get; }
    string? NameKanaEn { get; }
    BattleLogicDefine.ItemType Type { get; }
    string? DescriptionJp { get; }
    string? DescriptionEn { get; }
    string? DescriptionKey { get; }
    int ImageId { get; }
    /// <summary>
    /// Check for values below 1 before comparing: with 0, a plain count &gt;= MaxNum test would
    /// call every stock full.
    /// </summary>
    int MaxNum { get; }
    int OverflowType { get; }
}

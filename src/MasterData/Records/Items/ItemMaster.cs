/*
 * Describes one kind of item in an immutable row: names, readings, type, descriptions, image and
 * holding limit. The constructor stores the values unchanged, and ItemMasterFormatter handles them
 * for MessagePack. The row only states the limit; counting what a player holds happens elsewhere.
 */
using MessagePack;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One kind of item the player can hold.</summary>
[MessagePackFormatter(typeof(ItemMasterFormatter))]
public sealed class ItemMaster : IItemMaster
{
    /// <summary>
    /// The type parameter splits the strings into five names and three descriptions, and a swap
    /// within either run still compiles.
    /// </summary>
    public ItemMaster(
        int itemId,
        string? nameJp,
        string? nameEn,
        string? nameKey,
        string? nameKanaJp,
        string? nameKanaEn,
        BattleLogicDefine.ItemType type,
        string? descriptionJp,
        string? descriptionEn,
        string? descriptionKey,
        int imageId,
        int maxNum,
        int overflowType)
    {
        ItemId = itemId;
        NameJp = nameJp;
        NameEn = nameEn;
        NameKey = nameKey;
        NameKanaJp = nameKanaJp;
        NameKanaEn = nameKanaEn;
        Type = type;
        DescriptionJp = descriptionJp;
        DescriptionEn = descriptionEn;
        DescriptionKey = descriptionKey;
        ImageId = imageId;
        MaxNum = maxNum;
        OverflowType = overflowType;
    }

    public int ItemId { get; }

    public string? NameJp { get; }

    public string? NameEn { get; }

    public string? NameKey { get; }

    public string? NameKanaJp { get; }

    public string? NameKanaEn { get; }

    public BattleLogicDefine.ItemType Type { get; }

    public string? DescriptionJp { get; }

    public string? DescriptionEn { get; }

    public string? DescriptionKey { get; }

    public int ImageId { get; }

    /// <summary>The most a player can hold; below 1 there is no limit.</summary>
    public int MaxNum { get; }

    /// <summary>
    /// A plain int, unlike Type, so the compiler does not tie it to a set of named values.
    /// </summary>
    public int OverflowType { get; }
}

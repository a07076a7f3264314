/*
 * Holds a fungible token's id, names and image id in an immutable row, with MessagePack going
 * through FungibleTokenMasterFormatter.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One of the game's fungible tokens.</summary>
[MessagePackFormatter(typeof(FungibleTokenMasterFormatter))]
public sealed class FungibleTokenMaster : IFungibleTokenMaster
{
    public FungibleTokenMaster(
        int fungibleTokenId,
        string? nameJp,
        string? nameEn,
        string? nameKey,
        int imageId)
    {
        FungibleTokenId = fungibleTokenId;
        NameJp = nameJp;
        NameEn = nameEn;
        NameKey = nameKey;
        ImageId = imageId;
    }

    /// <summary>A value of BattleLogicDefine.FungibleTokenId.</summary>
    public int FungibleTokenId { get; }

    /// <summary>
    /// IFungibleTokenMaster leaves out the names and ImageId, so code that needs them must hold
    /// this class.
    /// </summary>
    public string? NameJp { get; }

    public string? NameEn { get; }

    public string? NameKey { get; }

    public int ImageId { get; }
}

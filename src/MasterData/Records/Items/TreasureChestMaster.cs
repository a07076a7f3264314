/*
 * Describes one kind of chest or NFT box in an immutable row. The constructor copies its values as
 * given, and TreasureChestMasterFormatter serves MessagePack.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>One kind of treasure chest or NFT box.</summary>
[MessagePackFormatter(typeof(TreasureChestMasterFormatter))]
public sealed class TreasureChestMaster : ITreasureChestMaster
{
    /// <summary>
    /// Type arrives as a plain int, so a number without a listed kind, such as 7, is stored without
    /// an error.
    /// </summary>
    public TreasureChestMaster(
        int treasureChestId,
        int type,
        int imageId,
        int effectScale,
        string? animeName,
        string? treasureName,
        string? treasureExplanation)
    {
        TreasureChestId = treasureChestId;
        Type = type;
        ImageId = imageId;
        EffectScale = effectScale;
        AnimeName = animeName;
        TreasureName = treasureName;
        TreasureExplanation = treasureExplanation;
    }

    public int TreasureChestId { get; }

    /// <summary>NftBoxQuorin 1, DiamondShape 2, Normal 3, NftBoxWeapon 4, NftBoxCharm 5, NftBoxHalloween 6, NftBoxCapsule 10.</summary>
    public int Type { get; }

    public int ImageId { get; }

    public int EffectScale { get; }

    /// <summary>
    /// May be null, as may TreasureName and TreasureExplanation, so check before use.
    /// </summary>
    public string? AnimeName { get; }

    public string? TreasureName { get; }

    public string? TreasureExplanation { get; }
}

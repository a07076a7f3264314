/*
 * Carries one burn result row as an immutable object. Values enter through the constructor, stay
 * fixed afterwards, and are read through the class or IBurnMaster. MessagePack goes through
 * BurnMasterFormatter, so a new column has to be handled there too.
 */
using MessagePack;
using Velloran.Quorin.MasterData.Formatters;

namespace Velloran.Quorin.MasterData;

/// <summary>What burning an NFT unit, weapon or charm of one rarity gives.</summary>
[MessagePackFormatter(typeof(BurnMasterFormatter))]
public sealed class BurnMaster : IBurnMaster
{
    public BurnMaster(
        int burnId,
        int nftType,
        int rarity,
        int isEx,
        int nftSaleStatus,
        int mrv,
        int gold,
        int prizeCategoryId,
        int prizeValue,
        int prizeNum)
    {
        BurnId = burnId;
        NftType = nftType;
        Rarity = rarity;
        IsEx = isEx;
        NftSaleStatus = nftSaleStatus;
        Mrv = mrv;
        Gold = gold;
        PrizeCategoryId = prizeCategoryId;
        PrizeValue = prizeValue;
        PrizeNum = prizeNum;
    }

    public int BurnId { get; }

    /// <summary>1 a unit, 2 a weapon, 3 a charm.</summary>
    public int NftType { get; }

    public int Rarity { get; }

    /// <summary>
    /// Kept as an int rather than a bool, so callers compare it with a number.
    /// </summary>
    public int IsEx { get; }

    public int NftSaleStatus { get; }

    public int Mrv { get; }

    public int Gold { get; }

    /// <summary>
    /// PrizeCategoryId, PrizeValue and PrizeNum are stored apart from Mrv and Gold.
    /// </summary>
    public int PrizeCategoryId { get; }

    public int PrizeValue { get; }

    public int PrizeNum { get; }
}

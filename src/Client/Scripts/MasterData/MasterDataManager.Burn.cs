using Velloran.Quorin.MasterData.Tables;

namespace Velloran.Quorin.MasterData;

// What burning an NFT unit, weapon or charm of a rarity and sale status gives, regular or extra.
public static partial class MasterDataManager
{
    /// <summary>The kind of NFT item a burn row is for.</summary>
    public enum BurnMasterNftType
    {
        Quorin = 1,
        Weapon = 2,
        Charm = 3,
    }

    public static RangeView<BurnMaster> GetBurnMasters => Db.BurnMasterTable.All;

    /// <summary>The burn row of the combination, else a miss report and null.</summary>
    public static BurnMaster? GetBurnMaster(BurnMasterNftType nftType, int rarity, int nft_sale_status, bool is_ex)
    {
        var row = FindBurnMaster(nftType, rarity, nft_sale_status, is_ex);
        if (row is null)
        {
            ReportMissFormat("burn_mにNftType={0}, Rarity={1} NftSaleStatus={2}のデータがない", nftType, rarity, nft_sale_status);
        }
        return row;
    }

    /// <summary>Whether the combination may be burnt; never reported.</summary>
    public static bool ExistBurnMaster(BurnMasterNftType nftType, int rarity, int nft_sale_status, bool is_ex) =>
        FindBurnMaster(nftType, rarity, nft_sale_status, is_ex) is not null;

    /// <summary>An extra row is one whose IsEx is above 0.</summary>
    private static BurnMaster? FindBurnMaster(BurnMasterNftType nftType, int rarity, int nft_sale_status, bool is_ex) =>
        Db.BurnMasterTable.All.FirstOrDefault(b => b.NftType == (int)nftType && b.Rarity == rarity
            && b.NftSaleStatus == nft_sale_status && b.IsEx > 0 == is_ex);
}

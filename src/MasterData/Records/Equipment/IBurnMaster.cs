namespace Velloran.Quorin.MasterData;

/// <summary>Read-only view of a row of "burn_m".</summary>
public interface IBurnMaster
{
    int BurnId { get; }
    int NftType { get; }
    int Rarity { get; }
    int IsEx { get; }
    int NftSaleStatus { get; }
    int Mrv { get; }
    int Gold { get; }
    int PrizeCategoryId { get; }
    int PrizeValue { get; }
    int PrizeNum { get; }
}

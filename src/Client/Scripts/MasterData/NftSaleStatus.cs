namespace Velloran.Quorin;

/// <summary>Whether an NFT item was sold, as the master rows number it.</summary>
public enum NftSaleStatus
{
    Sale = 1,
    NotSale = 9,
}

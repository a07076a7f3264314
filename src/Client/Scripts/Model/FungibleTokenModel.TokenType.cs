namespace Velloran.Quorin;

public sealed partial class FungibleTokenModel
{
    /// <summary>How a part of a token balance was obtained.</summary>
    public enum TokenType
    {
        None = 0,
        Earn = 1,
        Purchase = 2,
        EarnBonus = 3,
        CreditCardPurchase = 4,
        CryptoPurchase = 5,
        WithDrawable = 6,
        Bonus = 7,
        Nft_Trade = 8,
    }
}

using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

// Sums keep every decimal place; only the text forms floor the amount.
public sealed partial class UserDataManager
{
    /// <summary>The balance of one token type of the token; 0 when none.</summary>
    public decimal GetToken(int tokenId, FungibleTokenModel.TokenType tokenType) =>
        FungibleTokenList.List.Find(token => token.TokenId == tokenId && token.Type == tokenType)?.Num ?? 0m;

    /// <summary>The token's balance summed over all token types.</summary>
    public decimal GetTokenAllTypeCount(int tokenId) => SumOf(tokenId, static _ => true);

    /// <summary>The part of the token's balance that can be exchanged for money.</summary>
    public decimal GetTokenAllTypeCountExchangeMoney(int tokenId) => SumOf(tokenId, static token => token.IsItPossibleToExchangeMoney);

    /// <summary>The part of the token's balance that is not bonus, usable for NFT gacha.</summary>
    public decimal GetTokenNotBonusTypeCount(int tokenId) => SumOf(tokenId, static token => token.IsItPossibleNFTGachaMoney);

    public decimal GetUtToken() => GetTokenAllTypeCount((int)BattleLogicDefine.FungibleTokenId.UtToken);

    public decimal GetUtToken(FungibleTokenModel.TokenType tokenType) => GetToken((int)BattleLogicDefine.FungibleTokenId.UtToken, tokenType);

    public decimal GetDrvToken() => GetTokenAllTypeCount((int)BattleLogicDefine.FungibleTokenId.DrvToken);

    public string GetTokenString(int tokenId, FungibleTokenModel.TokenType tokenType) => UIUtil.CommaSeparated(GetToken(tokenId, tokenType));

    public string GetTokenAllTypeCountString(int tokenId) => UIUtil.CommaSeparated(GetTokenAllTypeCount(tokenId));

    public string GetUtTokenString() => UIUtil.CommaSeparated(GetUtToken());

    public string GetUtTokenString(FungibleTokenModel.TokenType tokenType) => UIUtil.CommaSeparated(GetUtToken(tokenType));

    public string GetDrvTokenString() => UIUtil.CommaSeparated(GetDrvToken());

    public FungibleTokenDetailModel? GetFungibleTokenDetailModel(int tokenId) =>
        FungibleTokenDetailList.List.Find(detail => detail.TokenId == tokenId);

    public FungibleTokenDetailModel? GetFungibleUtTokenDetailModel() => GetFungibleTokenDetailModel((int)BattleLogicDefine.FungibleTokenId.UtToken);

    public FungibleTokenDetailModel? GetFungibleDrvTokenDetailModel() => GetFungibleTokenDetailModel((int)BattleLogicDefine.FungibleTokenId.DrvToken);

    private decimal SumOf(int tokenId, Func<FungibleTokenModel, bool> counts)
    {
        var sum = 0m;
        foreach (var token in FungibleTokenList.List)
        {
            if (token.TokenId == tokenId && counts(token)) sum += token.Num;
        }
        return sum;
    }
}

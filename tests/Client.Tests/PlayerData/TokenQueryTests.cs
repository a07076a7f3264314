/*
 * Checks the token queries of the store and the models behind them: sums per token, the amount of
 * a single type, floored texts, what each token type may pay for, and the wallet details. Balances
 * enter through the scope's HoldTokens as entries of token, type and amount, and one token may
 * have several entries. The sum queries add up entries and differ in the types they let in, while
 * a query for one type stops at the first match. Details are a separate list and have to be filled
 * on their own.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.FungibleTokenModel.TokenType;

namespace Quorin.Client.Tests.PlayerData;

public sealed class TokenQueryTests : IDisposable
{
    /// <summary>
    /// These ids must match the ones behind the store's Drv and Ut getters, since the tests hold
    /// balances under them and read them back by getter.
    /// </summary>
    private const int Drv = 1;
    private const int Ut = 2;

    private readonly PlayerDataScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void Sums_by_token_keep_every_decimal_and_count_only_the_types_each_query_names()
    {
        // All types of token 1 give 10.25 + 4.5 + 0.125 = 14.875, and without the bonus 10.375.
        // Only the earned 10.25 counts as exchangeable for money. The 1000 of token 2 must not
        // leak into any of these sums.
        _scope.HoldTokens((Drv, Earn, 10.25m), (Drv, Bonus, 4.5m), (Ut, Earn, 1000m), (Drv, Purchase, 0.125m));
        var store = _scope.Store;

        Assert.Equal(14.875m, store.GetDrvToken());
        Assert.Equal(14.875m, store.GetTokenAllTypeCount(Drv));
        Assert.Equal(10.25m, store.GetTokenAllTypeCountExchangeMoney(Drv));
        Assert.Equal(10.375m, store.GetTokenNotBonusTypeCount(Drv));
        Assert.Equal(1000m, store.GetUtToken());
        Assert.Equal(0m, store.GetTokenAllTypeCount(3));
    }

    [Fact]
    public void One_type_of_a_token_answers_its_first_entry_or_0()
    {
        // Token 2 has two earned entries. The query for one type gives the first, 7, and not their
        // sum of 107.
        _scope.HoldTokens((Ut, Earn, 7m), (Ut, Bonus, 3m), (Ut, Earn, 100m));
        var store = _scope.Store;

        Assert.Equal(7m, store.GetToken(Ut, Earn));
        Assert.Equal(3m, store.GetUtToken(Bonus));
        Assert.Equal(0m, store.GetToken(Ut, Purchase));
        Assert.Equal(0m, store.GetToken(Drv, Earn));
    }

    [Fact]
    public void Texts_floor_the_amount_and_separate_the_thousands()
    {
        // The sum is taken before the floor: 999.5 + 1000.6 = 2000.1 reads as 2,000, whereas
        // flooring each part first would give 1,999.
        _scope.HoldTokens((Drv, Earn, 1234.9m), (Ut, Earn, 999.5m), (Ut, Bonus, 1000.6m));
        var store = _scope.Store;

        Assert.Equal("1,234", store.GetTokenAllTypeCountString(Drv));
        Assert.Equal("1,234", store.GetDrvTokenString());
        Assert.Equal("1,234", store.GetTokenString(Drv, Earn));
        Assert.Equal("2,000", store.GetUtTokenString());
        Assert.Equal("1,000", store.GetUtTokenString(Bonus));
        Assert.Equal("0", store.GetTokenAllTypeCountString(3));
    }

    /// <summary>
    /// Whatever can be exchanged for money can also pay for the NFT gacha, but not the other way
    /// round. None, Bonus and the undefined value 9 pay for neither.
    /// </summary>
    [Theory]
    [InlineData(None, false, false)]
    [InlineData(Earn, true, true)]
    [InlineData(Purchase, false, true)]
    [InlineData(EarnBonus, false, true)]
    [InlineData(CreditCardPurchase, false, true)]
    [InlineData(CryptoPurchase, false, true)]
    [InlineData(WithDrawable, true, true)]
    [InlineData(Bonus, false, false)]
    [InlineData(Nft_Trade, true, true)]
    [InlineData((FungibleTokenModel.TokenType)9, false, false)]
    public void Token_types_decide_what_an_amount_may_pay_for(FungibleTokenModel.TokenType type, bool money, bool nftGacha)
    {
        var token = new FungibleTokenModel(Drv, 1m, type);

        Assert.Equal((money, nftGacha), (token.IsItPossibleToExchangeMoney, token.IsItPossibleNFTGachaMoney));
    }

    [Fact]
    public void Token_details_are_found_by_token_id_and_a_single_detail_only_replaces_a_listed_one()
    {
        var details = _scope.Store.FungibleTokenDetailList;
        details.UpdateData([new ProtoUserTokenDetail { TokenId = Drv, FreeTokenAmount = 5m }, new ProtoUserTokenDetail { TokenId = Ut, FreeTokenAmount = 6m }]);

        details.UpdateData(new ProtoUserTokenDetail { TokenId = Ut, FreeTokenAmount = 60m });
        // Token 3 is not in the list, so this detail is dropped and not added; the list still has
        // two entries afterwards.
        details.UpdateData(new ProtoUserTokenDetail { TokenId = 3, FreeTokenAmount = 70m });

        Assert.Equal(5m, _scope.Store.GetFungibleDrvTokenDetailModel()!.FreeTokenAmount);
        Assert.Equal(60m, _scope.Store.GetFungibleUtTokenDetailModel()!.FreeTokenAmount);
        Assert.Null(_scope.Store.GetFungibleTokenDetailModel(3));
        Assert.Equal(2, _scope.Store.GetFungibleTokenDetails().Count);
    }

    [Fact]
    public void A_detail_derives_the_wallet_amounts_from_its_parts()
    {
        var detail = new FungibleTokenDetailModel(new ProtoUserTokenDetail
        {
            TokenId = Drv,
            FreeTokenAmount = 100m,
            WithDrawableTokenAmount = 30m,
            PaidTokenAmount = 20m,
            BonusTokenAmount = 10m,
            CreditTokenAmount = 1234.5m,
            CryptTokenAmount = 0.4m,
        });

        // The part that cannot be withdrawn is 100 - 30 = 70, and with the 20 paid it makes 90.
        // The time-limited amount is 1234.5 + 0.4 = 1234.9, which the text below floors to 1,234.
        Assert.Equal((70m, 90m, 110m, 1234.9m),
            (detail.WithNotDrawableTokenAmount, detail.WithNotDrawableTokenFreePaidAmount, detail.NftGachaAvailableTokenAmount, detail.TimeLimitedTokenAmount));
        Assert.Equal("1,234", detail.TimeLimitedTokenAmountString());
        // The answer sets no expiry, so there is no text to show and the property is null.
        Assert.Null(detail.LatestExpireLocalized);
    }

    [Fact]
    public void A_copy_of_a_token_is_independent_of_the_answer_s_record()
    {
        var record = new ProtoUserTokenData { TokenId = Ut, Type = (int)WithDrawable, Num = 8.5m };
        var copy = FungibleTokenModel.ToCopy(new FungibleTokenModel(record));

        // Changing the record after the copy was made must not reach the copy, which keeps 8.5; a
        // snapshot of a balance depends on this.
        record.Num = 1m;

        Assert.Equal((Ut, WithDrawable, 8.5m), (copy.TokenId, copy.Type, copy.Num));
    }
}

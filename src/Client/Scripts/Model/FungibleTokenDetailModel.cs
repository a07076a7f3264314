/*
 * Wraps one server record of a token balance and derives the sums the wallet needs from it.
 * Amounts are computed from the held record on each read, so nothing is cached and a swapped
 * record shows at once in the derived sums and their comma-separated texts. Without a record, the
 * id and amounts read as zero and the expiry as null.
 */
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The breakdown of one token's balance by origin, as the wallet shows it.</summary>
public sealed class FungibleTokenDetailModel
{
    private ProtoUserTokenDetail? _protoUserTokenDetail;

    public FungibleTokenDetailModel()
    {
    }

    public FungibleTokenDetailModel(ProtoUserTokenDetail? data) => _protoUserTokenDetail = data;

    public int TokenId => _protoUserTokenDetail?.TokenId ?? 0;

    public decimal FreeTokenAmount => _protoUserTokenDetail?.FreeTokenAmount ?? 0m;

    public decimal WithDrawableTokenAmount => _protoUserTokenDetail?.WithDrawableTokenAmount ?? 0m;

    public decimal PaidTokenAmount => _protoUserTokenDetail?.PaidTokenAmount ?? 0m;

    public decimal CreditTokenAmount => _protoUserTokenDetail?.CreditTokenAmount ?? 0m;

    public decimal PlatformTokenAmount => _protoUserTokenDetail?.PlatformTokenAmount ?? 0m;

    public decimal CryptTokenAmount => _protoUserTokenDetail?.CryptTokenAmount ?? 0m;

    public decimal BonusTokenAmount => _protoUserTokenDetail?.BonusTokenAmount ?? 0m;

    /// <summary>
    /// The raw expiry; LatestExpireLocalized marks it as UTC without shifting the clock, so 15:00
    /// here is taken as 15:00 UTC before conversion.
    /// </summary>
    public DateTime? LatestExpire => _protoUserTokenDetail?.LatestExpire;

    /// <summary>
    /// Not clamped: the result goes negative if the withdrawable part exceeds the free part.
    /// </summary>
    public decimal WithNotDrawableTokenAmount => FreeTokenAmount - WithDrawableTokenAmount;

    public decimal TimeLimitedTokenAmount => CryptTokenAmount + CreditTokenAmount;

    /// <summary>
    /// With 100 free, 30 withdrawable and 20 paid this gives 100 - 30 + 20 = 90.
    /// </summary>
    public decimal WithNotDrawableTokenFreePaidAmount => FreeTokenAmount - WithDrawableTokenAmount + PaidTokenAmount;

    /// <summary>
    /// Takes out the bonus part rather than the withdrawable one: 100 free, 10 bonus and 20 paid
    /// give 110.
    /// </summary>
    public decimal NftGachaAvailableTokenAmount => FreeTokenAmount - BonusTokenAmount + PaidTokenAmount;

    /// <summary>The expiry in the device's local time; none when no expiry is given.</summary>
    public DateTime? LatestExpireLocalized =>
        LatestExpire is { } expire
            ? UIUtil.ConvertLocalDateTime(new DateTimeOffset(DateTime.SpecifyKind(expire, DateTimeKind.Utc)))
            : null;

    public string FreeTokenAmountString() => UIUtil.CommaSeparated(FreeTokenAmount);

    public string WithDrawableTokenAmountString() => UIUtil.CommaSeparated(WithDrawableTokenAmount);

    public string WithNotDrawableTokenAmountString() => UIUtil.CommaSeparated(WithNotDrawableTokenAmount);

    public string WithNotDrawableFreePaidTokenAmountString() => UIUtil.CommaSeparated(WithNotDrawableTokenFreePaidAmount);

    public string BonusTokenAmountString() => UIUtil.CommaSeparated(BonusTokenAmount);

    public string NftGachaAvailableTokenAmounString() => UIUtil.CommaSeparated(NftGachaAvailableTokenAmount);

    public string PaidTokenAmountString() => UIUtil.CommaSeparated(PaidTokenAmount);

    public string CryptTokenAmountString() => UIUtil.CommaSeparated(CryptTokenAmount);

    public string PlatformTokenAmountString() => UIUtil.CommaSeparated(PlatformTokenAmount);

    public string CreditTokenAmountString() => UIUtil.CommaSeparated(CreditTokenAmount);

    public string TimeLimitedTokenAmountString() => UIUtil.CommaSeparated(TimeLimitedTokenAmount);

    /// <summary>
    /// Swaps the whole record, token id included, without comparing ids;
    /// FungibleTokenDetailListModel finds the matching entry first. Null keeps the previous
    /// figures.
    /// </summary>
    public void UpdateData(ProtoUserTokenDetail? data)
    {
        if (data != null) _protoUserTokenDetail = data;
    }
}

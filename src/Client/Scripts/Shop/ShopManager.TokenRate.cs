using Velloran.Quorin.Api.Main.Shared;
using System.Globalization;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

// The server sets prices in the first token as base amounts; the client converts them at the
// server's current rate and sends back the id of the rate it priced at.
public sealed partial class ShopManager
{
    private readonly Dictionary<int, TokenRateData> _tokenRateList = [];

    /// <summary>The rate of the first token; 1.00 while none is known.</summary>
    public decimal NowDrvRate =>
        GetNowTokenRateData(BattleLogicDefine.FungibleTokenId.DrvToken)?.Rate ?? VirtualCurrencyExchangeRateResponse.DefaultRate;

    /// <summary>Stores or replaces the rate of the answer's token; an absent answer changes nothing. Rates are never removed.</summary>
    public void VirtualCurrencyExchangeRateUpdate(VirtualCurrencyExchangeRateResponse? rate)
    {
        if (rate is null) return;
        if (!_tokenRateList.TryGetValue(rate.TokenCode, out var data)) _tokenRateList[rate.TokenCode] = data = new TokenRateData();
        data.Id = rate.Id;
        data.TokenCode = rate.TokenCode;
        data.Rate = rate.Rate;
        data.RateTimestamp = rate.RateTimestamp;
    }

    public TokenRateData? GetNowTokenRateData(int tokenId) => _tokenRateList.GetValueOrDefault(tokenId);

    public TokenRateData? GetNowTokenRateData(BattleLogicDefine.FungibleTokenId tokenId) => GetNowTokenRateData((int)tokenId);

    /// <summary>The id of the token's rate record; 0 while none is known.</summary>
    public long GetVirtualCurrencyExchangeRateId(int tokenId) => GetNowTokenRateData(tokenId)?.Id ?? 0;

    /// <summary>The base price at the current rate, rounded up to a whole number.</summary>
    public decimal PriceCalculatedByDrvRate(decimal basePrice) => decimal.Ceiling(basePrice * NowDrvRate);

    public int PriceCalculatedByDrvRate(int basePrice) => (int)PriceCalculatedByDrvRate((decimal)basePrice);

    /// <summary>The rate id a token-priced request carries: that of the cost's token; 0 for no cost or a cost in items.</summary>
    public long GetVirtualCurrencyExchangeRateId(ShopPrizeModel? cost) =>
        cost is { PrizeCategoryId: (int)ShopPrizeModel.CategoryType.Token } ? GetVirtualCurrencyExchangeRateId(cost.PrizeValue) : 0;

    public long GetVirtualCurrencyExchangeRateId(BattleLogicDefine.FungibleTokenId tokenId) => GetVirtualCurrencyExchangeRateId((int)tokenId);

    /// <summary>The conversion line of a first-token cost for the crash report's log; nothing for other costs.</summary>
    public void SendDrvLog(string name, ShopPrizeModel? cost)
    {
        if (IsDrvCost(cost)) SendDrvLog(name, cost!.BasePrizeTokenNum, cost.PrizeTokenNum);
    }

    public void SendDrvLog(string name, decimal basePrice, decimal price)
    {
        if (!CrashReportManager.IsReady) return;
        CrashReportManager.CrashLog(string.Format(CultureInfo.InvariantCulture, "{0} → basePrice:{1} X rate:{2} = calcPrice:{3}", name, basePrice, NowDrvRate, price));
    }

    /// <summary>True, after the maintenance dialog, when the cost is in the first token while the server has switched its use off.</summary>
    public static bool CheckNotUseDrvWithMaintenanceDialog(ShopPrizeModel? cost) => IsDrvCost(cost) && CheckNotUseDrvWithMaintenanceDialog();

    public static bool CheckNotUseDrvWithMaintenanceDialog()
    {
        if (SystemSettings.IsGCoinUseActive != 0) return false;
        UIUtil.ShowMessageModal("G_COIN_MAINTENANCE_TITLE", "G_COIN_MAINTENANCE_MESSAGE");
        return true;
    }

    private static bool IsDrvCost(ShopPrizeModel? cost) =>
        cost is { PrizeCategoryId: (int)ShopPrizeModel.CategoryType.Token, PrizeValue: (int)BattleLogicDefine.FungibleTokenId.DrvToken };

    /// <summary>One token's exchange rate as the server last sent it.</summary>
    public sealed class TokenRateData
    {
        /// <summary>The server's id of this rate; sent back with token-priced requests.</summary>
        public long Id { get; set; }

        public int TokenCode { get; set; }

        public decimal Rate { get; set; }

        /// <summary>The server's time of the rate; kept, not consulted.</summary>
        public DateTime RateTimestamp { get; set; }
    }
}

using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.RewardEffectOverlayController;

namespace Velloran.Quorin;

// After a purchase or exchange: particles fly from the tapped cell to the wallet figure, which counts
// up from the balance before the gain; a token purchase not yet in the balance sends the player home.
public sealed partial class ShopViewController
{
    public const string ReflectionDelayPosition = "TokenPurchaseReflectionDelay";
    public const string ReflectionDelayTitle = "Token Purchase Reflection Delay";

    /// <summary>One reward effect: the wallet figure it counts up and the amount.</summary>
    public sealed record ShopEffectData(RewardType Type, decimal Num);

    /// <summary>The reward effects of a store product's prizes.</summary>
    public void PurchasedPrizeRewards(Transform? from, ShopPrizeModel[]? prizeModels) =>
        PrizeRewards(from, (prizeModels ?? []).Select(EffectOf));

    /// <summary>The reward effects of an exchange's rewards.</summary>
    public void TreasurePrizeRewards(Transform? from, List<PrizeRewardModel>? rewards) =>
        PrizeRewards(from, (rewards ?? []).Select(r => EffectOf((int)r.PrizeCategory, r.PrizeValue, r.PrizeNum, r.PrizeNum)));

    /// <summary>Gold, the U coin and the G coin have an effect; any other prize none.</summary>
    public static ShopEffectData? EffectOf(ShopPrizeModel prize) => EffectOf(prize.PrizeCategoryId, prize.PrizeValue, prize.PrizeNum, prize.PrizeTokenNum);

    private static ShopEffectData? EffectOf(int category, int value, decimal num, decimal tokenNum) => (ShopPrizeModel.CategoryType)category switch
    {
        ShopPrizeModel.CategoryType.Token when value == (int)BattleLogicDefine.FungibleTokenId.UtToken => new ShopEffectData(RewardType.UtToken, tokenNum),
        ShopPrizeModel.CategoryType.Token when value == (int)BattleLogicDefine.FungibleTokenId.DrvToken => new ShopEffectData(RewardType.DrvToken, tokenNum),
        ShopPrizeModel.CategoryType.Item when value == ItemModel.GoldItemId => new ShopEffectData(RewardType.Gold, num),
        _ => null,
    };

    /// <summary>The effects summed per kind, the kinds in the order they first appear.</summary>
    public static List<ShopEffectData> Sum(IEnumerable<ShopEffectData?> effects) =>
        [.. effects.OfType<ShopEffectData>().GroupBy(e => e.Type).Select(g => new ShopEffectData(g.Key, g.Sum(e => e.Num)))];

    private void PrizeRewards(Transform? from, IEnumerable<ShopEffectData?> effects)
    {
        if (ShopManager.Ins.TokenPurchaseData.IsReflectionDelay)
        {
            ReflectionDelay();
            return;
        }
        UpdateWallet();
        foreach (var effect in Sum(effects)) ShowRewardEffect(effect.Type, from, effect.Num);
    }

    /// <summary>On an exchange the delay is reported first; either way the player is sent home.</summary>
    private static void ReflectionDelay()
    {
        var shop = ShopManager.Ins;
        var data = shop.TokenPurchaseData;
        if (data.IsExchange)
        {
            var invariant = CultureInfo.InvariantCulture;
            var extra = string.Concat(
                "UserId:", UserDataManager.Ins.Status.UserId.ToString(invariant),
                "| VirtualCurrencyExchangeRateRes.Id:", shop.GetVirtualCurrencyExchangeRateId(BattleLogicDefine.FungibleTokenId.DrvToken).ToString(invariant),
                "| NowDrvRate", shop.NowDrvRate.ToString(invariant),
                "| PurchasePrizeItemId:", data.PurchasePrizeItemId.ToString(invariant),
                "| PrizeTokenNum:", data.PrizeTokenNum.ToString(invariant),
                "| TokenType:", data.CostToken.ToString(),
                "| ExpectedDrvToken:", data.ExpectedDrvToken.ToString(invariant),
                "| ExpectedUtToken:", data.ExpectedUtToken.ToString(invariant));
            Reporter.ReportError(Reporter.REPORT_ERROR.TOKEN_PURCHASE_REFLECTION_DELAY, ReflectionDelayPosition, null, ReflectionDelayTitle, null, extra, null);
        }
        UIErrorModal.ShowReturnToHomeModal(vlText.GetTextByKey("SHOP_REFLECTION_DELAY_TITLE"), vlText.GetTextByKey("SHOP_REFLECTION_DELAY_MESSAGE"), null);
    }

    /// <summary>Sets the figure back by the gain and flies the particles to its icon; the count-up starts when the first arrives.</summary>
    private void ShowRewardEffect(RewardType type, Transform? from, decimal amount)
    {
        if (PrefabScript?.Wallet is not { } wallet) return;
        Action setBack;
        Action countUp;
        switch (type)
        {
            case RewardType.DrvToken:
                setBack = () => wallet.SetMinusDrvTokenValue(decimal.Truncate(amount));
                countUp = () => wallet.PlayDrvTokenCountUp(amount);
                break;
            case RewardType.UtToken:
                setBack = () => wallet.SetMinusUtTokenValue(decimal.Truncate(amount));
                countUp = () => wallet.PlayUtTokenCountUp(amount);
                break;
            case RewardType.Gold:
                var shop = ShopManager.Ins;
                var gain = shop.CurrentGold < 1 ? amount : UserDataManager.Ins.GetGold() - shop.CurrentGold;
                setBack = () => wallet.SetMinusGoldValue((int)gain);
                countUp = () => wallet.PlayGoldCountUp(gain);
                shop.ClearCurrentGold();
                break;
            default:
                return;
        }
        if (wallet.Icon(type) is not { } icon || from == null) return;
        setBack();
        UIUtil.ShowRewardEffectOverlay(type, from, icon, null, countUp);
    }
}

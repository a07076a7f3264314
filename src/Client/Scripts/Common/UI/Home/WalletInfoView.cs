using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Routines;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The left header's wallet: gold, the U coin and the G coin, each beside its icon (the reward
/// fly-ins' targets) and its button to the currency's explanation; a balance may show less a cost
/// to be paid, or count up to the balance after a gain. While the player's live stream runs every
/// figure shows "-".
/// </summary>
public sealed class WalletInfoView : Behaviour
{
    public const string HiddenCoinText = "-";
    public const float CountUpStepSeconds = 0.1f;
    public const int CountUpSteps = 10;

    private const int UtToken = (int)BattleLogicDefine.FungibleTokenId.UtToken;
    private const int DrvToken = (int)BattleLogicDefine.FungibleTokenId.DrvToken;

    private readonly Dictionary<vlText, Routine> _countUps = [];
    private IViewPrefabController? _parent;

    public vlText? GoldText { get; set; }

    public vlText? UtTokenText { get; set; }

    public vlText? DrvTokenText { get; set; }

    public vlButton? GoldButton { get; set; }

    public vlButton? UtTokenButton { get; set; }

    public vlButton? DrvTokenButton { get; set; }

    public Transform? GoldIcon { get; set; }

    public Transform? UtTokenIcon { get; set; }

    public Transform? DrvTokenIcon { get; set; }

    public vlButton? EarnInfoButton { get; set; }

    public vlText? EarnText { get; set; }

    /// <summary>The figures are hidden while the player's own live stream runs with coins hidden.</summary>
    public static bool IsHideCoin => PlayerDataHooks.IsHideCoin();

    public void Setup(IViewPrefabController? parent)
    {
        _parent = parent;
        EarnText?.SetText(UIUtil.CommaSeparated(UserDataManager.Ins.TotalEarnLot / 100d));
        UIUtil.AddClickListenerForvlButton(GoldButton, () => OnCurrency(WalletInfoComponent.GoldInfo));
        UIUtil.AddClickListenerForvlButton(UtTokenButton, () => OnCurrency(WalletInfoComponent.UtTokenInfo));
        UIUtil.AddClickListenerForvlButton(DrvTokenButton, () => OnCurrency(WalletInfoComponent.DrvTokenInfo));
        UIUtil.AddClickListenerForvlButton(EarnInfoButton, WebViewUtil.ShowEarnProbabilityInfomationIdWebView);
        UpdateWallet();
    }

    public void UpdateWallet()
    {
        var store = UserDataManager.Ins;
        SetCorrectCoinText(GoldText, store.GetGoldString());
        SetCorrectCoinText(UtTokenText, UIUtil.CommaSeparated(store.GetTokenAllTypeCount(UtToken)));
        SetCorrectCoinText(DrvTokenText, store.GetDrvTokenString());
    }

    /// <summary>The balance less a cost still to be paid.</summary>
    public void SetMinusGoldValue(int cost) => SetCorrectCoinText(GoldText, UIUtil.CommaSeparated(UserDataManager.Ins.GetGold() - cost));

    public void SetMinusUtTokenValue(decimal cost) => SetCorrectCoinText(UtTokenText, UIUtil.CommaSeparated(UserDataManager.Ins.GetTokenAllTypeCount(UtToken) - cost));

    public void SetMinusDrvTokenValue(decimal cost) => SetCorrectCoinText(DrvTokenText, UIUtil.CommaSeparated(UserDataManager.Ins.GetTokenAllTypeCount(DrvToken) - cost));

    /// <summary>Counts the label up to the balance, which already holds the gain.</summary>
    public void PlayGoldCountUp(decimal gain) => CountUpCoin(GoldText, gain, UserDataManager.Ins.GetGold());

    public void PlayUtTokenCountUp(decimal gain) => CountUpCoin(UtTokenText, gain, UserDataManager.Ins.GetTokenAllTypeCount(UtToken));

    public void PlayDrvTokenCountUp(decimal gain) => CountUpCoin(DrvTokenText, gain, UserDataManager.Ins.GetTokenAllTypeCount(DrvToken));

    /// <summary>The icon a reward of that currency flies to.</summary>
    public Transform? Icon(RewardEffectOverlayController.RewardType type) => type switch
    {
        RewardEffectOverlayController.RewardType.Gold => GoldIcon,
        RewardEffectOverlayController.RewardType.UtToken => UtTokenIcon,
        RewardEffectOverlayController.RewardType.DrvToken => DrvTokenIcon,
        _ => null,
    };

    public Transform? GetGoldIcon() => GoldIcon;

    public Transform? GetUTokenIcon() => UtTokenIcon;

    public Transform? GetDrvIcon() => DrvTokenIcon;

    /// <summary>The text, or "-" while coins are hidden.</summary>
    public static void SetCorrectCoinText(vlText? label, string text) => label?.SetText(IsHideCoin ? HiddenCoinText : text);

    /// <summary>The figure of a count-up's step: the balance before the gain plus the step's share of it, the share a 32-bit fraction.</summary>
    public static decimal CountUpValue(decimal gain, decimal balance, int step) => balance - gain + (gain * (decimal)(step / (float)CountUpSteps));

    private void CountUpCoin(vlText? label, decimal gain, decimal balance)
    {
        if (label == null) return;
        if (_countUps.Remove(label, out var running)) StopCoroutine(running);
        _countUps[label] = StartCoroutine(CountUp(label, gain, balance));
    }

    private IEnumerator CountUp(vlText label, decimal gain, decimal balance)
    {
        for (var step = 0; step < CountUpSteps; step++)
        {
            SetCorrectCoinText(label, UIUtil.CommaSeparated(CountUpValue(gain, balance, step)));
            yield return new WaitForSeconds(CountUpStepSeconds);
        }
        SetCorrectCoinText(label, UIUtil.CommaSeparated(balance));
        _countUps.Remove(label);
    }

    /// <summary>The home screen's tutorial keeps the currency buttons still.</summary>
    private void OnCurrency(Action open)
    {
        if (_parent is HomeArenaViewController { IsTutorial: true }) return;
        open();
    }
}

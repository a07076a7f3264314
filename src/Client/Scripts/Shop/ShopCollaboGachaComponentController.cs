using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.ShopManager;

namespace Velloran.Quorin;

/// <summary>
/// A gacha tab: one banner per gacha (the entries of one prize item id), each with its single and
/// multiple draw and the other costs they are sold at. A draw is confirmed in the chest
/// confirmation, bought through the shop manager and revealed; the reveal's start refreshes the
/// banner and its end plays the screen's reward effect. During the free first-loss draw only that
/// banner draws, and its draw ends the forced state.
/// </summary>
public sealed class ShopCollaboGachaComponentController : ComponentPrefabController<ShopCollaboGachaComponent>, ShopViewController.ITabComponent
{
    private Parameter? _param;
    private readonly List<ShopCollaboGachaBannerComponentController> _prefabList = [];
    private readonly List<int> _shopIdList = [];
    private Action? _unlockForceState;
    private ShopTreasureConfirmModalController? _confirm;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public ShopExchangeDisplayListModel? ShopExchangeDisplayListModel { get; init; }

        public ShopId TargetShopId { get; init; } = ShopId.CollaboGacha;

        public Action? OnUnLockForceState { get; init; }
    }

    /// <summary>What one banner offers, as the grouping decides it.</summary>
    public sealed record BannerPlan(
        ShopExchangeDisplayModel? Single,
        ShopExchangeDisplayModel? Multiple,
        List<ShopExchangeDisplayModel>? SingleAlternatives,
        List<ShopExchangeDisplayModel>? MultipleAlternatives,
        bool HoldsLoseTutorial,
        bool UseChallenge,
        bool ChallengeIsOn,
        int GachaSequentialWinNum,
        int StepUpLampImageId,
        int FirstShopId);

    public override string Name => ShopCollaboGachaComponent.TemplateName;

    public RectTransform? RectTransform => PrefabObj?.RectTransform;

    public Action? UpdateViewCallback { get; set; }

    /// <summary>The screen's reward effect, from an origin with the rewards.</summary>
    public Action<Transform?, List<PrizeRewardModel>>? PurchasedTreasure { get; set; }

    public IReadOnlyList<ShopCollaboGachaBannerComponentController> PrefabList => _prefabList;

    /// <summary>The shop id of each banner's first entry, in banner order.</summary>
    public IReadOnlyList<int> ShopIdList => _shopIdList;

    /// <summary>The shop whose first entry names the tab: the free first-loss shop when the list holds one of its entries.</summary>
    public ShopId CollabModelPickShopId => _param?.ShopExchangeDisplayListModel?.List.Exists(e => e.ShopId == (int)ShopId.LoseTutorial) == true ? ShopId.LoseTutorial : _param?.TargetShopId ?? ShopId.CollaboGacha;

    public ShopExchangeDisplayModel? CollabModelPick => _param?.ShopExchangeDisplayListModel?.List.Find(e => e.ShopId == (int)CollabModelPickShopId);

    public string? CollabTitle => CollabModelPick?.Title;

    public bool IsShowBadge() => false;

    public bool CanShowBadge() => false;

    public void SaveDisplayed()
    {
    }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is { } view) view.Parameter = _param;
        Build();
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);

    /// <summary>
    /// The banners of the entries: by priority, grouped by prize item id. A group with a free
    /// first-loss entry offers that entry alone; any other puts its token costs first and takes its
    /// first one-chest and first many-chest entries, each with the same draw's other costs.
    /// </summary>
    public static List<BannerPlan> Plan(IEnumerable<ShopExchangeDisplayModel> entries, bool isFirstLoseGachaFree)
    {
        var plans = new List<BannerPlan>();
        foreach (var group in ShopListModels.ByPriority(entries).GroupBy(e => e.PurchasePrizeItemId))
        {
            var members = group.ToList();
            var streak = members.Max(e => e.GachaSequentialWinNum);
            var challenge = members.Exists(e => e.IsStepUpUI);
            var on = members.Exists(e => e.GachaSequentialWinNum > 0);
            var lamp = members[0].StepUpLampImageId;
            if (members.Find(e => e.ShopId == (int)ShopId.LoseTutorial) is { } free)
            {
                if (free.PrizeDataList is not [var prize, ..])
                {
                    Debug.LogError(string.Format(System.Globalization.CultureInfo.InvariantCulture, "LoseTutorial PrizeData is not found -> ShopId : {0}", free.ShopId));
                    continue;
                }
                plans.Add(new BannerPlan(prize.ChestNum == 1 ? free : null, prize.ChestNum >= 2 ? free : null, null, null, isFirstLoseGachaFree, challenge, on, streak, lamp, members[0].ShopId));
                continue;
            }
            var (single, multiple, singles, multiples) = Draws(members);
            plans.Add(new BannerPlan(single, multiple, singles, multiples, false, challenge, on, streak, lamp, members[0].ShopId));
        }
        return plans;
    }

    /// <summary>The token-first order's first one-chest and many-chest entries, each with the group's other entries of its chest count.</summary>
    public static (ShopExchangeDisplayModel? Single, ShopExchangeDisplayModel? Multiple, List<ShopExchangeDisplayModel> Singles, List<ShopExchangeDisplayModel> Multiples) Draws(List<ShopExchangeDisplayModel> group)
    {
        ArgumentNullException.ThrowIfNull(group);
        var ordered = TokenFirst(group);
        var single = ordered.Find(e => ShopCollaboGachaBannerComponentController.ChestsOf(e) == 1);
        var multiple = ordered.Find(e => ShopCollaboGachaBannerComponentController.ChestsOf(e) > 1);
        return (single, multiple, Alternatives(ordered, single), Alternatives(ordered, multiple));
    }

    private static List<ShopExchangeDisplayModel> TokenFirst(List<ShopExchangeDisplayModel> group) =>
        [.. group.Where(e => e.CostData.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.Token), .. group.Where(e => e.CostData.PrizeCategoryId != (int)ShopPrizeModel.CategoryType.Token)];

    private static List<ShopExchangeDisplayModel> Alternatives(List<ShopExchangeDisplayModel> ordered, ShopExchangeDisplayModel? chosen) =>
        chosen is null ? [] : [.. ordered.Where(e => ShopCollaboGachaBannerComponentController.ChestsOf(e) == ShopCollaboGachaBannerComponentController.ChestsOf(chosen) && e.ShopExchangeDisplayId != chosen.ShopExchangeDisplayId)];

    /// <summary>The confirmation's kind: a U-coin cost of the next entry (else of the chosen one) restricted to withdrawable or to not-bonus coins.</summary>
    public static ShopTreasureConfirmModalController.ComponentType KindOf(ShopExchangeDisplayModel chosen, ShopExchangeDisplayModel? next)
    {
        ArgumentNullException.ThrowIfNull(chosen);
        var cost = next?.CostData.PrizeValue == 2 ? next.CostData : chosen.CostData;
        return cost.PrizeValue != 2 ? ShopTreasureConfirmModalController.ComponentType.Default : cost.ExValue switch
        {
            1 => ShopTreasureConfirmModalController.ComponentType.ExCoinRestricted,
            2 => ShopTreasureConfirmModalController.ComponentType.NotBonusCoin,
            _ => ShopTreasureConfirmModalController.ComponentType.Default,
        };
    }

    private void Build()
    {
        if (_param is null || PrefabScript is not { } view) return;
        foreach (var banner in _prefabList) DestroyChild(banner);
        _prefabList.Clear();
        _shopIdList.Clear();
        var plans = Plan(_param.ShopExchangeDisplayListModel?.List ?? [], Ins.IsFirstLoseGachaFree);
        foreach (var plan in plans)
        {
            if (plan.HoldsLoseTutorial || plan.Single?.ShopId == (int)ShopId.LoseTutorial || plan.Multiple?.ShopId == (int)ShopId.LoseTutorial) _unlockForceState = _param.OnUnLockForceState;
            _shopIdList.Add(plan.FirstShopId);
            var banner = new ShopCollaboGachaBannerComponentController();
            VlDataManager.SetData(ShopCollaboGachaBannerComponentController.Key.Init, BannerParameter(plan, banner));
            CreateChild(view.Contents, banner);
            _prefabList.Add(banner);
        }
        view.TitleText?.SetText(CollabTitle);
    }

    private ShopCollaboGachaBannerComponentController.Parameter BannerParameter(BannerPlan plan, ShopCollaboGachaBannerComponentController banner) => new()
    {
        ExchangeDisplayModel1Pick = plan.Single,
        ExchangeDisplayModelMultiplePicks = plan.Multiple,
        ShopExchange1SubDataList = plan.SingleAlternatives,
        ShopExchangeMultipleSubDataList = plan.MultipleAlternatives,
        IsLoseTutorial = plan.HoldsLoseTutorial,
        UseChallenge = plan.UseChallenge,
        ChallengeIsOn = plan.ChallengeIsOn,
        GachaSequentialWinNum = plan.GachaSequentialWinNum,
        StepUpLampImageId = plan.StepUpLampImageId,
        OnClick1Pick = (chosen, next) => Draw(banner, chosen, next),
        OnClickMultiplePicks = (chosen, next) => Draw(banner, chosen, next),
    };

    /// <summary>A draw tap with the chosen entry and the next one of the cost switch.</summary>
    public void Draw(ShopCollaboGachaBannerComponentController banner, ShopExchangeDisplayModel? chosen, ShopExchangeDisplayModel? next)
    {
        if (chosen is null) return;
        if (Ins.IsFirstLoseGachaFree && !IsEqualFirstLoseGachaFreeId(chosen.ShopId)) return;
        if (_param is null) return;
        var chest = chosen.PrizeDataList is [var prize, ..] ? prize.ChestData : null;
        _confirm = ShopTreasureConfirmModalController.Open(new ShopTreasureConfirmModalController.Parameter
        {
            ExchangeDisplayModel = chosen,
            BuyCallback = () => Buy(banner, chosen, chest),
            SwitchExchangeDisplayModel = next,
            BuySwitchButtonCallback = entry => Buy(banner, entry, entry.PrizeDataList is [var first, ..] ? first.ChestData : chest),
            IsViewArenaName = false,
        }, KindOf(chosen, next));
    }

    private void Buy(ShopCollaboGachaBannerComponentController banner, ShopExchangeDisplayModel entry, TreasureChestModel? chest) =>
        ShopUtil.OpenModalIfCoinShortage(entry.CostData, () => Ins.PurchaseProcess(entry, () => Drawn(banner, entry, chest), 0), null, false);

    /// <summary>The draw went through: the confirmation closes, the reveal opens, and a free first-loss draw ends the forced state.</summary>
    private void Drawn(ShopCollaboGachaBannerComponentController banner, ShopExchangeDisplayModel entry, TreasureChestModel? chest)
    {
        _confirm?.Close();
        _confirm = null;
        var rewards = Ins.GetPrizeRewardList().ToList();
        var bonus = Ins.GetPrizeBonusList().ToList();
        UIUtil.OpenNftBoxRewardResult(chest, rewards, bonus, Ins.GachaEffectData,
            () => RefreshBanner(banner, entry.PurchasePrizeItemId),
            () => PurchasedTreasure?.Invoke(banner.PrefabObj?.Transform, rewards), 0);
        var unlock = _unlockForceState;
        _unlockForceState = null;
        unlock?.Invoke();
    }

    /// <summary>The banner from the target shop's fresh entries of the prize item id; unchanged when the list has none.</summary>
    public void RefreshBanner(ShopCollaboGachaBannerComponentController banner, int purchasePrizeItemId)
    {
        ArgumentNullException.ThrowIfNull(banner);
        if (_param is null || banner.Param is not { } param) return;
        var entries = Ins.GetShopExchangeItemList(_param.TargetShopId).Where(e => e.PurchasePrizeItemId == purchasePrizeItemId).ToList();
        if (entries.Count == 0) return;
        var ordered = TokenFirst(ShopListModels.ByPriority(entries));
        var (single, multiple, singles, multiples) = Draws(ordered);
        param.ExchangeDisplayModel1Pick = single;
        param.ExchangeDisplayModelMultiplePicks = multiple;
        param.ShopExchange1SubDataList = singles;
        param.ShopExchangeMultipleSubDataList = multiples;
        param.UseChallenge = ordered.Exists(e => e.IsStepUpUI);
        param.ChallengeIsOn = ordered.Exists(e => e.GachaSequentialWinNum > 0);
        param.GachaSequentialWinNum = ordered.Max(e => e.GachaSequentialWinNum);
        param.StepUpLampImageId = ordered[0].StepUpLampImageId;
        param.OnClick1Pick = (chosen, next) => Draw(banner, chosen, next);
        param.OnClickMultiplePicks = (chosen, next) => Draw(banner, chosen, next);
        banner.UpdateBanner(param);
    }
}

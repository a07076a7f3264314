using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One offer row of the exchange shop, bound by its index in the list the shop left in the
/// registry. A tap on an exchangeable row opens the confirmation with the largest count the player
/// may pick; a tap on the reward's icon opens its detail.
/// </summary>
public sealed class ExchangeItemComponentController : UIMultiScrollItem<ExchangeItemComponent>
{
    private const int TokenCategory = (int)PrizeRewardModel.PrizeCategoryType.Token;
    private const int DrvToken = (int)BattleLogicDefine.FungibleTokenId.DrvToken;

    private readonly APiConnectComponent _apiConnect = new(true);
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
        ListData = 1,
    }

    public sealed class Parameter
    {
        public int ExchangeProductId { get; init; }

        public int PrizeItemType { get; init; }

        public int PrizeItemValue { get; init; }

        public int PrizeItemNum { get; init; }

        public int PrizeExValue { get; init; }

        public int CostItemType { get; init; }

        public int CostItemValue { get; init; }

        /// <summary>The cost of one exchange in the server's base amount.</summary>
        public int CostItemNum { get; init; }

        public int UseEx { get; init; }

        public int AllLimitNum { get; init; }

        /// <summary>Exchanges left for all players; negative without a total limit.</summary>
        public int AllLimitItemRemainingNum { get; init; }

        public int MyLimitedNum { get; init; }

        public int MyLimitedNumMax { get; init; }

        public DateTime? TimeLimitedTimeData { get; init; }

        public bool IsPossibleExchange { get; init; }

        public Action<ExchangeProductResponse.MessageCode, bool>? PurchasedApiResponseCallBack { get; init; }

        public ProtoUserNftUnitData? NftUnitData { get; init; }

        public Action<ExchangeProductResponse.MessageCode>? DrvRateChangeCallBack { get; init; }

        public bool IsDrvCost => CostItemType == TokenCategory && CostItemValue == DrvToken;
    }

    public override string Name => ExchangeItemComponent.TemplateName;

    public Parameter? Param => _param;

    public APiConnectComponent ApiConnect => _apiConnect;

    /// <summary>Kept with the row; the confirmation is given <see cref="GetMaxSlider()"/> as it opens.</summary>
    public int MaxSlider { get; set; }

    /// <summary>
    /// The most exchanges the player may pick: what the holdings pay for (a G-coin cost at the current
    /// rate), capped by each remaining count of 1 or more; a unit cost of 0 gives 0.
    /// </summary>
    public static int GetMaxSlider(Parameter param)
    {
        ArgumentNullException.ThrowIfNull(param);
        int max;
        if (param.IsDrvCost)
        {
            var unit = ShopManager.Ins.PriceCalculatedByDrvRate(param.CostItemNum);
            max = unit == 0 ? 0 : (int)decimal.Truncate(UserDataManager.Ins.GetDrvToken()) / unit;
        }
        else
        {
            max = param.CostItemNum == 0 ? 0 : ExchangeUtil.GetNum(param.CostItemType, param.CostItemValue, param.UseEx) / param.CostItemNum;
        }
        if (param.AllLimitItemRemainingNum >= 1) max = Math.Min(max, param.AllLimitItemRemainingNum);
        if (param.MyLimitedNum >= 1) max = Math.Min(max, param.MyLimitedNum);
        return max;
    }

    public int GetMaxSlider() => _param is null ? 0 : GetMaxSlider(_param);

    protected override void Initialize() => RegisterButtons();

    protected override void ShowView() => UpdateView();

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        VlDataManager.RemoveData(Key.ListData);
    }

    public override void UpdateDataByIndex(int index)
    {
        var list = VlDataManager.GetData<IReadOnlyList<Parameter>?>(Key.ListData, null);
        if (list is null || index < 0 || index >= list.Count) return;
        _param = list[index];
        // A recycled view comes from another row: its buttons are bound to this one.
        RegisterButtons();
        UpdateView();
    }

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.BaseButton, OpenConfirm);
        UIUtil.AddClickListenerForvlButton(view.ItemButton, OnItemClicked);
    }

    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        var cost = new ShopPrizeModel(new ProtoShopPrizeData { PrizeCategoryId = param.CostItemType, PrizeValue = param.CostItemValue, PrizeNum = param.CostItemNum });
        try
        {
            ShowReward(view, param.PrizeItemType, param.PrizeItemValue, param.PrizeItemNum, param.PrizeExValue, CreateChild);
            view.RarityText?.SetText(ExchangeUtil.GetRarityText(param.PrizeItemType, param.PrizeItemValue));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogError("報酬アイテムでエラー こちらを確認してください。ExchangeProductId → " + param.ExchangeProductId);
            Debug.LogError(e.Message);
        }
        view.AllLmitedInfo.parent.SetActiveSafe(param.AllLimitItemRemainingNum >= 0 && param.AllLimitNum > 0);
        view.AllLmitedInfo.mainText?.Format(Digits(param.AllLimitItemRemainingNum));
        view.MyLimitedInfo.mainText?.SetText(param.MyLimitedNumMax < 1
            ? vlText.GetTextByKey("EXCHANGE_MY_LIMITED_TEXT_NO_LIMIT")
            : vlText.GetTextByKeyFormat("EXCHANGE_MY_LIMITED_TEXT", Digits(param.MyLimitedNum), Digits(param.MyLimitedNumMax)));
        var end = param.TimeLimitedTimeData;
        var timed = end is { } close && !UIUtil.ShowNoneDeadLineYear(close);
        view.TimeLimitedInfo.parent.SetActiveSafe(timed);
        if (timed) view.TimeLimitedInfo.mainText?.Format(UIUtil.ToTimeSpanFloorUnit(end!.Value - VlUtil.UtcNowDateTime));
        try
        {
            view.CostItemIcon ??= PriceIcon(view.CostItemIconRoot, CreateChild);
            // Loading the picture the icon shows again would blank it until the load ends.
            if (view.CostItemIconShows != (param.CostItemType, param.CostItemValue))
            {
                view.CostItemIconShows = null;
                ShopUtil.SetPriceIcon(view.CostItemIcon, cost);
                view.CostItemIconShows = (param.CostItemType, param.CostItemValue);
            }
            view.CostItemNum?.SetText(Digits(param.IsDrvCost ? ShopManager.Ins.PriceCalculatedByDrvRate(param.CostItemNum) : param.CostItemNum));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogError("必要なコストアイテムでエラー こちらを確認してください。ExchangeProductId → " + param.ExchangeProductId);
            Debug.LogError(e.Message);
        }
        view.SoldOutObj.SetActiveSafe(!param.IsPossibleExchange);
    }

    /// <summary>Opens the confirmation for an exchangeable row, with the largest count the player may pick.</summary>
    public void OpenConfirm()
    {
        if (_param is not { IsPossibleExchange: true } param) return;
        VlDataManager.SetData(ExchangeConfirmModalController.Key.Init, new ExchangeConfirmModalController.Parameter
        {
            ExchangeProductId = param.ExchangeProductId,
            MaxNum = GetMaxSlider(param),
            PrizeItemType = param.PrizeItemType,
            PrizeItemValue = param.PrizeItemValue,
            PrizeItemNum = param.PrizeItemNum,
            PrizeExValue = param.PrizeExValue,
            CostItemType = param.CostItemType,
            CostItemValue = param.CostItemValue,
            CostItemNum = param.CostItemNum,
            UseEx = param.UseEx,
            PurchasedApiResponseCallBack = param.PurchasedApiResponseCallBack,
            DrvRateChangeCallBack = param.DrvRateChangeCallBack,
        });
        VlSceneManager.OpenModal(new ExchangeConfirmModalController(), null);
    }

    public void OnItemClicked()
    {
        if (_param is not { } param) return;
        ItemUtil.ShowItemDetailModal(param.PrizeItemType, param.PrizeItemValue, param.PrizeItemNum, param.PrizeExValue, null, param.NftUnitData);
    }

    /// <summary>
    /// The reward's name, count and icon in the slot of its category; an item's icon without frame and
    /// base. Every slot is emptied first. Shared by the row, the confirmation and the completion.
    /// </summary>
    public static void ShowReward(IExchangeRewardView view, int type, int value, int num, int exValue, Action<Transform?, IVlPrefabController?> createChild)
    {
        ArgumentNullException.ThrowIfNull(view);
        ArgumentNullException.ThrowIfNull(createChild);
        view.ItemName?.SetText(MasterDataUtil.GetAssetName(type, value, exValue));
        view.ItemPrizeNum.SetActive(ExchangeUtil.IsNumView(type));
        view.ItemPrizeNum?.Format(Digits(num));
        foreach (var slot in view.PrizeItemIconParent)
        {
            if (slot.ParentTransform is not { } parent) continue;
            for (var i = parent.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(parent.GetChild(i).SceneObject);
        }
        if (view.SlotOf(type) is { } place) ExchangeUtil.PlaceItem(place, type, value, num, exValue, createChild);
    }

    /// <summary>An empty cost icon fitted to its place, for <see cref="ShopUtil.SetPriceIcon"/> to fill.</summary>
    public static ItemIconComponentController? PriceIcon(Transform? place, Action<Transform?, IVlPrefabController?> createChild)
    {
        ArgumentNullException.ThrowIfNull(createChild);
        if (place is null) return null;
        var icon = ShopCellIcons.New(new ItemIconComponentController.Parameter { IsNumView = false });
        createChild(place, icon);
        ShopCellIcons.Fit(icon, place);
        return icon;
    }

    private static string Digits(long value) => value.ToString(CultureInfo.InvariantCulture);
}

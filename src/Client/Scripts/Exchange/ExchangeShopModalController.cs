using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using Code = Velloran.Quorin.Api.Main.Shared.ExchangeProductResponse.MessageCode;

namespace Velloran.Quorin;

/// <summary>
/// The exchange shop: the server's categories as tabs (those open now), the offers of the selected
/// category as rows and the player's holdings of their costs. After an exchange the list is asked
/// for again; a refusal for a changed token rate reloads it from scratch; closing refreshes the home
/// data and the headers first.
/// </summary>
public sealed class ExchangeShopModalController : ModalPrefabController<ExchangeShopModal>
{
    private readonly APiConnectComponent _apiConnect = new(true);
    private Parameter? _param;
    private int _currentSelectTabExchangeId;

    public enum Key
    {
        Init = 0,
    }

    /// <summary>The opening parameter; it carries nothing.</summary>
    public sealed class Parameter
    {
    }

    public override string Name => ExchangeShopModal.TemplateName;

    /// <summary>Runs when the shop has closed.</summary>
    public Action? Closed { get; set; }

    public int CurrentSelectTabExchangeId => _currentSelectTabExchangeId;

    public Parameter? Param => _param;

    /// <summary>Leaves the empty parameter and opens the shop; what the home's header and submenu do.</summary>
    public static ExchangeShopModalController Open()
    {
        VlDataManager.SetData(Key.Init, new Parameter());
        var modal = new ExchangeShopModalController { Closed = static () => { } };
        VlSceneManager.OpenModal(modal, null);
        return modal;
    }

    protected override void Initialize()
    {
        LoadData();
        OpenModalApiAccess();
        RegisterButtons();
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        Closed?.Invoke();
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons() => UIUtil.AddClickListenerForvlButton(PrefabScript?._closeButton, Close);

    /// <summary>Empties the model and asks for the list; the first category of highest priority is selected when it comes.</summary>
    public void OpenModalApiAccess()
    {
        UserDataManager.Ins.InitExchangeShopModel();
        _apiConnect.AccessApi(ExchangeShopRequestGroup.Request, new ExchangeShopRequestGroup.Parameter { RequestBf = (int)ExchangeProductRequest.RequestFlg.GetList },
            _ => OpenModalApiAccessSccessSetting(), null);
    }

    public void OpenModalApiAccessSccessSetting() => InitExchangeModalSetting();

    public void InitExchangeModalSetting()
    {
        var categories = UserDataManager.Ins.GetExchangeShopItemList();
        if (ExchangeShopLists.FirstSelected(categories) is not { } first) return;
        _currentSelectTabExchangeId = first.ExchangeId;
        UpdateTabView(categories);
        SelectTabUpdate(_currentSelectTabExchangeId, categories);
        UpdateitemRecordScrollView(_currentSelectTabExchangeId, categories);
        UpdateViewUserHaveItemInfo(_currentSelectTabExchangeId, categories, null);
    }

    /// <summary>One tab per category open now, named by its message key.</summary>
    public void UpdateTabView(IReadOnlyList<ExchangeViewCategoryInfo?> categories)
    {
        var tabs = ExchangeShopLists.Open(categories, VlUtil.UtcNowDateTime).Select(category => new ExchangeShopTabManager.CreateTabData
        {
            tabParamData = new ExchangeTabItemController.Parameter
            {
                ExchangeTabType = category.ExchangeId,
                TabName = vlText.GetTextByKey(category.TextKey) ?? category.TextKey ?? "",
                OnPushAct = OnPushTab,
            },
        }).ToList();
        PrefabScript?._exchangeShopTabManager?.UpdateScrollView(tabs);
    }

    public void SelectTabUpdate(int exchangeId, IReadOnlyList<ExchangeViewCategoryInfo?> categories) => PrefabScript?._exchangeShopTabManager?.UpdateTabStatus(exchangeId);

    /// <summary>The selected category's offers as rows: exchangeable ones first, then by priority.</summary>
    public void UpdateitemRecordScrollView(int exchangeId, IReadOnlyList<ExchangeViewCategoryInfo?> categories)
    {
        var offers = ExchangeShopLists.Ordered(ExchangeShopLists.Find(categories, exchangeId)?.ExchangeViewItemInfoList);
        PrefabScript?._exchangeShopItemRecordManager?.UpdateScrollView([.. offers.Select(RowOf)]);
    }

    private ExchangeItemComponentController.Parameter RowOf(ExchangeViewItemInfo offer) => new()
    {
        ExchangeProductId = offer.ExchangeProductId,
        PrizeItemType = offer.TargetItemData?.PrizeCategory ?? 0,
        PrizeItemValue = offer.TargetItemData?.PrizeValue ?? 0,
        PrizeItemNum = offer.TargetItemData?.PrizeNum ?? 0,
        PrizeExValue = offer.TargetItemData?.ExValue ?? 0,
        CostItemType = offer.UseItemData?.PrizeCategory ?? 0,
        CostItemValue = offer.UseItemData?.PrizeValue ?? 0,
        CostItemNum = offer.UseItemData?.PrizeNum ?? 0,
        UseEx = offer.UseEx,
        AllLimitNum = offer.AllLimitNum,
        AllLimitItemRemainingNum = offer.AllLimitItemRemainingNum,
        MyLimitedNum = offer.UserLimitItemRemainingNum,
        MyLimitedNumMax = offer.UserLimitNum,
        TimeLimitedTimeData = offer.CloseTime,
        IsPossibleExchange = offer.PossibleExchange,
        NftUnitData = offer.TargetItemData?.NftUnitData,
        PurchasedApiResponseCallBack = PurchasedApiResponseCallBack,
        DrvRateChangeCallBack = DrvRateChangeCallBack,
    };

    /// <summary>One bar entry per distinct cost of the selected category, with the answer's item list when it has entries, else the player's items.</summary>
    public void UpdateViewUserHaveItemInfo(int exchangeId, IReadOnlyList<ExchangeViewCategoryInfo?> categories, IReadOnlyList<ItemModel>? answerItems)
    {
        var offers = ExchangeShopLists.Find(categories, exchangeId)?.ExchangeViewItemInfoList;
        if (offers is not { Length: > 0 }) return;
        IReadOnlyList<ItemModel> held = answerItems is { Count: > 0 } ? answerItems : UserDataManager.Ins.GetItemList();
        var parameters = ExchangeShopLists.DistinctCosts(offers).Select((offer, k) => new ExchangeShopTopUIManager.UpdateUserHaveItemParam
        {
            Index = k,
            ShowProtoPrizeRewardData = offer.UseItemData,
            UserHaveItemModel = held.FirstOrDefault(item => item.ItemId == offer.UseItemData?.PrizeValue),
            UseEx = offer.UseEx,
        }).ToList();
        PrefabScript?._exchangeShopTopUIManager?.UpdateViewUserHaveItemInfo(parameters);
    }

    /// <summary>A tab's toggle changed: the tabs are marked again; another category rebuilds the rows and the bar.</summary>
    public void OnPushTab(ExchangeTabItemController.OnPushData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var categories = UserDataManager.Ins.GetExchangeShopItemList();
        var items = UserDataManager.Ins.GetExchangeShopUserItemList();
        if (categories.Count == 0) return;
        SelectTabUpdate(data.SelectTab, categories);
        if (data.SelectTab != _currentSelectTabExchangeId)
        {
            UpdateitemRecordScrollView(data.SelectTab, categories);
            UpdateViewUserHaveItemInfo(data.SelectTab, categories, items);
        }
        _currentSelectTabExchangeId = data.SelectTab;
    }

    /// <summary>After an exchange request, whatever its end: the list again; a failure of that closes the shop.</summary>
    public void PurchasedApiResponseCallBack(Code code, bool success) =>
        _apiConnect.AccessApi(ExchangeShopRequestGroup.Request, new ExchangeShopRequestGroup.Parameter { RequestBf = (int)ExchangeProductRequest.RequestFlg.GetList },
            _ => ApiAccessUpdateExchangeContents(), _ => Close());

    public void ApiAccessUpdateExchangeContents()
    {
        var categories = UserDataManager.Ins.GetExchangeShopItemList();
        var items = UserDataManager.Ins.GetExchangeShopUserItemList();
        UpdateitemRecordScrollView(_currentSelectTabExchangeId, categories);
        UpdateTabView(categories);
        SelectTabUpdate(_currentSelectTabExchangeId, categories);
        if (categories.Count > 0 && items.Count > 0) UpdateViewUserHaveItemInfo(_currentSelectTabExchangeId, categories, items);
    }

    /// <summary>The server refused for a changed token rate: everything is loaded afresh.</summary>
    public void DrvRateChangeCallBack(Code code) => OpenModalApiAccess();

    /// <summary>Refreshes the home data and both headers, then closes; a failed refresh leaves the shop open.</summary>
    public override void Close()
    {
        _apiConnect.AccessApi(HomeRequestGroup.Request, new HomeRequestGroup.Parameter(), _ =>
        {
            HeaderRightComponentController.Current?.UpdateView();
            HeaderLeftComponentController.Current?.UpdateView();
            base.Close();
        }, null);
    }
}

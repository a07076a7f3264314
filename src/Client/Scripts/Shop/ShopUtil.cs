using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>The shop's shortage check: it runs the caller's action when the player can pay, else opens the shortage dialog.</summary>
public static class ShopUtil
{
    private const int MissionTicketItemId = 14;
    private const int SpecialTicketItemId = 601;

    // The shop tabs the buy button opens the shop on.
    private const int UcoinTab = 5;
    private const int GcoinTab = 6;
    private const int GoldTab = 7;
    private const int ItemSalesTab = 16;

    /// <summary>The player holds a daily-mission gacha ticket.</summary>
    public static bool IsDailyMissionGachaTicketExisted => UserDataManager.Ins.GetDailyMissionGachaTicket() > 0;

    /// <summary>The icon of the cost's currency or item; hidden for any other cost.</summary>
    public static void SetPriceIcon(ItemIconComponentController? icon, ShopPrizeModel? cost)
    {
        if (icon is null) return;
        var parameter = (ShopPrizeModel.CategoryType?)cost?.PrizeCategoryId switch
        {
            ShopPrizeModel.CategoryType.Token => new ItemIconComponentController.Parameter { TokenModel = new FungibleTokenModel(cost!.PrizeValue, 0m, FungibleTokenModel.TokenType.EarnBonus), IsNumView = false },
            ShopPrizeModel.CategoryType.Item => new ItemIconComponentController.Parameter { ItemModel = new ItemModel(cost!.PrizeValue, 0), IsNumView = false },
            _ => null,
        };
        icon.PrefabObj.SetActiveSafe(parameter is not null);
        if (parameter is null) return;
        icon.LoadData(parameter);
        icon.UpdateView();
    }

    /// <summary>The cost's amount with separators (a token's base amount in base mode), or the free text for 0.</summary>
    public static void SetPriceText(vlText? label, ShopPrizeModel? cost, bool isDrvCoinBaseMode)
    {
        if (label is null || cost is null) return;
        var amount = cost.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.Token
            ? isDrvCoinBaseMode ? cost.BasePrizeTokenNum : cost.PrizeTokenNum
            : cost.PrizeNum;
        label.SetText(amount == 0 ? MessageKeyText.Get("SHOP_FREE") : UIUtil.CommaSeparated(amount));
    }

    /// <summary>The prize's count in the item count format: a token's amount at the current rate, else its number.</summary>
    public static void SetPrizeNum(vlText? label, ShopPrizeModel? prize)
    {
        if (label is null || prize is null) return;
        var amount = prize.PrizeCategoryId == (int)ShopPrizeModel.CategoryType.Token ? UIUtil.CommaSeparated(prize.PrizeTokenNum) : UIUtil.CommaSeparated(prize.PrizeNum);
        label.SetText(MessageKeyText.Format("COMMON_ITEM_NUM_FORMAT", amount));
    }

    /// <summary>The gacha information page of the group, with the player's language.</summary>
    public static string GetGachaWebViewUrl(int gachaInformationGroupId) => WebViewUtil.GachaInfomationUrl(gachaInformationGroupId);

    public static void OpenModalIfGoldShortage(int goldNum, Action? enoughCallback, Action? cancelCallback) =>
        OpenModalIfCoinShortage(Cost(ShopPrizeModel.CategoryType.Item, ItemModel.GoldItemId, goldNum, 0m), enoughCallback, cancelCallback, false);

    public static void OpenModalIfItemShortage(int itemId, int itemNum, Action? enoughCallback, Action? cancelCallback) =>
        OpenModalIfCoinShortage(Cost(ShopPrizeModel.CategoryType.Item, itemId, itemNum, 0m), enoughCallback, cancelCallback, false);

    public static void OpenModalIfTokenShortage(BattleLogicDefine.FungibleTokenId tokenId, decimal tokenNum, Action? enoughCallback, Action? cancelCallback, bool isDrvCoinBaseMode) =>
        OpenModalIfCoinShortage(Cost(ShopPrizeModel.CategoryType.Token, (int)tokenId, 0, tokenNum), enoughCallback, cancelCallback, isDrvCoinBaseMode);

    /// <summary>Runs <paramref name="enoughCallback"/> when the player can pay the cost; otherwise opens the shortage dialog.</summary>
    public static void OpenModalIfCoinShortage(ShopPrizeModel cost, Action? enoughCallback, Action? cancelCallback, bool isDrvCoinBaseMode)
    {
        ArgumentNullException.ThrowIfNull(cost);
        if (IsPayable(cost, isDrvCoinBaseMode))
        {
            enoughCallback?.Invoke();
            return;
        }
        VlDataManager.SetData(ShopCoinLackModalController.Key.Init, new ShopCoinLackModalController.Parameter
        {
            CancelCallback = cancelCallback,
            PrizeModel = cost,
            BuyCallback = () => MoveToWhereItIsSold(cost),
        });
        VlSceneManager.OpenModal(new ShopCoinLackModalController(), null);
    }

    /// <summary>A token cost counts the part of the balance its extra value names; an item cost a paid-type item's total.</summary>
    private static bool IsPayable(ShopPrizeModel cost, bool isDrvCoinBaseMode)
    {
        var user = UserDataManager.Ins;
        switch ((ShopPrizeModel.CategoryType)cost.PrizeCategoryId)
        {
            case ShopPrizeModel.CategoryType.Token:
                var needed = isDrvCoinBaseMode ? cost.BasePrizeTokenNum : cost.PrizeTokenNum;
                decimal? balance = (ShopPrizeModel.TokenCostExValueType)cost.ExValue switch
                {
                    ShopPrizeModel.TokenCostExValueType.None => user.GetTokenAllTypeCount(cost.PrizeValue),
                    ShopPrizeModel.TokenCostExValueType.NotBonusUCoin => user.GetTokenNotBonusTypeCount(cost.PrizeValue),
                    ShopPrizeModel.TokenCostExValueType.ExUCoin => user.GetTokenAllTypeCountExchangeMoney(cost.PrizeValue),
                    _ => null,
                };
                return balance is not { } held || needed <= held;
            case ShopPrizeModel.CategoryType.Item when cost.PrizeValue == ItemModel.GoldItemId:
                return user.GetGold() >= cost.PrizeNum;
            case ShopPrizeModel.CategoryType.Item:
                var item = new ItemModel(cost.PrizeValue, 0);
                return (item.Master is null ? user.GetItemNum(cost.PrizeValue) : item.TotalNum) >= cost.PrizeNum;
            default:
                return true;
        }
    }

    /// <summary>The tickets are earned through missions: home opens with the mission list asked for; everything else is sold in the shop, on its own tab.</summary>
    private static void MoveToWhereItIsSold(ShopPrizeModel cost)
    {
        if (cost.PrizeValue is MissionTicketItemId or SpecialTicketItemId)
        {
            VlDataManager.SetData(HomeArenaViewController.Key.Mission, new HomeArenaViewController.MissonParameter { isMissionOpen = true });
            SceneFactory.MoveScene(SceneKey.HomeArena);
            return;
        }
        ShopViewController.StoreFirstTab((ShopViewController.Tab)FirstTab(cost));
        SceneFactory.MoveScene(SceneKey.Shop);
    }

    private static int FirstTab(ShopPrizeModel cost) => (ShopPrizeModel.CategoryType)cost.PrizeCategoryId switch
    {
        ShopPrizeModel.CategoryType.Token => (BattleLogicDefine.FungibleTokenId)cost.PrizeValue == BattleLogicDefine.FungibleTokenId.UtToken ? UcoinTab : GcoinTab,
        _ => cost.PrizeValue == ItemModel.GoldItemId ? GoldTab : ItemSalesTab,
    };

    private static ShopPrizeModel Cost(ShopPrizeModel.CategoryType category, int value, int num, decimal tokenNum) =>
        new(new ProtoShopPrizeData { PrizeCategoryId = (int)category, PrizeValue = value, PrizeNum = num, PrizeTokenNum = tokenNum });
}

using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin;

// The exchange shop: its categories, the last exchange's prizes, the player's exchange materials.
public sealed partial class UserDataManager
{
    private readonly ExchangeShopItemListModel _exchangeShopItemListModel = new();

    public List<ExchangeViewCategoryInfo?> GetExchangeShopItemList() => _exchangeShopItemListModel.ExchangeViewCategoryInfoList;

    /// <summary>Empties the shop's lists before the exchange shop screen asks for its contents.</summary>
    public void InitExchangeShopModel() => _exchangeShopItemListModel.InitExchangeShopModel();

    /// <summary>
    /// Applies an exchange answer: its lists and result code; its exchange rate when the shop holds
    /// another for the first token; and the token lists it carries.
    /// </summary>
    public void UpdateExchangeShopItemList(ExchangeProductResponse response)
    {
        ArgumentNullException.ThrowIfNull(response);
        _exchangeShopItemListModel.UpdateExchangeViewCategoryInfoList(response.ExchangeViewCategoryInfoList);
        _exchangeShopItemListModel.UpdateRewardItemList(response.RewardItemList);
        _exchangeShopItemListModel.UpdateUserItemList(response.UserItemList);
        _exchangeShopItemListModel.UpdateMessageCodeId(response.MessageCodeId);
        var shop = ShopManager.Ins;
        if (response.VirtualCurrencyExchangeRateRes is { } rate && rate.Id != shop.GetVirtualCurrencyExchangeRateId((int)BattleLogicDefine.FungibleTokenId.DrvToken))
        {
            shop.VirtualCurrencyExchangeRateUpdate(rate);
        }
        if (response.UserTokenDetail is { } details) FungibleTokenDetailList.UpdateData(details);
        if (response.UserTokenList is { } tokens) FungibleTokenList.UpdateData(tokens);
    }

    /// <summary>A new item model per exchange material the shop lists.</summary>
    public List<ItemModel> GetExchangeShopUserItemList() => _exchangeShopItemListModel.GetUserItemModelList() ?? [];

    public ItemModel? GetExchangeUserItem(int itemId) => GetExchangeShopUserItemList().Find(item => item.ItemId == itemId);

    /// <summary>The count the exchange shop lists for the item; the held count when it lists none.</summary>
    public int GetExchangeUserItemNum(int itemId) => GetExchangeUserItem(itemId)?.Num ?? GetItemNum(itemId);

    /// <summary>The result code of the last exchange answer.</summary>
    public int GetMessageCodeId() => _exchangeShopItemListModel.MessageCodeId;
}

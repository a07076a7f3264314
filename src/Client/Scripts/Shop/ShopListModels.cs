namespace Velloran.Quorin;

/// <summary>New list models holding the shop manager's entries, as the sections' parameters carry them.</summary>
public static class ShopListModels
{
    public static ShopPurchaseDisplayListModel Of(IEnumerable<ShopPurchaseDisplayModel> products)
    {
        var model = new ShopPurchaseDisplayListModel();
        model.List.AddRange(products);
        return model;
    }

    public static ShopExchangeDisplayListModel Of(IEnumerable<ShopExchangeDisplayModel> offers)
    {
        var model = new ShopExchangeDisplayListModel();
        model.List.AddRange(offers);
        return model;
    }

    /// <summary>Highest priority first; equal priorities keep their order.</summary>
    public static List<T> ByPriority<T>(IEnumerable<T> items)
        where T : IShopItem => [.. items.OrderByDescending(item => item.Priority)];
}

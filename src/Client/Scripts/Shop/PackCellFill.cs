using System.Globalization;
using Quorin.Engine;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>What the pack and sale cells write alike: the price line and the purchases left.</summary>
public static class PackCellFill
{
    /// <summary>The store price outside a sale; during one the list price (currency symbol and "1,200.0") beside the store price.</summary>
    public static void Price(vlText? price, SceneObject? saleRoot, vlText? before, vlText? after, ShopPurchaseDisplayModel product)
    {
        ArgumentNullException.ThrowIfNull(product);
        price.SetActive(!product.IsSale);
        saleRoot.SetActiveSafe(product.IsSale);
        if (!product.IsSale) return;
        before?.SetText(ListPrice(product));
        after?.SetText(product.PriceString);
    }

    public static string ListPrice(ShopPurchaseDisplayModel product) => product.CurrencySymbol + UIUtil.CommaSeparated(product.PriceValue);

    public static string LimitText(int remaining) => vlText.GetTextByKeyFormat("SHOP_SALE_LIMIT_COUNT", remaining.ToString(CultureInfo.InvariantCulture)) ?? "";
}

using System.Globalization;
using Velloran.Quorin.UISystem;
using VlPkg.Purchase;

namespace Velloran.Quorin;

// What the entry costs in the player's store.
public sealed partial class ShopPurchaseDisplayModel
{
    /// <summary>Set by <see cref="PriceString"/> when the store sells no such product or gives it no price.</summary>
    public bool IsLockForNotSaleProduct { get; set; }

    /// <summary>The store's product of the entry; none when the store does not know it.</summary>
    public PurchaseProduct? Product => PurchaseManager.Ins.GetProduct(ProductId);

    /// <summary>The store's price; 0 when the store does not sell the product.</summary>
    public decimal Price => Product?.metadata.localizedPrice ?? 0m;

    /// <summary>The currency symbol followed by the price floored, with separators; the not-on-sale text (and the lock) without a priced product.</summary>
    public string PriceString
    {
        get
        {
            IsLockForNotSaleProduct = false;
            if (Product is { metadata.localizedPrice: > 0 } product) return CurrencySymbol + UIUtil.CommaSeparated(product.metadata.localizedPrice);
            IsLockForNotSaleProduct = true;
            return MessageKeyText.Get("SHOP_NOT_SALE");
        }
    }

    /// <summary>The local symbol of the product's currency, from the first country whose currency it is; empty when none is.</summary>
    public string CurrencySymbol
    {
        get
        {
            if (Product?.metadata.isoCurrencyCode is not { Length: > 0 } code) return "";
            foreach (var culture in CultureInfo.GetCultures(CultureTypes.SpecificCultures))
            {
                var region = new RegionInfo(culture.Name);
                if (region.ISOCurrencySymbol == code) return region.CurrencySymbol;
            }
            return "";
        }
    }
}

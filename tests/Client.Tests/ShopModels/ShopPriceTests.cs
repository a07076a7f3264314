/*
 * Checks the text, amount and currency symbol a purchase entry shows for a product of a scripted
 * store. The constructor switches the culture to German, installs the store in GameServices and
 * then initialises PurchaseManager with the ids of that store's products. Each test builds an
 * entry that holds nothing but a product id, so price and currency have to come from the store.
 * Dispose puts the saved culture back and closes the master fixture.
 */
using System.Globalization;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Quorin.Client.Tests.Shop;
using Quorin.Engine.Store;
using VlPkg.Purchase;

namespace Quorin.Client.Tests.ShopModels;

/// <summary>Store prices of purchase entries, shown while the device's culture is German, whose separators differ from the shop's.</summary>
public sealed class ShopPriceTests : IDisposable
{
    private readonly CultureInfo _savedCulture = CultureInfo.CurrentCulture;
    private readonly MasterFixture _master = new();

    public ShopPriceTests()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        _master.Messages["SHOP_NOT_SALE"] = "Not on sale";
        var store = new ScriptedStore();
        store.Products.AddRange(
        [
            Product("pack.usd", "USD", 1234.99m),
            Product("pack.yen", "JPY", 980m),
            Product("pack.none", "ZZZ", 5000m),
            Product("pack.free", "USD", 0m),
        ]);
        GameServices.Install(GameServices.Current with { Store = () => store });
        PurchaseManager.Ins.Initialize([.. store.Products.Select(p => new PurchaseProductDefinition(p.Id, PurchaseProductType.Consumable))], []);
    }

    public void Dispose()
    {
        CultureInfo.CurrentCulture = _savedCulture;
        _master.Dispose();
    }

    private static StoreProduct Product(string id, string currency, decimal price) => new(id, "", "", "", currency, price);

    private static ShopPurchaseDisplayModel Entry(string productId) => new(new ProtoPurchaseDisplayData { ProductId = productId });

    /// <summary>
    /// 1234.99 is floored to 1,234 and keeps the comma, where German formatting would give 1.234.
    /// ZZZ has no symbol, so the bare number shows. A price of 0 is treated like an id the store
    /// lacks.
    /// </summary>
    [Theory]
    [InlineData("pack.usd", "$1,234", false)]
    [InlineData("pack.none", "5,000", false)]
    [InlineData("pack.free", "Not on sale", true)]
    [InlineData("pack.unknown", "Not on sale", true)]
    public void The_price_is_the_currency_symbol_and_the_floored_amount_and_an_unsold_product_is_locked(string productId, string text, bool locked)
    {
        var entry = Entry(productId);
        // Starts from the opposite of the expected flag, so the test passes only if reading
        // PriceString updates it.
        entry.IsLockForNotSaleProduct = !locked;

        Assert.Equal(text, entry.PriceString);
        Assert.Equal(locked, entry.IsLockForNotSaleProduct);
    }

    [Theory]
    [InlineData("pack.yen", "￥")]
    [InlineData("pack.usd", "$")]
    [InlineData("pack.unknown", "")]
    public void The_symbol_is_the_local_one_of_the_first_country_using_the_currency(string productId, string symbol) =>
        Assert.Equal(symbol, Entry(productId).CurrencySymbol);

    [Fact]
    public void The_price_is_the_store_s_and_0_for_a_product_the_store_does_not_sell()
    {
        Assert.Equal(1234.99m, Entry("pack.usd").Price);
        Assert.Equal(0m, Entry("pack.unknown").Price);
    }
}

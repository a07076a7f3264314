/*
 * Feeds purchase and exchange models to a shop cell wired by hand, then reads back which of its
 * objects are active and what its texts say. The constructor starts a store that sells pack-a at
 * 1200 and builds the cell; the tests then call UpdateView and compare the four flags from Shown.
 */
using Quorin.Client.Tests.IconViews;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.Shop;

/// <summary>A shop cell's fills of its name, amount, price and bought overlay, for a store product and for an exchange.</summary>
public sealed class ShopItemComponentTests : WalletScreenTest
{
    private readonly Cell _cell;

    public ShopItemComponentTests()
    {
        ScriptedStore.Start(("pack-a", 500, 1200m));
        _cell = new SceneObject("Cell", rect: true).AddComponent<Cell>();
        _cell.NameText = IconViewScope.Text("NameText");
        _cell.PriceText = IconViewScope.Text("PriceText");
        _cell.NumText = IconViewScope.Text("NumText");
        _cell.PurchasedRoot = new SceneObject("PurchasedRoot", rect: true);
    }

    protected override IReadOnlyDictionary<string, string> Texts => new Dictionary<string, string>(base.Texts) { ["COMMON_ITEM_NUM_FORMAT"] = "×{0}" };

    private static ProtoShopPrizeData Prize(int category, int value, int num) => new() { PrizeCategoryId = category, PrizeValue = value, PrizeNum = num };

    /// <summary>
    /// Reads the objects' own active flags, in the order name, amount, price, overlay.
    /// </summary>
    private (bool Name, bool Num, bool Price, bool Bought) Shown() =>
        (_cell.NameText!.SceneObject.ActiveSelf, _cell.NumText!.SceneObject.ActiveSelf, _cell.PriceText!.SceneObject.ActiveSelf, _cell.PurchasedRoot!.ActiveSelf);

    [Fact]
    public void A_product_shows_its_store_price_and_once_bought_only_its_name_amount_and_overlay()
    {
        // LimitCountNow is left at 0 against a maximum of 1, so the product counts as not yet
        // bought.
        var product = new ProtoPurchaseDisplayData { ProductId = "pack-a", Title = "Pack", PrizeDataList = [Prize(5, 3, 10000)], LimitCountMax = 1 };
        _cell.UpdateView(new ShopPurchaseDisplayModel(product));
        Assert.Equal((true, true, true, false), Shown());
        Assert.Equal(("Pack", "×10,000"), (_cell.NameText!.text, _cell.NumText!.text));
        Assert.EndsWith("1,200", _cell.PriceText!.text, StringComparison.Ordinal);

        // The same cell is filled again, so the second UpdateView has to switch off the price that
        // the first one switched on. The name goes because the title is now empty.
        product.LimitCountNow = 1;
        product.Title = "";
        _cell.UpdateView(new ShopPurchaseDisplayModel(product));
        Assert.Equal((false, true, false, true), Shown());
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(1, false)]
    public void An_exchange_shows_the_amount_of_an_item_or_token_prize_only(int prizeCategory, bool amount)
    {
        // Both rows ask for the amount with showNum, so the prize's category alone decides: 5
        // shows it and 1 hides it.
        _cell.UpdateView(new ShopExchangeDisplayModel(new ProtoExchengeDisplayData { Title = "Swap", CostData = Prize(5, 3, 1500), PrizeData = [Prize(prizeCategory, 3, 2)] }), showNum: true);

        Assert.Equal((true, amount, true, false), Shown());
        Assert.Equal("1,500", _cell.PriceText!.text);
    }

    /// <summary>
    /// Adds nothing to the base, so what the tests see is the base's behaviour.
    /// </summary>
    private sealed class Cell : ShopItemComponentBase;
}

using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Scenes;
using Quorin.Engine.Store;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Quorin.Demos;

/// <summary>
/// The shop's battle pass banner (--scene shop-battle-pass), which the shop screen has no tab for, over the built
/// content: the sample normal season's pass as the shop catalogue lists it (entry <see cref="PassEntry"/>), on sale
/// at <see cref="SalePrice"/> yen with its list price <see cref="ListPrice"/> crossed out, and below it a pass product
/// sold out, which shows only the notice. The player owns both passes of the season, so a tap on the banner buys
/// nothing (a demo has no server to sell through).
/// </summary>
public static class ShopBattlePassScene
{
    public const string Name = "shop-battle-pass";

    /// <summary>The sample normal season and the shop entries of its paid and EX passes.</summary>
    public const int SeasonId = 1;
    public const int PassEntry = 801;
    public const int ExPassEntry = 802;

    public const decimal SalePrice = 980m;
    public const int ListPrice = 1480;

    public const string OnSale = "OnSale";
    public const string SoldOut = "SoldOut";

    private const float SectionWidth = 428f;

    public static void Register() => SceneManager.Register(Name, _ => ContentScreen.Build(Fill));

    private static void Fill(SceneObject screen)
    {
        ProtoPurchaseDisplayData[] products = [Pass(PassEntry, "quorin_battle_pass", "Battle Pass", bought: 0), Pass(ExPassEntry, "quorin_battle_pass_ex", "Battle Pass EX", bought: 1)];
        DemoStore.Start([.. products.Select(p => new StoreProduct(p.ProductId!, "¥980", p.Title!, "", "JPY", SalePrice))], products.Select(p => p.PurchasePrizeItemId));
        ShopManager.Ins.UpdateShopItemList(new ShopResponse { PurchaseDisplayList = products });
        BattlePassManager.Ins.UpdateBattlePassList([new ProtoBattlePassData
        {
            SeasonId = SeasonId,
            IsPaidPass = true,
            isAllPrizeReceived = true,
            IsPaidExPass = true,
            OpenDateTime = DateTime.UnixEpoch,
            CloseDateTime = DateTime.UtcNow.AddDays(20),
            PurchaseCloseDateTime = DateTime.UtcNow.AddDays(20),
        }]);
        IconsScene.Caption(screen, "Title", 40f, "battle pass banner", 22f);
        IconsScene.Caption(screen, "OnSaleCaption", 100f, "on sale; both passes owned, so a tap buys nothing", 16f);
        Place(screen, OnSale, 130f, PassEntry);
        IconsScene.Caption(screen, "SoldOutCaption", 360f, "sold out", 16f);
        Place(screen, SoldOut, 390f, ExPassEntry);
        Console.WriteLine("shop-battle-pass ready");
    }

    /// <summary>A pass product as the sample catalogue lists it, on sale; one bought once has reached its limit.</summary>
    private static ProtoPurchaseDisplayData Pass(int id, string productId, string title, int bought) => new()
    {
        ShopPurchaseDisplayId = id,
        ProductId = productId,
        ShopId = (int)ShopManager.ShopId.BattlePass,
        Title = title,
        ImageId = id,
        PurchasePrizeItemId = 5000 + id,
        Priority = 10,
        LimitCountMax = bought,
        LimitCountNow = bought,
        PriceDiscountValue = ListPrice - (double)SalePrice,
        PriceValue = ListPrice,
        OpenDateTime = DateTime.UnixEpoch,
        CloseDateTime = DateTime.UtcNow.AddDays(20),
    };

    private static void Place(SceneObject screen, string name, float y, int entry)
    {
        var top = new Vector2(0.5f, 1f);
        var slot = UILayout.Place(name, screen, top, top, new Vector2(0f, -y), new Vector2(SectionWidth, 0f));
        VlDataManager.SetData(ShopBattlePassComponentController.Key.Init, new ShopBattlePassComponentController.Parameter
        {
            PurchaseDisplayModel = ShopManager.Ins.GetShopPurchaseingItem(entry),
        });
        var section = new ShopBattlePassComponentController();
        section.Load(slot.Transform);
        section.SetActive(true);
    }
}

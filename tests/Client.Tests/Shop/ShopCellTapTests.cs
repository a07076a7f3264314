/*
 * Opens one shop tab at a time with a single product or offer and checks that its cell can be
 * tapped all over. PartsMissingTheButton takes each active graphic that accepts raycasts, finds
 * what a tap at its centre hits first through TopHit, and asks ExecuteEvents for the click handler
 * of that object. A part is reported by name when there is no handler, or when the handler is
 * neither the cell's main button nor one of the other buttons passed in. Each test fills Offers or
 * Products before OpenShopAt and expects an empty list, so a failure names the parts at fault.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UISystem;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Util;
using Tab = Velloran.Quorin.ShopViewController.Tab;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// A tap anywhere on a shop cell, on its icons and labels too, reaches the cell's button: nothing
/// drawn on the cell takes the tap for itself.
/// </summary>
public sealed class ShopCellTapTests : ShopServerTest
{
    public ShopCellTapTests(LoopbackApiServer server)
        : base(server)
    {
    }

    /// <summary>
    /// The drawn parts of the cell whose centre a tap carries neither to <paramref name="button"/> nor to one of the
    /// cell's <paramref name="others"/> buttons.
    /// </summary>
    public static List<string> PartsMissingTheButton(SceneObject cell, Component button, params Component?[] others) =>
    [
        .. cell.GetComponentsInChildren<Graphic>()
            .Where(g => g.RaycastTarget && g.SceneObject.ActiveInHierarchy)
            .Where(g => ExecuteEvents.GetEventHandler<IPointerClickHandler>(TopHit(g.SceneObject)) is not { } handler
                || (handler != button.SceneObject && !others.Any(o => o?.SceneObject == handler)))
            .Select(g => g.SceneObject.Name),
    ];

    /// <summary>
    /// Takes the first raycast result at the part's centre, which may be another object drawn over
    /// the part, and gives null when nothing is hit there. EventSystem.Current must be set, so a
    /// screen has to be open first.
    /// </summary>
    private static SceneObject? TopHit(SceneObject part) =>
        EventSystem.Current!.RaycastAll(UITestScreen.Centre(part)) is [var top, ..] ? top.SceneObject : null;

    /// <summary>
    /// Fills both PrizeNum and PrizeTokenNum, so one builder serves item prizes and the token prize
    /// of category 7, whose amount is a decimal.
    /// </summary>
    private static ProtoExchengeDisplayData Offer(ShopManager.ShopId shop, int category, int value) => new()
    {
        ShopExchangeDisplayId = 1,
        ShopId = (int)shop,
        Title = "Offer",
        LimitCountMax = 1,
        CostData = new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = Gold, PrizeNum = 10 },
        PrizeData = [new ProtoShopPrizeData { PrizeCategoryId = category, PrizeValue = value, PrizeNum = 2, PrizeTokenNum = 2m }],
    };

    /// <summary>
    /// Runs the same cell with three prize categories, since the prize decides what the cell has to
    /// draw; the row (7, 2) gives an amount of 2 through PrizeTokenNum.
    /// </summary>
    [Theory]
    [InlineData(5, 21)]
    [InlineData(4, Card)]
    [InlineData(7, 2)]
    public void EveryPartOfADailyOfferReachesItsButton(int category, int value)
    {
        Offers = [Offer(ShopManager.ShopId.DailySale, category, value)];
        var cell = OpenShopAt<ShopDailySaleComponentController>(Tab.DailySale).Cells[0];

        Assert.Empty(PartsMissingTheButton(cell.PrefabObj!, cell.PrefabScript!.Button!));
    }

    [Fact]
    public void EveryPartOfACurrencyOfferReachesItsButton()
    {
        Offers = [Offer(ShopManager.ShopId.Gold, 5, 21)];
        var cell = OpenShopAt<ShopCoinComponentController>(Tab.Gold).Cells[0];

        Assert.Empty(PartsMissingTheButton(cell.PrefabObj!, cell.PrefabScript!.Button!));
    }

    /// <summary>
    /// The sale window runs from a day before now to a day after, so the product is on sale
    /// whenever the test runs. ArenaClass is 1 for the arena pack and 0 for other shops, and
    /// listButton becomes the 1 or 0 of ListBtnFlg.
    /// </summary>
    private static ProtoPurchaseDisplayData Product(ShopManager.ShopId shop, bool listButton) => new()
    {
        ShopPurchaseDisplayId = 1,
        ShopId = (int)shop,
        PurchasePrizeItemId = 5001,
        Title = "Pack",
        ArenaClass = shop == ShopManager.ShopId.ArenaPack ? 1 : 0,
        LimitType = 1,
        LimitCountMax = 1,
        ListBtnFlg = listButton ? 1 : 0,
        OpenDateTime = VlUtil.UtcNowDateTime.AddDays(-1),
        CloseDateTime = VlUtil.UtcNowDateTime.AddDays(1),
        PrizeDataList = [new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = 21, PrizeNum = 1 }, new ProtoShopPrizeData { PrizeCategoryId = 4, PrizeValue = Card, PrizeNum = 1 }],
    };

    /// <summary>
    /// Covers the banner both with and without its list button flag: the time sale has it off, the
    /// arena pack on.
    /// </summary>
    [Theory]
    [InlineData(Tab.TimeSale, false)]
    [InlineData(Tab.ArenaPack, true)]
    public void EveryPartOfASaleBannerReachesItsButtonOrTheListButton(Tab tab, bool listButton)
    {
        Products = [Product(tab == Tab.TimeSale ? ShopManager.ShopId.TimeSale : ShopManager.ShopId.ArenaPack, listButton)];
        var cell = OpenShopAt<ShopSaleComponentController>(tab).Cells[0];
        var view = cell.PrefabScript!;

        // The list button may be null here: a null entry matches no handler, so it excuses no
        // part.
        Assert.Empty(PartsMissingTheButton(cell.PrefabObj!, view.Button!, view.PurchaseItemListButton));
    }

    [Fact]
    public void EveryPartOfASpecialPackReachesItsButtonOrTheListButton()
    {
        Products = [Product(ShopManager.ShopId.SpecialPack, true)];
        var pack = OpenShopAt<ShopSpecialPackComponentController>(Tab.SpecialPack);
        var view = pack.PrefabScript!;

        Assert.Empty(PartsMissingTheButton(pack.PrefabObj!, view.Button!, view.PurchaseItemListButton));
    }

    [Theory]
    [InlineData(Tab.StarterPack)]
    [InlineData(Tab.SpecialStarterPack)]
    public void EveryPartOfAStarterPackReachesItsButtonOrItsVideoAndListButtons(Tab tab)
    {
        var pack = Product(tab == Tab.StarterPack ? ShopManager.ShopId.StarterPack : ShopManager.ShopId.SpecialStarterPack, true);
        // Gives the pack a video link, so the check runs on a cell that has a video to offer as
        // well as a list.
        pack.YoutubeUrl = "https://example.com/pack";
        Products = [pack];
        // The two tabs build different controllers, so the section is opened by their shared
        // interface and its type picked apart below; a section of any third type would fail the
        // cast.
        var section = OpenShopAt<ShopViewController.ITabComponent>(tab);
        var cell = section is ShopStarterPackComponentController carousel ? carousel.Cells[0] : ((ShopSpecialStarterPackComponentController)section).Cells[0];
        var view = cell.PrefabScript!;

        Assert.Empty(PartsMissingTheButton(cell.PrefabObj!, view.Button!, view.YoutubeButton, view.PurchaseItemListButton));
    }

    [Fact]
    public void EveryPartOfASkillChestReachesItsButton()
    {
        // A chest prize is described by ChestNum and ChestData in place of PrizeValue and
        // PrizeNum.
        Offers =
        [
            new ProtoExchengeDisplayData
            {
                ShopExchangeDisplayId = 1,
                ShopId = (int)ShopManager.ShopId.SkillStrengthen,
                Title = "Chest",
                UnitClass = 1,
                CostData = new ProtoShopPrizeData { PrizeCategoryId = 5, PrizeValue = Gold, PrizeNum = 10 },
                PrizeData = [new ProtoShopPrizeData { PrizeCategoryId = 6, ChestNum = 1, ChestData = new ProtoTreasureChestData { TreasureChestId = 1 } }],
            },
        ];
        // Cells of this section sit inside class blocks, so the only offer, of UnitClass 1, is the
        // first cell of the first block.
        var cell = OpenShopAt<ShopSkillStrengthenComponentController>(Tab.SkillStrengthen).ClassBlocks[0].Cells[0];

        Assert.Empty(PartsMissingTheButton(cell.PrefabObj!, cell.PrefabScript!.Button!));
    }
}

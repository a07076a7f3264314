/*
 * Checks two shop sections by running their demo scenes in a real window and comparing both the
 * components' state and the pixels of a screenshot. Each test waits until the pictures are loaded
 * and the screen has settled, takes the shot, checks texts and drawing, and then presses something
 * to see what follows. Pictures are compared with their sprites, while Ink measures how much of a
 * label's area is written on, since a right text in a component does not prove that it was drawn.
 */
using Quorin.Demos;
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Shop;

/// <summary>
/// The shop sections the shop screen has no tab for, in their demo scenes in a real window on the built content:
/// the battle pass banner on sale with its list price crossed out (a tap buys nothing for a player who owns both
/// passes) and sold out with only its notice; the treasure tab's chests by priority, a tap opening the chest's
/// confirmation and its close button closing it.
/// </summary>
public sealed class UnplacedSectionsWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-unplaced-sections-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public void ThePassBannerShowsItsSalePriceUnderItsCrossedListPriceAndASoldOutPassOnlyTheNotice() =>
        DemoWindow.Run(_folder, ShopBattlePassScene.Register, ShopBattlePassScene.Name, (window, host) =>
        {
            // Both banners are the same component type, so they are told apart by the name of the
            // object they sit in; null until that one has been built.
            ShopBattlePassComponent? Section(string slot) => EngineObject.FindObjectsOfType<ShopBattlePassComponent>().FirstOrDefault(s => s.Transform.Parent?.SceneObject.Name == slot);
            Assert.True(Waits.Run(host, () => Section(ShopBattlePassScene.OnSale)?.ShopBanner?.Icon?.Sprite is not null && Section(ShopBattlePassScene.SoldOut) is not null),
                "The banners did not come up.");
            Screens.SettleForShot(host);
            var (onSale, soldOut) = (Section(ShopBattlePassScene.OnSale)!, Section(ShopBattlePassScene.SoldOut)!);
            var shot = WindowShots.Take(window, host, _folder, "shop-battle-pass");

            var pass = ShopManager.Ins.GetShopPurchaseingItem(ShopBattlePassScene.PassEntry)!;
            Assert.Equal((true, false, true, false), (onSale.BannerButton!.SceneObject.ActiveSelf, onSale.NotShopText!.SceneObject.ActiveSelf, onSale.SaleRoot!.ActiveSelf, onSale.PriceText!.SceneObject.ActiveSelf));
            Assert.Equal((pass.CurrencySymbol + "1,480.0", pass.CurrencySymbol + "980"), (onSale.SaleBeforeText!.text, onSale.SaleAfterText!.text));
            Assert.Equal("Battle Pass", onSale.NameText!.text);
            var banner = onSale.ShopBanner!.Icon!;
            var drawn = ShowsSprite(shot, banner, UIGeometry.ScreenRect((RectTransform)banner.Transform));
            Assert.True(drawn > 0.8, $"The pass's banner is not drawn ({drawn:P0}).");
            // Ink is a share of the label's whole rectangle, so thin glyphs give small numbers: 5%
            // and 3% are enough to tell writing from an empty label.
            var (sale, list) = (Ink(shot, onSale.SaleAfterText), Ink(shot, onSale.SaleBeforeText));
            Assert.True(sale > 0.05 && list > 0.03, $"The prices are not written (ink {sale:P1} and {list:P1}).");

            Assert.Equal((false, true), (soldOut.BannerButton!.SceneObject.ActiveSelf, soldOut.NotShopText!.SceneObject.ActiveSelf));
            var notice = Ink(shot, soldOut.NotShopText);
            Assert.True(notice > 0.01, $"The sold-out notice is not written (ink {notice:P1}).");
            Assert.Empty(ShownKeys.Find());

            // A listener of the test's own counts the tap. Without it, a press that missed the
            // button would pass the checks for no purchase and no modal just as well.
            var taps = 0;
            onSale.BannerButton.AddClickListener(() => taps++);
            HomeWindowTests.Press(window, host, onSale.BannerButton.SceneObject);
            Assert.True(Waits.Run(host, () => taps == 1), "The banner took no tap.");
            Assert.False(ShopManager.Ins.IsPurchaseing, "A tap began a purchase of a pass the player owns.");
            Assert.Null(VlSceneManager.GetLatestController(VlSceneLayer.Modal, includeInactive: false));
        });

    [EngineFact]
    public void TheTreasureTabListsItsChestsByPriorityAndATapOpensTheChestsConfirmation() =>
        DemoWindow.Run(_folder, ShopTreasureScene.Register, ShopTreasureScene.Name, (window, host) =>
        {
            ShopTreasureConfirmModalController? Confirmation() => VlSceneManager.GetController<ShopTreasureConfirmModalController>(VlSceneLayer.Modal, false);
            // Reading order: screen rectangles have Y growing upwards, so descending Y puts the
            // top row first, and X orders the cells within a row. The expected names and prices
            // below depend on it.
            List<TreasureShopItemComponent> Cells() => [.. EngineObject.FindObjectsOfType<TreasureShopItemComponent>().OrderByDescending(c => UIGeometry.ScreenRect((RectTransform)c.Transform).Y)
                .ThenBy(c => UIGeometry.ScreenRect((RectTransform)c.Transform).X)];
            Assert.True(Waits.Run(host, () => Cells() is { Count: 3 } cells && cells.All(c => c.TreasureChestIcon?.Icon?.Sprite is not null)), "The chests did not come up.");
            Screens.SettleForShot(host);
            var cells = Cells();
            var shot = WindowShots.Take(window, host, _folder, "shop-treasure");

            Assert.Equal(["Silver Chest", "Gold Chest", "Wooden Chest"], cells.Select(c => c.NameText!.text));
            // The prices 1,500, 3,000, 500 run neither up nor down, so a list sorted by price
            // would fail here.
            Assert.Equal(["1,500", "3,000", "500"], cells.Select(c => c.PriceText!.text));
            foreach (var cell in cells)
            {
                var icon = cell.TreasureChestIcon!.Icon!;
                var drawn = ShowsSprite(shot, icon, UIGeometry.ScreenRect((RectTransform)icon.Transform));
                Assert.True(drawn > 0.8, $"The {cell.NameText!.text}'s chest is not drawn ({drawn:P0}).");
            }
            Assert.Empty(ShownKeys.Find());

            HomeWindowTests.Press(window, host, cells[0].Button!.SceneObject);
            // The controller can be present before its prefab, and the opening must have finished
            // before its texts are read and its button pressed.
            Assert.True(Waits.Run(host, () => Confirmation()?.PrefabScript is not null && Screens.Settled()), "A tap on the silver chest opened no confirmation.");
            var confirm = Confirmation()!;
            Assert.Equal(ShopTreasureConfirmModalController.ComponentType.SkillGold, confirm.Type);
            var view = confirm.PrefabScript!;
            Assert.Equal(("Silver Chest", "1,500"), (view.NameText!.text, view.PriceText!.text));
            Assert.True(view.TreasureNameText!.SceneObject.ActiveInHierarchy, "The chest's name is not shown.");
            // The expected name is built from the model for chest 2 in the scene's arena class, so
            // it follows the content's naming instead of a literal.
            Assert.Equal(new TreasureChestModel(new Velloran.Quorin.Api.Main.Shared.ProtoTreasureChestData { TreasureChestId = 2, ArenaClass = ShopTreasureScene.ArenaClass }).Name, view.TreasureNameText.text);
            Assert.Contains("200", view.GoldNumText!.text, StringComparison.Ordinal);
            Assert.Contains("400", view.GoldNumText.text, StringComparison.Ordinal);
            WindowShots.Take(window, host, _folder, "shop-treasure-confirm");

            HomeWindowTests.Press(window, host, view.CloseButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Confirmation() is null), "The confirmation did not close.");
        });

    private static Rect Rect(Component widget) => UIGeometry.ScreenRect((RectTransform)widget.Transform);

    /// <summary>The share of a label's rectangle that differs from the colour behind it at its corner.</summary>
    private static double Ink(PngImage shot, Component label)
    {
        var rect = Rect(label);
        // Samples the pixel one in from the rectangle's lower left corner as the background. The
        // image counts rows from the top and the rectangle from the bottom: with a height of 1080
        // and Y = 100 the row is 1080 - 1 - 100 - 1 = 978. The corner must be free of writing, or
        // the glyph's colour would be taken for the background.
        var (r, g, b) = shot[(int)rect.X + 1, shot.Height - 1 - (int)rect.Y - 1];
        // Share gives the part that matches the background, so an unwritten label on a plain
        // ground comes out near 0.
        return 1 - Share(shot, rect, new Color(r / 255f, g / 255f, b / 255f, 1f), 30);
    }
}

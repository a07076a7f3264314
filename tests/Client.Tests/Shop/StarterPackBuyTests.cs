/*
 * Buys packs on three starter pack tabs and checks what each purchase shows and when the tab goes
 * away. OpenShop returns the shop once the tab's section exists; the test taps a cell, and the
 * shop request that follows is answered with After. A monthly pack ends in a message dialog, the
 * other two kinds in the result modal, which Buy closes. After has to be set before the purchase
 * whose answer it should shape.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UISystem;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Velloran.Quorin.ShopViewController;

namespace Quorin.Client.Tests.Shop;

/// <summary>Packs of the starter pack tabs bought on the headless shop screen.</summary>
public sealed class StarterPackBuyTests : StoreSaleTest, IDisposable
{
    private readonly MessageTextScope _texts;

    public StarterPackBuyTests(LoopbackApiServer server)
        : base(server)
    {
        _texts = new MessageTextScope(new Dictionary<string, string> { ["SHOP_RESULT_MSG_1"] = "You bought {0}.", ["SHOP_RESULT_TITLE"] = "Thank you" });
    }

    /// <summary>
    /// Hides the base method, and the class names IDisposable again so that a call through the
    /// interface lands here. Without that, the message texts would stay installed after the test.
    /// </summary>
    public new void Dispose()
    {
        _texts.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Null until the modal exists and its prefab script is there, so waiting on it covers both; a
    /// missing text reads as empty.
    /// </summary>
    private static (string Title, string Message)? MessageDialog =>
        VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false)?.PrefabScript is { } view ? (view.Title?.text ?? "", view.Message?.text ?? "") : null;

    [Fact]
    public void AMonthlyPackBoughtShowsTheMessageNamingItInsteadOfTheResultAndItsCloseRemovesTheTab()
    {
        // After stays empty here, so the refreshed list no longer holds the pack and closing the
        // message can remove the section.
        var shop = OpenShop(Tab.MonthlyLoginBonus, Pack(1, 23));
        var section = (ShopStarterPackComponentController)shop.Section(Tab.MonthlyLoginBonus)!;

        Do(section.Cells.Single().GoldCheck);
        RunUntil(() => MessageDialog is not null);

        Assert.Equal(("Thank you", "You bought Pack 1."), MessageDialog);
        Assert.Null(Open<ShopResultModalController>());
        Do(() => VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false)!.Close());
        RunUntil(() => shop.Section(Tab.MonthlyLoginBonus) is null);
    }

    [Fact]
    public void TheLastStarterPackBoughtShowsTheResultAndItsCloseRemovesTheTab()
    {
        var shop = OpenShop(Tab.StarterPack, Pack(1, 21));
        var section = (ShopStarterPackComponentController)shop.Section(Tab.StarterPack)!;
        // The pack is still listed, but with its single purchase used up, and that alone is enough
        // for this tab to go.
        After = [Pack(1, 21, bought: 1)];

        Buy(section.Cells.Single());

        RunUntil(() => shop.Section(Tab.StarterPack) is null);
        Assert.DoesNotContain(Tab.StarterPack, shop.Tabs);
    }

    [Fact]
    public void ABoughtSpecialStarterPackStaysWhileTheRefreshedListHoldsItAndTheSectionGoesWithAnEmptyList()
    {
        var shop = OpenShop(Tab.SpecialStarterPack, Pack(1, 25), Pack(2, 25));
        var section = (ShopSpecialStarterPackComponentController)shop.Section(Tab.SpecialStarterPack)!;
        // Pack 1 comes back with 1 of 1 bought, so its cell stays and its limit count reads 0,
        // unlike on the plain starter pack tab.
        After = [Pack(1, 25, bought: 1), Pack(2, 25)];

        Buy(section.Cells[0]);

        RunUntil(() => section.Cells.Count == 2 && section.Cells[0].GetLimitCount() == 0);
        Assert.Equal([1, 2], section.Cells.Select(c => c.Param!.PurchaseDisplayModel!.ShopPurchaseDisplayId));
        Assert.Same(section, shop.Section(Tab.SpecialStarterPack));

        After = [];
        Buy(section.Cells[1]);
        RunUntil(() => shop.Section(Tab.SpecialStarterPack) is null);
    }

    /// <summary>Taps the pack and closes its result.</summary>
    private void Buy(ShopStarterPackItemComponentController cell)
    {
        // Counted before the tap: waiting for a further shop request as well as for the result
        // keeps the close from coming before the list has been asked for again.
        var closes = Received<ShopRequest>().Count;
        Do(cell.GoldCheck);
        RunUntil(() => Open<ShopResultModalController>()?.PrefabScript is not null && Received<ShopRequest>().Count > closes);
        Do(() => Open<ShopResultModalController>()!.Close());
    }
}

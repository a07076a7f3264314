/*
 * Opens the arena rank-up sale through its static Open, with ShopManager.BannerIndex set
 * beforehand and the clock held at a fixed noon, then taps the close button. The close must hand
 * the callback an offer that does not ask for the shop, put the index back to 0 and take the
 * controller off the modal layer.
 */
using Quorin.Client.Tests.Core;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Shop;

/// <summary>The arena rank-up offer on the headless canvas: its close button as the home pop-ups follow it.</summary>
public sealed class RankupOfferTests : WalletScreenTest
{
    private static readonly DateTimeOffset Noon = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private readonly ClockScope _clock = new(Noon);

    protected override void Release()
    {
        _clock.Dispose();
        // The index is static, so a test that fails midway would otherwise leave its 2 to the next
        // one.
        ShopManager.BannerIndex = 0;
    }

    [Fact]
    public void TheCloseButtonForgetsTheOfferedBannerAndLetsTheHomePopUpsGoOn()
    {
        // Starts away from 0, so that the 0 checked at the end can only come from the close.
        ShopManager.BannerIndex = 2;
        var sale = new ShopPurchaseDisplayModel(new ProtoPurchaseDisplayData
        {
            ShopPurchaseDisplayId = 1, ShopId = 10, ArenaClass = 3, LimitType = 1, CloseDateTime = Noon.UtcDateTime.AddHours(2),
        });
        var closed = new List<bool>();
        ArenaRankupSaleModalController.Open(sale, offer => closed.Add(offer.IsGotoShop));
        Host.StepSeconds(ClipSeconds);
        var offer = VlSceneManager.GetController<ArenaRankupSaleModalController>(VlSceneLayer.Modal, false)!;

        Tap(offer.PrefabScript!.CloseButton!);
        Host.StepSeconds(ClipSeconds);

        Assert.Equal([false], closed);
        Assert.Equal(0, ShopManager.BannerIndex);
        Assert.Null(VlSceneManager.GetController<ArenaRankupSaleModalController>(VlSceneLayer.Modal, false));
    }
}

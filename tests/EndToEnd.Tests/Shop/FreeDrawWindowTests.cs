using Quorin.EndToEnd.Tests.BattleResults;
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using static Velloran.Quorin.ShopViewController;

namespace Quorin.EndToEnd.Tests.Shop;

/// <summary>
/// The free gacha draw of a first lost battle against the development server: the lost computer
/// battle flags it; the battle entry's shop tab opens the shop held on the free draw's banner; its
/// draw is confirmed, revealed, and lets the player use the whole shop again.
/// </summary>
public sealed class FreeDrawWindowTests : IDisposable
{
    private const int FreeDrawShop = 14;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-freedraw-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static ShopViewController? Shop => VlSceneManager.CurrentMainUI as ShopViewController;

    private static T? Modal<T>()
        where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    [EngineFact]
    public Task TheFirstLostBattleOffersTheFreeDrawWhichTheShopHoldsUntilItIsDrawn() => AtHome(_folder, 3, (window, host) =>
    {
        var hands = new WindowHands(window, host);
        Assert.False(ShopManager.Ins.IsFirstLoseGachaFree);
        BattleResultWindowTests.FightUntilGiveUp(host, eTeam.Player);
        Assert.True(ShopManager.Ins.IsFirstLoseGachaFree);
        // The result takes a tap once it has faded in; on a slow machine an earlier one goes unanswered, so it taps again.
        var frame = 0;
        Assert.True(Waits.Run(host, () =>
        {
            if (++frame % 30 == 0 && VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false) is { IsNextScene: false, FadeAlpha: >= 1f, PrefabScript.TapScreenButton: { } tap }
                && tap.SceneObject.ActiveInHierarchy) hands.Press(tap.SceneObject);
            return VlSceneManager.CurrentScene is SceneTagBattle && !SceneUtil.IsMoveScene;
        }), "The result did not leave for the battle entry. " + Log());

        Screens.Settle(host);
        var footer = EngineObject.FindObjectOfType<HomeFooterComponent>()!;
        hands.Press(footer.FooterButtonList[HomeFooterComponentController.TabType.Shop].Button!.SceneObject);
        Assert.True(Waits.Run(host, () => Shop is { Tabs.Count: > 0 } && !SceneUtil.IsMoveScene), "The shop did not open. " + Log());
        var shop = Shop!;
        Assert.Equal(Tab.CollaboGacha, shop.FirstTab);
        var gacha = (ShopCollaboGachaComponentController)shop.Section(Tab.CollaboGacha)!;
        var free = gacha.PrefabList[gacha.ShopIdList.ToList().IndexOf(FreeDrawShop)];
        var list = shop.PrefabScript!.ShopScrollView!;
        bool InView() => UIGeometry.ScreenRect(list.Viewport!).Contains(UIGeometry.ScreenRect(free.PrefabScript!.GachaMultipleButton!.SceneObject.RectTransform!).Center);
        var held = Waits.Run(host, () => !Quorin.Engine.Tweening.Tweens.IsTweening(list.Content!) && free.PrefabScript!.ForceSelectShopGachaMaskRect!.ActiveSelf && InView());
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "free-draw-held");
        Assert.True(held, $"The shop is not held on the free draw: selected {shop.SelectedTab}, content at {list.Content!.AnchoredPosition}.");

        hands.Press(free.PrefabScript!.GachaMultipleButton!.SceneObject);
        Assert.True(Waits.Run(host, () => Modal<ShopTreasureConfirmModalController>()?.PrefabScript is not null), "No confirmation of the free draw.");
        var confirm = Modal<ShopTreasureConfirmModalController>()!;
        Assert.Equal(FreeDrawShop, confirm.Param!.ExchangeDisplayModel!.ShopId);
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "free-draw-confirm");
        hands.Press(confirm.PrefabScript!.OpenButton!.SceneObject);

        Assert.True(Waits.Run(host, () => Modal<NftBoxOpenAnimModalController>() is not null), "No reveal. " + Dialog()?.PrefabScript?.Message?.text + Log());
        Assert.Equal(10, Modal<NftBoxOpenAnimModalController>()!.RewardList.Count);
        Assert.True(Waits.Run(host, () => !ShopManager.Ins.IsFirstLoseGachaFree && Shop is { } open && open.Section(Tab.CollaboGacha) is ShopCollaboGachaComponentController again
            && again.ShopIdList.All(id => id != FreeDrawShop)), "The shop still holds the free draw.");
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "free-draw-reveal");
    });
}

using Quorin.EndToEnd.Tests.BattleResults;
using Quorin.EndToEnd.Tests.Home;
using Quorin.EndToEnd.Tests.Matching;
using Quorin.EndToEnd.Tests.Nft;
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using static Velloran.Quorin.ShopViewController;

namespace Quorin.EndToEnd.Tests.Shop;

/// <summary>
/// The free gacha draw of a first lost battle against the development server: a lost computer
/// battle flags it with the battle's own answer, a battle lost to another player on the battle
/// server only with the shop's answer; either way the battle entry's shop tab opens the shop held
/// on the free draw's banner, the mask dark around it; its draw is confirmed, revealed, and lets
/// the player use the whole shop again, back at the special gacha, every tab jumping to its own section.
/// </summary>
public sealed class FreeDrawWindowTests : IDisposable
{
    private const int FreeDrawShop = 14;

    /// <summary>What the mask leaves of the colours under it: black at 60 %.</summary>
    private const float MaskShade = 0.4f;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-freedraw-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static ShopViewController? Shop => VlSceneManager.CurrentMainUI as ShopViewController;

    private static ResultModalController? Result => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false);

    private static T? Modal<T>()
        where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    [EngineFact]
    public Task TheFirstLostBattleOffersTheFreeDrawWhichTheShopHoldsUntilItIsDrawnThenEveryTabJumpsToItsSection() => AtHome(_folder, 3, (window, host) =>
    {
        var hands = new WindowHands(window, host);
        Assert.False(ShopManager.Ins.IsFirstLoseGachaFree);
        BattleResultWindowTests.FightUntilGiveUp(host, eTeam.Player);
        Assert.True(ShopManager.Ins.IsFirstLoseGachaFree);
        var free = HeldOnTheFreeDraw(window, host, ShopAfterTheResult(hands, host), "computer");
        DrawItThenTakeEveryTab(window, host, hands, free, "computer");
    });

    [EngineFact]
    [RunsLong(150)]
    public Task ABattleLostToAnotherPlayerHoldsTheShopOnTheFreeDrawOnceTheShopsAnswerSaysSoUntilItIsDrawn()
    {
        var second = new SecondPlayer(_folder);
        return second.Run("arena", (window, host, bot) =>
        {
            var hands = new WindowHands(window, host);
            PlayerRoads.EnterArena();
            Assert.True(Waits.Run(host, () => PlayerRoads.Matching?.PrefabScript?.CancelButton?.SceneObject.ActiveInHierarchy == true && !SceneUtil.IsMoveScene), "No waiting screen. " + PlayerRoads.State());
            second.Signal(MatchingBot.Go);
            PlayerRoads.AwaitComplete(hands);
            PlayerRoads.AwaitBattle(hands);
            Assert.False(BattleLogicManager.Ins!.IsOfflineBattle);
            Assert.True(Waits.Run(host, () => BattleCore_View.Instance is { CurrentTurn: >= 1 }, within: TimeSpan.FromSeconds(100)), "The battle did not begin. " + PlayerRoads.State());
            BattleCore_View.Instance!.GiveUp();
            Assert.True(Waits.Run(host, () => Result is { FadeAlpha: >= 1f, PrefabScript: { } view } && Array.TrueForAll(view.LoseObjects, o => o.ActiveSelf), within: TimeSpan.FromSeconds(100)),
                "The given-up battle showed no defeat. " + PlayerRoads.State());
            // The battle server's result carries the free draw, but the shop's flag waits for the shop's answer.
            Assert.False(ShopManager.Ins.IsFirstLoseGachaFree);
            second.Signal(MatchingBot.WindowInBattle);
            SecondPlayer.Await(hands, bot);

            var free = HeldOnTheFreeDraw(window, host, ShopAfterTheResult(hands, host), "online");
            DrawItThenTakeEveryTab(window, host, hands, free, "online");
        });
    }

    /// <summary>
    /// The free draw taken and confirmed; its reveal opened to its last card; then every tab of the shop, made anew
    /// after it, taken bottom up (a jump that marks the section below its own cannot pass for the next jump's): each
    /// brings its section to the list's top, or as far as the list goes, and marks its own tab alone.
    /// </summary>
    private void DrawItThenTakeEveryTab(ScriptedWindow window, EngineHost host, WindowHands hands, ShopCollaboGachaBannerComponentController free, string road)
    {
        hands.Press(free.PrefabScript!.GachaMultipleButton!.SceneObject);
        Assert.True(Waits.Run(host, () => Modal<ShopTreasureConfirmModalController>()?.PrefabScript is not null), "No confirmation of the free draw.");
        var confirm = Modal<ShopTreasureConfirmModalController>()!;
        Assert.Equal(FreeDrawShop, confirm.Param!.ExchangeDisplayModel!.ShopId);
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, road + "-free-draw-confirm");
        hands.Press(confirm.PrefabScript!.OpenButton!.SceneObject);

        Assert.True(Waits.Run(host, () => Modal<NftBoxOpenAnimModalController>() is not null), "No reveal. " + Dialog()?.PrefabScript?.Message?.text + Log());
        Assert.Equal(10, Modal<NftBoxOpenAnimModalController>()!.RewardList.Count);
        Assert.True(Waits.Run(host, () => !ShopManager.Ins.IsFirstLoseGachaFree && Shop is { } open && open.Section(Tab.CollaboGacha) is ShopCollaboGachaComponentController again
            && again.ShopIdList.All(id => id != FreeDrawShop)), "The shop still holds the free draw.");
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, road + "-free-draw-reveal");

        var opening = Modal<NftBoxOpenAnimModalController>()!;
        Assert.True(Waits.Run(host, () => opening.BoxStage?.NextButton is { } next && next.SceneObject.ActiveInHierarchy), "The box did not arrive. " + Log());
        hands.Press(opening.BoxStage!.NextButton!.SceneObject);
        Assert.True(Waits.Run(host, () => opening.RewardGrid is { } grid && grid.SceneObject.ActiveInHierarchy && grid.Cards.Count == 10), "The ten cards did not show. " + Log());
        BoxReveals.OpenAll(window, host, _folder, opening);
        hands.Press(opening.RewardGrid!.NextButton!.SceneObject);
        Assert.True(Waits.Run(host, () => Modal<NftBoxOpenAnimModalController>() is null && Screens.Settled()), "The opening did not end. " + Log());
        var shop = Shop!;
        var view = shop.PrefabScript!;
        var list = UIGeometry.ScreenRect(view.ShopScrollView!.Viewport!);
        // The shop, made anew behind the reveal, is back at the special gacha the draw was taken from.
        var content = view.ShopScrollView.Content!;
        Assert.True(Waits.Run(host, () => !Tweens.IsTweening(content)), "The list did not come to rest after the draw.");
        var gacha = UIGeometry.ScreenRect(shop.Section(Tab.CollaboGacha)!.RectTransform!);
        Assert.True(Math.Abs(list.YMax - 8f - gacha.YMax) <= 1f && content.AnchoredPosition.Y <= content.Rect.Height - list.Height + 1f,
            $"After the draw the list lies at {content.AnchoredPosition.Y} of {content.Rect.Height}, the special gacha at {gacha} in the list's {list}.");
        Assert.Equal([Tab.CollaboGacha], view.TabToggles.Where(t => t.Value.Selected.ActiveSelf).Select(t => t.Key));
        foreach (var tab in shop.Tabs.Reverse().ToList())
        {
            ShopWindowTests.GoTo(window, hands, host, view, tab);
            var section = UIGeometry.ScreenRect(shop.Section(tab)!.RectTransform!);
            Assert.True(section.YMax <= list.YMax + 10f && section.YMax > list.Center.Y, $"The {tab} section lies at {section} in the list's {list}.");
            Assert.Equal([tab], view.TabToggles.Where(t => t.Value.Selected.ActiveSelf).Select(t => t.Key));
            if (tab is Tab.SpecialStarterPack or Tab.StarterPack or Tab.EquipBox or Tab.Gcoin)
            {
                Screens.SettleForShot(host);
                WindowShots.Take(window, host, _folder, road + "-after-free-draw-" + tab);
            }
        }
        Assert.Equal(2, shop.SpecialPacks.Count);
        // Nothing the loss, the draw, its reveals or the shop made anew looked up was missing.
        Assert.DoesNotContain(Log().Split('\n'), line => line.Contains(" error: ", StringComparison.Ordinal));
    }

    /// <summary>Taps the lost battle's result to the battle entry, whose footer opens the shop.</summary>
    private static ShopViewController ShopAfterTheResult(WindowHands hands, EngineHost host)
    {
        // The result takes a tap once it has faded in; on a slow machine an earlier one goes unanswered, so it taps again.
        var frame = 0;
        Assert.True(Waits.Run(host, () =>
        {
            if (++frame % 30 == 0 && Result is { IsNextScene: false, FadeAlpha: >= 1f, PrefabScript.TapScreenButton: { } tap } && tap.SceneObject.ActiveInHierarchy) hands.Press(tap.SceneObject);
            return VlSceneManager.CurrentScene is SceneTagBattle && !SceneUtil.IsMoveScene;
        }), "The result did not leave for the battle entry. " + Log());
        Screens.Settle(host);
        var footer = EngineObject.FindObjectOfType<HomeFooterComponent>()!;
        hands.Press(footer.FooterButtonList[HomeFooterComponentController.TabType.Shop].Button!.SceneObject);
        Assert.True(Waits.Run(host, () => Shop is { Tabs.Count: > 0 } && !SceneUtil.IsMoveScene), "The shop did not open. " + Log());
        return Shop!;
    }

    /// <summary>
    /// The shop in the forced state: it opened at the special gacha, its jump brought the free draw's banner to rest in
    /// view with the gacha's tab marked, and the mask is up. A shot taken with the mask hidden for a frame shows what it
    /// does: the free banner's pixels are the same, the list, the tab strip, the wallet and the footer around it drawn at 40 %.
    /// Taps on the footer's Home and on the banner's panel beside its buttons, a player's pause apart, change none of it.
    /// </summary>
    private ShopCollaboGachaBannerComponentController HeldOnTheFreeDraw(ScriptedWindow window, EngineHost host, ShopViewController shop, string road)
    {
        Assert.True(ShopManager.Ins.IsFirstLoseGachaFree);
        Assert.Equal(Tab.CollaboGacha, shop.FirstTab);
        var gacha = (ShopCollaboGachaComponentController)shop.Section(Tab.CollaboGacha)!;
        var free = gacha.PrefabList[gacha.ShopIdList.ToList().IndexOf(FreeDrawShop)];
        var view = shop.PrefabScript!;
        var list = view.ShopScrollView!;
        var mask = view.ForceSelectShopGachaMaskedRect!;
        bool InView() => UIGeometry.ScreenRect(list.Viewport!).Contains(UIGeometry.ScreenRect(free.PrefabScript!.GachaMultipleButton!.SceneObject.RectTransform!).Center);
        var held = Waits.Run(host, () => !Tweens.IsTweening(list.Content!) && mask.ActiveSelf && free.PrefabScript!.ForceSelectShopGachaMaskRect!.ActiveSelf && InView());
        Screens.SettleForShot(host);
        var masked = WindowShots.Take(window, host, _folder, road + "-free-draw-held");
        Assert.True(held, $"The shop is not held on the free draw: first tab {shop.FirstTab}, mask {mask.ActiveSelf}, content at {list.Content!.AnchoredPosition}.");
        Assert.True(view.TabToggles[Tab.CollaboGacha].Selected.ActiveSelf, "The jump did not mark the special gacha's tab.");

        AssertShaded(window, host, view, free, masked, road + "-free-draw-unmasked");

        // Taps under the mask and on the free banner's panel beside its buttons, at a player's pace, leave the shop as it was.
        var footer = EngineObject.FindObjectOfType<HomeFooterComponent>()!.FooterButtonList[HomeFooterComponentController.TabType.Home].Button!.SceneObject;
        var banner = UIGeometry.ScreenRect(free.RectTransform!);
        var button = UIGeometry.ScreenRect(free.PrefabScript!.GachaMultipleButton!.SceneObject.RectTransform!);
        var beside = new System.Numerics.Vector2((button.XMax + banner.XMax) / 2f, button.Center.Y);
        var at = list.Content!.AnchoredPosition;
        foreach (var pause in new[] { 2f, 0.5f })
        {
            Press(window, host, footer);
            Idle(host, pause);
            Press(window, host, beside);
            Idle(host, 2.5f);
        }
        Assert.True(ReferenceEquals(Shop, shop) && ShopManager.Ins.IsFirstLoseGachaFree && mask.ActiveSelf && list.Content.AnchoredPosition == at,
            $"The taps moved the shop: shop {Shop}, forced {ShopManager.Ins.IsFirstLoseGachaFree}, mask {mask.ActiveSelf}, content at {list.Content.AnchoredPosition}, was {at}.");
        Screens.SettleForShot(host);
        AssertShaded(window, host, view, free, WindowShots.Take(window, host, _folder, road + "-free-draw-held-after-taps"), road + "-free-draw-unmasked-after-taps");
        return free;
    }

    /// <summary>The free banner's pixels are those of a shot with the mask hidden for a frame; the list above it, the tab strip, the wallet and the footer are drawn at 40 %.</summary>
    private void AssertShaded(ScriptedWindow window, EngineHost host, ShopView view, ShopCollaboGachaBannerComponentController free, PngImage masked, string bareShot)
    {
        var mask = view.ForceSelectShopGachaMaskedRect!;
        mask.SetActive(false);
        var bare = WindowShots.Take(window, host, _folder, bareShot);
        mask.SetActive(true);
        var hole = UIGeometry.ScreenRect(free.RectTransform!);
        var inHole = PixelChecks.Shaded(masked, bare, Inset(hole, 2f), 1f);
        Assert.True(inHole > 0.97, $"The mask covers the free banner ({inHole:P0} of its pixels are untouched).");
        var viewport = UIGeometry.ScreenRect(view.ShopScrollView!.Viewport!);
        Rect[] around =
        [
            new(viewport.X, viewport.Y, viewport.Width, hole.Y - 2f - viewport.Y),
            UIGeometry.ScreenRect(view.TabScrollView!.Viewport!),
            UIGeometry.ScreenRect(view.WalletInfo!.SceneObject.RectTransform!),
            // The footer takes no tap in the forced state: it is shaded as the rest.
            UIGeometry.ScreenRect((RectTransform)EngineObject.FindObjectOfType<HomeFooterComponent>()!.Transform.Find("FooterRoot")!).Intersect(new Rect(0f, 0f, masked.Width, masked.Height)),
        ];
        foreach (var part in around)
        {
            var shaded = PixelChecks.Shaded(masked, bare, part, MaskShade);
            Assert.True(shaded > 0.9, $"The mask does not darken {part} ({shaded:P0} of its pixels).");
        }
    }

    /// <summary>Lets the game run for the seconds of its own clock.</summary>
    private static void Idle(EngineHost host, float seconds)
    {
        var until = Time.UnscaledTime + seconds;
        Assert.True(Waits.Run(host, () => Time.UnscaledTime >= until), $"The clock did not run {seconds} s.");
    }

    private static Rect Inset(Rect rect, float by) => new(rect.X + by, rect.Y + by, rect.Width - (2f * by), rect.Height - (2f * by));
}

/*
 * Plays two shop purchases in a running game and checks both the controllers on screen and the
 * player's balances. The tests run inside AtHome, which hands them the window and the host;
 * WindowHands presses scene objects, and Waits.Run lets the host go on until a condition holds, so
 * a press is followed by a wait before the new state is read. Shop and Modal look up the current
 * controller at the time of the call, which lets a wait poll them across scene changes. The steps
 * build on each other: footer, tab, offer, confirmation, opening.
 */
using Quorin.EndToEnd.Tests.Home;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Velloran.Quorin.ShopViewController;

namespace Quorin.EndToEnd.Tests.Shop;

/// <summary>
/// The unit gacha as a player draws it against the development server: its banner offers the
/// ticket single draw first; a press of the cost switch brings the U-coin draw forward, whose tap
/// opens the chest confirmation with both costs; the open pays 30 U-coins and the card reveal
/// arrives with the draw's reward.
/// </summary>
public sealed class GachaWindowTests : IDisposable
{
    /// <summary>
    /// Serves twice: as the token id whose balance is read, and as the PrizeValue expected on the
    /// banner's second cost.
    /// </summary>
    private const int UtToken = 2;
    private const int GachaTicket = 12;

    /// <summary>
    /// xUnit makes a new instance for each test method, so the GUID keeps the two tests from
    /// sharing game data or screenshots.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-gacha-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which would add a second error to a test
        // that failed before anything was written.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Null while another screen is the main UI, so a wait can poll it during the scene change.
    /// </summary>
    private static ShopViewController? Shop => VlSceneManager.CurrentMainUI as ShopViewController;

    /// <summary>
    /// The tests read null as "not open": they wait for a value after a press, and assert null once
    /// a confirmation must be gone.
    /// </summary>
    private static T? Modal<T>()
        where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    [EngineFact]
    public Task ASwitchedDrawIsConfirmedAtTheUCoinCostAndEndsInTheReveal() => AtHome(_folder, (int?)null, (window, host) =>
    {
        var hands = new WindowHands(window, host);
        var footer = EngineObject.FindObjectOfType<HomeFooterComponent>()!;
        hands.Press(footer.FooterButtonList[HomeFooterComponentController.TabType.Shop].Button!.SceneObject);
        // Both parts are needed, since the tabs may be filled while the scene is still moving. The
        // message is built after the wait has ended, so the log in it covers the wait too.
        Assert.True(Waits.Run(host, () => Shop is { Tabs.Count: > 0 } && !SceneUtil.IsMoveScene), "The shop did not open. " + Log());

        // The shop opens on its first tab (a sale), below the gachas: once the list has landed there, the gacha's
        // toggle, low in the strip, is dragged into view and brings the list back up.
        var view = Shop!.PrefabScript!;
        var content = view.ShopScrollView!.Content!;
        var first = Shop.FirstTab;
        // Were the gacha the first tab, the jump below would prove nothing, as the list would
        // already be there.
        Assert.NotEqual(Tab.QuorinGacha, first);
        // Three things must hold together: the list is at rest, the first tab's section is inside
        // the viewport, and the gacha's section is wholly outside it. The last one makes the later
        // arrival at the gacha a real move.
        Assert.True(Waits.Run(host, () => !Quorin.Engine.Tweening.Tweens.IsTweening(content)
            && Shop.Section(first)!.RectTransform is { } landed && Quorin.Engine.UI.UIGeometry.ScreenRect(landed).Overlaps(Quorin.Engine.UI.UIGeometry.ScreenRect(view.ShopScrollView.Viewport!))
            && !Quorin.Engine.UI.UIGeometry.ScreenRect(Shop.Section(Tab.QuorinGacha)!.RectTransform!).Overlaps(Quorin.Engine.UI.UIGeometry.ScreenRect(view.ShopScrollView.Viewport!))),
            "The list did not land on " + first + ".");
        ShopStrip.ShowToggle(window, host, view, Tab.QuorinGacha);
        hands.Press(view.TabToggles[Tab.QuorinGacha].Toggle.SceneObject);
        // The selected tab alone is not enough, because tabs are marked while the list is still
        // passing them.
        Assert.True(Waits.Run(host, () => Shop.SelectedTab == Tab.QuorinGacha && !Quorin.Engine.Tweening.Tweens.IsTweening(content)), "The list did not move to the gacha.");
        var gacha = (ShopCollaboGachaComponentController)Shop.Section(Tab.QuorinGacha)!;
        var banner = gacha.PrefabList[0];
        Assert.True(Waits.Run(host, () => banner.CostSwitch?.CommonSwitch?.PrefabScript is not null), "The banner has no cost switch.");
        var costSwitch = banner.CostSwitch!;
        // SwitchNum is the position of the cost in front and matches the indexes of the cost and
        // button lists: 0 is the ticket, 1 the U-coin draw. StartIndex is a separate value and is
        // 1 here although the ticket is shown.
        Assert.Equal((1, 0), (costSwitch.StartIndex, costSwitch.SwitchNum));
        Assert.Equal(GachaTicket, costSwitch.AllGacha1CostDataList[0]!.CostData.PrizeValue);
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "gacha-banner");

        hands.Press(costSwitch.CommonSwitch!.PrefabObj!);
        // The animation must be over as well, so that the U-coin button is pressed where it comes
        // to rest.
        Assert.True(Waits.Run(host, () => costSwitch.SwitchNum == 1 && !costSwitch.IsPlayingAnimation), "The switch did not move.");
        var shown = costSwitch.PrefabScript!.OpenGacha1ButtonList[1];
        Assert.Equal(UtToken, costSwitch.AllGacha1CostDataList[1]!.CostData.PrizeValue);
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "gacha-switched");
        // Read before the tap, so the payment is checked as a difference and not against a fixed
        // starting balance.
        var uBefore = UserDataManager.Ins.GetTokenAllTypeCount(UtToken);

        hands.Press(shown.Button!.SceneObject);
        Assert.True(Waits.Run(host, () => Modal<ShopTreasureConfirmModalController>()?.Switch?.PrefabScript is not null), "No confirmation with both costs.");
        var confirm = Modal<ShopTreasureConfirmModalController>()!;
        // The confirmation carries one display id for each cost: 1801 as its main offer and 1802
        // as the one behind its switch.
        Assert.Equal((1801, 1802), (confirm.Param!.ExchangeDisplayModel!.ShopExchangeDisplayId, confirm.Param.SwitchExchangeDisplayModel!.ShopExchangeDisplayId));
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "gacha-confirm");
        // The button is picked by the confirmation's own SwitchNum, so the press goes to the one
        // in front. That this is the U-coin side shows in the payment below.
        hands.Press(confirm.Switch!.PrefabScript!.OpenButtonList[confirm.Switch.SwitchNum].Button!.SceneObject);

        Assert.True(Waits.Run(host, () => Modal<NftBoxOpenAnimModalController>() is not null), "No reveal. " + Dialog()?.PrefabScript?.Message?.text + Log());
        // Waited for, as the balance may change after the reveal opens. With 1000 U-coins before,
        // the wait ends at exactly 970; any other amount runs into the failure.
        Assert.True(Waits.Run(host, () => UserDataManager.Ins.GetTokenAllTypeCount(UtToken) == uBefore - 30), "The U-coins were not paid.");
        Assert.Null(Modal<ShopTreasureConfirmModalController>());
        // A single draw must give exactly one reward; Assert.Single fails on none as well as on
        // two.
        Assert.Single(Modal<NftBoxOpenAnimModalController>()!.RewardList);
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "gacha-reveal");
        // The draw looked nothing up that the content lacks: no chest of id 0, no arena class 0.
        Assert.DoesNotContain(Log().Split('\n'), line => line.Contains(" error: ", StringComparison.Ordinal));
    });

    /// <summary>
    /// Buys the first chest of the first class block: the cell opens a confirmation, its button
    /// opens the chest, and the offer's counter must then stand at one.
    /// </summary>
    [EngineFact]
    public Task ASkillChestOfGoldAndCardsIsConfirmedAndOpensAsAChest() => AtHome(_folder, (int?)null, (window, host) =>
    {
        var hands = new WindowHands(window, host);
        var footer = EngineObject.FindObjectOfType<HomeFooterComponent>()!;
        hands.Press(footer.FooterButtonList[HomeFooterComponentController.TabType.Shop].Button!.SceneObject);
        Assert.True(Waits.Run(host, () => Shop is { Tabs.Count: > 0 } && !SceneUtil.IsMoveScene), "The shop did not open. " + Log());
        var view = Shop!.PrefabScript!;
        Screens.Settle(host);
        // Pressed without dragging the strip first, so this relies on the toggle being in the
        // strip's visible part when the shop opens.
        hands.Press(view.TabToggles[Tab.SkillStrengthen].Toggle.SceneObject);
        var skills = (ShopSkillStrengthenComponentController)Shop.Section(Tab.SkillStrengthen)!;
        Assert.True(Waits.Run(host, () => Shop.SelectedTab == Tab.SkillStrengthen && !Quorin.Engine.Tweening.Tweens.IsTweening(view.ShopScrollView!.Content!)), "The list did not move to the skill shop.");
        // Only the first block is compared; classes further down may change without breaking the
        // test.
        Assert.Equal([Velloran.Quorin.Logic.BattleLogicDefine.UnitClass.Samurai], skills.ClassBlocks.Take(1).Select(b => b.Param!.UnitClass));
        var cell = skills.ClassBlocks[0].Cells[0];
        Assert.Equal(1101, cell.Param!.ExchangeDisplayModel!.ShopExchangeDisplayId);
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "skill-shop");
        var gold = UserDataManager.Ins.GetGold();

        hands.Press(cell.PrefabObj!);
        // The gacha's confirmation is the same controller class, so the Type is what tells the
        // skill chest's apart.
        Assert.True(Waits.Run(host, () => Modal<ShopTreasureConfirmModalController>() is { Type: ShopTreasureConfirmModalController.ComponentType.SkillGold }), "No skill chest confirmation.");
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "skill-confirm");
        hands.Press(Modal<ShopTreasureConfirmModalController>()!.PrefabScript!.OpenButton!.SceneObject);

        Assert.True(Waits.Run(host, () => Modal<TreasureOpenModalController>() is not null), "No chest opening. " + Dialog()?.PrefabScript?.Message?.text + Log());
        // Asks only that the gold differs from before, not for an amount. The pattern reads the
        // balance once per check and compares that value.
        Assert.True(Waits.Run(host, () => UserDataManager.Ins.GetGold() is var now && now != gold), "The gold did not change.");
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "skill-chest-open");
        // The section and cell are fetched again and not taken from the locals above, so the count
        // is read from whatever the shop holds after the purchase.
        Assert.Equal(1, ((ShopSkillStrengthenComponentController)Shop.Section(Tab.SkillStrengthen)!).ClassBlocks[0].Cells[0].Param!.ExchangeDisplayModel!.LimitCountNow);
    });
}

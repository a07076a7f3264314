/*
 * Shows the home footer through its controller and checks tab states, position, badge, guild
 * access, tap results and the countdown text. The constructor puts the shared singletons into a
 * neutral state: unlocked, no trophies, no guild, no time sale, today's daily sale already seen. A
 * test changes what it needs and then calls Show, which stores the Parameter and returns the
 * component. Taps are judged by SceneUtil.IsMoveScene, by the tab stored for the shop or by the
 * modal that opened.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.Storage;
using Quorin.Client.Tests.UISystem.Scenes;
using Quorin.Client.Tests.Widgets;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.HomeFooterComponentController;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.HomeArena;

/// <summary>
/// The footer tab bar on the headless engine: the selected tab, the home footer's place, the lock
/// mode, the tutorial flag, the shop tab's time-sale road and badge, the guild tab. Classes 1 to 8
/// start every 100 trophies; the guild is joined from class 4 and created from class 7.
/// </summary>
public sealed class HomeFooterTests : IDisposable
{
    private static readonly DateTime Now = new(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Field initialisers run top to bottom before the constructor body, so the fixed clock and the
    /// prefs folder are in place before the widget scope is built. Dispose closes them the other
    /// way round.
    /// </summary>
    private readonly ClockScope _clock = new(new DateTimeOffset(Now));
    private readonly PrefsFolder _prefs = new(typeof(DATA_KEY));
    private readonly TabRecorder _services = new();
    /// <summary>
    /// Class c starts at (c - 1) * 100 trophies, which puts class 4 at 300 and class 7 at 600. Item
    /// 14 is a mission ticket, the item the badge test hands to the player.
    /// </summary>
    private readonly WidgetScope _scope = new(new Dictionary<string, string>
    {
        ["RANKING_BUTTON_GUILD"] = "Guild",
        ["ERROR_GUILD_JOIN_ARENA_RANK"] = "Reach a higher class.",
        ["HOME_TIME_SALE_TIME"] = "{0}:{1}:{2}",
    }, null, ("arena_class_setting_m", Body([.. Enumerable.Range(1, 8).Select(c => Row<ArenaClassSettingMaster>(c, ("ClassId", c), ("MinRate", (c - 1) * 100)))])),
        ("item_m", Body(Row<ItemMaster>(14, ("Type", Velloran.Quorin.Logic.BattleLogicDefine.ItemType.MissionTicket)))));

    public HomeFooterTests()
    {
        // LocalDataManager restarts once the prefs folder exists and before the first SetString,
        // so what the tests store goes through a fresh manager.
        LocalDataManager.Restart();
        GameServices.Install(GameServices.Current with { Scenes = _services });
        Unlock(true);
        Trophies(0);
        UserDataManager.Ins.Status.SetGuildId(0);
        ShopManager.Ins.ShopTimeSaleList.UpdateData(null);
        // Marking today's sale as seen removes the first-visit reason for the shop badge; the
        // badge test overwrites this value.
        SetString(DATA_KEY.SHOP_TAB_DISPLAYED_DAILY_SALE, DailySaleDateText(Now), immediate: true);
    }

    public void Dispose()
    {
        ShopManager.Ins.ShopTimeSaleList.UpdateData(null);
        Trophies(0);
        VlDataManager.RemoveData(Key.Init);
        _scope.Dispose();
        // The restart comes while the prefs folder still exists; the folder is disposed only
        // afterwards.
        LocalDataManager.Restart();
        _prefs.Dispose();
        _clock.Dispose();
    }

    /// <summary>
    /// The shift is relative to HomeFooterLayoutX. Only a selected home tab moves the bar; NONE
    /// stands for a footer without a selected tab.
    /// </summary>
    public static TheoryData<TabType, float> Selections => new()
    {
        { TabType.Home, -HomeFooterComponent.HomeOffsetX },
        { TabType.Shop, 0f },
        { TabType.Guild, 0f },
        { TabType.NONE, 0f },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void OnlyTheSelectedTabIsMarkedAndDeadAndTheHomeFooterSitsThirtyUnitsLeft(TabType selected, float shift)
    {
        var view = Show(selected);

        foreach (var (tab, button) in view.FooterButtonList)
        {
            // The selected tab is made non-interactable but stays Enabled; switching Enabled off
            // is kept for the lock mode.
            Assert.Equal(tab != selected, button.Button!.Interactable);
            Assert.Equal(tab == selected, button.OnLayer!.ActiveSelf);
            Assert.True(button.Button.Enabled, tab + " stays switched on outside the lock mode");
        }
        Assert.Equal(HomeFooterLayoutX + shift, view._rect!.AnchoredPosition.X, 3);
    }

    [Fact]
    public void InTheLockModeEveryTabIsGreyedAndSwitchedOff()
    {
        Unlock(false);

        var view = Show(TabType.Home);

        Assert.All(view.FooterButtonList.Values, button =>
        {
            Assert.False(button.Button!.Enabled);
            Assert.Equal(view._disableButtonColor, button.OffImage!.Color);
            Assert.Equal(view._disableButtonColor, button.OffText!.Label.Color);
        });
        // The tap goes to a tab other than the selected one, so it is the lock and not the
        // selection that stops the move.
        _scope.Tap(view.FooterButtonList[TabType.Shop].Button!);
        Assert.False(SceneUtil.IsMoveScene);
    }

    /// <summary>
    /// The target is the deck tab, which is not the selected one, so the tutorial flag alone
    /// decides whether the tap moves.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ATabTapMovesToItsSceneUnlessTheTutorialHoldsTheFooter(bool tutorial, bool moves)
    {
        var view = Show(TabType.Home, tutorial);

        _scope.Tap(view.FooterButtonList[TabType.Deck].Button!);

        Assert.Equal(moves, SceneUtil.IsMoveScene);
    }

    /// <summary>
    /// The number of entries in the list picks the tab: an empty list opens the gacha tab, one
    /// entry opens the time-sale tab, even though the footer shows no sale marker for it.
    /// </summary>
    [Theory]
    [InlineData(0, (int)ShopViewController.Tab.QuorinGacha)]
    [InlineData(1, (int)ShopManager.ShopId.TimeSale)]
    public void TheShopTabOpensTheTimeSaleTabWheneverTheSaleListHasEntriesOpenOrNot(int sales, int? firstTab)
    {
        // With sales = 0 the range is empty and the response carries an empty list, not null. With
        // 1 the entry is open from an hour before Now to an hour after it.
        ShopManager.Ins.ShopTimeSaleList.UpdateData(new ShopTimeSaleResponse
        {
            ShopTimeSaleDataList = [.. Enumerable.Range(1, sales).Select(id => new ProtoShopTimeSaleData
            {
                ShopPurchaseDisplayId = id,
                OpenDateTime = Now.AddHours(-1),
                CloseDateTime = Now.AddHours(1),
            })],
        });
        var view = Show(TabType.Home);
        Assert.All(view._timeSaleObjs, sale => Assert.False(sale.ActiveSelf, "the shop sells no entry of the sale"));

        _scope.Tap(view.FooterButtonList[TabType.Shop].Button!);

        Assert.Equal(firstTab, StoredFirstTab);
        Assert.True(SceneUtil.IsMoveScene);
    }

    /// <summary>
    /// Each reason is enough by itself: a stored date other than today's, the new-daily-sale value
    /// 1, or a ticket in the item list. The second row has none of them and shows no badge.
    /// </summary>
    [Theory]
    [InlineData("yesterday", 0, false, true)]
    [InlineData("today", 0, false, false)]
    [InlineData("today", 1, false, true)]
    [InlineData("today", 0, true, true)]
    public void TheShopBadgeShowsOnADaysFirstVisitOrWhileTheDailySaleOrATicketCallsForIt(string seen, int newSale, bool ticket, bool badge)
    {
        SetString(DATA_KEY.SHOP_TAB_DISPLAYED_DAILY_SALE, DailySaleDateText(seen == "today" ? VlPkg.Util.VlUtil.UtcNowDateTime : VlPkg.Util.VlUtil.UtcNowDateTime.AddDays(-1)), immediate: true);
        SetInt(DATA_KEY.HOME_TAB_SHOP_NEW_DAILY_SALE, newSale, immediate: true);
        UserDataManager.Ins.ItemList.UpdateData(ticket ? [new ProtoUserItemData { ItemId = 14, Num = 1 }] : []);

        var view = Show(TabType.Home);

        Assert.Equal(badge, view.FooterButtonList[TabType.Shop].BadgeIcon!.SceneObject.ActiveSelf);
        Assert.False(view.FooterButtonList[TabType.Nft].BadgeIcon!.SceneObject.ActiveSelf);
        // Dispose does not touch the item list, so the ticket is taken away here.
        UserDataManager.Ins.ItemList.UpdateData([]);
    }

    /// <summary>
    /// 200 trophies is class 3, too low to join, so the tab is grey unless the player already has a
    /// guild. 400 is class 5, enough to join, and 600 is class 7, enough to create one.
    /// </summary>
    [Theory]
    [InlineData(200, 0, false)]
    [InlineData(200, 5, true)]
    [InlineData(400, 0, true)]
    [InlineData(600, 0, true)]
    public void WithoutAGuildOrTheClassToJoinOrCreateOneTheGuildTabIsGreyedYetTellsWhy(int trophies, int guildId, bool active)
    {
        Trophies(trophies);
        UserDataManager.Ins.Status.SetGuildId(guildId);
        var view = Show(TabType.Home);
        var guild = view.FooterButtonList[TabType.Guild];

        Assert.Equal(active ? view._enableButtonColor : view._disableButtonColor, guild.OffImage!.Color);
        _scope.Tap(guild.Button!);

        // A player who may use guilds gets the guild screens (the own guild's detail at once) instead of the rank message.
        var dialog = VlSceneManager.GetController<MessageModalController>(VlSceneLayer.Modal, false)?.PrefabScript;
        // Without a dialog the left side compares null with the text and gives false, so the
        // active rows pass whether no message modal opened or one with another text.
        Assert.Equal(!active, dialog?.Message?.text == "Reach a higher class.");
        if (!active) Assert.Equal("Guild", dialog!.Title!.text);
        // The detail modal is expected only for a player with a guild id; classes 5 and 7 without
        // a guild must not open it.
        Assert.Equal(guildId != 0, VlSceneManager.GetController<GuildDetailModalController>(VlSceneLayer.Modal, false) is not null);
        UserDataManager.Ins.Status.SetGuildId(0);
    }

    /// <summary>
    /// Hours are the whole total and not the hour part: 1 day and 2 hours give 24 + 2 = 26, and 3
    /// days give 72. Minutes and seconds keep two digits.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 40, 0, "00:40:00")]
    [InlineData(0, 9, 5, 7, "09:05:07")]
    [InlineData(1, 2, 3, 4, "26:03:04")]
    [InlineData(3, 0, 0, 0, "72:00:00")]
    public void TheTimeSaleCountdownShowsTotalHoursSoADayOrMoreKeepsItsDays(int days, int hours, int minutes, int seconds, string shown)
    {
        _scope.OnEngine(() => Assert.Equal(shown, HomeFooterComponent.TimeSaleText(new TimeSpan(days, hours, minutes, seconds))));
    }

    /// <summary>
    /// Half the bar's width, made of six tabs and an offset at both ends: HomeOffsetX + 3 *
    /// TabWidth. With the home tab selected the offset cancels out and 3 * TabWidth remains.
    /// </summary>
    private static float HomeFooterLayoutX => (2 * HomeFooterComponent.HomeOffsetX + 6 * HomeFooterComponent.TabWidth) / 2f;

    /// <summary>
    /// The parameter has to be stored before the controller is shown, since the footer takes its
    /// selected tab and tutorial flag from Key.Init. Dispose removes it again.
    /// </summary>
    private HomeFooterComponent Show(TabType tab, bool tutorial = false)
    {
        VlDataManager.SetData(Key.Init, new Parameter { TabType = tab, turorial = tutorial });
        return _scope.Show(new HomeFooterComponentController()).PrefabScript!;
    }

    /// <summary>
    /// The tutorial status stays Finish in both cases; only IsArenaUnlock switches the lock mode,
    /// apart from the tutorial flag that Show passes.
    /// </summary>
    private static void Unlock(bool unlocked) =>
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.Finish, IsArenaUnlock = unlocked ? 1 : 0 });

    private static void Trophies(int trophies) => ArenaManager.Ins.TrophyArena.UpdateData(new ArenaResponse { UserArenaData = new ProtoUserArenaData { TrophyNum = trophies } });

    /// <summary>The tab the shop was left to open at, if any.</summary>
    private static int? StoredFirstTab => (int?)VlDataManager.GetData<ShopViewController.Parameter?>(ShopViewController.Key.Init, null)?.FirstTab;

    private sealed class TabRecorder : NoSceneServices;
}

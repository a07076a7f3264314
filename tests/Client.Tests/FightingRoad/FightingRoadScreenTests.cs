/*
 * Drives the fighting road screen, its recovery modal and its stage panel by taps and clock steps,
 * and reads the outcome from widgets, open modals and the counted server calls. A screen test
 * first puts a server answer into FightingRoadManager with Road, and a team or token list into
 * UserDataManager where it matters, then opens the controller, because the screen draws itself
 * from that state. Parameters for controllers travel through VlDataManager and are set before the
 * controller is shown. The managers are singletons that outlive a test, so the constructor sets a
 * known start and Dispose empties them again. The last three theories call the screen controller's
 * static calculations directly.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.Storage;
using Quorin.Client.Tests.UISystem.Scenes;
using Quorin.Client.Tests.UnitFigure;
using Quorin.Client.Tests.Widgets;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.LocalDataManager;
using Category = Velloran.Quorin.PrizeRewardModel.PrizeCategoryType;
using UnitClass = Velloran.Quorin.Logic.BattleLogicDefine.UnitClass;

namespace Quorin.Client.Tests.FightingRoad;

/// <summary>
/// The fighting road screen on the headless engine at noon of 1 June 2026 (UTC). Road 1 closes in one
/// day and five hours; its stages 1 to 4 (4 the final one, 2 a safety stage) each give gold; it bans
/// Ninja, Samurai and Monk, in that table order. The player's default team holds three Guardians, or
/// a Monk in the first seat when a test says so. Road 2, held three days later, has thirteen floors
/// (101 to 113) without prizes. Prize groups 11 to 15 hold sword 61, charm 7, chest 2, UT tokens and
/// skill card 81, for panels made apart from the road.
/// </summary>
public sealed class FightingRoadScreenTests : IDisposable
{
    /// <summary>
    /// The one base for the fixed clock, the roads' opening and closing times and the last recovery
    /// in Road. Everything is an offset from it, so the remaining times come out the same on every
    /// run.
    /// </summary>
    private static readonly DateTime Noon = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private const int Guardian = 101;
    private const int Monk = 102;

    /// <summary>
    /// Field initializers run from top to bottom, so the clock already stands at Noon when the
    /// widget scope below is built; Dispose releases the three scopes in the reverse order.
    /// </summary>
    private readonly ClockScope _clock = new(new DateTimeOffset(Noon));
    private readonly PrefsFolder _prefs = new(typeof(DATA_KEY));
    /// <summary>
    /// The rows are joined by group ids: a road names a stage group and a ban group, and each stage
    /// of road 1 names a prize group equal to its own number. Stage 3 thus leads to prize group 3,
    /// whose row 30 gives 3 × 1000. Stage ids of road 1 equal their floor numbers, while road 2
    /// adds 100, so floor 7 is stage 107. A text key missing from the dictionary is expected back
    /// as the key itself, which is what the refusal tests compare.
    /// </summary>
    private readonly WidgetScope _scope = new(new Dictionary<string, string>
    {
        ["FIGHTING_ROAD_EVENT_PROGRESS"] = "{0} days left",
        ["FIGHTING_ROAD_STAGE_PANEL_TEXT"] = "Floor {0}",
    }, [Row<UnitMaster>(Guardian, ("UnitClass", UnitClass.Guardian)), Row<UnitMaster>(Monk, ("UnitClass", UnitClass.Monk))],
        ("fighting_road_m", Body(Row<FightingRoadMaster>(1, ("FightingRoadStageGroupId", 1), ("FightingRoadBanUnitClassGroupId", 1), ("RecoverChallengeNum", 3),
            ("OpenTime", Noon.AddDays(-1)), ("CloseTime", Noon.AddDays(1).AddHours(5)), ("EndTime", Noon.AddDays(2))),
            Row<FightingRoadMaster>(2, ("FightingRoadStageGroupId", 2), ("RecoverChallengeNum", 3),
            ("OpenTime", Noon.AddDays(3)), ("CloseTime", Noon.AddDays(4)), ("EndTime", Noon.AddDays(5))))),
        ("fighting_road_stage_m", Body([.. Enumerable.Range(1, 4).Select(i => Row<FightingRoadStageMaster>(i, ("FightingRoadStageGroupId", 1), ("StageNum", i),
            ("Safety", i == 2 ? 1 : 0), ("FightingRoadStagePrizeGroupId", i))),
            .. Enumerable.Range(1, 13).Select(i => Row<FightingRoadStageMaster>(100 + i, ("FightingRoadStageGroupId", 2), ("StageNum", i)))])),
        ("fighting_road_stage_prize_m", Body([.. Enumerable.Range(1, 4).Select(i => Row<FightingRoadStagePrizeMaster>(i * 10, ("FightingRoadStagePrizeGroupId", i),
            ("PrizeCategory", 5), ("PrizeValue", 3), ("PrizeNum", i * 1000))),
            .. new[] { (Category.Weapon, 61), (Category.Charm, FigureScope.Charm), (Category.TreasureChest, 2), (Category.Token, 2), (Category.SkillCard, 81) }
                .Select((prize, i) => Row<FightingRoadStagePrizeMaster>(200 + i, ("FightingRoadStagePrizeGroupId", 11 + i), ("PrizeCategory", (int)prize.Item1),
                    ("PrizeValue", prize.Item2), ("PrizeNum", 1)))])),
        ("weapon_m", Body(Row<WeaponMaster>(61, ("Rarity", 1), ("IconName", "1")))),
        ("treasure_chest_m", Body(Row<TreasureChestMaster>(2, ("Type", 3), ("ImageId", 2)))),
        ("fighting_road_ban_unit_class_m", Body(
            Row<FightingRoadBanUnitClassMaster>(1, ("FightingRoadBanUnitClassGroupId", 1), ("UnitClass", (int)UnitClass.Ninja)),
            Row<FightingRoadBanUnitClassMaster>(2, ("FightingRoadBanUnitClassGroupId", 1), ("UnitClass", (int)UnitClass.Samurai)),
            Row<FightingRoadBanUnitClassMaster>(3, ("FightingRoadBanUnitClassGroupId", 1), ("UnitClass", (int)UnitClass.Monk)))));

    /// <summary>
    /// Takes the place of the server; its call count shows whether a tap sent a request.
    /// </summary>
    private readonly ScriptedApi _api = new(_ => { });

    public FightingRoadScreenTests()
    {
        VlDataManager.SetData(VlApiDataKey.Setting, _api);
        // The road's guide was read: it opens nothing over the screen and sends nothing.
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialGuideBit = (int)TutorialRequest.GuideBit.FIGHTING_ROAD });
        // The common start; a test that needs a banned class calls Team again, which replaces
        // these lists.
        Team(Guardian);
    }

    /// <summary>
    /// Clears the singletons while the engine scope and the fixed clock still stand, and only then
    /// releases those. A road answer, chosen stage or recovery mark left behind would be read by
    /// the next test.
    /// </summary>
    public void Dispose()
    {
        TutorialManager.Ins.MainState.UpdateData(null);
        var manager = FightingRoadManager.Ins;
        manager.UpdateData(null);
        manager.SetFightingRoadStageMaster(null);
        manager.IsRecoverRequest = false;
        var store = UserDataManager.Ins;
        store.UnitList.UpdateData([]);
        store.SkillCardList.UpdateData([]);
        store.OutTeamList.UpdateData([]);
        store.FungibleTokenList.UpdateData([]);
        _scope.Dispose();
        _prefs.Dispose();
        _clock.Dispose();
    }

    /// <summary>
    /// Fills the three user lists that a team is put together from. The ids must agree across them:
    /// member i stands at position i and points to owned unit i + 1, so the first seat (position 0)
    /// holds owned unit 1, the only one whose class varies.
    /// </summary>
    private static void Team(int firstUnit)
    {
        var store = UserDataManager.Ins;
        store.UnitList.UpdateData([.. Enumerable.Range(1, 3).Select(id => new ProtoUserNftUnitData { NftUnitId = id, UnitId = id == 1 ? firstUnit : Guardian })]);
        store.SkillCardList.UpdateData([.. Enumerable.Range(1, 4).Select(id => new ProtoUserSkillCardData { UserSkillCardId = id, SkillCardId = id, Level = 1 })]);
        store.OutTeamList.UpdateData([new ProtoUserTeamData
        {
            TeamId = 1,
            Type = 1,
            TeamMemberList = [.. Enumerable.Range(0, 3).Select(i => new ProtoUserTeamMemberData
            {
                MemberId = i, Position = i, UserNftUnitId = i + 1, UserSkillCardId1 = 1, UserSkillCardId2 = 2, UserSkillCardId3 = 3, UserSkillCardId4 = 4,
            })],
        }]);
    }

    /// <summary>
    /// Hands the manager an answer as the server would send it. The last recovery is counted back
    /// from Noon and not from the current clock, so a test that moves the clock also lengthens the
    /// time since recovery. The defaults put the player on stage 1 with nothing cleared.
    /// </summary>
    private static void Road(int lives, TimeSpan sinceRecovery, int nowStage = 1, int cleared = 0) => FightingRoadManager.Ins.UpdateData(new FightingRoadResponse
    {
        NowStageId = nowStage,
        HighestClearedStageId = cleared,
        RemainChallengeCount = lives,
        LastRecoverTime = Noon - sinceRecovery,
    });

    private FightingRoadView Open() => OpenScreen().PrefabScript!;

    /// <summary>
    /// Returns the controller, for tests that need its panels or call its Update; Open returns only
    /// the view.
    /// </summary>
    private FightingRoadViewController OpenScreen()
    {
        VlDataManager.SetData(FightingRoadViewController.Key.Init, new FightingRoadViewController.Parameter());
        return _scope.Show(new FightingRoadViewController());
    }

    /// <summary>
    /// Opens the modal on the engine and lets it settle before returning, so its view can be read
    /// at once. The caller must have set the modal's Init parameter beforehand.
    /// </summary>
    private FightingRoadRecoverModalController OpenRecovery()
    {
        var modal = new FightingRoadRecoverModalController();
        _scope.OnEngine(() => VlSceneManager.OpenModal(modal, null));
        _scope.Settle();
        return modal;
    }

    /// <summary>
    /// Gives the text of the latest modal if that is a message, and null if there is none or it is
    /// of another kind, so a missing refusal fails the comparison instead of throwing.
    /// </summary>
    private static string? Refusal() => (VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) as MessageModalController)?.PrefabScript?.Message?.text;

    private static bool[] Lit(FightingRoadView view) => [.. view.BattleRecordLifes.Select(l => l.LifeOn!.ActiveSelf)];

    /// <summary>
    /// A life returns after three hours. With 2:59:58 gone, two seconds are left and the slider
    /// stands at 10798 / 10800, about 0.9998; the range accepts that but neither a full bar nor one
    /// a few seconds off by more than 0.001.
    /// </summary>
    [Fact]
    public void A_life_two_seconds_from_its_return_counts_down_then_lights_and_the_countdown_stops()
    {
        Road(2, TimeSpan.FromHours(3) - TimeSpan.FromSeconds(2));
        var screen = OpenScreen();
        var view = screen.PrefabScript!;

        Assert.Equal("00:00:02", view.BattleRecoverRemainingTimeText!.text);
        Assert.InRange(view.BattleRecoverRemainingSlider!.Value, 0.999f, 0.99999f);
        Assert.Equal([true, true, false], Lit(view));

        // Moving the clock redraws nothing by itself, so the screen's Update is run once by hand.
        // It must light the third life, and it must also raise the count in the manager's answer,
        // which is checked last.
        _clock.Clock.Advance(2);
        _scope.OnEngine(screen.Update);

        Assert.Equal([true, true, true], Lit(view));
        Assert.Equal(FightingRoadViewController.FullCountdownText, view.BattleRecoverRemainingTimeText.text);
        Assert.Equal(1f, view.BattleRecoverRemainingSlider.Value);
        Assert.Equal(3, FightingRoadManager.Ins.Response!.RemainChallengeCount);
    }

    /// <summary>
    /// The battle button stays active without a life: the tap is accepted and answered with a
    /// message that says why, not blocked silently.
    /// </summary>
    [Fact]
    public void Without_a_life_the_recovery_is_offered_and_a_battle_is_refused_for_the_count()
    {
        Road(0, TimeSpan.FromHours(1));
        var view = Open();

        Assert.True(view.RecoverButton!.Interactable);
        Assert.True(view.BattleButton!.Interactable);
        _scope.Tap(view.BattleButton);
        _scope.Settle();

        Assert.Equal("FIGHTING_ROAD_CHALLENGE_COUNT", Refusal());
    }

    /// <summary>
    /// The view has two places for banned classes and the road bans three. Monk, the third, is not
    /// displayed but still counts when the team is checked. All three lives are present, so the
    /// refusal cannot come from the count, and recovery is not on offer.
    /// </summary>
    [Fact]
    public void Of_three_banned_classes_two_are_shown_and_a_team_with_the_third_is_refused()
    {
        Team(Monk);
        Road(3, TimeSpan.Zero);
        var view = Open();

        Assert.False(view.RecoverButton!.Interactable);
        Assert.Equal([true, true], view.BanUnitRoot.Select(s => s.ActiveSelf));
        Assert.Equal([UnitClass.Ninja.ToMessageString(), UnitClass.Samurai.ToMessageString()], view.BanUnitTexts.Select(t => t.text));
        _scope.Tap(view.BattleButton!);
        _scope.Settle();

        Assert.Equal("FIGHTING_ROAD_BAN_UNIT", Refusal());
    }

    /// <summary>
    /// The final stage has a panel of its own outside the list, which holds the others from the
    /// highest down. With 2 the highest cleared stage, the clear marks fall on 2 and 1 and the
    /// marker on 3.
    /// </summary>
    [Fact]
    public void The_stages_stand_final_first_with_the_player_s_marker_clear_marks_and_prizes()
    {
        Road(3, TimeSpan.Zero, nowStage: 3, cleared: 2);
        var screen = OpenScreen();
        var view = screen.PrefabScript!;

        // The road closes in 29 hours, which is one whole day.
        Assert.Equal("1 days left", view.BannerText!.text);
        var final = screen.FinalPanel!.PrefabScript!;
        Assert.Equal(4, screen.FinalPanel.Param!.Master.FightingRoadStageId);
        Assert.Equal((true, false, false), (final._frameFinal!.ActiveSelf, final._clearObj!.ActiveSelf, final._iconChallenge!.ActiveSelf));
        Assert.Equal("Floor 4", final._finalFloorText!.text);
        // Panels with a negative index are left out, and the rest are put in list order, since the
        // collection's own order is not relied on.
        var panels = screen.Panels.Where(p => p.Index >= 0).OrderBy(p => p.Index).ToList();
        Assert.Equal([3, 2, 1], panels.Select(p => p.Param!.Master.FightingRoadStageId));
        Assert.Equal([true, false, false], panels.Select(p => p.PrefabScript!._iconChallenge!.ActiveSelf));
        Assert.Equal([false, true, true], panels.Select(p => p.PrefabScript!._clearObj!.ActiveSelf));
        Assert.Equal([false, true, false], panels.Select(p => p.PrefabScript!._frameSafety!.ActiveSelf));
        Assert.Equal([3000, 2000, 1000], panels.Select(p => p.PrizeModel!.PrizeNum));
    }

    // The list of road 2's twelve floors below the final one recycles nine panels and opens two above
    // the player's floor (at its top for the topmost): the floors in view, with a fourth in part where the list goes on.
    [Theory]
    [InlineData(1, new[] { 3, 2, 1 })]
    [InlineData(7, new[] { 9, 8, 7, 6 })]
    [InlineData(12, new[] { 12, 11, 10, 9 })]
    public void A_long_road_recycles_nine_panels_and_opens_with_the_player_s_floor_in_view(int floor, int[] inView)
    {
        // At Noon plus three days road 1 has ended and road 2 is just opening, so the screen takes
        // road 2.
        _clock.Clock.Advance(TimeSpan.FromDays(3).TotalSeconds);
        Road(3, TimeSpan.Zero, nowStage: 100 + floor, cleared: 99 + floor);
        var screen = OpenScreen();

        Assert.Equal(13, screen.FinalPanel!.Param!.Master.StageNum);
        Assert.Equal(9, screen.Panels.Count);
        // A recycled panel can exist without being visible, so the floors in view are found by
        // geometry: an active panel counts if its rectangle overlaps the viewport. The margin of 1
        // at top and bottom drops a panel that merely touches an edge.
        var viewport = UIGeometry.ScreenRect(screen.PrefabScript!.StageScrollView!.ViewSpace);
        var shown = screen.Panels.Where(p => p.PrefabScript is { } panel && panel.SceneObject.ActiveInHierarchy
            && UIGeometry.ScreenRect(panel.SceneObject.RectTransform!) is var at
            && at.X < viewport.XMax && at.XMax > viewport.X && at.Y < viewport.YMax - 1f && at.YMax > viewport.Y + 1f).OrderBy(p => p.Index).ToList();
        Assert.Equal(inView, shown.Select(p => p.Param!.Master.StageNum));
        // Index 0 is floor 12, the one below the final floor, so index and floor add up to 12.
        // Floor 7 has index 5, and opening two above it puts index 3, floor 9, at the top of the
        // view.
        Assert.All(shown, p => Assert.Equal(12 - p.Index, p.Param!.Master.StageNum));
        Assert.Equal(inView.Select(f => f == floor), shown.Select(p => p.PrefabScript!._iconChallenge!.ActiveSelf));
    }

    /// <summary>
    /// The answer still names stage 4 as the current one, but its being cleared takes precedence:
    /// the panel shows the clear mark without the marker. The battle button is off although three
    /// lives remain.
    /// </summary>
    [Fact]
    public void A_cleared_road_marks_its_final_stage_cleared_without_the_marker_and_shuts_the_battle()
    {
        Road(3, TimeSpan.Zero, nowStage: 4, cleared: 4);
        var screen = OpenScreen();
        var view = screen.PrefabScript!;

        Assert.False(view.BattleButton!.Interactable);
        Assert.Equal((true, false), (screen.FinalPanel!.PrefabScript!._clearObj!.ActiveSelf, screen.FinalPanel.PrefabScript._iconChallenge!.ActiveSelf));
    }

    /// <summary>
    /// The two cases lie on either side of the price. With 100 tokens one request goes out, the
    /// callback redraws once and the recovery modal closes; with 99 nothing is sent, and the
    /// shortage dialog opens while the recovery modal stays.
    /// </summary>
    [Theory]
    [InlineData(100, 1, false)]
    [InlineData(99, 0, true)]
    public void The_recovery_asks_the_server_for_100_UT_tokens_and_short_of_them_opens_the_shortage_dialog(int held, int calls, bool shortage)
    {
        UserDataManager.Ins.FungibleTokenList.UpdateData([new ProtoUserTokenData { TokenId = 2, Num = held, Type = (int)FungibleTokenModel.TokenType.EarnBonus }]);
        Road(0, TimeSpan.FromHours(1));
        Open();
        var redrawn = 0;
        VlDataManager.SetData(FightingRoadRecoverModalController.Key.Init, new FightingRoadRecoverModalController.Parameter { ResetCallback = () => redrawn++ });
        var modal = OpenRecovery();
        Assert.Equal("100", modal.PrefabScript!.UTNumberText!.text);

        _scope.Tap(modal.PrefabScript.ResetButton!);
        _scope.Settle();

        Assert.Equal(calls, _api.Calls);
        Assert.Equal(calls, redrawn);
        Assert.Equal(shortage, VlSceneManager.GetController<ShopCoinLackModalController>(VlSceneLayer.Modal, false) is not null);
        Assert.Equal(shortage, VlSceneManager.GetController<FightingRoadRecoverModalController>(VlSceneLayer.Modal, false) is not null);
        // The mark must be down after both outcomes, or it would affect how the next road answer
        // is taken.
        Assert.False(FightingRoadManager.Ins.IsRecoverRequest);
    }

    /// <summary>
    /// The tokens suffice, so the request does go out and it is the answer that fails.
    /// </summary>
    [Fact]
    public void A_failed_recovery_drops_its_mark_so_the_next_road_answer_is_taken_whole()
    {
        UserDataManager.Ins.FungibleTokenList.UpdateData([new ProtoUserTokenData { TokenId = 2, Num = 100, Type = (int)FungibleTokenModel.TokenType.EarnBonus }]);
        Road(0, TimeSpan.FromHours(1));
        Open();
        _api.Fail(1);
        VlDataManager.SetData(FightingRoadRecoverModalController.Key.Init, new FightingRoadRecoverModalController.Parameter());
        var modal = OpenRecovery();

        _scope.Tap(modal.PrefabScript!.ResetButton!);
        _scope.Settle();

        Assert.Equal(1, _api.Calls);
        Assert.False(FightingRoadManager.Ins.IsRecoverRequest);
        // The earlier answer stood on stage 1. Reading 3 after this one shows that the new answer
        // replaced the stage too, not just the lives.
        Road(2, TimeSpan.Zero, nowStage: 3);
        Assert.Equal(3, FightingRoadManager.Ins.Response!.NowStageId);
    }

    // A stage prize is not the player's: its detail is a preview, with no burn, no lock and no level offer;
    // the chest shows its contents; a skill card opens nothing.
    [Theory]
    [InlineData(11, typeof(WeaponDetailModalController))]
    [InlineData(12, typeof(CharmDetailModalController))]
    [InlineData(13, typeof(TreasureUnlockConfirmationModalController))]
    [InlineData(14, typeof(ItemDetailModalController))]
    [InlineData(15, null)]
    public void A_tap_on_a_panel_opens_its_prize_s_detail_as_a_preview_as_the_quest_stages_do(int prizeGroup, Type? modal)
    {
        // Burning is switched on for the whole game, so the check on the burn button below is not
        // met merely because the feature is off.
        SystemSettings.SystemBurnActive = true;
        // The stage row is made here and is not in the master table; the panel needs only its
        // prize group id to find the prize.
        VlDataManager.SetData(FightingRoadStagePanelViewController.Key.Init, new FightingRoadStagePanelViewController.Parameter
        {
            Master = Row<FightingRoadStageMaster>(50, ("StageNum", 5), ("FightingRoadStagePrizeGroupId", prizeGroup)),
        });
        var panel = _scope.Show(new FightingRoadStagePanelViewController());

        _scope.Tap(panel.PrefabScript!._panelButton!);
        _scope.Settle();

        var top = VlSceneManager.GetLatestController(VlSceneLayer.Modal, false);
        // For the skill card both sides are null, and the switch below then matches no case. The
        // item detail is checked by its type alone.
        Assert.Equal(modal, top?.GetType());
        switch (top)
        {
            case WeaponDetailModalController weapon:
                Assert.Equal((61, true, false), (weapon.Param!.WeaponModel!.WeaponId, weapon.Param.IsShopItem, weapon.Param.IsBattlePass));
                var view = weapon.PrefabScript!;
                // Passes if the button is hidden, or if it is shown but cannot be pressed.
                Assert.False(view.BurnButton!.IsShown && view.BurnButton.Button!.Interactable);
                Assert.False(view.LockStatusButton!.SceneObject.ActiveSelf || view.UnLockStatusButton!.SceneObject.ActiveSelf);
                break;
            case CharmDetailModalController charm:
                Assert.Equal((FigureScope.Charm, true, false), (charm.Param!.CharmModel!.CharmId, charm.Param.IsShopItem, charm.Param.BattlePassLevelupParameter is not null));
                break;
            case TreasureUnlockConfirmationModalController chest:
                Assert.Equal((2, true, false), (chest.Param!.TreasureChestModel!.TreasureChestId, chest.Param.ShowDetail, chest.Param.IsBattlePass));
                break;
        }
    }

    /// <summary>
    /// The largest unit that is at least one whole is chosen and the rest is cut off: 29 hours give
    /// 1 day, 5 hours give 5, half a minute gives 30 seconds. A time already past reads as 0
    /// seconds, never as a negative number.
    /// </summary>
    [Theory]
    [InlineData(29 * 60, "FIGHTING_ROAD_EVENT_PROGRESS", 1)]
    [InlineData(5 * 60, "FIGHTING_ROAD_EVENT_PROGRESS_HOUR", 5)]
    [InlineData(59, "FIGHTING_ROAD_EVENT_PROGRESS_MINUTE", 59)]
    [InlineData(0.5, "FIGHTING_ROAD_EVENT_PROGRESS_SECOND", 30)]
    [InlineData(-10, "FIGHTING_ROAD_EVENT_PROGRESS_SECOND", 0)]
    public void The_time_left_shows_in_its_largest_whole_unit(double minutes, string key, long value) =>
        Assert.Equal((key, value), FightingRoadViewController.TimeLeftText(TimeSpan.FromMinutes(minutes)));

    /// <summary>
    /// The result is the stage's position in the list less two: stage 2 at position 2 gives 0,
    /// stage 3 at position 9 gives 7. At the edges, a stage missing from a list of three gives 1,
    /// and a list of one gives -1, so callers must expect a negative index.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 3, 2, 1 }, 2, 0)]
    [InlineData(new[] { 12, 11, 10, 9, 8, 7, 6, 5, 4, 3, 2 }, 3, 7)]
    [InlineData(new[] { 12, 11, 10 }, 1, 1)]
    [InlineData(new[] { 5 }, 5, -1)]
    public void The_list_opens_two_panels_above_the_player_s_stage(int[] stageIds, int now, int index) =>
        Assert.Equal(index, FightingRoadViewController.AutoScrollIndex(stageIds, now));

    /// <summary>
    /// 3723 seconds are 3600 + 2 × 60 + 3, and 10799 is one second short of the three hours a life
    /// takes.
    /// </summary>
    [Theory]
    [InlineData(3723, "01:02:03")]
    [InlineData(2, "00:00:02")]
    [InlineData(10799, "02:59:59")]
    public void The_countdown_reads_hours_minutes_and_seconds_in_two_digits(int seconds, string text) =>
        Assert.Equal(text, FightingRoadViewController.CountdownText(TimeSpan.FromSeconds(seconds)));
}

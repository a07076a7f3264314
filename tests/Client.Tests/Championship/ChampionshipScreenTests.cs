/*
 * Drives the championship list, top screen, banner and final result, and the scene that starts
 * battles, on an engine stepped by hand. The constructor fills the player's lists and the server's
 * championship data; a test changes them through Listed, Remember or UserDataManager and then
 * opens a screen. Settle lets pending work finish, while StepSeconds and StepUntil move time on.
 * Data has to be in place before a screen is shown, because the tests read the look it opens with.
 * The stores are reached through shared Ins instances, so Dispose empties them for the next test.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.Storage;
using Quorin.Client.Tests.Widgets;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.ChampionshipViewController;
using static Velloran.Quorin.LocalDataManager;
using UnitClass = Velloran.Quorin.Logic.BattleLogicDefine.UnitClass;

namespace Quorin.Client.Tests.Championship;

/// <summary>
/// The championship screens on the headless engine. It is noon of 27 December 2026 (UTC). Cup 1
/// (Arena, three lives, prizes to rank 10, ranks from 100 below the limit, three paid resets) runs
/// its battles from yesterday to tomorrow and admits Samurai; its banner is a base image (form 1)
/// with two rule lines. The player holds three Samurai in arena team 1, every card slot filled.
/// </summary>
public sealed class ChampionshipScreenTests : IDisposable
{
    /// <summary>
    /// Schedules and master rows count their days from this instant, so a test says "-1" for
    /// yesterday and "1" for tomorrow.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 27, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The clock and the preference folder open before the widget scope and close after it, so they
    /// stand for as long as the screens do.
    /// </summary>
    private readonly ClockScope _clock = new(new DateTimeOffset(Now));
    private readonly PrefsFolder _prefs = new(typeof(DATA_KEY));
    /// <summary>
    /// Cup takes the id, the first and last battle day counted from today, the settings id and the
    /// banner form: Cup(3, -3, -1, 1, 2) ran from three days ago to yesterday. The two names in
    /// MessageKeys, split at the comma, give the banner its two rule lines.
    /// </summary>
    private readonly WidgetScope _scope = new(new Dictionary<string, string>
    {
        ["CHAMPIONSHIP_BATTLE_START_DATETIME"] = "date {0:MM/dd HH:mm}",
        ["CHAMPIONSHIP_BATTLE_START_TIME"] = "time {0:HH:mm}",
        ["CHAMPIONSHIP_BATTLE_BUTTON_BEFORE"] = "in {0}",
        ["CHAMPIONSHIP_REMAINING_TIME_FORMAT_MINUTE_ONLY"] = "{0} min",
        ["CHAMPIONSHIP_RANKING_UNDER_LIMIT"] = "below {0}",
        ["CHAMPIONSHIP_RESET_MODAL_RESET_REMAINING"] = "{0} left",
        ["CHAMPIONSHIP_FINAL_RESULT_UNDER_RANK_NUMBER"] = "under {0}",
        ["CHAMPIONSHIP_FINAL_RESULT_RANK_NUMBER"] = "No. {0}",
        ["CHAMPIONSHIP_LIST_STATUS_NONJOIN"] = "Not joined",
        ["BATTLE_DECK_NOT_BATTLE_START"] = "The team is not ready",
        ["CHAMPIONSHIP_NG_MODAL_MESSAGE"] = "The cup does not admit the team",
    }, [Row<UnitMaster>(101, ("UnitClass", UnitClass.Samurai))],
        ("championship_m", Body(
            Cup(1, -1, 1, 1, 1), Cup(2, 1, 2, 2, 0), Cup(3, -3, -1, 1, 2), Cup(4, -5, -2, 1, 1, closeDays: -1))),
        ("championship_settings_m", Body(Row<ChampionshipSettingsMaster>(1, ("BattleStopLimit", 3), ("DeckType", 2), ("PrizeRank", 10), ("RankLowerLimit", 100),
            ("ResetType", 1), ("ResetCost", 100), ("ResetNum", 3), ("MessageKeys", "RULE_A,RULE_B")))),
        ("championship_resources_m", Body(Row<ChampionshipResourcesMaster>(1, ("Banner", 1), ("HomeBg", 1), ("RewardBanner", 1)))),
        ("championship_limited_unit_m", Body(Row<ChampionshipLimitedUnitMaster>(1, ("UnitGroupId", 1), ("Type", 2), ("UnitClass", UnitClass.Samurai)))));

    /// <summary>
    /// Battle types the top screen has asked for, in order. Show hands the list's Add to the screen
    /// as its start callback, so no battle scene is needed to hear the request.
    /// </summary>
    private readonly List<BattleType> _starts = [];

    public ChampionshipScreenTests()
    {
        var store = UserDataManager.Ins;
        // Unit master 101 is the Samurai row given above, which unit group 1 admits by class.
        // Tests swap in master 999, which has no row, to get a unit that is not admitted.
        store.UnitList.UpdateData([.. Enumerable.Range(1, 3).Select(id => new ProtoUserNftUnitData { NftUnitId = id, UnitId = 101 })]);
        store.SkillCardList.UpdateData([.. Enumerable.Range(1, 4).Select(id => new ProtoUserSkillCardData { UserSkillCardId = id, SkillCardId = id, Level = 1 })]);
        store.OutTeamList.UpdateData([new ProtoUserTeamData
        {
            // The formation test reaches this team again under the same id, as Dic[1], to take a
            // member out.
            TeamId = 1,
            Type = 1,
            TeamMemberList = [.. Enumerable.Range(0, 3).Select(i => new ProtoUserTeamMemberData
            {
                MemberId = i, Position = i, UserNftUnitId = i + 1, UserSkillCardId1 = 1, UserSkillCardId2 = 2, UserSkillCardId3 = 3, UserSkillCardId4 = 4,
            })],
        }]);
        // The default is a running cup without losses or used resets. A test that needs something
        // else calls Listed again, which replaces the whole list.
        Listed();
    }

    public void Dispose()
    {
        ChampionshipManager.Ins.DataList = [];
        // An empty result has to be put back, because the result test opens its modal with nothing
        // stored and expects it to close by itself.
        ChampionshipManager.Ins.Result = new ChampionshipResultModel();
        UserDataManager.Ins.UnitList.UpdateData([]);
        UserDataManager.Ins.SkillCardList.UpdateData([]);
        UserDataManager.Ins.OutTeamList.UpdateData([]);
        _scope.Dispose();
        _prefs.Dispose();
        _clock.Dispose();
    }

    /// <summary>
    /// Form 0 shows the finished picture alone, form 2 adds the schedule and the rules to it, and
    /// form 1 builds all of it, title included, over the base image.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false, 0)]
    [InlineData(2, true, false, true, 2)]
    [InlineData(1, false, true, true, 2)]
    public void The_banner_s_form_decides_its_image_title_schedule_and_rule_lines(int form, bool finished, bool title, bool schedule, int rules)
    {
        // Both pictures are on hand, so the name of the sprite shown tells which of the two the
        // form chose.
        _scope.Figures.Assets.Assets["ChampionshipBanner/championshipbanner_00000001_en"] = Picture("finished");
        _scope.Figures.Assets.Assets["ChampionshipBannerBase/championshipbannerbase_00000001"] = Picture("base");
        ChampionshipBannerComponent banner = null!;
        _scope.OnEngine(() => banner = ChampionshipLook.Banner(new SceneObject("Owner"), 0f, 0f, 480f, 160f));
        var done = 0;
        var master = (ChampionshipMaster)Row(typeof(ChampionshipMaster), 9, ("ChampionshipSettingsId", 1), ("ResourcesId", 1), ("IsCustomBanner", form),
            ("StartTime", Now), ("EndTime", Now.AddDays(1)));

        // The second setup starts before the first has settled. Both callbacks must still come,
        // yet the rule lines must not double: two are expected, not four.
        _scope.OnEngine(() =>
        {
            banner.SetupBanner(master, new Velloran.Quorin.Addressable.AssetLoader(), () => done++);
            banner.SetupBanner(master, new Velloran.Quorin.Addressable.AssetLoader(), () => done++);
        });
        _scope.Settle();

        Assert.Equal(2, done);
        Assert.Equal(finished ? "finished" : "base", banner._imgBanner!.Image.Sprite!.Name);
        Assert.Equal((title, schedule), (banner._txtTitle!.SceneObject.ActiveSelf, banner._txtSchedule!.SceneObject.ActiveSelf));
        Assert.Equal(rules, banner.MessageContents.Count);
        // The children are counted as well as the list, so that lines left over from the first
        // setup would show up.
        Assert.Equal(rules, banner._messageContentsParent!.ChildCount);
    }

    [Fact]
    public void The_list_puts_the_running_cup_first_then_the_coming_then_the_ended_and_leaves_out_one_past_its_close()
    {
        // This clears the install flag of cup 3, which is what turns its mark to Exclude below.
        Listed(late: 3);
        var list = _scope.Show(new ChampionshipListModalController());

        // By the master rows cup 1 is running, cup 2 starts tomorrow and cup 3 ended yesterday.
        // Cup 4 closed yesterday, so it is missing although the server still lists it.
        Assert.Equal([1, 2, 3], list.Items.Select(i => i.Model!.ChampionshipId));
        // The marks follow the server's schedule of each cup, the same for all three here, and the late install.
        Assert.Equal([ChampionshipListItemController.Status.NonJoin, ChampionshipListItemController.Status.NonJoin, ChampionshipListItemController.Status.Exclude],
            list.Items.Select(i => i.ShownStatus));
    }

    /// <summary>
    /// Listed makes the battle period two days long, so a start of -3 ended yesterday and a start
    /// of -1 is running. In the last row the loss alone would give Joining, but exclusion comes
    /// first.
    /// </summary>
    [Theory]
    [InlineData(false, -1, 0, ChampionshipListItemController.Status.NonJoin)] // battles running, none fought
    [InlineData(false, -1, 1, ChampionshipListItemController.Status.Joining)]
    [InlineData(false, -3, 1, ChampionshipListItemController.Status.Confirm)] // battles ended yesterday
    [InlineData(false, 1, 0, ChampionshipListItemController.Status.None)] // battles start tomorrow
    [InlineData(true, -1, 1, ChampionshipListItemController.Status.Exclude)]
    public void A_row_s_status_follows_exclusion_the_battle_period_and_the_battles_fought(bool excluded, int startDays, int losses, ChampionshipListItemController.Status status)
    {
        Listed(losses, excluded: excluded, startDays: startDays);
        Assert.Equal(status, ChampionshipListItemController.StatusOf(ChampionshipManager.Ins.DataList.Single(c => c.ChampionshipId == 1)));
    }

    /// <summary>
    /// The index is the rank less one for a medal, as rank 2 gives 1, and 3 for a rank without one,
    /// 0 included. The limit itself already reads as below: 99 is shown as a number, 100 is not. A
    /// null text means that the text is not checked.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "-")]
    [InlineData(2, 1, null)]
    [InlineData(99, 3, "99")]
    [InlineData(100, 3, "below 100")]
    public void A_ranking_row_shows_its_rank_by_medal_and_text(long rank, int index, string? text)
    {
        Assert.Equal(index, ChampionshipRankingItemController.RankIndex(rank));
        if (text is not null) Assert.Equal(text, ChampionshipRankingItemController.RankText(rank, 100));
    }

    [Fact]
    public void The_reset_tells_the_resets_left()
    {
        // The settings row allows three resets and one is used, which leaves two.
        Listed(resets: 1);
        Assert.Equal("2 left", ChampionshipResultResetModalController.RemainingText(ChampionshipManager.Ins.GetData(1)!));
    }

    /// <summary>
    /// A rank of 0 is read by the fought flag: with a battle fought it falls under the limit,
    /// without one the player did not join. A rank equal to the limit also counts as under it.
    /// </summary>
    [Theory]
    [InlineData(0, true, "under 100")]
    [InlineData(0, false, "Not joined")]
    [InlineData(7, true, "No. 7")]
    [InlineData(100, true, "under 100")]
    public void The_final_rank_reads_as_a_number_below_the_limit_and_else_as_under_it_or_not_joined(long rank, bool fought, string text)
    {
        Assert.Equal(text, ChampionshipResultModelController.RankText(rank, 100, fought));
    }

    [Fact]
    public void An_empty_result_closes_at_once_and_a_shown_one_holds_taps_off_for_two_seconds_with_ties_on_the_same_podium_look()
    {
        // Nothing has been stored yet, so the modal meets an empty result and closes without a
        // tap.
        _scope.OnEngine(() => ChampionshipResultModelController.Open(null));
        _scope.Settle();
        // Its close plays the closing state first.
        _scope.Host.StepSeconds(1);
        _scope.Settle();
        Assert.Null(VlSceneManager.GetController<ChampionshipResultModelController>(VlSceneLayer.Modal, false));

        // Both rankers hold rank 1, so that the look can be seen to follow the rank and not the
        // place in the list.
        ChampionshipManager.Ins.UpdateResult(new ProtoChampionshipResult
        {
            ChampionshipId = 1,
            RankerResultList = [new ProtoChampionshipResultDetail { Name = "A", Rank = 1 }, new ProtoChampionshipResultDetail { Name = "B", Rank = 1 }],
            SelfResult = new ProtoChampionshipResultDetail { Name = "Me", Rank = 7 },
        });
        _scope.OnEngine(() => ChampionshipResultModelController.Open(null));
        _scope.Settle();
        var modal = VlSceneManager.GetController<ChampionshipResultModelController>(VlSceneLayer.Modal, false)!;
        var view = modal.PrefabScript!;
        Assert.True(modal.IsCelebrating);
        Assert.False(modal.IsCloseable);
        // Each podium place carries its own set of looks; the second place must show look 0, that
        // of rank 1, just like the first.
        Assert.Equal([true, true], view.Rankers.Take(2).Select(r => r._rankers[0].Root.ActiveSelf));
        Assert.Equal("No. 7", view.RankText!.Label.Text);

        // Just over the two seconds for which the celebration holds taps off.
        _scope.Host.StepSeconds(2.1);
        _scope.Settle();
        Assert.False(modal.IsCelebrating);
        _scope.OnEngine(modal.Close);
        _scope.Settle();
        Assert.True(ChampionshipManager.Ins.Result.IsEmpty);
    }

    [Fact]
    public void A_back_key_during_the_celebration_leaves_the_result_open_and_a_later_close_plays_the_end_once_then_closes()
    {
        ChampionshipManager.Ins.UpdateResult(new ProtoChampionshipResult
        {
            ChampionshipId = 1,
            RankerResultList = [new ProtoChampionshipResultDetail { Name = "A", Rank = 1 }],
            SelfResult = new ProtoChampionshipResultDetail { Name = "Me", Rank = 7 },
        });
        _scope.OnEngine(() => ChampionshipResultModelController.Open(null));
        _scope.Settle();
        var modal = VlSceneManager.GetController<ChampionshipResultModelController>(VlSceneLayer.Modal, false)!;
        // The key comes before any time has been stepped, so the celebration is still on. The
        // steps after it run past the end of the celebration, where a close that was merely put
        // off would show.
        _scope.OnEngine(modal.OnBackButton);
        _scope.Host.StepSeconds(2.1);
        _scope.Settle();
        Assert.Same(modal, VlSceneManager.GetController<ChampionshipResultModelController>(VlSceneLayer.Modal, false));
        // The stored result is already empty while the modal stays open, so using it up does not
        // wait for the close.
        Assert.True(ChampionshipManager.Ins.Result.IsEmpty);

        _scope.OnEngine(modal.Close);
        var animator = modal.PrefabScript!.ModalAnimator!;
        Assert.Equal(ChampionshipResultModal.EndState, animator.GetCurrentClip(0)?.Name);
        // The playing time is noted before the second close. If that close started the state
        // again, the time would fall back to its beginning instead of lying past this value.
        var played = animator.Layers[0].Time;
        _scope.Host.StepSeconds(0.1);
        _scope.OnEngine(modal.Close);
        Assert.True(animator.Layers[0].Time > played, "A second close started the end again.");
        // Gives the end state time to run out, since the modal goes away only after it.
        _scope.Host.StepSeconds(1);
        _scope.Settle();
        Assert.Null(VlSceneManager.GetController<ChampionshipResultModelController>(VlSceneLayer.Modal, false));
    }

    /// <summary>
    /// Three losses reach the stop limit of the settings row. A start of 0 days is the clock's own
    /// instant, which already counts as running; 1 is still to come, and -3 ended yesterday.
    /// </summary>
    [Theory]
    [InlineData(false, 0, 0, BattleButtonType.Battle)]
    [InlineData(true, 0, 0, BattleButtonType.CannotJoin)]
    [InlineData(false, 3, 0, BattleButtonType.LifeZeno)]
    [InlineData(false, 0, 1, BattleButtonType.Before)]
    [InlineData(false, 0, -3, BattleButtonType.End)]
    public void The_battle_button_follows_exclusion_lives_the_team_and_the_schedule(bool excluded, int losses, int startDays, BattleButtonType button)
    {
        Listed(losses: losses, excluded: excluded, startDays: startDays);
        Assert.Equal(button, ChooseBattleButton(ChampionshipManager.Ins.GetData(1)!));
    }

    [Fact]
    public void A_team_the_cup_does_not_admit_keeps_the_button_at_not_set()
    {
        // One unit that is not admitted is enough: units 2 and 3 are still Samurai, and the cup
        // itself is running with lives left.
        UserDataManager.Ins.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = 1, UnitId = 999 }, new ProtoUserNftUnitData { NftUnitId = 2, UnitId = 101 }, new ProtoUserNftUnitData { NftUnitId = 3, UnitId = 101 }]);
        Assert.Equal(BattleButtonType.NotSet, ChooseBattleButton(ChampionshipManager.Ins.GetData(1)!));
    }

    [Theory]
    [InlineData(3, 101, true, null)] // three admitted Samurai
    [InlineData(2, 101, false, "The team is not ready")]
    [InlineData(3, 999, false, "The cup does not admit the team")] // a unit the cup's unit group does not admit
    public void The_scene_starts_a_battle_only_with_a_complete_admitted_team_and_otherwise_tells_why(int members, int firstUnit, bool starts, string? told)
    {
        // The units are replaced before the check runs. With 999 as the first master the team is
        // complete but not admitted, so the second refusal can be told from the first.
        UserDataManager.Ins.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = 1, UnitId = firstUnit }, new ProtoUserNftUnitData { NftUnitId = 2, UnitId = 101 }, new ProtoUserNftUnitData { NftUnitId = 3, UnitId = 101 }]);
        // The members are numbered 0 to 2, so for a team of two the value 2 is also the number of
        // the last member, the one taken out.
        if (members < 3) UserDataManager.Ins.OutTeamList.Dic[1].RemoveTeamMember(members);
        // The scene checks the team against the current cup, so one has to be chosen first.
        ChampionshipManager.Ins.SetData(1);
        var scene = new SceneChampionship();
        var started = false;
        _scope.OnEngine(() => started = scene.CheckFormation());
        _scope.Settle();

        Assert.Equal(starts, started);
        var shown = VlSceneManager.GetLatestController(VlSceneLayer.Modal, false);
        if (told is null) Assert.Null(shown);
        else
        {
            // The reason may be told by either of two modals. The texts under its prefab are
            // searched, hidden ones included; any other modal gives no view and fails the test.
            var view = shown switch
            {
                MessageModalController message => message.PrefabObj,
                ChampionshipNgModalController notice => notice.PrefabObj,
                _ => null,
            };
            Assert.Contains(told, view!.GetComponentsInChildren<vlText>(includeInactive: true).Select(t => t.text));
        }
    }

    /// <summary>
    /// A start on the next day gives the date, one later on the same day the time (12:00 and 2:10
    /// make 14:10), and less than an hour the minutes. Part minutes are cut off, so 59 minutes 59
    /// seconds read as 59, but 20 seconds are raised to 1 and not shown as 0.
    /// </summary>
    [Theory]
    [InlineData(24 * 60, "date 12/28 12:00")]
    [InlineData(2 * 60 + 10, "time 14:10")]
    [InlineData(59 + 59 / 60.0, "in 59 min")]
    [InlineData(20 / 60.0, "in 1 min")]
    public void The_countdown_tells_the_start_date_the_start_time_or_the_minutes_left(double minutes, string text)
    {
        var left = TimeSpan.FromMinutes(minutes);
        Assert.Equal(text, ToBeforeTimeText(left, Now + left));
    }

    [Fact]
    public void The_countdown_compares_days_in_local_time()
    {
        // 14:30 UTC is 23:30 in Tokyo; a start 40 minutes on is the same UTC day but the next day there.
        using var tokyo = new ClockScope(new DateTimeOffset(2026, 12, 27, 14, 30, 0, TimeSpan.Zero), TimeZoneInfo.FindSystemTimeZoneById("Asia/Tokyo"));
        var start = new DateTime(2026, 12, 27, 15, 10, 0, DateTimeKind.Utc);
        // Forty minutes would otherwise read as minutes left; the change of the local day comes
        // first. The date is told in local time too: 15:10 UTC is 00:10 on the 28th.
        Assert.Equal("date 12/28 00:10", ToBeforeTimeText(TimeSpan.FromMinutes(40), start));
    }

    [Fact]
    public void The_top_screen_with_two_of_three_lives_lost_and_nothing_new_lights_one_and_shows_the_last_chance()
    {
        Listed(losses: 2, rank: 1);
        // The record holds the cup's id and the losses last shown. Here it equals the two losses
        // listed, so no slot explodes and the final look is there at once.
        Remember("1,2");
        var view = Show().PrefabScript!;

        Assert.Equal([true, false, false], view.BattleRecordLifes.Take(3).Select(l => l.LifeOn.ActiveSelf));
        // The screen has five slots, and the limit of three lives decides how many of them are
        // shown at all.
        Assert.Equal([true, true, true, false, false], view.BattleRecordLifes.Select(l => l.Content.ActiveSelf));
        // With a single life left the last chance notice stands in for the usual life contents.
        Assert.True(view.LastChance!.ActiveSelf);
        Assert.False(view.LifeContents!.ActiveSelf);
        Assert.False(view.NextReward!.ActiveSelf);
    }

    [Fact]
    public void A_loss_since_the_stored_record_explodes_its_slot_once_with_input_off_and_back_after()
    {
        Listed(losses: 2);
        // One loss has been shown and two are listed. Lives go out from the right, so the first
        // loss took slot 2 and the new one takes slot 1.
        Remember("1,1");
        var controller = Show();
        var view = controller.PrefabScript!;
        // The slot is still lit on opening, because the explosion has yet to put it out.
        Assert.True(view.BattleRecordLifes[1].LifeOn.ActiveSelf);

        // Waits for both the dark slot and the end of the explosion; the ten seconds are only the
        // point at which the test gives up.
        Assert.True(_scope.Host.StepUntil(() => !view.BattleRecordLifes[1].LifeOn.ActiveSelf && !controller.IsExploding, TimeSpan.FromSeconds(10)));

        Assert.True(view.LastChance!.ActiveSelf);
        Assert.False(controller.IsExploding);
        Assert.True(EventSystem.Current!.Enabled);
        // The new count is stored, so the next opening finds no new loss and does not repeat the
        // explosion.
        Assert.Equal("1,2", GetDataString(DATA_KEY.CHAMPIONSHIP_PREV_LOSE_DATA));
    }

    /// <summary>
    /// The first value has no comma, the second no number after it, and the third belongs to cup 2.
    /// </summary>
    [Theory]
    [InlineData("garbage")]
    [InlineData("1,x")]
    [InlineData("2,0")]
    public void A_corrupt_or_other_cup_s_record_reads_as_none_and_is_replaced(string stored)
    {
        Listed(losses: 1);
        Remember(stored);
        var view = Show().PrefabScript!;

        // The loss is dark from the start. Had the record been read as zero losses for this cup,
        // slot 2 would still be lit and about to explode.
        Assert.Equal([true, true, false], view.BattleRecordLifes.Take(3).Select(l => l.LifeOn.ActiveSelf));
        Assert.Equal("1,1", GetDataString(DATA_KEY.CHAMPIONSHIP_PREV_LOSE_DATA));
    }

    /// <summary>
    /// The resets given here are those already used, out of three: with 3 none is left, with 2
    /// there is one. One of the two buttons takes the place of the other.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 3, false)]
    [InlineData(1, 2, true)]
    public void The_reset_is_offered_only_with_a_loss_and_a_reset_left(int losses, int resets, bool enabled)
    {
        Listed(losses: losses, resets: resets);
        var view = Show().PrefabScript!;
        Assert.Equal((enabled, !enabled), (view.ResetButton!.SceneObject.ActiveSelf, view.ResetDisableButton!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_development_buttons_show_only_with_the_developer_setting()
    {
        var hidden = Show().PrefabScript!;
        Assert.False(hidden.DebugButtonNextDay!.SceneObject.ActiveSelf);
        EnginePrefs.SetInt(DebugButtonsPreference, 1);
        try
        {
            // The first screen is cleared away, so the next Show builds a new one under the
            // changed setting.
            _scope.OnEngine(SceneUtil.ForceClearScene);
            Assert.True(Show().PrefabScript!.DebugButtonNextDay!.SceneObject.ActiveSelf);
        }
        finally
        {
            // Removed even when the assertion fails, so the setting does not reach other tests.
            EnginePrefs.DeleteKey(DebugButtonsPreference);
        }
    }

    [Fact]
    public void The_development_loss_shows_once_the_curtain_has_closed_and_opened_again()
    {
        Image curtain = null!;
        // The loss goes through the scene transition, so a GameManager that holds one must exist
        // before the tap. The black image on the same object is the curtain: alpha 0 is open,
        // alpha 1 is closed.
        _scope.OnEngine(() =>
        {
            var root = new SceneObject("Curtain", rect: true);
            curtain = root.AddComponent<Image>();
            curtain.Color = Color.Black.WithAlpha(0f);
            root.AddComponent<GameManager>()._transition = root.AddComponent<SceneTransition>();
        });
        EnginePrefs.SetInt(DebugButtonsPreference, 1);
        try
        {
            var view = Show().PrefabScript!;
            Assert.True(view.BattleRecordLifes[2].LifeOn.ActiveSelf);

            _scope.Tap(view.DebugButtonBattleLose!);
            Assert.True(_scope.Host.StepUntil(() => curtain.Color.A == 1f, TimeSpan.FromSeconds(2)), "The curtain did not close.");
            // At the moment the curtain is closed nothing has changed yet, neither the record nor
            // the lives.
            Assert.Equal(0, ChampionshipManager.Ins.Data!.BattleRecord.TotalLose);
            Assert.True(view.BattleRecordLifes[2].LifeOn.ActiveSelf);

            Assert.True(_scope.Host.StepUntil(() => ChampionshipManager.Ins.Data!.BattleRecord.TotalLose == 1, TimeSpan.FromSeconds(2)), "No loss was recorded.");
            // StepUntil stops as soon as the loss is counted, and the curtain is already fully
            // open by then.
            Assert.Equal(0f, curtain.Color.A);
            // The same tap adds a win as well; Listed leaves the wins at 0.
            Assert.Equal(1, ChampionshipManager.Ins.Data!.BattleRecord.TotalWin);
            Assert.Equal([true, true, false], view.BattleRecordLifes.Take(3).Select(l => l.LifeOn.ActiveSelf));
        }
        finally
        {
            EnginePrefs.DeleteKey(DebugButtonsPreference);
        }
    }

    [Fact]
    public void The_battle_button_and_a_free_battle_return_ask_the_scene_for_their_battles()
    {
        _scope.OnEngine(() => new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>());
        // Set before the screen opens, for it is the opening that turns the flag into a request
        // for a free battle, without a tap.
        BattleLogicManager.Ins!.IsBackHomeFromFreeBattle = true;
        var view = Show().PrefabScript!;
        Assert.Equal([BattleType.ChampionshipFree], _starts.Select(s => s));
        // The flag is used up, so another opening would not ask for the free battle again.
        Assert.False(BattleLogicManager.Ins.IsBackHomeFromFreeBattle);

        // The buttons are stored in the order of the enum, so its value serves as the index.
        _scope.Tap(view.BattleButtons[(int)BattleButtonType.Battle]);
        Assert.Equal([BattleType.ChampionshipFree, BattleType.Championship], _starts);
    }

    [Fact]
    public void The_scene_writes_the_ranked_battle_5_the_free_host_6_and_the_free_guest_7_with_the_cup_and_the_room()
    {
        _scope.OnEngine(() => new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>());
        var battle = BattleLogicManager.Ins!;
        ChampionshipManager.Ins.SetData(1);
        var scene = new SceneChampionship();
        // Read for its effect alone: the getter leaves the screen's parameters in VlDataManager,
        // from which the next line takes the start callback.
        _ = scene.MainPrefabList;
        var start = VlDataManager.GetData<Parameter?>(Key.Init, null)!.BattleStartCallback!;

        // A free battle does not start at once. It leaves the parameters of a window whose two
        // buttons, join and recruit, decide between guest and host.
        _scope.OnEngine(() => start(ChampionshipViewController.BattleType.ChampionshipFree));
        var window = VlDataManager.GetData<FreeBattleModalController.Parameter?>(FreeBattleModalController.Key.Init, null)!;
        Assert.True(window.IsChampionship);
        _scope.OnEngine(() => window.OnJoinButtonClicked!("ABCDE"));
        Assert.Equal((Velloran.Quorin.Logic.BattleLogicDefine.BattleType.ChampionshipFreeClient, "ABCDE", 1), (battle.BattleType, battle.FreeBattleRoomId, battle.ChampionshipId));
        // The host starts without a room, so the code the guest has just entered must be
        // overwritten with an empty one.
        _scope.OnEngine(() => window.OnRecruitButtonClicked!());
        Assert.Equal((Velloran.Quorin.Logic.BattleLogicDefine.BattleType.ChampionshipFreeHost, "", 1), (battle.BattleType, battle.FreeBattleRoomId, battle.ChampionshipId));
        _scope.OnEngine(SceneUtil.ForceClearScene);

        // Reset to 0, so that the 1 expected below can come only from the ranked start and not
        // from the free ones before it.
        battle.ChampionshipId = 0;
        _scope.OnEngine(() => start(ChampionshipViewController.BattleType.Championship));
        Assert.Equal((Velloran.Quorin.Logic.BattleLogicDefine.BattleType.Championship, 1), (battle.BattleType, battle.ChampionshipId));
        Assert.True(SceneUtil.IsMoveScene);
    }

    [Fact]
    public void A_listed_championship_without_its_master_row_is_left_out_of_the_list_and_logged()
    {
        // Cup 77 comes from the server but has no row in championship_m. It must not stop the list
        // from opening; its id in the log is the trace it leaves.
        ChampionshipManager.Ins.UpdateDataList([new ProtoChampionshipData { ChampionshipId = 1 }, new ProtoChampionshipData { ChampionshipId = 77 }]);
        var list = _scope.Show(new ChampionshipListModalController());

        Assert.Equal([1], list.Items.Select(i => i.Model!.ChampionshipId));
        Assert.Contains("77", File.ReadAllText(Debug.LogFilePath), StringComparison.Ordinal);
    }

    /// <summary>
    /// Both 0, which names no cup, and 42, which is not among the cups set up here, fall back to
    /// the arena home.
    /// </summary>
    [Theory]
    [InlineData(0, SceneKey.HomeArena)]
    [InlineData(1, SceneKey.Championship)]
    [InlineData(42, SceneKey.HomeArena)]
    public void A_return_home_dialog_of_a_championship_battle_lands_on_its_championship(int championshipId, SceneKey scene)
    {
        Assert.Equal(scene, MessageModalErrorDialogs.ReturnToHomeScene(championshipId));
    }

    /// <summary>
    /// Opens the top screen for cup 1. The current cup and the parameters are set first, because
    /// the controller is opened with them in place.
    /// </summary>
    private ChampionshipViewController Show()
    {
        ChampionshipManager.Ins.SetData(1);
        VlDataManager.SetData(Key.Init, new Parameter { BattleStartCallback = _starts.Add });
        return _scope.Show(new ChampionshipViewController());
    }

    /// <summary>
    /// Stores the losses last shown as "cup id,losses". It is written at once, so a screen opened
    /// right after it reads this value.
    /// </summary>
    private static void Remember(string value) => SetString(DATA_KEY.CHAMPIONSHIP_PREV_LOSE_DATA, value, immediate: true);

    /// <summary>
    /// Stands in for the server's answer with cups 1 to 4. The losses go to cup 1 alone, while
    /// resets, exclusion, rank and schedule are the same for the four. Late names the one cup
    /// installed too late; 0 matches none, as the ids begin at 1. The publish period reaches ten
    /// days either way, so the battle period decides the state in these tests.
    /// </summary>
    private static void Listed(int losses = 0, int resets = 0, bool excluded = false, int startDays = -1, int late = 0, long rank = 5) =>
        ChampionshipManager.Ins.UpdateDataList([.. Enumerable.Range(1, 4).Select(id => new ProtoChampionshipData
        {
            ChampionshipId = id,
            PublishScheduleInfo = new ProtoScheduleInfoData { StartDateTime = Now.AddDays(-10), EndDateTime = Now.AddDays(10) },
            BattleScheduleInfo = new ProtoScheduleInfoData { StartDateTime = Now.AddDays(startDays), EndDateTime = Now.AddDays(startDays + 2) },
            BattleRecord = new ProtoChampionshipBattleRecord { TotalLose = id == 1 ? losses : 0 },
            ResetCount = resets,
            IsEntryForbid = excluded,
            MyRank = rank,
            CanParticipate = true,
            IsInstallBeforeChampionshipStart = id != late,
        })]);

    /// <summary>
    /// These master dates are separate from the schedule that Listed gives: the list is ordered and
    /// filtered by these, while the marks and the battle button follow the server's.
    /// </summary>
    private static ChampionshipMaster Cup(int id, int startDays, int endDays, int settings, int form, int closeDays = 5) =>
        Row<ChampionshipMaster>(id, ("ChampionshipSettingsId", settings), ("ResourcesId", 1), ("UnitGroupId", 1), ("IsCustomBanner", form), ("ParticipationType", 1),
            ("StartTime", Now.AddDays(startDays)), ("EndTime", Now.AddDays(endDays)), ("CloseTime", Now.AddDays(closeDays)));

    /// <summary>
    /// The sprite carries the name, by which the banner test recognises the picture.
    /// </summary>
    private static Sprite Picture(string name) => new(new Texture2D(4, 4, name), name: name);
}

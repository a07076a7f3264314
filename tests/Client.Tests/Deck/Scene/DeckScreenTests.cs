/*
 * Exercises the parts of the deck screen around the grid: the cost, id and name labels, the deck
 * tabs and their pages, the deck type tabs, the pop-ups and the return buttons. Tests change the
 * stored team or call a handler on Body inside Do, then read the widgets of Scene. After a direct
 * change to a team, Body.UpdateView has to be called for the labels to follow. Two tests also
 * touch state that outlives a screen, namely a system setting and the return flags.
 */
using Quorin.Client.Tests.Api;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Deck.Scene;

/// <summary>The deck screen's body: its labels, the tab row and its pages, the arena lock and renaming.</summary>
public sealed class DeckScreenTests(LoopbackApiServer server) : DeckSceneTest(server)
{
    /// <summary>
    /// If the costs are as the constants' names have them, 1, 2, 3 and 3 average 2.25, shown as
    /// 2.3. Two cards of cost 2 give 2.0, not 1.0, so empty slots are left out of the divisor, and
    /// a member with no cards shows 0.0.
    /// </summary>
    public static TheoryData<long[], string> Costs => new()
    {
        { [CardCost1, CardCost2, CardCost3, CardCost3], "2.3" },
        { [CardCost2, CardCost2, 0, 0], "2.0" },
        { [0, 0, 0, 0], "0.0" },
    };

    [Theory]
    [MemberData(nameof(Costs))]
    public void The_average_cost_has_one_decimal(long[] cards, string shown)
    {
        Do(() =>
        {
            var slots = Team(1).TeamMemberList[0].EquipSkillCardIdList;
            for (var i = 0; i < cards.Length; i++) slots[i] = cards[i];
            Body.UpdateView();
        });

        Assert.Equal(shown, Scene.AverageCostNumberText!.text);
    }

    [Theory]
    [InlineData(1, "01")]
    [InlineData(20, "20")]
    public void The_deck_id_has_two_digits(int teamId, string shown)
    {
        Open(teamId);

        Assert.Equal(shown, Scene.DeckIDText!.text);
        // The selected index runs across pages. With ten tabs to a page, team 20 is tab 9 of page
        // 1, yet the index reads 19.
        Assert.Equal(teamId - 1, Body.DeckSelectTabIndex);
    }

    [Fact]
    public void The_last_page_of_15_teams_shows_dashes_past_the_last_and_the_pages_wrap()
    {
        try
        {
            // The setting is held statically, so the finally block puts 20 back even when an
            // assertion fails. Otherwise later tests would run with 15 teams.
            SystemSettings.UpdateDataInt("OutGameTeamListMax", 15);
            Do(() =>
            {
                UserDataManager.Ins.OutTeamList.Clear();
                Body.SetPageIndex(1);
            });

            var tabs = Scene.DeckTabList;
            // Fifteen teams at ten tabs to a page need two pages. The second holds 11 to 15, and
            // its five spare tabs show dashes and can't be pressed.
            Assert.Equal(2, Body.DeckPageMax);
            Assert.Equal(["11", "12", "13", "14", "15", "--", "--", "--", "--", "--"], tabs.Select(t => t.Text!.text));
            Assert.Equal([true, true, true, true, true, false, false, false, false, false], tabs.Select(t => t.Button!.Interactable));
            // From page 1 the next index is 2, past the end, and becomes 0. Further down, 0 - 1 =
            // -1 becomes the last page, 1.
            Do(() => Body.SetPageIndex(Body.DeckSelectPageIndex + 1));
            Assert.Equal(0, Body.DeckSelectPageIndex);
            Assert.Equal("01", tabs[0].SelectedText!.text);
            Assert.True(tabs[0].CheckMark!.ActiveSelf && !tabs[0].Button!.Interactable);
            Do(() => Body.SetPageIndex(Body.DeckSelectPageIndex - 1));
            Assert.Equal(1, Body.DeckSelectPageIndex);
            // Turning pages doesn't select a team: the first one is still selected although its
            // tab is on the other page.
            Assert.Equal(0, Body.DeckSelectTabIndex);
        }
        finally
        {
            SystemSettings.UpdateDataInt("OutGameTeamListMax", 20);
        }
    }

    [Fact]
    public void The_arena_lock_ignores_deck_tabs_from_the_fourth_on_and_the_other_deck_types()
    {
        // The base class has unlocked the arena by now, so the lock is set again on the open
        // screen. Index 3, the fourth tab, is refused and index 2 is accepted, which pins the
        // boundary.
        ArenaLock(true);

        Do(() => Body.DeckSelectTabButton(3));
        Do(() => Body.DeckTypeTabButton(DeckType.Championship));
        Assert.Equal((0, DeckType.Arena), (Body.DeckSelectTabIndex, Body.DeckTabType));
        Do(() => Body.DeckSelectTabButton(2));
        Assert.Equal(2, Body.DeckSelectTabIndex);
    }

    [Fact]
    public void Switching_deck_type_selects_the_first_team_and_the_skill_half_and_hides_the_arena_grid()
    {
        // Team 3 and the Equip half are chosen first, because team 1 and the Skill half are the
        // values expected afterwards and would otherwise prove nothing.
        Open(3);
        Do(() => Body.SetViewSelectTabType(DeckViewSelectTabType.Equip));

        Do(() => Body.DeckTypeTabButton(DeckType.Championship));

        Assert.Equal((0, DeckViewSelectTabType.Skill), (Body.DeckSelectTabIndex, Body.ViewSelectTabType));
        Assert.All(Arena.FormationSquares.Values, square => Assert.False(square.PrefabObj!.ActiveSelf));
        // The championship teams: twenty slots, the first page of ten tabs.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => i.ToString("00", System.Globalization.CultureInfo.InvariantCulture)), Scene.DeckTabList.Select(tab => tab.Text!.text));
        Assert.IsType<ChampionshipDeck>(Body.CurrentDeckView);
        Assert.False(Scene.DeckDetailView!.DefaultFrames[0].ActiveSelf);
    }

    [Fact]
    public void A_name_too_wide_for_its_space_loses_characters_and_ends_in_an_ellipsis()
    {
        var name = new string('W', 14);
        Do(() =>
        {
            Team(1).SetTeamName(name);
            Body.UpdateView();
        });

        var shown = Scene.DeckNameText!.text;
        Assert.EndsWith("…", shown, StringComparison.Ordinal);
        // Without its last character, the ellipsis, the shown text must be a beginning of the
        // name: characters are lost from the end and none are replaced.
        Assert.StartsWith(shown[..^1], name, StringComparison.Ordinal);
        Assert.True(shown.Length - 1 < name.Length);
        Assert.True(Scene.DeckNameText.Label.PreferredWidth < Scene.DeckNameSpace!.Rect.Width);
    }

    [Fact]
    public void A_name_that_does_not_fit_after_losing_half_its_characters_keeps_the_last_text_tried()
    {
        // Twice as long as the name in the test above. There, 14 letters were already too wide, so
        // the 15 kept here overflow the space: shortening gives up before the text fits.
        var name = new string('W', 28);
        Do(() =>
        {
            Team(1).SetTeamName(name);
            Body.UpdateView();
        });

        // The counter meets the shortened length after 14 passes: the 15th try stays.
        Assert.Equal(new string('W', 15) + "…", Scene.DeckNameText!.text);
    }

    [Fact]
    public void A_rename_is_saved_as_a_plain_field_and_shown_as_plain_text()
    {
        var closed = 0;
        const string name = "<b>Bold</b>";

        Do(() => Body.Rename(name, () => closed++));
        WaitForSaves();

        // The callback that closes the input has run exactly once, and the request carries the
        // tags unescaped.
        Assert.Equal((1, name), (closed, Saves[^1].TeamName));
        Assert.Equal(name, Team(1).TeamName);
        Assert.Equal(name, Scene.DeckNameText!.text);
        // With rich text on, the label would draw a bold word in place of the literal tags.
        Assert.False(Scene.DeckNameText.Label.RichText);
    }

    [Fact]
    public void A_rename_whose_save_fails_puts_the_old_name_back_and_keeps_the_input_open()
    {
        Refuse = true;
        var closed = 0;

        Do(() => Body.Rename("Renamed", () => closed++));
        WaitForSaves();

        // A count of 0 means the closing callback was not run, so the player can try again. The
        // name is put back in the team and on the label.
        Assert.Equal((0, "Front Line"), (closed, Team(1).TeamName));
        Assert.Equal("Front Line", Scene.DeckNameText!.text);
    }

    [Fact]
    public void The_deck_menu_and_the_cost_pop_up_open_once()
    {
        // The menu is first opened by a real tap on its button. The repeat calls go straight to
        // the handlers, so the handlers themselves have to keep to one pop-up.
        Tap(Scene.DeckMenuButton!.SceneObject);
        var menu = Body.DeckMenu;
        Do(Body.DeckMenuButton);
        Do(Body.CostButton);
        var cost = Body.CostPopup;
        Do(Body.CostButton);

        Assert.NotNull(menu);
        Assert.Same(menu, Body.DeckMenu);
        Assert.NotNull(cost);
        Assert.Same(cost, Body.CostPopup);
        Assert.Single(Scene.GetComponentsInChildren<DeckMenuComponent>());
    }

    [Fact]
    public void The_unit_icon_of_a_member_slot_opens_its_special_card_and_passives_and_an_empty_slot_opens_nothing()
    {
        Open(3);

        // Slot 1 of team 3 is empty. Checking for no modal before the tap shows that the one found
        // later came from slot 0.
        Do(() => Body.OpenSkillPassiveDetail(1));
        Assert.Null(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        Tap(Scene.UnitInfoList[0].UnitIcon!.SceneObject);

        var modal = Assert.IsType<BattleDeckSkillInfoModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        Assert.Equal(BattleDeckSkillInfoModal.PassiveRows, modal.PrefabScript!.Passives.Count);
    }

    /// <summary>
    /// Each row has a label for failure messages, the action that sets the sender's flag, a way to
    /// find the button and the scene it leads to. The button is a function because the views don't
    /// exist yet when the rows are built.
    /// </summary>
    public static TheoryData<string, Action, Func<BattleDeckView, SceneObject?>, Type> ReturnFlags => new()
    {
        { "quest", () => QuestBattleManager.Ins.IsReturnButton = true, v => v.ReturnButton?.SceneObject, typeof(SceneQuestBattle) },
        { "fighting road", () => FightingRoadManager.Ins.FightingRoadReturnButton = true, v => v.FithingRoadReturnButton?.SceneObject, typeof(SceneFightingRoad) },
        { "tag battle", () => UserDataManager.Ins.ArenaTopDeckButton = true, v => v.ArenaTopReturnButton?.SceneObject, typeof(SceneTagBattle) },
    };

    [Theory]
    [MemberData(nameof(ReturnFlags))]
    public void The_screen_that_sent_the_player_here_gets_its_return_button_once_and_it_leads_back_there(
        string sender, Action setFlag, Func<BattleDeckView, SceneObject?> button, Type scene)
    {
        ArgumentNullException.ThrowIfNull(setFlag);
        ArgumentNullException.ThrowIfNull(button);
        // The flag must be set before the second screen loads. The fixture's own screen was opened
        // earlier, without it.
        setFlag();

        var second = new BattleDeckViewController();
        Do(() =>
        {
            second.Load(VlSceneCanvas.CurrentCanvas!.MainUIParent!);
            second.SetActive(true);
        });
        // The flag is not set again for this screen, so a hidden button here shows that the second
        // screen used it up.
        var third = new BattleDeckViewController();
        Do(() =>
        {
            third.Load(VlSceneCanvas.CurrentCanvas!.MainUIParent!);
            third.SetActive(true);
        });

        Assert.True(button(second.PrefabScript!)!.ActiveSelf, sender);
        // The three return buttons exclude each other: the sender's own is shown and the other two
        // stay hidden.
        Assert.Equal(1, new[] { second.PrefabScript!.ReturnButton, second.PrefabScript.FithingRoadReturnButton, second.PrefabScript.ArenaTopReturnButton }.Count(b => b!.SceneObject.ActiveSelf));
        Assert.False(button(third.PrefabScript!)!.ActiveSelf, sender);
        Do(() => button(second.PrefabScript!)!.GetComponent<vlButton>()!.SendClickListener(false));
        Assert.IsType(scene, SceneUtil.MovingTo);
        // These two screens were made by the test and are unknown to the base class, so the test
        // destroys them itself.
        Do(() =>
        {
            second.Destroy(true);
            third.Destroy(true);
        });
    }
}


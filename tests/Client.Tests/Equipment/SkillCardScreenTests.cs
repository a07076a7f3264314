/*
 * Checks the skill card detail with its level-up, the card collection and the saved groups of the
 * filters. HoldCard and OpenDetail lead to the detail of one card of master 90, whose step from
 * level 5 to 6 costs four copies and 1000 gold. OpenCollection instead holds three cards of
 * different masters and loads the collection view with the cards not held shown as well. Saved
 * filter groups live in EnginePrefs, outside the fixture, so tests that write them also have to
 * see that they are gone afterwards.
 */
using Quorin.Client.Tests.Api;
using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Equipment;

/// <summary>The skill card detail's level-up, the collection's sorts and filter, and the saved filter groups.</summary>
public sealed class SkillCardScreenTests(LoopbackApiServer server) : EquipmentTest(server)
{
    /// <summary>
    /// Unique id of the one card HoldCard gives; the level-up request must name this id and not
    /// master 90.
    /// </summary>
    private const long Slash = 950;

    [Fact]
    public void Short_of_gold_and_copies_the_popup_asks_for_the_gold_and_the_wild_cards_that_make_up_the_copies()
    {
        // Half of the 1000 gold needed, and two wild cards where three copies are missing, so the
        // player is short of both.
        HoldItems((GoldItem, 500), (WildCommon, 2));
        var modal = OpenDetail(HoldCard(level: 5, copies: 1));
        var view = modal.PrefabScript!;

        // The button can still be pressed when the player is short, because the popup is where the
        // shortage is explained.
        Assert.True(view.UpgradeButton!.Interactable);
        Assert.Equal(view.GoldNoCost, view.GoldNumberText!.Label.Color);
        Assert.All(view.LevelUpAnimations, a => Assert.False(a.ActiveSelf));
        Do(modal.OpenLevelUpMenu);
        var popup = modal.LevelUpMenuParam!;
        // The second cost is the number of wild cards needed, 4 - 1 = 3, and not the 2 that are
        // held.
        Assert.Equal((GoldItem, 1000, WildCommon, 3, "WILD_CARD_WARNING"), (popup.ItemId1, popup.Cost1, popup.ItemId2, popup.Cost2, popup.WarningText));
    }

    [Fact]
    public void Four_of_four_copies_ask_only_for_gold_and_send_the_next_level()
    {
        HoldItems((GoldItem, 5000));
        var modal = OpenDetail(HoldCard(level: 5, copies: 4));

        Do(modal.OpenLevelUpMenu);
        // Item id 0 means that the popup has no second cost, as the four copies cover the need by
        // themselves.
        Assert.Equal(0, modal.LevelUpMenuParam!.ItemId2);
        // Calls what the popup's confirm button would call, then waits below, since the request
        // goes out over the following frames.
        Do(() => modal.LevelUpMenuParam.ConfimButtonCallBack!());
        RunUntil(() => CardUpdates.Count > 0);

        var sent = CardUpdates.Single();
        Assert.Equal((Slash, 5, 6), (sent.UserSkillCardId, (int)sent.LvUpParam!.BeforeLevel, (int)sent.LvUpParam.AfterLevel));
    }

    [Fact]
    public void Without_copies_or_wild_cards_the_greyed_button_leads_to_the_copies_message()
    {
        HoldItems((GoldItem, 5000));
        var modal = OpenDetail(HoldCard(level: 5, copies: 0));
        var view = modal.PrefabScript!;

        // The grey cover is drawn over the button, yet opening the menu still works and leads on
        // to the message.
        Assert.True(view.UpgradeDisable!.SceneObject.ActiveSelf);
        Do(modal.OpenLevelUpMenu);
        // With no wild card held none is asked for, although four copies are missing.
        Assert.Equal(0, modal.LevelUpMenuParam!.ItemId2);
        // All the shortage flags are raised at once, and the message expected is still the one
        // about copies.
        Do(() => modal.LevelUpMenuParam.ShortageCallback!(true, true, true, true));
        Host.StepFrames(2);
        Assert.Equal(vlText.GetTextByKey("SKILLUP_SHORTAGE_CARD_MESSAGE"), PopText);
    }

    /// <summary>
    /// An extra level above 0 takes the place of the plain level, so level 12 with extra 3 reads
    /// Lv.03 in gold. At 0 the plain level is written, padded to two digits.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "Lv.05")]
    [InlineData(12, 3, "<color=#FFD700>Lv.03</color>")]
    public void The_level_shows_two_digits_or_the_extra_level_in_gold(int level, int exValue, string text) =>
        Assert.Equal(text, CardDetailModalController.LevelText(level, exValue));

    [Fact]
    public void Five_sorts_come_back_to_level_descending_and_not_held_cards_follow_those_held()
    {
        var collection = OpenCollection();
        var start = collection.PrefabScript!.SortText!.Label.Text;

        // Five presses go once round the sorts, so the index and the label must both be back where
        // they began.
        for (var i = 0; i < 5; i++) Do(collection.SortButton);

        Assert.Equal(0, collection.SortIndex);
        Assert.Equal(start, collection.PrefabScript.SortText.Label.Text);
        // Masters 32, 91 and 92 are not held, but a card that is not held is listed only if it
        // drops in an arena. Master 32 names no arena, so it is left out like 91.
        var notHeld = collection.ListData.Where(c => c.LockBit.HasFlag(SkillButtonComponentController.LockBitFlg.NotHold)).Select(c => c.SkillCardModel!.SkillCardId).ToList();
        // Card 91 drops in no arena; 92 drops in arena 2.
        Assert.Equal([92], notHeld);
        // There is exactly one card not held, so if the held cards at the front number one less
        // than the whole list, that card is the last.
        Assert.True(collection.ListData.TakeWhile(c => !c.LockBit.HasFlag(SkillButtonComponentController.LockBitFlg.NotHold)).Count() == collection.ListData.Count - 1);
    }

    [Fact]
    public void A_filter_that_matches_nothing_keeps_the_grid_and_says_so_and_so_does_a_sort_then()
    {
        var collection = OpenCollection();
        // Taken before the filter group is saved, so this is the unfiltered order that the grid
        // has to keep.
        var before = collection.ListData.Select(c => c.SkillCardModel!.SkillCardId).ToList();
        // Saved before the filter opens, so that pressing Ok without touching anything applies a
        // rarity none of the cards has.
        EnginePrefs.SetString(SkillCardFilterModalController.SkillCardFileterRarity, FilterSaveState.Write([new SaveInfo("Mystic", true)]));

        Do(collection.FilterButton);
        Host.StepFrames(3);
        Do(Assert.IsType<SkillCardFilterModalController>(TopModal).Ok);
        Host.StepFrames(2);

        Assert.True(collection.IsEmptyResult);
        Assert.Equal(vlText.GetTextByKey(SkillCardViewController.NoResultsKey), PopText);
        Assert.Equal(before, collection.ListData.Select(c => c.SkillCardModel!.SkillCardId));
        // While the result is empty a press on the sort button must not move on to the next sort,
        // so the index is still 0.
        Do(collection.SortButton);
        Assert.Equal(0, collection.SortIndex);
    }

    [Fact]
    public void Leaving_the_collection_deletes_its_three_saved_groups()
    {
        var collection = OpenCollection();
        string[] keys = [SkillCardFilterModalController.SkillCardFileterClass, SkillCardFilterModalController.SkillCardFileterRarity, SkillCardFilterModalController.SkillCardFileterCategory];
        // The groups are written first, since keys that had never existed would pass the check
        // below without proving anything.
        foreach (var key in keys) EnginePrefs.SetString(key, FilterSaveState.Write([new SaveInfo("Rare", true)]));

        Do(() => collection.Destroy(false));

        Assert.All(keys, key => Assert.False(EnginePrefs.HasKey(key)));
    }

    [Fact]
    public void A_rare_only_group_reads_back_and_drops_the_special_rarity()
    {
        SaveInfo[] rareOnly = [new("Mystic", false), new("Legendary", false), new("Epic", false), new("Rare", true), new("UnCommon", false), new("Common", false)];
        var text = FilterSaveState.Write(rareOnly);
        // The exact text matters because saved groups are read back from it: the property names,
        // the order of the entries and the entries that are off are all kept.
        Assert.Equal("""{"target":[{"Key":"Mystic","IsOn":false},{"Key":"Legendary","IsOn":false},{"Key":"Epic","IsOn":false},{"Key":"Rare","IsOn":true},{"Key":"UnCommon","IsOn":false},{"Key":"Common","IsOn":false}]}""", text);
        EnginePrefs.SetString(WeaponFilterModalController.WeaponFilterRarity, text);
        try
        {
            var filter = new WeaponFilterModalController.WeaponFilter();
            // Masters 63 and 73 are both of rarity 3, one not for sale and one for sale, and 62 is
            // of rarity 2. Both rare ones stay, in the order given.
            WeaponModel[] weapons = [Weapon(63), Weapon(62), Weapon(73)];

            Assert.True(filter.CheckOnFilter());
            Assert.Equal([63, 73], filter.GetFilterList(weapons).Select(w => w.WeaponId));
            Assert.Equal(rareOnly, FilterSaveState.Read(WeaponFilterModalController.WeaponFilterRarity));
        }
        finally
        {
            // The saved group outlives the test, and a later weapon filter would read it, so it is
            // deleted even after a failure.
            EnginePrefs.DeleteKey(WeaponFilterModalController.WeaponFilterRarity);
        }
    }

    /// <summary>
    /// Eight characters are cut to the first six plus dots, exactly six stay whole, and a name not
    /// marked as Japanese is not cut, even at ten characters.
    /// </summary>
    [Theory]
    [InlineData("あいうえおかきく", true, "あいうえおか...")]
    [InlineData("あいうえおか", true, "あいうえおか")]
    [InlineData("Twin Stars", false, "Twin Stars")]
    public void A_long_japanese_set_name_shows_six_characters_and_dots(string name, bool japanese, string shown) =>
        Assert.Equal(shown, FilterViewLook.ShortName(name, japanese));

    /// <summary>
    /// Builds a weapon without adding it to the player's list, which is enough for a filter that is
    /// handed its weapons directly.
    /// </summary>
    private static WeaponModel Weapon(int master) => new(new ProtoUserNftWeaponData { WeaponId = master });

    [Fact]
    public void Three_frames_after_drawing_the_effect_list_bounces_only_with_its_scrollbar_showing()
    {
        var view = OpenDetail(HoldCard(level: 5, copies: 1)).PrefabScript!;

        // Goes one frame past the third, after which the scroll's movement has been decided.
        Host.StepFrames(4);

        // The template's effect list has no scrollbar.
        Assert.Equal(MovementType.Clamped, view.EffectScroll!.MovementType);
    }

    /// <summary>
    /// Single also guards the fixture: it throws if the player holds any card besides this one.
    /// </summary>
    private static SkillCardModel HoldCard(int level, int copies)
    {
        UserDataManager.Ins.SkillCardList.UpdateData([new ProtoUserSkillCardData { UserSkillCardId = Slash, SkillCardId = 90, Level = level, Num = copies }]);
        return UserDataManager.Ins.SkillCardList.List.Single();
    }

    /// <summary>
    /// The level-up button has to be asked for in the parameter, as the tests here work through it.
    /// </summary>
    private CardDetailModalController OpenDetail(SkillCardModel card) =>
        OpenModal(CardDetailModalController.Key.Init, new CardDetailModalController.Parameter { SkillCardModel = card, IsShowLevelUpButton = true }, new CardDetailModalController());

    [Fact]
    public void The_collection_shows_its_cards_in_whole_columns_and_its_top_widgets_apart()
    {
        var view = OpenCollection().PrefabScript!;
        Host.StepFrames(2);

        var list = UIGeometry.ScreenRect(view.ScrollView!.Viewport!);
        // Cells that are not active are left out, because their places say nothing about what is
        // seen.
        var cells = view.ScrollView.Viewport!.SceneObject.Transform.GetChild(0).Children.Where(c => c.SceneObject.ActiveInHierarchy).Select(c => UIGeometry.ScreenRect(c.SceneObject.RectTransform!)).ToList();
        // Assert.All passes on an empty list, so the presence of cells is checked first.
        Assert.NotEmpty(cells);
        Assert.All(cells, cell => Assert.True(cell.X >= list.X && cell.XMax <= list.XMax, $"The card at {cell} runs out of the list's {list}."));
        SceneObject[] widgets = [view.SortButton!.SceneObject, view.FilterButton!.SceneObject, view.LevelUpToggle!.SceneObject, view.MovieButton!.SceneObject];
        // Skipping past the widget's own index gives each pair once and never a widget with
        // itself: four widgets make six pairs.
        foreach (var (a, b) in widgets.SelectMany((a, i) => widgets.Skip(i + 1).Select(b => (a, b))))
        {
            Assert.False(UIGeometry.ScreenRect(a.RectTransform!).Overlaps(UIGeometry.ScreenRect(b.RectTransform!)), $"{a.Name} lies over {b.Name}.");
        }
    }

    /// <summary>
    /// Holds masters 31, 33 and 90 and leaves 32, 91 and 92 not held, which the sort test counts
    /// on.
    /// </summary>
    private SkillCardViewController OpenCollection()
    {
        UserDataManager.Ins.SkillCardList.UpdateData(
        [
            new ProtoUserSkillCardData { UserSkillCardId = 1, SkillCardId = 31, Level = 2 },
            new ProtoUserSkillCardData { UserSkillCardId = 2, SkillCardId = 33, Level = 1 },
            new ProtoUserSkillCardData { UserSkillCardId = 3, SkillCardId = 90, Level = 5 },
        ]);
        var collection = new SkillCardViewController();
        Do(() =>
        {
            // As with a modal, the parameter must be in place before Load, and DispNotHoldCard
            // brings in the cards the player lacks.
            VlDataManager.SetData(SkillCardViewController.Key.Init, new SkillCardViewController.Parameter { DispNotHoldCard = true });
            collection.Load(VlSceneCanvas.CurrentCanvas!.MainUIParent!);
            collection.SetActive(true);
        });
        Host.StepFrames(3);
        return collection;
    }
}

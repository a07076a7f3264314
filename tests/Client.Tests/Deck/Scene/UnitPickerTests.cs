/*
 * Opens the unit picker for a square of the arena grid and follows a choice through to the saved
 * team. The path is OpenPicker, then the unit's choice menu, then its Use button: on an empty
 * square that ends the choice, on an occupied one a confirmation comes up over the picker. CanUse
 * and Use drive the choice menu, and HoldUnitsWith swaps in a roster with one extra unit before
 * the picker is opened. Modals are looked up through VlSceneManager, so enough frames must pass
 * for them to open or close first.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UISystem;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Deck.Scene;

/// <summary>The unit picker of a square, opened by the arena deck, and its change confirmation.</summary>
public sealed class UnitPickerTests(LoopbackApiServer server) : DeckSceneTest(server)
{
    /// <summary>
    /// Ids of extra units that are handed to HoldUnitsWith, one as listed on the market and one as
    /// open.
    /// </summary>
    private const long Exhibited = 106;
    private const long NftSamurai = 107;

    [Fact]
    public void Units_are_listed_by_level_highest_first_and_the_sort_button_toggles_the_order()
    {
        var picker = OpenPicker(1);
        // The levels behind this order are 30, 20, 15, 7 and 3. Members of the current team are
        // listed too, although they can't be chosen.
        long[] descending = [SecondSamurai, SecondGuardian, Gorou, Kaede, Mio];
        var firstText = picker.PrefabScript!.SortText!.text;

        Assert.Equal(descending, Listed(picker));
        Tap(picker.PrefabScript.SortButton!.SceneObject);
        Assert.Equal(descending.Reverse(), Listed(picker));
        Assert.NotEqual(firstText, picker.PrefabScript.SortText!.text);
        Tap(picker.PrefabScript.SortButton.SceneObject);
        Assert.Equal(descending, Listed(picker));
        Assert.Equal(firstText, picker.PrefabScript.SortText!.text);
    }

    [Fact]
    public void Thirty_five_candidates_need_twenty_icons_and_scrolling_reaches_them_all()
    {
        // Ids run from 1000 to 1034 and levels from 1 to 35, so each unit can be told apart when
        // the ids are counted.
        UserDataManager.Ins.UnitList.UpdateData([.. Enumerable.Range(0, 35).Select(i => Unit(1000 + i, 1011, 1 + i, 1000, 100, 10))]);
        var picker = OpenPicker(0);
        var seen = new HashSet<long>();
        var viewport = UIGeometry.ScreenRect(picker.PrefabScript!.ScrollView!.ViewSpace);

        // Forty-one stops take the position from 1 down to 0 in steps of 0.025. The frame after
        // each one lets the icons be given to other units before they are read.
        for (var step = 0; step <= 40; step++)
        {
            Do(() => picker.PrefabScript!.ScrollView!.vhNormalizedPosition = 1f - step / 40f);
            Host.Step();
            foreach (var button in picker.UnitButtonComponentControllers.Where(b => b.PrefabObj is { ActiveSelf: true }))
            {
                var rect = UIGeometry.ScreenRect(button.RectTransform!);
                // An icon counts when its rectangle overlaps the viewport, even in part. Active
                // icons kept outside the view are not counted, as the player would not see them.
                var inView = rect.Y < viewport.YMax && rect.YMax > viewport.Y;
                if (button.UnitModel is { } unit && inView) seen.Add(unit.NftUnitId);
            }
        }

        // The number of icons stays at the pool size however far the list is scrolled. The set
        // holds each id once, so 35 means that every unit came into view.
        Assert.Equal(UnitChangeModalController.ButtonPoolSize, picker.UnitButtonComponentControllers.Count);
        Assert.Equal(35, seen.Count);
    }

    [Fact]
    public void Team_members_cannot_be_used_a_unit_of_another_team_can_and_an_exhibited_one_is_marked_and_cannot()
    {
        // The roster must be replaced before the picker opens, since that is when the list is
        // built.
        HoldUnitsWith(Unit(Exhibited, 1031, 40, 1000, 100, 10), status: NftStatus.Listing);
        var picker = OpenPicker(1);
        var bits = picker.ListData.ToDictionary(p => p.UnitModel!.NftUnitId, p => p.LockBit);

        Assert.Equal(UnitButtonComponentController.LockBitFlg.SettingFormation, bits[Kaede]);
        Assert.Equal(UnitButtonComponentController.LockBitFlg.SettingFormation, bits[Mio]);
        // SecondSamurai is a member of team 2 and still has no lock bit: the formation lock looks
        // at the team being edited. Kaede has it even though the picker was opened for Kaede's own
        // square.
        Assert.Equal(0, (int)bits[SecondSamurai]);
        Assert.Equal(UnitButtonComponentController.LockBitFlg.Exhibited, bits[Exhibited]);
        Assert.Equal([false, false, true, false], new[] { Kaede, Mio, SecondSamurai, Exhibited }.Select(id => CanUse(picker, id)));
        var exhibitedButton = picker.UnitButtonComponentControllers.First(b => b.UnitModel?.NftUnitId == Exhibited);
        Assert.True(exhibitedButton.PrefabScript!.ExhibitedIcon!.ActiveSelf);
    }

    [Fact]
    public void The_saved_filter_applies_once_its_keys_are_deleted_on_opening_and_on_closing()
    {
        EnginePrefs.SetString(UnitListFilterModalController.UnitListFilterClassKey, "saved");
        var picker = OpenPicker(1);
        Assert.False(EnginePrefs.HasKey(UnitListFilterModalController.UnitListFilterClassKey));

        // A different key is written while the picker is open, so its removal can be put down to
        // the closing and not to the opening checked above.
        EnginePrefs.SetString(UnitListFilterModalController.UnitListFilterQuorinKey, "saved while open");
        Do(picker.Close);
        Host.StepSeconds(1);

        Assert.False(EnginePrefs.HasKey(UnitListFilterModalController.UnitListFilterQuorinKey));
        Assert.Null(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
    }

    [Fact]
    public void A_filter_that_leaves_no_unit_empties_the_grid_and_says_so()
    {
        var picker = OpenPicker(1);

        // No unit in the roster matches 999, so the filter leaves nothing. The list is emptied,
        // the filter is still shown as active, and a text pops up on the overlay layer.
        Do(() => picker.ApplyFilter(new UnitListFilterModalController.UnitFilter([(999, true)], passiveAll: false)));
        Host.Step();

        Assert.True(picker.IsEmptyFilterItems);
        Assert.Empty(picker.ListData);
        Assert.True(picker.PrefabScript!.FilterSelectedButtonParent!.ActiveSelf);
        Assert.IsType<PopTextComponentController>(VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false));
    }

    [Fact]
    public void Using_a_unit_on_an_empty_square_closes_the_picker_and_the_unit_joins_the_team()
    {
        Open(2);
        var picker = OpenPicker(8);

        Use(picker, Mio);
        WaitForSaves();

        // There is nobody to compare with on an empty square, so no confirmation appears and the
        // picker is gone without a further tap.
        Assert.Null(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        Assert.Equal([(0, Kaede), (5, SecondSamurai), (8, Mio)], Line(2));
    }

    [Fact]
    public void On_an_occupied_square_the_confirmation_compares_both_units_and_cancel_keeps_the_picker()
    {
        HoldUnitsWith(Unit(NftSamurai, 1012, 35, 1300, 320, 16), status: NftStatus.Open);
        var picker = OpenPicker(1);

        Use(picker, NftSamurai);
        var confirmation = Assert.IsType<UnitChangeConfirmationModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        var view = confirmation.PrefabScript!;

        // The left side is Kaede, who stands on square 1, at level 7 with 1200 HP. The right side
        // repeats the numbers passed to Unit for the extra unit: 35, 1300, 320 and 16.
        Assert.Equal(("7 / 60", "1200", "0（0）"), (view.BeforeStatus.LvText!.text, view.BeforeStatus.HpText!.text, view.BeforeStatus.EarnText!.text));
        Assert.Equal(("35 / 60", "1300", "320", "16"), (view.AfterStatus.LvText!.text, view.AfterStatus.HpText!.text, view.AfterStatus.AtkText!.text, view.AfterStatus.SpdText!.text));
        Assert.Equal((false, true), (view.BeforeStatus.ChargeRoot!.ActiveSelf, view.AfterStatus.ChargeRoot!.ActiveSelf));
        Assert.Equal(("2000", "2000"), (view.AfterStatus.ChargeText!.text, view.AfterStatus.ChargeMaxText!.text));
        Assert.False(view.BeforeStatus.RarityRoot!.ActiveSelf);
        Assert.Equal(4, confirmation.Children.Count);

        Tap(view.CancelButton!.SceneObject);
        Host.StepSeconds(1);
        // The picker on top is the same object as before, so cancelling has neither closed nor
        // rebuilt it, and nothing was sent.
        Assert.Same(picker, VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        Assert.Empty(Saves);
    }

    [Fact]
    public void A_genesis_unit_with_one_passive_shows_its_rarity_and_fills_the_first_passive_row_only()
    {
        var genesis = Unit(108, 1013, 12, 1000, 100, 10);
        // With one passive of level 2, the first row reads "2" and the second must be blank.
        // Kaede's first row is blank as well, so no text is left over from the template.
        genesis.PassiveSkills = [new ProtoUserNftPassiveSkillData { PassiveSkillId = 60, ParameterLv = 2 }];
        HoldUnitsWith(genesis, status: NftStatus.Open);
        var picker = OpenPicker(1);

        Use(picker, 108);
        var view = ((UnitChangeConfirmationModalController)VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)!).PrefabScript!;

        Assert.Equal((false, true), (view.BeforeStatus.RarityRoot!.ActiveSelf, view.AfterStatus.RarityRoot!.ActiveSelf));
        Assert.Equal(MessageKeyText.Get("COMMON_GENESIS"), view.AfterStatus.RarityText!.text);
        var (first, second) = (view.AfterStatus.SkillParameters[0], view.AfterStatus.SkillParameters[1]);
        Assert.Equal(("2", ""), (first.LvText!.text, second.LvText!.text));
        Assert.Equal("", view.BeforeStatus.SkillParameters[0].LvText!.text);
    }

    [Fact]
    public void Change_in_the_confirmation_closes_both_and_the_deck_gets_the_unit()
    {
        var picker = OpenPicker(1);
        Use(picker, SecondSamurai);
        var confirmation = (UnitChangeConfirmationModalController)VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)!;

        // One tap has to close the confirmation and the picker beneath it. The second of stepping
        // covers both closings before the modal layer is checked.
        Tap(confirmation.PrefabScript!.ChangeButton!.SceneObject);
        Host.StepSeconds(1);
        WaitForSaves();

        Assert.Null(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        Assert.Equal([(1, SecondSamurai), (4, Gorou), (7, Mio)], Line(1));
        // Both units are Samurai, so weapon 201 stays on the member, as it does when the unit is
        // changed without the picker.
        Assert.Equal(201, Team(1).TeamMemberList[0].EquipNftWeaponId);
    }

    [Fact]
    public void Dragging_across_the_grid_while_the_choice_menu_is_open_fades_the_menu_out_and_its_owner_destroys_it()
    {
        var picker = OpenPicker(1);
        // CanUse is called for its side effect as well: it leaves the choice menu open, which the
        // drag needs.
        Assert.True(CanUse(picker, SecondSamurai));
        var start = UITestScreen.Centre(picker.UnitButtonComponentControllers.Last().PrefabObj!);

        Host.Input.PointerDown(start);
        Host.Step();
        // The drag is spread over four frames of 20 units each, 80 in all, so the scroll view sees
        // a moving pointer and not a single jump.
        for (var step = 1; step <= 4; step++)
        {
            Host.Input.PointerMove(start - new System.Numerics.Vector2(0f, 20f * step));
            Host.Step();
        }
        Host.Input.PointerUp();
        Host.Step();

        // The menu may take up to 120 frames to fade. The picker's reference must become null and
        // the component must leave the scene, so neither a stale reference nor an orphaned menu
        // passes.
        Assert.True(Host.StepUntil(() => picker.CharaSelectMenu is null, 120), "The choice menu stayed open through the drag.");
        Assert.Empty(Scene.GetComponentsInChildren<CharaSelectMenuComponent>());
    }

    [Fact]
    public void The_skill_switch_shows_the_cards_on_every_icon_refreshes_the_list_in_place_and_rests_a_frame()
    {
        var picker = OpenPicker(1);
        var buttons = picker.UnitButtonComponentControllers.ToList();
        var toggle = picker.PrefabScript!.SkillViewToggle!;

        Do(() => toggle.IsOn = true);
        // Read before the frames below are stepped, because the toggle can be used again by the
        // time they are over.
        Assert.False(toggle.Interactable);
        Host.StepFrames(2);

        Assert.True(toggle.Interactable);
        // Compared with a copy taken before the switch: the same controllers in the same order, so
        // the icons were updated and not built anew.
        Assert.Equal(buttons, picker.UnitButtonComponentControllers);
        Assert.All(picker.ListData, cell => Assert.True(cell.IsSkillView));
        // Inactive icons of the pool are skipped, as they show no unit.
        Assert.All(buttons.Where(b => b.PrefabObj is { ActiveSelf: true }), b => Assert.NotNull(b.PrefabObj!.GetComponentInChildren<AddSkillViewForUnitButtonComponent>()));
    }

    private UnitChangeModalController OpenPicker(int square)
    {
        // The modal is looked up three frames after the call. IsType also fails if another modal
        // is on top, so callers get the picker itself.
        Do(() => Arena.OpenCharaChangeModal(Square(square)));
        Host.StepFrames(3);
        return Assert.IsType<UnitChangeModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
    }

    /// <summary>
    /// Reads the picker's data in list order and not the icons, whose number is limited by the
    /// pool.
    /// </summary>
    private static long[] Listed(UnitChangeModalController picker) => [.. picker.ListData.Select(p => p.UnitModel!.NftUnitId)];

    private bool CanUse(UnitChangeModalController picker, long unit)
    {
        // Opens the choice menu for the unit and leaves it open. Use depends on this, and a
        // further call moves on to the next unit's menu.
        Do(() => picker.OpenCharaSelectMenu(UserDataManager.Ins.GetUnitFromUniqueId(unit)!));
        Host.Step();
        return picker.CharaSelectMenu!.PrefabScript!.UseButton!.Interactable;
    }

    /// <summary>Opens the unit's choice menu and taps Use.</summary>
    private void Use(UnitChangeModalController picker, long unit)
    {
        // Fails here for a locked unit, so a later failure is not mistaken for a tap that had no
        // effect. On an occupied square the change is not made yet when this returns: the
        // confirmation is waiting.
        Assert.True(CanUse(picker, unit));
        Tap(picker.CharaSelectMenu!.PrefabScript!.UseButton!.SceneObject);
        Host.StepSeconds(1);
    }

    /// <summary>The fixture's units and one more, in the market state given.</summary>
    private static void HoldUnitsWith(ProtoUserNftUnitData extra, NftStatus status)
    {
        // The status is written to the object passed in, and the other five units are left without
        // one.
        extra.Status = (int)status;
        // The five fixture units are listed again because the call is given the complete roster;
        // with the extra one alone, the team's members would be missing from the picker.
        UserDataManager.Ins.UnitList.UpdateData(
        [
            Unit(Kaede, 1011, 7, 1200, 300, 12),
            Unit(Gorou, 1021, 15, 900, 250, 20),
            Unit(Mio, 1031, 3, 700, 180, 30),
            Unit(SecondSamurai, 1011, 30, 1500, 420, 14),
            Unit(SecondGuardian, 1031, 20, 1000, 200, 25),
            extra,
        ]);
    }
}

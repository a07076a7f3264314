/*
 * Drives the re-roll modals on the headless host, from the select screen to the choice, the result
 * and the list of possible passives. A test stores a parameter under the modal's Init key, opens
 * the modal inside Do and steps frames until its view can be read. Taps then lead either to
 * another modal, seen through TopModal, or to a unit request, seen through UnitRequests. Animation
 * tests step by fractions of a second, so their ranges depend on the virtual clock. A few tests
 * call the list modal's static helpers directly, with no screen open.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UISystem;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UnitDetail;

/// <summary>The re-roll screens: the count and its reset, the choice's warnings and what it sends, and the list of possible passives.</summary>
public sealed class RerollTests(LoopbackApiServer server) : UnitDetailTest(server)
{
    /// <summary>
    /// The parameter has to be stored before OpenModal, since the modal's constructor takes none.
    /// Callers read PrefabScript straight after the four frames.
    /// </summary>
    private ReRollPassiveSkillSelectModalController OpenSelect(UnitModel unit)
    {
        var modal = new ReRollPassiveSkillSelectModalController();
        Do(() =>
        {
            VlDataManager.SetData(ReRollPassiveSkillSelectModalController.Key.Init, new ReRollPassiveSkillSelectModalController.Parameter { UnitModel = unit });
            VlSceneManager.OpenModal(modal, null);
        });
        Host.StepFrames(4);
        return modal;
    }

    /// <summary>
    /// The limit is tested from both sides: 999 is shown as it is, and 1000 is the first count to
    /// be cut to "999" with the mark. Zero also puts the reset button into its zero state.
    /// </summary>
    [Theory]
    [InlineData(1000, "999", true)]
    [InlineData(999, "999", false)]
    [InlineData(0, "0", false)]
    public void A_count_over_999_shows_999_in_the_over_colour_with_the_mark(int count, string shown, bool over)
    {
        var record = Record(160, 1011, 10);
        // Each passive of the record gets the same count, so the result does not depend on which
        // of the two the screen reads.
        foreach (var passive in record.PassiveSkills!) passive!.RerollCount = count;
        var view = OpenSelect(new UnitModel(record)).PrefabScript!;

        Assert.Equal((shown, over), (view.ReRollNumberText!.text, view.ReRollNumberPlus!.SceneObject.ActiveSelf));
        // The over colour is taken from the mark's own label instead of a constant, so number and
        // mark have to match whatever that colour is.
        Assert.Equal(over ? view.ReRollNumberPlus.Label.Color : Color.White, view.ReRollNumberText.Label.Color);
        Assert.Equal(count == 0, view.ResetButton.Zero!.ActiveSelf);
    }

    [Fact]
    public void A_completed_reset_pops_the_count_and_fades_the_button_into_its_zero_state()
    {
        var record = Record(161, 1011, 10);
        foreach (var passive in record.PassiveSkills!) passive!.RerollCount = 4;
        var modal = OpenSelect(new UnitModel(record));
        var view = modal.PrefabScript!;
        Assert.True(view.ResetButton.Nomal!.ActiveSelf);

        // The reset is imitated without the server: the counts are zeroed in the record the model
        // was built from, and UpdateView(true) then plays the change.
        foreach (var passive in record.PassiveSkills) passive!.RerollCount = 0;
        Do(() => modal.UpdateView(true));
        // The times add up from the update: at 0.15 s the number is growing but still reads "4",
        // at 0.22 s it is near its largest and reads "0", and at 1.32 s it is back at scale 1.
        // Changing the length of the animation moves these windows.
        Host.StepSeconds(0.15f);
        Assert.InRange(view.ReRollNumberText!.Transform.LocalScale.X, 1.1f, 1.5f);
        Assert.Equal("4", view.ReRollNumberText.text);
        Host.StepSeconds(0.07f);
        Assert.Equal("0", view.ReRollNumberText.text);
        Assert.InRange(view.ReRollNumberText.Transform.LocalScale.X, 1.4f, 1.5f);

        Host.StepSeconds(1.1f);
        Assert.Equal(1f, view.ReRollNumberText.Transform.LocalScale.X, 2);
        Assert.Equal("0", view.ReRollNumberText.text);
        Assert.Equal((false, true), (view.ResetButton.Nomal.ActiveSelf, view.ResetButton.Zero!.ActiveSelf));
        Assert.Equal(1f, view.ResetButton.ZeroImage!.Alpha, 2);
    }

    [Fact]
    public void A_cancel_fades_the_blocker_out_while_the_end_state_plays_and_tells_the_opener_at_every_close()
    {
        var closes = 0;
        var modal = new ReRollPassiveSkillSelectModalController();
        Do(() =>
        {
            VlDataManager.SetData(ReRollPassiveSkillSelectModalController.Key.Init, new ReRollPassiveSkillSelectModalController.Parameter { UnitModel = Stored(Normal), CloseCallback = () => closes++ });
            VlSceneManager.OpenModal(modal, null);
        });
        Host.StepSeconds(0.5f);
        var blocker = modal.ChildList.OfType<ModalBlockerViewController>().Single().PrefabScript!.background!;
        // The blocker's alpha after the opening is the reference; 0.12 s into the cancel it must
        // have dropped by at least 0.1 without having reached zero.
        var dimmed = blocker.Color.A;

        Tap(modal.PrefabScript!.CancelButton!.SceneObject);
        Host.StepSeconds(0.12f);
        Assert.InRange(blocker.Color.A, 0.05f, dimmed - 0.1f);
        // This second close arrives while the end state is still playing. The prefab must survive
        // it, and the callback runs again, which makes the final count 2: one for the tap and one
        // for this call.
        Do(modal.Close);
        Assert.NotNull(modal.PrefabObj);

        RunUntil(() => modal.PrefabObj == null);
        Assert.Equal(2, closes);
    }

    /// <summary>
    /// The columns after the reason are the first candidate's id and level, then the second's. The
    /// first row meets both conditions at once, a level 10 candidate and passive 60 at 3 above the
    /// current 2, and so fixes which warning wins.
    /// </summary>
    public static TheoryData<string, int, int, int, int?> Keeps => new()
    {
        // Candidates (the current passive is 60 at level 2), then the warning of the keep or none.
        { "a candidate at level 10", 61, 10, 60, 3 },
        { "the same passive higher", 60, 3, 61, 1 },
        { "no warning", 61, 4, 62, 4 },
    };

    [Theory]
    [MemberData(nameof(Keeps))]
    public void Keeping_warns_of_a_top_level_before_a_higher_same_passive_and_sends_level_0(string why, int first, int firstLevel, int second, int? secondLevel)
    {
        var unit = Stored(Normal);
        var current = new PassiveSkillModel(60, 2);
        var modal = new ReRollPassiveSkillGetSelectModalController();
        Do(() =>
        {
            VlDataManager.SetData(ReRollPassiveSkillGetSelectModalController.Key.Init, new ReRollPassiveSkillGetSelectModalController.Parameter
            {
                UnitModel = unit,
                Index = 0,
                PassiveSkillModels = [current, new PassiveSkillModel(first, firstLevel), new PassiveSkillModel(second, secondLevel ?? 1)],
            });
            VlSceneManager.OpenModal(modal, null);
        });
        Host.StepFrames(4);

        // Windows follow the order of PassiveSkillModels, so window 0 holds the current passive
        // and carries the keep button used here.
        Tap(modal.Windows[0].PrefabScript!.KeepButton.Button!.SceneObject);
        Host.StepFrames(3);

        // Level 10 is tested before the same-passive case, mirroring the priority under test. The
        // third row matches neither and goes on to the request without a dialog.
        var expected = firstLevel == 10 ? "REROLL_WARNING_TEXT" : first == 60 ? "REROLL_HEIGHER_TEXT" : null;
        if (expected is not null)
        {
            var dialog = Assert.IsType<MessageModalController>(TopModal).PrefabScript!;
            Assert.True(dialog.Message!.text == expected, why);
            Tap(dialog.ButtonRight!);
        }
        // With a warning, the request comes only after the dialog's right button. Keeping is sent
        // as passive 60 replaced by itself at level 0, not at its real level 2.
        RunUntil(() => UnitRequests.Count == 1);
        var sent = UnitRequests[0].RerollParam!;
        Assert.Equal((60, 60, 0), (sent.ChangePassiveId, sent.ConfirmPassiveId, sent.ConfirmPassiveLevel));
    }

    [Fact]
    public void Taking_a_candidate_sends_its_id_and_level()
    {
        var modal = new ReRollPassiveSkillGetSelectModalController();
        Do(() =>
        {
            VlDataManager.SetData(ReRollPassiveSkillGetSelectModalController.Key.Init, new ReRollPassiveSkillGetSelectModalController.Parameter
            {
                UnitModel = Stored(Normal),
                Index = -1,
                PassiveSkillModels = [new PassiveSkillModel(60, 2), new PassiveSkillModel(61, 4), new PassiveSkillModel(62, 3)],
            });
            VlSceneManager.OpenModal(modal, null);
        });
        Host.StepFrames(4);
        Assert.Equal("REROLL_PASSIVESKILL_NEW", modal.PrefabScript!.MessageText!.text);
        // The three windows start their animations 0.2 s apart, in list order.
        Assert.Equal([0f, 0.2f, 0.4f], modal.Windows.Select(w => w.Param!.AnimationStartTime));

        // Window 2 holds the last model, passive 62 at level 3, and exactly that id and level must
        // be sent, with the current passive 60 as the one to change.
        Tap(modal.Windows[2].PrefabScript!.GetButton.Button!.SceneObject);
        RunUntil(() => UnitRequests.Count == 1);

        var sent = UnitRequests[0];
        Assert.Equal((5, 60, 62, 3), (sent.RequestBf, sent.RerollParam!.ChangePassiveId, sent.RerollParam.ConfirmPassiveId, sent.RerollParam.ConfirmPassiveLevel));
    }

    [Fact]
    public void The_result_reveals_the_passive_after_its_opening_and_a_touch_returns_to_the_re_roll_screen_once()
    {
        var result = OpenResult();
        var view = result.PrefabScript!;
        var flash = result.Window!.PrefabScript!.Effect!;
        // Start state before the reveal: the white cover and the window's flash are both opaque,
        // and the touch text and the skill objects are hidden.
        Assert.Equal((true, 1f, false, 1f), (view.white!.SceneObject.ActiveSelf, view.white.Color.A, view.TouchScreenText!.ActiveSelf, flash.Color.A));
        Assert.All(view._skillOnlyObj, o => Assert.False(o.ActiveSelf));

        // Waiting for all three conditions together avoids tying the test to the exact length of
        // the reveal.
        RunUntil(() => view._skillOnlyObj.All(o => o.ActiveSelf) && flash.Color.A < 0.05f && view.white.Color.A < 0.05f);

        Do(result.Close);
        var select = Assert.IsType<ReRollPassiveSkillSelectModalController>(TopModal);
        Assert.IsType<PopTextComponentController>(VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false));
        // The result still exists while it closes, so a second touch can reach it. Finding the
        // same select instance on top shows that no second one was opened.
        Do(result.Close);
        Assert.Same(select, TopModal);
        RunUntil(() => result.PrefabObj == null);
    }

    [Fact]
    public void The_result_window_keeps_its_dark_plate_under_the_white_name_only_lowering_its_alpha()
    {
        var result = OpenResult();
        var window = result.Window!.PrefabScript!;
        // The flash has to fade first, so that the colours are read in the window's settled state.
        RunUntil(() => window.Effect!.Color.A < 0.05f);

        var plate = window.Plate!.Color;
        // Only alpha may differ from the deck's strip colour: 192 of 255 is about 0.753, while
        // red, green and blue must be equal to it.
        Assert.Equal(192 / 255f, plate.A, 3);
        Assert.Equal((DeckLook.Strip.R, DeckLook.Strip.G, DeckLook.Strip.B), (plate.R, plate.G, plate.B));
        Assert.Equal(Quorin.Engine.Color.White, window.SkillNameText!.Label.Color);
    }

    /// <summary>The result of a re-roll that gave passive 61 at level 4 in the first place, two frames after it opened.</summary>
    private ReRollPassiveSkillGetModalController OpenResult()
    {
        var result = new ReRollPassiveSkillGetModalController();
        Do(() =>
        {
            VlDataManager.SetData(ReRollPassiveSkillGetModalController.Key.Init, new ReRollPassiveSkillGetModalController.Parameter
            {
                UnitModel = Stored(Normal),
                PassiveSkillModel = new PassiveSkillModel(61, 4),
                Index = 1,
            });
            VlSceneManager.OpenModal(result, null);
        });
        // Two frames, not the four used by the other openers, because the reveal test needs the
        // cover and the flash still at alpha 1.
        Host.StepFrames(2);
        return result;
    }

    /// <summary>
    /// For passive 61, strengths 50 and 155 are 5 and 15.5 percent, and the upper end shows as 15,
    /// so the fraction is dropped. An effect with the same strength at both levels, 7 and 7, gives
    /// an empty text and not "7~7".
    /// </summary>
    [Theory]
    // Passive, then the text of each effect: Fix 100 to 250 with a second effect of one strength; Percent 50 to 155 thousandths.
    [InlineData(60, new[] { "100~250", "" })]
    [InlineData(61, new[] { "5~15" })]
    public void A_passive_of_several_levels_shows_each_effects_range(int passiveId, string[] texts)
    {
        Assert.Equal(texts, ReRollPassiveSkillListModalController.RangeTexts(passiveId));
    }

    [Fact]
    public void The_list_button_asks_for_the_possible_passives_and_shows_one_row_per_passive_with_its_ranges()
    {
        using var texts = new MessageTextScope(new Dictionary<string, string>
        {
            ["PASSIVE_DESC_60"] = "Hit {0}, guard {1}",
            ["PASSIVE_DESC_61"] = "Speed {0}%",
            ["PASSIVE_DESC_62"] = "Heal {0}",
        });
        // The candidates come in mixed order, while the rows are expected as 60, 61, 62. Passive
        // 62 is offered at level 5 only, so its row shows that level's strength, 9. The blank
        // after "guard" is the empty range of passive 60's second effect.
        UnitAnswer = _ => new UpdateUnitResponse
        {
            CandidatePassiveIds = [Offered(61, 5), Offered(62, 5), Offered(60, 1), Offered(61, 1), Offered(60, 5)],
        };
        var select = OpenSelect(Stored(Normal));

        Tap(select.PrefabScript!.InfoButton!.SceneObject);
        var list = Assert.IsType<ReRollPassiveSkillListModalController>(TopModal);
        RunUntil(() => list.Rows.Count > 0);

        Assert.Equal(((int)UpdateUnitRequest.RequestFlg.PassiveList, Normal), (UnitRequests[^1].RequestBf, UnitRequests[^1].NftUnitId));
        // A passive offered at one level shows its own description at that level.
        Assert.Equal(["Hit 100~250, guard ", "Speed 5~15%", "Heal 9"], list.Rows.Select(r => r.PrefabScript!.DetailText!.text));
        // The offered passives are only for display and must not end up among the player's own.
        Assert.Empty(UserDataManager.Ins.GetPassiveSkillList());

        Tap(list.PrefabScript!.CloseButton!.SceneObject);
        RunUntil(() => list.PrefabObj == null);
        Assert.Same(select, TopModal);
    }

    private static ProtoUserNftPassiveSkillData Offered(long id, int level) => new() { PassiveSkillId = id, ParameterLv = level };

    /// <summary>
    /// Groups are sorted by passive id, but the levels inside a group keep the order of the answer:
    /// 61 came at 5 and then at 1, so it gives "5,1".
    /// </summary>
    [Fact]
    public void The_list_groups_the_answer_by_passive_in_id_order()
    {
        var groups = ReRollPassiveSkillListModalController.Group([new PassiveSkillModel(61, 5), new PassiveSkillModel(60, 1), new PassiveSkillModel(61, 1), new PassiveSkillModel(62, 3)]);

        Assert.Equal([(60, "1"), (61, "5,1"), (62, "3")], groups.Select(g => (g.Key, string.Join(",", g.Value))));
    }

    [Fact]
    public void An_added_buff_chain_that_comes_back_to_itself_ends_there()
    {
        // Buff 72 adds 73 and 73 adds 72 again, so following the chain without a stop would never
        // end. The fallback type Fix comes back, and the strengths 5 and 9 are therefore shown
        // undivided.
        var stack = MasterDataManager.GetBuffStackMaster(72);

        Assert.Equal(Velloran.Quorin.Logic.BuffValueType.Fix, MasterDataUtil.GteBuffValueType(stack, Velloran.Quorin.Logic.BuffValueType.Fix));
        Assert.Equal(["5~9"], ReRollPassiveSkillListModalController.RangeTexts(62));
    }
}

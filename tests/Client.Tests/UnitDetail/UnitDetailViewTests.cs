/*
 * Opens the unit detail modal on a chosen unit and reads what its view shows: which buttons are
 * shown or interactable, the level, charge and passive texts, and the gauge. The arena lock is set
 * before the modal opens, and growth is switched through the modal's IsUpButtonEnable parameter as
 * it opens. The tests then read the view through PrefabScript or tap a button's Disable object and
 * read the toast. Two tests go on with the open modal: one changes the unit's record and redraws,
 * the other closes the detail while a second modal lies on top.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UnitDetail;

/// <summary>What the unit detail shows and offers by the unit, the opener and the arena lock, and what a tap on a disabled button says.</summary>
public sealed class UnitDetailViewTests(LoopbackApiServer server) : UnitDetailTest(server)
{
    /// <summary>
    /// The expected tuple mixes two kinds of state: LevelUp and Reroll mean interactable, while
    /// Earn, Charge and Disassembly mean shown, and OnDisplay is the market mark. Its order must
    /// match the tuple the test reads from the view. For example, the arena lock leaves a normal
    /// unit its level-up but takes away disassembly and the re-roll, where the first row has all
    /// three.
    /// </summary>
    public static TheoryData<string, long, bool, bool, (bool LevelUp, bool Earn, bool Charge, bool Disassembly, bool Reroll, bool OnDisplay)> Offers => new()
    {
        { "a normal unit", Normal, true, false, (true, false, false, true, true, false) },
        { "an NFT unit", Nft, true, false, (true, true, true, false, true, false) },
        { "a unit on the market", OnMarket, true, false, (false, false, false, true, false, true) },
        { "growth off", Normal, false, false, (false, false, false, false, false, false) },
        { "the arena lock", Normal, true, true, (true, false, false, false, false, false) },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_growth_buttons_follow_the_unit_the_opener_and_the_arena_lock(string why, long unit, bool growth, bool arenaLock,
        (bool LevelUp, bool Earn, bool Charge, bool Disassembly, bool Reroll, bool OnDisplay) shown)
    {
        // The lock is set before the modal opens, so that the first draw already depends on it.
        ArenaLock(arenaLock);
        var view = OpenDetail(Stored(unit), p => p.IsUpButtonEnable = growth).PrefabScript!;

        var state = (view.LevelUpButton.Button!.Interactable, view.EarnUpButton.IsShown, view.ChargeButton.IsShown, view.DisassemblyButton.IsShown,
            view.PassiveRerollButton.Button!.Interactable, view.DisplayRoot!.ActiveSelf);
        // The tuples are compared as a whole, so a failure gives only the row's name from why and
        // not the button that differs.
        Assert.True(state == shown, why);
        // The disabled look must be the exact opposite of the button: a tap finds either the live
        // button or the object that explains why it is off.
        Assert.Equal(!view.LevelUpButton.Button.Interactable, view.LevelUpButton.Disable!.ActiveSelf);
        // These three buttons are not in the tuple. They are checked only where growth is off or
        // the unit is on the market, and there all of them must be off.
        if (!growth || unit == OnMarket) Assert.False(view.SpecialLevelUpButton.Button!.Interactable || view.InheritanceButton.Button!.Interactable || view.BurnButton!.Button!.Interactable);
        if (arenaLock) Assert.False(view.InheritanceButton.Button!.Interactable);
    }

    /// <summary>
    /// The first row meets all the conditions and is the only one that enables the button. Each
    /// later row breaks one of them (master, NFT, status, growth or lock), so a failing row points
    /// to the condition that was ignored.
    /// </summary>
    public static TheoryData<string, int, bool, NftStatus, bool, bool, bool> Promotions => new()
    {
        { "a promotable NFT unit", Promotable, true, NftStatus.Open, true, false, true },
        { "a unit of another master", 1012, true, NftStatus.Open, true, false, false },
        { "a promotable unit that is no NFT", Promotable, false, NftStatus.Open, true, false, false },
        { "on the market", Promotable, true, NftStatus.Listing, true, false, false },
        { "growth off", Promotable, true, NftStatus.Open, false, false, false },
        { "the arena lock", Promotable, true, NftStatus.Open, true, true, false },
    };

    [Theory]
    [MemberData(nameof(Promotions))]
    public void The_hidden_promotion_button_is_enabled_only_for_a_promotable_unit(string why, int master, bool nft, NftStatus status, bool growth, bool arenaLock, bool enabled)
    {
        ArenaLock(arenaLock);
        var view = OpenDetail(new UnitModel(Record(140, master, 5, nft: nft, status: status)), p => p.IsUpButtonEnable = growth).PrefabScript!;

        Assert.True(view.PromotionChallengeButton.Button!.Interactable == enabled, why);
        // The button stays hidden in the enabled row too: being interactable and being shown are
        // separate states here, and this test pins both.
        Assert.False(view.PromotionChallengeButton.IsShown, why);
    }

    [Fact]
    public void A_unit_that_is_no_NFT_shows_no_earn_level_no_charge_and_an_empty_gauge()
    {
        var view = OpenDetail(Stored(Normal)).PrefabScript!;

        Assert.Equal((false, true, false, true, 0f), (view.EarnLvText!.SceneObject.ActiveSelf, view.EarnLvNoneRoot!.ActiveSelf, view.ChargeText!.SceneObject.ActiveSelf,
            view.ChargeOffIcon!.ActiveSelf, view.ChargeGauge!.Value));
        // The stored normal unit is at level 29, and the text puts 32 after the slash.
        Assert.Equal("29/32", view.LvText!.text);
    }

    [Fact]
    public void An_NFT_unit_without_a_token_limit_shows_an_empty_gauge()
    {
        var view = OpenDetail(new UnitModel(Record(120, 1013, 5, nft: true))).PrefabScript!;

        // With charge and limit both zero, a plain float division 0/0 would give NaN, which does
        // not equal 0. The expected gauge value therefore holds only if a zero limit is handled
        // apart.
        Assert.Equal(("0/0", 0f), (view.ChargeText!.text, view.ChargeGauge!.Value));
        // The brackets are full-width characters, so a text with ASCII brackets would fail here.
        Assert.Equal("1（120）", view.EarnLvText!.text);
    }

    /// <summary>
    /// No view exists yet when the rows are made, so each row carries a function that picks its
    /// button from the view once the modal is open.
    /// </summary>
    public static TheoryData<string, long, Func<CharaDetailModal, CharaDetailModal.EnableButton>, string?> DisabledTaps => new()
    {
        { "level-up on the market", OnMarket, v => v.LevelUpButton, CharaDetailModalController.OnDisplayWarningKey },
        { "re-roll on the market", OnMarket, v => v.PassiveRerollButton, CharaDetailModalController.OnDisplayWarningKey },
        { "special level-up on the market", OnMarket, v => v.SpecialLevelUpButton, CharaDetailModalController.OnDisplayWarningKey },
        { "a full charge", Nft, v => v.ChargeButton, "CHARGE_NOT_MESSAGE" },
    };

    [Theory]
    [MemberData(nameof(DisabledTaps))]
    public void A_tap_on_a_disabled_growth_button_says_why(string why, long unit, Func<CharaDetailModal, CharaDetailModal.EnableButton> button, string? message)
    {
        var view = OpenDetail(Stored(unit)).PrefabScript!;

        // The tap goes to the Disable object and not to the button, because that object is the one
        // active while the button is off.
        Tap(button(view).Disable!);

        Assert.True(Toast() == message, why);
    }

    [Fact]
    public void A_disabled_reroll_under_the_arena_lock_says_why()
    {
        // Without the lock, the same normal unit has a live re-roll button, as the first row of
        // Offers shows, so the message here comes from the lock alone.
        ArenaLock(true);
        var view = OpenDetail(Stored(Normal)).PrefabScript!;

        Tap(view.PassiveRerollButton.Disable!);

        Assert.Equal("REROLL_MESSAGE", Toast());
    }

    [Fact]
    public void With_growth_off_a_tap_on_a_disabled_look_says_nothing()
    {
        // The same tap on the same unit with growth on gives OnDisplayWarningKey, as DisabledTaps
        // shows. Expecting no toast here means that growth off goes before the market warning.
        var view = OpenDetail(Stored(OnMarket), p => p.IsUpButtonEnable = false).PrefabScript!;

        Tap(view.LevelUpButton.Disable!);

        Assert.Null(Toast());
    }

    [Fact]
    public void A_random_passive_and_a_missing_special_card_show_question_marks_and_take_no_taps_until_the_unit_has_them()
    {
        // The first slot has passive id 0 and the special card is 0, which both count as not there
        // yet. The second slot holds passive 61 at level 3, so one record gives the unknown and
        // the known case side by side.
        var record = Record(130, 1011, 5, specialCard: 0, passives: [new ProtoUserNftPassiveSkillData { PassiveSkillId = 0 }, new ProtoUserNftPassiveSkillData { PassiveSkillId = 61, ParameterLv = 3 }]);
        var unit = new UnitModel(record);
        var modal = OpenDetail(unit);
        var view = modal.PrefabScript!;

        Assert.Equal(("??", "3", "??"), (view.PassiveSkills[0].LvText!.text, view.PassiveSkills[1].LvText!.text, view.SpecialLvText!.text));
        Assert.Equal((false, true, false), (view.PassiveSkill1Button.Button!.Interactable, view.PassiveSkill2Button.Button!.Interactable, view.SpecialDetailButton.Button!.Interactable));

        // Every redraw sets the detail buttons: a unit that now has the passive and the card takes taps again.
        record.PassiveSkills = [new ProtoUserNftPassiveSkillData { PassiveSkillId = 60, ParameterLv = 1 }, record.PassiveSkills![1]];
        // The record is changed after the UnitModel was built from it. The test passes only if the
        // model reads the record anew and keeps no copy of these values from its construction.
        record.SpecialCardId = 31;
        Do(modal.UpdateView);

        Assert.Equal((true, true), (view.PassiveSkill1Button.Button.Interactable, view.SpecialDetailButton.Button.Interactable));
    }

    [Fact]
    public void The_close_waits_for_a_result_modal_above_the_detail()
    {
        var modal = OpenDetail(Stored(Normal));
        Do(() =>
        {
            // The parameter is stored under the Init key before OpenModal, so that it is there
            // when the controller starts. Before and after are the same unit, since only the
            // modal's presence on top matters here.
            VlDataManager.SetData(EarnLevelupModalController.Key.Init, new EarnLevelupModalController.Parameter { BaseUnitModel = Stored(Nft), ResultUnitModel = Stored(Nft) });
            VlSceneManager.OpenModal(new EarnLevelupModalController(), null);
        });
        Host.StepFrames(3);

        Do(modal.Close);
        Host.StepSeconds(0.5f);
        // Half a second after Close the detail still has its prefab object, because the result
        // modal is still above it.
        Assert.NotNull(modal.PrefabObj);

        // The upper modal has to go first. Close is then called again on the detail, and PrefabObj
        // turning null shows that it has been torn down.
        Do(() => VlSceneManager.CloseController(TopModal, true));
        Do(modal.Close);
        Host.StepSeconds(0.5f);
        Assert.Null(modal.PrefabObj);
    }
}

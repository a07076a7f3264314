/*
 * Tests the level-up result modal, which compares a unit before and after and shows what rose. The
 * first tests open it with two records built by At and read the rows and numbers. The others
 * follow its animation from the intro through the loop to the fade-out, where each tap on OK moves
 * one stage on, with an optional skill card page before the close.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UnitDetail;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UnitGrowth;

/// <summary>
/// The level-up result over the unit detail fixture: special level 2 and earn levels 2 and 3 open at unit
/// level 5 for growth group 1; unit 1021 has no earn growth group.
/// </summary>
public sealed class LevelUpResultTests(LoopbackApiServer server) : UnitDetailTest(server)
{
    /// <summary>
    /// Takes the two states as separate records, so the store is not touched and the modal has to
    /// work out each gain from the pair alone.
    /// </summary>
    private QuorinLevelupModalController Open(ProtoUserNftUnitData before, ProtoUserNftUnitData after, SkillCardModel? card = null)
    {
        var modal = new QuorinLevelupModalController();
        Do(() =>
        {
            VlDataManager.SetData(QuorinLevelupModalController.Key.Init, new QuorinLevelupModalController.Parameter
            {
                BaseUnitModel = new UnitModel(before),
                ResultUnitModel = new UnitModel(after),
                SkillCardModel = card,
            });
            VlSceneManager.OpenModal(modal, null);
        });
        Host.StepFrames(2);
        return modal;
    }

    /// <summary>
    /// Both records of a pair share the id 300 and the default life and attack, so only what a test
    /// passes differs between them.
    /// </summary>
    private static ProtoUserNftUnitData At(int unitId, int level, int hp = 1000, int attack = 200)
    {
        var record = Record(300, unitId, level);
        record.Hp = hp;
        record.Attack = attack;
        return record;
    }

    /// <summary>
    /// Gives the name of the first layer's current state, or an empty string when there is none, so
    /// a comparison fails instead of throwing.
    /// </summary>
    private static string State(QuorinLevelupModalController modal) => modal.PrefabScript!.Animator!.Layers[0].CurrentStateName ?? "";

    /// <summary>
    /// Going from 4 to 5 passes the level where the caps rise, so both rows show. From 5 to 6 the
    /// caps are already open and from 1 to 2 they are not yet reached. Unit 1021 also goes from 4
    /// to 5, but shows neither row.
    /// </summary>
    [Theory]
    // Unit, level before and after: the special row, the earn row.
    [InlineData(1011, 4, 5, true, true)]
    [InlineData(1011, 5, 6, false, false)]
    [InlineData(1011, 1, 2, false, false)]
    [InlineData(1021, 4, 5, false, false)]
    public void A_cap_row_shows_only_when_its_cap_rose_and_never_earn_without_an_earn_group(int unitId, int before, int after, bool special, bool earn)
    {
        var view = Open(At(unitId, before), At(unitId, after)).PrefabScript!;

        Assert.Equal((special, earn), (view.SpecialParent!.ActiveSelf, view.EarnParent!.ActiveSelf));
        Assert.Equal((before.ToString(System.Globalization.CultureInfo.InvariantCulture), after.ToString(System.Globalization.CultureInfo.InvariantCulture)), (view.LvNumberText!.text, view.LvNumberAfterText!.text));
    }

    [Fact]
    public void Life_and_attack_show_their_value_after_and_the_gain_with_a_sign()
    {
        var view = Open(At(1011, 4, hp: 1000, attack: 200), At(1011, 5, hp: 1000, attack: 230)).PrefabScript!;

        // An unchanged value is still shown, with "+0", and its row is not left empty.
        Assert.Equal(("1000", "+0"), (view.HpUpView.NumberText!.text, view.HpUpView.UpNumberText!.text));
        Assert.Equal(("230", "+30"), (view.AtkUpView.NumberText!.text, view.AtkUpView.UpNumberText!.text));
    }

    [Fact]
    public void A_tap_in_the_intro_only_skips_it_one_in_the_fade_out_is_ignored_and_it_closes_once()
    {
        var closes = 0;
        var modal = new QuorinLevelupModalController();
        Do(() =>
        {
            VlDataManager.SetData(QuorinLevelupModalController.Key.Init, new QuorinLevelupModalController.Parameter { BaseUnitModel = Stored(Normal), ResultUnitModel = Stored(Normal) });
            VlSceneManager.OpenModal(modal, _ => closes++);
        });
        Host.StepFrames(2);
        Assert.Equal(ResultAnimation.FadeInState, State(modal));

        // The first tap only jumps from the fade-in to the loop, so an early tap cannot close the
        // result unseen.
        Tap(modal.PrefabScript!.OkButton!.SceneObject);
        Assert.Equal(ResultAnimation.LoopState, State(modal));
        Assert.NotNull(modal.PrefabObj);

        Tap(modal.PrefabScript.OkButton.SceneObject);
        Assert.Equal(ResultAnimation.FadeOutState, State(modal));
        // The button's handler is called again during the fade-out. The half second after the
        // modal has gone leaves time for a second close callback, which the count of 1 rules out.
        Do(modal.CloseButton);
        RunUntil(() => modal.PrefabObj == null);
        Host.StepSeconds(0.5f);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void A_skill_card_page_comes_after_the_intro_and_before_the_close()
    {
        var modal = Open(At(1011, 4), At(1011, 5), new SkillCardModel(31, 1));
        var view = modal.PrefabScript!;

        Tap(view.OkButton!.SceneObject);
        Assert.Equal((true, false), (view.QuorinLevelup!.ActiveSelf, view.QuorinLevelupSkillcard!.ActiveSelf));
        // With a card, the second tap swaps the pages instead of starting the fade-out, and the
        // animator stays in its loop state.
        Tap(view.OkButton.SceneObject);
        Assert.Equal((false, true), (view.QuorinLevelup.ActiveSelf, view.QuorinLevelupSkillcard.ActiveSelf));
        Assert.NotNull(view.SkillCardPosition!.SceneObject.GetComponentInChildren<SkillButtonComponent>());
        Assert.Equal(ResultAnimation.LoopState, State(modal));

        // The card takes the taps on itself and does nothing with them; one beside it closes.
        Host.Tap(new System.Numerics.Vector2(10f, 10f));
        RunUntil(() => modal.PrefabObj == null);
    }
}

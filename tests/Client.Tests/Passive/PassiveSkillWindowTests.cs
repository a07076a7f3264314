/*
 * Shows passive-skill windows with different parameters and checks their labels, buttons and
 * animations, then the cost pop-up that Reroll opens. The parameter goes into VlDataManager
 * through Window, and the one the window stores for its pop-up is read back through CostParameter.
 * The static flag ReRollPassiveSkillSelectModalController.selected links all windows: it is set
 * while a cost pop-up is open, blocks a second one, and must be given back on confirming or when
 * the pop-up or window is destroyed.
 */
using System.Numerics;
using Quorin.Client.Tests.Widgets;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.UISystem.PassiveSkillWindowController;

namespace Quorin.Client.Tests.Passive;

/// <summary>The passive-skill window of the re-roll screens: titles, cost labels, buttons by mode, attention animations and the cost pop-up.</summary>
public sealed class PassiveSkillWindowTests : IDisposable
{
    private const int IronWill = 60;

    private readonly WidgetScope _scope = new(null, null, ("passive_m", Body(Row<PassiveMaster>(IronWill, ("NameKey", "PASSIVE_60")))));

    public void Dispose()
    {
        // The flag is static and some tests end with a pop-up still open, so without this reset
        // Reroll would be ignored in the next test.
        ReRollPassiveSkillSelectModalController.selected = false;
        SceneUtil.ForceClearScene();
        _scope.Dispose();
    }

    /// <summary>
    /// TitleNo counts from zero, so 0 names slot Ⅰ and 2 names slot Ⅲ. Numbers outside 0 to 2, on
    /// either side, give the title of a new passive.
    /// </summary>
    [Theory]
    [InlineData(0, "REROLL_PASSIVESKILLⅠ")]
    [InlineData(2, "REROLL_PASSIVESKILLⅢ")]
    [InlineData(-1, "REROLL_PASSIVESKILL_NEW")]
    [InlineData(3, "REROLL_PASSIVESKILL_NEW")]
    public void The_title_names_the_slot_or_a_new_passive(int titleNo, string title)
    {
        var view = Window(new Parameter { PassiveSkillModel = Passive(), TitleNo = titleNo }).PrefabScript!;

        Assert.Equal(title, view.TitleText!.text);
    }

    /// <summary>
    /// A cost of -1 writes nothing, so the label keeps the "-" it already has, while 0 is a real
    /// cost and is written.
    /// </summary>
    [Theory]
    // Token cost, label of the enabled token button.
    [InlineData(-1, "-")]
    [InlineData(0, "0")]
    [InlineData(12.5, "12.5")]
    public void A_cost_of_minus_one_leaves_the_label_as_it_is(double cost, string label)
    {
        // The cost comes in as a double and is cast, because attribute arguments can't be decimal.
        var view = Window(new Parameter { PassiveSkillModel = Passive(), Cost = (decimal)cost, isDispRerollButton = true }).PrefabScript!;

        Assert.Equal(label, view.ReRollButton.CostNumberText!.text);
    }

    public static TheoryData<PassiveSkillButtonMode, bool, bool, bool, bool, bool> Modes => new()
    {
        // Mode, guide line, token button, keep button, equipped mark, take button.
        { PassiveSkillButtonMode.ReRoll, true, true, false, false, false },
        { PassiveSkillButtonMode.Keep, false, false, true, true, false },
        { PassiveSkillButtonMode.Set, false, false, false, false, true },
        { PassiveSkillButtonMode.Result, false, false, false, false, false },
    };

    [Theory]
    [MemberData(nameof(Modes))]
    public void Each_mode_shows_its_buttons_and_the_result_none(PassiveSkillButtonMode mode, bool guide, bool token, bool keep, bool equipped, bool take)
    {
        // The flag for the token button is on in every case, so its absence outside ReRoll comes
        // from the mode alone.
        var view = Window(new Parameter { PassiveSkillModel = Passive(), ButtonMode = mode, isDispRerollButton = true }).PrefabScript!;

        Assert.Equal((guide, token, keep, equipped, take),
            (view.RerollGuidText!.ActiveSelf, view.ReRollButton.IsShown, view.KeepButton.IsShown, view.EquipFlag!.ActiveSelf, view.GetButton.IsShown));
        // Goes beyond the tuple above: it covers every entry of the view's Buttons list, not only
        // the three compared there.
        if (mode == PassiveSkillButtonMode.Result) Assert.DoesNotContain(view.Buttons, b => b.IsShown);
    }

    [Fact]
    public void Both_attention_animations_start_after_the_delay()
    {
        // The step of 0.25 seconds below goes just past this delay of 0.2, and the check before it
        // shows that neither animation starts early.
        var view = Window(new Parameter { PassiveSkillModel = Passive(), isDispRerollButton = true, isDispTicketRerollButton = true, AnimationStartTime = 0.2f }).PrefabScript!;
        var animators = new[] { view.ReRollButton.ReRollButtonAnimation!, view.RerollTicketButton.ReRollButtonAnimation! };
        Assert.All(animators, a => Assert.Empty(a.Playing));

        _scope.Host.StepSeconds(0.25f);

        Assert.All(animators, a => Assert.NotEmpty(a.Playing));
    }

    [Fact]
    public void The_disabled_token_button_opens_the_cost_pop_up_at_its_offset_and_a_second_tap_anywhere_is_ignored()
    {
        var used = new List<RerollParam.UseTicketType>();
        // isDispRerollButton is left out here, so the test taps the disabled token button, which
        // still opens the pop-up.
        var window = Window(new Parameter { PassiveSkillModel = Passive(), Cost = 30, RerollAction = used.Add });

        _scope.Tap(window.PrefabScript!.ReRollDisableButton.Button!);
        var cost = CostParameter();
        Assert.Same(window.PrefabScript.ReRollDisableButton.Rect, cost.Pivot);
        // The token button asks for a token and its amount and leaves the item id at 0; the
        // confirm button isn't locked.
        Assert.Equal((BattleLogicDefine.FungibleTokenId.UtToken, 30m, 0, false), (cost.FungibleTokenId1, cost.TokenCost1, cost.ItemId1, cost.IsDisableButtonLock));
        Assert.Equal(new Vector3(9f, 22f, 0f), cost.AnchorPosOffSet);

        // A different window is blocked as well, because the flag is shared. Its Reroll returns
        // without making a pop-up.
        var other = Window(new Parameter { PassiveSkillModel = Passive(), Cost = 30 });
        _scope.OnEngine(() => other.Reroll(RerollParam.UseTicketType.Mrv));
        Assert.Null(other.CostPopup);

        // Confirming passes the ticket type on to RerollAction and releases the flag.
        _scope.OnEngine(() => cost.ConfimButtonCallBack!());
        Assert.Equal([RerollParam.UseTicketType.Mrv], used);
        Assert.False(ReRollPassiveSkillSelectModalController.selected);
    }

    [Fact]
    public void The_disabled_ticket_button_opens_a_locked_pop_up_for_the_ticket_item()
    {
        var window = Window(new Parameter { PassiveSkillModel = Passive(), RerollTicletCost = 2 });

        _scope.Tap(window.PrefabScript!.RerollTicketDisableButton.Button!);

        var cost = CostParameter();
        // The ticket path fills the item id and count where the token path fills the token, and it
        // locks the confirm button, unlike the token path.
        Assert.Equal((RerollTicketItemId, 2, true), (cost.ItemId1, cost.Cost1, cost.IsDisableButtonLock));
    }

    [Fact]
    public void The_busy_flag_is_given_back_when_the_pop_up_or_its_window_goes()
    {
        var window = Window(new Parameter { PassiveSkillModel = Passive() });
        _scope.OnEngine(() => window.Reroll(RerollParam.UseTicketType.Mrv));
        Assert.True(ReRollPassiveSkillSelectModalController.selected);

        _scope.OnEngine(() => window.CostPopup!.Destroy(true));
        // The flag comes back only after the destroyed pop-up has settled; destroying the window
        // further down gives it back without this wait.
        _scope.Settle();
        Assert.False(ReRollPassiveSkillSelectModalController.selected);

        // This call opens a pop-up only because the flag was released above. The window is then
        // destroyed with its pop-up still open.
        _scope.OnEngine(() => window.Reroll(RerollParam.UseTicketType.Mrv));
        _scope.OnEngine(() => window.Destroy(true));
        Assert.False(ReRollPassiveSkillSelectModalController.selected);
    }

    private static PassiveSkillModel Passive() => new(IronWill, 3);

    /// <summary>
    /// Key and Parameter are those of PassiveSkillWindowController, through the using static. Each
    /// call replaces the stored parameter, so it must be set right before Show.
    /// </summary>
    private PassiveSkillWindowController Window(Parameter parameter)
    {
        VlDataManager.SetData(Key.Init, parameter);
        return _scope.Show(new PassiveSkillWindowController());
    }

    /// <summary>
    /// Reads what the window stored for its pop-up. If nothing was stored the result is null
    /// despite the "!", and the caller fails at its first use.
    /// </summary>
    private static LevelUpConfirmationComponentController.Parameter CostParameter() =>
        VlDataManager.GetData<LevelUpConfirmationComponentController.Parameter?>(LevelUpConfirmationComponentController.Key.Init, null)!;
}

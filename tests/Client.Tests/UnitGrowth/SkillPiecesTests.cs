/*
 * Covers the skill detail pop-up and the special-skill result modal on a small set of card rows
 * added to the base fixture's master data. Each test passes a card model through the shared init
 * key, lets two frames run, and then compares texts, decorations or animator state on the prefab
 * script. The expected damage figures come from the effect and growth rows below, so changing
 * those rows changes the expected texts.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.UnitDetail;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.UnitGrowth;

/// <summary>
/// The skill pop-ups and the special-skill level-up result, with card 31 (rare, cost 1) whose damage
/// grows with its level and card 36 a special (rarity 100).
/// </summary>
public sealed class SkillPiecesTests(LoopbackApiServer server) : UnitDetailTest(server)
{
    /// <summary>
    /// A variation is bound to a card, an effect to a variation through BindSkillCardId (310, not
    /// 31), and growth rows to an effect through the group. Damage is EffectValue plus
    /// AdditionalValueCardLv times the growth row's CardLvTableId: level 1 gives 30 + 5 × 0 = 30,
    /// and level 3 gives 30 + 5 × 2 = 40.
    /// </summary>
    protected override Array[] ExtraRows() =>
    [
        Rows<SkillCardMaster>(
            new { SkillCardId = 31, Rarity = 3, CardKind = eCardKind.Attack },
            new { SkillCardId = 32, Rarity = 1, CardKind = eCardKind.Attack },
            new { SkillCardId = 33, Rarity = 1, CardKind = eCardKind.Attack },
            new { SkillCardId = 36, Rarity = 100, CardKind = eCardKind.Attack }),
        Rows<SkillCardVariationMaster>(
            new { SkillCardVariationId = 310, BindSkillCardId = 31, NameKey = "Slash", DescriptionKey = "Deal {1} damage", Cost = 1 },
            new { SkillCardVariationId = 320, BindSkillCardId = 32, Cost = 2 },
            new { SkillCardVariationId = 330, BindSkillCardId = 33, Cost = 3 },
            new { SkillCardVariationId = 360, BindSkillCardId = 36, NameKey = "Storm", DescriptionKey = "Deal {1} damage", Cost = 0 }),
        Rows<SkillCardEffMaster>(
            new { SkillCardEffId = 1, BindSkillCardId = 310, EffectOrder = 1, EffectValue = 30, SkillCardGrowthGroupId = 1, AdditionalValueCardLv = 5 },
            new { SkillCardEffId = 2, BindSkillCardId = 360, EffectOrder = 1, EffectValue = 30, SkillCardGrowthGroupId = 1, AdditionalValueCardLv = 5 }),
        Rows<SkillCardGrowthMaster>(
            new { SkillCardGrowthId = 1, GroupId = 1, Level = 1, CardLvTableId = 0 },
            new { SkillCardGrowthId = 2, GroupId = 1, Level = 3, CardLvTableId = 2 }),
    ];

    /// <summary>
    /// The parameter is stored and the modal opened in the same engine step, so nothing else can
    /// replace the init data in between. The caller gets the controller back after two frames, when
    /// PrefabScript can be read.
    /// </summary>
    private SpecialSkillLevelupModalController OpenResult(SkillCardModel card, int before, Action? onClose = null)
    {
        var modal = new SpecialSkillLevelupModalController();
        Do(() =>
        {
            VlDataManager.SetData(SpecialSkillLevelupModalController.Key.Init, new SpecialSkillLevelupModalController.Parameter { SkillCardModel = card, BeforeLevel = before, OnCloseAction = onClose });
            VlSceneManager.OpenModal(modal, null);
        });
        Host.StepFrames(2);
        return modal;
    }

    [Fact]
    public void The_detail_pop_up_shows_name_cost_level_and_description_and_without_a_close_callback_stays()
    {
        var popup = new SkillDetailComponentController();
        var detail = OpenDetail(Stored(Normal));
        Do(() =>
        {
            // Level 3 is chosen because it reaches the second growth row, so the text must read 40
            // and not the base 30. No close callback is passed, which is the condition the tap
            // below relies on.
            VlDataManager.SetData(SkillDetailComponentController.Key.Init, new SkillDetailComponentController.Parameter { SkillCardModel = new SkillCardModel(31, 3) });
            popup.Load(detail.PrefabObj!.Transform);
        });
        Host.StepFrames(2);
        var view = popup.PrefabScript!;

        Assert.Equal(("Slash", "1", "3", "Deal 40 damage"), (view.SkillNameText!.text, view.CostText!.text, view.LvText!.text, view.DetailText!.text));
        Tap(view.CloseButton!.SceneObject);
        Host.StepFrames(2);
        // The tap on the close button must leave the prefab alive, since closing is left to a
        // callback and none was given.
        Assert.NotNull(popup.PrefabObj);
    }

    /// <summary>
    /// With an extra value of 0 the old text follows the level before (1, so 30) and the new one
    /// the level now (3, so 40). With an extra value of 3 both texts are computed at level 3 and
    /// read 40, yet the level labels still show 1 and 3.
    /// </summary>
    [Theory]
    // Card, its level now, level before, extra level: the texts before and after.
    [InlineData(31, 3, 1, 0, "Deal 30 damage", "Deal 40 damage")]
    [InlineData(31, 3, 1, 3, "Deal 40 damage", "Deal 40 damage")]
    public void The_result_shows_the_description_at_both_levels_unless_the_card_s_text_level_is_fixed(int id, int level, int before, int exValue, string beforeText, string afterText)
    {
        var view = OpenResult(new SkillCardModel(id, level) { ExValue = exValue }, before).PrefabScript!;

        Assert.Equal((beforeText, afterText), (view.BeforeDetailText!.text, view.AfterDetailText!.text));
        Assert.Equal((before.ToString(System.Globalization.CultureInfo.InvariantCulture), level.ToString(System.Globalization.CultureInfo.InvariantCulture), "Slash"), (view.BeforeLevelText!.text, view.AfterLevelText!.text, view.SkillNameText!.text));
    }

    /// <summary>
    /// Card 36 has rarity 100 and card 31 rarity 3. Both object groups are checked in each case,
    /// because exactly one of them may be active.
    /// </summary>
    [Theory]
    [InlineData(36, true)]
    [InlineData(31, false)]
    public void A_special_card_shows_the_special_decorations_and_any_other_the_skill_ones(int id, bool special)
    {
        var view = OpenResult(new SkillCardModel(id, 2), 1).PrefabScript!;

        Assert.All(view.SpecialOnlyObj, o => Assert.Equal(special, o!.ActiveSelf));
        Assert.All(view.SkillOnlyObj, o => Assert.Equal(!special, o!.ActiveSelf));
    }

    [Fact]
    public void The_result_skips_its_intro_on_the_first_tap_and_runs_its_close_action_once_after_closing()
    {
        var closed = 0;
        var modal = OpenResult(new SkillCardModel(31, 2), 1, () => closed++);
        var button = modal.PrefabScript!.CloseButton!.SceneObject;

        // The first tap only jumps the animator to its loop state, so the modal is still open and
        // the counter still 0.
        Tap(button);
        Assert.Equal((ResultAnimation.LoopState, 0), (modal.PrefabScript.Animator!.Layers[0].CurrentStateName, closed));
        Tap(button);
        // This extra tap lands after the one that starts closing and must not run the close action
        // a second time.
        Tap(button);
        RunUntil(() => modal.PrefabObj == null);
        // The additional half second gives a late second call the chance to show up before the
        // count is compared.
        Host.StepSeconds(0.5f);
        Assert.Equal(1, closed);
    }
}

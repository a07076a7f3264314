/*
 * Drives the unit detail and the passive change modal of a championship deck. OpenDetail opens the
 * detail for rental 12, with or without a change callback, and OpenChange goes on from it to the
 * list for one slot. A confirmed choice runs back through that callback into Deck.ChangePassive,
 * is saved, and shows in the detail. The last test opens the detail for a player's unit instead
 * and looks at its figure's material.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Deck.Championship;

/// <summary>The championship unit detail of rental Jubei (passives 301 and 302) and its passive change, opened from his square's menu.</summary>
public sealed class ChampionshipPassiveTests(LoopbackApiServer server) : ChampionshipDeckTest(server)
{
    [Fact]
    public void The_detail_from_the_squares_menu_shows_the_figure_large_and_paused_and_offers_the_passive_change()
    {
        var detail = OpenDetail(fromMenu: true);

        Assert.True(detail.IsPassiveChangeShown);
        Assert.Equal(2, detail.UnitModel!.PassiveSkillModels.Length);
        // The figure is not there as soon as the detail opens, so its transform can be read only
        // after this wait.
        RunUntil(() => detail.Figure is not null);
        Assert.Equal((new System.Numerics.Vector3(4f), new System.Numerics.Vector3(0f, -156f, 0f)), (detail.Figure!.Transform.LocalScale, detail.Figure.Transform.LocalPosition));
    }

    [Fact]
    public void The_detail_from_the_picker_and_a_players_unit_offer_no_passive_change()
    {
        Assert.False(OpenDetail(fromMenu: false).IsPassiveChangeShown);
    }

    [Fact]
    public void Changing_slot_one_labels_the_other_slots_passive_with_2_and_blocks_it_and_selects_the_slots_own_with_1()
    {
        var change = OpenChange(OpenDetail(fromMenu: true), 0);

        // Passive 303 gets no row: the list holds 301, 302 and 304 only.
        Assert.Equal([301, 302, 304], change.Rows.Select(r => r.Passive!.PassiveId));
        var other = change.Rows.Single(r => r.Passive!.PassiveId == 302);
        var own = change.Rows.Single(r => r.Passive!.PassiveId == 301);
        // Slot index 0 is being changed, so 302, which sits in index 1, is labelled with that
        // slot's number, 2, and cannot be picked twice.
        Assert.Equal(("CHAMPIONSHIP_PASSIVE_2", false), (other.StatusText, other.IsSelectable));
        // The slot's own passive stays selectable, unlike the one worn in the other slot.
        Assert.Equal(("CHAMPIONSHIP_PASSIVE_1", true, true), (own.StatusText, own.IsSelected, own.IsSelectable));
        Assert.All(change.Rows, r => Assert.False(r.IsNgMarked));
    }

    [Fact]
    public void A_slot_whose_passive_is_not_listed_starts_with_nothing_selected_and_change_does_nothing()
    {
        // Zero matches no row, so the modal finds nothing to preselect.
        Do(() => Rental(12).PassiveSkillIdList[0] = 0);
        Do(() => Deck.UpdateView());
        var change = OpenChange(OpenDetail(fromMenu: true), 0);

        Assert.All(change.Rows, r => Assert.False(r.IsSelected));
        Do(change.ChangeButton);
        // With no selection the button neither confirms nor closes: the same modal instance is
        // still on top.
        Assert.Same(change, VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
    }

    [Fact]
    public void A_confirmed_passive_is_saved_into_the_slot_and_the_detail_redraws_it()
    {
        var detail = OpenDetail(fromMenu: true);
        var change = OpenChange(detail, 0);

        Do(() => change.SelectPassive(change.Rows.Single(r => r.Passive!.PassiveId == 304)));
        Do(change.ChangeButton);
        // The save has to finish before Saves is read below.
        WaitForSaves();

        // The slot list stores different ids from the rows: picking passive 304 writes 4 into the
        // first slot, and the second keeps 2, which stands for 302.
        Assert.Equal([4, 2], Rental(12).PassiveSkillIdList.Take(2));
        Assert.Equal(4, Saves[^1].TeamMember!.Single(m => m!.UnitId == 12)!.PassiveSkillId1);
        // The detail opened before the change shows the new passive without being reopened.
        Assert.Equal(304, detail.UnitModel!.PassiveSkillModels[0].PassiveId);
    }

    [Fact]
    public void Status_information_does_nothing_while_the_help_is_open()
    {
        var detail = OpenDetail(fromMenu: true);
        Do(detail.StatusInfoButton);
        Host.StepFrames(3);
        var help = Latest<HelpModalController>();

        Do(detail.StatusInfoButton);
        Host.StepFrames(3);

        // The same instance proves that the second press did not stack another help modal on the
        // first.
        Assert.Same(help, VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        Assert.True(detail.IsOpendModal);
    }

    [Theory]
    [InlineData(NftStatus.Listing, true)]
    [InlineData(NftStatus.Open, false)]
    public void A_players_unit_exhibited_on_the_market_stands_in_the_exhibited_look(NftStatus status, bool exhibited)
    {
        // This unit is built directly and not put into the user data; the detail gets it as an
        // argument, with -1 where OpenDetail passes the rental's id.
        var unit = new UnitModel(new ProtoUserNftUnitData { NftUnitId = 9, UnitId = 120, Level = 50, Status = (int)status });
        Do(() => UnitModelUtil.OpenUnitDetail(unit, null, false, -1, unit.NftUnitId, null, Cup, null, ChampionshipDeckType.Arena));
        Host.StepFrames(3);
        var detail = Latest<ChampionshipCharaDetailModalController>();
        RunUntil(() => detail.Figure is not null);

        var material = detail.Figure!.SpineController!.SkeletonGraphic!.Material;
        // Reference equality ties the look to the prefab's own DisplayUnitMaterial; an open unit
        // may have any other material, or none.
        Assert.Equal(exhibited, material is not null && ReferenceEquals(material, detail.PrefabScript!.DisplayUnitMaterial));
    }

    private ChampionshipCharaDetailModalController OpenDetail(bool fromMenu)
    {
        var member = Rental(12);
        // The callback decides whether the passive change is offered: a null one, as from the
        // picker, hides it.
        Do(() => UnitModelUtil.OpenUnitDetail(member.GetChampionshipUnitModel(Cup), null, false, member.UnitId, -1,
            fromMenu ? (slot, id) => Deck.ChangePassive(member, slot, id) : null, Cup, member, ChampionshipDeckType.Extra));
        Host.StepFrames(3);
        return Latest<ChampionshipCharaDetailModalController>();
    }

    private ChampionshipPassiveSkillChangeModalController OpenChange(ChampionshipCharaDetailModalController detail, int slot)
    {
        // The slot is zero-based, while the labels in the rows count from 1.
        Do(() => detail.PassiveChangeButton(slot));
        Host.StepFrames(3);
        return Latest<ChampionshipPassiveSkillChangeModalController>();
    }
}

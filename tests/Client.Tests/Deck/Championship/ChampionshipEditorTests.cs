/*
 * Drives the championship deck view directly: a test picks a unit, changes a passive or opens a
 * modal, waits for the save, and reads the team model and the marks on screen. Candidate and
 * Rentals build the unit models that PickUnit takes, and Shortage reads the marked squares back.
 * Most changes go through Do, so they run inside the engine, and WaitForSaves must follow a pick
 * before the team is read. The music test works on a whole scene instead, and the start point test
 * calls a static function only.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using ViewType = Velloran.Quorin.BaseDeckCharaDetailComponentController<Velloran.Quorin.ChampionshipDeckCharaDetailComponent>.ViewType;
using Point = Velloran.Quorin.ChampionshipDeckExchangeEquipCardModalController.EquipPointType;

namespace Quorin.Client.Tests.Deck.Championship;

/// <summary>The championship team editor's squares, tabs, unit picks and saves over team 1 of championship 1.</summary>
public sealed class ChampionshipEditorTests(LoopbackApiServer server) : ChampionshipDeckTest(server)
{
    [Fact]
    public void A_team_of_two_marks_every_empty_square_short_and_a_third_member_clears_the_marks()
    {
        Assert.Equal(ChampionshipDeckType.Extra, Deck.DeckType);
        // Units stand on squares 1 and 4 of the nine, numbered 0 to 8, so the other seven are
        // marked.
        Assert.Equal([0, 2, 3, 5, 6, 7, 8], Shortage());

        Do(() => Deck.PickUnit(Square(7), Candidate(13), Rentals()));
        WaitForSaves();

        Assert.Empty(Shortage());
        // The existing members keep their squares; the new one takes the square it was picked for.
        Assert.Equal([(1, 12), (4, 34), (7, 13)], Team.TeamMemberList.Select(m => (m.Position, m.UnitId)).OrderBy(p => p.Position));
    }

    [Fact]
    public void A_not_admitted_passive_marks_its_square_and_a_not_admitted_charm_only_the_equipment_tab()
    {
        Do(() =>
        {
            // Passive 3 and charm 6 have base rows but are not in the championship's groups. They
            // are written straight into the models, which shows nothing until UpdateView redraws
            // the deck.
            Rental(12).PassiveSkillIdList[1] = 3;
            Rental(34).SetEquipCharmId(1, 6);
            Deck.UpdateView();
        });

        Assert.True(Deck.IsSquareNg(1));
        Assert.False(Deck.IsSquareNg(4));
        // The first tag stays unmarked although unit 12 has a passive that is not admitted:
        // passives show on the square, equipment on the second tag.
        Assert.Equal((false, true), (Screen.DetailTagList[0].NgImage!.ActiveSelf, Screen.DetailTagList[1].NgImage!.ActiveSelf));
    }

    [Theory]
    [InlineData(13, true)] // a Samurai for the Samurai
    [InlineData(34, false)] // the Breaker for the Samurai
    public void A_unit_of_the_same_class_takes_over_the_replaced_members_equipment_and_another_class_drops_it(int picked, bool keeps)
    {
        // The Breaker already stands on square 4, so unit 13 takes that square first and frees
        // unit 34 to be picked for square 1.
        if (picked == 34) Do(() => Deck.PickUnit(Square(4), Candidate(13), Rentals()));
        WaitForSaves();

        Do(() => Deck.PickUnit(Square(1), Candidate(picked), Rentals()));
        WaitForSaves();

        var member = Team.TeamMemberList.Single(m => m.Position == 1);
        Assert.Equal(picked, member.UnitId);
        // The equipment compared is what unit 12 wore at the start: weapon 7, charm 5 and card 21.
        // Zero means an empty slot, as after the Samurai gives way to the Breaker.
        Assert.Equal(keeps ? (7, 5, 21) : (0, 0, 0), (member.EquipWeaponId, member.EquipCharmIdList[0], member.EquipSkillCardIdList[0]));
    }

    [Fact]
    public void A_refused_save_puts_the_team_back_as_saved_with_its_equipment_and_passives()
    {
        Refuse = true;

        Do(() => Deck.PickUnit(Square(1), Candidate(13), Rentals()));
        WaitForSaves();
        // Rental(12) would throw if the refused pick had left unit 13 on square 1, so this line
        // already depends on the first rollback. The second change tries passive 2 in slot 0,
        // which held passive 1.
        Do(() => Deck.ChangePassive(Rental(12), 0, 2));
        WaitForSaves();

        // Read again after the refusals, so that the model is the one the team holds now.
        var jubei = Rental(12);
        Assert.Equal((1, 7, 5, 1, 2), (jubei.Position, jubei.EquipWeaponId, jubei.EquipCharmIdList[0], jubei.PassiveSkillIdList[0], jubei.PassiveSkillIdList[1]));
        // The team model and the square are restored separately, so the square is checked too; a
        // square without a championship member counts as 0 and fails.
        Assert.Equal(12, Square(1).OutGameTeamMemberModel is ChampionshipTeamMemberModel shown ? shown.UnitId : 0);
    }

    /// <summary>
    /// Equipment slots are 0 for the weapon and 1 to 3 for charms, so -1 and 4 lie just outside the
    /// range on either side. On the card tab the index names a card slot, so 2 must not be taken
    /// for a charm.
    /// </summary>
    [Theory]
    [InlineData(DeckViewSelectTabType.Equip, 2, Point.CharmBody)]
    [InlineData(DeckViewSelectTabType.Equip, -1, Point.Weapon)]
    [InlineData(DeckViewSelectTabType.Equip, 4, Point.Weapon)]
    [InlineData(DeckViewSelectTabType.Skill, 2, Point.Weapon)]
    public void The_exchange_starts_at_the_tapped_equipment_slot_and_otherwise_at_the_weapon(DeckViewSelectTabType view, int index, Point start) =>
        Assert.Equal(start, ChampionshipDeckExchangeEquipCardModalController.StartPoint(view, index));

    [Fact]
    public void The_picker_offers_the_championships_rental_units_and_marks_the_placed_ones()
    {
        Do(() => Deck.OpenCharaChangeModal(Square(0)));
        Host.StepFrames(3);

        var picker = Latest<UnitChangeModalController>();
        // The picker's parameter is read back from the data store under the same key the deck
        // wrote it to.
        var param = VlPkg.DataManager.VlDataManager.GetData<UnitChangeModalController.Parameter?>(UnitChangeModalController.Key.Init, null)!;
        Assert.Equal(3, picker.ListData.Count);
        Assert.Equal([12, 13, 34], param.ChampionshipUnitIdList!.Values.Order());
        // The ids are rental base ids, not unit master ids: 12 and 34 are placed, and 13 is
        // offered but free.
        Assert.Equal([12L, 34L], param.OrganizedIds!.Order());
    }

    [Theory]
    [InlineData(true, "", "bgm_010")] // back to the championship: its music goes on
    [InlineData(false, "", "bgm_002")]
    [InlineData(false, "bgm_collabo", "bgm_collabo")] // the open arena computer collaboration's own music
    public void Leaving_by_the_return_button_keeps_the_music_and_any_other_way_plays_the_home_music_or_the_collaborations(bool returned, string collabo, string music)
    {
        Do(() =>
        {
            // The collaboration opens at Noon and closes a day later. With an empty name none is
            // set, so the home music is expected.
            if (collabo.Length > 0) ArenaManager.Ins.ArenaCpuCollabo.UpdateData(new ArenaCpuCollaboResponse { BgmName = collabo, OpenDateTime = Noon.UtcDateTime, CloseDateTime = Noon.UtcDateTime.AddDays(1) });
            VlPkg.DataManager.VlDataManager.SetData(SceneChampionshipDeck.Key.Init, new SceneChampionshipDeck.Parameter { ChampionshipId = 0 });
            var scene = new SceneChampionshipDeck();
            var editor = (ChampionshipDeckViewController)scene.MainPrefabList[0];
            scene.Initialize();
            Assert.Equal("bgm_002", SoundManager.Ins.LastPlayBgmName);
            // Initialize has just played bgm_002, which is also the home music. Playing bgm_010 in
            // between lets the test tell music that was kept from music that was started again on
            // leaving.
            SoundManager.Ins.PlayBgm("bgm_010");
            // The button has to be pressed before OnFinal, which decides about the music from how
            // the scene was left.
            if (returned) editor.ReturnChampionshipButton();
            scene.OnFinal();
        });

        Assert.Equal(music, SoundManager.Ins.LastPlayBgmName);
        // ArenaManager is shared, so the collaboration is cleared for the next test.
        Do(() => ArenaManager.Ins.ArenaCpuCollabo.UpdateData(null));
    }

    [Fact]
    public void The_effect_group_lists_the_passives_of_the_members_weapon_and_charms_and_an_empty_slot_none()
    {
        Do(() =>
        {
            // Weapon 8 brings passive 31, worth 40 attack, and charm 5 brings passive 302. The
            // text puts the weapon's line before the charm's.
            Rental(12).SetEquipWeaponId(8);
            Deck.UpdateView();
            foreach (var panel in Deck.DetailList) ((ChampionshipDeckCharaDetailComponentController)panel).SetViewType(ViewType.Effect, isEmpty: false);
        });

        // Unit 12 is member 0 (rental weapon 8 and charm 5), unit 34 member 1 with nothing; the third slot is empty.
        Assert.True(Screen.UnitEffectList[0].Root!.ActiveSelf);
        Assert.Equal(["Attack +40\nSteady guard", "", ""], Screen.UnitEffectList.Select(effect => effect.DetailText!.text));
    }

    /// <summary>
    /// Keys of the squares whose shortage image is enabled, in ascending order, so results compare
    /// directly with a sorted list.
    /// </summary>
    private int[] Shortage() => [.. Deck.FormationSquares.Where(s => Screen.FormationSquareList[s.Key].ShortageSquare!.Image.Enabled).Select(s => s.Key).Order()];

    /// <summary>
    /// Maps a model of each rental unit of the Extra cup to its base id, 12, 13 or 34. OfType drops
    /// rows of another type, and a null model would throw as a dictionary key.
    /// </summary>
    private static Dictionary<UnitModel, int> Rentals() =>
        ChampionshipUtil.GetChampionshipUnit(Cup).OfType<ChampionshipUnitBaseMaster>().ToDictionary(row => ChampionshipUtil.CreateUnitModel(Cup, row, null)!, row => row.ChampionshipUnitBaseId);

    /// <summary>
    /// Takes the rental base id, such as 13, and not the unit master id 121 behind it.
    /// </summary>
    private static UnitModel Candidate(int baseId) => ChampionshipUtil.CreateUnitModel(Cup, MasterDataManager.GetChampionshipUnitMaster(baseId), null)!;
}

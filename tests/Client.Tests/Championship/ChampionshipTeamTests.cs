/*
 * Checks how championship teams and their lists are built from server records, edited, copied,
 * saved and turned into battle units. Team, Rental and Own build the records; a
 * ChampionshipTeamModel or a list's UpdateData reads them, and the tests compare what comes out.
 * Arena tests start instead from the player's own team in UserDataManager, which the arena
 * wrappers hold by reference. The stores and settings are static, so the constructor seeds them
 * for each test case and Dispose puts them back, which keeps one case from leaking into the next.
 */
using Velloran.Quorin.MasterData;
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.Championship;

/// <summary>Championship teams and their lists over the championship data set; the player holds units 1 to 3 and arena team 1 of all three.</summary>
public sealed class ChampionshipTeamTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the master tables are in place before
    /// the player's units and teams are seeded; Dispose lets go of them last.
    /// </summary>
    private readonly MasterFixture _master = new(ChampionshipMasters.Tables());

    public ChampionshipTeamTests()
    {
        LocalDataManager.Restart();
        ChampionshipUtil.ChangePreEditDeckType(ChampionshipDeckType.Extra);
        var store = UserDataManager.Ins;
        store.UnitList.UpdateData([.. Enumerable.Range(1, 3).Select(id => new ProtoUserNftUnitData { NftUnitId = id, UnitId = id })]);
        // The arena tests depend on this team: units 1, 2 and 3 stand in cells 0, 1 and 2, and the
        // name "Mine" shows whether a clear has reached the player's data.
        store.OutTeamList.UpdateData([new ProtoUserTeamData { TeamId = 1, Type = 1, TeamName = "Mine", TeamMemberList = [Own(1, 0), Own(2, 1), Own(3, 2)] }]);
    }

    public void Dispose()
    {
        // Both settings are static and would outlive the test: the deck type chosen in the
        // constructor, and the list size, which one test lowers to 10.
        ChampionshipUtil.ChangePreEditDeckType(ChampionshipDeckType.None);
        SystemSettings.ChampionshipTeamListMax = 20;
        LocalDataManager.Restart();
        _master.Dispose();
    }

    [Fact]
    public void Limited_lists_number_their_teams_from_101_and_every_other_list_from_1_each_with_its_default_name()
    {
        var limited = new ChampionshipTeamListModel(ChampionshipDeckType.Limited);
        var extra = new ChampionshipTeamListModel(ChampionshipDeckType.Extra);

        // The size of 20 comes from ChampionshipTeamListMax, so the limited ids run from 101 to
        // 120. The ranges do not overlap, which lets a team id alone tell which list it belongs
        // to.
        Assert.Equal(Enumerable.Range(101, 20), limited.Dic.Keys);
        Assert.All(limited.Dic.Values, team => Assert.Equal("Default Limited Team", team.TeamName));
        Assert.Equal(Enumerable.Range(1, 20), extra.Dic.Keys);
        Assert.All(extra.Dic.Values, team => Assert.Equal("Default Team", team.TeamName));
    }

    [Fact]
    public void One_answer_offered_to_both_lists_fills_each_with_the_teams_of_its_own_range()
    {
        var limited = new ChampionshipTeamListModel(ChampionshipDeckType.Limited);
        var extra = new ChampionshipTeamListModel(ChampionshipDeckType.Extra);
        // Ids 3 and 105 fall in one range each. Id 150 has the limited deck type but lies past
        // 120, so no list may take it.
        ProtoChampionshipUserTeamData[] answer = [Team(3, ChampionshipDeckType.Extra, Rental(12)), Team(105, ChampionshipDeckType.Limited), Team(150, ChampionshipDeckType.Limited)];

        limited.UpdateData(answer);
        extra.UpdateData(answer);

        Assert.Equal("T3", extra.GetTeam(3)!.TeamName);
        Assert.Equal("T105", limited.GetTeam(105)!.TeamName);
        Assert.Null(limited.GetTeam(150));
        Assert.Equal(["T3"], extra.Dic.Values.Where(t => t.IsLoaded).Select(t => t.TeamName));
        Assert.Equal(["T105"], limited.Dic.Values.Where(t => t.IsLoaded).Select(t => t.TeamName));

        // The limit is read again on update, not only on construction: after the change the
        // existing list shrinks from 20 entries to ids 1 to 10.
        SystemSettings.ChampionshipTeamListMax = 10;
        extra.UpdateData(answer);
        Assert.Equal(Enumerable.Range(1, 10), extra.Dic.Keys);
    }

    [Fact]
    public void A_rental_team_keeps_the_records_that_name_a_unit_numbered_anew_and_drops_ids_no_championship_knows()
    {
        // Four records go in and two name a unit. Weapon 999, charm 77 and passive 50 are the ids
        // that must be dropped.
        var team = new ChampionshipTeamModel(Team(1, ChampionshipDeckType.Extra,
            Rental(0), Rental(12, weapon: 999, charms: [5, 77, 9], passives: [2, 50]), Rental(0), Rental(34, weapon: 7)));

        // Records without a unit are skipped before numbering, so the second and fourth records
        // become members 0 and 1.
        Assert.Equal([(0, 12), (1, 34)], team.TeamMemberList.Select(m => (m.MemberId, m.UnitId)));
        var first = team.TeamMemberList[0];
        Assert.Equal(0, first.EquipWeaponId);
        // An unknown id turns into 0 in its own slot instead of being removed, so charm 9 stays in
        // the third slot and later slots do not shift.
        Assert.Equal([5, 0, 9], first.EquipCharmIdList);
        Assert.Equal([2, 0], first.PassiveSkillIdList);
        Assert.Equal(7, team.TeamMemberList[1].EquipWeaponId);
        // GetCharmIds translates the championship's charm ids into master charm ids, 5 to 600 and
        // 9 to 610, and keeps the empty slot as 0.
        Assert.Equal([600, 0, 610], first.GetCharmIds());
    }

    /// <summary>
    /// Each row gives the number of members, the cards of the last one and the expected answer. The
    /// first row fails on the count alone, the second on a single empty card slot.
    /// </summary>
    public static TheoryData<int, int[], bool> Starts => new()
    {
        { 2, [21, 22, 23, 24], false },
        { 3, [21, 22, 0, 24], false },
        { 3, [21, 22, 23, 24], true },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_rental_team_is_ready_with_three_units_of_four_cards_each_and_no_weapon(int members, int[] lastCards, bool ready)
    {
        var records = new List<ProtoChampionshipUserTeamMemberData>();
        // All members but the last get four cards, so the last one's cards and the member count
        // are the only things that can decide the result.
        for (var i = 0; i < members - 1; i++) records.Add(Rental(12, cards: [21, 22, 23, 24]));
        records.Add(Rental(34, cards: lastCards));

        Assert.Equal(ready, new ChampionshipTeamModel(Team(1, ChampionshipDeckType.Extra, [.. records])).CheckBattleStart());
    }

    [Fact]
    public void Saving_one_member_sends_three_records_numbered_from_one_the_last_two_empty()
    {
        var team = new ChampionshipTeamModel(Team(1, ChampionshipDeckType.Extra, Rental(12, weapon: 7, passives: [1, 2])));

        var records = team.GetTeamListServerDataForSend();

        // Member ids count from 0 in the model but from 1 in the records sent, so member 0 goes
        // out as 1. The records are padded to three even when fewer members exist.
        Assert.Equal([(1, 12, 7, 1), (2, 0, 0, 0), (3, 0, 0, 0)], records.Select(r => (r.MemberId, r.UnitId, r.WeaponId, r.PassiveSkillId1)));
        // An empty record carries position -1 because 0 is a real cell, the one the first member
        // stands in here.
        Assert.Equal([0, -1, -1], records.Select(r => r.Position));
        Assert.Equal(3, team.GetUserTeamListServerDataForSend().Count);
    }

    [Fact]
    public void Members_are_added_to_three_removed_and_sorted_by_cell_with_their_ids_renumbered()
    {
        var team = new ChampionshipTeamModel(1, ChampionshipDeckType.Extra);
        // The cells are given out of order, 7, 2, 4, so that sorting has work to do. Unit 12 is
        // added twice, and a repeated rental unit is accepted.
        team.AddTeamMember(12, 7, [1, 2]);
        team.AddTeamMember(34, 2, [1, 2]);
        team.AddTeamMember(12, 4, [1, 2]);

        // Cell 0 is free, so the null result comes from the limit of three members and not from a
        // clash of cells.
        Assert.Null(team.AddTeamMember(34, 0, [1, 2]));
        team.SortPosition();
        Assert.Equal([(0, 2), (1, 4), (2, 7)], team.TeamMemberList.Select(m => (m.MemberId, m.Position)));
        // The argument is a member id, not a cell: id 0 is the member in cell 2 after sorting. The
        // two left move down to ids 0 and 1, so an id held from before a removal may name another
        // member.
        team.RemoveTeamMember(0);
        Assert.Equal([(0, 4), (1, 7)], team.TeamMemberList.Select(m => (m.MemberId, m.Position)));
    }

    [Fact]
    public void Equipment_of_the_selected_teams_is_listed_slot_by_slot_and_found_only_in_the_teams_named()
    {
        var list = new ChampionshipTeamListModel(ChampionshipDeckType.Extra);
        list.UpdateData([Team(2, ChampionshipDeckType.Extra, Rental(12, charms: [5, 0, 9]), Rental(34)), Team(5, ChampionshipDeckType.Extra, Rental(34, weapon: 7))]);
        var charm = new CharmModel(new ProtoUserNftCharmData { NftCharmId = 9 });

        // The empty middle slot is left out of the equipment list, unlike GetCharmIds, which keeps
        // it as 0.
        Assert.Equal([5L, 9L], list.GetTeam(2)!.MakeEquipedList(EquipType.Charm));
        Assert.True(list.CheckEquiped(charm, [2]));
        Assert.False(list.CheckEquiped(charm, [5]));
        // The ids asked for are treated as a set: 5, 2, 5 gives each team once, in id order.
        Assert.Equal([2, 5], list.GetTeams([5, 2, 5]).Select(t => t.TeamId));
        // Null selects the whole list. Unit 34 appears twice because it stands in both teams; the
        // ids are not made distinct.
        Assert.Equal([12L, 34L, 34L], list.MakeQuorinIdList(null));
    }

    [Fact]
    public void The_average_card_cost_takes_the_cards_as_the_championship_fields_them_and_skips_empty_slots()
    {
        var team = new ChampionshipTeamModel(Team(1, ChampionshipDeckType.Extra, Rental(12, cards: [21, 22, 23, 0])));

        // An average of 3 over three cards means a total of 9; counting the empty slot would give
        // 9 / 4 = 2.25.
        Assert.Equal(3f, team.GetSkillCardCostAverage(-1));
        // A team without cards must answer 0 and not divide by a count of zero.
        Assert.Equal(0f, new ChampionshipTeamModel(2, ChampionshipDeckType.Extra).GetSkillCardCostAverage(-1));
    }

    [Fact]
    public void A_rental_unit_takes_the_settings_levels_the_growth_row_of_that_level_and_the_member_s_passives()
    {
        // The passives are given as 2 then 1, so that the order of the resulting skills can be
        // seen to follow the member's slots.
        var member = new ChampionshipTeamMemberModel(0, 12, 3, [2, 1]);

        var unit = member.GetChampionshipUnitModel(ChampionshipMasters.ChampionshipId)!;

        // For a rental the championship's unit id, 12, takes the place of the owned unit's id,
        // while UnitId is the master id 120.
        Assert.Equal((12L, 120, 50, 6), (unit.NftUnitId, unit.UnitId, unit.Level, unit.SpecialLevel));
        Assert.Equal((900, 80, 33), (unit.Hp, unit.Attack, unit.Speed));
        Assert.Equal([(302L, 4), (301L, 4)], unit.PassiveSkills!.Select(p => (p!.PassiveSkillId, p.ParameterLv)));
        Assert.Equal((11, 13), (unit.BodyParts!.BodyBase, unit.BodyParts.ShoesPatternColor));
        // CreatePassiveSkill takes no member, only the championship id, and still gives the same
        // skills at the same level.
        Assert.Equal([(302, 4), (301, 4)], ChampionshipUtil.CreatePassiveSkill(ChampionshipMasters.ChampionshipId).Select(p => (p.PassiveId, p.Level)));
        Assert.Equal((7L, 500, 3), Weapon(member, 7));
    }

    [Fact]
    public void Deleting_a_listed_team_leaves_an_empty_one_of_the_same_id_and_an_unlisted_id_changes_nothing()
    {
        var list = new ChampionshipTeamListModel(ChampionshipDeckType.Limited);
        list.UpdateData([Team(103, ChampionshipDeckType.Limited, [Own(1, 4)])]);

        // Id 99 lies below the limited range, so the call must neither throw nor add a 21st entry.
        list.DeleteTeam(99);
        Assert.Equal(20, list.Dic.Count);
        list.DeleteTeam(103);

        // The entry has to be fetched again to see the outcome; the key 103 stays in the
        // dictionary with a team that counts as not loaded.
        var team = list.GetTeam(103)!;
        Assert.Equal((103, "Default Limited Team", false), (team.TeamId, team.TeamName, team.IsLoaded));
        Assert.Empty(team.UserTeamMemberList);
    }

    [Fact]
    public void SetTeam_stores_a_copy_and_SetTeamRef_the_object_itself_also_when_it_is_the_team_already_stored()
    {
        var list = new ChampionshipTeamListModel(ChampionshipDeckType.Extra);
        list.UpdateData([Team(1, ChampionshipDeckType.Extra, Rental(12, weapon: 7))]);
        var edited = list.GetTeam(1)!;

        // Storing the team that already occupies the slot is the delicate case: if the slot were
        // cleared before the argument was copied, unit 12 would be lost.
        list.SetTeam(1, edited);
        Assert.NotSame(edited, list.GetTeam(1));
        Assert.Equal([12L], list.GetTeam(1)!.MakeQuorinIdList());
        // Editing the old object proves the copy goes down to the members, since the stored team
        // keeps unit 12.
        edited.RemoveTeamMember(0);
        Assert.Equal([12L], list.GetTeam(1)!.MakeQuorinIdList());

        var kept = list.GetTeam(1)!;
        // Here the same object goes in by reference, so letting go of the old entry must not empty
        // it; weapon 7 is still listed afterwards.
        list.SetTeamRef(1, kept);
        Assert.Same(kept, list.GetTeam(1));
        Assert.Equal([7L], kept.MakeEquipedList(EquipType.Weapon));
    }

    /// <summary>
    /// Each name picks one branch of the switch below, so a new way of clearing a wrapper needs
    /// both a row here and a case there.
    /// </summary>
    public static TheoryData<string> ArenaClears => ["Clear", "DeleteTeam", "SetTeam", "SetTeamRef", "Reset"];

    [Theory]
    [MemberData(nameof(ArenaClears))]
    public void Clearing_an_arena_wrapper_lets_go_of_the_player_s_team_and_leaves_it_as_it_was(string clear)
    {
        var playerTeam = UserDataManager.Ins.OutTeamList.GetTeam(1)!;
        var list = ChampionshipManager.Ins.GetTeamListModel(ChampionshipDeckType.Arena);
        var wrapper = list.GetTeam(1)!;
        // This precondition gives the test its meaning: the wrapper starts out holding the
        // player's own object, so a clear that emptied the object in place would wipe the player's
        // team.
        Assert.Same(playerTeam, wrapper.UserTeamModel);

        switch (clear)
        {
            case "Clear": wrapper.Clear(); break;
            case "DeleteTeam": list.DeleteTeam(1); break;
            case "SetTeam": list.SetTeam(1, new ChampionshipTeamModel(1, ChampionshipDeckType.Arena)); break;
            case "SetTeamRef": list.SetTeamRef(1, new ChampionshipTeamModel(1, ChampionshipDeckType.Arena)); break;
            case "Reset": wrapper.Reset(); break;
        }

        Assert.Equal([1L, 2L, 3L], playerTeam.MakeQuorinIdList());
        Assert.Equal("Mine", playerTeam.TeamName);
        // The wrapper has to swap in another team object; its member list is then empty while the
        // player's still has three units.
        Assert.NotSame(playerTeam, wrapper.UserTeamModel);
        Assert.Empty(wrapper.UserTeamMemberList);
    }

    [Fact]
    public void Each_arena_list_is_new_but_its_wrappers_share_the_player_s_teams_so_their_edits_reach_them()
    {
        var manager = ChampionshipManager.Ins;
        var first = manager.GetTeamListModel(ChampionshipDeckType.Arena);
        var second = manager.GetTeamListModel(ChampionshipDeckType.Arena);

        Assert.NotSame(first, second);
        Assert.Same(first.GetTeam(1)!.UserTeamModel, second.GetTeam(1)!.UserTeamModel);
        Assert.Equal(Enumerable.Range(1, 20), first.Dic.Keys);

        // The removal goes through the first list's wrapper to the shared user team, so units 2
        // and 3 are all that the player's store has left.
        first.GetTeam(1)!.RemoveTeamMember(0);
        Assert.Equal([2L, 3L], UserDataManager.Ins.OutTeamList.GetTeam(1)!.MakeQuorinIdList());
    }

    [Fact]
    public void A_pasted_team_has_members_of_its_own_so_its_edits_do_not_reach_the_clipboard()
    {
        var source = new ChampionshipTeamModel(Team(1, ChampionshipDeckType.Extra, Rental(12, weapon: 7, charms: [5, 0, 9], cards: [21, 0, 0, 22], passives: [1, 2])));
        var clipboard = ChampionshipTeamModel.ToCopy(source);
        var target = new ChampionshipTeamModel(2, ChampionshipDeckType.Extra);

        // Two copies are made on the way, ToCopy into the clipboard and SetMember into the target.
        // The edits below change the arrays in place, so a shared array would show up in the
        // clipboard.
        target.SetMember(clipboard);
        var pasted = target.TeamMemberList.Single();
        pasted.PassiveSkillIdList[0] = 2;
        pasted.SetEquipCharmId(0, 0);

        Assert.Equal((12, 7), (pasted.UnitId, pasted.EquipWeaponId));
        Assert.Equal([21, 0, 0, 22], pasted.EquipSkillCardIdList);
        Assert.Equal([1, 2], clipboard.TeamMemberList[0].PassiveSkillIdList);
        Assert.Equal([5, 0, 9], clipboard.TeamMemberList[0].EquipCharmIdList);
    }

    /// <summary>
    /// Flattens the equipped weapon to a tuple of ids and level for comparison. A missing weapon
    /// fails the test with a null reference on the next line.
    /// </summary>
    private static (long, int, int) Weapon(IDeckTeamMember member, int baseId)
    {
        var weapon = member.CreateEquipWeaponModel(ChampionshipMasters.ChampionshipId, baseId)!;
        return (weapon.NftWeaponId, weapon.WeaponId, weapon.Level);
    }

    /// <summary>
    /// Builds a team of rental members. With no members given, params supplies an empty array, so
    /// the team exists but is empty.
    /// </summary>
    private static ProtoChampionshipUserTeamData Team(int teamId, ChampionshipDeckType deckType, params ProtoChampionshipUserTeamMemberData[] members) =>
        new() { TeamId = teamId, Type = 1, TeamName = "T" + teamId, ChampionshipDeckType = (int)deckType, ChampionshipTeamMemberList = members };

    /// <summary>
    /// Builds a team of the player's own units, which travel in TeamMemberList instead of
    /// ChampionshipTeamMemberList. The element type of the last argument picks the overload.
    /// </summary>
    private static ProtoChampionshipUserTeamData Team(int teamId, ChampionshipDeckType deckType, ProtoUserTeamMemberData[] own) =>
        new() { TeamId = teamId, Type = 1, TeamName = "T" + teamId, ChampionshipDeckType = (int)deckType, TeamMemberList = own };

    private static ProtoUserTeamMemberData Own(long unit, int position) => new() { UserNftUnitId = unit, Position = position };

    /// <summary>
    /// An id of 0 means an empty slot. Arrays passed in must hold at least three charms, four cards
    /// or two passives, because each slot is read by index.
    /// </summary>
    private static ProtoChampionshipUserTeamMemberData Rental(int unit, int weapon = 0, int[]? charms = null, int[]? cards = null, int[]? passives = null)
    {
        charms ??= [0, 0, 0];
        cards ??= [0, 0, 0, 0];
        passives ??= [0, 0];
        return new ProtoChampionshipUserTeamMemberData
        {
            UnitId = unit,
            WeaponId = weapon,
            CharmId1 = charms[0],
            CharmId2 = charms[1],
            CharmId3 = charms[2],
            SkillCardId1 = cards[0],
            SkillCardId2 = cards[1],
            SkillCardId3 = cards[2],
            SkillCardId4 = cards[3],
            PassiveSkillId1 = passives[0],
            PassiveSkillId2 = passives[1],
        };
    }
}

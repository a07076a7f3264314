/*
 * Exercises the player's teams: how a server record becomes an OutGameTeamModel, how members are
 * edited, sorted, copied and reset, and how a team is turned back into records for saving or into
 * the battle form. The constructor first fills the shared UserDataManager store with held items,
 * because a team record carries ids that the model checks against that store. Tests then build
 * records with Team and Member, and the list tests put several teams into slots. The last tests
 * replace the StartingBattle service to choose which team enters battle.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.PlayerModels;

/// <summary>
/// The player holds units 1 to 4 (levels 3, 40, 60 and 10), weapon 50, charms 60 and 61 and skill
/// cards 71 to 74 (costs 1, 2, 3, 6) and 81 to 88 (cost 2).
/// </summary>
public sealed class TeamModelTests : IDisposable
{
    /// <summary>
    /// Variations link the costs to the cards, and each card's master id equals its cost. Expected
    /// averages and battle card ids can therefore be read straight from the ids given to Card in
    /// the constructor.
    /// </summary>
    private readonly MasterFixture _master = new(
        Rows<SkillCardMaster>(new { SkillCardId = 1 }, new { SkillCardId = 2 }, new { SkillCardId = 3 }, new { SkillCardId = 6 }),
        Rows<SkillCardVariationMaster>(new { SkillCardVariationId = 10, BindSkillCardId = 1, Cost = 1 }, new { SkillCardVariationId = 20, BindSkillCardId = 2, Cost = 2 },
            new { SkillCardVariationId = 30, BindSkillCardId = 3, Cost = 3 }, new { SkillCardVariationId = 60, BindSkillCardId = 6, Cost = 6 }));

    public TeamModelTests()
    {
        // The store is shared between tests, so local data is restarted here before filling it and
        // again in Dispose. Team models have to be built after this point, since ids missing from
        // the store are dropped or zeroed.
        LocalDataManager.Restart();
        var store = UserDataManager.Ins;
        store.UnitList.UpdateData([Unit(1, 3), Unit(2, 40), Unit(3, 60), Unit(4, 10)]);
        store.WeaponList.UpdateData([new ProtoUserNftWeaponData { NftWeaponId = 50, WeaponId = 500, Level = 4 }]);
        store.CharmList.UpdateData([new ProtoUserNftCharmData { NftCharmId = 60, CharmId = 600, Level = 2 }, new ProtoUserNftCharmData { NftCharmId = 61, CharmId = 610, Level = 1 }]);
        store.SkillCardList.UpdateData(
        [
            Card(71, 1), Card(72, 2), Card(73, 3), Card(74, 6),
            .. Enumerable.Range(81, 8).Select(id => Card(id, 2)),
        ]);
    }

    public void Dispose()
    {
        LocalDataManager.Restart();
        _master.Dispose();
    }

    [Fact]
    public void A_team_answer_keeps_the_members_of_held_units_numbered_in_record_order_and_zeroes_lost_items()
    {
        // Units 9 and 0 are not held, so their members disappear and the other two are numbered 0
        // and 1 while keeping cells 4 and 6. Weapon 99, charm 77 and card 999 are not held either;
        // each becomes 0 in its own place, so later items do not move up a slot.
        var team = new OutGameTeamModel(Team(1,
            Member(position: 2, unit: 9),
            Member(position: 4, unit: 2, weapon: 99, charms: [60, 77, 61], cards: [71, 72, 999, 74]),
            Member(position: 0, unit: 0),
            Member(position: 6, unit: 3, weapon: 50)));

        Assert.Equal([(0, 2L, 4), (1, 3L, 6)], team.TeamMemberList.Select(m => (m.MemberId, m.NftUnitId, m.Position)));
        var first = team.TeamMemberList[0];
        Assert.Equal(0L, first.EquipNftWeaponId);
        Assert.Equal([60L, 0L, 61L], first.EquipNftCharmIdList);
        Assert.Equal([71L, 72L, 0L, 74L], first.EquipSkillCardIdList);
        Assert.Equal(50, team.TeamMemberList[1].EquipNftWeaponId);
    }

    [Fact]
    public void Saving_two_members_sends_three_records_numbered_from_one_with_an_empty_third()
    {
        var team = new OutGameTeamModel(Team(1, Member(position: 1, unit: 1, weapon: 50, cards: [71, 72, 73, 74]), Member(position: 5, unit: 2)));

        // Members count from 0 in the model but from 1 in the records sent. The missing third
        // member is still sent, with position -1 and ids of 0.
        var records = team.GetTeamListServerDataForSend();

        Assert.Equal([(1, 1, 1L, 50L, 71L), (2, 5, 2L, 0L, 0L), (3, -1, 0L, 0L, 0L)],
            records.Select(r => (r.MemberId, r.Position, r.UserNftUnitId, r.UserNftWeaponId, r.UserSkillCardId1)));
        // Ids are not negative, so a sum of 0 means that both the last charm and the last card
        // slot are empty.
        Assert.Equal(0L, records[2].UserNftCharmId3 + records[2].UserSkillCardId4);
    }

    /// <summary>
    /// The first two cases each break one condition, a missing member or a single empty card slot,
    /// and the third meets both. All cards named here are held, so a 0 comes from the record itself
    /// and not from a lost card.
    /// </summary>
    public static TheoryData<int, long[], bool> Starts => new()
    {
        { 2, [81, 82, 83, 84], false },
        { 3, [81, 82, 0, 84], false },
        { 3, [81, 82, 83, 84], true },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_battle_needs_three_members_with_units_and_four_cards_each_but_no_weapon_or_charm(int members, long[] lastCards, bool ready)
    {
        var records = new List<ProtoUserTeamMemberData>();
        // These members all carry the same cards 85 to 88, so the ready case also shows that two
        // members sharing cards do not stop the start. Weapons and charms stay at 0 throughout.
        for (var i = 0; i < members - 1; i++) records.Add(Member(position: i, unit: i + 1, cards: [85, 86, 87, 88]));
        records.Add(Member(position: 8, unit: members, cards: lastCards));

        Assert.Equal(ready, new OutGameTeamModel(Team(1, [.. records])).CheckBattleStart());
    }

    [Fact]
    public void A_full_team_takes_no_further_member()
    {
        var team = new OutGameTeamModel(Team(1, Member(0, 1), Member(1, 2), Member(2, 3)));

        // The refused add is reported by null and leaves the three members as they were.
        Assert.Null(team.AddTeamMember(4, 5));
        Assert.Equal([1L, 2L, 3L], team.MakeQuorinIdList());
    }

    [Fact]
    public void Sorting_by_cell_renumbers_the_members_and_sorting_by_indexes_keeps_only_those_named()
    {
        var team = new OutGameTeamModel(Team(1, Member(7, 1), Member(1, 2), Member(4, 3)));

        // Cells 7, 1, 4 become 1, 4, 7, and the member numbers are given out again as 0, 1, 2 to
        // match.
        team.SortPosition();
        Assert.Equal([(0, 1), (1, 4), (2, 7)], team.TeamMemberList.Select(m => (m.MemberId, m.Position)));

        // Members come back in the order of the indexes: 2, then 0. Member 1 is dropped because it
        // is not named, and 5 is skipped because nothing has it. Unlike SortPosition, this keeps
        // the old numbers, so MemberId no longer matches the place in the list.
        team.SortByIndexes([2, 0, 5]);
        Assert.Equal([(2, 7), (0, 1)], team.TeamMemberList.Select(m => (m.MemberId, m.Position)));
    }

    [Fact]
    public void The_unit_and_equipment_sequences_read_the_members_the_team_has_when_they_are_walked()
    {
        var team = new OutGameTeamModel(Team(1, Member(7, 1, weapon: 50), Member(1, 2), Member(4, 3)));
        // Both sequences are created once, before any change, and walked again after each one.
        // They are evaluated late, so a caller who needs a fixed result has to copy them into a
        // list.
        var units = team.MakeQuorinIdList();
        var weapons = team.MakeEquipedList(EquipType.Weapon);

        team.SortPosition();
        Assert.Equal([2L, 3L, 1L], units);
        team.SortByIndexes([1]);
        Assert.Equal([3L], units);
        // The remaining member, unit 3, has no weapon. An empty slot adds nothing to the sequence,
        // not a 0.
        Assert.Empty(weapons);
        team.UpdateData(Team(1, Member(0, 4, weapon: 50)));
        Assert.Equal([4L], units);
        Assert.Equal([50L], weapons);
    }

    [Fact]
    public void A_member_given_a_new_unit_is_emptied_and_unplaced_until_a_cell_is_set()
    {
        var team = new OutGameTeamModel(Team(1, Member(3, 1, weapon: 50)));

        // Giving member 0 another unit clears the weapon and sets the position to -1. IsSetEmpty
        // stays true although a unit is present, and turns false once a cell is set.
        team.UpdateTeamMember(0, 4);
        var member = team.GetTeamMember(0)!;

        Assert.Equal((4L, -1, 0L), (member.NftUnitId, member.Position, member.EquipNftWeaponId));
        Assert.True(member.IsSetEmpty());
        member.SetPosition(2);
        Assert.False(member.IsSetEmpty());
    }

    [Fact]
    public void Reset_drops_local_edits_and_a_copy_shares_the_record_but_not_the_members()
    {
        var team = new OutGameTeamModel(Team(1, Member(3, 1, weapon: 50)));
        var copy = OutGameTeamModel.ToCopy(team);

        // The weapon is cleared before the member is removed so that a member object shared with
        // the copy would show up as weapon 0 in the next assertion.
        team.GetTeamMember(0)!.SetEquipWeaponId(0);
        team.RemoveTeamMember(0);
        Assert.Equal(50L, copy.GetTeamMember(0)!.EquipNftWeaponId);

        // Reset rebuilds the members from the record, which the edits above did not touch. The
        // copy can do the same, so it has the record as well.
        team.Reset();
        copy.Reset();
        Assert.Equal([50L], team.MakeEquipedList(EquipType.Weapon));
        Assert.Equal([50L], copy.MakeEquipedList(EquipType.Weapon));
    }

    [Fact]
    public void A_team_beyond_the_slot_count_gets_a_slot_of_its_own()
    {
        var list = new OutGameTeamListModel();

        // The 21 entries are the 20 standard slots plus team 25. A standard slot without data,
        // such as 20, holds an empty team, whereas an unknown number such as 26 gives null.
        list.UpdateData([Team(25, Member(0, 1)), Team(3, Member(0, 2))]);

        Assert.Equal(21, list.Dic.Count);
        Assert.Equal([1L], list.GetTeam(25)!.MakeQuorinIdList());
        Assert.Empty(list.GetTeam(20)!.TeamMemberList);
        Assert.Null(list.GetTeam(26));
    }

    [Fact]
    public void Equipment_in_the_selected_teams_is_found_team_by_team_in_slot_order()
    {
        var list = new OutGameTeamListModel();
        list.UpdateData([Team(1, Member(0, 1, charms: [61, 0, 60])), Team(2, Member(0, 2, charms: [60, 0, 0]))]);
        var charm = UserDataManager.Ins.GetCharmFromUniqueId(61)!;

        // The ids [2, 1, 2] act as a set: teams are visited in slot order and team 2 counts once.
        // Charm 60 still appears twice because both teams wear it, and the empty slot between 61
        // and 60 is left out. Passing null covers all the teams.
        Assert.Equal([61L, 60L, 60L], list.MakeEquipedList(EquipType.Charm, [2, 1, 2]));
        Assert.Equal([61L, 60L, 60L], list.MakeEquipedList(EquipType.Charm, null));
        Assert.Equal([60L], list.MakeEquipedList(EquipType.Charm, [2]));
        Assert.True(list.CheckEquiped(charm, [1]));
        Assert.False(list.CheckEquiped(charm, [2, 3]));
        Assert.Equal([1L, 2L], list.MakeQuorinIdList([2, 1]));
    }

    [Fact]
    public void The_average_cost_counts_only_the_held_cards_of_the_team()
    {
        var team = new OutGameTeamModel(Team(1, Member(0, 1, cards: [71, 72, 0, 999]), Member(1, 2, cards: [73, 74, 0, 0])));

        // The held cards cost 1, 2, 3 and 6, so 12 / 4 = 3. Counting the empty slots and the lost
        // card 999 would give 12 / 8 = 1.5. A team without members gives 0 and not NaN.
        Assert.Equal(3f, team.GetSkillCardCostAverage());
        Assert.Equal(0f, new OutGameTeamModel(2).GetSkillCardCostAverage());
    }

    [Fact]
    public void The_battle_form_carries_each_member_s_unit_cell_cards_and_equipment()
    {
        var team = new OutGameTeamModel(Team(1, Member(4, 2, weapon: 50, charms: [60, 0, 0], cards: [71, 72, 73, 74])));

        // Single also checks that a team of one gives one formation, without the empty padding
        // used when saving.
        var formation = team.GetBattleLogicFormat().Formations!.Single();

        Assert.Equal((2L, 40, 4), (formation.Unit!.NftUnitId, formation.Unit.Lv, formation.Cell));
        // The battle form uses master ids (1, 2, 3, 6), not the ids of the player's own cards (71
        // to 74).
        Assert.Equal([(1, 1), (2, 1), (3, 1), (6, 1)], formation.Cards!.Select(c => (c.CardId, c.Lv)));
        Assert.Equal((500, 4), (formation.Weapon!.WeaponId, formation.Weapon.Lv));
        // Empty charm slots are kept, as id 0 with level 1, so there are three entries for one
        // charm.
        Assert.Equal([(600, 2), (0, 1), (0, 1)], formation.Charms!.Select(c => (c.CharmId, c.Lv)));
        Assert.Equal([(31, 2)], formation.Unit.PassiveIds!.Select(p => (p.PassiveId, p.Lv)));
    }

    [Theory]
    [InlineData(false, new[] { 3, 40, 60 })]
    [InlineData(true, new[] { 25, 25, 25 })]
    public void On_the_fighting_road_every_unit_of_the_chosen_team_enters_at_level_25(bool fightingRoad, int[] levels)
    {
        var store = UserDataManager.Ins;
        store.OutTeamList.UpdateData([Team(5, Member(0, 1), Member(1, 2), Member(2, 3))]);
        store.SetDefaultSelectTeamId(5);
        // The service record is copied with one member replaced, so the other services stay
        // installed. This has to happen before SelectedTeamParameter is read.
        GameServices.Install(GameServices.Current with { StartingBattle = new StartingBattle { IsFightingRoad = fightingRoad } });

        var parameter = store.TeamList.SelectedTeamParameter!;

        Assert.Equal(levels, parameter.Formations!.Select(f => f.Unit!.Lv));
        // Level 25 applies to the battle form alone: it raises 3 and lowers 40 and 60 there, while
        // the stored units keep their levels.
        Assert.Equal([3, 40, 60], store.GetUnitList().Take(3).Select(u => u.Level));
    }

    [Fact]
    public void A_tutorial_battle_takes_the_tutorial_s_team_and_a_replay_its_recorded_one()
    {
        var store = UserDataManager.Ins;
        store.OutTeamList.UpdateData([Team(1, Member(0, 1))]);
        // The two parameters have equal content, so Assert.Same is what tells them apart. The
        // replay is also marked as a fighting road, and its recorded object still comes back
        // unchanged.
        var tutorial = new BattleTeamParameter { Formations = [] };
        var recorded = new BattleTeamParameter { Formations = [] };

        GameServices.Install(GameServices.Current with { StartingBattle = new StartingBattle { BattleType = BattleLogicDefine.BattleType.Tutorial, TutorialPlayerTeam = tutorial } });
        Assert.Same(tutorial, store.TeamList.SelectedTeamParameter!.BattleLogicTeamParameter);

        GameServices.Install(GameServices.Current with { StartingBattle = new StartingBattle { IsReplayWithDebugFormation = true, DebugPlayerParameter = recorded, IsFightingRoad = true } });
        Assert.Same(recorded, store.TeamList.SelectedTeamParameter!.BattleLogicTeamParameter);
    }

    /// <summary>
    /// The passive skill id carries 1 in its upper 32 bits and 31 in its lower ones, 4294967327 in
    /// all. The battle form is expected to give just the lower part, 31.
    /// </summary>
    private static ProtoUserNftUnitData Unit(long id, int level) => new()
    {
        NftUnitId = id,
        UnitId = (int)id * 10,
        Level = level,
        PassiveSkills = [new ProtoUserNftPassiveSkillData { PassiveSkillId = (1L << 32) | 31, ParameterLv = 2 }],
    };

    private static ProtoUserSkillCardData Card(long id, int cardId) => new() { UserSkillCardId = id, SkillCardId = cardId, Level = 1, Num = 1 };

    private static ProtoUserTeamData Team(int teamId, params ProtoUserTeamMemberData[] members) => new() { TeamId = teamId, Type = 1, TeamName = "T", TeamMemberList = members };

    /// <summary>
    /// Omitted equipment means empty slots, written as 0. Arrays that are passed need at least
    /// three charms or four cards, or the indexing below throws. No member number is set, so the
    /// numbers seen in the tests come from the model.
    /// </summary>
    private static ProtoUserTeamMemberData Member(int position, long unit, long weapon = 0, long[]? charms = null, long[]? cards = null)
    {
        charms ??= [0, 0, 0];
        cards ??= [0, 0, 0, 0];
        return new ProtoUserTeamMemberData
        {
            Position = position,
            UserNftUnitId = unit,
            UserNftWeaponId = weapon,
            UserNftCharmId1 = charms[0],
            UserNftCharmId2 = charms[1],
            UserNftCharmId3 = charms[2],
            UserSkillCardId1 = cards[0],
            UserSkillCardId2 = cards[1],
            UserSkillCardId3 = cards[2],
            UserSkillCardId4 = cards[3],
        };
    }

    private sealed class StartingBattle : TeamListModel.IStartingBattle
    {
        public bool IsReplayWithDebugFormation { get; init; }

        public BattleTeamParameter? DebugPlayerParameter { get; init; }

        /// <summary>
        /// Arena is the default so that a test which sets another property does not enter the
        /// tutorial branch by accident.
        /// </summary>
        public BattleLogicDefine.BattleType BattleType { get; init; } = BattleLogicDefine.BattleType.Arena;

        public bool IsFightingRoad { get; init; }

        public BattleTeamParameter? TutorialPlayerTeam { get; init; }
    }
}

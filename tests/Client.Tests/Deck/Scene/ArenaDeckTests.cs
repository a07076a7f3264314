/*
 * Changes teams through the arena view's own handlers and compares three places that must agree:
 * the squares on screen, the stored team and the last request the server received. The base class
 * opens the screen with the arena unlocked, and team 1 is the one shown until Open picks another.
 * Edits go through Do, and WaitForSaves must come before Saves or a rolled-back team is read.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.Deck.Scene;

/// <summary>The arena deck view on the deck screen: how a team is drawn and how its members change and are saved.</summary>
public sealed class ArenaDeckTests(LoopbackApiServer server) : DeckSceneTest(server)
{
    public static TheoryData<int, int[]> ShortSquares => new()
    {
        // Three members: no square is short.
        { 1, [] },
        // Two members on 0 and 5: every other square is.
        { 2, [1, 2, 3, 4, 6, 7, 8] },
    };

    [Theory]
    [MemberData(nameof(ShortSquares))]
    public void A_team_short_of_members_marks_every_empty_square(int teamId, int[] marked)
    {
        Open(teamId);

        Assert.Equal(marked, Enumerable.Range(0, 9).Where(i => Scene.FormationSquareList[i].ShortageSquare!.Image.Enabled));
    }

    [Fact]
    public void A_member_without_a_unit_or_a_square_is_neither_on_the_grid_nor_in_the_detail_list()
    {
        // The team is edited before Open draws it. It then holds a member with square -1, an entry
        // on square 3 with unit 0, and Gorou on square 2, so just the last has both a unit and a
        // square.
        Do(() =>
        {
            var team = Team(3);
            team.GetTeamMember(0)!.SetPosition(-1);
            team.AddTeamMember(0, 3);
            team.AddTeamMember(Gorou, 2);
        });
        Open(3);

        Assert.Equal([(2, Gorou)], Enumerable.Range(0, 9).Where(i => Square(i).OutGameTeamMemberModel is not null)
            .Select(i => (i, Square(i).UnitModel!.NftUnitId)));
        // Gorou was added last but takes the first row: the skipped entries leave no blank rows
        // ahead of him.
        Assert.Equal<long?>([Gorou, null, null], Scene.DeckDetailView!.DeckUnitInfoPanels.Select(row => row.TeamMemberCache?.NftUnitId));
    }

    public static TheoryData<long, long, long> Replacements => new()
    {
        // Kaede (a Samurai with weapon 201 and charm 301) by another Samurai: the equipment stays.
        { SecondSamurai, 201, 301 },
        // By a Guardian: the member is unequipped.
        { SecondGuardian, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Replacements))]
    public void Replacing_a_member_keeps_its_equipment_only_for_a_unit_of_the_same_class(long unit, long weapon, long charm)
    {
        Do(() => Arena.PickUnit(Square(1), UserDataManager.Ins.GetUnitFromUniqueId(unit)!));
        WaitForSaves();

        var member = Team(1).TeamMemberList[0];
        Assert.Equal((unit, 1, weapon, charm), (member.NftUnitId, member.Position, member.EquipNftWeaponId, member.EquipNftCharmIdList[0]));
        // The same change is checked in the stored team, in the last request and on the drawn
        // square, because a screen that redraws without saving would pass a single check.
        Assert.Equal(unit, Saves[^1].TeamMember![0]!.UserNftUnitId);
        Assert.Equal(unit, Square(1).UnitModel!.NftUnitId);
    }

    [Fact]
    public void A_failed_unit_change_puts_the_replaced_member_back_in_its_place_with_its_equipment()
    {
        Refuse = true;

        // A Guardian is used on purpose. The change strips Kaede's equipment before the save
        // fails, so putting back the unit alone would leave 201 and 301 missing.
        Do(() => Arena.PickUnit(Square(1), UserDataManager.Ins.GetUnitFromUniqueId(SecondGuardian)!));
        WaitForSaves();

        Assert.Equal([(1, Kaede), (4, Gorou), (7, Mio)], Line(1));
        var kaede = Team(1).TeamMemberList[0];
        Assert.Equal((0, 201L, 301L), (kaede.MemberId, kaede.EquipNftWeaponId, kaede.EquipNftCharmIdList[0]));
        Assert.Equal(Kaede, Square(1).UnitModel!.NftUnitId);
    }

    [Fact]
    public void A_unit_put_on_an_empty_square_joins_the_team_at_its_end()
    {
        Open(2);

        Do(() => Arena.PickUnit(Square(8), UserDataManager.Ins.GetUnitFromUniqueId(Mio)!));
        WaitForSaves();

        // The stored member ids in this line of team 2 are not shown; the list order is what
        // matters, with Mio after the two existing members. The team now has three, so the squares
        // lose their shortage marks.
        Assert.Equal([(0, Kaede), (5, SecondSamurai), (8, Mio)], Line(2));
        Assert.DoesNotContain(Enumerable.Range(0, 9), i => Scene.FormationSquareList[i].ShortageSquare!.Image.Enabled);
    }

    [Fact]
    public void Pasting_a_copied_team_keeps_the_target_teams_id_and_name()
    {
        // The copy is taken while team 1 is shown, so it must come before Open(2). The copied id
        // still reads 1 after the paste.
        Do(Arena.DeckMenuCopyButton);
        Open(2);

        Do(() => Arena.DeckMenuPasteButton(null));
        WaitForSaves();

        Assert.Equal(1, Arena.CopiedDeckID());
        var pasted = Team(2);
        Assert.Equal((2, "Pair"), (pasted.TeamId, pasted.TeamName));
        // Members, squares and equipment come from team 1, while the id and the name "Pair" remain
        // those of team 2, in the stored team as well as in the request.
        Assert.Equal([(1, Kaede), (4, Gorou), (7, Mio)], Line(2));
        Assert.Equal(201, pasted.TeamMemberList[0].EquipNftWeaponId);
        Assert.Equal((2, "Pair"), (Saves[^1].TeamId, Saves[^1].TeamName));
    }

    [Fact]
    public void Emptying_a_team_leaves_an_empty_team_of_the_default_name_and_saves_it()
    {
        Open(3);

        Do(() => Arena.DeckMenuDeleteButton(null));
        WaitForSaves();

        Assert.Equal(("Default Team", 0), (Team(3).TeamName, Team(3).TeamMemberList.Count));
        Assert.Equal((3, "Default Team"), (Saves[^1].TeamId, Saves[^1].TeamName));
        // An emptied team is sent with unit id 0 in its member entries.
        Assert.All(Saves[^1].TeamMember!, m => Assert.Equal(0L, m!.UserNftUnitId));
        Assert.Equal("Default Team", Scene.DeckNameText!.text);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(3, 2)]
    public void The_stored_team_to_open_first_reads_team_1_below_1(int stored, int index)
    {
        // The stored value is a team id counted from 1 and the result is an index counted from 0:
        // 3 gives 2, while 0 is read as team 1 and gives 0.
        LocalDataManager.SetInt(LocalDataManager.DATA_KEY.DEFAULT_SELECT_TEAM_ID, stored, immediate: true);

        Assert.Equal(index, Arena.DefaultSelectTabIndex());
    }

    [Fact]
    public void A_tapped_deck_tab_is_remembered_as_the_team_to_open_first()
    {
        Open(4);

        Assert.Equal(4, UserDataManager.Ins.GetDefaultSelectTeamId());
    }

    [Fact]
    public void Five_quick_moves_leave_the_server_with_the_team_the_screen_shows()
    {
        // The gate is completed after the fifth move, so the moves are all made first. Kaede goes
        // 1, 0, 8, 2, Gorou goes 4 to 1 and Mio goes 7 to 4. Several moves use a square that an
        // earlier one filled or freed, so losing or reordering one changes the final line.
        Gate = new TaskCompletionSource();
        (int From, int To)[] moves = [(1, 0), (4, 1), (0, 8), (7, 4), (8, 2)];

        foreach (var (from, to) in moves)
        {
            Do(() =>
            {
                // No menu is opened here, so the move is begun on the view and the screen state is
                // set by hand before the target square is tapped.
                Arena.CharaMenuMove(Square(from));
                Body.SetViewStateType(DeckViewStateType.CharaMove);
                Arena.FormationSquareButton(to);
            });
        }
        Gate.SetResult();
        WaitForSaves();

        (int, long)[] shown = [.. Enumerable.Range(0, 9).Where(i => Square(i).OutGameTeamMemberModel is not null)
            .Select(i => (i, Square(i).UnitModel!.NftUnitId))];
        Assert.Equal([(1, Gorou), (2, Kaede), (4, Mio)], shown);
        // The last request for team 1 is the one that counts. Entries with unit 0 are dropped, and
        // both sides are sorted by square because the team keeps its members in the order Kaede,
        // Gorou, Mio.
        var saved = Saves.Last(s => s.TeamId == 1).TeamMember!.Where(m => m!.UserNftUnitId > 0).Select(m => (m!.Position, m.UserNftUnitId)).Order();
        Assert.Equal(shown, saved);
        Assert.Equal(shown, Line(1).Order());
    }
}

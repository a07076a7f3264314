/*
 * Calls the deck view's entry points on the fixture teams and compares what it returns, saves or
 * asks to open. Line changes reach the server, so they run through Do and wait for the save; the
 * other tests read the view's state straight after the call. The copied deck lives in the view and
 * survives a change of the selected team.
 */
using Quorin.Client.Tests.Api;
using Velloran.Quorin;

namespace Quorin.Client.Tests.Deck;

/// <summary>What the deck screen asks of a deck view: team names, the team to open, the clipboard and the line change.</summary>
public sealed class DeckViewContractTests(LoopbackApiServer server) : DeckTest(server)
{
    public static TheoryData<int[], long[]> LineChanges => new()
    {
        // Reordered whole.
        { [2, 0, 1], [DeckTest.Mio, DeckTest.Kaede, DeckTest.Gorou] },
        // A shorter list drops the members it does not name.
        { [1], [DeckTest.Gorou] },
        // Indexes at or beyond the member count are skipped.
        { [3, 2, 7, 0], [DeckTest.Mio, DeckTest.Kaede] },
    };

    [Theory]
    [MemberData(nameof(LineChanges))]
    public void A_line_change_keeps_the_listed_members_in_that_order_and_saves_them(int[] indexes, long[] units)
    {
        Do(() => View.SaveTeamByChangeUnitLine(indexes));
        WaitForSaves();

        // The stored team is read after the server's answer, which leaves out members whose unit
        // is 0.
        Assert.Equal(units, Team(1).TeamMemberList.Select(m => m.NftUnitId));
        var sent = Assert.Single(Saves).TeamMember!;
        // The request still has three member entries: dropped members go out as unit 0 and the
        // member ids stay 1 to 3. For the indexes [1] the units sent are 102, 0, 0.
        Assert.Equal([.. units, .. Enumerable.Repeat(0L, 3 - units.Length)], sent.Select(m => m!.UserNftUnitId));
        Assert.Equal([1, 2, 3], sent.Select(m => m!.MemberId));
    }

    [Fact]
    public void The_copied_deck_is_minus_one_until_a_copy_and_is_forgotten_when_its_members_unit_has_gone()
    {
        Assert.Equal((-1, false), (View.CopiedDeckID(), View.DeckMenuCanPaste()));

        SelectTeam(2);
        View.DeckMenuCopyButton();
        SelectTeam(3);
        Assert.Equal((2, true), (View.CopiedDeckID(), View.DeckMenuCanPaste()));

        // The unit detail reports a change after which Mio is no longer the player's.
        UserDataManager.Ins.UnitList.UpdateData([.. UserDataManager.Ins.GetUnitList().Where(u => u.NftUnitId != Mio).Select(u => u.ProtoUserNftUnitData)]);
        // Square 4 of the selected team 3 is Mio's. The copied team 2 holds Kaede and the second
        // Samurai, who are both still in the store, so it is the updated square's missing unit
        // that clears the copy.
        View.CharaMenuUpdate(View.FormationSquares[4]);

        Assert.Equal((-1, false), (View.CopiedDeckID(), View.DeckMenuCanPaste()));
    }

    /// <summary>
    /// The result is a tab index, one less than the team id: team 3 gives 2. Ids without a team,
    /// such as 99 and -1, fall back to 0.
    /// </summary>
    [Theory]
    [InlineData(3, 2)]
    [InlineData(1, 0)]
    [InlineData(99, 0)]
    [InlineData(-1, 0)]
    public void The_team_to_open_is_the_remembered_one_or_the_first(int remembered, int index)
    {
        View.DefaultTeamId = remembered;

        Assert.Equal(index, View.DefaultSelectTabIndex());
    }

    [Theory]
    [InlineData(1, "Front Line")]
    [InlineData(4, "")]
    public void A_team_without_a_name_reads_as_an_empty_text(int teamId, string name)
    {
        SelectTeam(teamId);

        Assert.Equal(name, View.GetTeamName());
    }

    [Fact]
    public void The_panels_follow_the_detail_tab_and_the_exchange_opens_for_the_member_asked_for()
    {
        Screen.Tab = DeckViewSelectTabType.Skill;
        View.UpdateDetailList();
        Assert.All(Widgets.UnitSkillList, skill => Assert.True(skill.Root!.ActiveSelf));
        Assert.All(Widgets.UnitEquipList, equip => Assert.False(equip.Root!.ActiveSelf));

        View.UnitEquipButton(1, 2);
        View.UnitSkillButton(0, 4);
        // Team 1 has members 0 to 2, so 5 names nobody. The exchange is still asked for, with a
        // blank in the log where the member would stand.
        View.UnitSkillButton(5, 0);

        Assert.Equal(["exchange Equip 1 2", "exchange Skill 0 4", "exchange Skill  0"], View.Opened);
    }
}

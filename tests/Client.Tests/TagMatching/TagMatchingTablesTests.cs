/*
 * Holds the expected answers of three decision helpers: TagMatchingTravel for where a room id
 * comes from, what a cancel does and where a player sits, TagBattleStart for the mode screen's
 * start and full-chest question, and TagBattleWeek for the search of coming days. The inputs go in
 * as arguments and the returned value is compared, so these tests need no scene, clock or stored
 * user data and can run in any order. A change of rule in a helper shows up as the row whose
 * combination of flags it touched. Only the week search takes a callback, which the test also uses
 * to record the questions asked.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.CommonUtil;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using MatchType = Velloran.Quorin.Connects.MatchComponent.MatchType;
using Outcome = Velloran.Quorin.TagMatchingTravel.CancelOutcome;
using Source = Velloran.Quorin.TagMatchingTravel.RoomSource;

namespace Quorin.Client.Tests.TagMatching;

/// <summary>The tag matching screen's travel tables and the mode screen's start choices, as tables.</summary>
public sealed class TagMatchingTablesTests
{
    /// <summary>
    /// The flags are weighed together, so neighbouring rows differ in one input.
    /// TeamLobbyMateMatchHost goes from Web to Stored when reBattle is true, and Arena_2v2 goes
    /// from MateCheckThenWeb to Web when the match is TagMateMatch. FreeHost_2v2 with
    /// TagBattleMatch still gives Web, so the mate check depends on the room type as well as the
    /// match type.
    /// </summary>
    [Theory]
    // Replays never ask, whatever the type.
    [InlineData(true, BattleType.Arena_2v2, false, MatchType.TagBattleMatch, Source.Replay)]
    [InlineData(true, BattleType.LobbyMateMatch, false, MatchType.TagMateMatch, Source.Replay)]
    // A friend's mate, the free guests and a re-battle host take the stored room.
    [InlineData(false, BattleType.TeamLobbyMateMatchClient, false, MatchType.TagMateMatch, Source.Stored)]
    [InlineData(false, BattleType.FreeClient1_2v2, false, MatchType.TagBattleMatch, Source.Stored)]
    [InlineData(false, BattleType.FreeClient2_2v2, false, MatchType.TagBattleMatch, Source.Stored)]
    [InlineData(false, BattleType.FreeClient3_2v2, false, MatchType.TagBattleMatch, Source.Stored)]
    [InlineData(false, BattleType.LimitedFreeClient1_2v2, false, MatchType.TagBattleMatch, Source.Stored)]
    [InlineData(false, BattleType.LimitedFreeClient2_2v2, false, MatchType.TagBattleMatch, Source.Stored)]
    [InlineData(false, BattleType.LimitedFreeClient3_2v2, false, MatchType.TagBattleMatch, Source.Stored)]
    [InlineData(false, BattleType.TeamLobbyMateMatchHost, true, MatchType.TagMateMatch, Source.Stored)]
    // The rest ask the web server; a pair's battle room checks for the mate first.
    [InlineData(false, BattleType.TeamLobbyMateMatchHost, false, MatchType.TagMateMatch, Source.Web)]
    [InlineData(false, BattleType.LobbyMateMatch, false, MatchType.TagMateMatch, Source.Web)]
    [InlineData(false, BattleType.FreeHost_2v2, false, MatchType.TagBattleMatch, Source.Web)]
    [InlineData(false, BattleType.LimitedFreeHost_2v2, false, MatchType.TagMateMatch, Source.Web)]
    [InlineData(false, BattleType.Arena_2v2, false, MatchType.TagBattleMatch, Source.MateCheckThenWeb)]
    [InlineData(false, BattleType.Arena_2v2, false, MatchType.TagMateMatch, Source.Web)]
    public void TheRoomComesFromTheSourceOfTheBattleType(bool replay, BattleType type, bool reBattle, MatchType match, Source expected) =>
        Assert.Equal(expected, TagMatchingTravel.SourceOf(replay, type, reBattle, match));

    /// <summary>
    /// The same leaver can lead to different results by room. With no rematch and a leaver who is
    /// neither me nor the first player, a host in Arena_2v2 leaves, while a host in FreeHost_2v2
    /// only drops a panel. In a rematch, my own cancel as a non-first, non-host player leaves from
    /// LobbyMateMatch but does nothing in Arena_2v2.
    /// </summary>
    [Theory]
    // Plain cancels: the player's own, the first player's and any in a battle room break up; others lose one panel.
    [InlineData(false, true, false, BattleType.LobbyMateMatch, false, Outcome.WaitLeaving)]
    [InlineData(false, false, true, BattleType.FreeHost_2v2, false, Outcome.WaitLeaving)]
    [InlineData(false, false, false, BattleType.Arena_2v2, true, Outcome.WaitLeaving)]
    [InlineData(false, false, false, BattleType.FreeHost_2v2, true, Outcome.RemovePanel)]
    [InlineData(false, false, false, BattleType.TeamLobbyMateMatchHost, false, Outcome.RemovePanel)]
    // Rematch cancels: the host and a random lobby's member rematch; the host ignores its mate's; the mate waits under the overlay.
    [InlineData(true, true, true, BattleType.Arena_2v2, true, Outcome.WaitLeaving)]
    [InlineData(true, true, false, BattleType.LobbyMateMatch, false, Outcome.WaitLeaving)]
    [InlineData(true, true, false, BattleType.Arena_2v2, false, Outcome.Nothing)]
    [InlineData(true, false, false, BattleType.Arena_2v2, true, Outcome.Nothing)]
    [InlineData(true, false, true, BattleType.Arena_2v2, false, Outcome.Overlay)]
    public void ACancelAnswerDoesWhatItsRowSays(bool rematch, bool leaverIsMe, bool leaverIsFirst, BattleType room, bool isHost, Outcome expected) =>
        Assert.Equal(expected, TagMatchingTravel.OnCancel(rematch, leaverIsMe, leaverIsFirst, room, isHost));

    /// <summary>
    /// Hosts and guests of free rooms, limited or not, share one destination, so a new free type
    /// needs the same treatment on the host and client side. The lobby types and Arena_2v2 go back
    /// to TagBattle.
    /// </summary>
    [Theory]
    [InlineData(BattleType.FreeHost_2v2, SceneKey.HomeArena)]
    [InlineData(BattleType.LimitedFreeClient3_2v2, SceneKey.HomeArena)]
    [InlineData(BattleType.FreeClient1_2v2, SceneKey.HomeArena)]
    [InlineData(BattleType.Arena_2v2, SceneKey.TagBattle)]
    [InlineData(BattleType.LobbyMateMatch, SceneKey.TagBattle)]
    [InlineData(BattleType.TeamLobbyMateMatchClient, SceneKey.TagBattle)]
    public void AnAcceptedCancelLeadsHomeFromAFreeRoomElseToTheModeScreen(BattleType type, SceneKey expected) =>
        Assert.Equal(expected, TagMatchingTravel.AfterCancel(type));

    /// <summary>
    /// The digit is appended to the room id and counts up over the three seats asked for. A free
    /// host starts at 1 and a limited one at 4, so the two kinds never give the same seat id for
    /// one room: R7K2QZ1 to 3 against R7K2QZ4 to 6. Another room type gives an empty array, not
    /// null.
    /// </summary>
    [Theory]
    [InlineData(BattleType.FreeHost_2v2, new[] { "R7K2QZ1", "R7K2QZ2", "R7K2QZ3" })]
    [InlineData(BattleType.LimitedFreeHost_2v2, new[] { "R7K2QZ4", "R7K2QZ5", "R7K2QZ6" })]
    [InlineData(BattleType.TeamLobbyMateMatchHost, new string[0])]
    public void AFreeHostsSeatsShowTheRoomIdWithTheSeatDigit(BattleType type, string[] expected) =>
        Assert.Equal(expected, TagMatchingTravel.FreeHostSeatIds(type, "R7K2QZ", 3));

    /// <summary>
    /// My user id is fixed at 10. With team Non the id alone decides: 10 gets slot 0 although its
    /// second flag is true, 20 gets slot 1 although its flag is false, and both count as the own
    /// side. In a battle room the id no longer matters: user 10 with the second flag stands on slot
    /// 1, and the side is own only when team equals ownTeam.
    /// </summary>
    [Theory]
    // A lobby has no teams: the player on slot 0 and the mate on 1, whatever the flags say.
    [InlineData(eTeam.Non, true, 10L, eTeam.Non, true, 0)]
    [InlineData(eTeam.Non, false, 20L, eTeam.Non, true, 1)]
    // A battle room: the side by team, the slot by the second-player flag.
    [InlineData(eTeam.Player, false, 20L, eTeam.Player, true, 0)]
    [InlineData(eTeam.Player, true, 10L, eTeam.Player, true, 1)]
    [InlineData(eTeam.Enemy, true, 2L, eTeam.Player, false, 1)]
    public void APlayerStandsOnItsSideAndSlot(eTeam team, bool second, long userId, eTeam ownTeam, bool own, int slot) =>
        Assert.Equal((own, slot), TagMatchingTravel.SeatOf(team, second, userId, ownTeam, myUserId: 10));

    /// <summary>
    /// Battle1Completed goes to the arena just as Finish does, so the tutorial battle hangs on the
    /// one TreasureOpend state and not on the tutorial being unfinished.
    /// </summary>
    [Theory]
    [InlineData(TutorialRequest.STATUS.TreasureOpend, BattleType.Tutorial, SceneKey.Battle)]
    [InlineData(TutorialRequest.STATUS.Finish, BattleType.Arena, SceneKey.Matching)]
    [InlineData(TutorialRequest.STATUS.Battle1Completed, BattleType.Arena, SceneKey.Matching)]
    public void TheSoloButtonStartsTheTutorialBattleAtTheOpenedChestElseTheArena(TutorialRequest.STATUS state, BattleType type, SceneKey scene) =>
        Assert.Equal((type, scene), TagBattleStart.StartActionOf(state));

    /// <summary>
    /// A null result means there is nothing to ask, and it comes back whenever the list is not
    /// full, even with the NFT flag set. The second text key is joined to the first by a newline
    /// and never appears alone.
    /// </summary>
    [Theory]
    [InlineData(false, true, null)]
    [InlineData(true, false, "HOME_TREASURE_SLOT_MAX_MESSAGE")]
    [InlineData(true, true, "HOME_TREASURE_SLOT_MAX_MESSAGE\nHOME_TREASURE_SLOT_MAX_NOT_EARN_MESSAGE")]
    public void AFullChestListAsksAndAddsTheNotEarnLineOnlyForAnNftMemberWithTokens(bool full, bool nftWithTokens, string? expected) =>
        Assert.Equal(expected, TagBattleStart.FullChestQuestion(full, nftWithTokens));

    /// <summary>
    /// The lookup is faked so that only day 3 has a window, which makes both the answer and the
    /// number of lookups predictable.
    /// </summary>
    [Fact]
    public void TheWeekIsSearchedFromTodayForAnOpenOrComingWindowAskingLaterDaysAsFuture()
    {
        var asked = new List<(int Day, bool Future)>();
        var found = TagBattleWeek.FirstWindow((day, future) =>
        {
            // Recorded before answering, so the day that ends the search is in the list too.
            asked.Add((day, future));
            // The span is made from the day number, so the returned value tells which day's answer
            // was passed on: three hours can only come from day 3.
            return (day == 3 ? RareDropResultType.BeforeStart : RareDropResultType.NotFound, TimeSpan.FromHours(day));
        });
        Assert.Equal((RareDropResultType.BeforeStart, TimeSpan.FromHours(3)), found);
        // The order counts and so does the end: day 4 is missing because the search stops at the
        // first hit. Today is the only day asked with future set to false.
        Assert.Equal([(0, false), (1, true), (2, true), (3, true)], asked);
        // A lookup that finds nothing must still let the search end, with null and not with the
        // last NotFound answer.
        Assert.Null(TagBattleWeek.FirstWindow((_, _) => (RareDropResultType.NotFound, TimeSpan.Zero)));
    }
}

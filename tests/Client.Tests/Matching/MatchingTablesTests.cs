/*
 * Checks the rules behind the matching screen by calling them directly, with no room, hub or
 * screen. MatchingTravel settles where a room comes from, what is shown while waiting and which
 * scene follows a cancel. ArenaFreeBattleModalController reads a typed room id and words the
 * limited rules, and MatchingPanelLook picks a panel's cosmetics, ranking text and row of lives.
 * Apart from the limited rules, which read static settings and message texts, each result depends
 * on the arguments alone.
 */
using Quorin.Client.Tests.UISystem;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Matching;

/// <summary>How each battle type travels the matching screen, the free-battle ids a guest types, and what a panel shows of a profile.</summary>
public sealed class MatchingTablesTests
{
    /// <summary>
    /// The values are passed by position, so the columns must keep the order of the test's
    /// parameters. The first one only names the row in a failure.
    /// </summary>
    public static TheoryData<string, BattleType, bool, string, bool, MatchingTravel.RoomSource, MatchingTravel.WaitingLook, SceneKey> Travel => new()
    {
        // row, battle type, computer team named, debug room name, fighting road, room source, waiting look, after a cancel
        { "arena", BattleType.Arena, false, "", false, MatchingTravel.RoomSource.WebMatch, MatchingTravel.WaitingLook.MatchingText, SceneKey.TagBattle },
        { "arena against a computer team", BattleType.Arena, true, "", false, MatchingTravel.RoomSource.WebMatch, MatchingTravel.WaitingLook.MatchingText, SceneKey.TagBattle },
        { "fighting road", BattleType.FightingRoad, false, "", true, MatchingTravel.RoomSource.WebMatch, MatchingTravel.WaitingLook.MatchingText, SceneKey.FightingRoad },
        { "championship", BattleType.Championship, false, "", false, MatchingTravel.RoomSource.WebMatch, MatchingTravel.WaitingLook.MatchingText, SceneKey.Championship },
        { "free host", BattleType.FreeHost, false, "", false, MatchingTravel.RoomSource.WebMatch, MatchingTravel.WaitingLook.RoomId, SceneKey.HomeArena },
        { "championship free host", BattleType.ChampionshipFreeHost, false, "", false, MatchingTravel.RoomSource.WebMatch, MatchingTravel.WaitingLook.RoomId, SceneKey.Championship },
        { "limited free host", BattleType.LimitedFreeHost, false, "", false, MatchingTravel.RoomSource.WebMatch, MatchingTravel.WaitingLook.RoomId, SceneKey.HomeArena },
        { "free guest", BattleType.FreeClient, false, "", false, MatchingTravel.RoomSource.StoredFreeRoom, MatchingTravel.WaitingLook.MatchingText, SceneKey.HomeArena },
        { "championship free guest", BattleType.ChampionshipFreeClient, false, "", false, MatchingTravel.RoomSource.StoredFreeRoom, MatchingTravel.WaitingLook.MatchingText, SceneKey.Championship },
        { "limited free guest", BattleType.LimitedFreeClient, false, "", false, MatchingTravel.RoomSource.StoredFreeRoom, MatchingTravel.WaitingLook.MatchingText, SceneKey.HomeArena },
        { "a preset room name", BattleType.Demo, false, "4321", false, MatchingTravel.RoomSource.Device, MatchingTravel.WaitingLook.Nothing, SceneKey.HomeArena },
    };

    [Theory]
    [MemberData(nameof(Travel))]
    public void EveryBattleTypeTravelsTheScreenByItsRow(string row, BattleType type, bool computer, string debugRoom, bool fightingRoad,
        MatchingTravel.RoomSource source, MatchingTravel.WaitingLook waiting, SceneKey afterCancel)
    {
        var freeClient = type is BattleType.FreeClient or BattleType.ChampionshipFreeClient or BattleType.LimitedFreeClient;
        // The offline flag does not settle the source by itself: the computer team's row sets it
        // and still expects a web match, while the preset room name leads to the device.
        var offline = computer || debugRoom.Length > 0;
        // Assert.True is used for its message argument, so a failure names the row.
        Assert.True(source == MatchingTravel.SourceOf(false, offline, debugRoom, computer, fightingRoad, freeClient), row);
        Assert.True(waiting == MatchingTravel.WaitingOf(type, type, fightingRoad), row);
        Assert.True(afterCancel == MatchingTravel.AfterCancel(type, championshipSelected: true), row);
    }

    /// <summary>
    /// A replay overrules the computer flag, which in the travel table leads to a web match.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AReplayPlaysOnTheDeviceEvenWithTheComputerFlagOfAnEarlierBattleLeftSet(bool arenaCpu) =>
        Assert.Equal(MatchingTravel.RoomSource.Device, MatchingTravel.SourceOf(true, true, "", arenaCpu, false, false));

    /// <summary>
    /// The counterpart of the travel rows, which pass championshipSelected as true and expect the
    /// championship scene.
    /// </summary>
    [Fact]
    public void AChampionshipCancelWithoutASelectedChampionshipGoesHome() =>
        Assert.Equal(SceneKey.HomeArena, MatchingTravel.AfterCancel(BattleType.Championship, championshipSelected: false));

    /// <summary>
    /// The championship's free room is the exception among the free rooms: it still shows the
    /// streak.
    /// </summary>
    [Theory]
    [InlineData(BattleType.FreeHost, false)]
    [InlineData(BattleType.FreeClient, false)]
    [InlineData(BattleType.LimitedFreeHost, false)]
    [InlineData(BattleType.LimitedFreeClient, false)]
    [InlineData(BattleType.FreeHost_2v2, false)]
    [InlineData(BattleType.FreeClient2_2v2, false)]
    [InlineData(BattleType.LimitedFreeClient3_2v2, false)]
    [InlineData(BattleType.FightingRoad, false)]
    [InlineData(BattleType.Arena, true)]
    [InlineData(BattleType.Championship, true)]
    [InlineData(BattleType.ChampionshipFreeHost, true)]
    public void TheWinningStreakIsHiddenInFreeRoomsAndOnTheFightingRoad(BattleType type, bool shown) =>
        Assert.Equal(shown, MatchingTravel.IsDisplayWinningStreak(type));

    /// <summary>
    /// Of the three guests, only FreeClient has a time-out; the other two keep waiting for the
    /// host.
    /// </summary>
    [Theory]
    [InlineData(BattleType.FreeClient, true)]
    [InlineData(BattleType.ChampionshipFreeClient, false)]
    [InlineData(BattleType.LimitedFreeClient, false)]
    public void OnlyThePlainFreeGuestGivesUpOnItsHost(BattleType type, bool timesOut) =>
        Assert.Equal(timesOut, MatchingTravel.WaitsForHostWithTimeOut(type));

    /// <summary>
    /// Five characters are the room id as typed. Of seven, the first six are the room and the last
    /// picks the guest type: 1 to 3 the free guests, 4 to 6 the limited ones, and anything else the
    /// first free guest. So "ABC1235" joins "ABC123" as LimitedFreeClient2_2v2, and "ABC123X" as
    /// FreeClient1_2v2.
    /// </summary>
    [Theory]
    [InlineData("AB12C", "AB12C", BattleType.FreeClient)]
    [InlineData("ABC1231", "ABC123", BattleType.FreeClient1_2v2)]
    [InlineData("ABC1232", "ABC123", BattleType.FreeClient2_2v2)]
    [InlineData("ABC1233", "ABC123", BattleType.FreeClient3_2v2)]
    [InlineData("ABC1234", "ABC123", BattleType.LimitedFreeClient1_2v2)]
    [InlineData("ABC1235", "ABC123", BattleType.LimitedFreeClient2_2v2)]
    [InlineData("ABC1236", "ABC123", BattleType.LimitedFreeClient3_2v2)]
    [InlineData("ABC123X", "ABC123", BattleType.FreeClient1_2v2)]
    [InlineData("ABC1237", "ABC123", BattleType.FreeClient1_2v2)]
    public void ATypedIdJoinsByItsLengthAndLastCharacter(string typed, string room, BattleType type) =>
        Assert.Equal((room, type), ArenaFreeBattleModalController.JoinTarget(typed));

    /// <summary>
    /// Null means no room to join. Six characters are refused too, although a seven-character id
    /// names a six-character room.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("ABCD")]
    [InlineData("ABC123")]
    [InlineData("ABC12345")]
    public void AnIdOfAnyOtherLengthJoinsNothing(string typed) => Assert.Null(ArenaFreeBattleModalController.JoinTarget(typed));

    /// <summary>
    /// The first case covers all eight placeholders. Of the others, {8} lies beyond the last
    /// argument and {level} is not a number, so formatting fails and the raw pattern is returned.
    /// </summary>
    [Theory]
    [InlineData("{0}|{1}|{2}|{3}|{4}|{5}|{6}|{7}", "05|07|12|00|100|Rare|Rare|09")]
    // The pattern is downloaded with the messages: one that is no valid format shows as it stands.
    [InlineData("Units up to {0}, cards up to {8}", "Units up to {0}, cards up to {8}")]
    [InlineData("Units up to {level}", "Units up to {level}")]
    public void TheLimitedRulesShowTheLevelsAsTwoDigitsAndTheRarityByName(string pattern, string shown)
    {
        using var texts = new MessageTextScope(new Dictionary<string, string>
        {
            ["ARENA_MATCH_BATTLE_LIMITED_RULE"] = pattern,
            ["COMMON_RARITY_RARE"] = "Rare",
        });
        // The levels all differ, so a swapped placeholder would show. Two digits are a minimum: 5
        // reads "05" and 0 reads "00", but 100 keeps its three. The rarity's name fills two
        // placeholders, before the user level.
        SystemSettings.SystemLimitedFreeBattleQuorinLevel = 5;
        SystemSettings.SystemLimitedFreeBattlePassive1Level = 7;
        SystemSettings.SystemLimitedFreeBattlePassive2Level = 12;
        SystemSettings.SystemLimitedFreeBattleSpecialLevel = 0;
        SystemSettings.SystemLimitedFreeBattleSkillCardLevel = 100;
        SystemSettings.SystemLimitedFreeBattleRarity = (int)Rarity.Rare;
        SystemSettings.SystemLimitedFreeBattleUserLevel = 9;
        Assert.Equal(shown, ArenaFreeBattleModalController.LimitedRuleText());
    }

    [Fact]
    public void AProfileWithoutCosmeticsShowsTheOpponentDefaultsTwoAndTheOwnDefaultsOne()
    {
        // The ids are left at 0, which counts as unset. The icon has no default and stays 0,
        // unlike the others.
        var bare = new UserProfile { ProfileBadgeId = [0, 0, 0] };
        var other = MatchingPanelLook.ChooseCosmetics(bare, isMine: false);
        var own = MatchingPanelLook.ChooseCosmetics(bare, isMine: true);
        Assert.Equal((0, 2, 2, 2, 2, true), (other.IconId, other.BackgroundId, other.FrameId, other.FrameBackgroundId, other.BannerId, other.IsLeftBanner));
        Assert.Equal((0, 1, 1, 1, 1, true), (own.IconId, own.BackgroundId, own.FrameId, own.FrameBackgroundId, own.BannerId, own.IsLeftBanner));
    }

    /// <summary>
    /// The player's frame background keeps its id, or falls to 1 when unset. An opponent's depends
    /// on the background: 1 gives 2, 2 gives 1, and 3 leaves the given 7. With banner 4 set, only
    /// the player's is a left banner, while an opponent's default banner is one too.
    /// </summary>
    [Theory]
    [InlineData(true, 3, 7, 7, true)]
    [InlineData(false, 3, 7, 7, false)]
    [InlineData(false, 1, 7, 2, false)]
    [InlineData(false, 2, 0, 1, false)]
    [InlineData(true, 0, 0, 1, true)]
    public void OwnCosmeticsKeepTheirIdsAndAnOpponentsFrameBackgroundFollowsItsBackground(bool isMine, int background, int frameBackground, int shownFrameBackground, bool leftBanner)
    {
        var look = MatchingPanelLook.ChooseCosmetics(new UserProfile { ProfileBgId = background, ProfileQuorinFrameBgId = frameBackground, ProfileBannerId = 4 }, isMine);
        Assert.Equal(shownFrameBackground, look.FrameBackgroundId);
        Assert.Equal((4, leftBanner), (look.BannerId, look.IsLeftBanner));
    }

    /// <summary>
    /// Ranks 1 to 500 are shown, both ends included; zero, negative numbers and 501 give the dash.
    /// </summary>
    [Theory]
    [InlineData(0, "-")]
    [InlineData(-3, "-")]
    [InlineData(501, "-")]
    [InlineData(1, "1")]
    [InlineData(500, "500")]
    public void ARankingOutsideTheShownRanksReadsAsADash(int ranking, string shown) => Assert.Equal(shown, MatchingPanelLook.RankingText(ranking));

    /// <summary>
    /// Icons stand 45 apart, from -76 rightwards for the player and from 85 leftwards for the
    /// opponent. The filled ones come first, so the lost lives sit at the inner end of each row.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { -76f, -31f, 14f, 59f, 104f })]
    [InlineData(false, new[] { 85f, 40f, -5f, -50f, -95f })]
    public void FiveLivesWithTwoLostShowThreeFilledAndTwoBlankIconsTowardsTheCentre(bool isMine, float[] xs)
    {
        var row = MatchingPanelLook.LivesRow(isMine, maxLives: 5, remainingLives: 3);
        Assert.Equal(xs, row.Select(icon => icon.X));
        Assert.Equal([false, false, false, true, true], row.Select(icon => icon.IsBlank));
    }

    /// <summary>
    /// Counts outside the range are clamped: -2 fills no icon, and 9 fills the five there are.
    /// </summary>
    [Theory]
    [InlineData(-2, 0)]
    [InlineData(9, 5)]
    public void RemainingLivesStayWithinNoneAndTheMaximum(int remaining, int filled) =>
        Assert.Equal(filled, MatchingPanelLook.LivesRow(true, 5, remaining).Count(icon => !icon.IsBlank));
}

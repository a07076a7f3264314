/*
 * Checks FesEventTopState.Of as a plain calculation from its arguments, with no server or modal.
 * The local helper Of supplies defaults for a joined player with rank 4, and each test changes
 * just the arguments it is about.
 */
using Quorin.Client.Tests.Core;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin.Client.Tests.FesEvent;

/// <summary>What the festival top screen shows of the player's standing.</summary>
public sealed class FesEventTopStateTests : HostedTest
{
    /// <summary>
    /// Spans the whole range of DateTime, so the festival's dates do not affect a result.
    /// </summary>
    private static readonly FesEventMaster Festival = new(1, "FULL", "SHORT", "SIDES", "POINTS", 10, DateTime.MinValue, DateTime.MaxValue);

    /// <summary>
    /// A null ranking means no user data at all, that is, no faction joined; zero means joined but
    /// without a rank. The two lead to different results, so they must not be merged.
    /// </summary>
    private static FesEventTopState Of(bool arena = true, bool grace = false, int? ranking = 4, long guildId = 0, string? guild = null) =>
        FesEventTopState.Of(arena, grace, ranking is { } rank ? new ProtoUserFesEventData { FesEventFactionId = 2, HavePoint = 1234, Ranking = rank, HaveBonusExtraPoint = 5, DeckBonusExtraPoint = 6 } : null,
            Festival, new FesEventFactionMaster(2, 1, "MOON"), guildId, guild);

    /// <summary>
    /// Covers the four combinations of arena open or locked with joined or not.
    /// </summary>
    public static TheoryData<bool, int?, FesEventTopGroup> Groups => new()
    {
        { true, 4, FesEventTopGroup.UserInfo },
        { true, null, FesEventTopGroup.SelectFaction },
        // the arena lock wins over a faction chosen
        { false, 4, FesEventTopGroup.ArenaLock },
        { false, null, FesEventTopGroup.ArenaLock },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void TheArenaLockComesFirstThenTheStandingElseTheChoice(bool arena, int? ranking, FesEventTopGroup group) => Assert.Equal(group, Of(arena, ranking: ranking).Group);

    [Fact]
    public void TheStandingReadsItsNumbersAndRankZeroReadsNoRank()
    {
        var state = Of(ranking: 4, guildId: 7, guild: "Knights");
        Assert.Equal(("1234", "4", "5", "6", "MOON", "Knights"), (state.Points, state.Rank, state.HaveBonus, state.DeckBonus, state.FactionNameKey, state.GuildName));
        Assert.Equal("FES_RANKING_NO_RANK", Of(ranking: 0).Rank);
    }

    /// <summary>
    /// A guild name shows when there is both a non-zero id and a name; each case lacks one of the
    /// two.
    /// </summary>
    [Theory]
    [InlineData(0, "Knights")]
    [InlineData(7, null)]
    public void WithoutAGuildTheGuildReadsTwoDashes(long guildId, string? name) => Assert.Equal("--", Of(guildId: guildId, guild: name).GuildName);

    [Fact]
    public void InTheGracePeriodTheFactionIsChosenNoMore()
    {
        Assert.False(Of(grace: true).CanChooseFaction);
        Assert.True(Of(grace: false).CanChooseFaction);
    }
}

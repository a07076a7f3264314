/*
 * Checks the rules in GuildUtil that the guild screens rely on, mostly by setting the player's
 * trophies, guild or missions and reading the result. The automatic offer and the mission result
 * are opened as well, since their rules show in whether a modal appears. Both depend on something
 * remembered: the offer on the class seen at the previous check, the result on a date kept in
 * EnginePrefs. Tests therefore set that state first and give the modals some frames to open.
 */
using Quorin.Client.Tests.Api;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using VlPkg.Util;

namespace Quorin.Client.Tests.Guild;

/// <summary>The guild rules: who may join or create, whose guild it is, the automatic offer's timing, the current mission and its daily result.</summary>
public sealed class GuildRulesTests(LoopbackApiServer server) : GuildScreenTest(server)
{
    /// <summary>
    /// A class is 1000 trophies, so 4000 is class 4 and 7000 class 7. Belonging to guild 12 blocks
    /// joining at any of these classes but does not affect the create rule, which looks at the
    /// class alone.
    /// </summary>
    [Theory]
    [InlineData(3000, 0, false, false)]
    [InlineData(4000, 0, true, false)]
    [InlineData(6000, 0, true, false)]
    [InlineData(7000, 0, true, true)]
    [InlineData(7000, 12, false, true)]
    [InlineData(4000, 12, false, false)]
    public void JoiningNeedsClassFourAndNoGuildCreatingClassSevenAlone(int trophies, int guildId, bool join, bool create)
    {
        SetClass(trophies);
        UserDataManager.Ins.Status.SetGuildId(guildId);

        Assert.Equal((join, create, guildId != 0), (GuildUtil.IsGuildJoinValid, GuildUtil.IsGuildCreateValid, GuildUtil.IsGuildAlreadyJoined));
    }

    /// <summary>
    /// Id 3 appears first as a member and then as a leader, and the first entry decides, so the
    /// answer is false. Id 5 is not in the list, which also gives false rather than an error.
    /// </summary>
    [Fact]
    public void GuildZeroIsNobodysOwnAndTheLeaderIsTheFirstMemberOfTheId()
    {
        Assert.False(GuildUtil.IsOwnGuild(0));
        UserDataManager.Ins.Status.SetGuildId(5);
        Assert.True(GuildUtil.IsOwnGuild(5));
        var members = new[]
        {
            new GuildDetailModalController.GuildMemberParameter { UserId = 3, MemberStatus = GuildMemberData.MemberStatusType.Member },
            new GuildDetailModalController.GuildMemberParameter { UserId = 3, MemberStatus = GuildMemberData.MemberStatusType.Leader },
            new GuildDetailModalController.GuildMemberParameter { UserId = 4, MemberStatus = GuildMemberData.MemberStatusType.Leader },
        };
        Assert.Equal((false, true, false), (GuildUtil.IsLeader(members, 3), GuildUtil.IsLeader(members, 4), GuildUtil.IsLeader(members, 5)));
    }

    /// <summary>
    /// Each case lists the trophies at successive checks. The offer needs a known earlier class
    /// below 4 and a current class of exactly 4, so a first check at 4 has nothing to compare with
    /// and a jump from 3 to 5 passes over it.
    /// </summary>
    public static TheoryData<string, int[], bool> Offers => new()
    {
        { "3 to 4: once", [3000, 4000], true },
        { "3 to 4, then 4 again: still once", [3000, 4000, 4000], true },
        { "a fresh model at 4", [4000], false },
        { "a fresh model at 4 twice", [4000, 4000], false },
        { "3 to 5", [3000, 5000], false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void TheOfferOpensOnceOnRisingFromBelowToTheOfferClass(string kind, int[] checks, bool offered)
    {
        var opened = 0;
        foreach (var trophies in checks)
        {
            SetClass(trophies);
            var connect = new APiConnectComponent(isRetry: true);
            Do(() => GuildUtil.CheckAutoOfferModal(connect));
            RunUntil(() => !connect.IsBusy);
            Host.StepFrames(4);
            // An opened offer is counted and closed, so that the next check starts without one and
            // a repeated offer would be counted again.
            if (Open<GuildAutoOfferModalController>() is { } offer)
            {
                opened++;
                Do(offer.Close);
                Host.StepSeconds(1f);
            }
        }

        Assert.True((offered ? 1 : 0) == opened, kind);
        // Each offer goes with one batch holding flag 8 alone; checks that offer nothing send no
        // such batch.
        Assert.Equal(opened, GuildBatches().Count(b => b is [8]));
        // The class of the last check is remembered even when no offer opened, for example 5 after
        // 3000 and 5000.
        Assert.Equal(checks[^1] / 1000, UserDataManager.Ins.Guild.PrevCheckArenaRankCache);
    }

    /// <summary>
    /// Replaces the stored missions instead of adding to them.
    /// </summary>
    private static void Missions(params (int Step, int Target, int Received)[] missions) =>
        UserDataManager.Ins.MissionInfoList.UpdateGuildMissionInfo([.. missions.Select(m => new GuildMissionInfo { StepNum = m.Step, TargetAchivementNum = m.Target, RewardReceived = m.Received })]);

    /// <summary>
    /// With step 1 received, step 2 is current and 10 the target before it. When all are received
    /// the last step stays current; step 3 of the earlier list would be chosen here if it had
    /// survived the update. The first step has no predecessor and gives 0.
    /// </summary>
    [Fact]
    public void TheCurrentMissionIsTheFirstUnreceivedOrTheLastAndThePreviousTargetTheStepBefore()
    {
        Assert.Null(GuildUtil.GetCurrentGuildMissionInfo());
        Missions((1, 10, 1), (2, 20, 0), (3, 30, 0));
        Assert.Equal((2, 10), (GuildUtil.GetCurrentGuildMissionInfo()!.StepNum, GuildUtil.GetPrevGuildMissionInfoTargetAchivementNum()));
        Missions((1, 10, 1), (2, 20, 1));
        Assert.Equal((2, 10), (GuildUtil.GetCurrentGuildMissionInfo()!.StepNum, GuildUtil.GetPrevGuildMissionInfoTargetAchivementNum()));
        Missions((1, 10, 0));
        Assert.Equal((1, 0), (GuildUtil.GetCurrentGuildMissionInfo()!.StepNum, GuildUtil.GetPrevGuildMissionInfoTargetAchivementNum()));
    }

    /// <summary>
    /// The skip date is cleared first, or a stored one could suppress the result. An empty reward
    /// list opens no reward modal, yet the guild result must still follow.
    /// </summary>
    [Fact]
    public void AMissionReceiveThatBringsNothingStillShowsTheGuildMissionResult()
    {
        EnginePrefs.SetInt(GuildUtil.SkipGuildMissionResultModalKey, 0);
        Missions((1, 10, 0));

        Do(() => MissionModalController.OpenGetRewardModal([]));
        Host.StepFrames(4);

        Assert.Null(Open<PresentBoxGetModalController>());
        Assert.Equal(1, Open<GuildMissionResultModalController>()!.Param!.GuildMissionInfo!.StepNum);
    }

    /// <summary>
    /// Values 0 and -1 are day offsets from today, whereas 100 and 200 are markers for the special
    /// cases in the switch below. Storing the day of the month alone must not count as today, so
    /// the comparison needs the full date.
    /// </summary>
    [Theory]
    [InlineData("today's date", 0, false)]
    [InlineData("yesterday's date", -1, true)]
    [InlineData("today's day of the month alone", 100, true)]
    [InlineData("none", 200, true)]
    public void TheMissionResultIsSkippedOnTheUtcDateStoredOnly(string kind, int stored, bool opens)
    {
        // Uses the game's own UTC clock, so that the stored date and the one it is compared with
        // come from the same source.
        var today = VlUtil.UtcNowDateTime;
        EnginePrefs.SetInt(GuildUtil.SkipGuildMissionResultModalKey, stored switch
        {
            100 => today.Day,
            200 => 0,
            _ => GuildUtil.SkipDate(today.AddDays(stored)),
        });
        Missions((1, 10, 0));

        Do(GuildUtil.ShowGuildMissionResultModal);
        Host.StepFrames(4);

        Assert.True(opens == (Open<GuildMissionResultModalController>() is not null), kind);
        if (opens) Assert.Equal(1, Open<GuildMissionResultModalController>()!.Param!.GuildMissionInfo!.StepNum);
    }
}

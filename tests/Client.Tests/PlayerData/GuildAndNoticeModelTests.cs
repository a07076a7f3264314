/*
 * Checks how server answers are taken over by the guild, notice, login bonus and report-reason
 * models. The guild tests go through the store of the PlayerDataScope, because a guild update also
 * writes the guild id in the store's status and can empty the guild chat. A table sends the same
 * full answer with each request flag and compares what the model then holds. The other models are
 * made on their own, given a full answer and then an empty or null one, to show which data
 * survives.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using static Velloran.Quorin.Api.Main.Shared.GuildRequest.RequestFlg;

namespace Quorin.Client.Tests.PlayerData;

/// <summary>The guild, notice, login bonus and report-reason holders and what each answer does to them.</summary>
public sealed class GuildAndNoticeModelTests : IDisposable
{
    private readonly PlayerDataScope _scope = new();

    /// <summary>
    /// The chat channel is reached through a static manager, not through the scope, so a line added
    /// by a test has to be cleared here separately.
    /// </summary>
    public void Dispose()
    {
        GuildChat.Clear();
        _scope.Dispose();
    }

    /// <summary>
    /// The icon id differs from the guild id, for example 12 for guild 2, so a mix-up of the two
    /// would show.
    /// </summary>
    private static GuildRankingData Guild(int id) => new() { GuildId = id, GuildName = "G" + id, GuildIconId = id + 10, MemberNum = 3 };

    /// <summary>
    /// Fills every part at once and gives each guild part its own id, so the id found in the model
    /// tells which part it was taken from. Members and join requests carry no guild id and are told
    /// by their count.
    /// </summary>
    private static GuildResponse Answer() => new()
    {
        GuildRankingDataList = [Guild(1)],
        SelfGuildData = Guild(2),
        GuildMemeberDataList = [new GuildMemberData { UserId = 5 }],
        CanJoinGuildDataList = [Guild(3)],
        JoinRequestUserDataList = [new JoinRequestUserData()],
        SelfJoinRequestGuildDataList = [Guild(4)],
        TargetGuildData = Guild(6),
        FesEventGuildRankingList = [Guild(7)],
    };

    /// <summary>What the guild model holds, by the guild ids of its parts (0 for none, -1 for an empty list).</summary>
    private static (int Target, int Self, int Members, int Ranking, int Join, int Requests, int SelfJoin, int Fes) Held(GuildModel guild) =>
        (guild.TargetGuildData?.GuildId ?? 0, guild.SelfGuildData?.GuildId ?? 0, guild.GuildMemeberDataList.Length, guild.GuildRankingDataList.FirstOrDefault()?.GuildId ?? -1,
            guild.JoinGuildDataList?.FirstOrDefault()?.GuildId ?? -1, guild.JoinRequestUserDataList.Length, guild.SelfJoinGuildDataList?.FirstOrDefault()?.GuildId ?? -1,
            guild.FesEventRankingDataList.FirstOrDefault()?.GuildId ?? -1);

    /// <summary>
    /// Create, Leave, Disband and JoinRequest put the own guild (2) in the viewed guild's place
    /// too, and only these rows change the guild id. JoinRequest also takes the members. The last
    /// row combines two flags and takes nothing, so a request is matched as a whole value and not
    /// bit by bit.
    /// </summary>
    public static TheoryData<GuildRequest.RequestFlg, int, int, int, int, int, int, int, int, int> Requests => new()
    {
        // request; viewed guild, own guild, members, ranking, joinable, join requests, own applications, festival ranking; guild id after
        { Users, 6, 0, 1, -1, -1, 0, -1, -1, 0 },
        { GuildDetail, 6, 0, 1, -1, -1, 0, -1, -1, 0 },
        { Ranking, 0, 0, 0, 1, -1, 0, -1, -1, 0 },
        { Create, 2, 2, 0, -1, -1, 0, -1, -1, 2 },
        { Leave, 2, 2, 0, -1, -1, 0, -1, -1, 2 },
        { Disband, 2, 2, 0, -1, -1, 0, -1, -1, 2 },
        { GetJoinList, 0, 0, 0, -1, 3, 0, -1, -1, 0 },
        { SearchGuild, 0, 0, 0, -1, 3, 0, -1, -1, 0 },
        { JoinRequest, 2, 2, 1, -1, -1, 0, -1, -1, 2 },
        { GetWaitApproveList, 0, 0, 0, -1, -1, 1, -1, -1, 0 },
        { ApproveJoin, 0, 0, 0, -1, -1, 1, -1, -1, 0 },
        { DenyJoinRequest, 0, 0, 0, -1, -1, 1, -1, -1, 0 },
        { GetSelfJoinRequest, 0, 0, 0, -1, -1, 0, 4, -1, 0 },
        { GuildRequest.RequestFlg.FesEventRanking, 0, 0, 0, -1, -1, 0, -1, 7, 0 },
        { UpdateGuildStatus, 0, 0, 0, -1, -1, 0, -1, -1, 0 },
        { Expulsion, 0, 0, 0, -1, -1, 0, -1, -1, 0 },
        { ChangeMemberStatus, 0, 0, 0, -1, -1, 0, -1, -1, 0 },
        { CancelJoinRequest, 0, 0, 0, -1, -1, 0, -1, -1, 0 },
        { Users | Ranking, 0, 0, 0, -1, -1, 0, -1, -1, 0 },
    };

    [Theory]
    [MemberData(nameof(Requests))]
    public void Each_guild_request_takes_its_own_parts_of_the_answer(GuildRequest.RequestFlg request, int target, int self, int members, int ranking,
        int join, int requests, int selfJoin, int fes, int guildId)
    {
        var guild = _scope.Store.Guild;

        guild.UpdateData(request, Answer());

        Assert.Equal((target, self, members, ranking, join, requests, selfJoin, fes), Held(guild));
        // The test never sets this id itself; the guild model's update is what carries it over to
        // the status.
        Assert.Equal(guildId, _scope.Store.Status.GuildId);
    }

    /// <summary>
    /// Leave behaves differently here than in the table above: there the answer brings an own
    /// guild, which is kept, and here its absence means that the player has none.
    /// </summary>
    [Fact]
    public void Leaving_without_an_own_guild_part_clears_both_guilds_and_the_guild_id_which_empties_the_guild_chat()
    {
        var store = _scope.Store;
        store.Guild.UpdateData(Create, Answer());
        // The line is added after the guild is created, so only the leaving can account for the
        // empty channel below.
        var chat = GuildChat.WithALine();

        store.Guild.UpdateData(Leave, new GuildResponse());

        Assert.Equal((0, 0, 0, false), (Held(store.Guild).Target, Held(store.Guild).Self, store.Status.GuildId, store.Guild.IsJoined));
        Assert.Empty(chat.Lines);
        // Without a guild both icon ids fall back to 1, not 0, while the member count does fall to
        // 0.
        Assert.Equal((1, 1, 0), (store.Guild.SelfGuildIconId, store.Guild.TargetGuildIconId, store.Guild.SelfMemberNum));
    }

    /// <summary>
    /// The viewed guild has the own guild's id, 2, so the same object becomes the own guild and its
    /// 9 members replace the 3 from before. In the table above, viewing guild 6 leaves the own
    /// guild alone. The join answer has two members but no own guild, so its member list is ignored
    /// as well.
    /// </summary>
    [Fact]
    public void Viewing_the_own_guild_also_refreshes_it_and_a_join_without_an_own_guild_part_changes_nothing()
    {
        var store = _scope.Store;
        store.Guild.UpdateData(Create, Answer());
        var viewed = Guild(2);
        viewed.MemberNum = 9;

        store.Guild.UpdateData(Users, new GuildResponse { TargetGuildData = viewed });
        store.Guild.UpdateData(JoinRequest, new GuildResponse { GuildMemeberDataList = [new GuildMemberData(), new GuildMemberData()] });

        Assert.Same(viewed, store.Guild.SelfGuildData);
        Assert.Equal(9, store.Guild.SelfMemberNum);
        Assert.Empty(store.Guild.GuildMemeberDataList);
    }

    [Fact]
    public void Notices_keep_a_part_the_answer_lacks_and_only_unsent_local_reads_are_sent()
    {
        var notices = new InformationListModel();
        notices.UpdateData(new InformationResponse
        {
            InformationList = [new ProtoInformationData { InformationId = 1 }, new ProtoInformationData { InformationId = 2, IsRead = true }, new ProtoInformationData { InformationId = 3 }],
            ForcePopupInformationIds = [3],
        });
        // An empty answer must clear neither the notices nor the forced pop-up ids, which the two
        // checks below depend on.
        notices.UpdateData(new InformationResponse());

        Assert.False(notices.IsReadFlgAll());
        Assert.True(notices.HasAnyForcePopUp());
        foreach (var notice in notices.List) notice.SetReadFlg();
        // Notice 2 came from the server already read, so marking all three leaves only 1 and 3 to
        // report. Saving that list counts them as sent, and they are not offered again.
        Assert.Equal([1, 3], notices.GetReadIdListForSendServer());
        notices.SaveReadIdListForSendServer();
        Assert.Empty(notices.GetReadIdListForSendServer());
        // With no notices there is nothing unread, so an empty model answers true.
        Assert.True(new InformationListModel().IsReadFlgAll());
    }

    /// <summary>
    /// An empty prize list and a null answer are both skipped, and the model still holds the very
    /// object it was first given.
    /// </summary>
    [Fact]
    public void A_login_bonus_received_without_prizes_leaves_the_one_held()
    {
        var bonus = new LoginBonusModel();
        var received = new ProtoPrizeCategoryReceiveData { PrizeCategoryList = [new ProtoPrizeCategoryData { Category = 5 }] };
        bonus.UpdateReceiveDataList(received);

        bonus.UpdateReceiveDataList(new ProtoPrizeCategoryReceiveData { PrizeCategoryList = [] });
        bonus.UpdateReceiveDataList(null);

        Assert.Same(received, bonus.ReceiveDataList);
    }

    /// <summary>
    /// Type 2 picks reasons 1 and 3 and passes over reason 2. The empty second answer does not
    /// clear the list.
    /// </summary>
    [Fact]
    public void Report_reasons_are_listed_by_report_type_in_answer_order()
    {
        var reasons = new ReportFraudReasonListModel();
        reasons.UpdateData(new ReportFraudResponse
        {
            ReasonList = [new ProtoReportFraudReason { ReasonId = 1, ReportType = 2 }, new ProtoReportFraudReason { ReasonId = 2, ReportType = 1 }, new ProtoReportFraudReason { ReasonId = 3, ReportType = 2 }],
        });
        reasons.UpdateData(new ReportFraudResponse());

        Assert.Equal([1, 3], reasons.GetList(2).Select(r => r.ReasonId));
    }
}

/*
 * Builds requests through CapturingWorker.Build and checks what a request group or its parameter
 * adds, changes or remembers beyond the fields the caller set. The finished request is mostly
 * compared as JSON with a fully written record, so a part that should be absent is checked along
 * with the parts that should be there. ApiGroupScope supplies the player data in Store, which some
 * groups and parameters read while a request is prepared, and gathers logged lines in Errors.
 * Store values therefore have to be set before the parameter helper or the build that reads them.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Client.Tests.ApiGroups;

/// <summary>The groups that do more than copy fields: the home and login batches, the streaming flags, the report and profile helpers, the chat channel.</summary>
public sealed class GroupBehaviourTests : IDisposable
{
    private readonly ApiGroupScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Each call is a complete build with an empty parameter and must yield exactly one request.
    /// Since building uses up the short mode flag, calling this twice is not the same as reading
    /// one result twice.
    /// </summary>
    private HomeRequest Home() => (HomeRequest)Assert.Single(CapturingWorker.Build(HomeRequestGroup.Request, new HomeRequestGroup.Parameter()));

    [Fact]
    public void TheHomeBatchAsksFifteenPartsMarksTheHomeMissionsAndShortModeLastsOneBatch()
    {
        var missions = _scope.Store.MissionInfoList;
        _scope.Store.IsHomeApiShortMode = true;

        // The order matters: the first build finds the flag set and clears it, the second runs
        // without it. Nothing in between resets the flag by hand.
        var shortBatch = Home();
        var nextBatch = Home();

        // Short mode still sends the holdings and team records but with RequestBf 0, where the
        // next batch asks 15 and 8.
        Assert.Equal((0, 0), (shortBatch.UserNftListReq!.RequestBf, shortBatch.TeamReq!.RequestBf));
        Assert.False(_scope.Store.IsHomeApiShortMode);
        Assert.Equal((15, 8), (nextBatch.UserNftListReq!.RequestBf, nextBatch.TeamReq!.RequestBf));
        Assert.True(missions.IsHomeMissionUpdate && missions.IsSeasonMissionUpdate && missions.IsBeginnerMissionUpdate);
        var expected = new HomeRequest
        {
            UserNftListReq = new UserNftListRequest { RequestBf = 15 },
            TeamReq = new TeamRequest { RequestBf = 8 },
            TreasureChestReq = new TreasureChestRequest { RequestBf = 67 },
            ItemReq = new ItemRequest { RequestBf = 7 },
            ArenaReq = new ArenaRequest { RequestBf = 1 },
            InformationReq = new InformationRequest { RequestBf = 5 },
            PrizeRecieveReq = new PrizeRecieveRequest { RequestBf = 4, ReceiveType = 1 },
            TokenPoolReq = new TokenPoolRequest(),
            UserStatusReq = new UserStatusRequest { RequestBf = 1 },
            BattlePassReq = new BattlePassRequest { RequestBf = 1 },
            ChampionshipReq = new ChampionshipRequest { RequestBf = 10 },
            AdTreasureChestReq = new AdTreasureChestRequest { RequestBf = 1 },
            ChampionshipTeamReq = new ChampionshipTeamRequest { RequestBf = 8 },
            GCoinPoolReq = new GCoinPoolRequest(),
            QuestBattleHomeReq = new QuestBattleHomeRequest { RequestBf = 1 },
        };
        // The home batch's own records: no auto-open chest, no notice read list, no battle pass receipt, no banner or tag battle part.
        Assert.Equal(Wire.Json(expected), Wire.Json(nextBatch));
    }

    [Fact]
    public void AHomeBatchWithoutParameterTouchesNeitherTheShortModeNorTheMissionMarks()
    {
        _scope.Store.IsHomeApiShortMode = true;

        // A null parameter yields no request and one logged line. The early exit comes before the
        // flags are touched, so a pending short mode stays in place for the next batch with a
        // parameter.
        Assert.Empty(CapturingWorker.Build(HomeRequestGroup.Request, null));

        Assert.True(_scope.Store.IsHomeApiShortMode);
        Assert.False(_scope.Store.MissionInfoList.IsHomeMissionUpdate);
        Assert.Equal(["HomeRequestGroup parameter is null"], _scope.Errors);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheLoginBatchAlwaysAsksTheTutorialStateAndTheWholeAssetList(int flags)
    {
        // The caller's flags go unchanged into the outer RequestBf. The nested tutorial request
        // asks with 1 in both cases, so flags of 0 do not switch it off.
        var sent = CapturingWorker.Build(LoginRequestGroup.Request, new LoginRequestGroup.Parameter { RequestBf = flags, DeviceId = "a1b2c3d4" });

        var expected = new LoginRequest
        {
            DeviceId = "a1b2c3d4",
            RequestBf = flags,
            SystemConfReq = new SystemConfRequest(),
            AssetReq = new AssetRequest { RootHashId = "", OnlyUrlSuffix = false },
            TutorialReq = new TutorialRequest { RequestBf = 1 },
        };
        Assert.Equal(Wire.Json(expected), Wire.Json(Assert.Single(sent)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAssetRequestAsksTheSuffixOnlyWhenTold(bool refresh)
    {
        var sent = (AssetRequest)Assert.Single(CapturingWorker.Build(AssetRequestGroup.Request, new AssetRequestGroup.Parameter { RefreshSuffix = refresh }));

        Assert.Equal(("", refresh), (sent.RootHashId, sent.OnlyUrlSuffix));
    }

    [Fact]
    public void TheStreamingGroupKnowsWhetherItsLatestCallWasACommentPoll()
    {
        // One group instance serves all three builds, because the latest RequestBf is remembered
        // on the group between calls.
        var group = (StreamingRequestGroup)StreamingRequestGroup.Request;

        CapturingWorker.Build(group, new StreamingRequestGroup.Parameter { RequestBf = 16 });
        Assert.True(group.IsLatestRequestPolling);
        // A null parameter does not overwrite the remembered value: after 16 comes null, and the
        // group still reports 16 and polling. The 8 that follows replaces it and ends the polling
        // state.
        CapturingWorker.Build(group, null);
        Assert.Equal((16, true), (group.LatestRequestBf, group.IsLatestRequestPolling));
        CapturingWorker.Build(group, new StreamingRequestGroup.Parameter { RequestBf = 8 });
        Assert.False(group.IsLatestRequestPolling);
    }

    [Theory]
    [InlineData(3, 201, "バトル自動通報")]
    [InlineData(1, -1, "")]
    [InlineData(2, -1, "")]
    public void AReportTakesItsReasonAndTextFromItsType(int type, int reason, string text)
    {
        // ReportType has to be set before the two helpers run, since both derive their value from
        // it: type 3 gives reason 201 and the fixed text, types 1 and 2 give -1 and an empty text.
        var param = new ReportFraudRequestGroup.Parameter { ReportType = type };

        param.SetReasonIdFromReportType();
        param.SetFreeEntryFieldFromReportType();

        Assert.Equal((type == 3, reason, text), (param.IsReportTypeAuto, param.ReportReason, param.FreeEntryField));
    }

    [Fact]
    public void ANameChangeCarriesTheCurrentCosmeticsAlong()
    {
        _scope.Store.Status.UpdateData(new ProtoUserStatus
        {
            Name = "Old", ProfileBgId = 3, ProfileQuorinFrameId = 4, ProfileQuorinFrameBgId = 5, ProfileBannerId = 6, ProfileBadgeId = [7, 8],
        });
        var param = new UserStatusRequestGroup.Parameter { RequestBf = 2, Name = "New" };

        // Copies the cosmetics from the held status into the parameter, so the status must be
        // filled first. The name is left alone: "New" is sent although the status holds "Old".
        param.SetCurrentProfile();
        var sent = Assert.Single(CapturingWorker.Build(UserStatusRequestGroup.Request, param));

        var expected = new UserStatusRequest { RequestBf = 2, Name = "New", ProfileBgId = 3, ProfileQuorinFrameId = 4, ProfileQuorinFrameBgId = 5, ProfileBannerId = 6, ProfileBadgeId = [7, 8] };
        Assert.Equal(Wire.Json(expected), Wire.Json(sent));
        // The parameter holds the store's own badge list, not a copy, so changing that list in
        // place through the parameter would change the player data too.
        Assert.Same(_scope.Store.Status.ProfileBadgeId, param.ProfileBadgeIds);
    }

    [Fact]
    public void ANewChatParameterTakesTheChannelTheChatShows()
    {
        // This has to run before the chat switches to the guild channel, as the starting channel
        // gives 1. The parameter created afterwards names no channel, yet 2 is sent.
        Assert.Equal(1, new ChatLogRequestGroup.Parameter().ChannelType);
        GameChatManager.Ins.CurrentChannelType = GameChatManager.ChannelType.Guild;

        var sent = (ChatLogRequest)Assert.Single(CapturingWorker.Build(ChatLogRequestGroup.Request, new ChatLogRequestGroup.Parameter { RequestBf = 1, ChatMessage = "hi", LatestChatLogId = 40 }));

        Assert.Equal(Wire.Json(new ChatLogRequest { RequestBf = 1, ChatMessage = "hi", LatestChatLogId = 40, ChannelType = 2 }), Wire.Json(sent));
    }

    [Fact]
    public void ATeamIsSavedWithItsMembersInOrderAndItsTypeAsASixteenBitValue()
    {
        // Units 5 and 6 are held before the team that names them is loaded, because team members
        // are matched against the held units.
        _scope.Store.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = 5 }, new ProtoUserNftUnitData { NftUnitId = 6 }]);
        _scope.Store.OutTeamList.UpdateData([new ProtoUserTeamData
        {
            TeamId = 2, Type = 1, TeamName = "Two",
            TeamMemberList = [new() { UserNftUnitId = 6, Position = 4 }, new() { UserNftUnitId = 5, Position = 1, UserNftWeaponId = 0 }],
        }]);
        var team = _scope.Store.OutTeamList.GetTeam(2)!;

        var sent = Assert.Single(CapturingWorker.Build(TeamRequestGroup.Request, new TeamRequestGroup.Parameter { RequestBf = 10, OutGameTeamModel = team }));

        var expected = new TeamRequest
        {
            RequestBf = 10, TeamId = 2, TeamType = 1, TeamName = "Two",
            TeamMember = [.. team.GetTeamListServerDataForSend()],
        };
        Assert.Equal(Wire.Json(expected), Wire.Json(sent));
        // The expected record takes its members from the same model method, so the order is
        // checked here on its own. The ids follow the received list, 6 then 5, not the positions 4
        // and 1, and a further entry with unit id 0 comes after the two members.
        Assert.Equal([6L, 5L, 0L], ((TeamRequest)sent).TeamMember!.Select(m => m!.UserNftUnitId));
    }

    /// <summary>
    /// A save with RequestBf 10 needs its team model. Without one the build throws to the caller,
    /// unlike the home batch, which logs a null parameter and sends nothing.
    /// </summary>
    [Fact]
    public void ATeamSaveWithoutItsTeamIsACallerErrorThatStopsTheBatch() =>
        Assert.Throws<InvalidOperationException>(() => CapturingWorker.Build(TeamRequestGroup.Request, new TeamRequestGroup.Parameter { RequestBf = 10 }));
}

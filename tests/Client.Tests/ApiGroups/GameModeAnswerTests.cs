/*
 * Applies championship, battle pass, fighting road and festival answers through ApiGroupScope and
 * reads the result from the manager singletons and the scope's store. Several answers mean
 * different things depending on the flags or deck type of the request in the batch, on a flag set
 * on the manager, or on being nested in a home answer, so tests vary one of these and keep the
 * rest. The last test goes the other way and checks the requests that are built from a team.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;

namespace Quorin.Client.Tests.ApiGroups;

/// <summary>The championship, battle pass, fighting road and festival answers on their managers, alone and inside the home answer.</summary>
public sealed class GameModeAnswerTests : IDisposable
{
    private readonly ApiGroupScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private static ChampionshipManager Championships => ChampionshipManager.Ins;

    private static ProtoChampionshipData Championship(int id, int priority) => new() { ChampionshipId = id, Priority = priority };

    /// <summary>
    /// Writes the held list in its own order as id:priority, so one string shows additions,
    /// removals, changes and order.
    /// </summary>
    private static string Listed() => string.Join(",", Championships.DataList.Select(c => $"{c.ChampionshipId}:{c.Priority}"));

    /// <summary>
    /// Held are 4:1 and 5:2, and the answer brings 5:9 and 6:3. Flags 1, 16 and 0 only refresh what
    /// is held: 5 takes priority 9, 4 stays and 6 is not added. Flags 2 and 4 take the answer's
    /// list as it is, so 4 is gone.
    /// </summary>
    [Theory]
    [InlineData(1, "4:1,5:9")]
    [InlineData(16, "4:1,5:9")]
    [InlineData(0, "4:1,5:9")]
    [InlineData(2, "5:9,6:3")]
    [InlineData(4, "5:9,6:3")]
    public void AHomeOrResetRequestRefreshesTheHeldChampionshipsAndAnyOtherReplacesTheList(int flags, string listed)
    {
        Championships.UpdateDataList([Championship(4, 1), Championship(5, 2)]);

        // The championship request comes second on purpose: it is found behind the item request,
        // where a festival request would not be.
        _scope.Apply(ApiGroupScope.Batch(new ItemRequest(), new ChampionshipRequest { RequestBf = flags }), new ChampionshipResponse { ChampionshipList = [Championship(5, 9), Championship(6, 3)] });

        Assert.Equal(listed, Listed());
    }

    [Fact]
    public void AChampionshipAnswerKeepsItsRankingAndResultAndAResetReplacesTheTokenLists()
    {
        _scope.Store.FungibleTokenList.UpdateData([new ProtoUserTokenData { TokenId = 1, Num = 5m }]);
        _scope.Store.FungibleTokenDetailList.UpdateData([new ProtoUserTokenDetail { TokenId = 1 }]);

        _scope.Apply(new ChampionshipResponse
        {
            Ranking = new ProtoChampionshipRanking { MyRanking = new ProtoChampionshipRankingDetail() },
            Result = new ProtoChampionshipResult { ChampionshipId = 8 },
            Reset = new ProtoChampionshipReset { UserTokenList = [new ProtoUserTokenData { TokenId = 1, Num = 2m }] },
        });

        Assert.True(Championships.Ranking.HasMyRanking);
        Assert.Equal(8, Championships.Result.ChampionshipId);
        Assert.Equal([2m], _scope.Store.FungibleTokenList.List.Select(t => t.Num));
        Assert.Empty(_scope.Store.FungibleTokenDetailList.List);
    }

    [Fact]
    public void ChampionshipTeamsGoToTheListOfTheRequestedDeckTypeAndTheHomesToTheExtraAndLimitedLists()
    {
        ProtoChampionshipUserTeamData[] teams = [new() { TeamId = 2, TeamName = "Extra two", ChampionshipDeckType = 1 }, new() { TeamId = 102, TeamName = "Limited two", ChampionshipDeckType = 3 }];

        // Both teams are in the answer, but the request names deck type 3, so only the limited
        // list may change.
        _scope.Apply(ApiGroupScope.Batch(new ChampionshipTeamRequest { RequestBf = 2, ChampionshipDeckType = 3 }), new ChampionshipTeamResponse { TeamList = teams });
        Assert.Equal("Limited two", Championships.GetTeamListModel(ChampionshipDeckType.Limited).GetTeam(102)!.TeamName);
        // The extra list already has a team 2 before any answer fills it, which is why its name is
        // compared instead of expecting null.
        Assert.NotEqual("Extra two", Championships.GetTeamListModel(ChampionshipDeckType.Extra).GetTeam(2)!.TeamName);

        // A home request names no deck type. The teams are shared out by their own type, 1 to the
        // extra list and 3 to the limited one.
        _scope.Apply(ApiGroupScope.Batch(new HomeRequest()), new HomeResponse { ChampionshipTeamRes = new ChampionshipTeamResponse { TeamList = teams } });
        Assert.Equal("Extra two", Championships.GetTeamListModel(ChampionshipDeckType.Extra).GetTeam(2)!.TeamName);
        Assert.Equal("Limited two", Championships.GetTeamListModel(ChampionshipDeckType.Limited).GetTeam(102)!.TeamName);

        // A team answer without a list leaves the earlier teams as they are.
        _scope.Apply(ApiGroupScope.Batch(new HomeRequest()), new HomeResponse { ChampionshipTeamRes = new ChampionshipTeamResponse() });
        Assert.Equal("Extra two", Championships.GetTeamListModel(ChampionshipDeckType.Extra).GetTeam(2)!.TeamName);
    }

    /// <summary>
    /// The request has flag 8 and no deck type set. The exception must come out of Apply and not be
    /// swallowed on the way.
    /// </summary>
    [Fact]
    public void AChampionshipTeamAnswerToTheWholeDeckTypeIsRefusedAsTheCallersMistake() =>
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            _scope.Apply(ApiGroupScope.Batch(new ChampionshipTeamRequest { RequestBf = 8 }), new ChampionshipTeamResponse { TeamList = [] }));

    [Fact]
    public void UnitsConsumedAlsoLeaveTheLimitedChampionshipTeams()
    {
        _scope.Store.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = 10 }, new ProtoUserNftUnitData { NftUnitId = 11 }, new ProtoUserNftUnitData { NftUnitId = 12 }]);
        Championships.GetTeamListModel(ChampionshipDeckType.Limited).UpdateData(
            [new ProtoChampionshipUserTeamData { TeamId = 101, ChampionshipDeckType = 3, TeamMemberList = [new() { UserNftUnitId = 10 }, new() { UserNftUnitId = 11 }, new() { UserNftUnitId = 12 }] }]);

        // Using up units 10 and 12 leaves only 11, which was sent as the second member and is
        // expected with member id 0.
        _scope.Apply(new UpdateUnitResponse { UseNftIds = [10, 12] });

        var team = Championships.GetTeamListModel(ChampionshipDeckType.Limited).GetTeam(101)!;
        Assert.Equal(["0:11"], team.UserTeamMemberList.Select(m => $"{m.MemberId}:{m.NftUnitId}"));
    }

    [Fact]
    public void ALevelPurchaseChangesOnlyItsSeasonAndAReceiptAlsoTheHoldingsItCarries()
    {
        var pass = BattlePassManager.Ins;
        _scope.Apply(new BattlePassResponse { BattlePassList = [new ProtoBattlePassData { SeasonId = 1 }, new ProtoBattlePassData { SeasonId = 2 }] });

        // Only season 2 is in the result, so its level goes from 0 to 7 while season 1 stays at 0.
        _scope.Apply(new BattlePassResponse { PurchaseLevelResult = new ProtoBattlePassPurchaseLevelResult { BattlePass = new ProtoBattlePassData { SeasonId = 2, BpData = new ProtoBattlePassBpData { PassLevel = 7 } } } });
        Assert.Equal([(1L, 0), (2L, 7)], new long[] { 1, 2 }.Select(id => (id, pass.GetBattlePassSeasonModel(id)!.OriginalPassLevel)));

        // A receipt carries more than the season: unit 44 and two of item 40 go to the store, and
        // the prize stays with the battle pass manager for display or lookup.
        _scope.Apply(new BattlePassResponse
        {
            ReceiveResult = new ProtoBattlePassReceiveResult
            {
                BattlePass = new ProtoBattlePassData { SeasonId = 1, BpData = new ProtoBattlePassBpData { PassLevel = 3 } },
                UserNft = new UserNftResponse { UnitList = [new ProtoUserNftUnitData { NftUnitId = 44 }] },
                UserItemList = [new ProtoUserItemData { ItemId = 40, Num = 2 }],
                ReceivePrizeList = [new ProtoBattlePassPrizeData { PassLevel = 3 }],
            },
        });
        Assert.Equal(3, pass.GetBattlePassSeasonModel(1)!.OriginalPassLevel);
        Assert.Equal([44L], _scope.Store.UnitList.List.Select(u => u.NftUnitId));
        Assert.Equal(2, _scope.Store.GetItemNum(40));
        Assert.Single(pass.GetReceivePrizeRewardList());
    }

    [Fact]
    public void AHomeAnswerWithoutItsBattlePassKeepsTheSeasonsAndAStoreReceiptUpdatesItsSeason()
    {
        var pass = BattlePassManager.Ins;
        _scope.Apply(new BattlePassResponse { BattlePassList = [new ProtoBattlePassData { SeasonId = 1 }] });

        // The empty home answer comes between the two others, so the one look at season 1 covers
        // both that it was kept and that the receipt marked it as paid.
        _scope.Apply(ApiGroupScope.Batch(new HomeRequest()), new HomeResponse());
        _scope.Apply(new StorePurchaseResponse { BattlePass = new ProtoBattlePassData { SeasonId = 1, IsPaidPass = true } });

        Assert.True(pass.GetBattlePassSeasonModel(1)!.IsPurchasedPass);
    }

    [Fact]
    public void AFightingRoadAnswerAfterARecoveryRefreshesOnlyTheChallenges()
    {
        var road = FightingRoadManager.Ins;
        _scope.Apply(new FightingRoadResponse { NowStageId = 3, RemainChallengeCount = 0 });
        // The flag has to be set before the answer arrives. The answer then changes the remaining
        // challenges from 0 to 5, leaves the stage at 3 instead of 9 and resets the flag, so the
        // next answer is no longer treated as a recovery.
        road.IsRecoverRequest = true;

        _scope.Apply(new FightingRoadResponse { NowStageId = 9, RemainChallengeCount = 5 });

        Assert.Equal((3, 5, false), (road.Response!.NowStageId, road.Response.RemainChallengeCount, road.IsRecoverRequest));
    }

    /// <summary>
    /// Flag 3 joins the bits of top and join and yet keeps nothing, so the flags are compared as a
    /// whole value.
    /// </summary>
    [Theory]
    [InlineData(1, "top")]
    [InlineData(2, "join")]
    [InlineData(4, "ranking")]
    [InlineData(3, "")]
    public void AFestivalAnswerKeepsWhatTheFirstRequestAsked(int flags, string kept)
    {
        var festival = FesEventManager.Ins;
        var answer = new FesEventResponse { FesEventTop = new ProtoGetFesEventTop(), JoinFesEventFaction = new ProtoJoinFesEventFaction(), FesEventRanking = new ProtoGetFesEventRanking() };

        _scope.Apply(ApiGroupScope.Batch(new ItemRequest(), new FesEventRequest { RequestBf = flags }), answer);
        // The chain is null only if all three parts are null, which proves that a festival request
        // in second place keeps nothing.
        Assert.Null(festival.FesEventTop ?? (object?)festival.JoinFesEventFaction ?? festival.FesEventRanking);
        _scope.Apply(ApiGroupScope.Batch(new FesEventRequest { RequestBf = flags }), answer);

        Assert.Equal(kept, festival.FesEventTop is not null ? "top" : festival.JoinFesEventFaction is not null ? "join" : festival.FesEventRanking is not null ? "ranking" : "");
    }

    [Fact]
    public void AChampionshipTeamSaveSendsTheTeamsMembersAndWithoutATeamTheParametersTypes()
    {
        _scope.Store.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = 10 }]);
        var team = new ChampionshipTeamModel(new ProtoChampionshipUserTeamData { TeamId = 101, Type = 1, TeamName = "L", ChampionshipDeckType = 3, TeamMemberList = [new() { UserNftUnitId = 10, Position = 2 }] });

        // The parameter says deck type 1 but the team says 3, and the request must carry the
        // team's value.
        var saved = Assert.Single(CapturingWorker.Build(ChampionshipTeamRequestGroup.Request, new ChampionshipTeamRequestGroup.Parameter { RequestBf = 2, TeamModel = team, DeckType = 1 }));
        // Without a team both types come from the parameter, and the name is sent as an empty
        // string.
        var asked = Assert.Single(CapturingWorker.Build(ChampionshipTeamRequestGroup.Request, new ChampionshipTeamRequestGroup.Parameter { RequestBf = 8, TeamType = 1, DeckType = 1 }));

        var expected = new ChampionshipTeamRequest
        {
            RequestBf = 2, TeamId = 101, TeamType = 1, TeamName = "L", ChampionshipDeckType = 3,
            TeamMember = [.. team.GetTeamListServerDataForSend()], UserTeamMember = [.. team.GetUserTeamListServerDataForSend()],
        };
        Assert.Equal(Wire.Json(expected), Wire.Json(saved));
        Assert.Equal(Wire.Json(new ChampionshipTeamRequest { RequestBf = 8, TeamType = 1, TeamName = "", ChampionshipDeckType = 1 }), Wire.Json(asked));
    }
}

/*
 * Passes battle report answers to OfflineBattleResponseHandler and checks the result that arrives
 * at the battle manager's callback. The constructor prepares what the handler reads: the stored
 * user id and a battle with two players, of whom 4242 is the user and 777 the opponent. Work on
 * the manager runs inside the scope's Do. An answer with end data produces one result with the
 * user first; one without it updates only the room name and the free gacha flag.
 */
using Quorin.Client.Tests.Battle;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.ApiGroups;

/// <summary>The answer to an on-device battle's report turned into the battle result the battle screens receive.</summary>
public sealed class OfflineBattleAnswerTests : IDisposable
{
    private readonly BattleConnectionScope _scope = new();
    /// <summary>
    /// Filled by the manager's result callback, so its length tells how many results were raised.
    /// </summary>
    private readonly List<BattleResultResponce> _results = [];

    public OfflineBattleAnswerTests()
    {
        // Has to equal the UserId of one of the players added below, since that is how the user's
        // own side is told from the opponent's.
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, 4242, immediate: true);
        _scope.Do(() =>
        {
            var manager = _scope.Manager;
            manager.OnBattleResultCallBack = _results.Add;
            manager.BattleLogic = new BattleLogic(
                BattleLogic.CreateMode.ClientView, BattleType.Arena, BattleSubType.None, 0, false, 0, null, new BattleMasterManager(),
                new BattleLogicLogger(), false, null, "room", 0, 0, false, 1);
            manager.BattleLogic.PlayerDatas.Add(new BattleLogic.PlayerData { Team = eTeam.Player, Profile = new UserProfile { UserId = 4242 } });
            manager.BattleLogic.PlayerDatas.Add(new BattleLogic.PlayerData { Team = eTeam.Enemy, Profile = new UserProfile { UserId = 777 } });
        });
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The answer is encoded and decoded before it is parsed, so the handler gets it as it would
    /// arrive, including how null and empty lists come through. The batch is empty: this handler
    /// needs no request to work from.
    /// </summary>
    private void Apply(OfflineBattleResponse answer) => _scope.Do(() =>
        ((IApiHandler)new OfflineBattleResponseHandler()).Parse(ApiGroupScope.Decode(ApiGroupScope.Encode(answer)).ResList![0]!, ApiGroupScope.Batch()));

    /// <summary>
    /// The smallest answer that still yields a result. The lists and optional records stay null,
    /// which shows what the handler fills in for them.
    /// </summary>
    private static OfflineBattleResponse End(int result) => new() { EndData = new ProtoOfflineBattleEndData { Result = result } };

    /// <summary>
    /// The opponent gets Lose only when the user wins; for a loss and for both kinds of draw it
    /// gets Win. The user's season totals rise by one for a win or a loss, and a draw counts as
    /// neither.
    /// </summary>
    [Theory]
    [InlineData(eBattleUserResult.Win, 1, 0, eBattleUserResult.Lose)]
    [InlineData(eBattleUserResult.Lose, 0, 1, eBattleUserResult.Win)]
    [InlineData(eBattleUserResult.Draw, 0, 0, eBattleUserResult.Win)]
    [InlineData(eBattleUserResult.DrawPenalty, 0, 0, eBattleUserResult.Win)]
    public void ThePlayerComesFirstAndTheOpponentGetsTheOtherSideOfTheResult(eBattleUserResult result, int wins, int losses, eBattleUserResult opponent)
    {
        Apply(End((int)result));

        var players = Assert.Single(_results).PlayerResults!;
        Assert.Equal(2, players.Length);
        Assert.Equal((4242L, result, wins, losses), (players[0].UserId, players[0].BattleResult, players[0].SeasonOpponentWinTotal, players[0].SeasonOpponentLoseTotal));
        Assert.Equal((777L, opponent), (players[1].UserId, players[1].BattleResult));
        // Lists missing from the answer become empty arrays, not null, for both players, so a
        // reader can take their length without a check. The error message is likewise an empty
        // string.
        Assert.All(players, p => Assert.Equal(("", 0, 0), (p.ErrorMessage, p.DropBoxes!.Length + p.ObsoleteQuorinResult!.Length + p.RutileCharmResult!.Length, p.QuorinResult!.Length)));
    }

    [Theory]
    [InlineData(BattleType.FightingRoad, "road")]
    [InlineData(BattleType.QuestBattle, "quest")]
    [InlineData(BattleType.Arena, "none")]
    public void TheRoadAndQuestPrizesGoIntoTheRoadFieldsByTheBattlesType(BattleType type, string taken)
    {
        // The type is read from the manager, not from the battle logic, which the constructor
        // created as an arena battle. The answer carries both road and quest prizes, so the type
        // alone decides which set is used.
        _scope.Do(() => _scope.Manager.BattleType = type);
        var answer = End(1);
        answer.EndData!.FightingRoadPrizeResult = [new ProtoPrizeCategoryData { Category = 5, Value = 1, Num = 2, ExValue = 3 }];
        answer.EndData.FightingRoadTreasureResult = [new ProtoBattlePassTreasureData { ImageId = 10 }];
        answer.EndData.QuestBattlePrizeResult = [new ProtoPrizeCategoryData { Category = 7, Value = 2 }];
        answer.EndData.QuestBattleTreasureResult = [new ProtoBattlePassTreasureData
        {
            ImageId = 20,
            PrizeList = [new ProtoPrizeRewardData { PrizeCategory = 7, PrizeValue = 1, PrizeNum = 3, IsNew = 1, FakeRarityId = 4, GetTokenData = new ProtoUserTokenData { TokenId = 1, Type = 2, Num = 1.5m } }],
        }];

        Apply(answer);

        var own = _results.Single().PlayerResults![0];
        // The treasures are joined only when there are prizes, because the text after the colon of
        // the conditional belongs to its second branch as a whole. That is why the "none" case
        // checks the treasures separately below.
        var shown = own.FightingRoadPrizeResult is null ? "none" : string.Join(";", own.FightingRoadPrizeResult.Select(p => $"{p.Category}/{p.Value}/{p.Num}/{p.ExValue}"))
            + " " + string.Join(";", own.FightingRoadTreasureResult!.Select(t => t.ImageId + ":" + string.Join(",", (t.PrizeList ?? []).Select(p => $"{p.PrizeCategory}/{p.PrizeNum}/{p.IsNew}/{p.FakeRarityId}/{p.GetTokenData?.Num}"))));
        // In the road text nothing follows "10:" as that treasure has no prize list. In the quest
        // text "7/2/0/0" ends in zeros for the amounts left out, and "20:7/3/1/4/1.5" reads as
        // image 20, then category 7, number 3, new 1, rarity 4 and 1.5 tokens.
        var expected = taken switch
        {
            "road" => "5/1/2/3 10:",
            "quest" => "7/2/0/0 20:7/3/1/4/1.5",
            _ => "none",
        };
        Assert.Equal(expected, shown);
        if (taken == "none") Assert.Null(own.FightingRoadTreasureResult);
    }

    [Fact]
    public void TheEndDataIsCopiedFieldByFieldIntoNewRecords()
    {
        // Neighbouring fields get different numbers, such as 1 to 4 for the chest drops, so that
        // two fields swapped in the copy would be noticed.
        var answer = new OfflineBattleResponse
        {
            IsFirstLoseGachaFree = true,
            RemainDropTreasureChestNum = 1, MaxDropTreasureChestNum = 2, RemainDropTreasureChestNumEx = 3, MaxDropTreasureChestNumEx = 4,
            MissionClearDataList = [new ProtoOfflineMissionClearData { Type = 1, Message = "m", PeriodType = 2, CompleteCount = 3, MissionId = 9, TitleParam1 = "a", TitleParam2 = "b", TitleParam3 = "c" }],
            MissionProgressDataList = [],
            EndData = new ProtoOfflineBattleEndData
            {
                Result = 1, DropBoxes = [5, 6], AddRate = 12, Rate = 1200, SoulNum = 4, ObsoleteTokenPoolLimit = 2.5m,
                ObsoleteQuorinResult = [new ProtoOfflineResultQuorin { NftUnitId = 8, AddToken = 1.25m, ReduceToken = 9m, UCoinMessage = "x", TokenPoolLimit = 3m }],
                RutileCharmResult = [new ProtoOfflinePrizeData { Userid = 4242, Category = 3, Value = 7, Num = 1, ExValue = 2 }, null],
                JackpotResult = new OfflineJackpotResult { Result = 2, QuorinResults = [new ProtoOfflineResultQuorin { NftUnitId = 8, BonusAddToken = 4m }] },
                QuorinResult = [new ProtoOfflineResultQuorin2 { NftUnitId = 8, AddTokenDataList = [new ProtoOfflineAddTokenData { TokenPoolLimitId = 1, TokenPoolLimitTitleSearchKey = "k", ReduceToken = 0.5m }] },
                    new ProtoOfflineResultQuorin2 { NftUnitId = 9 }],
                FesEventData = new ProtoFesEventData { FesEventFactionId = 1, TotalAddPoint = 2, BattleAddPoint = 3, HaveBonusExtraPoint = 4, DeckBonusExtraPoint = 5 },
                BattleResultRewardList = [new ProtoOfflineBattleResultRewardData { BattleResultRewardType = 3, BattleResultRewardData = new ProtoOfflinePrizeData { Category = 5, Value = 3, Num = 100 } }],
                UnitClassTrophyList = [new ProtoOfflineBattleUnitClassTrophy { UnitClass = 2, AddClassTrophy = 15 }],
            },
        };

        Apply(answer);

        var own = _results.Single().PlayerResults![0];
        // The flag goes to two places: the shop manager and the result record checked below.
        Assert.True(ShopManager.Ins.IsFirstLoseGachaFree);
        Assert.Equal((true, 1, 2, 3, 4), (own.IsFirstLoseGachaFree, own.RemainDropTreasureChestNum, own.MaxDropTreasureChestNum, own.RemainDropTreasureChestNumEx, own.MaxDropTreasureChestNumEx));
        Assert.Equal((12, 1200, 4, 2.5m), (own.AddRate, own.Rate, own.SoulNum, own.ObsoleteTokenPoolLimit));
        // Plain numbers in the answer become records here, each number as its TreasureId.
        Assert.Equal([5, 6], own.DropBoxes!.Select(b => b.TreasureId));
        var token = Assert.Single(own.ObsoleteQuorinResult!);
        // Not every field is carried over: the 9 sent as ReduceToken arrives as 0 and the message
        // "x" as null, while AddToken and the pool limit are kept.
        Assert.Equal((8L, 1.25m, 0m, null, 3m), (token.NftUnitId, token.AddToken, token.ReduceToken, token.UCoinMessage, token.TokenPoolLimit));
        // The answer holds a charm entry and a null; the null is dropped rather than turned into
        // an empty record.
        var charm = Assert.Single(own.RutileCharmResult!);
        Assert.Equal((4242L, 3, 7, 1, 2), (charm.UserId, charm.PrizeCategoryId, charm.PrizeValue, charm.PrizeNum, charm.ExValue));
        Assert.Equal((2, 4m), (own.JackpotResult!.Result, own.JackpotResult.QuorinResults!.Single().BonusAddToken));
        // In this newer list ReduceToken is copied, unlike in the one above. The second unit was
        // sent without token data and gets an empty list.
        Assert.Equal([("k", 0.5m)], own.QuorinResult![0].AddTokenList!.Select(t => (t.TokenPoolLimitTitleSearchKey, t.ReduceToken)));
        Assert.Empty(own.QuorinResult[1].AddTokenList!);
        Assert.Equal((1, 2, 3, 4, 5), (own.FesEventData!.FesEventFactionId, own.FesEventData.TotalAddPoint, own.FesEventData.BattleAddPoint, own.FesEventData.HaveBonusExtraPoint, own.FesEventData.DeckBonusExtraPoint));
        Assert.Equal((3, 5, 100), (own.BattleResultRewardList![0].BattleResultRewardType, own.BattleResultRewardList[0].BattleResultRewardData!.PrizeCategoryId, own.BattleResultRewardList[0].BattleResultRewardData!.PrizeNum));
        Assert.Equal((2, 15), (own.UnitClassTrophyList![0].UnitClass, own.UnitClassTrophyList[0].AddClassTrophy));
        var clear = Assert.Single(own.MissionClearDataList!);
        // The mission id 9 is not passed on and stays 0; the other fields match what was sent.
        Assert.Equal((1, "m", 2, 3, 0, "a", "b", "c"), (clear.Type, clear.Message, clear.PeriodType, clear.CompleteCount, clear.MissionId, clear.TitleParam1, clear.TitleParam2, clear.TitleParam3));
        // An empty progress list ends up as null, whereas the prize and drop lists become empty
        // arrays. Code that reads the mission lists has to allow for null.
        Assert.Null(own.MissionProgressDataList);
        // These fields get nothing from the answer and keep their default values.
        Assert.Equal((0L, 0L, 0L, null), (own.MyRank, own.MyScore, own.NextRankUpScore, own.BattleId));
    }

    [Fact]
    public void AnAnswerWithoutEndDataKeepsItsRoomAndFlagAndBuildsNoResult()
    {
        Apply(new OfflineBattleResponse { RoomId = "r-9", IsFirstLoseGachaFree = true });
        Assert.Equal("r-9", _scope.Manager.CurrentRoomName);
        // An empty room name does not replace the one held, but the flag is written each time, so
        // false overrides the earlier true. Neither answer has end data, hence no result from
        // either call.
        Apply(new OfflineBattleResponse { RoomId = "", IsFirstLoseGachaFree = false });

        Assert.Empty(_results);
        Assert.Equal("r-9", _scope.Manager.CurrentRoomName);
        Assert.False(ShopManager.Ins.IsFirstLoseGachaFree);
    }
}

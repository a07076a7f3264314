/*
 * Feeds hand-built answers through ApiGroupScope and checks what they leave in the scope's
 * UserDataManager and in managers such as chat, streaming, shop and purchase. An answer whose
 * effect depends on the request is applied together with a batch, where both the flags and the
 * place of the request can matter. Many tests first seed the state, so that a value kept, replaced
 * or emptied can be told apart afterwards.
 */
using R3;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Util;

namespace Quorin.Client.Tests.ApiGroups;

/// <summary>The answers of the features on the player data and the managers, on golden bodies.</summary>
public sealed class FeatureAnswerTests : IDisposable
{
    /// <summary>
    /// The test framework builds a new instance of the class for each test case, so each case
    /// starts with its own scope and Dispose ends it.
    /// </summary>
    private readonly ApiGroupScope _scope = new();

    public void Dispose()
    {
        Quorin.Client.Tests.PlayerData.GuildChat.Clear();
        _scope.Dispose();
    }

    private UserDataManager Store => _scope.Store;

    [Fact]
    public void EveryGuildRequestOfTheBatchAppliesTheOneAnswerInBatchOrderAndAFlagCombinationNothing()
    {
        // The player's guild id matches the target guild of the answer, and that target is then
        // expected as the player's own guild too.
        Store.Status.UpdateData(new ProtoUserStatus { GuildId = 5 });
        var guild = new GuildRankingData { GuildId = 5, GuildName = "Own" };
        var answer = new GuildResponse
        {
            TargetGuildData = guild,
            GuildRankingDataList = [new GuildRankingData { GuildId = 9 }],
            CanJoinGuildDataList = [new GuildRankingData { GuildId = 12 }],
        };
        // The same answer is read for each guild request. Flags 1 and 2 between them leave the
        // target guild and the ranking. Flag 3 is both bits at once and adds nothing, so joinable
        // guild 12 is not taken.
        var batch = ApiGroupScope.Batch(new GuildRequest { RequestBf = 1 }, new ItemRequest(), new GuildRequest { RequestBf = 2 }, new GuildRequest { RequestBf = 3 });

        _scope.Apply(batch, answer);

        var model = Store.Guild;
        Assert.Equal("Own", model.TargetGuildData!.GuildName);
        Assert.Equal(model.TargetGuildData.GuildId, model.SelfGuildData!.GuildId);
        Assert.Empty(model.GuildMemeberDataList);
        Assert.Equal([9], model.GuildRankingDataList.Select(g => g!.GuildId));
        Assert.Empty(model.JoinGuildDataList ?? []);
    }

    [Fact]
    public void LeavingAGuildWithoutOwnGuildDataLeavesThePlayerWithoutAGuildAndEmptiesItsChat()
    {
        var chat = Quorin.Client.Tests.PlayerData.GuildChat.WithALine();
        // Guild id 5 and one chat line are put in place first, so that the two zeros at the end
        // show a change made by the answer.
        Store.Status.UpdateData(new ProtoUserStatus { GuildId = 5 });

        _scope.Apply(ApiGroupScope.Batch(new GuildRequest { RequestBf = 256 }), new GuildResponse());

        Assert.Equal((0, 0), (Store.Status.GuildId, chat.Lines.Count));
    }

    /// <summary>
    /// The flags are matched as a whole value and not bit by bit: 2 takes the steps and missions, 4
    /// the rewards, 8 the progress, but 6, which is 2 and 4 together, takes nothing.
    /// </summary>
    [Theory]
    [InlineData(2, "steps 1 guild missions 1 rewards none progress 0")]
    [InlineData(4, "steps 0 guild missions 0 rewards 1 progress 0")]
    [InlineData(8, "steps 0 guild missions 0 rewards none progress 1")]
    [InlineData(6, "steps 0 guild missions 0 rewards none progress 0")]
    public void AGuildMissionAnswerAppliesWhatTheFirstRequestAsked(int flags, string applied)
    {
        var answer = new GuildMissionResponse
        {
            GuildMissionInfoList = [new GuildMissionInfo()],
            ProtoPrizeRewardDataList = [new ProtoPrizeRewardData()],
            UserGuildMissionProgressInfoList = [new UserGuildMissionProgressInfo()],
        };

        _scope.Apply(ApiGroupScope.Batch(new GuildMissionRequest { RequestBf = flags }), answer);
        // Here an item request comes first, so the guild mission request no longer leads the
        // batch, and the state must stay as the first call left it.
        _scope.Apply(ApiGroupScope.Batch(new ItemRequest(), new GuildMissionRequest { RequestBf = flags }), answer);

        var missions = Store.MissionInfoList;
        // "none" stands for a reward list that is still null, which a plain count could not tell
        // from an empty one.
        Assert.Equal(applied, $"steps {Store.Guild.GuildMissionInfoList?.Length ?? 0} guild missions {missions.GuildMissionInfos.Count} "
            + $"rewards {missions.GuildMissionRewardList?.Length.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "none"} progress {missions.UserGuildMissionProgressInfos.Count}");
    }

    [Fact]
    public void ABannedPostIsEchoedToThePlayerAloneAndTheChannelKeepsItsLines()
    {
        Store.Status.UpdateData(new ProtoUserStatus { UserId = 4242, Name = "Me", ProfileIconId = 3, ProfileIconFrameId = 4 });
        var echoed = new List<ProtoChatLogData>();
        // The subscription has to stand before the answer is applied, since the echo is observed
        // only through it.
        using var subscription = GameChatManager.Ins.OnSendBanMessage().Subscribe(echoed.Add);
        var post = new ChatLogRequest { RequestBf = 1, ChatMessage = "hello", ChannelType = 2 };

        _scope.Apply(ApiGroupScope.Batch(post), new ChatLogResponse { Status = 2, ChatLogDataList = [new ProtoChatLogData { ChatLogId = 7 }] });

        var line = Assert.Single(echoed);
        // The text comes from the request, and the name and icons come from the player status.
        // ChatType is 1 although the post named channel type 2. Comparing SendDate with the
        // current time needs a clock that stands still between the echo and this check.
        Assert.Equal((1, 4242L, "Me", 3, 4, "hello", VlUtil.UtcNowDateTime), (line.ChatType, line.UserId, line.UserName, line.ProfileIconId, line.ProfileIconFrameId, line.Message, line.SendDate));
        Assert.Empty(GameChatManager.Ins.Channels[GameChatManager.ChannelType.Guild].Lines);
    }

    [Fact]
    public void APolledChatAnswerGoesToTheChannelItAskedForAndKeepsItsNewestId()
    {
        var poll = new ChatLogRequest { RequestBf = 2, ChannelType = 1, LatestChatLogId = 3 };

        _scope.Apply(ApiGroupScope.Batch(poll), new ChatLogResponse { Status = 1, ChatLogDataList = [new ProtoChatLogData { ChatLogId = 9 }, new ProtoChatLogData { ChatLogId = 8 }] });
        _scope.Apply(ApiGroupScope.Batch(new ItemRequest(), poll), new ChatLogResponse { Status = 1, ChatLogDataList = [new ProtoChatLogData { ChatLogId = 20 }] });

        Assert.Equal([8L, 9], GameChatManager.Ins.Channels[GameChatManager.ChannelType.AllChat].Lines.Select(l => l.ChatLogId));
        Assert.Equal(9, LocalDataManager.GetDataLong(LocalDataManager.DATA_KEY.ACCESSED_LATEST_CHAT_LOG_ID));
    }

    [Fact]
    public void EveryNewLineOfAnAnswerReachesTheChannelsSubscribersInAscendingIdOrder()
    {
        var poll = new ChatLogRequest { RequestBf = 2, ChannelType = 1 };
        ProtoChatLogData Line(long id) => new() { ChatLogId = id, Message = "line " + id };
        _scope.Apply(ApiGroupScope.Batch(poll), new ChatLogResponse { Status = 1, ChatLogDataList = [Line(5)] });
        var received = new List<long?>();
        using var subscription = GameChatManager.Ins.OnReceiveChatAsObservable(GameChatManager.ChannelType.AllChat).Subscribe(l => received.Add(l?.ChatLogId));

        _scope.Apply(ApiGroupScope.Batch(poll), new ChatLogResponse { Status = 1, ChatLogDataList = [Line(8), Line(5), Line(6), Line(7)] });

        Assert.Equal([5L, 6, 7, 8], received);
    }

    [Fact]
    public void StreamingAnswersKeepNonEmptyIdsAppendCommentsAndTheFirstGiftOfAnId()
    {
        var streaming = StreamingManager.Ins;
        _scope.Apply(new StreamingResponse
        {
            StreamingId = "s-1", Token = "t-1", CommonUserId = "u-1",
            Comments = [new ProtoStreamingCommentData { Id = "1" }],
            Gifts = [new ProtoGiftMasterData { Id = 4, Name = "Rose" }],
        });

        // An empty id, a null token and an unset user id must all leave the earlier values
        // standing. Gift 4 is sent again as "Tulip" but stays "Rose", while gift 5 is new and is
        // added.
        _scope.Apply(new StreamingResponse
        {
            StreamingId = "", Token = null,
            Comments = [new ProtoStreamingCommentData { Id = "2" }, new ProtoStreamingCommentData { Id = "3" }],
            Gifts = [new ProtoGiftMasterData { Id = 4, Name = "Tulip" }, new ProtoGiftMasterData { Id = 5, Name = "Star" }],
        });

        Assert.Equal(("s-1", "t-1", "u-1"), (streaming.StreamingId, streaming.StreamingToken, streaming.CommonUserId));
        Assert.Equal(["1", "2", "3"], streaming.StreamingComments.Select(c => c.Id));
        // Sorting by key keeps the check independent of the order in which the gifts are
        // enumerated.
        Assert.Equal(["4 Rose", "5 Star"], streaming.StreamingGiftMasters.OrderBy(g => g.Key).Select(g => $"{g.Key} {g.Value.Name}"));
    }

    /// <summary>
    /// Flag 7 contains the bit of flag 2 and still doesn't take the guild missions, so the claim is
    /// recognised by the whole value.
    /// </summary>
    [Theory]
    [InlineData(2, 1)]
    [InlineData(7, 0)]
    public void AMissionAnswerTakesTheGuildMissionsOnlyForARewardClaimAndEmptiesTheRewardsWhenItCarriesNone(int flags, int guildMissions)
    {
        // One reward and one mission are held beforehand. The answer brings neither list: the
        // reward goes, but the mission stays.
        Store.MissionInfoList.UpdatePrizeListData(new MissionResponse { RewardItems = [new ProtoPrizeRewardData()] });
        Store.MissionInfoList.UpdateMissionData(new MissionResponse { MissionInfos = [new MissionInfo { MissionDetailId = 1 }] });

        _scope.Apply(ApiGroupScope.Batch(new MissionRequest { RequestBf = flags }), new MissionResponse { GuildMissionInfo = [new GuildMissionInfo()], IsShowNoticationBadge = true });

        Assert.Equal(guildMissions, Store.MissionInfoList.GuildMissionInfos.Count);
        Assert.Empty(Store.MissionInfoList.PrizeRewardModelList);
        Assert.Single(Store.MissionInfoList.MissionInfoModelList);
        Assert.True(Store.IsShowNotificationBadge());
    }

    [Fact]
    public void AnAchievementAnswerWithoutRewardsKeepsTheRewardsHeldAndSetsItsOwnBadge()
    {
        Store.AchievementInfoList.UpdatePrizeListData([new ProtoPrizeRewardData()]);

        // Unlike a mission answer, this one keeps the held rewards when it brings none. Its badge
        // goes to the achievement list and not to the store's own flag, and the nested item answer
        // is applied as well, giving item 3 the count 9.
        _scope.Apply(new AchievementResponse { IsShowNoticationBadge = true, ItemRes = new ItemResponse { UserItemList = [new ProtoUserItemData { ItemId = 3, Num = 9 }] } });

        Assert.Single(Store.AchievementInfoList.PrizeRewardModelList);
        Assert.True(Store.AchievementInfoList.IsShowNotificationBadge());
        Assert.False(Store.IsShowNotificationBadge());
        Assert.Equal(9, Store.GetItemNum(3));
    }

    [Fact]
    public void AChestAnswerWithoutItsListsEmptiesTheChestsKeepsTheNftBoxesAndTheDropStock()
    {
        Store.TreasureChestList.UpdateData([new ProtoUserTreasureChestData { UserTreasureChestId = 1 }]);
        Store.NftChestList.UpdateData([new ProtoUserTreasureChestData { UserTreasureChestId = 2 }]);
        Store.TreasureChestStatusInfo = new TreasureChestStatusInfo { RemainDropTreasureChestNum = 3 };
        Store.RecoverStatus = 1;

        _scope.Apply(new TreasureChestResponse { RecoverStatus = 7 });

        // The gap after "chests" is where chest ids would stand, so it shows the emptied list.
        // Recover is still 1, as the 7 in the answer does not reach the store.
        Assert.Contains("chests  nft 2 drops 3 recover 1", StoreSnapshot.Of(Store));
        Assert.Empty(Store.TreasureChestList.CapsuleList);
    }

    [Fact]
    public void AnItemAnswerReplacesAllThreeListsWhateverItWasAsked()
    {
        Store.FungibleTokenList.UpdateData([new ProtoUserTokenData { TokenId = 1, Num = 5m }]);
        Store.FungibleTokenDetailList.UpdateData([new ProtoUserTokenDetail { TokenId = 1 }]);
        Store.ItemList.UpdateData([new ProtoUserItemData { ItemId = 3, Num = 1 }]);

        // The answer has no token lists, so both held ones are emptied although the request
        // carries only flag 1. Of the two items sent, the snapshot lists 40 but not 2.
        _scope.Apply(ApiGroupScope.Batch(new ItemRequest { RequestBf = 1 }), new ItemResponse { UserItemList = [new ProtoUserItemData { ItemId = 2, Num = 4 }, new ProtoUserItemData { ItemId = 40, Num = 6 }] });

        Assert.Equal(["items 40x6", "tokens  details "], StoreSnapshot.Of(Store).Where(l => l.StartsWith("items", StringComparison.Ordinal) || l.StartsWith("tokens", StringComparison.Ordinal)));

        // Now the item list is the missing one, so item 40 disappears while token 2 comes in.
        _scope.Apply(new ItemResponse { UserTokenList = [new ProtoUserTokenData { TokenId = 2, Num = 3m }], UserTokenDetails = [] });

        Assert.Equal(["items ", "tokens 2:3 details "], StoreSnapshot.Of(Store).Where(l => l.StartsWith("items", StringComparison.Ordinal) || l.StartsWith("tokens", StringComparison.Ordinal)));
    }

    [Fact]
    public void AGiftAnswerReplacesTheInboxAndTheHistoryAMissingListEmptyingItsOwn()
    {
        var box = Store.PresentBoxList;
        // Gift 1 starts in the inbox and gift 2 in the history. The next answer carries only an
        // inbox, so 3 takes the place of 1 and the history ends up empty.
        box.UpdateData(new PrizeRecieveResponse { PrizeList = [new ProtoUserPrizeReceiveData { UserPrizeReceiveId = 1 }], HistoryList = [new ProtoUserPrizeReceiveData { UserPrizeReceiveId = 2 }] }, isHomeRequest: false);

        _scope.Apply(ApiGroupScope.Batch(new PrizeRecieveRequest { RequestBf = 1, ReceiveType = 2 }), new PrizeRecieveResponse
        {
            PrizeList = [new ProtoUserPrizeReceiveData { UserPrizeReceiveId = 3 }], Count = 1, ReceiveCount = 0,
        });

        Assert.Equal([3L], box.PrizeList.Select(g => g.UserPrizeReceiveId));
        Assert.Empty(box.HistoryList);
        Assert.Equal(1, box.Count);
    }

    [Fact]
    public void ARankingAnswerWithOneBoardChangesOnlyThatBoard()
    {
        _scope.Apply(new RankingResponse { RankingList = [new ProtoRankingData { RankingType = 1 }], RankingData = new ProtoRankingData { RankingType = 3 } });

        // This answer has no ranking list. The daily board of the first answer must survive it,
        // while the single board goes from type 3 to type 4.
        _scope.Apply(new RankingResponse { RankingData = new ProtoRankingData { RankingType = 4 } });

        Assert.NotNull(Store.Ranking.GetRankingData(RankingModel.RankingType.Daily));
        Assert.Equal(4, Store.Ranking.GetRankingDataOne()!.RankingType);
    }

    [Fact]
    public void TheAnswersThatCarryNothingToKeepLeaveEverythingAsItWas()
    {
        // A unit is held before the snapshot is taken, so that an answer which emptied the units
        // would show up as a difference.
        Store.UnitList.UpdateData([new ProtoUserNftUnitData { NftUnitId = 1 }]);
        var before = StoreSnapshot.Of(Store);

        _scope.Apply(new AuctionResponse(), new AdTreasureChestResponse(), new RegisterDeviceTokenResponse { Status = 1 });

        Assert.Equal(before, StoreSnapshot.Of(Store));
    }

    [Fact]
    public void AShopAnswerInitialisesTheStoreOnlyWhileReceiptsAreRetried()
    {
        var store = new Shop.ScriptedStore();
        // Only the store service is swapped and the other current services are kept. It has to be
        // in place before the first answer, whose product ids are then read back from it.
        GameServices.Install(GameServices.Current with { Store = () => store });
        var purchases = PurchaseManager.Ins;
        var answer = new ShopResponse
        {
            PurchaseIAPDList = [new ProdPurchaseIAPData { ProductId = "p-1", PurchasePrizeItemId = 500 }, new ProdPurchaseIAPData { ProductId = "p-2", PurchasePrizeItemId = 501 }],
            VirtualCurrencyExchangeRateRes = new VirtualCurrencyExchangeRateResponse { Id = 8, TokenCode = 1, Rate = 2m },
            IsFirstLoseGachaFree = true,
        };

        _scope.Apply(answer);
        Assert.Equal(["p-1", "p-2"], store.Initializations[^1]);
        Assert.Equal([500, 501], purchases.CashPrizeItemIds!);
        Assert.Equal(8, ShopManager.Ins.GetVirtualCurrencyExchangeRateId(1));
        // No free gacha is listed, so the flag is taken back.
        Assert.False(ShopManager.Ins.IsFirstLoseGachaFree);
        Assert.Equal(["No FreeGachaData"], _scope.Errors);

        // From here on the manager is in buy mode. The same answer object is applied with a new
        // product list, and prize item 502 must not replace 500 and 501.
        purchases.SetModeBuy();
        answer.PurchaseIAPDList = [new ProdPurchaseIAPData { ProductId = "p-3", PurchasePrizeItemId = 502 }];
        _scope.Apply(answer);
        Assert.Equal([500, 501], purchases.CashPrizeItemIds!);
    }

    [Fact]
    public void AStoreReceiptAnswerKeepsTheAnswerRefreshesOneTokenBreakdownAndClearsThePresentation()
    {
        // The answer carries the breakdown of token 2 alone, so that of token 1 has to stay beside
        // it. It has no items either, and here, unlike in an item answer, that leaves the held
        // count of 5 as it was.
        Store.FungibleTokenDetailList.UpdateData([new ProtoUserTokenDetail { TokenId = 1 }, new ProtoUserTokenDetail { TokenId = 2 }]);
        Store.ItemList.UpdateData([new ProtoUserItemData { ItemId = 3, Num = 5 }]);
        var answer = new StorePurchaseResponse { UserTokenDetail = new ProtoUserTokenDetail { TokenId = 2 } };

        _scope.Apply(answer);

        Assert.NotNull(PurchaseManager.Ins.PurchaseResponse);
        Assert.Equal(5, Store.GetItemNum(3));
        Assert.Equal([1, 2], Store.FungibleTokenDetailList.List.Select(d => d.TokenId));
        Assert.Null(ShopManager.Ins.GachaEffectData);
    }

    [Fact]
    public void TheSmallerAnswersReachTheirHolders()
    {
        // The eight answers go in with one call, and each is looked up afterwards in a different
        // holder.
        _scope.Apply(
            new SchemeResponse { Message = "103" },
            new BattleHistoryResponse { UserBattleHistoryList = [new ProtoUserBattleHistoryData()] },
            new TagBattleInfoResponse { TagBattleInfo = new ProtoGetTagBattleInfo() },
            new InviteResponse { InviteCodeInput = new ProtInviteCodeInput { Status = 1 } },
            new LoginBonusResponse { LoginBonusResBfGetList = new LoginBonusResBfGetList() },
            new ReportFraudResponse { ReasonList = [new ProtoReportFraudReason()] },
            new InformationResponse { ForcePopupInformationIds = [4] },
            new BattleReplayResponse { BattleReplayOne = new ProtoGetBattleReplayOne { BattleReplayData = new ProtoBattleReplayData { BattleReplayPathList = ["a"] } } });

        Assert.Equal("103", HomeArenaViewController.SchemeApiResultCode);
        Assert.Single(Store.UserBattleHistoryList!);
        Assert.NotNull(Store.TagBattleInfo.GetTagBattleInfo);
        Assert.Equal(1, Store.Invite.InviteCodeInput!.Status);
        Assert.Empty(Store.LoginBonus.LoginBonusViewDataList);
        Assert.Single(Store.ReportFraudReasonList.List);
        Assert.Equal([4], Store.InformationList.ForcePopUpIdList);
        Assert.Equal("a", Assert.Single(Store.BattleReplay.BattleLogPathData!.BattleReplayPathList!));

        // An answer without a history list does not keep the earlier one: the held list becomes
        // null, not empty.
        _scope.Apply(new BattleHistoryResponse());
        Assert.Null(Store.UserBattleHistoryList);
    }
}

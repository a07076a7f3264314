/*
 * Checks the request records that the game API's request groups build from a parameter. Catalogue
 * pairs a group and a parameter factory with the records expected from it, and one theory builds
 * each row through CapturingWorker and compares both sides as JSON. The other tests cover the
 * remaining outcomes: a null or wrong-typed parameter, groups that ignore their parameter, groups
 * whose parameter holds no record, and a purchase status that is refused. Log lines are read from
 * _scope, so a build has to come before the check on Errors. A reflection scan lists the groups,
 * so a new one is noticed even without a row.
 */
using System.Reflection;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Quorin.Client.Tests.ApiGroups;

/// <summary>What every request group sends for its parameter, field by field as the server reads it, and its line for a missing parameter.</summary>
public sealed class RequestGroupCatalogueTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of this class for each test and each theory row, so each run
    /// gets its own scope. The checks that Errors is empty count on this. The scope also gives the
    /// player store whose home mission mark is checked.
    /// </summary>
    private readonly ApiGroupScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>Every group of the game API, found by its shared instance.</summary>
    private static IEnumerable<(Type Type, IVlApiRequestGroup Group)> AllGroups() =>
        typeof(HomeRequestGroup).Assembly.GetTypes()
            .Where(t => t.Namespace == "Velloran.Quorin.Api.Main" && t.Name.EndsWith("RequestGroup", StringComparison.Ordinal))
            .Select(t => (t, (IVlApiRequestGroup)(t.GetField("Request", BindingFlags.Public | BindingFlags.Static)?.GetValue(null)
                ?? t.GetProperty("Request", BindingFlags.Public | BindingFlags.Static)!.GetValue(null))!));

    /// <summary>
    /// A row holds a name for failure messages, the group, a factory for its parameter and the
    /// expected records in sending order. The factory puts off making the parameter until the row
    /// runs. Expected values are written out by hand because a group may rename or fill in fields:
    /// BulkBurnRaritys becomes BulkBurnRarity, the weapon group's NftCharmIdList becomes
    /// NftWeaponIdList, PrizeType.Pay becomes 1, and the chest rows expect IsAutoOpen true though
    /// their parameters never set it. A fresh gifts parameter gives ReceiveType 1, and a fresh
    /// rankings parameter gives RequestBf 1.
    /// </summary>
    public static TheoryData<string, IVlApiRequestGroup, Func<object>, IRequest[]> Catalogue => new()
    {
        {
            "achievement", AchievementRequestGroup.Request,
            () => new AchievementRequestGroup.Parameter { RequestBf = 7, CompleteMissionDetailId = [31, 32] },
            [new AchievementRequest { RequestBf = 7, CompleteMissionDetailId = [31, 32] }]
        },
        { "ad chest", AdTreasureChestRequestGroup.Request, () => new AdTreasureChestRequestGroup.Parameter { RequestBf = 1 }, [new AdTreasureChestRequest { RequestBf = 1 }] },
        { "arena ghost", ArenaGhostDeckRequestGroup.Request, () => new ArenaGhostDeckRequestGroup.Parameter { RequestBf = 1 }, [new ArenaGhostDeckRequest { RequestBf = 1 }] },
        {
            "arena", ArenaRequestGroup.Request, () => new ArenaRequestGroup.Parameter { RequestBf = 4, ArenaClassId = 7 },
            [new ArenaRequest { RequestBf = 4, TrophyArenaRewardId = 0, ArenaClassId = 7, BattleHistoryLimit = 0 }]
        },
        { "arena reward", ArenaRequestGroup.Request, () => new ArenaRequestGroup.Parameter { RequestBf = 2, TrophyArenaRewardId = 12 }, [new ArenaRequest { RequestBf = 2, TrophyArenaRewardId = 12 }] },
        { "battle history", BattleHistoryRequestGroup.Request, BattleHistoryRequestGroup.CreateGetListParameter, [new BattleHistoryRequest { RequestBf = 2 }] },
        {
            "battle pass purchase", BattlePassRequestGroup.Request, () => new BattlePassRequestGroup.Parameter { RequestBf = 4, SeasonId = 3, Purchaselevel = 5 },
            [new BattlePassRequest { RequestBf = 4, SeasonId = 3, Purchaselevel = 5, RecieveParam = new BattlePassRecieveParam() }]
        },
        {
            "battle pass receive", BattlePassRequestGroup.Request,
            () => new BattlePassRequestGroup.Parameter { RequestBf = 3, SeasonId = 3, Level = 9, PrizeType = BattlePassRequestGroup.PrizeType.Pay, IsExPass = true },
            [new BattlePassRequest { RequestBf = 3, SeasonId = 3, RecieveParam = new BattlePassRecieveParam { Level = 9, PrizeType = 1, IsExPass = true } }]
        },
        {
            "charm lock", CharmUpdateRequestGroup.Request, () => new CharmUpdateRequestGroup.Parameter { RequestBf = 2, NftCharmIdList = [5, 6] },
            [new UpdateCharmRequest { RequestBf = 2, NftCharmIdList = [5, 6] }]
        },
        {
            "charm bulk burn", CharmUpdateRequestGroup.Request,
            () => new CharmUpdateRequestGroup.Parameter { RequestBf = 4, NftCharmId = 8, BulkBurnRaritys = [1, 2], IsUseItem = true, VirtualCurrencyExchangeRateId = 90 },
            [new UpdateCharmRequest { RequestBf = 4, NftCharmId = 8, BulkBurnRarity = [1, 2], IsUseItem = true, VirtualCurrencyExchangeRateId = 90 }]
        },
        {
            "weapon lock", WeaponUpdateRequestGroup.Request, () => new WeaponUpdateRequestGroup.Parameter { RequestBf = 2, NftCharmIdList = [5, 6] },
            [new UpdateWeaponRequest { RequestBf = 2, NftWeaponIdList = [5, 6] }]
        },
        {
            "weapon rarity-up view", WeaponUpdateRequestGroup.Request,
            () => new WeaponUpdateRequestGroup.Parameter { RequestBf = 7, NftWeaponId = 70, WeaponRarityUpView = new GetWeaponRarityUpView { NftWeaponId = 70, LvUpParam = new LevelUpParam { BeforeLevel = 3, AfterLevel = 4 } } },
            [new UpdateWeaponRequest { RequestBf = 7, NftWeaponId = 70, WeaponRarityUpView = new GetWeaponRarityUpView { NftWeaponId = 70, LvUpParam = new LevelUpParam { BeforeLevel = 3, AfterLevel = 4 } } }]
        },
        { "device token", DeviceTokenRequestGroup.Request, () => new DeviceTokenRequestGroup.Parameter { DeviceToken = "t-1" }, [new RegisterDeviceTokenRequest { DeviceToken = "t-1" }] },
        {
            "exchange", ExchangeShopRequestGroup.Request,
            () => new ExchangeShopRequestGroup.Parameter { RequestBf = 4, ExchangeProductId = 21, ExchangeNum = 3, VirtualCurrencyExchangeRateId = 77 },
            [new ExchangeProductRequest { RequestBf = 4, ExchangeProductId = 21, ExchangeNum = 3, VirtualCurrencyExchangeRateId = 77 }]
        },
        {
            "festival ranking", FesEventRequestGroup.Request,
            () =>
            {
                // CreateParam(4) supplies the RequestBf value: the expected record below has 4,
                // and nothing else in this factory sets it. The row needs a statement body because
                // the ranking is assigned after the helper has created the parameter.
                var param = FesEventRequestGroup.CreateParam(4);
                param.FesEventRanking = new GetFesEventRanking { FesEventRankingType = 2, FesEventGroupId = 5, FesEventFactionId = 1 };
                return param;
            },
            [new FesEventRequest { RequestBf = 4, FesEventRanking = new GetFesEventRanking { FesEventRankingType = 2, FesEventGroupId = 5, FesEventFactionId = 1 } }]
        },
        {
            "festival top", FesEventRequestGroup.Request, () => new FesEventRequestGroup.Parameter { RequestBf = 1, FesEventTopParam = new GetFesEventTop { TeamId = 4 } },
            [new FesEventRequest { RequestBf = 1, FesEventTop = new GetFesEventTop { TeamId = 4 } }]
        },
        {
            "fighting road ghost", FightingRoadGhostDeckRequestGroup.Request, () => new FightingRoadGhostDeckRequestGroup.Parameter { RequestBf = 1, FightingRoadId = 6 },
            [new FightingRoadGhostDeckRequest { RequestBf = 1, FightingRoadId = 6 }]
        },
        { "fighting road home", FightingRoadRequestGroup.Request, () => FightingRoadRequestGroup.CreateHomeParam(7), [new FightingRoadRequest { RequestBf = 1, FightingRoadId = 7 }] },
        { "fighting road end", FightingRoadRequestGroup.Request, () => FightingRoadRequestGroup.CreateBattleEndParam(7), [new FightingRoadRequest { RequestBf = 2, FightingRoadId = 7 }] },
        { "fighting road recover", FightingRoadRequestGroup.Request, () => FightingRoadRequestGroup.CreateBattleRecoverParam(7), [new FightingRoadRequest { RequestBf = 4, FightingRoadId = 7 }] },
        { "championship home", ChampionshipRequestGroup.Request, () => ChampionshipRequestGroup.CreateHomeParam(11), [new ChampionshipRequest { RequestBf = 1, ChampionshipId = 11 }] },
        { "championship ranking", ChampionshipRequestGroup.Request, () => ChampionshipRequestGroup.CreateRankingParam(11), [new ChampionshipRequest { RequestBf = 4, ChampionshipId = 11 }] },
        { "championship reset", ChampionshipRequestGroup.Request, () => ChampionshipRequestGroup.CreateResetBattleRecordParam(11), [new ChampionshipRequest { RequestBf = 16, ChampionshipId = 11 }] },
        { "quest home", QuestBattleRequestGroup.Request, QuestBattleRequestGroup.CreateHomeParam, [new QuestBattleHomeRequest { RequestBf = 1 }] },
        { "quest ranking", QuestBattleRequestGroup.Request, QuestBattleRequestGroup.CreateRankingParam, [new QuestBattleHomeRequest { RequestBf = 2 }] },
        {
            "guild mission", GuildMissionRequestGroup.Request,
            () => new GuildMissionRequestGroup.Parameter { Request = new GuildMissionRequest { RequestBf = 2, GuildMissionList = new GetGuildMissionList { GuildMissionType = 1 } } },
            [new GuildMissionRequest { RequestBf = 2, GuildMissionList = new GetGuildMissionList { GuildMissionType = 1 } }]
        },
        {
            "guild, first and third", GuildRequestGroup.Request,
            () => new GuildRequestGroup.Parameter { Request = new GuildRequest { RequestBf = 8192, GuildId = 3 }, Request3 = new GuildRequest { RequestBf = 1024 } },
            [new GuildRequest { RequestBf = 8192, GuildId = 3 }, new GuildRequest { RequestBf = 1024 }]
        },
        { "notices, fresh", InformationRequestGroup.Request, () => new InformationRequestGroup.Parameter { RequestBf = 1 }, [new InformationRequest { RequestBf = 1, ReadList = [] }] },
        {
            "notices read", InformationRequestGroup.Request, () => new InformationRequestGroup.Parameter { RequestBf = 2, ReadList = [4, 9] },
            [new InformationRequest { RequestBf = 2, ReadList = [4, 9] }]
        },
        {
            "invite code", InviteRequestGroup.Request, () => new InviteRequestGroup.Parameter { RequestBf = 2, InviteCodeInput = new ReqInviteCodeInput { FriendCode = "ABC" } },
            [new InviteRequest { RequestBf = 2, InviteCodeInput = new ReqInviteCodeInput { FriendCode = "ABC" } }]
        },
        { "items", ItemRequestGroup.Request, () => new ItemRequestGroup.Parameter { RequestBf = 1 }, [new ItemRequest { RequestBf = 1 }] },
        { "login bonus", LoginBonusRequestGroup.Request, () => new LoginBonusRequestGroup.Parameter { Request = new LoginBonusRequest { RequestBf = 1 } }, [new LoginBonusRequest { RequestBf = 1 }] },
        {
            "missions", MissionRequestGroup.Request, () => new MissionRequestGroup.Parameter { RequestBf = 7, CompleteMissionDetailId = [3] },
            [new MissionRequest { RequestBf = 7, CompleteMissionDetailId = [3] }]
        },
        {
            "offline battle", OfflineBattleRequestGroup.Request,
            () => new OfflineBattleRequestGroup.Parameter
            {
                RequestBf = 2, DeckId = 3, BattleType = 8, TargetType = 1, TargetId = -5, EndData = new ProtoBattleEndData { Result = 1 }, RoomId = "r-1", Trophy = 40,
                MissionBattleProgressList = [new ProtoOfflineMissionBattleProgressData { MissionBattleId = 2, CompleteValue = 1 }],
            },
            [new OfflineBattleRequest
            {
                // The parameter's Trophy of 40 arrives as TrophyRate, the one renamed field in
                // this row; the others keep their names. The negative TargetId of -5 must go
                // through unchanged, so the row would catch a dropped sign or a clamp to zero.
                RequestBf = 2, DeckId = 3, BattleType = 8, TargetType = 1, TargetId = -5, EndData = new ProtoBattleEndData { Result = 1 }, RoomId = "r-1", TrophyRate = 40,
                MissionBattleProgressList = [new ProtoOfflineMissionBattleProgressData { MissionBattleId = 2, CompleteValue = 1 }],
            }]
        },
        { "pre-start configuration", PreSystemConfRequestGroup.Request, () => new PreSystemConfRequestGroup.Parameter(), [new PreSystemConfRequest()] },
        { "gifts, fresh", PrizeRecieveRequestGroup.Request, () => new PrizeRecieveRequestGroup.Parameter(), [new PrizeRecieveRequest { ReceiveType = 1 }] },
        {
            "gifts, receive", PrizeRecieveRequestGroup.Request,
            () => new PrizeRecieveRequestGroup.Parameter { RequestBf = 15, PrizeIdList = [101, 102], PageIndex = 2, LimitOffset = 20, ReceiveType = PrizeRecieveRequest.Type.Guild },
            [new PrizeRecieveRequest { RequestBf = 15, PrizeIdList = [101, 102], PageIndex = 2, LimitOffset = 20, ReceiveType = 2, PrizeId = 0 }]
        },
        { "rankings, fresh", RankingRequestGroup.Request, () => new RankingRequestGroup.Parameter(), [new RankingRequest { RequestBf = 1 }] },
        {
            "ranking, one", RankingRequestGroup.Request, () => new RankingRequestGroup.Parameter { RequestBf = 2, RankingOne = new GetRankingOne { RankingType = 5, RankingParam1 = 11 } },
            [new RankingRequest { RequestBf = 2, RankingOne = new GetRankingOne { RankingType = 5, RankingParam1 = 11 } }]
        },
        { "report, fresh", ReportFraudRequestGroup.Request, () => new ReportFraudRequestGroup.Parameter(), [new ReportFraudRequest { RoomId = "", BattleId = "" }] },
        {
            "report", ReportFraudRequestGroup.Request,
            () => new ReportFraudRequestGroup.Parameter
            {
                RequestBf = 1, RoomId = "room", BattleType = 2, OpponentUserId = 77, ReportReason = 4, FreeEntryField = "text", ReportType = 2, ChatLogId = 900, BattleId = "b-1",
            },
            [new ReportFraudRequest { RequestBf = 1, RoomId = "room", BattleType = 2, OpponentUserId = 77, ReportReason = 4, FreeEntryField = "text", ReportType = 2, ChatLogId = 900, BattleId = "b-1" }]
        },
        { "scheme", SchemeRequestGroup.Request, () => new SchemeRequestGroup.Parameter { RequestBf = 1, SchemeValue = "X" }, [new SchemeRequest { RequestBf = 1, SchemeValue = "X" }] },
        {
            "purchase begin", ShopPurchaseTransactionRequestGroup.Request,
            () => new ShopPurchaseTransactionRequestGroup.Parameter { ProductId = "p-1", PurchasePrizeItemId = 500, TransactionStatus = 1 },
            [new ShopPurchaseTransactionRequest { ProductId = "p-1", PurchasePrizeItemId = 500, TransactionStatus = 1 }]
        },
        {
            "purchase end", ShopPurchaseTransactionRequestGroup.Request,
            () => new ShopPurchaseTransactionRequestGroup.Parameter { ProductId = "p-1", PurchasePrizeItemId = 500, TransactionStatus = 3 },
            [new ShopPurchaseTransactionRequest { ProductId = "p-1", PurchasePrizeItemId = 500, TransactionStatus = 3 }]
        },
        { "purchase status 0", ShopPurchaseTransactionRequestGroup.Request, () => new ShopPurchaseTransactionRequestGroup.Parameter(), [new ShopPurchaseTransactionRequest()] },
        { "shop, flags only", ShopRequestGroup.Request, () => new ShopRequestGroup.Parameter { RequestBf = 3 }, [new ShopRequest { RequestBf = 3 }] },
        {
            "shop exchange", ShopRequestGroup.Request,
            () => new ShopRequestGroup.Parameter { ShopId = 2, RequestBf = 7, ShopExchangeDisplayId = 44, Idx = 1, VirtualCurrencyExchangeRateId = 9 },
            [new ShopRequest { ShopId = 2, RequestBf = 7, ShopExchangeDisplayId = 44, Idx = 1, VirtualCurrencyExchangeRateId = 9 }]
        },
        { "validate", ShopValidateRequestGroup.Request, () => new ShopValidateRequestGroup.Parameter { ProductId = "p-2" }, [new ShopValidateRequest { ProductId = "p-2" }] },
        {
            "receipt", StorePurchaseRequestGroup.Request,
            () => new StorePurchaseRequestGroup.Parameter { RequestType = 1, ProductId = "p-3", TransactionId = "tx", ReceiptData = "{}", PurchasePrizeItemId = 501 },
            [new StorePurchaseRequest { RequestType = 1, ProductId = "p-3", TransactionId = "tx", ReceiptData = "{}", PurchasePrizeItemId = 501 }]
        },
        {
            "stream comments", StreamingRequestGroup.Request,
            () => new StreamingRequestGroup.Parameter { RequestBf = 16, StreamingId = "s-1", CommentLatestId = 3, CommentOldestId = 40, CommentLimit = 100 },
            [new StreamingRequest { RequestBf = 16, StreamingId = "s-1", CommentLatestId = 3, CommentOldestId = 40, CommentLimit = 100 }]
        },
        {
            "tag battle info", TagBattleInfoRequestGroup.Request, () => new TagBattleInfoRequestGroup.Parameter { Request = new TagBattleInfoRequest { RequestBf = 1 } },
            [new TagBattleInfoRequest { RequestBf = 1 }]
        },
        { "token", TokenRequestGroup.Request, () => new TokenRequestGroup.Parameter(), [new TokenRequest()] },
        {
            "chest open", TreasureChestRequestGroup.Request,
            () => new TreasureChestRequestGroup.Parameter { RequestBf = 4, UserTreasureChestId = 61, UseItem = 1, VirtualCurrencyExchangeRateId = 8 },
            [new TreasureChestRequest { RequestBf = 4, UserTreasureChestId = 61, UseItem = 1, VirtualCurrencyExchangeRateId = 8, IsAutoOpen = true }]
        },
        {
            "chest end", TreasureChestRequestGroup.Request, () => new TreasureChestRequestGroup.Parameter { RequestBf = 8, UserTreasureChestId = 61 },
            [new TreasureChestRequest { RequestBf = 8, UserTreasureChestId = 61, IsAutoOpen = true }]
        },
        {
            "chest recovery", TreasureChestRequestGroup.Request,
            () => new TreasureChestRequestGroup.Parameter { RequestBf = 128, TimeSavingType = 2, PrizeCategoryData = new ProtoPrizeCategoryData { Category = 5, Value = 40, Num = 1 } },
            [new TreasureChestRequest { RequestBf = 128, TimeSavingType = 2, IsAutoOpen = true, RecoverUseItemData = new ProtoPrizeCategoryData { Category = 5, Value = 40, Num = 1 } }]
        },
        {
            "tutorial", TutorialRequestGroup.Request, () => new TutorialRequestGroup.Parameter { Request = new TutorialRequest { RequestBf = 6, TutorialStatus = 5 } },
            [new TutorialRequest { RequestBf = 6, TutorialStatus = 5 }]
        },
        { "NFT lists", UserNftRequestGroup.Request, () => new UserNftRequestGroup.Parameter { RequestBf = 15 }, [new UserNftListRequest { RequestBf = 15 }] },
        {
            "birthday", UserStatusRequestGroup.Request, () => new UserStatusRequestGroup.Parameter { RequestBf = 4, BirthDay = new DateTime(2001, 2, 3, 0, 0, 0, DateTimeKind.Utc) },
            [new UserStatusRequest { RequestBf = 4, BirthDay = new DateTime(2001, 2, 3, 0, 0, 0, DateTimeKind.Utc) }]
        },
        {
            "cosmetics", UserStatusRequestGroup.Request,
            () => new UserStatusRequestGroup.Parameter { RequestBf = 2, ProfileBgId = 3, ProfileQuorinFrameId = 4, ProfileQuorinFrameBgId = 5, ProfileBannerId = 6, ProfileBadgeIds = [7, 8] },
            [new UserStatusRequest { RequestBf = 2, ProfileBgId = 3, ProfileQuorinFrameId = 4, ProfileQuorinFrameBgId = 5, ProfileBannerId = 6, ProfileBadgeId = [7, 8] }]
        },
        { "icon upload", UserStatusRequestGroup.Request, () => new UserStatusRequestGroup.Parameter { RequestBf = 8, IconImage = "png" }, [new UserStatusRequest { RequestBf = 8, IconImage = "png" }] },
        { "rates", VirtualCurrencyExchangeRateRequestGroup.Request, () => new VirtualCurrencyExchangeRateRequestGroup.Parameter { RequestBf = 1 }, [new VirtualCurrencyExchangeRateRequest { RequestBf = 1 }] },
        {
            "card level-up", CardUpdateRequestGroup.Request,
            () => new CardUpdateRequestGroup.Parameter { RequestBf = 1, UserSkillCardId = 55, LevelUpParam = new LevelUpParam { BeforeLevel = 2, AfterLevel = 3 } },
            [new UpdateCardRequest { RequestBf = 1, UserSkillCardId = 55, LvUpParam = new LevelUpParam { BeforeLevel = 2, AfterLevel = 3 } }]
        },
        {
            "unit inheritance", UnitUpdateRequestGroup.Request,
            () => new UnitUpdateRequestGroup.Parameter { RequestBf = 11, NftUnitId = 5, InheritanceParam = new InheritanceParam { NftUnitId = 6, IsLevel = true }, UseUnitLevelUpItemType = UpdateUnitRequest.UnitLevelUpItemType.Gold },
            [new UpdateUnitRequest { RequestBf = 11, NftUnitId = 5, InheritanceParam = new InheritanceParam { NftUnitId = 6, IsLevel = true }, UseUnitLevelUpItemType = UpdateUnitRequest.UnitLevelUpItemType.Gold }]
        },
    };

    /// <summary>
    /// Runs once per Catalogue row, and the method's parameters must keep the order of the row's
    /// four values. When a group gains a field, a row that sets it needs the resulting value on the
    /// expected side too.
    /// </summary>
    [Theory]
    [MemberData(nameof(Catalogue))]
    public void EachGroupSendsItsRecordsFieldByField(string name, IVlApiRequestGroup group, Func<object> param, IRequest[] expected)
    {
        var sent = CapturingWorker.Build(group, param());

        // Both sides are compared as JSON because they are different objects with the same
        // content. A missing, extra or reordered record fails just as a wrong field does: the row
        // "guild, first and third" needs the 8192 record first and the 1024 record second. The
        // message adds the row name and the JSON that was sent, since a bare true-or-false check
        // would show neither.
        Assert.True(Wire.Json(expected).SequenceEqual(Wire.Json(sent)), name + ": " + string.Join(" ", Wire.Json(sent)));
        // A parameter that the group accepts must log nothing. Without this check a group could
        // send the right records, report an error as well, and still pass.
        Assert.Empty(_scope.Errors);
    }

    /// <summary>
    /// Walks the groups found by reflection, whether or not they have a row in Catalogue. Apart
    /// from the exceptions skipped below, each is given null, another group's parameter and a plain
    /// string, and each time it must add no record and log exactly one line. A parameter of the
    /// wrong type is thus reported in the same words as a missing one.
    /// </summary>
    [Fact]
    public void EveryGroupIsAGameApiGroupAndAMissingOrForeignParameterAddsNothingButItsLogLine()
    {
        // Groups whose log line does not start with their own type name, keyed by that type name.
        // The texts are compared character for character, so they must be spelled just as the
        // group logs them; tidying a spelling here alone makes the test fail. A group that is not
        // listed gets the default line built from its type name.
        var own = new Dictionary<string, string>
        {
            ["ArenaGhostDeckRequestGroup"] = "ArenaGoustDeckRequsetGroup parameter is null",
            ["FightingRoadGhostDeckRequestGroup"] = "FightingRoadGoustDeckRequsetGroup parameter is null",
            ["LoginRequestGroup"] = "LoginRequestRequestGroup parameter is null",
            ["BattleReplayRequestGroup"] = "BattleReplay parameter is null",
            ["LoginBonusRequestGroup"] = "LoginBonus parameter is null",
            ["TagBattleInfoRequestGroup"] = "TagBattleInfo parameter is null",
        };
        // The scan takes types whose namespace is exactly Velloran.Quorin.Api.Main and whose name
        // ends in RequestGroup, then reads the static Request field or, failing that, the static
        // Request property. A matching type with neither stops the test with an exception. The
        // list is made once, so the count and the loop work on the same scan.
        var groups = AllGroups().ToList();
        // Guards the scan itself: a group that changes its namespace or name would silently drop
        // out of the loop, and this count fails instead. When a group is added, raise the number
        // and check whether its log line follows the default wording or needs an entry in own.
        Assert.Equal(49, groups.Count);
        var marks = _scope.Store.MissionInfoList;
        foreach (var (type, group) in groups)
        {
            // Checked before the skip below, so the two groups that ignore their parameter are
            // held to it too.
            Assert.Equal(0, group.ApiType);
            // These two build their record whatever they are given, so the demand for no record
            // and one log line does not hold for them. The start-up and token test covers them.
            if (type == typeof(PreSystemConfRequestGroup) || type == typeof(TokenRequestGroup)) continue;
            // ArenaRequestGroup has no entry, so its line is "ArenaRequestGroup parameter is
            // null"; LoginBonusRequestGroup has one, so its line is "LoginBonus parameter is
            // null".
            var expected = own.GetValueOrDefault(type.Name, type.Name + " parameter is null");
            // Three ways to be wrong: no object, a real parameter that belongs to another group,
            // and an object that is no request parameter at all.
            foreach (var foreign in new object?[] { null, new MissionRequestGroup.Parameter(), "text" })
            {
                // For the mission group this value is its own parameter and not a foreign one, so
                // it is left out. That group is still tested with null and the string.
                if (type == typeof(MissionRequestGroup) && foreign is MissionRequestGroup.Parameter) continue;
                // Errors keeps growing while the loop runs, so its length is noted before each
                // build and the slice from there holds only what that build added. If three inputs
                // in a row log one line each, starting from an empty list, the noted lengths are
                // 0, 1 and 2.
                var before = _scope.Errors.Length;
                Assert.Empty(CapturingWorker.Build(group, foreign));
                // An exact match on one element: no line, a second line or other wording all fail.
                Assert.Equal([expected], _scope.Errors[before..]);
            }
        }
        // None of the refused builds may leave the home mission mark set. The check stands after
        // the loop, so it also covers the mission group with null and with the string.
        Assert.False(marks.IsHomeMissionUpdate);
    }

    /// <summary>
    /// The counterpart of the skip in the test above. Neither null nor another group's parameter
    /// stops these two groups from adding their record or makes them log. What the records hold for
    /// their own parameter is checked by the Catalogue rows "pre-start configuration" and "token".
    /// </summary>
    [Fact]
    public void TheStartUpAndTokenGroupsIgnoreTheirParameterAndLogNothing()
    {
        foreach (var foreign in new object?[] { null, new ArenaRequestGroup.Parameter() })
        {
            // Assert.Single demands exactly one record and also returns it, so IsType can then
            // check its exact type; a derived type would not pass.
            Assert.IsType<PreSystemConfRequest>(Assert.Single(CapturingWorker.Build(PreSystemConfRequestGroup.Request, foreign)));
            Assert.IsType<TokenRequest>(Assert.Single(CapturingWorker.Build(TokenRequestGroup.Request, foreign)));
        }
        Assert.Empty(_scope.Errors);
    }

    /// <summary>
    /// As the guild, guild mission and tutorial rows in Catalogue show, the caller puts a finished
    /// request record into the parameter. A parameter that exists but holds no record is accepted
    /// and adds nothing, while a null parameter gets a log line, as the test over all groups
    /// requires. Keep the two cases apart when changing a group's null checks.
    /// </summary>
    [Fact]
    public void APassThroughGroupWithoutItsRecordAddsNothingAndLogsNothing()
    {
        Assert.Empty(CapturingWorker.Build(BattleReplayRequestGroup.Request, new BattleReplayRequestGroup.Parameter()));
        Assert.Empty(CapturingWorker.Build(GuildMissionRequestGroup.Request, new GuildMissionRequestGroup.Parameter()));
        // The guild parameter has more than one slot, as the Catalogue row with Request and
        // Request3 shows. Here they are all unset, so an empty slot must be skipped and not sent
        // as a null record.
        Assert.Empty(CapturingWorker.Build(GuildRequestGroup.Request, new GuildRequestGroup.Parameter()));
        Assert.Empty(CapturingWorker.Build(TutorialRequestGroup.Request, new TutorialRequestGroup.Parameter()));
        Assert.Empty(_scope.Errors);
    }

    /// <summary>
    /// Of the purchase statuses tried in this class, 0, 1 and 3 travel, as the purchase rows in
    /// Catalogue show, and 2 is refused. The refusal is a log line and an empty result, not an
    /// exception.
    /// </summary>
    [Fact]
    public void ThePrizedMarkIsRefusedWithItsLineAndNothingTravels()
    {
        // The status 0 row is accepted with no field set at all, so the unset PurchasePrizeItemId
        // is not what causes the refusal here; the status of 2 is.
        var sent = CapturingWorker.Build(ShopPurchaseTransactionRequestGroup.Request, new ShopPurchaseTransactionRequestGroup.Parameter { ProductId = "p-1", TransactionStatus = 2 });

        Assert.Empty(sent);
        // The wording differs from the "parameter is null" lines, which tells the two kinds of
        // refusal apart. The Japanese part says that the server side does PRIZED by itself. The
        // whole text is compared exactly, and a second line would fail too.
        Assert.Equal(["ShopPurchaseTransactionRequestGroup parameter error. PRIZEDはサーバー側が勝手にやります"], _scope.Errors);
    }
}

/*
 * Checks the schema's tables from several sides, so that a changed record, union key or registered
 * type shows up as a failure. The expected names are spelled out in four lists, and the tests
 * compare them with the cases of the two union formatters, with RecordTypes.All and with
 * ApiTypeTable.Schema. ApiMessagePackResolver is then asked for formatters of types inside and
 * outside the table, through the generic call or through the Formatter helper when the type is
 * known only at run time. The last tests write real values through Wire and look at the bytes. The
 * tests share nothing but the read-only lists and can run in any order.
 */
using MessagePack;
using MessagePack.Formatters;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Api.Main.Shared.Resolvers;

namespace Quorin.Schema.Tests;

/// <summary>The audit of the registry and the two unions against the schema's tables.</summary>
public sealed class ResolverTests
{
    // The record of each union key, the key being the position.
    private static readonly string[] RequestCases =
    [
        "LoginRequest", "HomeRequest", "ShopRequest", "AuctionRequest", "UpdateUnitRequest", "UpdateWeaponRequest",
        "UpdateCharmRequest", "UpdateCardRequest", "TokenRequest", "SystemConfRequest", "AssetRequest",
        "UserStatusRequest", "RegisterDeviceTokenRequest", "TeamRequest", "UserNftListRequest", "ItemRequest",
        "ProtoMaterialData", "LevelUpParam", "DebugRequest", "TreasureChestRequest", "ArenaRequest",
        "TutorialRequest", "InformationRequest", "PrizeRecieveRequest", "ShopPurchaseTransactionRequest",
        "StorePurchaseRequest", "BattlePassRequest", "OfflineBattleRequest", "BattlePassRecieveParam",
        "ChampionshipRequest", "ChampionshipTeamRequest", "ShopValidateRequest", "AdTreasureChestRequest",
        "RankingRequest", "StreamingRequest", "ReportFraudRequest", "VirtualCurrencyExchangeRateRequest",
        "MissionRequest", "AchievementRequest", "SchemeRequest", "PreSystemConfRequest", "ExchangeProductRequest",
        "GuildRequest", "ChatLogRequest", "FightingRoadRequest", "FightingRoadGhostDeckRequest",
        "QuestBattleHomeRequest", "ArenaGhostDeckRequest", "BattleHistoryRequest", "LoginBonusRequest",
        "GuildMissionRequest", "BattleReplayRequest", "FesEventRequest", "TagBattleInfoRequest", "InviteRequest",
    ];

    /// <summary>
    /// The position is the key here too: HomeResponse stands at 14 and ArenaGhostDeckResponse at
    /// 94, which travel as 0E and 5E. Inserting or removing a name in the middle shifts the key of
    /// each name after it, so a new case belongs at the end.
    /// </summary>
    private static readonly string[] ResponseCases =
    [
        "LoginResponse", "SystemConfResponse", "TokenResponse", "AssetResponse", "UserStatusResponse",
        "RegisterDeviceTokenResponse", "ProtoUserStatus", "ProtoUserStaminaData", "ProtoAssetBundleInfo",
        "ProtoSystemConfInt", "ProtoSystemConfIntArray", "ProtoSystemConfString", "ProtoSystemConfStringArray",
        "ProtoUserItemData", "HomeResponse", "ShopResponse", "AuctionResponse", "UpdateUnitResponse",
        "UpdateWeaponResponse", "UpdateCharmResponse", "UpdateCardResponse", "TeamResponse", "UserNftResponse",
        "ProtoUserNftUnitData", "ProtoUserNftWeaponData", "ProtoUserNftCharmData", "ProtoUserSkillCardData",
        "ProtoUserTeamData", "ProtoUserTeamMemberData", "ProtoUserTreasureChestData", "ItemResponse", "DebugResponse",
        "TreasureChestResponse", "ArenaResponse", "ProtoUserArenaData", "TutorialResponse", "InformationResponse",
        "PrizeRecieveResponse", "ProtoUserPrizeReceiveData", "ShopPurchaseTransactionResponse",
        "StorePurchaseResponse", "BattlePassResponse", "ProtoBattlePassData", "ProtoBattlePassBpData",
        "ProtoBattlePassPrizeData", "ProtoBattlePassReceiveResult", "OfflineBattleResponse",
        "ProtoOfflineBattleEndData", "ProtoOfflineResultQuorin", "ProtoBattlePassTreasureData",
        "ProtoBattlePassPurchaseLevelResult", "ChampionshipResponse", "ProtoChampionshipData",
        "ProtoScheduleInfoData", "ProtoChampionshipBattleRecord", "ProtoChampionshipPrizeData",
        "ChampionshipTeamResponse", "ProtoChampionshipUserTeamData", "ProtoChampionshipUserTeamMemberData",
        "ProtoChampionshipRanking", "ProtoChampionshipRankingDetail", "ShopValidateResponse", "ProtoMessageData",
        "AdTreasureChestResponse", "RankingResponse", "StreamingResponse", "ProtoStreamingCommentData",
        "ProtoStreamingCommentUserData", "ProtoStreamingCommentGiftData", "ReportFraudResponse",
        "ProtoReportFraudReason", "VirtualCurrencyExchangeRateResponse", "MissionResponse", "MissionInfo",
        "AchievementResponse", "ShopTimeSaleResponse", "SchemeResponse", "PreSystemConfResponse",
        "ProtoUnitPromoteViewData", "UnitStatusData", "ExchangeProductResponse", "ExchangeViewCategoryInfo",
        "ExchangeViewItemInfo", "GuildResponse", "GuildMemberData", "GuildRankingData", "ChatLogResponse",
        "ProtoChatLogData", "EarnLotResponse", "ProtoShopRewardData", "ProtoPrizeRewardData", "FightingRoadResponse",
        "FightingRoadGhostDeckResponse", "QuestBattleHomeResponse", "ArenaGhostDeckResponse", "BattleHistoryResponse",
        "ProtoUserBattleHistoryData", "LoginBonusResponse", "GuildMissionResponse", "BattleReplayResponse",
        "FesEventResponse", "TagBattleInfoResponse", "InviteResponse",
    ];

    /// <summary>
    /// Element types of the registered arrays, in index order: the name at position n belongs to
    /// the array type at index n of the registry table. The order is alphabetical, which is why the
    /// two union interfaces stand among the records. The list must stay at 94 names, the count the
    /// table test takes from the front.
    /// </summary>
    private static readonly string[] ArrayElements =
    [
        "ExchangeViewCategoryInfo", "ExchangeViewItemInfo", "GuildMemberData", "GuildMissionInfo", "GuildRankingData",
        "IRequest", "IResponse", "JoinRequestUserData", "LoginBonusRewardData", "MissionInfo", "ProdPurchaseIAPData",
        "ProtoAssetBundleInfo", "ProtoBattleCardStatus", "ProtoBattleCharmStatus", "ProtoBattleHistoryCharmResponse",
        "ProtoBattleHistoryResponse", "ProtoBattleHistorySkillCardResponse", "ProtoBattleHistoryUnitResponse",
        "ProtoBattlePassData", "ProtoBattlePassPrizeData", "ProtoBattlePassTreasureData", "ProtoBattleReplayData",
        "ProtoBattleSkill", "ProtoBattleUnitFormation", "ProtoChampionshipData", "ProtoChampionshipRankingDetail",
        "ProtoChampionshipResultDetail", "ProtoChampionshipUserTeamData", "ProtoChampionshipUserTeamMemberData",
        "ProtoChatLogData", "ProtoCollabItemData", "ProtoDairyShopCount", "ProtoExchengeDisplayData",
        "ProtoFesEventRankingViewData", "ProtoGetHomeBanner", "ProtoGiftMasterData", "ProtoInformationData",
        "ProtoInviteRewardData", "ProtoLoginBonusViewData", "ProtoMaterialData", "ProtoNftBoxCost",
        "ProtoOfflineAddTokenData", "ProtoOfflineBattleResultRewardData", "ProtoOfflineBattleUnitClassTrophy",
        "ProtoOfflineMissionBattleProgressData", "ProtoOfflineMissionClearData", "ProtoOfflineMissionProgressData",
        "ProtoOfflinePrizeData", "ProtoOfflineResultQuorin", "ProtoOfflineResultQuorin2", "ProtoPrizeCategoryData",
        "ProtoPrizeRewardData", "ProtoPurchaseDisplayData", "ProtoRankingData", "ProtoRankingViewData",
        "ProtoRarityUpLotData", "ProtoReportFraudReason", "ProtoSchemePrizeData", "ProtoShopPrizeData",
        "ProtoShopPurchasePrize", "ProtoShopRewardData", "ProtoShopTimeSaleData", "ProtoStreamingCommentData",
        "ProtoSystemConfInt", "ProtoSystemConfIntArray", "ProtoSystemConfString", "ProtoSystemConfStringArray",
        "ProtoTreasureChestData", "ProtoTreasureRewardData", "ProtoUnitClassTrophyData", "ProtoUserBattleHistoryData",
        "ProtoUserFesEventData", "ProtoUserItemData", "ProtoUserNftCharmData", "ProtoUserNftPassiveSkillData",
        "ProtoUserNftUnitData", "ProtoUserNftWeaponData", "ProtoUserPrizeReceiveData",
        "ProtoUserProfileBadgeItemData", "ProtoUserProfileBannerItemData", "ProtoUserProfileBgItemData",
        "ProtoUserProfileIconItemData", "ProtoUserProfileQuorinFrameItemData", "ProtoUserSkillCardData",
        "ProtoUserTeamData", "ProtoUserTeamMemberData", "ProtoUserTokenData", "ProtoUserTokenDetail",
        "ProtoUserTreasureChestData", "QuestBattleRanking", "RarityUpLotResponse", "TagBattleSchedule",
        "TreasureDropSimulatorData", "UserGuildMissionProgressInfo",
    ];

    /// <summary>
    /// Records without fields, in the order in which RecordTypes.All yields them, since the
    /// comparison is by sequence and not by set. Giving one of them a field means removing it here
    /// and changing the counts 277 and 11.
    /// </summary>
    private static readonly string[] EmptyRecords =
    [
        "AuctionRequest", "AuctionResponse", "GCoinPoolRequest", "GetBattleReplay", "GetRankingTop", "PreSystemConfRequest",
        "ProtoJoinFesEventFaction", "ReqInviteTop", "SystemConfRequest", "TokenPoolRequest", "TokenRequest",
    ];

    /// <summary>
    /// Works in both directions: the lists must match the cases key by key, and the records that
    /// implement a union interface must match the cases type by type. The second half catches a
    /// record that implements IRequest or IResponse but was given no key.
    /// </summary>
    [Fact]
    public void Every_union_key_stands_for_the_record_of_its_table()
    {
        AssertCases(RequestCases, new RequestUnionFormatter().Cases);
        AssertCases(ResponseCases, new ResponseUnionFormatter().Cases);

        // Every record that claims to be a case is one, under exactly one key.
        var caseTypes = new RequestUnionFormatter().Cases.Select(c => c.RecordType)
            .Concat(new ResponseUnionFormatter().Cases.Select(c => c.RecordType))
            .ToList();
        // Both unions are counted together, so a record registered under two keys fails, and so
        // does one registered in both unions.
        Assert.Equal(caseTypes.Count, caseTypes.Distinct().Count());
        // Sorting both sides by name is needed because the cases come in key order and the records
        // in schema order; only membership is compared here.
        Assert.Equal(
            RecordTypes.All.Where(t => typeof(IRequest).IsAssignableFrom(t) || typeof(IResponse).IsAssignableFrom(t)).OrderBy(t => t.Name),
            caseTypes.OrderBy(t => t.Name));
    }

    /// <summary>
    /// The counts have to agree with each other: 277 records with fields and 11 without make 288.
    /// Adding a record changes 288, one of the two parts, and the total of 386 in the registry
    /// test.
    /// </summary>
    [Fact]
    public void The_schema_holds_288_records_of_which_11_are_empty()
    {
        Assert.Equal(288, RecordTypes.All.Length);
        Assert.Equal(277, RecordTypes.All.Count(RecordTypes.HasFields));
        // Names are compared as well as counted, so one record losing its fields while another
        // gains some is noticed although the totals stay the same.
        Assert.Equal(EmptyRecords, RecordTypes.All.Where(t => !RecordTypes.HasFields(t)).Select(t => t.Name));
        Assert.All(RecordTypes.All, t => Assert.Equal("Velloran.Quorin.Api.Main.Shared", t.Namespace));
        // Compares element by element, so the table must list the records in the same order as
        // RecordTypes.All.
        Assert.Equal(RecordTypes.All, ApiTypeTable.Schema.Records);
    }

    /// <summary>
    /// The table is laid out in four runs: indexes 0 to 93 are arrays, 94 and 95 enumerations, 96
    /// and 97 the union interfaces, and 98 to 385 the records, as 94 + 2 + 2 + 288 = 386. A type
    /// added to one run moves the later ones, so the Take and Skip numbers below must move with it.
    /// </summary>
    [Fact]
    public void The_registry_table_holds_386_types_in_index_order()
    {
        var types = ApiTypeTable.Schema.Types;

        Assert.Equal(386, types.Count);
        // A type listed twice would still leave the total at 386 if another were missing, so
        // uniqueness is checked apart from the count.
        Assert.Equal(types.Count, types.Distinct().Count());
        // IsSZArray holds only for one-dimensional, zero-based arrays, which also guarantees that
        // GetElementType on the next line is not null.
        Assert.All(types.Take(94), t => Assert.True(t.IsSZArray));
        Assert.Equal(ArrayElements, types.Take(94).Select(t => t.GetElementType()!.Name));
        Assert.Equal([typeof(GetBattleReplayOne.ECalledType), typeof(UpdateUnitRequest.UnitLevelUpItemType)], types.Skip(94).Take(2));
        Assert.Equal([typeof(IRequest), typeof(IResponse)], types.Skip(96).Take(2));
        Assert.Equal(RecordTypes.All, types.Skip(98));
    }

    /// <summary>
    /// Asks for each formatter twice and requires the same instance, so the resolver must keep what
    /// it hands out and not build a new formatter on each call.
    /// </summary>
    [Fact]
    public void Every_type_of_the_table_has_one_shared_formatter()
    {
        foreach (var type in ApiTypeTable.Schema.Types)
        {
            var first = Formatter(type);
            Assert.NotNull(first);
            Assert.Same(first, Formatter(type));
        }
    }

    /// <summary>
    /// The resolver answers null for a type it does not register, and throws nothing. Numbers,
    /// strings and dates are still written and read under ApiMessagePackOptions.Default, as the
    /// wire vectors show, so those options must find their formatters elsewhere; an answer from
    /// here would take precedence over nothing but the schema's own types.
    /// </summary>
    [Fact]
    public void Types_outside_the_table_find_nothing_here()
    {
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<int>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<string>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<DateTime>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<int[]>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<long[]>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<string[]>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<Uri>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<List<ProtoUserItemData>>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<MissionInfo.Scene>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<Velloran.Quorin.Logic.FixedValue1000>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<Velloran.Quorin.Api.BattleStreaming.Shared.BattleTeamParameter>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<Velloran.Quorin.Api.BattleStreaming.Shared.BattleUnitBodyPartsData>());

        // Only the arrays that some record holds are registered, not one per record.
        Assert.NotNull(ApiMessagePackResolver.Instance.GetFormatter<ProtoShopPurchase>());
        // Registering a record does not register its array: ProtoShopPurchase is answered just
        // above, its array is not. A record that starts to hold such an array needs a new table
        // entry, a name in ArrayElements and new counts.
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<ProtoShopPurchase[]>());
        Assert.Null(ApiMessagePackResolver.Instance.GetFormatter<ProtoFesEventGroupUserStatusData[]>());
        Assert.NotNull(ApiMessagePackResolver.Instance.GetFormatter<ProtoShopPurchasePrize[]>());
    }

    /// <summary>
    /// Builds a wide pool of plausible types and requires that the resolver answers exactly those
    /// that the table contains. The test above names a few outsiders by hand; this one derives them
    /// from the assembly, so new public types are covered without an edit.
    /// </summary>
    [Fact]
    public void The_registry_answers_the_types_of_the_table_and_none_other_that_the_schema_names()
    {
        var table = ApiTypeTable.Schema;
        // The filter leaves out types that cannot serve as a type argument of GetFormatter or as
        // an array element: open generics, ref structs and static classes, which reflection
        // reports as both abstract and sealed. The field types are added afterwards to bring in
        // types from outside the assembly.
        var named = typeof(ApiRequest).Assembly.GetTypes()
            .Where(t => (t.IsPublic || t.IsNestedPublic) && !t.IsGenericTypeDefinition && !t.IsByRefLike && !(t.IsAbstract && t.IsSealed))
            .Concat(table.FieldTypes)
            .Distinct()
            .ToList();
        // Derives neighbours of the named types that could be registered by mistake: the array of
        // each, the nullable form of each enumeration and the list of each record. An enumeration
        // E thus enters as E, E[] and E?. Distinct is needed because a field type may already be
        // an array that is derived again here.
        var candidates = named
            .Concat(named.Select(t => t.MakeArrayType()))
            .Concat(named.Where(t => t.IsEnum).Select(t => typeof(Nullable<>).MakeGenericType(t)))
            .Concat(table.Records.Select(t => typeof(List<>).MakeGenericType(t)))
            .Concat([typeof(string[]), typeof(int[]), typeof(long[]), typeof(byte[])])
            .Distinct()
            .ToList();

        // Guards the next check against passing on too small a pool: each type of the table must
        // be among the candidates, otherwise a registered type without a formatter could go
        // unseen.
        Assert.Superset(table.Types.ToHashSet(), candidates.ToHashSet());
        // The type test binds tighter than the equality, so this compares two booleans: whether
        // the table contains the type, and whether a formatter was found. It fails both for a
        // registered type without a formatter and for an unregistered type with one; the full name
        // is the failure text.
        Assert.All(candidates, type => Assert.True(table.Types.Contains(type) == Formatter(type) is not null, type.FullName));
    }

    [Fact]
    public void The_unions_their_arrays_and_the_field_enumerations_get_their_own_formatters()
    {
        Assert.IsType<RequestUnionFormatter>(ApiMessagePackResolver.Instance.GetFormatter<IRequest>());
        Assert.IsType<ResponseUnionFormatter>(ApiMessagePackResolver.Instance.GetFormatter<IResponse>());
        Assert.IsType<ArrayFormatter<IRequest>>(ApiMessagePackResolver.Instance.GetFormatter<IRequest[]>());
        Assert.IsType<ArrayFormatter<IResponse>>(ApiMessagePackResolver.Instance.GetFormatter<IResponse[]>());
        // The enumeration is the last of seven slots and travels as its plain number, here 03; 97
        // opens an array of seven.
        Assert.Equal("97 00 00 C0 C0 C0 C0 03", Wire.Spaced(Wire.Write(new UpdateUnitRequest { UseUnitLevelUpItemType = UpdateUnitRequest.UnitLevelUpItemType.ClassGrowthItemEx })));
        // 300 is 0x012C, too large for one byte, so it is written as CD 01 2C. The value is
        // produced by a cast and passes through unaltered.
        Assert.Equal("92 A1 78 CD 01 2C", Wire.Spaced(Wire.Write(new GetBattleReplayOne { BattleId = "x", CalledType = (GetBattleReplayOne.ECalledType)300 })));
        // F9 is the one-byte form of -7, so negative numbers are accepted for the enumeration too.
        Assert.Equal(-7, (int)Wire.Read<GetBattleReplayOne>(Wire.Bytes("92 C0 F9")).CalledType);
    }

    /// <summary>
    /// Sends a default instance of each case through its union and back. This ties the key in the
    /// case table to the key in the bytes, and the key in the bytes to the type that is read. Each
    /// case needs a public parameterless constructor for it.
    /// </summary>
    [Fact]
    public void Every_case_travels_under_its_key()
    {
        foreach (var unionCase in new ResponseUnionFormatter().Cases)
        {
            // The cast fixes the static type that Write is called with. Serialised as its own
            // class the record would go out bare, without the pair of key and body: a TokenRequest
            // alone is just 90, but as an IRequest it is 92 D2 00 00 00 08 90.
            var record = (IResponse)Activator.CreateInstance(unionCase.RecordType)!;
            var bytes = Wire.Write(record);

            // 92 opens the pair and D2 marks a four-byte signed integer, which is used even for
            // small keys. MessagePack is big-endian, while GetBytes gives the low byte first on a
            // little-endian machine, hence the Reverse: key 94 gives 5E 00 00 00 and is expected
            // as 00 00 00 5E.
            Assert.Equal([0x92, 0xD2, .. BitConverter.GetBytes(unionCase.Key).Reverse()], bytes[..6]);
            Assert.IsType(unionCase.RecordType, Wire.Read<IResponse>(bytes));
        }

        foreach (var unionCase in new RequestUnionFormatter().Cases)
        {
            var bytes = Wire.Write((IRequest)Activator.CreateInstance(unionCase.RecordType)!);

            Assert.Equal([0x92, 0xD2, .. BitConverter.GetBytes(unionCase.Key).Reverse()], bytes[..6]);
            Assert.IsType(unionCase.RecordType, Wire.Read<IRequest>(bytes));
        }
    }

    /// <summary>
    /// Turns each expected name into a pair of position and name and compares it with the cases
    /// sorted by key. A gap or a repeated key therefore fails at the first place where key and
    /// position part: without key 8, the pair (9, ...) would meet (8, "TokenRequest").
    /// </summary>
    private static void AssertCases<TUnion>(string[] expected, IEnumerable<Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers.UnionCase<TUnion>> cases)
        where TUnion : class =>
        Assert.Equal(
            expected.Select((name, key) => (key, name)),
            cases.OrderBy(c => c.Key).Select(c => (c.Key, c.RecordType.Name)));

    /// <summary>
    /// GetFormatter takes its type only as a type argument, so a type held in a variable needs the
    /// closed method built by reflection. An exception inside the resolver would arrive wrapped in
    /// a TargetInvocationException; a null result means no formatter.
    /// </summary>
    private static object? Formatter(Type type) => typeof(IFormatterResolver).GetMethod(nameof(IFormatterResolver.GetFormatter))!
        .MakeGenericMethod(type).Invoke(ApiMessagePackResolver.Instance, null);
}

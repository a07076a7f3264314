/*
 * Turns key and value pairs into assignments to the static settings. Each of the four update
 * methods takes one kind of value and hands it, with the table of that kind, to Apply, which looks
 * up the key and runs the setter stored there. The tables are filled by their static initialisers,
 * and the setters write the settings, which are the only state an update changes. No setter here
 * reads another setting, so keys may arrive in any order, and a key sent twice keeps its later
 * value. A new server key needs an entry in the table that matches its value's kind.
 */
namespace Velloran.Quorin;

public static partial class SystemSettings
{
    // The server's keys, one table per kind of value. Keys compare exactly; a key that is not in
    // the table of its kind is ignored.
    private static readonly Dictionary<string, Action<int>> intTable = new(StringComparer.Ordinal)
    {
        ["ApiRetryWait"] = value => ApiRetryWait = value,
        ["ApiRetryLimitCount"] = value => ApiRetryLimitCount = value,
        ["ApiRetryLimitCoolTime"] = value => ApiRetryLimitCoolTime = value,
        ["Gmbit"] = value => Gmbit = value,
        ["ServerTime"] = value => ServerTime = value,
        ["IsValid"] = value => IsValid = value,
        ["SystemGacha"] = value => SystemGacha = value,
        ["BattleReconnectActive"] = value => SystemBattleReconnectActive = value > 0,
        ["RankingMaxRank"] = value => RankingMaxRank = value,
        ["SystemAssetBundleJsonActive"] = value => SystemAssetBundleJsonActive = value > 0,
        ["InheritanceCost"] = value => InheritanceCost = value,
        ["NftBurnActive"] = value => SystemBurnActive = value != 0,
        ["LimitedFreeBattleRarity"] = value => SystemLimitedFreeBattleRarity = value,
        ["ArenaBattleLoseShowConductorWireRank"] = value => ArenaBattleLoseShowConductorWireRank = value,
        ["ReMatchTimeOut"] = value => ReMatchTimeOut = value,
        ["IsLiveStreamActive"] = value => IsLiveStreamActive = value,
        ["EnableGiveUpByTurn"] = value => EnableGiveUpByTurn = value,
        ["PenaltyWarningBorder1st"] = value => PenaltyWarningBorder1st = value,
        ["PenaltyWarningBorder2nd"] = value => PenaltyWarningBorder2nd = value,
        ["PenaltyWarningBorder3rd"] = value => PenaltyWarningBorder3rd = value,
        ["IsGCoinUseActive"] = value => IsGCoinUseActive = value,
        ["OutGameTeamListMax"] = value => OutGameTeamListMax = value,
        ["ChampionshipTeamListMax"] = value => ChampionshipTeamListMax = value,
        ["IsShowTokenPool"] = value => IsShowTokenPool = value,
        ["TutorialBackGroundId"] = value => TutorialBackGroundId = value,
        ["DemoBackGroundId"] = value => DemoBackGroundId = value,
        ["FreeBackGroundId"] = value => FreeBackGroundId = value,
        ["LimitedFreeBackGroundId"] = value => LimitedFreeBackGroundId = value,
        ["PlayerNameCharLimit"] = value => PlayerNameCharLimit = value,
        ["TeamNameCharLimit"] = value => TeamNameCharLimit = value,
        ["MaxGuildMemberCount"] = value => MaxGuildMemberCount = value,
        ["GuildCreateArenaRank"] = value => GuildCreateArenaRank = value,
        ["GuildJoinArenaRank"] = value => GuildJoinArenaRank = value,
        ["MaxChatMessageLength"] = value => MaxChatMessageLength = value,
        ["IsChatActive"] = value => IsChatActive = value,
        ["ChatPollingInterval"] = value => ChatPollingInterval = value,
        ["ArenaBattleCpuThinkingTime"] = value => ArenaBattleCpuThinkingTime = value,
        ["ArenaBattleCpuThinkingInterval"] = value => ArenaBattleCpuThinkingInterval = value,
        ["QuestBattleUnlockHardArenaRank"] = value => QuestBattleUnlockHardArenaRank = value,
        ["QuestBattleUnlockHellArenaRank"] = value => QuestBattleUnlockHellArenaRank = value,
        ["GuildAutoOfferModalRank"] = value => GuildAutoOfferModalRank = value,
        ["UserNameChangeCostMRV"] = value => UserNameChangeCostMRV = value,
        ["IsUserRankActive"] = value => IsUserRankActive = value > 0,
    };

    /// <summary>
    /// An update assigns the whole array and does not add to the one before. If
    /// ReportApiExceptionDenyStatusCodes arrives as 404 and later as 500, only 500 is still denied
    /// when Reporter.TryReportApiException checks a status code.
    /// </summary>
    private static readonly Dictionary<string, Action<int[]>> intArrayTable = new(StringComparer.Ordinal)
    {
        ["ReportApiExceptionDenyStatusCodes"] = value => ReportApiExceptionDenyStatusCodes = value,
        ["UnexplodedPushNotificationTimes"] = value => UnexplodedPushNotificationTimes = value,
        ["InheritanceSameSkillAndLevelCost"] = value => InheritanceSameSkillAndLevelCost = value,
        ["UnitClassTrophyRankLowerThresholds"] = value => UnitClassTrophyRankLowerThresholds = value,
    };

    /// <summary>
    /// The text in brackets is what must match the server, so its spelling and casing stay even
    /// where they look irregular, as in "InfomationEndpoint" or "LinkurlTwitterPost"; the member on
    /// the right can be renamed freely. The two may differ already: "TitleBackId" sets
    /// SystemTitleBackId.
    /// </summary>
    private static readonly Dictionary<string, Action<string>> stringTable = new(StringComparer.Ordinal)
    {
        ["DownloadUrlPrefix"] = value => DownloadUrlPrefix = value,
        ["AssetDirName"] = value => AssetDirName = value,
        ["LiveAssetDirName"] = value => LiveAssetDirName = value,
        ["WebViewUrl"] = value => WebViewUrl = value,
        ["MyPageLoginEndpoint"] = value => MyPageLoginEndpoint = value,
        ["InfomationEndpoint"] = value => InfomationEndpoint = value,
        ["SupportEndpoint"] = value => SupportEndpoint = value,
        ["PrivacyUrl"] = value => PrivacyUrl = value,
        ["EndUserAgreementEndpoint"] = value => EndUserAgreementEndpoint = value,
        ["ShopInfomationEndpoint"] = value => ShopInfomationEndpoint = value,
        ["ShopCommercialEndpoint"] = value => ShopCommercialEndpoint = value,
        ["ShopSettlementEndpoint"] = value => ShopSettlementEndpoint = value,
        ["LicenseEndpoint"] = value => LicenseEndpoint = value,
        ["AppStoreUrl"] = value => AppStoreUrl = value,
        ["LinkUrlOfficial"] = value => LinkUrlOfficial = value,
        ["LinkUrlYoutube"] = value => LinkUrlYoutube = value,
        ["LinkUrlTwitter"] = value => LinkUrlTwitter = value,
        ["LinkUrlLine"] = value => LinkUrlLine = value,
        ["LinkurlTwitterPost"] = value => LinkurlTwitterPost = value,
        ["TreasureInfoUrl"] = value => TreasureInfoUrl = value,
        ["CollaboTreasureInfoUrl"] = value => CollaboTreasureInfoUrl = value,
        ["QUORINTreasureInfoUrl"] = value => QUORINTreasureInfoUrl = value,
        ["EquipTreasureInfoUrl"] = value => EquipTreasureInfoUrl = value,
        ["ChampionshipRewardUrl"] = value => ChampionshipRewardUrl = value,
        ["ChampionshipInformationUrl"] = value => ChampionshipInformationUrl = value,
        ["GachaInfomationEndpoint"] = value => GachaInfomationEndpoint = value,
        ["MarketUrl"] = value => MarketUrl = value,
        ["TitleBg"] = value => TitleBg = value,
        ["TitleBgm"] = value => TitleBgm = value,
        ["TitleBackId"] = value => SystemTitleBackId = value,
        ["LinkJpUrlYoutubeSkillLevelUp"] = value => LinkJpUrlYoutubeSkillLevelUp = value,
        ["LinkEnUrlYoutubeSkillLevelUp"] = value => LinkEnUrlYoutubeSkillLevelUp = value,
        ["LinkJpUrlYoutubeQuorinLevelUp"] = value => LinkJpUrlYoutubeQuorinLevelUp = value,
        ["LinkEnUrlYoutubeQuorinLevelUp"] = value => LinkEnUrlYoutubeQuorinLevelUp = value,
        ["LinkJpUrlYoutubeGetEquipItem"] = value => LinkJpUrlYoutubeGetEquipItem = value,
        ["LinkEnUrlYoutubeGetEquipItem"] = value => LinkEnUrlYoutubeGetEquipItem = value,
        ["LinkUrlLiveStream"] = value => LinkUrlLiveStream = value,
        ["AgoraAppId"] = value => AgoraAppId = value,
        ["BattleLogUrl"] = value => BattleLogUrl = value,
    };

    /// <summary>
    /// Request groups listed here are compared by exact class name in
    /// Reporter.TryReportApiException, so renaming such a class also changes which entry silences
    /// its reports.
    /// </summary>
    private static readonly Dictionary<string, Action<string[]>> stringArrayTable = new(StringComparer.Ordinal)
    {
        ["ShopFreeProductIds"] = value => ShopFreeProductIds = value,
        ["ReportApiExceptionDenyRequestGrps"] = value => ReportApiExceptionDenyRequestGrps = value,
    };

    /// <summary>
    /// Most numbers are stored as sent, but four become booleans. BattleReconnectActive,
    /// SystemAssetBundleJsonActive and IsUserRankActive are on above 0, while NftBurnActive is on
    /// for anything but 0: a value of -1 turns that one on and the other three off. Other keys with
    /// "Active" in their name, such as IsChatActive, stay integers.
    /// </summary>
    public static void UpdateDataInt(string key, int value) => Apply(intTable, key, value);

    /// <summary>
    /// The array is handed on without a copy being made here, so the caller should not change it
    /// after the call. An empty array is assigned like any other and so clears a deny list.
    /// </summary>
    public static void UpdateDataIntArray(string key, int[] value) => Apply(intArrayTable, key, value);

    /// <summary>
    /// The value is not checked: an empty string replaces the starting value just as a full address
    /// does.
    /// </summary>
    public static void UpdateDataString(string key, string value) => Apply(stringTable, key, value);

    /// <summary>
    /// As with the integer arrays, the caller's own array reaches the setter, and the new list
    /// takes the place of the old one.
    /// </summary>
    public static void UpdateDataStringArray(string key, string[] value) => Apply(stringArrayTable, key, value);

    /// <summary>The server keys of each kind (tests check them against the configuration's list).</summary>
    internal static IEnumerable<string> IntKeys => intTable.Keys;

    /// <summary>
    /// This is a view of the dictionary's keys, without a promised order. A key written twice in an
    /// initialiser would show up once, because the indexer form overwrites the earlier setter
    /// instead of throwing.
    /// </summary>
    internal static IEnumerable<string> IntArrayKeys => intArrayTable.Keys;

    internal static IEnumerable<string> StringKeys => stringTable.Keys;

    internal static IEnumerable<string> StringArrayKeys => stringArrayTable.Keys;

    /// <summary>
    /// The shared type parameter ties the table to the value, so passing a value of one kind with
    /// the table of another does not compile.
    /// </summary>
    private static void Apply<T>(Dictionary<string, Action<T>> table, string key, T value)
    {
        // The setter runs before the call returns, and an exception from it reaches the caller. A
        // miss gives no signal: "TitleBackId" sent as an integer finds nothing in intTable, since
        // its entry is in stringTable, and the setting keeps its value. A null key is no miss, as
        // the dictionary throws on it.
        if (table.TryGetValue(key, out var setter)) setter(value);
    }
}

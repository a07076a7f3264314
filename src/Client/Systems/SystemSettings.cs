/*
 * Forwards each property to the member of the same name on one Settings object, which Values
 * fetches from the Current holder. The class keeps no second copy, so a getter answers with what
 * that object gives at the moment of the call, and a result saved before the login answer is
 * applied does not follow the later change. Two methods go beyond forwarding: IsGameMasterActive
 * tests its argument against the stored Gmbit, and SetStandardTime hands a time to VlUtil without
 * touching Settings. No lock or grouping spans several properties, so values that belong together
 * are written one after another.
 */
using Quorin.Engine;
using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The client's tunable values. Each starts from its built-in default at every run; the game
/// server overwrites them by key in the system configuration of the login answer. Nothing here
/// is ever saved on the device.
/// </summary>
public static partial class SystemSettings
{
    /// <summary>
    /// The holder gets a factory instead of a finished object, so the built-in defaults are
    /// whatever a newly constructed Settings contains; change a default there, not in the
    /// forwarding properties. The lambda is static and so cannot capture anything, which keeps a
    /// new Settings free of state from its surroundings.
    /// </summary>
    private static readonly Ambient<Settings> Current = new(static () => new Settings());

    /// <summary>
    /// Asks the holder again on every access instead of keeping the Settings in a field. The
    /// properties therefore follow whichever object the holder returns; a cached reference would
    /// bypass it and could leave readers and writers on different objects.
    /// </summary>
    private static Settings Values => Current.Value;

    // Set from the server by key.
    public static int ApiRetryWait { get => Values.ApiRetryWait; internal set => Values.ApiRetryWait = value; }
    /// <summary>
    /// The internal setter lets other assemblies read the value but not assign it. This property
    /// adds no range check, so a zero or negative count is passed on as it is and has to be handled
    /// where the retries are counted.
    /// </summary>
    public static int ApiRetryLimitCount { get => Values.ApiRetryLimitCount; internal set => Values.ApiRetryLimitCount = value; }
    /// <summary>
    /// Independent of ApiRetryLimitCount: writing one does not reset or adjust the other. The int
    /// carries no unit, so check the code that waits on it before changing the number.
    /// </summary>
    public static int ApiRetryLimitCoolTime { get => Values.ApiRetryLimitCoolTime; internal set => Values.ApiRetryLimitCoolTime = value; }
    /// <summary>
    /// The mask behind IsGameMasterActive, which reads it anew at each call, so a change counts
    /// from the next call on. With Gmbit 6 (binary 110), an argument of 2 gives 2 and so true, 1
    /// gives 0 and so false, and 3 gives 2 and so true, because one shared bit is enough. A mask of
    /// 0 makes the answer false for any argument, and an argument of 0 is false for any mask.
    /// </summary>
    public static int Gmbit { get => Values.Gmbit; internal set => Values.Gmbit = value; }
    /// <summary>
    /// Storing a value here does not move the clock. Within this class only SetStandardTime does
    /// that, by writing its long argument to VlUtil.StandardTime, and it does not update this int
    /// in return; code that needs both has to set both.
    /// </summary>
    public static int ServerTime { get => Values.ServerTime; internal set => Values.ServerTime = value; }
    /// <summary>
    /// An int, although the name reads like a yes or no. C# has no implicit conversion from int to
    /// bool, so a caller needs an explicit comparison, and it must decide what values other than 0
    /// and 1 mean, since this property does not narrow them.
    /// </summary>
    public static int IsValid { get => Values.IsValid; internal set => Values.IsValid = value; }
    public static int SystemGacha { get => Values.SystemGacha; internal set => Values.SystemGacha = value; }
    public static bool SystemBattleReconnectActive { get => Values.SystemBattleReconnectActive; internal set => Values.SystemBattleReconnectActive = value; }
    public static int RankingMaxRank { get => Values.RankingMaxRank; internal set => Values.RankingMaxRank = value; }
    public static bool SystemAssetBundleJsonActive { get => Values.SystemAssetBundleJsonActive; internal set => Values.SystemAssetBundleJsonActive = value; }
    public static int InheritanceCost { get => Values.InheritanceCost; internal set => Values.InheritanceCost = value; }
    public static bool SystemBurnActive { get => Values.SystemBurnActive; internal set => Values.SystemBurnActive = value; }
    public static int SystemLimitedFreeBattleRarity { get => Values.SystemLimitedFreeBattleRarity; internal set => Values.SystemLimitedFreeBattleRarity = value; }
    public static int ArenaBattleLoseShowConductorWireRank { get => Values.ArenaBattleLoseShowConductorWireRank; internal set => Values.ArenaBattleLoseShowConductorWireRank = value; }
    public static int ReMatchTimeOut { get => Values.ReMatchTimeOut; internal set => Values.ReMatchTimeOut = value; }
    public static int IsLiveStreamActive { get => Values.IsLiveStreamActive; internal set => Values.IsLiveStreamActive = value; }
    public static int EnableGiveUpByTurn { get => Values.EnableGiveUpByTurn; internal set => Values.EnableGiveUpByTurn = value; }
    /// <summary>
    /// The three borders are separate values, and nothing in this class keeps them in ascending
    /// order. They are also assigned one at a time, so a reader that runs between two assignments
    /// can see a new first border beside an old second one.
    /// </summary>
    public static int PenaltyWarningBorder1st { get => Values.PenaltyWarningBorder1st; internal set => Values.PenaltyWarningBorder1st = value; }
    public static int PenaltyWarningBorder2nd { get => Values.PenaltyWarningBorder2nd; internal set => Values.PenaltyWarningBorder2nd = value; }
    public static int PenaltyWarningBorder3rd { get => Values.PenaltyWarningBorder3rd; internal set => Values.PenaltyWarningBorder3rd = value; }
    public static int IsGCoinUseActive { get => Values.IsGCoinUseActive; internal set => Values.IsGCoinUseActive = value; }
    public static int OutGameTeamListMax { get => Values.OutGameTeamListMax; internal set => Values.OutGameTeamListMax = value; }
    public static int ChampionshipTeamListMax { get => Values.ChampionshipTeamListMax; internal set => Values.ChampionshipTeamListMax = value; }
    public static int IsShowTokenPool { get => Values.IsShowTokenPool; internal set => Values.IsShowTokenPool = value; }
    /// <summary>
    /// This and the next three ids are independent, with no fallback from one to another in this
    /// class. FightingRoadBackGroundId is a similar id but sits in the later group, which no server
    /// key reaches.
    /// </summary>
    public static int TutorialBackGroundId { get => Values.TutorialBackGroundId; internal set => Values.TutorialBackGroundId = value; }
    public static int DemoBackGroundId { get => Values.DemoBackGroundId; internal set => Values.DemoBackGroundId = value; }
    public static int FreeBackGroundId { get => Values.FreeBackGroundId; internal set => Values.FreeBackGroundId = value; }
    public static int LimitedFreeBackGroundId { get => Values.LimitedFreeBackGroundId; internal set => Values.LimitedFreeBackGroundId = value; }
    /// <summary>
    /// Only the number is kept; no name is measured or cut here. The way of counting matters to
    /// whoever applies it: string.Length counts UTF-16 units, so a single emoji stored as a
    /// surrogate pair counts as 2, while counting text elements gives 1.
    /// </summary>
    public static int PlayerNameCharLimit { get => Values.PlayerNameCharLimit; internal set => Values.PlayerNameCharLimit = value; }
    public static int TeamNameCharLimit { get => Values.TeamNameCharLimit; internal set => Values.TeamNameCharLimit = value; }
    public static int MaxGuildMemberCount { get => Values.MaxGuildMemberCount; internal set => Values.MaxGuildMemberCount = value; }
    public static int GuildCreateArenaRank { get => Values.GuildCreateArenaRank; internal set => Values.GuildCreateArenaRank = value; }
    public static int GuildJoinArenaRank { get => Values.GuildJoinArenaRank; internal set => Values.GuildJoinArenaRank = value; }
    public static int MaxChatMessageLength { get => Values.MaxChatMessageLength; internal set => Values.MaxChatMessageLength = value; }
    public static int IsChatActive { get => Values.IsChatActive; internal set => Values.IsChatActive = value; }
    /// <summary>
    /// Neither the type nor the name gives a unit, and no lower bound is applied here. A polling
    /// loop that uses the value directly would run without a pause at 0, so the loop has to cope
    /// with that.
    /// </summary>
    public static int ChatPollingInterval { get => Values.ChatPollingInterval; internal set => Values.ChatPollingInterval = value; }
    public static int ArenaBattleCpuThinkingTime { get => Values.ArenaBattleCpuThinkingTime; internal set => Values.ArenaBattleCpuThinkingTime = value; }
    public static int ArenaBattleCpuThinkingInterval { get => Values.ArenaBattleCpuThinkingInterval; internal set => Values.ArenaBattleCpuThinkingInterval = value; }
    /// <summary>
    /// The setter is public, unlike that of GuildJoinArenaRank, so any assembly that can see this
    /// class may assign it. When tracing an unexpected value, search for writers outside this
    /// assembly too. The same holds for the Hell rank below, and no check keeps the two ranks in
    /// order.
    /// </summary>
    public static int QuestBattleUnlockHardArenaRank { get => Values.QuestBattleUnlockHardArenaRank; set => Values.QuestBattleUnlockHardArenaRank = value; }
    public static int QuestBattleUnlockHellArenaRank { get => Values.QuestBattleUnlockHellArenaRank; set => Values.QuestBattleUnlockHellArenaRank = value; }
    public static int GuildAutoOfferModalRank { get => Values.GuildAutoOfferModalRank; internal set => Values.GuildAutoOfferModalRank = value; }
    public static int UserNameChangeCostMRV { get => Values.UserNameChangeCostMRV; set => Values.UserNameChangeCostMRV = value; }
    public static bool IsUserRankActive { get => Values.IsUserRankActive; internal set => Values.IsUserRankActive = value; }
    /// <summary>
    /// The property makes no copy of the array itself. Treat the result as read-only and assign a
    /// whole new array to change it, because writing to an element could change what other readers
    /// see.
    /// </summary>
    public static int[] ReportApiExceptionDenyStatusCodes { get => Values.ReportApiExceptionDenyStatusCodes; internal set => Values.ReportApiExceptionDenyStatusCodes = value; }
    public static int[] UnexplodedPushNotificationTimes { get => Values.UnexplodedPushNotificationTimes; internal set => Values.UnexplodedPushNotificationTimes = value; }
    /// <summary>
    /// No length is promised by the type or checked here, so a lookup by index has to be bounded by
    /// the Length of the array it actually received, which may differ from that of the built-in
    /// one.
    /// </summary>
    public static int[] InheritanceSameSkillAndLevelCost { get => Values.InheritanceSameSkillAndLevelCost; internal set => Values.InheritanceSameSkillAndLevelCost = value; }
    /// <summary>
    /// Passed through without sorting or checking. A search that stops at the first matching
    /// threshold depends on the order in which the elements were stored.
    /// </summary>
    public static int[] UnitClassTrophyRankLowerThresholds { get => Values.UnitClassTrophyRankLowerThresholds; internal set => Values.UnitClassTrophyRankLowerThresholds = value; }
    /// <summary>
    /// Declared as non-nullable, but that is a compile-time promise; the setter has no runtime
    /// check for null, an empty text or a malformed address. No separator is added either, so code
    /// that appends a path must account for whether the prefix ends in a slash.
    /// </summary>
    public static string DownloadUrlPrefix { get => Values.DownloadUrlPrefix; internal set => Values.DownloadUrlPrefix = value; }
    public static string AssetDirName { get => Values.AssetDirName; internal set => Values.AssetDirName = value; }
    public static string LiveAssetDirName { get => Values.LiveAssetDirName; internal set => Values.LiveAssetDirName = value; }
    /// <summary>
    /// This class does not join settings to one another: the Endpoint properties below are returned
    /// without this address in front. Any joining is up to the code that opens the page.
    /// </summary>
    public static string WebViewUrl { get => Values.WebViewUrl; internal set => Values.WebViewUrl = value; }
    public static string MyPageLoginEndpoint { get => Values.MyPageLoginEndpoint; internal set => Values.MyPageLoginEndpoint = value; }
    public static string InfomationEndpoint { get => Values.InfomationEndpoint; internal set => Values.InfomationEndpoint = value; }
    public static string SupportEndpoint { get => Values.SupportEndpoint; internal set => Values.SupportEndpoint = value; }
    public static string PrivacyUrl { get => Values.PrivacyUrl; internal set => Values.PrivacyUrl = value; }
    public static string EndUserAgreementEndpoint { get => Values.EndUserAgreementEndpoint; internal set => Values.EndUserAgreementEndpoint = value; }
    public static string ShopInfomationEndpoint { get => Values.ShopInfomationEndpoint; internal set => Values.ShopInfomationEndpoint = value; }
    public static string ShopCommercialEndpoint { get => Values.ShopCommercialEndpoint; internal set => Values.ShopCommercialEndpoint = value; }
    public static string ShopSettlementEndpoint { get => Values.ShopSettlementEndpoint; internal set => Values.ShopSettlementEndpoint = value; }
    public static string LicenseEndpoint { get => Values.LicenseEndpoint; internal set => Values.LicenseEndpoint = value; }
    public static string AppStoreUrl { get => Values.AppStoreUrl; internal set => Values.AppStoreUrl = value; }
    public static string LinkUrlOfficial { get => Values.LinkUrlOfficial; internal set => Values.LinkUrlOfficial = value; }
    public static string LinkUrlYoutube { get => Values.LinkUrlYoutube; internal set => Values.LinkUrlYoutube = value; }
    public static string LinkUrlTwitter { get => Values.LinkUrlTwitter; internal set => Values.LinkUrlTwitter = value; }
    public static string LinkUrlLine { get => Values.LinkUrlLine; internal set => Values.LinkUrlLine = value; }
    public static string LinkurlTwitterPost { get => Values.LinkurlTwitterPost; internal set => Values.LinkurlTwitterPost = value; }
    public static string TreasureInfoUrl { get => Values.TreasureInfoUrl; internal set => Values.TreasureInfoUrl = value; }
    public static string CollaboTreasureInfoUrl { get => Values.CollaboTreasureInfoUrl; internal set => Values.CollaboTreasureInfoUrl = value; }
    public static string QUORINTreasureInfoUrl { get => Values.QUORINTreasureInfoUrl; internal set => Values.QUORINTreasureInfoUrl = value; }
    public static string EquipTreasureInfoUrl { get => Values.EquipTreasureInfoUrl; internal set => Values.EquipTreasureInfoUrl = value; }
    public static string ChampionshipRewardUrl { get => Values.ChampionshipRewardUrl; internal set => Values.ChampionshipRewardUrl = value; }
    public static string ChampionshipInformationUrl { get => Values.ChampionshipInformationUrl; internal set => Values.ChampionshipInformationUrl = value; }
    public static string GachaInfomationEndpoint { get => Values.GachaInfomationEndpoint; internal set => Values.GachaInfomationEndpoint = value; }
    /// <summary>
    /// Publicly settable, unlike the link properties around it, so its value may also come from
    /// another assembly.
    /// </summary>
    public static string MarketUrl { get => Values.MarketUrl; set => Values.MarketUrl = value; }
    public static string TitleBg { get => Values.TitleBg; internal set => Values.TitleBg = value; }
    public static string TitleBgm { get => Values.TitleBgm; internal set => Values.TitleBgm = value; }
    public static string SystemTitleBackId { get => Values.SystemTitleBackId; internal set => Values.SystemTitleBackId = value; }
    /// <summary>
    /// The Jp and En links are separate values, and this class neither picks one by language nor
    /// falls back from one to the other. The caller chooses the property, and a new language needs
    /// a new property as well as a new choice there.
    /// </summary>
    public static string LinkJpUrlYoutubeSkillLevelUp { get => Values.LinkJpUrlYoutubeSkillLevelUp; internal set => Values.LinkJpUrlYoutubeSkillLevelUp = value; }
    public static string LinkEnUrlYoutubeSkillLevelUp { get => Values.LinkEnUrlYoutubeSkillLevelUp; internal set => Values.LinkEnUrlYoutubeSkillLevelUp = value; }
    public static string LinkJpUrlYoutubeQuorinLevelUp { get => Values.LinkJpUrlYoutubeQuorinLevelUp; internal set => Values.LinkJpUrlYoutubeQuorinLevelUp = value; }
    public static string LinkEnUrlYoutubeQuorinLevelUp { get => Values.LinkEnUrlYoutubeQuorinLevelUp; internal set => Values.LinkEnUrlYoutubeQuorinLevelUp = value; }
    public static string LinkJpUrlYoutubeGetEquipItem { get => Values.LinkJpUrlYoutubeGetEquipItem; internal set => Values.LinkJpUrlYoutubeGetEquipItem = value; }
    public static string LinkEnUrlYoutubeGetEquipItem { get => Values.LinkEnUrlYoutubeGetEquipItem; internal set => Values.LinkEnUrlYoutubeGetEquipItem = value; }
    public static string LinkUrlLiveStream { get => Values.LinkUrlLiveStream; internal set => Values.LinkUrlLiveStream = value; }
    public static string AgoraAppId { get => Values.AgoraAppId; internal set => Values.AgoraAppId = value; }
    public static string BattleLogUrl { get => Values.BattleLogUrl; internal set => Values.BattleLogUrl = value; }
    public static string[] ShopFreeProductIds { get => Values.ShopFreeProductIds; internal set => Values.ShopFreeProductIds = value; }
    public static string[] ReportApiExceptionDenyRequestGrps { get => Values.ReportApiExceptionDenyRequestGrps; internal set => Values.ReportApiExceptionDenyRequestGrps = value; }

    // Set by no server key: built-in, or set by the start-up and the login answer.
    public static int MaxConnectCount { get => Values.MaxConnectCount; internal set => Values.MaxConnectCount = value; }
    /// <summary>
    /// From this group on, sending a value in the server's system configuration has no effect. To
    /// change one, alter its default in Settings or assign it in code.
    /// </summary>
    public static int MaxUnzipCount { get => Values.MaxUnzipCount; internal set => Values.MaxUnzipCount = value; }
    public static int MaxRetryTime { get => Values.MaxRetryTime; internal set => Values.MaxRetryTime = value; }
    public static int[] DownloadTipsIds { get => Values.DownloadTipsIds; internal set => Values.DownloadTipsIds = value; }
    public static int IsLargeSizeDownloadTips { get => Values.IsLargeSizeDownloadTips; internal set => Values.IsLargeSizeDownloadTips = value; }
    public static int IsDownloadTipsTwoLanguage { get => Values.IsDownloadTipsTwoLanguage; internal set => Values.IsDownloadTipsTwoLanguage = value; }
    /// <summary>
    /// Not compared with any size here, and changing it does not recompute IsLargeSizeDownloadTips.
    /// The two are stored independently, so the code that measures the download has to bring them
    /// into line.
    /// </summary>
    public static int LargeSizeDownloadLine { get => Values.LargeSizeDownloadLine; internal set => Values.LargeSizeDownloadLine = value; }
    public static bool IsPreApiConf { get => Values.IsPreApiConf; internal set => Values.IsPreApiConf = value; }
    /// <summary>
    /// Going by the names, this is in milliseconds while ShowPushPromoModalIntervalSec is in
    /// seconds: five minutes is 300000 here but 300 there. An int of milliseconds ends at
    /// 2147483647, a little under 25 days.
    /// </summary>
    public static int CheckBackgroundDiffMilliSec { get => Values.CheckBackgroundDiffMilliSec; internal set => Values.CheckBackgroundDiffMilliSec = value; }
    public static int FlexibleBf { get => Values.FlexibleBf; internal set => Values.FlexibleBf = value; }
    public static string FightingRoadPlayGuideUrl { get => Values.FightingRoadPlayGuideUrl; set => Values.FightingRoadPlayGuideUrl = value; }
    public static string FightingRoadRewardUrl { get => Values.FightingRoadRewardUrl; set => Values.FightingRoadRewardUrl = value; }
    public static string GachaPrizeListEndpoint { get => Values.GachaPrizeListEndpoint; internal set => Values.GachaPrizeListEndpoint = value; }
    public static string PcViewEndpoint { get => Values.PcViewEndpoint; internal set => Values.PcViewEndpoint = value; }
    public static string MissionTreasureInfoUrl { get => Values.MissionTreasureInfoUrl; internal set => Values.MissionTreasureInfoUrl = value; }
    /// <summary>
    /// Kept apart from EndUserAgreementEndpoint, which a server key can change. A new address alone
    /// therefore leaves this number as it was.
    /// </summary>
    public static int EndUserAgreementVersion { get => Values.EndUserAgreementVersion; internal set => Values.EndUserAgreementVersion = value; }
    public static int ReportErrorBf { get => Values.ReportErrorBf; internal set => Values.ReportErrorBf = value; }
    public static int ShowPushPromoModalIntervalSec { get => Values.ShowPushPromoModalIntervalSec; internal set => Values.ShowPushPromoModalIntervalSec = value; }
    public static int SeekLocalPushInterval { get => Values.SeekLocalPushInterval; internal set => Values.SeekLocalPushInterval = value; }
    /// <summary>
    /// A plain number that SetStandardTime does not consult, and neither does it consult
    /// DailyResetTime. The base of the clock is passed on exactly as given, so any shift to a local
    /// day happens in the code that reads these two.
    /// </summary>
    public static int TimeZone { get => Values.TimeZone; internal set => Values.TimeZone = value; }
    public static int DailyResetTime { get => Values.DailyResetTime; internal set => Values.DailyResetTime = value; }
    public static int SystemShop { get => Values.SystemShop; internal set => Values.SystemShop = value; }
    public static int SystemInformation { get => Values.SystemInformation; internal set => Values.SystemInformation = value; }
    public static int SystemTraining { get => Values.SystemTraining; internal set => Values.SystemTraining = value; }
    public static int SystemMission { get => Values.SystemMission; internal set => Values.SystemMission = value; }
    public static int SystemExchange { get => Values.SystemExchange; internal set => Values.SystemExchange = value; }
    public static int SystemSeek { get => Values.SystemSeek; internal set => Values.SystemSeek = value; }
    public static int SystemItemTransition { get => Values.SystemItemTransition; internal set => Values.SystemItemTransition = value; }
    public static int SystemInformationTransition { get => Values.SystemInformationTransition; internal set => Values.SystemInformationTransition = value; }
    /// <summary>
    /// IsGameMasterActive looks at Gmbit only, so it cannot test this value. If it is read as bits,
    /// as its name says, mask it with &amp; instead of comparing for equality: 3 contains bit 1,
    /// yet 3 == 1 is false.
    /// </summary>
    public static int SystemDataLinkBitFlag { get => Values.SystemDataLinkBitFlag; internal set => Values.SystemDataLinkBitFlag = value; }
    /// <summary>
    /// SystemLimitedFreeBattleRarity has a server key, but this level and the five after it do not.
    /// A rarity sent by the server therefore leaves these levels unchanged; adjust them in code if
    /// they are meant to move together.
    /// </summary>
    public static int SystemLimitedFreeBattleQuorinLevel { get => Values.SystemLimitedFreeBattleQuorinLevel; internal set => Values.SystemLimitedFreeBattleQuorinLevel = value; }
    public static int SystemLimitedFreeBattlePassive1Level { get => Values.SystemLimitedFreeBattlePassive1Level; internal set => Values.SystemLimitedFreeBattlePassive1Level = value; }
    public static int SystemLimitedFreeBattlePassive2Level { get => Values.SystemLimitedFreeBattlePassive2Level; internal set => Values.SystemLimitedFreeBattlePassive2Level = value; }
    public static int SystemLimitedFreeBattleSpecialLevel { get => Values.SystemLimitedFreeBattleSpecialLevel; internal set => Values.SystemLimitedFreeBattleSpecialLevel = value; }
    public static int SystemLimitedFreeBattleSkillCardLevel { get => Values.SystemLimitedFreeBattleSkillCardLevel; internal set => Values.SystemLimitedFreeBattleSkillCardLevel = value; }
    public static int SystemLimitedFreeBattleUserLevel { get => Values.SystemLimitedFreeBattleUserLevel; internal set => Values.SystemLimitedFreeBattleUserLevel = value; }
    /// <summary>
    /// Independent of SystemStoreReview and StoreReviewVersion below, despite the similar names:
    /// setting this bool changes neither of those ints.
    /// </summary>
    public static bool IsReview { get => Values.IsReview; internal set => Values.IsReview = value; }
    public static int SystemStoreReview { get => Values.SystemStoreReview; internal set => Values.SystemStoreReview = value; }
    public static int StoreReviewVersion { get => Values.StoreReviewVersion; internal set => Values.StoreReviewVersion = value; }
    public static int FightingRoadBackGroundId { get => Values.FightingRoadBackGroundId; internal set => Values.FightingRoadBackGroundId = value; }
    /// <summary>
    /// This and DefaultFrameNum have public setters, so other assemblies may assign them as well.
    /// There is no record of who wrote a value and no change notice, so a reader that must follow
    /// changes has to read the property again.
    /// </summary>
    public static int ProfileUploadId { get => Values.ProfileUploadId; set => Values.ProfileUploadId = value; }
    public static int DefaultFrameNum { get => Values.DefaultFrameNum; set => Values.DefaultFrameNum = value; }
    public static int QuorinClassGrowthExStartLevel { get => Values.QuorinClassGrowthExStartLevel; internal set => Values.QuorinClassGrowthExStartLevel = value; }

    /// <summary>True when the bit and <see cref="Gmbit"/> have a set bit in common.</summary>
    public static bool IsGameMasterActive(int bit) => (bit & Gmbit) != 0;

    /// <summary>Makes the server time the base of the server-synchronised clock.</summary>
    public static void SetStandardTime(long time) => VlUtil.StandardTime = time;
}

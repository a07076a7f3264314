using VlPkg.Util;

namespace Velloran.Quorin;

/// <summary>
/// The client's tunable values. Each starts from its built-in default at every run; the game
/// server overwrites them by key in the system configuration of the login answer. Nothing here
/// is ever saved on the device.
/// </summary>
public static partial class SystemSettings
{
    // Set from the server by key.
    public static int ApiRetryWait { get; internal set; } = 4;
    public static int ApiRetryLimitCount { get; internal set; } = 0;
    public static int ApiRetryLimitCoolTime { get; internal set; } = 0;
    public static int Gmbit { get; internal set; } = 0;
    public static int ServerTime { get; internal set; } = 0;
    public static int IsValid { get; internal set; } = 0;
    public static int SystemGacha { get; internal set; } = 1;
    public static bool SystemBattleReconnectActive { get; internal set; } = true;
    public static int RankingMaxRank { get; internal set; } = 500;
    public static bool SystemAssetBundleJsonActive { get; internal set; } = true;
    public static int InheritanceCost { get; internal set; } = 3000;
    public static bool SystemBurnActive { get; internal set; } = true;
    public static int SystemLimitedFreeBattleRarity { get; internal set; } = 3;
    public static int ArenaBattleLoseShowConductorWireRank { get; internal set; } = 5;
    public static int ReMatchTimeOut { get; internal set; } = 10000;
    public static int IsLiveStreamActive { get; internal set; } = 1;
    public static int EnableGiveUpByTurn { get; internal set; } = 3;
    public static int PenaltyWarningBorder1st { get; internal set; } = 1;
    public static int PenaltyWarningBorder2nd { get; internal set; } = 2;
    public static int PenaltyWarningBorder3rd { get; internal set; } = 0;
    public static int IsGCoinUseActive { get; internal set; } = 0;
    public static int OutGameTeamListMax { get; internal set; } = 20;
    public static int ChampionshipTeamListMax { get; internal set; } = 20;
    public static int IsShowTokenPool { get; internal set; } = 0;
    public static int TutorialBackGroundId { get; internal set; } = 100001;
    public static int DemoBackGroundId { get; internal set; } = 100015;
    public static int FreeBackGroundId { get; internal set; } = 100013;
    public static int LimitedFreeBackGroundId { get; internal set; } = 100014;
    public static int PlayerNameCharLimit { get; internal set; } = 20;
    public static int TeamNameCharLimit { get; internal set; } = 28;
    public static int MaxGuildMemberCount { get; internal set; } = 30;
    public static int GuildCreateArenaRank { get; internal set; } = 7;
    public static int GuildJoinArenaRank { get; internal set; } = 4;
    public static int MaxChatMessageLength { get; internal set; } = 80;
    public static int IsChatActive { get; internal set; } = 1;
    public static int ChatPollingInterval { get; internal set; } = 3;
    public static int ArenaBattleCpuThinkingTime { get; internal set; } = 6;
    public static int ArenaBattleCpuThinkingInterval { get; internal set; } = 6;
    public static int QuestBattleUnlockHardArenaRank = 6;
    public static int QuestBattleUnlockHellArenaRank = 8;
    public static int GuildAutoOfferModalRank { get; internal set; } = 4;
    public static int UserNameChangeCostMRV = 500;
    public static bool IsUserRankActive { get; internal set; } = false;
    public static int[] ReportApiExceptionDenyStatusCodes { get; internal set; } = [101, 102, 105, 106, 107, 108, 109];
    public static int[] UnexplodedPushNotificationTimes { get; internal set; } = [0, 1, 2, 3, 4, 5, 6];
    public static int[] InheritanceSameSkillAndLevelCost { get; internal set; } = [500, 500, 500, 500, 500, 500, 3000, 5000, 10000];
    public static int[] UnitClassTrophyRankLowerThresholds { get; internal set; } = [0, 200, 900, 1500, 2000];
    public static string DownloadUrlPrefix { get; internal set; } = BuildConfiguration.DownloadUrlPrefix;
    public static string AssetDirName { get; internal set; } = "Pre";
    public static string LiveAssetDirName { get; internal set; } = "1.0.0";
    public static string WebViewUrl { get; internal set; } = BuildConfiguration.WebServerUrl;
    public static string MyPageLoginEndpoint { get; internal set; } = "/common/data_linkage";
    public static string InfomationEndpoint { get; internal set; } = "/information?id={0}&v={1}";
    public static string SupportEndpoint { get; internal set; } = BuildConfiguration.SupportUrl;
    public static string PrivacyUrl { get; internal set; } = "/policy";
    public static string EndUserAgreementEndpoint { get; internal set; } = "/agreement";
    public static string ShopInfomationEndpoint { get; internal set; } = "/hoge?id={0}&v={1}";
    public static string ShopCommercialEndpoint { get; internal set; } = "/specifictrade";
    public static string ShopSettlementEndpoint { get; internal set; } = "/paymentagreement";
    public static string LicenseEndpoint { get; internal set; } = "/license";
    public static string AppStoreUrl { get; internal set; } = BuildConfiguration.AppStoreUrl;
    public static string LinkUrlOfficial { get; internal set; } = BuildConfiguration.OfficialSiteUrl;
    public static string LinkUrlYoutube { get; internal set; } = "";
    public static string LinkUrlTwitter { get; internal set; } = BuildConfiguration.SocialAccountUrl;
    public static string LinkUrlLine { get; internal set; } = "";
    public static string LinkurlTwitterPost { get; internal set; } = BuildConfiguration.SocialPostUrl;
    public static string TreasureInfoUrl { get; internal set; } = "/treasure/prize";
    public static string CollaboTreasureInfoUrl { get; internal set; } = "/treasure/prize_collabo";
    public static string QUORINTreasureInfoUrl { get; internal set; } = "/treasure/prize_quorin";
    public static string EquipTreasureInfoUrl { get; internal set; } = "/treasure/prize_equip";
    public static string ChampionshipRewardUrl { get; internal set; } = "/championship/reward?id={0}";
    public static string ChampionshipInformationUrl { get; internal set; } = "/information/championship?id={0}&championshipid={1}";
    public static string GachaInfomationEndpoint { get; internal set; } = "/gachainformation?id={0}&ver=1";
    public static string MarketUrl = BuildConfiguration.MarketUrl;
    public static string TitleBg { get; internal set; } = "";
    public static string TitleBgm { get; internal set; } = "";
    public static string SystemTitleBackId { get; internal set; } = "";
    public static string LinkJpUrlYoutubeSkillLevelUp { get; internal set; } = BuildConfiguration.VideoUrl("skill-level-up-jp");
    public static string LinkEnUrlYoutubeSkillLevelUp { get; internal set; } = BuildConfiguration.VideoUrl("skill-level-up-en");
    public static string LinkJpUrlYoutubeQuorinLevelUp { get; internal set; } = BuildConfiguration.VideoUrl("unit-level-up-jp");
    public static string LinkEnUrlYoutubeQuorinLevelUp { get; internal set; } = BuildConfiguration.VideoUrl("unit-level-up-en");
    public static string LinkJpUrlYoutubeGetEquipItem { get; internal set; } = BuildConfiguration.VideoUrl("equipment-jp");
    public static string LinkEnUrlYoutubeGetEquipItem { get; internal set; } = BuildConfiguration.VideoUrl("equipment-en");
    public static string LinkUrlLiveStream { get; internal set; } = BuildConfiguration.LiveStreamUrl;
    public static string AgoraAppId { get; internal set; } = BuildConfiguration.StreamingAppId;
    public static string BattleLogUrl { get; internal set; } = BuildConfiguration.BattleLogUrl;
    public static string[] ShopFreeProductIds { get; internal set; } = ["moorvain_purchase_free"];
    public static string[] ReportApiExceptionDenyRequestGrps { get; internal set; } = [];

    // Set by no server key: built-in, or set by the start-up and the login answer.
    public static int MaxConnectCount { get; internal set; } = 3;
    public static int MaxUnzipCount { get; internal set; } = 1;
    public static int MaxRetryTime { get; internal set; } = 3;
    public static int[] DownloadTipsIds { get; internal set; } = [.. Enumerable.Range(1, 28)];
    public static int IsLargeSizeDownloadTips { get; internal set; } = 1;
    public static int IsDownloadTipsTwoLanguage { get; internal set; } = 1;
    public static int LargeSizeDownloadLine { get; internal set; } = 524288000;
    public static bool IsPreApiConf { get; internal set; } = false;
    public static int CheckBackgroundDiffMilliSec { get; internal set; } = 60;
    public static int FlexibleBf { get; internal set; } = 16777215;
    public static string FightingRoadPlayGuideUrl = BuildConfiguration.VideoUrl("fighting-road-guide");
    public static string FightingRoadRewardUrl = BuildConfiguration.VideoUrl("fighting-road-reward");
    public static string GachaPrizeListEndpoint { get; internal set; } = "/GachaPrizeList?id={0}&v={1}";
    public static string PcViewEndpoint { get; internal set; } = "/pc/viewer";
    public static string MissionTreasureInfoUrl { get; internal set; } = "/treasure/prize_mission";
    public static int EndUserAgreementVersion { get; internal set; } = 1;
    public static int ReportErrorBf { get; internal set; } = 16777215;
    public static int ShowPushPromoModalIntervalSec { get; internal set; } = 2592000;
    public static int SeekLocalPushInterval { get; internal set; } = 1800;
    public static int TimeZone { get; internal set; } = 32400;
    public static int DailyResetTime { get; internal set; } = 0;
    public static int SystemShop { get; internal set; } = 1;
    public static int SystemInformation { get; internal set; } = 1;
    public static int SystemTraining { get; internal set; } = 1;
    public static int SystemMission { get; internal set; } = 1;
    public static int SystemExchange { get; internal set; } = 1;
    public static int SystemSeek { get; internal set; } = 1;
    public static int SystemItemTransition { get; internal set; } = 1;
    public static int SystemInformationTransition { get; internal set; } = 1;
    public static int SystemDataLinkBitFlag { get; internal set; } = 1;
    public static int SystemLimitedFreeBattleQuorinLevel { get; internal set; } = 25;
    public static int SystemLimitedFreeBattlePassive1Level { get; internal set; } = 7;
    public static int SystemLimitedFreeBattlePassive2Level { get; internal set; } = 7;
    public static int SystemLimitedFreeBattleSpecialLevel { get; internal set; } = 5;
    public static int SystemLimitedFreeBattleSkillCardLevel { get; internal set; } = 11;
    public static int SystemLimitedFreeBattleUserLevel { get; internal set; } = 25;
    public static bool IsReview { get; internal set; } = false;
    public static int SystemStoreReview { get; internal set; } = 1;
    public static int StoreReviewVersion { get; internal set; } = 1;
    public static int FightingRoadBackGroundId { get; internal set; } = 100018;
    public static int ProfileUploadId = 9999;
    public static int DefaultFrameNum = 2;
    public static int QuorinClassGrowthExStartLevel { get; internal set; } = 31;

    /// <summary>True when the bit and <see cref="Gmbit"/> have a set bit in common.</summary>
    public static bool IsGameMasterActive(int bit) => (bit & Gmbit) != 0;

    /// <summary>Makes the server time the base of the server-synchronised clock.</summary>
    public static void SetStandardTime(long time) => VlUtil.StandardTime = time;
}

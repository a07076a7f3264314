/*
 * Checks how server configuration reaches the static SystemSettings: which keys exist, where each
 * one stores its value, and what the settings hold before any update. The key lists below are the
 * expected set, written by hand and compared with the lists in SystemSettings. Tests send a key
 * through the UpdateData method for its kind, then read the property back by reflection, with
 * Setting turning a key into its property name. Others cover number-to-switch conversion, the game
 * master mask and the server time as base of the clock.
 */
using System.Reflection;
using Velloran.Quorin;
using VlPkg.Util;

namespace Quorin.Client.Tests.Core;

public sealed class SystemSettingsTests
{
    /// <summary>
    /// Keys sent through UpdateDataInt, including those in BoolKeys whose settings are switches. A
    /// key added to SystemSettings has to be added to the matching list here, and the totals of 88
    /// and 131 adjusted.
    /// </summary>
    private static readonly string[] IntKeys =
    [
        "ApiRetryWait", "ApiRetryLimitCount", "ApiRetryLimitCoolTime", "Gmbit", "ServerTime", "IsValid", "SystemGacha",
        "BattleReconnectActive", "RankingMaxRank", "SystemAssetBundleJsonActive", "InheritanceCost", "NftBurnActive",
        "LimitedFreeBattleRarity", "ArenaBattleLoseShowConductorWireRank", "ReMatchTimeOut", "IsLiveStreamActive",
        "EnableGiveUpByTurn", "PenaltyWarningBorder1st", "PenaltyWarningBorder2nd", "PenaltyWarningBorder3rd",
        "IsGCoinUseActive", "OutGameTeamListMax", "ChampionshipTeamListMax", "IsShowTokenPool", "TutorialBackGroundId",
        "DemoBackGroundId", "FreeBackGroundId", "LimitedFreeBackGroundId", "PlayerNameCharLimit", "TeamNameCharLimit",
        "MaxGuildMemberCount", "GuildCreateArenaRank", "GuildJoinArenaRank", "MaxChatMessageLength", "IsChatActive",
        "ChatPollingInterval", "ArenaBattleCpuThinkingTime", "ArenaBattleCpuThinkingInterval",
        "QuestBattleUnlockHardArenaRank", "QuestBattleUnlockHellArenaRank", "GuildAutoOfferModalRank",
        "UserNameChangeCostMRV", "IsUserRankActive",
    ];

    private static readonly string[] IntArrayKeys =
    [
        "ReportApiExceptionDenyStatusCodes", "UnexplodedPushNotificationTimes", "InheritanceSameSkillAndLevelCost",
        "UnitClassTrophyRankLowerThresholds",
    ];

    private static readonly string[] StringKeys =
    [
        "DownloadUrlPrefix", "AssetDirName", "LiveAssetDirName", "WebViewUrl", "MyPageLoginEndpoint", "InfomationEndpoint",
        "SupportEndpoint", "PrivacyUrl", "EndUserAgreementEndpoint", "ShopInfomationEndpoint", "ShopCommercialEndpoint",
        "ShopSettlementEndpoint", "LicenseEndpoint", "AppStoreUrl", "LinkUrlOfficial", "LinkUrlYoutube", "LinkUrlTwitter",
        "LinkUrlLine", "LinkurlTwitterPost", "TreasureInfoUrl", "CollaboTreasureInfoUrl", "QUORINTreasureInfoUrl",
        "EquipTreasureInfoUrl", "ChampionshipRewardUrl", "ChampionshipInformationUrl", "GachaInfomationEndpoint", "MarketUrl",
        "TitleBg", "TitleBgm", "TitleBackId", "LinkJpUrlYoutubeSkillLevelUp", "LinkEnUrlYoutubeSkillLevelUp",
        "LinkJpUrlYoutubeQuorinLevelUp", "LinkEnUrlYoutubeQuorinLevelUp", "LinkJpUrlYoutubeGetEquipItem",
        "LinkEnUrlYoutubeGetEquipItem", "LinkUrlLiveStream", "AgoraAppId", "BattleLogUrl",
    ];

    private static readonly string[] StringArrayKeys = ["ShopFreeProductIds", "ReportApiExceptionDenyRequestGrps"];

    // Keys that store into a setting of another name.
    private static readonly Dictionary<string, string> Renamed = new()
    {
        ["BattleReconnectActive"] = "SystemBattleReconnectActive",
        ["NftBurnActive"] = "SystemBurnActive",
        ["LimitedFreeBattleRarity"] = "SystemLimitedFreeBattleRarity",
        ["TitleBackId"] = "SystemTitleBackId",
    };

    /// <summary>
    /// A subset of IntKeys: the server sends a number, but the property is a bool. They are tested
    /// apart, because a bool never equals 424242.
    /// </summary>
    private static readonly string[] BoolKeys = ["BattleReconnectActive", "SystemAssetBundleJsonActive", "NftBurnActive", "IsUserRankActive"];

    [Fact]
    public void ThereAre131SettingsOf88ServerKeys()
    {
        // The 88 keys store into 88 different properties, which leaves 131 - 88 = 43 settings that
        // no server key changes.
        Assert.Equal(131, Settings().Count());
        // Both sides are sorted, so the order of declaration doesn't matter, but a missing, extra
        // or duplicate key fails.
        Assert.Equal(IntKeys.Order(), SystemSettings.IntKeys.Order());
        Assert.Equal(IntArrayKeys.Order(), SystemSettings.IntArrayKeys.Order());
        Assert.Equal(StringKeys.Order(), SystemSettings.StringKeys.Order());
        Assert.Equal(StringArrayKeys.Order(), SystemSettings.StringArrayKeys.Order());
        Assert.Equal(88, IntKeys.Length + IntArrayKeys.Length + StringKeys.Length + StringArrayKeys.Length);
    }

    [Fact]
    public void EveryServerKeyStoresIntoItsOwnSetting()
    {
        foreach (var key in IntKeys.Except(BoolKeys))
        {
            // None of the defaults checked below is 424242, so a key that stored nothing would not
            // pass by already holding the expected value.
            SystemSettings.UpdateDataInt(key, 424242);
            Assert.Equal(424242, Read(Setting(key)));
        }
        foreach (var key in BoolKeys)
        {
            // Both values are written because a switch may start as true or false; a single write
            // could match the default and prove nothing.
            SystemSettings.UpdateDataInt(key, 0);
            Assert.Equal(false, Read(Setting(key)));
            SystemSettings.UpdateDataInt(key, 1);
            Assert.Equal(true, Read(Setting(key)));
        }
        foreach (var key in IntArrayKeys)
        {
            int[] value = [4, 2];
            SystemSettings.UpdateDataIntArray(key, value);
            // The setting keeps the very array it was given, not a copy, so a later change to that
            // array shows in the setting.
            Assert.Same(value, Read(Setting(key)));
        }
        foreach (var key in StringKeys)
        {
            // The text contains the key, so a value stored under the wrong setting would be
            // noticed.
            SystemSettings.UpdateDataString(key, "from " + key);
            Assert.Equal("from " + key, Read(Setting(key)));
        }
        foreach (var key in StringArrayKeys)
        {
            string[] value = ["x"];
            SystemSettings.UpdateDataStringArray(key, value);
            Assert.Same(value, Read(Setting(key)));
        }
    }

    /// <summary>
    /// The names are those of properties, not server keys, hence SystemBurnActive and not
    /// NftBurnActive. Some, such as LargeSizeDownloadLine, have no server key at all. The values
    /// are compared as objects, so the type has to match too: a switch expects true, not 1.
    /// </summary>
    [Theory]
    [InlineData("ApiRetryWait", 4)]
    [InlineData("ApiRetryLimitCount", 0)]
    [InlineData("IsValid", 0)]
    [InlineData("RankingMaxRank", 500)]
    [InlineData("InheritanceCost", 3000)]
    [InlineData("ReMatchTimeOut", 10000)]
    [InlineData("TeamNameCharLimit", 28)]
    [InlineData("MaxChatMessageLength", 80)]
    [InlineData("TutorialBackGroundId", 100001)]
    [InlineData("QuestBattleUnlockHellArenaRank", 8)]
    [InlineData("UserNameChangeCostMRV", 500)]
    [InlineData("LargeSizeDownloadLine", 524288000)]
    [InlineData("EndUserAgreementVersion", 1)]
    [InlineData("ReportErrorBf", 16777215)]
    [InlineData("ShowPushPromoModalIntervalSec", 2592000)]
    [InlineData("TimeZone", 32400)]
    [InlineData("ProfileUploadId", 9999)]
    [InlineData("QuorinClassGrowthExStartLevel", 31)]
    [InlineData("SystemBattleReconnectActive", true)]
    [InlineData("SystemBurnActive", true)]
    [InlineData("IsUserRankActive", false)]
    [InlineData("IsPreApiConf", false)]
    [InlineData("IsReview", false)]
    [InlineData("LiveAssetDirName", "1.0.0")]
    [InlineData("InfomationEndpoint", "/information?id={0}&v={1}")]
    [InlineData("ChampionshipInformationUrl", "/information/championship?id={0}&championshipid={1}")]
    [InlineData("GachaPrizeListEndpoint", "/GachaPrizeList?id={0}&v={1}")]
    [InlineData("TitleBg", "")]
    [InlineData("SystemTitleBackId", "")]
    public void SettingsStartFromTheirDefaults(string name, object expected) => Assert.Equal(expected, Read(name));

    [Fact]
    public void ListSettingsStartFromTheirDefaults()
    {
        Assert.Equal([101, 102, 105, 106, 107, 108, 109], SystemSettings.ReportApiExceptionDenyStatusCodes);
        Assert.Equal([0, 1, 2, 3, 4, 5, 6], SystemSettings.UnexplodedPushNotificationTimes);
        Assert.Equal([500, 500, 500, 500, 500, 500, 3000, 5000, 10000], SystemSettings.InheritanceSameSkillAndLevelCost);
        Assert.Equal([0, 200, 900, 1500, 2000], SystemSettings.UnitClassTrophyRankLowerThresholds);
        Assert.Equal(Enumerable.Range(1, 28), SystemSettings.DownloadTipsIds);
        Assert.Equal(["moorvain_purchase_free"], SystemSettings.ShopFreeProductIds);
        Assert.Empty(SystemSettings.ReportApiExceptionDenyRequestGrps);
    }

    [Fact]
    public void AKeyOfTheWrongKindOrUnknownIsIgnored()
    {
        // IsChatActive is an int key, so the string and array calls must leave it alone; TitleBg
        // is the reverse case.
        SystemSettings.UpdateDataString("IsChatActive", "0");
        SystemSettings.UpdateDataIntArray("IsChatActive", [0]);
        SystemSettings.UpdateDataInt("TitleBg", 5);
        // Keys are case-sensitive, so this spelling is as unknown as NoSuchKey.
        SystemSettings.UpdateDataInt("ischatactive", 0);
        SystemSettings.UpdateDataInt("NoSuchKey", 0);
        Assert.Equal(1, SystemSettings.IsChatActive);
        Assert.Equal("", SystemSettings.TitleBg);

        // The same key sent with the right kind does change the setting, which shows that the
        // earlier calls were ignored for their kind or spelling.
        SystemSettings.UpdateDataInt("IsChatActive", 0);
        Assert.Equal(0, SystemSettings.IsChatActive);
    }

    /// <summary>
    /// The keys differ below zero. For the first three only a number above zero switches on, so -1
    /// gives false; for NftBurnActive any number but zero does, so -1 gives true.
    /// </summary>
    [Theory]
    [InlineData("BattleReconnectActive", -1, false)]
    [InlineData("BattleReconnectActive", 0, false)]
    [InlineData("BattleReconnectActive", 2, true)]
    [InlineData("SystemAssetBundleJsonActive", -1, false)]
    [InlineData("SystemAssetBundleJsonActive", 1, true)]
    [InlineData("IsUserRankActive", -1, false)]
    [InlineData("IsUserRankActive", 1, true)]
    [InlineData("NftBurnActive", -1, true)]
    [InlineData("NftBurnActive", 0, false)]
    [InlineData("NftBurnActive", 3, true)]
    public void NumbersBecomeSwitches(string key, int value, bool expected)
    {
        SystemSettings.UpdateDataInt(key, value);
        Assert.Equal(expected, Read(Setting(key)));
    }

    [Fact]
    public void AKeySentTwiceEndsWithItsLastValue()
    {
        SystemSettings.UpdateDataInt("ApiRetryWait", 2);
        SystemSettings.UpdateDataInt("ApiRetryWait", 5);
        Assert.Equal(5, SystemSettings.ApiRetryWait);
    }

    /// <summary>
    /// The bit argument is a mask, not a position: 4 &amp; 6 is 4, so active, while 1 &amp; 6 is 0,
    /// so not.
    /// </summary>
    [Theory]
    [InlineData(4, 6, true)]
    [InlineData(4, 0, false)]
    [InlineData(1, 6, false)]
    public void GameMasterBitsAreTestedAgainstGmbit(int bit, int gmbit, bool expected)
    {
        SystemSettings.UpdateDataInt("Gmbit", gmbit);
        Assert.Equal(expected, SystemSettings.IsGameMasterActive(bit));
    }

    [Fact]
    public void TheServerTimeBecomesTheBaseOfTheClock()
    {
        using var clock = new ClockScope(new DateTimeOffset(2024, 5, 1, 12, 0, 0, TimeSpan.Zero));
        SystemSettings.UpdateDataInt("ServerTime", 100);
        // Storing ServerTime and making it the clock's base are separate calls. The base counts
        // from the device time at this call, so advancing 2.5 seconds gives 102.5.
        SystemSettings.SetStandardTime(SystemSettings.ServerTime);

        clock.Clock.Advance(2.5);

        Assert.Equal(102.5, VlUtil.UtcNowTimeDouble, 6);
        Assert.Equal(102, VlUtil.UtcNowTime);

        // A configuration without ServerTime resets the base to the time held so far.
        SystemSettings.SetStandardTime(SystemSettings.ServerTime);
        // ServerTime still holds 100, so the 2.5 seconds that had passed are dropped and the clock
        // goes back from 102.5 to 100.
        Assert.Equal(100, VlUtil.UtcNowTimeDouble, 6);
    }

    [Fact]
    public void NothingIsSavedOnTheDevice()
    {
        // A new name that the test itself never creates, so the folder can exist afterwards only
        // if an update wrote to it.
        var folder = Path.Combine(Path.GetTempPath(), "quorin-settings-" + Guid.NewGuid().ToString("N"));
        Quorin.Engine.Application.PersistentDataPath = folder;
        try
        {
            foreach (var key in IntKeys) SystemSettings.UpdateDataInt(key, 3);
            foreach (var key in StringKeys) SystemSettings.UpdateDataString(key, "v");
            Assert.False(Directory.Exists(folder));
        }
        finally
        {
            // The path is static and would outlive this test, so it is cleared even when the
            // assertion fails.
            Quorin.Engine.Application.PersistentDataPath = null;
        }
    }

    private static string Setting(string key) => Renamed.GetValueOrDefault(key, key);

    /// <summary>Every setting: the public static properties.</summary>
    private static IEnumerable<PropertyInfo> Settings() => typeof(SystemSettings).GetProperties(BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly);

    /// <summary>
    /// Single throws when no property has the name, so a key without a setting fails instead of
    /// reading as null.
    /// </summary>
    private static object? Read(string name) => Settings().Single(setting => setting.Name == name).GetValue(null);
}

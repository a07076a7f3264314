/*
 * Checks what the error reporter leaves in the crash report store for error reports, breadcrumbs,
 * user ids and freeze reports, along with its small version parsers. Most tests call
 * CrashReportFile.MakeReporterReady(Host) first, then call the reporter's static methods and read
 * the entries back by kind (log, exception, key, user) with CrashReportFile.Texts. Making the
 * reporter ready writes key entries of its own, so the tests look at the last key or compare
 * counts taken after that step. The reporter's state is static, which is why Dispose resets it
 * after each test.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Velloran.Quorin;
using static Velloran.Quorin.Reporter;

namespace Quorin.Client.Tests.Platform;

public sealed class ReporterTests : HostedTest, IDisposable
{
    /// <summary>
    /// Hides the base's Dispose instead of overriding it. The class names IDisposable again so that
    /// a call through the interface lands here and not on the base's method.
    /// </summary>
    public new void Dispose()
    {
        // The static state would outlive the test, and the test of calls made too early needs to
        // start with CrashReportInitialized false.
        Reporter.Reset();
        base.Dispose();
    }

    /// <summary>
    /// The columns are pos, errCode, title, reqids, the low memory count and the expected line. A
    /// part that is null or empty loses its label too, so pos MatchAPIFail with three empty parts
    /// gives just REPORT:MatchAPIFail.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, int, string> Lines => new()
    {
        { "OnApiException", "13", "Internal", "LoginRequestGroup_detail=down", 0, "REPORT:OnApiException errCode:13 title:Internal reqids:LoginRequestGroup_detail=down" },
        { "MatchAPIFail", "", "", "", 0, "REPORT:MatchAPIFail" },
        { "GrpcBattleAPIFail", null, "hub closed", null, 0, "REPORT:GrpcBattleAPIFail title:hub closed" },
        { "Low", "7", null, "ids", 1, "REPORT_LOW:Low errCode:7 reqids:ids" },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void AReportIsOneLineOfItsGivenPartsBehindThePrefixAndAnExceptionRecordCarriesIt(string pos, string? errCode, string? title, string? reqids, int lowMemoryWarnings, string line)
    {
        CrashReportFile.MakeReporterReady(Host);
        // Has to be set before the report, because the count picks the prefix: 0 gives REPORT: and
        // 1 gives REPORT_LOW:.
        warnedLowMemoryCnt = lowMemoryWarnings;

        ReportError(REPORT_ERROR.SERVER_ERR, pos, errCode, title, reqids, null, null);

        Assert.Equal([line], CrashReportFile.Texts("log"));
        var record = Assert.Single(CrashReportFile.Texts("exception"));
        // The line break after the message shows that nothing is appended to the line before the
        // rest of the record begins.
        Assert.StartsWith("System.InvalidOperationException: reportError:" + line + "\n", record, StringComparison.Ordinal);
        // The test's own name is not part of the line, so it can only come from the stack trace,
        // which must reach back to the caller.
        Assert.Contains(nameof(AReportIsOneLineOfItsGivenPartsBehindThePrefixAndAnExceptionRecordCarriesIt), record, StringComparison.Ordinal);
    }

    [Fact]
    public void ExtraDataIsKeyedByTheErrorCodeAndTheBreadcrumbPrecedesTheLine()
    {
        CrashReportFile.MakeReporterReady(Host);

        ReportError(REPORT_ERROR.TOKEN_PURCHASE_REFLECTION_DELAY, "TokenPurchaseReflectionDelay", "DELAY", null, null, "12s", "before the report");

        // The error code becomes the key and the extra data its value, so DELAY and 12s give
        // DELAY=12s. It is the last key because those of the initialisation come before it.
        Assert.Equal("DELAY=12s", CrashReportFile.Texts("key")[^1]);
        Assert.Equal(["before the report", "REPORT:TokenPurchaseReflectionDelay errCode:DELAY"], CrashReportFile.Texts("log"));
    }

    [Fact]
    public void ACategoryOffInTheServersBitSetWritesNothingAndRecordsNoException()
    {
        CrashReportFile.MakeReporterReady(Host);
        // Turns on the low 24 bits except those of PURCHASE_ERR, so just this category is off.
        SystemSettings.ReportErrorBf = 0xFFFFFF & ~(int)REPORT_ERROR.PURCHASE_ERR;
        // Counted after the reporter is ready, since initialising it writes entries that would
        // otherwise look like a report.
        var before = CrashReportFile.Entries().Count;

        ReportError(REPORT_ERROR.PURCHASE_ERR, "GetPurchasingHistory_notFound", "1", "t", "r", "extra", "crumb");

        Assert.Equal(before, CrashReportFile.Entries().Count);
        Assert.False(IsReportErrorActive(REPORT_ERROR.PURCHASE_ERR));
        // One enabled bit is enough for a combined value: CL_ERR is still on, so the pair counts
        // as active although PURCHASE_ERR is off.
        Assert.True(IsReportErrorActive(REPORT_ERROR.PURCHASE_ERR | REPORT_ERROR.CL_ERR));
    }

    /// <summary>
    /// An empty line means that no report is expected. Statuses 106 and 101 are denied for a group
    /// that status 13 gets through with, and ChatLogRequestGroup is denied by the list set in the
    /// test. Group and detail are joined as group, _detail= and detail, so an empty group leaves
    /// _detail=no route.
    /// </summary>
    [Theory]
    [InlineData(106, "LoginRequestGroup", "")]
    [InlineData(101, "LoginRequestGroup", "")]
    [InlineData(13, "ChatLogRequestGroup", "")]
    [InlineData(13, "LoginRequestGroup", "REPORT:OnApiException errCode:13 title:Internal error reqids:LoginRequestGroup_detail=no route")]
    [InlineData(14, "", "REPORT:OnApiException errCode:14 title:Internal error reqids:_detail=no route")]
    public void AnApiFailureIsReportedUnlessItsStatusOrGroupIsDenied(int status, string group, string line)
    {
        CrashReportFile.MakeReporterReady(Host);
        SystemSettings.ReportApiExceptionDenyRequestGrps = ["ChatLogRequestGroup"];

        TryReportApiException(status, group, "Internal error", "no route");

        Assert.Equal(line == "" ? [] : [line], CrashReportFile.Texts("log"));
        Assert.Equal(line == "" ? 0 : 1, CrashReportFile.Texts("exception").Count);
    }

    [Fact]
    public void TheApiLayersFailuresReachTheReporter()
    {
        CrashReportFile.MakeReporterReady(Host);

        // The status is an enum here but must show up in the line as its number, errCode:13.
        new Velloran.Quorin.Api.GameApiServices().ReportApiException((VlPkg.Api.VlApiStatusCode)13, "ShopRequestGroup", "e", "d");

        Assert.Equal(["REPORT:OnApiException errCode:13 title:e reqids:ShopRequestGroup_detail=d"], CrashReportFile.Texts("log"));
    }

    [Fact]
    public void CallsBeforeTheServiceIsReadyAreDroppedAndTheReporterCanBeInitialisedLater()
    {
        // Initialising while the service is not ready has no effect but does no lasting harm
        // either: the same reporter is made ready further down.
        CrashReportInit();
        Assert.False(CrashReportInitialized);
        // Early calls are dropped, not queued. The log holds only the later breadcrumb once the
        // reporter is ready.
        LeaveBreadcrumb("dropped", null, null);
        ReportError(REPORT_ERROR.CL_ERR, "dropped too", null, null, null, null, null);
        CrashReportManager.CrashLog("dropped by the manager");
        // This setting is not carried over, as collection reads true after the initialisation.
        CrashReportManager.IsCrashCollectionEnabled = false;
        Assert.False(CrashReportManager.IsCrashCollectionEnabled);

        CrashReportFile.MakeReporterReady(Host);
        LeaveBreadcrumb("kept", null, null);

        Assert.True(CrashReportInitialized);
        Assert.True(CrashReportManager.IsCrashCollectionEnabled);
        Assert.Equal(["kept"], CrashReportFile.Texts("log"));
        Assert.Empty(CrashReportFile.Texts("exception"));
        var keys = CrashReportFile.Texts("key");
        // The initialisation writes its keys in a fixed order, so these are compared by position.
        // Of the next two only the start is checked, because the rest depends on the machine.
        Assert.Equal(["ENVIRO=Live", "PURCHASE=true", "MANUAL=false"], keys[..3]);
        Assert.StartsWith("OS_VER=", keys[3], StringComparison.Ordinal);
        Assert.StartsWith("DEVICE_MODEL=Desktop ", keys[4], StringComparison.Ordinal);
    }

    [Fact]
    public void UserIdsAndTheUserCodeGoToTheServiceOnlyOnceInitialised()
    {
        // Comes before the initialisation and is lost: the user entries hold 1002 alone.
        SetUserId("1001");
        CrashReportFile.MakeReporterReady(Host);

        SetUserId("1002");
        SetUserCode("QX-77");
        // Goes to the analytics service, which has a file of its own, and so adds no second user
        // entry to the crash report.
        CrashReportManager.AnalyticsSetUserId("1002");

        Assert.Equal(["1002"], CrashReportFile.Texts("user"));
        Assert.Equal("UserCode=QX-77", CrashReportFile.Texts("key")[^1]);
        Assert.Contains(" user 1002", File.ReadAllText(Quorin.Engine.Platform.Reports.AnalyticsService.Default.FilePath), StringComparison.Ordinal);
    }

    /// <summary>
    /// A null or empty value leaves the bare text, and any other is appended after a colon and a
    /// space. The key argument does not show in the line.
    /// </summary>
    [Theory]
    [InlineData("GameLogic::Start", "", "GameLogic::Start")]
    [InlineData("GameLogic::Start", null, "GameLogic::Start")]
    [InlineData("Shop", "item 3", "Shop: item 3")]
    public void ABreadcrumbIsItsTextAndTheValueWhenThereIsOne(string breadcrumb, string? value, string line)
    {
        CrashReportFile.MakeReporterReady(Host);

        LeaveBreadcrumb(breadcrumb, "ignored key", value);

        Assert.Equal([line], CrashReportFile.Texts("log"));
    }

    /// <summary>
    /// Other characters are removed and the rest closes up, so ab1.2c3 becomes 1.23. Null gives an
    /// empty string, not null.
    /// </summary>
    [Theory]
    [InlineData("ab1.2c3", "1.23")]
    [InlineData("v10.4.0-beta", "10.4.0")]
    [InlineData("", "")]
    [InlineData(null, "")]
    public void ExtractNumKeepsDigitsAndDots(string? text, string digits) => Assert.Equal(digits, ExtractNum(text));

    /// <summary>
    /// Numbers after the second are ignored, so 1.24.7 reads as 1 and 24. A missing or unreadable
    /// number counts as 0 and the read still succeeds; only null or empty text returns false, with
    /// both numbers 0.
    /// </summary>
    [Theory]
    [InlineData("3", true, 3, 0)]
    [InlineData("1.24.7", true, 1, 24)]
    [InlineData("x.5", true, 0, 5)]
    [InlineData("", false, 0, 0)]
    [InlineData(null, false, 0, 0)]
    public void VersionStrToIntReadsTheFirstTwoNumbers(string? version, bool read, int major, int minor)
    {
        Assert.Equal(read, VersionStrToInt(version, out var majorVer, out var minorVer));
        Assert.Equal((major, minor), (majorVer, minorVer));
    }

    /// <summary>
    /// The columns are the stored player id, the stored enemy id and the expected line. An id that
    /// is blank, absent or not a number is printed as one space, which is why two spaces follow
    /// EnemyId: in those rows. With valid ids nothing separates the first id from EnemyId:.
    /// </summary>
    public static TheoryData<string?, string?, string> FreezeIds => new()
    {
        { "1234567", "7654321", "REPORT:PlayerId:1234567EnemyId:7654321 OpneQuorinDetail:{\"Cell\":4} title:フリーズした時の情報" },
        { " ", " ", "REPORT:PlayerId: EnemyId:  OpneQuorinDetail:{\"Cell\":4} title:フリーズした時の情報" },
        { "user@example.com", null, "REPORT:PlayerId: EnemyId:  OpneQuorinDetail:{\"Cell\":4} title:フリーズした時の情報" },
    };

    [Theory]
    [MemberData(nameof(FreezeIds))]
    public void TheFreezeReportCarriesTheTwoIdsAndTheUnitDataAndLeavesTheKeysForTheNextEntry(string? player, string? enemy, string line)
    {
        CrashReportFile.MakeReporterReady(Host);
        var keysBefore = CrashReportFile.Texts("key").Count;
        EnginePrefs.SetString(FreezeReport.UnitDataKey, "{\"Cell\":4}");
        // A null in the row means that the key is not stored at all, which differs from storing a
        // blank.
        if (player is not null) EnginePrefs.SetString(FreezeReport.PlayerIdKey, player);
        if (enemy is not null) EnginePrefs.SetString(FreezeReport.EnemyIdKey, enemy);

        FreezeReport.SendIfStored();

        Assert.Equal([line], CrashReportFile.Texts("log"));
        // The ids travel in the report line only and are not written as keys or as the user.
        Assert.Equal(keysBefore, CrashReportFile.Texts("key").Count);
        Assert.Empty(CrashReportFile.Texts("user"));
        // The battle screen alone removes the keys, when the detail closes: until then every entry reports again.
        Assert.True(EnginePrefs.HasKey(FreezeReport.UnitDataKey));
        FreezeReport.SendIfStored();
        Assert.Equal([line, line], CrashReportFile.Texts("log"));
    }

    [Fact]
    public void WithoutTheUnitDataKeyThereIsNoFreezeReport()
    {
        CrashReportFile.MakeReporterReady(Host);
        // A stored player id alone does not trigger a report; the presence of the unit data key
        // decides.
        EnginePrefs.SetString(FreezeReport.PlayerIdKey, "12");

        FreezeReport.SendIfStored();

        Assert.Empty(CrashReportFile.Texts("log"));
        Assert.Empty(CrashReportFile.Texts("exception"));
    }
}

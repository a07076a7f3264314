/*
 * Drives the attribution sender against the engine's attribution service and checks what reached
 * the service's events file. The sender, the service and the preferences are shared statics, so
 * NewRun stands in for a process start: it resets the first, sets the links on the second and
 * rereads the third. It has to come before StartAttribution. Records then turns the events file
 * into JSON, from which the tests pick entries by their "start" or "event" property. The
 * constructor and Dispose both begin a run with empty links, which keeps one test's links out of
 * the next.
 */
using System.Text.Json;
using AttributionSetting;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Platform.Attribution;
using Velloran.Quorin;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.Platform;

public sealed class AttributionTests : HostedTest, IDisposable
{
    private const string Link = "quorin://home/arg?serial=120";

    public AttributionTests() => NewRun(launchUrl: "", deferredUrl: "");

    private static AttributionService Service => AttributionService.Default;

    /// <summary>
    /// Hides the base method. Because the class lists IDisposable again, the interface call lands
    /// here, so the base clean-up happens only through the explicit call at the end.
    /// </summary>
    public new void Dispose()
    {
        NewRun(launchUrl: "", deferredUrl: "");
        Reporter.Reset();
        base.Dispose();
    }

    [Fact]
    public void TheSameLaunchLinkIsHandedOutOnlyOnTheFirstRun()
    {
        NewRun(Link);
        AttributionSender.StartAttribution();
        Assert.Equal(Link, AttributionSender.GetDeepLinkMessage());
        // Reading the link also consumes it, so a second read in the same run comes back empty.
        Assert.Equal("", AttributionSender.GetDeepLinkMessage());

        // NewRun has reset the sender, so whatever suppresses the repeated link must have survived
        // in the stored preferences.
        NewRun(Link);
        AttributionSender.StartAttribution();
        Assert.Equal("", AttributionSender.GetDeepLinkMessage());

        NewRun("quorin://home/arg?serial=121");
        AttributionSender.StartAttribution();
        Assert.Equal("quorin://home/arg?serial=121", AttributionSender.GetDeepLinkMessage());
    }

    [Fact]
    public void ADeferredLinkWhileOpenedThroughAnotherIsOnlyReportedAndTheLaunchLinkStaysPending()
    {
        NewRun(Link, deferredUrl: "quorin://shop/arg?serial=9");
        AttributionSender.StartAttribution();
        Host.Step();
        // The deferred link is already known here, but its report waits until the reporter has
        // been initialised.
        Assert.Empty(CrashReportFile.Texts("log"));

        CrashReportFile.MakeReporterReady(Host);
        Host.Step();

        Assert.Equal(Link, AttributionSender.GetDeepLinkMessage());
        Assert.Equal(["REPORT:Deferred : quorin://shop/arg?serial=9 title:AttributionDeepLinkReport"], CrashReportFile.Texts("log"));
    }

    [Fact]
    public void ADeferredLinkWithoutALaunchLinkBecomesPendingAndAnEmptyOneIsIgnored()
    {
        AttributionSender.DeferredDeeplinkCallback("");
        Assert.Equal("", AttributionSender.GetDeepLinkMessage());

        AttributionSender.DeferredDeeplinkCallback("quorin://shop/arg?serial=9");

        Assert.Equal("quorin://shop/arg?serial=9", AttributionSender.GetDeepLinkMessage());
        // A deferred link that becomes pending is also stored as the last link seen.
        Assert.Equal("quorin://shop/arg?serial=9", GetDataString(DATA_KEY.ADUST_LAST_DEEPLINK));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void TheBootStartsTheServiceOnlyWhenTheCurrentTermsAreAcceptedAndAStartIsOncePerRun(int accepted, bool startedAtBoot)
    {
        SetInt(DATA_KEY.ACCEPT_TERMS, accepted, immediate: true);

        new SceneObject("Boot").AddComponent<AttributionStart>();
        Host.Step();

        Assert.Equal(startedAtBoot ? 1 : 0, Records().Count(record => record.TryGetProperty("start", out _)));
        Assert.NotNull(Velloran.Quorin.Api.ApiServer.Server);
        // With accepted = 1 the boot has already started the service and both calls add nothing.
        // With 0 the first call writes the record and the second adds nothing. Either way one
        // start record remains.
        AttributionSender.StartAttribution();
        AttributionSender.StartAttribution();
        var start = Assert.Single(Records(), record => record.TryGetProperty("start", out _));
        // The live environment, the service's own logging off, the pasteboard deep link on.
        Assert.Equal(("production", false, true),
            (start.GetProperty("environment").GetString(), start.GetProperty("logging").GetBoolean(), start.GetProperty("pasteboard").GetBoolean()));
    }

    /// <summary>
    /// Classes 3 and 21 are the ends of the range that sends, 2 and 22 its silent neighbours. The
    /// token carries the class number in two digits, the identifier the number below it: class 3
    /// gives "rank03" and "Arena2".
    /// </summary>
    public static TheoryData<int, string?, string?> RankUps => new()
    {
        { 2, null, null },
        { 3, "rank03", "Arena2 Rank Up" },
        { 21, "rank21", "Arena20 Rank Up" },
        { 22, null, null },
    };

    [Theory]
    [MemberData(nameof(RankUps))]
    public void ARankUpSendsTheTokenOfItsClassWithTheUserIdInBothParameterSets(int classId, string? token, string? identifier)
    {
        // The id is too large for 32 bits, so a narrowing on its way into the record would show.
        SetLong(DATA_KEY.USER_ID, 900000000123, immediate: true);
        AttributionSender.StartAttribution();

        AttributionSender.TrackArenaRankUp(classId);

        var events = Records().Where(record => record.TryGetProperty("event", out _)).ToList();
        if (token is null)
        {
            Assert.Empty(events);
            return;
        }
        var sent = Assert.Single(events);
        Assert.Equal((token, identifier), (sent.GetProperty("event").GetString(), sent.GetProperty("transaction").GetString()));
        Assert.Equal("900000000123", sent.GetProperty("callback").GetProperty("user_id").GetString());
        Assert.Equal("900000000123", sent.GetProperty("partner").GetProperty("user_id").GetString());
    }

    [Fact]
    public void AnEventWithoutIdentifierHasNoTransactionAndForgettingTheDeviceDeletesAndStopsTheRecords()
    {
        AttributionSender.StartAttribution();
        AttributionSender.TrackEvent(AttributionTokenID.AppOpen, "");
        // The property is still written, but as a JSON null and not as an empty string.
        Assert.Equal(JsonValueKind.Null, Records()[^1].GetProperty("transaction").ValueKind);

        AttributionSender.ForgetMe();
        AttributionSender.TrackEvent(AttributionTokenID.ArenaBattle, "");

        // The file's absence proves two things: forgetting deleted it, and the later event did not
        // create it again.
        Assert.False(File.Exists(Service.EventsFilePath));
    }

    /// <summary>
    /// Each line holds two fields without spaces and then the JSON. The split limit of 3 keeps
    /// spaces inside the JSON intact. A file not yet written counts as no records.
    /// </summary>
    private static List<JsonElement> Records() =>
        File.Exists(Service.EventsFilePath)
            ? [.. File.ReadAllLines(Service.EventsFilePath).Select(line => JsonDocument.Parse(line.Split(' ', 3)[2]).RootElement)]
            : [];

    // A new process: the sender forgets its run, the preferences are read from their files again.
    private static void NewRun(string launchUrl, string deferredUrl = "")
    {
        AttributionSender.Reset();
        LocalDataManager.Restart();
        Service.LaunchUrl = launchUrl;
        Service.DeferredUrl = deferredUrl;
    }
}

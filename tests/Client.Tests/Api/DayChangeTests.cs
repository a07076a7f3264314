/*
 * Checks that a call made after the daily reset is refused with status 107 before it reaches the
 * server, and that the return to the top then opens. The constructor puts the last passed check
 * one minute before the reset and the clock exactly on it, so a call falls on a new day unless the
 * test sets other times. Scene and request group decide whether a call is refused and whether a
 * dialog follows. A call that passes moves ApiSettings.lastDateTime on, which ends the refusals.
 */
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Quorin.Client.Tests.Api;

public sealed class DayChangeTests : ApiTest, IClassFixture<LoopbackApiServer>
{
    private static readonly DateTime LastCheck = new(2026, 3, 10, 4, 59, 0, DateTimeKind.Utc);
    private static readonly DateTime ResetMoment = new(2026, 3, 10, 5, 0, 0, DateTimeKind.Utc);

    // The return to the top starts before the refused call's error callback runs, and opens its dialog a frame later.
    private static readonly string[] Refused =
    [
        "overlay Default", "error 107", "close overlay",
        "return to top: text of RETURN_TO_TOP_CHANGE_DATE_TITLE / text of RETURN_TO_TOP_CHANGE_DATE_MESSAGE",
    ];

    public DayChangeTests(LoopbackApiServer server)
        : base(server)
    {
        // These lines must follow the base constructor, which sets the clock and the last check to
        // noon, a pair with no reset in between.
        SystemSettings.DailyResetTime = 5;
        ApiSettings.lastDateTime = LastCheck;
        Clock.Clock.Now = new DateTimeOffset(ResetMoment);
    }

    [Fact]
    public void OnTheHomeScreenTheFirstCallAfterTheResetIsRefusedAndTheReturnToTopOpens()
    {
        var task = Access(new TestGroup(), new TestGroup.Parameter(new HomeRequest()));
        // The refusal needs no network and no frame: the task is already complete and the error
        // callback has run. Closing the overlay and opening the dialog take the frames stepped
        // below.
        Assert.True(task!.IsCompletedSuccessfully);
        Assert.Equal(Refused[..2], Trace);

        Host.StepFrames(2);

        Assert.Equal(Refused, Trace);
        Assert.Empty(Server.Calls);
        // A refusal leaves the last check where it was, so the next call is refused as well.
        Assert.Equal(LastCheck, ApiSettings.lastDateTime);
        Host.Engine.Invoke(() =>
        {
            // The refused worker is still listed at this point, so the test clears it.
            Assert.Single(VlApiManager.CurrentWorkers);
            VlApiManager.ClearWorkers();
        });
    }

    [Fact]
    public void EveryLaterCallIsRefusedUntilOnePassesInAnExcludedScene()
    {
        Call(new TestGroup(), new TestGroup.Parameter());
        Call(new TestGroup(), new TestGroup.Parameter());
        Assert.Empty(Server.Calls);

        // The title scene is exempt, so this call passes and moves the last check to 05:00. The
        // following call in a checked scene then passes too, which makes two calls on the server.
        Services.CurrentScene = ApiScene.Title;
        Call(new TestGroup(), new TestGroup.Parameter());
        Services.CurrentScene = ApiScene.Other;
        Call(new TestGroup(), new TestGroup.Parameter());

        Assert.Equal(2, Server.Calls.Count);
        Assert.Equal("success 0", Trace[^1]);
    }

    [Theory]
    [InlineData(ApiScene.Title)]
    [InlineData(ApiScene.TitleLaunch)]
    [InlineData(ApiScene.Battle)]
    [InlineData(ApiScene.None)]
    public void OutsideTheRunningGameTheSameCallPassesAndMovesTheLastCheck(ApiScene scene)
    {
        Services.CurrentScene = scene;

        Call(new TestGroup(), new TestGroup.Parameter(new HomeRequest()));

        Assert.Single(Server.Calls);
        Assert.Equal(ResetMoment, ApiSettings.lastDateTime);
        Assert.Equal("success 0", Trace[^1]);
    }

    [Fact]
    public void AChatPollIsRefusedSilentlyAndTheNextOtherCallOpensTheDialog()
    {
        // The poll gets its error callback but no overlay and no dialog, even after three frames.
        // It also leaves the last check alone, so the next ordinary call goes through the full
        // refusal.
        Call(new ChatPollGroup(), new TestGroup.Parameter(new ChatLogRequest()));
        Host.StepFrames(3);
        Assert.Equal(["error 107"], Trace);

        Call(new TestGroup(), new TestGroup.Parameter());
        Host.StepFrames(2);

        Assert.Equal(["error 107", .. Refused], Trace);
        Assert.Empty(Server.Calls);
    }

    /// <summary>
    /// The deciding moment is the first 05:00 after the last check. From 23:00 on the 10th that is
    /// 05:00 on the 11th. From noon on the 9th it is 05:00 on the 10th, long past at 01:00 on the
    /// 12th. A check at exactly 05:00 already belongs to the new day.
    /// </summary>
    [Theory]
    [InlineData("2026-03-10T04:59:00", "2026-03-10T04:59:59", false)]
    [InlineData("2026-03-10T04:59:00", "2026-03-10T05:00:00", true)]
    [InlineData("2026-03-10T05:00:00", "2026-03-11T04:59:59", false)]
    [InlineData("2026-03-10T05:00:00", "2026-03-11T05:00:00", true)]
    [InlineData("2026-03-10T23:00:00", "2026-03-11T05:00:00", true)]
    [InlineData("2026-03-09T12:00:00", "2026-03-12T01:00:00", true)]
    public void TheDayChangesAtTheFirstResetAfterTheLastPassedCheck(string last, string now, bool changed)
    {
        ApiSettings.lastDateTime = DateTime.SpecifyKind(DateTime.Parse(last, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Utc);
        Clock.Clock.Now = new DateTimeOffset(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture), TimeSpan.Zero);

        // A dry check just gives the answer; the frames stepped afterwards show that no dialog was
        // queued.
        Assert.Equal(changed, ApiSettings.CheckDayEnd(isDry: true));
        Host.StepFrames(2);
        Assert.Empty(Trace);
    }
}

/*
 * Drives the in-game log overlay on a stepped test host. A test logs entries, steps frames, then
 * checks what is listed, what is waiting, what was drawn and whether the event system still
 * accepts input. The constructor registers that event system and places the one overlay, and xUnit
 * builds a new instance per test case, so list and lock start fresh. An error stops the list at
 * once and opens it 1.5 seconds later; entries logged meanwhile wait until the first entry after a
 * close.
 */
using System.Globalization;
using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Logging;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.DeveloperTools;

public sealed class BlueScreenTests : HostedTest
{
    private readonly DataFolderScope _folder = new();
    private readonly BlueScreen _screen;
    private readonly EventSystem _events;

    public BlueScreenTests()
    {
        // TextWriter.Null drops whatever is written to it, so the captured standard error leaves
        // no output in the test run.
        StandardError.CaptureInto(TextWriter.Null);
        _events = new SceneObject("EventSystem").AddComponent<EventSystem>();
        // The tests see the input lock only through this event system's Enabled flag, so it has to
        // be registered before the overlay is placed.
        EventSystemLockForGUI.Ins.EventSystem = _events;
        _screen = BlueScreen.Place();
        Host.Step();
    }

    protected override void TearDown() => _folder.Dispose();

    /// <summary>
    /// Built anew on each read, so it shows the list as of the last step and not a snapshot.
    /// </summary>
    private string[] Listed => [.. _screen.Entries.Select(static entry => entry.log)];

    [Fact]
    public void PlainLinesKeepTheNewestHundredAndShowNothing()
    {
        // With room for 100 entries, 150 lines push out 0 to 49 and leave 50 to 149, oldest first.
        for (var i = 0; i < 150; i++) Debug.Log("line " + i);
        Host.Step();

        Assert.Equal(Enumerable.Range(50, 100).Select(static i => "line " + i), Listed);
        // Two seconds is past the 1.5 second delay after an error, so a list that was going to
        // open would be open by now.
        Host.StepSeconds(2);
        Assert.False(_screen.IsShown);
        Assert.True(_events.Enabled);
        Assert.DoesNotContain(Host.LastDrawList.Commands, static command => command.Text == "Close");
    }

    [Fact]
    public void AnErrorLocksTheInputAndShowsTheListOneAndAHalfSecondsLaterWhileLaterErrorsWait()
    {
        Debug.Log("before");
        Debug.LogError("first");
        Host.Step();
        // Taken after the step that takes the error in, so the delay is measured from that frame.
        var logged = Time.ScaledTime;
        Host.StepSeconds(0.4);
        Debug.LogError("second");
        Host.StepSeconds(0.4);
        Debug.LogError("third");
        // The waits add up to 1.4 seconds, just short of the delay: input is already stopped for
        // the list, but nothing is shown yet.
        Host.StepSeconds(0.6);

        Assert.True(_screen.IsStop);
        Assert.False(_screen.IsShown);
        Assert.Equal(["before", "first"], Listed);
        Assert.Equal(["second", "third"], _screen.Waiting.Select(static entry => entry.log));

        Assert.True(Host.StepUntil(() => _screen.IsShown));
        // The extra 0.05 seconds allows for whole frames. Had the second error restarted the
        // delay, the list would open at about 1.9 seconds instead.
        Assert.InRange(Time.ScaledTime - logged, 1.5f, 1.55f);
        Assert.False(_events.Enabled);
        Host.Step();
        var commands = Host.LastDrawList.Commands;
        // Two buttons match the two listed entries; the two waiting errors get none.
        Assert.Equal(2, commands.Count(static command => command.Text == "Send Slack"));
        var entry = Assert.Single(commands, static command => command.Text?.StartsWith("first\n", StringComparison.Ordinal) == true);
        Assert.Equal(BlueScreen.LabelColor(LogType.Error), entry.Color);

        // The lower "Close" gives the game back; the waiting errors join the list with the next entry.
        var close = commands.Where(static command => command.Text == "Close").MaxBy(static command => -command.P0.Y)!;
        // MaxBy over the negated Y chose the smallest P0.Y, so Y grows upward here. The tap lands
        // midway between the button's two corners.
        Host.Tap((close.P0 + close.P1) / 2f);
        Assert.False(_screen.IsShown);
        Assert.True(_events.Enabled);
        Assert.Equal(["before", "first"], Listed);
        Debug.Log("after");
        Host.Step();
        Assert.Equal(["before", "first", "second", "third", "after"], Listed);
        // Two errors have just joined the list, yet they start no new stop: only an error that
        // arrives while the list is collecting does.
        Assert.False(_screen.IsStop);
    }

    [Fact]
    public void AfterCloseTheWaitingEntriesAndTheNextOneLeaveTheNewestHundredOfAll()
    {
        // 99 lines and the error fill the list to exactly 100, so the 50 lines that follow can
        // only show up in the waiting queue.
        for (var i = 0; i < 99; i++) Debug.Log("listed " + i);
        Debug.LogError("stop");
        Host.Step();
        for (var i = 0; i < 50; i++) Debug.Log("waiting " + i);
        Host.Step();
        Assert.Equal(100, _screen.Entries.Count);
        Assert.Equal(50, _screen.Waiting.Count);

        _screen.Close();
        Debug.Log("next");
        Host.Step();

        string[] all = [.. Enumerable.Range(0, 99).Select(static i => "listed " + i), "stop", .. Enumerable.Range(0, 50).Select(static i => "waiting " + i), "next"];
        // 151 entries were logged in all. Dropping the oldest 51 leaves "listed 51" to "listed
        // 98", the error, the 50 waiting lines and "next": 48 + 1 + 50 + 1 = 100.
        Assert.Equal(all[^100..], Listed);
        Assert.Empty(_screen.Waiting);
    }

    [Fact]
    public void EachEntryCarriesTheStackOfThePlaceThatLoggedItWithItsFileAndLine()
    {
        // Two rounds give each logging place two entries, so the stacks of the same place can be
        // compared with each other.
        for (var i = 0; i < 2; i++)
        {
            LogFromHere();
            LogFromThere();
        }
        Host.Step();

        string[] Stacks(string log) => [.. _screen.Entries.Where(entry => entry.log == log).Select(static entry => entry.stack)];
        var first = Stacks("here, first");
        var second = Stacks("here, second");
        var there = Stacks("there");
        // The same place logs the same stack each time; another line or another method logs its own.
        Assert.Equal(first[0], first[1]);
        Assert.Equal(there[0], there[1]);
        Assert.Contains(nameof(LogFromHere), first[0], StringComparison.Ordinal);
        Assert.DoesNotContain(nameof(LogFromThere), first[0], StringComparison.Ordinal);
        Assert.Contains(nameof(LogFromThere), there[0], StringComparison.Ordinal);
        // The pattern needs a stack frame with file and line, so the test depends on debug symbols
        // being available for this assembly.
        var firstLine = Assert.Single(Regex.Matches(first[0], @"LogFromHere\(\) in .*BlueScreenTests\.cs:line (\d+)")).Groups[1].Value;
        var secondLine = Assert.Single(Regex.Matches(second[0], @"LogFromHere\(\) in .*BlueScreenTests\.cs:line (\d+)")).Groups[1].Value;
        // Holds only while the two log calls in LogFromHere stand on neighbouring lines.
        Assert.Equal(int.Parse(firstLine, CultureInfo.InvariantCulture) + 1, int.Parse(secondLine, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Without NoInlining the JIT could merge this method into its caller, and its name would be
    /// missing from the stack.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LogFromHere()
    {
        Debug.Log("here, first");
        Debug.Log("here, second");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void LogFromThere() => Debug.Log("there");

    [Fact]
    public void TheWaitingQueueIsBoundedLikeTheList()
    {
        Debug.LogError("stop");
        Host.Step();
        // After the stop all 250 lines go to the queue, which keeps the newest 100: 150 to 249.
        for (var i = 0; i < 250; i++) Debug.Log("waiting " + i);
        Host.Step();

        Assert.Equal(Enumerable.Range(150, 100).Select(static i => "waiting " + i), _screen.Waiting.Select(static entry => entry.log));
    }

    /// <summary>
    /// The ignore flag holds back plain errors only: an exception stops the game even with the flag
    /// set. Asserts, warnings and plain logs are listed without stopping anything.
    /// </summary>
    [Theory]
    [InlineData(false, LogType.Error, true)]
    [InlineData(true, LogType.Error, false)]
    [InlineData(true, LogType.Exception, true)]
    [InlineData(false, LogType.Assert, false)]
    [InlineData(false, LogType.Warning, false)]
    [InlineData(false, LogType.Log, false)]
    public void WhichLoggedKindsStopTheGame(bool ignoreErrors, LogType type, bool stops)
    {
        _screen.setIgnoreLogError(ignoreErrors);
        // Raised directly with a made-up stack, so one test body can cover each log type.
        LogMessages.Raise("entry", "at Somewhere()", type);
        Host.StepSeconds(2);

        Assert.Equal(["entry"], Listed);
        Assert.Equal(stops, _screen.IsShown);
        Assert.Equal(stops, !_events.Enabled);
    }

    [Fact]
    public void ShowOpensTheListInAWhiteFrameWithoutAnErrorAndCloseReturnsToCollecting()
    {
        BlueScreen.Log("note");
        BlueScreen.Show();
        Host.Step();

        Assert.True(_screen.IsShown);
        Assert.False(_screen.IsStop);
        Assert.False(_events.Enabled);
        // The frame is recognised by its look: a white command without text, wider than 500.
        Assert.Contains(Host.LastDrawList.Commands, static command => command.Color == Color.White && command.Bounds.Width > 500f && command.Text is null);

        _screen.Close();
        Debug.LogWarning("later");
        Host.Step();
        Assert.False(_screen.IsShown);
        Assert.Equal(["note", "later"], Listed);
    }

    [Fact]
    public void CloseTakesACameraOffTheLogsObjectAndGivesTheInputBack()
    {
        var camera = _screen.SceneObject.AddComponent<Engine.Rendering.Camera>();
        BlueScreen.Show();
        Host.Step();
        Assert.False(_events.Enabled);

        _screen.Close();
        Host.Step();

        // The local still holds its reference, so this is true only through the engine type's own
        // equality, which counts a destroyed object as null. Assert.Null compares references and
        // would fail here.
        Assert.True(camera == null, "The camera on the log's object outlived the close.");
        Assert.True(_events.Enabled);
        Assert.NotNull(BlueScreen.GetInstance());
    }

    [Fact]
    public async Task SendSlackPostsTheEntryWithThePlayersIdentityAndAFailedPostIsLogged()
    {
        // Port 0 lets the system pick a free port, which is read back below for the webhook host.
        using var listener = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        listener.Start();
        var port = ((System.Net.IPEndPoint)listener.LocalEndpoint).Port;
        DeveloperSettings.Current = new DeveloperSettings { WebhookHost = $"http://127.0.0.1:{port}", WebhookCode = "code", WebhookChannel = "C1" };
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, 16, immediate: true);
        // Started before the tap, so the request is read and answered while the host steps.
        var received = ChatWebhookTests.ReceiveOneAsync(listener);
        Debug.LogError("the failure");
        // Long enough for the list to open; its button can be found only once it is drawn.
        Host.StepSeconds(2);
        var send = Host.LastDrawList.Commands.Single(static command => command.Text == "Send Slack");

        Host.Tap((send.P0 + send.P1) / 2f);
        Assert.True(Host.StepUntil(() => received.IsCompleted, TimeSpan.FromSeconds(20)));

        var request = await received;
        // The code part is empty because this test stores only a user id.
        Assert.Contains("userId: 16 / code:  / shard: 08", request, StringComparison.Ordinal);
        Assert.Contains("```the failure\n", request, StringComparison.Ordinal);

        // Nothing answers at this port any more: the post fails and says so in the log, which the list takes in.
        listener.Stop();
        // The error left the list stopped. Closing it and logging one more entry makes it collect
        // again, so the failure message below reaches Entries and not the queue.
        _screen.Close();
        Debug.Log("next");
        Host.Step();
        var post = Host.Run(() => _screen.SendSlackAsync("again"));
        Assert.True(Host.StepUntil(() => post.IsCompleted, TimeSpan.FromSeconds(20)));
        Host.Step();
        Assert.Contains(_screen.Entries, static entry => entry.log == "SendSlack error HttpRequestException");
    }

    [Fact]
    public void ASecondOverlayDestroysItselfAndTheFirstKeepsCollecting()
    {
        var second = BlueScreen.Place();
        Host.Step();

        // The variable is still set; the comparison is true because the second overlay was
        // destroyed during the step.
        Assert.True(second == null);
        Assert.Same(_screen, BlueScreen.GetInstance());
        Debug.Log("still here");
        Host.Step();
        Assert.Equal(["still here"], Listed);
    }
}

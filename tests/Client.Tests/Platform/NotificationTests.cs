/*
 * Covers scheduled local notifications, the push token and the invitation to allow push messages.
 * The clock is moved by hand, so fire times can be compared exactly. The constructor rereads the
 * preferences, gives the notification center that clock and installs delegates that gather tokens
 * in _sent and invitations in _invitations. Token requests differ: the service works in real time
 * while its answer is picked up on game frames, so those tests go through StepUntil. The center is
 * shared, which is why Dispose gives it the system clock again.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.UISystem;
using Quorin.Engine;
using Quorin.Engine.Platform.Notifications;
using Velloran.Quorin;
using Velloran.Quorin.Notification;
using static Velloran.Quorin.LocalDataManager;

namespace Quorin.Client.Tests.Platform;

public sealed class NotificationTests : HostedTest, IDisposable
{
    /// <summary>
    /// Half a minute before midnight UTC, so the next daily sale is 30 seconds away.
    /// </summary>
    private static readonly DateTimeOffset LateEvening = new(2024, 3, 9, 23, 59, 30, TimeSpan.Zero);

    /// <summary>
    /// Field initialisers run before the base constructor, so the clock and text scopes exist
    /// before HostedTest is set up.
    /// </summary>
    private readonly ClockScope _clock = new(LateEvening);
    private readonly MessageTextScope _texts = new(new Dictionary<string, string>
    {
        ["NOTIFICATION_DAILY_SALE_TITLE"] = "Daily sale",
        ["NOTIFICATION_DAILY_SALE_MESSAGE"] = "New offers are in",
        ["NOTIFICATION_TREASURE_TITLE"] = "Chest",
        ["NOTIFICATION_TREASURE_MESSAGE"] = "A chest is open",
    });

    private readonly List<string> _sent = [];
    private readonly List<Action> _invitations = [];

    public NotificationTests()
    {
        LocalDataManager.Restart();
        LocalNotificationCenter.Default.Clock = _clock.Clock;
        GameServices.Install(GameServices.Current with { Notifications = new NotificationServices { SendDeviceToken = _sent.Add, OpenPushNotificationModal = _invitations.Add } });
    }

    private static IReadOnlyList<LocalNotification> Scheduled => LocalNotificationCenter.Default.Scheduled;

    public new void Dispose()
    {
        LocalNotificationCenter.Default.Clock = TimeProvider.System;
        _texts.Dispose();
        _clock.Dispose();
        base.Dispose();
    }

    [Fact]
    public void OnAFirstRunBothSwitchesAreOnAndGoingToTheBackgroundSchedulesTheDailySale()
    {
        // Two switches are on: the daily sale is bit 4, since turning it off leaves 2.
        Assert.Equal(6, NotificationManager.SettingBits);

        NotificationManager.Ins.ChangeBackgroundStatus(true);

        var sale = Assert.Single(Scheduled);
        Assert.Equal((10000, "channelId", "Daily sale", "New offers are in", 0, "icon_small", "icon_large"),
            (sale.Id, sale.ChannelId, sale.Title, sale.Text, sale.Badge, sale.SmallIcon, sale.LargeIcon));
        Assert.Equal(LateEvening.AddSeconds(30), sale.FireTime);
    }

    /// <summary>
    /// Midnight itself counts as a full day ahead, 86400 and not 0. Half a second later 86399.5
    /// seconds remain, and the fraction is dropped.
    /// </summary>
    [Theory]
    [InlineData("2024-03-09T23:59:30Z", 30)]
    [InlineData("2024-03-10T00:00:00Z", 86400)]
    [InlineData("2024-03-10T00:00:00.5Z", 86399)]
    [InlineData("2024-03-10T12:00:00Z", 43200)]
    public void TheDailySaleFiresAtTheNextMidnightOfTheServerClock(string utcNow, int seconds) =>
        Assert.Equal(seconds, NotificationManager.SecondsToNextUtcMidnight(DateTimeOffset.Parse(utcNow, System.Globalization.CultureInfo.InvariantCulture).UtcDateTime));

    [Fact]
    public void GoingToTheBackgroundTwiceSchedulesOnceAndComingBackClearsAll()
    {
        var manager = NotificationManager.Ins;
        manager.ChangeBackgroundStatus(true);
        // At 23:59:40 midnight is 20 seconds off, the same moment as before, so a second call must
        // leave one entry with an unchanged time.
        _clock.Clock.Advance(10);
        manager.ChangeBackgroundStatus(true);

        Assert.Equal(LateEvening.AddSeconds(30), Assert.Single(Scheduled).FireTime);

        // A chest is added so that coming back is seen to clear more than the daily sale.
        NotificationManager.SetLocalPushTreasureBoxUnlock(600, 42);
        manager.ChangeBackgroundStatus(false);

        Assert.Empty(Scheduled);
    }

    [Fact]
    public void WithTheDailySaleOffNothingIsScheduledAndAnEarlierSaleStays()
    {
        // This sale is scheduled directly, before the switch goes off. Its time of 500 seconds,
        // not 30, shows that going to the background neither replaced nor removed it.
        NotificationManager.SetLocalPushDailySaleRefresh(500);
        NotificationManager.SwitchDailySaleNotification(false);

        NotificationManager.Ins.ChangeBackgroundStatus(true);

        Assert.Equal(LateEvening.AddSeconds(500), Assert.Single(Scheduled).FireTime);
        Assert.Equal(2, NotificationManager.SettingBits);
        Assert.Equal(2, LocalDataManager.GetDataInt(DATA_KEY.LOCAL_PUSH_SETTING_BIT));
    }

    [Fact]
    public void AChestsNotificationIdIsItsUserIdModuloAHundredMillion()
    {
        // 700000123 modulo 100000000 is 123, which fits the integer id of a notification.
        // Resetting takes the full chest id and has to reduce it the same way to find the entry.
        const long chest = 7 * 100000000L + 123;
        NotificationManager.SetLocalPushTreasureBoxUnlock(3600, chest);
        // A delay of 0 still schedules the sale, unlike a chest's.
        NotificationManager.SetLocalPushDailySaleRefresh(0);
        Assert.Equal([123, 10000], Scheduled.Select(entry => entry.Id).Order());

        NotificationManager.ResetLocalPushTreasureBoxUnlock(chest);

        Assert.Equal([10000], Scheduled.Select(entry => entry.Id));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-5)]
    public void ADelayOfZeroOrLessSchedulesNothing(int delay)
    {
        NotificationManager.SetLocalPushTreasureBoxUnlock(delay, 5);
        Assert.Empty(Scheduled);
    }

    [Fact]
    public async Task TheDeviceTokenIsRegisteredOncePerRunAndStaysTheSameAcrossRuns()
    {
        NotificationManager.InitPushNotification();
        StepUntil(() => _sent.Count > 0);

        var token = Assert.Single(_sent);
        Assert.Matches("^[0-9a-f]{64}$", token);
        Assert.Equal(VlNotificationManager.RemotePushState.TokenSuccess, VlNotificationManager.Ins.remotePushState);
        Assert.Equal(LateEvening.ToUnixTimeSeconds(), LocalDataManager.GetDataLong(DATA_KEY.LAST_PUSH_TOKEN_UNIX_TIME));

        // The file now holds a different token, which tells the two sources apart: the manager
        // goes on answering with the one it got in this run, while the service reads the file.
        File.WriteAllText(PushTokenService.Default.FilePath, new string('b', 64));
        NotificationManager.InitPushNotification();
        // Three seconds of game time give a second registration the chance to show up before its
        // absence is asserted.
        Host.StepSeconds(3);
        Assert.Single(_sent);

        string? answered = null;
        VlNotificationManager.InitPush(value => answered = value);
        Assert.Equal(token, answered);
        Assert.Equal(new string('b', 64), await PushTokenService.Default.GetTokenAsync());
    }

    [Fact]
    public async Task TheTokenIsKeptInTheDataFolderOfTheRequestWhereverTheFolderPointsWhileItIsMade()
    {
        var asked = Application.PersistentDataPath;
        var other = Path.Combine(Path.GetTempPath(), "quorin-token-" + Guid.NewGuid().ToString("N"));
        try
        {
            var request = PushTokenService.Default.GetTokenAsync();
            // The folder changes while the request is under way. The token must still land in the
            // folder that was current when the request was made, and the other must not even be
            // created.
            Application.PersistentDataPath = other;
            var token = await request;

            Assert.Equal(token, File.ReadAllText(Path.Combine(asked, PushTokenService.FileName)));
            Assert.False(Directory.Exists(other));
        }
        finally
        {
            Application.PersistentDataPath = asked;
            if (Directory.Exists(other)) Directory.Delete(other, recursive: true);
        }
    }

    [Fact]
    public void ATokenRequestedWhileOneRunsIsAnsweredWithNone()
    {
        var answers = new List<string?>();
        VlNotificationManager.InitPush(answers.Add);
        VlNotificationManager.InitPush(answers.Add);

        // The second request is refused at once with null, before a frame is stepped, and the
        // first goes on to deliver its token.
        Assert.Equal([null], answers);
        StepUntil(() => answers.Count == 2);
        Assert.NotNull(answers[1]);
    }

    [Fact]
    public void TheTokenAnswerIsLookedForByTheGamesClockWhichStandsStillWhileTheGameIsStopped()
    {
        var answers = new List<string?>();
        Host.Engine.Invoke(() => Time.TimeScale = 0f);
        try
        {
            VlNotificationManager.InitPush(answers.Add);
            // The token file appears in real time even though game time stands still, so the empty
            // list below means the answer was not looked for, not that it was late.
            Assert.True(Host.StepUntil(() => File.Exists(PushTokenService.Default.FilePath), TimeSpan.FromSeconds(10)), "The service made no token.");
            Host.StepSeconds(3);
            Assert.Empty(answers);
        }
        finally
        {
            // The time scale is static: it is restored for the rest of this test as well as for
            // later ones.
            Host.Engine.Invoke(() => Time.TimeScale = 1f);
        }

        StepUntil(() => answers.Count == 1);
        Assert.NotNull(answers[0]);
    }

    [Fact]
    public void EveryTokenRequestRegistersTheMessageHandlerButOnlyTheFirstAddsIt()
    {
        var answers = new List<string?>();
        VlNotificationManager.InitPush(answers.Add);
        StepUntil(() => answers.Count == 1);
        Assert.True(VlNotificationManager.s_wasAddEvent);

        VlNotificationManager.StartTokenReceive("");

        Assert.Equal(1, PushTokenService.Default.MessageListenerCount);
        // The callback of the first request is still registered, so this second pass answers it
        // again, with null.
        Assert.Equal([answers[0], null], answers);
        // An arriving message is no answer to a token request and leaves the list at two.
        VlNotificationManager.OnMessageReceived(null, new PushMessageEventArgs(new Dictionary<string, string> { ["kind"] = "sale" }));
        Assert.Equal(2, answers.Count);
    }

    [Fact]
    public void ATokenEventEndsTheRequestAsTheServicesAnswerDoes()
    {
        var answers = new List<string?>();
        VlNotificationManager.InitPush(answers.Add);

        VlNotificationManager.OnTokenReceived(null, new PushTokenEventArgs("event-token"));
        // An event without arguments counts as a failure: the callback gets null and the state
        // becomes TokenFail, but the last token is kept.
        VlNotificationManager.OnTokenReceived(null, null);

        Assert.Equal(["event-token", null], answers);
        Assert.Equal("event-token", VlNotificationManager.Ins.lastDeviceToken);
        Assert.Equal(VlNotificationManager.RemotePushState.TokenFail, VlNotificationManager.Ins.remotePushState);
    }

    /// <summary>
    /// The interval is 2592000 seconds, 30 days, and reaching it exactly is enough. A stored 0 or
    /// -1 never invites, however long ago it would be. With nothing stored, the current time is
    /// written and the wait begins there.
    /// </summary>
    [Theory]
    [InlineData("absent", 0, false)]
    [InlineData("value", 0, false)]
    [InlineData("value", -1, false)]
    [InlineData("ago", 2592000 - 1, false)]
    [InlineData("ago", 2592000, true)]
    public void WithoutPermissionTheInvitationOpensOnlyWhenTheLastOneIsOlderThanTheInterval(string stored, long value, bool invited)
    {
        var now = LateEvening.ToUnixTimeSeconds();
        if (stored != "absent") LocalDataManager.SetLong(DATA_KEY.LAST_PUSH_TOKEN_UNIX_TIME, stored == "ago" ? now - value : value, immediate: true);
        var before = LocalDataManager.GetDataLong(DATA_KEY.LAST_PUSH_TOKEN_UNIX_TIME);

        NotificationManager.Ins.OnDeviceToken("token", allowed: false);

        // The token is passed on even though permission is missing.
        Assert.Equal(["token"], _sent);
        Assert.Equal(invited ? 1 : 0, _invitations.Count);
        Assert.Equal(stored == "absent" ? now : before, LocalDataManager.GetDataLong(DATA_KEY.LAST_PUSH_TOKEN_UNIX_TIME));
        if (!invited) return;
        _clock.Clock.Advance(5);
        // Opening the invitation leaves the stored time alone; running the action it was given
        // writes the time of that moment, here five seconds later.
        _invitations[0]();
        Assert.Equal(now + 5, LocalDataManager.GetDataLong(DATA_KEY.LAST_PUSH_TOKEN_UNIX_TIME));
    }

    [Fact]
    public void ADueNotificationTheDesktopCannotShowAppearsAsAToast()
    {
        // Returning false reports that no desktop program could be started, which forces the
        // toast.
        DesktopNotifier.ProcessStarter = _ => false;
        try
        {
            NotificationManager.SetLocalPushTreasureBoxUnlock(1, 9);
            var center = LocalNotificationCenter.Default;
            Assert.Equal(0, center.DeliverDue());
            // After one second the clock stands exactly on the fire time, and that already counts
            // as due.
            _clock.Clock.Advance(1);

            Assert.Equal(1, center.DeliverDue());
            Host.Step();

            // The toast is found by its place in the scene: the label's grandparent carries this
            // name, spelled as in the scene.
            var toast = Assert.Single(EngineObject.FindObjectsOfType<Quorin.Engine.UI.Label>(), label => label.Transform.Parent?.Parent?.SceneObject.Name == "ToastCanbas");
            Assert.Equal("Chest\nA chest is open", toast.Text);
            Assert.Empty(center.Scheduled);
        }
        finally
        {
            DesktopNotifier.ProcessStarter = null;
        }
    }

    /// <summary>
    /// Each pass moves game time by a quarter second and sleeps a millisecond, so both the worker
    /// and the frame-driven check get on. After ten real seconds the assertion fails the test
    /// instead of letting it hang.
    /// </summary>
    private void StepUntil(Func<bool> done)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (!done() && DateTime.UtcNow < deadline)
        {
            Host.Step(0.25);
            Thread.Sleep(1);
        }
        Assert.True(done(), "The push service never answered.");
    }
}

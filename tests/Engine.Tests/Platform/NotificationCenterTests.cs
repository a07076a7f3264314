/*
 * Checks how scheduled notifications are kept, replaced, delivered and cancelled, without showing
 * any on the desktop. The clock is a ManualTime that moves only when a test sets Now, and the
 * replaced process starter collects each start in _started. Schedules are kept in a file in the
 * temporary folder, so a second center made in the same test stands for the next run of the
 * program.
 */
using System.Diagnostics;
using Quorin.Engine.Platform.Notifications;

namespace Quorin.Engine.Tests.Platform;

public sealed class NotificationCenterTests : IDisposable
{
    private static readonly DateTimeOffset Start = new(2024, 6, 1, 8, 0, 0, TimeSpan.Zero);

    private readonly TempDataFolder _folder = new();
    private readonly ManualTime _time = new(Start);
    private readonly List<ProcessStartInfo> _started = [];

    /// <summary>
    /// Returning true tells the notifier that the process was started.
    /// </summary>
    public NotificationCenterTests() => DesktopNotifier.ProcessStarter = start =>
    {
        _started.Add(start);
        return true;
    };

    public void Dispose()
    {
        // The starter is static and holds on to this instance's list, so it is cleared for the
        // tests that follow.
        DesktopNotifier.ProcessStarter = null;
        _folder.Dispose();
    }

    [Fact]
    public void AScheduleOutlivesTheRunThatMadeItAndASameIdReplacesTheEarlierOne()
    {
        var first = new LocalNotificationCenter(_time);
        first.Schedule(Notification(5, "early", 60));
        first.Schedule(Notification(5, "replaced", 120));
        first.Schedule(Notification(6, "other", 30));

        // It shares no object with the first center but the clock, so what it lists was read from
        // the file.
        var next = new LocalNotificationCenter(_time);

        // Id 5 appears once, with the second title and 120 seconds. The list is sorted by id, so
        // the test does not depend on the center's own order.
        Assert.Equal([(5, "replaced", Start.AddSeconds(120)), (6, "other", Start.AddSeconds(30))],
            next.Scheduled.OrderBy(entry => entry.Id).Select(entry => (entry.Id, entry.Title, entry.FireTime)));
    }

    [Fact]
    public void DueNotificationsGoToTheDesktopAsSeparateArgumentsWithoutAShell()
    {
        var center = new LocalNotificationCenter(_time);
        center.Schedule(Notification(1, "--help", 10, "$(reboot); rm -rf ~"));
        center.Schedule(Notification(2, "later", 100));

        // Nothing is due at second 0. At second 10 the first entry is due exactly then and goes
        // out, while the one for second 100 stays.
        Assert.Equal(0, center.DeliverDue());
        _time.Now = Start.AddSeconds(10);
        Assert.Equal(1, center.DeliverDue());

        var start = Assert.Single(_started);
        Assert.Equal(("notify-send", false), (start.FileName, start.UseShellExecute));
        // The "--" ends the options, so a title such as "--help" is read as text. The shell
        // characters stay one plain argument because no shell parses them.
        Assert.Equal(["--app-name=Quorin", "--", "--help", "$(reboot); rm -rf ~"], start.ArgumentList);
        Assert.Equal([2], center.Scheduled.Select(entry => entry.Id));
        Assert.Equal([1], center.Delivered.Select(entry => entry.Id));
        // A fresh center no longer lists id 1, so delivery also updated the file and a restart
        // does not send it twice.
        Assert.Equal([2], new LocalNotificationCenter(_time).Scheduled.Select(entry => entry.Id));
    }

    [Fact]
    public void CancellingOneOrAllUnschedulesAndAChannelNeedsAnId()
    {
        var center = new LocalNotificationCenter(_time);
        center.Schedule(Notification(1, "a", 10));
        center.Schedule(Notification(2, "b", 10));

        center.Cancel(1);
        Assert.Equal([2], center.Scheduled.Select(entry => entry.Id));
        center.CancelAll();
        Assert.Empty(center.Scheduled);
        Assert.Throws<ArgumentException>(() => center.RegisterChannel(new NotificationChannel("", "Quorin", "Quorin", 4)));
    }

    [Fact]
    public void CancellingAllOfNothingWritesNoFile()
    {
        new LocalNotificationCenter(_time).CancelAll();
        Assert.False(File.Exists(Path.Combine(_folder.Path, LocalNotificationCenter.FileName)));
    }

    [Fact]
    public void ADamagedScheduleFileIsDroppedAndLogged()
    {
        // WriteAllText does not create folders, so the folder has to exist first.
        Directory.CreateDirectory(_folder.Path);
        File.WriteAllText(Path.Combine(_folder.Path, LocalNotificationCenter.FileName), "{ not json");
        var log = new List<string>();
        // The sink is static, so the finally block below clears it even when an assertion fails.
        EngineLog.Sink = (_, message) => log.Add(message);
        try
        {
            Assert.Empty(new LocalNotificationCenter(_time).Scheduled);
            Assert.Contains(log, line => line.Contains("unreadable", StringComparison.Ordinal));
        }
        finally
        {
            EngineLog.Sink = null;
        }
    }

    /// <summary>
    /// The fire time counts from the clock's current time, so moving Now before this call moves the
    /// result as well.
    /// </summary>
    private LocalNotification Notification(int id, string title, int seconds, string text = "text") =>
        new(id, "channelId", title, text, 0, "icon_small", "icon_large", _time.GetUtcNow().AddSeconds(seconds));

    private sealed class ManualTime(DateTimeOffset now) : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = now;

        public override DateTimeOffset GetUtcNow() => Now;
    }
}

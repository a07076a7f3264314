using System.Text.Json;
using Quorin.Engine.Hosting;

namespace Quorin.Engine.Platform.Notifications;

/// <summary>
/// The local-notification service of the desktop. Scheduled notifications are kept in
/// "notifications.json" in the data folder, so a schedule outlives the run that made it. While the
/// game runs, a due notification is shown on the desktop through notify-send, or, where that is
/// missing, handed to <see cref="InGamePresenter"/> on the main thread (the game shows a toast).
/// A desktop posts notifications without asking, so the permission reads allowed.
/// </summary>
public sealed class LocalNotificationCenter
{
    public const string FileName = "notifications.json";

    private static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(1);

    private readonly Lock _gate = new();
    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);
    private readonly List<LocalNotification> _delivered = [];
    private List<LocalNotification> _scheduled = [];
    private string? _loadedFrom;
    private ITimer? _timer;

    public LocalNotificationCenter(TimeProvider? clock = null) => Clock = clock ?? TimeProvider.System;

    private static readonly Ambient<LocalNotificationCenter> DefaultSlot = new(static () => new LocalNotificationCenter());

    /// <summary>The service the game uses.</summary>
    public static LocalNotificationCenter Default => DefaultSlot.Value;

    /// <summary>The clock fire times are compared with; the check itself runs every second of real time.</summary>
    public TimeProvider Clock { get; set; }

    public string FilePath => Path.Combine(Application.PersistentDataPath, FileName);

    public NotificationPermission Permission => NotificationPermission.Allowed;

    /// <summary>Shows a due notification inside the game; called on the main thread.</summary>
    public Action<LocalNotification>? InGamePresenter { get; set; }

    public IReadOnlyList<LocalNotification> Scheduled
    {
        get
        {
            lock (_gate) return [.. Loaded()];
        }
    }

    /// <summary>The notifications shown since the last <see cref="ClearDelivered"/>.</summary>
    public IReadOnlyList<LocalNotification> Delivered
    {
        get
        {
            lock (_gate) return [.. _delivered];
        }
    }

    public IReadOnlyCollection<NotificationChannel> Channels
    {
        get
        {
            lock (_gate) return [.. _channels.Values];
        }
    }

    /// <summary>Asks the player for the permission; the desktop answers at once.</summary>
    public NotificationPermission RequestPermission() => Permission;

    /// <summary>Registers or replaces a channel; an empty id is refused.</summary>
    public void RegisterChannel(NotificationChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        ArgumentException.ThrowIfNullOrEmpty(channel.Id);
        lock (_gate) _channels[channel.Id] = channel;
    }

    /// <summary>Schedules the notification, replacing one of the same id.</summary>
    public void Schedule(LocalNotification notification)
    {
        ArgumentNullException.ThrowIfNull(notification);
        lock (_gate)
        {
            var scheduled = Loaded();
            scheduled.RemoveAll(entry => entry.Id == notification.Id);
            scheduled.Add(notification);
            Save();
            _timer ??= TimeProvider.System.CreateTimer(_ => DeliverDue(), null, CheckInterval, CheckInterval);
        }
    }

    public void Cancel(int id)
    {
        lock (_gate)
        {
            if (Loaded().RemoveAll(entry => entry.Id == id) > 0) Save();
        }
    }

    public void CancelAll()
    {
        lock (_gate)
        {
            var scheduled = Loaded();
            if (scheduled.Count == 0) return;
            scheduled.Clear();
            Save();
        }
    }

    public void ClearDelivered()
    {
        lock (_gate) _delivered.Clear();
    }

    /// <summary>Shows and unschedules every notification whose time has come; the number shown.</summary>
    public int DeliverDue()
    {
        List<LocalNotification> due;
        lock (_gate)
        {
            var now = Clock.GetUtcNow();
            var scheduled = Loaded();
            due = [.. scheduled.Where(entry => entry.FireTime <= now).OrderBy(entry => entry.FireTime)];
            if (due.Count == 0) return 0;
            scheduled.RemoveAll(due.Contains);
            _delivered.AddRange(due);
            Save();
        }
        foreach (var notification in due) Present(notification);
        return due.Count;
    }

    private void Present(LocalNotification notification)
    {
        if (DesktopNotifier.TryShow(notification.Title, notification.Text)) return;
        if (EngineHost.Current?.Context is { } main) main.Post(_ => InGamePresenter?.Invoke(notification), null);
    }

    // Read again whenever the data folder changed, so a test's fresh folder starts empty.
    private List<LocalNotification> Loaded()
    {
        var path = FilePath;
        if (_loadedFrom == path) return _scheduled;
        _loadedFrom = path;
        _scheduled = [];
        try
        {
            if (File.Exists(path)) _scheduled = JsonSerializer.Deserialize(File.ReadAllBytes(path), NotificationFileJson.Default.ListLocalNotification) ?? [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            EngineLog.Error($"The scheduled notifications in {path} are unreadable and were dropped: {error.Message}");
        }
        return _scheduled;
    }

    private void Save()
    {
        var path = FilePath;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllBytes(temp, JsonSerializer.SerializeToUtf8Bytes(_scheduled, NotificationFileJson.Default.ListLocalNotification));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The scheduled notifications could not be saved to {path}: {error.Message}");
        }
    }
}

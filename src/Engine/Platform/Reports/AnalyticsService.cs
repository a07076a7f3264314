namespace Quorin.Engine.Platform.Reports;

/// <summary>
/// The analytics service of the desktop: what the game tells it is written to "analytics.log" in
/// the data folder, rotated like the crash reports. The game tells it only the player's user id.
/// </summary>
public sealed class AnalyticsService(TimeProvider? clock = null, RotatingLogFile? file = null)
{
    public const string FileName = "analytics.log";

    private readonly RotatingLogFile _file = file ?? new RotatingLogFile(FileName);
    private readonly TimeProvider _clock = clock ?? TimeProvider.System;

    private static readonly Ambient<AnalyticsService> DefaultSlot = new(static () => new AnalyticsService());

    public static AnalyticsService Default => DefaultSlot.Value;

    public string FilePath => _file.FilePath;

    public void SetUserId(string userId) => _file.Append("user", userId, _clock.GetUtcNow());
}

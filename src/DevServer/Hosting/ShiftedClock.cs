namespace Quorin.DevServer.Hosting;

/// <summary>
/// The wall clock moved by a fixed offset, so that it showed the given time of day (UTC) when it was
/// made; its seconds pass as the wall clock's do.
/// </summary>
public sealed class ShiftedClock : TimeProvider
{
    private readonly TimeSpan _offset;

    public ShiftedClock(TimeOnly startsAt)
    {
        var now = TimeProvider.System.GetUtcNow();
        _offset = new DateTimeOffset(now.UtcDateTime.Date + startsAt.ToTimeSpan(), TimeSpan.Zero) - now;
    }

    public override DateTimeOffset GetUtcNow() => TimeProvider.System.GetUtcNow() + _offset;
}

using System.Globalization;

namespace Velloran.Quorin;

/// <summary>
/// A stopwatch of named stages that writes each lap and the total, in whole tenths of a second, to the
/// error log, so that the lines stand out in a device log.
/// </summary>
public sealed class DebugCalculateTimer(Func<DateTime> clock)
{
    private const long TicksPerTenth = 1_000_000;

    private long _tmpTicks;
    private string _tmpPrevStateText = "";
    private long _totalTicks;

    public DebugCalculateTimer()
        : this(static () => DateTime.Now)
    {
    }

    public void TimeLogStamp(string stage, DebugClockState state)
    {
        var now = clock().Ticks;
        var previous = _tmpTicks;
        _tmpTicks = clock().Ticks;
        if (state == DebugClockState.Start)
        {
            _tmpPrevStateText = stage;
            _totalTicks = 0;
            Debug.LogError(stage + " : " + "0");
            return;
        }
        Debug.LogError(string.Format(CultureInfo.InvariantCulture, "{0} -> {1} : {2} ", _tmpPrevStateText, stage, (now - previous) / TicksPerTenth));
        _tmpPrevStateText = stage;
        _totalTicks += now - previous;
        if (state == DebugClockState.End) Debug.LogError(string.Format(CultureInfo.InvariantCulture, "Total : {0} ", _totalTicks / TicksPerTenth));
    }
}

using Microsoft.Extensions.Logging;

namespace Quorin.DevServer.Hosting;

/// <summary>
/// The server's lines about requests it refused. Any client can cause them at will, so they are
/// warnings, never errors, and at most <see cref="LinesPerMinute"/> a minute are written; the next
/// line written tells how many were left out.
/// </summary>
internal sealed partial class RefusalLog(ILogger<RefusalLog> log, TimeProvider time)
{
    public const int LinesPerMinute = 30;

    private static readonly TimeSpan Window = TimeSpan.FromMinutes(1);

    private readonly Lock _gate = new();
    private DateTimeOffset _windowStart = time.GetUtcNow();
    private int _written;
    private int _left;

    public void Refused(string message)
    {
        int left;
        lock (_gate)
        {
            var now = time.GetUtcNow();
            if (now - _windowStart >= Window)
            {
                _windowStart = now;
                _written = 0;
            }
            if (_written == LinesPerMinute)
            {
                _left++;
                return;
            }
            _written++;
            (left, _left) = (_left, 0);
        }
        if (left > 0) LeftOut(log, left);
        Warning(log, message);
    }

    [LoggerMessage(Level = LogLevel.Warning, Message = "{Message}")]
    private static partial void Warning(ILogger logger, string message);

    [LoggerMessage(Level = LogLevel.Warning, Message = "{Count} lines about refused requests were left out.")]
    private static partial void LeftOut(ILogger logger, int count);
}

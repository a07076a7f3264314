using VlPkg.Util;

namespace Quorin.Client.Tests.Core;

/// <summary>A manual device clock under the server clock, as a fresh run has it (never synchronised), until disposed.</summary>
public sealed class ClockScope : IDisposable
{
    public ClockScope(DateTimeOffset start, TimeZoneInfo? zone = null)
    {
        Clock = new ManualClock(start, zone ?? TimeZoneInfo.Utc);
        VlUtil.Clock = Clock;
    }

    public ManualClock Clock { get; }

    public void Dispose() => VlUtil.Clock = TimeProvider.System;
}

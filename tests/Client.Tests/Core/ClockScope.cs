using System.Reflection;
using VlPkg.Util;

namespace Quorin.Client.Tests.Core;

/// <summary>
/// Puts a manual device clock under the server clock, as a fresh run has it (never synchronised),
/// and gives the system clock back afterwards.
/// </summary>
public sealed class ClockScope : IDisposable
{
    public ClockScope(DateTimeOffset start, TimeZoneInfo? zone = null)
    {
        Clock = new ManualClock(start, zone ?? TimeZoneInfo.Utc);
        VlUtil.Clock = Clock;
        ForgetSynchronisation();
    }

    public ManualClock Clock { get; }

    public void Dispose()
    {
        ForgetSynchronisation();
        VlUtil.Clock = TimeProvider.System;
    }

    private static void ForgetSynchronisation()
    {
        foreach (var name in new[] { "_StandardTime", "_DeviceStandardTime" })
        {
            typeof(VlUtil).GetField(name, BindingFlags.NonPublic | BindingFlags.Static)!.SetValue(null, 0d);
        }
    }
}

using System.Net.NetworkInformation;
using Quorin.Engine;

namespace VlPkg.Util;

public static partial class VlUtil
{
    /// <summary>True when no network interface other than loopback is up.</summary>
    public static bool IsNetworkDead => !NetworkInterface.GetIsNetworkAvailable();

    /// <summary>
    /// True lets the display dim and sleep after the system's own timeout; false keeps it awake. A
    /// desktop window has no say over the display, so there the setting is only recorded.
    /// </summary>
    public static void SetSleepableDisplay(bool sleepable) =>
        Screen.SleepTimeout = sleepable ? ScreenSleep.SystemSetting : ScreenSleep.NeverSleep;

    /// <summary>Forces a full collection of the managed heap.</summary>
    public static void CleanMemory() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
}

using System.Net.NetworkInformation;

namespace VlPkg.Util;

public static partial class VlUtil
{
    /// <summary>True when no network interface other than loopback is up.</summary>
    public static bool IsNetworkDead => !NetworkInterface.GetIsNetworkAvailable();

    /// <summary>Forces a full collection of the managed heap.</summary>
    public static void CleanMemory() => GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true);
}

using System.Diagnostics;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;

namespace Quorin.Client.Tests.AssetDelivery;

internal static class Settling
{
    /// <summary>
    /// Steps frames until no asset load is in flight and the frames after the last one have run:
    /// bundles are read off the main thread, so this waits for them in real time (ten seconds at most).
    /// </summary>
    public static void Settle(this HeadlessHost host)
    {
        var clock = Stopwatch.StartNew();
        do
        {
            while (AssetSystem.LoadsInFlight > 0 && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(1);
            host.StepFrames(4);
        }
        while (AssetSystem.LoadsInFlight > 0 && clock.Elapsed < TimeSpan.FromSeconds(10));
    }
}

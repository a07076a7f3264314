using System.Diagnostics;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;

namespace Quorin.Client.Tests.AssetDelivery;

internal static class Settling
{
    /// <summary>
    /// Steps frames until no asset load has been in flight for two rounds of frames, so the last ones have reported:
    /// bundles are read off the main thread, so this waits for them in real time (ten seconds at most).
    /// </summary>
    public static void Settle(this HeadlessHost host)
    {
        var clock = Stopwatch.StartNew();
        var quietRounds = 0;
        while (quietRounds < 2 && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            while (AssetSystem.LoadsInFlight > 0 && clock.Elapsed < TimeSpan.FromSeconds(10)) Thread.Sleep(1);
            for (var frame = 0; frame < 4; frame++)
            {
                host.Step();
                // A millisecond apart: a load's end is counted on its own thread a moment before it is posted to the frames.
                Thread.Sleep(1);
            }
            // A load that ended just before the count was read reports in the next frames, and may start another.
            quietRounds = AssetSystem.LoadsInFlight == 0 ? quietRounds + 1 : 0;
        }
    }

    /// <summary>Steps frames, one a millisecond, until the condition holds (ten seconds at most); whether it holds.</summary>
    public static bool WaitFor(this HeadlessHost host, Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            host.Step();
            Thread.Sleep(1);
        }
        return condition();
    }

    /// <summary>Steps frames, in real time, until the work started on the engine has ended (ten seconds at most); its outcome.</summary>
    public static void Await(this HeadlessHost host, Task work)
    {
        Assert.True(host.WaitFor(() => work.IsCompleted), "The work did not end in ten seconds.");
        work.GetAwaiter().GetResult();
    }
}

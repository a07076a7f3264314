using Quorin.Engine.Hosting;

namespace Quorin.Client.Tests.Core;

internal static class EngineContext
{
    /// <summary>
    /// Runs the work as the game would, under the engine's context, so the loads and tasks it starts
    /// continue in the engine's frames (and the test framework does not wait for loads a test leaves unanswered).
    /// </summary>
    public static void OnEngine(this HeadlessHost host, Action work)
    {
        var saved = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(host.Engine.Context);
        try
        {
            work();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(saved);
        }
    }
}

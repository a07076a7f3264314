using Quorin.Engine.Hosting;

namespace Quorin.Engine.Assets;

/// <summary>Runs work that touches the scene on the engine's main thread.</summary>
internal static class MainThread
{
    /// <summary>At once on the main thread (or with no engine running); otherwise in the next pump of the frame loop.</summary>
    public static void Run(Action work)
    {
        if (EngineHost.Current?.Context is { IsMainThread: false } context) context.Post(_ => work(), null);
        else work();
    }
}

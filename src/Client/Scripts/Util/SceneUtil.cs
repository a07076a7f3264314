using Quorin.Engine;
using Quorin.Engine.Platform;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The queue every scene move of the game passes through, so that moves run one at a time. The
/// head of the queue is the move that runs now. Main thread only.
/// </summary>
public static class SceneUtil
{
    private static readonly Ambient<List<MoveSceneInfo>> MoveSceneQueueSlot = new(static () => []);

    private static List<MoveSceneInfo> MoveSceneQueue => MoveSceneQueueSlot.Value;

    /// <summary>A queued move and what runs when it has finished (may be none).</summary>
    public sealed record MoveSceneInfo(IVlScene Scene, Action? Callback);

    /// <summary>True while a move runs or waits.</summary>
    public static bool IsMoveScene => MoveSceneQueue.Count > 0;

    /// <summary>The scene of the running move; none while no move runs.</summary>
    public static IVlScene? MovingTo => MoveSceneQueue.Count > 0 ? MoveSceneQueue[0].Scene : null;

    /// <summary>
    /// Queues a move and starts it when none runs. A move to an engine scene that a queued move (the
    /// running one included) loads already is refused with a log line, and its callback never runs.
    /// </summary>
    public static void MoveScene(IVlScene scene, Action? callback = null)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var engineScene = scene.EngineSceneName;
        if (MoveSceneQueue.Exists(info => info.Scene.EngineSceneName == engineScene))
        {
            Debug.LogError("遷移中のシーンと同じシーンに移動しようとしている");
            return;
        }
        MoveSceneQueue.Add(new MoveSceneInfo(scene, callback));
        if (MoveSceneQueue.Count == 1) StartHead();
    }

    /// <summary>Drops the head without its callback and starts the next move. The dropped move's routine is not stopped here.</summary>
    public static void ForceNextScene()
    {
        if (MoveSceneQueue.Count == 0) return;
        MoveSceneQueue.RemoveAt(0);
        if (MoveSceneQueue.Count > 0) StartHead();
    }

    /// <summary>Gives up every pending move; no callback runs.</summary>
    public static void ForceClearScene() => MoveSceneQueue.Clear();

    private static void StartHead()
    {
        var head = MoveSceneQueue[0];
        VlSceneManager.MoveScene(head.Scene, () => Complete(head));
    }

    /// <summary>The running move has finished: its callback runs while it is still the head, then the next move starts.</summary>
    private static void Complete(MoveSceneInfo finished)
    {
        if (MoveSceneQueue.Count == 0 || !ReferenceEquals(MoveSceneQueue[0], finished)) return;
        finished.Callback?.Invoke();
        MoveSceneQueue.RemoveAt(0);
        if (MoveSceneQueue.Count > 0) StartHead();
        // The scene left behind is gone: what the native side freed of it goes back to the system, off the main thread.
        else _ = Task.Run(NativeHeap.Trim);
    }
}

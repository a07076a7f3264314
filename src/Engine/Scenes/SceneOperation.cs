using System.Runtime.CompilerServices;
using Quorin.Engine.Routines;

namespace Quorin.Engine.Scenes;

/// <summary>A scene load or unload in progress. A routine may yield it; async code may await it.</summary>
public sealed class SceneOperation : CustomYieldInstruction
{
    private readonly TaskCompletionSource<Scene> _done = new();

    internal SceneOperation(string name, LoadSceneMode mode, Scene? unloading)
    {
        SceneName = name;
        Mode = mode;
        Unloading = unloading;
    }

    public string SceneName { get; }

    public LoadSceneMode Mode { get; }

    public bool IsDone => _done.Task.IsCompleted;

    /// <summary>
    /// For a load: while false the scene is held back, not built, and the scene changes asked after it wait behind it;
    /// set true, it is built at the end of the frame.
    /// </summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>0 until done, 1 once done; 0.9 while a load is held back, all but built.</summary>
    public float Progress => IsDone ? 1f : AllowSceneActivation ? 0f : 0.9f;

    /// <summary>The scene loaded (or unloaded) once done; null before.</summary>
    public Scene? Scene => IsDone ? _done.Task.Result : null;

    public override bool KeepWaiting => !IsDone;

    internal Scene? Unloading { get; }

    public Task<Scene> AsTask() => _done.Task;

    public TaskAwaiter<Scene> GetAwaiter() => _done.Task.GetAwaiter();

    internal void Complete(Scene scene) => _done.TrySetResult(scene);
}

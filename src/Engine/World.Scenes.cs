using Quorin.Engine.Scenes;

namespace Quorin.Engine;

// Scenes: changes requested during a frame, loads and unloads, and the teardown of everything.
internal sealed partial class World
{
    /// <summary>How often tearing down destroys what the last round's callbacks made.</summary>
    private const int TeardownRounds = 8;

    public void RequestSceneChange(SceneOperation operation, Action<Scene>? build)
    {
        _sceneChanges.Add((operation, build));
        if (!InFrame) Host.Invoke(ApplySceneChanges);
    }

    public void ApplySceneChanges()
    {
        if (_changingScenes) return;
        _changingScenes = true;
        var applied = 0;
        try
        {
            // A load held back keeps itself, and every change asked after it, for a later frame.
            for (; applied < _sceneChanges.Count; applied++)
            {
                var (operation, build) = _sceneChanges[applied];
                if (build is null) Unload(operation);
                else if (!operation.AllowSceneActivation) break;
                else Load(operation, build);
            }
        }
        finally
        {
            _sceneChanges.RemoveRange(0, applied);
            _changingScenes = false;
        }
    }

    public void UnloadEverything()
    {
        // An OnDisable or OnDestroy may make objects (a manager it asks for); they go as well, or they
        // would outlive the engine and be taken up by the next one in the process.
        for (var round = 0; round < TeardownRounds && EnumerateRoots().Any(); round++)
        {
            foreach (var scene in LoadedScenes.ToArray()) DestroyRoots(scene);
            DestroyRoots(PersistentScene);
            ProcessDestroyQueue();
        }
        if (EnumerateRoots().Any()) EngineLog.Warning($"Objects were still being made after {TeardownRounds} rounds of tearing the engine down; they are left.");
    }

    private void Load(SceneOperation operation, Action<Scene> build)
    {
        var scene = new Scene(operation.SceneName, _nextSceneHandle++);
        if (operation.Mode == LoadSceneMode.Single)
        {
            _activeScene = scene;
            foreach (var old in LoadedScenes.ToArray()) UnloadNow(old);
        }
        LoadedScenes.Add(scene);
        var previous = BuildingScene;
        BuildingScene = scene;
        BeginDefer();
        try
        {
            build(scene);
        }
        catch (Exception error)
        {
            Report(error, $"Builder of the scene \"{scene.Name}\"");
        }
        finally
        {
            BuildingScene = previous;
            EndDefer();
        }
        operation.Complete(scene);
        SceneManager.RaiseLoaded(scene, operation.Mode);
    }

    private void Unload(SceneOperation operation)
    {
        var scene = operation.Unloading!;
        if (scene.IsLoaded) UnloadNow(scene);
        operation.Complete(scene);
    }

    private void UnloadNow(Scene scene)
    {
        DestroyRoots(scene);
        scene.IsLoaded = false;
        LoadedScenes.Remove(scene);
        if (ReferenceEquals(_activeScene, scene) && LoadedScenes.Count > 0) _activeScene = LoadedScenes[0];
        SceneManager.RaiseUnloaded(scene);
    }

    private void DestroyRoots(Scene scene)
    {
        foreach (var root in scene.RootList.ToArray()) DestroyObject(root);
    }
}

namespace Quorin.Engine.Scenes;

/// <summary>
/// Scenes are registered builders that create their root objects. A load or unload asked for during
/// a frame is carried out at the end of that frame; asked for between frames it is carried out at once.
/// </summary>
public static class SceneManager
{
    private static readonly Ambient<Registry> Current = new(static () => new Registry());

    /// <summary>Raised after a scene was built and its objects awoke.</summary>
    public static event Action<Scene, LoadSceneMode>? SceneLoaded
    {
        add => Current.Value.Loaded += value;
        remove => Current.Value.Loaded -= value;
    }

    /// <summary>Raised after a scene's objects were destroyed.</summary>
    public static event Action<Scene>? SceneUnloaded
    {
        add => Current.Value.Unloaded += value;
        remove => Current.Value.Unloaded -= value;
    }

    /// <summary>The scene new objects go to, unless a scene is being built.</summary>
    public static Scene ActiveScene => World.Require().ActiveScene;

    /// <summary>The loaded scenes in load order, the persistent one excluded.</summary>
    public static IReadOnlyList<Scene> LoadedScenes => World.Require().LoadedScenes;

    /// <summary>Registers (or replaces) the builder of a scene. The builder creates the scene's root objects.</summary>
    public static void Register(string name, Action<Scene> build)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(build);
        lock (Gate) Builders[name] = build;
    }

    public static bool IsRegistered(string name)
    {
        lock (Gate) return Builders.ContainsKey(name);
    }

    public static IReadOnlyList<string> RegisteredNames
    {
        get
        {
            lock (Gate) return [.. Builders.Keys.Order(StringComparer.Ordinal)];
        }
    }

    /// <param name="allowSceneActivation">False holds the load back until <see cref="SceneOperation.AllowSceneActivation"/> is set.</param>
    public static SceneOperation LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single, bool allowSceneActivation = true)
    {
        var build = Builder(name) ?? throw new ArgumentException($"No scene is registered as \"{name}\".", nameof(name));
        var operation = new SceneOperation(name, mode, unloading: null) { AllowSceneActivation = allowSceneActivation };
        World.Require().RequestSceneChange(operation, build);
        return operation;
    }

    /// <summary>Unloads a loaded scene; the last loaded scene cannot be unloaded.</summary>
    public static SceneOperation UnloadScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        var world = World.Require();
        if (scene.IsPersistent || !scene.IsLoaded) throw new ArgumentException($"The scene {scene} is not a loaded scene.", nameof(scene));
        if (world.LoadedScenes.Count == 1) throw new InvalidOperationException("The last loaded scene cannot be unloaded.");
        var operation = new SceneOperation(scene.Name, LoadSceneMode.Additive, scene);
        world.RequestSceneChange(operation, build: null);
        return operation;
    }

    public static SceneOperation UnloadScene(string name) =>
        UnloadScene(GetSceneByName(name) ?? throw new ArgumentException($"No loaded scene is called \"{name}\".", nameof(name)));

    /// <summary>The first loaded scene of that name, or null.</summary>
    public static Scene? GetSceneByName(string name)
    {
        foreach (var scene in World.Require().LoadedScenes)
        {
            if (scene.Name == name) return scene;
        }
        return null;
    }

    public static void SetActiveScene(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (scene.IsPersistent || !scene.IsLoaded) throw new ArgumentException($"The scene {scene} cannot be the active scene.", nameof(scene));
        World.Require().ActiveScene = scene;
    }

    private static Dictionary<string, Action<Scene>> Builders => Current.Value.Builders;

    private static Lock Gate => Current.Value.Gate;

    internal static void RaiseLoaded(Scene scene, LoadSceneMode mode) => Current.Value.Loaded?.Invoke(scene, mode);

    internal static void RaiseUnloaded(Scene scene) => Current.Value.Unloaded?.Invoke(scene);

    internal static void ResetEvents()
    {
        Current.Value.Loaded = null;
        Current.Value.Unloaded = null;
    }

    private static Action<Scene>? Builder(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Gate) return Builders.GetValueOrDefault(name);
    }

    /// <summary>The scene builders and the listeners of loads and unloads.</summary>
    private sealed class Registry
    {
        public readonly Dictionary<string, Action<Scene>> Builders = new(StringComparer.Ordinal);
        public readonly Lock Gate = new();
        public Action<Scene, LoadSceneMode>? Loaded;
        public Action<Scene>? Unloaded;
    }
}

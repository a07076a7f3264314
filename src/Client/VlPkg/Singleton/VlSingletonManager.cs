using Quorin.Engine;

namespace VlPkg.Singleton;

/// <summary>The persistent parent of every created singleton, which it keeps by the short name of its class.</summary>
public sealed class VlSingletonManager : Behaviour
{
    private static VlSingletonManager? _Instance;

    public Dictionary<string, IVlSingleton> SingletonDic { get; } = [];

    public static VlSingletonManager Instance
    {
        get
        {
            if (_Instance != null) return _Instance;
            _Instance = FindObjectOfType<VlSingletonManager>();
            if (_Instance != null) return _Instance;
            var owner = new SceneObject(nameof(VlSingletonManager));
            _Instance = owner.AddComponent<VlSingletonManager>();
            DontDestroyOnLoad(owner);
            return _Instance;
        }
    }

    /// <summary>Registers a created singleton and moves it under the manager; a second class of the same short name fails.</summary>
    public static void AddSingleton(IVlSingleton singleton)
    {
        var manager = Instance;
        if (manager == null) return;
        manager.SingletonDic.Add(singleton.GetType().Name, singleton);
        singleton.SetParent(manager.Transform);
    }

    /// <summary>Removes a singleton's entry; creates no manager.</summary>
    public static void RemoveSingleton(IVlSingleton? singleton)
    {
        if (singleton is null || _Instance == null) return;
        _Instance.SingletonDic.Remove(singleton.GetType().Name);
    }
}

using Quorin.Engine;

namespace VlPkg.Singleton;

/// <summary>The persistent parent of every created singleton, which it keeps by the short name of its class.</summary>
public sealed class VlSingletonManager : Behaviour
{
    private static readonly Ambient<VlSingletonManager?> InstanceSlot = new();

    public Dictionary<string, IVlSingleton> SingletonDic { get; } = [];

    public static VlSingletonManager Instance
    {
        get
        {
            if (InstanceSlot.Value is { } held && held != null) return held;
            var manager = FindObjectOfType<VlSingletonManager>();
            if (manager == null)
            {
                var owner = new SceneObject(nameof(VlSingletonManager));
                manager = owner.AddComponent<VlSingletonManager>();
                DontDestroyOnLoad(owner);
            }
            InstanceSlot.Value = manager;
            return manager;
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
        if (singleton is null || InstanceSlot.Value == null) return;
        InstanceSlot.Value.SingletonDic.Remove(singleton.GetType().Name);
    }
}

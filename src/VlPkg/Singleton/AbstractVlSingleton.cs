using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Routines;

namespace VlPkg.Singleton;

/// <summary>
/// The base of every game-wide manager. <see cref="Instance"/> adopts an object of the class that
/// is already in the loaded scenes, or creates one on a new object that survives scene loads and
/// registers it with <see cref="VlSingletonManager"/>. A destroyed object counts as none.
/// </summary>
public abstract class AbstractVlSingleton<T> : Behaviour, IVlSingleton
    where T : AbstractVlSingleton<T>, new()
{
    private static readonly Ambient<T?> InstanceSlot = new();

    private static readonly Ambient<bool> AppQuitting = new();

    /// <summary>False until the engine reports that the application is quitting.</summary>
    protected static bool isAppQuiting
    {
        get => AppQuitting.Value;
        private set => AppQuitting.Value = value;
    }

    public static T Instance
    {
        get
        {
            if (InstanceSlot.Value is { } held && held != null) return held;
            var found = FindObjectOfType<T>();
            if (found != null)
            {
                InstanceSlot.Value = found;
                return found;
            }
            var owner = new SceneObject(typeof(T).Name);
            DontDestroyOnLoad(owner);
            var made = owner.AddComponent<T>();
            InstanceSlot.Value = made;
            VlSingletonManager.AddSingleton(made);
            return made;
        }
    }

    /// <summary>True when an instance is held and alive; never finds or creates one.</summary>
    public static bool Exists => InstanceSlot.Value != null;

    /// <summary>Runs a frame-stepped routine on the instance, creating it when needed.</summary>
    public static Routine ProxyCoroutine(IEnumerator routine) => Instance.StartCoroutine(routine);

    public void SetParent(Transform parent) => Transform.SetParent(parent);

    /// <summary>Destroys this object and unregisters and clears the instance held, whichever object that is.</summary>
    protected void Destroy()
    {
        Destroy(SceneObject);
        VlSingletonManager.RemoveSingleton(InstanceSlot.Value);
        InstanceSlot.Value = null;
    }

    protected override void OnDestroy() => Destroy();

    protected override void OnApplicationQuit() => isAppQuiting = true;

    // A manager that comes alive belongs to a running application.
    protected override void Awake() => isAppQuiting = false;
}

using Quorin.Engine;

namespace VlPkg.Singleton;

/// <summary>
/// The base of a component placed in a scene by hand: it finds, never creates, and every object of
/// the class but the one found destroys itself.
/// </summary>
public abstract class SingletonBehaviour<T> : Behaviour
    where T : SingletonBehaviour<T>
{
    private static readonly Ambient<T?> InstanceSlot = new();

    public static T? Instance
    {
        get
        {
            if (InstanceSlot.Value == null) InstanceSlot.Value = FindObjectOfType<T>();
            return InstanceSlot.Value;
        }
    }

    protected override void Awake() => CheckInstance();

    /// <summary>True when this object is the instance; otherwise destroys this object's scene object.</summary>
    protected bool CheckInstance()
    {
        if (Instance == this) return true;
        Destroy(SceneObject);
        return false;
    }
}

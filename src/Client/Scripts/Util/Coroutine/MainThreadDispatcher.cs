using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>The persistent object that runs routines without an owner of their own.</summary>
internal sealed class MainThreadDispatcher : Behaviour
{
    private static readonly Ambient<MainThreadDispatcher?> InstanceSlot = new();

    public static MainThreadDispatcher Instance
    {
        get
        {
            if (InstanceSlot.Value != null) return InstanceSlot.Value;
            var owner = new SceneObject(nameof(MainThreadDispatcher));
            DontDestroyOnLoad(owner);
            return InstanceSlot.Value = owner.AddComponent<MainThreadDispatcher>();
        }
    }
}

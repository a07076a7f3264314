using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>The persistent object that runs routines without an owner of their own.</summary>
internal sealed class MainThreadDispatcher : Behaviour
{
    private static MainThreadDispatcher? _instance;

    public static MainThreadDispatcher Instance
    {
        get
        {
            if (_instance != null) return _instance;
            var owner = new SceneObject(nameof(MainThreadDispatcher));
            DontDestroyOnLoad(owner);
            return _instance = owner.AddComponent<MainThreadDispatcher>();
        }
    }
}

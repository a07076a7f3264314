using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api;

namespace Velloran.Quorin;

/// <summary>
/// The one object that hears the application's pause and quit: a pause saves the bundles' last-use
/// times; a quit closes the game API and battle channels and saves them again.
/// </summary>
public sealed class AppSystemEventBehavior : Behaviour
{
    private static readonly Ambient<AppSystemEventBehavior?> InsSlot = new();

    /// <summary>The live instance; kept when its object goes away.</summary>
    public static AppSystemEventBehavior? Ins
    {
        get => InsSlot.Value;
        private set => InsSlot.Value = value;
    }

    protected override void Awake()
    {
        if (Ins != null)
        {
            Destroy(SceneObject);
            return;
        }
        Ins = this;
        DontDestroyOnLoad(SceneObject);
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) AddressableAutoDeleter.SaveAssetTimestampInfo();
    }

    protected override void OnApplicationQuit()
    {
        ApiSettings.OnAppQuit();
        AddressableAutoDeleter.SaveAssetTimestampInfo();
    }
}

using Quorin.Engine;
using Quorin.Engine.Hosting;

/// <summary>A process-wide component with no content, made on first use while the engine runs.</summary>
public sealed class ProjectAssets : Behaviour
{
    private static readonly Lock padlock = new();
    private static ProjectAssets? _instance;

    public static ProjectAssets? Instance
    {
        get
        {
            lock (padlock)
            {
                if (_instance == null && EngineHost.Current is not null)
                {
                    _instance = new SceneObject("SINGLETON::ProjectAssets").AddComponent<ProjectAssets>();
                }
                return _instance;
            }
        }
    }
}

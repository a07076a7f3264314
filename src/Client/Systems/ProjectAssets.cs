using Quorin.Engine;
using Quorin.Engine.Hosting;

/// <summary>A process-wide component with no content, made on first use while the engine runs.</summary>
public sealed class ProjectAssets : Behaviour
{
    private static readonly Lock padlock = new();
    private static readonly Ambient<ProjectAssets?> InstanceSlot = new();

    public static ProjectAssets? Instance
    {
        get
        {
            lock (padlock)
            {
                if (InstanceSlot.Value == null && EngineHost.Current is not null)
                {
                    InstanceSlot.Value = new SceneObject("SINGLETON::ProjectAssets").AddComponent<ProjectAssets>();
                }
                return InstanceSlot.Value;
            }
        }
    }
}

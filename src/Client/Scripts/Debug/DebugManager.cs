using VlPkg.Singleton;

namespace Velloran.Quorin;

/// <summary>The developer settings of a run; created on first use.</summary>
public sealed class DebugManager : AbstractVlSingleton<DebugManager>
{
    /// <summary>The global time scale a battle runs at.</summary>
    public float BattleTimeScale { get; set; } = 1f;
}

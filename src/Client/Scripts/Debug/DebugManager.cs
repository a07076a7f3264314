using Quorin.Engine;

namespace Quorin;

/// <summary>
/// The developer settings of battles, a plain object made on first use: the speed the battle scene
/// runs at (in memory only) and a debug formation kept in the engine preferences.
/// </summary>
public sealed class DebugManager
{
    public const string FormationKey = "formation";
    public const string UseFormationKey = "use_formation";
    public const float DefaultBattleTimeScale = 1f;

    private static readonly Ambient<DebugManager> _instance = new(static () => new DebugManager());

    private DebugManager()
    {
    }

    public static DebugManager Instance => _instance.Value;

    /// <summary>The global time scale a battle runs at.</summary>
    public float BattleTimeScale { get; set; } = DefaultBattleTimeScale;

    /// <summary>The stored formation while the debug formation is in use, else 0.</summary>
    public int FormationId
    {
        get => IsUseFormation ? EnginePrefs.GetInt(FormationKey) : 0;
        set => EnginePrefs.SetInt(FormationKey, value);
    }

    /// <summary>Stored inverted: no value, or 0, means in use.</summary>
    public bool IsUseFormation
    {
        get => EnginePrefs.GetInt(UseFormationKey) == 0;
        set => EnginePrefs.SetInt(UseFormationKey, value ? 0 : 1);
    }
}

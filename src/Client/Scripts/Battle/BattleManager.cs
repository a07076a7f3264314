using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>The root component of the battle scene; <see cref="Instance"/> is it while that scene is loaded, else none.</summary>
public class BattleManager : Behaviour
{
    private static BattleManager? _instance;

    public static BattleManager? Instance => _instance == null ? null : _instance;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }
}

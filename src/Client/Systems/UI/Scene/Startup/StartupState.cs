using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// Whether the game was started through its start-up road (or a demo that stands in for it): the battle's
/// opening cutscene plays only then. The start-up controller sets it when it starts.
/// </summary>
public static class StartupState
{
    private static readonly Ambient<bool> IsStartedNormallySlot = new();

    public static bool IsStartedNormally
    {
        get => IsStartedNormallySlot.Value;
        set => IsStartedNormallySlot.Value = value;
    }
}

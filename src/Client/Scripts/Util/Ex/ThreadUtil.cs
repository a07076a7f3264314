using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>The id of the main thread, recorded once by the start-up after the first scene has loaded.</summary>
public static class ThreadUtil
{
    private static readonly Ambient<int> MainThreadIdSlot = new();

    public static int MainThreadId => MainThreadIdSlot.Value;

    internal static void Initialize() => MainThreadIdSlot.Value = Environment.CurrentManagedThreadId;
}

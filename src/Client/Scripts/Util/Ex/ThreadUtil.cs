namespace Velloran.Quorin;

/// <summary>The id of the main thread, recorded once by the start-up after the first scene has loaded.</summary>
public static class ThreadUtil
{
    private static int mainThreadId;

    public static int MainThreadId => mainThreadId;

    internal static void Initialize() => mainThreadId = Environment.CurrentManagedThreadId;
}

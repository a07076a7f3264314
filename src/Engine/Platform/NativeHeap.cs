using System.Runtime.InteropServices;

namespace Quorin.Engine.Platform;

/// <summary>
/// The C library's heap of the process, where the native side (the drawing library, the database,
/// the network) allocates. The GNU C library keeps what was freed in its per-thread arenas for reuse
/// and hands little of it back by itself, so the process's memory climbs with every screen that
/// comes and goes even though nothing is held.
/// </summary>
public static partial class NativeHeap
{
    /// <summary>Hands back to the system what the heap holds freed; does nothing where the C library cannot.</summary>
    public static void Trim()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library than GNU's (musl) has no trim.
        }
    }

    /// <summary>
    /// Has the threads that start from now on share two arenas instead of one each, up to eight a core:
    /// every arena keeps its own freed memory, which no trim can hand back while a live block stands on its pages.
    /// </summary>
    public static void ShareArenas()
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallOpt(ArenaMax, 2);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    private const int ArenaMax = -8;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}

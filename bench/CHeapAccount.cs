using System.Runtime.InteropServices;

namespace Quorin.Benchmarks;

/// <summary>
/// The GNU C library heap's own account over all its arenas: what is handed out, what it keeps
/// freed, and what it took from the system as large blocks of their own; zeros where the C library
/// has none.
/// </summary>
internal static partial class CHeapAccount
{
    public readonly record struct Figures(double InUseMegabytes, double FreeMegabytes, double MappedMegabytes);

    public static Figures Read()
    {
        if (!OperatingSystem.IsLinux()) return default;
        try
        {
            var info = MallInfo2();
            const double Mega = 1048576d;
            // Large blocks (hblkhd) are mapped apart and counted in use as well.
            return new Figures((info.uordblks + info.hblkhd) / Mega, info.fordblks / Mega, info.hblkhd / Mega);
        }
        catch (Exception error) when (error is DllNotFoundException or EntryPointNotFoundException)
        {
            return default;
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct MallInfo
    {
        public nuint arena;
        public nuint ordblks;
        public nuint smblks;
        public nuint hblks;
        public nuint hblkhd;
        public nuint usmblks;
        public nuint fsmblks;
        public nuint uordblks;
        public nuint fordblks;
        public nuint keepcost;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo MallInfo2();
}

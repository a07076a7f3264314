using System.Runtime.InteropServices;

namespace Quorin.Engine.Hosting;

/// <summary>
/// Whether an X display answers, asked before the window library tries to open a window: that library
/// crashes the process when it cannot reach one instead of reporting it.
/// </summary>
internal static partial class DisplayCheck
{
    private const string Remedy = "Run with --headless to run without a window, or under xvfb-run for a virtual display.";

    // An X server that lost its last client resets and refuses connections until it is up again,
    // which takes longer on a busy machine: a refused connection is asked again for this long.
    private static readonly TimeSpan ResetPatience = TimeSpan.FromSeconds(2);
    private static readonly TimeSpan RetryPause = TimeSpan.FromMilliseconds(50);

    /// <summary>
    /// One line on why no window can be opened; null when the display accepts a connection, which is then
    /// held in <paramref name="connection"/> until <see cref="Release"/>: an X server that loses its last
    /// client resets, and would refuse the window library's connection made right after.
    /// </summary>
    public static unsafe string? Problem(out nint connection)
    {
        connection = 0;
        // The native environment is read: a process may point DISPLAY elsewhere after it started.
        var display = NativeVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            var wayland = string.IsNullOrEmpty(NativeVariable("WAYLAND_DISPLAY")) ? "" : " (the window needs an X display; WAYLAND_DISPLAY alone is not enough)";
            return $"No display to open a window on: DISPLAY is not set{wayland}. {Remedy}";
        }
        if (!NativeLibrary.TryLoad("libX11.so.6", out var xlib)) return $"No window can be opened: the X11 library (libX11.so.6) is not installed. {Remedy}";
        var open = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(xlib, "XOpenDisplay");
        var asked = System.Diagnostics.Stopwatch.StartNew();
        while ((connection = open(0)) == 0 && asked.Elapsed < ResetPatience) Thread.Sleep(RetryPause);
        return connection == 0 ? $"No display to open a window on: the X server at DISPLAY={display} did not accept a connection. {Remedy}" : null;
    }

    /// <summary>Closes the connection the check held.</summary>
    public static unsafe void Release(nint connection)
    {
        if (connection == 0 || !NativeLibrary.TryLoad("libX11.so.6", out var xlib)) return;
        ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(xlib, "XCloseDisplay"))(connection);
    }

    private static string? NativeVariable(string name) => Marshal.PtrToStringUTF8(GetEnv(name));

    [LibraryImport("libc", EntryPoint = "getenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint GetEnv(string name);
}

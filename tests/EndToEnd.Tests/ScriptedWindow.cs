using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// A real window whose pointer is scripted by the test (the window's own mouse is ignored). Without a
/// display it starts a virtual X server for this process first.
/// </summary>
public sealed class ScriptedWindow : IEngineBackend, IDisposable
{
    private Process? _server;

    public ScriptedWindow(int width, int height)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) _server = StartServer();
        Window = new RaylibBackend(width, height, "Quorin window test");
    }

    public RaylibBackend Window { get; }

    /// <summary>The scripted pointer in screen pixels from the lower-left corner.</summary>
    public Vector2 Pointer { get; set; }

    public bool Pressed { get; set; }

    public long NowTicks => Window.NowTicks;

    public int ScreenWidth => Window.ScreenWidth;

    public int ScreenHeight => Window.ScreenHeight;

    public Rect SafeArea => Window.SafeArea;

    public float Dpi => Window.Dpi;

    public bool IsFocused => true;

    public bool IsPaused => false;

    public bool IsCloseRequested => false;

    public void ReadInput(InputSnapshot snapshot)
    {
        snapshot.PointerPosition = Pointer;
        snapshot.Buttons = Pressed ? 1 : 0;
    }

    public void Render(DrawList drawList) => Window.Render(drawList);

    public void Dispose()
    {
        Window.Dispose();
        if (_server is null) return;
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
        _server = null;
    }

    /// <summary>Starts Xvfb on a free display number and points this process's native environment at it.</summary>
    private static Process StartServer()
    {
        var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, UseShellExecute = false };
        foreach (var arg in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) start.ArgumentList.Add(arg);
        var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
        var number = server.StandardOutput.ReadLine();
        if (string.IsNullOrWhiteSpace(number)) throw new InvalidOperationException("Xvfb gave no display number.");
        // The window library reads DISPLAY from the native environment, which Environment.SetEnvironmentVariable does not change.
        if (SetEnv("DISPLAY", ":" + number.Trim(), 1) != 0) throw new InvalidOperationException("DISPLAY could not be set.");
        return server;
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv([MarshalAs(UnmanagedType.LPUTF8Str)] string name, [MarshalAs(UnmanagedType.LPUTF8Str)] string value, int overwrite);
}

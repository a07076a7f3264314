using System.Diagnostics;
using Quorin.DevServer.Hosting;
using Quorin.Engine.Hosting;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// The desktop program in a window of its own on this test process's display, where the test's input
/// reaches it beside the window of the game in this process.
/// </summary>
internal static class OtherDesktopWindow
{
    /// <summary>The desktop program's window title.</summary>
    public const string Title = "Quorin";

    /// <summary>Starts the desktop program against the server, on its own data folder.</summary>
    public static Process Start(DevServerHost server, string dataFolder)
    {
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = false, RedirectStandardError = false };
        foreach (var arg in new[] { DesktopProgram.OwnBuildAssembly, "--server", server.Address.ToString().TrimEnd('/') }) start.ArgumentList.Add(arg);
        start.Environment["DISPLAY"] = Environment.GetEnvironmentVariable("DISPLAY");
        start.Environment["XDG_DATA_HOME"] = dataFolder;
        return Process.Start(start) ?? throw new InvalidOperationException("The desktop program did not start.");
    }

    /// <summary>The window of that title that is none of <paramref name="earlier"/>, once it shows.</summary>
    public static nint Await(XDisplay display, EngineHost host, string title, List<nint> earlier, TimeSpan patience)
    {
        nint? window = null;
        Assert.True(Waits.Run(host, () => (window = display.FindAll(title).Except(earlier).Cast<nint?>().FirstOrDefault()) is not null, patience), "No window " + title + ".");
        return window!.Value;
    }

    /// <summary>
    /// Moves the window to the top of the display at <paramref name="x"/> until it stays there for a second: a program
    /// that has just opened its window may still centre it on the screen after the window shows.
    /// </summary>
    public static void Place(XDisplay display, EngineHost host, nint window, int x)
    {
        var held = Stopwatch.StartNew();
        Assert.True(Waits.Until(() =>
        {
            if (display.Bounds(window) is not { X: var at, Y: 0 } || at != x)
            {
                display.Move(window, x, 0);
                held.Restart();
            }
            host.RunFrame();
            Thread.Sleep(20);
        }, () => held.Elapsed > TimeSpan.FromSeconds(1)), "A window did not stay where it was put.");
    }
}

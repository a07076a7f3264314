using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Engine;
using Quorin.Engine.Hosting;

namespace Quorin.EndToEnd.Tests.Rendering;

/// <summary>The graphics device a window draws with, as its GL context names it (under Xvfb the software renderer).</summary>
public sealed class GraphicsDeviceWindowTests
{
    [EngineFact]
    public void AWindowNamesItsGraphicsDeviceToTheRunningEngine()
    {
        using var window = new RaylibBackend(Screen.DefaultWidth, Screen.DefaultHeight, "Quorin graphics device test");
        using var host = new EngineHost(window);
        var named = "";

        host.Invoke(() => named = SystemInfo.GraphicsDeviceName);

        Assert.False(string.IsNullOrWhiteSpace(named), "The window's context named no graphics device.");
        Assert.Equal(window.GraphicsDeviceName, named);
    }
}

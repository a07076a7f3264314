using Quorin.Engine.Hosting;

namespace Quorin.EndToEnd.Tests;

/// <summary>Screenshots of a test's window: written into the test's folder and copied to the temporary folder to be looked at.</summary>
internal static class WindowShots
{
    public static PngImage Take(ScriptedWindow window, EngineHost host, string folder, string name)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, name + ".png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot " + name + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), "quorin-" + name + ".png"), overwrite: true);
        return PngImage.Read(file);
    }
}

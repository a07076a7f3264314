using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;

namespace Quorin.EndToEnd.Tests.DeveloperTools;

/// <summary>The game in a window of this process against a development server, started as a player or as the developer's start does.</summary>
internal static class DeveloperGame
{
    /// <summary>Starts the game (with <paramref name="developer"/>'s tools, or as a player without), then runs <paramref name="then"/>.</summary>
    public static async Task Started(string folder, DeveloperRun? developer, int? arenaClass, Action<ScriptedWindow, EngineHost> then)
    {
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            Time = RunClock.Time,
            DataFolder = Path.Combine(folder, "server"),
            ContentFolder = BuiltIn,
            NewPlayersArenaClass = arenaClass,
        });
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        using var scope = new GameStartScope(Path.Combine(folder, "game"), BuiltIn);
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        if (developer is null)
        {
            DesktopStart.Start(host);
        }
        else
        {
            DesktopStart.Start(host, GameContent.InstallBuiltInAsync(), () =>
            {
                StartupScene.Launch(DeveloperScenes.FirstScene(developer.Scene));
                developer.Start(TextWriter.Null);
            });
        }
        then(window, host);
    }

    /// <summary>A screenshot of the next frame, kept in the temporary folder as "quorin-developer-" and the step's name.</summary>
    public static PngImage Shoot(string folder, ScriptedWindow window, EngineHost host, string step)
    {
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, step + ".png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), "quorin-developer-" + step + ".png"), overwrite: true);
        return PngImage.Read(file);
    }
}

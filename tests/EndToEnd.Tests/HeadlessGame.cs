using Quorin.Desktop;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Systems.Api.Server;
using Velloran.Quorin.Api;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// A whole game client as the desktop program's headless run starts it (real clock, no window), on its
/// own data folder, the servers at one address and the given content; meant for a load context of its own.
/// </summary>
internal sealed class HeadlessGame : IDisposable
{
    public HeadlessGame(string dataFolder, string contentFolder, string serverUrl)
    {
        Application.PersistentDataPath = dataFolder;
        AssetSystem.BuiltInFolder = contentFolder;
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(new Uri(serverUrl))));
        Backend = new HeadlessBackend(realClock: true);
        Host = new EngineHost(Backend);
        Hands = new HeadlessHands(Host, Backend);
    }

    public HeadlessBackend Backend { get; }

    public EngineHost Host { get; }

    public HeadlessHands Hands { get; }

    /// <summary>Starts the game as the desktop program does.</summary>
    public void Start() => DesktopStart.Start(Host);

    public void Dispose()
    {
        ApiSettings.OnAppQuit();
        if (Host.IsRunning) Host.Quit();
        Host.Dispose();
        SynchronizationContext.SetSynchronizationContext(null);
    }

    /// <summary>A file another player waits for, written whole under another name first, so the reader never sees half a file.</summary>
    public static void Signal(string gate, string name, string text)
    {
        var path = Path.Combine(gate, name);
        File.WriteAllText(path + ".part", text);
        File.Move(path + ".part", path);
    }
}

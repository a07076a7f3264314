using System.Reflection;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.Util;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// What a game started in this process finds and leaves behind: another in-process test's content,
/// list, master data and channels are put aside before; the services the start installs, the
/// settings its servers sent, the chosen servers and the device clock are put back as they were after.
/// The game runs on the tests' clock, as their servers do.
/// </summary>
public sealed class GameStartScope : IDisposable
{
    private const BindingFlags Statics = BindingFlags.Public | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private readonly List<(PropertyInfo Setting, object? Value)> _settings =
        [.. typeof(SystemSettings).GetProperties(Statics).Where(p => p.SetMethod is not null).Select(p => (p, p.GetValue(null)))];

    // The game's own services, whatever a demo scene of this process installed before.
    private readonly GameServices.Replacement _services = GameServices.Replace(new GameServices());

    private readonly TimeProvider _clock = VlUtil.Clock;

    public GameStartScope(string dataFolder, string builtIn)
    {
        SceneUtil.ForceClearScene();
        CloseChannels();
        VlUtil.Clock = RunClock.Time;
        Application.PersistentDataPath = dataFolder;
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = builtIn;
        ResourceLocationList.InitializeAsyncForTitleBack().GetAwaiter().GetResult();
        MasterMemoryManager.Release();
    }

    public void Dispose()
    {
        SynchronizationContext.SetSynchronizationContext(null);
        SceneUtil.ForceClearScene();
        CloseChannels();
        ApiServer.SetServer(null);
        foreach (var (setting, value) in _settings) setting.SetValue(null, value);
        VlUtil.Clock = _clock;
        _services.Dispose();
        AssetSystem.Http = null;
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        MasterMemoryManager.Release();
        // The asset list is installed again by the next start in this process, as in a fresh one.
        typeof(ResourceLocationList).GetMethod("Reset", BindingFlags.NonPublic | BindingFlags.Static)!.Invoke(null, null);
    }

    // The game client made over the channel closed here goes with it: the next start keeps a client
    // that is still registered, and work an ended game leaves running (a matching screen that
    // reconnects its battle reopens the channels) can register one in an API manager no engine owns.
    private static void CloseChannels()
    {
        ApiSettings.OnAppQuit();
        if (VlApiManager.Exists) ApiSettings.ClearGameClient();
    }
}

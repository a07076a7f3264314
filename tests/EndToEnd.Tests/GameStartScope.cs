using Quorin.Engine;
using Quorin.Engine.Assets;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// What a game started in this process finds and leaves behind: another in-process test's content,
/// list, master data and channels are put aside before, and the services the start installs are
/// taken back after.
/// </summary>
public static class GameStartScope
{
    public static void Prepare(string dataFolder, string builtIn)
    {
        SceneUtil.ForceClearScene();
        ApiSettings.OnAppQuit();
        Application.PersistentDataPath = dataFolder;
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = builtIn;
        ResourceLocationList.InitializeAsyncForTitleBack().GetAwaiter().GetResult();
        MasterMemoryManager.Release();
    }

    public static void Restore()
    {
        SynchronizationContext.SetSynchronizationContext(null);
        SceneUtil.ForceClearScene();
        ApiSettings.OnAppQuit();
        ApiServer.SetServer(null);
        ApiSettings.Services = new GameApiServices();
        SceneServices.Current = new NoSceneServices();
        EngineLog.Sink = null;
        AssetSystem.Http = null;
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
    }
}

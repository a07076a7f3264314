using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;

namespace Quorin.EndToEnd.Tests.BattleHud;

/// <summary>The desktop program's arena demo in a test's window, on the built-in sample content.</summary>
internal static class ArenaDemoWindow
{
    /// <summary>
    /// Opens the demo (or another battle demo scene of the program) with its data under <paramref name="dataFolder"/> and runs
    /// until the first turn's hand has been dealt and has settled.
    /// </summary>
    /// <param name="battleSpeed">The developers' battle speed, for a test that plays many turns.</param>
    /// <param name="seed">The room's seed, for a test that needs the hands it deals; below 1 the room seeds itself.</param>
    public static EngineHost Open(ScriptedWindow window, string dataFolder, string scene = BattleScene.ArenaName, float battleSpeed = 1f, int seed = 0)
    {
        var host = new EngineHost(window);
        // The setting lives in an engine object, which goes with this test's engine.
        DebugManager.Instance.BattleTimeScale = battleSpeed;
        Application.PersistentDataPath = dataFolder;
        AssetSystem.BuiltInFolder = Path.Combine(AppContext.BaseDirectory, "SampleContent");
        ResourceLocationList.InitializeAsyncForTitleBack().GetAwaiter().GetResult();
        GameContent.InstallBuiltInAsync().GetAwaiter().GetResult();
        SynchronizationContext.SetSynchronizationContext(host.Context);
        BattleScene.Register(seed);
        BattlePopupsScene.Register();
        SceneManager.LoadScene(scene);
        Assert.True(Waits.Until(host.RunFrame, HandDeal.Dealt, TimeSpan.FromSeconds(120)), "the first turn's hand was not dealt");
        HandDeal.AwaitRest(host.RunFrame);
        return host;
    }
}

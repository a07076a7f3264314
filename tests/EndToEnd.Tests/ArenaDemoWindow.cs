using Quorin.Desktop;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;

namespace Quorin.EndToEnd.Tests;

/// <summary>The desktop program's arena demo in a test's window, on the built-in sample content.</summary>
internal static class ArenaDemoWindow
{
    /// <summary>
    /// Opens the demo (or another battle demo scene of the program) with its data under <paramref name="dataFolder"/> and runs
    /// until the first turn's hand has been dealt and has settled.
    /// </summary>
    public static EngineHost Open(ScriptedWindow window, string dataFolder, string scene = BattleScene.ArenaName)
    {
        var host = new EngineHost(window);
        Application.PersistentDataPath = dataFolder;
        AssetSystem.BuiltInFolder = Path.Combine(AppContext.BaseDirectory, "SampleContent");
        ResourceLocationList.InitializeAsyncForTitleBack().GetAwaiter().GetResult();
        GameContent.InstallBuiltInAsync().GetAwaiter().GetResult();
        SynchronizationContext.SetSynchronizationContext(host.Context);
        BattleScene.Register();
        SceneManager.LoadScene(scene);
        for (var i = 0; i < 3000 && !Dealt(); i++) host.RunFrame();
        Assert.True(Dealt(), "the first turn's hand was not dealt");
        for (var i = 0; i < 60; i++) host.RunFrame();
        return host;
    }

    private static bool Dealt() => BattleManager.Instance?.BattleUI is { IsOperable: true } hud && ((BattleHand)hud.BattleHand).SkillCards.Count > 0;
}

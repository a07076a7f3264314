using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;

namespace Quorin.EndToEnd.Tests.BattleField;

/// <summary>
/// The battle demo (--scene battle) in a real window of this process over the shipped content, as the
/// desktop program installs it; screenshots are kept in the temporary folder under the given prefix.
/// </summary>
internal sealed class BattleDemo : IDisposable
{
    private readonly string _prefix;
    private readonly string _folder;
    private readonly GameServices.Replacement _replaced = GameServices.Replace(GameServices.Current);
    private bool _listening;

    /// <param name="frameTime">The time each frame takes, whatever it takes to draw; the real time without.</param>
    /// <param name="scene">The demo scene: the battle demo, or the battle that plays itself.</param>
    public BattleDemo(string prefix, TimeSpan? frameTime = null, string scene = BattleScene.Name)
    {
        _prefix = prefix;
        _folder = Path.Combine(Path.GetTempPath(), prefix + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(_folder);
        Window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight) { FrameTime = frameTime };
        Host = new EngineHost(Window);
        Application.PersistentDataPath = _folder;
        // The demos read their texts in English, whatever language an earlier demo of this process chose.
        GameServices.Install(GameServices.Current with { Language = static () => LanguageModel.LanguageType.English });
        InstallContent();
        SynchronizationContext.SetSynchronizationContext(Host.Context);
        BattleScene.Register();
        BattleCpuScene.Register();
        SceneManager.LoadScene(scene);
    }

    public ScriptedWindow Window { get; }

    public EngineHost Host { get; }

    /// <summary>Whether the battle start, with its opening cutscene, has completed.</summary>
    public bool OpeningOver { get; private set; }

    /// <summary>Runs one frame, listening for the end of the opening once the scene driver is there.</summary>
    public void RunFrame()
    {
        if (!_listening && BattleCore_View.Instance is { } driver)
        {
            _listening = true;
            driver.OnBattleStartCompleted += () => OpeningOver = true;
        }
        Host.RunFrame();
    }

    /// <summary>Runs frames until the condition holds or <paramref name="within"/> (else <see cref="Waits.Patience"/>) has passed; whether it holds.</summary>
    public bool RunUntil(Func<bool> condition, TimeSpan? within = null) => Waits.Until(RunFrame, condition, within);

    /// <summary>A screenshot of the next frame, also copied to the temporary folder for a look.</summary>
    public PngImage Shoot(string name)
    {
        var path = Path.Combine(_folder, name);
        Window.Window.RequestScreenshot(path);
        RunFrame();
        Assert.True(Window.Window.ScreenshotSaved, $"{name} was not written");
        File.Copy(path, Path.Combine(Path.GetTempPath(), _prefix + name), overwrite: true);
        return PngImage.Read(path);
    }

    public void Dispose()
    {
        Host.Quit();
        Host.Dispose();
        Window.Dispose();
        _replaced.Dispose();
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The list is read again, whatever an earlier test of this process installed, before the engine's context takes the continuations.</summary>
    private static void InstallContent()
    {
        AssetSystem.BuiltInFolder = Path.Combine(AppContext.BaseDirectory, "SampleContent");
        ResourceLocationList.InitializeAsyncForTitleBack().GetAwaiter().GetResult();
        GameContent.InstallBuiltInAsync().GetAwaiter().GetResult();
    }
}

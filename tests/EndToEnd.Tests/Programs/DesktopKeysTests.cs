/*
 * Drives the desktop program's keys and close request through a headless engine. The constructor
 * starts the host on a temporary folder, registers the demo scenes and installs the keys; each
 * test then loads a scene, feeds the host input or a close request, steps it, and checks the open
 * dialogs, or the running flag and the preferences file.
 */
using Quorin.Demos;
using Quorin.Desktop;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.Programs;

/// <summary>The desktop program's keys, on the scenes it registers, run on the headless engine as the program runs them.</summary>
public sealed class DesktopKeysTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorin-keys-").FullName;
    private readonly HeadlessHost _host;
    /// <summary>
    /// Field initialisers run before the constructor's body, so the services are captured before a
    /// scene is registered or loaded.
    /// </summary>
    private readonly GameServices.Replacement _replaced = GameServices.Replace(GameServices.Current);

    public DesktopKeysTests()
    {
        _host = new HeadlessHost(dataPath: _folder);
        DemoScenes.RegisterAll();
        DesktopKeys.Install();
    }

    public void Dispose()
    {
        _host.Dispose();
        // Some scenes install the bases' services for the run of the program; put back what was there.
        _replaced.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [EngineTheory]
    [InlineData(ScreenModalScene.Name)]
    [InlineData(ModalScenes.MessageName)]
    [InlineData(ModalScenes.TextInputName)]
    public void EscapeClosesTheTopDialogOfEveryDialogScene(string scene)
    {
        SceneManager.LoadScene(scene);
        // The dialog must be up before the key is sent; otherwise the count of zero awaited below
        // would be met without Escape doing anything.
        Assert.True(_host.StepUntil(() => VlSceneManager.GetControllerCount(VlSceneLayer.Modal) > 0, 30), "no dialog opened");

        _host.Input.KeyDown(KeyCode.Escape);
        _host.Input.KeyUp(KeyCode.Escape);

        Assert.True(_host.StepUntil(() => VlSceneManager.GetControllerCount(VlSceneLayer.Modal) == 0, 40), "Escape left the dialog open");
    }

    [EngineFact]
    public void ControlQEndsTheProgramAndSavesThePreferences()
    {
        SceneManager.LoadScene(GalleryScene.Name);
        _host.Step();
        // The test calls no save itself; it looks for this name in the file once the engine has
        // stopped.
        EnginePrefs.SetInt("Probe", 7);

        _host.Input.KeyDown(KeyCode.LeftControl);
        _host.Input.KeyDown(KeyCode.Q);
        _host.Step();

        Assert.False(_host.Engine.IsRunning);
        Assert.Contains("Probe", File.ReadAllText(EnginePrefs.FilePath), StringComparison.Ordinal);
    }

    [EngineFact]
    public void TheWindowsCloseButtonEndsTheProgramAndSavesThePreferences()
    {
        SceneManager.LoadScene(ScreenModalScene.Name);
        _host.Step();
        EnginePrefs.SetInt("Probe", 7);

        // The flag stands in for the window's button, and the single step after it must be enough
        // to stop the engine.
        _host.Backend.IsCloseRequested = true;
        _host.Step();

        Assert.False(_host.Engine.IsRunning);
        Assert.Contains("Probe", File.ReadAllText(EnginePrefs.FilePath), StringComparison.Ordinal);
    }
}

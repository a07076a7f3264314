/*
 * Runs the charm filter demo twice: once through the demo program, which saves a screenshot, and
 * once in a headless host, whose live widgets give the key names, the label text and the screen
 * rectangles. Those rectangles then pick the regions of the screenshot to check for colour, so
 * both runs must lay the scene out alike.
 */
using System.Globalization;
using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.UISystem;

/// <summary>The charm filter in a real window: its three groups and buttons, a toggle per set shown in filters, a long set name cut in Japanese.</summary>
public sealed class CharmFilterWindowTests : IDisposable
{
    /// <summary>
    /// Shared by both runs, so the widgets are measured after as many frames as the screenshot run
    /// is given.
    /// </summary>
    private const int Frames = 40;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-charm-filter-" + Guid.NewGuid().ToString("N"));

    public CharmFilterWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [EngineFact]
    public void The_sets_shown_in_filters_have_a_toggle_each_and_a_long_name_is_cut()
    {
        var file = Path.Combine(_folder, CharmFilterScene.Name + ".png");
        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: true, _folder, "--scene", CharmFilterScene.Name, "--screenshot", file, "--frames", Frames.ToString(CultureInfo.InvariantCulture));
        // Checked before the image is read, so a failed run reports its own output.
        Assert.True(exitCode == 0, output);
        var image = PngImage.Read(file);

        using var host = new HeadlessHost(dataPath: Path.GetTempPath());
        CharmFilterScene.Register();
        SceneManager.LoadScene(CharmFilterScene.Name);
        host.StepFrames(Frames);
        var view = EngineObject.FindObjectsOfType<CharmFilterModal>().Single();

        Assert.Equal(["CharmSetFilterKey1", "CharmSetFilterKey2", "CharmSetFilterKey3"], view.CharmSetToggles.Toggles.Keys);
        // Six characters are kept, then three dots.
        Assert.Equal("疾風迅雷の首...", view.CopyCharmSetObject[1].GetComponent<FilterToggle>()!.Text!.text);
        Assert.True(Share(image, UIGeometry.ScreenRect(view.DecisionButton!.SceneObject.RectTransform!), DialogLook.Positive) > 0.5, "The OK button is not drawn.");
        // Inverse check: under half the toggle's rectangle may show bare panel colour.
        Assert.True(Share(image, UIGeometry.ScreenRect(view.CharmSetToggles.Toggles["CharmSetFilterKey3"].SceneObject.RectTransform!), DialogLook.Panel) < 0.5, "The third set's toggle is not drawn.");
    }
}

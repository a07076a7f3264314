/*
 * Checks the level-up cost pop-up by comparing the pixels of a real window with rectangles
 * measured elsewhere. Screenshot first runs the demo program as its own process to get the PNG,
 * then loads the same scene in a headless host in the test process and reads the widgets'
 * rectangles and the component's colours there. The test then samples the picture inside those
 * rectangles. This holds only while both runs lay the scene out alike, so they share the scene,
 * the frame count and the 540 by 960 picture size.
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

/// <summary>The level-up cost pop-up in a real window: two boxes over the level-up button, the second short of crystals.</summary>
public sealed class LevelUpWindowTests : IDisposable
{
    /// <summary>
    /// Both the windowed and the headless run step this many frames, so picture and rectangles show
    /// the same moment of the scene.
    /// </summary>
    private const int Frames = 40;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-level-up-" + Guid.NewGuid().ToString("N"));

    public LevelUpWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [EngineFact]
    public void The_box_short_of_crystals_shows_the_shortage_colour_and_its_blocker_and_the_other_its_confirm_button()
    {
        const string covered = "Parent/BOX0/LevelUpConfirmationComponent";
        const string shortOf = "Parent/BOX1/LevelUpConfirmationComponent";
        var (image, rects, look) = Screenshot(
            "Parent", covered + "/Cost1/Cost1Icon", covered + "/Cost1/Cost1NumberText", covered + "/Cost2/Cost2NumberText", covered + "/ConfirmButton",
            shortOf + "/Cost2/Cost2Icon", shortOf + "/Cost2/Cost2NumberText", shortOf + "/Cost2/Cost2MaxNumberText", shortOf + "/ConfirmButton");

        // Screen rectangles count Y upwards from the bottom, so standing above means that the
        // pop-up's lower edge is over the button's upper edge.
        Assert.True(rects["Parent"].Y > rects["Pivot"].YMax, "The pop-up does not stand above the level-up button.");
        Assert.Equal(400f, rects["Parent"].Width, 0.5f);

        Assert.True(Share(image, rects[covered + "/Cost1/Cost1Icon"], LevelUpScene.GoldIcon) > 0.5, "The gold icon is missing.");
        Assert.True(Share(image, rects[shortOf + "/Cost2/Cost2Icon"], LevelUpScene.CrystalIcon) > 0.5, "The crystal icon is missing.");

        // Glyphs fill little of their rectangle, so half a percent of matching pixels is enough to
        // prove that text is there.
        Assert.True(Share(image, rects[covered + "/Cost1/Cost1NumberText"], look.NormalColor, 90) > 0.005, "The held gold is not written in the normal colour.");
        Assert.True(Share(image, rects[covered + "/Cost2/Cost2NumberText"], look.ItemShortageColor, 90) == 0, "A covered count shows the shortage colour.");
        Assert.True(Share(image, rects[shortOf + "/Cost2/Cost2NumberText"], look.ItemShortageColor, 90) > 0.005, "The held crystals are not in the shortage colour.");
        Assert.True(Share(image, rects[shortOf + "/Cost2/Cost2MaxNumberText"], look.ItemShortageColor, 90) > 0.005, "The crystal cost is not in the shortage colour.");

        Assert.True(Share(image, rects[covered + "/ConfirmButton"], DialogLook.Positive) > 0.6, "The covered box's confirm button is not up.");
        // The limit is relative to the uncovered button in the same picture: if that one averages
        // 100, the blocked one has to stay under 60.
        Assert.True(Brightness(image, rects[shortOf + "/ConfirmButton"]) < 0.6 * Brightness(image, rects[covered + "/ConfirmButton"]), "The short box's confirm button is not under the dark blocker.");
        Assert.True(Share(image, rects[shortOf + "/ConfirmButton"], DialogLook.Positive) < 0.05, "The short box's confirm button shows through.");
    }

    private (PngImage Image, Dictionary<string, Rect> Rects, LevelUpConfirmationComponent Look) Screenshot(params string[] paths)
    {
        var file = Path.Combine(_folder, LevelUpScene.Name + ".png");
        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: true, _folder, "--scene", LevelUpScene.Name, "--screenshot", file, "--frames", Frames.ToString(CultureInfo.InvariantCulture));
        Assert.True(exitCode == 0, output);
        var image = PngImage.Read(file);
        // The rectangles are used as pixel positions without scaling, so a picture of another size
        // would be sampled in the wrong places.
        Assert.Equal((540, 960), (image.Width, image.Height));

        using var host = new HeadlessHost(dataPath: Path.GetTempPath());
        LevelUpScene.Register();
        SceneManager.LoadScene(LevelUpScene.Name);
        host.StepFrames(Frames);
        // Single throws unless the scene holds exactly one such component. The view is returned
        // past the host's disposal, and the test reads only colours from it.
        var view = EngineObject.FindObjectsOfType<LevelUpConfirmationComponent>().Single();
        var rects = paths.ToDictionary(path => path, path => UIGeometry.ScreenRect((RectTransform)view.Transform.Find(path)!));
        // The button lies outside the view, so it is found by name and stored under a key that is
        // not a path.
        rects["Pivot"] = UIGeometry.ScreenRect((RectTransform)EngineObject.FindObjectsOfType<Image>().Single(i => i.SceneObject.Name == "LevelUpButton").Transform);
        return (image, rects, view);
    }

    /// <summary>The mean of the rectangle's red, green and blue, 0 to 255.</summary>
    private static double Brightness(PngImage image, Rect rect) => Pixels(image, rect).Average(static p => (p.R + p.G + p.B) / 3.0);
}

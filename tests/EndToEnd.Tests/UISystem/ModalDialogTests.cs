/*
 * Checks the common message and text-input dialogs by sampling a real window's picture at
 * positions taken from a headless run of the same scene. Screenshot runs the demo program and
 * reads its PNG, and Rectangles repeats the scene in the test process to measure the widgets by
 * path. The assertion helpers then compare panel, dimmed backdrop, button faces and labels with
 * the colours that the scenes and the dialog look define. One further test needs no window and
 * looks only at the machine's Japanese font.
 */
using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.UISystem;

/// <summary>The common dialogs with Japanese texts in a real window: panel, buttons and labels where the scene puts them.</summary>
public sealed class ModalDialogTests : IDisposable
{
    /// <summary>
    /// Shared by the windowed and the headless run, so that the measured rectangles belong to the
    /// same frame as the picture.
    /// </summary>
    private const int Frames = 40;

    // What shows through the dialogs' 0.7 black blocker.
    private static readonly Color Dimmed = new(0.3f, 0.3f, 0.3f);

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-dialogs-" + Guid.NewGuid().ToString("N"));

    public ModalDialogTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [EngineFact]
    public void TheTwoButtonMessageDialogShowsItsJapaneseTextsAndBothButtons()
    {
        var (image, rects) = Screenshot(ModalScenes.MessageName, "Panel", "Panel/Title", "Panel/Message", "Panel/Buttons/ButtonLeft", "Panel/Buttons/ButtonRight");

        AssertPanelAndDimmedScreen(image, rects["Panel"]);
        // The face may lose up to 40 percent of its rectangle to the caption and the edges and
        // still count as drawn.
        Assert.True(Share(image, rects["Panel/Buttons/ButtonLeft"], DialogLook.Negative) > 0.6, "The left button's face is missing.");
        Assert.True(Share(image, rects["Panel/Buttons/ButtonRight"], DialogLook.Positive) > 0.6, "The right button's face is missing.");
        // The comparison is strict, so buttons that merely touch fail as well.
        Assert.True(rects["Panel/Buttons/ButtonLeft"].XMax < rects["Panel/Buttons/ButtonRight"].X, "The buttons overlap.");
        AssertText(image, rects["Panel/Title"], DialogLook.Panel);
        AssertText(image, rects["Panel/Message"], DialogLook.Panel);
        AssertText(image, rects["Panel/Buttons/ButtonLeft"], DialogLook.Negative);
        AssertText(image, rects["Panel/Buttons/ButtonRight"], DialogLook.Positive);
    }

    [EngineFact]
    public void TheTextInputDialogShowsTheJapaneseNameInItsField()
    {
        var (image, rects) = Screenshot(ModalScenes.TextInputName, "Panel", "Panel/TitleText", "Panel/MessageText", "Panel/InputField", "Panel/InputField/Text", "Panel/BtnSubmit");

        AssertPanelAndDimmedScreen(image, rects["Panel"]);
        // The limit is lower than for the buttons, since the field's rectangle also holds the
        // typed name.
        Assert.True(Share(image, rects["Panel/InputField"], DialogLook.Field) > 0.5, "The field's white ground is missing.");
        Assert.True(Share(image, rects["Panel/BtnSubmit"], DialogLook.Positive) > 0.6, "The submit button's face is missing.");
        AssertText(image, rects["Panel/TitleText"], DialogLook.Panel);
        AssertText(image, rects["Panel/MessageText"], DialogLook.Panel);
        AssertText(image, rects["Panel/InputField/Text"], DialogLook.Field);
        AssertText(image, rects["Panel/BtnSubmit"], DialogLook.Positive);
    }

    /// <summary>
    /// AssertText counts any pixel that differs from the ground, so it cannot tell the right glyphs
    /// from wrong ones. This test asks the font itself for each character.
    /// </summary>
    [EngineFact]
    public void TheMachineHasJapaneseGlyphsForTheDialogTexts()
    {
        var face = SystemFonts.Face(FontLanguage.Japanese);
        Assert.NotNull(face);
        // Runes are whole code points, so a character stored as two chars is looked up once under
        // its real value.
        foreach (var rune in (ModalScenes.GuildName + "ギルド脱退キャンセル").EnumerateRunes()) Assert.True(face.HasGlyph(rune.Value), $"No glyph for {rune}.");
    }

    private (PngImage Image, Dictionary<string, Rect> Rects) Screenshot(string scene, params string[] paths)
    {
        var file = Path.Combine(_folder, scene + ".png");
        var (exitCode, output) = DesktopProgram.RunDemos(needsDisplay: true, _folder, "--scene", scene, "--screenshot", file, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture));
        // The program's output is the failure message, so a crashed demo shows its own log in the
        // test result.
        Assert.True(exitCode == 0, output);
        var image = PngImage.Read(file);
        // Rectangles are taken as pixels one to one, which needs the picture to have exactly this
        // size.
        Assert.Equal((540, 960), (image.Width, image.Height));
        return (image, Rectangles(scene, paths));
    }

    /// <summary>The widgets' screen rectangles, found by path under the dialog in the same scene run headless.</summary>
    private static Dictionary<string, Rect> Rectangles(string scene, string[] paths)
    {
        using var host = new HeadlessHost(dataPath: Path.GetTempPath());
        ModalScenes.RegisterAll();
        SceneManager.LoadScene(scene);
        host.StepFrames(Frames);
        // The same helper serves both scenes: whichever of the two dialog types is there has to be
        // the only one, else Single throws.
        var dialog = EngineObject.FindObjectsOfType<Behaviour>().Single(b => b is MessageModal or TextInputModal).Transform;
        // The paths start below the dialog. A path that finds nothing fails here or in ScreenRect,
        // and a path given twice makes ToDictionary throw.
        return paths.ToDictionary(path => path, path => UIGeometry.ScreenRect((RectTransform)dialog.Find(path)!));
    }

    /// <summary>The panel's ground near its corner, and the screen behind under a 0.7 black dim.</summary>
    private static void AssertPanelAndDimmedScreen(PngImage image, Rect panel)
    {
        // The sample lies 14 pixels in from the panel's lower left corner. The position counts
        // from the bottom, so a y of 20 is read from picture row 960 - 1 - 20 = 939.
        AssertColour(image, (int)panel.X + 14, (int)panel.Y + 14, DialogLook.Panel, 3);
        // Multiplying by Dimmed leaves three tenths of each colour channel: a channel of 0.5 is
        // expected at 0.15, give or take 3 of 255.
        AssertColour(image, 20, 20, ModalScenes.Background * Dimmed, 3);
        var bandY = image.Height / 2;
        AssertColour(image, 5, bandY, ModalScenes.Band * Dimmed, 3);
    }

    /// <summary>A label's rectangle holds glyphs: an empty one is all ground, a short line of text draws on a few percent of it.</summary>
    private static void AssertText(PngImage image, Rect rect, Color ground)
    {
        // A label with 98 percent ground gives 0.02 and passes, while one with no text gives 0 and
        // fails the 0.005 limit.
        var drawn = 1 - Share(image, rect, ground, 60);
        Assert.True(drawn > 0.005, $"The label at {rect} shows no text: {drawn:P1} of it is drawn.");
    }

    /// <summary>A pixel given from the lower left, as the rectangles are.</summary>
    private static void AssertColour(PngImage image, int x, int y, Color expected, int tolerance) =>
        PixelChecks.AssertColour(image, x, image.Height - 1 - y, Bytes(expected), tolerance);
}

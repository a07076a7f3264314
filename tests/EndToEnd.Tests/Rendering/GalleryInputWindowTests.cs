/*
 * Drives the gallery scene's dropdown and multi-line input with a scripted pointer and keys, and
 * checks the result both in the widgets' state and in the pixels of screenshots. The engine runs
 * inside the test, so input queued on the window takes effect as the test runs frames through the
 * host. Tap and Shoot pair the window call with the frames it needs, and widget rectangles come
 * from the live scene. The steps build on each other: the open list's rectangles are reused after
 * it closes, and the caret check needs the typed text.
 */
using System.Numerics;
using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Rendering;

public sealed class GalleryInputWindowTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test instance its own folder, so runs side by side don't overwrite or
    /// delete each other's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-gallery-input-" + Guid.NewGuid().ToString("N"));

    public GalleryInputWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [EngineFact]
    public void TheDropdownOpensAndTakesTheThirdOptionAndTheMultiLineInputTakesThreeLinesAndMovesItsCaretUp()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        // Set before the scene loads, so that awaits begun on this thread from here on resume
        // through the host's context.
        SynchronizationContext.SetSynchronizationContext(host.Context);
        Application.PersistentDataPath = _folder;
        SceneManager.Register(GalleryScene.Name, GalleryScene.Build);
        SceneManager.LoadScene(GalleryScene.Name);
        // While the dropdown, its caption or the caption's text is missing, the null-conditional
        // chain compares null with 0, which is false, so the wait runs on instead of throwing.
        Assert.True(Waits.Until(host.RunFrame, () => SceneObject.Find("Dropdown")?.GetComponent<Dropdown>()?.CaptionText?.Text.Length > 0 && SceneObject.Find("MultiLineInput") is not null),
            "The gallery did not open.");
        var dropdown = SceneObject.Find("Dropdown")!.GetComponent<Dropdown>()!;
        var field = SceneObject.Find("MultiLineInput")!.GetComponent<InputField>()!;
        var chosen = new List<int>();
        dropdown.ValueChanged.AddListener(chosen.Add);
        Assert.Equal(GalleryScene.Options[0], dropdown.CaptionText!.Text);

        Tap(window, host, Centre(dropdown));
        Assert.True(dropdown.IsExpanded);
        var open = Shoot(window, host, "dropdown-open.png");
        var third = dropdown.Items[2];
        var thirdRect = UIGeometry.ScreenRect(third.SceneObject.RectTransform!);
        // Three parents up from a row is the rectangle that bounds the visible list; its height is
        // checked below as four rows of 36, 144 in all.
        var listRect = UIGeometry.ScreenRect(third.SceneObject.Transform.Parent!.Parent!.Parent!.GetComponent<RectTransform>()!);
        // The list lies over the scroll view below the dropdown, four rows high, the chosen row highlighted.
        Assert.True(Share(open, thirdRect with { X = thirdRect.X + 40, Width = 30 }, Color.White) > 0.6);
        Assert.True(Share(open, UIGeometry.ScreenRect(dropdown.Items[0].SceneObject.RectTransform!) with { X = thirdRect.X + 40, Width = 30 }, Color.FromHex("#A8DADC")) > 0.6);
        Assert.Equal(4 * 36f, listRect.Height, 1);

        Tap(window, host, thirdRect.Center);
        host.RunFrame();
        Assert.False(dropdown.IsExpanded);
        Assert.Equal((2, GalleryScene.Options[2]), (dropdown.Value, dropdown.CaptionText.Text));
        // The listener heard exactly one change, to index 2: opening the list raised none.
        Assert.Equal([2], chosen);
        var closed = Shoot(window, host, "dropdown-chosen.png");
        // The same strip that was mostly white with the list open must now be under 20% white,
        // which shows that the list has gone from the screen too.
        Assert.True(Share(closed, thirdRect with { X = thirdRect.X + 40, Width = 30 }, Color.White) < 0.2);

        // Set before the shots that are compared below, so that their difference comes from the
        // caret's place and not from its blinking.
        field.Transform.Find("Caret")!.SceneObject.GetComponent<InputCaret>()!.BlinkSeconds = 0f;
        Tap(window, host, Centre(field));
        Assert.True(field.IsFocused);
        foreach (var line in new[] { "one", "two", "three" })
        {
            // Enter goes between lines, so three lines take two presses and the text ends without
            // a newline.
            if (line != "one")
            {
                window.TapKey(KeyCode.Enter);
                host.RunFrame();
            }
            window.Type(line);
            host.RunFrame();
        }
        Assert.Equal("one\ntwo\nthree", field.Text);
        // 3 + 1 + 3 + 1 + 5 = 13: the three words and two newlines, with the caret after the last
        // character.
        Assert.Equal(13, field.CaretPosition);
        var typed = Shoot(window, host, "multi-line-typed.png");
        window.TapKey(KeyCode.UpArrow);
        host.RunFrame();
        var moved = Shoot(window, host, "multi-line-caret-up.png");

        // From the end of "three" up to the end of "two", the line above.
        Assert.Equal(7, field.CaretPosition);
        var label = field.TextComponent!;
        Assert.Equal(3, label.Layout!.Lines.Count);
        var text = UIGeometry.ScreenRect(label.SceneObject.RectTransform!);
        // Three lines of dark text in the field, each above its baseline.
        for (var line = 0; line < 3; line++)
        {
            // Baselines are offsets from the top of the text in a space where y grows upwards, so
            // the band runs from the baseline up by 0.7 of the font size.
            var baseline = text.YMax + label.Layout.Lines[line].Baseline;
            var band = new Rect(text.X, baseline, 60, label.FontSize * 0.7f);
            Assert.True(Share(typed, band, Color.Black, 200) > 0.05, $"line {line} shows no text");
        }
        Assert.NotEqual(CaretColumn(typed, field), CaretColumn(moved, field));
        host.Quit();
    }

    private static Vector2 Centre(Component component) => UIGeometry.ScreenRect(component.SceneObject.RectTransform!).Center;

    private static void Tap(ScriptedWindow window, EngineHost host, Vector2 at)
    {
        window.Pointer = at;
        window.Tap();
        host.RunFrame();
        host.RunFrame();
    }

    /// <summary>The screen rows the caret's dark bar covers in the field, as a crude place mark.</summary>
    private static string CaretColumn(PngImage image, InputField field)
    {
        var rect = UIGeometry.ScreenRect(field.SceneObject.RectTransform!);
        var marks = new List<int>();
        for (var y = (int)rect.Y + 2; y < (int)rect.YMax - 2; y++)
        {
            var row = Pixels(image, new Rect(rect.X + 8, y, rect.Width - 16, 1));
            // Rows crossed by dark glyphs are marked as well, so the string means something only
            // against a shot of the same text.
            if (row.Count(p => p.R + p.G + p.B < 120) > 0) marks.Add(y);
        }
        return string.Join(",", marks);
    }

    /// <summary>
    /// The request is met by the next frame, so one frame runs before the file is read. The copy in
    /// the temp folder outlives Dispose, and its fixed name lets a later run replace it.
    /// </summary>
    private PngImage Shoot(ScriptedWindow window, EngineHost host, string name)
    {
        var path = Path.Combine(_folder, name);
        window.Window.RequestScreenshot(path);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"{name} was not written");
        File.Copy(path, Path.Combine(Path.GetTempPath(), "quorin-gallery-" + name), overwrite: true);
        return PngImage.Read(path);
    }
}

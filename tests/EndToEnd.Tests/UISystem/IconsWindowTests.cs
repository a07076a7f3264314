using System.Numerics;
using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;

namespace Quorin.EndToEnd.Tests.UISystem;

/// <summary>
/// The shared widgets' demo in a real window, from the built content: the exhibited unit's figure is drawn
/// grey while an ordinary one is in colour, and the limited mark of the limited blade blinks: at each
/// screenshot it is mixed over the same place of the ordinary blade by the alpha it was drawn at in that
/// frame.
/// </summary>
public sealed class IconsWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-icons-" + Guid.NewGuid().ToString("N"));

    public IconsWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [EngineFact]
    public void TheExhibitedUnitIsGreyAndTheLimitedMarkBlinksByItsPrintedAlpha()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        Application.PersistentDataPath = Path.Combine(_folder, "data");
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = Path.Combine(Path.GetDirectoryName(DesktopProgram.OwnBuildAssembly)!, "BuiltInAssets");
        try
        {
            var (places, mark) = Open(host);
            // Frames of even length: the mark blinks by the engine's real clock, which then moves by the
            // frame, so one shot is taken near its full alpha and one near its faintest, however slowly
            // the machine draws.
            window.FrameTime = TimeSpan.FromSeconds(1d / 60d);
            var bright = ShotWhen(window, host, mark, alpha => alpha >= 0.9f, "bright");
            var dim = ShotWhen(window, host, mark, alpha => alpha <= 0.3f, "dim");
            var image = bright.Image;

            Assert.All(PixelChecks.Pixels(image, places.ExhibitedFigure), p => Assert.True(Spread(p) <= 8, $"The exhibited unit has a coloured pixel {p}."));
            Assert.True(PixelChecks.Pixels(image, places.OrdinaryFigure).Count(p => Spread(p) > 40) > 10, "The ordinary unit is not drawn in colour.");

            // The mark's own colour, from the brighter shot, must make the dimmer shot too.
            var under = Vector(bright.Image, places.UnderMark);
            var markColour = (Vector(bright.Image, places.Mark) - under * (1f - bright.Alpha)) / bright.Alpha;
            var expected = under * (1f - dim.Alpha) + markColour * dim.Alpha;
            var actual = Vector(dim.Image, places.Mark);
            Assert.True(Vector3.Distance(expected, actual) <= 18f, $"At alpha {dim.Alpha} the mark is {actual}, expected {expected} (mark {markColour}, under {under}).");
            Assert.True(Vector3.Distance(markColour, under) >= 40f, $"The mark {markColour} does not stand out from what lies under it ({under}).");
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(null);
            AssetSystem.Reset();
            Application.PersistentDataPath = null;
        }
    }

    private static int Spread((byte R, byte G, byte B) p) => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B));

    private static Vector3 Vector(PngImage image, Vector2 point)
    {
        var (r, g, b) = image[(int)point.X, image.Height - 1 - (int)point.Y];
        return new Vector3(r, g, b);
    }

    /// <summary>Frames until one draws the mark at an alpha that fits, screenshotted, with the alpha it was drawn at.</summary>
    private (PngImage Image, float Alpha) ShotWhen(ScriptedWindow window, EngineHost host, CanvasGroup mark, Func<float, bool> fits, string name)
    {
        var file = Path.Combine(_folder, $"icons-{name}.png");
        // Two seconds are one whole blink; only the frame whose alpha will fit is screenshotted.
        for (var frame = 0; frame < 150; frame++)
        {
            var shoot = fits(EquipIconComponent.LimitedAlpha(Time.RealtimeSinceStartup + (float)window.FrameTime!.Value.TotalSeconds));
            if (shoot) window.Window.RequestScreenshot(file);
            host.RunFrame();
            if (!shoot || !fits(mark.Alpha)) continue;
            Assert.True(window.Window.ScreenshotSaved, "The screenshot was not written.");
            var image = PngImage.Read(file);
            Assert.Equal((Screen.DefaultWidth, Screen.DefaultHeight), (image.Width, image.Height));
            File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-icons-{name}.png"), overwrite: true);
            return (image, mark.Alpha);
        }
        throw new Xunit.Sdk.XunitException($"No frame of a whole blink drew the mark at the {name} alpha (last {mark.Alpha}).");
    }

    /// <summary>
    /// The demo on the built content, once its widgets are up: the figure regions, the mark's sample point and
    /// the same point on the ordinary blade, and the limited mark itself.
    /// </summary>
    private static ((Rect ExhibitedFigure, Rect OrdinaryFigure, Vector2 Mark, Vector2 UnderMark) Places, CanvasGroup Mark) Open(EngineHost host)
    {
        // The list is read again, whatever an earlier test of this process installed.
        ResourceLocationList.InitializeAsyncForTitleBack().GetAwaiter().GetResult();
        GameContent.InstallBuiltInAsync().GetAwaiter().GetResult();
        IconsScene.Register();
        SynchronizationContext.SetSynchronizationContext(host.Context);
        SceneManager.LoadScene(IconsScene.Name);
        // The content loads on other threads: frames go by until the figures are drawn.
        var deadline = new Deadline(TimeSpan.FromSeconds(30));
        while (!(Figure("ExhibitedUnit") is { SceneObject.ActiveInHierarchy: true } && Figure("Unit") is { SceneObject.ActiveInHierarchy: true } && LimitedIcon("LimitedWeapon") is not null))
        {
            Assert.False(deadline.HasPassed, "The demo's widgets did not appear.");
            host.RunFrame();
            Thread.Sleep(5);
        }
        host.RunFrame();
        host.RunFrame();
        Rect Head(string slot)
        {
            // The figure's head, just above where the exhibited mark stands over its body (hidden on an ordinary unit).
            var mark = UIGeometry.ScreenRect(Slot(slot)!.GetComponentInChildren<UnitButtonComponent>()!.ExhibitedIcon!.RectTransform!);
            return new Rect(mark.Center.X - 5f, mark.YMax + 3f, 10f, 8f);
        }
        Vector2 MarkPoint(string slot)
        {
            var rect = UIGeometry.ScreenRect(LimitedIcon(slot)!.SceneObject.RectTransform!);
            return new Vector2(rect.X + 3f, rect.Center.Y);
        }
        return ((Head("ExhibitedUnit"), Head("Unit"), MarkPoint("LimitedWeapon"), MarkPoint("Weapon" + IconsScene.LimitedWeaponId)), LimitedIcon("LimitedWeapon")!);
    }

    /// <summary>The demo's slot of that name, where it made the widget.</summary>
    private static SceneObject? Slot(string name) => EngineObject.FindObjectsOfType<Transform>().FirstOrDefault(t => t.SceneObject.Name == name && t.Parent?.SceneObject.Name == "Screen")?.SceneObject;

    private static OutGameUnit? Figure(string slot) => Slot(slot)?.GetComponentInChildren<OutGameUnit>();

    private static CanvasGroup? LimitedIcon(string slot) => Slot(slot)?.GetComponentInChildren<EquipIconComponent>(includeInactive: true)?.LimitedIcon;
}

using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Quorin.Desktop;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// The shared widgets' demo in a real window, from the built content: the exhibited unit's figure is drawn
/// grey while an ordinary one is in colour, and the limited mark of the limited blade blinks: at each
/// screenshot it is mixed over the same place of the ordinary blade by the alpha the program printed for
/// that frame. Where the figure and the mark lie is read from the same scene run headless.
/// </summary>
[Collection(InProcessEngine.Name)]
public sealed partial class IconsWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-icons-" + Guid.NewGuid().ToString("N"));

    public IconsWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void TheExhibitedUnitIsGreyAndTheLimitedMarkBlinksByItsPrintedAlpha()
    {
        var places = Places();
        var shots = new List<(PngImage Image, float Alpha)>();
        // Screenshots until two lie on the mark's fade far enough apart, the mark well shown in one of them;
        // one taken before the demo has laid its widgets out prints no alpha and does not count.
        foreach (var frames in new[] { 120, 150, 180, 210, 240, 270, 300, 330 })
        {
            if (Screenshot(frames) is not { } shot) continue;
            shots.Add(shot);
            if (shots.Count >= 2 && shots.Max(s => s.Alpha) >= 0.4f && shots.Max(s => s.Alpha) - shots.Min(s => s.Alpha) >= 0.35f) break;
        }
        Assert.NotEmpty(shots);
        var (image, _) = shots[^1];

        Assert.All(PixelChecks.Pixels(image, places.ExhibitedFigure), p => Assert.True(Spread(p) <= 8, $"The exhibited unit has a coloured pixel {p}."));
        Assert.True(PixelChecks.Pixels(image, places.OrdinaryFigure).Count(p => Spread(p) > 40) > 10, "The ordinary unit is not drawn in colour.");

        var bright = shots.MaxBy(s => s.Alpha);
        var dim = shots.MinBy(s => s.Alpha);
        Assert.True(bright.Alpha - dim.Alpha >= 0.35f, $"The screenshots caught the mark at alphas {string.Join(", ", shots.Select(s => s.Alpha))} only.");
        // The mark's own colour, from the brighter shot, must make the dimmer shot too.
        var under = Vector(bright.Image, places.UnderMark);
        var mark = (Vector(bright.Image, places.Mark) - under * (1f - bright.Alpha)) / bright.Alpha;
        var expected = under * (1f - dim.Alpha) + mark * dim.Alpha;
        var actual = Vector(dim.Image, places.Mark);
        Assert.True(Vector3.Distance(expected, actual) <= 18f, $"At alpha {dim.Alpha} the mark is {actual}, expected {expected} (mark {mark}, under {under}).");
        Assert.True(Vector3.Distance(mark, under) >= 40f, $"The mark {mark} does not stand out from what lies under it ({under}).");
    }

    private static int Spread((byte R, byte G, byte B) p) => Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B));

    private static Vector3 Vector(PngImage image, Vector2 point)
    {
        var (r, g, b) = image[(int)point.X, image.Height - 1 - (int)point.Y];
        return new Vector3(r, g, b);
    }

    private (PngImage Image, float Alpha)? Screenshot(int frames)
    {
        var file = Path.Combine(_folder, $"icons-{frames}.png");
        var (exitCode, output) = DesktopProgram.RunAssembly(DesktopProgram.OwnBuildAssembly, needsDisplay: true, _folder,
            "--scene", IconsScene.Name, "--screenshot", file, "--frames", frames.ToString(CultureInfo.InvariantCulture));
        Assert.True(exitCode == 0, output);
        var alphas = AlphaLine().Matches(output);
        if (alphas.Count == 0) return null;
        var image = PngImage.Read(file);
        Assert.Equal((Screen.DefaultWidth, Screen.DefaultHeight), (image.Width, image.Height));
        return (image, float.Parse(alphas[^1].Groups[1].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>From the scene run headless on the built content: the figure regions and the mark's sample point, and the same point on the ordinary blade.</summary>
    private (Rect ExhibitedFigure, Rect OrdinaryFigure, Vector2 Mark, Vector2 UnderMark) Places()
    {
        using var host = new HeadlessHost(dataPath: Path.Combine(_folder, "headless"));
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = Path.Combine(Path.GetDirectoryName(DesktopProgram.OwnBuildAssembly)!, "BuiltInAssets");
        try
        {
            // The list is read again, whatever an earlier test of this process installed.
            ResourceLocationList.InitializeAsyncForTitleBack().GetAwaiter().GetResult();
            GameContent.InstallBuiltInAsync().GetAwaiter().GetResult();
            IconsScene.Register();
            SynchronizationContext.SetSynchronizationContext(host.Engine.Context);
            SceneManager.LoadScene(IconsScene.Name);
            // The content loads on other threads: frames go by until the figures are drawn.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!(Figure("ExhibitedUnit") is { SceneObject.ActiveInHierarchy: true } && Figure("Unit") is { SceneObject.ActiveInHierarchy: true } && LimitedIcon("LimitedWeapon") is not null))
            {
                Assert.True(clock.Elapsed < TimeSpan.FromSeconds(30), "The demo's widgets did not appear.");
                host.Step();
                Thread.Sleep(5);
            }
            host.StepFrames(2);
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
            return (Head("ExhibitedUnit"), Head("Unit"), MarkPoint("LimitedWeapon"), MarkPoint("Weapon" + IconsScene.LimitedWeaponId));
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(null);
            AssetSystem.Reset();
        }
    }

    /// <summary>The demo's slot of that name, where it made the widget.</summary>
    private static SceneObject? Slot(string name) => EngineObject.FindObjectsOfType<Transform>().FirstOrDefault(t => t.SceneObject.Name == name && t.Parent?.SceneObject.Name == "Screen")?.SceneObject;

    private static OutGameUnit? Figure(string slot) => Slot(slot)?.GetComponentInChildren<OutGameUnit>();

    private static CanvasGroup? LimitedIcon(string slot) => Slot(slot)?.GetComponentInChildren<EquipIconComponent>(includeInactive: true)?.LimitedIcon;

    [GeneratedRegex(@"limited-alpha ([0-9.]+)")]
    private static partial Regex AlphaLine();
}

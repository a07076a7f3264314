/*
 * Starts the game in this process through DeveloperGame.Started, twice into a named developer
 * scene and once as a player, and checks the live objects as well as the pixels. Each test hands
 * over its body as a callback, which runs while the server, window and host are still alive.
 * Inside it the pattern is to run frames until a condition holds, let the screen settle, then
 * press or shoot. Server data, game data and shots share one folder per test instance.
 */
using Quorin;
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Common;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.DeveloperTools;

/// <summary>
/// A developer's start into the test scene, driven by mouse: dialogs opened from dialogs stack and close
/// one by one, an overlay closes itself; and a player's start, which makes none of the developer tools.
/// </summary>
public sealed class TestSceneWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-testscene-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Nothing here creates the folder up front, and Directory.Delete throws on a missing one,
        // so a start that failed early must not fail again here.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Searched anew on each read, so the count follows dialogs as they open and close. The test
    /// takes the last entry for the top dialog.
    /// </summary>
    private static List<TestModal> Dialogs => EngineObject.FindObjectsOfType<TestModal>();

    [EngineFact]
    public Task TheSkeletonCheckDrawsTwoSkeletonsTheFirstWithItsBodyPartsBothWithTheCharmHungOnceEvenAfterASecondRun() => DeveloperGame.Started(_folder, new DeveloperRun { Scene = "skeleton-check" }, null, (window, host) =>
    {
        // SingleOrDefault gives null until the check exists, which only prolongs the wait; two
        // checks would throw instead.
        Assert.True(Run(host, () => EngineObject.FindObjectsOfType<SpineCheck>().SingleOrDefault() is { SpineControllers.Count: 2 }, within: TimeSpan.FromSeconds(60)), "No skeleton check. " + Log());
        var check = EngineObject.FindObjectsOfType<SpineCheck>().Single();
        var (first, second) = (check.SpineControllers[0], check.SpineControllers[1]);
        Assert.NotEmpty(check._bodyParts);
        Assert.Single(check._equipments);
        Assert.Contains("idle", check.AnimationList);
        // Only an attachment with both a sprite and a known location counts, so this is the number
        // expected on each skeleton: 3 here means 3 on each and 6 in the scene.
        var sprites = check._equipments[0].Attachments.Count(a => a.Sprite is not null && check._spineLocationSettings?.GetLocation(a.LocationType) is not null);
        Assert.True(sprites > 0, "The charm hangs no sprite at a location of the unit's settings.");
        Screens.Settle(host);
        var shot = DeveloperGame.Shoot(_folder, window, host, "skeleton-check");

        // Each skeleton shows where the check's camera sees it: the screen there changes when it is hidden.
        var camera = EngineObject.FindObjectsOfType<Quorin.Engine.Rendering.Camera>().Single(c => c.Name == "SkeletonCheckCamera");
        var units = check.SpineControllers.Select(c => c.MeshRenderer!.Transform.Parent!.SceneObject).ToList();
        // Hiding only the units and shooting again leaves the background equal, so a difference
        // between the two shots comes from the skeletons.
        units.ForEach(unit => unit.SetActive(false));
        Screens.Settle(host);
        var bare = DeveloperGame.Shoot(_folder, window, host, "skeleton-check-hidden");
        units.ForEach(unit => unit.SetActive(true));
        Screens.Settle(host);
        foreach (var unit in units)
        {
            var feet = camera.WorldToScreenPoint(unit.Transform.Position);
            // A box 80 wide centred on the feet and 120 high above them: feet at (200, 300) give x
            // 160 to 240 and y 300 to 420.
            var around = new Rect(feet.X - 40f, feet.Y, 80f, 120f);
            // Zip pairs the same pixel of both shots. A shift of 20 in each channel sums to 60 and
            // does not count yet; the box needs more than 1440 changed pixels of its 9600.
            var changed = PixelChecks.Pixels(shot, around).Zip(PixelChecks.Pixels(bare, around)).Count(p => Math.Abs(p.First.R - p.Second.R) + Math.Abs(p.First.G - p.Second.G) + Math.Abs(p.First.B - p.Second.B) > 60);
            Assert.True(changed > 80f * 120f * 0.15f, $"The skeleton at {feet} is not drawn: {changed} pixels change.");
        }

        // The panel's second button applies the parts again, by mouse.
        var hung = check.SpineControllers.SelectMany(c => c.Attachments).ToList();
        Press(window, host, PanelButton(shot, 1));
        // The count is the same before and after, so the wait is for the old attachments to be
        // gone from both lists.
        Assert.True(Run(host, () => !check.SpineControllers.SelectMany(c => c.Attachments).Intersect(hung).Any()), "The parts were not applied again.");
        Screens.Settle(host);
        DeveloperGame.Shoot(_folder, window, host, "skeleton-check-again");
        foreach (var part in check._bodyParts)
        {
            Assert.Same(part.Texture, first.Parts[part.MaterialName].MainTexture);
            // A material the second skeleton lacks gives null, which also passes as not being the
            // part's texture.
            Assert.NotSame(part.Texture, second.Parts.GetValueOrDefault(part.MaterialName)?.MainTexture);
        }
        Assert.All(check.SpineControllers, c => Assert.Equal(sprites, c.Attachments.Count));
        // Counts over the whole scene, so attachments dropped from the controllers' lists but left
        // alive would show up here.
        Assert.Equal(2 * sprites, EngineObject.FindObjectsOfType<AttachmentToBone>().Count);
    });

    /// <summary>The centre of the developer panel's button at the index, found in a shot by its grey face down the panel's left edge.</summary>
    private static System.Numerics.Vector2 PanelButton(PngImage shot, int index)
    {
        var x = shot.Width / 10;
        var runs = new List<(int Top, int Bottom)>();
        for (var y = 0; y < shot.Height; y++)
        {
            var (r, g, b) = shot[x, y];
            // Collects the rows of one column whose colour lies within a summed distance of 12
            // from the grey; adjoining rows grow into one run.
            if (Math.Abs(r - 77) + Math.Abs(g - 77) + Math.Abs(b - 77) > 12) continue;
            if (runs.Count > 0 && runs[^1].Bottom == y - 1) runs[^1] = (runs[^1].Top, y);
            else runs.Add((y, y));
        }
        // Drops thin grey lines: rows 100 to 120 differ by 20 and are left out, 100 to 121 are
        // kept.
        var buttons = runs.Where(run => run.Bottom - run.Top > 20).ToList();
        Assert.True(buttons.Count > index, "The panel shows " + buttons.Count + " buttons.");
        // Shot rows count from the top and pointer positions from the bottom, hence the flip: in a
        // shot 1000 high, a run from 100 to 140 gives y 879.
        return new(shot.Width / 2f, shot.Height - 1 - (buttons[index].Top + buttons[index].Bottom) / 2f);
    }

    [EngineFact]
    public Task ADeveloperStacksTestDialogsByMouseAndTheOverlayClosesItself() => DeveloperGame.Started(_folder, new DeveloperRun { Scene = "test" }, null, (window, host) =>
    {
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is TestViewController { PrefabScript: not null } && !SceneUtil.IsMoveScene), "No test scene. " + Log());
        var view = ((TestViewController)VlSceneManager.CurrentMainUI!).PrefabScript!;
        Screens.Settle(host);
        Assert.Same(view, EngineObject.FindObjectsOfType<TestView>().Single());
        Assert.NotNull(BlueScreen.GetInstance());

        Press(window, host, view.showModalBtn!.SceneObject);
        // Each pass waits for the dialog the previous press opened, then presses its button for
        // the next; the third is awaited after the loop.
        for (var opened = 1; opened < 3; opened++)
        {
            Assert.True(Run(host, () => Dialogs.Count == opened), $"Dialog {opened} did not open.");
            Screens.Settle(host);
            Press(window, host, Dialogs[^1].showModalBtn!.SceneObject);
        }
        Assert.True(Run(host, () => Dialogs.Count == 3), "The third dialog did not open.");
        Screens.Settle(host);
        var shot = DeveloperGame.Shoot(_folder, window, host, "three-dialogs");
        var top = Dialogs[^1];
        Assert.True(PixelChecks.Share(shot, UIGeometry.ScreenRect(top.closeBtn!.SceneObject.RectTransform!), DialogLook.Positive, 40) > 0.3, "The top dialog is not drawn.");

        Press(window, host, top.closeBtn!.SceneObject);
        Assert.True(Run(host, () => Dialogs.Count == 2), "The top dialog did not close.");
        // The count alone would not tell which dialog closed.
        Assert.DoesNotContain(top, Dialogs);

        Screens.Settle(host);
        Press(window, host, Dialogs[^1].showOverlayBtn!.SceneObject);
        // Seeing the overlay first matters: the wait for zero below would otherwise hold before it
        // ever opened.
        Assert.True(Run(host, () => EngineObject.FindObjectsOfType<TestOverlay>().Count == 1), "No overlay.");
        Assert.True(Run(host, () => EngineObject.FindObjectsOfType<TestOverlay>().Count == 0, within: TimeSpan.FromSeconds(10)), "The overlay did not close itself.");
    });

    /// <summary>
    /// The null run takes the player's branch of the start. The tools are looked for only once home
    /// is reached, when the whole start has passed.
    /// </summary>
    [EngineFact]
    public Task APlayersStartMakesNoneOfTheDeveloperTools() => DeveloperGame.Started(_folder, null, null, (window, host) =>
    {
        PlayerRoads.TitleRoad(new WindowHands(window, host));
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneHomeArena && !SceneUtil.IsMoveScene), "No home. " + Log());

        Assert.Null(BlueScreen.GetInstance());
        Assert.False(AutoPilotManager.Exists);
        Assert.Empty(EngineObject.FindObjectsOfType<DeveloperPanel>());
        // Home carries its agent, which stays inert without the manager.
        Assert.NotEmpty(EngineObject.FindObjectsOfType<AutoPilotAgentHomeBattle>());
        Assert.False(AutoPilotManager.Exists);
    });
}

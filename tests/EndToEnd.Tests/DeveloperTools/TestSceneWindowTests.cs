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
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static List<TestModal> Dialogs => EngineObject.FindObjectsOfType<TestModal>();

    [EngineFact]
    public Task TheSkeletonCheckLoadsTheMasterDataThenTwoSkeletonsWithTheFirstOnesPartsAndACharm() => DeveloperGame.Started(_folder, new DeveloperRun { Scene = "skeleton-check" }, null, (window, host) =>
    {
        Assert.True(Run(host, () => EngineObject.FindObjectsOfType<SpineCheck>().SingleOrDefault() is { SpineControllers.Count: 2 }, within: TimeSpan.FromSeconds(60)), "No skeleton check. " + Log());
        var check = EngineObject.FindObjectsOfType<SpineCheck>().Single();
        Assert.NotEmpty(check._bodyParts);
        Assert.Single(check._equipments);
        Assert.Contains("idle", check.AnimationList);
        Assert.All(check.SpineControllers, c => Assert.NotEmpty(c.Attachments));
        Screens.Settle(host);
        DeveloperGame.Shoot(_folder, window, host, "skeleton-check");
    });

    [EngineFact]
    public Task ADeveloperStacksTestDialogsByMouseAndTheOverlayClosesItself() => DeveloperGame.Started(_folder, new DeveloperRun { Scene = "test" }, null, (window, host) =>
    {
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is TestViewController { PrefabScript: not null } && !SceneUtil.IsMoveScene), "No test scene. " + Log());
        var view = ((TestViewController)VlSceneManager.CurrentMainUI!).PrefabScript!;
        Screens.Settle(host);
        Assert.Same(view, EngineObject.FindObjectsOfType<TestView>().Single());
        Assert.NotNull(BlueScreen.GetInstance());

        Press(window, host, view.showModalBtn!.SceneObject);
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
        Assert.DoesNotContain(top, Dialogs);

        Screens.Settle(host);
        Press(window, host, Dialogs[^1].showOverlayBtn!.SceneObject);
        Assert.True(Run(host, () => EngineObject.FindObjectsOfType<TestOverlay>().Count == 1), "No overlay.");
        Assert.True(Run(host, () => EngineObject.FindObjectsOfType<TestOverlay>().Count == 0, within: TimeSpan.FromSeconds(10)), "The overlay did not close itself.");
    });

    [EngineFact]
    public Task APlayersStartMakesNoneOfTheDeveloperTools() => DeveloperGame.Started(_folder, null, null, (window, host) =>
    {
        PlayerRoads.TitleRoad(new WindowHands(window, host));
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneHomeArena && !SceneUtil.IsMoveScene), "No home. " + Log());

        Assert.Null(BlueScreen.GetInstance());
        Assert.False(AutoPilotManager.Exists);
        Assert.Empty(EngineObject.FindObjectsOfType<DeveloperPanel>());
        // Home carries its agent, which stays inert without the manager.
        Assert.NotEmpty(EngineObject.FindObjectsOfType<AutoPilotAgentScreen>());
        Assert.False(AutoPilotManager.Exists);
    });
}

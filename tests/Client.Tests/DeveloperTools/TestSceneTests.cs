/*
 * Runs on the scene test base, which enters the test scene and steps the host while buttons are
 * clicked through their Clicked events. Open dialogs and overlays are counted by searching for
 * live objects, so a closed one must really be gone. The last test calls the asset preparation on
 * its own, without entering the scene.
 */
using Quorin.Client.Tests.AssetDelivery;
using Quorin.Client.Tests.UISystem.Scenes;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.DeveloperTools;

/// <summary>The developer test scene: its view, dialogs stacked on dialogs and overlays that close themselves.</summary>
public sealed class TestSceneTests : ScenesTest
{
    /// <summary>
    /// Looked up on each use, and fails the test if the current main UI is not the test scene's.
    /// </summary>
    private static TestView View => Assert.IsType<TestViewController>(VlSceneManager.CurrentMainUI).PrefabScript!;

    [Fact]
    public void TheSceneOpensItsViewWithTheMovieButtonHidden()
    {
        Enter(SceneFactory.Create(SceneKey.Test)!);

        Assert.Equal("Test", VlSceneManager.CurrentScene!.EngineSceneName);
        Assert.False(View.testStopMovieBtn!.SceneObject.ActiveSelf);
        Assert.True(View.showModalBtn!.SceneObject.ActiveInHierarchy);
        Assert.All([View.testBtn01, View.testBtn02, View.testBtn03], button => Assert.True(button!.SceneObject.ActiveInHierarchy));
        // Unlike the game's scenes, the test scene opens no touch effect.
        Assert.Null(VlSceneManager.GetController<TouchEffectOverlayController>(VlSceneLayer.Overlay, false));
    }

    [Fact]
    public void DialogsOpenedFromDialogsStackAndEachCloseButtonClosesOnlyItsOwn()
    {
        Enter(SceneFactory.Create(SceneKey.Test)!);
        View.showModalBtn!.Clicked.Invoke();
        Host.StepSeconds(ClipSeconds);
        for (var i = 0; i < 2; i++)
        {
            // Fetched again in each round, so the button clicked is the one on the newest dialog;
            // one dialog plus two rounds makes three.
            var top = (TestModalController)VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)!;
            top.PrefabScript!.showModalBtn!.Clicked.Invoke();
            Host.StepSeconds(ClipSeconds);
        }
        var stacked = EngineObject.FindObjectsOfType<TestModal>();
        Assert.Equal(3, stacked.Count);

        // The middle dialog has one below and one above it, so closing it shows that neither
        // neighbour is affected.
        var middle = stacked[1];
        middle.closeBtn!.Clicked.Invoke();
        Host.StepSeconds(ClipSeconds);

        var left = EngineObject.FindObjectsOfType<TestModal>();
        Assert.Equal([stacked[0], stacked[2]], left);
    }

    [Fact]
    public void OverlaysCloseThreeSecondsAfterTheirOwnOpeningAlsoWhenTheGameIsPaused()
    {
        Enter(SceneFactory.Create(SceneKey.Test)!);
        // With the time scale at zero scaled time stands still, so the overlays can close only by
        // counting unscaled time.
        Time.TimeScale = 0f;
        View.showOverlayBtn!.Clicked.Invoke();
        Host.StepSeconds(1.5);
        View.showOverlayBtn!.Clicked.Invoke();
        Host.Step();
        Assert.Equal(2, EngineObject.FindObjectsOfType<TestOverlay>().Count);

        // The first overlay is now about 3.05 seconds old and gone, the second only about 1.55.
        // Another 1.5 seconds takes the second past three as well.
        Host.StepSeconds(1.55);
        Assert.Single(EngineObject.FindObjectsOfType<TestOverlay>());
        Host.StepSeconds(1.5);
        Assert.Empty(EngineObject.FindObjectsOfType<TestOverlay>());
        // The time scale is static, so it is set back for whatever runs next.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void WithoutASoundGroupThePreparationDownloadsNothingAndStillTellsTheSoundManager()
    {
        using var content = new BuiltInContent();
        content.Install(Host);
        Assert.False(SoundManager.Exists);

        var preparation = Host.Run(TestViewController.PrepareAssetsAsync);
        Assert.True(Host.StepUntil(() => preparation.IsCompleted, TimeSpan.FromSeconds(20)));

        Assert.True(preparation.IsCompletedSuccessfully);
        Assert.True(SoundManager.Exists, string.Join("\n", LogErrors));
    }
}

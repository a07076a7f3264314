/*
 * Runs UIUtil's return to the title from a Home scene and checks the order of its work, its
 * arrival at SceneTitle and what a failure shows. The constructor loads three master texts, of
 * which the error dialog's title is one. A test either keeps the task of ReturnToTitleAsync, to
 * see it finish or fault, or calls StartReturn and judges by the screen and the log alone.
 * Failures come from the recording services or from a master file taken away.
 */
using Quorin.Client.Tests.MasterData;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>The one way back to the title: reloads, the title scene, the spinner, and what a failure shows.</summary>
public sealed class ReturnToTitleTests : ScenesTest
{
    private readonly MasterData.FakeMasterAssets _assets;

    public ReturnToTitleTests()
    {
        _assets = UseMasterData(("TITLE", "old"), ("NETWORK_ERROR_TITLE", "No connection"), ("RETURN_TITLE", "Try again"));
        Enter(new TraceScene("Home", Note));
        Trace.Clear();
    }

    private static bool SpinnerShown => UIUtil.IsVisibleLoadingOverlay();

    // Started inside the frame loop, as the game does, so that its awaits resume there.
    private void StartReturn() => Host.Run(() =>
    {
        // The outcome is not handed to the caller, so a test using this learns of a failure only
        // through the dialog and the log.
        UIUtil.ReturnToTitle();
        return Task.CompletedTask;
    });

    [Fact]
    public async Task ItReloadsTheMasterDataAndEntersTheTitleScene()
    {
        // The constructor loaded "old"; reading "new" at the end therefore proves that the master
        // data was loaded again.
        PutMessages(_assets, ("TITLE", "new"));
        VlDataManager.SetData(SceneTop.Key.Init, "home parameter");
        // Locked beforehand so that the test can show the return releases the lock itself; a lock
        // left on would fail the check below.
        UIUtil.LockFlgForCloseLoadingOverlay = true;
        var spinnerWhileLoading = false;

        var task = Host.Run(UIUtil.ReturnToTitleAsync);
        // Sampled before the frames are stepped on, since the spinner is a passing state that the
        // end of the move can no longer show.
        spinnerWhileLoading = SpinnerShown;
        Assert.True(Host.StepUntil(() => task.IsCompleted, MasterLoad.Patience));
        await task;
        // The end of the task is not taken as the end of the scene move, so the move gets a wait
        // of its own.
        Assert.True(Host.StepUntil(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene, MasterLoad.Patience));

        Assert.True(spinnerWhileLoading);
        Assert.Equal("new", vlText.GetTextByKey("TITLE"));
        Assert.True(MasterDataManager.IsMasterLoading);
        // State entries are filtered out and two of the rest compared: the battle must be left
        // before the title parameter is stored, while later entries are free.
        Assert.Equal(["leave battle", "title parameter False"], Trace.Where(e => !e.StartsWith("state", StringComparison.Ordinal)).Take(2));
        Assert.False(UIUtil.LockFlgForCloseLoadingOverlay);
        Assert.Null(VlDataManager.GetData<string?>(SceneTop.Key.Init, null));
        Assert.Contains("loaded TitleScene", Trace);
    }

    [Fact]
    public void TheFadeCurtainIsClearedAtOnce()
    {
        var curtain = new SceneObject("Curtain", rect: true);
        var image = curtain.AddComponent<Quorin.Engine.UI.Image>();
        var manager = curtain.AddComponent<Quorin.GameManager>();
        manager._transition = curtain.AddComponent<Quorin.SceneTransition>();
        // A zero duration blackens the curtain at once, as the next line confirms, so the zero
        // alpha seen later is the return's doing.
        manager._transition.FadeOut(0f, null);
        Assert.Equal(1f, image.Color.A);

        StartReturn();

        Assert.Equal(0f, image.Color.A);
        Assert.True(Host.StepUntil(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene, MasterLoad.Patience));
    }

    // Mended: a failed return closes the spinner and tells the player instead of leaving the spinner up.
    [Fact]
    public void AFailedReturnClosesTheSpinnerAndShowsTheErrorWhoseCloseTriesAgain()
    {
        Services.AssetListFailure = new IOException("the asset list is unreadable");
        UIUtil.LockFlgForCloseLoadingOverlay = true;

        var task = Host.Run(UIUtil.ReturnToTitleAsync);
        Assert.True(Host.StepUntil(() => task.IsCompleted, MasterLoad.Patience));
        Host.StepSeconds(ClipSeconds);

        // Showing the error does not swallow it: the task still faults, so a caller awaiting it
        // gets the exception too.
        Assert.True(task.IsFaulted);
        Assert.False(SpinnerShown);
        Assert.False(UIUtil.LockFlgForCloseLoadingOverlay);
        Assert.Equal("No connection", Dialog!.PrefabScript!.Title!.text);
        Assert.Contains(LogErrors, line => line.Contains("the asset list is unreadable", StringComparison.Ordinal));
        Assert.IsType<TraceScene>(VlSceneManager.CurrentScene);

        // Cleared before the dialog is closed, because closing it starts another return that would
        // otherwise fail in the same way.
        Services.AssetListFailure = null;
        VlSceneManager.CloseController(Dialog, false);
        Assert.True(Host.StepUntil(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene, MasterLoad.Patience));
    }

    [Fact]
    public void AFailedMasterReloadIsShownTheSameWay()
    {
        _assets.Files.Remove("MasterData/item_m");

        StartReturn();
        Assert.True(Host.StepUntil(() => Dialog is not null, MasterLoad.Patience));

        Assert.False(SpinnerShown);
        Assert.Contains(LogErrors, line => line.Contains("item_m", StringComparison.Ordinal));
        // The unobserved return logs that it ended in failure as well.
        Assert.True(Host.StepUntil(() => LogErrors.Any(line => line.StartsWith("error: The return to the title ended in failure: ", StringComparison.Ordinal)), MasterLoad.Patience));
        Assert.False(SceneUtil.IsMoveScene);
    }
}

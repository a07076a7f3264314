/*
 * Checks how scenes are loaded, stacked and unloaded through the static SceneManager. The
 * constructor registers builders under names, and a load runs the builder of the name it is given.
 * Called from a test body, between frames, a load is complete when LoadScene returns; called from
 * an update, it waits for the end of that frame. The tests look at the outcome through
 * SceneObject.Find, the returned operation and the list of loaded scenes.
 */
using Quorin.Engine.Scenes;

namespace Quorin.Engine.Tests;

public sealed class SceneTests : HostedTest
{
    
    public SceneTests()
    {
        SceneManager.Register("Title", _ => new SceneObject("TitleRoot"));
        // The child hangs under the root, so it is found by the path HomeRoot/HomeChild and does
        // not count among the scene's root objects.
        SceneManager.Register("Home", _ =>
        {
            var root = new SceneObject("HomeRoot");
            new SceneObject("HomeChild").Transform.SetParent(root.Transform);
        });
    }

    [Fact]
    public void SingleLoadDestroysEverythingButPersistentObjects()
    {
        SceneManager.LoadScene("Title");
        var titleRoot = SceneObject.Find("TitleRoot")!;
        var manager = new SceneObject("Manager");
        EngineObject.DontDestroyOnLoad(manager);
        var loose = new SceneObject("Loose");

        SceneManager.LoadScene("Home");

        Assert.True(titleRoot == null);
        // The variable still holds the object constructed above. The comparison is true because
        // the engine's == treats a destroyed object as null, which a plain reference check such as
        // Assert.Null would not show.
        Assert.True(loose == null);
        Assert.False(manager == null);
        Assert.True(manager.Scene.IsPersistent);
        Assert.Equal("Home", SceneManager.ActiveScene.Name);
        Assert.Equal(["Home"], SceneManager.LoadedScenes.Select(s => s.Name));
        Assert.NotNull(SceneObject.Find("HomeRoot/HomeChild"));
    }

    [Fact]
    public void AdditiveLoadKeepsTheLoadedScenesAndTheActiveOne()
    {
        SceneManager.LoadScene("Title");
        var titleRoot = SceneObject.Find("TitleRoot")!;

        var operation = SceneManager.LoadScene("Home", LoadSceneMode.Additive);

        Assert.True(operation.IsDone);
        Assert.False(titleRoot == null);
        Assert.Equal("Title", SceneManager.ActiveScene.Name);
        Assert.Equal(["Title", "Home"], SceneManager.LoadedScenes.Select(s => s.Name));
        var home = operation.Scene!;
        Assert.Equal(["HomeRoot"], home.RootObjects.Select(o => o.Name));

        SceneManager.UnloadScene(home);

        Assert.False(home.IsLoaded);
        Assert.Null(SceneObject.Find("HomeRoot"));
        Assert.False(titleRoot == null);
    }

    [Fact]
    public void ALoadAskedForDuringAFrameHappensAtItsEnd()
    {
        SceneManager.LoadScene("Title");
        var titleRoot = SceneObject.Find("TitleRoot")!;
        var loads = new List<string>();
        // Subscribed after Title has loaded, so the list holds just the loads that follow.
        SceneManager.SceneLoaded += (scene, _) => loads.Add(scene.Name);
        SceneOperation? operation = null;
        var seenDuringFrame = false;
        var switcher = titleRoot.AddComponent<Recorder>();
        switcher.Log = [];
        switcher.OnUpdate = _ =>
        {
            // The ??= keeps the request to one, however often the update runs. Both the operation
            // and the old scene are looked at straight after it, while the frame is still going
            // on.
            operation ??= SceneManager.LoadScene("Home");
            seenDuringFrame = operation.IsDone || titleRoot == null;
        };

        Host.Step();

        Assert.False(seenDuringFrame);
        Assert.True(operation!.IsDone);
        Assert.True(titleRoot == null);
        Assert.Equal(["Home"], loads);
        // The log list outlives the component that wrote to it. Its last two entries show that the
        // old scene's objects are disabled first and then destroyed.
        Assert.Equal(["TitleRoot:OnDisable", "TitleRoot:OnDestroy"], switcher.Log.TakeLast(2));
    }

    [Fact]
    public void AHeldBackLoadIsBuiltOnlyOnceAllowedAndTheChangesAskedAfterItWaitBehindIt()
    {
        SceneManager.Register("Extra", _ => new SceneObject("ExtraRoot"));
        SceneManager.LoadScene("Title");
        var extra = SceneManager.LoadScene("Extra", LoadSceneMode.Additive).Scene!;
        var loads = new List<string>();
        SceneManager.SceneLoaded += (scene, _) => loads.Add(scene.Name);

        var held = SceneManager.LoadScene("Home", LoadSceneMode.Additive, allowSceneActivation: false);
        // Unloading Extra would take effect at once if nothing were pending. Queued behind the
        // held load, it leaves Extra loaded through three frames; once the load is allowed, one
        // step carries out both in the order they were asked for.
        SceneManager.UnloadScene(extra);
        Host.StepFrames(3);
        Assert.Equal((false, 0.9f, true), (held.IsDone, held.Progress, extra.IsLoaded));
        Assert.Null(SceneObject.Find("HomeRoot"));
        Assert.Empty(loads);

        held.AllowSceneActivation = true;
        Host.Step();
        Assert.Equal((true, 1f, false), (held.IsDone, held.Progress, extra.IsLoaded));
        Assert.Equal(["Home"], loads);
        Assert.NotNull(SceneObject.Find("HomeRoot"));
    }

    [Fact]
    public void ObjectsMadeInABuilderBelongToTheSceneBeingBuilt()
    {
        SceneManager.Register("Extra", _ => new SceneObject("ExtraRoot"));
        SceneManager.LoadScene("Title");
        var extra = SceneManager.LoadScene("Extra", LoadSceneMode.Additive).Scene!;

        Assert.Same(extra, SceneObject.Find("ExtraRoot")!.Scene);
        // Title stayed the active scene during the additive load, so an object made outside a
        // builder goes there and not to the scene loaded last.
        Assert.Equal("Title", new SceneObject("later").Scene.Name);
    }

    [Fact]
    public void BadRequestsAreRefused()
    {
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Nowhere"));
        Assert.Throws<InvalidOperationException>(() => SceneManager.UnloadScene(SceneManager.ActiveScene));
    }
}

/*
 * Checks the history of main views that the back key walks through. Opening a main view records
 * the type of the one it replaces; the back key takes the newest entry and opens it without
 * recording the view it leaves. When there is no entry, the scene's DefaultViewController is used
 * instead. The first tests call History directly, while the later ones go through VlSceneManager
 * and PressBack and so cover the way from the key to the view shown.
 */
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Framework;

public sealed class HistoryTests : ScreenTest
{
    [Fact]
    public void PushingKeepsOneEntryPerRunAndASceneTypeEmptiesTheHistory()
    {
        History.PushPreviousUI(typeof(ViewA));
        // Adds nothing, because the newest entry is already ViewA. Only neighbours are merged: A,
        // B, A stays three entries in a test below.
        History.PushPreviousUI(typeof(ViewA));
        History.PushPreviousUI(typeof(ViewB));
        Assert.Equal([typeof(ViewA), typeof(ViewB)], History.Entries);

        History.IgnoreOnce(typeof(ViewC));
        History.PushPreviousUI(typeof(TestScene));

        Assert.Empty(History.Entries);
        // The scene type also forgot the ignored type.
        History.PushPreviousUI(typeof(ViewC));
        Assert.Equal([typeof(ViewC)], History.Entries);
    }

    [Fact]
    public void AnIgnoredTypeIsSkippedOnceAndOnlyWhenItComes()
    {
        History.IgnoreOnce(typeof(ViewA));
        // Another type passes through without using up the ignore, which waits for ViewA.
        History.PushPreviousUI(typeof(ViewB));
        Assert.Equal([typeof(ViewB)], History.Entries);

        History.PushPreviousUI(typeof(ViewA));
        Assert.Equal([typeof(ViewB)], History.Entries);

        History.PushPreviousUI(typeof(ViewA));
        Assert.Equal([typeof(ViewB), typeof(ViewA)], History.Entries);
    }

    [Fact]
    public void PopTakesTheNewestAndRemoveTakesOnlyTheNewestEqualEntry()
    {
        foreach (var type in new[] { typeof(ViewA), typeof(ViewB), typeof(ViewA) }) History.PushPreviousUI(type);

        // The history is A, B, A here; only the last entry goes and the older ViewA stays.
        History.RemoveHistroy(typeof(ViewA));
        Assert.Equal([typeof(ViewA), typeof(ViewB)], History.Entries);

        // Peeking leaves the entry in place, so the pop after it returns the same type.
        Assert.Equal(typeof(ViewB), History.PeekPreviousUI());
        Assert.Equal(typeof(ViewB), History.PopPreviousUI());
        Assert.Equal(typeof(ViewA), History.PopPreviousUI());
        // No scene is open to offer a default view, so an empty history gives null.
        Assert.Null(History.PopPreviousUI());
        Assert.Null(History.PeekPreviousUI());
        Assert.Equal(0, History.Count);
    }

    [Fact]
    public void AnEmptyHistoryPopsTheGameScenesDefaultView()
    {
        VlSceneManager.MoveScene(new TestScene("Test/Empty") { DefaultViewController = typeof(ViewC) }, null);
        // The scene move needs a few frames, and the default view is only known once it is done.
        Host.StepFrames(3);

        // The type comes from the scene and not from an entry, so the count stays zero.
        Assert.Equal(typeof(ViewC), History.PopPreviousUI());
        Assert.Equal(0, History.Count);
    }

    [Fact]
    public void TheBackKeyReturnsToThePreviousViewWithoutRecordingTheOneItLeaves()
    {
        VlSceneManager.OpenMainUI<ViewA>();
        VlSceneManager.OpenMainUI<ViewB>();
        VlSceneManager.OpenMainUI<ViewC>();
        Assert.Equal([typeof(ViewA), typeof(ViewB)], History.Entries);

        PressBack();
        Assert.IsType<ViewB>(VlSceneManager.CurrentMainUI);
        // ViewB was taken out to be opened, and ViewC, the view just left, was not put in.
        Assert.Equal([typeof(ViewA)], History.Entries);

        PressBack();
        Assert.IsType<ViewA>(VlSceneManager.CurrentMainUI);
        Assert.Empty(History.Entries);

        // Nothing recorded and no scene: the back key stays where it is.
        PressBack();
        Assert.IsType<ViewA>(VlSceneManager.CurrentMainUI);
    }

    [Fact]
    public void AViewWhoseOwnTypeTopsTheHistoryDropsItFirst()
    {
        VlSceneManager.OpenMainUI<ViewA>();
        VlSceneManager.OpenMainUI<ViewB>();
        // Opening ViewB recorded ViewA, so the history is now A, B with ViewB on screen. Without
        // dropping the top entry, the back key would lead to the view already shown.
        History.PushPreviousUI(typeof(ViewB));

        PressBack();

        Assert.IsType<ViewA>(VlSceneManager.CurrentMainUI);
        Assert.Empty(History.Entries);
    }

    [Fact]
    public void WithAnEmptyHistoryTheBackKeyGoesToTheDefaultViewUnlessItIsThisOne()
    {
        VlSceneManager.MoveScene(new TestScene("Test/Empty", new ViewA()) { DefaultViewController = typeof(ViewA) }, null);
        Host.StepFrames(3);

        // The default view is the one on screen, so there is nowhere to go back to.
        PressBack();
        Assert.IsType<ViewA>(VlSceneManager.CurrentMainUI);

        VlSceneManager.OpenMainUI<ViewB>();
        // Opening ViewB recorded ViewA. Without clearing, the back key would reach it through that
        // entry and not through the default.
        History.Clear();
        PressBack();

        Assert.IsType<ViewA>(VlSceneManager.CurrentMainUI);
    }

    [Fact]
    public void AMainViewCannotBeLeftByTheBackKeyWhileAChildHasACallInFlight()
    {
        VlSceneManager.OpenMainUI<ViewA>();
        var view = new ViewB();
        VlSceneManager.OpenMainUI(view);
        var component = new TestComponent();
        view.AddChild(component);
        // The call belongs to the child, so the view has to look at its children before it lets
        // the back key through.
        component.ApiAccess(new NoRequestGroup(), null, null, null);

        PressBack();
        Assert.Same(view, VlSceneManager.CurrentMainUI);

        // Finishing the call lifts the block, and the same key press now works.
        Api.Calls.Single().Succeed();
        PressBack();

        Assert.IsType<ViewA>(VlSceneManager.CurrentMainUI);
    }
}

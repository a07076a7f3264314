/*
 * Checks what the shared UI base classes do for the controllers built on them: closing an overlay
 * with or without its animation, sizing cells and serving a scroll list, and reporting a view that
 * lacks its script. Two more tests cover the JSON wrapper for lists and the input locks that
 * switch the event system. MultiColumnCell keeps the indices it is given, so a test can tell which
 * item each cell was asked to show.
 */
using System.Numerics;
using System.Text.Json;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Framework;

public sealed class MultiColumnCell : UIMultiScrollItem<TestView>
{
    public override string Name => TestTemplates.Main;

    public List<int> Shown { get; } = [];

    public override void UpdateDataByIndex(int itemCount) => Shown.Add(itemCount);

    protected override void Initialize()
    {
    }
}

public sealed class ControllerBaseTests : ScreenTest
{
    [Fact]
    public void AnOverlayPlaysItsCloseAnimationUnlessTheCloseIsImmediate()
    {
        var overlay = new TestOverlay();
        // Counts the close callbacks over both openings, so the final 2 means one for each.
        var closed = 0;
        VlSceneManager.OpenOverlay(overlay, _ => closed++);
        overlay.Close();
        // A second close while the animation runs must not call the callback again.
        overlay.Close();
        Host.Step();
        // One frame is shorter than the close animation, so the view must still be there.
        Assert.NotNull(overlay.PrefabObj);

        Host.StepSeconds(TestTemplates.CloseSeconds);
        Assert.Null(overlay.PrefabObj);

        VlSceneManager.OpenOverlay(overlay, _ => closed++);
        // With true the view is gone at once, without stepping a frame.
        VlSceneManager.CloseController(overlay, true);

        Assert.Null(overlay.PrefabObj);
        Assert.Equal(2, closed);
    }

    [Fact]
    public void ACellWithASizeIsCentredInItsSlotAtThatSize()
    {
        // The size is set before Load, which lays out the cell's view.
        var cell = new MultiColumnCell { CellSize = new Vector2(120f, 80f) };

        cell.Load(Canvas.MainUIParent!);

        var rect = cell.PrefabObj!.RectTransform!;
        // With both anchors at the centre, SizeDelta is the size itself and not a margin to the
        // slot.
        Assert.Equal((new Vector2(0.5f), new Vector2(0.5f), new Vector2(120f, 80f)), (rect.AnchorMin, rect.AnchorMax, rect.SizeDelta));
        var plain = new MultiColumnCell();
        plain.Load(Canvas.MainUIParent!);
        // Without a CellSize the upper anchor stays at the slot's corner, so the view is not
        // pinned to the centre.
        Assert.Equal(Vector2.One, plain.PrefabObj!.RectTransform!.AnchorMax);
    }

    [Fact]
    public void CellsServeAScrollListThatBuildsTheirViewsAndShowsTheirIndices()
    {
        var list = new Lists.ListScene(parent: Canvas.MainUIParent);
        var cells = Enumerable.Range(0, 3).Select(_ => new MultiColumnCell { CellSize = new Vector2(300f, 50f) }).ToList();

        list.View.Setup([.. cells]);
        Host.Step();

        Assert.Equal(3, list.Content.ChildCount);
        // Each cell is shown once, with its own index; a repeated update would add a second entry.
        Assert.Equal([[0], [1], [2]], cells.Select(cell => cell.Shown));
        Assert.All(cells, cell => Assert.Same(list.Content, cell.PrefabObj!.Transform.Parent));
        Assert.All(cells, cell => Assert.Equal(new Vector2(300f, 50f), cell.PrefabObj!.RectTransform!.SizeDelta));
    }

    [Fact]
    public void AViewWithoutItsScriptLogsAndHasNone()
    {
        var view = new ScriptlessView();

        VlSceneManager.OpenMainUI(view);

        Assert.NotNull(view.PrefabObj);
        Assert.Null(view.PrefabScript);
        // A missing script does not stop the view from opening, so the log is the only report of
        // it.
        Assert.Contains("No view script TestView is attached to the view template of ScriptlessView", File.ReadAllText(Debug.LogFilePath));
    }

    [Fact]
    public void AListIsWrittenAsAnObjectWithItsTarget()
    {
        var json = JsonSerializer.Serialize(new Serialization<int>([3, 1, 2]));

        // The list sits under a target member, the same shape in which filter groups are saved.
        Assert.Equal("""{"target":[3,1,2]}""", json);
        Assert.Equal([3, 1, 2], JsonSerializer.Deserialize<Serialization<int>>(json)!.ToList());
    }

    [Fact]
    public void TheEventSystemRunsOnlyWhileNoInputLockIsSet()
    {
        var locks = EventSystemLockForGUI.Ins;
        var events = EngineObject.FindObjectOfType<EventSystem>()!;
        locks.EventSystem = events;

        locks.SetInputLock(EventSystemLockForGUI.InputType.DebugMenu, true);
        locks.SetInputLock(EventSystemLockForGUI.InputType.BlueScreen, true);
        // Releasing one lock is not enough while BlueScreen is still held.
        locks.SetInputLock(EventSystemLockForGUI.InputType.DebugMenu, false);
        Assert.False(events.Enabled);

        // Releasing Num, which was not set, must leave the BlueScreen lock in force.
        locks.SetInputLock(EventSystemLockForGUI.InputType.Num, false);
        Assert.False(events.Enabled);
        locks.SetInputLock(EventSystemLockForGUI.InputType.BlueScreen, false);
        Assert.True(events.Enabled);
    }
}

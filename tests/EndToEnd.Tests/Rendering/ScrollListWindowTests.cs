/*
 * Scrolls a long list in a real window by a scripted drag and checks that it coasts after the
 * release and that its few pooled views are reused for later items. The test fills the list,
 * pictures it, drags, lets go, waits for rest and pictures it again. The positions of the visible
 * cells are read right after each picture, with no frame between, so the pixels can be compared
 * with the colours of the items that the views claim to show.
 */
using System.Numerics;
using Quorin.Demos;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.Rendering;

public sealed class ScrollListWindowTests : IDisposable
{
    /// <summary>
    /// Sixteen steps of 25 move the pointer 400 units in all, one step per frame, so the list has a
    /// speed when it is let go.
    /// </summary>
    private const int DragFrames = 16;
    private const float DragStep = 25f;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-list-" + Guid.NewGuid().ToString("N"));

    public ScrollListWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [EngineFact]
    public void AThousandItemListRecycledOverAFewViewsScrollsByDragWithInertia()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        SynchronizationContext.SetSynchronizationContext(host.Context);
        Application.PersistentDataPath = _folder;
        SceneManager.Register(ScrollListScene.Name, ScrollListScene.Build);
        SceneManager.LoadScene(ScrollListScene.Name);
        // While the scene or the list is missing, the conditional access yields null, which does
        // not equal the pool size, so the wait simply goes on.
        Assert.True(Waits.Until(host.RunFrame, () => SceneObject.Find(ScrollListScene.ListName)?.GetComponent<VlScrollViewBase>()?.ScrollSpace.ChildCount == ScrollListScene.PoolSize), "The list did not fill.");

        var list = SceneObject.Find(ScrollListScene.ListName)!.GetComponent<VlScrollViewBase>()!;
        var pool = list.infiniteScroll!;
        var content = list.ScrollSpace;
        var before = Shoot(window, host, "before.png");
        var views = content.ChildCount;
        Assert.Equal(ScrollListScene.PoolSize, views);
        var beforeCells = VisibleCells(list);
        Assert.Equal(0, beforeCells[0].Index);

        // A drag upwards from the lower part of the list, then the release.
        var area = UIGeometry.ScreenRect(list.SceneObject.RectTransform!);
        // Y is the lower edge, as screen positions count upwards. Starting 120 above it leaves the
        // pointer room to move up.
        var start = new Vector2(area.Center.X, area.Y + 120f);
        window.Pointer = start;
        window.Pressed = true;
        // The press gets a frame at the starting point, so the movement that follows is measured
        // from there.
        host.RunFrame();
        for (var i = 1; i <= DragFrames; i++)
        {
            window.Pointer = start + new Vector2(0f, DragStep * i);
            host.RunFrame();
        }
        // Read while the button is still down: whatever the list moves beyond this is coasting.
        var dragged = content.AnchoredPosition.Y;
        window.Pressed = false;
        host.RunFrame();
        // Read straight after the release frame, before the coasting has slowed to nothing.
        var releaseSpeed = list.Velocity.Y;
        // Rest is needed before the second picture, since a moving list would no longer match the
        // cell positions read after it.
        Assert.True(Waits.Until(host.RunFrame, () => list.Velocity == Vector2.Zero), "The list did not come to rest.");
        var after = Shoot(window, host, "after.png");

        Assert.True(releaseSpeed > 300f, $"the list was released at {releaseSpeed} units per second");
        // If the drag had moved the content by 400, it would have to end beyond 520.
        Assert.True(content.AnchoredPosition.Y > dragged * 1.3f, $"the list coasted from {dragged} only to {content.AnchoredPosition.Y}");
        Assert.Equal(views, content.ChildCount);
        var indices = pool.ItemList.Select(entry => entry.listIndex).ToArray();
        // The pool must show an unbroken run of items in order: with a first index of 7 the next
        // entries are 8, 9 and so on. A gap or a repeat means a view was recycled to the wrong
        // item.
        Assert.Equal(Enumerable.Range(indices[0], views), indices);
        var afterCells = VisibleCells(list);
        Assert.True(afterCells[0].Index > 5, $"the first visible item is {afterCells[0].Index}");

        AssertCellsDrawn(before, beforeCells);
        AssertCellsDrawn(after, afterCells);
        host.Quit();
    }

    private PngImage Shoot(ScriptedWindow window, EngineHost host, string name)
    {
        var path = Path.Combine(_folder, name);
        window.Window.RequestScreenshot(path);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"{name} was not written");
        File.Copy(path, Path.Combine(Path.GetTempPath(), "quorin-scroll-list-" + name), overwrite: true);
        return PngImage.Read(path);
    }

    /// <summary>The pooled views wholly inside the list's screen rectangle, top first, with the item each shows.</summary>
    private static List<(int Index, Rect Screen)> VisibleCells(VlScrollViewBase list)
    {
        var area = UIGeometry.ScreenRect(list.ViewSpace);
        // Inactive views are skipped, and so are cells cut by the upper or lower edge, whose
        // sampled middle could be hidden. Descending Y puts the topmost cell first, which the test
        // relies on when it reads element 0.
        return list.infiniteScroll!.ItemList
            .Where(entry => entry.rTransForm.SceneObject.ActiveSelf)
            .Select(entry => (entry.listIndex, UIGeometry.ScreenRect(entry.rTransForm)))
            .Where(cell => cell.Item2.Y >= area.Y && cell.Item2.YMax <= area.YMax)
            .OrderByDescending(cell => cell.Item2.Y)
            .ToList();
    }

    /// <summary>Each cell shows its item's colour to the right of its label.</summary>
    private static void AssertCellsDrawn(PngImage image, List<(int Index, Rect Screen)> cells)
    {
        // Guards against an empty or short list, for which the loop below would prove little or
        // nothing.
        Assert.True(cells.Count >= 9, $"only {cells.Count} cells are wholly in view");
        foreach (var (index, screen) in cells)
        {
            // Samples 40 units inside the right edge, at the cell's middle height, to miss the
            // label.
            var x = (int)(screen.XMax - 40f);
            var y = image.Height - 1 - (int)screen.Center.Y;
            var (r, g, b) = image[x, y];
            var (er, eg, eb, _) = ScrollListScene.CellColor(index).ToBytes();
            // The limit of 6 is for the three channel differences added together, not for each
            // one.
            Assert.True(Math.Abs(r - er) + Math.Abs(g - eg) + Math.Abs(b - eb) <= 6, $"the cell of item {index} at ({x}, {y}) is ({r}, {g}, {b}), expected ({er}, {eg}, {eb})");
        }
    }
}

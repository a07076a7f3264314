/*
 * Puts a LIMITED list through random sizes, starts and scroll offsets, and checks the pool after
 * each one. Every seed runs six rounds, and each round builds a new ListScene, sets it up, and
 * then moves the content twelve times with one host step per move. Check works out the visible
 * range from the content's offset alone and compares it with the pool's entries. The scene is
 * destroyed at the end of a round so that rounds do not mix.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Lists;

/// <summary>For random lists, viewports and scroll positions the pool stays one contiguous run of indices that covers the viewport.</summary>
public sealed class PoolCoverageTests : HostedTest
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void ThePooledIndicesStayContiguousAndCoverTheViewport(int seed)
    {
        // A fixed seed makes a failing round repeatable, and the message passed to Check names the
        // seed, round and move.
        var random = new Random(seed);
        for (var round = 0; round < 6; round++)
        {
            var viewHeight = random.Next(100, 800);
            var cellHeight = random.Next(20, 120);
            var dataCount = random.Next(1, 3000);
            // The cells that fit, rounded up, plus 2, plus 0 to 3 more. A view of 400 with cells
            // of 50 gets 8 + 2 = 10 up to 13.
            var pool = (int)MathF.Ceiling((float)viewHeight / cellHeight) + 2 + random.Next(0, 4);
            // Starts run from -5 to dataCount + 4, so some lie outside the data at either end.
            var start = random.Next(-5, dataCount + 5);
            var scene = new ListScene(new Vector2(300f, viewHeight), new Vector2(300f, cellHeight));
            // At most seven controllers are handed over, so larger pools have more places than
            // controllers.
            scene.View.Setup(ListItem.Many(scene.Cell, Math.Min(pool, 7)), dataCount, pool, start, ListScene.Setting(VlScrollViewControlType.LIMITED));
            scene.View.MovementType = Quorin.Engine.UI.MovementType.Unrestricted;
            Host.Step();
            Check(scene, dataCount, $"seed {seed} round {round} at the start {start}");

            var longest = Math.Max(0f, cellHeight * dataCount - viewHeight);
            // Moves 0, 3, 6 and 9 jump anywhere in the list; the others shift by up to three cells
            // either way, clamped to the list's ends.
            for (var move = 0; move < 12; move++)
            {
                // Jumps of every size, and small drags, both ways.
                var target = move % 3 == 0
                    ? (float)(random.NextDouble() * longest)
                    : Math.Clamp(scene.Content.AnchoredPosition.Y + (float)(random.NextDouble() - 0.5) * cellHeight * 6f, 0f, longest);
                scene.Content.AnchoredPosition = new Vector2(0f, target);
                Host.Step();
                Check(scene, dataCount, $"seed {seed} round {round} move {move} at {target}");
            }
            // The roots are copied to an array first, so destroying them cannot disturb the
            // sequence being walked.
            foreach (var root in scene.View.SceneObject.Scene.RootObjects.ToArray()) EngineObject.Destroy(root);
            Host.Step();
        }
    }

    private static void Check(ListScene scene, int dataCount, string where)
    {
        var pool = scene.PoolIndices;
        for (var i = 1; i < pool.Length; i++) Assert.True(pool[i] == pool[i - 1] + 1, $"{where}: the pool {string.Join(",", pool)} is not contiguous.");
        var step = scene.CellSize.Y;
        var top = scene.Content.AnchoredPosition.Y;
        var bottom = top + scene.ViewSize.Y;
        // With cells of 50, a view of 400 and an offset of 120, the view ends at 520: floor(2.4)
        // gives item 2 and ceil(10.4) - 1 gives item 10. At an end of exactly 500 the last is item
        // 9, as item 10 merely touches the edge.
        var firstVisible = Math.Max(0, (int)MathF.Floor(top / step));
        var lastVisible = Math.Min(dataCount - 1, (int)MathF.Ceiling(bottom / step) - 1);
        for (var index = firstVisible; index <= lastVisible; index++)
        {
            // When the index is not pooled this yields a default entry, whose null transform the
            // next assertion reports.
            var entry = scene.Infinite!.ItemList.FirstOrDefault(e => e.listIndex == index);
            Assert.True(entry.rTransForm is not null, $"{where}: item {index} is in view but not pooled ({pool[0]}..{pool[^1]}).");
            Assert.True(entry.rTransForm.SceneObject.ActiveSelf, $"{where}: the view of item {index} is hidden.");
            Assert.Equal(-step * index, entry.rTransForm.AnchoredPosition.Y);
        }
    }
}

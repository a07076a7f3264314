using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

/// <summary>A frame of a still canvas allocates nothing for each image or label it draws.</summary>
public sealed class CanvasAllocationTests
{
    [Fact]
    public void TheBytesAFrameAllocatesDoNotGrowWithTheImagesAndLabelsDrawn()
    {
        var few = BytesPerFrame(images: 50, labels: 25);
        var many = BytesPerFrame(images: 400, labels: 200);

        Assert.Equal(few, many);
    }

    /// <summary>The bytes one frame of a still canvas allocates, drawn by a backend that keeps nothing.</summary>
    private static long BytesPerFrame(int images, int labels)
    {
        using var host = new EngineHost(new BlankBackend());
        var font = new Font("fake", new FakeFace("fake"));
        host.Invoke(() =>
        {
            var canvas = AddCanvas("Canvas");
            for (var i = 0; i < images; i++) AddImage($"image{i}", canvas.Transform, new Rect(i % 50 * 10, i / 50 * 10, 10, 10));
            for (var i = 0; i < labels; i++)
            {
                var label = Place($"label{i}", canvas.Transform, new Rect(i % 5 * 100, i / 5 * 20, 100, 20)).AddComponent<Label>();
                label.Font = font;
                label.Text = $"Label {i}";
            }
        });
        for (var i = 0; i < 5; i++) host.RunFrame();
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.RunFrame();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}

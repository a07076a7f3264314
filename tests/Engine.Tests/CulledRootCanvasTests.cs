using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

/// <summary>A canvas that draws itself under a root canvas that no camera draws, as a dialog over the blurred screen does.</summary>
public sealed class CulledRootCanvasTests : HostedTest
{
    private const int ScreenLayer = 5;
    private const int DialogLayer = 7;

    [Fact]
    public void ANestedCanvasFollowsTheScreensNewSizeWhileItsRootIsNotDrawn()
    {
        var root = AddCanvas("Root");
        root.SceneObject.Layer = ScreenLayer;
        root.SceneObject.AddComponent<CanvasScaler>();
        var dialog = AddCanvas("Dialog", parent: root.Transform);
        dialog.SceneObject.Layer = DialogLayer;
        dialog.OverrideSorting = true;
        var panel = AddImage("Panel", dialog.Transform, new Rect(0, 0, 400, 300));
        panel.SceneObject.Layer = DialogLayer;
        var rect = panel.SceneObject.RectTransform!;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = Vector2.Zero;
        var camera = new SceneObject("UICamera").AddComponent<Camera>();
        camera.Role = CameraRole.UI;
        camera.CullingMask = 1 << DialogLayer;
        Host.Step();
        Assert.Equal(new Rect(70, 330, 400, 300), Drawn("Panel"));

        Host.Backend.Resize(900, 600);
        Host.Step();

        // The design fits by its height, at 600 / 960 = 0.625, in the middle of the screen.
        Assert.Equal(new Rect(325, 206.25f, 250, 187.5f), Drawn("Panel"));
    }

    private Rect Drawn(string name) => Host.LastDrawList.Commands.Single(c => c.Source!.Name == name).Bounds;
}

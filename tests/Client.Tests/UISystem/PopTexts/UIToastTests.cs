/*
 * Follows one toast badge frame by frame, from its creation through waiting, rising and fading to
 * its removal. The badge's canvas is reached through the static UIToast.g, so it is read after the
 * call to Toast. The stages are counted in frames, not in seconds.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.UISystem.PopTexts;

public sealed class UIToastTests : HostedTest
{
    [Fact]
    public void TheBadgeWaitsRisesWhileItFadesAndIsRemoved()
    {
        var host = new SceneObject("Host").AddComponent<Probe>();

        UIToast.Toast(host, 1234);

        var canvas = UIToast.g!;
        Assert.Equal(UIToast.CanvasName, canvas.Name);
        var image = canvas.Transform.Find("Image")!.GetComponent<Image>()!;
        var label = image.Transform.Find("Text")!.GetComponent<Label>()!;
        Assert.Equal("1234", label.Text);
        Assert.Equal(label.RectTransform.SizeDelta + new Vector2(UIToast.pad), image.RectTransform.SizeDelta);

        // Ten frames of waiting, the first of thirty 5-unit steps in the tenth, the last in the 39th, gone in the 40th.
        Host.StepFrames(UIToast.waitFrame - 1);
        Assert.Equal(Vector2.Zero, image.RectTransform.AnchoredPosition);
        Host.Step();
        Assert.Equal(new Vector2(0f, 5f), image.RectTransform.AnchoredPosition);
        Host.StepFrames(UIToast.moveFrame - 1);
        Assert.Equal(150f, image.RectTransform.AnchoredPosition.Y, 3);
        // Thirty steps take 0.05 each from the alpha, 1.5 in all, just as thirty steps of 5 units
        // give the height of 150.
        Assert.Equal(UIToast.imgColor.A - 30 * 0.05f, image.Color.A, 3);
        Assert.False(canvas == null);
        Host.Step();
        Assert.True(canvas == null);
    }
}

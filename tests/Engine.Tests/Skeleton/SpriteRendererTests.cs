/*
 * Draws one sprite without a canvas in the headless host and compares its quad with numbers worked
 * out from the sprite's pixels and the object's transform.
 */
using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Quorin.Engine.Tests.Skeleton;

/// <summary>The sprite renderer that hung sprites are drawn with.</summary>
public sealed class SpriteRendererTests : HostedTest
{
    [Fact]
    public void ASpriteIsDrawnCentredOnItsObjectAtItsPixelsPerUnitThroughTheObjectsTransform()
    {
        var texture = new Texture2D(64, 32);
        var holder = new SceneObject("Holder");
        holder.Transform.LocalPosition = new Vector3(100f, 50f, 0f);
        holder.Transform.LocalScale = new Vector3(10f, 10f, 1f);
        var renderer = holder.AddComponent<SpriteRenderer>();
        renderer.Sprite = new Sprite(texture, new Rect(32f, 0f, 32f, 16f));
        renderer.Color = new Color(1f, 0.5f, 0.5f);

        Host.Step();

        // Centred on (100, 50), the 3.2 by 1.6 quad reaches 1.6 and 0.8 to either side.
        var quad = Assert.Single(Host.LastDrawList.Commands, c => c.Kind == DrawKind.Quad);
        // 32 by 16 pixels at 100 per unit are 0.32 by 0.16 units, ten times that on the screen.
        Assert.Equal(Rect.FromMinMax(new(98.4f, 49.2f), new(101.6f, 50.8f)), quad.Bounds);
        // The sprite's rectangle is in pixels, the quad's in fractions: 32/64 across, 0 up, and a
        // size of 32/64 by 16/32.
        Assert.Equal((texture, new Rect(0.5f, 0f, 0.5f, 0.5f), renderer.Color), ((Texture2D)quad.Texture!, quad.Uv, quad.Color));
        // Zero pixels per unit would leave the size undefined, so the setter refuses it.
        Assert.Throws<ArgumentOutOfRangeException>(() => renderer.PixelsPerUnit = 0f);
    }
}

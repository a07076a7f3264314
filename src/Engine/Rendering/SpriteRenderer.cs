using System.Numerics;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

namespace Quorin.Engine.Rendering;

/// <summary>
/// Draws a sprite centred on its object, in world units: <see cref="PixelsPerUnit"/> of the sprite's
/// pixels make one unit before the object's transform, tinted by a colour.
/// </summary>
public sealed class SpriteRenderer : Renderer, IColorTarget
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    public float PixelsPerUnit
    {
        get;
        set => field = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Pixels per unit are above 0.");
    } = 100f;

    public override void Draw(DrawList drawList)
    {
        if (Sprite is not { } sprite || sprite.Texture.IsDestroyed) return;
        var half = sprite.Size / (2f * PixelsPerUnit);
        var matrix = Transform.LocalToWorldMatrix;
        Vector2 Corner(float x, float y) => drawList.WorldPoint(Vector3.Transform(new Vector3(x, y, 0f), matrix));
        drawList.Quad(Corner(-half.X, -half.Y), Corner(half.X, -half.Y), Corner(half.X, half.Y), Corner(-half.X, half.Y), Color, sprite.Texture, sprite.Uv);
    }
}

namespace Quorin.Engine.UI;

/// <summary>Draws a part of a texture (a render texture included) over its whole rectangle.</summary>
public sealed class RawImage : Graphic
{
    private Texture? _texture;
    private Rect _uvRect = UIMesh.FullUv;

    /// <summary>The texture; without one the rectangle is filled with the colour.</summary>
    public Texture? Texture
    {
        get => _texture;
        set
        {
            _texture = value;
            SetVerticesDirty();
        }
    }

    /// <summary>The part of the texture shown, as fractions from its lower-left corner.</summary>
    public Rect UvRect
    {
        get => _uvRect;
        set
        {
            _uvRect = value;
            SetVerticesDirty();
        }
    }

    protected override void OnPopulateMesh(UIMesh mesh, Rect rect, float pixelScale) => mesh.AddRect(rect, Color.White, _texture, _uvRect);
}

using System.Numerics;
using Quorin.Engine.Tweening;

namespace Quorin.Engine.UI;

public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle (or fitted, with <see cref="Image.PreserveAspect"/>).</summary>
    Simple,

    /// <summary>9-slice: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,

    /// <summary>Only <see cref="Image.FillAmount"/> of the image, cut by <see cref="Image.FillMethod"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,

    /// <summary>A sweep around the centre, starting at the middle of the <see cref="Image.FillOrigin"/> side.</summary>
    Radial360,
}

/// <summary>The side a fill starts from: left or right for a horizontal fill, bottom or top for a vertical one, any for a radial one.</summary>
public enum FillOrigin
{
    Bottom,
    Left,
    Top,
    Right,
}

/// <summary>Draws a sprite (or a plain colour) in its rectangle: simple, 9-sliced or filled.</summary>
public sealed class Image : Graphic, IFillTarget
{
    private Sprite? _sprite;
    private ImageType _type;
    private FillMethod _fillMethod;
    private FillOrigin _fillOrigin;
    private float _fillAmount = 1f;
    private bool _fillClockwise = true;
    private bool _fillCenter = true;
    private bool _preserveAspect;

    public Sprite? Sprite
    {
        get => _sprite;
        set => Set(ref _sprite, value);
    }

    public ImageType Type
    {
        get => _type;
        set => Set(ref _type, value);
    }

    public FillMethod FillMethod
    {
        get => _fillMethod;
        set => Set(ref _fillMethod, value);
    }

    public FillOrigin FillOrigin
    {
        get => _fillOrigin;
        set => Set(ref _fillOrigin, value);
    }

    /// <summary>The filled part, 0 to 1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => Set(ref _fillAmount, Math.Clamp(value, 0f, 1f));
    }

    public bool FillClockwise
    {
        get => _fillClockwise;
        set => Set(ref _fillClockwise, value);
    }

    /// <summary>Whether a sliced image draws its middle.</summary>
    public bool FillCenter
    {
        get => _fillCenter;
        set => Set(ref _fillCenter, value);
    }

    /// <summary>A simple or filled image keeps the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect
    {
        get => _preserveAspect;
        set => Set(ref _preserveAspect, value);
    }

    /// <summary>The sprite's size in pixels, or zero without a sprite (what a layout takes as its preferred size).</summary>
    public Vector2 NativeSize => _sprite?.Size ?? Vector2.Zero;

    /// <summary>Sizes the rectangle to the sprite.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null) return;
        RectTransform.SetSizeWithCurrentAnchors(RectAxis.Horizontal, _sprite.Size.X);
        RectTransform.SetSizeWithCurrentAnchors(RectAxis.Vertical, _sprite.Size.Y);
    }

    protected override void OnPopulateMesh(UIMesh mesh, Rect rect, float pixelScale)
    {
        var texture = _sprite?.Texture;
        var uv = _sprite?.Uv ?? UIMesh.FullUv;
        switch (_type)
        {
            case ImageType.Sliced when _sprite is { Border: var border } && border != Vector4.Zero:
                NineSlice.Build(mesh, rect, _sprite, _fillCenter);
                break;
            case ImageType.Filled:
                ImageFill.Build(mesh, Fitted(rect), texture, uv, _fillMethod, _fillOrigin, _fillAmount, _fillClockwise);
                break;
            default:
                mesh.AddRect(Fitted(rect), Color.White, texture, uv);
                break;
        }
    }

    private Rect Fitted(Rect rect)
    {
        if (!_preserveAspect || _sprite is null || _type == ImageType.Sliced || rect.Width <= 0f || rect.Height <= 0f) return rect;
        var aspect = _sprite.Size.X / _sprite.Size.Y;
        if (rect.Width / rect.Height > aspect)
        {
            var width = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - width) / 2f, rect.Y, width, rect.Height);
        }
        var height = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - height) / 2f, rect.Width, height);
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        SetVerticesDirty();
    }
}

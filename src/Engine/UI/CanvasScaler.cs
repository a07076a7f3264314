using System.Numerics;

namespace Quorin.Engine.UI;

public enum CanvasScaleMode
{
    /// <summary>One canvas unit is <see cref="CanvasScaler.ScaleFactor"/> pixels.</summary>
    ConstantPixelSize,

    /// <summary>The canvas keeps the reference resolution, fitted to the screen by <see cref="CanvasScaler.MatchMode"/>.</summary>
    ScaleWithScreenSize,
}

public enum ScreenMatchMode
{
    /// <summary>The whole reference resolution stays on the screen: the canvas grows past it along the screen's longer side.</summary>
    Expand,

    /// <summary>The screen's width, height or a blend between (<see cref="CanvasScaler.MatchWidthOrHeight"/>) sets the scale; the rest may be cut.</summary>
    MatchWidthOrHeight,
}

/// <summary>
/// Sets the scale of the screen-space canvas on its object from the screen size. By default a screen
/// of any size and shape shows all of the reference resolution: a portrait screen narrower than it is
/// fitted by width, one wider (and any landscape screen) by height, as the game's sizers fit their
/// canvas to a clamped portrait ratio.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private float _scaleFactor = 1f;
    private float _match;

    public CanvasScaleMode Mode { get; set; } = CanvasScaleMode.ScaleWithScreenSize;

    public ScreenMatchMode MatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>The portrait size the screens are laid out for.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(Screen.DefaultWidth, Screen.DefaultHeight);

    /// <summary>0 matches the width, 1 the height; values between blend them logarithmically.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set => _match = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>The scale in <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float ScaleFactor
    {
        get => _scaleFactor;
        set => _scaleFactor = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The scale is positive.");
    }

    public float ComputeScaleFactor()
    {
        if (Mode == CanvasScaleMode.ConstantPixelSize) return _scaleFactor;
        var widthScale = Screen.Width / ReferenceResolution.X;
        var heightScale = Screen.Height / ReferenceResolution.Y;
        if (MatchMode == ScreenMatchMode.Expand) return Math.Min(widthScale, heightScale);
        return MathF.Pow(2f, float.Lerp(MathF.Log2(widthScale), MathF.Log2(heightScale), _match));
    }
}

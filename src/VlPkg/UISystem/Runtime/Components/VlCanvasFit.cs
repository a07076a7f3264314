using System.Numerics;
using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>
/// The canvas sizing the two sizers share: a world-space canvas sized from a base length so that the
/// whole screen height is 200 world units, fitted to the screen's height or width and its safe area,
/// with the camera moved so that the safe area is centred.
/// </summary>
/// <param name="Screen">The screen in pixels.</param>
/// <param name="Safe">The safe area in pixels.</param>
public readonly record struct VlCanvasFit(Vector2 Screen, Rect Safe, bool AdjustX, bool AdjustY)
{
    /// <summary>World units the full screen height maps to.</summary>
    public const float ScreenWorldHeight = 200f;

    /// <summary>The canvas size in canvas units and the full screen height in canvas units.</summary>
    public readonly record struct Size(float Width, float Height, float FullHeight);

    public float Aspect => Screen.X / Screen.Y;

    public bool IsPortrait => Screen.X < Screen.Y;

    /// <summary>The current screen and safe area.</summary>
    public static VlCanvasFit Current(bool adjustX, bool adjustY) =>
        new(new Vector2(Quorin.Engine.Screen.Width, Quorin.Engine.Screen.Height), Quorin.Engine.Screen.SafeArea, adjustX, adjustY);

    /// <summary>Width over height of a portrait screen for a clamp value 1 … 4, with its inverse for landscape; null for none.</summary>
    public static (float Portrait, float Landscape)? Ratio(int resolution) => resolution switch
    {
        1 => (3f / 4f, 4f / 3f),
        2 => (2f / 3f, 3f / 2f),
        3 => (9f / 16f, 16f / 9f),
        4 => (6f / 13f, 13f / 6f),
        _ => null,
    };

    /// <summary>The canvas is <paramref name="baseSize"/> high; its width follows the screen.</summary>
    public Size ByHeight(float baseSize)
    {
        var full = AdjustY ? baseSize + (Screen.Y - Safe.Height) * (baseSize / Safe.Height) : baseSize;
        var width = Safe.Width / (Safe.Height / full);
        if (AdjustX) width *= Safe.Height / Screen.Y;
        return new Size(width, baseSize, full);
    }

    /// <summary>The canvas is <paramref name="baseSize"/> wide; its height follows the screen.</summary>
    public Size ByWidth(float baseSize)
    {
        var full = 1f / Aspect * (AdjustX ? baseSize + (Screen.X - Safe.Width) * (baseSize / Safe.Width) : baseSize);
        return new Size(baseSize, AdjustY ? full * (Safe.Height / Screen.Y) : full, full);
    }

    /// <summary>A portrait screen narrower than the clamp ratio fits by width at the ratio's share of the base, else by height.</summary>
    public Size ClampedPortrait(float baseSize, int resolution) =>
        Ratio(resolution) is { } r && Aspect < r.Portrait ? ByWidth(baseSize * r.Portrait) : ByHeight(baseSize);

    /// <summary>A landscape screen wider than the clamp ratio fits by height at the ratio's share of the base, else by width.</summary>
    public Size ClampedLandscape(float baseSize, int resolution) =>
        Ratio(resolution) is { } r && Aspect > r.Landscape ? ByHeight(baseSize * r.Portrait) : ByWidth(baseSize);

    /// <summary>Sizes and scales the canvas and moves the camera by the distance between the screen's centre and the safe area's.</summary>
    public void Apply(RectTransform canvas, Transform? camera, Size size)
    {
        if (camera != null)
        {
            var mx = size.Width * Screen.X / Safe.Width;
            var my = size.Height * Screen.Y / Safe.Height;
            var x = AdjustX ? (mx - (Safe.X + Safe.Width * 0.5f) / (Screen.X * 0.5f) * mx) * 0.5f : 0f;
            var y = AdjustY ? (my - (Safe.Y + Safe.Height * 0.5f) / (Screen.Y * 0.5f) * my) * 0.5f : 0f;
            camera.LocalPosition = new Vector3(x, y, camera.LocalPosition.Z);
        }
        canvas.SizeDelta = new Vector2(size.Width, size.Height);
        var scale = ScreenWorldHeight / size.FullHeight;
        canvas.LocalScale = new Vector3(scale, scale, 1f);
    }
}

using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>Panels kept inside the safe area, and backgrounds stretched over the unsafe borders.</summary>
public static partial class UIUtil
{
    /// <summary>How far, in screen pixels, the rectangle must move to lie inside the safe area; the right and top overhang win.</summary>
    public static Vector2 OutOfScreen(RectTransform rect)
    {
        var bounds = UIGeometry.ScreenRect(rect);
        var safe = Screen.SafeArea;
        var x = bounds.XMax > safe.XMax ? safe.XMax - bounds.XMax
            : bounds.X < safe.X ? safe.X - bounds.X
            : 0f;
        var y = bounds.YMax > safe.YMax ? safe.YMax - bounds.YMax
            : bounds.Y < safe.Y ? safe.Y - bounds.Y
            : 0f;
        return new Vector2(x, y);
    }

    public static void KeepInScreen(RectTransform rect) => rect.AnchoredPosition += OutOfScreen(rect);

    /// <summary>Grows a rectangle stretched over a safe-area-sized parent so that it reaches the screen's edges.</summary>
    public static void FullScreenStretch(RectTransform rect)
    {
        var (width, height) = ((float)Screen.Width, (float)Screen.Height);
        var safe = Screen.SafeArea;
        var size = rect.Rect.Size;
        var fullWidth = width / safe.Width * size.X;
        var left = fullWidth * safe.X / width;
        var right = fullWidth * (1f - (safe.X + safe.Width) / width);
        var fullHeight = height / safe.Height * size.Y;
        var top = fullHeight * (1f - (safe.Y + safe.Height) / height);
        var bottom = fullHeight * safe.Y / height;
        rect.AnchoredPosition += new Vector2((right - left) / 2f, (top - bottom) / 2f);
        rect.SizeDelta = new Vector2(left + right, top + bottom);
    }
}

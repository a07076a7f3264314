/*
 * Sizes and shifts a panel to cover the full screen although the canvas sizer above it spans only
 * the safe area. Fit runs at the start and after every frame's updates, but does its work only
 * when the screen size differs from the last one seen. Changes to _stretchSize or _fitType
 * therefore take effect only at the next change of screen size.
 */
using System.Numerics;
using Quorin.Engine;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>Stretches a panel over the whole screen, unsafe borders included, from the size of the canvas sizer above it.</summary>
public sealed class UIFullScreenSizer : Behaviour
{
    [Flags]
    public enum FitType
    {
        Horizontal = 1,
        Vertical = 2,
        Both = 3,
    }

    private Vector2 _screemSize;

    /// <summary>Extra width and height added to the stretched size.</summary>
    public Vector2 _stretchSize { get; set; }

    public FitType _fitType { get; set; } = FitType.Both;

    protected override void Start() => Fit();

    protected override void LateUpdate() => Fit();

    private void Fit()
    {
        var screen = new Vector2(Screen.Width, Screen.Height);
        if (screen == _screemSize) return;
        _screemSize = screen;
        if (GetComponentInParent<QuorinUISizer>() is not { } sizer || SceneObject.RectTransform is not { } rect) return;
        var sizerRect = sizer.SceneObject.RectTransform!;
        var safe = Screen.SafeArea;
        var (horizontal, vertical) = (_fitType.HasFlag(FitType.Horizontal), _fitType.HasFlag(FitType.Vertical));
        // With both anchors at the middle of an axis, SizeDelta is the size itself and not a
        // difference from the parent. An axis left out of _fitType keeps its anchors, size and
        // position.
        if (horizontal)
        {
            rect.AnchorMin = rect.AnchorMin with { X = 0.5f };
            rect.AnchorMax = rect.AnchorMax with { X = 0.5f };
        }
        if (vertical)
        {
            rect.AnchorMin = rect.AnchorMin with { Y = 0.5f };
            rect.AnchorMax = rect.AnchorMax with { Y = 0.5f };
        }
        var width = _stretchSize.X + sizerRect.GetWidth() * screen.X / safe.Width;
        // Scales the sizer's height from safe area to screen: 900 units for 1800 safe pixels of
        // 2000 become 1000.
        var height = _stretchSize.Y + sizerRect.GetHeight() * screen.Y / safe.Height;
        rect.SizeDelta = new Vector2(horizontal ? width : rect.SizeDelta.X, vertical ? height : rect.SizeDelta.Y);
        var top = height * (1f - (safe.Y + safe.Height) / screen.Y);
        var bottom = height * safe.Y / screen.Y;
        // Moves the centre by half the difference of the borders: with 1000 units, a top border of
        // 75 and a bottom one of 25 shift it up by 25.
        rect.AnchoredPosition = new Vector2(horizontal ? 0f : rect.AnchoredPosition.X, vertical ? (top - bottom) / 2f : rect.AnchoredPosition.Y);
    }
}

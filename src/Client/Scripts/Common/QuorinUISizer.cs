using System.Numerics;
using Quorin.Engine;
using VlPkg.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The game's canvas sizer: sizes the world-space canvas on its object from <see cref="BaseSize"/> to
/// fill the screen and its safe area, clamped to an aspect ratio in both orientations, and sizes again
/// whenever the screen's size changes.
/// </summary>
public sealed class QuorinUISizer : Behaviour
{
    public enum Resolution
    {
        None = 0,
        ThreeFour = 1,
        TwoThree = 2,
        NineSixteen = 3,
        iPhoneXRatio = 4,
    }

    private Vector2 _screenSize;

    public float BaseSize { get; set; } = 540f;

    public bool AdjustToSafeAreaX { get; set; } = true;

    public bool AdjustToSafeAreaY { get; set; } = true;

    public Resolution ClampAlignment { get; set; } = Resolution.None;

    public Transform? CameraTransform { get; set; }

    /// <summary>The canvas's size in canvas units.</summary>
    public Vector2 ScreenSize => OwnRect.SizeDelta;

    /// <summary>The screen's safe area; the two sizes are not read.</summary>
    public static Rect CalcSafeArea(int screenHeight, int screenWidth) => Screen.SafeArea;

    public void SetCanvasSize()
    {
        var fit = VlCanvasFit.Current(AdjustToSafeAreaX, AdjustToSafeAreaY);
        var clamp = (int)ClampAlignment;
        fit.Apply(OwnRect, CameraTransform, fit.IsPortrait ? fit.ClampedPortrait(BaseSize, clamp) : fit.ClampedLandscape(BaseSize, clamp));
        _screenSize = fit.Screen;
    }

    protected override void Start() => SetCanvasSize();

    protected override void Update()
    {
        if (Screen.Width != _screenSize.X || Screen.Height != _screenSize.Y) SetCanvasSize();
    }

    private RectTransform OwnRect => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"The sizer on \"{Name}\" needs a canvas object with a rectangle.");
}

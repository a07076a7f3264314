using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>
/// Sizes the world-space canvas on its object from <see cref="BaseSize"/> to fill the screen and its
/// safe area, clamped to an aspect ratio; it sizes again when the screen turns.
/// </summary>
public sealed class vlUISizer : Behaviour
{
    public enum Resolution
    {
        None = 0,
        ThreeFour = 1,
        TwoThree = 2,
        NineSixteen = 3,
        iPhoneXRatio = 4,
    }

    private ScreenOrientation currentOrientation = ScreenOrientation.Landscape;

    public float BaseSize { get; set; } = 540f;

    /// <summary>A landscape screen fits the canvas by height (else a portrait one fits it by width).</summary>
    public bool IsHeightAligned { get; set; } = true;

    public bool AdjustToSafeAreaX { get; set; } = true;

    public bool AdjustToSafeAreaY { get; set; } = true;

    public Resolution ClampAlignment { get; set; } = Resolution.None;

    public Transform? CameraTransform { get; set; }

    /// <summary>The screen's safe area; the two sizes are not read.</summary>
    public static Rect CalcSafeArea(int screenHeight, int screenWidth) => Screen.SafeArea;

    public void SetCanvasSize()
    {
        var fit = VlCanvasFit.Current(AdjustToSafeAreaX, AdjustToSafeAreaY);
        var clamp = (int)ClampAlignment;
        var size = fit.IsPortrait
            ? IsHeightAligned ? fit.ClampedPortrait(BaseSize, clamp) : fit.ByWidth(BaseSize)
            : IsHeightAligned ? fit.ByHeight(BaseSize) : fit.ClampedLandscape(BaseSize, clamp);
        fit.Apply(OwnRect, CameraTransform, size);
        currentOrientation = Screen.Orientation;
    }

    protected override void Start() => SetCanvasSize();

    protected override void Update()
    {
        if (Screen.Orientation != currentOrientation) SetCanvasSize();
    }

    private RectTransform OwnRect => SceneObject.RectTransform
        ?? throw new InvalidOperationException($"The sizer on \"{Name}\" needs a canvas object with a rectangle.");
}

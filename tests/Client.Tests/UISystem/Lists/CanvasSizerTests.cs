/*
 * Checks how the sizers QuorinUISizer and vlUISizer turn a screen size into a canvas size and
 * scale, and that the scene canvas template agrees with them. Each test sets the screen through
 * ScreenOf, builds world-space canvases with Canvas, adds and configures the sizers, then steps
 * the host before it compares. The host's screen and safe area are shared by the canvases a test
 * has built, so one later resize puts both sizers to the same question.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Lists;

public sealed class CanvasSizerTests : HostedTest
{
    /// <summary>
    /// Unclamped, the longer side is 540, so 1080 × 2400 gives 1080 / 2400 × 540 = 243 across. A
    /// screen slimmer than the clamp ratio has its short side held at 540 × 9 / 16 = 303.75, and
    /// the long side grows to 303.75 / 0.45 = 675. A screen exactly at the ratio keeps 540.
    /// </summary>
    [Theory]
    [InlineData(1080, 2400, QuorinUISizer.Resolution.NineSixteen, 303.75f, 675f)]
    [InlineData(1080, 2400, QuorinUISizer.Resolution.None, 243f, 540f)]
    [InlineData(2400, 1080, QuorinUISizer.Resolution.NineSixteen, 675f, 303.75f)]
    [InlineData(2400, 1080, QuorinUISizer.Resolution.None, 540f, 243f)]
    [InlineData(1080, 1920, QuorinUISizer.Resolution.NineSixteen, 303.75f, 540f)]
    [InlineData(1536, 2048, QuorinUISizer.Resolution.ThreeFour, 405f, 540f)]
    [InlineData(1080, 2400, QuorinUISizer.Resolution.iPhoneXRatio, 540f * 6f / 13f, 540f * 6f / 13f / 0.45f)]
    public void TheGameSizerFitsTheCanvasToTheScreenWithinTheClampRatio(int width, int height, QuorinUISizer.Resolution clamp, float canvasWidth, float canvasHeight)
    {
        ScreenOf(width, height);
        var canvas = Canvas();
        var sizer = canvas.SceneObject.AddComponent<QuorinUISizer>();
        sizer.ClampAlignment = clamp;
        Host.Step();

        AssertSize(canvasWidth, canvasHeight, sizer.ScreenSize);
        // Without insets the full screen height is the canvas height, drawn 200 world units high.
        Assert.Equal(200f / canvasHeight, canvas.LocalScale.X, 5);
    }

    /// <summary>
    /// The base of 540 goes to the height when height-aligned and to the width otherwise, whichever
    /// way the screen is turned. If the other side would fall below 303.75 it is held there, and
    /// the base side grows to 675.
    /// </summary>
    [Theory]
    [InlineData(true, 2400, 1080, 1200f, 540f)]
    [InlineData(false, 1080, 2400, 540f, 1200f)]
    [InlineData(true, 1080, 2400, 303.75f, 675f)]
    [InlineData(false, 2400, 1080, 675f, 303.75f)]
    public void TheKitSizerFitsOneOrientationByItsBaseAlone(bool heightAligned, int width, int height, float canvasWidth, float canvasHeight)
    {
        ScreenOf(width, height);
        var canvas = Canvas();
        var sizer = canvas.SceneObject.AddComponent<vlUISizer>();
        sizer.IsHeightAligned = heightAligned;
        sizer.ClampAlignment = vlUISizer.Resolution.NineSixteen;
        Host.Step();

        AssertSize(canvasWidth, canvasHeight, canvas.SizeDelta);
    }

    [Fact]
    public void ASafeAreaInsetAtTheTopMovesTheCameraByHalfTheInsetInCanvasUnits()
    {
        ScreenOf(1080, 2400);
        var canvas = Canvas();
        var camera = new SceneObject("Camera").Transform;
        // X and Y start off zero to prove that the sizer overwrites them, while the depth of -10
        // must survive.
        camera.LocalPosition = new Vector3(5f, 5f, -10f);
        var sizer = canvas.SceneObject.AddComponent<QuorinUISizer>();
        sizer.CameraTransform = camera;
        Host.Step();
        Assert.Equal(new Vector3(0f, 0f, -10f), camera.LocalPosition);

        Host.Backend.SafeArea = new Rect(0f, 0f, 1080f, 2300f);
        Host.Step();
        sizer.SetCanvasSize();

        Assert.Equal(0f, camera.LocalPosition.X, 4);
        // The 540 canvas units now span only the 2300 safe pixels, so the 100 pixel inset is worth
        // about 23.48 units and the camera rises by half of that, 11.74.
        Assert.Equal(0.5f * 100f * (540f / 2300f), camera.LocalPosition.Y, 3);
        Assert.Equal(540f, canvas.SizeDelta.Y);
        // The 200 world units still cover the full screen, inset included: 200 / 563.48 is about
        // 0.355.
        Assert.Equal(200f / (540f + 100f * 540f / 2300f), canvas.LocalScale.Y, 5);
    }

    [Fact]
    public void TheGameSizerFollowsASizeChangeAndTheKitSizerATurn()
    {
        ScreenOf(1080, 2400);
        var gameCanvas = Canvas();
        gameCanvas.SceneObject.AddComponent<QuorinUISizer>().ClampAlignment = QuorinUISizer.Resolution.NineSixteen;
        var kitCanvas = Canvas();
        kitCanvas.SceneObject.AddComponent<vlUISizer>();
        Host.Step();

        ScreenOf(1080, 1920);
        AssertSize(303.75f, 540f, gameCanvas.SizeDelta);
        // This is still the size from the 1080 × 2400 screen: a new height in the same orientation
        // leaves the kit sizer's canvas alone.
        AssertSize(243f, 540f, kitCanvas.SizeDelta);

        ScreenOf(1920, 1080);
        AssertSize(960f, 540f, kitCanvas.SizeDelta);
    }

    /// <summary>
    /// At 400 × 1000 a height of 960 would leave a width of 384, so the clamp holds 540 and the
    /// height becomes 1350.
    /// </summary>
    [Theory]
    [InlineData(540, 960)]
    [InlineData(900, 600)]
    [InlineData(400, 1000)]
    [InlineData(1080, 2400)]
    [InlineData(1536, 2048)]
    [InlineData(2400, 1080)]
    public void TheGamesSceneCanvasHoldsTheWholeDesignAsTheSizersFitAPortraitDesignOfNineBySixteen(int width, int height)
    {
        ScreenOf(width, height);
        var sceneCanvas = Velloran.Quorin.UISystem.SceneCanvasTemplate.Instantiate().SceneObject.RectTransform!;
        var game = Canvas();
        var gameSizer = game.SceneObject.AddComponent<QuorinUISizer>();
        gameSizer.BaseSize = 960f;
        gameSizer.ClampAlignment = QuorinUISizer.Resolution.NineSixteen;
        var kit = Canvas();
        var kitSizer = kit.SceneObject.AddComponent<vlUISizer>();
        kitSizer.BaseSize = 960f;
        kitSizer.ClampAlignment = vlUISizer.Resolution.NineSixteen;
        Host.Step();

        var size = sceneCanvas.SizeDelta;
        Assert.True(size.X >= 539.99f && size.Y >= 959.99f, $"The canvas is {size}: a 540×960 design is cut.");
        // Landscape, the kit's height-aligned sizer keeps the portrait design whole; the game's lays out a landscape canvas.
        AssertSize(kit.SizeDelta.X, kit.SizeDelta.Y, size);
        if (height > width) AssertSize(game.SizeDelta.X, game.SizeDelta.Y, size);
    }

    private void ScreenOf(int width, int height)
    {
        Host.Backend.Resize(width, height);
        Host.Step();
    }

    private static RectTransform Canvas()
    {
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>().RenderMode = CanvasRenderMode.WorldSpace;
        return canvas.RectTransform!;
    }

    private static void AssertSize(float width, float height, Vector2 actual)
    {
        // Three decimals absorb float rounding in ratios such as 540 × 6 / 13.
        Assert.Equal(width, actual.X, 3);
        Assert.Equal(height, actual.Y, 3);
    }
}

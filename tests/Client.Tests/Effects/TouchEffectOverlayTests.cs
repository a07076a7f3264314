/*
 * Runs the touch overlay inside a real scene. The constructor starts the scene factory and enters
 * a scene, which opens the overlay; Touch and Release then feed pointer input and step frames, and
 * the tests read the effects for their state, position and drawing. Overlay and Effects look the
 * controller up anew at each use, so they remain right after a test closes and reopens it. Release
 * has to come between two touches, since a held pointer starts no second burst.
 */
using System.Numerics;
using Quorin.Client.Tests.UISystem.Scenes;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Effects;

/// <summary>The touch effect overlay that every scene opens: one burst per touch-down, the effects in turn, where the touch is.</summary>
public sealed class TouchEffectOverlayTests : ScenesTest
{
    /// <summary>
    /// Two points far apart, so that a burst left at the earlier touch cannot pass for one at the
    /// later.
    /// </summary>
    private static readonly Vector2 First = new(120f, 700f);
    private static readonly Vector2 Second = new(400f, 150f);

    public TouchEffectOverlayTests()
    {
        // The game makes the scene factory at its start; the touch list is on while it is.
        _ = SceneFactory.Instance;
        Enter(new TraceScene("Home", Note));
    }

    /// <summary>
    /// Throws when no overlay is open, so a failed setup shows up here with a clear message and not
    /// as a null reference in a test.
    /// </summary>
    private static TouchEffectOverlayController Overlay =>
        VlSceneManager.GetController<TouchEffectOverlayController>(VlSceneLayer.Overlay, false) ?? throw new InvalidOperationException("The scene opened no touch effect overlay.");

    private static List<ParticleSystem> Effects => Overlay.PrefabScript!.ParticleEffects;

    /// <summary>
    /// Leaves the pointer down; the caller decides when to call Release.
    /// </summary>
    private void Touch(Vector2 at, int frames)
    {
        Host.Input.PointerDown(at);
        Host.StepFrames(frames);
    }

    private void Release()
    {
        Host.Input.PointerUp();
        Host.StepFrames(2);
    }

    [Fact]
    public void EnteringASceneOpensTheOverlayWithItsEffectsStoppedAndHidden()
    {
        Assert.Equal(2, Effects.Count);
        Assert.All(Effects, static e => Assert.Equal((false, 0), (e.SceneObject.ActiveSelf, e.ParticleCount)));
        Assert.Equal(TouchEffectOverlay.EffectAddresses.Length, Effects.Count);
    }

    [Fact]
    public void HoldingATouchPlaysOneBurstWhereItIsAndTheNextTouchPlaysTheNextEffect()
    {
        // Switched on in the frame of the touch, the burst simulates from the next one.
        Touch(First, 2);
        var (first, second) = (Effects[0], Effects[1]);
        Assert.True(first.SceneObject.ActiveSelf && first.IsPlaying);
        Assert.Equal(new Vector3(First, 1f), first.Transform.Position);
        var sparks = first.GetComponentsInChildren<ParticleSystem>().Single(static s => s.Name == "Sparks");
        Assert.Equal(14, sparks.ParticleCount);
        // Held on: the burst plays on from where it began, and no other starts.
        Host.StepFrames(10);
        // Of the 2 frames in Touch the first only switches the effect on, so 1 + 10 = 11 frames of
        // 1/60 second have been simulated. Rounding to whole frames removes the float error that
        // the sum gathers.
        Assert.Equal((14, 11f / 60f), (sparks.ParticleCount, MathF.Round(first.CycleTime * 60f) / 60f));
        Assert.False(second.SceneObject.ActiveSelf);

        Release();
        Touch(Second, 1);
        Assert.True(second.IsPlaying);
        Assert.Equal(new Vector3(Second, 1f), second.Transform.Position);
        Release();
        // There are two effects, so the third touch comes back to the first one and must move it
        // to the new point.
        Touch(First + new Vector2(10f, 0f), 1);
        Assert.Equal(new Vector3(First + new Vector2(10f, 0f), 1f), first.Transform.Position);
    }

    [Fact]
    public void WhileTheSceneFactoryIsOffATouchPlaysNothing()
    {
        SceneFactory.Instance.SceneObject.SetActive(false);
        Touch(First, 2);
        Assert.All(Effects, static e => Assert.False(e.SceneObject.ActiveSelf));
        // The pointer goes up while the factory is off, so the touch further down is a new
        // touch-down and not the old one still held.
        Release();

        SceneFactory.Instance.SceneObject.SetActive(true);
        Touch(First, 2);
        Assert.True(Effects[0].IsPlaying);
    }

    [Fact]
    public void TheBurstIsPlacedThroughTheUICameraOfTheCurrentCanvas()
    {
        // Zoom and offset make this camera map the screen differently from the default, under
        // which the world position equals the touch position.
        var camera = new SceneObject("UICameraProbe").AddComponent<Camera>();
        camera.Zoom = 2f;
        camera.Transform.Position = new Vector3(30f, -40f, 0f);
        VlSceneCanvas.CurrentCanvas!.GetComponent<UIMainCamera>()!._mainCamera = camera;
        // The overlay is closed and opened again with the probe camera already in place, so the
        // view it loads starts with that camera.
        Assert.True(VlSceneManager.CloseController(Overlay, immediate: true));
        VlSceneManager.OpenOverlay<TouchEffectOverlayController>();
        // The view loads over some frames and PrefabScript is null until then. The limit of 60
        // turns a load that never ends into a failure instead of a hang.
        for (var frames = 0; Overlay.PrefabScript is null; frames++)
        {
            Assert.True(frames < 60, "The reopened overlay never loaded its view.");
            Host.Step();
        }

        Touch(First, 2);

        var expected = camera.ScreenToWorldPoint(First) with { Z = 1f };
        // Guards the test itself: if the camera mapped the point to the same place, the next check
        // would prove nothing.
        Assert.NotEqual(new Vector3(First, 1f), expected);
        Assert.Equal(expected, Effects[0].Transform.Position);
    }

    [Fact]
    public void TheBurstDrawsAtTheTouchOverEveryOverlay()
    {
        Touch(First, 2);

        var drawn = Host.LastDrawList.Commands;
        var flash = drawn.Where(c => c.Source == Effects[0]).ToList();
        var quad = Assert.Single(flash);
        // P0 and P2 are opposite corners, so their mean is the centre of the quad.
        Assert.True(Vector2.Distance((quad.P0 + quad.P2) / 2f, First) < 0.01f);
        // Alpha is set to 1 before comparing, so fading does not matter and just the colour is
        // checked.
        Assert.Equal(Color.FromHex("#7FE8FF"), quad.Color with { A = 1f });
        // Drawn after the canvases of the layers and of the overlay itself.
        var lastCanvas = drawn.ToList().FindLastIndex(static c => c.Source is not ParticleSystem);
        // Later commands draw on top, so the quad must come after the last command that is not
        // from a particle system.
        Assert.True(drawn.ToList().IndexOf(quad) > lastCanvas);
    }

    [Fact]
    public void HidingTheOverlayAndShowingItAgainLeavesItsEffectsStopped()
    {
        Touch(First, 2);
        Overlay.SetHide(true);
        Assert.False(Overlay.PrefabObj!.ActiveSelf);

        Overlay.SetHide(false);

        Assert.True(Overlay.PrefabObj!.ActiveSelf);
        Assert.All(Effects, static e => Assert.Equal((false, 0), (e.IsPlaying, e.ParticleCount)));
    }
}

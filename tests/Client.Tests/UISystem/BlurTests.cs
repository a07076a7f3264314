/*
 * Checks how WorldCameraBlur swaps the live UI layer for a blurred still picture. AddUiCamera
 * registers settings under a name, and MainCamera makes the object of that name, which may come
 * later; a toggle then connects the two. While blurred, the main camera loses the UI layer, a
 * child camera renders that layer once into a texture, and a quad on the effect layer shows it.
 * Ending the blur restores the main camera and runs the callback that _finished counts.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin;

namespace Quorin.Client.Tests.UISystem;

public sealed class BlurTests : HostedTest
{
    /// <summary>
    /// Culling masks hold one bit per layer, so the layer numbers are shifted into bits before they
    /// are compared.
    /// </summary>
    private static readonly int UiBit = 1 << RenderLayers.UI;
    private static readonly int EffectBit = 1 << RenderLayers.UIBackgroundEffect;

    private readonly WorldCameraBlur _blur;
    private int _finished;

    public BlurTests() => _blur = WorldCameraBlur.Instance!;

    /// <summary>
    /// The object's name must equal the one given to AddCamera. The mask starts with the UI bit
    /// alone, so a change to it comes from the blur.
    /// </summary>
    private Camera MainCamera()
    {
        var camera = new SceneObject("UICamera").AddComponent<Camera>();
        camera.Role = CameraRole.UI;
        camera.CullingMask = UiBit;
        return camera;
    }

    private void AddUiCamera(float renderSize = 720f) =>
        _blur.AddCamera("UICamera", "UI", 0f, renderSize, 2, 1.0f, 0.5f, new Color(0.95f, 0.95f, 0.95f, 1f), true, () => _finished++);

    [Fact]
    public void TheBlurOwnerIsOnePersistentObject()
    {
        Assert.Same(_blur, WorldCameraBlur.Instance);
        Assert.Equal("SINGLETON::WorldCameraBlur", _blur.SceneObject.Name);
        Assert.True(_blur.SceneObject.Scene.IsPersistent);
    }

    [Fact]
    public void ARenderSizeAboveTheScreenIsLoweredAndASecondRegistrationOfANameIsIgnored()
    {
        MainCamera();
        AddUiCamera(4000f);
        // Had this replaced the first registration, the culling mask below would be that of the
        // Default layer and the texture would be smaller.
        _blur.AddCamera("UICamera", "Default", 0f, 100f, 1, 1f, 0.3f, Color.White, true, null);
        _blur.BlurBackground(true);

        var texture = _blur.Cameras["UICamera"].BlurCameraComponent!.TargetTexture!;
        Assert.Equal(Screen.Height, texture.Height);
        Assert.Equal(UiBit, _blur.Cameras["UICamera"].BlurCameraComponent!.CullingMask);
    }

    [Fact]
    public void BlurringTakesOneSnapshotOfTheUiLayerAndTheQuadShowsItFrozenUntilTheBlurEnds()
    {
        var main = MainCamera();
        AddUiCamera();

        _blur.BlurBackground(true);
        // The repeated call must not take a second picture or hide the layer twice; the single
        // pass below checks the first.
        _blur.BlurBackground(true);
        var blurCamera = _blur.Cameras["UICamera"].BlurCameraComponent!;
        var quad = blurCamera.SceneObject.Transform.Find("RenderQuad")!.SceneObject;
        Assert.Equal("BlurCamera::UICamera", blurCamera.SceneObject.Name);
        Assert.Same(main.Transform, blurCamera.Transform.Parent);
        Assert.Equal(0, main.CullingMask & UiBit);
        // The main camera gains the effect layer as it loses the UI layer, otherwise the quad
        // would not be drawn.
        Assert.NotEqual(0, main.CullingMask & EffectBit);
        Assert.Equal(RenderLayers.UIBackgroundEffect, quad.Layer);
        Assert.True(quad.GetComponent<TextureRenderer>()!.Enabled);
        Assert.Equal(new Color(0.95f, 0.95f, 0.95f, 1f), blurCamera.Blur!.Tint);
        Assert.Equal(2, blurCamera.Blur.Iterations);

        Host.Step();
        Assert.Single(Host.LastDrawList.Passes, pass => pass.Target == blurCamera.TargetTexture);
        // With the blur camera switched off there are no more passes, so the texture keeps the
        // picture of the first frame.
        Host.StepFrames(3);
        Assert.False(blurCamera.Enabled);
        Assert.Empty(Host.LastDrawList.Passes);
        Assert.Equal(new System.Numerics.Vector2(Screen.Width, Screen.Height), quad.RectTransform!.SizeDelta);

        _blur.BlurBackground(false);
        Host.Step();
        Assert.Equal(UiBit, main.CullingMask & UiBit);
        Assert.False(quad.GetComponent<TextureRenderer>()!.Enabled);
        Assert.False(blurCamera.Enabled);
        // Ending the blur also returns the offset, tint and quad spread to neutral values, so the
        // old blur does not linger in them.
        Assert.Equal((0f, Color.White), (blurCamera.Blur!.Offset, blurCamera.Blur.Tint));
        Assert.Equal(0f, _blur.Cameras["UICamera"].QuadMaterial!.GetFloat(BlurShaders.SpreadProperty));
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void TheSnapshotIsBlurredByHalfSizePassesOfTheStartUpSpreadsAndTheQuadSpreadsItsTaps()
    {
        MainCamera();
        AddUiCamera();

        _blur.BlurBackground(true);
        Host.Step();

        var blurCamera = _blur.Cameras["UICamera"].BlurCameraComponent!;
        var pass = Assert.Single(Host.LastDrawList.Passes);
        Assert.Same(blurCamera.TargetTexture, pass.Target);
        // Half of 405 by 720 is 202.5 by 360, and the width is cut down to 202 in the steps below.
        // Only the first step carries the tint; the others use white, so the picture is tinted
        // once.
        Assert.Equal((405, 720), (pass.Target.Width, pass.Target.Height));
        var tint = new Color(0.95f, 0.95f, 0.95f, 1f);
        // Down to half size with taps 1 texel out, then passes spread 0.5 and 1.5, then back to the whole texture.
        Assert.Equal(
            [new BlurStep(202, 360, 1f, tint), new BlurStep(202, 360, 0.5f, Color.White), new BlurStep(202, 360, 1.5f, Color.White), new BlurStep(405, 720, 0f, Color.White)],
            pass.Blur!.Steps(pass.Target.Width, pass.Target.Height));
        var quad = Assert.Single(Host.LastDrawList.Commands, c => c.Source is TextureRenderer);
        Assert.Equal(("Velloran/UI/Background (Blur)", 0.5f), (quad.Material!.Shader.Name, quad.EffectAmount));
        Assert.Same(pass.Target, quad.Material.MainTexture);
        Assert.Equal(0.1f, quad.Material.GetFloat(BlurShaders.LuminanceProperty));
        Assert.Equal(ShaderEffect.ConeTap, quad.Material.Shader.Effect);
    }

    [Fact]
    public void ABlurEffectWithoutItsConeTapShaderSwitchesItselfOffAndBlursNothing()
    {
        var camera = new SceneObject("Blurring").AddComponent<Camera>();
        var effect = camera.SceneObject.AddComponent<PostBlur>();
        // This is not the cone tap shader. Apply still sets the camera's blur at first; the next
        // host step finds the mismatch, disables the effect and clears it, and a later Apply no
        // longer brings it back.
        effect.blurShader = Shader.UIDefault;
        effect.Apply();
        Assert.NotNull(camera.Blur);

        Host.Step();

        Assert.False(effect.Enabled);
        Assert.Null(camera.Blur);
        effect.Apply();
        Assert.Null(camera.Blur);
    }

    [Fact]
    public void UntilTheMainCameraExistsTogglesDoNothingThenTheNextToggleMakesTheCamera()
    {
        // With no camera object yet, the registration is kept but has no blur camera, and the
        // toggle leaves nothing half done.
        AddUiCamera();
        _blur.BlurBackground(true);
        Host.Step();
        Assert.Null(_blur.Cameras["UICamera"].BlurCameraComponent);

        var main = MainCamera();
        // Even a toggle to false creates the blur camera, yet the main camera keeps its UI layer.
        _blur.BlurBackground(false);
        Assert.NotNull(_blur.Cameras["UICamera"].BlurCameraComponent);
        Assert.Equal(UiBit, main.CullingMask & UiBit);
        Assert.Equal(1, _finished);
    }

    [Fact]
    public void InitializingMakesTheCamerasAndBlursOnceForAFrame()
    {
        var main = MainCamera();
        AddUiCamera();

        _blur.InitializeCameras();
        // The layer is hidden as soon as InitializeCameras returns, before any frame, and is back
        // within two frames without a call to BlurBackground(false).
        Assert.Equal(0, main.CullingMask & UiBit);
        Host.StepFrames(2);

        Assert.Equal(UiBit, main.CullingMask & UiBit);
        Assert.Equal(1, _finished);
        Assert.False(_blur.Cameras["UICamera"].IsBlurred);
    }

    [Fact]
    public void ABlurCameraWhoseObjectIsGoneIsDropped()
    {
        var main = MainCamera();
        AddUiCamera();
        _blur.BlurBackground(true);
        // The blur camera is a child of the main camera's object, so it is destroyed along with it
        // and the entry has to go from Cameras.
        EngineObject.Destroy(main.SceneObject);
        Host.StepFrames(3);
        Assert.Empty(_blur.Cameras);
    }
}

/*
 * Checks when a post-processing volume sends a camera's picture through an extra pass and how
 * strong the effect is. The constructor sets up two cameras that each draw one layer, and a volume
 * on the battle layer only. Each test changes that scene if it needs to, steps one frame and reads
 * the host's last draw list, where Passes holds what was drawn aside and Commands what reaches the
 * screen.
 */
using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.Rendering.PostProcessing;

namespace Quorin.Engine.Tests;

public sealed class PostProcessVolumeTests : HostedTest
{
    private const int BattleLayer = 3;
    private const int UILayer = 5;

    private readonly ShapeRenderer _box;
    private readonly Camera _battle;
    private readonly Camera _ui;
    private readonly PostProcessVolume _volume;
    private readonly ChromaticAberration _aberration;

    public PostProcessVolumeTests()
    {
        _box = Box("box", BattleLayer);
        Box("hud", UILayer);
        // The mask has one bit for each layer: 1 << 3 is 8 here and 1 << 5 is 32 for the other
        // camera, so neither draws the other's box. The lower depth draws first.
        _battle = NewCamera("BattleCamera", 1 << BattleLayer, depth: 0);
        _ui = NewCamera("UICamera", 1 << UILayer, depth: 1);
        _volume = new SceneObject("Volume") { Layer = BattleLayer }.AddComponent<PostProcessVolume>();
        _aberration = _volume.Profile.Add<ChromaticAberration>();
        _aberration.Intensity = 0.8f;
        _volume.Weight = 0.5f;
    }

    [Fact]
    public void AVolumesEffectGoesOverTheCamerasThatDrawItsLayerByItsWeight()
    {
        Host.Step();

        var drawn = Host.LastDrawList;
        var pass = Assert.Single(drawn.Passes);
        // The box is drawn into the pass's target and no longer straight on the screen.
        Assert.Equal([_box], pass.Commands.Select(static c => c.Source));
        var screen = drawn.Commands[0];
        // The amount is intensity times weight, 0.8 * 0.5 = 0.4, and the picture drawn is the
        // pass's own target.
        Assert.Equal((Shader.ChromaticAberration, 0.4f, (Texture)pass.Target), (screen.Material!.Shader, screen.EffectAmount, screen.Texture!));
        Assert.Equal(new Rect(0f, 0f, Screen.Width, Screen.Height), screen.Bounds);
        // The camera that does not draw the volume's layer draws as it is, over it.
        Assert.Equal("hud", drawn.Commands[1].Source!.Name);
        Assert.Equal(2, drawn.Commands.Count);
    }

    /// <summary>
    /// Member data has to be static, so each change receives the test instance and is applied after
    /// the constructor has built the scene.
    /// </summary>
    public static TheoryData<string, Action<PostProcessVolumeTests>> WithoutEffect => new()
    {
        { "weight 0", static t => t._volume.Weight = 0f },
        { "volume disabled", static t => t._volume.Enabled = false },
        { "effect switched off", static t => t._aberration.Active = false },
        { "intensity 0", static t => t._aberration.Intensity = 0f },
        { "volume on another layer", static t => t._volume.SceneObject.Layer = 7 },
    };

    [Theory]
    [MemberData(nameof(WithoutEffect))]
    public void WithoutAnEffectToApplyACameraDrawsStraightOnTheScreen(string reason, Action<PostProcessVolumeTests> change)
    {
        change(this);
        Host.Step();

        // Assert.True is used because it can show the reason when it fails.
        Assert.True(Host.LastDrawList.Passes.Count == 0, reason);
        Assert.Equal(["box", "hud"], Host.LastDrawList.Commands.Select(static c => c.Source!.Name));
    }

    [Fact]
    public void VolumesAddUpToTheFullEffect()
    {
        var second = new SceneObject("Second") { Layer = BattleLayer }.AddComponent<PostProcessVolume>();
        second.Profile.Add<ChromaticAberration>().Intensity = 1f;

        Host.Step();

        // The first volume gives 0.4 and the second has an intensity of 1 at its default weight,
        // yet the amount stops at 1.
        Assert.Equal(1f, Host.LastDrawList.Commands[0].EffectAmount);
    }

    private static Camera NewCamera(string name, int mask, float depth)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Role = CameraRole.UI;
        camera.CullingMask = mask;
        camera.Depth = depth;
        camera.ClearFlags = CameraClearFlags.Nothing;
        return camera;
    }

    private static ShapeRenderer Box(string name, int layer)
    {
        var sceneObject = new SceneObject(name, rect: true) { Layer = layer };
        var rect = sceneObject.RectTransform!;
        // With both anchors on one point, SizeDelta is the size itself, 20 by 20.
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.SizeDelta = new Vector2(20f, 20f);
        return sceneObject.AddComponent<ShapeRenderer>();
    }
}

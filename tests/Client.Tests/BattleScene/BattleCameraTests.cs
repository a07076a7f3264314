/*
 * Checks how the battle camera controller and the battle background adapt to the screen's shape,
 * and how camera moves stop after a lock. The constructor builds one controller with two
 * perspective cameras under a shared root. The shape tests resize the host's backend and step a
 * frame before they read or place anything, so the new size has reached the scene by then. xUnit
 * builds a new instance for each case, so the controller starts unlocked and at its authored
 * angle.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin;

namespace Quorin.Client.Tests.BattleScene;

/// <summary>The battle camera's fit to the screen's shape, its moves and lock, and the background placed for the shape.</summary>
public sealed class BattleCameraTests : HostedTest
{
    private readonly BattleCameraController _controller;

    public BattleCameraTests()
    {
        var root = new SceneObject("CameraRoot");
        _controller = root.AddComponent<BattleCameraController>();
        _controller.TargetCamera = Perspective("BattleCamera", root);
        _controller.UICamera = Perspective("UICamera", root);
        _controller._screemSize = new Vector2(960f, 540f);
    }

    /// <summary>
    /// Below 16:9 the angle grows as the aspect shrinks: 2048 by 1536 has an aspect of 1.3333, and
    /// 5 × 1.7778 / 1.3333 gives 6.6667. A wider screen, such as 2400 by 1080, stays at 5.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 5f)]
    [InlineData(2048, 1536, 6.6667f)]
    [InlineData(2400, 1080, 5f)]
    [InlineData(540, 960, 15.8025f)]
    public void BothCamerasSeeFiveDegreesOnWideScreensAndMoreOnNarrowerOnes(int width, int height, float degrees)
    {
        Host.Backend.Resize(width, height);
        Host.Step();

        Assert.Equal(degrees, _controller.TargetCamera!.FieldOfView, 3);
        Assert.Equal(degrees, _controller.UICamera!.FieldOfView, 3);
    }

    [Fact]
    public void OnTheAuthoredScreenSizeTheAuthoredFieldOfViewIsKept()
    {
        // This size is 16:9 too, yet it keeps the 12 degrees set in Perspective instead of 5,
        // because it equals _screemSize: the exact size matters here, not just the shape.
        Host.Backend.Resize(960, 540);
        Host.Step();

        Assert.Equal(12f, _controller.TargetCamera!.FieldOfView);
    }

    [Fact]
    public void MovesChangeTheCamerasLocalPlaceUntilItIsLockedForGood()
    {
        _controller.SetPosition(new Vector3(2f, 0.9f, -6f));
        Assert.Equal(new Vector3(2f, 0.9f, -6f), _controller.GetPosition());

        _controller.LockCamera();
        _controller.SetPosition(Vector3.Zero);

        Assert.Equal(new Vector3(2f, 0.9f, -6f), _controller.GetPosition());
        Assert.True(_controller.isMovementLocking);
        Assert.Same(_controller, BattleCameraController.Instance);
        Assert.Equal(_controller.TargetCamera!.WorldToScreenPoint(new Vector3(1f, 2f, 3f)), _controller.WorldToScreenPoint(new Vector3(1f, 2f, 3f)));
    }

    /// <summary>
    /// The expected heights fit 2 × height / width − 1.5, held between −0.6 and 0. For 1920 by 1080
    /// that is 1.125 − 1.5 = −0.375; 2400 by 900 would give −0.75 and stops at −0.6.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, -0.375f)]
    [InlineData(2000, 1000, -0.5f)]
    [InlineData(1600, 1200, 0f)]
    [InlineData(540, 960, 0f)]
    [InlineData(2000, 900, -0.6f)]
    [InlineData(2400, 900, -0.6f)]
    public void TheBackgroundRisesWithTheScreensHeightWithinItsRange(int width, int height, float y)
    {
        var backGround = new SceneObject("BackGround").AddComponent<BattleBackGround>();
        backGround.Transform.LocalPosition = new Vector3(3f, 1f, 7f);
        Host.Backend.Resize(width, height);
        Host.Step();

        backGround.Initialize();

        Assert.Equal(new Vector3(3f, y, 7f), backGround.Transform.LocalPosition);
    }

    private static Camera Perspective(string name, SceneObject parent)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Transform.SetParent(parent.Transform);
        camera.Orthographic = false;
        camera.FieldOfView = 12f;
        return camera;
    }
}

/*
 * Checks how camera clips move, lock and shake the battle camera, reading its position back from
 * the controller after each visited time. The constructor places the camera at a known resting
 * point below a displaced root and puts a target in the world, which tests bind only when they
 * need it. Zoom moves are compared with worked positions, while shakes are checked for staying in
 * bounds and for giving the camera back. Several tests overlap clips or timelines, because these
 * all act on the same controller.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin;
using Op = Velloran.Quorin.CameraControlType;

namespace Quorin.Client.Tests.EventTimelines;

/// <summary>
/// The camera clips on the battle camera, with the main target at world (2, 0, 3). Each clip lasts one
/// second from 0 and is evaluated at its start, its middle and past its end.
/// </summary>
public sealed class CameraTrackTests : IDisposable
{
    /// <summary>
    /// The resting position, away from every place the zoom cases lead to, so a camera that was not
    /// moved cannot be mistaken for one that was.
    /// </summary>
    private static readonly Vector3 Before = new(5, 5, 5);

    private readonly TimelineScope _scope = new();
    private readonly HandPlayedTimeline _copy = new("Camera");
    private readonly BattleCameraController _controller;
    private readonly Transform _target = new SceneObject("Target").Transform;

    public CameraTrackTests()
    {
        var root = new SceneObject("CameraRoot");
        // The root is well off the origin, so mixing up world and local coordinates would show in
        // the results.
        root.Transform.Position = new Vector3(0, 30, -40);
        _controller = root.AddComponent<BattleCameraController>();
        _controller.TargetCamera = CameraUnder(root, "BattleCamera");
        _controller.UICamera = CameraUnder(root, "UICamera");
        _controller.TargetCamera.Transform.LocalPosition = Before;
        _target.Position = new Vector3(2, 0, 3);
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>One clip: where the camera is at its start, in its middle and after it.</summary>
    public sealed record Case(string Name, CameraClip Clip, bool WithTarget, Vector3 Start, Vector3 Middle, Vector3 After)
    {
        /// <summary>
        /// Returns the name alone, so a failing row is listed by it instead of by all of the
        /// record's values.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// MainTarget is set on every clip, including the kinds that do not use a target; whether it is
    /// bound is decided by the test.
    /// </summary>
    private static CameraClip Clip(Op op, float startZoom = 0, float endZoom = 0, Vector3 startOffset = default, Vector3 endOffset = default) =>
        new() { _controlType = op, _startZoom = startZoom, _endZoom = endZoom, _startOffset = startOffset, _endOffset = endOffset, _targetTransformType = SkillBindTransformType.MainTarget };

    /// <summary>
    /// Worked example: ResetZoomToTarget runs from the target's (2, 0.914, -6) to the end offset
    /// plus the end zoom, (0, 0.5, 1 - 10 = -9), and its middle is the plain average (1, 0.707,
    /// -7.5). SetZoom and ResetZoom have no travel, so their three positions are equal. Without a
    /// target, the kinds that need one leave the camera at rest.
    /// </summary>
    public static TheoryData<Case> Cases => new()
    {
        // The camera's height follows the target's depth: 2/7 × 3 + 2/35.
        new("ZoomToTarget", Clip(Op.ZoomToTarget, -10, -6), true, new(0, 0, -10), new(1, 0.45714286f, -8), new(2, 0.9142857f, -6)),
        new("ZoomToTarget without target", Clip(Op.ZoomToTarget, -10, -6), false, Before, Before, Before),
        new("Zoom ignores the offsets", Clip(Op.Zoom, -10, -4, new(1, 1, 1), new(1, 1, 1)), false, new(0, 0, -10), new(0, 0, -7), new(0, 0, -4)),
        new("ResetZoomToTarget", Clip(Op.ResetZoomToTarget, -6, -10, endOffset: new(0, 0.5f, 1)), true, new(2, 0.9142857f, -6), new(1, 0.70714283f, -7.5f), new(0, 0.5f, -9)),
        new("ResetZoomToTarget without target", Clip(Op.ResetZoomToTarget, -6, -10), false, Before, Before, Before),
        new("SetZoom", Clip(Op.SetZoom, endZoom: -5, endOffset: new(0.5f, 0, 0)), true, new(2.5f, 0.9142857f, -5), new(2.5f, 0.9142857f, -5), new(2.5f, 0.9142857f, -5)),
        new("SetZoom without target", Clip(Op.SetZoom, endZoom: -5), false, Before, Before, Before),
        new("ResetZoom", Clip(Op.ResetZoom, endZoom: -8, endOffset: new(0, 1, 0)), false, new(0, 1, -8), new(0, 1, -8), new(0, 1, -8)),
    };

    private Vector3 Camera => _controller.GetPosition();

    /// <summary>
    /// The tolerance absorbs single-precision rounding in the interpolated positions. Tests that
    /// expect the camera to be untouched or restored compare exactly instead.
    /// </summary>
    private void Near(Vector3 expected, string when) =>
        Assert.True(Vector3.Distance(expected, Camera) < 1e-5f, $"{when}: the camera is at {Camera}, not {expected}");

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachMovePlacesTheCameraAsItsClipSays(Case @case)
    {
        // The target is bound before the first visit, because the start position may already
        // depend on it.
        if (@case.WithTarget) _copy.Player.SetBindTransform(SkillBindTransformType.MainTarget, _target);
        _copy.Add(new CameraTrack(), @case.Clip);

        _copy.At(0);
        Near(@case.Start, "start");
        _copy.At(0.5);
        Near(@case.Middle, "middle");
        // Half a second past the clip's end: the camera must keep the final position, not return
        // to where it was.
        _copy.At(1.5);
        Near(@case.After, "after");
    }

    /// <summary>
    /// The lock outlives its clip, which ends at 0.1 s, and holds on the shared controller, so it
    /// also binds a timeline created afterwards.
    /// </summary>
    [Fact]
    public void AfterALockNeitherTheHudNorALaterTimelineMovesTheCamera()
    {
        _copy.Add(new CameraTrack(), Clip(Op.LockCameraMovement), duration: 0.1);
        _copy.At(0.05);
        _copy.At(0.5);
        Assert.True(_controller.isMovementLocking);

        _controller.SetPosition(Vector3.Zero);
        var later = new HandPlayedTimeline("Later");
        later.Player.SetBindTransform(SkillBindTransformType.MainTarget, _target);
        later.Add(new CameraTrack(), Clip(Op.ZoomToTarget, -10, -6));
        later.Add(new CameraTrack(), new CameraClip { _controlType = Op.Vibration, _intensity = 1f }, 0.2, 0.5);
        // The visits cover the zoom alone, zoom and shake together (0.3 and 0.6), and the time
        // after both, so a write at any of these stages would be noticed.
        foreach (var time in new[] { 0, 0.3, 0.6, 1.5 }) later.At(time);

        Assert.Equal(Before, Camera);
    }

    [Fact]
    public void AShakeStaysWithinItsIntensityOnEachAxisAndEndsExactlyWhereItStarted()
    {
        // A fixed seed makes the shake the same in each run.
        EngineRandom.InitState(11);
        _copy.Add(new CameraTrack(), new CameraClip { _controlType = Op.Vibration, _intensity = 0.1f });

        var moved = false;
        for (var i = 0; i < 100; i++)
        {
            _copy.At(i / 100.0);
            var offset = Vector3.Abs(Camera - Before);
            Assert.True(offset.X <= 0.1f && offset.Y <= 0.1f && offset.Z <= 0.1f, $"{offset} at {i / 100.0}");
            moved |= offset != Vector3.Zero;
        }
        // Without this, a clip that never shook would pass the bounds check above.
        Assert.True(moved);

        _copy.At(1.5);
        Assert.Equal(Before, Camera);
    }

    /// <summary>
    /// In the first row the second shake runs from 0.5 to 1.5 and outlasts the first; in the other
    /// it runs from 0.2 to 0.7 and ends inside it. A shake that took the already shaken position as
    /// its resting place would leave the camera displaced.
    /// </summary>
    [Theory]
    [InlineData(0.5, 1.0)]
    [InlineData(0.2, 0.5)]
    public void OverlappingShakesOfTwoTimelinesLeaveTheCameraWhereItRested(double secondStarts, double secondLasts)
    {
        EngineRandom.InitState(5);
        _copy.Add(new CameraTrack(), new CameraClip { _controlType = Op.Vibration, _intensity = 0.3f });
        var second = new HandPlayedTimeline("Second");
        second.Add(new CameraTrack(), new CameraClip { _controlType = Op.Vibration, _intensity = 0.3f }, secondStarts, secondLasts);

        for (var i = 0; i <= 200; i++)
        {
            _copy.At(i / 100.0);
            second.At(i / 100.0);
            var offset = Vector3.Abs(Camera - Before);
            // Two shakes of 0.3 may add up, so the limit on each axis is 0.6.
            Assert.True(offset.X <= 0.6f && offset.Y <= 0.6f && offset.Z <= 0.6f, $"{offset} at {i / 100.0}");
        }

        Assert.Equal(Before, Camera);
    }

    /// <summary>
    /// The shake runs from 0.5 to 1.5 while the zoom is still travelling until 1. At 0.6, the first
    /// visit inside the shake, the zoom has reached only 3.6, so going back to where the shake
    /// began would undo the rest of the way to 6.
    /// </summary>
    [Fact]
    public void AShakeDuringAZoomEndsWhereTheZoomPutTheCamera()
    {
        EngineRandom.InitState(7);
        _copy.Add(new CameraTrack(), Clip(Op.Zoom, 0, 6));
        _copy.Add(new CameraTrack(), new CameraClip { _controlType = Op.Vibration, _intensity = 0.2f }, 0.5, 1.0);

        foreach (var time in new[] { 0, 0.25, 0.6, 0.9, 1.2, 2.0 }) _copy.At(time);

        Near(new Vector3(0, 0, 6), "after both");
    }

    /// <summary>
    /// An unbound target means no shake at all, not a shake about some default place; in both rows
    /// the camera ends exactly at rest.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AShakeOnTheTargetShakesOnlyWhileItIsBoundAndStillReturnsTheCamera(bool withTarget)
    {
        if (withTarget) _copy.Player.SetBindTransform(SkillBindTransformType.MainTarget, _target);
        _copy.Add(new CameraTrack(), new CameraClip { _controlType = Op.VibratioFromTargetTransform, _intensity = 0.5f, _targetTransformType = SkillBindTransformType.MainTarget });

        _copy.At(0);
        _copy.At(0.3);
        Assert.Equal(withTarget, Camera != Before);
        _copy.At(1.5);
        Assert.Equal(Before, Camera);
    }

    [Fact]
    public void WithoutTheBattleCameraTheClipsMoveNothing()
    {
        EngineObject.Destroy(_controller.SceneObject);
        // One step lets the destruction take effect before any clip looks for the controller.
        _scope.Host.Step();
        _copy.Player.SetBindTransform(SkillBindTransformType.MainTarget, _target);
        _copy.Add(new CameraTrack(), Clip(Op.ZoomToTarget, -10, -6));
        _copy.Add(new CameraTrack(), new CameraClip { _controlType = Op.Vibration, _intensity = 1f });

        // Passing through start, middle and end without an exception is the main check here, as
        // there is no camera left to measure.
        foreach (var time in new[] { 0, 0.5, 1.5 }) _copy.At(time);

        Assert.Null(BattleCameraController.Instance);
    }

    private static Camera CameraUnder(SceneObject parent, string name)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        // Keeps the local pose when parenting, so the camera starts at the root instead of holding
        // its old world position.
        camera.Transform.SetParent(parent.Transform, worldPositionStays: false);
        camera.Orthographic = false;
        return camera;
    }
}

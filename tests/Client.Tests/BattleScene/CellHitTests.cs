/*
 * Tests how a battle cell decides whether a screen point touches it and how its panel reacts to
 * state changes. The constructor places a cell and a perspective camera above it, and links the
 * camera to the battle manager, through which the cell finds it. The hit tests project world
 * points near the cell with that same camera and hand the screen points back to the cell. The
 * panel test needs no projection: it counts particles to see which triggers fired.
 */
using System.Numerics;
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;
using Velloran.Quorin;

namespace Quorin.Client.Tests.BattleScene;

/// <summary>
/// A cell's screen questions through the battle camera, which looks straight down at it (screen right
/// is world x, screen up is world z), and its panel's triggers.
/// </summary>
public sealed class CellHitTests : HostedTest
{
    private static readonly Vector3 CellAt = new(2f, 0f, 3f);

    private readonly Camera _camera;
    private readonly Locator _cell;

    public CellHitTests()
    {
        var manager = new SceneObject("Battle").AddComponent<BattleManager>();
        _camera = new SceneObject("BattleCamera").AddComponent<Camera>();
        _camera.Orthographic = false;
        _camera.FieldOfView = 20f;
        // Slightly off the cell's centre, so the cell's image is not in the middle of the screen
        // and a centre taken from the screen itself would be wrong.
        _camera.Transform.Position = CellAt + new Vector3(0.3f, 12f, -0.2f);
        _camera.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, float.DegreesToRadians(90f));
        var controller = _camera.SceneObject.AddComponent<BattleCameraController>();
        controller.TargetCamera = _camera;
        manager._CameraCtrl = controller;
        _cell = new SceneObject("Cell").AddComponent<Locator>();
        _cell.Transform.Position = CellAt;
        Host.Step();
    }

    [Fact]
    public void APressOnTheProjectedBorderHitsAndOneJustOutsideMisses()
    {
        // Opposite corners of the touch area, far left and near right: world (1.55, 0, 3.5) and
        // (2.45, 0, 2.55). Min and Max then order them on the screen.
        var corners = new[] { _camera.WorldToScreenPoint(CellAt + new Vector3(-0.45f, 0f, 0.5f)), _camera.WorldToScreenPoint(CellAt + new Vector3(0.45f, 0f, -0.45f)) };
        var min = Vector2.Min(corners[0], corners[1]);
        var max = Vector2.Max(corners[0], corners[1]);

        // The border belongs to the area, so its corners hit, while a hundredth of a pixel beyond
        // misses.
        Assert.True(_cell.IsPressLocator(min));
        Assert.True(_cell.IsPressLocator(max));
        Assert.True(_cell.IsPressLocator(new Vector2(max.X, min.Y)));
        Assert.False(_cell.IsPressLocator(max + new Vector2(0.01f, 0f)));
        Assert.False(_cell.IsPressLocator(min - new Vector2(0f, 0.01f)));
        // The centre is that of the touch area, which lies 0.025 ahead of the cell's position
        // because it reaches 0.5 forward and 0.45 back.
        Assert.Equal((min + max) / 2f, _cell.GetScreenCenterPosition());
    }

    /// <summary>
    /// The values lie 0.01 to either side of a limit: 0.5 forward, 0.45 back and 0.45 aside.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.49f, true)]
    [InlineData(0f, 0.51f, false)]
    [InlineData(0f, -0.44f, true)]
    [InlineData(0f, -0.46f, false)]
    [InlineData(0.44f, 0f, true)]
    [InlineData(-0.46f, 0f, false)]
    public void TheTouchAreaReachesHalfAUnitForwardButLessBackAndAside(float across, float depth, bool hits) =>
        Assert.Equal(hits, _cell.IsPressLocator(_camera.WorldToScreenPoint(CellAt + new Vector3(across, 0f, depth))));

    [Fact]
    public void WithoutTheBattleCameraNothingIsHitAndTheCentreIsZero()
    {
        // Only the manager's link is cut. The camera still projects the cell's centre, a point
        // that would otherwise hit.
        BattleManager.Instance!._CameraCtrl = null;
        Assert.False(_cell.IsPressLocator(_camera.WorldToScreenPoint(CellAt)));
        Assert.Equal(Vector2.Zero, _cell.GetScreenCenterPosition());
    }

    [Fact]
    public void ThePanelStartsHiddenAndEveryStateFiresItsTriggerAgainWhenShownTwice()
    {
        var panel = Panel();
        _cell._grid = panel;
        var glow = panel.Systems.Single();
        Assert.Equal((Locator.PanelState.Hide, 0), (_cell.State, glow.ParticleCount));
        Assert.True(glow.Loop);

        // The second call repeats the current state. With no rate and a lifetime of 100, two
        // particles can only come from the trigger firing twice.
        _cell.SetPanel(Locator.PanelState.Deselect);
        _cell.SetPanel(Locator.PanelState.Deselect);

        Assert.Equal((Locator.PanelState.Deselect, 2), (_cell.State, glow.ParticleCount));
        Assert.False(_cell.Selectable);
        _cell.SetPanel(Locator.PanelState.CurrentActor);
        Assert.True(_cell.Selectable);
    }

    /// <summary>A panel whose trigger 31 emits one particle and whose trigger 32 clears them.</summary>
    private static ParticleEffect Panel() => EffectTemplate.Parse("Panel", """
        { "version": 1, "objects": [ { "name": "Glow", "particles": { "playOnAwake": false, "rate": 0, "lifetime": 100, "speed": 0 } } ],
          "triggers": [ { "number": 31, "action": "emit", "target": "Glow", "count": 1 }, { "number": 32, "action": "clear" } ] }
        """u8).Instantiate();
}

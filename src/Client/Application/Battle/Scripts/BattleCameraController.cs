using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace Velloran.Quorin;

/// <summary>
/// The battle camera and the UI camera: fits their field of view to the screen's shape (5 degrees on
/// 16:9 or wider, more on narrower screens), moves the battle camera within its parent unless locked,
/// with the shakes that play over its moves, and converts world points to screen points for the field cells.
/// </summary>
public sealed class BattleCameraController : Behaviour
{
    private const float FieldOfView = 5f;
    private const float WidestAspect = 0.5625f;

    private static readonly Ambient<BattleCameraController?> InstanceSlot = new();

    private readonly Dictionary<object, Vector3> _shakes = [];
    private Vector3 _rest;

    /// <summary>The live controller; none once it is destroyed.</summary>
    public static BattleCameraController? Instance => InstanceSlot.Value == null ? null : InstanceSlot.Value;

    /// <summary>The battle camera; set in the scene.</summary>
    public Camera? TargetCamera { get; set; }

    /// <summary>The UI camera; set in the scene.</summary>
    public Camera? UICamera { get; set; }

    /// <summary>The screen size the scene was authored for: at exactly this size the authored field of view is kept. Set in the scene.</summary>
    public Vector2 _screemSize { get; set; }

    /// <summary>Once set, position changes are ignored for the rest of the scene.</summary>
    public bool isMovementLocking { get; private set; }

    public Camera? BattleMainCamera => TargetCamera;

    /// <summary>The battle camera's local position (its zoom in z); zero without a camera.</summary>
    public Vector3 GetPosition() => TargetCamera == null ? Vector3.Zero : TargetCamera!.Transform.LocalPosition;

    /// <summary>Where the moves have put the battle camera, without the shakes playing over it.</summary>
    public Vector3 GetRestPosition() => _shakes.Count > 0 ? _rest : GetPosition();

    /// <summary>Moves the camera's rest position; the shakes playing go on over it.</summary>
    public void SetPosition(Vector3 localPosition)
    {
        if (isMovementLocking || TargetCamera == null) return;
        _rest = localPosition;
        Place();
    }

    /// <summary>
    /// Sets one shake's offset over the rest position. Shakes that play at once add up, and each ends by taking
    /// only its own offset away, so overlapping shakes leave the camera where the moves put it.
    /// </summary>
    public void Shake(object shake, Vector3 offset)
    {
        if (isMovementLocking || TargetCamera == null) return;
        if (_shakes.Count == 0) _rest = GetPosition();
        _shakes[shake] = offset;
        Place();
    }

    /// <summary>Ends a shake: the camera stands at its rest position with the shakes still playing.</summary>
    public void EndShake(object shake)
    {
        if (!_shakes.Remove(shake) || isMovementLocking || TargetCamera == null) return;
        Place();
    }

    public void LockCamera() => isMovementLocking = true;

    /// <summary>Where a world point shows on the screen through the battle camera; zero without it.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world) => TargetCamera == null ? Vector2.Zero : TargetCamera!.WorldToScreenPoint(world);

    /// <summary>Gives both cameras 5 degrees at a height ÷ width of 0.5625 or less, else that ratio × 5 ÷ 0.5625 degrees.</summary>
    public void UpdateExpand()
    {
        var aspect = (float)Screen.Height / Screen.Width;
        var fieldOfView = aspect <= WidestAspect ? FieldOfView : aspect * FieldOfView / WidestAspect;
        if (TargetCamera != null) TargetCamera!.FieldOfView = fieldOfView;
        if (UICamera != null) UICamera!.FieldOfView = fieldOfView;
    }

    protected override void Awake() => InstanceSlot.Value = this;

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(InstanceSlot.Value, this)) InstanceSlot.Value = null;
    }

    private void Place()
    {
        var position = _rest;
        foreach (var offset in _shakes.Values) position += offset;
        TargetCamera!.Transform.LocalPosition = position;
    }

    private void Fit()
    {
        if (Screen.Width == _screemSize.X && Screen.Height == _screemSize.Y) return;
        UpdateExpand();
    }
}

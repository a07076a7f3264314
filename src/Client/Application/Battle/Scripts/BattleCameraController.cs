using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace Velloran.Quorin;

/// <summary>
/// The battle camera and the UI camera: fits their field of view to the screen's shape (5 degrees on
/// 16:9 or wider, more on narrower screens), moves the battle camera within its parent unless locked,
/// and converts world points to screen points for the field cells.
/// </summary>
public sealed class BattleCameraController : Behaviour
{
    private const float FieldOfView = 5f;
    private const float WidestAspect = 0.5625f;

    private static BattleCameraController? _instance;

    /// <summary>The live controller; none once it is destroyed.</summary>
    public static BattleCameraController? Instance => _instance == null ? null : _instance;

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

    public void SetPosition(Vector3 localPosition)
    {
        if (isMovementLocking || TargetCamera == null) return;
        TargetCamera!.Transform.LocalPosition = localPosition;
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

    protected override void Awake() => _instance = this;

    protected override void Start() => Fit();

    protected override void Update() => Fit();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this)) _instance = null;
    }

    private void Fit()
    {
        if (Screen.Width == _screemSize.X && Screen.Height == _screemSize.Y) return;
        UpdateExpand();
    }
}

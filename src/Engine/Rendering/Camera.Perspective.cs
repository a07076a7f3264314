using System.Numerics;

namespace Quorin.Engine.Rendering;

/// <summary>
/// The perspective view of a camera: it looks from its object's position along its object's z axis (x to
/// the right, y up), sees <see cref="FieldOfView"/> degrees from the bottom of its target to the top, and
/// makes farther things smaller. World renderers (sprites, skeletons, particles) place each point through
/// it; renderers that draw rectangles in world units are scaled at their object's depth as a whole.
/// </summary>
public sealed partial class Camera
{
    /// <summary>True (the default) for the flat view of <see cref="Zoom"/>; false for the perspective of <see cref="FieldOfView"/>.</summary>
    public bool Orthographic { get; set; } = true;

    /// <summary>The vertical angle of view of a perspective camera, in degrees, above 0 and below 180.</summary>
    public float FieldOfView
    {
        get;
        set => field = value is > 0f and < 180f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A field of view lies between 0 and 180 degrees.");
    } = 60f;

    /// <summary>The depth ahead of a perspective camera below which points are drawn as if they lay at it.</summary>
    public float NearClipPlane
    {
        get;
        set => field = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The near plane lies ahead of the camera.");
    } = 0.01f;

    /// <summary>From world space into the camera's own: x right, y up, z the depth ahead (its object's scale aside).</summary>
    public Matrix4x4 WorldToCameraMatrix =>
        Matrix4x4.Invert(Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position), out var inverse)
            ? inverse
            : Matrix4x4.Identity;

    /// <summary>
    /// The world point at <paramref name="depth"/> ahead of the camera that shows at a screen pixel (a
    /// perspective camera); an orthographic camera's point under the pixel, that far ahead of the camera.
    /// </summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen, float depth) => ScreenPointToRay(screen).GetPoint(depth);

    /// <summary>
    /// The line of world points that show at a screen pixel: from the camera's position through the pixel
    /// (a perspective camera; the direction has a depth of 1 per unit of length along it), or straight
    /// along z from the pixel's point at the camera's depth (an orthographic camera).
    /// </summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        if (Orthographic)
        {
            var flat = (screen - ScreenSize / 2f) / Zoom + Center;
            return new Ray(new Vector3(flat, Transform.Position.Z), Vector3.UnitZ);
        }
        var focal = FocalLength(ScreenSize.Y);
        var ahead = new Vector3((screen - ScreenSize / 2f) / focal, 1f);
        return new Ray(Transform.Position, Vector3.Transform(ahead, Transform.Rotation));
    }

    /// <summary>
    /// From world space to the pixels of a target of <paramref name="size"/> (from its lower-left corner),
    /// before the division by depth: a point p lands at (x ÷ w, y ÷ w) of p × matrix, w being its depth.
    /// </summary>
    internal Matrix4x4 WorldToTargetPerspective(Vector2 size)
    {
        var focal = FocalLength(size.Y);
        var projection = new Matrix4x4(
            focal, 0f, 0f, 0f,
            0f, focal, 0f, 0f,
            size.X / 2f, size.Y / 2f, 1f, 1f,
            0f, 0f, 0f, 0f);
        return WorldToCameraMatrix * projection;
    }

    private Vector2 PerspectiveToScreen(Vector3 world) => Project(WorldToTargetPerspective(ScreenSize), NearClipPlane, world);

    /// <summary>Pixels per unit of width at a depth of 1, for a target <paramref name="height"/> pixels high.</summary>
    internal float FocalLength(float height) => height / 2f / MathF.Tan(float.DegreesToRadians(FieldOfView) / 2f);

    internal static Vector2 Project(in Matrix4x4 worldToTarget, float near, Vector3 world)
    {
        var projected = Vector4.Transform(new Vector4(world, 1f), worldToTarget);
        var depth = MathF.Max(projected.W, near);
        return new Vector2(projected.X / depth, projected.Y / depth);
    }
}

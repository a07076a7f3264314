using System.Numerics;

namespace Quorin.Engine.Rendering;

/// <summary>
/// An orthographic view of world space: the screen shows <see cref="OrthographicSize"/> world units
/// above and below the camera's position, centred on it. World-space canvases draw through one.
/// </summary>
public sealed class Camera : Behaviour
{
    private float _orthographicSize = 100f;

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize
    {
        get => _orthographicSize;
        set => _orthographicSize = value > 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The view has a positive size.");
    }

    /// <summary>The matrix from world space to screen pixels (from the lower-left corner).</summary>
    public Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var position = Transform.Position;
            var pixelsPerUnit = Screen.Height / (2f * _orthographicSize);
            return Matrix4x4.CreateTranslation(-position.X, -position.Y, 0f)
                * Matrix4x4.CreateScale(pixelsPerUnit, pixelsPerUnit, 1f)
                * Matrix4x4.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f, 0f);
        }
    }

    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var screen = Vector3.Transform(world, WorldToScreenMatrix);
        return new(screen.X, screen.Y);
    }

    public Vector3 ScreenToWorldPoint(Vector2 screen) =>
        Matrix4x4.Invert(WorldToScreenMatrix, out var inverse) ? Vector3.Transform(new Vector3(screen, 0f), inverse) : Vector3.Zero;
}

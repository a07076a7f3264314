using System.Numerics;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Cameras;

/// <summary>
/// An orthographic camera. It draws the renderers whose object's layer is in its
/// <see cref="CullingMask"/>, seen from its <see cref="Center"/> at its <see cref="Zoom"/>, into the screen or
/// its <see cref="TargetTexture"/>. The view is as high as the screen divided by the zoom and fills the
/// target's height; a texture of half the screen's size so shows the same view at half the resolution.
/// While no base camera is enabled, the frame draws every renderer on the screen as it is.
/// </summary>
public sealed class Camera : Behaviour
{
    private float _zoom = 1f;

    public CameraRole Role { get; set; }

    public CameraRenderType RenderType { get; set; }

    /// <summary>Base cameras draw from the lowest depth up; texture targets before the screen.</summary>
    public float Depth { get; set; }

    /// <summary>One bit per render layer (bit n for layer n); all layers by default.</summary>
    public int CullingMask { get; set; } = -1;

    public CameraClearFlags ClearFlags { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Screen pixels per world unit at the screen's size: 2 shows half as much, twice as large.</summary>
    public float Zoom
    {
        get => _zoom;
        set => _zoom = value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A zoom is above 0.");
    }

    /// <summary>The texture it draws into; null for the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>Blurs and tints what it drew into its texture (not applied on the screen).</summary>
    public BlurEffect? Blur { get; set; }

    /// <summary>Overlay cameras drawn after this base camera into its target, in order.</summary>
    public List<Camera> Stack { get; } = [];

    /// <summary>The world point at the middle of the view.</summary>
    public Vector2 Center
    {
        get
        {
            var position = new Vector2(Transform.Position.X, Transform.Position.Y);
            return Role == CameraRole.UI ? new Vector2(Screen.Width, Screen.Height) / 2f + position : position;
        }
    }

    /// <summary>The size in pixels of what it draws into.</summary>
    public Vector2 TargetSize => TargetTexture is { } texture ? new Vector2(texture.Width, texture.Height) : new Vector2(Screen.Width, Screen.Height);

    /// <summary>Target pixels per world unit.</summary>
    public float PixelsPerUnit => TargetSize.Y * _zoom / Screen.Height;

    /// <summary>Where a world point shows in the target, in pixels from its lower-left corner.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world) => (new Vector2(world.X, world.Y) - Center) * PixelsPerUnit + TargetSize / 2f;

    /// <summary>The world point (at z 0) that shows at a pixel of the target.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen) => new((screen - TargetSize / 2f) / PixelsPerUnit + Center, 0f);

    /// <summary>
    /// Draws the camera (and its stack) into its texture once, in this frame's draw stage (the next
    /// frame's between frames), enabled or not. The way to take a frozen snapshot with a disabled camera.
    /// </summary>
    public void Render()
    {
        if (TargetTexture is null) throw new InvalidOperationException($"The camera \"{Name}\" has no target texture to render into.");
        World.Require().RenderRequests.CameraRenders.Add(this);
    }
}

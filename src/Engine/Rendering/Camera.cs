using System.Numerics;

namespace Quorin.Engine.Rendering;

/// <summary>
/// A camera, orthographic unless <see cref="Orthographic"/> is cleared (Camera.Perspective.cs). It draws the renderers whose object's layer is in its
/// <see cref="CullingMask"/> into the screen or its <see cref="TargetTexture"/>. Renderers that draw in
/// world units are seen from its <see cref="Center"/> at its zoom; renderers that draw in screen pixels
/// themselves (canvases) are only scaled to the target. A texture target shows what the screen would:
/// one of half the screen's height shows the same view at half the resolution. On the screen a canvas, and what stands
/// on it, is drawn by the last camera that sees its layer.
/// The scale is set either as <see cref="Zoom"/> (screen pixels per world unit) or as
/// <see cref="OrthographicSize"/> (half the view's height in world units, kept when the screen is resized);
/// a UI camera starts at zoom 1, a world camera at an orthographic size of 100.
/// While no enabled base camera draws on the screen, the screen shows every renderer as it is.
/// </summary>
public sealed partial class Camera : Behaviour
{
    public const float DefaultOrthographicSize = 100f;

    /// <summary>The tag of the main camera's object.</summary>
    public const string MainCameraTag = "MainCamera";

    private static long s_enableCount;

    private float? _zoom;
    private long _enabledAt;
    private float? _orthographicSize;

    public CameraRole Role { get; set; }

    public CameraRenderType RenderType { get; set; }

    /// <summary>Base cameras draw from the lowest depth up; texture targets before the screen.</summary>
    public float Depth { get; set; }

    /// <summary>One bit per render layer (bit n for layer n); all layers by default.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Adds (<paramref name="draw"/> true) or removes the named layer's bit in <see cref="CullingMask"/>; an unknown name acts on bit 31.</summary>
    public void SetCullingLayer(string layerName, bool draw)
    {
        var bit = 1 << (RenderLayer.NameToLayer(layerName) & 31);
        CullingMask = draw ? CullingMask | bit : CullingMask & ~bit;
    }

    /// <summary>
    /// The layers, within <see cref="CullingMask"/>, whose world objects it draws: renderers in world units with no canvas
    /// on their object or above it; all by default. Canvases and what stands under them (the effects placed on a screen)
    /// go by <see cref="CullingMask"/> alone. In a stack, a camera leaves the world objects of the layers an earlier one drew
    /// to that one: a UI camera over a world camera draws none of the world's objects, and still draws the screens and
    /// their effects on the same layers.
    /// </summary>
    public int WorldCullingMask { get; set; } = -1;

    public CameraClearFlags ClearFlags { get; set; }

    public Color BackgroundColor { get; set; } = Color.Black;

    /// <summary>Screen pixels per world unit: 2 shows half as much, twice as large.</summary>
    public float Zoom
    {
        get => _zoom ?? (_orthographicSize is { } size ? Screen.Height / (2f * size)
            : Role == CameraRole.UI ? 1f : Screen.Height / (2f * DefaultOrthographicSize));
        set
        {
            _zoom = Positive(value);
            _orthographicSize = null;
        }
    }

    /// <summary>Half the height of the view in world units.</summary>
    public float OrthographicSize
    {
        get => Screen.Height / (2f * Zoom);
        set
        {
            _orthographicSize = Positive(value);
            _zoom = null;
        }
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
            return Role == CameraRole.UI ? ScreenSize / 2f + position : position;
        }
    }

    /// <summary>The size in pixels of what it draws into.</summary>
    public Vector2 TargetSize => TargetTexture is { } texture ? new Vector2(texture.Width, texture.Height) : ScreenSize;

    /// <summary>The matrix from world space to screen pixels (from the lower-left corner).</summary>
    public Matrix4x4 WorldToScreenMatrix
    {
        get
        {
            var zoom = Zoom;
            var center = Center;
            return Matrix4x4.CreateTranslation(-center.X, -center.Y, 0f)
                * Matrix4x4.CreateScale(zoom, zoom, 1f)
                * Matrix4x4.CreateTranslation(Screen.Width / 2f, Screen.Height / 2f, 0f);
        }
    }

    /// <summary>Where a world point shows on the screen, in pixels from its lower-left corner.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world) =>
        Orthographic ? (new Vector2(world.X, world.Y) - Center) * Zoom + ScreenSize / 2f : PerspectiveToScreen(world);

    /// <summary>The world point that shows at a screen pixel: at z 0 for an orthographic camera, 1 unit ahead of a perspective one.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen) => Orthographic ? new((screen - ScreenSize / 2f) / Zoom + Center, 0f) : ScreenToWorldPoint(screen, 1f);

    /// <summary>
    /// Draws the camera (and its stack) into its texture once, in this frame's draw stage (the next
    /// frame's between frames), enabled or not. The way to take a frozen snapshot with a disabled camera.
    /// </summary>
    public void Render()
    {
        if (TargetTexture is null) throw new InvalidOperationException($"The camera \"{Name}\" has no target texture to render into.");
        World.Require().RenderRequests.CameraRenders.Add((this, TargetTexture));
    }

    /// <summary>
    /// Draws what the camera (and its stack) shows once into <paramref name="target"/>, as <see cref="Render"/> does,
    /// whatever its own target: a camera of the screen shows there what it shows on the screen, scaled to the texture.
    /// </summary>
    public void RenderInto(RenderTexture target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (target.IsDestroyed) throw new ArgumentException("The texture was destroyed.", nameof(target));
        World.Require().RenderRequests.CameraRenders.Add((this, target));
    }

    /// <summary>
    /// The main camera: of the enabled base cameras of the screen whose object is tagged <see cref="MainCameraTag"/>, the one of
    /// lowest depth, and of those the one enabled first. The tag only names it: every camera draws alike, tagged or not.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in World.Require().EnumerateComponents<Camera>(includeInactive: false))
            {
                if (!camera.IsActiveAndEnabled || camera.RenderType != CameraRenderType.Base || camera.TargetTexture is not null) continue;
                if (!camera.SceneObject.CompareTag(MainCameraTag)) continue;
                if (main is null || camera.Depth < main.Depth || (camera.Depth == main.Depth && camera._enabledAt < main._enabledAt)) main = camera;
            }
            return main;
        }
    }

    protected internal override void OnEnable() => _enabledAt = Interlocked.Increment(ref s_enableCount);

    private static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    private static float Positive(float value) =>
        value > 0f && float.IsFinite(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "The camera's scale is above 0.");
}

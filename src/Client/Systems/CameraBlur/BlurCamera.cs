using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace Velloran.Quorin;

/// <summary>
/// One blur camera on one main camera: when the blur turns on it renders the layers of its mask
/// once, through the cone-tap blur and tinted, into a small texture that a quad behind the main
/// camera's view shows, blurred a little more by its material's "_Spread", while the main camera stops
/// drawing those layers. The snapshot stays frozen until the blur turns off.
/// </summary>
public sealed class BlurCamera
{
    private static readonly Color DesiredColor = new(0.6f, 0.6f, 0.6f, 1f);

    private readonly float BLUR_TIME;
    private readonly float RENDER_SIZE;
    private readonly int m_interations;
    private readonly float m_quadSpread;
    private readonly bool m_useRenderTexture;
    private readonly Action? m_finishCallback;
    private Color m_color;
    private float m_blurSpread;
    private PostBlur? m_blurScript;
    private SceneObject? m_quad;
    private TextureRenderer? m_quadRenderer;
    private Material? m_quadMaterial;
    private SceneObject? m_cameraObject;
    private Camera? m_mainCamera;
    private Camera? m_camera;
    private int m_mask;
    private Color m_previousColor = Color.White;
    private Color m_desiredColor = DesiredColor;
    private float m_previousSpread;
    private float m_desiredSpread;
    private float m_previousQuadSpread;
    private float m_desiredQuadSpread;
    private float m_blurTimer;
    private bool m_blur;
    private bool m_cameraCreated;

    public BlurCamera(float renderSize, Color color, int interations, float PEspread, float quadSpread, string name, bool UseRenderTexture, Action? finishCallback)
    {
        BLUR_TIME = 0f;
        RENDER_SIZE = renderSize;
        m_color = color;
        m_interations = interations;
        m_blurSpread = PEspread;
        m_quadSpread = quadSpread;
        CamName = name;
        m_useRenderTexture = UseRenderTexture;
        m_finishCallback = finishCallback;
    }

    /// <summary>The name of the main camera's object.</summary>
    public string CamName { get; }

    public bool IsBlurred => m_blur;

    /// <summary>The camera objects were made and still exist.</summary>
    internal bool IsAlive => m_cameraCreated && m_cameraObject != null;

    internal bool IsCreated => m_cameraCreated;

    public Camera? BlurCameraComponent => m_camera;

    /// <summary>The quad's material: the blurred picture as its main texture, "_Spread" and "_LuminancePrm".</summary>
    public Material? QuadMaterial => m_quadMaterial;

    public void AddLayerMask(string layer) => m_mask |= RenderLayers.Bit(layer);

    public void SetColor(Color color) => m_color = color;

    public void SetBlurRate(float rate) => m_blurSpread = rate;

    /// <summary>Makes the blur camera and its quad under the main camera's object; false while that object does not exist.</summary>
    public bool CreateCamera(string mainCamName)
    {
        if (m_cameraCreated) return true;
        if (SceneObject.Find(mainCamName)?.GetComponent<Camera>() is not { } main) return false;
        m_mainCamera = main;
        m_cameraCreated = true;

        m_cameraObject = new SceneObject("BlurCamera::" + CamName);
        m_camera = m_cameraObject.AddComponent<Camera>();
        m_blurScript = m_cameraObject.AddComponent<PostBlur>();
        m_camera.Role = main.Role;
        m_camera.Zoom = main.Zoom;
        m_camera.RenderType = CameraRenderType.Base;
        m_camera.ClearFlags = m_useRenderTexture ? CameraClearFlags.Color : CameraClearFlags.Nothing;
        m_camera.BackgroundColor = new Color(0f, 0f, 0f, 0f);
        m_camera.Depth = main.Depth - 1f;
        m_camera.CullingMask = m_mask;
        main.CullingMask |= m_mask | RenderLayers.Bit("UIBackgroundEffect");

        m_quad = new SceneObject("RenderQuad", rect: true) { Layer = RenderLayers.UIBackgroundEffect };
        m_quadRenderer = m_quad.AddComponent<TextureRenderer>();
        // Behind everything else the main camera draws.
        m_quadRenderer.SortingLayer = short.MinValue;
        m_quadMaterial = new Material(BlurShaders.Background);
        m_quadMaterial.SetFloat(BlurShaders.LuminanceProperty, 0.1f);
        m_quadMaterial.SetFloat(BlurShaders.SpreadProperty, 0f);
        m_quadRenderer.SharedMaterial = m_quadMaterial;
        if (m_useRenderTexture)
        {
            var height = (int)RENDER_SIZE;
            var width = (int)(RENDER_SIZE * Screen.Width / Screen.Height);
            m_camera.TargetTexture = new RenderTexture(Math.Max(1, width), Math.Max(1, height), "BlurCamera::" + CamName);
            m_quadRenderer.Texture = m_camera.TargetTexture;
            m_quadMaterial.SetTexture(BlurShaders.Background.MainTextureProperty!, m_camera.TargetTexture);
        }
        m_blurScript.color = Color.White;
        m_blurScript.blurOffset = 0f;
        m_blurScript.iterations = m_interations;
        m_blurScript.Apply();

        m_camera.Enabled = false;
        m_quadRenderer.Enabled = false;
        m_cameraObject.Transform.SetParent(main.Transform, worldPositionStays: false);
        m_quad.Transform.SetParent(m_cameraObject.Transform, worldPositionStays: false);
        FollowCamera();
        return true;
    }

    public void ToggleBlur(bool blur)
    {
        if (!CreateCamera(CamName)) return;
        if (m_camera == null || m_mainCamera == null || m_quad == null || m_quadRenderer == null || m_blurScript == null) return;
        m_blur = blur;
        m_camera!.Enabled = true;
        if (blur)
        {
            m_mainCamera!.CullingMask &= ~m_mask;
            (m_previousColor, m_desiredColor) = (Color.White, m_color);
            (m_previousSpread, m_desiredSpread) = (0f, m_blurSpread);
            (m_previousQuadSpread, m_desiredQuadSpread) = (0f, m_quadSpread);
        }
        else
        {
            (m_previousColor, m_desiredColor) = (m_color, Color.White);
            (m_previousSpread, m_desiredSpread) = (m_blurSpread, 0f);
            (m_previousQuadSpread, m_desiredQuadSpread) = (m_quadSpread, 0f);
        }
        m_blurTimer = -1f;
        if (m_useRenderTexture) m_quadRenderer!.Enabled = true;
        UpdateColorAndSpread();
        if (m_camera.TargetTexture is not null) m_camera.Render();
    }

    /// <summary>Moves the tint and spread towards their targets; an ended un-blur gives the main camera its layers back.</summary>
    public void UpdateColorAndSpread()
    {
        if (!m_cameraCreated || m_blurScript == null) return;
        if (m_blurTimer < 0f) m_blurTimer = 0f;
        else if (m_blurTimer >= BLUR_TIME) return;
        m_blurTimer += Time.DeltaTime;
        if (m_blurTimer >= BLUR_TIME)
        {
            if (!m_blur)
            {
                if (m_mainCamera != null) m_mainCamera!.CullingMask |= m_mask;
                if (m_quadRenderer != null) m_quadRenderer!.Enabled = false;
                if (m_camera != null) m_camera!.Enabled = false;
                m_finishCallback?.Invoke();
            }
            else
            {
                WorldCameraBlur.Instance?.TurnOffCamera(m_camera);
            }
            m_blurTimer = BLUR_TIME;
        }
        var rate = BLUR_TIME > 0f ? Math.Clamp(m_blurTimer / BLUR_TIME, 0f, 1f) : 1f;
        m_blurScript!.color = Color.Lerp(m_previousColor, m_desiredColor, rate);
        m_blurScript.blurOffset = float.Lerp(m_previousSpread, m_desiredSpread, rate);
        m_blurScript.Apply();
        m_quadMaterial?.SetFloat(BlurShaders.SpreadProperty, float.Lerp(m_previousQuadSpread, m_desiredQuadSpread, rate));
    }

    /// <summary>Keeps the blur camera's scale and the quad over the main camera's view.</summary>
    public void FollowCamera()
    {
        if (m_mainCamera == null || m_camera == null || m_quad?.RectTransform is not { } quad) return;
        var main = m_mainCamera!;
        m_camera!.Zoom = main.Zoom;
        var view = new Vector2(Screen.Width, Screen.Height) / main.Zoom;
        quad.AnchorMin = Vector2.Zero;
        quad.AnchorMax = Vector2.Zero;
        // A UI camera's object marks the view's lower-left corner, a world camera's its middle.
        quad.Pivot = main.Role == CameraRole.UI ? Vector2.Zero : new Vector2(0.5f, 0.5f);
        quad.SizeDelta = view;
        quad.AnchoredPosition = Vector2.Zero;
    }
}

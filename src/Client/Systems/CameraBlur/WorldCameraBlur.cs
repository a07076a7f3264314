using System.Collections;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;

namespace Velloran.Quorin;

/// <summary>
/// The game-wide owner of the blur cameras, by name, and the switch that turns the frozen, tinted
/// blur behind modals on and off for all of them.
/// </summary>
public sealed class WorldCameraBlur : Behaviour
{
    private static readonly Lock padlock = new();
    private static readonly Ambient<WorldCameraBlur?> _instance = new();

    private readonly Dictionary<string, BlurCamera> m_setList = new(StringComparer.Ordinal);
    private bool m_blur;

    /// <summary>The instance, made on first use while the engine runs; none otherwise.</summary>
    public static WorldCameraBlur? Instance
    {
        get
        {
            lock (padlock)
            {
                if (_instance.Value == null && EngineHost.Current is not null)
                {
                    var owner = new SceneObject("SINGLETON::WorldCameraBlur");
                    DontDestroyOnLoad(owner);
                    _instance.Value = owner.AddComponent<WorldCameraBlur>();
                }
                return _instance.Value;
            }
        }
    }

    public IReadOnlyDictionary<string, BlurCamera> Cameras => m_setList;

    /// <summary>Registers a blur camera for the main camera object <paramref name="name"/>, once; <paramref name="quadDistance"/> has no effect.</summary>
    public void AddCamera(string name, string layer, float quadDistance, float renderSize, int interations, float PEspread, float quadSpread, Color color, bool UseRenderTexture, Action? finishCallback)
    {
        renderSize = Math.Min(renderSize, Screen.Height);
        if (m_setList.ContainsKey(name)) return;
        var camera = new BlurCamera(renderSize, color, interations, PEspread, quadSpread, name, UseRenderTexture, finishCallback);
        camera.AddLayerMask(layer);
        m_setList[name] = camera;
    }

    /// <summary>Makes every registered camera's objects, then blurs once and un-blurs in the next frame.</summary>
    public void InitializeCameras()
    {
        foreach (var (name, camera) in m_setList) camera.CreateCamera(name);
        StartCoroutine(BlurOnce());
    }

    public void BlurBackground(bool blur)
    {
        if (blur == m_blur) return;
        m_blur = blur;
        foreach (var camera in m_setList.Values) camera.ToggleBlur(blur);
    }

    /// <summary>Disables the camera after this frame's drawing, which freezes its snapshot.</summary>
    public void TurnOffCamera(Camera? camera)
    {
        if (camera != null) StartCoroutine(TurnOffAfterFrame(camera!));
    }

    public void SetBlurRate(string key, float rate)
    {
        if (m_setList.TryGetValue(key, out var camera)) camera.SetBlurRate(rate);
    }

    public void SetColor(string key, Color color)
    {
        if (m_setList.TryGetValue(key, out var camera)) camera.SetColor(color);
    }

    public void AddLayerMask(string key, string layer)
    {
        if (m_setList.TryGetValue(key, out var camera)) camera.AddLayerMask(layer);
    }

    protected override void Update()
    {
        string? gone = null;
        foreach (var (name, camera) in m_setList)
        {
            if (!camera.IsCreated) continue;
            if (!camera.IsAlive)
            {
                gone ??= name;
                continue;
            }
            camera.FollowCamera();
            camera.UpdateColorAndSpread();
        }
        if (gone is not null) m_setList.Remove(gone);
    }

    protected override void OnDestroy()
    {
        lock (padlock)
        {
            if (ReferenceEquals(_instance.Value, this)) _instance.Value = null;
        }
    }

    private IEnumerator BlurOnce()
    {
        foreach (var camera in m_setList.Values) camera.ToggleBlur(true);
        yield return null;
        foreach (var camera in m_setList.Values) camera.ToggleBlur(false);
    }

    private static IEnumerator TurnOffAfterFrame(Camera camera)
    {
        // The next step of a routine comes after this frame was drawn.
        yield return null;
        if (camera != null) camera.Enabled = false;
    }
}

using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Audio;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Quorin.Client.Tests.Sound;
using Velloran.Quorin;
using Velloran.Quorin.Sound;

namespace Quorin.Client.Tests.UISystem.Widgets;

/// <summary>
/// The engine on a headless screen and virtual clock with a recording sound device, a canvas with an
/// event system, and a sound manager whose effects are constant tones: se_002 (Ok) at 0.1, se_003
/// (Cancel, ModalClose, SystemLock) at 0.2, se_004 (ModalOpen) at 0.3, played at the default volume 0.5.
/// </summary>
internal sealed class WidgetHost : IDisposable
{
    public static readonly Dictionary<string, float> Tones = new() { ["se_002"] = 0.1f, ["se_003"] = 0.2f, ["se_004"] = 0.3f };

    private readonly RecordingSoundDevice _sound = new();
    private readonly HeadlessBackend _backend;
    private readonly List<Exception> _failures = [];
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-widgets-" + Guid.NewGuid().ToString("N"));

    public WidgetHost(double frameSeconds = 1d / 60d)
    {
        Application.PersistentDataPath = _folder;
        LocalDataManager.Restart();
        FrameTime = TimeSpan.FromSeconds(frameSeconds);
        _backend = new HeadlessBackend(soundDevice: _sound);
        Engine = new EngineHost(_backend);
        Engine.CallbackFailed += (error, _) => _failures.Add(error);
        SceneManager.Register("Widgets", _ =>
        {
            new SceneObject("EventSystem").AddComponent<EventSystem>();
            var canvas = new SceneObject("Canvas", rect: true);
            canvas.AddComponent<Canvas>();
            canvas.AddComponent<GraphicRaycaster>();
            var sound = new SceneObject("SoundManager");
            var se = new SceneObject("se").AddComponent<AudioSource>();
            se.Transform.SetParent(sound.Transform);
            var manager = sound.AddComponent<SoundManager>();
            manager._AudioSourceSE = se;
            manager._SEs = [.. Tones.Select(t => AudioClip.Create(t.Key, Enumerable.Repeat(t.Value, 2400).ToArray(), 1, 48000))];
        });
        SceneManager.LoadScene("Widgets");
        Step();
    }

    public EngineHost Engine { get; }

    public TimeSpan FrameTime { get; }

    public VirtualInput Input => _backend.Input;

    public DrawList LastDrawList => _backend.LastDrawList;

    public Transform Canvas => SceneObject.Find("Canvas")!.Transform;

    /// <summary>The loudest sample the device got since the last <see cref="TakeLoudest"/>.</summary>
    public float TakeLoudest() => _sound.TakeLoudest();

    /// <summary>Builds objects under the canvas as a view template does: their behaviours wake once all exist.</summary>
    public T Build<T>(Func<Transform, T> build) where T : class
    {
        T? built = null;
        new Template("test", () =>
        {
            built = build(Canvas);
            return ((Component)(object)built).SceneObject;
        }).Instantiate(Canvas);
        return built!;
    }

    public void Step()
    {
        _backend.Advance(FrameTime);
        _failures.Clear();
        Engine.RunFrame();
        if (_failures.Count > 0) throw new AggregateException(_failures);
    }

    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    public void Press(RectTransform rect)
    {
        _backend.Input.PointerDown(UIGeometry.ScreenRect(rect).Center);
        Step();
    }

    public void Release()
    {
        _backend.Input.PointerUp();
        Step();
    }

    public void Tap(RectTransform rect)
    {
        Press(rect);
        Release();
    }

    public void Dispose()
    {
        Engine.Dispose();
        LocalDataManager.Restart();
        Application.PersistentDataPath = null;
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>A rectangle object with a white image that takes touches, as a widget's look.</summary>
    public static SceneObject Place(string name, Transform parent, float x, float y, float width = 100f, float height = 50f)
    {
        var item = new SceneObject(name, rect: true);
        var rect = item.RectTransform!;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = new Vector2(x, y);
        rect.SizeDelta = new Vector2(width, height);
        item.AddComponent<Image>();
        return item;
    }

    public static float Heard(SoundSettings.UI_SE se) => Tones.GetValueOrDefault(SoundSettings.GetSeName((SoundSettings.Se)se)) * SoundManager.DefaultVolumeSE;
}

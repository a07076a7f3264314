using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Audio;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.Tweening;

namespace Quorin.Demos;

/// <summary>
/// A modal dialog over a frozen, blurred and tinted copy of the screen behind it. Frame 1 shows the
/// screen; in frame 2 the copy is taken (by a disabled camera rendering the screen's layer into a
/// texture, or by a capture of the finished frame) and the modal opens over it with its "ui-open" clip.
/// </summary>
internal static class ModalBlurScene
{
    public const string CameraName = "modal-blur";
    public const string CaptureName = "modal-capture";

    public const int ScreenLayer = 5;
    public const int BackdropLayer = 6;
    public const int ModalLayer = 7;

    public static readonly Color Background = Color.FromHex("#1B2A41");
    public static readonly Color Red = Color.FromHex("#E63946");
    public static readonly Color Green = Color.FromHex("#43AA4B");
    public static readonly Color Paper = Color.FromHex("#F1FAEE");
    public static readonly Color Panel = Color.FromHex("#F4F1DE");
    public static readonly Color Button = Color.FromHex("#3A86FF");
    public static readonly Color Ink = Color.FromHex("#22223B");
    public static readonly Color Tint = new(0.6f, 0.6f, 0.6f);

    /// <summary>The cone-tap blur with the passes and spread of the game's blur behind dialogs.</summary>
    public static readonly BlurEffect Blur = new() { Iterations = 2, Offset = 1f, Tint = Tint };

    public static void RegisterAll()
    {
        SceneManager.Register(CameraName, _ => Build(byCamera: true));
        SceneManager.Register(CaptureName, _ => Build(byCamera: false));
    }

    private static void Build(bool byCamera)
    {
        BuildScreen();
        var snapshot = new RenderTexture(Screen.Width / 2, Screen.Height / 2, "Backdrop");

        var mainCamera = new SceneObject("UICamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        mainCamera.Role = CameraRole.UI;
        mainCamera.CullingMask = ~(1 << BackdropLayer);
        Camera? blurCamera = null;
        if (byCamera)
        {
            blurCamera = new SceneObject("BlurCamera::UICamera").AddComponent<Camera>();
            blurCamera.Role = CameraRole.UI;
            blurCamera.CullingMask = 1 << ScreenLayer;
            blurCamera.TargetTexture = snapshot;
            blurCamera.Blur = Blur;
            blurCamera.Enabled = false;
        }

        var backdrop = Place("RenderQuad", null, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, BackdropLayer);
        backdrop.AddComponent<TextureRenderer>().Texture = snapshot;
        backdrop.SetActive(false);
        var modal = BuildModal();
        modal.SetActive(false);

        var sound = new SceneObject("Sound").AddComponent<AudioSource>();
        var opener = new SceneObject("ModalOpener").AddComponent<ModalOpener>();
        opener.Open = () =>
        {
            if (blurCamera is not null) blurCamera.Render();
            else ScreenCapture.CaptureIntoTexture(snapshot, Blur);
        };
        opener.Show = () =>
        {
            mainCamera.CullingMask = ~(1 << ScreenLayer);
            backdrop.SetActive(true);
            modal.SetActive(true);
            modal.GetComponent<ViewAnimator>()!.Play("ui-open");
            sound.PlayOneShot(Chime());
        };
        // The camera's snapshot is drawn in the frame it is asked for; a capture copies the finished frame, shown from the next.
        opener.ShowFrame = byCamera ? 2 : 3;
    }

    /// <summary>The screen behind the modal: two colour fields with a sharp edge, stripes, a text and a spinner.</summary>
    private static void BuildScreen()
    {
        var root = Place("Screen", null, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero, ScreenLayer);
        root.AddComponent<ShapeRenderer>().Color = Background;
        Fill(Place("Red", root, new Vector2(0f, 2f / 3f), new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero, ScreenLayer), Red);
        Fill(Place("Green", root, new Vector2(0.5f, 2f / 3f), Vector2.One, Vector2.Zero, Vector2.Zero, ScreenLayer), Green);
        var paper = Place("Paper", root, Vector2.Zero, new Vector2(1f, 0.25f), Vector2.Zero, Vector2.Zero, ScreenLayer);
        Fill(paper, Paper);
        var caption = paper.AddComponent<TextRenderer>();
        caption.Text = "the screen behind";
        caption.FontSize = 40;
        caption.Color = Ink;
        for (var i = 0; i < 10; i++)
        {
            var stripe = Place($"Stripe{i}", root, new Vector2(0f, 0.3f), new Vector2(0f, 0.3f), new Vector2(40 + 50 * i, 0), new Vector2(6, 80), ScreenLayer);
            Fill(stripe, Color.White);
        }
        var spinner = Place("Spinner", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(60, 60), ScreenLayer);
        Fill(spinner, Color.White);
        spinner.Transform.TweenRotation(new Vector3(0, 0, 360), 2f).SetLoops(-1);
    }

    private static SceneObject BuildModal()
    {
        var modal = Place("Modal", null, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400, 300), ModalLayer);
        Fill(modal, Panel);
        var title = Place("Title", modal, new Vector2(0f, 1f), Vector2.One, new Vector2(0, -50), new Vector2(0, 60), ModalLayer);
        var text = title.AddComponent<TextRenderer>();
        text.Text = "Blurred behind";
        text.FontSize = 36;
        text.Color = Ink;
        var ok = Place("OK", modal, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(160, 56), ModalLayer);
        Fill(ok, Button);
        var label = ok.AddComponent<TextRenderer>();
        label.Text = "OK";
        label.FontSize = 32;
        var animator = modal.AddComponent<ViewAnimator>();
        var open = animator.AddClip(new ViewAnimationClip("modal-open", "ui-open") { IgnoreTimeScale = true });
        open.Track("", AnimatedProperty.LocalScale).Key(0f, new Vector3(0.8f)).Key(0.2f, Vector3.One, Ease.OutBack);
        return modal;
    }

    /// <summary>The modal's opening sound: a short falling tone, made here (there is no sound device under a virtual display, so it plays on the silent one there).</summary>
    private static AudioClip Chime()
    {
        const int rate = 48000;
        var samples = new float[rate / 5];
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / rate;
            samples[i] = 0.3f * MathF.Sin(2f * MathF.PI * (880f - 800f * t) * t) * (1f - (float)i / samples.Length);
        }
        return AudioClip.Create("modal-open", samples, 1, rate);
    }

    private static void Fill(SceneObject sceneObject, Color color) => sceneObject.AddComponent<ShapeRenderer>().Color = color;

    private static SceneObject Place(string name, SceneObject? parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 position, Vector2 size, int layer)
    {
        var sceneObject = new SceneObject(name, rect: true) { Layer = layer };
        var rect = sceneObject.RectTransform!;
        if (parent is not null) rect.SetParent(parent.Transform, worldPositionStays: false);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return sceneObject;
    }

    /// <summary>Takes the snapshot in frame 2 and shows the modal over it from <see cref="ShowFrame"/>.</summary>
    private sealed class ModalOpener : Behaviour
    {
        private int _frames;

        public Action? Open { get; set; }

        public Action? Show { get; set; }

        public int ShowFrame { get; set; }

        protected override void Update()
        {
            _frames++;
            if (_frames == 2) Open?.Invoke();
            if (_frames == ShowFrame) Show?.Invoke();
        }
    }
}

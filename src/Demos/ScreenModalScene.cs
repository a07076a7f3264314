using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Demos;

/// <summary>
/// The screen framework in a window (--scene screen-modal): a main view, then a dialog over it with
/// its dimming blocker and the view frozen, blurred and tinted behind it; in frame
/// <see cref="CloseFrame"/> the dialog closes with its "ui-close" animation and the view is uncovered.
/// What the framework asks of sound and blur, and the close with the scene's unscaled clock, are written to standard output.
/// The colours are those of the modal-over-blur scenes. A frame moves the scene's clock on by at most
/// <see cref="LongestFrame"/>, so that the animations take their frames however slowly the machine draws them.
/// </summary>
internal static class ScreenModalScene
{
    public const string Name = "screen-modal";

    public const int OpenFrame = 5;
    public const int CloseFrame = 50;
    public const float LongestFrame = 1f / 60f;

    public static void Register()
    {
        SceneManager.Register(Name, Build);
    }

    private static void Build(Scene scene)
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var uiCamera = new SceneObject("UICamera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        uiCamera.Role = CameraRole.UI;
        SceneCanvasTemplate.Instantiate();
        GameServices.Install(GameServices.Current with { UI = new WindowServices() });
        Time.MaximumDeltaTime = LongestFrame;
        new SceneObject("Director").AddComponent<Director>();
    }

    [Template(MainView.Template)]
    private static SceneObject BuildMainView()
    {
        var view = UILayout.Stretched(MainView.Template, null);
        view.AddComponent<MainView>();
        view.AddComponent<Image>().Color = ModalBlurScene.Background;
        UILayout.Place("Red", view, new Vector2(0f, 2f / 3f), new Vector2(0.5f, 1f), Vector2.Zero, Vector2.Zero).AddComponent<Image>().Color = ModalBlurScene.Red;
        UILayout.Place("Green", view, new Vector2(0.5f, 2f / 3f), Vector2.One, Vector2.Zero, Vector2.Zero).AddComponent<Image>().Color = ModalBlurScene.Green;
        var paper = UILayout.Place("Paper", view, Vector2.Zero, new Vector2(1f, 0.25f), Vector2.Zero, Vector2.Zero);
        paper.AddComponent<Image>().Color = ModalBlurScene.Paper;
        Text(UILayout.Stretched("Caption", paper), "the main view", 40, ModalBlurScene.Ink);
        for (var i = 0; i < 10; i++)
        {
            var stripe = UILayout.Place($"Stripe{i}", view, new Vector2(0f, 0.3f), new Vector2(0f, 0.3f), new Vector2(40 + 50 * i, 0), new Vector2(6, 80));
            stripe.AddComponent<Image>().Color = Color.White;
        }
        return view;
    }

    [Template(Dialog.Template)]
    private static SceneObject BuildDialog()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var dialog = UILayout.Place(Dialog.Template, null, centre, centre, Vector2.Zero, new Vector2(400, 300));
        var script = dialog.AddComponent<Dialog>();
        dialog.AddComponent<Image>().Color = ModalBlurScene.Panel;
        Text(UILayout.Place("Title", dialog, new Vector2(0f, 1f), Vector2.One, new Vector2(0, -50), new Vector2(0, 60)), "A dialog", 36, ModalBlurScene.Ink);
        var ok = UILayout.Place("OK", dialog, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0, 60), new Vector2(160, 56));
        ok.AddComponent<Image>().Color = ModalBlurScene.Button;
        script.Ok = ok.AddComponent<Button>();
        Text(UILayout.Stretched("Label", ok), "OK", 32, Color.White);
        var animator = dialog.AddComponent<ViewAnimator>();
        var open = animator.AddClip(new ViewAnimationClip("dialog-open", "ui-open") { IgnoreTimeScale = true });
        open.Track("", AnimatedProperty.LocalScale).Key(0f, new Vector3(0.8f)).Key(0.2f, Vector3.One, Ease.OutBack);
        var close = animator.AddClip(new ViewAnimationClip("dialog-close", "ui-close") { IgnoreTimeScale = true });
        close.Track("", AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(0.25f, new Vector3(0.6f), Ease.InBack);
        return dialog;
    }

    private static void Text(SceneObject sceneObject, string text, float size, Color color)
    {
        var label = sceneObject.AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
    }

    /// <summary>Opens the main view, the dialog in <see cref="OpenFrame"/>, and closes the dialog in <see cref="CloseFrame"/>.</summary>
    private sealed class Director : Behaviour
    {
        private int _frame;
        private DialogController? _dialog;

        protected override void Update()
        {
            _frame++;
            if (_frame == 1) VlSceneManager.OpenMainUI<MainViewController>();
            if (_frame == OpenFrame)
            {
                _dialog = new DialogController();
                VlSceneManager.OpenModal(_dialog, _ => Console.WriteLine($"dialog closed in frame {_frame} at {Clock} s"));
            }
            if (_frame != CloseFrame) return;
            Console.WriteLine($"dialog closes in frame {_frame} at {Clock} s");
            _dialog?.Close();
        }

        // To the tick (seven decimals), so that a reader can add up the clock exactly.
        private static string Clock => Time.UnscaledTimeAsDouble.ToString("F7", CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The services the framework asks for, written to standard output; the blur behind dialogs is the
    /// game's own, registered for the UI camera with the values of the game's start.
    /// </summary>
    private sealed class WindowServices : IUIServices
    {
        public WindowServices()
        {
            var blur = WorldCameraBlur.Instance!;
            blur.AddCamera("UICamera", "UI", 0f, 720f, 2, 1.0f, 0.5f, new Color(0.95f, 0.95f, 0.95f, 1f), true, null);
            blur.InitializeCameras();
        }

        public void PlaySe(int se) => Console.WriteLine($"sound {se}");

        public void BlurBackground(bool blur)
        {
            Console.WriteLine(blur ? "blur on" : "blur off");
            WorldCameraBlur.Instance?.BlurBackground(blur);
        }

        public string GetText(string key) => key;

        public (string Title, string Message) GetServerMessage(string serverMsg, string defaultTitleKey) => (defaultTitleKey, serverMsg);

        public void OpenMessageModal(string title, string message) => Console.WriteLine($"message {title}: {message}");
    }

    private sealed class MainView : Behaviour
    {
        public const string Template = "Demo/MainView";
    }

    private sealed class Dialog : Behaviour
    {
        public const string Template = "Demo/Dialog";

        public Button? Ok { get; set; }
    }

    private sealed class MainViewController : ViewPrefabController<MainView>
    {
        public override string Name => MainView.Template;

        protected override void Initialize()
        {
        }
    }

    private sealed class DialogController : ModalPrefabController<Dialog>
    {
        public override string Name => Dialog.Template;

        protected override void Initialize() => PrefabScript?.Ok?.Clicked.AddListener(Close);
    }
}

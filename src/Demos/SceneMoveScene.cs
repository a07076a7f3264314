/*
 * Plays a scripted move between two scenes, timed by a frame counter. Build registers the engine
 * scenes and creates the canvas, an event system and a Director, and the Director's Update counts
 * frames and starts both moves. A DemoScene describes a destination: its engine scene, its view
 * and, for the second, a request that runs at the midpoint. Both scenes use the same view
 * template, which DemoViewController fills with the current scene's colour and name.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Demos;

/// <summary>
/// A scene move in a window (--scene scene-move): the first scene is entered, then in frame
/// <see cref="MoveFrame"/> the move to the second starts; its midpoint request holds the screen
/// covered until frame <see cref="AnswerFrame"/>, after which the second scene is uncovered. Each
/// step is written to standard output with its frame.
/// </summary>
public static class SceneMoveScene
{
    public const string Name = "scene-move";

    public const int MoveFrame = 60;
    public const int AnswerFrame = 180;

    public static readonly Color FirstColor = Color.FromHex("#2A9D8F");
    public static readonly Color SecondColor = Color.FromHex("#E76F51");

    /// <summary>
    /// Static so that Log and the waiting request can read it; Director.Update advances it.
    /// </summary>
    private static int _frame;

    public static void Register()
    {
        SceneManager.Register(Name, Build);
    }

    private static void Build(Scene scene)
    {
        GameEngineScenes.Register();
        var eventSystem = new SceneObject("EventSystem");
        eventSystem.AddComponent<EventSystem>();
        EngineObject.DontDestroyOnLoad(eventSystem);
        GameEngineScenes.CreateCanvas();
        var director = new SceneObject("Director");
        director.AddComponent<Director>();
        // The Director has to outlive the scene change: it advances the frame counter, and without
        // it the wait for AnswerFrame would not end.
        EngineObject.DontDestroyOnLoad(director);
    }

    /// <summary>
    /// The template address here and the controller's Name are the same constant, which ties this
    /// builder to DemoViewController. The script's properties are filled here so that the
    /// controller can reach the image and the label.
    /// </summary>
    [Template(DemoView.Template)]
    private static SceneObject BuildView()
    {
        var view = UILayout.Stretched(DemoView.Template, null);
        var script = view.AddComponent<DemoView>();
        script.Background = view.AddComponent<Image>();
        var centre = new Vector2(0.5f, 0.5f);
        var label = UILayout.Place("Name", view, centre, centre, Vector2.Zero, new Vector2(480f, 120f)).AddComponent<Label>();
        label.FontSize = 64f;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        script.SceneName = label;
        return view;
    }

    private static void Log(string line) => Console.WriteLine($"{line} in frame {_frame}");

    /// <summary>Enters the first scene, then moves to the second in <see cref="MoveFrame"/>.</summary>
    private sealed class Director : Behaviour
    {
        protected override void Update()
        {
            _frame++;
            if (_frame == 1) SceneUtil.MoveScene(new DemoScene("First", FirstColor, GameEngineScenes.Main), () => Log("entered First"));
            // The counter equals MoveFrame in a single frame, so the second move starts once.
            if (_frame != MoveFrame) return;
            var second = new DemoScene("Second", SecondColor, GameEngineScenes.Test)
            {
                Request = new TransitionApiRequest
                {
                    func = async () =>
                    {
                        Log("covered");
                        // The test is "at least", so a cover that finishes after AnswerFrame is
                        // answered without further waiting. From frame 60 to frame 180 is 120
                        // frames, about 2 s at 60 frames per second.
                        await EngineTask.WaitUntil(static () => _frame >= AnswerFrame);
                        Log("answered");
                        return true;
                    },
                },
            };
            Log("moving to Second");
            SceneUtil.MoveScene(second, () => Log("entered Second"));
        }
    }

    /// <summary>A scene over one coloured view with its name.</summary>
    private sealed class DemoScene(string name, Color color, string engineScene) : AbstractMainViewScene
    {
        public string SceneName => name;

        public Color Color => color;

        public TransitionApiRequest? Request { get; init; }

        public override string EngineSceneName => engineScene;

        /// <summary>
        /// Stays null for the first scene, which sets no Request, so that move has nothing to wait
        /// for at its midpoint.
        /// </summary>
        protected override TransitionApiRequest? MidpointRequest => Request;

        protected override List<IVlPrefabController> CreateMainPrefabList() => [new DemoViewController()];
    }

    private sealed class DemoView : Behaviour
    {
        public const string Template = "Demos/SceneMoveView";

        public Image? Background { get; set; }

        public Label? SceneName { get; set; }
    }

    private sealed class DemoViewController : ViewPrefabController<DemoView>
    {
        public override string Name => DemoView.Template;

        protected override void Initialize()
        {
            // Colour and name come from whichever scene is current when the view initializes. If
            // that isn't a DemoScene, or there is no view script, the view keeps the look its
            // builder gave it.
            if (PrefabScript is not { } view || VlSceneManager.CurrentScene is not DemoScene scene) return;
            view.Background!.Color = scene.Color;
            view.SceneName!.Text = scene.SceneName;
        }
    }
}

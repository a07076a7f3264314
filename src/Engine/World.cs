using Quorin.Engine.Hosting;
using Quorin.Engine.Routines;
using Quorin.Engine.Scenes;

namespace Quorin.Engine;

/// <summary>
/// The state of the running engine: scenes and their objects, the behaviours of each frame stage,
/// routines, time, input, the screen and the work left for the end of the frame.
/// </summary>
internal sealed partial class World
{
    private readonly List<Behaviour> _pendingStart = [];
    private readonly List<EngineObject> _destroyQueue = [];
    private readonly List<(SceneOperation Operation, Action<Scene>? Build)> _sceneChanges = [];
    private List<SceneObject> _deferred = [];
    private int _deferDepth;
    private int _deferBatch;
    private int _nextSceneHandle = 1;
    private bool _changingScenes;
    private Scene _activeScene;

    public World(EngineHost host, long startTicks)
    {
        Host = host;
        Clock = new Clock(startTicks);
        Routines = new RoutineScheduler(this);
        Updates = new(static b => ref b.UpdateSlot);
        LateUpdates = new(static b => ref b.LateUpdateSlot);
        FixedUpdates = new(static b => ref b.FixedUpdateSlot);
        PersistentScene = new Scene("DontDestroyOnLoad", 0, persistent: true);
        _activeScene = new Scene("Untitled", _nextSceneHandle++);
        LoadedScenes.Add(_activeScene);
    }

    private static readonly Ambient<World?> CurrentWorld = new();

    /// <summary>The running engine's world; one per process, or per isolated run (each test).</summary>
    public static World? Current
    {
        get => CurrentWorld.Value;
        set => CurrentWorld.Value = value;
    }

    public EngineHost Host { get; }
    public Clock Clock { get; }
    public InputState Input { get; } = new();
    public RoutineScheduler Routines { get; }
    public FrameWaits Waits { get; } = new();
    public Tweening.TweenRunner Tweens { get; } = new();
    public Rendering.RenderRequests RenderRequests { get; } = new();

    /// <summary>The behaviours that draw with the immediate-mode GUI, in the order they were enabled.</summary>
    public List<UI.Immediate.GuiBehaviour> GuiBehaviours { get; } = [];

    public UI.Immediate.ImmediateGui Gui { get; } = new();

    /// <summary>The mixer, opened on first use.</summary>
    public Audio.AudioSystem Audio => AudioIfOpen ??= new Audio.AudioSystem(Host.Backend, Clock);

    public Audio.AudioSystem? AudioIfOpen { get; private set; }
    public SlotList<Behaviour> Updates { get; }
    public SlotList<Behaviour> LateUpdates { get; }
    public SlotList<Behaviour> FixedUpdates { get; }
    public List<Scene> LoadedScenes { get; } = [];
    public Scene PersistentScene { get; }
    public int ScreenWidth { get; set; } = Screen.DefaultWidth;
    public int ScreenHeight { get; set; } = Screen.DefaultHeight;
    public Rect SafeArea { get; set; } = new(0f, 0f, Screen.DefaultWidth, Screen.DefaultHeight);
    public float Dpi { get; set; } = 96f;

    /// <summary>The canvases drawn in the frame <see cref="DrawnCanvasesFrame"/>, in drawing order.</summary>
    public List<UI.Canvas> DrawnCanvases { get; } = [];

    public int DrawnCanvasesFrame { get; set; } = -1;

    /// <summary>The last number given to a canvas's recording of its tree; each recording takes the next.</summary>
    public int CanvasRecordings { get; set; }

    /// <summary>True while a frame runs; scene changes then wait for its end.</summary>
    public bool InFrame { get; set; }

    public Scene ActiveScene
    {
        get => _activeScene;
        set => _activeScene = value;
    }

    /// <summary>The scene whose builder runs now; new objects go there.</summary>
    private Scene? BuildingScene { get; set; }

    public static World Require() =>
        Current ?? throw new InvalidOperationException("No engine is running: create an EngineHost (a HeadlessHost in tests) first.");

    public void Report(Exception error, string where) => Host.ReportCallbackFailure(error, where);
}

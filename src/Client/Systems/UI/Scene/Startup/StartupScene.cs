using Quorin;
using Quorin.Engine;
using Quorin.Engine.Audio;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin.Api.BattleStreaming;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The first scene of the game: the UI camera, the event system, the screens' scene canvas and the
/// battle connection manager, the sound manager and the game manager with the fade curtain, which live for the whole run, the start-up controller and the
/// attribution start object.
/// </summary>
public static class StartupScene
{
    public const string Name = "Startup";

    /// <summary>
    /// The curtain covers the main views and windows but not the dialogs, which sort from 400 up: a
    /// failure reported while it is closed stays readable.
    /// </summary>
    public const int CurtainSortingOrder = 399;

    public static readonly Color ClearColor = Color.FromHex("#14213D");

    /// <summary>The sound-setting template of the interface's effects, which content ships beside them.</summary>
    public const string InterfaceSoundsAddress = "SeSettings/common";

    /// <summary>
    /// Starts the game as the application does: the encoders are registered before the first scene,
    /// the engine scenes are made known, the boot scene is loaded, and the main thread's id is
    /// recorded after it.
    /// </summary>
    public static void Launch() => Launch(SceneKey.TitleLaunch);

    /// <summary>The same, entering <paramref name="first"/> when the boot ends (a developer start's test scene).</summary>
    public static void Launch(SceneKey first) => Launch(first, Task.CompletedTask);

    /// <summary>The same while <paramref name="content"/>, the shipped content's install, may still run: boot waits for it after the first frames.</summary>
    public static void Launch(Task content) => Launch(SceneKey.TitleLaunch, content);

    private static void Launch(SceneKey first, Task content)
    {
        StartupController.RegisterResolvers();
        GameEngineScenes.Register();
        SceneManager.Register(Name, _ => Build(first, content));
        SceneManager.LoadScene(Name);
        ThreadUtil.Initialize();
    }

    private static void Build(SceneKey first, Task content)
    {
        var cameraObject = GameEngineScenes.CreateUICamera(ClearColor);
        var eventSystem = new SceneObject("EventSystem");
        eventSystem.AddComponent<EventSystem>();
        var canvas = SceneCanvasTemplate.Instantiate();
        canvas.GetComponent<UIMainCamera>()!._mainCamera = cameraObject.GetComponent<Camera>();
        var battle = new SceneObject(nameof(BattleLogicManager));
        battle.AddComponent<BattleLogicManager>();
        var sound = SoundManagerObject();
        GameManagerObject();
        var startup = new SceneObject(nameof(StartupController)).AddComponent<StartupController>();
        startup.DoNotDestroyList = [cameraObject, eventSystem, canvas.SceneObject, battle, sound];
        startup._FirstSceneKey = first;
        startup.Content = content;
        new SceneObject(nameof(AttributionSetting.AttributionStart)).AddComponent<AttributionSetting.AttributionStart>();
    }

    /// <summary>
    /// The game manager on a full-screen canvas: the fade curtain, transparent and
    /// letting taps through, and the error screen, hidden. It keeps itself over scene loads.
    /// </summary>
    private static void GameManagerObject()
    {
        var owner = new SceneObject(nameof(GameManager), rect: true);
        var canvas = owner.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpace;
        canvas.SortingOrder = CurtainSortingOrder;
        owner.AddComponent<CanvasScaler>();
        var curtain = owner.AddComponent<Image>();
        curtain.Color = Color.Black.WithAlpha(0f);
        curtain.RaycastTarget = false;
        var error = new SceneObject("ErrorScreen", rect: true);
        error.Transform.SetParent(owner.Transform);
        error.SetActive(false);
        var manager = owner.AddComponent<GameManager>();
        manager._transition = owner.AddComponent<SceneTransition>();
        manager._error = error;
    }

    /// <summary>The sound manager with its music, intro and effect sources, which every scene's sounds play through.</summary>
    public static SceneObject SoundManagerObject()
    {
        var owner = new SceneObject(nameof(SoundManager));
        var sound = owner.AddComponent<SoundManager>();
        sound._AudioSourceBGM = Source(owner, "BGM");
        sound._AudioSourceIntroBGM = Source(owner, "IntroBGM");
        sound._AudioSourceSE = Source(owner, "SE");
        sound.SeSettingNames = [InterfaceSoundsAddress];
        return owner;
    }

    private static AudioSource Source(SceneObject owner, string name)
    {
        var source = new SceneObject(name);
        source.Transform.SetParent(owner.Transform);
        return source.AddComponent<AudioSource>();
    }
}

using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;

namespace Quorin.Demos;

/// <summary>
/// The first units' screen (--scene first-units), which nothing in the game moves to: the shipped master
/// data are opened as the game's start does and the scene is entered through the scene move. The
/// explanation comes first, then the carousel of the six free units; each pick is printed ("picked Samurai").
/// The demo starts no server, so a confirmed choice is refused there and the screen stays.
/// </summary>
public static class FirstUnitsScene
{
    public const string Name = "first-units";

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        GameEngineScenes.Register();
        var eventSystem = new SceneObject("EventSystem");
        eventSystem.AddComponent<EventSystem>();
        EngineObject.DontDestroyOnLoad(eventSystem);
        GameEngineScenes.CreateCanvas();
        var director = new SceneObject("Director");
        director.AddComponent<Director>();
        EngineObject.DontDestroyOnLoad(director);
    }

    private sealed class Director : Behaviour
    {
        private int _printed;

        protected override void Start() => _ = Enter();

        protected override void Update()
        {
            if (VlPkg.UISystem.VlSceneManager.GetController<QuorinSelectModalController>(VlPkg.UISystem.VlSceneLayer.Modal, false) is not { } carousel) return;
            for (; _printed < carousel.Selected.Count; _printed++) Console.WriteLine("picked " + carousel.Selected[_printed].UnitClass);
            _printed = Math.Min(_printed, carousel.Selected.Count);
        }

        private static async Task Enter()
        {
            MessageDictionary.Attach();
            await MasterDataManager.TryLoad(false);
            await MasterDataManager.TryLoad(true);
            SceneUtil.MoveScene(new SceneTutorialSelectQuorin(), () => Console.WriteLine("entered first-units"));
        }
    }
}

using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Demos;

/// <summary>
/// The battle scene on an on-device demo room (--scene battle): the shipped master data is opened, the
/// player fights with the sample computer deck <see cref="PlayerDeck"/> against the demo team made from
/// <see cref="OpponentDeck"/>, and the battle scene is entered through the scene factory. The arena demo
/// (--scene battle-arena) is an arena battle against that computer deck, and the 2-versus-2 demo (--scene
/// battle-2v2) sets the player and a partner against two tag decks; both rooms are joined and readied on
/// the device before the scene opens, as the matching does, and are played through the HUD. The plain demo
/// shows the field itself: it lights the viewer's cells as targetable alone and the opposite ones as
/// targetable together; a tap on a cell makes it the acting unit's and is written to standard output.
/// Each battle opens as a game started through its start-up road does, with its cutscene.
/// </summary>
public static class BattleScene
{
    public const string Name = "battle";
    public const string TagName = "battle-2v2";
    public const string ArenaName = "battle-arena";

    public const int PlayerDeck = 1;
    public const int OpponentDeck = 2;

    /// <summary>The opposing tag decks of the 2-versus-2 demo.</summary>
    public static readonly (int First, int Second) OpponentTagDecks = (2, 3);

    private const int ComputerDeckServerBattleType = 11;

    private enum Kind
    {
        Demo,
        Arena,
        Tag,
    }

    /// <param name="seed">The seed of the battles' rooms, so that their decks deal the same hands every time; below 1 each room seeds itself.</param>
    public static void Register(int seed = 0)
    {
        SceneManager.Register(Name, scene => Build(scene, Kind.Demo, seed));
        SceneManager.Register(ArenaName, scene => Build(scene, Kind.Arena, seed));
        SceneManager.Register(TagName, scene => Build(scene, Kind.Tag, seed));
    }

    /// <summary>Builds the arena demo's scene, for a demo that adds to it.</summary>
    internal static void BuildArena(Scene scene) => Build(scene, Kind.Arena, 0);

    private static void Build(Scene scene, Kind kind, int seed)
    {
        Stage(new BattleConnectionServices { PlayerData = new SampleDeck(), GameApi = new DeviceGameApi() });
        var director = new SceneObject("Director").AddComponent<Director>();
        (director.Battle, director.Seed) = (kind, seed);
        EngineObject.DontDestroyOnLoad(director.SceneObject);
    }

    /// <summary>
    /// What a battle demo stands in for of the game's start-up road, kept across scene loads: the engine scenes, the
    /// messages, the event system, the screens' canvas and the UI camera that draws dialogs over the battle, and the
    /// battle's services. The battle then plays its opening cutscene, as after the road.
    /// </summary>
    internal static void Stage(BattleConnectionServices services)
    {
        GameEngineScenes.Register();
        MessageDictionary.Attach();
        var eventSystem = new SceneObject("EventSystem");
        eventSystem.AddComponent<EventSystem>();
        EngineObject.DontDestroyOnLoad(eventSystem);
        var camera = GameEngineScenes.CreateUICamera(StartupScene.ClearColor);
        EngineObject.DontDestroyOnLoad(camera);
        GameEngineScenes.CreateCanvas().GetComponent<UIMainCamera>()!._mainCamera = camera.GetComponent<Camera>();
        GameServices.Install(GameServices.Current with { Battle = services });
        StartupState.IsStartedNormally = true;
    }

    /// <summary>
    /// What the start-up road installs before a battle: the content a first start downloads (the battle backgrounds
    /// among it), read in place from the built-in folder the development server serves it from, as the demos start
    /// no server; and the particle shaders.
    /// </summary>
    internal static async Task LoadStartUpContent()
    {
        await ResourceLocationList.UpdateFromJsonAsync(AssetSystem.BuiltInFolder, "");
        var shaders = new TaskCompletionSource<bool>();
        ParticleShaderLoad.Run(shaders.SetResult);
        if (!await shaders.Task) Console.Error.WriteLine("The particle shaders did not load; particles draw plain.");
    }

    /// <summary>Opens the master data, prepares the demo battle and enters the battle scene.</summary>
    private sealed class Director : Behaviour
    {
        private Locator? _chosen;
        private bool _lit;

        public Kind Battle { get; set; }

        public int Seed { get; set; }

        protected override void Start() => _ = Enter();

        protected override void Update()
        {
            if (_lit || Battle != Kind.Demo || BattleManager.Instance is not { } battle || BattleCore_View.Instance is not { } driver
                || battle.PlayerLocators.Concat(battle.EnemyLocators).Any(c => c._grid == null)) return;
            _lit = true;
            Light(battle);
            driver.OnClick = position => Tapped(battle, position);
            // Each turn's hand set-up hides every panel: the demo lights them again.
            if (battle.BattleUI is { } hud) hud.OnTurnStarted += () => Light(battle);
        }

        private void Light(BattleManager battle)
        {
            foreach (var cell in battle.PlayerLocators.Concat(battle.EnemyLocators)) cell.SetPanel(Unchosen(cell));
            _chosen?.SetPanel(Locator.PanelState.CurrentActor);
        }

        private static Locator.PanelState Unchosen(Locator cell) =>
            cell.CellTeam == BattleTypes.eCellTeam.Player ? Locator.PanelState.SoloTargetable : Locator.PanelState.MultiTargetable;

        private void Tapped(BattleManager battle, Vector2 position)
        {
            var hit = battle.PlayerLocators.Concat(battle.EnemyLocators).FirstOrDefault(c => c.IsPressLocator(position));
            Console.WriteLine(FormattableString.Invariant($"tapped ({position.X:0}, {position.Y:0}): ") + (hit is null ? "no cell" : $"{hit.CellTeam} cell {hit.Cell}"));
            if (hit is null) return;
            _chosen?.SetPanel(Unchosen(_chosen));
            hit.SetPanel(Locator.PanelState.CurrentActor);
            _chosen = hit;
        }

        private async Task Enter()
        {
            // Nothing awaits the demo's start to hear why it failed.
            try
            {
                await BattleScene.LoadStartUpContent();
                // The first load opens the message table, the second every table.
                await MasterDataManager.TryLoad(isForceReload: false);
                await MasterDataManager.TryLoad(isForceReload: true);
                var manager = new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>();
                manager.DebugSeed = Seed;
                switch (Battle)
                {
                    case Kind.Arena:
                        manager.BattleType = BattleType.Arena;
                        await JoinOnDevice(manager, OpponentDeck, 0, ComputerDeckServerBattleType);
                        break;
                    case Kind.Tag:
                        // The on-device host seats the tag players of the developers' 2-versus-2 mode.
                        manager.Use2v2TestMode = true;
                        manager.DebugEnemyParameter = manager.CreateArenaCpuTeam(OpponentDeck);
                        manager.DebugTagPlayerParameter = manager.CreateArenaCpuTeam(PlayerDeck);
                        manager.DebugTagEnemyParameter = manager.CreateArenaCpuTeam(OpponentDeck);
                        await JoinOnDevice(manager, OpponentTagDecks.First, OpponentTagDecks.Second, 0);
                        break;
                    default:
                        manager.BattleType = BattleType.Demo;
                        manager.DemoNpcTeamParameter = manager.CreateArenaCpuTeam(OpponentDeck);
                        break;
                }
                SceneUtil.MoveScene(SceneFactory.Create(SceneKey.Battle)!);
            }
            catch (Exception error)
            {
                Console.Error.WriteLine("The battle demo could not start: " + error);
            }
        }
    }

    /// <summary>Joins an on-device room against the computer decks and readies it once all have joined, as the matching does before the scene opens.</summary>
    private static async Task JoinOnDevice(BattleLogicManager manager, int enemyDeck, int enemyTagDeck, int serverBattleType)
    {
        manager.LocalServer ??= BattleLogicManager.Services.AttachLocalServer!(manager.SceneObject);
        var joined = new TaskCompletionSource<bool>();
        manager.ConnectAsync(manager.MyUserId, "node01", "12345", enemyDeck, enemyTagDeck, 0, serverBattleType, joined.SetResult);
        if (!await joined.Task) throw new InvalidOperationException("The demo room could not be joined.");
        await EngineTask.WaitUntil(() => manager.BattleLogic!.PlayerNum == manager.BattleLogic.MaxRoomPlayerNum);
        var ready = new TaskCompletionSource<bool>();
        manager.Request(new MatchingReadyRequest(), ready.SetResult);
        if (!await ready.Task) throw new InvalidOperationException("The demo room did not get ready.");
        await EngineTask.WaitUntil(() => manager.BattleLogic!.IsBattleMatchingEnd);
    }

    /// <summary>The demo's game API: the start and end reports of its computer battles are taken on the device, and it has no ghost decks.</summary>
    public sealed class DeviceGameApi : IBattleGameApi
    {
        public Task<bool> BattleStartAsync(BattleType battleType, int targetId, int trophyRate) => Task.FromResult(true);

        public Task<bool> GetArenaGhostDeckAsync() => Task.FromResult(false);

        public Task<bool> GetFightingRoadGhostDeckAsync(int fightingRoadId) => Task.FromResult(false);

        public Task<bool> BattleEndAsync(OfflineBattleEnd report) => Task.FromResult(true);
    }

    /// <summary>The player's side of the demo: a sample computer deck, no arena standing, guild or championship.</summary>
    internal sealed class SampleDeck : IBattlePlayerData
    {
        public int ArenaClassId => 0;

        public int TrophyNum => 0;

        public int GuildIconId => 0;

        public string? GuildName => null;

        public int? SelectedChampionshipBattleStopLimit => null;

        public BattleTeamParameter SelectedTeamParameter() => BattleLogicManager.Ins!.CreateArenaCpuTeam(PlayerDeck);

        public int? GetChampionshipDeckType(int championshipId) => null;

        public int GetChampionshipDefaultSelectTeamId(int deckType) => 1;
    }
}

using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Desktop;

/// <summary>
/// The battle scene on an on-device demo room (--scene battle): the shipped master data is opened, the
/// player fights with the sample computer deck <see cref="PlayerDeck"/> against the demo team made from
/// <see cref="OpponentDeck"/>, and the battle scene is entered through the scene factory. Standing in for
/// the HUD's target overlay, the demo lights the viewer's cells as targetable alone and the opposite ones
/// as targetable together; a tap on a cell makes it the acting unit's and is written to standard output.
/// The battle opens as a game started through its start-up road does, with its cutscene.
/// </summary>
public static class BattleScene
{
    public const string Name = "battle";

    public const int PlayerDeck = 1;
    public const int OpponentDeck = 2;

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        GameEngineScenes.Register();
        var eventSystem = new SceneObject("EventSystem");
        eventSystem.AddComponent<EventSystem>();
        EngineObject.DontDestroyOnLoad(eventSystem);
        GameEngineScenes.CreateCanvas();
        BattleLogicManager.Services = new BattleConnectionServices { PlayerData = new SampleDeck() };
        // The demo stands in for the game's start-up road, so the battle plays its opening cutscene.
        StartupState.IsStartedNormally = true;
        var director = new SceneObject("Director");
        director.AddComponent<Director>();
        EngineObject.DontDestroyOnLoad(director);
    }

    /// <summary>Opens the master data, prepares the demo battle and enters the battle scene.</summary>
    private sealed class Director : Behaviour
    {
        private Locator? _chosen;
        private bool _lit;

        protected override void Start() => _ = Enter();

        protected override void Update()
        {
            if (_lit || BattleManager.Instance is not { } battle || battle.PlayerLocators.Concat(battle.EnemyLocators).Any(c => c._grid == null)) return;
            _lit = true;
            foreach (var cell in battle.PlayerLocators) cell.SetPanel(Locator.PanelState.SoloTargetable);
            foreach (var cell in battle.EnemyLocators) cell.SetPanel(Locator.PanelState.MultiTargetable);
            BattleCore_View.Instance!.OnClick = position => Tapped(battle, position);
        }

        private void Tapped(BattleManager battle, Vector2 position)
        {
            var hit = battle.PlayerLocators.Concat(battle.EnemyLocators).FirstOrDefault(c => c.IsPressLocator(position));
            Console.WriteLine(FormattableString.Invariant($"tapped ({position.X:0}, {position.Y:0}): ") + (hit is null ? "no cell" : $"{hit.CellTeam} cell {hit.Cell}"));
            if (hit is null) return;
            _chosen?.SetPanel(_chosen.CellTeam == BattleTypes.eCellTeam.Player ? Locator.PanelState.SoloTargetable : Locator.PanelState.MultiTargetable);
            hit.SetPanel(Locator.PanelState.CurrentActor);
            _chosen = hit;
        }

        private static async Task Enter()
        {
            // Nothing awaits the demo's start to hear why it failed.
            try
            {
                // The first load opens the message table, the second every table.
                await MasterDataManager.TryLoad(isForceReload: false);
                await MasterDataManager.TryLoad(isForceReload: true);
                var manager = new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>();
                manager.BattleType = BattleType.Demo;
                manager.DemoNpcTeamParameter = manager.CreateArenaCpuTeam(OpponentDeck);
                SceneUtil.MoveScene(SceneFactory.Create(SceneKey.Battle)!);
            }
            catch (Exception error)
            {
                Console.Error.WriteLine("The battle demo could not start: " + error);
            }
        }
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

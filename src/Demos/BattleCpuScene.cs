using Quorin.Engine;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using RoomPhase = Velloran.Quorin.Api.BattleStreaming.Shared.BattleLogic.Phase;

namespace Quorin.Demos;

/// <summary>
/// A battle that plays itself (--scene battle-cpu): the demo battle of the sample decks on the device, in
/// which the on-device room chooses the player's cards too, by the computer player's rules and on its own
/// room (never on the client's copy, whose random draws stay in step with the room's). A second into each
/// turn the choice is sent as the player's selection; the battle plays to its result. Each turn, the room's
/// winner and the result shown are written to standard output.
/// </summary>
public static class BattleCpuScene
{
    public const string Name = "battle-cpu";

    /// <summary>How long the player's side "thinks" before its cards go.</summary>
    public const float ThinkSeconds = 1f;

    public static void Register() => SceneManager.Register(Name, Build);

    private static void Build(Scene scene)
    {
        BattleScene.Stage(new BattleConnectionServices { PlayerData = new BattleScene.SampleDeck() });
        var director = new SceneObject("Director");
        director.AddComponent<Director>();
        EngineObject.DontDestroyOnLoad(director);
    }

    /// <summary>Opens the master data, enters the demo battle, and sends the room's choice for the player each turn.</summary>
    private sealed class Director : Behaviour
    {
        private int _chosenTurn = -1;
        private float _thought;
        private bool _endWritten;

        protected override void Start() => _ = Enter();

        protected override void Update()
        {
            if (BattleLogicManager.Ins?.LocalServer is not BattleStreamingLocalServer host || BattleCore_View.Instance is not { } driver) return;
            if (host.BattleLogic is { IsBattleEnd: true } ended && !_endWritten)
            {
                _endWritten = true;
                Console.WriteLine("the room ended: " + (ended.GetBattleEndResponce()?.WinTeam.ToString() ?? "no end"));
            }
            if (host.BattleLogic is not { CurrentPhase: RoomPhase.BattleTurnWait } || driver.Step != BattleCore_View.BattleStep.TurnBeginInfo || driver.CurrentTurn <= _chosenTurn) return;
            _thought += Time.DeltaTime;
            if (_thought < ThinkSeconds) return;
            _thought = 0f;
            _chosenTurn = driver.CurrentTurn;
            var cards = host.ChooseForPlayer();
            Console.WriteLine($"turn {driver.CurrentTurn}: {cards.Count} cards");
            driver.RequireExecuteCard(cards, TurnLimitTime - driver.TurnLimitTime);
        }

        private static async Task Enter()
        {
            // Nothing awaits the demo's start to hear why it failed.
            try
            {
                await BattleScene.LoadStartUpContent();
                // The first load opens the message table, the second every table.
                await MasterDataManager.TryLoad(isForceReload: false);
                await MasterDataManager.TryLoad(isForceReload: true);
                var manager = new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>();
                manager.BattleType = BattleType.Demo;
                manager.DemoNpcTeamParameter = manager.CreateArenaCpuTeam(BattleScene.OpponentDeck);
                SceneUtil.MoveScene(SceneFactory.Create(SceneKey.Battle)!);
            }
            catch (Exception error)
            {
                Console.Error.WriteLine("The self-playing battle could not start: " + error);
            }
        }
    }
}

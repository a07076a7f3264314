using Quorin.Client.Tests.Battle;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using RoomPhase = Velloran.Quorin.Api.BattleStreaming.Shared.BattleLogic.Phase;

namespace Quorin.Client.Tests.BattleUnits;

/// <summary>
/// A seeded demo battle on the game's own on-device host, entered as the game enters it, in which the room
/// chooses the local player's cards as the self-playing demo does: its first three turns, on the virtual
/// clock, give the same driver events and requests every time.
/// </summary>
public sealed class SeededBattleTraceTests : UnitSceneTest
{
    private const int Seed = 7;
    private const string Fixture = "BattleUnits/Fixtures/seeded-battle-trace.txt";

    public SeededBattleTraceTests()
        : base(
            new[] { Row<UnitLevelGrowthMaster>(1, ("GroupId", 0), ("Level", 1), ("Hp", 300), ("Atk", 100)) },
            new[]
            {
                Row<SkillCardEffMaster>(1, ("BindSkillCardId", Strike * 10 + 1), ("EffectOrder", 0), ("TargetType", TargetType.EnemyUnit), ("EffectType", EffectType.Damage),
                    ("EffectValueType", EffectValueType.Fixed), ("EffectValue", 120000), ("ShouldPlayEffect", true)),
            })
    {
        GameServices.Install(GameServices.Current with
        {
            Battle = new BattleConnectionServices
            {
                AttachLocalServer = owner => new RecordingHost(owner.AddComponent<BattleStreamingLocalServer>(), Log),
                PlayerData = new FixedPlayerData { Team = Team() },
            },
        });
        // The manager made by the base took the scripted host.
        Manager.LocalServer = null;
    }

    [Fact]
    public void TheFirstThreeTurnsOfASeededBattleGiveTheRecordedEventsAndRequests()
    {
        var trace = Play(turns: 3);

        var expected = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, Fixture)).Where(l => l.Length > 0 && !l.StartsWith('#'));
        Assert.Equal(expected, trace);
    }

    /// <summary>Plays the battle until the local player's selection of the turn after the last one asked for would be due; answers the trace.</summary>
    private List<string> Play(int turns)
    {
        Manager.BattleType = BattleType.Demo;
        Manager.DebugSeed = Seed;
        Manager.DemoNpcTeamParameter = Team();
        StartupState.IsStartedNormally = true;
        ShipTimelines(BattleType.Demo);
        Enter(SceneFactory.Create(SceneKey.Battle)!);
        var chosen = -1;
        var ended = 0;
        for (var frame = 0; frame < 60 * 600 && ended < turns; frame++)
        {
            // The opening's assets load off the main thread: the cards go once it is over, so that no event depends on when they arrived.
            if (Log.Contains("OnBattleStartCompleted") && Manager.LocalServer is RecordingHost { Inner.BattleLogic: { CurrentPhase: RoomPhase.BattleTurnWait } } host
                && BattleCore_View.Instance is { Step: BattleCore_View.BattleStep.TurnBeginInfo } driver && driver.CurrentTurn > chosen)
            {
                chosen = driver.CurrentTurn;
                var cards = host.Inner.ChooseForPlayer();
                Log.Add($"chosen {string.Join(" ", cards.Select(c => $"{c.TableIndex}>{c.TargetTeam}{c.SelectedCell}"))}");
                Host.Engine.Invoke(() => driver.RequireExecuteCard(cards, 30f));
            }
            StepFrames(1);
            ended = Log.Count(e => e == "request TurnStartRequest") - 1;
        }
        Assert.Equal(turns, ended);
        // Heartbeats and sounds are left out, and so is the HUD's show, which the selection closing the turn raises.
        // The two players choose at the same time: which selection the room takes first depends on the frame in
        // which the opening's assets (loaded off the main thread) let the player start, so the pair is sorted.
        var trace = Log.Where(e => !e.StartsWith("request HeartbeatRequest", StringComparison.Ordinal) && !e.StartsWith("se ", StringComparison.Ordinal) && e != "OnUIShow").ToList();
        for (var i = 0; i + 1 < trace.Count; i++)
        {
            if (trace[i].StartsWith("OnSelectExecuteCard", StringComparison.Ordinal) && trace[i + 1].StartsWith("OnSelectExecuteCard", StringComparison.Ordinal)
                && string.CompareOrdinal(trace[i], trace[i + 1]) > 0)
            {
                (trace[i], trace[i + 1]) = (trace[i + 1], trace[i]);
            }
        }
        return trace;
    }

    /// <summary>Two Samurai on cells 0 and 1, each with two Strikes.</summary>
    private static BattleTeamParameter Team() => new() { Formations = [Entry(0, Samurai, Strike, Strike), Entry(1, Samurai, Strike, Strike)] };

    /// <summary>The game's on-device host, each request written to the trace on its way in.</summary>
    private sealed class RecordingHost(BattleStreamingLocalServer inner, List<string> trace) : IBattleStreamingLocalServer
    {
        public BattleStreamingLocalServer Inner { get; } = inner;

        public bool IsConnected => Inner.IsConnected;

        public bool IsTimerStop => Inner.IsTimerStop;

        public void Init(Action<IBattleResponce> onResponce, Action<BattleErrorResponce> onErrorResponce, Action<BattleResultResponce> onResultResponce) =>
            Inner.Init(onResponce, onErrorResponce, onResultResponce);

        public Task ConnectAsync(long userId, int deckGroupId, int trophyRate, string ghostDeckName, BattleTeamParameter? selfTeam, BattleTeamParameter? targetTeam,
            BattleTeamParameter? selfTagTeam, BattleTeamParameter? targetTagTeam, QuestBattleParameter? questBattleParameter, int seed) =>
            Inner.ConnectAsync(userId, deckGroupId, trophyRate, ghostDeckName, selfTeam, targetTeam, selfTagTeam, targetTagTeam, questBattleParameter, seed);

        public Task RequestAsync(IBattleRequest req)
        {
            trace.Add("request " + req.GetType().Name);
            return Inner.RequestAsync(req);
        }

        public void Leave() => Inner.Leave();

        public void SetTimeStop(bool isStop) => Inner.SetTimeStop(isStop);

        public void ReplayNext() => Inner.ReplayNext();

        public void CheckReplayRequest(float currentTime) => Inner.CheckReplayRequest(currentTime);
    }
}

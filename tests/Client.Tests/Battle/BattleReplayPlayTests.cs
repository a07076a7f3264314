/*
 * Plays an imported log through the real scene changes and checks that the replay switches itself
 * off afterwards. Play moves to the matching scene that fits the number of members. The test then
 * enters the battle scene by hand, stays there, and leaves for another scene, which must trigger
 * the reset. The services are installed before the manager is created.
 */
using Quorin.Client.Tests.UISystem.Scenes;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.Battle.RecordedServerBattle;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>Playing a loaded log: the replay's battle type and matching scene, and the reset once the battle scene has been left.</summary>
public sealed class BattleReplayPlayTests : ScenesTest
{
    private readonly BattleLogicManager _manager;

    public BattleReplayPlayTests()
    {
        // The matching scene joins the replay's on-device room at its move's midpoint and draws the recorded players' panels.
        GameServices.Install(GameServices.Current with { Battle = new BattleConnectionServices { PlayerData = new FixedPlayerData() } });
        _manager = new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>();
        UseMasterData();
    }

    [Theory]
    [InlineData(2, BattleType.Replay, typeof(SceneMatching))]
    [InlineData(4, BattleType.Replay_2v2, typeof(SceneTagMatching))]
    public void PlayingMovesToTheMatchingSceneOfTheLogsSizeAndResetsOnceTheBattleSceneIsLeft(int members, BattleType type, Type matching)
    {
        // A join answer and a seed are enough for a log to load, so no turns are written.
        _manager.Replay.ImportBattleLog(Line(0, Join(members)) + Line(0, new BattleStartApiResponce { Seed = 3 }));

        Host.Engine.Invoke(_manager.Replay.Play);
        // Waits for the move to finish as well as for the scene to change, since the next scene is
        // entered by hand and must not overlap a move still running.
        Assert.True(Host.StepUntil(() => VlSceneManager.CurrentScene?.GetType() == matching && !SceneUtil.IsMoveScene, TimeSpan.FromSeconds(10)));

        Assert.Equal((true, type), (_manager.Replay.IsOn, _manager.BattleType));
        Enter(SceneFactory.Create(SceneKey.Battle)!);
        // Several seconds in the battle scene must not end the replay. Only leaving it does, and
        // one step after the change is enough.
        Host.StepSeconds(4);
        Assert.True(_manager.Replay.IsOn);
        Enter(SceneFactory.Create(SceneKey.Test)!);
        Host.Step();
        Assert.Equal((false, false, 0), (_manager.Replay.IsOn, _manager.Use2v2TestMode, _manager.DebugSeed));
        Assert.Null(_manager.Replay.UserProfiles);
    }

    /// <summary>
    /// Members get ids from 1 and alternate between the teams. With four, ids 1 and 3 are players,
    /// 2 and 4 enemies, and 3 and 4 the second players. With two, nobody is a second player. The
    /// decks are empty lists, not null.
    /// </summary>
    private static JoinResponce Join(int members) => new()
    {
        Profiles = [.. Enumerable.Range(0, members).Select(i => new UserProfile { UserId = i + 1, Team = i % 2 == 0 ? eTeam.Player : eTeam.Enemy, IsSecondPlayerIn2v2 = i > 1 })],
        FormInfos = [.. Enumerable.Range(0, members).Select(_ => new PlayerFormInfo { Team = new BattleTeamParameter { Formations = [] } })],
    };
}

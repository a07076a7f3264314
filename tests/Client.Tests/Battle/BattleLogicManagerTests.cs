using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

public sealed class BattleLogicManagerTests : IDisposable
{
    private readonly BattleConnectionScope _scope = new();

    private BattleLogicManager Manager => _scope.Manager;

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void TheManagerSurvivesSceneLoadsAndASecondOneReplacesTheFirst()
    {
        var first = Manager;
        Assert.Same(first, BattleLogicManager.Ins);
        Assert.True(first.SceneObject.Scene.IsPersistent);

        // The newer manager takes over and the older one goes, with one error reported. The check
        // follows an engine step, when the first manager has been destroyed.
        BattleLogicManager? second = null;
        _scope.Do(() => second = new SceneObject("Another").AddComponent<BattleLogicManager>());
        _scope.Host.Step();

        Assert.Same(second, BattleLogicManager.Ins);
        // The variable still refers to the old object, so this relies on the engine's own ==
        // operator, which treats a destroyed object as null. Assert.Null would look at the
        // reference and fail.
        Assert.True(first == null);
        Assert.Equal(["BattleLogicManagerが重複生成されています"], _scope.Errors);
    }

    [Fact]
    public void TheArenaComputerSwitchIsKeptInThePreferences()
    {
        _scope.Do(() => Manager.DisableArenaCPU = true);
        Assert.Equal(1, LocalDataManager.GetDataInt(LocalDataManager.DATA_KEY.DISABLE_ARENA_CPU2));

        // A new manager has no value assigned to it here, so true can only come from the stored
        // preference, kept as 1.
        BattleLogicManager? next = null;
        _scope.Do(() => next = new SceneObject("Next").AddComponent<BattleLogicManager>());

        Assert.True(next!.DisableArenaCPU);
    }

    [Theory]
    [InlineData(eTeam.Player, eTeam.Player, eTeam.Enemy)]
    [InlineData(eTeam.Enemy, eTeam.Enemy, eTeam.Player)]
    public void ThePlayersTeamIsReadFromTheRoomCopy(eTeam joined, eTeam mine, eTeam opponent)
    {
        // The manager finds the player by comparing this stored id with the profiles of the join
        // answer. The player is put second and user 8 first on the opposite team, so taking the
        // first profile would give the wrong side. Being on the Player team is also what makes the
        // client the master.
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, 4242, immediate: true);
        _scope.ConnectServer();
        _scope.Push(new JoinResponce
        {
            Profiles = [new UserProfile { UserId = 8, Team = joined == eTeam.Player ? eTeam.Enemy : eTeam.Player }, new UserProfile { UserId = 4242, Team = joined }],
            FormInfos = [new(), new()],
        });

        Assert.Equal(joined == eTeam.Player, Manager.IsMasterClient);
        Assert.Equal((mine, opponent), (Manager.MyTeam, Manager.OpponentTeam));
    }

    [Fact]
    public void InAReplayThePlayerIsTheRecordedViewer()
    {
        // Profile 1 is on the enemy team and profile 2 is a second player, so the viewer is 3, the
        // first player of the Player team, though last in the list.
        Manager.Replay.UserProfiles =
        [
            new UserProfile { UserId = 1, Team = eTeam.Enemy },
            new UserProfile { UserId = 2, Team = eTeam.Player, IsSecondPlayerIn2v2 = true },
            new UserProfile { UserId = 3, Team = eTeam.Player },
        ];

        Manager.Replay.IsOn = true;

        Assert.Equal(3, Manager.MyUserId);
    }

    /// <summary>
    /// A limit of 3 with 1 loss leaves 2 lives, and with 5 losses the result stops at 0 instead of
    /// -2. Without a limit all three results are 0, even the win count, although the member has 2
    /// wins.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2, 3, 2, 2)]
    [InlineData(3, 5, 4, 3, 0, 4)]
    [InlineData(null, 1, 2, 0, 0, 0)]
    public void ChampionshipLivesAreTheLossLimitLessTheMembersLosses(int? limit, int losses, int wins, int maxLives, int lives, int winCount)
    {
        _scope.Player.SelectedChampionshipBattleStopLimit = limit;
        _scope.ConnectServer();
        _scope.Push(new JoinResponce { Profiles = [new UserProfile { UserId = 6, ChampionshipLoseTotal = losses, ChampionshipWinTotal = wins }], FormInfos = [new()] });

        Manager.GetChampionshipLives(6, out var max, out var left, out var won);

        Assert.Equal((maxLives, lives, winCount), (max, left, won));
    }

    [Fact]
    public void ResettingTheReBattleForgetsTheRoomAndTheVotesButNotTheTagMatchingFlags()
    {
        Manager.TagBattleReBattleRoomId = "room";
        Manager.TagBattleReBattleNodeId = "node";
        // All fields are set to values other than their reset ones, so a field the reset leaves
        // alone can be told from one it clears.
        Manager.IsReBattleHost = Manager.CasterReserveReBattle = Manager.AllyReserveReBattle = true;
        Manager.IsTagBattleReBattle = Manager.ReBattleMode = true;

        Manager.ResetReBattle();

        Assert.Equal(("", "", false, false, false), (Manager.TagBattleReBattleRoomId, Manager.TagBattleReBattleNodeId, Manager.IsReBattleHost, Manager.CasterReserveReBattle, Manager.AllyReserveReBattle));
        Assert.True(Manager.IsTagBattleReBattle && Manager.ReBattleMode);
    }

    [Fact]
    public void TheWayBackToTheTitleLeavesTheBattle()
    {
        // A connection has to exist first, otherwise the final checks would hold without
        // LeaveBattle doing anything.
        _scope.ConnectServer();

        _scope.Do(new NoSceneServices().LeaveBattle);

        Assert.False(Manager.IsConnected);
        Assert.Equal(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
    }
}

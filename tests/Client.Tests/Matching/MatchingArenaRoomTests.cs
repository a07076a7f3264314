/*
 * Drives the arena matching screen through web matchmaking and a scripted battle hub. The
 * constructor points the web settings at the loopback server and gives it one fixed match answer.
 * EnterAlone then starts the screen, completes the hub's join and pushes a room holding only the
 * player. Each test goes on from there by pushing hub answers and stepping the host's clock. User
 * status, scene state and the overlay lock are static, so Dispose resets them after each test.
 */
using Quorin.Client.Tests.Api.Http;
using Quorin.Client.Tests.Battle;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Matching;

/// <summary>The arena matching screen against a loopback web server that answers its matchmaking: the head-to-head and the timed rematch.</summary>
public sealed class MatchingArenaRoomTests : IClassFixture<LoopbackHttpServer>, IDisposable
{
    private const long Me = 4242;
    private const string MatchPath = "/v1/match";
    private const string ExcludePath = "/v1/excludematchtarget";

    private readonly LoopbackHttpServer _web;
    private readonly BattleConnectionScope _scope = new(DeckTables.All);
    /// <summary>
    /// Served for the first match and the rematch alike, so the rematch test tells the two apart by
    /// counting requests and hubs, not by the room.
    /// </summary>
    private readonly MatchData _answer = new("node5", "ROOM1", 0, 0, 0, 0, 0, false, false, 0, 0);
    private MatchingViewController _screen = null!;

    public MatchingArenaRoomTests(LoopbackHttpServer web)
    {
        UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus { UserId = Me });
        _web = web;
        LoopbackWebSettings.Use(web);
        // The server is shared by the class, so the answer is set anew here; otherwise a handler
        // set by an earlier test would stay in place.
        web.Answer = _ => Task.FromResult(LoopbackWebSettings.Match(_answer));
    }

    public void Dispose()
    {
        // The screen is still null when a test fails before EnterAlone creates it.
        _scope.Do(() => _screen?.Destroy(true));
        SceneUtil.ForceClearScene();
        UIUtil.LockFlgForCloseLoadingOverlay = false;
        UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus());
        _scope.Dispose();
    }

    [Fact]
    public void AnArenaOpponentShowsThisSeasonsHeadToHeadAsTwoDigitCounters()
    {
        var view = EnterAlone();
        Assert.False(view.ShowDown.parentObj!.ActiveSelf);
        var own = Own();
        (own.SeasonOpponentWinTotal, own.SeasonOpponentLoseTotal) = (3, 12);
        _scope.Push(new JoinResponce { Profiles = [own, new UserProfile { UserId = 77, UserName = "Rival", Team = eTeam.Enemy }], FormInfos = [new PlayerFormInfo(), new PlayerFormInfo()] });
        StepTenths(2);
        Assert.True(view.ShowDown.parentObj.ActiveSelf);
        Assert.Equal(("03", "12"), (view.ShowDown.playerShowDown!.numberText!.Label.Text, view.ShowDown.enemyShowDown!.numberText!.Label.Text));
    }

    [Fact]
    public void AnExcludeRequestStillUnansweredPastItsDeadlineDoesNotHoldBackTheRematchsMatch()
    {
        var held = new TaskCompletionSource<HttpAnswer>(TaskCreationOptions.RunContinuationsAsynchronously);
        // Holds back the exclude request only; match requests are still answered, so a stalled
        // rematch could come only from the exclude.
        _web.Answer = request => request.Path == ExcludePath ? held.Task : Task.FromResult(LoopbackWebSettings.Match(_answer));
        try
        {
            EnterAlone();
            _scope.Do(_screen.OnReMatchingCallBack);
            // The steps below must run against an exclude request already in flight, so the server
            // has to have seen it first.
            Assert.True(_scope.Host.StepUntil(() => _web.Requests.Any(r => r.Path == ExcludePath), TimeSpan.FromSeconds(10)));
            // The exclude's deadline passes while its answer is held.
            StepTenths(60);
            Assert.Single(_scope.Hub.Sent.OfType<MatchingCancelRequest>());
            _scope.Push(new MatchingCancelResponce { Success = true });
            // 3.1 seconds, just past the three-second wait that follows a successful cancel.
            StepTenths(31);
            // One match request from the entry and one from the rematch.
            _scope.RunUntil(() => _web.Requests.Count(r => r.Path == MatchPath) == 2);
            _scope.RunUntil(() => _scope.Hubs.Count == 2);
            _scope.Hub.Join.SetResult(true);
            StepTenths(2);
            Assert.Equal(1, _scope.Manager.ReMatchCount);
            Assert.Equal(MatchingViewController.ReMatchState.None, _screen.CurrentReMatchState);
            Assert.False(SceneUtil.IsMoveScene);
        }
        finally
        {
            // Releases the server's handler even when an assertion above has failed.
            held.TrySetResult(HttpAnswer.Ok(""));
        }
    }

    private MatchingView EnterAlone()
    {
        // Set before the matchmaking starts, because the battle type decides that the room comes
        // from a web match.
        _scope.Manager.BattleType = BattleType.Arena;
        var reports = new List<bool>();
        _scope.Do(() =>
        {
            _screen = new MatchingViewController();
            _screen.Load(new SceneObject("Screen").Transform);
            _screen.MatchAndLoginApi(reports.Add);
        });
        // The hub appears only once the web match is answered, and the login reports only once
        // that hub's join completes, so the two waits keep this order.
        _scope.RunUntil(() => _scope.Hubs.Count == 1);
        _scope.Hub.Join.SetResult(true);
        _scope.RunUntil(() => reports.Count == 1);
        Assert.Equal([true], reports);
        _scope.Push(new JoinResponce { Profiles = [Own()], FormInfos = [new PlayerFormInfo()] });
        _scope.Do(() => _screen.SetActive(true));
        StepTenths(1);
        return _screen.PrefabScript!;
    }

    private static UserProfile Own() => new() { UserId = Me, UserName = "Me", Team = eTeam.Player };

    private void StepTenths(int count)
    {
        for (var i = 0; i < count; i++) _scope.Host.Step(0.1);
    }
}

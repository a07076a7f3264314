using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.Battle;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Matching;

/// <summary>
/// The matching screen whose ready cannot be sent once the gauge is full: it leaves and offers the way home,
/// and reports the opponent automatically, unless the device has no network, when the failure is certainly
/// the player's own connection's.
/// </summary>
public sealed class MatchingReadyFailureTests : IClassFixture<LoopbackApiServer>, IDisposable
{
    private const long Me = 4242;
    private const long Host = 77;

    private readonly LoopbackApiServer _api;
    private readonly BattleConnectionScope _scope;
    private MatchingViewController _screen = null!;

    public MatchingReadyFailureTests(LoopbackApiServer api)
    {
        _api = api;
        _api.Reset();
        _scope = new BattleConnectionScope([.. DeckTables.All], gameApiPort: api.Port);
        UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus { UserId = Me });
    }

    public void Dispose()
    {
        _scope.Do(() => _screen?.Destroy(true));
        SceneUtil.ForceClearScene();
        UIUtil.LockFlgForCloseLoadingOverlay = false;
        UserDataManager.Ins.Status.UpdateData(new ProtoUserStatus());
        _scope.Dispose();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_ready_that_cannot_be_sent_leaves_offers_the_way_home_and_reports_the_opponent_unless_the_device_is_offline(bool offline)
    {
        if (offline) GameServices.Install(GameServices.Current with { IsGameServerOffline = static () => true });

        EnterWithTheHostIn();
        // The gauge fills for 3.4 seconds of the virtual clock; the report, when there is one, goes out on the network in real time.
        for (var i = 0; i < 40 && !_scope.Hub.Sent.OfType<MatchingReadyRequest>().Any(); i++) _scope.Host.Step(0.1);
        Assert.Single(_scope.Hub.Sent.OfType<MatchingReadyRequest>());
        if (!offline) _scope.RunUntil(() => !_api.Calls.IsEmpty);
        for (var i = 0; i < 10; i++) _scope.Host.Step(0.1);

        Assert.Contains(_scope.Trace, line => line.Contains("BATTLE_SEVER_DRAW_RESULT_ERROR", StringComparison.Ordinal));
        Assert.Contains("hub disconnect", _scope.Trace);
        var reports = _api.Calls.SelectMany(call => call.Request.ReqList ?? []).OfType<ReportFraudRequest>().ToList();
        if (offline)
        {
            Assert.Empty(reports);
            return;
        }
        var report = Assert.Single(reports);
        Assert.Equal((1, "ABCDE", Host, 3), (report.RequestBf, report.RoomId, report.OpponentUserId, report.ReportType));
    }

    /// <summary>The guest in the stored room, where the host is already; its ready will not go out.</summary>
    private void EnterWithTheHostIn()
    {
        _screen = StoredRoomLogin.Enter(_scope);
        _scope.Hub.RefusedType = typeof(MatchingReadyRequest);
        _scope.Push(new JoinResponce
        {
            Profiles = [new UserProfile { UserId = Me, Team = eTeam.Player }, new UserProfile { UserId = Host, Team = eTeam.Enemy }],
            FormInfos = [new PlayerFormInfo(), new PlayerFormInfo()],
        });
        _scope.Do(() => _screen.SetActive(true));
    }
}

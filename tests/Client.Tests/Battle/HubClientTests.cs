/*
 * Runs the client's connect, send, rejoin and leave paths against a real gRPC server on loopback,
 * so what is checked is the bytes and headers that server saw, the dialogs traced and the
 * callbacks run. Each test scripts the server through the hub's OnCall, starts work through the
 * scope, and steps the engine until a condition holds, because client callbacks need those steps
 * while the server answers on its own threads. Both servers are class fixtures shared by the
 * tests, so the constructor resets them. The settings changed here are static, and Dispose puts
 * them back.
 */
using Grpc.Core;
using Quorin.Client.Tests.Api.Http;
using Quorin.Client.Tests.Platform;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>The game's own hub client against a scripted battle hub on loopback, with the login server for token refreshes.</summary>
public sealed class HubClientTests : IClassFixture<LoopbackHubServer>, IClassFixture<LoopbackHttpServer>, IDisposable
{
    private const string Issued = """{"token":"fresh-token","expire":"4102444800","path":"eu","status":"1","message":"","auth":"false","userCode":""}""";

    private readonly LoopbackHubServer _hub;
    private readonly LoopbackHttpServer _login;
    /// <summary>
    /// The saved values below are field initialisers, so they are read before the constructor body
    /// overwrites the same static settings.
    /// </summary>
    private readonly BattleConnectionScope _scope;
    private readonly ApiSettings.Network _savedLogin = ApiSettings.m_LoginServerNwSettings;
    private readonly int _savedRetryWait = SystemSettings.ApiRetryWait;
    private readonly bool _savedReconnect = SystemSettings.SystemBattleReconnectActive;

    public HubClientTests(LoopbackHubServer hub, LoopbackHttpServer login)
    {
        (_hub, _login) = (hub, login);
        // The reset makes this test the hub's owner and restores the script that answers joins. It
        // has to come before anything connects, as the hub refuses calls that carry another test's
        // run.
        hub.Reset();
        login.Reset();
        _scope = new BattleConnectionScope(hubPort: hub.Port);
        ApiSettings.m_LoginServerNwSettings = new("http", "127.0.0.1", login.Port, "");
        // With no wait between tries, the tests that count failed attempts reach their dialog
        // sooner.
        SystemSettings.ApiRetryWait = 0;
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.TOKEN, "old-token", immediate: true);
        // Arena makes the manager join with JoinAsync; the lobby case sets its own type before it
        // connects.
        _scope.Manager.BattleType = BattleType.Arena;
    }

    public void Dispose()
    {
        // The hub's last answers come back in real time: the connection is closed and its end seen
        // before the engine goes, so that no answer of this test reaches the next one.
        var left = false;
        _scope.Do(() => _scope.Manager.Leave(() => left = true));
        _scope.RunUntil(() => left);
        _scope.Host.StepFrames(10);
        _scope.Dispose();
        ApiSettings.m_LoginServerNwSettings = _savedLogin;
        // Only the deadline test shortens this. It is restored here as well, in case that test
        // fails before its own restore.
        ApiSettings.CallDeadline = TimeSpan.FromSeconds(30);
        SystemSettings.ApiRetryWait = _savedRetryWait;
        SystemSettings.SystemBattleReconnectActive = _savedReconnect;
        // Checked after the scope is disposed, since a manager left alive here would be carried
        // into the next test.
        Assert.False(VlPkg.UISystem.VlSceneManager.Exists || VlPkg.DataManager.VlDataManager.Exists, "A manager outlived the engine.");
    }

    /// <summary>
    /// A copy in order of arrival, taken anew at each read, because server threads may add calls
    /// while a test looks at them.
    /// </summary>
    private HubCall[] Calls => [.. _hub.Calls];

    /// <summary>
    /// Taken from the trace and not from what is on screen, so a closed dialog still counts: a
    /// second dialog shows as a length of 2.
    /// </summary>
    private string[] Dialogs => [.. _scope.Trace.Where(t => t.StartsWith("dialog", StringComparison.Ordinal))];

    /// <summary>
    /// Returns the live list of connect results, so a result reported twice would show as a second
    /// entry. A timeout is thrown again with the trace, the errors and the crash log, as the bare
    /// exception would not tell where the connect stopped.
    /// </summary>
    private List<bool> ConnectAndWait()
    {
        var reports = _scope.Connect();
        try
        {
            _scope.RunUntil(() => reports.Count > 0);
        }
        catch (TimeoutException)
        {
            throw new TimeoutException(string.Join("\n", _scope.Trace.Concat(_scope.Errors).Concat(CrashReportFile.Texts("log"))));
        }
        return reports;
    }

    /// <summary>
    /// The ids are signed 32-bit values, so a hash with its top bit set needs the unchecked cast:
    /// 0xD4492763 becomes -733403293.
    /// </summary>
    [Theory]
    [InlineData("JoinAsync", unchecked((int)0xD4492763))]
    [InlineData("ReJoinAsync", unchecked((int)0xF6D35DE4))]
    [InlineData("RequestAsync", 0x7C816C86)]
    [InlineData("JoinLobbyAsync", unchecked((int)0xCFEC3F01))]
    [InlineData("ReJoinLobbyAsync", unchecked((int)0xA07BB3EC))]
    [InlineData("OnJoin", unchecked((int)0xB2AA5F80))]
    [InlineData("OnResponce", unchecked((int)0xCC915A7F))]
    [InlineData("OnErrorResponce", unchecked((int)0xBC8E1329))]
    [InlineData("OnBattleResultResponce", 0x2FAF68F0)]
    public void Each_method_id_is_the_FNV_1a_hash_of_its_name(string name, int id)
    {
        Assert.Equal(id, BattleHubMethodIds.Of(name));
        // Reading the raw constant also requires the field to be a const, which the switch
        // patterns in the hub's AnswerJoins depend on.
        Assert.Equal(id, typeof(BattleHubMethodIds).GetField(name)!.GetRawConstantValue());
    }

    [Theory]
    [InlineData(BattleType.Arena, -733403293)]
    [InlineData(BattleType.LobbyMateMatch, -806600959)]
    public void A_join_goes_out_as_its_method_id_and_the_four_arguments_with_the_four_headers(BattleType type, int methodId)
    {
        _scope.Manager.BattleType = type;
        Assert.Equal([true], ConnectAndWait());

        var call = Assert.Single(Calls);
        // The comparison is in wire order, so the order of the four matters too. HTTP/2
        // pseudo-headers, which start with a colon, and the transport's own headers are left out.
        Assert.Equal(["auth-token", "app-version", "battle-node", "device-id"], call.Headers.Select(h => h.Key).Where(k => !k.StartsWith(':') && k is not ("user-agent" or "te" or "grpc-accept-encoding")));
        Assert.Equal("Bearer old-token", call.Header("auth-token"));
        Assert.Equal("node7", call.Header("battle-node"));
        Assert.Equal(LocalDataManager.GetDeviceId(), call.Header("device-id"));
        var join = Assert.Single(call.Received);
        // The expected ids are the signed forms from the hash test: -733403293 is JoinAsync and
        // -806600959 is JoinLobbyAsync. In the body below, 0x94 opens an array of four, 0xA5 a
        // string of five bytes, and 0xC0 is nil.
        Assert.Equal(methodId, join.MethodId);
        // [ "room7", type, deck 1 (the default team), nil ]
        Assert.Equal([0x94, 0xA5, .. "room7"u8, (byte)type, 0x01, 0xC0], join.Body.ToArray());
    }

    [Fact]
    public void An_expired_token_is_refreshed_and_the_join_retried_with_the_new_header_without_a_dialog()
    {
        _login.AnswerInTurn(HttpAnswer.Ok(Issued));
        // Counted with Interlocked because the script runs on server threads, not on the test's
        // thread.
        var attempts = 0;

        _hub.OnCall = call => Interlocked.Increment(ref attempts) == 1
            ? throw new RpcException(new Status((StatusCode)106, "Token expired"))
            : call.AnswerJoins();

        Assert.Equal([true], ConnectAndWait());

        // Exactly two calls: the refused one with the old token, then one with the token the login
        // server issued in between.
        Assert.Equal(["Bearer old-token", "Bearer fresh-token"], Calls.Select(c => c.Header("auth-token")));
        Assert.Equal(["/v1/token"], _login.Requests.Select(r => r.Path));
        Assert.Empty(Dialogs);
    }

    [Fact]
    public void A_join_refused_for_another_nodes_room_is_shown_once_and_ends_the_connect_without_another_try()
    {
        _hub.OnCall = _ => throw new RpcException(new Status(StatusCode.FailedPrecondition, "This battle server is node devnode1."));

        // ConnectAndWait would time out here, as the result is awaited only after the dialog has
        // been closed.
        var reports = _scope.Connect();
        _scope.RunUntil(() => Dialogs.Length > 0);
        Assert.StartsWith("dialog home: BATTLE_UNKNOWN_ERROR_TITLE", Assert.Single(Dialogs), StringComparison.Ordinal);
        _scope.Dialogs.Close();
        _scope.RunUntil(() => reports.Count > 0);
        // Longer than the retry dialog's wait would take to connect again.
        SystemSettings.ApiRetryWait = 1;
        _scope.Host.StepFrames(120);

        Assert.Equal([false], reports);
        Assert.Single(Calls);
        Assert.Single(Dialogs);
    }

    /// <summary>
    /// The first two refusals are each followed by a refresh and a silent new try. The third also
    /// refreshes, but then stops at a dialog, which gives three calls and three token requests.
    /// </summary>
    [Fact]
    public void The_third_expired_token_in_one_connect_is_shown_and_waits_for_the_player()
    {
        _login.AnswerInTurn(HttpAnswer.Ok(Issued));
        _hub.OnCall = _ => throw new RpcException(new Status((StatusCode)106, "Token expired"));

        var reports = _scope.Connect();
        // The third refresh reaches the login server in real time, whatever frame the dialog shows in.
        _scope.RunUntil(() => Dialogs.Length > 0 && Calls.Length >= 3 && _login.Requests.Count >= 3);

        Assert.Equal(3, Calls.Length);
        Assert.Equal(3, _login.Requests.Count);
        Assert.StartsWith("dialog retry: NETWORK_ERROR_TITLE", Assert.Single(Dialogs), StringComparison.Ordinal);
        // No result yet: the connect is still pending behind the dialog, neither failed nor given
        // up.
        Assert.Empty(reports);

        // The script is swapped before the dialog closes, so that the retry it releases already
        // meets a hub that answers.
        _hub.OnCall = static call => call.AnswerJoins();
        _scope.Dialogs.Close();
        _scope.RunUntil(() => reports.Count > 0);
        Assert.Equal([true], reports);
        Assert.Equal("Bearer fresh-token", Calls[^1].Header("auth-token"));
    }

    [Fact]
    public void With_the_server_unreachable_the_retry_dialog_comes_at_the_fourth_failure_and_every_fourth_after_and_a_rejoin_then_replays_the_missed_answers_before_the_resend()
    {
        var connected = 0;
        var serverBack = false;
        _hub.OnCall = async call =>
        {
            // The first stream accepts the join, takes the request and ends without answering it,
            // so the client holds a send whose outcome it does not know. Later streams are refused
            // until serverBack is set.
            if (Interlocked.Increment(ref connected) == 1)
            {
                var join = await call.Next();
                await call.Answer(join!.Value, true);
                await call.Next();
                throw new RpcException(new Status(StatusCode.Unavailable, "gone"));
            }
            if (!Volatile.Read(ref serverBack)) throw new RpcException(new Status(StatusCode.Unavailable, "gone"));
            // The first frame on the recovered stream must be the rejoin. Its answer carries 5, 6
            // and 7, and AnswerJoins then serves the request sent again.
            var rejoin = await call.Next();
            await call.Answer<IBattleResponce[]>(rejoin!.Value, [new TurnEndTimeUpResponce { ResponceID = 5 }, new HeartbeatResponce { ResponceID = 6 }, new TurnEndTimeUpResponce { ResponceID = 7 }]);
            await call.AnswerJoins();
        };
        Assert.Equal([true], ConnectAndWait());
        var applied = new List<int>();
        // Both callbacks fill one list, so the order is checked across the two response types and
        // not just within each.
        _scope.Manager.OnTurnEndTimeUpCallBack = r => applied.Add(r!.ResponceID);
        _scope.Manager.OnHeartbeatCallBack = r => applied.Add(r.ResponceID);

        var sent = new List<bool>();
        _scope.Do(() => _scope.Manager.Request(new TurnStartRequest(), sent.Add));
        _scope.RunUntil(() => Dialogs.Length > 0);

        // The stream lost during the request is failure one, and the three refused rejoins are two
        // to four, so four calls match four log entries.
        Assert.Equal(4, Calls.Length);
        Assert.Equal(4, CrashReportFile.Texts("log").Count(l => l.Contains("GrpcBattleAPIFail errCode:Unavailable", StringComparison.Ordinal)));
        Assert.StartsWith("dialog retry: NETWORK_ERROR_TITLE", Assert.Single(Dialogs), StringComparison.Ordinal);

        // The player's retry starts the count again: four more failed rejoins, then the dialog again.
        _scope.Dialogs.Close();
        _scope.RunUntil(() => Dialogs.Length > 1);
        Assert.Equal(8, Calls.Length);
        Assert.Empty(sent);

        Volatile.Write(ref serverBack, true);
        _scope.Dialogs.Close();
        _scope.RunUntil(() => sent.Count > 0);

        Assert.Equal([true], sent);
        Assert.Equal([5, 6, 7], applied);
        var rejoined = Calls[^1];
        // Both arrive on the same stream, the rejoin first; the request is not sent until the
        // client has rejoined.
        Assert.Equal([BattleHubMethodIds.ReJoinAsync, BattleHubMethodIds.RequestAsync], rejoined.Received.Select(c => c.MethodId));
        Assert.Equal(2, Dialogs.Length);
    }

    [Fact]
    public void With_reconnection_off_a_failing_send_goes_out_again_on_the_same_hub_three_times_then_asks_the_player()
    {
        SystemSettings.SystemBattleReconnectActive = false;
        var failing = true;
        _hub.OnCall = async call =>
        {
            while (await call.Next() is { } sent)
            {
                // The error frame fails this one request by its call id and leaves the stream
                // open, so the client can send again without connecting.
                if (sent.MethodId == BattleHubMethodIds.RequestAsync && Volatile.Read(ref failing)) await call.Write(BattleHubFrames.Error(sent.CallId, (int)StatusCode.Unavailable, "busy"));
                else if (sent.MethodId == BattleHubMethodIds.RequestAsync) await call.Answer(sent, MessagePack.Nil.Default);
                else await call.Answer(sent, true);
            }
        };
        Assert.Equal([true], ConnectAndWait());

        var sentResult = new List<bool>();
        _scope.Do(() => _scope.Manager.Request(new TurnStartRequest(), sentResult.Add));
        _scope.RunUntil(() => Dialogs.Length > 0);

        var requests = Assert.Single(Calls).Received.Count(c => c.MethodId == BattleHubMethodIds.RequestAsync);
        // One first send and three repeats; the fourth failure brings the dialog.
        Assert.Equal(4, requests);
        Volatile.Write(ref failing, false);
        _scope.Dialogs.Close();
        _scope.RunUntil(() => sentResult.Count > 0);
        Assert.Equal([true], sentResult);
        // Still one streaming call after the player's retry, so that send also used the first
        // connection.
        Assert.Single(Calls);
    }

    [Fact]
    public void A_join_answered_as_another_method_fails_at_once_instead_of_waiting_for_its_deadline()
    {
        _hub.OnCall = async call =>
        {
            // The call id matches the waiting join but the method id is that of RequestAsync, and
            // the client reports this as Internal.
            if (await call.Next() is { } join) await call.Write(BattleHubFrames.Answer(join.CallId, BattleHubMethodIds.RequestAsync, BattleHubFrames.Encode(MessagePack.Nil.Default)));
            // Keeps the stream open until the client closes it, so the failure comes from the
            // wrong answer and not from the stream ending.
            while (await call.Next() is not null)
            {
            }
        };

        _scope.Connect();
        _scope.RunUntil(() => Dialogs.Length > 0);

        Assert.Contains(CrashReportFile.Texts("log"), l => l.Contains("GrpcBattleAPIFail errCode:Internal", StringComparison.Ordinal));
    }

    [Fact]
    public void A_join_the_server_leaves_unanswered_fails_at_its_deadline()
    {
        // Set before connecting, because a connection takes its deadline when it is made.
        ApiSettings.CallDeadline = TimeSpan.FromMilliseconds(300);
        _hub.OnCall = async call =>
        {
            while (await call.Next() is not null)
            {
            }
        };

        var reports = _scope.Connect();
        _scope.RunUntil(() => Dialogs.Length > 0);

        Assert.Contains(CrashReportFile.Texts("log"), l => l.Contains("GrpcBattleAPIFail errCode:DeadlineExceeded", StringComparison.Ordinal));
        Assert.StartsWith("dialog retry: NETWORK_ERROR_TITLE", Assert.Single(Dialogs), StringComparison.Ordinal);
        _hub.OnCall = static call => call.AnswerJoins();
        // The retry's connection takes the deadline anew: under load an answer may come later than the short one.
        ApiSettings.CallDeadline = TimeSpan.FromSeconds(30);
        _scope.Dialogs.Close();
        _scope.RunUntil(() => reports.Count > 0);
        Assert.Equal([true], reports);
    }

    [Fact]
    public void Pushed_messages_reach_the_manager_in_order_and_unknown_ones_are_ignored()
    {
        _hub.OnCall = async call =>
        {
            // The join is read but answered only after the pushes, so they travel ahead of its
            // answer on the stream.
            var join = await call.Next();
            await call.Push(BattleHubMethodIds.OnJoin, new UserProfile { UserId = 3 });
            // No receiver method hashes to 12345; the pushes after it must still be delivered.
            await call.Write(BattleHubFrames.Push(12345, BattleHubFrames.Encode(1)));
            await call.Push<IBattleResponce>(BattleHubMethodIds.OnResponce, new TurnEndTimeUpResponce { ResponceID = 1 });
            await call.Push(BattleHubMethodIds.OnBattleResultResponce, new BattleResultResponce { PlayerResults = [] });
            await call.Answer(join!.Value, true);
            await call.AnswerJoins();
        };
        var seen = new List<string>();
        // Hooked up before connecting, since the pushes are sent before the join succeeds.
        _scope.Manager.OnTurnEndTimeUpCallBack = _ => seen.Add("response");
        _scope.Manager.OnBattleResultCallBack = _ => seen.Add("result");

        Assert.Equal([true], ConnectAndWait());
        _scope.RunUntil(() => seen.Count == 2);

        Assert.Equal(["response", "result"], seen);
        // Only the response with id 1 is kept in the battle's list; the battle result reaches its
        // callback without being added there.
        Assert.Equal([1], _scope.Manager.BattleLogic!.Responces.Select(r => r!.ResponceID));
    }

    /// <summary>
    /// In the first frame cf starts a 64-bit integer, here 4294967296, one more than 32 bits can
    /// hold. In the second, ce starts an unsigned 32-bit one, 4294967295, above the signed maximum
    /// of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("93 02 cf 00 00 00 01 00 00 00 00 c4 00")] // a push whose method id is beyond 32 bits
    [InlineData("94 00 ce ff ff ff ff 01 c4 00")] // an answer whose call id is beyond 32 bits
    [InlineData("c1")] // a byte MessagePack never uses
    public void A_frame_of_the_hub_that_does_not_decode_fails_the_waiting_join_at_once(string hex)
    {
        _hub.OnCall = async call =>
        {
            await call.Next();
            // The spaces only make the cases readable; FromHexString accepts none, so they are
            // removed first.
            await call.Write(Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal)));
            while (await call.Next() is not null)
            {
            }
        };

        _scope.Connect();
        _scope.RunUntil(() => Dialogs.Length > 0);

        // The log text is checked as well as the dialog, because other connection failures also
        // end in a dialog.
        Assert.Contains(CrashReportFile.Texts("log"), l => l.Contains("does not decode", StringComparison.Ordinal));
        _hub.OnCall = static call => call.AnswerJoins();
    }
}

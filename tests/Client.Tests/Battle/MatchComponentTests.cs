/*
 * Runs MatchComponent against a loopback web server and checks what it sends and how it reacts to
 * the answers. A test sets up the scope's connection manager where the case needs it, chooses the
 * server's answers, starts the component through Start and runs the scope until a callback or a
 * trace line shows the outcome. Success adds to _matched and failure counts in _failed, while
 * dialogs are read from the scope's trace.
 */
using Quorin.Client.Tests.Api.Http;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Connects;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

/// <summary>Matchmaking requests against a loopback web server, with the battle connection manager as the matching screen leaves it.</summary>
public sealed class MatchComponentTests : IClassFixture<LoopbackHttpServer>, IDisposable
{
    /// <summary>
    /// The body is JSON inside a JSON string, so the answer is parsed in two passes. Fields it
    /// omits come out as 0 or false in the MatchData that the form test expects.
    /// </summary>
    private const string Matched = """{"status":0,"body":"{\"nodeId\":\"node3\",\"roomId\":\"r9\",\"errorCode\":0,\"deckGroupId\":4,\"battleType\":11,\"isGhostCpu1\":true}"}""";
    private const string Expired = """{"status":106,"body":"Token expired"}""";
    private const string Issued = """{"token":"fresh-token","expire":"4102444800","path":"eu","status":"1","message":"","auth":"false","userCode":""}""";

    private readonly LoopbackHttpServer _web;
    private readonly BattleConnectionScope _scope = new();
    private readonly List<MatchData> _matched = [];
    private int _failed;

    /// <summary>
    /// xUnit builds a new instance for each test case but shares the fixture, so Reset drops what
    /// the previous case left on the server. The settings are static and are set again here, before
    /// a request can go out, so that no case depends on the one before.
    /// </summary>
    public MatchComponentTests(LoopbackHttpServer web)
    {
        _web = web;
        web.Reset();
        SystemSettings.WebViewUrl = web.BaseUrl;
        ApiSettings.m_LoginServerNwSettings = new("http", "127.0.0.1", web.Port, "");
        SystemSettings.ApiRetryWait = 0;
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.TOKEN, "tok-1", immediate: true);
    }

    public void Dispose()
    {
        _scope.Dispose();
    }

    private MatchComponent Start(MatchComponent.MatchType type)
    {
        MatchComponent? component = null;
        _scope.Do(() =>
        {
            component = MatchComponent.Create(new APiConnectComponent(), _matched.Add, () => _failed++);
            component.Match(type);
        });
        return component!;
    }

    /// <summary>
    /// Form fields are listed in the order they are sent, because the test compares sequences. The
    /// two FreeClient rows differ by match type: ExcludeMatch sends nodeId and roomId, while
    /// Default sends teamId and leaves the room out.
    /// </summary>
    public static TheoryData<string, BattleType, MatchComponent.MatchType, string, string[]> Forms => new()
    {
        { "arena", BattleType.Arena, MatchComponent.MatchType.Default, "/v1/match", ["battleType=0", "teamId=1", "isCpuBattle=True", "rematchCount=2"] },
        { "excluded free battle room", BattleType.FreeClient, MatchComponent.MatchType.ExcludeMatch, "/v1/excludematchtarget", ["battleType=4", "nodeId=node7", "roomId=room7", "rematchCount=2"] },
        { "free client without a room id", BattleType.FreeClient, MatchComponent.MatchType.Default, "/v1/match", ["battleType=4", "teamId=1", "rematchCount=2"] },
        { "tag battle with no partner", BattleType.Arena_2v2, MatchComponent.MatchType.TagBattleMatch, "/v1/tagbattlematch", ["battleType=20", "teamId=1", "mateUserId=0", "isCpuBattle=True", "rematchCount=2"] },
        { "lobby mates", BattleType.LobbyMateMatch, MatchComponent.MatchType.TagMateMatch, "/v1/tagmatematch", ["battleType=22", "teamId=1", "rematchCount=2"] },
    };

    [Theory]
    [MemberData(nameof(Forms))]
    public void A_matching_posts_its_form_with_the_three_headers_to_its_address(string road, BattleType type, MatchComponent.MatchType matchType, string path, string[] form)
    {
        _ = road;
        _scope.Manager.BattleType = type;
        _scope.Manager.ReMatchCount = 2;
        // Gives the manager a battle in room7, and node7 just below, the values the ExcludeMatch
        // row expects in its form.
        _scope.Manager.BattleLogic = new BattleLogic(BattleLogic.CreateMode.ClientView, type, BattleSubType.None, 0, false, 0, null, null!, null!, false, null, "room7", 0, 0, false, 1);
        _scope.Manager.BattleLogic.SetNodeId("node7");
        _web.AnswerInTurn(HttpAnswer.Ok(Matched));

        Start(matchType);
        _scope.RunUntil(() => _matched.Count > 0);

        var request = Assert.Single(_web.Requests);
        Assert.Equal(("POST", path), (request.Method, request.Path));
        Assert.Equal(form, request.Form.Select(f => f.Name + "=" + f.Value));
        Assert.Equal("Bearer tok-1", request.Headers["auth-token"]);
        Assert.Equal(Quorin.Engine.Application.Version, request.Headers["app-version"]);
        Assert.Equal(LocalDataManager.GetDeviceId(), request.Headers["device-id"]);
        Assert.False(request.Headers.ContainsKey("debug-clock"));
        Assert.Equal(new MatchData("node3", "r9", 0, 4, 0, 0, 11, true, false, 0, 0), Assert.Single(_matched));
    }

    [Fact]
    public void A_second_match_before_the_answer_sends_nothing()
    {
        // Holds the first answer back for 200 ms so that the second Match falls while the request
        // is still open.
        _web.Answer = async _ =>
        {
            await Task.Delay(200);
            return HttpAnswer.Ok(Matched);
        };
        var component = Start(MatchComponent.MatchType.Default);
        _scope.Do(() => component.Match(MatchComponent.MatchType.Default));
        _scope.RunUntil(() => _matched.Count > 0);
        Assert.Single(_web.Requests);
        Assert.Equal(MatchComponent.State.Tap, component.CurrentState);
    }

    [Fact]
    public void Three_expired_token_answers_refresh_the_token_twice_silently_then_show_the_retry_dialog()
    {
        // Token requests succeed and other paths report expiry, so a refresh never cures the match
        // request and the component has to reach its retry limit.
        _web.Answer = request => Task.FromResult(HttpAnswer.Ok(request.Path == "/v1/token" ? Issued : Expired));

        Start(MatchComponent.MatchType.Default);
        _scope.RunUntil(() => _scope.Trace.Any(t => t.StartsWith("dialog", StringComparison.Ordinal)));

        // The third expiry also fetches a token before the dialog opens, which makes six requests.
        // The new token is in use from the second match request on.
        Assert.Equal(["/v1/match", "/v1/token", "/v1/match", "/v1/token", "/v1/match", "/v1/token"], _web.Requests.Select(r => r.Path));
        Assert.Equal(["Bearer tok-1", "Bearer fresh-token", "Bearer fresh-token"], _web.Requests.Where(r => r.Path == "/v1/match").Select(r => r.Headers["auth-token"]));
        Assert.StartsWith("dialog retry: NETWORK_ERROR_TITLE", Assert.Single(_scope.Trace, t => t.StartsWith("dialog", StringComparison.Ordinal)), StringComparison.Ordinal);

        // The answer is swapped before the dialog closes, since closing it sends the match again.
        // That retry succeeds, and the failure callback has not run at any point.
        _web.Answer = _ => Task.FromResult(HttpAnswer.Ok(Matched));
        _scope.Dialogs.Close();
        _scope.RunUntil(() => _matched.Count > 0);
        Assert.Equal(0, _failed);
    }

    /// <summary>
    /// The same code reads differently by battle type: 2 gives three different texts across the
    /// FreeClient1_2v2, FreeClient and Championship rows. A null means that no dialog is expected,
    /// yet the matching must still end through the failure callback.
    /// </summary>
    [Theory]
    [InlineData(BattleType.FreeClient1_2v2, 2, "dialog home: HOME_FREE_BATTLE_TEXT / TAG_BATTLE_MATCHING_ERROR_ALREADY_USED")]
    [InlineData(BattleType.FreeClient, 2, "dialog home: HOME_FREE_BATTLE_TEXT / FREE_BATTLE_MATCHING_ERROR_ALREADY_USED")]
    [InlineData(BattleType.FreeClient, 1, "dialog home: HOME_FREE_BATTLE_TEXT / FREE_BATTLE_MATCHING_ERROR_ROOM_DOES_NOT_EXIST")]
    [InlineData(BattleType.Championship, 2, "dialog home: CHAMPIONSHIP_MATCHING_ERROR_TITLE / CHAMPIONSHIP_MATCHING_ERROR_END_MORE_THAN_LOSE")]
    [InlineData(BattleType.Arena, 5, "dialog home: CHAMPIONSHIP_MATCHING_ERROR_TITLE / CHAMPIONSHIP_MATCHING_ERROR_INVALID")]
    [InlineData(BattleType.Arena_2v2, 5, null)]
    public void A_refused_matching_shows_the_texts_of_its_battle_type_and_ends(BattleType type, int code, string? dialog)
    {
        _scope.Manager.BattleType = type;
        // The refusal sits in the inner body under an outer status of 0; with code 2 the body
        // string parses to {"errorCode":2}.
        _web.AnswerInTurn(HttpAnswer.Ok("{\"status\":0,\"body\":\"{\\\"errorCode\\\":" + code + "}\"}"));

        var component = Start(MatchComponent.MatchType.Default);
        _scope.RunUntil(() => _failed > 0);

        Assert.Equal(dialog is null ? [] : [dialog], _scope.Trace.Where(t => t.StartsWith("dialog", StringComparison.Ordinal)));
        Assert.Empty(_matched);
        Assert.Equal(MatchComponent.State.Tap, component.CurrentState);
    }
}

/*
 * Drives a free-battle join from the open window to its outcome, with a loopback server standing
 * in for the web API. The constructor points the client's addresses at that server, stores a token
 * and prepares the scene canvas. Each test queues its answer first, opens the window, starts the
 * join on the engine, then runs frames until the scene move or the dialog appears. What was sent
 * is read back from the server, and what was kept from the battle manager and SceneUtil.
 */
using Quorin.Client.Tests.Api.Http;
using Quorin.Client.Tests.Battle;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Matching;

/// <summary>
/// A guest's join of a typed free-battle room from home's free-battle window, against a loopback web
/// server: the request of the room's size, the waiting window while it is out, and the matching scene
/// of that size with the battle type the room asks for.
/// </summary>
public sealed class FreeBattleJoinTests : IClassFixture<LoopbackHttpServer>, IDisposable
{
    private readonly LoopbackHttpServer _web;
    private readonly BattleConnectionScope _scope = new();

    public FreeBattleJoinTests(LoopbackHttpServer web)
    {
        _web = web;
        // The class fixture shares one server among the tests, so earlier requests must be cleared
        // for Assert.Single to count only this test's own.
        web.Reset();
        SystemSettings.WebViewUrl = web.BaseUrl;
        ApiSettings.m_LoginServerNwSettings = new("http", "127.0.0.1", web.Port, "");
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.TOKEN, "tok-1", immediate: true);
        // The game's scene canvas, which the windows open on.
        _scope.Do(() =>
        {
            SceneCanvasTemplate.Instantiate();
            VlDataManager.SetData(VlUIDataKey.Setting, new UISetting());
            VlDataManager.SetData(VlUIDataKey.History, new UIHistory());
        });
        _scope.Host.Step();
    }

    public void Dispose()
    {
        // A successful join leaves a scene move pending in static state, so it is cleared before
        // the scope goes and cannot reach the next test.
        SceneUtil.ForceClearScene();
        _scope.Dispose();
    }

    /// <summary>
    /// An answered type of 0 keeps the typed one. A solo join takes over a type that the answer
    /// names, so FreeClient becomes LimitedFreeClient in the last row, while a tag join keeps the
    /// typed seat whatever the answer says.
    /// </summary>
    public static TheoryData<string, BattleType, int, string, Type, BattleType> Joins => new()
    {
        // row, typed battle type, battle type the answer names, request path, scene moved to, battle type after the answer
        { "tag mate seat", BattleType.FreeClient1_2v2, 0, "/v1/tagbattlematch", typeof(SceneTagMatching), BattleType.FreeClient1_2v2 },
        { "limited tag opponent seat, the answer's type ignored", BattleType.LimitedFreeClient3_2v2, (int)BattleType.FreeClient, "/v1/tagbattlematch", typeof(SceneTagMatching), BattleType.LimitedFreeClient3_2v2 },
        { "solo", BattleType.FreeClient, 0, "/v1/match", typeof(SceneMatching), BattleType.FreeClient },
        { "solo in a limited room", BattleType.FreeClient, (int)BattleType.LimitedFreeClient, "/v1/match", typeof(SceneMatching), BattleType.LimitedFreeClient },
    };

    [Theory]
    [MemberData(nameof(Joins))]
    public void AJoinAsksForTheTypedRoomByItsSizeThenMovesToTheMatchingOfThatSize(string row, BattleType typed, int answered, string path, Type scene, BattleType kept)
    {
        // The body is itself JSON carried as a string inside the outer JSON, so it is built first
        // and then escaped by Serialize. With two dollar signs, single braces are literal and only
        // the doubled ones insert a value.
        var answer = $$"""{"nodeId":"node4","roomId":"K7PQ2M","errorCode":0,"battleType":{{answered}}}""";
        _web.AnswerInTurn(HttpAnswer.Ok(System.Text.Json.JsonSerializer.Serialize(new { status = 0, body = answer })));
        var window = OpenFreeBattleWindow();

        _scope.Do(() => FreeBattleJoin.Start(window, "K7PQ2M", typed));
        Assert.True(Waiting() is not null, row);
        Assert.Null(VlSceneManager.GetController<ArenaFreeBattleModalController>(VlSceneLayer.Modal, false));
        _scope.RunUntil(() => SceneUtil.MovingTo is not null);

        var request = Assert.Single(_web.Requests);
        Assert.Equal(path, request.Path);
        // The request carries the typed battle type even where the answer later replaces it. Other
        // form fields are filtered out, but the order of these two is checked.
        Assert.Equal(["battleType=" + (int)typed, "freeRoomId=K7PQ2M"], request.Form.Where(f => f.Name is "battleType" or "freeRoomId").Select(f => f.Name + "=" + f.Value));
        Assert.IsType(scene, SceneUtil.MovingTo);
        Assert.Equal((kept, "K7PQ2M", "node4"), (_scope.Manager.BattleType, _scope.Manager.FreeBattleRoomId, _scope.Manager.FreeBattleNodeId));
        // The waiting window is looked for only after one more frame, since the run above stops as
        // soon as the move is set.
        _scope.Host.Step();
        Assert.Null(Waiting());
    }

    [Fact]
    public void ARefusedJoinClosesTheWaitingWindowAndStaysWhereItWas()
    {
        // The outer status is 0 and only the inner errorCode is 1, so the request itself succeeds
        // and the refusal has to be read from the body.
        _web.AnswerInTurn(HttpAnswer.Ok("{\"status\":0,\"body\":\"{\\\"errorCode\\\":1}\"}"));
        var window = OpenFreeBattleWindow();

        _scope.Do(() => FreeBattleJoin.Start(window, "K7PQ2M", BattleType.FreeClient2_2v2));
        _scope.RunUntil(() => _scope.Trace.Any(t => t.StartsWith("dialog", StringComparison.Ordinal)));
        _scope.Host.Step();

        Assert.Equal("/v1/tagbattlematch", Assert.Single(_web.Requests).Path);
        Assert.Contains("dialog home: HOME_FREE_BATTLE_TEXT / FREE_BATTLE_MATCHING_ERROR_ROOM_DOES_NOT_EXIST", _scope.Trace);
        Assert.Null(Waiting());
        Assert.Null(SceneUtil.MovingTo);
    }

    private static FreeBattleMatchingModalController? Waiting() => VlSceneManager.GetController<FreeBattleMatchingModalController>(VlSceneLayer.Modal, false);

    private ArenaFreeBattleModalController OpenFreeBattleWindow()
    {
        var window = new ArenaFreeBattleModalController();
        _scope.Do(() =>
        {
            // The parameter is stored before the window opens, and the frame stepped afterwards
            // lets the opening proceed before a test uses the window.
            VlDataManager.SetData(ArenaFreeBattleModalController.Key.Init, new ArenaFreeBattleModalController.Parameter());
            VlSceneManager.OpenModal(window, null);
        });
        _scope.Host.Step();
        return window;
    }
}

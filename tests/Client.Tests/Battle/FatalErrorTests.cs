/*
 * Checks when a BattleErrorResponce becomes a dialog, which text it carries and when it is held
 * back or dropped. Errors enter through the hub's error callback, the scope's Push or
 * ShowFatalError, and the dialogs are read from the scope's trace. With the matching screen up, or
 * nothing connected, a fatal error is shown at once. In a joining or connected battle without that
 * screen it is held, and a later frame shows it once the room has ended or the screen has been
 * entered. Leaving discards it.
 */
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Battle;

public sealed class FatalErrorTests : IDisposable
{
    /// <summary>
    /// These are whole trace lines, compared letter for letter: the dialog kind, then the title key
    /// and the message key around a slash.
    /// </summary>
    private const string UpdateError = "dialog home: BATTLE_SEVER_UPDATE_ERROR_TITLE / BATTLE_SEVER_UPDATE_ERROR_MESSAGE";
    private const string StartError = "dialog home: BATTLE_SEVER_START_API_ERROR_TITLE / BATTLE_SEVER_START_API_ERROR_MESSAGE";
    private const string ResultError = "dialog home: BATTLE_SEVER_RESULT_API_ERROR_TITLE / BATTLE_SEVER_RESULT_API_ERROR_MESSAGE";

    private readonly BattleConnectionScope _scope = new();

    private BattleLogicManager Manager => _scope.Manager;

    /// <summary>
    /// A lazy query that reads the trace anew each time, so the same property can be empty early in
    /// a test and filled later.
    /// </summary>
    private IEnumerable<string> Dialogs => _scope.Trace.Where(t => t.StartsWith("dialog", StringComparison.Ordinal));

    public void Dispose() => _scope.Dispose();

    [Fact]
    public void AFatalErrorDuringABattleIsHeldUntilTheRoomHasEndedThenShownAndTheBattleLeft()
    {
        var hub = _scope.ConnectServer();

        hub.OnErrorResponce!(Error(BattleResponceError.UpdateFatalError));
        // Ten seconds would normally bring three heartbeats, so the empty Sent list below also
        // shows that none goes out while the error is held.
        _scope.Host.StepSeconds(10);

        Assert.Empty(Dialogs);
        Assert.Empty(hub.Sent);
        _scope.Push(new BattleEndResponce());
        Assert.Empty(Dialogs);
        // The end of the room only makes the error due; the dialog comes with the next frame,
        // which also leaves the battle and disconnects the hub.
        _scope.Host.Step();

        Assert.Equal([UpdateError], Dialogs);
        Assert.Equal(BattleLogicManager.Phase.Non, Manager.CurrentPhase);
        Assert.Contains("hub disconnect", _scope.Trace);
    }

    [Fact]
    public void AFatalErrorWhileConnectedIsShownOnTheFirstFrameOfTheMatchingScreen()
    {
        var hub = _scope.ConnectServer();
        _scope.Do(() => hub.OnErrorResponce!(Error(BattleResponceError.UpdateFatalError)));
        _scope.Host.StepFrames(5);
        Assert.Empty(Dialogs);

        // Entering the matching screen releases the held error. Before that, five frames of a
        // running connection did not show it.
        _scope.Do(Manager.OnMatchingSceneEntry);
        _scope.Host.Step();

        Assert.Equal([UpdateError], Dialogs);
    }

    [Fact]
    public void WhileJoiningAHeldErrorStaysHeldAndASecondReplacesIt()
    {
        Manager.BattleType = BattleType.Arena;
        // The hub's Join is never completed in this test, so the manager is still joining when
        // both errors arrive.
        _scope.Connect();
        _scope.Push(Error(BattleResponceError.UpdateFatalError));
        _scope.Push(Error(BattleResponceError.ResultApiFatalError));
        _scope.Host.StepFrames(5);
        Assert.Empty(Dialogs);

        _scope.Do(Manager.OnMatchingSceneEntry);
        _scope.Host.Step();

        // A single dialog with the second text: one error is held at a time, and the newer one
        // takes its place.
        Assert.Equal([ResultError], Dialogs);
    }

    [Fact]
    public void LeavingDropsTheHeldError()
    {
        _scope.ConnectServer();
        _scope.Push(Error(BattleResponceError.StartApiFatalError));

        _scope.Do(() => Manager.Leave(null));
        // Entering the screen would release a held error, as the tests above show, so the missing
        // dialog means that Leave dropped it.
        _scope.Do(Manager.OnMatchingSceneEntry);
        _scope.Host.StepFrames(5);

        Assert.Empty(Dialogs);
    }

    // Codes and phases: what the manager shows at once (a matching screen is up, or nothing is connected).
    [Theory]
    [InlineData(BattleResponceError.UpdateFatalError, "scene", UpdateError)]
    [InlineData(BattleResponceError.StartApiFatalError, "none", StartError)]
    [InlineData(BattleResponceError.AlreadyFinished, "scene", StartError)]
    [InlineData(BattleResponceError.AlreadyFinished, "scene, ended", "")]
    [InlineData(BattleResponceError.AlreadyFinished, "connected", "")]
    [InlineData(BattleResponceError.AlreadyFinished, "none", "")]
    [InlineData(BattleResponceError.AlreadyJoined, "scene", "")]
    [InlineData(BattleResponceError.MaxRoomJoin, "scene", "")]
    [InlineData(BattleResponceError.RoomMemberDisconnected, "scene", "")]
    [InlineData(BattleResponceError.RequestExeptionError, "scene", "")]
    public void OnlyFatalErrorsAndAFinishedRoomThatTheMatchingScreenStillRunsAreShown(BattleResponceError code, string state, string shown)
    {
        // The state word is taken apart by its start and its end: "scene, ended" enters the screen
        // and then ends the room, while "connected" matches none of the conditions and stays in
        // the plain connected state. The hub is kept in a variable so that its callback can still
        // be raised after Leave.
        var hub = _scope.ConnectServer();
        if (state.StartsWith("scene", StringComparison.Ordinal)) _scope.Do(Manager.OnMatchingSceneEntry);
        if (state.EndsWith("ended", StringComparison.Ordinal)) _scope.Push(new BattleEndResponce());
        if (state == "none") _scope.Do(() => Manager.Leave(null));

        hub.OnErrorResponce!(Error(code));

        // No frame is stepped after the error, so a dialog found here was shown directly and not
        // released from being held.
        Assert.Equal(shown == "" ? [] : [shown], Dialogs);
    }

    [Fact]
    public void AFatalErrorAfterAMatchingThatBrokeOffByDisconnectionIsNotShown()
    {
        var hub = _scope.ConnectServer();
        _scope.Do(Manager.OnMatchingSceneEntry);
        // The room ends in MatchingReady by disconnection, before a battle began. After such an
        // end even UpdateFatalError, which the screen would otherwise show at once, stays silent.
        _scope.Push(new BattleEndResponce { EndPhase = BattleLogic.Phase.MatchingReady, Result = eBattleServerResult.Draw, ResultType = eBattleResultType.Disconnection });

        hub.OnErrorResponce!(Error(BattleResponceError.UpdateFatalError));

        Assert.Empty(Dialogs);
    }

    [Theory]
    [InlineData("{\"4242\":\"Yours@@Only you\",\"0\":\"All@@Everyone\"}", "dialog home: Yours / Only you")]
    [InlineData("{\"7\":\"Theirs@@Not you\",\"0\":\"All@@Everyone\"}", "dialog home: All / Everyone")]
    [InlineData("Plain@@Text", "dialog home: Plain / Text")]
    [InlineData("{\"7\":\"Theirs@@Not you\"}", UpdateError)]
    public void TheServersTextForThePlayerIsShownWhenThereIsOne(string detail, string shown)
    {
        // Stored before the error is pushed, because the map's keys are compared with this id.
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, 4242, immediate: true);
        _scope.ConnectServer();
        _scope.Do(Manager.OnMatchingSceneEntry);

        _scope.Push(new BattleErrorResponce(BattleResponceError.UpdateFatalError, detail));

        Assert.Equal([shown], Dialogs);
    }

    [Fact]
    public void ShowingAFatalErrorClearsTheFadeCurtainAtOnce()
    {
        var image = default(Quorin.Engine.UI.Image);
        _scope.Do(() =>
        {
            // ShowFatalError is not given the curtain, so the test wires the transition into a
            // GameManager by hand. A fade-out of zero seconds makes the image opaque at once.
            var curtain = new SceneObject("Curtain", rect: true);
            image = curtain.AddComponent<Quorin.Engine.UI.Image>();
            var game = curtain.AddComponent<GameManager>();
            game._transition = curtain.AddComponent<SceneTransition>();
            game._transition.FadeOut(0f, null);
        });
        // Makes sure the curtain was really closed; without this the final alpha of 0 would prove
        // nothing.
        Assert.Equal(1f, image!.Color.A);

        _scope.Do(() => Manager.ShowFatalError(Error(BattleResponceError.UpdateFatalError)));

        Assert.Equal(0f, image.Color.A);
    }

    /// <summary>
    /// The null detail means there is no server text, so the dialog uses the keys that belong to
    /// the code.
    /// </summary>
    private static BattleErrorResponce Error(BattleResponceError code) => new(code, null);
}

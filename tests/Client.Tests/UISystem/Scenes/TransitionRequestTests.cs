/*
 * Covers what a scene move does at its midpoint, while the screen is covered and the target
 * scene's TransitionApiRequest is carried out. The constructor loads the message texts and enters
 * a home scene, then each test scripts the API's answers or supplies a function and starts a move
 * to scene B. A test then steps until B is entered, the title is entered, or the move stays where
 * it is. Api.Calls counts the attempts, so it shows whether a failure was retried.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>The midpoint request of a scene move: its retries, its dialogs and the way back to the title.</summary>
public sealed class TransitionRequestTests : ScenesTest
{
    private readonly TraceScene _home;

    public TransitionRequestTests()
    {
        // The texts have to be loaded before a dialog opens; the tests below recognise its title
        // and button by them.
        UseMasterData(("RETURN_TITLE", "Back to title"), ("NETWORK_ERROR_TITLE", "Network error"));
        _home = new TraceScene("Home", Note);
        Enter(_home);
        // Entries from entering the home scene are dropped, so counts and absences concern the
        // move under test.
        Trace.Clear();
    }

    private TraceScene Requesting() => new("B", Note) { Request = new TransitionApiRequest { apiRequest = new EmptyGroup() } };

    /// <summary>
    /// The current scene can change before its move has ended, so both are required: the title in
    /// place and an empty queue.
    /// </summary>
    private void StepUntilTitle() => Assert.True(Host.StepUntil(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene, MasterLoad.Patience), "The title was not entered.");

    [Fact]
    public void ARequestFailingFourTimesWithoutADetailReturnsToTheTitle()
    {
        // Four failures are the first attempt and three retries; the fourth failure gives up and
        // goes to the title.
        Api.Fail(4);
        var moved = false;

        SceneUtil.MoveScene(Requesting(), () => moved = true);
        StepUntilTitle();

        Assert.Equal(4, Api.Calls);
        Assert.Equal(4, Trace.Count(e => e == "answer 14"));
        // The title's move takes the place of the requested one, whose callback is therefore never
        // run.
        Assert.False(moved);
        Assert.DoesNotContain("B Initialize", Trace);
        Assert.Contains("title parameter False", Trace);
        Assert.Null(Dialog);
    }

    [Fact]
    public void ASuccessAfterFailuresResetsTheRetryLimitCounterAndEntersTheScene()
    {
        // The script holds three failures and then runs out, which the API answers with success:
        // the fourth call gets through, just within the limit.
        Api.Fail(3);
        var b = Requesting();

        Enter(b);

        Assert.Equal(4, Api.Calls);
        Assert.Equal(1, Trace.Count(e => e == "reset retry limit"));
        Assert.Same(b, VlSceneManager.CurrentScene);
    }

    [Fact]
    public void WithTheRetryLimitOnAFailureLeavesTheRetryToTheApiLayer()
    {
        Services.RetryLimit = true;
        Api.Fail(1);

        SceneUtil.MoveScene(Requesting());
        Host.StepSeconds(2);

        Assert.Equal(1, Api.Calls);
        // After the one failure the transition neither retries nor gives up; it stays in its
        // covering state and the move remains in the queue.
        Assert.Equal(VlTransitionState.In, Transition!.TransitionState);
        Assert.True(SceneUtil.IsMoveScene);
    }

    [Theory]
    [InlineData(VlApiStatusCode.UnscheduledMaintenance)]
    [InlineData(VlApiStatusCode.ScheduledMaintenance)]
    [InlineData(VlApiStatusCode.ReturnToTop)]
    [InlineData(VlApiStatusCode.NeedAssetVersionUp)]
    public void AReturnToTopStatusEndsTheTransitionsPartWithoutADialog(VlApiStatusCode status)
    {
        // A detail normally brings up a dialog, as the next test shows; for these statuses it must
        // not.
        Api.Fail(1, status, detail: "Server@@down");

        SceneUtil.MoveScene(Requesting());
        Host.StepSeconds(2);

        Assert.Equal(1, Api.Calls);
        Assert.Null(Dialog);
        Assert.False(SceneUtil.IsMoveScene);
        Assert.DoesNotContain("title parameter False", Trace);
    }

    [Fact]
    public void AFailureWithADetailShowsItsDialogAndTheFourthOffersTheReturnToTheTitle()
    {
        // The text before "@@" becomes the dialog's title and the text after it the message.
        Api.Fail(4, detail: "Oops@@The server is busy");
        SceneUtil.MoveScene(Requesting());

        for (var attempt = 1; attempt <= 4; attempt++)
        {
            Assert.True(Host.StepUntil(() => Dialog is not null, 300), "No dialog after failure " + attempt);
            var dialog = Dialog!;
            Assert.Equal(VlSceneLayer.Overlay, dialog.Layer);
            var view = dialog.PrefabScript!;
            Assert.Equal("Oops", view.Title!.text);
            Assert.Equal("The server is busy", view.Message!.text);
            // Closing one dialog leads to one more request, so the call count keeps step with the
            // loop: dialog 3 means three calls.
            Assert.Equal(attempt, Api.Calls);
            if (attempt == 4) Assert.Equal("Back to title", Label(view.ButtonRight));
            else Assert.NotEqual("Back to title", Label(view.ButtonRight));
            // The dialog is closed directly, without pressing a button; closing alone triggers the
            // retry, or after the fourth failure the move to the title.
            Assert.True(VlSceneManager.CloseController(dialog, false));
            // The closing clip has to end first, or the next wait could find this same dialog
            // again.
            Host.StepSeconds(ClipSeconds);
        }

        StepUntilTitle();
        Assert.Equal(4, Api.Calls);
    }

    [Fact]
    public void AFailureWithAnEmptyDetailStillShowsADialogWithTheDefaultTitle()
    {
        Api.Fail(1, detail: "");
        SceneUtil.MoveScene(Requesting());

        Assert.True(Host.StepUntil(() => Dialog is not null, 300));
        Assert.Equal("Network error", Dialog!.PrefabScript!.Title!.text);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void AMidpointFunctionsAnswerDecidesBetweenTheSceneAndTheTitle(bool answer, bool toTitle)
    {
        var b = new TraceScene("B", Note)
        {
            Request = new TransitionApiRequest
            {
                func = async () =>
                {
                    Note("function");
                    // The delay makes the function finish in a later frame, so the move has to
                    // wait for its answer.
                    await Quorin.Engine.EngineTask.DelayFrames(3);
                    return answer;
                },
            },
        };

        SceneUtil.MoveScene(b);
        Assert.True(Host.StepUntil(() => !SceneUtil.IsMoveScene && (VlSceneManager.CurrentScene is SceneTitle || ReferenceEquals(VlSceneManager.CurrentScene, b)), MasterLoad.Patience));

        // A false answer is final: unlike a failed API call, the function is not run again.
        Assert.Equal(1, Trace.Count(e => e == "function"));
        Assert.Equal(toTitle, VlSceneManager.CurrentScene is SceneTitle);
        Assert.Equal(!toTitle, ReferenceEquals(VlSceneManager.CurrentScene, b));
    }

    // A function that fails instead of answering counts as a false answer.
    [Fact]
    public void AMidpointFunctionThatThrowsReturnsToTheTitle()
    {
        // The exception sits in the returned task and surfaces when that is awaited; its message
        // is looked for in the log below.
        var b = new TraceScene("B", Note) { Request = new TransitionApiRequest { func = static () => Task.FromException<bool>(new InvalidOperationException("no data")) } };

        SceneUtil.MoveScene(b);
        StepUntilTitle();

        Assert.Contains(LogErrors, line => line.Contains("no data", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutARecordTheSceneChangesRightAfterTheOpenClip()
    {
        var b = new TraceScene("B", Note);
        SceneUtil.MoveScene(b);

        // The margin of 0.05 seconds covers the frame of the change but leaves no time for the
        // closing clip: the scene is current before the move has ended.
        Host.StepSeconds(SceneMoveTransition.ClipSeconds + 0.05);

        Assert.Same(b, VlSceneManager.CurrentScene);
        Assert.Equal(0, Api.Calls);
        Assert.Null(VlDataManager.GetData<TransitionApiRequest?>(SceneMoveTransitionController.Key.Api, null));
    }

    /// <summary>
    /// Gives an empty text when the button, its "Text" child or the label is missing.
    /// </summary>
    private static string Label(Quorin.Engine.SceneObject? button) => button?.Transform.Find("Text")?.GetComponent<Quorin.Engine.UI.Label>()?.Text ?? "";
}

/*
 * Checks how an API call waits on the contexts its answer handlers return before it reports
 * success or failure. AnswerWith scripts the server's answer and the handler together, Call or
 * Access runs the request, and each ScriptedContext records when it was looked at and how often it
 * was cancelled. Handlers, contexts, overlay and callbacks write to one Trace, so the order of its
 * lines is the order of events.
 */
using Velloran.Quorin.Api.Main.Shared;
using VlPkg.Api;

namespace Quorin.Client.Tests.Api;

public sealed class WaitContextTests(LoopbackApiServer server) : ApiTest(server), IClassFixture<LoopbackApiServer>
{
    /// <summary>Answers with one item element per context; the handler hands the contexts out in answer order.</summary>
    private void AnswerWith(params ScriptedContext[] contexts)
    {
        // Contexts and answer elements pair up by position, so the first ItemResponse handled
        // takes the first context. One answer empties the queue; a second call after the same
        // AnswerWith would make Dequeue throw.
        var next = new Queue<ScriptedContext>(contexts);
        Handlers[typeof(ItemResponse)] = new RecordingHandler(Trace, "handler", () => next.Dequeue());
        Server.Answer = _ => Task.FromResult(new ApiResponse { ResList = [.. contexts.Select(_ => (IResponse)new ItemResponse())] });
    }

    [Fact]
    public void TheCallStaysOpenUntilTheContextIsDoneLookingEvery100Milliseconds()
    {
        var context = new ScriptedContext("asset list", Trace, looksUntilDone: 3);
        AnswerWith(context);

        Call(new TestGroup(), new TestGroup.Parameter(new ItemRequest()));

        Assert.Equal(3, context.LookTimes.Count);
        var frame = (float)Host.FrameTime.TotalSeconds;
        for (var i = 1; i < context.LookTimes.Count; i++)
        {
            var gap = context.LookTimes[i] - context.LookTimes[i - 1];
            // Looks happen on frames, so a gap may overrun 0.1 seconds by up to one frame; 1e-4
            // absorbs float rounding.
            Assert.InRange(gap, 0.1f - 1e-4f, 0.1f + frame + 1e-4f);
        }
        Assert.Equal(["overlay Bottom", "handler ItemResponse", "close overlay", "success 0"], Trace);
    }

    [Fact]
    public void AFailingContextCancelsEveryContextOnceAndTheCallFailsWhenAllAreDone()
    {
        var slow = new ScriptedContext("slow", Trace, looksUntilDone: 4);
        var failing = new ScriptedContext("failing", Trace, looksUntilDone: 2, VlApiStatusCode.NeedAssetVersionUp);
        var quick = new ScriptedContext("quick", Trace, looksUntilDone: 1);
        AnswerWith(slow, failing, quick);

        Call(new TestGroup(), new TestGroup.Parameter(new ItemRequest()));

        // The quick context is done at the first look, before the failing one reports at the
        // second, so only the two still open are cancelled. The slow one is still looked at until
        // its fourth look, and the call ends after that.
        Assert.Equal((1, 1, 0), (slow.Cancelled, failing.Cancelled, quick.Cancelled));
        Assert.Equal(4, slow.LookTimes.Count);
        Assert.Equal(2, failing.LookTimes.Count);
        Assert.Equal(
            ["overlay Bottom", "handler ItemResponse", "handler ItemResponse", "handler ItemResponse", "cancel slow", "cancel failing",
             "report 109 TestGroup", "close overlay", "policy 109 detail=", "error 109"],
            Trace);
    }

    [Fact]
    public void OfTwoContextsFailingInOnePollTheLaterOneSetsTheStatus()
    {
        var first = new ScriptedContext("first", Trace, looksUntilDone: 1, VlApiStatusCode.SilentError);
        var second = new ScriptedContext("second", Trace, looksUntilDone: 1, VlApiStatusCode.VirtualCurrencyRateMatchError);
        AnswerWith(first, second);

        Call(new TestGroup(), new TestGroup.Parameter(new ItemRequest()));

        Assert.Equal((1, 1), (first.Cancelled, second.Cancelled));
        // Both contexts finish at their first look, and 111 is the code of the second.
        Assert.Equal("error 111", Trace[^1]);
    }

    [Fact]
    public void DisablingTheWorkerDuringTheWaitEndsTheCallAtTheNextPollClosingItsOverlayWithoutCallback()
    {
        var endless = new ScriptedContext("endless", Trace, looksUntilDone: int.MaxValue);
        AnswerWith(endless);
        var task = Access(new TestGroup(), new TestGroup.Parameter(new ItemRequest()));
        // Stopping at the first look puts the call inside its wait; the IsCompleted check ends the
        // loop if the call finishes early.
        RunUntil(() => endless.LookTimes.Count > 0 || task!.IsCompleted);

        Host.Engine.Invoke(VlApiManager.ClearWorkers);
        Complete(task);

        Assert.Equal(["overlay Bottom", "handler ItemResponse", "close overlay"], Trace);
        Assert.Equal(0, endless.Cancelled);
    }
}

/*
 * Drives one move from scene A to scene B through the queue and compares the whole trace with the
 * expected order, entry by entry. A modal is opened over A first, so its closing is part of the
 * record, while B carries a midpoint request and keeps the screen covered by answering not ready.
 * The polling lambda samples the clock and the stored request record during the stepping, because
 * both have to be caught in the middle of the move.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Scenes;

/// <summary>One scene move from start to callback, in the order of its steps.</summary>
public sealed class SceneMoveTraceTests : ScenesTest
{
    [Fact]
    public void AMoveCoversRunsTheRequestSwapsTheSceneWhileCoveredAndUncoversWhenTheSceneIsReady()
    {
        Enter(new TraceScene("A", Note));
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter { Title = "open" });
        VlSceneManager.OpenModal(new MessageModalController(), _ => Note("modal closed"));
        Host.StepSeconds(ClipSeconds);
        Trace.Clear();
        // NotReadyPolls is compared before it is lowered: 2 and 1 answer False and 0 answers True,
        // which gives the three "B view ready" entries expected below.
        var b = new TraceScene("B", Note) { Request = new TransitionApiRequest { apiRequest = new EmptyGroup() }, NotReadyPolls = 2 };
        var start = Time.UnscaledTime;
        float requestedAt = 0f;
        var recordDuringRequest = false;
        Api.Answers.Enqueue((VlPkg.Api.VlApiStatusCode.OK, null));

        SceneUtil.MoveScene(b, () => Note("callback"));
        Assert.True(Host.StepUntil(() =>
        {
            // Zero stands for "no request seen yet", so the time and the record are taken once, at
            // the first poll that finds the call made.
            if (requestedAt == 0f && Api.Calls == 1)
            {
                requestedAt = Time.UnscaledTime;
                recordDuringRequest = VlDataManager.GetData<TransitionApiRequest?>(SceneMoveTransitionController.Key.Api, null) is not null;
            }
            return Trace.Contains("callback");
        }, 300));

        Assert.Equal(
            [
                "A OnFinal",
                "state None",
                "B OnTransitionStart",
                "state In",
                "A view hidden",
                "modal closed",
                "request",
                "answer 0",
                "reset retry limit",
                "state Apex",
                "A view destroyed",
                "loaded Main",
                "B view initialized",
                "B Initialize",
                "B view ready False",
                "B view ready False",
                "B view ready True",
                "state Out",
                "state closed",
                "callback",
            ],
            Trace);
        Assert.True(requestedAt - start >= SceneMoveTransition.ClipSeconds, "The request ran before the screen was covered.");
        Assert.True(recordDuringRequest);
        // The record was there during the request; it must be gone afterwards, or a later move
        // could find it.
        Assert.Null(VlDataManager.GetData<TransitionApiRequest?>(SceneMoveTransitionController.Key.Api, null));
        Assert.Same(b, VlSceneManager.CurrentScene);
        Assert.Same(b.View, VlSceneManager.CurrentMainUI);
        Assert.False(SceneUtil.IsMoveScene);
    }
}

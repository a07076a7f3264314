/*
 * Exercises the life of a dialog on the modal layer: opening, refusing to close while an API call
 * is in flight, closing by several routes, and the blocker and blur behind it. Most tests go
 * through Open, which hands VlSceneManager the dialog together with OnClosed, so _closed counts
 * finished closes. Input comes from PressBack, TapOutside and Host, API answers are given by hand
 * through Api.Calls, and sounds, blur switches and messages are read back from Services. Time
 * moves only when a test steps Host, so animated dialogs need explicit waits and the others finish
 * within the call itself.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Quorin.Client.Tests.UISystem.Framework;

public sealed class ModalTests : ScreenTest
{
    /// <summary>
    /// Counts the OnClosed runs of all dialogs a test opens through Open; dialogs opened directly
    /// with a null callback add nothing.
    /// </summary>
    private int _closed;

    [Fact]
    public void ADialogWithACallInFlightRefusesEveryCloseAndClosesAfterTheAnswer()
    {
        // The dialog has no close clip, so if one of the four attempts below got through, its view
        // would already be gone when the assertions run.
        var modal = Open(new TestModal());
        var answered = new List<string>();
        modal.ApiAccess(new NoRequestGroup(), "first", _ => answered.Add("ok"), _ => answered.Add("error"));

        PressBack();
        TapOutside();
        modal.Close();
        VlSceneManager.CloseController(modal, false);

        Assert.Same(modal, VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        Assert.NotNull(modal.PrefabObj);
        Assert.Equal(0, _closed);
        // The back key and the outside tap still played the close sound.
        Assert.Equal([UISe.ModalOpen, UISe.ModalClose, UISe.ModalClose], Services.Sounds);

        // The answer is what lifts the refusal. The earlier attempts are not queued, so Close has
        // to be asked for again.
        Api.Calls.Single().Succeed();
        Assert.Equal(["ok"], answered);
        modal.Close();
        Host.Step();

        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        Assert.Null(modal.PrefabObj);
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void ASecondCallWhileOneIsInFlightIsDropped()
    {
        var modal = Open(new TestModal());
        modal.ApiAccess(new NoRequestGroup(), "first", null, null);

        modal.ApiAccess(new NoRequestGroup(), "second", null, null);

        Assert.Equal(["first"], Api.Calls.Select(call => call.Parameter));
        // A failed answer frees the dialog just as a successful one does. Calls then holds "first"
        // and "third", because "second" was dropped rather than kept for later.
        Api.Calls[0].Fail(VlApiStatusCode.Unavailable);
        Assert.True(modal.IsCloseable);
        modal.ApiAccess(new NoRequestGroup(), "third", null, null);
        Assert.Equal(["first", "third"], Api.Calls.Select(call => call.Parameter));
    }

    [Fact]
    public void ADialogWithABusyChildIsNotCloseableAndAComponentAnswersOnlyItsOwnFlag()
    {
        var modal = Open(new TestModal());
        var component = new TestComponent();
        modal.AddChild(component);
        var inner = new TestComponent();
        // The call belongs to the child alone, yet the dialog must refuse too, since closing it
        // would take the waiting child with it.
        component.ApiAccess(new NoRequestGroup(), null, null, null);

        Assert.False(component.IsCloseable);
        Assert.False(modal.IsCloseable);
        modal.Close();
        Assert.NotNull(modal.PrefabObj);

        Api.Calls.Single().Succeed();
        Assert.True(modal.IsCloseable);
        // This component was never added to a parent, so the value read back can come only from
        // its own flag.
        inner.IsCloseable = false;
        Assert.False(inner.IsCloseable);
    }

    public static TheoryData<VlApiStatusCode, string?, string?, string?> SilentErrors => new()
    {
        { VlApiStatusCode.SilentError, "Too many tries@@Please wait a minute.", "Too many tries", "Please wait a minute." },
        { VlApiStatusCode.SilentError, "Please wait a minute.", "text of NETWORK_ERROR_TITLE", "Please wait a minute." },
        { VlApiStatusCode.SilentError, "a@@b@@c", "text of NETWORK_ERROR_TITLE", "a" },
        { VlApiStatusCode.SilentError, "", "text of NETWORK_ERROR_TITLE", "text of NETWORK_ERROR_MESSAGE" },
        { VlApiStatusCode.SilentError, null, "text of NETWORK_ERROR_TITLE", "text of NETWORK_ERROR_MESSAGE" },
        { VlApiStatusCode.Unavailable, "Title@@Message", null, null },
        { VlApiStatusCode.ReturnToTop, null, null, null },
    };

    [Theory]
    [MemberData(nameof(SilentErrors))]
    public void ASilentErrorOpensTheMessageModalWithTheSplitTexts(VlApiStatusCode status, string? detail, string? title, string? message)
    {
        var modal = Open(new TestModal());
        var component = new TestComponent();
        modal.AddChild(component);
        var errors = 0;
        modal.ApiAccess(new NoRequestGroup(), null, null, _ => errors++);
        // The dialog's own call is already in flight here, but the component's is still sent: a
        // second call is dropped per controller, not per dialog tree.
        component.ApiAccess(new NoRequestGroup(), null, null, _ => errors++);

        foreach (var call in Api.Calls) call.Fail(status, detail);

        Assert.Equal(2, errors);
        Assert.True(modal.IsCloseable);
        (string, string)[] expected = title is null ? [] : [(title, message!), (title, message!)];
        // Both failures report separately, so a silent error is expected twice with the same
        // texts.
        Assert.Equal(expected, Services.Messages);
    }

    [Fact]
    public void NoWorkerForTheGroupEndsTheCallWithStatus13AndTheDialogIsCloseableAgain()
    {
        // With this data gone no worker is found for the group. The call then ends inside
        // ApiAccess, without a step of Host or an answer from Api.
        VlPkg.DataManager.VlDataManager.RemoveData(VlApiDataKey.Setting);
        var modal = Open(new TestModal());
        // Starts as null so that the assertion also fails when the callback does not run at all.
        VlApiStatusCode? status = null;

        modal.ApiAccess(new NoRequestGroup(), null, null, cb => status = cb.GetMainData(VlApiStatusCode.OK));

        Assert.Equal(VlApiStatusCode.Internal, status);
        Assert.True(modal.IsCloseable);
    }

    public static TheoryData<string> Closers => new() { "Close", "back key", "outside tap", "immediate", "close twice", "immediate during close", "scene move" };

    [Theory]
    [MemberData(nameof(Closers))]
    public void TheCloseCallbackRunsExactlyOnceWhateverClosedTheView(string closer)
    {
        var modal = Open(new AnimatedModal());
        // Lets the open clip run out first, so each route starts from a fully opened dialog.
        Host.StepSeconds(TestTemplates.OpenSeconds);

        switch (closer)
        {
            case "Close":
                modal.Close();
                break;
            case "back key":
                PressBack();
                break;
            case "outside tap":
                TapOutside();
                break;
            case "immediate":
                VlSceneManager.CloseController(modal, true);
                break;
            // The second and third requests arrive while the close clip of the first is still
            // running.
            case "close twice":
                modal.Close();
                modal.Destroy(false);
                VlSceneManager.CloseController(modal, false);
                break;
            // One frame into the close clip, an immediate destroy cuts it short; the callback must
            // still run, and only once.
            case "immediate during close":
                modal.Close();
                Host.Step();
                modal.Destroy(true);
                break;
            case "scene move":
                VlSceneManager.MoveScene(new TestScene("Test/Empty"), null);
                break;
        }
        Host.StepSeconds(TestTemplates.CloseSeconds + 0.1);
        // Destroying a dialog that is already gone, in both modes, must not run the callback a
        // second time.
        modal.Destroy(true);
        modal.Destroy(false);

        Assert.Equal(1, _closed);
        Assert.Null(modal.PrefabObj);
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
    }

    [Fact]
    public void ADialogOpenedAgainAfterItsCloseClosesAgainWithoutRunningTheSpentCallback()
    {
        var modal = Open(new TestModal());
        // Opening an already open dialog with a null callback does not discard the first one,
        // which is why the count below is 1.
        VlSceneManager.OpenModal(modal, null);
        modal.Close();
        Assert.Equal(1, _closed);

        // The callback was used up by the first close, so this second opening ends without raising
        // the count.
        VlSceneManager.OpenModal(modal, null);
        modal.Close();

        Assert.Null(modal.PrefabObj);
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void TheCloseAnimationKeepsTheViewUntilItCompletesButTakesTheBlockerAtOnce()
    {
        var modal = Open(new AnimatedModal());
        Assert.Equal(0, modal.OpenCompletes);
        // The extra 0.02 seconds carry the clock past the end of the 0.2 second clip.
        Host.StepSeconds(TestTemplates.OpenSeconds + 0.02);
        Assert.Equal(1, modal.OpenCompletes);
        var view = modal.PrefabObj!;

        modal.Close();
        Host.Step();

        // During the close clip the dialog has already left the layer's count and lost its blocker
        // child, while its view stays and its callback waits for the end of the clip.
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        Assert.False(modal.IsCloseable);
        Assert.NotNull(modal.PrefabObj);
        Assert.Empty(modal.ChildList);
        Assert.Null(Canvas.ModalParent!.SceneObject.GetComponentInChildren<ModalBlockerView>());
        Assert.Equal(0, _closed);

        Host.StepSeconds(TestTemplates.CloseSeconds);

        Assert.Equal(1, _closed);
        // The variable still holds a reference, so this relies on the engine's own equality, which
        // reports a destroyed object as null. Assert.Null would look at the bare reference and
        // fail.
        Assert.True(view == null);
    }

    [Fact]
    public void ADialogWithoutAnimationsCompletesItsOpenInItsLoadAndGoesInTheSameCallAsItsClose()
    {
        var modal = Open(new TestModal());
        Assert.Equal(1, modal.OpenCompletes);

        modal.Close();

        Assert.Null(modal.PrefabObj);
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void AnOutsideTapClosesOnlyADialogThatAsksForIt()
    {
        var stays = Open(new TestModal { OutsideTouchCloses = false });
        TapOutside();
        Assert.NotNull(stays.PrefabObj);

        var goes = Open(new OtherModal());
        TapOutside();

        // The second tap reaches only the upper dialog. The sounds show that the first, ignored
        // tap played nothing, unlike a tap on a busy dialog, which does play the close sound.
        Assert.Null(goes.PrefabObj);
        Assert.NotNull(stays.PrefabObj);
        Assert.Equal([UISe.ModalOpen, UISe.ModalOpen, UISe.ModalClose], Services.Sounds);
    }

    [Fact]
    public void ATapOnTheDialogItselfDoesNotClose()
    {
        var modal = Open(new TestModal());
        Host.Step();
        var centre = CentreOf(modal.PrefabObj!);
        var hits = Quorin.Engine.EventSystems.EventSystem.Current!.RaycastAll(centre);
        // The front hit may be the template's Child image, so the test is for descent from the
        // dialog's view. The next line shows that the blocker also lies under this point and would
        // get the tap if the dialog did not cover it.
        Assert.True(hits[0].SceneObject.Transform.IsChildOf(modal.PrefabObj!.Transform));
        Assert.Contains(hits, hit => hit.SceneObject.GetComponentInParent<ModalBlockerView>() is not null);

        Host.Tap(centre);

        Assert.NotNull(modal.PrefabObj);
    }

    [Theory]
    [InlineData(true, 0.7f)]
    [InlineData(false, 0f)]
    public void TheBlockerDimsTheScreenBlackOrStaysClear(bool blocks, float alpha)
    {
        var modal = Open(new TestModal { Blocks = blocks });

        var blocker = Canvas.ModalParent!.SceneObject.GetComponentInChildren<ModalBlockerView>()!;

        Assert.Equal(new Color(0f, 0f, 0f, alpha), blocker.background!.Color);
        // A blocker exists even when it is clear, and it sits directly beneath its dialog so that
        // it covers what was opened before.
        Assert.Equal(modal.GetSiblingIndex() - 1, blocker.Transform.GetSiblingIndex());
    }

    [Fact]
    public void TheBlurGoesOnWithTheFirstBlurredDialogAndOffWhenTheLastCloses()
    {
        var first = Open(new TestModal());
        var second = Open(new OtherModal());
        // Each blurred opening asks for blur again, but only the close of the last dialog switches
        // it off.
        Assert.Equal([true, true], Services.Blurs);

        first.Close();
        Assert.Equal([true, true], Services.Blurs);
        second.Close();

        Assert.Equal([true, true, false], Services.Blurs);
        Assert.False(ModalBlockerViewController.ForceBlurOff);
    }

    [Fact]
    public void ADialogWithoutBlurOpenedFirstKeepsTheLaterOnesUnblurredUntilAllAreClosed()
    {
        var plain = Open(new TestModal { Blur = false });
        var blurred = Open(new OtherModal());
        Assert.Empty(Services.Blurs);
        // The flag is static and set by the first dialog, so it outlives that dialog's close while
        // a later one is still open.
        Assert.True(ModalBlockerViewController.ForceBlurOff);

        plain.Close();
        blurred.Close();
        Open(new TestModal());

        // The two closes give a single false; the true comes from the new dialog, which shows that
        // the force has been lifted.
        Assert.Equal([false, true], Services.Blurs);
    }

    [Fact]
    public void TheBlockerCanFadeItsBackground()
    {
        var modal = Open(new TestModal());
        // The blocker is the first child a dialog gets, so index 0 holds as long as nothing is
        // added before it.
        var blocker = (ModalBlockerViewController)modal.ChildList[0];

        blocker.FadeOut(0.2f, 0.5f);
        // Waits longer than the 0.5 passed to FadeOut, so the alpha has gone from 0.7 to its
        // target of 0.2.
        Host.StepSeconds(0.6);

        Assert.Equal(0.2f, blocker.PrefabScript!.background!.Color.A, 3);
    }

    private T Open<T>(T modal)
        where T : TestModal
    {
        VlSceneManager.OpenModal(modal, OnClosed);
        return modal;
    }

    private void OnClosed(IVlCallback cb) => _closed++;
}

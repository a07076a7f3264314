/*
 * Drives the message dialog through its parameter slot and checks the buttons, texts, size limits
 * and ways of closing that result. A test puts a Parameter under Key.Init, opens a controller with
 * the inherited Open, which also steps through the opening clip, taps widgets by path and then
 * reads the counters that the callbacks raise. The slot has to be filled before the open, because
 * the controller takes its parameter when it is shown. The counters are instance fields and xUnit
 * builds a new instance for each case, so they start from zero.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.UISystem.MessageModalController;

namespace Quorin.Client.Tests.UISystem.Modals;

public sealed class MessageModalTests : ModalTest
{
    private const string Left = "Panel/Buttons/ButtonLeft";
    private const string Right = "Panel/Buttons/ButtonRight";
    private const string Close = "Panel/CloseButton";

    /// <summary>
    /// Raised by the callbacks that Counting puts into the parameter, while _closed is raised by
    /// the onClose handed to Open, so a button's callback and the close itself are counted apart.
    /// </summary>
    private int _ok;
    private int _cancel;
    private int _closed;

    /// <summary>
    /// Labels are compared even on a hidden button: in the first row the left one is off and still
    /// reads the template's Cancel. An empty text leaves the template's label, and so does a text
    /// for the hidden side, which is why Ignored does not show up in the results. The cast value 7
    /// gets both buttons, like a question.
    /// </summary>
    public static TheoryData<ModalType, string, string, string, (bool, bool, string, string, int, int)> Layouts => new()
    {
        // type, left text, right text, tapped → left shown, right shown, left label, right label, OK runs, cancel runs
        { ModalType.Confirm, "", "Got it", Right, (false, true, "Cancel", "Got it", 1, 0) },
        { ModalType.Confirm, "Ignored", "", Right, (false, true, "Cancel", "OK", 1, 0) },
        { ModalType.Question, "No", "Yes", Right, (true, true, "No", "Yes", 1, 0) },
        { ModalType.Question, "No", "Yes", Left, (true, true, "No", "Yes", 0, 1) },
        { ModalType.Question, "", "", Close, (true, true, "Cancel", "OK", 0, 1) },
        { ModalType.Negative, "Back", "Ignored", Left, (true, false, "Back", "OK", 0, 1) },
        { (ModalType)7, "L", "R", Left, (true, true, "L", "R", 0, 1) },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void TheParameterDecidesTheButtonsAndWhatEachRuns(
        ModalType type, string leftText, string rightText, string tapped, (bool, bool, string, string, int, int) expected)
    {
        var view = OpenDialog(new Parameter { Type = type, LeftBtnText = leftText, RightBtnText = rightText });

        // Read before the tap, because the tap closes the dialog and its widgets go with it.
        var (left, right) = (Widget(view, Left), Widget(view, Right));
        var shown = (left.ActiveSelf, right.ActiveSelf, Label(left), Label(right));
        Tap(view, tapped);

        Assert.Equal(expected, (shown.Item1, shown.Item2, shown.Item3, shown.Item4, _ok, _cancel));
        AssertClosedOnce(view);
    }

    [Fact]
    public void TitleAndBodyShowTheirKeysTextsOrTheTextsAsTheyStand()
    {
        using var texts = new MessageTextScope(new Dictionary<string, string> { ["GUILD_LEAVE_TITLE"] = "Leave guild", ["GUILD_LEAVE_TEXT"] = "Leave?|Really?" });
        // TitleKey wins over Title when both are set. The message has no key, so its own text is
        // shown, with the <br> turned into a newline.
        var view = OpenDialog(new Parameter { Title = "ignored", TitleKey = "GUILD_LEAVE_TITLE", Message = "As<br>it stands", IsMeesageAlignLeft = true });

        var modal = view.GetComponent<MessageModal>()!;
        Assert.Equal(("Leave guild", "As\nit stands"), (modal.Title!.text, modal.Message!.text));
        Assert.Equal(Quorin.Engine.Rendering.TextAnchor.MiddleLeft, modal.Message.Label.Alignment);

        // The other way round: the body comes from its key, whose bar becomes a newline, and the
        // title is shown as given.
        var other = OpenDialog(new Parameter { MessageKey = "GUILD_LEAVE_TEXT", Title = "Plain" });
        var second = other.GetComponent<MessageModal>()!;
        Assert.Equal(("Plain", "Leave?\nReally?"), (second.Title!.text, second.Message!.text));
    }

    [Fact]
    public void WithoutCloseOnCancelTheLeftButtonStaysAndTheCloseButtonRunsNoCallback()
    {
        var view = OpenDialog(new Parameter { Type = ModalType.Question, IsNotCancelClose = true });

        // The left tap runs cancel once and leaves the dialog open. The close button then closes
        // it without a second cancel, so the count stays at 1; in the Layouts row for the close
        // button, where the flag is unset, the same button does run cancel.
        Tap(view, Left);
        Assert.Equal((1, 0), (_cancel, _closed));
        Assert.Equal(1, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));

        Tap(view, Close);
        Assert.Equal((0, 1), (_ok, _cancel));
        AssertClosedOnce(view);
    }

    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 0, false)]
    public void ATapOnTheDimAreaClosesUnlessTheParameterForbidsIt(bool notOnOutsideTouch, int cancels, bool closes)
    {
        var view = OpenDialog(new Parameter { IsNotCloseOnOutsideTouch = notOnOutsideTouch });

        // This taps a bare screen point, not a widget, so the time for the closing clip has to be
        // stepped by hand, which the inherited Tap would otherwise do.
        Host.Tap(DimPoint());
        Host.StepSeconds(ClipSeconds);

        Assert.Equal(cancels, _cancel);
        Assert.Equal(closes ? 1 : 0, _closed);
        Assert.Equal(!closes, view != null);
    }

    [Fact]
    public void ADisabledRightButtonIsShownAndRunsNothing()
    {
        var view = OpenDialog(new Parameter { Type = ModalType.Question, IsDisableRightButton = true });

        // The button is still active, so the tap reaches the place where it is drawn; three zeros
        // show that it neither ran a callback nor closed the dialog.
        Tap(view, Right);

        Assert.True(Widget(view, Right).ActiveSelf);
        Assert.Equal((0, 0, 0), (_ok, _cancel, _closed));
    }

    [Fact]
    public void WithoutAParameterTheDialogIsAnEmptyConfirmation()
    {
        // OpenDialog is not used here because it would fill the slot. With no parameter there are
        // no callbacks either, so _closed is the one counter that can move.
        var controller = new MessageModalController();
        Open(controller, _ => _closed++);
        var view = controller.PrefabObj!;
        var modal = view.GetComponent<MessageModal>()!;

        Assert.Equal(("", ""), (modal.Title!.text, modal.Message!.text));
        Assert.Equal((false, true, "OK"), (Widget(view, Left).ActiveSelf, Widget(view, Right).ActiveSelf, Label(Widget(view, Right))));
        Tap(view, Right);
        AssertClosedOnce(view);
    }

    [Fact]
    public void TheParameterIsTakenWhenShownAndItsSlotClearedWhenDestroyed()
    {
        var view = OpenDialog(new Parameter { Title = "first" });
        // Empty at this point already: showing the dialog takes the parameter out. The second one
        // is planted while the dialog is up and is gone after the close, so a parameter for a
        // following dialog has to be set once this one is destroyed.
        Assert.Null(VlDataManager.GetData<Parameter?>(Key.Init, null));

        VlDataManager.SetData(Key.Init, new Parameter { Title = "for a later dialog" });
        Tap(view, Right);
        Assert.Null(VlDataManager.GetData<Parameter?>(Key.Init, null));
    }

    // The template's body fits between 16 and 26.
    [Theory]
    [InlineData(true, 20f, 16f, 20f)]
    [InlineData(true, 12f, 12f, 12f)]
    [InlineData(false, 20f, 20f, 26f)]
    [InlineData(false, 30f, 30f, 30f)]
    public void TheBodysSizeLimitsMoveTheOtherLimitAlongWhenTheyCross(bool setMax, float size, float min, float max)
    {
        VlDataManager.SetData(Key.Init, new Parameter { Message = "body" });
        var controller = new MessageModalController();
        Open(controller, null);

        // A maximum of 20 stays above the minimum of 16 and moves nothing else, but 12 falls below
        // it and pulls the minimum down to 12. Likewise a minimum of 30 passes the maximum of 26
        // and lifts it to 30.
        if (setMax) controller.SetMessageSizeMax(size);
        else controller.SetMessageSizeMin(size);

        var label = controller.PrefabScript!.Message!.Label;
        Assert.Equal((min, max), (label.MinSize, label.MaxSize));
    }

    [Fact]
    public void TheButtonGridIsSwitchedOffAfterTheFirstFrame()
    {
        var view = OpenDialog(new Parameter { Type = ModalType.Question });
        var grid = view.GetComponent<MessageModal>()!.GridLayout!;
        // The buttons have to keep their places once the grid is off, so the centres are compared
        // after the check that it no longer runs.
        Assert.False(grid.Enabled);
        Assert.True(UITestScreen.Centre(Widget(view, Left)).X < UITestScreen.Centre(Widget(view, Right)).X);
    }

    [Fact]
    public void ADialogOpenedDuringATransitionMovesToTheOverlayLayerWithItsCloseCallback()
    {
        VlSceneManager.OpenTransition(new CoveringTransition());
        // OpenDialog would return the view of the controller it opened, and that one ends up
        // without a view here, so the steps are written out.
        var controller = new MessageModalController();
        VlDataManager.SetData(Key.Init, Counting(new Parameter { Title = "over the transition", Type = ModalType.Question }));
        Open(controller, _ => _closed++);

        // The opened controller is left empty and another one on the overlay layer carries its
        // parameter and callbacks. All counters at zero show that the hand-over itself does not
        // count as a close or a cancel.
        Assert.Null(controller.PrefabObj);
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        var copy = Assert.IsType<MessageModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false));
        var view = copy.PrefabObj!;
        Assert.Equal("over the transition", view.GetComponent<MessageModal>()!.Title!.text);
        Assert.Equal((0, 0, 0), (_ok, _cancel, _closed));

        Tap(view, Left);
        Assert.Equal(1, _cancel);
        AssertClosedOnce(view);
    }

    private SceneObject OpenDialog(Parameter parameter)
    {
        VlDataManager.SetData(Key.Init, Counting(parameter));
        var controller = new MessageModalController();
        Open(controller, _ => _closed++);
        return controller.PrefabObj!;
    }

    /// <summary>
    /// The with expression makes a copy, so the caller's parameter is left as it was; callbacks a
    /// test had set itself would be replaced.
    /// </summary>
    private Parameter Counting(Parameter parameter) => parameter with { CallBackOK = () => _ok++, CallBackCancel = () => _cancel++ };

    /// <summary>
    /// The extra frames let the destroy finish. The local still holds its reference, so view ==
    /// null turns true through the engine's own equality for destroyed objects, and Assert.Null,
    /// which looks at the reference, would not do here. A count of exactly 1 also catches a close
    /// reported twice.
    /// </summary>
    private void AssertClosedOnce(SceneObject view)
    {
        Host.StepFrames(3);
        Assert.True(view == null, "The dialog is still there.");
        Assert.Equal(1, _closed);
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
    }

    private static string Label(SceneObject button) => button.Transform.Find("Text")!.GetComponent<Label>()!.Text;

    /// <summary>A point of the dialog's dim area away from its panel: near the blocker's lower left corner.</summary>
    private static System.Numerics.Vector2 DimPoint() =>
        UIGeometry.ScreenRect(EngineObject.FindObjectsOfType<ModalBlockerView>().Single().button!.SceneObject.RectTransform!).Min + new System.Numerics.Vector2(10f, 10f);
}

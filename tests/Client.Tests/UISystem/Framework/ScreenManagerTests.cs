/*
 * Checks how the static VlSceneManager and the scene canvas open, stack, close and update
 * controllers in their layers. The base class constructor prepares each test with a fresh host,
 * canvas and history plus recorded services, then steps one frame so that the back key works.
 * Tests open controllers through the manager and read the outcome from the canvas hierarchy, the
 * sorting orders, the history and the trace of init and destroy calls. Drawing order follows the
 * position among siblings, which is why many checks compare child indexes with sorting orders.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using UICanvas = Quorin.Engine.UI.Canvas;

namespace Quorin.Client.Tests.UISystem.Framework;

public sealed class ScreenManagerTests : ScreenTest
{
    [Fact]
    public void ReopeningAControllerMovesItToTheTopOfItsLayerWithOneEntry()
    {
        var first = new TestModal();
        var second = new OtherModal();
        VlSceneManager.OpenModal(first, null);
        VlSceneManager.OpenModal(second, null);
        Assert.Same(second, VlSceneManager.GetLatestController(VlSceneLayer.Modal, true));
        Assert.True(OrderOf(second) > OrderOf(first));

        // The first dialog is still open, so this call has to move its existing entry: the count
        // stays at 2, where a second entry would make it 3.
        VlSceneManager.OpenModal(first, null);

        Assert.Equal(2, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        Assert.Same(first, VlSceneManager.GetLatestController(VlSceneLayer.Modal, true));
        // Being the latest entry is not enough. The sorting order comes from the sibling position,
        // so the view must also become the last child of its parent.
        Assert.Equal(first.PrefabObj!.Transform.Parent!.ChildCount - 1, first.GetSiblingIndex());
        Assert.True(OrderOf(first) > OrderOf(second));
        // Each dialog's blocker sits right below it.
        var below = first.PrefabObj.Transform.Parent.GetChild(first.GetSiblingIndex() - 1).SceneObject;
        Assert.NotNull(below.GetComponent<ModalBlockerView>());
        // One sibling position is worth 10, so the blocker directly below the dialog has an order
        // exactly 10 lower.
        Assert.Equal(OrderOf(first) - 10, below.GetComponent<UICanvas>()!.SortingOrder);
    }

    [Fact]
    public void TheSecondDialogOfTheModalLayerDrawsAt430()
    {
        // The modal layer starts at 400 and each position adds 10, so position 3 gives 400 + 3 *
        // 10 = 430.
        Assert.Equal(430, VlSceneCanvas.GetControllerSortOrder(VlSceneLayer.Modal, 3));
        var first = new TestModal();
        var second = new OtherModal();

        VlSceneManager.OpenModal(first, null);
        VlSceneManager.OpenModal(second, null);

        // Blocker, dialog, blocker, dialog: positions 0 to 3 of the modal layer.
        Assert.Equal([410, 430], [OrderOf(first), OrderOf(second)]);
        // The number alone does not suffice: the dialog's own canvas must also carry the modal
        // layer's sorting id and have its override switched on.
        Assert.Equal(VlSceneCanvas.GetLayerSortingId(VlSceneLayer.Modal), second.LocalCanvas!.SortingLayer);
        Assert.True(second.LocalCanvas.OverrideSorting);
    }

    /// <summary>
    /// The rows follow layer base + 10 * position, for example 200 + 10 * 1 = 210 for the window
    /// layer. Bases lie 200 apart, so positions 0 to 19 fit in one range, and the last row takes
    /// the top one: 800 + 190 = 990.
    /// </summary>
    [Theory]
    [InlineData(VlSceneLayer.MainUI, 0, 0)]
    [InlineData(VlSceneLayer.Window, 1, 210)]
    [InlineData(VlSceneLayer.Modal, 3, 430)]
    [InlineData(VlSceneLayer.Transition, 0, 600)]
    [InlineData(VlSceneLayer.Overlay, 19, 990)]
    public void AControllerDrawsAtItsLayersRangePlusTenPerPosition(VlSceneLayer layer, int siblingIndex, int order) =>
        Assert.Equal(order, VlSceneCanvas.GetControllerSortOrder(layer, siblingIndex));

    [Fact]
    public void TheLayerCanvasesDrawTwoHundredApartInLayerOrder()
    {
        // The parents are listed in layer order, so the expected sorting order is the array index
        // times 200.
        var orders = new[] { Canvas.MainUIParent, Canvas.WindowParent, Canvas.ModalParent, Canvas.TransitionParent, Canvas.OverlayParent }
            .Select(parent => parent!.SceneObject.GetComponent<UICanvas>()!)
            .Select(canvas => (canvas.OverrideSorting, canvas.SortingOrder));

        Assert.Equal([(true, 0), (true, 200), (true, 400), (true, 600), (true, 800)], orders);
    }

    [Fact]
    public void ALayerParentWithoutACanvasIsSkippedAndDoesNotAdvanceTheOrder()
    {
        // Builds a second scene canvas whose window parent lacks a UICanvas while the other four
        // parents have one.
        var canvas = new Template("NoWindowCanvas", () =>
        {
            var root = new SceneObject("NoWindowCanvas", rect: true);
            var scene = root.AddComponent<VlSceneCanvas>();
            Transform Parent(string name, bool withCanvas)
            {
                var parent = UILayout.Stretched(name, root);
                if (withCanvas) parent.AddComponent<UICanvas>();
                return parent.Transform;
            }
            scene.MainUIParent = Parent("MainUI", true);
            scene.WindowParent = Parent("Window", false);
            scene.ModalParent = Parent("Modal", true);
            scene.TransitionParent = Parent("Transition", true);
            scene.OverlayParent = Parent("Overlay", true);
            return root;
        }).Instantiate().GetComponent<VlSceneCanvas>()!;

        // The window parent is left out because it has no canvas to read an order from.
        var orders = new[] { canvas.MainUIParent, canvas.ModalParent, canvas.TransitionParent, canvas.OverlayParent }
            .Select(parent => parent!.SceneObject.GetComponent<UICanvas>()!.SortingOrder);

        // The modal layer gets 200 here instead of its usual 400: orders are handed out to the
        // canvases found, and a skipped parent leaves no gap.
        Assert.Equal([0, 200, 400, 600], orders);
        // Instantiating this canvas makes it the current one, in place of the canvas the base
        // class created.
        Assert.Same(canvas, VlSceneManager.CurrentCanvas);
    }

    [Fact]
    public void TheCanvasAnswersItsSizeAndWhatEachLayerHolds()
    {
        VlSceneManager.OpenModal(new TestModal(), null);

        Assert.Equal((540f, 960f, 0.5625f), (VlSceneCanvas.Width, VlSceneCanvas.Height, VlSceneCanvas.AspectRatio));
        Assert.True(Canvas.IsDestroyable);
        // One open dialog counts as two objects, because its blocker is a child of the layer too.
        Assert.Equal(2, Canvas.GetObjectCountInLayer(VlSceneLayer.Modal));
        Assert.Equal(0, Canvas.GetObjectCountInLayer(VlSceneLayer.Unknown));
        Assert.Equal(SceneCanvasTemplate.UIFrontLayer, Canvas.GetLayerRenderLayer(VlSceneLayer.Modal));
        // A layer number without a parent to ask, here 6 by cast, answers 0 instead of throwing.
        Assert.Equal(0, Canvas.GetLayerRenderLayer((VlSceneLayer)6));

        Canvas.ChangeLayerRenderLayer(VlSceneLayer.Modal, 9);

        // The new render layer has to reach the images inside views that are already open, not
        // just the layer parent itself.
        Assert.All(Canvas.ModalParent!.SceneObject.GetComponentsInChildren<Image>(), image => Assert.Equal(9, image.SceneObject.Layer));
    }

    [Fact]
    public void WithoutACanvasNothingOpensAndNoCallbackIsAttached()
    {
        // Destroyed at once rather than at the end of a frame, since no frame runs before the
        // dialog is opened.
        EngineObject.DestroyImmediate(Canvas.SceneObject);
        var modal = new TestModal();
        var closed = 0;

        VlSceneManager.OpenModal(modal, _ => closed++);

        Assert.Null(VlSceneManager.CurrentCanvas);
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        Assert.Null(modal.PrefabObj);
        // The refused open leaves the controller untouched, with neither a view nor the callback
        // passed in, so the same instance carries nothing over from the attempt.
        Assert.Null(modal.Callback);
    }

    [Fact]
    public void TheBackKeyGoesToTheNewestActiveDialogElseToTheMainView()
    {
        var main = new ViewA { CountBackOnly = true };
        VlSceneManager.OpenMainUI(main);
        var older = new TestModal();
        var newer = new OtherModal();
        VlSceneManager.OpenModal(older, null);
        VlSceneManager.OpenModal(newer, null);
        // Dialogs that refuse to close stay open after a press, so the same two can be used for
        // all three presses.
        older.IsCloseable = newer.IsCloseable = false;
        // A window and an overlay are opened last to show that neither takes the key from the
        // dialogs, although they are newer.
        VlSceneManager.OpenWindow<TestWindow>();
        VlSceneManager.OpenOverlay<TestOverlay>();

        PressBack();
        Assert.Equal((0, 1, 0), (main.BackKeys, newer.BackKeys, older.BackKeys));

        // Hiding the newer dialog makes the older one the newest active dialog; the counts add up
        // over the presses.
        newer.SetActive(false);
        PressBack();
        Assert.Equal((0, 1, 1), (main.BackKeys, newer.BackKeys, older.BackKeys));

        // With the whole modal layer hidden no active dialog remains, so the press falls through
        // to the main view.
        VlSceneManager.SetLayerActive(VlSceneLayer.Modal, false);
        PressBack();
        Assert.Equal((1, 1, 1), (main.BackKeys, newer.BackKeys, older.BackKeys));
    }

    [Fact]
    public void TheBackKeyClosesTheTopDialogOnlyAndPlaysItsCloseSound()
    {
        var main = new ViewA { CountBackOnly = true };
        VlSceneManager.OpenMainUI(main);
        var modal = new TestModal();
        VlSceneManager.OpenModal(modal, null);

        PressBack();

        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        // The press that closed the dialog is used up by it and must not reach the main view as
        // well.
        Assert.Equal(0, main.BackKeys);
        Assert.Equal([UISe.ModalOpen, UISe.ModalClose], Services.Sounds);
    }

    [Fact]
    public void OpeningAMainViewOpensItBeforeClosingTheOldOneAndRecordsTheOldOnce()
    {
        var a = new ViewA();
        VlSceneManager.OpenMainUI(a);
        VlSceneManager.OpenMainUI<ViewB>();

        // The new view is initialised before the old one is destroyed, so the two exist together
        // for a moment during the switch.
        Assert.Equal(["init ViewA", "init ViewB", "destroy ViewA"], Trace.Lines);
        Assert.IsType<ViewB>(VlSceneManager.CurrentMainUI);
        // The history holds types, not instances, and receives a view when it is left: ViewB is
        // open and therefore not listed yet.
        Assert.Equal([typeof(ViewA)], History.Entries);
        Assert.Null(a.PrefabObj);
        Assert.Equal(1, VlSceneManager.GetControllerCount(VlSceneLayer.MainUI));

        // Closing the current view without opening another also records it, behind the earlier
        // entry.
        VlSceneManager.CloseController(VlSceneManager.CurrentMainUI, false);

        Assert.Null(VlSceneManager.CurrentMainUI);
        Assert.Equal([typeof(ViewA), typeof(ViewB)], History.Entries);
    }

    [Fact]
    public void AMainViewThatIsNotRecordedLeavesNoHistory()
    {
        VlSceneManager.OpenMainUI<NotRecordedView>();
        // Opening the second view closes the first, which is the moment an ordinary view would be
        // recorded. ViewA is still open and so adds nothing itself.
        VlSceneManager.OpenMainUI<ViewA>();

        Assert.Empty(History.Entries);
    }

    [Fact]
    public void AMainViewThatRefusesToCloseStaysOpen()
    {
        var main = new ViewA();
        VlSceneManager.OpenMainUI(main);
        main.IsCloseable = false;

        // With false as the last argument the view's IsCloseable is respected, and the refusal is
        // reported by the return value. The call with true further down closes the same view
        // regardless.
        Assert.False(VlSceneManager.CloseController(main, false));

        Assert.Same(main, VlSceneManager.CurrentMainUI);
        Assert.NotNull(main.PrefabObj);
        // Checked before the forced close, because a refused close must not record the view.
        Assert.Empty(History.Entries);
        Assert.True(VlSceneManager.CloseController(main, true));
        Assert.Null(main.PrefabObj);
    }

    [Fact]
    public void CloseLatestAnswersFalseOnAnEmptyLayerAndOnOneWithOnlyHiddenControllers()
    {
        Assert.False(VlSceneManager.CloseLatestController(VlSceneLayer.Overlay, false));
        VlSceneManager.OpenOverlay<TestOverlay>();
        // Hiding the layer keeps its controller registered, so the count stays at 1, but a hidden
        // controller is no candidate for closing.
        VlSceneManager.SetLayerActive(VlSceneLayer.Overlay, false);

        Assert.False(VlSceneManager.CloseLatestController(VlSceneLayer.Overlay, false));
        Assert.Equal(1, VlSceneManager.GetControllerCount(VlSceneLayer.Overlay));
    }

    [Fact]
    public void ClosingByTypeClosesEveryControllerOfExactlyThatType()
    {
        // The two TestModals lie on either side of the OtherModal, so the close has to go through
        // the whole layer and not stop at the first match.
        VlSceneManager.OpenModal(new TestModal(), null);
        VlSceneManager.OpenModal(new OtherModal(), null);
        VlSceneManager.OpenModal(new TestModal(), null);

        VlSceneManager.CloseController(typeof(TestModal), VlSceneLayer.Modal, true);

        Assert.IsType<OtherModal>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, true));
        Assert.Equal(1, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
    }

    [Fact]
    public void GetControllerReusesTheOldestOfThatTypeOrMakesOneUnopened()
    {
        var first = new TestModal();
        VlSceneManager.OpenModal(first, null);
        VlSceneManager.OpenModal(new TestModal(), null);

        // Two dialogs of this type are open and the older one is returned. The last argument
        // decides whether a missing controller is created; a null type answers null even when
        // creation is allowed.
        Assert.Same(first, VlSceneManager.GetController<TestModal>(VlSceneLayer.Modal, false));
        Assert.Null(VlSceneManager.GetController<OtherModal>(VlSceneLayer.Modal, false));
        Assert.Null(VlSceneManager.GetController(null, VlSceneLayer.Modal, true));
        var made = VlSceneManager.GetController<OtherModal>(VlSceneLayer.Modal, true)!;
        // A controller made this way has no view and is not counted in the layer; it still has to
        // be opened.
        Assert.Null(made.PrefabObj);
        Assert.Equal(2, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
    }

    [Fact]
    public void ActiveControllersAndTheirChildrenGetEveryFrameAndHiddenOnesNone()
    {
        VlSceneManager.OpenWindow(typeof(TestWindow), null);
        var window = VlSceneManager.GetController<TestWindow>(VlSceneLayer.Window, false)!;
        Host.StepFrames(3);
        Assert.Equal(3, window.Updates);

        window.SetActive(false);
        // Two more frames pass while the window is hidden, and its counter stays at 3.
        Host.StepFrames(2);

        Assert.Equal(3, window.Updates);
    }

    [Fact]
    public void AViewWithoutItsOwnCanvasGetsOneAndTheLayersRenderLayer()
    {
        var modal = new TestModal();
        var own = new OwnCanvasView();

        VlSceneManager.OpenModal(modal, null);
        VlSceneManager.OpenMainUI(own);

        var view = modal.PrefabObj!;
        Assert.NotNull(view.GetComponent<GraphicRaycaster>());
        Assert.Same(view.GetComponent<UICanvas>(), modal.LocalCanvas);
        // The child is checked rather than the root, because the layer's render layer must be
        // applied down the view's hierarchy.
        Assert.Equal(SceneCanvasTemplate.UIFrontLayer, view.Transform.GetChild(0).SceneObject.Layer);
        // A view that brings its own canvas keeps its own render layer and is given no raycaster.
        Assert.Equal(TestTemplates.OwnCanvasLayer, own.PrefabObj!.Layer);
        Assert.Null(own.PrefabObj.GetComponent<GraphicRaycaster>());
    }

    [Fact]
    public void AReparentedViewSitsAtItsParentsOrigin()
    {
        var modal = new TestModal();
        VlSceneManager.OpenModal(modal, null);
        // The offset is set first so that the zero position after the move proves a reset and is
        // not just the starting value.
        modal.SetLocalPosition(new Vector3(40f, 30f, 0f));
        Assert.Equal(new Vector2(40f, 30f), modal.PrefabObj!.RectTransform!.AnchoredPosition);

        modal.SetParent(Canvas.OverlayParent!);

        Assert.Equal(Vector2.Zero, modal.PrefabObj.RectTransform.AnchoredPosition);
    }

    [Fact]
    public void AMissingTemplateStillEntersTheLayerWithoutAView()
    {
        var missing = new MissingTemplateView();

        VlSceneManager.OpenMainUI(missing);

        // The controller becomes the current main view although its template is missing, so code
        // using CurrentMainUI must expect a null PrefabObj and an init that never ran.
        Assert.Same(missing, VlSceneManager.CurrentMainUI);
        Assert.Null(missing.PrefabObj);
        Assert.DoesNotContain("init MissingTemplateView", Trace.Lines);
    }
}

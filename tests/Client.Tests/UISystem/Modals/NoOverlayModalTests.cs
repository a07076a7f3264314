/*
 * Puts the message dialog that works without a modal blocker through its buttons and its
 * surroundings: a transition in progress, a running battle and a blurred background. OpenDialog
 * fills Key.Init with a parameter whose callbacks raise the counters, opens the controller and
 * returns its view, which the tests then tap by path. The render layer and the blur are read from
 * the engine objects themselves, so those tests set up a battle or a camera before opening the
 * dialog.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.UISystem.NoOverlayModalController;

namespace Quorin.Client.Tests.UISystem.Modals;

public sealed class NoOverlayModalTests : ModalTest
{
    private int _ok;
    private int _cancel;
    private int _closed;

    // type, left text, right text, tapped → left shown, left label, right label, OK runs, cancel runs
    [Theory]
    [InlineData(ModalType.Confirm, "Ignored", "Retry", "Panel/Buttons/ButtonRight", false, "Cancel", "Retry", 1, 0)]
    [InlineData(ModalType.Question, "Later", "Now", "Panel/Buttons/ButtonLeft", true, "Later", "Now", 0, 1)]
    [InlineData(ModalType.Question, "", "", "Panel/CloseButton", true, "Cancel", "OK", 0, 1)]
    public void TheDialogWithoutTheModalBaseFollowsItsParameter(
        ModalType type, string leftText, string rightText, string tapped, bool leftShown, string leftLabel, string rightLabel, int ok, int cancel)
    {
        var view = OpenDialog(new Parameter { Type = type, LeftBtnText = leftText, RightBtnText = rightText, Title = "Network error" });

        // No blocker may exist while this dialog is up, whereas the tests of the dialog on the
        // modal base expect to find exactly one.
        Assert.Empty(EngineObject.FindObjectsOfType<ModalBlockerView>());
        var (left, right) = (Widget(view, "Panel/Buttons/ButtonLeft"), Widget(view, "Panel/Buttons/ButtonRight"));
        Assert.Equal((leftShown, true, leftLabel, rightLabel), (left.ActiveSelf, right.ActiveSelf, Label(left), Label(right)));
        Tap(view, tapped);

        Assert.Equal((ok, cancel), (_ok, _cancel));
        Host.StepFrames(3);
        Assert.True(view == null);
        Assert.Equal(1, _closed);
        Assert.Null(VlDataManager.GetData<Parameter?>(Key.Init, null));
    }

    [Fact]
    public void WithoutCloseOnCancelTheLeftButtonRunsItsCallbackAndStays()
    {
        var view = OpenDialog(new Parameter { Type = ModalType.Question, IsNotCancelClose = true });

        // After both taps cancel has run once and the dialog has closed once: the left button ran
        // its callback and stayed, and the close button closed without running it again.
        Tap(view, "Panel/Buttons/ButtonLeft");
        Tap(view, "Panel/CloseButton");

        Assert.Equal((1, 1), (_cancel, _closed));
    }

    [Fact]
    public void ADialogOpenedDuringATransitionMovesToTheOverlayLayer()
    {
        VlSceneManager.OpenTransition(new CoveringTransition());

        OpenDialog(new Parameter { Title = "over" });

        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        var copy = Assert.IsType<NoOverlayModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false));
        Assert.Equal("over", copy.PrefabScript!.Title!.text);
        Assert.Equal(0, _cancel);
    }

    [Fact]
    public void OverABattleTheScreenEffectsTakeTheBattlesRenderLayer()
    {
        var view = OpenDialog(new Parameter { Title = "Connection lost" });
        // With no battle the volume keeps the layer of the dialog's own view. That dialog is
        // closed before the battle is created, so the one found on layer 12 below is a new one.
        Assert.Equal(view.Layer, view.GetComponent<MessageModalNoOverlay>()!.Volume!.Layer);
        Tap(view, "Panel/Buttons/ButtonRight");
        Host.StepFrames(3);

        var battle = new SceneObject("Battle") { Layer = 12 }.AddComponent<BattleManager>();
        view = OpenDialog(new Parameter { Title = "Connection lost" });
        Assert.Equal(12, view.GetComponent<MessageModalNoOverlay>()!.Volume!.Layer);

        // BattleManager.Instance is static and would outlast this test, so the battle is destroyed
        // at once and the next line makes sure that nothing is left for later tests.
        EngineObject.DestroyImmediate(battle.SceneObject);
        Assert.Null(BattleManager.Instance);
    }

    [Fact]
    public void ClosingTheDialogTakesTheBlurredBackgroundAway()
    {
        var camera = new SceneObject("UICamera").AddComponent<Camera>();
        camera.Role = CameraRole.UI;
        var blur = WorldCameraBlur.Instance!;
        // The blur is switched on before the dialog opens and is checked again after, which shows
        // that opening leaves it alone and that the later change comes with the close.
        blur.AddCamera("UICamera", "UI", 0f, 720f, 1, 1f, 0.3f, Color.White, true, null);
        blur.BlurBackground(true);
        var view = OpenDialog(new Parameter { Title = "Network error" });
        Assert.True(blur.Cameras["UICamera"].IsBlurred);

        Tap(view, "Panel/Buttons/ButtonRight");
        Host.StepFrames(3);

        Assert.True(view == null);
        Assert.False(blur.Cameras["UICamera"].IsBlurred);
    }

    private SceneObject OpenDialog(Parameter parameter)
    {
        VlDataManager.SetData(Key.Init, parameter with { CallBackOK = () => _ok++, CallBackCancel = () => _cancel++ });
        var controller = new NoOverlayModalController();
        Open(controller, _ => _closed++);
        // A dialog that moved to the overlay layer leaves this controller without a view. The new
        // object keeps the result from being null but is not the dialog, so such a test has to
        // look up the copy on the overlay layer.
        return controller.PrefabObj ?? new SceneObject("handed over");
    }

    private static string Label(SceneObject button) => button.Transform.Find("Text")!.GetComponent<vlText>()!.text;
}

/*
 * Checks the message dialog that carries a check box. OpenCheckDialog fills the dialog's parameter
 * slot and opens it; taps on the check box then land in _toggled and the OK button in _ok. The
 * tests cover the starting state, the move to the overlay layer during a transition, and the
 * separation of this dialog's slot from that of the plain message dialog.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.UISystem.MessageCheckModalController;

namespace Quorin.Client.Tests.UISystem.Modals;

public sealed class MessageCheckModalTests : ModalTest
{
    /// <summary>
    /// States reported by the check box, in order of the reports.
    /// </summary>
    private readonly List<bool> _toggled = [];
    private int _ok;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheCheckBoxStartsAsAskedAndReportsEachChangeOfThePlayer(bool initiallyOn)
    {
        using var texts = new MessageTextScope(new Dictionary<string, string> { ["COMMON_DONT_SHOW_AGAIN"] = "Do not show again" });
        var controller = OpenCheckDialog(initiallyOn);
        var view = controller.PrefabObj!.GetComponent<MessageCheckModal>()!;

        Assert.Equal(initiallyOn, view.Toggle!.IsOn);
        Assert.Equal("Do not show again", view.ToggleText!.text);
        // Setting the box to its starting state must not be reported; only the player's taps are.
        Assert.Empty(_toggled);

        Tap(view.Toggle.SceneObject);
        Tap(view.Toggle.SceneObject);
        Tap(view.SceneObject, "Panel/Buttons/ButtonRight");

        // Each report carries the new state: starting from false, two taps give true, then false.
        Assert.Equal([!initiallyOn, initiallyOn], _toggled);
        Assert.Equal(1, _ok);
    }

    [Fact]
    public void ACheckDialogOpenedDuringATransitionIsShownOnTheOverlayLayerWithItsCheckBox()
    {
        VlSceneManager.OpenTransition(new CoveringTransition());

        // The returned controller is left unused, because during a transition the view belongs to
        // the copy on the overlay layer.
        OpenCheckDialog(initiallyOn: true);

        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        var copy = Assert.IsType<MessageCheckModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false));
        var view = copy.PrefabObj!.GetComponent<MessageCheckModal>()!;
        Assert.True(view.Toggle!.IsOn);
        Tap(view.Toggle.SceneObject);
        // The callback has moved to the copy along with the parameter: one tap on a box that was
        // on reports false.
        Assert.Equal([false], _toggled);
    }

    [Fact]
    public void EachDialogClassHasItsOwnParameterSlot()
    {
        // The two classes have a Key.Init each. If they shared a slot, the check dialog's
        // parameter would replace this one.
        VlDataManager.SetData(MessageModalController.Key.Init, new MessageModalController.Parameter { Title = "plain" });
        var controller = OpenCheckDialog(initiallyOn: false);

        Assert.Equal("check", controller.PrefabObj!.GetComponent<MessageCheckModal>()!.Title!.text);
        // Still there, so opening the check dialog took out its own parameter only.
        Assert.NotNull(VlDataManager.GetData<MessageModalController.Parameter?>(MessageModalController.Key.Init, null));
    }

    /// <summary>
    /// ToggleText is a message key, so the text shown depends on the dictionary; a test reading it
    /// opens a MessageTextScope first.
    /// </summary>
    private MessageCheckModalController OpenCheckDialog(bool initiallyOn)
    {
        VlDataManager.SetData(Key.Init, new Parameter
        {
            Title = "check",
            Type = MessageModalController.ModalType.Question,
            ToggleText = "COMMON_DONT_SHOW_AGAIN",
            IsToggleOn = initiallyOn,
            CallbackToggle = _toggled.Add,
            CallBackOK = () => _ok++,
        });
        var controller = new MessageCheckModalController();
        Open(controller);
        return controller;
    }
}

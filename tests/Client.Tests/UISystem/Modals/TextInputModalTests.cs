/*
 * Checks the text input dialog from opening to removal. OpenDialog leaves a Parameter under
 * Key.Init, opens a fresh controller and returns its view; the tests then type, end an edit or tap
 * a button. The callbacks in that Parameter write to the fields here, so a test reads the outcome
 * from _submitted, _cancelled and _closed. xUnit builds a new instance for each case, so these
 * start out empty.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.UISystem.TextInputModalController;

namespace Quorin.Client.Tests.UISystem.Modals;

public sealed class TextInputModalTests : ModalTest
{
    private readonly List<string> _submitted = [];
    /// <summary>
    /// Null until OnSubmit runs: the dialog hands its own close action to the receiver, which
    /// decides when to call it.
    /// </summary>
    private Action? _closeDialog;
    private int _cancelled;
    private int _closed;

    /// <summary>
    /// A limit of 0 means no limit. With limit 8 the eleven-character Japanese text keeps its first
    /// eight characters, and a text of exactly the limit stays whole.
    /// </summary>
    [Theory]
    [InlineData(10, "abcdefghijkl", "abcdefghij")]
    [InlineData(10, "abcdefghij", "abcdefghij")]
    [InlineData(10, "", "")]
    [InlineData(8, "ギルドマスターの集まり", "ギルドマスターの")]
    [InlineData(0, "no limit at all here", "no limit at all here")]
    public void AnEntryLongerThanTheLimitIsCutAtIt(int limit, string entry, string kept)
    {
        var view = OpenDialog(new Parameter { Title = "Name", OriginalText = "old", CharacterLimit = limit });

        // EndEdit is raised directly, so the cut checked here does not rely on typing having
        // stopped at the limit.
        view.InputField!.EndEdit.Invoke(entry);
        Tap(view.BtnSubmit!.SceneObject);

        Assert.Equal(kept, view.InputField.Text);
        Assert.Equal([kept], _submitted);
    }

    [Fact]
    public void TypedTextStopsAtTheLimitAndIsSubmitted()
    {
        var view = OpenDialog(new Parameter { OriginalText = "", CharacterLimit = 10 });

        Tap(view.InputField!.SceneObject);
        Host.Input.Type("ひらがなとカタカナの名前");
        Host.Step();
        Tap(view.BtnSubmit!.SceneObject);

        Assert.Equal(["ひらがなとカタカナの"], _submitted);
    }

    [Fact]
    public void AnUnchangedTextClosesTheDialogAndStillReachesTheReceiver()
    {
        var view = OpenDialog(new Parameter { OriginalText = "ナイト", CharacterLimit = 12 });

        Tap(view.BtnSubmit!.SceneObject);

        Assert.Equal(["ナイト"], _submitted);
        AssertClosed(view);
    }

    [Fact]
    public void AChangedTextWaitsForTheReceiverToClose()
    {
        var view = OpenDialog(new Parameter { OriginalText = "old", CharacterLimit = 12 });

        view.InputField!.EndEdit.Invoke("new name");
        Tap(view.BtnSubmit!.SceneObject);
        Assert.Equal(["new name"], _submitted);
        Assert.Equal(1, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        // A changed text leaves the dialog and its Parameter in place until the receiver runs the
        // close action; an unchanged one closes without it.
        Assert.NotNull(VlDataManager.GetData<Parameter?>(Key.Init, null));

        _closeDialog!();
        Host.StepSeconds(ClipSeconds);
        AssertClosed(view);
        Assert.Null(VlDataManager.GetData<Parameter?>(Key.Init, null));
    }

    [Fact]
    public void TheCloseButtonCancels()
    {
        var view = OpenDialog(new Parameter { OriginalText = "x", CharacterLimit = 12 });

        Tap(view.BtnClose!.SceneObject);

        Assert.Equal(1, _cancelled);
        Assert.Empty(_submitted);
        AssertClosed(view);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("Up to 12 characters", true)]
    public void TheMessageLineShowsOnlyWithAMessage(string message, bool shown)
    {
        var view = OpenDialog(new Parameter { Title = "ギルド名", Message = message, OriginalText = "x", CharacterLimit = 12 });

        Assert.Equal(shown, view.MessageText!.SceneObject.ActiveSelf);
        Assert.Equal(("ギルド名", message), (view.TitleText!.text, view.MessageText!.text));
    }

    private TextInputModal OpenDialog(Parameter parameter)
    {
        // The texts and the limit are copied, but OnCancel and OnSubmit are the recorders below,
        // so callbacks that a test puts on its own Parameter would be ignored.
        VlDataManager.SetData(Key.Init, new Parameter
        {
            Title = parameter.Title,
            Message = parameter.Message,
            OriginalText = parameter.OriginalText,
            CharacterLimit = parameter.CharacterLimit,
            OnCancel = () => _cancelled++,
            OnSubmit = (text, close) =>
            {
                _submitted.Add(text);
                _closeDialog = close;
            },
        });
        var controller = new TextInputModalController();
        Open(controller, _ => _closed++);
        return controller.PrefabScript!;
    }

    private void AssertClosed(TextInputModal view)
    {
        Host.StepFrames(3);
        // The variable still holds its reference, so == null is the engine's test for a destroyed
        // object; Assert.Null would look at the plain reference and fail.
        Assert.True(view == null, "The dialog is still there.");
        Assert.Equal(1, _closed);
    }
}

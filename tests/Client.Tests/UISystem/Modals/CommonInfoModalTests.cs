/*
 * Checks the info dialog from its parameter to the screen. A test puts a Parameter into the
 * Key.Init slot of VlDataManager, opens a controller that takes it out again, steps the host so
 * that loading can finish, and reads the resulting view. Pictures come from the fake assets, which
 * record the addresses asked for and can hold back their answers; keyed texts come from the
 * message scope. Closing is driven by taps and counted in _closed, so both a missing and a doubled
 * callback show.
 */
using System.Reflection;
using Quorin.Client.Tests.Assets;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.UISystem.CommonInfoModalController;
using Language = Velloran.Quorin.LanguageModel.LanguageType;

namespace Quorin.Client.Tests.UISystem.Modals;

public sealed class CommonInfoModalTests : ModalTest, IDisposable
{
    /// <summary>
    /// Path of the close button below the dialog's own object, as Tap looks it up.
    /// </summary>
    private const string Close = "Panel/CloseButton";

    private readonly FakeGameAssets _assets = new();
    private readonly MessageTextScope _texts;
    /// <summary>
    /// Counts the runs of the close callback handed to Open; a test that closes the dialog expects
    /// exactly 1.
    /// </summary>
    private int _closed;

    // After the base's scope, which sets the button texts.
    public CommonInfoModalTests()
    {
        // The bar in INFO_TEXT is shown as a line break: the second row of Pictures expects
        // "Tokens gather\nhere." from it.
        _texts = new(new Dictionary<string, string> { ["INFO_TITLE"] = "Token pool", ["INFO_TEXT"] = "Tokens gather|here." });
    }

    /// <summary>
    /// Hides the base's Dispose; because the class lists IDisposable again, a call through the
    /// interface lands here. The text scope goes before the base, since it puts back the dictionary
    /// as it found it, with the base's texts still in it.
    /// </summary>
    public new void Dispose()
    {
        _assets.Dispose();
        _texts.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The rows hold the rules for texts and addresses. A key wins over a plain title, so "ignored"
    /// never shows. The address is the image's number in eight digits plus a language suffix:
    /// TokenPool in Japanese gives infomodal_00000001_jp. Taiwan and None have no suffix of their
    /// own here and ask for the _en picture. ImageId.None asks for nothing.
    /// </summary>
    public static TheoryData<ImageId, Language, Parameter, (string, string, string, bool)> Pictures => new()
    {
        // image, language, texts → title, body, address asked for ("" none), picture shown
        { ImageId.None, Language.Japanese, new() { Title = "Plain", Message = "As<br>it stands" }, ("Plain", "As\nit stands", "", false) },
        { ImageId.TokenPool, Language.Japanese, new() { Title = "ignored", TitleKey = "INFO_TITLE", MessageKey = "INFO_TEXT" },
            ("Token pool", "Tokens gather\nhere.", "InfoModal/infomodal_00000001_jp", true) },
        { ImageId.TreasureSlot, Language.English, new() { Title = "Slots" }, ("Slots", "", "InfoModal/infomodal_00000002_en", true) },
        { ImageId.Notification_1, Language.Taiwan, new() { Message = "Allow" }, ("", "Allow", "InfoModal/infomodal_00000003_en", true) },
        { ImageId.Notification_1, Language.Korean, new(), ("", "", "InfoModal/infomodal_00000003_ko", true) },
        { ImageId.TokenPool, Language.None, new(), ("", "", "InfoModal/infomodal_00000001_en", true) },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void TheParameterGivesTheTextsAndThePictureInThePlayersLanguage(ImageId image, Language language, Parameter parameter, (string, string, string, bool) expected)
    {
        // Has to be in place before the dialog opens, because the picture's address is built from
        // the language.
        GameServices.Install(GameServices.Current with { Language = () => language });
        var sprite = Picture();
        // The sprite is stored under the expected address only, so a dialog asking for another one
        // gets no picture and fails twice over.
        if (expected.Item3 != "") _assets.Assets[expected.Item3] = sprite;

        var view = OpenDialog(parameter with { ImageId = image });

        var picture = view.Image!;
        // Joining the requests checks their number too: none gives "", and a second one would add
        // a comma and another address.
        Assert.Equal(expected, (view.Title!.text, view.Message!.text, string.Join(",", _assets.Requests), picture.SceneObject.ActiveSelf));
        if (expected.Item4) Assert.Same(sprite, picture.Image.Sprite);
        else Assert.Null(picture.Image.Sprite);
        // Holds for ImageId.None as well: with nothing to wait for, the content must not stay
        // transparent.
        Assert.Equal(1f, view.ContentCanvasGroup!.Alpha);
    }

    [Fact]
    public void TheContentStaysTransparentUntilThePictureArrives()
    {
        // Held requests stay unanswered through the four frames of OpenDialog, so the alpha of 0
        // below is that of a dialog still waiting.
        _assets.Hold = true;
        _assets.Assets["InfoModal/infomodal_00000002_en"] = Picture();
        var view = OpenDialog(new Parameter { ImageId = ImageId.TreasureSlot });
        Assert.Equal(0f, view.ContentCanvasGroup!.Alpha);

        // The answer alone is not enough; the frames after it let the dialog take the picture and
        // show its content.
        _assets.CompleteAll();
        Host.StepFrames(4);

        Assert.Equal(1f, view.ContentCanvasGroup.Alpha);
        Assert.True(view.Image!.SceneObject.ActiveSelf);
        // With a picture the body gives up its least height; the test of a missing picture checks
        // the opposite.
        Assert.Equal(0f, view.Message!.GetComponent<LayoutElement>()!.MinHeight);
    }

    [Fact]
    public void AMissingPictureLeavesTheDialogWithoutPictureAndItsContentVisible()
    {
        // Nothing is stored under this picture's address, so the request is made and comes back
        // without a sprite.
        var view = OpenDialog(new Parameter { Title = "No art yet", ImageId = ImageId.Notification_1 });

        Assert.Equal(["InfoModal/infomodal_00000003_en"], _assets.Requests);
        Assert.False(view.Image!.SceneObject.ActiveSelf);
        Assert.Equal((1f, "No art yet"), (view.ContentCanvasGroup!.Alpha, view.Title!.text));
        // Without a picture the body keeps its least height.
        Assert.Equal(CommonInfoModal.BodyMinHeight, view.Message!.GetComponent<LayoutElement>()!.MinHeight);
        // The setting alone would not prove the layout, so the laid-out height is checked as well.
        Assert.True(view.Message.SceneObject.RectTransform!.Rect.Height >= CommonInfoModal.BodyMinHeight);
        Tap(view.SceneObject, Close);
        AssertClosedOnce(view);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(60, false)]
    public void ABodyThatFitsIsCoveredAndALongOneScrolls(int lines, bool fits)
    {
        // Each <br> becomes a line break, so 60 gives a body of 60 lines, too tall for the view.
        var body = string.Join("<br>", Enumerable.Repeat("A line of the body", lines));
        var view = OpenDialog(new Parameter { Message = body });

        // Scroll bar and cover exclude each other: one line gives (false, true), 60 lines give
        // (true, false).
        Assert.Equal((!fits, fits), (view.ScrollBar!.SceneObject.ActiveSelf, view.DisableScroll!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void AlignedLeftTheBodySitsOnItsMiddleLine()
    {
        var view = OpenDialog(new Parameter { Message = "Left", IsMeesageAlignLeft = true });
        Assert.Equal(TextAnchor.MiddleLeft, view.Message!.Label.Alignment);
    }

    [Fact]
    public void TheCloseButtonClosesOnceAndTheSlotIsClearedWhenDestroyed()
    {
        var view = OpenDialog(new Parameter { Title = "first" });
        // Opening empties the slot, so the next dialog cannot pick up this one's parameter.
        Assert.Null(VlDataManager.GetData<Parameter?>(Key.Init, null));

        // Filled again while the dialog is open, to show that destroying it clears the slot
        // whoever filled it.
        VlDataManager.SetData(Key.Init, new Parameter { Title = "for a later dialog" });
        Tap(view.SceneObject, Close);
        // The second tap comes before any frame has run, while the first close is still under way,
        // and must not run the callback again.
        Tap(view.SceneObject, Close);

        AssertClosedOnce(view);
        Assert.Null(VlDataManager.GetData<Parameter?>(Key.Init, null));
    }

    [Fact]
    public void ADialogOpenedDuringATransitionMovesToTheOverlayLayerWithItsPictureAndCloseCallback()
    {
        var sprite = Picture();
        _assets.Assets["InfoModal/infomodal_00000001_en"] = sprite;
        // The transition has to be open before the dialog, since it is what sends the dialog to
        // the overlay layer.
        VlSceneManager.OpenTransition(new CoveringTransition());
        VlDataManager.SetData(Key.Init, new Parameter { Title = "over the transition", ImageId = ImageId.TokenPool });
        var controller = new CommonInfoModalController();
        Open(controller, _ => _closed++);

        // The controller passed in never gets a prefab. A second one of the same class, on the
        // overlay layer, carries the parameter and the callback, so the view has to be taken from
        // that copy.
        Assert.Null(controller.PrefabObj);
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        var copy = Assert.IsType<CommonInfoModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false));
        var view = copy.PrefabObj!.GetComponent<CommonInfoModal>()!;
        // The move must not count as a close: the callback has not run yet.
        Assert.Equal(("over the transition", 0), (view.Title!.text, _closed));
        Assert.Same(sprite, view.Image!.Image.Sprite);
        // Two controllers took part, yet the picture was asked for only once.
        Assert.Equal(["InfoModal/infomodal_00000001_en"], _assets.Requests);

        Tap(view.SceneObject, Close);
        Host.StepFrames(3);
        Assert.True(view == null, "The dialog is still there.");
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void DestroyedWhileThePictureLoadsTheLoaderIsReleasedAndTheAnswerIgnored()
    {
        _assets.Hold = true;
        _assets.Assets["InfoModal/infomodal_00000001_en"] = Picture();
        var controller = new CommonInfoModalController();
        VlDataManager.SetData(Key.Init, new Parameter { ImageId = ImageId.TokenPool });
        Open(controller, _ => _closed++);
        var view = controller.PrefabScript!;
        // Fetched before closing, because the controller's field is null afterwards and the
        // loader's own state could no longer be read.
        var loader = Assert.IsType<AssetLoader>(Loader(controller));
        Assert.True(loader.Loading);

        Tap(view.SceneObject, Close);
        Host.StepFrames(3);
        Assert.True(view == null, "The dialog is still there.");
        Assert.False(loader.Loading);
        Assert.Null(Loader(controller));

        // The late answer finds the dialog gone; it must neither throw nor raise the close count
        // above 1.
        _assets.CompleteAll();
        Host.StepFrames(4);
        Assert.Equal(1, _closed);
    }

    /// <summary>
    /// Fills the slot before opening, as the controller reads it then. The four frames let an
    /// answered load finish. Only fit for dialogs that stay on the modal layer, where the
    /// controller opened is the one that owns the view.
    /// </summary>
    private CommonInfoModal OpenDialog(Parameter parameter)
    {
        VlDataManager.SetData(Key.Init, parameter);
        var controller = new CommonInfoModalController();
        Open(controller, _ => _closed++);
        Host.StepFrames(4);
        return controller.PrefabScript!;
    }

    private void AssertClosedOnce(CommonInfoModal view)
    {
        Host.StepFrames(3);
        // The caller's reference itself is still set; the comparison is true because the engine's
        // == treats a destroyed object as null. Assert.Null would look at the reference and fail.
        Assert.True(view == null, "The dialog is still there.");
        Assert.Equal(1, _closed);
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
    }

    /// <summary>
    /// Reads a private field by its name, which the compiler does not check: after a rename
    /// GetField returns null and the tests using this throw.
    /// </summary>
    private static object? Loader(CommonInfoModalController controller) =>
        typeof(CommonInfoModalController).GetField("m_assetLoader", BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(controller);

    private static Sprite Picture() => new(new Texture2D(4, 2, "InfoPicture"));
}

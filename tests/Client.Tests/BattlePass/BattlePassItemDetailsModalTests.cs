/*
 * Opens the season's explanation modal and checks its texts, banner, scrolling and layer. The
 * parameter travels through VlDataManager under Key.Init, so it has to be set before the
 * controller opens; OpenDetail does this and returns the view after four frames. Banners come from
 * a fake asset store that records each requested address. The transition test opens the controller
 * itself, because there the view ends up on a different controller from the one it opened.
 */
using Quorin.Client.Tests.Assets;
using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UISystem.Modals;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Velloran.Quorin.BattlePassItemDetailsModalController;
using Language = Velloran.Quorin.LanguageModel.LanguageType;

namespace Quorin.Client.Tests.BattlePass;

/// <summary>The season's explanation: its texts by tab, its banner in the player's language, the cover over a message that fits, and its move over a running transition.</summary>
public sealed class BattlePassItemDetailsModalTests : ModalTest, IDisposable
{
    /// <summary>
    /// Maps addresses to sprites and lists the requests made. While Hold is set, loads stay pending
    /// until CompleteAll.
    /// </summary>
    private readonly FakeGameAssets _assets = new();
    private readonly MessageTextScope _texts;
    /// <summary>
    /// Counts runs of the close callback that the tests hand to Open.
    /// </summary>
    private int _closed;

    // After the base's scope, which sets the button texts.
    public BattlePassItemDetailsModalTests()
    {
        _texts = new(new Dictionary<string, string> { ["BP_TITLE"] = "Season 3", ["BP_DETAIL"] = "Climb the levels.", ["BP_DETAIL_EX"] = "Go round again." });
        // The banner address ends in the language's suffix, so tests that save no other language
        // expect "_en".
        UserDataManager.Ins.Language.SaveLanguageType(Language.English);
    }

    /// <summary>
    /// Hides the base method. As the class names IDisposable again, a call through the interface
    /// arrives here and not at the base. The base goes last because the texts were laid over its
    /// scope.
    /// </summary>
    public new void Dispose()
    {
        _assets.Dispose();
        _texts.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Message is "Plain" throughout, but a text found by key wins over it. Only the last row, with
    /// an empty MessageExKey, falls back to "Plain" on the Ex tab.
    /// </summary>
    [Theory]
    [InlineData(false, "BP_DETAIL_EX", "Climb the levels.", "Go round again.")]
    [InlineData(true, "BP_DETAIL_EX", "Go round again.", "Climb the levels.")]
    [InlineData(true, "", "Plain", "Climb the levels.")]
    public void TheOfferedPassesExplanationShowsFirstAndTheOtherTabShowsTheOther(bool ex, string exKey, string first, string other)
    {
        var view = OpenDetail(new Parameter { TitleKey = "BP_TITLE", Message = "Plain", MessageKey = "BP_DETAIL", MessageExKey = exKey, IsExBattlePass = ex });

        Assert.Equal(("Season 3", first, ex, !ex), (view.Title!.text, view.Message!.text, view.ExDetailToggle!.IsOn, view.DetailToggle!.IsOn));
        // Taps the toggle that is off, which is the way to the other text.
        Tap((ex ? view.DetailToggle : view.ExDetailToggle).SceneObject);
        Assert.Equal(other, view.Message.text);
    }

    /// <summary>
    /// The number in the address follows the image and the suffix follows the language. Japanese
    /// uses "jp", not "ja".
    /// </summary>
    public static TheoryData<ImageId, Language, string> Banners => new()
    {
        { ImageId.TokenPool, Language.English, "InfoModal/infomodal_00000001_en" },
        { ImageId.TreasureSlot, Language.Japanese, "InfoModal/infomodal_00000002_jp" },
        { ImageId.Notification_1, Language.Korean, "InfoModal/infomodal_00000003_ko" },
    };

    [Theory]
    [MemberData(nameof(Banners))]
    public void TheBannerInThePlayersLanguageShowsOnceLoadedWithTheContentHiddenTillThen(ImageId image, Language language, string address)
    {
        // Saved before opening, because the address is requested while the modal opens.
        UserDataManager.Ins.Language.SaveLanguageType(language);
        // Keeps the load pending, which is the only way to observe the modal before its banner
        // arrives.
        _assets.Hold = true;
        var banner = Picture();
        _assets.Assets[address] = banner;

        var view = OpenDetail(new Parameter { Message = "Climb.", ImageId = image });
        Assert.Equal([address], _assets.Requests);
        Assert.Equal((0f, false), (view.ContentCanvasGroup!.Alpha, view.Image!.SceneObject.ActiveSelf));

        _assets.CompleteAll();
        Host.StepFrames(4);
        Assert.Equal((1f, true), (view.ContentCanvasGroup.Alpha, view.Image.SceneObject.ActiveSelf));
        Assert.Same(banner, view.Image.Image.Sprite);
        // Beside a banner the message needs no minimum height; without one it gets
        // MessageMinHeight.
        Assert.Equal(0f, view.Message!.GetComponent<LayoutElement>()!.MinHeight);
        // Screen Y grows upwards, so Y is the banner's lower edge, and the message's top must not
        // be above it.
        Assert.True(Top(view.Message.SceneObject) <= UIGeometry.ScreenRect(view.Image.SceneObject.RectTransform!).Y, "The message does not stand below the banner.");
    }

    [Theory]
    [InlineData(ImageId.None, "")]
    [InlineData(ImageId.TokenPool, "InfoModal/infomodal_00000001_en")]
    public void WithoutABannerOrWhenItDoesNotLoadTheMessageTakesItsPlaceAndTheContentShows(ImageId image, string asked)
    {
        // No sprite is registered here. ImageId.None asks for nothing, while TokenPool asks for an
        // address that yields nothing, and both must end in the same layout.
        var view = OpenDetail(new Parameter { Message = "No banner yet", ImageId = image });

        Assert.Equal(asked, string.Join(",", _assets.Requests));
        Assert.Equal((1f, false), (view.ContentCanvasGroup!.Alpha, view.Image!.SceneObject.ActiveSelf));
        Assert.Equal(BattlePassItemDetailsModal.MessageMinHeight, view.Message!.GetComponent<LayoutElement>()!.MinHeight);
        // The message takes the banner's place.
        Assert.Equal(Top(view.ContentCanvasGroup.SceneObject), Top(view.Message.SceneObject), 0.5f);
    }

    [Theory]
    [InlineData(1, false, true)]
    [InlineData(60, false, false)]
    [InlineData(1, true, true)]
    [InlineData(60, true, false)]
    public void AMessageThatFitsIsCoveredAndALongOneScrollsOnceTheBannerIsIn(int lines, bool banner, bool fits)
    {
        // Registered in all four rows, though only those with a banner request it.
        _assets.Assets["InfoModal/infomodal_00000002_en"] = Picture();
        // One line fits the view and sixty do not, with or without the banner taking up room.
        var message = string.Join("<br>", Enumerable.Repeat("A line of the season's rules", lines));

        var view = OpenDetail(new Parameter { Message = message, ImageId = banner ? ImageId.TreasureSlot : ImageId.None });

        Assert.Equal(banner, view.Image!.SceneObject.ActiveSelf);
        // The scroll bar and the cover exclude each other: whichever way the message falls,
        // exactly one is active.
        Assert.Equal((!fits, fits), (view.ScrollBar!.SceneObject.ActiveSelf, view.DisableScroll!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void ADetailOpenedDuringATransitionMovesToTheOverlayLayerWithItsBannerAndCloseCallback()
    {
        var banner = Picture();
        _assets.Assets["InfoModal/infomodal_00000001_en"] = banner;
        // Must be open before the modal is, since the move to the overlay depends on a running
        // transition.
        VlSceneManager.OpenTransition(new CoveringTransition());
        VlDataManager.SetData(Key.Init, new Parameter { TitleKey = "BP_TITLE", ImageId = ImageId.TokenPool });
        var controller = new BattlePassItemDetailsModalController();
        Open(controller, _ => _closed++);
        Host.StepFrames(4);

        // The opened controller never gets a prefab and leaves the modal layer. The move itself
        // must not count as a close, so the callback has not run yet.
        Assert.Null(controller.PrefabObj);
        Assert.Equal((0, 0), (VlSceneManager.GetControllerCount(VlSceneLayer.Modal), _closed));
        // The overlay holds another controller of the same type, with the same title and banner.
        // Its view is the one to use from here on.
        var copy = Assert.IsType<BattlePassItemDetailsModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false));
        var view = copy.PrefabScript!;
        Assert.Equal("Season 3", view.Title!.text);
        Assert.Same(banner, view.Image!.Image.Sprite);

        Tap(view.CloseButton!.SceneObject);
        Host.StepFrames(3);
        // The variable still holds a reference, as its members were read above. The comparison is
        // true because the engine's equality treats a destroyed object as null.
        Assert.True(view == null, "The detail is still there.");
        Assert.Equal(1, _closed);
    }

    private BattlePassItemDetailsModal OpenDetail(Parameter parameter)
    {
        VlDataManager.SetData(Key.Init, parameter);
        var controller = new BattlePassItemDetailsModalController();
        Open(controller, _ => _closed++);
        Host.StepFrames(4);
        return controller.PrefabScript!;
    }

    private static float Top(SceneObject widget) => UIGeometry.ScreenRect(widget.RectTransform!).YMax;

    private static Sprite Picture() => new(new Texture2D(4, 2, "Banner"));
}

/*
 * Opens tutorial guides over a fake asset source and checks their paging, a failed load and the
 * ways a guide gets opened. OpenGuide calls TutorialGuideModal.Open and steps the host before it
 * fetches the modal's controller; the overlay and button tests reach the same modal through a
 * component that holds a Param. GuideBookAssets answers the book's load with JSON and other loads
 * with a small sprite, so the page count comes from GuideImage in that JSON. The language has to
 * be set before a guide opens, because the book's address depends on it.
 */
using Quorin.Client.Tests.Assets;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Modals;

/// <summary>A guide's pages from a guide book of the test: the buttons and the page count for books of several, one and no pictures, and a book that does not load.</summary>
public sealed class TutorialGuideModalTests : ModalTest, IDisposable
{
    private readonly GuideBookAssets _assets = new();

    public TutorialGuideModalTests()
    {
        // The fake source serves the book at the "en" address alone; under another language the
        // request for the book would be answered with a sprite.
        UserDataManager.Ins.Language.SaveLanguageType(LanguageModel.LanguageType.English);
    }

    /// <summary>
    /// Naming IDisposable again on the class makes this explicit version the one that runs when
    /// xUnit disposes through the interface. It therefore has to call base.Dispose itself, or the
    /// clean-up of the base class would be skipped.
    /// </summary>
    void IDisposable.Dispose()
    {
        _assets.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// The count is one-based, but 0/0 for a book without pictures. OK shows on the last page or
    /// when there is no page, so the two-page book starts with Next alone.
    /// </summary>
    [Theory]
    [InlineData(TutorialRequest.GuideBit.Home, "1/2", false, true, false, true)]
    [InlineData(TutorialRequest.GuideBit.TOKEN_POOL, "1/1", false, false, true, true)]
    [InlineData(TutorialRequest.GuideBit.QUEST_BATTLE, "0/0", false, false, true, false)]
    public void TheFirstPageShowsTheButtonsThatFitIt(TutorialRequest.GuideBit guide, string count, bool previous, bool next, bool ok, bool picture)
    {
        using var texts = new MessageTextScope(new Dictionary<string, string> { ["TUTORIALGUIDE_PAGER_FORMAT"] = "{0}/{1}", ["GUIDE_TITLE"] = "Guide" });
        var modal = OpenGuide(guide);
        var view = modal.PrefabScript!;

        Assert.Equal(count, view.PageCountText!.text);
        Assert.Equal("Guide", view.TitleText!.text);
        Assert.Equal((previous, next, ok), (view.PrevButton!.SceneObject.ActiveSelf, view.NextButton!.SceneObject.ActiveSelf, view.OkButton!.SceneObject.ActiveSelf));
        Assert.Equal(picture, view.TutorialImage!.Sprite is not null);
    }

    [Fact]
    public void NextAndPreviousTurnThePagesWithinTheBook()
    {
        using var texts = new MessageTextScope(new Dictionary<string, string> { ["TUTORIALGUIDE_PAGER_FORMAT"] = "{0}/{1}" });
        var modal = OpenGuide(TutorialRequest.GuideBit.Home);
        var view = modal.PrefabScript!;

        Tap(view.NextButton!.SceneObject);
        Assert.Equal(("2/2", true, false, true), (view.PageCountText!.text, view.PrevButton!.SceneObject.ActiveSelf, view.NextButton!.SceneObject.ActiveSelf, view.OkButton!.SceneObject.ActiveSelf));
        Tap(view.PrevButton!.SceneObject);

        // Page is zero-based: it goes from 0 to 1 and back while the label goes from 1/2 to 2/2
        // and back.
        Assert.Equal((0, "1/2"), (modal.Page, view.PageCountText!.text));
    }

    [Fact]
    public void ABookThatDoesNotLoadClosesTheGuideAndRunsItsCompletion()
    {
        // Set before the guide opens, so that the request for the book is already answered with
        // null.
        _assets.Broken = true;
        var closed = 0;

        Host.Engine.Invoke(() => TutorialGuideModal.Open(TutorialRequest.GuideBit.Home, () => closed++));
        // The book's load fails on the loading thread: under load that takes longer than a second of the host's clock.
        Assert.True(Host.StepUntil(() => closed > 0, TimeSpan.FromSeconds(10)), "The guide's completion did not run.");
        // The extra time gives a second completion or a late dialog the chance to show up; closed
        // must still be 1 afterwards.
        Host.StepSeconds(ClipSeconds);

        Assert.Null(VlSceneManager.GetController<TutorialModalController>(VlSceneLayer.Modal, false));
        Assert.Equal(1, closed);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AGuideShownUnderTheLoadingOverlayOpensOnlyOnceTheOverlayHasGoneEvenIfHiddenMeanwhile(bool hiddenAgain)
    {
        UIUtil.ShowLoadingOverlay(SpinnerType.Center);
        Host.StepFrames(2);
        var holder = new SceneObject("GuideHolder");
        // The holder is inactive while the component is added, so _guideParam is in place before
        // the activation below sets the guide off.
        holder.SetActive(false);
        holder.AddComponent<TutorialGuideEnable>()._guideParam = new TutorialGuideModal.Param { GuideId = TutorialRequest.GuideBit.Home };

        holder.SetActive(true);
        Host.StepSeconds(1);
        Assert.False(TutorialGuideModal.CanOpen);
        Assert.Null(VlSceneManager.GetController<TutorialModalController>(VlSceneLayer.Modal, false));
        // The wait is the game's, not the object's: it goes on when the object is hidden again.
        if (hiddenAgain) holder.SetActive(false);

        UIUtil.CloseLoadingOverlay();
        Host.StepSeconds(ClipSeconds);
        Assert.True(TutorialGuideModal.CanOpen);
        Assert.IsType<TutorialModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        // The wait must end in a single modal, not in one for each time the object was shown or
        // the overlay was checked.
        Assert.Equal(1, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
    }

    [Fact]
    public void AGuideButtonOpensItsGuideOnATap()
    {
        var button = UILayout.Place("GuideButton", VlSceneCanvas.CurrentCanvas!.MainUIParent!.SceneObject, new System.Numerics.Vector2(0.5f), new System.Numerics.Vector2(0.5f), System.Numerics.Vector2.Zero, new System.Numerics.Vector2(80f));
        button.AddComponent<Image>();
        button.AddComponent<vlButton>();
        button.AddComponent<TutorialGuideButton>()._guideParam = new TutorialGuideModal.Param { GuideId = TutorialRequest.GuideBit.TOKEN_POOL };
        Host.StepFrames(2);

        Tap(button);
        Host.StepSeconds(ClipSeconds);

        Assert.NotNull(VlSceneManager.GetController<TutorialModalController>(VlSceneLayer.Modal, false));
    }

    /// <summary>
    /// Works for a guide whose book loads. With Broken set the modal closes again, so the
    /// controller would be null in spite of the closing exclamation mark.
    /// </summary>
    private TutorialModalController OpenGuide(TutorialRequest.GuideBit guide)
    {
        TutorialGuideModal.Open(guide, null);
        Host.StepSeconds(ClipSeconds);
        return VlSceneManager.GetController<TutorialModalController>(VlSceneLayer.Modal, false)!;
    }

    /// <summary>The English guide book: home with two pages, the token pool with one, the quests with none.</summary>
    private sealed class GuideBookAssets : FakeAssetSource
    {
        /// <summary>
        /// GuideType has to equal the numeric value of the GuideBit that a test opens, and each
        /// GuideImage entry makes one page.
        /// </summary>
        private const string Book = """
            { "_guides": [
              { "GuideType": 1, "GuideTitleKey": "GUIDE_TITLE", "GuideImage": ["Tutorial/page_a", "Tutorial/page_b"] },
              { "GuideType": 128, "GuideTitleKey": "GUIDE_TITLE", "GuideImage": ["Tutorial/page_c"] },
              { "GuideType": 2048, "GuideTitleKey": "GUIDE_TITLE", "GuideImage": [] } ] }
            """;

        public bool Broken { get; set; }

        protected override bool Lists(string key, Type kind) => key.StartsWith("Tutorial/", StringComparison.Ordinal);

        /// <summary>
        /// Broken affects the book alone: other keys still get a 4 by 4 sprite named after the key.
        /// </summary>
        protected override object? AnswerOf(int request, string key, Type kind) => key == ResourceLoadUtil.Address.TutorialGuide("en")
            ? Broken ? null : new TextAsset(key, Book)
            : new Sprite(new Texture2D(4, 4, key), name: key);
    }
}

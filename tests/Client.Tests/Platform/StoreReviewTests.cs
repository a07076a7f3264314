/*
 * Follows the store review from the rank-up that allows it, through the star rating, to either a
 * thank-you message or the offer to open the store page. The tests open the rating through
 * OpenRating, tap objects by their path and then look at which modal is on top. The callback given
 * to the manager counts in _closed, so a test can tell when the whole flow has ended. Browser
 * starts are caught by a fake process starter and collected in _opened.
 */
using Quorin.Client.Tests.UISystem;
using Quorin.Client.Tests.UISystem.Modals;
using Quorin.Engine;
using Quorin.Engine.Platform;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.Platform;

public sealed class StoreReviewTests : ModalTest, IDisposable
{
    private const string Buttons = "StoreReview1/Button/";

    private readonly MessageTextScope _texts;
    private readonly List<string> _opened = [];
    private int _closed;

    // After the base's scope, which sets the button texts.
    public StoreReviewTests()
    {
        _texts = new(new Dictionary<string, string>
        {
            ["STORE_REVIEW_THANKS_MESSAGE"] = "Thank you",
            ["STORE_REVIEW_CONFIRM_MESSAGE"] = "Review us in the store?",
            ["STORE_REVIEW_REVIEW_BUTTON"] = "Review",
            ["COMMON_BUTTON_CLOSE"] = "Close",
        });
        UrlOpener.ProcessStarter = start =>
        {
            // Single also checks that the address is the one argument passed, as it throws on none
            // or several.
            _opened.Add(start.ArgumentList.Single());
            return true;
        };
    }

    public new void Dispose()
    {
        // The starter is static, so it is cleared here or later tests would go on adding to this
        // test's list. The texts are released before the base's scope, in the reverse order of
        // their setup.
        UrlOpener.ProcessStarter = null;
        _texts.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// With the classes below, 3500 lies between 3000 and 4000 and reaches class 3. 4000 reaches
    /// class 4, 2999 only class 2, and 500 no class. Null stands for no rank-up parameter at all.
    /// </summary>
    [Theory]
    [InlineData(3500, true)]
    [InlineData(4000, false)]
    [InlineData(2999, false)]
    [InlineData(500, false)]
    [InlineData(null, false)]
    public void OnlyARankUpToClassThreeOffersTheReview(int? nextRate, bool offered)
    {
        // Classes 2, 3 and 4 from 1000, 3000 and 4000 trophies; below 1000 no class is reached.
        MasterData.MasterStoreScope.Open(MasterData.MasterFixture.Body(MasterData.NamedRows.Rows<Velloran.Quorin.MasterData.ArenaClassSettingMaster>(
            new { ArenaClassSettingId = 2, ClassId = 2, MinRate = 1000, Priority = 2 },
            new { ArenaClassSettingId = 3, ClassId = 3, MinRate = 3000, Priority = 3 },
            new { ArenaClassSettingId = 4, ClassId = 4, MinRate = 4000, Priority = 4 })));
        var rankUp = nextRate is { } rate ? new TrophyLeagueModalController.ClassRankUpParameter { NextRate = rate } : null;

        Assert.Equal(offered, StoreReviewManager.CanOpenReviewModal(rankUp));
    }

    [Fact]
    public void CancelAfterThreeStarsReportsZeroAndOnlyCallsBack()
    {
        var rating = OpenRating();
        TapStar(rating, 3);

        Tap(rating, Buttons + "CancelButton");

        Assert.Equal(1, _closed);
        // An empty modal layer shows that cancelling brings up neither the thank-you nor the store
        // offer, even with stars chosen.
        Assert.Equal(0, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
    }

    [Fact]
    public void OkIsImpossibleBeforeAStarAndTheLastStarTappedDecidesTheRating()
    {
        var rating = OpenRating();
        Tap(rating, Buttons + "OkButton");
        // Without a star the tap on OK does nothing, so the rating modal is still there.
        Assert.NotNull(VlSceneManager.GetController<StoreReviewModalController>(VlSceneLayer.Modal, false));

        TapStar(rating, 5);
        // A later tap can lower the rating: five and then two leaves the first two stars lit, and
        // OK goes on with two.
        TapStar(rating, 2);
        Assert.Equal([true, true, false, false, false], rating.GetComponent<StoreReviewModal>()!.OnStarObjects.Select(star => star.SceneObject.ActiveSelf));
        Tap(rating, Buttons + "OkButton");

        var thanks = Assert.IsType<MessageModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        Assert.Equal("Thank you", thanks.PrefabScript!.Message!.text);
        // The callback waits for the thank-you message to be closed and is not called on OK.
        Assert.Equal(0, _closed);
        Tap(thanks.PrefabObj!, "Panel/Buttons/ButtonLeft");
        Assert.Equal(1, _closed);
    }

    [Fact]
    public void FiveStarsOfferTheStorePageWhichOpensInTheBrowser()
    {
        var rating = OpenRating();
        TapStar(rating, 5);
        Tap(rating, Buttons + "OkButton");

        var confirm = Assert.IsType<MessageModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        Assert.Equal("Review us in the store?", confirm.PrefabScript!.Message!.text);
        Tap(confirm.PrefabObj!, "Panel/Buttons/ButtonRight");
        // The page is opened within the next frames, so the check comes after them.
        Host.StepFrames(2);

        Assert.Equal([SystemSettings.AppStoreUrl], _opened);
        Assert.Equal(1, _closed);
    }

    /// <summary>
    /// Opens the rating and gives its animation ClipSeconds to play before a test taps on it.
    /// Returns the root that the button and star paths start from.
    /// </summary>
    private SceneObject OpenRating()
    {
        StoreReviewManager.Ins.OpenReviewModal(() => _closed++);
        Host.StepSeconds(ClipSeconds);
        return VlSceneManager.GetController<StoreReviewModalController>(VlSceneLayer.Modal, false)!.PrefabObj!;
    }

    private void TapStar(SceneObject rating, int star) => Tap(rating, "StoreReview1/Stars/Star" + star);
}

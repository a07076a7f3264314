/*
 * Drives a HomeBannerListView with made-up banners and stepped time, then checks its page index,
 * root position, panels, indicators and visibility. Show puts the banners into the shared
 * BannerModel, instantiates the view from its template and lets it settle; a test then pages or
 * clicks inside OnEngine and steps the host clock. Tutorial state and SystemSettings.IsReview are
 * static, so a test that needs another mode sets it before Show. Dispose empties the banner model
 * before the scope closes.
 */
using Quorin.Client.Tests.Core;
using Quorin.Client.Tests.Widgets;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;

using VlPkg.DataManager;

namespace Quorin.Client.Tests.HomeArena;

/// <summary>The banner carousel: order by priority, paging by time and arrows, the review and lock modes.</summary>
public sealed class HomeBannerTests : IDisposable
{
    private readonly WidgetScope _scope = new();

    /// <summary>
    /// A finished tutorial with an unlocked arena keeps the carousel out of the lock mode; the lock
    /// test overrides this with IsArenaUnlock = 0 before its own Show.
    /// </summary>
    public HomeBannerTests() =>
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.Finish, IsArenaUnlock = 1 });

    public void Dispose()
    {
        UserDataManager.Ins.BannerModel.UpdateData(new HomeBannerResponse { HomeBannerList = [] });
        _scope.Dispose();
    }

    /// <summary>
    /// The banners go in as 13, 11, 12 with priorities 3, 1, 2, so a view that kept the input order
    /// would fail: the lowest priority number comes first.
    /// </summary>
    [Fact]
    public void BannersShowByPriorityAndFiveSecondsOnTheLastPageWrapToTheFirst()
    {
        var list = Show(Banner(13, 3), Banner(11, 1), Banner(12, 2));

        Assert.Equal([11, 12, 13], list.Panels.Select(p => p._masterCache!.ImageId));
        Assert.Equal(3, list.Indicators.Count);
        _scope.OnEngine(() =>
        {
            list.ChangeBannerRight();
            list.ChangeBannerRight();
        });
        // Half a second outlasts the page tween but stays short of the automatic turn, so the root
        // has arrived while the index is still 2.
        _scope.Host.StepSeconds(0.5);
        Assert.Equal(2, list.CurrentIndex);
        Assert.Equal(HomeBannerListView.PageX(2), list._bannerRoot!.AnchoredPosition.X, 2);

        _scope.Host.StepSeconds(HomeBannerListView.CHANGE_BANNER_TIME);

        Assert.Equal(0, list.CurrentIndex);
        Assert.Equal([true, false, false], list.Indicators.Select(d => d._onObj!.ActiveSelf));
    }

    /// <summary>
    /// The left arrow comes at 4 s. At 8 s the page is still 0, which an unrestarted five-second
    /// count would have left at 5 s; 1.5 s later the restarted count has passed five seconds and
    /// page 1 shows.
    /// </summary>
    [Fact]
    public void LeftOnTheFirstPageStaysAndRestartsTheCount()
    {
        var list = Show(Banner(1, 1), Banner(2, 2));
        _scope.Host.StepSeconds(4);

        _scope.OnEngine(list.ChangeBannerLeft);
        _scope.Host.StepSeconds(4);

        Assert.Equal(0, list.CurrentIndex);
        _scope.Host.StepSeconds(1.5);
        Assert.Equal(1, list.CurrentIndex);
    }

    /// <summary>
    /// Pages lie 423 units apart, each further left: 50, then 50 - 423 = -373, then -373 - 423 =
    /// -796.
    /// </summary>
    [Theory]
    [InlineData(0, 50f)]
    [InlineData(1, -373f)]
    [InlineData(2, -796f)]
    public void ThePageMovesTheRootOverATweenOfAFifthOfASecond(int page, float x)
    {
        var list = Show(Banner(1, 1), Banner(2, 2), Banner(3, 3));
        _scope.OnEngine(() =>
        {
            for (var i = 0; i < page; i++) list.ChangeBannerRight();
        });

        // The extra 0.05 s carries the clock past the end of the tween, so the resting position is
        // compared and not one on the way.
        _scope.Host.StepSeconds(HomeBannerListView.PageSeconds + 0.05);

        Assert.Equal(x, list._bannerRoot!.AnchoredPosition.X, 2);
    }

    /// <summary>
    /// The banner of type 1 is the one the review mode drops: two banners give two panels normally
    /// and one in review, and the list stays visible because one is left.
    /// </summary>
    [Theory]
    [InlineData(false, 2, true)]
    [InlineData(true, 1, true)]
    public void TheReviewModeLeavesTheInviteBannersOut(bool review, int panels, bool shown)
    {
        SystemSettings.IsReview = review;

        var list = Show(Banner(1, 1), Banner(9, 2, bannerType: 1));

        Assert.Equal((panels, panels), (list.Panels.Count, list.Indicators.Count));
        Assert.Equal(shown, list.SceneObject.ActiveSelf);
    }

    [Fact]
    public void WhenTheReviewModeLeavesNoBannerTheListHides()
    {
        SystemSettings.IsReview = true;

        Assert.False(Show(Banner(9, 1, bannerType: 1)).SceneObject.ActiveSelf);
    }

    [Fact]
    public void InTheLockModeTheListStaysVisibleButEmptyAtTheFirstPage()
    {
        TutorialManager.Ins.MainState.UpdateData(new TutorialResponse { TutorialStatus = (int)TutorialRequest.STATUS.Finish, IsArenaUnlock = 0 });

        var list = Show(Banner(1, 1), Banner(2, 2));
        // Six seconds would be enough for an automatic turn, so this also shows that the empty
        // list does not page.
        _scope.Host.StepSeconds(6);

        Assert.True(list.SceneObject.ActiveSelf);
        Assert.Empty(list.Panels);
        Assert.Equal(HomeBannerListView.PageX(0), list._bannerRoot!.AnchoredPosition.X, 2);
    }

    [Fact]
    public void ABannerWhoseImageFailsStillShows()
    {
        var list = Show(Banner(404, 1));

        Assert.True(list.Panels[0]._bannerImage!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Key 6 leads to a scene, while 99 and 0 do not. An unknown key must also leave the shop
    /// parameter unset, so a refused click stores no tab.
    /// </summary>
    [Theory]
    [InlineData(6, true)]
    [InlineData(99, false)]
    [InlineData(0, false)]
    public void ASceneLinkMovesOnlyToASceneTheGameHasWithTheBannersShopTab(int sceneKey, bool moves)
    {
        var services = new TabRecorder();
        GameServices.Install(GameServices.Current with { Scenes = services });
        var list = Show(new ProtoGetHomeBanner { ImageId = 1, LinkType = 1, SceneKey = sceneKey, ShopId = 8 });

        _scope.OnEngine(list.Panels[0].OnClick);

        Assert.Equal(moves, SceneUtil.IsMoveScene);
        Assert.Equal(moves ? 8 : null, StoredFirstTab);
    }

    /// <summary>The tab the shop was left to open at, if any.</summary>
    private static int? StoredFirstTab => (int?)VlDataManager.GetData<ShopViewController.Parameter?>(ShopViewController.Key.Init, null)?.FirstTab;

    private sealed class TabRecorder : NoSceneServices;

    private HomeBannerListView Show(params ProtoGetHomeBanner[] banners)
    {
        // The model is filled before Initialize runs, so the view finds the banners when it first
        // builds its panels.
        UserDataManager.Ins.BannerModel.UpdateData(new HomeBannerResponse { HomeBannerList = banners });
        HomeBannerListView? list = null;
        _scope.OnEngine(() =>
        {
            list = Resources.Load<Template>(HomeBannerListView.TemplateName)!.Instantiate(_scope.Screen).GetComponent<HomeBannerListView>();
            list!.Initialize();
        });
        _scope.Settle();
        return list!;
    }

    /// <summary>
    /// The image id doubles as the banner id, so a panel's ImageId tells which banner it shows.
    /// Link type 2 goes with a Url; the scene-link test builds its own banner with type 1.
    /// </summary>
    private static ProtoGetHomeBanner Banner(int imageId, int priority, int bannerType = 0) =>
        new() { HomeBannerId = imageId, ImageId = imageId, Priority = priority, BannerType = bannerType, LinkType = 2, Url = "https://example.com/" };
}

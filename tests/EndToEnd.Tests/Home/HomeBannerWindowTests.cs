/*
 * Pages through the home's banner carousel from the first page to the last, comparing screen
 * rectangles, then goes back to the friend invitation and opens it. HomeWindowTests.AtHome brings
 * a class-3 player home and runs the body with the window and host. Every measurement and the
 * final press wait for the slide to end, since a moving banner has no settled place.
 */
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.Home;

/// <summary>
/// The home's banner carousel as a class-3 player sees it: each page's banner stands whole in the
/// carousel's window, clear of the arrows, and the friend invitation's banner opens the invitation.
/// </summary>
public sealed class HomeBannerWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-banners-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task EachPageShowsItsBannerWholeAndTheInviteBannerOpensTheInvitation() => HomeWindowTests.AtHome(_folder, 3, (window, host) =>
    {
        var list = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).HomeBannerList!;
        var frame = Rect(list.SceneObject.Transform.Find("BannerWindow")!.SceneObject);
        var arrows = (Rect(list._leftButton!.SceneObject), Rect(list._rightButton!.SceneObject));
        Assert.True(list.Panels.Count >= 2, "Too few banners to page through.");
        // Stays -1 until a page of the invitation type is met, which the check after the loop
        // relies on.
        var invite = -1;
        for (var page = 0; page < list.Panels.Count; page++)
        {
            var panel = list.Panels[page];
            // The index alone does not prove that the slide has ended, so the root must also be
            // within half a unit of the page's position.
            Assert.True(Waits.Run(host, () => list.CurrentIndex == page && Math.Abs(list._bannerRoot!.AnchoredPosition.X - HomeBannerListView.PageX(page)) < 0.5f),
                $"Page {page} was not reached.");
            var shown = Rect(panel.SceneObject);
            WindowShots.Take(window, host, _folder, "banner-page-" + page);
            Assert.True(shown.X >= frame.X && shown.XMax <= frame.XMax && shown.Y >= frame.Y && shown.YMax <= frame.YMax, $"Banner {page} at {shown} is cut by the carousel's window {frame}.");
            Assert.True(shown.X >= arrows.Item1.XMax && shown.XMax <= arrows.Item2.X, $"Banner {page} at {shown} lies under an arrow.");
            if (panel._masterCache!.BannerType == HomeBannerPanel.FRIEND_INVITE_BANNER_TYPE) invite = page;
            // No press on the last page, so the loop ends there and the invitation can only lie at
            // or to the left of it.
            if (page + 1 < list.Panels.Count) HomeWindowTests.Press(window, host, list._rightButton!.SceneObject);
        }
        Assert.True(invite >= 0, "No friend invitation banner.");

        while (list.CurrentIndex != invite) HomeWindowTests.Press(window, host, list._leftButton!.SceneObject);
        // The banner is pressed where it stands on screen, so it must have come to rest first.
        Waits.Run(host, () => Math.Abs(list._bannerRoot!.AnchoredPosition.X - HomeBannerListView.PageX(invite)) < 0.5f);
        HomeWindowTests.Press(window, host, list.Panels[invite].SceneObject);
        Assert.True(Waits.Run(host, () => VlSceneManager.GetController<FriendInviteModalController>(VlSceneLayer.Modal, false)?.PrefabScript is not null),
            "The invitation did not open. " + HomeWindowTests.Dialog()?.PrefabScript?.Message?.text);
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "banner-invitation");
        Assert.Empty(ShownKeys.Find());
    });

    /// <summary>
    /// Screen coordinates make parts under different parents comparable.
    /// </summary>
    private static Rect Rect(SceneObject part) => UIGeometry.ScreenRect(part.RectTransform!);
}

/*
 * Drives the home's menu and the dialogs behind it with taps and key presses, and judges them by
 * screen rectangles, a screenshot's pixels and the UI's controllers. Each test runs inside AtHome,
 * which hands it the window and the engine host. The usual path is OpenFromMenu, a wait until the
 * dialog's controller has what the test reads, Screens.Settle, then the checks, so that no
 * rectangle is measured while the layout still moves. Dialogs are looked up anew on the modal
 * layer, where null means closed. Rect and Shot supply the measurements, and Shot's files go to a
 * folder that Dispose removes.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Home;

/// <summary>
/// The home's menu, opened from the header in a real window, lies over the whole screen: its entries show over the
/// banner carousel, the footer lies dimmed under its backdrop, and no one-word entry name breaks inside the word.
/// </summary>
public sealed class SubmenuWindowTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the Guid gives every test a folder
    /// of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-submenu-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Runs after each test, passed or failed. The folder exists only once Shot has created it,
    /// hence the check. The copies Shot puts straight into the temp directory stay.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Takes one screenshot of the settled menu and measures both the entries and the footer tab on
    /// it, so the rectangles read afterwards must still match that picture. The tap that closes the
    /// menu therefore comes last.
    /// </summary>
    [EngineFact]
    public Task TheMenuLiesOverTheBannersAndTheFooterAndItsNamesKeepWhole() => AtHome(_folder, 3, (window, host) =>
    {
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        var header = home.HeaderRight!;
        Press(window, host, header.PrefabScript!.MenuButton!.SceneObject);
        // Waits for the prefab's script and not just for the submenu's controller, because the
        // checks below reach into the prefab's widgets.
        Assert.True(Run(host, () => header.Submenu?.PrefabScript is not null), "The menu did not open. " + Log());
        Screens.Settle(host);
        var shot = Shot(window, host);
        var menu = header.Submenu!.PrefabScript!;

        var banners = Rect(home.HomeBannerList!.SceneObject.Transform.Find("BannerWindow")!.SceneObject);
        // The backdrop is a button too and would otherwise count as an entry; inactive entries
        // draw nothing that could be measured.
        var entries = menu.SceneObject.GetComponentsInChildren<vlButton>().Where(b => b.SceneObject.Name != "backBg" && b.SceneObject.ActiveInHierarchy).ToList();
        var overBanners = entries.Where(e => Rect(e.SceneObject).Overlaps(banners)).ToList();
        // Without an entry over the banners the loop below would check nothing and pass.
        Assert.NotEmpty(overBanners);
        foreach (var entry in overBanners)
        {
            // Rectangles alone can't tell which of two overlapping widgets is drawn on top, so the
            // picture decides: with a share of 0.25 in the frame colour the entry fails, with 0.31
            // it passes.
            var face = PixelChecks.Share(shot, Rect(entry.SceneObject), DialogLook.Frame, 30);
            Assert.True(face > 0.3, $"the entry {entry.SceneObject.Name} over the banners shows its face on {face:P0} of its area");
        }

        var tab = home.Footer!.PrefabScript!.FooterButtonList[HomeFooterComponentController.TabType.Home].OnLayer!;
        // The backdrop darkens what lies under it, so the tab's lit colour should hardly be found
        // in the picture. A share of 0.05 or more means the tab is drawn over the backdrop.
        var lit = PixelChecks.Share(shot, Rect(tab), HomeFooterComponent.OnColor, 30);
        Assert.True(lit < 0.05, $"the footer's home tab is drawn undimmed over the menu's backdrop ({lit:P0})");

        // A name without a space has no other place to wrap than inside the word, so it must fit
        // on one line: one that needs 120 in a label 100 wide is reported. Names with a space may
        // wrap there and are left out.
        var broken = entries.Select(e => e.GetComponentInChildren<Label>()!).Where(l => !l.Text.Contains(' ', StringComparison.Ordinal) && l.PreferredWidth > Rect(l.SceneObject).Width)
            .Select(l => $"\"{l.Text}\" needs {l.PreferredWidth} of {Rect(l.SceneObject).Width}").ToList();
        Assert.True(broken.Count == 0, "One-word names broken inside the word: " + string.Join(", ", broken));

        // A tap on the backdrop beside the panel closes the menu.
        TapBesideThePanel(window, host, menu);
        Assert.True(Run(host, () => header.Submenu is null), "The menu did not close.");
    });

    [EngineFact]
    public Task TheNoticesListFromTheMenuKeepsEachTitleInsideItsButtonAndClearOfTheArrow() => AtHome(_folder, 3, (window, host) =>
    {
        OpenFromMenu(window, host, menu => menu.NewsButton);
        // Asks the modal layer at each call instead of keeping a controller, so the same function
        // serves the wait for opening and the wait for closing.
        InformationModalController? Notices() => VlSceneManager.GetController<InformationModalController>(VlSceneLayer.Modal, false);
        // While no dialog is open the count is null, and null > 0 is false, so the wait simply
        // goes on.
        Assert.True(Run(host, () => Notices()?.Buttons.Count > 0), "No notices. " + Log());
        Screens.Settle(host);
        Shot(window, host, "notices");

        foreach (var button in Notices()!.Buttons.Select(b => b.PrefabScript!))
        {
            var title = button.TitleText!.Label;
            Assert.False(string.IsNullOrEmpty(title.Text), "a notice's button has no title");
            Assert.True(title.Layout!.Fits, $"the title \"{title.Text}\" does not fit its strip ({title.Layout.Height} high at {title.Layout.FontSize})");
            // A hidden arrow covers nothing, so its rectangle only matters while it is active.
            if (button.SelectionArrow!.ActiveInHierarchy)
            {
                Assert.False(Rect(title.SceneObject).Overlaps(Rect(button.SelectionArrow)), $"the title \"{title.Text}\" runs under the selection arrow");
            }
        }
        // The close is not immediate, so the controller may outlive this call; the wait below runs
        // frames until it is gone.
        VlSceneManager.ClosePrefab(Notices(), immediate: false);
        Assert.True(Run(host, () => Notices() is null), "The notices did not close.");
    });

    [EngineFact]
    public Task TheLoginBonusTabsFromTheMenuKeepTheirNamesAndDaysLeftApart() => AtHome(_folder, 3, (window, host) =>
    {
        OpenFromMenu(window, host, menu => menu.LoginbonusButton);
        LoginBonusListModalController? List() => VlSceneManager.GetController<LoginBonusListModalController>(VlSceneLayer.Modal, false);
        // More than one tab is required, so a list that shows only a single bonus does not satisfy
        // the test.
        Assert.True(Run(host, () => List()?.PrefabScript?.Tabs.Count > 1), "No login bonus tabs. " + Log());
        Screens.Settle(host);
        Shot(window, host, "login-bonus-tabs");

        foreach (var tab in List()!.PrefabScript!.Tabs)
        {
            var name = tab._loginBonusTabText!.Label;
            var days = tab._remainingDayText!.Label;
            Assert.True(name.Layout!.Fits, $"the tab name \"{name.Text}\" does not fit its line ({name.Layout.Height} high at {name.Layout.FontSize})");
            Assert.False(Rect(name.SceneObject).Overlaps(Rect(days.SceneObject)), $"the tab name \"{name.Text}\" runs into \"{days.Text}\"");
        }
        VlSceneManager.ClosePrefab(List(), immediate: false);
        Assert.True(Run(host, () => List() is null), "The login bonus list did not close.");
    });

    [EngineFact]
    public Task TheBonusPassNotBoughtShowsItsPictureAndPrice() => AtHome(_folder, 3, (window, host) =>
    {
        OpenFromMenu(window, host, menu => menu.LoginbonusButton);
        LoginBonusListModalController? List() => VlSceneManager.GetController<LoginBonusListModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => List()?.PrefabScript?.Tabs.Count > 1), "No login bonus tabs. " + Log());
        Screens.Settle(host);
        var view = List()!.PrefabScript!;
        // Single throws unless exactly one tab carries the purchase type, so sample content
        // without the pass, or with two, fails here.
        Press(window, host, view.Tabs.Single(tab => tab.Data?.EnableTimingType == LoginBonusTab.PURCHASE_LOGIN_BONUS).SceneObject);
        // The view can be active before its picture has arrived, so the wait asks for both an
        // enabled image and a sprite.
        Assert.True(Run(host, () => view._purchaseRoot!.ActiveInHierarchy && view._loginBonusImage is { Enabled: true, Sprite: not null }),
            "The pass's purchase view shows no picture. " + Log());
        Screens.SettleForShot(host);
        Shot(window, host, "login-bonus-pass");
        Assert.NotEqual("", view._loginBonusRemainingTimeText!.text);
        Assert.DoesNotContain(Log().Split('\n'), line => line.Contains("error:", StringComparison.Ordinal));
    });

    [EngineFact]
    public Task TheFriendInvitationFromTheMenuLeavesItsCloseButtonClearOfThePageTabs() => AtHome(_folder, 3, (window, host) =>
    {
        OpenFromMenu(window, host, menu => menu.FriendInviteButton);
        FriendInviteModalController? Invite() => VlSceneManager.GetController<FriendInviteModalController>(VlSceneLayer.Modal, false);
        Assert.True(Run(host, () => Invite()?.PrefabScript is not null), "No friend invitation. " + Log());
        Screens.Settle(host);
        Shot(window, host, "friend-invite");

        var view = Invite()!.PrefabScript!;
        var close = Rect(view._closeButton!.SceneObject);
        foreach (var tab in new[] { view._friendInviteToggle!, view._codeInputToggle! })
        {
            Assert.False(close.Overlaps(Rect(tab.SceneObject)), $"the close button {close} lies under the tab {tab.SceneObject.Name} at {Rect(tab.SceneObject)}");
        }
        // Clear rectangles do not prove that the button takes a tap, so it is also pressed where
        // it stands.
        Press(window, host, view._closeButton.SceneObject);
        Assert.True(Run(host, () => Invite() is null), "The close button did not close the invitation.");
    });

    /// <summary>
    /// Checks the order in which the back key unwinds what is open: the notices first, with the
    /// menu still there, then the menu, and home itself not at all.
    /// </summary>
    [EngineFact]
    public Task TheBackKeyClosesADialogFromTheMenuFirstThenTheMenuAndLeavesHomeOpen() => AtHome(_folder, 3, (window, host) =>
    {
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        var header = home.HeaderRight!;
        OpenFromMenu(window, host, menu => menu.NewsButton);
        InformationModalController? Notices() => VlSceneManager.GetController<InformationModalController>(VlSceneLayer.Modal, false);
        // The notices' one call: the read marks of a notice first read, sent as it is selected.
        static bool CallOut() => VlApiManager.CurrentWorkers.Any(w => w.RequestGroup is InformationRequestGroup);
        Assert.True(Run(host, () => Notices() is not null), "No notices. " + Log());
        Screens.Settle(host);

        // The notices refuse to close while their call is out (with the close sound), and a player presses again once
        // it has been answered: so does the test. A press with no call out closes them. Until the notices are gone the
        // key goes to them, never to the menu.
        for (var presses = 1; ; presses++)
        {
            // Read before the key is sent, since the call may end while frames run. If press 1
            // meets a call and the notices stay, the loop waits for its end and press 2 must close
            // them.
            var outAtThePress = CallOut();
            window.TapKey(KeyCode.Escape);
            // The key is only read as frames run; asking for the notices sooner would show the
            // state before the press.
            Assert.True(Run(host, () => !window.InputPending), "The back key was not read.");
            if (Notices() is null) break;
            // Also keeps the loop from spinning: another round is reached only if a call explained
            // why the last press failed.
            Assert.True(outAtThePress, $"The back key left the notices open with no call of theirs out (press {presses}).");
            Assert.True(Run(host, () => !CallOut()), "The notices' call did not end. " + Log());
        }
        // The lookup can return null while the modal layer still counts the closing dialog, so the
        // next press waits for an empty layer.
        Assert.True(Run(host, () => VlSceneManager.GetControllerCount(VlSceneLayer.Modal) == 0), "The notices did not finish closing.");
        Assert.NotNull(header.Submenu);

        window.TapKey(KeyCode.Escape);
        Assert.True(Run(host, () => header.Submenu is null), "The back key left the menu open.");
        Screens.Settle(host);
        // Compares the instance, so a home that was left and built again would fail as well.
        Assert.Same(home, VlSceneManager.CurrentMainUI);
        Assert.Null(SceneUtil.MovingTo);
    });

    [EngineFact]
    public Task TheHelpFromTheMenuClosesByItsCrossAndByEscapeBackToAHomeWhoseFooterWorks() => AtHome(_folder, 3, (window, host) =>
    {
        HelpModalController? Help() => VlSceneManager.GetController<HelpModalController>(VlSceneLayer.Modal, false);
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        // Each round closes the help in another way and must also close the menu, which stays open
        // beneath it, because the next OpenFromMenu starts from the header's menu button.
        foreach (var close in new Action[] { () => Press(window, host, Help()!.PrefabScript!.BtnClose!.SceneObject), () => window.TapKey(KeyCode.Escape) })
        {
            OpenFromMenu(window, host, menu => menu.HelpButton);
            Assert.True(Run(host, () => Help()?.PrefabScript is not null), "No help. " + Log());
            Screens.Settle(host);
            close();
            Assert.True(Run(host, () => Help() is null && VlSceneManager.GetControllerCount(VlSceneLayer.Modal) == 0), "The help did not close.");
            Screens.Settle(host);
            Shot(window, host, "help-closed");
            Assert.Same(home, VlSceneManager.CurrentMainUI);
            // Shows that input reaches the menu again once the help is gone.
            TapBesideThePanel(window, host, home.HeaderRight!.Submenu!.PrefabScript!);
            Assert.True(Run(host, () => home.HeaderRight.Submenu is null), "A tap beside the menu's panel did not close it after the help closed.");
            Screens.Settle(host);
        }

        // Comes after both rounds because it leaves home, and with it the widgets used above.
        Press(window, host, home.Footer!.PrefabScript!.FooterButtonList[HomeFooterComponentController.TabType.Deck].Button!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is BattleDeckViewController && !SceneUtil.IsMoveScene), "The footer's deck tab did not change the screen after the help closed: " + VlSceneManager.CurrentMainUI);
    });

    /// <summary>Opens the home's menu from the header and taps one of its entries.</summary>
    private static void OpenFromMenu(ScriptedWindow window, EngineHost host, Func<SubmenuComponent, vlButton?> entry)
    {
        // Home must be the current main screen, or the cast throws.
        var header = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).HeaderRight!;
        Press(window, host, header.PrefabScript!.MenuButton!.SceneObject);
        Assert.True(Run(host, () => header.Submenu?.PrefabScript is not null), "The menu did not open. " + Log());
        Screens.Settle(host);
        // The entry is passed as a function because the menu's buttons exist only after the waits
        // above. What the tap opens is left for the caller to await.
        Press(window, host, entry(header.Submenu!.PrefabScript!)!.SceneObject);
    }

    /// <summary>A tap on the menu's backdrop below its panel.</summary>
    private static void TapBesideThePanel(ScriptedWindow window, EngineHost host, SubmenuComponent menu)
    {
        var panel = Rect(menu.SceneObject.Transform.Find("Panel")!.SceneObject);
        // Y grows downwards: with the panel ending at 900 and the backdrop at 1100 the tap lands
        // at 1000. The backdrop must reach below the panel, or the point would not clear it.
        Press(window, host, new System.Numerics.Vector2(panel.Center.X, (panel.YMax + Rect(menu.backBg!.SceneObject).YMax) / 2f));
    }

    /// <summary>
    /// Screen coordinates make widgets under different parents comparable with each other and with
    /// the screenshot.
    /// </summary>
    private static Rect Rect(SceneObject widget) => UIGeometry.ScreenRect(widget.RectTransform!);

    /// <summary>
    /// The request is only fulfilled by the next frame, so one frame runs before the saved flag is
    /// checked and the file read. A repeated name overwrites the earlier picture in the temp
    /// directory, where the copy outlives Dispose.
    /// </summary>
    private PngImage Shot(ScriptedWindow window, EngineHost host, string name = "submenu")
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, name + ".png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"The screenshot {name} was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), "quorin-" + name + ".png"), overwrite: true);
        return PngImage.Read(file);
    }
}

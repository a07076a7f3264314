/*
 * Plays one long scenario against a development server started for the test: a game is taken to
 * home, the arena lock over it is checked and tapped around, and the account is linked through the
 * lock's web page. Each step acts on the state the step before it left, so the order matters.
 * Overlay, Page and LinkEvents read live state at every call, which lets the waits see dialogs
 * come and go while frames run. The server's data, the game's data and the screenshots share one
 * temporary folder.
 */
using System.Numerics;
using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Systems.Api.Server;
using System.Text.Json;
using AttributionSetting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Platform.Attribution;
using Quorin.Engine.Platform.WebView;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Nft;

/// <summary>
/// The arena lock in a real window against the development server, whose developer switch keeps the arena locked
/// until the account is linked: home arrives under the lock's cover with only the beginner quest button above it;
/// neither the back key nor a tap beside the panel lifts it; its link button opens the web account page, whose link
/// links the account; closing the page then tracks the link once and the game goes back to its title.
/// </summary>
public sealed class ArenaLockWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-arena-lock-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The check is needed because a test that fails before anything is written leaves no
        // folder, and Directory.Delete throws on a missing one.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Gives null until the controller has its PrefabScript, so a non-null result means the
    /// overlay's widgets can be read.
    /// </summary>
    private static HomeArenaLockOverlayController? Overlay() =>
        VlSceneManager.GetController<HomeArenaLockOverlayController>(VlSceneLayer.Modal, false) is { PrefabScript: not null } overlay ? overlay : null;

    private static WebViewModalController? Page() =>
        VlSceneManager.GetController<WebViewModalController>(VlSceneLayer.Modal, false) is { PrefabScript: not null } page ? page : null;

    /// <summary>
    /// Counts the link events written so far. Each line is cut at its first two spaces only, so the
    /// third piece is the whole JSON even when it contains spaces itself. A file not yet written
    /// counts as 0.
    /// </summary>
    private static int LinkEvents => File.Exists(AttributionService.Default.EventsFilePath)
        ? File.ReadAllLines(AttributionService.Default.EventsFilePath).Count(line => JsonDocument.Parse(line.Split(' ', 3)[2]).RootElement
            .TryGetProperty("event", out var token) && token.GetString() == AttributionTokenID.MyPageLinkage)
        : 0;

    private static Rect Rect(SceneObject widget) => UIGeometry.ScreenRect(widget.RectTransform!);

    [EngineFact]
    public async Task TheLockCoversHomeUntilTheWebPageLinksTheAccountThenTheGameGoesBackToItsTitle()
    {
        // Disposal runs in reverse order of declaration: the game's scope, the host and the window
        // go before the server, so the game does not outlive the server it talks to.
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            Time = RunClock.Time,
            DataFolder = Path.Combine(_folder, "server"),
            ContentFolder = BuiltIn,
            ArenaLockedUntilLinked = true,
        });
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        using var scope = new GameStartScope(Path.Combine(_folder, "game"), BuiltIn);
        // The address comes from the running server, so it is set after the server's start and
        // before the game's.
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        DesktopStart.Start(host);
        // A locked account's title road asks no terms: it downloads what the first start needs and goes home.
        var hands = new WindowHands(window, host);
        PlayerRoads.StartIn(hands, Velloran.Quorin.LanguageModel.LanguageType.English);
        PlayerRoads.DownloadIfAsked(hands, () => VlSceneManager.CurrentScene is not SceneTitle || SceneUtil.IsMoveScene);
        PlayerRoads.ArriveHome(hands);

        Assert.True(Run(host, () => Overlay() is not null && Screens.Settled()), "Home did not arrive under the lock. " + Log());
        var overlay = Overlay()!;
        var home = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).PrefabScript!;
        var beginner = home.QuestBattleBegginerButton!;
        // The button belongs to home's view but must hang under the overlay's own object while the
        // lock is up. This checks the hierarchy; the pixel check below confirms that the button is
        // really drawn.
        Assert.Same(overlay.PrefabObj!.Transform, beginner.Transform.Parent);
        Screens.SettleForShot(host);
        var shot = WindowShots.Take(window, host, _folder, "arena-lock");
        Assert.True(PixelChecks.Share(shot, Rect(beginner.SceneObject), HomeArenaViewTemplate.EventFace, 30) > 0.3, "The beginner quest button is not drawn above the cover.");
        Assert.True(PixelChecks.Share(shot, Rect(overlay.PrefabScript!.LinkButton!.SceneObject), DialogLook.Positive, 30) > 0.5, "The link button is not drawn.");

        window.TapKey(KeyCode.Escape);
        Press(window, host, new Vector2(Screen.DefaultWidth / 2f, Screen.DefaultHeight - 60f));
        // Holding still for a second would also be true of a lock that had already gone, so the
        // next assertion checks which state held. Comparing with the same overlay means a lock
        // closed and opened anew reads as lifted.
        Assert.True(Steady(host.RunFrame, () => Overlay() == overlay ? "covered" : "lifted", TimeSpan.FromSeconds(1)));
        Assert.True(Overlay() == overlay && Page() is null, "The back key or a tap beside the panel lifted the lock.");

        Press(window, host, overlay.PrefabScript.LinkButton.SceneObject);
        // Looks the view up afresh at each call and gives null while any part of the page is
        // missing, so the waits can poll it before the page has opened.
        WebViewObject? View() => Page()?.Component?.WebController?.View;
        Assert.True(Run(host, () => View()?.Blocks.Any(b => b.Kind == PageBlockKind.Link) == true && Screens.Settled()), "The account page did not open. " + Log());
        // Single also asserts that the page's panel holds exactly one button, so the press below
        // cannot go to another.
        var link = View()!.Panel!.SceneObject.GetComponentsInChildren<Button>().Single();
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "arena-lock-page");
        Press(window, host, link.SceneObject);
        // All is true of a page without blocks too, so the address must end in /link as well
        // before the account counts as linked.
        Assert.True(Run(host, () => View() is { } page && page.Url.EndsWith("/link", StringComparison.Ordinal) && page.Blocks.All(b => b.Kind != PageBlockKind.Link)), "The page's link did not link the account. " + Log());
        // The account is linked by now but nothing is tracked yet. Together with the count of 1
        // after the close, this ties the event to closing the page, not to pressing its link.
        Assert.Equal(0, LinkEvents);

        Press(window, host, Page()!.PrefabScript!.BtnClose!.SceneObject);
        Assert.True(Run(host, () => Dialog()?.PrefabScript?.Title?.text == vlText.GetTextByKey("WALLET_LINK_SUCCESS_TITLE") && Screens.Settled()), "No success message. " + Log());
        Assert.Equal(1, LinkEvents);
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "arena-lock-linked");
        Press(window, host, Dialog()!.PrefabScript!.ButtonRight!);
        // The scene must be the title with no move still under way, so a transition caught halfway
        // does not pass.
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene), "The game did not go back to its title. " + Log());
        Assert.True(UserDataManager.Ins.Status.IsLoginAuth);
    }
}

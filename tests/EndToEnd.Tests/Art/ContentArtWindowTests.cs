using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.UI;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.PixelChecks;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Art;

/// <summary>
/// The content builder's art as a class-3 player meets it at home, in a real window against the development
/// server: the footer's six tabs with their symbols and labels (the guild tab greyed yet labelled), the notice
/// buttons' banners, the deck screen's unit icons, and a Japanese player's playing guide with its pictures
/// (downloaded at the first start).
/// </summary>
public sealed class ContentArtWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-content-art-" + Guid.NewGuid().ToString("N"));

    private static HomeArenaViewController HomeScreen => (HomeArenaViewController)VlSceneManager.CurrentMainUI!;

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task TheFooterTheNoticesAndTheTeamsUnitIconsShowTheirPictures() => AtHome(_folder, 3, (window, host) =>
    {
        Screens.SettleForShot(host);
        var home = Shot(window, host, "footer");
        var footer = HomeScreen.Footer!.PrefabScript!;
        foreach (var (tab, button) in footer.FooterButtonList)
        {
            var icon = tab == HomeFooterComponentController.TabType.Home ? button.OnLayer!.Transform.Find("HomeOnIcon")!.GetComponent<Image>()! : button.OffIcon!;
            Assert.NotNull(icon.Sprite);
            var shown = ShowsSprite(home, icon, Rect(icon));
            Assert.True(shown > 0.8, $"The {tab} tab does not show its symbol ({shown:P0} of its points).");
            if (tab == HomeFooterComponentController.TabType.Shop && footer._timeSaleObjs is [_, ..] sale && sale.All(o => o.ActiveInHierarchy))
            {
                // While a time sale runs, its countdown stands on the shop tab's top edge, beside the symbol.
                var countdown = Assert.Single(footer._timeSaleText);
                Assert.False(string.IsNullOrEmpty(countdown.Label.Text), "The shop tab's time sale has no countdown.");
                Assert.True(Ink(home, Rect(countdown), Background(home, Rect(countdown))) > 0.04, $"The shop tab's countdown \"{countdown.Label.Text}\" cannot be read.");
            }
            var label = tab == HomeFooterComponentController.TabType.Home ? button.OnText! : button.OffText!;
            Assert.False(string.IsNullOrEmpty(label.Label.Text), $"The {tab} tab has no label.");
            // The label's letters stand out from the tab's face, greyed or not.
            Assert.True(Ink(home, Rect(label), Background(home, Rect(label))) > 0.04, $"The {tab} tab's label \"{label.Label.Text}\" cannot be read.");
        }
        Assert.False(HomeFooterComponentController.IsGuildButtonActive, "The sample player was to see the guild tab greyed.");

        OpenFromMenu(window, host, menu => menu.NewsButton);
        var notices = default(InformationModalController);
        Assert.True(Run(host, () => (notices = Modal<InformationModalController>()) is { } modal && Banners(modal).Count == 3 && Banners(modal).All(b => b.Sprite is not null && b.Enabled)),
            "The notice buttons' banners did not arrive. " + Log());
        Screens.SettleForShot(host);
        var list = Shot(window, host, "notices");
        foreach (var banner in Banners(notices!))
        {
            // Above the title the button writes on the banner's foot.
            var rect = Rect(banner);
            Assert.True(ShowsSprite(list, banner, rect with { Y = rect.Y + rect.Height * 0.45f, Height = rect.Height * 0.55f }) > 0.9, "A notice button does not show its banner.");
        }
        Press(window, host, notices!.PrefabScript!.CloseButton!.SceneObject);
        Assert.True(Run(host, () => Modal<InformationModalController>() is null), "The notices did not close.");

        // The deck screen's team panels show each unit's icon, its figure drawn by the content builder.
        var header = HomeScreen.HeaderRight!;
        window.TapKey(KeyCode.Escape);
        Assert.True(Run(host, () => header.Submenu is null), "The back key left the menu open.");
        Screens.Settle(host);
        Press(window, host, HomeScreen.Footer!.PrefabScript!.FooterButtonList[HomeFooterComponentController.TabType.Deck].Button!.SceneObject);
        Assert.True(Run(host, () => VlSceneManager.CurrentMainUI is BattleDeckViewController && !SceneUtil.IsMoveScene && UnitIcons().Count == 3), "No deck screen with the team's three unit icons. " + Log());
        Screens.SettleForShot(host);
        var deck = Shot(window, host, "deck");
        Assert.All(UnitIcons(), icon =>
        {
            Assert.StartsWith("uniticon_", icon.Sprite!.Name, StringComparison.Ordinal);
            var shown = ShowsSprite(deck, icon, Rect(icon));
            Assert.True(shown > 0.8, $"A team panel does not show its unit's icon {icon.Sprite.Name} ({shown:P0} of its points).");
        });
    });

    private static List<Image> UnitIcons() =>
        [.. EngineObject.FindObjectsOfType<DeckUnitIcon>().Where(i => i.SceneObject.ActiveInHierarchy).Select(i => i.Icon).OfType<Image>().Where(i => i.Enabled && i.Sprite is not null)];

    /// <summary>The playing guide, on the menu of Japanese players: its links show their pictures, which the first start downloaded.</summary>
    [EngineFact]
    public async Task AJapanesePlayersPlayingGuideShowsItsLinksPictures()
    {
        await using var server = await DevServerHost.StartAsync(new DevServerOptions { Time = RunClock.Time, DataFolder = Path.Combine(_folder, "server"), ContentFolder = BuiltIn, NewPlayersArenaClass = 3 });
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        // The scope, left first, takes the engine's context away, so the server's disposal does not wait for the stopped loop.
        using var scope = new GameStartScope(Path.Combine(_folder, "game"), BuiltIn);
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        DesktopStart.Start(host);
        var hands = new WindowHands(window, host);
        PlayerRoads.StartIn(hands, LanguageModel.LanguageType.Japanese);
        PlayerRoads.DownloadIfAsked(hands, () => VlSceneManager.GetController<TitleTermsModalController>(VlSceneLayer.Modal, false) is not null);
        PlayerRoads.AcceptTerms(hands);
        PlayerRoads.ArriveHome(hands);

        OpenFromMenu(window, host, menu => menu.PlayGuideButton);
        var guide = default(PlayingGuideModalController);
        Assert.True(Run(host, () => (guide = Modal<PlayingGuideModalController>()) is { Lines.Count: > 0 } modal && GuidePictures(modal).Count == 3 && GuidePictures(modal).All(p => p.Sprite is not null)),
            $"The playing guide's pictures did not arrive: {guide?.Lines.Count} lines, pictures {string.Join(", ", guide is null ? [] : GuidePictures(guide).Select(p => p.Sprite?.Name ?? "none"))}. " + string.Join("\n", Log().Split('\n').Where(l => l.Contains("AssetLoad", StringComparison.Ordinal))));
        Screens.SettleForShot(host);
        var page = Shot(window, host, "guide");
        Assert.All(GuidePictures(guide!), picture => Assert.True(ShowsSprite(page, picture, Rect(picture)) > 0.8, "A guide link does not show its picture."));
    }

    private static List<Image> Banners(InformationModalController modal) =>
        [.. modal.PrefabScript!.SceneObject.GetComponentsInChildren<InformationBannerButtonComponent>().Select(b => b.SmallBanner).OfType<Image>().Where(i => i.SceneObject.ActiveInHierarchy)];

    private static List<Image> GuidePictures(PlayingGuideModalController modal) =>
        [.. modal.Lines.Select(l => l.PrefabScript).OfType<PlayingGuideComponent>().SelectMany(v => new[] { v.Image1, v.Image2, v.Image3 }).OfType<Image>().Where(i => i.SceneObject.ActiveInHierarchy)];

    /// <summary>Opens the home's menu from the header, unless it stayed open under the last entry's page, and taps one of its entries.</summary>
    private static void OpenFromMenu(ScriptedWindow window, EngineHost host, Func<SubmenuComponent, vlButton?> entry)
    {
        var header = HomeScreen.HeaderRight!;
        if (header.Submenu?.PrefabScript is null) Press(window, host, header.PrefabScript!.MenuButton!.SceneObject);
        Assert.True(Run(host, () => header.Submenu?.PrefabScript is not null), "The menu did not open. " + Log());
        Screens.Settle(host);
        Press(window, host, entry(header.Submenu!.PrefabScript!)!.SceneObject);
    }

    private static T? Modal<T>() where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    private static Rect Rect(Component widget) => UIGeometry.ScreenRect((RectTransform)widget.Transform);

    /// <summary>The colour most pixels of the rectangle have.</summary>
    private static (byte R, byte G, byte B) Background(PngImage shot, Rect rect) => Pixels(shot, rect).GroupBy(p => p).MaxBy(g => g.Count())!.Key;

    /// <summary>The share of the rectangle's pixels that differ from the background by more than a faint shade.</summary>
    private static double Ink(PngImage shot, Rect rect, (byte R, byte G, byte B) background)
    {
        var pixels = Pixels(shot, rect);
        return pixels.Count(p => Math.Abs(p.R - background.R) + Math.Abs(p.G - background.G) + Math.Abs(p.B - background.B) > 60) / (double)pixels.Count;
    }

    private PngImage Shot(ScriptedWindow window, EngineHost host, string step)
    {
        Directory.CreateDirectory(_folder);
        var file = Path.Combine(_folder, step + ".png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"The screenshot {step} was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), "quorin-content-art-" + step + ".png"), overwrite: true);
        return PngImage.Read(file);
    }
}

using System.Text.RegularExpressions;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Home;

/// <summary>
/// Every screen a player opens from home's footer, header and menu, one after another in one game against the
/// development server, each left again by the back key or the footer's home tab: none of them writes an error line
/// to the log, and none shows a text with a placeholder its screen left open. On the way: the footer's shop tab
/// keeps its symbol beside the time sale's countdown, and every banner of the shop shows its picture, a draw's
/// banner with the time left of its week.
/// </summary>
public sealed partial class ScreenTourWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-tour-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    private static HomeArenaViewController? Home => VlSceneManager.CurrentMainUI as HomeArenaViewController;

    [EngineFact]
    public Task EveryFooterHeaderAndMenuScreenOpensWithoutAnErrorLine() => AtHome(_folder, 3, (window, host) =>
    {
        var faults = new List<string>(Errors(0).Select(line => "home: " + line));
        ShopTabShowsItsSymbolBesideTheSale();

        // Each visit comes back to a home made anew: its buttons are looked up on the home of the moment.
        foreach (var tab in Home!.Footer!.PrefabScript!.FooterButtonList.Keys.ToList())
        {
            Visit(window, host, "footer " + tab, () => Home!.Footer!.PrefabScript!.FooterButtonList[tab].Button?.SceneObject, faults,
                tab switch
                {
                    HomeFooterComponentController.TabType.Shop => ShopBannersShowTheirPictures,
                    HomeFooterComponentController.TabType.Deck => DeckChangeButtonsClearOfTheSale,
                    _ => null,
                });
        }
        foreach (var (name, button) in new (string, Func<HeaderLeftComponent, vlButton?>)[]
        {
            ("profile", l => l.UserButton), ("rating", l => l.RatingButton), ("gifts", l => l.PresentButton), ("ranking", l => l.RankingButton),
            ("token pool", l => l.TokenPoolButton), ("gold", l => l.WalletInfo?.GoldButton), ("U-coin", l => l.WalletInfo?.UtTokenButton),
            ("G-coin", l => l.WalletInfo?.DrvTokenButton), ("battle pass", l => l.BattlePassView.Button),
        })
        {
            Visit(window, host, "header " + name, () => button(Home!.HeaderLeft!.PrefabScript!)?.SceneObject, faults);
        }
        foreach (var (name, button) in new (string, Func<HeaderRightComponent, vlButton?>)[]
        {
            ("achievements", r => r.AchievementButton), ("exchange", r => r.ExchangeButton), ("gifts", r => r.PresentButton), ("info", r => r.InfoButton),
        })
        {
            Visit(window, host, "header " + name, () => button(Home!.HeaderRight!.PrefabScript!)?.SceneObject, faults);
        }
        foreach (var entry in MenuEntries(window, host))
        {
            Visit(window, host, "menu " + entry, () => OpenMenu(window, host).SceneObject.GetComponentsInChildren<vlButton>().First(b => b.SceneObject.Name == entry).SceneObject, faults);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    });

    /// <summary>The menu's entries on show, by name; the help viewer comes last: closed from the menu, it leaves home taking no input.</summary>
    private static List<string> MenuEntries(ScriptedWindow window, EngineHost host)
    {
        var entries = OpenMenu(window, host).SceneObject.GetComponentsInChildren<vlButton>()
            .Where(b => b.SceneObject.Name != "backBg" && b.SceneObject.ActiveInHierarchy).Select(b => b.SceneObject.Name)
            .OrderBy(name => name == "HelpButton").ToList();
        BackHome(window, host);
        Assert.NotEmpty(entries);
        return entries;
    }

    private static SubmenuComponent OpenMenu(ScriptedWindow window, EngineHost host)
    {
        Press(window, host, Home!.HeaderRight!.PrefabScript!.MenuButton!.SceneObject);
        Assert.True(Run(host, () => Home?.HeaderRight?.Submenu?.PrefabScript is not null), "The menu did not open. " + Log());
        Screens.Settle(host);
        return Home!.HeaderRight!.Submenu!.PrefabScript!;
    }

    /// <summary>
    /// Opens a screen by its button, lets it settle and load, runs the screen's own checks, notes its error lines and
    /// open placeholders, and goes back home; a step with a fault leaves its screenshot.
    /// </summary>
    private void Visit(ScriptedWindow window, EngineHost host, string step, Func<SceneObject?> button, List<string> faults, Action? atScreen = null)
    {
        var before = ErrorCount();
        if (button() is not { ActiveInHierarchy: true } target) return;
        var (main, modals) = (VlSceneManager.CurrentMainUI, VlSceneManager.GetControllerCount(VlSceneLayer.Modal));
        Press(window, host, target);
        // The screen opens in the frames after the tap, then its answers and pictures arrive.
        Run(host, () => SceneUtil.IsMoveScene || VlSceneManager.CurrentMainUI != main || VlSceneManager.GetControllerCount(VlSceneLayer.Modal) != modals, TimeSpan.FromSeconds(3));
        Assert.True(Run(host, () => Screens.Settled() && AssetSystem.LoadsInFlight == 0), step + ": the screen did not settle with its pictures. " + Log());
        var found = faults.Count;
        faults.AddRange(Errors(before).Select(line => step + ": " + line));
        faults.AddRange(OpenPlaceholders().Select(label => step + ": " + label));
        try
        {
            atScreen?.Invoke();
        }
        catch (Xunit.Sdk.XunitException failed)
        {
            faults.Add(step + ": " + failed.Message);
        }
        if (faults.Count > found) WindowShots.Take(window, host, _folder, "tour-" + step.Replace(' ', '-'));
        var opened = ErrorCount();
        BackHome(window, host);
        faults.AddRange(Errors(opened).Select(line => step + ", back: " + line));
    }

    /// <summary>The back key until no dialog is left, then the footer's home tab from another screen, until home stands alone again.</summary>
    private static void BackHome(ScriptedWindow window, EngineHost host)
    {
        for (var i = 0; i < 8 && !AtHomeAlone(); i++)
        {
            Screens.Settle(host);
            if (VlSceneManager.GetControllerCount(VlSceneLayer.Modal) == 0 && Home is null && EngineObject.FindObjectOfType<HomeFooterComponent>() is { } footer)
            {
                Press(window, host, footer.FooterButtonList[HomeFooterComponentController.TabType.Home].Button!.SceneObject);
            }
            else
            {
                window.TapKey(KeyCode.Escape);
                host.RunFrame();
            }
            Run(host, () => AtHomeAlone() || Screens.Settled(), TimeSpan.FromSeconds(5));
        }
        Assert.True(Run(host, AtHomeAlone), "Home did not come back: " + VlSceneManager.CurrentMainUI + " " + VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) + ". " + Log());
        Screens.Settle(host);
    }

    private static bool AtHomeAlone() => PlayerRoads.HomeUsable() && VlSceneManager.GetControllerCount(VlSceneLayer.Modal) == 0 && Home?.HeaderRight?.Submenu is null;

    /// <summary>While the sample content's time sale runs, the countdown stands on the shop tab and its symbol shows clear of it.</summary>
    private static void ShopTabShowsItsSymbolBesideTheSale()
    {
        var footer = Home!.Footer!.PrefabScript!;
        var sale = Assert.Single(footer._timeSaleObjs);
        Assert.True(sale.ActiveInHierarchy, "The time sale's countdown does not show.");
        var symbol = footer.FooterButtonList[HomeFooterComponentController.TabType.Shop].OffIcon!.SceneObject;
        Assert.True(symbol.ActiveInHierarchy, "The shop tab hides its symbol during the sale.");
        Assert.False(UIGeometry.ScreenRect(sale.RectTransform!).Overlaps(UIGeometry.ScreenRect(symbol.RectTransform!)), "The sale's countdown covers the shop symbol.");
    }

    /// <summary>On the deck the members' change buttons stand clear of the shop tab's sale countdown in the footer.</summary>
    private static void DeckChangeButtonsClearOfTheSale()
    {
        var sale = UIGeometry.ScreenRect(Assert.Single(EngineObject.FindObjectOfType<HomeFooterComponent>()!._timeSaleObjs, o => o.ActiveInHierarchy).RectTransform!);
        var changes = EngineObject.FindObjectsOfType<vlButton>().Where(b => b.SceneObject is { Name: "ChangeButton", ActiveInHierarchy: true }).Select(b => UIGeometry.ScreenRect(b.SceneObject.RectTransform!)).ToList();
        Assert.NotEmpty(changes);
        Assert.All(changes, change => Assert.False(change.Overlaps(sale), $"A change button at {change} lies under the sale's countdown at {sale}."));
    }

    /// <summary>Every banner and chest plate of the shop that shows has its picture; a draw's banner counts down less than a week.</summary>
    private static void ShopBannersShowTheirPictures()
    {
        var pictures = EngineObject.FindObjectsOfType<LoadedIcon>().Where(i => i is ShopBanner or TreasureBannerPlate && i.SceneObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(pictures);
        Assert.All(pictures, picture => Assert.True(picture.Icon is { Enabled: true, Sprite: not null }, picture.SceneObject.Name + " of " + picture.Transform.Parent?.SceneObject.Name + " shows no picture."));
        var draws = EngineObject.FindObjectsOfType<ShopCollaboGachaBannerComponent>().Where(b => b.SceneObject.ActiveInHierarchy).ToList();
        Assert.NotEmpty(draws);
        Assert.All(draws, draw =>
        {
            // An ended draw reads its seconds, one of the week its hours.
            var left = HoursLeft().Match(draw.CollabEndTimerText!.Label.Text);
            Assert.True(!left.Success || int.Parse(left.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) < 7 * 24, "A draw's banner counts down " + draw.CollabEndTimerText.Label.Text);
        });
        // A draw's or box's name, long ones too, reads whole between the marks at its picture's ends, which take up to a fifth of its width each.
        var names = draws.Select(d => (d.ShopBanner!, d.NameText!))
            .Concat(EngineObject.FindObjectsOfType<ShopEquipBoxBannerComponent>().Where(b => b.GachaNameText!.SceneObject.ActiveInHierarchy).Select(b => (b.ShopBanner!, b.GachaNameText!)))
            .Where(n => n.Item2.Label.Text.Length > 0).ToList();
        Assert.Contains(names, n => n.Item2.Label.Text == "Special Ticket Weapon Gacha");
        Assert.Contains(names, n => n.Item2.Label.Text == "Weapon Step-Up Gacha");
        Assert.All(names, n =>
        {
            var (banner, name) = n;
            var picture = UIGeometry.ScreenRect((RectTransform)banner.Icon!.Transform);
            var ink = TextInk.Of(name.Label);
            // The marks end a little short of the fifth, where a glyph's edge may reach.
            var end = picture.Width / 5f - 1f;
            var ends = new[] { picture with { Width = end }, picture with { X = picture.XMax - end, Width = end } };
            Assert.True(name.Label.Layout is { Fits: true, Truncated: false } && !ends.Any(ink.Overlaps), $"The name {name.Label.Text} at {ink} runs over its banner's end marks at {picture}.");
        });
    }

    private static int ErrorCount() => Log().Split('\n').Count(IsError);

    private static IEnumerable<string> Errors(int skip) => Log().Split('\n').Where(IsError).Skip(skip);

    private static bool IsError(string line) => line.Contains(" error: ", StringComparison.Ordinal);

    /// <summary>The labels on show whose text still holds a placeholder ("{0}"), with their object names.</summary>
    private static IEnumerable<string> OpenPlaceholders() =>
        EngineObject.FindObjectsOfType<Label>().Where(l => l.Enabled && l.SceneObject.ActiveInHierarchy && Placeholder().IsMatch(l.Text)).Select(l => l.SceneObject.Name + ": " + l.Text);

    [GeneratedRegex(@"\{\d+\}")]
    private static partial Regex Placeholder();

    [GeneratedRegex(@"^(\d+)h \d+m")]
    private static partial Regex HoursLeft();
}

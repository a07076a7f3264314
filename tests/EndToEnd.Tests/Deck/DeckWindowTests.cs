/*
 * Draws the deck screen in a real window over a team written straight into the player data, with
 * no server started, and judges it by pixels in screenshots as well as by widget values. The one
 * test installs the content, loads the master tables, fills UserDataManager through
 * HoldFixtureTeam and then opens the screen, which is why that order matters. It takes one shot of
 * the grid once the status panels are on and another of Mira's open menu. The asset system and the
 * data path are static, so Dispose resets the former and deletes the run's folder.
 */
using System.Numerics;
using Quorin.DeckFixture;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.EndToEnd.Tests.PixelChecks;

namespace Quorin.EndToEnd.Tests.Deck;

/// <summary>
/// The deck screen drawn for real over a team of the built content's units: Kaede (with her starter
/// weapon and charm) on the front line and Mira on the back line, the status panels on. The grid
/// shows their figures, numbers and panels and marks the seven empty squares; Mira's menu flips past her square.
/// The deck type tabs' names stand whole, each on its line.
/// </summary>
public sealed class DeckWindowTests : IDisposable
{
    /// <summary>
    /// Both constants serve as the team data's Position and as the index into the view's and the
    /// widgets' square lists, so moving a member here moves its checks too. They must differ and
    /// lie in 0 to 8.
    /// </summary>
    private const int KaedeSquare = 1;
    private const int MiraSquare = 7;

    /// <summary>
    /// The GUID keeps runs apart, so deleting the folder recursively at the end cannot touch
    /// another run's files.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-deck-" + Guid.NewGuid().ToString("N"));

    public DeckWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // Runs after the test's own using variables have been disposed, failed or not, so the host
        // and window are gone before the content and folder are taken away.
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public void The_grid_shows_numbered_members_with_status_panels_and_marks_the_empty_squares_and_a_back_line_menu_flips()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        Application.PersistentDataPath = _folder;
        InstallContent();
        // Set after InstallContent because that blocks this thread on its tasks: a continuation
        // posted to the host's context meanwhile would wait for frames that this same thread has
        // to run.
        SynchronizationContext.SetSynchronizationContext(host.Context);
        var masters = host.Start(async () =>
        {
            MessageDictionary.Attach();
            await MasterDataManager.TryLoad(false);
            await MasterDataManager.TryLoad(true);
        });
        // The load advances as frames run, so the wait drives them. IsCompleted is also true of a
        // failed task, hence the separate check for success.
        Waits.Until(host.RunFrame, () => masters.IsCompleted);
        Assert.True(masters.IsCompletedSuccessfully, "The master tables did not load.");
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = SceneCanvasTemplate.Instantiate();
        HoldFixtureTeam();
        var view = new FixtureDeckView();
        var screen = new DeckScreenHost();
        screen.Open(canvas.MainUIParent!, view);
        var widgets = screen.PrefabScript!;
        Screens.Settle(host);
        // The Tap of this class presses at once at a fixed point, so the toggle must have come to
        // rest before its centre is read.
        DeckWindowDriver.AwaitStill(host, () => widgets.DeckStatusToggle!.SceneObject);
        Tap(window, host, Centre(widgets.DeckStatusToggle!.SceneObject));
        // Figures and panels arrive some frames after the toggle. Waiting for both on both squares
        // also guards the loop below, which takes them as not null.
        Assert.True(Waits.Run(host, () => new[] { KaedeSquare, MiraSquare }.All(square => view.FormationSquares[square] is { OutGameUnit: not null, StatusComponent.PrefabObj: not null })),
            "The members' figures and status panels did not arrive.");
        Screens.SettleForShot(host);

        var grid = Shoot(window, host, "grid.png");
        Assert.All(widgets.DeckTypeTabList, tab => Assert.True(tab.Button!.GetComponentInChildren<Label>()!.Layout is { Lines.Count: 1, Fits: true },
            $"The deck type tab \"{tab.Button.GetComponentInChildren<vlText>()!.text}\" does not stand whole on one line."));
        var cells = widgets.FormationSquareList;
        // The numbers count members, not squares: Mira on square 7 carries 2.
        foreach (var (square, number) in new[] { (KaedeSquare, "1"), (MiraSquare, "2") })
        {
            Assert.Equal(number, cells[square].QuorinNumberText!.text);
            Assert.True(Share(grid, Rect(cells[square].QuorinNumberRoot!), DeckLook.Chosen) > 0.4, $"Square {square} shows no number badge.");
            var feet = UIGeometry.ScreenRect(cells[square].QuorinPosition!).Center;
            // A box 50 wide, centred on the feet in X and starting 12 from them in Y: feet at
            // (300, 200) give X 275 to 325 and Y 212 to 262.
            var figureArea = new Rect(feet.X - 25f, feet.Y + 12f, 50f, 50f);
            Assert.True(view.FormationSquares[square].OutGameUnit is not null, $"Square {square} has no figure.");
            // Works by what is hidden: a figure covers the cell's plain colour, so less than half
            // of the box may still show it.
            Assert.True(Share(grid, figureArea, DeckLook.Cell, 30) < 0.5, $"Square {square}'s figure is not drawn.");
            var status = view.FormationSquares[square].StatusComponent!.PrefabObj!;
            var strip = Rect(status);
            Assert.True(Share(grid, strip, Color.Black, 100) > 0.3, $"Square {square} shows no status strip.");
            // Counts bright pixels, as light text leaves on the dark strip: a grey of 150 in each
            // channel sums to 450 and is passed over, one of 170 sums to 510 and counts.
            Assert.True(Pixels(grid, strip).Count(p => p.R + p.G + p.B > 500) > 20, $"Square {square}'s status values are not drawn.");
        }
        // Of the nine squares this leaves 0, 2, 3, 4, 5, 6 and 8.
        var empty = Enumerable.Range(0, 9).Where(i => i is not KaedeSquare and not MiraSquare).ToList();
        Assert.All(empty, i => Assert.True(Share(grid, Rect(cells[i].ShortageSquare!.SceneObject), Blend(DeckLook.Shortage, DeckLook.Backdrop), 40) > 0.3,
            $"Empty square {i} is not marked short."));
        // The counterpart of the check above: it shows that the shortage colour is not simply
        // found all over the grid.
        Assert.All(new[] { KaedeSquare, MiraSquare }, i => Assert.True(Share(grid, Rect(cells[i].ShortageSquare!.SceneObject), Blend(DeckLook.Shortage, DeckLook.Backdrop), 40) < 0.05));

        Tap(window, host, Centre(cells[MiraSquare].Button!.SceneObject));
        Screens.SettleForShot(host);
        var menuView = view.CharaMenu!.PrefabScript!;
        var menu = Shoot(window, host, "member-menu.png");
        var body = UIGeometry.ScreenRect(menuView.MoveTarget!);
        var cell = Rect(cells[MiraSquare].DefaultSquare!.SceneObject);
        // The menu's left edge must lie at or beyond the square's right edge, so the pointer back
        // to the square is the left one, as the next check demands.
        Assert.True(body.X >= cell.XMax, "Mira's menu does not open past her square.");
        Assert.True(menuView.ArrowLeft!.SceneObject.ActiveSelf && !menuView.ArrowRight!.SceneObject.ActiveSelf);
        Assert.True(Share(menu, Rect(menuView.ArrowLeft.SceneObject), DeckLook.MenuFace) > 0.3, "The left pointer is not drawn.");
        Assert.True(Share(menu, Rect(menuView.DetailButton!.SceneObject), DeckLook.Tab, 40) > 0.4, "The menu's buttons are not drawn.");
        host.Quit();
    }

    /// <summary>Team 1 of the player: Kaede with her starter weapon and charm, and Mira; nothing else.</summary>
    private static void HoldFixtureTeam()
    {
        var store = UserDataManager.Ins;
        store.UnitList.UpdateData(
        [
            new ProtoUserNftUnitData { NftUnitId = 1, UnitId = 1011, Level = 7, Hp = 1200, Attack = 300, Speed = 12, SpecialCardId = 20001 },
            new ProtoUserNftUnitData { NftUnitId = 2, UnitId = 1041, Level = 12, Hp = 980, Attack = 260, Speed = 18, SpecialCardId = 20004 },
        ]);
        // The ids 11 and 21, like the units' 1 and 2 above, are what the team members below refer
        // to; a change here must be made there as well.
        store.WeaponList.UpdateData([new ProtoUserNftWeaponData { NftWeaponId = 11, WeaponId = 3011, Level = 1 }]);
        store.CharmList.UpdateData([new ProtoUserNftCharmData { NftCharmId = 21, CharmId = 5211, Level = 1 }]);
        store.OutTeamList.UpdateData(
        [
            new ProtoUserTeamData
            {
                TeamId = 1,
                Type = (int)TeamType.Default,
                TeamName = "Fixture",
                TeamMemberList =
                [
                    new ProtoUserTeamMemberData { UserNftUnitId = 1, Position = KaedeSquare, UserNftWeaponId = 11, UserNftCharmId1 = 21 },
                    new ProtoUserTeamMemberData { UserNftUnitId = 2, Position = MiraSquare },
                ],
            },
        ]);
    }

    /// <summary>The shipped content as the desktop program installs it (see the battle scene's window test).</summary>
    private static void InstallContent()
    {
        AssetSystem.BuiltInFolder = Path.Combine(AppContext.BaseDirectory, "SampleContent");
        // GetResult rethrows the task's own exception, so a failed install ends the test with its
        // cause.
        ResourceLocationList.InitializeAsyncForTitleBack().GetAwaiter().GetResult();
        GameContent.InstallBuiltInAsync().GetAwaiter().GetResult();
    }

    /// <summary>
    /// Gives the colour a translucent overlay shows on screen: white with alpha 0.25 over black
    /// comes out as a quarter grey. The overlay is made opaque first, so its alpha counts as the
    /// mixing share and not a second time in the result.
    /// </summary>
    private static Color Blend(Color top, Color under) => Color.Lerp(under, top.WithAlpha(1f), top.A);

    private static Rect Rect(SceneObject sceneObject) => UIGeometry.ScreenRect(sceneObject.RectTransform!);

    private static Vector2 Centre(SceneObject sceneObject) => Rect(sceneObject).Center;

    private static void Tap(ScriptedWindow window, EngineHost host, Vector2 at)
    {
        // Runs two frames and waits for nothing more; callers must wait for the tap's effect
        // themselves.
        window.Pointer = at;
        window.Tap();
        host.RunFrame();
        host.RunFrame();
    }

    private PngImage Shoot(ScriptedWindow window, EngineHost host, string name)
    {
        var path = Path.Combine(_folder, name);
        // The request is met while a frame runs, so a frame must come before the check. The copy
        // in the temporary folder outlives Dispose, and the next run overwrites it.
        window.Window.RequestScreenshot(path);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"{name} was not written");
        File.Copy(path, Path.Combine(Path.GetTempPath(), "quorin-deck-" + name), overwrite: true);
        return PngImage.Read(path);
    }
}

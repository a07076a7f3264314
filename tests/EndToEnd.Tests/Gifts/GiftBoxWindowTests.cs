/*
 * Plays two visits to the game through a scripted window, each starting at home as
 * HomeWindowTests.AtHome sets it up on the test's own folder. A step presses a widget and then
 * waits on the host until the result can be seen, since windows and their data arrive some frames
 * later. Home and Modal look controllers up at the moment of use, while the header and the box are
 * kept in locals to check what changes behind the windows opened over them. Text and state are
 * asserted first, and screenshots then show that the same widgets are really drawn.
 */
using Quorin.EndToEnd.Tests.Home;
using Quorin.EndToEnd.Tests.TestProcesses;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.Gifts;

/// <summary>
/// The gift box and the arena's drop panel as a class-3 player meets them: the header's gift button
/// opens the box with the welcome gifts, receive-all takes them all, the received prizes list them and
/// the box is left empty; the arena screen shows the drop stock in its upper right.
/// </summary>
public sealed class GiftBoxWindowTests : IDisposable
{
    /// <summary>
    /// The new Guid gives each test instance a folder of its own, so neither test starts from a
    /// player or files left by another run.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-gift-box-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that failed before the folder was made has nothing to delete, and
        // Directory.Delete would throw on the missing path and add a second error.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Valid only while the home screen is the current main UI; on another screen the cast throws,
    /// so the arena test reads it before its first press.
    /// </summary>
    private static HomeArenaViewController Home => (HomeArenaViewController)VlSceneManager.CurrentMainUI!;

    /// <summary>
    /// Gives null while no such window is open, which lets the waits below poll for a window's
    /// opening and its closing alike.
    /// </summary>
    private static T? Modal<T>() where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    [EngineFact]
    public Task TheHeadersGiftButtonOpensTheBoxAndReceiveAllTakesEveryGift() => HomeWindowTests.AtHome(_folder, 3, (window, host) =>
    {
        var header = Home.HeaderRight!.PrefabScript!;
        Assert.True(Waits.Run(host, () => header.PresentBadge!.ActiveInHierarchy), "The header shows no gifts waiting. " + HomeWindowTests.Log());
        // Read before anything is received, as the base for the check of 1500 more gold.
        var goldBefore = UserDataManager.Ins.GetGold();
        HomeWindowTests.Press(window, host, header.PresentButton!.SceneObject);
        // Rows can exist before their names are filled in, so both are awaited. The count comes
        // first because All is true for an empty list.
        Assert.True(Waits.Run(host, () => Modal<PresentBoxModalController>() is { Rows.Count: > 0 } box && box.Rows.All(r => r.PrefabScript?.Prize.ItemNameText?.text is { Length: > 0 })),
            "The gift box did not list the welcome gifts. " + HomeWindowTests.Log());
        var box = Modal<PresentBoxModalController>()!;
        Screens.SettleForShot(host);
        var shot = WindowShots.Take(window, host, _folder, "gift-box");
        var first = UIGeometry.ScreenRect(box.Rows[0].PrefabObj!.RectTransform!);
        Assert.True(PixelChecks.Share(shot, first, Color.White, 10) > 0.3, "The first gift's row is not drawn.");
        Assert.Equal("9", box.PrefabScript!.NumberText!.text);
        Assert.True(box.PrefabScript.AllGetButton!.Interactable);

        HomeWindowTests.Press(window, host, box.PrefabScript.AllGetButton.SceneObject);
        Assert.True(Waits.Run(host, () => Modal<PresentBoxGetModalController>() is { Rows.Count: > 0 }), "Nothing was shown as received. " + HomeWindowTests.Log());
        var received = Modal<PresentBoxGetModalController>()!;
        // Counts the list handed to the window under its ListData key, not its rows, and so
        // matches the box's "9" whatever number of rows is built.
        Assert.Equal(9, VlDataManager.GetData<IReadOnlyList<PresentBoxGetItemComponentController.Parameter>?>(PresentBoxGetModalController.Key.ListData, null)!.Count);
        Screens.SettleForShot(host);
        WindowShots.Take(window, host, _folder, "gift-received");
        // The box is still open behind the received prizes. Waiting for its empty message first
        // means the gold and the button are read after the box has refreshed.
        Assert.True(Waits.Run(host, () => box.PrefabScript?.NoScrollMessage?.ActiveSelf == true), "The box was not left empty. " + HomeWindowTests.Log());
        Assert.Equal(goldBefore + 1500, UserDataManager.Ins.GetGold());
        Assert.False(box.PrefabScript!.AllGetButton!.Interactable);

        HomeWindowTests.Press(window, host, received.PrefabScript!.CloseButton!.SceneObject);
        Assert.True(Waits.Run(host, () => Modal<PresentBoxGetModalController>() is null), "The received prizes did not close.");
        HomeWindowTests.Press(window, host, box.PrefabScript.LogButton!.SceneObject);
        Assert.True(Waits.Run(host, () => Modal<PresentHistoryBoxModalController>() is { Rows.Count: > 0 }), "The history lists nothing received.");
        Assert.True(Waits.Run(host, () => !header.PresentBadge!.ActiveInHierarchy), "The header still shows gifts waiting.");
    });

    [EngineFact]
    public Task TheArenaScreenShowsTheDropStockInItsUpperRight() => HomeWindowTests.AtHome(_folder, 3, (window, host) =>
    {
        HomeWindowTests.Press(window, host, Home.PrefabScript!.ArenaButton!.SceneObject);
        // The battle screen can already be the main UI while the scene move is still running, so
        // both are awaited before the next step.
        Assert.True(Waits.Run(host, () => VlSceneManager.CurrentMainUI is TagBattleViewController && !SceneUtil.IsMoveScene), "The arena button did not reach the battle screen.");
        var screen = (TagBattleViewController)VlSceneManager.CurrentMainUI!;
        var panel = screen.ChildList.OfType<ArenaTopRightComponentController>().Single().PrefabScript!;
        Assert.True(Waits.Run(host, () => panel.TreasureRemainingNumText?.text == "05"), "The panel does not show the full stock. " + HomeWindowTests.Log());
        Assert.Equal(5, panel.TreasurePanels.Count(p => p.IsLit));
        Assert.Equal(TreasureStatusFigures.NoCountdown, panel.TreasureTimeText!.text);
        Screens.SettleForShot(host);
        var shot = WindowShots.Take(window, host, _folder, "arena-drop-panel");
        var rect = UIGeometry.ScreenRect(panel.TreasureRoot!.RectTransform!);
        // The panel must start right of the middle and end inside the screen: at a width of 1280,
        // X above 640 and XMax at most 1280.
        Assert.True(rect.X > Screen.Width / 2f && rect.XMax <= Screen.Width, $"The panel at {rect} is not in the upper right.");
        Assert.True(PixelChecks.Share(shot, UIGeometry.ScreenRect(panel.TreasurePanels[0].SceneObject.RectTransform!), TreasurePanel.LitColor, 40) > 0.5, "The first chest mark is not lit.");
        Assert.False(panel.TreasureCoolTimeResetButton!.Interactable);
    });
}

/*
 * Walks the NFT collection as a player does, in two scenarios that each start at home. The first
 * goes through the unit, box and weapon tabs in order, opening a box with tokens and then burning
 * weapons in bulk; the second burns one unit from its detail. Nft, Opening and Modal look up the
 * current screens at each call and give null when there are none, so waits can poll them, while
 * controllers kept in locals stay readable after their dialogs close. Counts taken before a burn
 * are compared with the player's data after it.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Nft;

/// <summary>
/// The NFT screens in a real window against the development server, whose new player holds two unit boxes and a
/// weapon box, tokens, and one of every weapon: the footer's Nft tab opens the collection; a box opened with
/// tokens plays its card reveal of ten rewards, revealed all at once with each valuable one shown; and the
/// weapon tab burns its Common and UnCommon weapons in bulk.
/// </summary>
public sealed class NftWindowTests : IDisposable
{
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-nft-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task TheNftTabOpensABoxRevealsAllItsCardsAndBurnsWeaponsInBulk() => AtHome(_folder, 3, (window, host) =>
    {
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        Press(window, host, home.Footer!.PrefabScript!.FooterButtonList[HomeFooterComponentController.TabType.Nft].Button!.SceneObject);
        Assert.True(Run(host, () => Nft()?.UnitButtons.Count > 0 && Screens.Settled()), "The collection did not open on its units. " + Log());
        var nft = Nft()!;
        var view = nft.PrefabScript!;
        Screens.SettleForShot(host);
        Shot(window, host, "nft-units");
        // A unit's level stands clear of its token gauge's count and limit.
        var gauged = nft.UnitButtons.Select(b => b.PrefabScript!).Where(c => c.TokenGauge!.SceneObject.ActiveInHierarchy && c.LevelText!.SceneObject.ActiveInHierarchy).ToList();
        // Assert.All passes on an empty list, so without this line the overlap check could succeed
        // with no unit looked at.
        Assert.NotEmpty(gauged);
        Assert.All(gauged, unit =>
        {
            var level = UIGeometry.ScreenRect(unit.LevelText!.SceneObject.RectTransform!);
            // Both numbers of the gauge are tested against the level, since the level could be
            // clear of the count and still touch the limit.
            foreach (var number in new[] { unit.TokenGauge!.Num!, unit.TokenGauge.Limit! })
            {
                var at = UIGeometry.ScreenRect(number.SceneObject.RectTransform!);
                Assert.False(level.Overlaps(at), $"The level {unit.LevelText.Label.Text} at {level} lies over the gauge's {number.Label.Text} at {at}.");
            }
        });

        // The box tab: three boxes, longest time first (a unit box); a tap opens the detail after the rate is refreshed.
        Press(window, host, view.Tabs[(int)NftViewController.ViewSelectTabType.NftBox].Button!.SceneObject);
        // The count alone is not enough: a cell's widgets are read next, so each button must have
        // its PrefabScript too.
        Assert.True(Run(host, () => nft.BoxButtons.Count == 3 && nft.BoxButtons.All(b => b.PrefabScript is not null)), "The box tab did not list the three boxes. " + Log());
        var cell = nft.BoxButtons[0].PrefabScript!;
        // The picture loads on its own after the cell appears, so the pixel check below must wait
        // for a sprite that is set, enabled and no longer loading.
        Assert.True(Run(host, () => cell.ChestIcon!.Icon is { Enabled: true, Sprite: not null } && !cell.ChestIcon.IsLoading), "The box's picture did not arrive.");
        Screens.SettleForShot(host);
        var boxes = Shot(window, host, "nft-boxes");
        Assert.True(PixelChecks.ShowsSprite(boxes, cell.ChestIcon!.Icon!, UIGeometry.ScreenRect(cell.ChestIcon.SceneObject.RectTransform!)) > 0.8, "The box's picture is not drawn.");
        Assert.NotEqual("", cell.TimeText!.text);
        Press(window, host, cell.Button!.SceneObject);
        Assert.True(Run(host, () => Modal<NftboxDetailModalController>()?.PrefabScript?.GenerateButton is { Interactable: true } && Screens.Settled()), "The box detail did not open. " + Log());
        var detail = Modal<NftboxDetailModalController>()!;
        Screens.SettleForShot(host);
        Shot(window, host, "nft-box-detail");
        Assert.Equal("13", detail.PrefabScript!.DrvTokenPriceText!.text);

        // Opened with tokens: the cost pop-up's confirmation opens the box; the box waits for a touch.
        Press(window, host, detail.PrefabScript.GenerateButton!.SceneObject);
        // Confirm gives null until a confirmation button is visible, so this waits for the
        // pop-up's content and not just for the pop-up.
        Assert.True(Run(host, () => Confirm(detail) is not null), "The cost pop-up did not open.");
        Screens.SettleForShot(host);
        Shot(window, host, "nft-box-cost");
        Press(window, host, Confirm(detail)!.SceneObject);
        // The message is built before Assert.True is called, so its Shot runs on success as well,
        // after the wait; Width only turns the call into something the text can hold. The shot
        // below reuses the same name.
        Assert.True(Run(host, () => Opening()?.BoxStage?.NextButton is { } next && next.SceneObject.ActiveInHierarchy), "The box did not arrive. " + Log() + Shot(window, host, "nft-box-arrival").Width);
        var backdrop = Opening()!.BoxStage!.GetComponentInChildren<NftBoxBackgroundLoader>()!;
        // The box can be ready for its touch before its background has loaded, so the background
        // has a wait of its own ahead of the pixel check.
        Assert.True(Run(host, () => backdrop.IsLoaded), "The box stage's background did not arrive.");
        var arrival = Shot(window, host, "nft-box-arrival");
        // Only a patch 120 units square, from (20, 760) to (140, 880), is compared with the
        // background's sprite, not the whole screen.
        Assert.True(PixelChecks.ShowsSprite(arrival, backdrop.Image!, new Rect(20f, 760f, 120f, 120f)) > 0.8, "The box stage's background is not drawn.");
        Press(window, host, Opening()!.BoxStage!.NextButton!.SceneObject);
        // An ordinary ten-reward box lays out all ten as cards, so the grid is ready only at a
        // count of 10.
        Assert.True(Run(host, () => Opening()?.RewardGrid is { } grid && grid.SceneObject.ActiveInHierarchy && grid.Cards.Count == 10), "The ten cards did not show. " + Log());
        var opening = Opening()!;
        var grid = opening.RewardGrid!;
        Screens.SettleForShot(host);
        Shot(window, host, "nft-cards");
        // Every valuable card's reveal comes in turn; Next goes on, then the grid's Next ends the opening.
        var shotReveal = false;
        var reveals = BoxReveals.OpenAll(window, host, _folder, opening, reveal =>
        {
            // The callback runs for each reveal, but only the first is examined and photographed;
            // the flag is set at its end and checked after the opening.
            if (shotReveal) return;
            // The box's valuable rewards are its weapons and charms: each reveal lists its passives by rarity.
            Screens.SettleForShot(host);
            var shot = Shot(window, host, "nft-reveal");
            var passives = reveal.PrefabScript!.Passives!;
            // At least one row must be active and carry a name, since an active row with empty
            // text would show nothing.
            Assert.Contains(passives.Passives, row => row.SceneObject.ActiveSelf && row.PassiveName!.text.Length > 0);
            Assert.True(PixelChecks.Share(shot, UIGeometry.ScreenRect(passives.SceneObject.RectTransform!), DeckLook.Strip, 12) > 0.3, "The reveal's passive list is not drawn.");
            shotReveal = true;
        });
        Screens.SettleForShot(host);
        Shot(window, host, "nft-cards-open");
        Press(window, host, grid.NextButton!.SceneObject);
        // Next must close both the opening and the box detail beneath it, and the list must drop
        // the opened box: three before, two now.
        Assert.True(Run(host, () => Opening() is null && Modal<NftboxDetailModalController>() is null && nft.BoxButtons.Count == 2), "The opening did not end in the rebuilt list. " + Log());
        Assert.Equal("bgm_002", SoundManager.Ins.LastPlayBgmName);
        // Each reward of non-zero rarity must have had one reveal. With four such rewards among
        // the ten, for example, OpenAll must have returned 4. The opening's controller is still
        // read here after its dialog has closed.
        Assert.Equal(opening.RewardList.Count(r => NftBoxOpenAnimModalController.GetNftBoxRarity(r) != 0), reveals);
        // Guards the comparison above, which would also hold at 0 reveals for 0 valuable rewards.
        Assert.True(shotReveal, "Nothing was revealed.");

        // The weapon tab: the bulk burn confirms the count and burns them.
        Assert.True(Run(host, () => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) is null && Screens.Settled()), "A dialog stayed over the collection.");
        Press(window, host, view.Tabs[(int)NftViewController.ViewSelectTabType.Weapon].Button!.SceneObject);
        // As with the box's arrival, the Shot inside the message runs whether or not the wait
        // succeeded.
        Assert.True(Run(host, () => nft.EquipButtons.Count > 0 && view.BatchProcessingBurnButton!.Button!.Interactable), "The weapon tab did not offer the bulk burn. " + nft.EquipButtons.Count + Log() + Shot(window, host, "nft-weapons").Width);
        // Read before the burn, because the check at the end needs the number held beforehand.
        var before = UserDataManager.Ins.GetWeaponList().Count;
        Screens.Settle(host);
        Press(window, host, view.BatchProcessingBurnButton!.Button!.SceneObject);
        Assert.True(Run(host, () => Modal<BurnModalController>()?.Param?.Mode == BurnModalController.Mode.Confirm && Screens.Settled()), "The bulk-burn confirmation did not open.");
        var confirm = Modal<BurnModalController>()!;
        // The dialog's own count is taken as the expected number, so the test does not depend on
        // how many weapons the player starts with. It must be above zero, appear in the text and
        // match what is removed.
        var counted = confirm.Param!.BatchProccessiongNum;
        Assert.True(counted > 0);
        Assert.Contains(counted.ToString(System.Globalization.CultureInfo.InvariantCulture), confirm.PrefabScript!.BatchConfirmText!.text, StringComparison.Ordinal);
        Screens.SettleForShot(host);
        Shot(window, host, "nft-bulk-burn");
        Press(window, host, confirm.PrefabScript.BurnButton!.SceneObject);
        // The picture named as failed is also written on success, because the message's Shot is
        // evaluated either way.
        Assert.True(Run(host, () => Modal<BurnModalController>()?.Param?.Mode == BurnModalController.Mode.Result && Screens.Settled()), "The bulk burn's result did not show. " + Log() + Shot(window, host, "nft-bulk-burn-failed").Width);
        // The player's data must shrink by just the number confirmed: 20 weapons with 6 counted
        // would leave 14.
        Assert.Equal(before - counted, UserDataManager.Ins.GetWeaponList().Count);
        Screens.SettleForShot(host);
        Shot(window, host, "nft-bulk-burn-result");
    });

    [EngineFact]
    public Task AUnitBurnsFromItsDetailOpenedOnTheUnitTab() => AtHome(_folder, 3, (window, host) =>
    {
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        Press(window, host, home.Footer!.PrefabScript!.FooterButtonList[HomeFooterComponentController.TabType.Nft].Button!.SceneObject);
        Assert.True(Run(host, () => Nft()?.UnitButtons.Count > 0 && Screens.Settled()), "The collection did not open on its units. " + Log());
        var nft = Nft()!;
        // The ids of units placed in teams, as a set, so that each candidate below can be ruled
        // out with a quick lookup.
        var inTeams = UserDataManager.Ins.OutTeamList.MakeQuorinIdList(null).ToHashSet();
        // Picks the first unit that is in no team, not exhibited and accepted by BurnUtil. Only
        // the first nine cells are considered, and nothing here scrolls the list before the press.
        // If none fits, the next assertion fails.
        var cell = nft.UnitButtons.Take(9).FirstOrDefault(b => b.UnitModel is { } unit && !inTeams.Contains(unit.NftUnitId) && !unit.Exhibited && BurnUtil.IsValidBurn(unit));
        Assert.NotNull(cell);
        // The id is kept now so that it can be looked for after the burn, when the unit should no
        // longer be in the list.
        var burnt = cell!.UnitModel!.NftUnitId;
        var before = UserDataManager.Ins.GetUnitList().Count;
        Press(window, host, cell.PrefabScript!.UnitButton!.SceneObject);
        // The detail can be open before its burn can be used, so the wait ends only when the
        // button is interactable and the screen has settled.
        Assert.True(Run(host, () => Modal<CharaDetailModalController>()?.PrefabScript?.BurnButton?.Button is { Interactable: true } && Screens.Settled()), "The unit's detail did not offer its burn. " + Log());
        Press(window, host, Modal<CharaDetailModalController>()!.PrefabScript!.BurnButton!.Button!.SceneObject);
        Assert.True(Run(host, () => Modal<BurnModalController>()?.Param?.Mode == BurnModalController.Mode.Confirm && Screens.Settled()), "The burn confirmation did not open.");
        var confirm = Modal<BurnModalController>()!;
        Assert.Single(confirm.Param!.RewardItems!);
        Screens.SettleForShot(host);
        Shot(window, host, "nft-unit-burn");
        Press(window, host, confirm.PrefabScript!.BurnButton!.SceneObject);
        // The same modal type serves as confirmation and result, so the mode tells the two apart;
        // waiting for the modal alone would pass at once.
        Assert.True(Run(host, () => Modal<BurnModalController>()?.Param?.Mode == BurnModalController.Mode.Result && Screens.Settled()), "The burn's result did not show. " + Log());
        Assert.Equal(before - 1, UserDataManager.Ins.GetUnitList().Count);
        // The count alone would also fit if some other unit had been burnt, so the chosen id must
        // be gone too.
        Assert.DoesNotContain(burnt, UserDataManager.Ins.GetUnitList().Select(u => u.NftUnitId));
        Screens.SettleForShot(host);
        Shot(window, host, "nft-unit-burn-result");
    });

    private static NftViewController? Nft() => VlSceneManager.CurrentMainUI as NftViewController;

    private static NftBoxOpenAnimModalController? Opening() => Modal<NftBoxOpenAnimModalController>();

    private static T? Modal<T>() where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    /// <summary>
    /// Takes the first confirmation button that is active in the hierarchy, passing over entries
    /// without a button. If the first entry's button is hidden and the second's is visible, the
    /// second is given; with no pop-up or no visible button the result is null.
    /// </summary>
    private static vlButton? Confirm(NftboxDetailModalController detail) =>
        detail.CostPopup?.PrefabScript?.ItemList.Select(w => w.ConfirmButton).FirstOrDefault(b => b != null && b.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Takes a screenshot and reads it back for pixel checks. It runs one frame of the game, so the
    /// screen may move on slightly with each call.
    /// </summary>
    private PngImage Shot(ScriptedWindow window, EngineHost host, string name)
    {
        var file = Path.Combine(_folder, name + ".png");
        // The folder must exist before the window writes into it; creating one that is already
        // there does nothing.
        Directory.CreateDirectory(_folder);
        window.Window.RequestScreenshot(file);
        // The request is only noted until a frame is drawn, so this frame must run before
        // ScreenshotSaved is checked.
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, $"The screenshot {name} was not written.");
        // Dispose deletes the test's folder, so a copy goes to the temporary directory, where it
        // can be looked at after the run. The copy's name has no unique part, so a later shot of
        // the same name replaces it.
        File.Copy(file, Path.Combine(Path.GetTempPath(), "quorin-" + name + ".png"), overwrite: true);
        return PngImage.Read(file);
    }
}

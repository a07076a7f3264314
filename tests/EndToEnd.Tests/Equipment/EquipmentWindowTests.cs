/*
 * Plays the equipment screens end to end: each test opens a window and host, starts the game and a
 * development server, and logs in through a GameApiSession. It then works through the modals in a
 * steady rhythm: tap, wait with Opened for the controller the tap should bring, and check it
 * against UserDataManager and screenshots. The session needs its token before Login and Home, and
 * is disposed before its server stops. The asset system and synchronization context outlive a
 * test, so Dispose clears them.
 */
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;
using Quorin.EndToEnd.Tests.Servers;
using static Quorin.EndToEnd.Tests.Deck.DeckWindowDriver;

namespace Quorin.EndToEnd.Tests.Equipment;

/// <summary>
/// The equipment screens in a real window against the development server, by the pointer. From Kaede's
/// equipment exchange: the weapon list filtered to Common, an Iron Samurai Arm's detail and its rarity-up with
/// three materials, a sellable rarity-3 arm's rarity update with two picked Breaker arms, and a Trinity
/// Necklace's rarity-up. From the footer's Card tab: the Slash card's level-up. From the NFT collection: a weapon
/// locked, which the server still answers locked after it starts again.
/// </summary>
public sealed class EquipmentWindowTests : IDisposable
{
    /// <summary>
    /// Names the temporary folder and is also passed to the driver with every screenshot.
    /// </summary>
    private const string Prefix = "quorin-equipment-";

    /// <summary>
    /// The test framework builds a new instance for each test, so the two tests never share server
    /// or game data.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), Prefix + Guid.NewGuid().ToString("N"));

    public EquipmentWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // The context stays on the thread and the asset settings are static, so whatever this test
        // leaves there would reach the next test that runs.
        SynchronizationContext.SetSynchronizationContext(null);
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Evaluated at each read, and null while no modal is open. Waits compare it with a controller
    /// kept from earlier, which proves that the modal above has closed and the same one below is
    /// back.
    /// </summary>
    private static IVlPrefabController? Top => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false);

    /// <summary>
    /// The three cases share one player and one open exchange, so their order counts: the Common
    /// filter set in the first still applies when the second begins.
    /// </summary>
    [EngineFact]
    public void Weapons_and_a_charm_rise_in_rarity_by_input_from_the_filtered_exchange()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        // Set before the game starts, so that the start already finds the test's own folder.
        Application.PersistentDataPath = Path.Combine(_folder, "game");
        StartGame(host);
        var server = StartServer(Path.Combine(_folder, "server"));
        using (var session = new GameApiSession(server.Address, host, GameResponseHandlers.Create()))
        {
            session.RequestToken();
            // The tuple's calls run left to right, so Login comes before Home, and a failure shows
            // both status codes together.
            Assert.Equal((VlApiStatusCode.OK, VlApiStatusCode.OK), (session.Call(DevServerTests.Login()), session.Call(DevServerTests.Home())));
            var exchange = OpenExchange(window, host);
            var view = exchange.PrefabScript!;

            // The filter: Common weapons only.
            Tap(window, host, view.MenuFilterButton!.SceneObject);
            var filter = Opened<EquipFilterModalController>(host);
            Tap(window, host, filter.PrefabScript!.WeaponRarityToggles.Toggles["Common"].SceneObject);
            // Only the chosen rarity shows its check mark.
            var rarities = filter.PrefabScript.WeaponRarityToggles;
            // AllToggle is held apart from the keyed toggles, so it is put in front to be checked
            // along with them.
            Assert.All(rarities.Toggles.Values.Prepend(rarities.AllToggle!), t => Assert.Equal(t.IsOn, t.toggleObjectOn!.ActiveInHierarchy));
            Shoot(window, host, "filter.png");
            Tap(window, host, filter.PrefabScript.DecisionButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Top == exchange), "The filter did not close.");
            // Assert.All passes on an empty list, so a filter that hid everything would go
            // unnoticed without this.
            Assert.NotEmpty(exchange.EquipEntries);
            Assert.All(exchange.EquipEntries, e => Assert.Equal(Rarity.Common, e.EquipModel!.Rarity));
            Assert.True(view.FilterSelectedButtonParent!.ActiveSelf);
            Shoot(window, host, "filtered.png");

            // An Iron Samurai Arm's rarity-up: the choice, the modal with its chances, the balloon, the result.
            var iron = exchange.EquipEntries.First(e => e.LockBit == 0 && e.EquipModel is WeaponModel { WeaponId: 3011 }).EquipModel!;
            var detail = OpenDetail<WeaponDetailModalController>(window, host, exchange, iron.UniqueId);
            Tap(window, host, detail.PrefabScript!.RarityUpButton!.SceneObject);
            // The confirmation exists only after the tap before it. The target is therefore passed
            // as a function, which gives null until the panel is there. Panel 0 leads to the
            // rarity-up by chance, panel 1 to the update with picked materials.
            Tap(window, host, () => detail.RarityUpConfirmation?.PrefabScript?.PanelObjects[0].Button?.SceneObject);
            var rarityUp = Opened<EquipRarityupModalController>(host);
            // The chances come from the server, so both a visible row and the end of the
            // connection are awaited before the shot.
            Assert.True(Waits.Run(host, () => rarityUp.PrefabScript!.AfterRarityInfoList.Any(s => s.SceneObject.ActiveSelf) && !rarityUp.IsConnecting), "No chance showed.");
            // Holds for three materials or more: five give 3, while two give 2 and fail.
            Assert.Equal(3, rarityUp.Materials.Take(3).Count());
            Shoot(window, host, "weapon-rarity-up.png");
            // The ids are copied before confirming, because the rise uses the materials up and
            // they are looked up by id afterwards.
            var materials = rarityUp.Materials.Take(3).Select(m => m.UniqueId).ToList();
            ConfirmBalloon(window, host, rarityUp.PrefabScript!.RarityUpButton!, () => rarityUp.Balloon);
            var result = Opened<EquipRarityupWeaponModalController>(host);
            // The outcome is drawn among several rarities, so only a rise above Common can be
            // expected, not a certain rarity.
            Assert.True(result.Param!.AfterRarity > Rarity.Common);
            Shoot(window, host, "weapon-result.png");
            Assert.All(materials, id => Assert.Null(UserDataManager.Ins.GetWeaponFromUniqueId(id)));
            // Looked up again by id, so the check reads the player's current data and not the
            // model taken from the list before the rise.
            Assert.True(UserDataManager.Ins.GetWeaponFromUniqueId(iron.UniqueId)!.Rarity > Rarity.Common);
            Tap(window, host, result.PrefabScript!.CloseButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Top == detail), "The result did not close.");
            Tap(window, host, ViewClose(detail));

            // A sellable rarity-3 arm's rarity update with two Breaker arms picked.
            Tap(window, host, view.MenuFilterButton.SceneObject);
            filter = Opened<EquipFilterModalController>(host);
            // With Common still chosen the list would not hold the Rare arm sought next, so the
            // filter is reset first.
            Tap(window, host, filter.PrefabScript!.ResetButton!.SceneObject);
            Tap(window, host, filter.PrefabScript.DecisionButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Top == exchange), "The filter did not close.");
            var traded = exchange.EquipEntries.First(e => e.EquipModel is WeaponModel { WeaponId: 3213 }).EquipModel!;
            detail = OpenDetail<WeaponDetailModalController>(window, host, exchange, traded.UniqueId);
            Tap(window, host, detail.PrefabScript!.RarityUpButton!.SceneObject);
            Tap(window, host, () => detail.RarityUpConfirmation?.PrefabScript?.PanelObjects[1].Button?.SceneObject);
            var update = Opened<EquipRarityUpdateModalController>(host);
            Tap(window, host, update.PrefabScript!.MaterialSlots[0].MaterialSelectButton!.SceneObject);
            var picker = Opened<RarityUpdateMaterialListModalController>(host);
            // An empty list would pass here; the count of two selected materials further down
            // rules that out.
            Assert.All(picker.Candidates, c => Assert.Equal(Rarity.Epic, c.Rarity));
            Shoot(window, host, "picker.png");
            // The two candidates are copied first, so that picking cannot disturb the loop. Each
            // pick takes two taps: the cell, then the Material button of the menu it opens.
            foreach (var candidate in picker.Candidates.Take(2).ToList())
            {
                Tap(window, host, () => Cell(picker, candidate));
                Tap(window, host, () => picker.Menu?.PrefabScript?.MaterialButton?.SceneObject);
            }
            // No tap closes the picker: it goes away by itself once the second material is picked.
            Assert.True(Waits.Run(host, () => Top == update), "The picker did not close.");
            Assert.Equal(2, update.SelectedMaterials!.Count);
            Shoot(window, host, "update.png");
            ConfirmBalloon(window, host, update.PrefabScript.RarityUpButton!, () => update.Balloon);
            result = Opened<EquipRarityupWeaponModalController>(host);
            // Unlike the rarity-up by chance, the update has one known outcome, so both ends are
            // compared exactly.
            Assert.Equal((Rarity.Rare, Rarity.Epic), (result.Param!.BeforeRarity, result.Param.AfterRarity));
            Tap(window, host, result.PrefabScript!.CloseButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Top == detail), "The result did not close.");
            Tap(window, host, ViewClose(detail));

            // A Trinity Necklace's rarity-up from the necklace tab, filtered to Common charms.
            Tap(window, host, view.EquipTab[(int)ExchangeEquipCardModalController.EquipPointType.CharmHead].Button!.SceneObject);
            Tap(window, host, view.MenuFilterButton.SceneObject);
            filter = Opened<EquipFilterModalController>(host);
            // Charms have their own set of rarity toggles; the weapon toggles used earlier do not
            // narrow this tab.
            Tap(window, host, filter.PrefabScript!.CharmRarityToggles.Toggles["Common"].SceneObject);
            Tap(window, host, filter.PrefabScript.DecisionButton!.SceneObject);
            Assert.True(Waits.Run(host, () => Top == exchange), "The filter did not close.");
            Assert.All(exchange.EquipEntries, e => Assert.Equal(Rarity.Common, e.EquipModel!.Rarity));
            var necklace = exchange.EquipEntries.First(e => e.LockBit == 0 && e.EquipModel is CharmModel { CharmId: 5111 }).EquipModel!;
            var charm = OpenDetail<CharmDetailModalController>(window, host, exchange, necklace.UniqueId);
            // The rarity's light name reads on a dark strip.
            Shoot(window, host, "charm-detail.png");
            // Measures the text's parent, the whole row, since the strip to be found lies behind
            // the name.
            var rarityRow = UIGeometry.ScreenRect(charm.PrefabScript!.RarityText!.SceneObject.Transform.Parent!.SceneObject.RectTransform!);
            Assert.True(PixelChecks.Share(PngImage.Read(Path.Combine(_folder, "charm-detail.png")), rarityRow, DeckLook.Strip) > 0.4, $"The rarity's name at {rarityRow} stands on no dark strip.");
            Tap(window, host, charm.PrefabScript!.RarityUpButton!.SceneObject);
            Tap(window, host, () => charm.RarityUpConfirmation?.PrefabScript?.PanelObjects[0].Button?.SceneObject);
            var charmUp = Opened<EquipRarityupModalController>(host);
            Assert.True(Waits.Run(host, () => !charmUp.IsConnecting), "The chances did not answer.");
            Shoot(window, host, "charm-rarity-up.png");
            ConfirmBalloon(window, host, charmUp.PrefabScript!.RarityUpButton!, () => charmUp.Balloon);
            // The weapon result controller serves charms too, so the new rarity is read from the
            // charm in the player's data.
            result = Opened<EquipRarityupWeaponModalController>(host);
            Assert.True(UserDataManager.Ins.GetCharmFromUniqueId(necklace.UniqueId)!.Rarity > Rarity.Common);
            Shoot(window, host, "charm-result.png");
        }
        // The session is already disposed at this point, so no call is still open against the
        // server.
        Stop(server);
        host.Quit();
    }

    /// <summary>
    /// One player goes through both parts. The second server start uses the same data folder, which
    /// is what puts the lock's storage to the test.
    /// </summary>
    [EngineFact]
    public void A_card_levels_up_from_the_card_tab_and_a_weapon_lock_outlives_a_restart()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        Application.PersistentDataPath = Path.Combine(_folder, "game");
        StartGame(host);
        var server = StartServer(Path.Combine(_folder, "server"));
        // Declared outside the session's block because the id has to survive into the second
        // session.
        long locked;
        using (var session = new GameApiSession(server.Address, host, GameResponseHandlers.Create()))
        {
            session.RequestToken();
            Assert.Equal((VlApiStatusCode.OK, VlApiStatusCode.OK), (session.Call(DevServerTests.Login()), session.Call(DevServerTests.Home())));
            // The footer that both parts start from is reached through the deck scene.
            OpenDeckScene(window, host);

            // The Card tab, the Slash card and its level-up.
            Tap(window, host, Footer(host).FooterButtonList[HomeFooterComponentController.TabType.Card].Button!.SceneObject);
            Assert.True(Waits.Run(host, () => VlSceneManager.CurrentMainUI is SkillCardViewController { IsActive: true }), "The collection did not open.");
            Screens.Settle(host);
            var collection = (SkillCardViewController)VlSceneManager.CurrentMainUI!;
            Shoot(window, host, "collection.png");
            var slash = UserDataManager.Ins.GetSkillCardList().First(c => c.SkillCardId == 1001);
            // The number is copied before the level-up, so the later comparison does not depend on
            // whether the held model changes.
            var level = slash.Level;
            // Matches the player's own copy by UserSkillCardId, since a card id such as 1001 names
            // the kind and not one copy. Inactive cells are passed over.
            Tap(window, host, () => collection.Cells.FirstOrDefault(c => c.PrefabObj is { ActiveInHierarchy: true } && c.SkillCardModel?.UserSkillCardId == slash.UserSkillCardId)
                ?.PrefabScript?.Button?.SceneObject);
            var card = Opened<CardDetailModalController>(host);
            Tap(window, host, card.PrefabScript!.UpgradeButton!.SceneObject);
            Shoot(window, host, "card-level-up.png");
            // The menu holds several items; the one whose parent is active is the one on screen.
            Tap(window, host, () => card.LevelUpMenu?.PrefabScript?.ItemList.FirstOrDefault(i => i.Parent is { ActiveInHierarchy: true })?.ConfirmButton?.SceneObject);
            Opened<SpecialSkillLevelupModalController>(host);
            Assert.Equal(level + 1, UserDataManager.Ins.GetSkillCardList().First(c => c.UserSkillCardId == slash.UserSkillCardId).Level);
            Shoot(window, host, "card-result.png");
            // The first tap ends the result's animation, a later one closes it.
            for (var taps = 0; taps < 6 && Top is SpecialSkillLevelupModalController { PrefabScript.CloseButton: { } close }; taps++) Tap(window, host, close.SceneObject, settle: 40);
            // The loop gives up after six taps, so a result that will not close fails here instead
            // of hanging the test.
            Assert.True(Waits.Run(host, () => Top is not SpecialSkillLevelupModalController), "The level-up result did not close.");
            Screens.Settle(host);
            // The same detail modal must be on top again, not a newly opened one.
            Assert.Same(card, Top);
            Tap(window, host, card.PrefabScript.CloseButton!.SceneObject);

            // The NFT collection's weapon tab, a weapon's detail and its lock.
            Tap(window, host, Footer(host).FooterButtonList[HomeFooterComponentController.TabType.Nft].Button!.SceneObject);
            Assert.True(Waits.Run(host, () => VlSceneManager.CurrentMainUI is NftViewController { IsActive: true }), "The NFT collection did not open.");
            Screens.Settle(host);
            var nft = (NftViewController)VlSceneManager.CurrentMainUI!;
            Tap(window, host, nft.PrefabScript!.Tabs[1].Button!.SceneObject);
            // The weapon must start out unlocked, or the tap below would have nothing to lock;
            // exhibited ones are left out as well.
            var shown = nft.EquipButtons.First(b => b.PrefabObj is { ActiveInHierarchy: true } && b.EquipModel is WeaponModel { Exhibited: false, IsLockFlg: false });
            locked = shown.EquipModel!.UniqueId;
            Tap(window, host, shown.PrefabScript!.EquipButton!.SceneObject);
            var weapon = Opened<WeaponDetailModalController>(host);
            Tap(window, host, weapon.PrefabScript!.UnLockStatusButton!.SceneObject);
            // Waits for the server's answer as well as the button, so the session does not end
            // while the lock is still on its way.
            Assert.True(Waits.Run(host, () => !weapon.IsConnecting && weapon.PrefabScript.LockStatusButton!.SceneObject.ActiveSelf), "The lock did not show.");
            Shoot(window, host, "locked.png");
        }
        Stop(server);

        server = StartServer(Path.Combine(_folder, "server"));
        using (var session = new GameApiSession(server.Address, host, GameResponseHandlers.Create()))
        {
            // Empties the client's list, so a lock found below can only have come from the
            // restarted server's Home answer and not from memory.
            UserDataManager.Ins.WeaponList.List.Clear();
            Assert.Equal(VlApiStatusCode.OK, session.Call(DevServerTests.Home()));
            Assert.True(UserDataManager.Ins.GetWeaponFromUniqueId(locked)!.IsLockFlg);
        }
        Stop(server);
        host.Quit();
    }

    /// <summary>
    /// Searched again at each use, because the main UI changes between scenes. Only a footer that
    /// is showing will do, and First throws when there is none.
    /// </summary>
    private static HomeFooterComponent Footer(EngineHost host) =>
        VlSceneCanvas.CurrentCanvas!.MainUIParent!.GetComponentsInChildren<HomeFooterComponent>().First(f => f.SceneObject.ActiveInHierarchy);

    /// <summary>Kaede's member menu in team 1, then her equipment exchange on the weapon tab.</summary>
    private static ExchangeEquipCardModalController OpenExchange(ScriptedWindow window, EngineHost host)
    {
        // The unit is identified by its NftUnitId, taken from the first member of team 1, and not
        // by its place on the board.
        var kaede = UserDataManager.Ins.OutTeamList.GetTeam(1)!.TeamMemberList[0].NftUnitId;
        var deck = OpenDeckScene(window, host);
        var arena = (ArenaDeckView)Controller(host).DeckView!.CurrentDeckView!;
        var square = arena.FormationSquares.Values.First(s => s.UnitModel?.NftUnitId == kaede);
        // The square found by unit supplies the index, which then picks the matching button in the
        // deck.
        Tap(window, host, deck.FormationSquareList[square.Index].Button!.SceneObject);
        Tap(window, host, () => arena.CharaMenu?.PrefabScript?.EquipButton?.SceneObject);
        return Opened<ExchangeEquipCardModalController>(host);
    }

    /// <summary>The item's cell, its menu's Detail, and the detail modal that opens.</summary>
    private static T OpenDetail<T>(ScriptedWindow window, EngineHost host, ExchangeEquipCardModalController exchange, long item)
        where T : class, IVlPrefabController
    {
        // The tap below accepts only active cells, so the item has to be scrolled to first.
        ScrollTo(host, exchange, item);
        Tap(window, host, () => exchange.EquipCells.FirstOrDefault(c => c.PrefabObj is { ActiveInHierarchy: true } && c.EquipModel?.UniqueId == item)?.PrefabScript?.EquipButton?.SceneObject);
        // The menu appears after the cell is tapped, so its button too is looked up through a
        // function.
        Tap(window, host, () => exchange.SelectMenu?.PrefabScript?.DetailButton?.SceneObject);
        return Opened<T>(host);
    }

    /// <summary>
    /// Finds the cell by the id of the image its icon has loaded. Until that image is there the
    /// result is null, and the same holds when the candidate's cell is not active.
    /// </summary>
    private static SceneObject? Cell(RarityUpdateMaterialListModalController picker, EquipModel candidate) =>
        picker.PrefabScript?.ScrollView?.GetComponentsInChildren<EquipButtonComponent>()
            .FirstOrDefault(c => c.SceneObject.ActiveInHierarchy && c.EquipIcon?.LoadedImageUniqueId == candidate.UniqueId)?.EquipButton?.SceneObject;

    /// <summary>The rarity button, then the balloon's confirm button.</summary>
    private static void ConfirmBalloon(ScriptedWindow window, EngineHost host, UIRarityUpButton button, Func<LevelUpConfirmationComponentController?> balloon)
    {
        Tap(window, host, button.Button!.SceneObject);
        // The balloon's controller is fetched through the function at each look, as it may not
        // exist until the first tap has worked. The item with the active parent is the one shown.
        Tap(window, host, () => balloon()?.PrefabScript?.ItemList.FirstOrDefault(i => i.Parent is { ActiveInHierarchy: true })?.ConfirmButton?.SceneObject);
    }

    private static SceneObject ViewClose(WeaponDetailModalController modal) => modal.PrefabScript!.CloseButton!.SceneObject;

    private void Shoot(ScriptedWindow window, EngineHost host, string name) => Deck.DeckWindowDriver.Shoot(window, host, _folder, Prefix, name);
}

/*
 * Changes one member's weapon, charm and skill cards by pointer input and proves that each change
 * reaches the client's data and outlives the server. Every change takes the same path: choose a
 * usable item from the modal's list, tap its cell and Use, wait for the save, then look the member
 * up again. The steps build on each other, since each relies on the slots the last one left full
 * or empty. At the end the equipment is copied, the server is stopped, and a second one on the
 * same data folder must answer the same ids in the same slots.
 */
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Deck.DeckWindowDriver;
using Quorin.EndToEnd.Tests.Servers;

namespace Quorin.EndToEnd.Tests.Deck;

/// <summary>
/// The equipment exchange in a real window against the development server, by the pointer: Kaede's
/// member menu in team 1 opens it; her weapon is swapped through the confirmation, removed and another
/// put on, a bracelet is put on, a card taken off and another put into the freed slot, and with all
/// four slots full a fifth card is placed by tapping slot 2 and confirming the swap. After the server starts again it answers
/// the team as the screen left it.
/// </summary>
public sealed class ExchangeWindowTests : IDisposable
{
    /// <summary>
    /// Names both the run's folder and the screenshot copies left in the temporary folder.
    /// </summary>
    private const string Prefix = "quorin-exchange-";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), Prefix + Guid.NewGuid().ToString("N"));

    public ExchangeWindowTests() => Directory.CreateDirectory(_folder);

    public void Dispose()
    {
        // StartGame left the host's context current on this thread. The host is disposed by now,
        // so nothing should be posted to it any longer.
        SynchronizationContext.SetSynchronizationContext(null);
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public void Kaedes_equipment_is_changed_by_input_saved_and_answered_unchanged_after_a_restart()
    {
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        // The game's files and the server's data get separate subfolders, so that the second
        // server can be started on exactly what the first one stored.
        Application.PersistentDataPath = Path.Combine(_folder, "game");
        StartGame(host);
        var server = StartServer(Path.Combine(_folder, "server"));
        (long Weapon, long[] Charms, long[] Cards) shown;
        // The session ends with this block, before its server is stopped.
        using (var session = Session(server, host))
        {
            session.RequestToken();
            // The tuple is evaluated from left to right, so the login comes before the home call.
            // The home answer fills the player data, without which Team(1) on the next line would
            // be null.
            Assert.Equal((VlApiStatusCode.OK, VlApiStatusCode.OK), (session.Call(DevServerTests.Login()), session.Call(DevServerTests.Home())));
            var kaede = Team(1).TeamMemberList[0].NftUnitId;
            var deck = OpenDeckScene(window, host);
            var arena = (ArenaDeckView)Controller(host).DeckView!.CurrentDeckView!;
            // The square is found by its unit, not by a fixed position; its Index then leads to
            // the matching button of the deck screen.
            var square = arena.FormationSquares.Values.First(s => s.UnitModel?.NftUnitId == kaede);
            Tap(window, host, deck.FormationSquareList[square.Index].Button!.SceneObject, settle: 20);
            Tap(window, host, arena.CharaMenu!.PrefabScript!.EquipButton!.SceneObject, settle: 40);
            var modal = Assert.IsType<ExchangeEquipCardModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
            var view = modal.PrefabScript!;
            Shoot(window, host, "open.png");
            var worn = Member(kaede).EquipNftWeaponId;
            // An id of 0 means an empty slot. A worn weapon is needed here because the swap below
            // expects a confirmation, which an occupied slot brings up.
            Assert.NotEqual(0, worn);

            // Swap: another weapon of her class, Use, the confirmation's Change.
            var other = UsableEquip(modal, except: worn);
            TapCell(window, host, modal, other);
            Tap(window, host, modal.SelectMenu!.PrefabScript!.UseButton!.SceneObject, settle: 30);
            var confirmation = Assert.IsType<EquipChangeConfirmationModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
            Shoot(window, host, "confirmation.png");
            Tap(window, host, confirmation.PrefabScript!.ChangeButton!.SceneObject, settle: 40);
            // The player data is compared after the save has been answered; read sooner, it could
            // still hold the old weapon.
            WaitForSaves(window, host);
            Assert.Equal(other, Member(kaede).EquipNftWeaponId);

            // Remove through the slot menu, then put the first weapon back on at once.
            Tap(window, host, modal.EquipSlots[0].PrefabScript!.EquipButton!.SceneObject, settle: 20);
            Tap(window, host, modal.EquipSelectMenu!.PrefabScript!.RemoveButton!.SceneObject, settle: 30);
            WaitForSaves(window, host);
            Assert.Equal(0, Member(kaede).EquipNftWeaponId);
            // An empty slot hides its item widget, so the screen is checked as well as the data.
            Assert.False(modal.EquipSlots[0].PrefabObj!.ActiveSelf);
            // The list puts the first weapon, a Common one, below those of higher rarities.
            TapCell(window, host, modal, worn);
            // The button is looked up again on each frame, as its menu may not be there yet when
            // the cell has been tapped. The weapon slot is empty now, so Use saves without a
            // confirmation, unlike the swap above.
            Tap(window, host, () => modal.SelectMenu?.PrefabScript?.UseButton?.SceneObject);
            WaitForSaves(window, host);
            Assert.Equal(worn, Member(kaede).EquipNftWeaponId);

            // A bracelet into the empty second charm slot.
            var charmTab = view.EquipTab[(int)ExchangeEquipCardModalController.EquipPointType.CharmBody];
            // Taps again until the checkmark shows, because a single tap may go unanswered while
            // the screen is refreshing.
            Assert.True(Waits.Until(() => Tap(window, host, charmTab.Button!.SceneObject, settle: 20), () => charmTab.Checkmark?.ActiveSelf == true), "The charm tab did not open.");
            // Zero excludes nothing: the slot to be filled holds no item that would have to be
            // passed over.
            var bracelet = UsableEquip(modal, except: 0);
            TapCell(window, host, modal, bracelet);
            Tap(window, host, () => modal.SelectMenu?.PrefabScript?.UseButton?.SceneObject);
            WaitForSaves(window, host);
            Assert.Equal(bracelet, Member(kaede).EquipNftCharmIdList[1]);
            Shoot(window, host, "charms.png");

            // The skill view: a card off slot 0, another into it at once, then a fifth by slot 2.
            Assert.True(Waits.Until(() => Tap(window, host, view.SwitchTabList[1].Button!.SceneObject, settle: 20), () => modal.SkillSlots.Count > 0), "The skill view did not open.");
            // All four slots must start full. With another one free, the fifth card below would
            // have somewhere to go and no slot would have to be chosen.
            Assert.All(Member(kaede).EquipSkillCardIdList, id => Assert.NotEqual(0, id));
            Tap(window, host, modal.SkillSlots[0].PrefabScript!.Button!.SceneObject, settle: 20);
            Tap(window, host, modal.EquipSelectMenu!.PrefabScript!.RemoveButton!.SceneObject, settle: 30);
            WaitForSaves(window, host);
            Assert.Equal(0, Member(kaede).EquipSkillCardIdList[0]);
            // The card just removed is in no slot any more, so it may itself be the one chosen
            // here.
            var first = UsableCard(modal, Member(kaede));
            TapCard(window, host, modal, first);
            Tap(window, host, modal.SelectMenu!.PrefabScript!.UseButton!.SceneObject, settle: 30);
            WaitForSaves(window, host);
            // Slot 0 is the one free slot, so the card lands there without being directed to it.
            Assert.Equal(first, Member(kaede).EquipSkillCardIdList[0]);
            var fifth = UsableCard(modal, Member(kaede));
            TapCard(window, host, modal, fifth);
            Tap(window, host, modal.SelectMenu!.PrefabScript!.UseButton!.SceneObject, settle: 30);
            // With every slot taken, Use turns the same modal to choosing a slot; the confirmation
            // follows once a slot is tapped.
            Assert.Equal(ExchangeEquipCardModalController.SelectMode.Skill, modal.Mode);
            Shoot(window, host, "skill-select.png");
            Tap(window, host, modal.SkillSlots[2].PrefabScript!.Button!.SceneObject, settle: 30);
            var cardSwap = Opened<EquipChangeConfirmationModalController>(host);
            Shoot(window, host, "card-confirmation.png");
            Tap(window, host, cardSwap.PrefabScript!.ChangeButton!.SceneObject, settle: 40);
            WaitForSaves(window, host);
            Assert.Equal(fifth, Member(kaede).EquipSkillCardIdList[2]);
            Shoot(window, host, "skills.png");

            var member = (OutGameTeamMemberModel)modal.Param!.OutGameTeamMemberModel!;
            // The spreads copy the ids into new arrays, so the later clearing and refilling of the
            // player data cannot alter what is compared.
            shown = (member.EquipNftWeaponId, [.. member.EquipNftCharmIdList], [.. member.EquipSkillCardIdList]);
            Tap(window, host, view.CloseButtons[1]!.SceneObject, settle: 40);
            Assert.Null(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false));
        }
        // The first server must be fully shut down before another opens the same folder.
        Stop(server);

        server = StartServer(Path.Combine(_folder, "server"));
        using (var session = Session(server, host))
        {
            // Emptied first, so the values compared below can come from the new server's answer
            // alone and not from what the client still held.
            UserDataManager.Ins.OutTeamList.Clear();
            Assert.Equal(VlApiStatusCode.OK, session.Call(DevServerTests.Home()));
            var stored = Team(1).TeamMemberList[0];
            Assert.Equal(shown.Weapon, stored.EquipNftWeaponId);
            // Collections are compared element by element, so an item stored in the wrong slot
            // fails too.
            Assert.Equal(shown.Charms, stored.EquipNftCharmIdList);
            Assert.Equal(shown.Cards, stored.EquipSkillCardIdList);
        }
        Stop(server);
        host.Quit();
    }

    private static OutGameTeamModel Team(int teamId) => UserDataManager.Ins.OutTeamList.GetTeam(teamId)!;

    /// <summary>
    /// Looks the member up anew at each call, so an assertion sees what the latest answer left. A
    /// unit that is not in team 1 gives null, and the caller's next access throws.
    /// </summary>
    private static OutGameTeamMemberModel Member(long unit) => Team(1).TeamMemberList.Find(m => m.NftUnitId == unit)!;

    /// <summary>The first listed item that may be used, other than the one given.</summary>
    private static long UsableEquip(ExchangeEquipCardModalController modal, long except) =>
        modal.EquipEntries.First(e => e.LockBit == 0 && e.EquipModel!.UniqueId != except).EquipModel!.UniqueId;

    /// <summary>The first held card listed that is not in the member's slots.</summary>
    private static long UsableCard(ExchangeEquipCardModalController modal, OutGameTeamMemberModel member) =>
        modal.SkillEntries.First(e => e.LockBit == 0 && !member.EquipSkillCardIdList.Contains(e.SkillCardModel!.UserSkillCardId)).SkillCardModel!.UserSkillCardId;

    /// <summary>
    /// The cell must be scrolled into view first, since the tap goes to a point on the screen. It
    /// is then searched by item id on each frame, as a refresh of the list may hand the item to
    /// another cell.
    /// </summary>
    private static void TapCell(ScriptedWindow window, EngineHost host, ExchangeEquipCardModalController modal, long item)
    {
        ScrollTo(host, modal, item);
        Tap(window, host, () => modal.EquipCells.FirstOrDefault(c => c.PrefabObj is { ActiveSelf: true } && c.EquipModel?.UniqueId == item)?.PrefabScript?.EquipButton?.SceneObject);
    }

    /// <summary>
    /// Does not scroll: the card must already have an active cell, or First throws.
    /// </summary>
    private static void TapCard(ScriptedWindow window, EngineHost host, ExchangeEquipCardModalController modal, long card) =>
        Tap(window, host, modal.SkillCells.First(c => c.PrefabObj is { ActiveSelf: true } && c.SkillCardModel?.UserSkillCardId == card).PrefabScript!.Button!.SceneObject, settle: 20);

    private void Shoot(ScriptedWindow window, EngineHost host, string name) => DeckWindowDriver.Shoot(window, host, _folder, Prefix, name);
}

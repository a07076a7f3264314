/*
 * Edits one team on the deck screen by pointer and keyboard, then proves that the edits outlive
 * the server process. The single test runs two sessions against servers started on the same data
 * folder: the first makes the changes, the second loads them again and compares. Team and Line
 * read the game's own copy of the teams, so a check follows WaitForSaves in the first session and
 * a cleared list plus a fresh home call in the second. The tapping, waiting and server handling
 * come from DeckWindowDriver; the helpers here pick units, drag rows and measure the layout.
 */
using System.Numerics;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.UISystem;

using static Quorin.EndToEnd.Tests.Deck.DeckWindowDriver;
using Quorin.EndToEnd.Tests.Servers;

namespace Quorin.EndToEnd.Tests.Deck;

/// <summary>
/// The deck scene in a real window against the development server, driven by the pointer and the
/// keyboard: team 2 of a new player (Kaede on square 3 with her equipment, Bastion on 5) gets a unit on
/// an empty square, Bastion is replaced through the change confirmation, the first row of the detail
/// list is dragged onto the third and the team is renamed. Each change is saved; after both the server
/// and the game start again, the server answers team 2 as the screen left it.
/// </summary>
public sealed class DeckSceneWindowTests : IDisposable
{
    private const string NewName = "Second Wave";

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-deck-scene-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Creates the folder up front, which is why Dispose can delete it without asking whether it
    /// exists.
    /// </summary>
    public DeckSceneWindowTests() => Directory.CreateDirectory(_folder);

    /// <summary>
    /// Both server starts use this path. That is what lets the second one find what the first one
    /// saved.
    /// </summary>
    private string ServerData => Path.Combine(_folder, "server");

    public void Dispose()
    {
        // The synchronization context and the asset system's settings are static or belong to the
        // thread and would reach into later tests. They are cleared before the folder goes, so a
        // failing deletion does not leave them behind.
        SynchronizationContext.SetSynchronizationContext(null);
        AssetSystem.Reset();
        AssetSystem.BuiltInFolder = null;
        Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public void Team_2_is_edited_by_input_saved_change_by_change_and_answered_unchanged_after_a_restart()
    {
        // The window is declared before the host that draws in it, so the using declarations
        // dispose the host first.
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        // Set before the game starts, so that its local data goes into the test's folder.
        Application.PersistentDataPath = Path.Combine(_folder, "game");
        StartGame(host);
        var server = StartServer();
        (int, long)[] edited;
        using (var session = Session(server, host))
        {
            session.RequestToken();
            Assert.Equal((VlApiStatusCode.OK, VlApiStatusCode.OK), (session.Call(DevServerTests.Login()), session.Call(DevServerTests.Home())));
            var units = UserDataManager.Ins.GetUnitList();
            // Both ids are taken now because Bastion leaves the team during the test, while his id
            // is needed again for the forged request.
            var (kaede, bastion) = (Team(2).TeamMemberList[0].NftUnitId, Team(2).TeamMemberList[1].NftUnitId);
            var deck = OpenDeckScene(window, host);
            Tap(window, host, deck.DeckTabList[1].Button!.SceneObject);
            Shoot(window, host, "deck-team-2.png");
            Assert.Equal([(3, kaede), (5, bastion)], Line(2));
            AllAboveTheFooter(deck);

            // An empty square: the picker, a unit's choice menu, Use.
            Tap(window, host, deck.FormationSquareList[0].Button!.SceneObject);
            var picker = Picker(host);
            var joining = UsableUnit(picker);
            Tap(window, host, Button(picker, joining));
            Shoot(window, host, "picker-menu.png");
            // The target is given as a function because the menu does not exist until the tap
            // before has opened it; the null-conditional chain gives null until then.
            Tap(window, host, () => picker.CharaSelectMenu?.PrefabScript?.UseButton?.SceneObject);
            Assert.True(Waits.Run(host, () => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) is null), "A dialog stayed open.");
            WaitForSaves(window, host);
            // Line keeps the members' order, not the squares': the new unit on square 0 is
            // appended as the third member.
            Assert.Equal([(3, kaede), (5, bastion), (0, joining)], Line(2));

            // Bastion's square: the member menu's Change, a unit, Use, the confirmation's Change.
            Tap(window, host, deck.FormationSquareList[5].Button!.SceneObject);
            Tap(window, host, () => (Controller(host).DeckView?.CurrentDeckView as ArenaDeckView)?.CharaMenu?.PrefabScript?.ChangeButton?.SceneObject);
            picker = Picker(host);
            var replacing = UsableUnit(picker);
            Tap(window, host, Button(picker, replacing));
            Tap(window, host, () => picker.CharaSelectMenu?.PrefabScript?.UseButton?.SceneObject);
            var confirmation = Opened<UnitChangeConfirmationModalController>(host);
            Shoot(window, host, "confirmation.png");
            Assert.Equal(units.Find(u => u.NftUnitId == replacing)!.Level.ToString(System.Globalization.CultureInfo.InvariantCulture) + " / 50",
                confirmation.PrefabScript!.AfterStatus.LvText!.text);
            Tap(window, host, confirmation.PrefabScript.ChangeButton!.SceneObject);
            WaitForSaves(window, host);
            // The replacement takes over Bastion's square 5 and also his second place in the
            // member order.
            Assert.Equal([(3, kaede), (5, replacing), (0, joining)], Line(2));

            // The detail list: the first row dragged onto the third.
            var rows = deck.DeckDetailView!.DeckUnitInfoPanels;
            // The drop swaps the two rows: the units on squares 3, 5, 0 become 0, 5, 3. Moving the
            // first row behind the third would have given 5, 0, 3. Each unit keeps its square and
            // only the order changes.
            Drag(window, host, Centre(rows[0].SceneObject), Centre(rows[2].SceneObject), () =>
            {
                Assert.True(deck.DeckDetailView.MovePanel!.SceneObject.ActiveSelf);
                Assert.True(deck.DeckDetailView.SelectFrames[2].ActiveSelf);
                Shoot(window, host, "drag.png");
            });
            WaitForSaves(window, host);
            Assert.Equal([(0, joining), (5, replacing), (3, kaede)], Line(2));

            // Renaming through the text input.
            Tap(window, host, deck.DeckNameButton!.SceneObject);
            var input = Opened<TextInputModalController>(host);
            var field = input.PrefabScript!.InputField!;
            Tap(window, host, field.SceneObject);
            // One Backspace for each letter of the team's present name; if that name changes, this
            // word must follow, or letters would be left in front of the new one.
            for (var i = 0; i < "Pair".Length; i++) window.TapKey(KeyCode.Backspace);
            window.Type(NewName);
            // Typed keys are read over several frames, so submitting before they are used up could
            // save a shortened name.
            Assert.True(Waits.Run(host, () => !window.InputPending), "The typed name was not read.");
            Tap(window, host, input.PrefabScript.BtnSubmit!.SceneObject);
            WaitForSaves(window, host);
            Assert.Equal(NewName, Team(2).TeamName);
            Assert.Equal(NewName, deck.DeckNameText!.text);
            Shoot(window, host, "deck-edited.png");
            // Taken before the forged request, so the comparison after the restart also shows that
            // the refused save changed nothing.
            edited = Line(2);

            // A forged save of the team is refused and changes nothing.
            var forged = new TeamRequest
            {
                RequestBf = (int)(TeamRequest.RequestFlg.UpdateTeam | TeamRequest.RequestFlg.GetTeamAll),
                TeamId = 2,
                TeamType = 1,
                TeamName = "Forged",
                TeamMember = [new ProtoUserTeamMemberData { UserNftUnitId = kaede, Position = 0 }, new ProtoUserTeamMemberData { UserNftUnitId = bastion, Position = 0 }],
            };
            // The request puts two units on the same square 0. Only the refusal is checked here;
            // the stored team is compared in the second session.
            Assert.NotEqual(VlApiStatusCode.OK, session.Call(forged));
        }
        Stop(server);

        server = StartServer();
        using (var session = Session(server, host))
        {
            // Without this the game's memory would still hold the edited team, and the checks
            // below would pass whatever the server answered.
            UserDataManager.Ins.OutTeamList.Clear();
            Assert.Equal(VlApiStatusCode.OK, session.Call(DevServerTests.Home()));
            Assert.Equal(edited, Line(2));
            Assert.Equal(NewName, Team(2).TeamName);
            host.Invoke(() => SceneFactory.MoveScene(SceneKey.BattleDeck));
            var deck = OpenDeckScene(window, host);
            Tap(window, host, deck.DeckTabList[1].Button!.SceneObject);
            Shoot(window, host, "deck-after-restart.png");
            // Counts the numbered squares among all nine, so the rebuilt screen must show as many
            // members as the saved line, three.
            Assert.Equal(edited.Length, Enumerable.Range(0, 9).Count(i => deck.FormationSquareList[i].QuorinNumberRoot!.ActiveSelf));
        }
        Stop(server);
        host.Quit();
    }

    /// <summary>The member panels and every card and equipment slot in them end above the footer bar, whichever detail tab shows.</summary>
    private static void AllAboveTheFooter(BattleDeckView deck)
    {
        var footer = UIGeometry.ScreenRect(EngineObject.FindObjectsOfType<HomeFooterComponent>().Single()._rect!);
        var panels = deck.DeckDetailView!.DeckUnitInfoPanels;
        RectTransform[] slots =
        [
            .. panels.Select(p => p.Rect!),
            .. deck.UnitSkillList.SelectMany(s => s.ChangeButtons.Select(b => b.SceneObject.RectTransform!).Concat(s.SkillPosition)),
            .. deck.UnitEquipList.SelectMany(e => e.ChangeButtons.Select(b => b.SceneObject.RectTransform!).Concat(e.CharmPosition).Append(e.WeaponPosition!)),
        ];
        // Screen heights grow upwards, so Y is a slot's lower edge and YMax the footer's top. The
        // half unit allows for rounding: with the top at 120, a slot ending at 119.6 passes and
        // one at 119.4 fails.
        Assert.All(slots, slot => Assert.True(UIGeometry.ScreenRect(slot).Y >= footer.YMax - 0.5f,
            $"{slot.SceneObject.Name} reaches down to {UIGeometry.ScreenRect(slot).Y}, under the footer's top at {footer.YMax}."));
    }

    private static OutGameTeamModel Team(int teamId) => UserDataManager.Ins.OutTeamList.GetTeam(teamId)!;

    private static (int, long)[] Line(int teamId) => [.. Team(teamId).TeamMemberList.Select(m => (m.Position, m.NftUnitId))];

    private DevServerHost StartServer() => DeckWindowDriver.StartServer(ServerData);

    private static UnitChangeModalController Picker(EngineHost host)
    {
        return Opened<UnitChangeModalController>(host);
    }

    /// <summary>The first unit on show in the picker that may be used.</summary>
    private static long UsableUnit(UnitChangeModalController picker)
    {
        // A unit may be used when none of its lock bits is set. The button must also be on show,
        // since the caller taps it next; if no button qualifies, First throws and the test fails
        // here.
        var usable = picker.ListData.Where(p => p.LockBit == 0).Select(p => p.UnitModel!.NftUnitId).ToHashSet();
        return picker.UnitButtonComponentControllers.First(b => b.UnitModel is { } unit && usable.Contains(unit.NftUnitId) && IsShown(picker, b)).UnitModel!.NftUnitId;
    }

    private static SceneObject Button(UnitChangeModalController picker, long unit) =>
        picker.UnitButtonComponentControllers.First(b => b.UnitModel?.NftUnitId == unit).PrefabObj!;

    /// <summary>Presses, moves in steps and releases; <paramref name="over"/> runs while the pointer is held over the target.</summary>
    private static void Drag(ScriptedWindow window, EngineHost host, Vector2 from, Vector2 to, Action over)
    {
        window.Pointer = from;
        window.Pressed = true;
        host.RunFrame();
        // Each step gets its own frame, so the game sees a moving pointer and not a jump. Step 1
        // is a twelfth of the way and step 12 lies exactly on the target; one more frame there
        // lets the hover state catch up before over checks it, still with the button held.
        for (var step = 1; step <= 12; step++)
        {
            window.Pointer = Vector2.Lerp(from, to, step / 12f);
            host.RunFrame();
        }
        host.RunFrame();
        over();
        window.Pressed = false;
        host.RunFrame();
    }

    private void Shoot(ScriptedWindow window, EngineHost host, string name) => DeckWindowDriver.Shoot(window, host, _folder, "quorin-deck-scene-", name);
}

/*
 * Builds a rental team through the editor's own buttons, then proves it survives a restart and is
 * accepted for the cup's ranked battle. The test runs in two halves over one temporary folder: the
 * first seeds two units by SQL and edits the team on screen, the second starts server and game
 * again over the same data. Between them the stored row is read by SQL, so that the restarted game
 * is held against the store and not against the first game's memory. Each editing step must wait
 * for its save to be answered before the team is read or the next step is taken.
 */
using Quorin.Desktop;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Systems.Api.Server;
using Velloran.Quorin.Api;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Deck.DeckWindowDriver;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;
using BattleType = Velloran.Quorin.Logic.BattleLogicDefine.BattleType;

namespace Quorin.EndToEnd.Tests.Championship;

/// <summary>
/// The rental cup's team editor by the pointer, against the development server: the player's rental
/// team 1 holds the Breaker Rhona on square 4 and the Guardian Bastion on square 7 (each with four
/// cards of the class); from the cup's top screen the team button opens the editor, the Samurai Jubei
/// is placed on square 1, his first passive swapped through his detail, and a weapon and his four
/// cards fitted through the exchange. After the game and the server start again the team is answered
/// as it was left, and the cup's ranked battle takes it.
/// </summary>
public sealed class ChampionshipDeckWindowTests : IDisposable
{
    /// <summary>
    /// Picks the row in the cup list and is checked again as the battle's championship id.
    /// </summary>
    private const int RentalCup = 1;
    /// <summary>
    /// The unit's id both in the picker and in the team. The SQL that reads the stored member
    /// spells it out as unit = 1, so the two change together.
    /// </summary>
    private const int Jubei = 1;

    /// <summary>
    /// Holds the server's data under "server" and the game's under "game". The random name keeps
    /// runs apart, and both halves of the test must use the same folder for the restart to find
    /// anything.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-championship-deck-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The constructor creates no folder, so a run that failed early may have nothing to
        // delete.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// Looked up anew at each read and null while another screen is current, which lets the waits
    /// poll it across scene moves.
    /// </summary>
    private static ChampionshipViewController? Top => VlSceneManager.CurrentMainUI as ChampionshipViewController;

    private static ChampionshipDeckViewController? Editor => VlSceneManager.CurrentMainUI as ChampionshipDeckViewController;

    /// <summary>
    /// Team 1 of the Extra list, the one the seed fills. Null until the game knows the team, so the
    /// first wait uses it with a null check.
    /// </summary>
    private static ChampionshipTeamModel? Team => ChampionshipManager.Ins.GetTeamListModel(ChampionshipDeckType.Extra).GetTeam(1);

    [EngineFact]
    public async Task A_rental_unit_placed_with_a_passive_a_weapon_and_cards_is_kept_and_taken_into_the_cups_battle()
    {
        await AtHome(_folder, 3, (window, host) =>
        {
            // The rows go straight into the server's store, which the running game does not see;
            // entering the home scene afterwards gives it the occasion to fetch them.
            SeedTeam();
            host.Invoke(() => SceneFactory.MoveScene(SceneKey.HomeArena));
            // A member count of 2 shows that the seeded pair has arrived. The finished modal list
            // matters too, since a modal still to open would lie over the buttons pressed next.
            Assert.True(Run(host, () => !SceneUtil.IsMoveScene && VlSceneManager.CurrentMainUI is HomeArenaViewController { IsOpenModalListCompleted: true } && Team?.TeamMemberList.Count == 2),
                "Home did not answer the seeded team. " + Log());
            var top = OpenCup(window, host);
            Tap(window, host, top.PrefabScript!.DeckButton!.SceneObject);
            Assert.True(Run(host, () => Editor is { DeckView: not null } && !SceneUtil.IsMoveScene), "The team button did not open the editor. " + Log());
            var editor = Editor!;
            var deck = (ChampionshipDeck)editor.DeckView!.CurrentDeckView!;
            Assert.Equal(ChampionshipDeckType.Extra, deck.DeckType);
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "championship-deck-editor");

            // An empty square: the picker of the cup's rental units, Jubei, Use.
            Tap(window, host, editor.PrefabScript!.FormationSquareList[1].Button!.SceneObject);
            var picker = Opened<UnitChangeModalController>(host);
            Tap(window, host, picker.UnitButtonComponentControllers.First(b => b.UnitModel?.NftUnitId == Jubei).PrefabObj!);
            // Passed as a function because the menu with its Use button may not exist until the
            // tap on the unit has been handled.
            Tap(window, host, () => picker.CharaSelectMenu?.PrefabScript?.UseButton?.SceneObject);
            WaitForEditorSaves(host);
            // Pairs of square and unit: Jubei (1) on square 1 beside the seeded units 2 on square
            // 4 and 3 on square 7. Sorting by square keeps the list's own order out of the check.
            Assert.Equal([(1, Jubei), (4, 2), (7, 3)], Team!.TeamMemberList.Select(m => (m.Position, m.UnitId)).OrderBy(p => p.Position));
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "championship-deck-placed");

            // His square's menu: the detail, the first passive's change, the cup's third passive.
            Tap(window, host, editor.PrefabScript.FormationSquareList[1].Button!.SceneObject);
            Tap(window, host, () => deck.CharaMenu?.PrefabScript?.DetailButton?.SceneObject);
            var detail = Opened<ChampionshipCharaDetailModalController>(host);
            Assert.True(detail.IsPassiveChangeShown);
            Assert.True(Run(host, () => detail.Figure is not null), "The detail's figure did not load.");
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "championship-deck-detail");
            Tap(window, host, detail.PrefabScript!.PassiveChangeButtons[0].SceneObject);
            var change = Opened<ChampionshipPassiveSkillChangeModalController>(host);
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "championship-deck-passives");
            // The row is found by passive id 303, while the member's list records the same choice
            // as 3, as the check after the save shows.
            Tap(window, host, change.Rows.Single(r => r.Passive!.PassiveId == 303).PrefabObj!);
            Tap(window, host, change.PrefabScript!.ChangeButton!.SceneObject);
            // The change modal lies on top of the detail, so the detail being the latest modal
            // again means that the change has closed.
            Assert.True(Run(host, () => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) == detail), "The passive change did not close.");
            WaitForEditorSaves(host);
            // Only the first passive is swapped: 3 stands in the first place and 2 stays in the
            // second. The list may hold more than these two, hence the cut.
            Assert.Equal([3, 2], Member().PassiveSkillIdList.Take(2));
            Tap(window, host, detail.PrefabScript.CloseButton!.SceneObject);
            Assert.True(Run(host, () => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) is null), "The detail did not close.");

            // The menu's equipment: a weapon into the empty slot at once, then four cards.
            Tap(window, host, editor.PrefabScript.FormationSquareList[1].Button!.SceneObject);
            Tap(window, host, () => deck.CharaMenu?.PrefabScript?.EquipButton?.SceneObject);
            var exchange = Opened<ChampionshipDeckExchangeEquipCardModalController>(host);
            // Cells without an active object are skipped, as they cannot be tapped. Which weapon
            // comes first does not matter; later only an id above 0 is asked for.
            Tap(window, host, exchange.EquipCells.First(c => c.PrefabObj is { ActiveInHierarchy: true }).PrefabObj!);
            Tap(window, host, () => exchange.SelectMenu?.PrefabScript?.UseButton?.SceneObject);
            WaitForEditorSaves(host);
            Assert.True(Member().EquipWeaponId > 0, "No weapon was fitted.");
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "championship-deck-weapon");
            Tap(window, host, exchange.PrefabScript!.SwitchTabList[1].Button!.SceneObject);
            // The tab's type alone is not enough: the card entries must be filled as well before
            // one can be chosen.
            Assert.True(Run(host, () => exchange.ViewType == DeckViewSelectTabType.Skill && exchange.SkillEntries.Count > 0), "The card tab did not open.");
            // The slot number only counts rounds and names a failure; it is not handed to the
            // exchange, which places the card itself.
            for (var slot = 0; slot < 4; slot++)
            {
                // Searched again each round, because the save before it may have changed which
                // cards are free. A LockBit of 0 is taken as free.
                var free = exchange.SkillEntries.ToList().FindIndex(e => e.LockBit == 0);
                Assert.True(free >= 0, $"No free card for slot {slot}: " + string.Join(' ', exchange.SkillEntries.Select(e => $"{e.SkillCardModel!.UniqueId}:{e.LockBit}")));
                // The card cell's own tap action: a press on a cell of the card list right after a save's refresh is
                // not answered reliably (the equipment window test meets the same), so the cell is chosen through it.
                var entries = exchange.SkillEntries;
                // The callback takes the entry's index in the list, so the index found above
                // serves both to pick the entry and as its argument.
                host.Invoke(() => entries[free].SkillButtonCallback!(free));
                Screens.Settle(host);
                if (slot == 0) WindowShots.Take(window, host, _folder, "championship-deck-card-tapped");
                Tap(window, host, () => exchange.SelectMenu?.PrefabScript?.UseButton?.SceneObject);
                WaitForEditorSaves(host);
            }
            Assert.All(Member().EquipSkillCardIdList, id => Assert.True(id > 0));
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "championship-deck-exchange");
            Tap(window, host, exchange.PrefabScript.CloseButtons[1]!.SceneObject);
            Assert.True(Run(host, () => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) is null), "The exchange did not close.");
        });
        // Gives one text of the shape "weapon,3,card1,card2,card3,card4". The order of the columns
        // must match the list joined from the member after the restart.
        var stored = Sql("SELECT weapon || ',' || passive1 || ',' || card1 || ',' || card2 || ',' || card3 || ',' || card4 FROM championship_team_members WHERE team_id = 1 AND unit = 1");

        await AgainAtHome((window, host) =>
        {
            Assert.True(Run(host, () => Team?.TeamMemberList.Count == 3), "The team did not come back.");
            var member = Member();
            Assert.Equal(stored, string.Join(',', [member.EquipWeaponId, member.PassiveSkillIdList[0], .. member.EquipSkillCardIdList]));
            // The comparison above only shows that game and store agree; this pins the value, so
            // an unswapped passive kept by both would still fail.
            Assert.Equal(3, member.PassiveSkillIdList[0]);
            var top = OpenCup(window, host);
            Assert.True(Run(host, () => top.OutGameUnits.Count == 3), "The top screen did not show the three rental units.");
            Screens.SettleForShot(host);
            WindowShots.Take(window, host, _folder, "championship-deck-top-after-restart");
            PlayerRoads.EnterChampionshipBattle(new WindowHands(window, host), top);
            // An active cancel button on the matching screen, with no scene move under way, is the
            // sign that the team was accepted.
            Assert.True(Run(host, () => PlayerRoads.Matching?.PrefabScript?.CancelButton?.SceneObject.ActiveInHierarchy == true && !SceneUtil.IsMoveScene), "The cup's battle refused the team. " + Log());
            Assert.Equal((BattleType.Championship, RentalCup), (BattleLogicManager.Ins!.BattleType, BattleLogicManager.Ins.ChampionshipId));
            Screens.Settle(host);
            Press(window, host, PlayerRoads.Matching!.PrefabScript!.CancelButton!.SceneObject);
            Assert.True(Run(host, () => Top is not null && !SceneUtil.IsMoveScene), "Cancelling did not land on the cup.");
        });
    }

    /// <summary>The game and the server start again over their folders; the returning player presses start and arrives home.</summary>
    private async Task AgainAtHome(Action<ScriptedWindow, EngineHost> atHome)
    {
        // Uses the same "server" folder that the SQL helper opens. Declared first, the server is
        // disposed last, after the game's scope, host and window.
        await using var server = await DevServerHost.StartAsync(new DevServerOptions { Time = RunClock.Time, DataFolder = Path.Combine(_folder, "server"), ContentFolder = BuiltIn, NewPlayersArenaClass = 3 });
        using var window = new ScriptedWindow(Screen.DefaultWidth, Screen.DefaultHeight);
        using var host = new EngineHost(window);
        using var scope = new GameStartScope(Path.Combine(_folder, "game"), BuiltIn);
        // The address is known only once the server runs, and it is set before the game starts so
        // that it is in place for the first requests.
        ApiServer.SetServer(new Server(ServerType.Develop, new ServerAddress(server.Address)));
        DesktopStart.Start(host);
        var hands = new WindowHands(window, host);
        Assert.True(hands.Run(() => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene && PlayerRoads.StartButton() is { Interactable: true }), "No title. " + Log());
        hands.Press(PlayerRoads.StartButton()!.SceneObject);
        PlayerRoads.DownloadIfAsked(hands, () => VlSceneManager.CurrentScene is not SceneTitle || SceneUtil.IsMoveScene);
        PlayerRoads.ArriveHome(hands);
        // Runs to its end before this method returns, so server, window and host are still alive
        // for all that the caller does.
        atHome(window, host);
    }

    /// <summary>
    /// Throws unless exactly one member is Jubei, so each call also checks that he stands in the
    /// team once. Call it after a save has been answered.
    /// </summary>
    private static ChampionshipTeamMemberModel Member() => Team!.TeamMemberList.Single(m => m.UnitId == Jubei);

    /// <summary>
    /// Needs the arena home as the current screen, or the cast fails; returns once the cup's top
    /// screen has its model.
    /// </summary>
    private static ChampionshipViewController OpenCup(ScriptedWindow window, EngineHost host)
    {
        static ChampionshipListModalController? List() => VlSceneManager.GetController<ChampionshipListModalController>(VlSceneLayer.Modal, false);
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        Press(window, host, home.PrefabScript!.ChampionshipButton!._button!.SceneObject);
        // The count is checked first because All holds for an empty list, which would end the wait
        // before a row exists.
        Assert.True(Run(host, () => List() is { } list && list.Items.Count > 0 && list.Items.All(i => i.PrefabScript!.ContentButton!.SceneObject.ActiveSelf)), "The list's rows did not become tappable.");
        Screens.Settle(host);
        Press(window, host, List()!.Items.Single(i => i.Model!.ChampionshipId == RentalCup).PrefabScript!.ContentButton!.SceneObject);
        Assert.True(Run(host, () => Top is { Model: not null } && !SceneUtil.IsMoveScene), "The cup's top screen did not open. " + Log());
        Screens.Settle(host);
        return Top!;
    }

    private static void WaitForEditorSaves(EngineHost host)
    {
        // The editor's being closeable is read as no save outstanding. A missing editor gives
        // null, which does not equal true, so the wait goes on.
        Assert.True(Run(host, () => Editor?.IsCloseable == true), "A save did not answer.");
        Screens.Settle(host);
    }

    /// <summary>Rental team 1: Rhona (Breaker) on square 4 and Bastion (Guardian) on square 7, each with the four rental cards of the class.</summary>
    private void SeedTeam()
    {
        // Selecting from players gives every stored player the team, so no user id has to be known
        // here.
        Sql("INSERT INTO championship_teams (user_id, team_id, deck_type, name) SELECT user_id, 1, 1, 'Cup line' FROM players");
        // Member 1 on square 4 is unit 2, with no weapon or charms (0), cards 24, 25, 26 and 124,
        // and passives 1 and 2.
        Sql("INSERT INTO championship_team_members (user_id, team_id, member_id, position, unit, weapon, charm1, charm2, charm3, card1, card2, card3, card4, passive1, passive2) "
            + "SELECT user_id, 1, 1, 4, 2, 0, 0, 0, 0, 24, 25, 26, 124, 1, 2 FROM players");
        Sql("INSERT INTO championship_team_members (user_id, team_id, member_id, position, unit, weapon, charm1, charm2, charm3, card1, card2, card3, card4, passive1, passive2) "
            + "SELECT user_id, 1, 2, 7, 3, 0, 0, 0, 0, 27, 28, 29, 125, 1, 2 FROM players");
    }

    /// <summary>Runs a statement on the development server's player store; answers the first column of its first row as text.</summary>
    private string? Sql(string statement)
    {
        // Without pooling, disposing the connection really closes the database file, so no handle
        // is left to hinder the restarted server or the folder's deletion.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={Path.Combine(_folder, "server", "players.db")};Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        // Also carries out the inserts, which yield no row and so answer null.
        return command.ExecuteScalar()?.ToString();
    }
}

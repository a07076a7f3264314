/*
 * Runs two pointer-driven visits of a guild member, both prepared by InGuild: it starts a server,
 * writes the guild and the day's wins into its database, has the game load them and hands over at
 * home. RewardList walks from the footer to the guild's mission rewards and compares levels,
 * panels and pictures. Result receives the day's missions and follows the chain of windows to the
 * guild. The small helpers at the end turn controllers into titles, icons and rectangles, and give
 * an empty or false answer while something is still loading, so that the waits can poll them.
 */
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Home;

/// <summary>
/// A guild's member in real windows against the development server, all by the pointer. The footer's
/// guild tab, the own guild's missions and their reward list, which opens on Lv1 with its gold in the
/// items panel; Lv3 shows its weapon's panel above the items'; a tap on the gold opens its detail.
/// After the day's won battle, receiving the day's missions shows the received items and then the guild
/// mission's level; ticked for the day, its jump opens the own guild.
/// </summary>
public sealed class GuildMissionWindowTests : IDisposable
{
    /// <summary>
    /// Shared by the inserted rows and the waits, which know the own guild by this id.
    /// </summary>
    private const int GuildId = 900;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-guild-missions-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The server has stopped by now and JoinGuild's connection is not pooled, so the database
        // file can go with the folder.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    /// <summary>
    /// The reward list depends on the guild alone, so no battle is recorded.
    /// </summary>
    [EngineFact]
    public Task TheRewardListShowsEachLevelsPrizesAsIconsByKindAndAPrizeOpensItsDetail() => InGuild(RewardList, wins: 0);

    /// <summary>
    /// The single win is what gives the missions something to receive and the guild mission its
    /// first progress.
    /// </summary>
    [EngineFact]
    public Task ReceivingMissionsShowsTheGuildMissionsLevelOnceAndItsJumpOpensTheGuild() => InGuild(Result, wins: 1);

    /// <summary>The player at home as a member of the guild, with <paramref name="wins"/> battles won today.</summary>
    private async Task InGuild(Action<WindowHands, ScriptedWindow, EngineHost> play, int wins)
    {
        Directory.CreateDirectory(_folder);
        // Disposed at the end of this method, after the play and before Dispose deletes the folder
        // the server writes to.
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            Time = RunClock.Time,
            DataFolder = Path.Combine(_folder, "server"),
            ContentFolder = BuiltIn,
            NewPlayersArenaClass = 7,
        });
        AtHome(_folder, server, (window, host) =>
        {
            var hands = new WindowHands(window, host);
            // Can only happen once the game is up, since the player's id comes from it. The scene
            // move that follows makes the game load the rows; without it, the player would still
            // have no guild.
            JoinGuild(UserDataManager.Ins.Status.UserId, wins);
            SceneFactory.MoveScene(SceneKey.HomeArena);
            Assert.True(Run(host, () => UserDataManager.Ins.Status.GuildId == GuildId && !SceneUtil.IsMoveScene), "The guild did not reach the player. " + Log());
            PlayerRoads.ArriveHome(hands);
            // Both plays begin at home, so their first step may cast the main UI to the home
            // screen.
            play(hands, window, host);
        });
    }

    private void RewardList(WindowHands hands, ScriptedWindow window, EngineHost host)
    {
        var home = (HomeArenaViewController)VlSceneManager.CurrentMainUI!;
        hands.Press(home.Footer!.PrefabScript!.FooterButtonList[HomeFooterComponentController.TabType.Guild].Button!.SceneObject);
        Assert.True(Run(host, () => Modal<GuildDetailModalController>()?.Shown?.GuildId == GuildId), "No own guild. " + Log());
        Screens.Settle(host);
        hands.Press(Modal<GuildDetailModalController>()!.PrefabScript!.TeamMissionButton!.SceneObject);
        // The missions appear in the same window type that lists members, so the wait is for its
        // reward buttons and not just for the window.
        Assert.True(Run(host, () => Modal<GuildMemberManagementModalController>()?.PrefabScript?.GuildMissionRewardButton.Count > 0), "No missions. " + Log());
        Screens.Settle(host);
        hands.Press(Modal<GuildMemberManagementModalController>()!.PrefabScript!.GuildMissionRewardButton[0].SceneObject);
        Assert.True(Run(host, () => Modal<GuildMissionRewardListModalController>()?.Panels.Count > 0), "No reward list. " + Log());
        var list = Modal<GuildMissionRewardListModalController>()!;

        Assert.Equal(["Lv1", "Lv2", "Lv3"], list.Tabs.Select(t => t.Text!.text));
        // Lv1 has one panel only, headed as items; its single prize is the gold.
        Assert.Equal([vlText.GetTextByKey("COMMON_ITEM")], Titles(list));
        // Single also fails if the level shows a second prize or none.
        var gold = Icons(list.Panels[0]).Single();
        // A panel is built before its pictures have loaded, so a screenshot taken now could show
        // an empty icon.
        Assert.True(Run(host, () => Drawn(gold)), "The gold's picture did not arrive.");
        Screens.SettleForShot(host);
        var first = Shot(window, host, "level-1");
        // Compares the screenshot with the sprite itself, which catches an icon that is set but
        // hidden or drawn wrongly; up to a fifth may differ.
        Assert.True(PixelChecks.ShowsSprite(first, gold.PrefabScript!.ItemIcon!.Icon!, Rect(gold.PrefabScript.ItemIcon.SceneObject)) > 0.8, "The gold's icon is not drawn.");

        hands.Press(list.Tabs[2].SceneObject);
        // SequenceEqual checks the order as well as the content, so the weapon must come first.
        // The wait also spans the moment when Lv1's panel is still shown.
        Assert.True(Run(host, () => Titles(list).SequenceEqual([vlText.GetTextByKey("COMMON_WEAPON"), vlText.GetTextByKey("COMMON_ITEM")])), "Lv3 did not show its weapon above its items: " + string.Join(", ", Titles(list)));
        // The panels follow the order of the titles just awaited: index 0 is the weapon's and
        // index 1 the items'.
        var weapon = Icons(list.Panels[0]).Single();
        var items = Icons(list.Panels[1]);
        Assert.Equal(2, items.Count);
        // Screen rectangles count upwards.
        Assert.True(Math.Abs(Rect(list.Panels[0].PrefabObj!).Y - Rect(list.Panels[1].PrefabObj!).YMax) < 1f, "The items panel does not lie right below the weapon's: " + Rect(list.Panels[0].PrefabObj!) + " " + Rect(list.Panels[1].PrefabObj!));
        Assert.True(Run(host, () => Drawn(weapon) && items.All(Drawn)), "Lv3's pictures did not arrive.");
        Screens.SettleForShot(host);
        var third = Shot(window, host, "level-3");
        Assert.True(PixelChecks.ShowsSprite(third, weapon.PrefabScript!.ItemIcon!.Icon!, Rect(weapon.PrefabScript.ItemIcon.SceneObject)) > 0.8, "The weapon's icon is not drawn.");

        // From here on the variable means Lv3's gold; Lv1's icon belongs to the tab that was left.
        gold = items[0];
        hands.Press(gold.PrefabScript!.ItemButton!.SceneObject);
        // A function and not a variable, because the waits must look the window up again each
        // time, first for its opening and then for its closing.
        ItemDetailModalController? Detail() => Modal<ItemDetailModalController>();
        Assert.True(Run(host, () => Detail()?.PrefabScript?.ItemIcon?.Icon is { Enabled: true }), "The gold's detail did not open. " + Log());
        var detail = Detail()!.PrefabScript!;
        // The expected name comes from the guild's own mission data: index 2 is Lv3, and its first
        // shop prize is the icon that was pressed.
        Assert.Equal(GuildMissionRewardListModalController.ShopPrizes(UserDataManager.Ins.Guild.GuildMissionInfoList![2]!)[0].Name, detail.ItemNameText!.text);
        Screens.SettleForShot(host);
        var shown = Shot(window, host, "detail");
        Assert.True(PixelChecks.ShowsSprite(shown, detail.ItemIcon!.Icon!, Rect(detail.ItemIcon.SceneObject)) > 0.8, "The detail's picture is not drawn.");
        hands.Press(detail.CloseButton!.SceneObject);
        // The same instance must be on show, so the list was left open beneath the detail and not
        // built again.
        Assert.True(Run(host, () => Detail() is null && Modal<GuildMissionRewardListModalController>() == list), "The detail did not close back to the reward list.");
    }

    private void Result(WindowHands hands, ScriptedWindow window, EngineHost host)
    {
        var header = ((HomeArenaViewController)VlSceneManager.CurrentMainUI!).HeaderLeft!.PrefabScript!;
        hands.Press(header.HomeMissionController!._missionOpenButton!.SceneObject);
        // The window is there before its missions are; IsLoaded tells when the receive-all button
        // can act on them.
        Assert.True(Run(host, () => Modal<MissionModalController>() is { IsLoaded: true }), "No missions. " + Log());
        Screens.Settle(host);
        hands.Press(Modal<MissionModalController>()!.PrefabScript!._allRewardGetButton!.SceneObject);
        Assert.True(Run(host, () => Modal<PresentBoxGetModalController>()?.PrefabScript is not null), "No received items. " + Log());
        // The guild mission's result must wait its turn: it may not open until the received items
        // are closed.
        Assert.Null(Modal<GuildMissionResultModalController>());
        Screens.Settle(host);
        hands.Press(Modal<PresentBoxGetModalController>()!.PrefabScript!.CloseButton!.SceneObject);
        Assert.True(Run(host, () => Modal<GuildMissionResultModalController>()?.PrefabScript is not null), "No guild mission result. " + Log());

        var result = Modal<GuildMissionResultModalController>()!.PrefabScript!;
        Assert.Equal("Lv.1", result.LevelText!.text);
        Assert.Equal(vlText.GetTextByKeyFormat2("GUILD_MISSION_CAN_RECEIVE_COUNT_TEXT", 1, 4), result.ConditionText!.text);
        // One won battle fills a fifth of the bar. The 3 compares to three decimals, as the value
        // is a float.
        Assert.Equal(0.2f, result.Slider!.Value, 3);
        // Once shown, the pending results are used up, so the same level is not announced again.
        Assert.Empty(UserDataManager.Ins.MissionInfoList.GuildMissionInfos);
        Screens.SettleForShot(host);
        Shot(window, host, "result");

        hands.Press(result.CheckToggle!.SceneObject);
        // The tick must be in place before the jump, because it is what has the day kept.
        Assert.True(Run(host, () => result.CheckToggle.IsOn), "The tick did not take.");
        hands.Press(result.GuildTopButton!.SceneObject);
        Assert.True(Run(host, () => Modal<GuildMissionResultModalController>() is null && Modal<GuildDetailModalController>()?.Shown?.GuildId == GuildId), "The jump did not open the own guild. " + Log());
        // The day is kept as a number, so the expected value is made by the same function from the
        // game's clock.
        var today = GuildUtil.SkipDate(VlPkg.Util.VlUtil.UtcNowDateTime);
        // Polled, as the jump can open the guild before the setting is written; the message prints
        // the value found.
        Assert.True(Run(host, () => EnginePrefs.GetInt(GuildUtil.SkipGuildMissionResultModalKey) == today), "The day was not kept: " + EnginePrefs.GetInt(GuildUtil.SkipGuildMissionResultModalKey));
        Screens.SettleForShot(host);
        Shot(window, host, "own-guild");
    }

    private void JoinGuild(long userId, int wins)
    {
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + Path.Combine(_folder, "server", "players.db") + ";Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // The player is entered as the guild's leader. Each win adds a settlement in its own room,
        // so 1 gives 'won-0' and 0 adds no statement at all. The time is the tests' clock in Unix
        // seconds, the clock the server runs on, so the battle falls on the server's today.
        command.CommandText = $"""
            INSERT INTO guilds (guild_id, name, description, icon_id, entry_type, entry_condition, view_to_join_list, created_at) VALUES ({GuildId}, 'Knights', '', 1, 1, 0, 0, 0);
            INSERT INTO guild_members (user_id, guild_id, leader, joined_at) VALUES ({userId}, {GuildId}, 1, 0);
            """ + string.Concat(Enumerable.Range(0, wins).Select(i =>
            $"INSERT INTO battle_settlements (room_id, user_id, outcome, add_rate, settled_at) VALUES ('won-{i}', {userId}, 1, 0, {RunClock.Time.GetUtcNow().ToUnixTimeSeconds()});"));
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// A title not loaded yet counts as "", so the list keeps one entry per panel and a comparison
    /// fails for now instead of throwing.
    /// </summary>
    private static List<string> Titles(GuildMissionRewardListModalController list) => [.. list.Panels.Select(p => p.PrefabScript?.TitleText?.text ?? "")];

    /// <summary>
    /// Takes the icons in the order of the panel's children, which the test relies on when it uses
    /// the first item as the gold.
    /// </summary>
    private static List<ItemIconComponentController> Icons(ShopItemListPanelController panel) => [.. panel.ChildList.OfType<ItemIconComponentController>()];

    /// <summary>
    /// A sprite alone is not enough: the picture must be enabled and no load still running.
    /// Anything null on the way makes the pattern false.
    /// </summary>
    private static bool Drawn(ItemIconComponentController icon) => icon.PrefabScript?.ItemIcon is { Icon: { Enabled: true, Sprite: not null }, IsLoading: false };

    private static Rect Rect(SceneObject widget) => UIGeometry.ScreenRect(widget.RectTransform!);

    private static T? Modal<T>() where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    /// <summary>
    /// Returns the image for pixel checks; callers that only want the picture taken ignore it.
    /// </summary>
    private PngImage Shot(ScriptedWindow window, EngineHost host, string name) => WindowShots.Take(window, host, _folder, "guild-missions-" + name);
}

/*
 * Plays one long session of a guild leader in a real window, while the other players exist only as
 * rows in the server's SQLite file. The test writes to that file to set up the guild and to let B
 * and C speak, and reads it back to prove that a press in the window reached the server. Each step
 * builds on the state the one before left: approval makes B a member, which the hand-over and the
 * chat need. The guild detail stays in use throughout, and messages are closed before the next
 * press so that they don't cover it.
 */
using Microsoft.Data.Sqlite;
using Quorin.DevServer.Hosting;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Home;

/// <summary>
/// A guild's leader in a real window against the development server: player A leads the guild
/// Knights, where B waits for approval. A approves B from the team menu's waiting list, hands the
/// leadership over from B's spanner, writes in the guild chat, sees B's line arrive by polling, and
/// reports it from its balloon; guildless C's all-players line never shows in the guild channel. A
/// return to the title stops the chat's polls.
/// </summary>
public sealed class GuildChatWindowTests : IDisposable
{
    /// <summary>
    /// Used both in the inserted rows and in the checks on the game's state, so the two can't drift
    /// apart.
    /// </summary>
    private const int GuildId = 900;
    /// <summary>
    /// B and C have no client running; whatever they do is a row written by Sql.
    /// </summary>
    private const long B = 200002;
    private const long C = 200003;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-guild-chat-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Must stay below the DataFolder given to the server in the test, or Sql and Scalar would open
    /// a different database from the one the game plays on.
    /// </summary>
    private string Database => Path.Combine(_folder, "server", "players.db");

    public void Dispose()
    {
        // Runs after the test's await using has stopped the server, and Open pools no connections,
        // so no handle from here keeps players.db open against the delete.
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public async Task TheLeaderApprovesHandsOverChatsAndReportsAndTheTitleStopsTheChat()
    {
        Directory.CreateDirectory(_folder);
        // Started by the test itself, not left to AtHome, because Play needs the server's data
        // folder to reach its database.
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            Time = RunClock.Time,
            DataFolder = Path.Combine(_folder, "server"),
            ContentFolder = Path.Combine(AppContext.BaseDirectory, "SampleContent"),
            NewPlayersArenaClass = 7,
        });
        HomeWindowTests.AtHome(_folder, server, Play);
    }

    private void Play(ScriptedWindow window, EngineHost host)
    {
        var hands = new WindowHands(window, host);
        // Player A is the one the running game signed in as, so the id is read from the game and
        // not fixed like those of B and C.
        var a = UserDataManager.Ins.Status.UserId;
        // Makes A the leader and leaves B with an application but no membership, so that the
        // waiting list has exactly one entry. C gets a player row only and stays guildless.
        Sql($"""
            INSERT INTO players (user_id, install_uuid, user_code, name, tutorial_status, profile_icon_id, created_at) VALUES ({B}, 'b', 'BBBBBBBB', 'Bea', 99, 1, 0), ({C}, 'c', 'CCCCCCCC', 'Cid', 99, 1, 0);
            INSERT INTO guilds (guild_id, name, description, icon_id, entry_type, entry_condition, view_to_join_list, created_at) VALUES ({GuildId}, 'Knights', '', 1, 1, 0, 0, 0);
            INSERT INTO guild_members (user_id, guild_id, leader, joined_at) VALUES ({a}, {GuildId}, 1, 0);
            INSERT INTO guild_applications (user_id, guild_id, applied_at) VALUES ({B}, {GuildId}, 1709629620);
            """);
        // The rows were written behind the game's back. Entering home again makes it fetch the
        // player anew, and the wait on GuildId proves that it did.
        SceneFactory.MoveScene(SceneKey.HomeArena);
        Assert.True(Run(host, () => UserDataManager.Ins.Status.GuildId == GuildId && !SceneUtil.IsMoveScene), "The guild did not reach the player. " + HomeWindowTests.Log());
        PlayerRoads.ArriveHome(hands);

        var detail = OpenOwnGuild(host);
        hands.Press(detail.PrefabScript!.TeamMenuButton!.SceneObject);
        var menu = Menu(host, detail);
        hands.Press(menu.GuildJoinWaitingListButton!.SceneObject);
        Assert.True(Run(host, () => Members()?.Cells.Count == 1), "No waiting list. " + HomeWindowTests.Log());
        Screens.Settle(host);
        var waiting = Members()!;
        // The applied_at of 1709629620 is 32820 seconds past midnight UTC on 5 March 2024: 9 hours
        // and 7 minutes, shown without a shift to local time.
        Assert.Equal("2024/03/05 09:07", waiting.Cells[0].PrefabScript!.RequestTimeText!.text);
        hands.Press(waiting.Cells[0].PrefabScript!.ApproveToggle!.SceneObject);
        // The approve button acts on ticked applicants and is disabled until one is ticked;
        // pressing it earlier would do nothing.
        Assert.True(Run(host, () => waiting.PrefabScript!.AllApproveButton!.Interactable), "The tick did not enable the approval.");
        hands.Press(waiting.PrefabScript!.AllApproveButton!.SceneObject);
        // Messages are compared through their text key, so the check follows the wording in the
        // game's texts.
        Assert.True(Run(host, () => MessageText() == vlText.GetTextByKey("GUILD_APPROVE_JOIN_SUCCES")), "No approval. " + HomeWindowTests.Log());
        CloseMessage(hands, host);
        // The detail behind the list must refresh by itself: A and the newly approved B make two.
        Assert.True(Run(host, () => detail.Shown?.GuildMemberParameters.Length == 2), "The detail did not refresh its members.");

        hands.Press(detail.PrefabScript.TeamMenuButton.SceneObject);
        hands.Press(Menu(host, detail).GuildMembarListButton!.SceneObject);
        // The waiting list and the member list are the same controller type, so the count of two
        // is what tells that the member list has come.
        Assert.True(Run(host, () => Members()?.Cells.Count == 2), "No member list. " + HomeWindowTests.Log());
        Screens.Settle(host);
        var members = Members()!;
        var bea = members.Cells.Single(c => c.GetUserId() == B);
        hands.Press(bea.PrefabScript!.SpanaButton!.SceneObject);
        // The cached controller can be there before its prefab is loaded, and its buttons can only
        // be pressed after that.
        Assert.True(Run(host, () => members.GuildMemberManagementMenuViewControllerCache?.PrefabScript is not null), "No member menu.");
        Screens.SettleForShot(host);
        Shot(window, host, "member-menu");
        hands.Press(members.GuildMemberManagementMenuViewControllerCache!.PrefabScript!.ChangeGuildMasterButton!.SceneObject);
        Assert.True(Run(host, () => MessageText() == vlText.GetTextByKey("GUILD_CHANGE_MEMBER_STAUTS_SUCCES")), "No hand-over. " + HomeWindowTests.Log());
        CloseMessage(hands, host);
        // Asks the database and not the window, so a success message without a stored change would
        // still fail.
        Assert.Equal(1L, Scalar($"SELECT leader FROM guild_members WHERE user_id = {B}"));

        hands.Press(detail.PrefabScript.ChatUI!.ChatButton!.SceneObject);
        Assert.True(Run(host, () => GameChatManager.Ins.ChatOverlay?.PrefabScript is not null), "No chat window.");
        var chat = GameChatManager.Ins.ChatOverlay!;
        // Opened from the guild's detail, the chat must start on the guild channel; otherwise the
        // line below would be sent elsewhere.
        Assert.Equal(GameChatManager.ChannelType.Guild, GameChatManager.Ins.CurrentChannelType);
        Screens.Settle(host);
        // The text is set on the field directly; only the sending goes through the pointer.
        chat.PrefabScript!.InputField!.Text = "Welcome, Bea!";
        hands.Press(chat.PrefabScript.SendButton!.SceneObject);
        Assert.True(Run(host, () => chat.LineViews.Any(l => l.ChatLogData?.Message == "Welcome, Bea!")), "The own line did not come back. " + HomeWindowTests.Log());
        Assert.Equal(GuildId, Scalar("SELECT guild_id FROM chat_lines WHERE message = 'Welcome, Bea!'"));
        // One INSERT stores B's guild line and C's line under guild 0 together. Once B's line is
        // seen, C's was stored as well, so its absence from the channel means it was kept out and
        // not merely late.
        Sql($"INSERT INTO chat_lines (guild_id, chat_type, user_id, message, sent_at) VALUES ({GuildId}, 1, {B}, 'Thanks, leader', 0), (0, 1, {C}, 'Anyone?', 0);");
        // Nothing tells the client about a row written straight to the database, so the line comes
        // with a later poll, and the wait names its own limit of ten seconds.
        Assert.True(Run(host, () => chat.LineViews.Any(l => l.ChatLogData?.Message == "Thanks, leader"), TimeSpan.FromSeconds(10)), "B's line did not arrive. " + HomeWindowTests.Log());
        Assert.DoesNotContain(chat.LineViews, l => l.ChatLogData?.Message == "Anyone?");
        Screens.SettleForShot(host);
        Shot(window, host, "guild-chat");

        var line = chat.LineViews.Single(l => l.ChatLogData?.Message == "Thanks, leader");
        Assert.Equal("Bea[Knights]", line.PrefabScript!.OtherPlayerMessage!.UserNameText!.text);
        hands.Press(line.PrefabScript.OtherPlayerMessage.UserIconButton!.SceneObject);
        // The report button belongs to the balloon that a tap on the sender's icon opens, so the
        // balloon is awaited before the press.
        Assert.True(Run(host, () => line.IsReportBalloonOpen), "No report balloon.");
        hands.Press(line.PrefabScript.OtherPlayerMessage.ReportButton!.SceneObject);
        // Reporting must also close the chat. A missing window gives null, and null > 0 is false,
        // so the wait simply goes on.
        Assert.True(Run(host, () => Modal<ReportModalController>()?.Rows.Count > 0 && !GameChatManager.Ins.ExistChatOverlay), "No chat report. " + HomeWindowTests.Log());
        var report = Modal<ReportModalController>()!;
        // The reasons show once their list has laid them out.
        Assert.True(Run(host, () => report.Rows[0].PrefabObj?.ActiveInHierarchy == true), "The reasons did not show.");
        Screens.Settle(host);
        hands.Press(report.Rows[0].PrefabScript!.RadioButton!.SceneObject);
        // A grey cover lies over the send button until a reason is chosen; its going shows that
        // the radio button took.
        Assert.True(Run(host, () => !report.PrefabScript!.SendGrayButton!.ActiveSelf), "The send stayed covered.");
        hands.Press(report.PrefabScript!.SendButton!.SceneObject);
        Assert.True(Run(host, () => MessageText() == vlText.GetTextByKey("SEND_REPORT_MODAL_MESSAGE")), "No report sent. " + HomeWindowTests.Log());
        Assert.Equal(1L, Scalar($"SELECT COUNT(*) FROM fraud_reports WHERE report_type = 2 AND target_id = {B}"));
        // Having just sent a report, the player may not send another at the game's present time.
        Assert.False(ChatMessageComponentController.CanReport(VlPkg.Util.VlUtil.UtcNowDateTime));
        CloseMessage(hands, host);

        // The chat window is already closed here, so what must end is the polling in the
        // background, and the guild's lines must go with it.
        UIUtil.ReturnToTitle();
        Assert.True(Run(host, () => VlSceneManager.CurrentScene is SceneTitle && !SceneUtil.IsMoveScene), "No title. " + HomeWindowTests.Log());
        Assert.False(GameChatManager.Ins.IsPolling);
        Assert.Empty(GameChatManager.Ins.GuildChatChannel.Lines);
    }

    private static GuildDetailModalController OpenOwnGuild(EngineHost host)
    {
        // Calls the footer's own action without a press, then settles so that the caller can press
        // in the window at once.
        HomeFooterComponentController.MoveGuild();
        Assert.True(Run(host, () => Modal<GuildDetailModalController>()?.Shown?.GuildId == GuildId), "No own guild. " + HomeWindowTests.Log());
        Screens.Settle(host);
        return Modal<GuildDetailModalController>()!;
    }

    private static GuildTeamMenuView Menu(EngineHost host, GuildDetailModalController detail)
    {
        // The menu is built under its root when opened, so it is searched for anew on each opening
        // and not kept between them.
        Assert.True(Run(host, () => detail.PrefabScript!.TeamMenuRoot!.GetComponentInChildren<GuildTeamMenuView>() is not null), "No team menu.");
        Screens.Settle(host);
        return detail.PrefabScript!.TeamMenuRoot!.GetComponentInChildren<GuildTeamMenuView>()!;
    }

    private static GuildMemberManagementModalController? Members() => Modal<GuildMemberManagementModalController>();

    private static T? Modal<T>() where T : class, IVlPrefabController => VlSceneManager.GetController<T>(VlSceneLayer.Modal, false);

    /// <summary>
    /// Null while no dialog is up, which equals no text, so waits on a message keep polling until
    /// it appears.
    /// </summary>
    private static string? MessageText() => HomeWindowTests.Dialog()?.PrefabScript?.Message?.text;

    private static void CloseMessage(WindowHands hands, EngineHost host)
    {
        Screens.Settle(host);
        // Presses only if a dialog is still there after settling, but in either case none may be
        // left, or it would catch the next press.
        if (HomeWindowTests.Dialog() is { } message) hands.Press(message.PrefabScript!.ButtonRight!);
        Assert.True(Run(host, () => HomeWindowTests.Dialog() is null), "The message stayed open.");
    }

    private void Shot(ScriptedWindow window, EngineHost host, string step)
    {
        // Lies in the temp folder itself and not in the test's, so the picture remains after
        // Dispose.
        var file = Path.Combine(Path.GetTempPath(), $"quorin-guild-chat-{step}.png");
        window.Window.RequestScreenshot(file);
        // The request is served while a frame runs, so one must run between asking for the picture
        // and checking that it was saved.
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
    }

    private void Sql(string text)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = text;
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// A query that finds no row gives null, which Convert turns into 0: a missing member row reads
    /// as "not leader" and fails the assertion instead of throwing.
    /// </summary>
    private long Scalar(string text)
    {
        using var connection = Open();
        using var command = connection.CreateCommand();
        command.CommandText = text;
        return Convert.ToInt64(command.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    }

    private SqliteConnection Open()
    {
        // With pooling on, a closed connection would keep its file handle, and deleting the folder
        // could fail on Windows.
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Database, Pooling = false }.ToString());
        connection.Open();
        return connection;
    }
}

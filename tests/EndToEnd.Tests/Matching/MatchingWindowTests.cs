using Quorin.DevServer.Hosting;
using Quorin.EndToEnd.Tests.Battle;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Matching;

/// <summary>
/// The matching screen in a real window against the development server, entered from home as the
/// arena's solo road does (the battle type set, then the matching scene) or through home's free-battle
/// window: a lone arena player waits and, after the re-match time-out, is offered a computer team that
/// joins on the device, then battles it; a free host sees its room id; two players (the second a whole
/// game without a window, <see cref="MatchingBot"/>) are paired by the arena, or meet by the host's typed
/// room id, and both reach the battle; a tag mate types the lobby id of the window player's friend room and both share the lobby.
/// </summary>
public sealed partial class MatchingWindowTests : IDisposable
{
    private const int BotTimeoutSeconds = 120;

    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-matching-" + Guid.NewGuid().ToString("N"));

    private static MatchingViewController? Screen => PlayerRoads.Matching;

    private string Gate => Path.Combine(_folder, "gate");

    public void Dispose()
    {
        if (Directory.Exists(_folder)) Directory.Delete(_folder, recursive: true);
    }

    [EngineFact]
    public Task ALoneArenaPlayerWaitsThenBattlesTheComputerTeamItIsOffered() => AtHome(_folder, 3, (window, host) =>
    {
        var hands = new WindowHands(window, host);
        PlayerRoads.EnterArena();
        Assert.True(Run(host, () => Screen?.PrefabScript?.CancelButton?.SceneObject.ActiveInHierarchy == true && !SceneUtil.IsMoveScene), "No waiting screen. " + Log());
        Screens.Settle(host);
        Shot(window, host, "waiting");
        Assert.False(Screen!.PrefabScript!.EnemyPlayerStatusView!.SceneObject.ActiveInHierarchy);

        // After the re-match time-out the screen cancels, matches again and the server offers a computer team.
        Assert.True(Run(host, () => Screen?.MatchData.deckGroupId > 0, within: TimeSpan.FromSeconds(67)), "No computer team. " + PlayerRoads.State());
        Assert.Equal(1, BattleLogicManager.Ins!.ReMatchCount);
        Assert.Equal("", Screen!.MatchData.roomId);

        // The computer joins on the device: both panels, the gauge, ready and the battle scene.
        var computer = PlayerRoads.AwaitComplete(hands);
        var completed = System.Diagnostics.Stopwatch.StartNew();
        Assert.Equal(1, computer);
        Assert.NotEqual("", Screen!.PrefabScript!.EnemyPlayerStatusView!.PlayerNameText!.Label.Text);
        Screens.Settle(host);
        Shot(window, host, "complete");

        // The complete music, the one that does not loop, starts a second after the waiting music's fade began.
        var music = SoundManager.Ins._AudioSourceBGM!;
        Assert.True(Run(host, () => music.IsPlaying && !music.Loop), "No complete music.");
        Assert.InRange(completed.Elapsed.TotalSeconds, 0.95, 3);
        PlayerRoads.AwaitBattle(hands);
        Assert.True(BattleLogicManager.Ins!.IsOfflineBattle);
        Screens.Settle(host);
        Shot(window, host, "battle");
        PlayerRoads.EndGame(hands);
    });

    [EngineFact]
    public Task AFreeHostSeesItsFiveCharacterRoomId() => AtHome(_folder, 3, (window, host) =>
    {
        var id = PlayerRoads.HostSoloFreeBattle(new WindowHands(window, host));
        Assert.Equal(5, id.Length);
        Assert.Equal(id, Screen!.MatchData.roomId);
        Assert.False(Screen.PrefabScript!.MatchingText!.SceneObject.ActiveInHierarchy);
        Screens.Settle(host);
        Shot(window, host, "id-block");
        PlayerRoads.EndGame(new WindowHands(window, host));
    });

    [EngineFact]
    public Task TwoArenaPlayersArePairedInOneRoomAndBothBattle() => WithSecondPlayer("arena", (window, host, bot) =>
    {
        var hands = new WindowHands(window, host);
        // The team the deck screen's tab chose (team 2, a pair) is the one the room seats and the panel shows.
        UserDataManager.Ins.SetDefaultSelectTeamId(2);
        var chosen = UserDataManager.Ins.OutTeamList.GetTeam(2)!.TeamMemberList.Select(m => m.NftUnitId).Order().ToArray();
        Assert.Equal(2, chosen.Length);
        PlayerRoads.EnterArena();
        Assert.True(Run(host, () => Screen?.PrefabScript?.CancelButton?.SceneObject.ActiveInHierarchy == true && !SceneUtil.IsMoveScene), "No waiting screen. " + Log());
        Signal(MatchingBot.Go);
        var opponent = PlayerRoads.AwaitComplete(hands);
        Assert.False(BattleLogicManager.Ins!.IsArenaCPU);
        Assert.Equal(0, BattleLogicManager.Ins.ReMatchCount);
        var seated = BattleLogicManager.Ins.BattleLogic!.GetPlayerData(BattleLogicManager.Ins.MyUserId)!;
        Assert.Equal(chosen, Enumerable.Range(0, seated.UnitNum).Select(i => seated.GetUnitParameter(i)!.NftUnitId).Order().ToArray());
        Assert.Equal(2, Screen!.PrefabScript!.MyPlayerStatusView!.QuorinPositionList.Count(figure => figure.SpineController != null));
        Screens.Settle(host);
        Shot(window, host, "pair-complete");
        PlayerRoads.AwaitBattle(hands);
        Assert.False(BattleLogicManager.Ins.IsOfflineBattle);
        Signal(MatchingBot.WindowInBattle);
        var report = AwaitBot(hands, bot);
        Assert.Equal(report.UserId, opponent);
        Assert.Equal(BattleLogicManager.Ins.MyUserId, report.OpponentId);
        PlayerRoads.EndGame(hands);
    });

    [EngineFact]
    public Task AGuestTypesTheRoomIdAFreeHostShowsAndBothBattle() => WithSecondPlayer("free-host", (window, host, bot) =>
    {
        var hands = new WindowHands(window, host);
        var roomId = HostedRoomId(host, bot);
        PlayerRoads.JoinSoloFreeBattle(hands, roomId);
        var opponent = PlayerRoads.AwaitComplete(hands);
        Assert.Equal(roomId, BattleLogicManager.Ins!.FreeBattleRoomId);
        Screens.Settle(host);
        Shot(window, host, "guest-complete");
        PlayerRoads.AwaitBattle(hands);
        Signal(MatchingBot.WindowInBattle);
        var report = AwaitBot(hands, bot);
        Assert.Equal(roomId, report.RoomId);
        Assert.Equal(report.UserId, opponent);
        Assert.Equal(BattleLogicManager.Ins.MyUserId, report.OpponentId);
        PlayerRoads.EndGame(hands);
    });

    [EngineFact]
    public Task AMateTypesTheFriendTagLobbyIdTheWindowPlayerRecruitedAndBothShareTheLobby() => WithSecondPlayer("tag-friend-join", (window, host, bot) =>
    {
        var hands = new WindowHands(window, host);
        Signal(MatchingBot.Go);
        var roomId = PlayerRoads.HostTagFriendRoom(hands);
        Assert.Equal(6, roomId.Length);
        Screens.Settle(host);
        Shot(window, host, "tag-friend-host");
        Signal(MatchingBot.HostRoomIdFile, roomId);
        var mate = PlayerRoads.AwaitTagMate(hands, within: TimeSpan.FromSeconds(100));
        Assert.True(Run(host, () => File.Exists(Path.Combine(Gate, MatchingBot.InLobby)) || bot.IsCompleted, within: TimeSpan.FromSeconds(100)), "The mate did not see the lobby.");
        Screens.Settle(host);
        Shot(window, host, "tag-friend-lobby");
        Signal(MatchingBot.WindowInBattle);
        var report = AwaitBot(hands, bot);
        Assert.Equal(roomId, report.RoomId);
        Assert.Equal(report.UserId, mate);
        Assert.Equal(BattleLogicManager.Ins!.MyUserId, report.OpponentId);
        PlayerRoads.EndGame(hands);
    }, arenaClass: 5);

    /// <summary>
    /// One development server, the second player started on it (<see cref="MatchingBot"/> with <paramref name="road"/>),
    /// and the game in the window walked home; <paramref name="atHome"/> runs once both players are home.
    /// </summary>
    private async Task WithSecondPlayer(string road, Action<ScriptedWindow, EngineHost, Task<MatchingReport>> atHome, int arenaClass = 3)
    {
        Directory.CreateDirectory(Gate);
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            DataFolder = Path.Combine(_folder, "server"),
            ContentFolder = BuiltIn,
            NewPlayersArenaClass = arenaClass,
        });
        var bot = IsolatedClients.Run<MatchingReport>(typeof(MatchingBot),
            new MatchingOrder(server.Address.ToString(), BuiltIn, Path.Combine(_folder, "bot"), road, Gate, BotTimeoutSeconds));
        try
        {
            AtHome(_folder, server, (window, host) =>
            {
                Assert.True(Run(host, () => File.Exists(Path.Combine(Gate, MatchingBot.AtHome)) || bot.IsCompleted, within: TimeSpan.FromSeconds(100)), "The second player did not reach home.");
                Assert.False(bot.IsCompleted, bot.IsCompleted ? bot.Result.Failure : "");
                atHome(window, host, bot);
            });
        }
        finally
        {
            // A failed test still lets the second player end its game before the server goes.
            Signal(MatchingBot.Go);
            Signal(MatchingBot.WindowInBattle);
            await bot.WaitAsync(TimeSpan.FromSeconds(BotTimeoutSeconds * 2));
        }
    }

    /// <summary>The second player's report, its game ended; the window's game runs on meanwhile.</summary>
    private static MatchingReport AwaitBot(IPlayerHands hands, Task<MatchingReport> bot)
    {
        Assert.True(hands.Run(() => bot.IsCompleted, within: TimeSpan.FromSeconds(100)), "The second player did not finish.");
        var report = bot.Result;
        Assert.True(report.Failure is null, report.Failure);
        return report;
    }

    private void Signal(string name, string text = "")
    {
        var path = Path.Combine(Gate, name);
        if (File.Exists(path)) return;
        // Written whole under another name first, so the reader never sees half a file.
        File.WriteAllText(path + ".part", text);
        File.Move(path + ".part", path);
    }

    private void Shot(ScriptedWindow window, EngineHost host, string step)
    {
        var file = Path.Combine(_folder, $"matching-{step}.png");
        window.Window.RequestScreenshot(file);
        host.RunFrame();
        Assert.True(window.Window.ScreenshotSaved, "The screenshot of " + step + " was not written.");
        File.Copy(file, Path.Combine(Path.GetTempPath(), $"quorin-matching-{step}.png"), overwrite: true);
    }
}

using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using VlPkg.UISystem;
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
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "quorin-matching-" + Guid.NewGuid().ToString("N"));

    private static MatchingViewController? Screen => PlayerRoads.Matching;

    private SecondPlayer Second => new(_folder);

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

        // After the re-match time-out the screen cancels, matches again and the server offers a computer team; the
        // cancel's spinner keeps to the corner beside the cancel button.
        Rect? spinner = null;
        Assert.True(Run(host, () =>
        {
            if (spinner is null && VlSceneManager.GetController<LoadingOverlayController>(VlSceneLayer.Overlay, false)?.PrefabScript?.BottomSpinner is { ActiveInHierarchy: true } shown)
            {
                spinner = UIGeometry.ScreenRect(shown.RectTransform!);
                Shot(window, host, "cancel-spinner");
            }
            return Screen?.MatchData.deckGroupId > 0;
        }, within: TimeSpan.FromSeconds(67)), "No computer team. " + PlayerRoads.State());
        Assert.True(spinner is not null, "The cancel showed no spinner.");
        var cancel = UIGeometry.ScreenRect(Screen!.PrefabScript!.CancelButton!.SceneObject.RectTransform!);
        Assert.False(spinner.Value.Overlaps(cancel), $"The spinner {spinner} lies over the cancel button {cancel}.");
        Assert.True(spinner.Value.X >= 0f && spinner.Value.XMax <= Quorin.Engine.Screen.Width, $"The spinner {spinner} leaves the window.");
        Assert.Equal(1, BattleLogicManager.Ins!.ReMatchCount);
        Assert.Equal("", Screen!.MatchData.roomId);

        // The computer joins on the device: both panels, the gauge, ready and the battle scene.
        var computer = PlayerRoads.AwaitComplete(hands);
        var completed = GameClock.Now;
        Assert.Equal(1, computer);
        Assert.NotEqual("", Screen!.PrefabScript!.EnemyPlayerStatusView!.PlayerNameText!.Label.Text);
        Screens.Settle(host);
        Shot(window, host, "complete");
        ProfileBackgroundsCoverTheirPanels(Path.Combine(_folder, "matching-complete.png"));

        // The complete music, the one that does not loop, starts a second after the waiting music's fade began.
        var music = SoundManager.Ins._AudioSourceBGM!;
        Assert.True(Run(host, () => music.IsPlaying && !music.Loop), "No complete music.");
        Assert.InRange((GameClock.Now - completed).TotalSeconds, 0.95, 3);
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
    public Task TwoArenaPlayersArePairedInOneRoomAndBothBattle() => Second.Run("arena", (window, host, bot) =>
    {
        var hands = new WindowHands(window, host);
        // The team the deck screen's tab chose (team 2, a pair) is the one the room seats and the panel shows.
        UserDataManager.Ins.SetDefaultSelectTeamId(2);
        var chosen = UserDataManager.Ins.OutTeamList.GetTeam(2)!.TeamMemberList.Select(m => m.NftUnitId).Order().ToArray();
        Assert.Equal(2, chosen.Length);
        PlayerRoads.EnterArena();
        Assert.True(Run(host, () => Screen?.PrefabScript?.CancelButton?.SceneObject.ActiveInHierarchy == true && !SceneUtil.IsMoveScene), "No waiting screen. " + Log());
        Second.Signal(MatchingBot.Go);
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
        Second.Signal(MatchingBot.WindowInBattle);
        var report = SecondPlayer.Await(hands, bot);
        Assert.Equal(report.UserId, opponent);
        Assert.Equal(BattleLogicManager.Ins.MyUserId, report.OpponentId);
        PlayerRoads.EndGame(hands);
    });

    [EngineFact]
    public Task AGuestTypesTheRoomIdAFreeHostShowsAndBothBattle() => Second.Run("free-host", (window, host, bot) =>
    {
        var hands = new WindowHands(window, host);
        var roomId = Second.HostedRoomId(host, bot);
        PlayerRoads.JoinSoloFreeBattle(hands, roomId);
        var opponent = PlayerRoads.AwaitComplete(hands);
        Assert.Equal(roomId, BattleLogicManager.Ins!.FreeBattleRoomId);
        Screens.Settle(host);
        Shot(window, host, "guest-complete");
        PlayerRoads.AwaitBattle(hands);
        Second.Signal(MatchingBot.WindowInBattle);
        var report = SecondPlayer.Await(hands, bot);
        Assert.Equal(roomId, report.RoomId);
        Assert.Equal(report.UserId, opponent);
        Assert.Equal(BattleLogicManager.Ins.MyUserId, report.OpponentId);
        PlayerRoads.EndGame(hands);
    });

    [EngineFact]
    public Task AMateTypesTheFriendTagLobbyIdTheWindowPlayerRecruitedAndBothShareTheLobby() => Second.Run("tag-friend-join", (window, host, bot) =>
    {
        var hands = new WindowHands(window, host);
        Second.Signal(MatchingBot.Go);
        var roomId = PlayerRoads.HostTagFriendRoom(hands);
        Assert.Equal(6, roomId.Length);
        Screens.Settle(host);
        Shot(window, host, "tag-friend-host");
        Second.Signal(MatchingBot.HostRoomIdFile, roomId);
        var mate = PlayerRoads.AwaitTagMate(hands, within: TimeSpan.FromSeconds(100));
        Second.AwaitSignal(host, bot, MatchingBot.InLobby, "The mate did not see the lobby.");
        Screens.Settle(host);
        Shot(window, host, "tag-friend-lobby");
        Second.Signal(MatchingBot.WindowInBattle);
        var report = SecondPlayer.Await(hands, bot);
        Assert.Equal(roomId, report.RoomId);
        Assert.Equal(report.UserId, mate);
        Assert.Equal(BattleLogicManager.Ins!.MyUserId, report.OpponentId);
        PlayerRoads.EndGame(hands);
    }, arenaClass: 5);

    /// <summary>Each panel's profile background reaches the panel's sides, not a strip behind the middle card alone, and ends at the panel's edges.</summary>
    private static void ProfileBackgroundsCoverTheirPanels(string file)
    {
        var shot = PngImage.Read(file);
        var panels = new[] { Screen!.PrefabScript!.MyPlayerStatusView!, Screen.PrefabScript.EnemyPlayerStatusView! };
        foreach (var panel in panels)
        {
            var rect = UIGeometry.ScreenRect(panel.SceneObject.RectTransform!);
            var side = new Rect(rect.X + 2f, rect.Y + 40f, 24f, rect.Height - 120f);
            Assert.True(PixelChecks.ShowsSprite(shot, panel.ProfileBG!.Icon!, side) > 0.9, $"The profile background does not show at the panel's side {side}.");
        }
        var top = UIGeometry.ScreenRect(panels[1].SceneObject.RectTransform!).YMax;
        var above = new Rect(0f, top + 1f, shot.Width, shot.Height - top - 1f);
        Assert.True(PixelChecks.Share(shot, above, Color.FromHex("#1B1F3B")) > 0.95, $"The opponent's profile background runs out of its panel into {above}.");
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

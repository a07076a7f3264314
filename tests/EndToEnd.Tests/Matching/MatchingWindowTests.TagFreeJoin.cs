/*
 * Plays the guest of a free tag room in the window while a second, headless game hosts it. The
 * host writes its room id to the gate folder, the window joins by typing it, and each side then
 * waits until the other shows as its mate. The host's lobby signal must arrive before the window
 * leaves, and the window's last signal lets the host end and report.
 */
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using static Quorin.EndToEnd.Tests.Waits;

namespace Quorin.EndToEnd.Tests.Matching;

// A guest's join of a free tag room by the id its host shows, typed on home's free-battle window.
public sealed partial class MatchingWindowTests
{
    [EngineFact]
    public Task AGuestTypesAFreeTagRoomIdWithTheMatesSeatDigitAndSitsBesideTheHostInTheTagMatching() => Second.Run("free-tag-host", (window, host, bot) =>
    {
        var hands = new WindowHands(window, host);
        var roomId = Second.HostedRoomId(host, bot);
        Assert.Equal(6, roomId.Length);

        // The typed text is seven characters, the six of the room id and the seat digit; the room
        // itself keeps only the six, as the checks below show.
        PlayerRoads.JoinTagFreeBattle(hands, roomId + "1");
        var manager = BattleLogicManager.Ins!;
        Assert.IsType<SceneTagMatching>(VlSceneManager.CurrentScene);
        Assert.Equal(BattleType.FreeClient1_2v2, manager.BattleType);
        Assert.Equal(roomId, manager.FreeBattleRoomId);
        Assert.Equal(roomId, PlayerRoads.TagMatching!.MatchData.roomId);
        Assert.Null(VlSceneManager.GetController<ArenaFreeBattleModalController>(VlSceneLayer.Modal, false));
        Assert.Null(VlSceneManager.GetController<FreeBattleMatchingModalController>(VlSceneLayer.Modal, false));

        // Seat 1 is the host's mate: the host's team, its second player.
        var hostId = PlayerRoads.AwaitTagMate(hands, within: TimeSpan.FromSeconds(100));
        var room = manager.BattleLogic!;
        var me = room.GetPlayerData(manager.MyUserId)!;
        var hostSeat = room.GetPlayerData(hostId)!;
        Assert.Equal((hostSeat.Team, true, false), (me.Team, me.IsSecondPlayerIn2v2, hostSeat.IsSecondPlayerIn2v2));
        // The host writes this only after its own wait for a mate has returned, so its report
        // already holds the guest's id when the guest leaves.
        Second.AwaitSignal(host, bot, MatchingBot.InLobby, "The host did not see its mate.");
        Screens.Settle(host);
        Shot(window, host, "tag-free-guest");

        PlayerRoads.EndGame(hands);
        // The host waits for this file before it ends its game; without it, that wait times out
        // and the report carries a failure.
        Second.Signal(MatchingBot.WindowInBattle);
        var report = SecondPlayer.Await(hands, bot);
        Assert.Equal((roomId, hostId, manager.MyUserId), (report.RoomId, report.UserId, report.OpponentId));
    });
}

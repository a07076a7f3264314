using Quorin.EndToEnd.Tests.Home;
using System.Text.Json;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.EndToEnd.Tests.TagBattle;

/// <summary>
/// What one tag partner does: its road from home ("random" for a random partner, "friend-host" to
/// recruit a friend lobby, "friend-join" to type the lobby id the host wrote into the gate folder
/// as "host-room-id", "free-host" to recruit a free 2v2 room, whose seat ids it writes there as
/// "seat-ids"), the servers and content, and its data folder.
/// </summary>
public sealed record TagPartnerOrder(string ServerUrl, string ContentFolder, string DataFolder, string Road, string Gate, int TimeoutSeconds);

/// <summary>
/// How its battle went: the failure, its own and its mate's user id, the battle room, the turn plate's
/// text and the cards of its first hand, the turns it ended (and aimed a card in), and its outcome.
/// </summary>
public sealed record TagPartnerReport(
    string? Failure, long UserId, long MateId, string BattleRoomId, string FirstHandTurn, int FirstHandCards, int Turns, int AimedTurns, string Result);

/// <summary>
/// A whole game client as a tag partner, started as the desktop program starts its headless run (real
/// clock, no window) in a load context of its own and played by taps: the title road, home, the tag
/// battle window's (or the free-battle window's) road of its order, the lobby with its mate, the tag matching screen to the battle
/// scene, and every turn of the battle at the HUD to the result.
/// </summary>
public static class TagPartnerBot
{
    public const string HostRoomIdFile = "host-room-id";

    /// <summary>A free 2v2 host's three seat ids, as its recruit slots show them, space-separated.</summary>
    public const string SeatIdsFile = "seat-ids";

    /// <summary>Entry from another load context: an order in JSON, a report in JSON.</summary>
    public static string Run(string order) => JsonSerializer.Serialize(Play(JsonSerializer.Deserialize<TagPartnerOrder>(order)!));

    private static TagPartnerReport Play(TagPartnerOrder order)
    {
        using var game = new HeadlessGame(order.DataFolder, order.ContentFolder, order.ServerUrl);
        // The developers' battle speed, so that each turn's playback takes a quarter of the time; the server's turns
        // run on its own clock. The setting lives in an engine object, which goes with this client's engine.
        DebugManager.Instance.BattleTimeScale = 4f;
        var hands = game.Hands;
        var within = TimeSpan.FromSeconds(order.TimeoutSeconds);
        var player = new HandPlayer(hands, hands.TapAt);
        long mate = 0;
        try
        {
            game.Start();
            PlayerRoads.TitleToHome(hands);
            switch (order.Road)
            {
                case "random":
                    hands.Press(PlayerRoads.OpenTagBattleWindow(hands).PrefabScript!.RandomMatchButton!.SceneObject);
                    break;
                case "friend-host":
                    HeadlessGame.Signal(order.Gate, HostRoomIdFile, PlayerRoads.HostTagFriendRoom(hands));
                    break;
                case "free-host":
                    PlayerRoads.HostTagFreeBattle(hands);
                    HeadlessGame.Signal(order.Gate, SeatIdsFile, string.Join(' ', PlayerRoads.TagFreeSeatIds()));
                    break;
                default:
                    var idFile = Path.Combine(order.Gate, HostRoomIdFile);
                    Assert.True(hands.Run(() => File.Exists(idFile), within), "The host recruited no lobby.");
                    PlayerRoads.JoinTagFriendRoom(hands, File.ReadAllText(idFile));
                    break;
            }
            if (order.Road != "free-host") mate = PlayerRoads.AwaitTagMate(hands, within);
            Assert.True(hands.Run(() => VlSceneManager.CurrentScene?.EngineSceneName == "Battle" && !SceneUtil.IsMoveScene, within), "No battle. " + PlayerRoads.State());
            var manager = BattleLogicManager.Ins!;
            var roomId = manager.CurrentRoomName;
            var team = manager.BattleLogic!.GetPlayerData(manager.MyUserId)!.Team;
            mate = manager.BattleLogic.PlayerDatas.Single(p => p.Team == team && p.Profile!.UserId != manager.MyUserId).Profile!.UserId;
            player.AwaitFirstHand(within);
            var result = player.PlayToResult(within);
            Assert.True(hands.Run(ResultShown, within), "No result shown. " + HomeWindowTests.Log());
            return new TagPartnerReport(null, MyUserId(), mate, roomId, player.FirstHandTurn, player.FirstHandCards, player.Turns, player.AimedTurns, result.ToString());
        }
        catch (Exception failure)
        {
            if (BattleLogicManager.Ins is { IsConnected: true } manager) manager.Leave(null);
            hands.Run(() => BattleLogicManager.Ins is not { IsConnected: true }, TimeSpan.FromSeconds(5));
            return new TagPartnerReport(
                failure.Message + Environment.NewLine + PlayerRoads.State() + Environment.NewLine + Ending() + Environment.NewLine + HomeWindowTests.Log(), MyUserId(), mate, "", player.FirstHandTurn, player.FirstHandCards,
                player.Turns, player.AimedTurns, "");
        }
    }

    private static long MyUserId() => BattleLogicManager.Ins?.MyUserId ?? 0;

    /// <summary>How the room copy's battle ended, for a failure's report.</summary>
    private static string Ending() => BattleLogicManager.Ins?.BattleLogic?.Responces.OfType<Velloran.Quorin.Api.BattleStreaming.Shared.BattleEndResponce>().LastOrDefault() is { } end
        ? $"battle end: {end.ResultType} in {end.EndPhase}, winner {end.WinTeam}, {end.ResultDetail}; turns of the room: {string.Join(", ", BattleLogicManager.Ins.BattleLogic.Responces.OfType<Velloran.Quorin.Api.BattleStreaming.Shared.TurnBeginInfoResponce>().Select(t => t.CurrentTurn))}"
        : "no battle end";

    /// <summary>The result modal, or the modal of the battle's deciding factor that leads to it.</summary>
    private static bool ResultShown() => VlSceneManager.GetLatestController(VlSceneLayer.Modal, false) is ResultModalController or ResultDeterminingFactorModalController;
}

using System.Text.Json;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using Quorin.EndToEnd.Tests.TagBattle;

namespace Quorin.EndToEnd.Tests.Matching;

/// <summary>
/// What the second player of a matching test does: the road it takes from home ("arena", "free-host"
/// to recruit a solo free battle, "championship-free-host" to recruit one from the arena cup's top screen, "arena-give-up" to be paired by the arena and give the battle up at the first turn it may, "championship" to be paired in the arena cup's ranked battle and play it to its end, "free-tag-host" to recruit a free tag room, or "tag-friend-join" to join the window player's friend tag lobby by its typed id), the servers and content, its data folder, and the folder of the files by
/// which the two players keep step (see <see cref="MatchingBot"/>).
/// </summary>
public sealed record MatchingOrder(string ServerUrl, string ContentFolder, string DataFolder, string Road, string Gate, int TimeoutSeconds);

/// <summary>How it went: the failure, its own user id, the user id of the opponent its matching screen showed, and the room id it recruited.</summary>
public sealed record MatchingReport(string? Failure, long UserId, long OpponentId, string RoomId);

/// <summary>
/// A second whole game client, started as the desktop program starts its headless run (real clock,
/// no window) in a load context of its own, and played by taps: title road, home, the order's road
/// into the matching screen, its complete view and the battle scene. It keeps step with the player in
/// the window through files in the gate folder: it writes "bot-home" at home, waits for "go", writes
/// "room-id" once it shows a recruited room, writes "bot-battle" in the battle and waits for
/// "window-battle" before it leaves its room and ends. On the tag friend road it reads the lobby id
/// from "host-room-id", writes "bot-lobby" once its mate shows and waits for "window-battle" likewise.
/// </summary>
public static class MatchingBot
{
    public const string AtHome = "bot-home";
    public const string Go = "go";
    public const string RoomIdFile = "room-id";
    public const string InBattle = "bot-battle";
    public const string WindowInBattle = "window-battle";
    public const string HostRoomIdFile = "host-room-id";
    public const string InLobby = "bot-lobby";

    /// <summary>The sample content's arena cup, whose battles run now, for the championship road.</summary>
    public const int ChampionshipId = 3;

    /// <summary>Entry from another load context: an order in JSON, a report in JSON.</summary>
    public static string Run(string order) => JsonSerializer.Serialize(Play(JsonSerializer.Deserialize<MatchingOrder>(order)!));

    private static MatchingReport Play(MatchingOrder order)
    {
        using var game = new HeadlessGame(order.DataFolder, order.ContentFolder, order.ServerUrl);
        var hands = game.Hands;
        var within = TimeSpan.FromSeconds(order.TimeoutSeconds);
        long opponent = 0;
        var roomId = "";
        try
        {
            game.Start();
            PlayerRoads.TitleToHome(hands);
            Signal(order, AtHome, "");
            Assert.True(hands.Run(() => File.Exists(Path.Combine(order.Gate, Go)), within), "The player in the window did not say go.");
            if (order.Road == "tag-friend-join")
            {
                var idFile = Path.Combine(order.Gate, HostRoomIdFile);
                Assert.True(hands.Run(() => File.Exists(idFile), within), "The player in the window recruited no lobby.");
                roomId = File.ReadAllText(idFile);
                PlayerRoads.JoinTagFriendRoom(hands, roomId);
                opponent = PlayerRoads.AwaitTagMate(hands, within);
                Signal(order, InLobby, "");
                Assert.True(hands.Run(() => File.Exists(Path.Combine(order.Gate, WindowInBattle)), within), "The player in the window did not see its mate.");
                PlayerRoads.EndGame(hands);
                return new MatchingReport(null, MyUserId(), opponent, roomId);
            }
            if (order.Road == "free-tag-host") return HostTagFreeBattle(order, hands, within);
            if (order.Road is "free-host" or "championship-free-host")
            {
                roomId = order.Road == "free-host" ? PlayerRoads.HostSoloFreeBattle(hands) : PlayerRoads.HostChampionshipFreeBattle(hands, PlayerRoads.OpenChampionship(hands, ChampionshipId));
                Signal(order, RoomIdFile, roomId);
            }
            else if (order.Road == "championship")
            {
                PlayerRoads.EnterChampionshipBattle(hands, PlayerRoads.OpenChampionship(hands, ChampionshipId));
            }
            else
            {
                PlayerRoads.EnterArena();
            }
            opponent = PlayerRoads.AwaitComplete(hands, within);
            PlayerRoads.AwaitBattle(hands);
            Signal(order, InBattle, "");
            Assert.True(hands.Run(() => File.Exists(Path.Combine(order.Gate, WindowInBattle)), within), "The player in the window did not reach the battle.");
            if (order.Road == "championship")
            {
                // A championship battle has no menu to give up from: it is played to its end.
                new HandPlayer(hands, hands.TapAt).PlayToResult(within);
                return new MatchingReport(null, MyUserId(), opponent, roomId);
            }
            if (order.Road == "arena-give-up")
            {
                // Arena battles can be given up from a set turn on: the turns before it are played out.
                new HandPlayer(hands, hands.TapAt).PlayUntil(() => BattleCore_View.Instance?.CurrentTurn >= SystemSettings.EnableGiveUpByTurn, within);
                GiveUp(hands, within);
                return new MatchingReport(null, MyUserId(), opponent, roomId);
            }
            PlayerRoads.EndGame(hands);
            return new MatchingReport(null, MyUserId(), opponent, roomId);
        }
        catch (Exception failure)
        {
            // The failure is the report: the leave gets a few seconds to go out, and whatever the screens show then is only noted.
            if (BattleLogicManager.Ins is { IsConnected: true } manager) manager.Leave(null);
            hands.Run(() => BattleLogicManager.Ins is not { IsConnected: true }, TimeSpan.FromSeconds(5));
            return new MatchingReport(failure.Message + Environment.NewLine + "On the screens:" + Screens.Showing(), MyUserId(), opponent, roomId);
        }
    }

    /// <summary>The free tag host's road: its room id written as "room-id", then the guest who typed it with its mate's seat digit on the mate's panel.</summary>
    private static MatchingReport HostTagFreeBattle(MatchingOrder order, IPlayerHands hands, TimeSpan within)
    {
        var roomId = PlayerRoads.HostTagFreeBattle(hands);
        Signal(order, RoomIdFile, roomId);
        var mate = PlayerRoads.AwaitTagMate(hands, within);
        Signal(order, InLobby, "");
        Assert.True(hands.Run(() => File.Exists(Path.Combine(order.Gate, WindowInBattle)), within), "The player in the window did not see its mate.");
        PlayerRoads.EndGame(hands);
        return new MatchingReport(null, MyUserId(), mate, roomId);
    }

    /// <summary>Gives the battle up through the battle menu and both of its questions, and waits for the lost battle's result.</summary>
    private static void GiveUp(IPlayerHands hands, TimeSpan within)
    {
        static NoOverlayModalController? Question() => VlSceneManager.GetController<NoOverlayModalController>(VlSceneLayer.Modal, false);
        hands.Press(BattleManager.Instance!.BattleUI!._menu!._menuButton!.SceneObject);
        Assert.True(hands.Run(() => SceneObject.Find("GiveUpButton")?.ActiveInHierarchy == true, within), "The battle menu did not open.");
        hands.Settle();
        hands.Press(SceneObject.Find("GiveUpButton")!);
        Assert.True(hands.Run(() => Question()?.PrefabScript?.ButtonRight?.ActiveInHierarchy == true, within), "The give-up question did not open.");
        var first = Question();
        hands.Settle();
        hands.Press(first!.PrefabScript!.ButtonRight!);
        Assert.True(hands.Run(() => Question() is { } second && second != first && second.PrefabScript?.ButtonRight?.ActiveInHierarchy == true, within), "The second give-up question did not open.");
        hands.Settle();
        hands.Press(Question()!.PrefabScript!.ButtonRight!);
        Assert.True(hands.Run(() => VlSceneManager.GetController<ResultModalController>(VlSceneLayer.Modal, false)?.PrefabScript?.TapScreenButton?.SceneObject.ActiveInHierarchy == true, within),
            "The given-up battle showed no result.");
    }

    private static long MyUserId() => BattleLogicManager.Ins?.MyUserId ?? 0;

    private static void Signal(MatchingOrder order, string name, string text) => HeadlessGame.Signal(order.Gate, name, text);
}

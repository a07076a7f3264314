using System.Diagnostics;
using System.Text.Json;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Connects;
using Quorin.Engine.Assets;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.EndToEnd.Tests.Battle;

/// <summary>
/// What one game client is to do: whom it plays as, where the servers and the game's built-in content are, and
/// when to lose its connection (at the turn <paramref name="CutAtTurn"/>, never for 0). A client through the tag matching screen enters its battle type's room there (a free
/// guest the room of <paramref name="FreeRoomId"/>) and a computer plays its seat from the battle start. A client through the HUD plays its first turn at the battle screen and stops; a
/// computer stops after <paramref name="StopAfterTurns"/> turn ends (0: at the result). A client creates the file
/// <paramref name="AnnounceMatch"/> once matched, and waits for the file <paramref name="AwaitMatch"/> before matching. A client through the
/// tag matching screen whose order names <paramref name="HoldUntil"/> plays on from its first turn begin until that file exists, then leaves.
/// </summary>
public sealed record BotOrder(
    string ServerUrl, string ContentFolder, long UserId, string Token, int BattleType, int Seed, int CutAtTurn, int TimeoutSeconds,
    bool ThroughHud = false, int StopAfterTurns = 0, string? AnnounceMatch = null, string? AwaitMatch = null, bool ThroughTagMatching = false, string? FreeRoomId = null,
    string? HoldUntil = null);

/// <summary>
/// How the client's battle went: its result, the turns it saw, the answers its room copy applied in order (heartbeats and errors left out),
/// and whether it rejoined; through the HUD, the cell it aimed at and where the room played the card (see <see cref="HudPlayer"/>).
/// </summary>
public sealed record BotReport(string Result, int Turns, string[] Logged, bool Rejoined, string? Failure, string? Aimed = null, string? Played = null, long[]? FullRoom = null);

/// <summary>
/// One whole game client run headless, in a load context of its own so that its game-wide state is
/// its own: the game's matchmaking, the battle connection manager with the game's hub client, and a
/// computer player that chooses each turn's cards from the turn begin and sends every request
/// through the manager, as the battle screens do.
/// </summary>
public static class BattleBot
{
    /// <summary>Entry from another load context: an order in JSON, a report in JSON.</summary>
    public static string Run(string order) => JsonSerializer.Serialize(Play(JsonSerializer.Deserialize<BotOrder>(order)!));

    private static BotReport Play(BotOrder order)
    {
        using var host = new HeadlessHost(frameSeconds: 1d / 30d);
        host.FailOnErrors = false;
        LocalDataManager.SetString(LocalDataManager.DATA_KEY.TOKEN, order.Token, immediate: true);
        LocalDataManager.SetLong(LocalDataManager.DATA_KEY.USER_ID, order.UserId, immediate: true);
        // Selected before the API settings are first used, which take their endpoints from it.
        var server = new Uri(order.ServerUrl);
        ApiServer.SetServer(new Server(ServerType.Develop, new Endpoints(server)));
        SystemSettings.UpdateDataString("WebViewUrl", server.GetLeftPart(UriPartial.Authority));
        GameServices.Install(GameServices.Current with { ClientFilters = static () => [], Battle = new BattleConnectionServices { PlayerData = new BotPlayerData() } });
        AssetSystem.BuiltInFolder = order.ContentFolder;
        Task? content = null;
        host.Engine.Invoke(() => content = LoadContent());
        if (!RunUntil(host, () => content!.IsCompleted, TimeSpan.FromSeconds(order.TimeoutSeconds))) return Failed("the content did not load within " + order.TimeoutSeconds + " s");
        content!.GetAwaiter().GetResult();
        host.Engine.Invoke(ApiSettings.InitializeSettings);

        BattleLogicManager manager = null!;
        host.Engine.Invoke(() => manager = new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>());
        manager.BattleType = (BattleType)order.BattleType;
        var timeout = TimeSpan.FromSeconds(order.TimeoutSeconds);
        if (order.AwaitMatch is { } gate && !RunUntil(host, () => File.Exists(gate), timeout)) return Failed("the other client did not match within " + order.TimeoutSeconds + " s");
        if (order.ThroughTagMatching) return ThroughTagMatching(host, manager, order, timeout);
        HudPlayer? atScreen = null;
        ComputerPlayer? computer = null;
        Action<MatchData> matched;
        Action<string> fail;
        if (order.ThroughHud)
        {
            atScreen = new HudPlayer(manager, order);
            (matched, fail) = (atScreen.Matched, atScreen.Fail);
        }
        else
        {
            computer = new ComputerPlayer(manager, order);
            (matched, fail) = (computer.Matched, computer.Fail);
        }
        host.Engine.Invoke(() => MatchComponent.Create(new APiConnectComponent(), match =>
        {
            matched(match);
            if (order.AnnounceMatch is { } announced) File.WriteAllText(announced, order.UserId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }, () => fail("the matching failed")).Match(MatchComponent.MatchType.Default));

        string? result;
        string? failure;
        if (atScreen is not null)
        {
            RunUntil(host, () =>
            {
                host.Engine.Invoke(atScreen.Step);
                return atScreen.Played is not null || atScreen.Failure is not null;
            }, timeout);
            result = atScreen.Played is null ? null : "stopped";
            failure = atScreen.Failure;
        }
        else
        {
            RunUntil(host, () => computer!.Result is not null || computer.Failure is not null, timeout);
            (result, failure) = (computer!.Result, computer.Failure);
        }
        var logged = manager.BattleLogic?.Responces.Where(r => r is not (null or HeartbeatResponce or BattleErrorResponce)).Select(r => r!.ResponceID + " " + r.GetType().Name).ToArray() ?? [];
        failure ??= result is null ? "no result within " + order.TimeoutSeconds + " s" : null;
        if (failure is not null && File.Exists(Debug.LogFilePath)) failure += Environment.NewLine + string.Join(Environment.NewLine, File.ReadLines(Debug.LogFilePath).Take(40));
        var left = false;
        host.Engine.Invoke(() => manager.Leave(() => left = true));
        RunUntil(host, () => left, TimeSpan.FromSeconds(10));
        ApiSettings.OnAppQuit();
        return new BotReport(result ?? "", computer?.Turns ?? 1, logged, computer?.Rejoined ?? false, failure, atScreen?.Aimed, atScreen?.Played);
    }

    private static BotReport ThroughTagMatching(HeadlessHost host, BattleLogicManager manager, BotOrder order, TimeSpan timeout)
    {
        // The settings answer is not asked for here: the server's re-match time-out is set as it would send it.
        SystemSettings.UpdateDataInt("ReMatchTimeOut", Quorin.DevServer.Battle.MatchmakingTimes.ReMatchTimeOutSeconds);
        var player = new TagMatchingPlayer(manager, order);
        host.Engine.Invoke(player.Start);
        bool Held() => order.HoldUntil is { } hold && player.Seat?.Turns > 0 && File.Exists(hold);
        RunUntil(host, () =>
        {
            host.Engine.Invoke(player.Step);
            return player.Seat?.Result is not null || Held() || player.Seat?.Failure is not null || player.Failure is not null;
        }, timeout);
        var result = player.Seat?.Result ?? (Held() ? "held" : null);
        var failure = player.Failure ?? player.Seat?.Failure ?? (result is null ? "no battle turn within " + order.TimeoutSeconds + " s: " + manager.CurrentPhase + ", " + player.Describe() : null);
        if (failure is not null && File.Exists(Debug.LogFilePath)) failure += Environment.NewLine + string.Join(Environment.NewLine, File.ReadLines(Debug.LogFilePath).TakeLast(40));
        var left = false;
        host.Engine.Invoke(() => manager.Leave(() => left = true));
        RunUntil(host, () => left, TimeSpan.FromSeconds(10));
        ApiSettings.OnAppQuit();
        return new BotReport(result ?? "", player.Seat?.Turns ?? 0, [], player.Seat?.Rejoined ?? false, failure, FullRoom: player.FullRoom);
    }

    /// <summary>
    /// Runs frames until the condition holds or the time is up; true when it holds. The frames follow
    /// the real clock, waiting for work posted to the engine, since what they wait for (files, the
    /// servers) takes real time however fast the frames go.
    /// </summary>
    private static bool RunUntil(HeadlessHost host, Func<bool> condition, TimeSpan timeout)
    {
        var deadline = new Deadline(timeout);
        while (!condition())
        {
            if (deadline.HasPassed) return false;
            host.Step();
            SpinWait.SpinUntil(() => host.Engine.Context.Pending > 0, 5);
        }
        return true;
    }

    private static BotReport Failed(string failure) => new("", 0, [], false, failure);

    /// <summary>The game's built-in content and its master tables, as the start of the game loads them: the messages first, then every table.</summary>
    private static async Task LoadContent()
    {
        await GameContent.InstallBuiltInAsync();
        await MasterMemoryManager.InitializeFromAssetsAsync(true);
        await MasterMemoryManager.InitializeFromAssetsAsync(true);
    }

    /// <summary>Every server at the development server's one address.</summary>
    private sealed class Endpoints(Uri server) : Systems.Api.Server.Interface.IServer
    {
        public string GetSubDomain() => "Develop";

        public (ApiSettings.Network GameApi, ApiSettings.Network Login, ApiSettings.Network Battle, ApiSettings.Network Web) GetNetworkSettings() =>
            (new("", server.Host, server.Port, ""), new("http", server.Host, server.Port, ""), new("", server.Host, server.Port, ""), new("http", server.Host, server.Port, ""));

        public string GetUrlPrefix() => "loopback";
    }

    /// <summary>The player data the connection asks for; the server plays the team it holds for the player.</summary>
    private sealed class BotPlayerData : IBattlePlayerData
    {
        public int ArenaClassId => 0;

        public int TrophyNum => 0;

        public int GuildIconId => 0;

        public string? GuildName => null;

        public int? SelectedChampionshipBattleStopLimit => null;

        public BattleTeamParameter SelectedTeamParameter() => new() { Formations = [] };

        public int? GetChampionshipDeckType(int championshipId) => null;

        public int GetChampionshipDefaultSelectTeamId(int deckType) => 0;
    }
}

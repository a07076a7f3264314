using System.Diagnostics;
using System.Text.Json;
using Quorin.Client.Tests.Battle;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Systems.Api.Server;
using Velloran.Quorin;
using Velloran.Quorin.Api;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Connects;
using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.EndToEnd.Tests.Battle;

/// <summary>What one game client is to do: whom it plays as, where the servers are, and when to lose its connection.</summary>
public sealed record BotOrder(string HubUrl, string WebUrl, long UserId, string Token, int BattleType, int Seed, int CutAtTurn, int TimeoutSeconds);

/// <summary>How the client's battle went: its result, the turns it saw, the answers its room copy applied in order (heartbeats and errors left out), and whether it rejoined.</summary>
public sealed record BotReport(string Result, int Turns, string[] Logged, bool Rejoined, string? Failure);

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
        MasterMemoryManager.Initialize([]);
        MasterMemoryManager.Initialize(BattleContentTables.All.Select(Body));
        // Selected before the API settings are first used, which take their endpoints from it.
        ApiServer.SetServer(new Server(ServerType.Develop, new Endpoints(new Uri(order.HubUrl), new Uri(order.WebUrl))));
        SystemSettings.UpdateDataString("WebViewUrl", order.WebUrl.TrimEnd('/'));
        ApiSettings.ClientFilters = static () => [];
        BattleLogicManager.Services = new BattleConnectionServices { PlayerData = new BotPlayerData() };
        host.Engine.Invoke(ApiSettings.InitializeSettings);

        BattleLogicManager manager = null!;
        host.Engine.Invoke(() => manager = new SceneObject("BattleLogicManager").AddComponent<BattleLogicManager>());
        manager.BattleType = (BattleType)order.BattleType;
        var player = new ComputerPlayer(manager, order);
        host.Engine.Invoke(() => MatchComponent.Create(new VlMatchAccess(), player.Matched, () => player.Fail("the matching failed")).Match(MatchComponent.MatchType.Default));

        var clock = Stopwatch.StartNew();
        while (player.Result is null && player.Failure is null && clock.Elapsed < TimeSpan.FromSeconds(order.TimeoutSeconds))
        {
            host.Step();
            SpinWait.SpinUntil(() => host.Engine.Context.Pending > 0, 5);
        }
        var logged = manager.BattleLogic?.Responces.Where(r => r is not (null or HeartbeatResponce or BattleErrorResponce)).Select(r => r!.ResponceID + " " + r.GetType().Name).ToArray() ?? [];
        var failure = player.Failure ?? (player.Result is null ? "no result within " + order.TimeoutSeconds + " s" : null);
        var left = false;
        host.Engine.Invoke(() => manager.Leave(() => left = true));
        host.StepUntil(() => left, 300);
        ApiSettings.OnAppQuit();
        return new BotReport(player.Result ?? "", player.Turns, logged, player.Rejoined, failure);
    }

    private static KeyValuePair<string, byte[]> Body(Array rows)
    {
        var recordType = rows.GetType().GetElementType()!;
        var table = MemoryDatabase.GetMetaDatabase().GetTableInfos().Single(info => info.RecordType == recordType);
        return KeyValuePair.Create(table.DbName, Quorin.Client.Tests.MasterData.MasterRows.Body(recordType, rows.Cast<object>()));
    }

    private sealed class Endpoints(Uri hub, Uri web) : Systems.Api.Server.Interface.IServer
    {
        public string GetSubDomain() => "Loopback";

        public (ApiSettings.Network GameApi, ApiSettings.Network Login, ApiSettings.Network Battle, ApiSettings.Network Web) GetNetworkSettings() =>
            (new("", hub.Host, hub.Port, ""), new("http", web.Host, web.Port, ""), new("", hub.Host, hub.Port, ""), new("http", web.Host, web.Port, ""));

        public string GetUrlPrefix() => "loopback";
    }

    /// <summary>The player's one team, the sample content's three units with their cards.</summary>
    private sealed class BotPlayerData : IBattlePlayerData
    {
        public int ArenaClassId => 0;

        public int TrophyNum => 0;

        public int GuildIconId => 0;

        public string? GuildName => null;

        public int? SelectedChampionshipBattleStopLimit => null;

        public BattleTeamParameter SelectedTeamParameter() => BattleContentTables.Team();

        public int? GetChampionshipDeckType(int championshipId) => null;

        public int GetChampionshipDefaultSelectTeamId(int deckType) => 0;
    }
}

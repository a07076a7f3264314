/*
 * Plays a battle of two signed-in players through the hub, then reads it back through the game API
 * and the log's address as a client would. Each step leans on the one before: the start must have
 * been answered before the give-up, and the result pushed before the history is asked for. The log
 * comes in parts, which are joined in path order and parsed line by line.
 */
using System.Text.Json;
using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests.Replays;

/// <summary>A battle of two players on the hub, given up in its first turn, is kept with its log at its end and shows in both histories and the replays.</summary>
public sealed class HubBattleLogTests : ServerTest
{
    [Fact]
    public async Task AFinishedHubBattleIsKeptWithTheRoomsLogOfEveryRequestAndAnswer()
    {
        var other = await Client.SignInAsync();
        await using var battle = await StartedHubBattle.StartAsync(Server.Address, Player.Token, other.Token);
        var (room, a, b, joined) = (battle.Room, battle.First, battle.Second, battle.Joined);
        // The room draws its seed a second into the battle; a replay needs it.
        await HubWire.Until(() => a.Responses.OfType<BattleStartApiResponce>().FirstOrDefault());
        await b.Request(new BattleGiveUpRequest());
        await HubWire.Until(() => a.Pushed<BattleResultResponce>(BattleHubMethodIds.OnBattleResultResponce).FirstOrDefault());

        var history = (await Client.AnswerAsync<BattleHistoryResponse>(Player.Token, new BattleHistoryRequest { RequestBf = 2 })).UserBattleHistoryList!;
        var paths = (await Client.AnswerAsync<BattleReplayResponse>(Player.Token, new BattleReplayRequest
        {
            RequestBf = 2,
            BattleReplayOne = new GetBattleReplayOne { BattleId = room, CalledType = GetBattleReplayOne.ECalledType.Battle },
        })).BattleReplayOne!.BattleReplayData!.BattleReplayPathList!;
        var suffix = (await Client.AnswerAsync<AssetResponse>(Player.Token, new AssetRequest { RootHashId = "", OnlyUrlSuffix = true })).AssetUrlSuffix;
        var logUrl = (await Client.AnswerAsync<SystemConfResponse>(Player.Token, new SystemConfRequest())).ConfString!.Single(s => s!.Key == "BattleLogUrl")!.Value!;
        // WhenAll returns the texts in the order of the paths, whichever download ends first, so
        // the joined text keeps the log's order.
        var log = string.Concat(await Task.WhenAll(paths.Select(path => Client.Http.GetStringAsync(new Uri(logUrl + path + "?" + suffix)))));
        var lines = log.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        string[] names = [.. lines.Select(l => l.GetProperty("battle_log").GetProperty("ClassName").GetString()!)];

        Assert.Equal(room, Assert.Single(history)!.BattleId);
        Assert.All(lines, l => Assert.Equal(room, l.GetProperty("battle_id").GetString()));
        Assert.Contains("JoinResponce", names);
        Assert.Contains("BattleStartApiResponce", names);
        // Heartbeat answers are passed over because one may be logged after the end of the battle.
        Assert.Equal("BattleEndResponce", names.Last(n => n.EndsWith("Responce", StringComparison.Ordinal) && n != "HeartbeatResponce"));
        // Single also proves that the request was logged once. Its user id must be a player's, as
        // answers are logged under 0.
        var giveUp = lines.Single(l => l.GetProperty("battle_log").GetProperty("ClassName").GetString() == "BattleGiveUpRequest");
        Assert.Contains(giveUp.GetProperty("battle_log").GetProperty("UserId").GetInt64(), joined.Profiles!.Select(p => p.UserId));
    }
}

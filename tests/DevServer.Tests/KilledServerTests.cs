using System.Collections.Concurrent;
using System.Diagnostics;
using Grpc.Core;
using Microsoft.Data.Sqlite;
using Quorin.DevServer.Players;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The standalone server killed (SIGKILL) while clients write: every write it acknowledged before it died
/// is in the player database when it starts again over the same folder.
/// </summary>
public sealed class KilledServerTests : IDisposable
{
    private const int Clients = 8;
    private const int Kills = 5;

    private readonly string _folder = Directory.CreateTempSubdirectory("quorin-devserver-killed-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task No_acknowledged_write_is_lost_when_the_server_is_killed_in_the_middle_of_writes()
    {
        var acknowledged = new ConcurrentBag<string>();
        var players = new List<string>();
        var random = new Random(110);
        for (var kill = 0; kill < Kills; kill++)
        {
            using var server = StandaloneServer.Start(_folder);
            using var client = new GameClient(server.Address);
            while (players.Count < Clients) players.Add((await client.SignInAsync()).Token);
            using var stop = new CancellationTokenSource();
            var writers = players.Select((token, index) => Task.Run(() => WriteUntilRefused(client, token, $"{kill}-{index}", acknowledged, stop.Token))).ToList();
            // Killed once every client's writes are under way, at a moment of their writing.
            await Waits(() => acknowledged.Count >= (kill + 1) * Clients * 4);
            await Task.Delay(random.Next(0, 50));
            server.Kill();
            stop.Cancel();
            await Task.WhenAll(writers);
        }

        using (StandaloneServer.Start(_folder))
        {
            // The server opens the killed files again and answers: the database is whole.
        }
        var kept = KeptLines();
        Assert.True(acknowledged.Count >= Kills * Clients * 4, $"only {acknowledged.Count} writes were acknowledged");
        Assert.DoesNotContain(acknowledged, line => !kept.Contains(line));
    }

    /// <summary>Posts numbered chat lines until a call fails (the server died) or the test stops; each acknowledged line is recorded.</summary>
    private static async Task WriteUntilRefused(GameClient client, string token, string writer, ConcurrentBag<string> acknowledged, CancellationToken stop)
    {
        for (var n = 0; !stop.IsCancellationRequested; n++)
        {
            var line = $"w{writer}-{n}";
            try
            {
                await client.CallAsync(token, new ChatLogRequest
                {
                    RequestBf = (int)ChatLogRequest.RequestFlg.Post,
                    ChannelType = (int)ChatLogRequest.Type.All,
                    ChatMessage = line,
                    LatestChatLogId = long.MaxValue,
                });
            }
            catch (RpcException)
            {
                return;
            }
            acknowledged.Add(line);
        }
    }

    private HashSet<string> KeptLines()
    {
        var path = Path.Combine(_folder, PlayerDatabase.FileName);
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT message FROM chat_lines";
        using var reader = command.ExecuteReader();
        var lines = new HashSet<string>(StringComparer.Ordinal);
        while (reader.Read()) lines.Add(reader.GetString(0));
        return lines;
    }

    private static async Task Waits(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(60)) throw new TimeoutException("The clients' writes did not get under way.");
            await Task.Delay(5);
        }
    }
}

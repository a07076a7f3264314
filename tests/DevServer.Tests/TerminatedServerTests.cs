using Grpc.Core;
using Microsoft.Data.Sqlite;
using Quorin.DevServer.Players;
using Quorin.DevServer.Tests.Battle;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Tests;

/// <summary>
/// The standalone server stopped by SIGTERM, as a service manager stops it, while a client reads and
/// holds a battle hub call: it ends as a clean stop does, with its write-ahead log copied into the
/// database file, so that the file alone holds every write.
/// </summary>
public sealed class TerminatedServerTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("quorin-devserver-terminated-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public async Task A_server_terminated_under_load_leaves_every_write_in_the_database_file_and_no_log_beside_it()
    {
        string[] lines = [.. Enumerable.Range(0, 40).Select(n => "line " + n)];
        using (var server = StandaloneServer.Start(_folder))
        {
            using var client = new GameClient(server.Address);
            var player = await client.SignInAsync();
            foreach (var line in lines)
            {
                await client.CallAsync(player.Token, new ChatLogRequest
                {
                    RequestBf = (int)ChatLogRequest.RequestFlg.Post,
                    ChannelType = (int)ChatLogRequest.Type.All,
                    ChatMessage = line,
                    LatestChatLogId = long.MaxValue,
                });
            }
            await using var hub = new HubWire(server.Address, player.Token);
            Assert.False(await hub.Join("no such room"));
            // Reads the server answers from read sessions of its own, one after the other until the server has gone.
            var reads = Task.Run(async () =>
            {
                try
                {
                    while (true) await client.CallAsync(player.Token, new UserStatusRequest { RequestBf = 1 });
                }
                catch (RpcException)
                {
                }
            });
            await Task.Delay(300);

            Assert.Equal(0, await server.TerminateAsync());
            await reads;
        }

        var database = Path.Combine(_folder, PlayerDatabase.FileName);
        var log = new FileInfo(database + "-wal");
        var left = log.Exists ? log.Length : 0;
        Assert.True(left == 0, $"A log of {left} bytes was left beside the database.");
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = database, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT message FROM chat_lines ORDER BY chat_log_id";
        using var reader = command.ExecuteReader();
        var kept = new List<string>();
        while (reader.Read()) kept.Add(reader.GetString(0));
        Assert.Equal(lines, kept.Where(lines.Contains));
    }
}

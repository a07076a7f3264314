using Quorin.DevServer.Hosting;
using Quorin.Engine.Hosting;
using Quorin.EndToEnd.Tests.Battle;
using static Quorin.EndToEnd.Tests.Home.HomeWindowTests;

namespace Quorin.EndToEnd.Tests.Matching;

/// <summary>
/// One development server, a second player started on it (<see cref="MatchingBot"/> on a road), and the game in
/// the window walked home beside it; the two keep step through the files of the gate folder.
/// </summary>
internal sealed class SecondPlayer(string folder)
{
    private const int BotTimeoutSeconds = 120;

    /// <summary>
    /// How long the window waits on the second player: past its own patience on any one step, so that a second player
    /// that stalls ends with its report of what it waited for before the window gives up on it.
    /// </summary>
    private static readonly TimeSpan BotPatience = TimeSpan.FromSeconds(BotTimeoutSeconds * 2);

    public string Gate => Path.Combine(folder, "gate");

    /// <summary>Runs <paramref name="atHome"/> once both players are home; a failed test still lets the second player end its game before the server goes.</summary>
    public async Task Run(string road, Action<ScriptedWindow, EngineHost, Task<MatchingReport>> atHome, int arenaClass = 3)
    {
        Directory.CreateDirectory(Gate);
        await using var server = await DevServerHost.StartAsync(new DevServerOptions
        {
            Time = RunClock.Time,
            DataFolder = Path.Combine(folder, "server"),
            ContentFolder = BuiltIn,
            NewPlayersArenaClass = arenaClass,
        });
        var bot = IsolatedClients.Run<MatchingReport>(typeof(MatchingBot),
            new MatchingOrder(server.Address.ToString(), BuiltIn, Path.Combine(folder, "bot"), road, Gate, BotTimeoutSeconds));
        try
        {
            AtHome(folder, server, (window, host) =>
            {
                AwaitSignal(host, bot, MatchingBot.AtHome, "The second player did not reach home.");
                atHome(window, host, bot);
            });
        }
        finally
        {
            Signal(MatchingBot.Go);
            Signal(MatchingBot.WindowInBattle);
            await bot.WaitAsync(BotPatience);
        }
    }

    /// <summary>Runs the window's frames until the second player writes the signal; its failure is the test's when it ends first.</summary>
    public void AwaitSignal(EngineHost host, Task<MatchingReport> bot, string name, string failure)
    {
        var path = Path.Combine(Gate, name);
        Assert.True(Waits.Run(host, () => File.Exists(path) || bot.IsCompleted, within: BotPatience), failure);
        Assert.False(bot.IsCompleted, bot.IsCompleted ? bot.Result.Failure : "");
    }

    /// <summary>Says go to the second player, a free host, and answers the room id it recruited.</summary>
    public string HostedRoomId(EngineHost host, Task<MatchingReport> bot)
    {
        Signal(MatchingBot.Go);
        AwaitSignal(host, bot, MatchingBot.RoomIdFile, "The host recruited no room.");
        return File.ReadAllText(Path.Combine(Gate, MatchingBot.RoomIdFile));
    }

    /// <summary>The second player's report, its game ended; the window's game runs on meanwhile.</summary>
    public static MatchingReport Await(IPlayerHands hands, Task<MatchingReport> bot)
    {
        Assert.True(hands.Run(() => bot.IsCompleted, within: BotPatience), "The second player did not finish.");
        var report = bot.Result;
        Assert.True(report.Failure is null, report.Failure);
        return report;
    }

    public void Signal(string name, string text = "")
    {
        var path = Path.Combine(Gate, name);
        if (File.Exists(path)) return;
        // Written whole under another name first, so the reader never sees half a file.
        File.WriteAllText(path + ".part", text);
        File.Move(path + ".part", path);
    }
}

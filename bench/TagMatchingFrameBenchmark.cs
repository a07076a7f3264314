using System.Diagnostics;
using Grpc.Net.Client;
using Quorin.EndToEnd.Tests.Battle;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.BattleStreaming;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Benchmarks.GameAtHome;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Benchmarks;

/// <summary>
/// The tag matching screen of a free 2-versus-2 host, in a real window (under Xvfb: software GL)
/// against the development server in the process: the frame time of the complete view, four panels of
/// three animated figures over the filling gauge until the move to the battle, beside the frame time of
/// the host's waiting view (its own panel and the three seat ids) in the same run. The three guests are
/// new players of the server who take their seats by the ids' digits and join on the hub, ready.
/// </summary>
public sealed class TagMatchingFrameBenchmark : IBenchmark
{
    private const int WaitingFrames = 400;
    private const int DeckId = 1;

    // The development server's one battle node.
    private const string DevServerNode = "devnode1";

    public string Name => "tag-matching-frame";

    private static TagMatchingViewController? Screen => VlSceneManager.CurrentMainUI as TagMatchingViewController;

    public void Run(TextWriter output) => GameAtHome.Run("Tag matching benchmark", output, (backend, host, _, server) =>
    {
        backend.TargetFrameRate = 0;
        // As the free-battle window's tag recruit does.
        host.Invoke(() =>
        {
            BattleLogicManager.Ins!.BattleType = BattleType.FreeHost_2v2;
            BattleLogicManager.Ins.FreeBattleRoomId = "";
            SceneFactory.MoveScene(SceneKey.TagMatching);
        });
        if (!RunUntil(host, () => Screen is { IsSetupComplete: true } && !SceneUtil.IsMoveScene))
        {
            output.WriteLine("failed: no free host room");
            return;
        }
        var waiting = Frames(host, WaitingFrames);
        using var channel = GrpcChannel.ForAddress(server);
        var guests = Task.Run(() => Guests(server, channel, Screen!.MatchData.roomId));
        var panels = Screen!.PrefabScript!.MyPlayerStatusViews.Concat(Screen.PrefabScript.EnemyPlayerStatusViews).ToArray();
        if (!RunUntil(host, () => guests.IsFaulted || panels.All(p => p.SceneObject.ActiveInHierarchy)) || guests.IsFaulted)
        {
            output.WriteLine("failed: the guests did not fill the room: " + guests.Exception?.GetBaseException().Message);
            return;
        }
        var arrival = Stopwatch.StartNew();
        var complete = FramesWhile(host, () => Screen is not null && !SceneUtil.IsMoveScene);
        var moved = RunUntil(host, () => VlSceneManager.CurrentScene?.EngineSceneName == "Battle" && !SceneUtil.IsMoveScene);
        var toBattle = arrival.Elapsed;
        var left = false;
        host.Invoke(() => BattleLogicManager.Ins!.Leave(() => left = true));
        RunUntil(host, () => left);
        // Off the engine's context, whose frames would run the disposal's continuations.
        var hungUp = Task.Run(async () =>
        {
            foreach (var wire in await guests) await wire.DisposeAsync();
        });
        RunUntil(host, () => hungUp.IsCompleted);
        var (median, p95, max) = (complete.Median, complete.P95, complete.Max);
        output.WriteLine($"waiting view, own panel and three seat ids ({WaitingFrames} frames, uncapped) frame ms: median {waiting.Median:F2}, p95 {waiting.P95:F2}, max {waiting.Max:F2}");
        output.WriteLine($"complete view, four panels of three figures ({complete.Count} frames until the move) frame ms: median {median:F2}, p95 {p95:F2}, max {max:F2}");
        output.WriteLine($"ratio complete / waiting: median {median / waiting.Median:F2}, p95 {p95 / waiting.P95:F2}");
        output.WriteLine(moved
            ? $"the fourth player's arrival to the battle scene (gauge {TagMatchingViewController.LoadingSeconds} s included): {toBattle.TotalMilliseconds:F0} ms"
            : "failed: no battle scene after the complete view");
    });

    /// <summary>Three new players who take the seats of the room's ids R1, R2 and R3, join them on the hub, then say ready.</summary>
    private static async Task<BattleHubWire[]> Guests(Uri server, GrpcChannel channel, string roomId)
    {
        var wires = new List<BattleHubWire>();
        foreach (var type in new[] { BattleType.FreeClient1_2v2, BattleType.FreeClient2_2v2, BattleType.FreeClient3_2v2 })
        {
            var (token, userId) = await DevServerSignIn.NewPlayer(server);
            var seat = await BattleHubBenchmark.Match(server, token, "/v1/tagbattlematch", (int)type, roomId);
            var wire = new BattleHubWire(channel, token, DevServerNode);
            var joined = wire.Next<JoinResponce>(j => j.Profiles?.Any(p => p.UserId == userId) == true);
            await wire.Send(BattleHubMethodIds.JoinAsync, new BattleHubJoinArguments(seat, (int)type, DeckId, null));
            await joined.WaitAsync(TimeSpan.FromSeconds(10));
            wires.Add(wire);
        }
        foreach (var wire in wires) await wire.Request(new MatchingReadyRequest());
        return [.. wires];
    }
}

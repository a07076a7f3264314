/*
 * Measures frames of the chat window in three states: empty, filled and standing, and taking in
 * new lines before every frame. The order matters, since nothing here empties the channel again:
 * the empty window has to be measured before the first lines arrive. Arrive feeds made-up lines
 * straight to GameChatManager as a server response, so no server is needed. One running id, held
 * in Run, passes through all arrivals, and Frames does the timing for all three states.
 */
using System.Diagnostics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;

namespace Quorin.Benchmarks;

/// <summary>
/// The chat window from the content the desktop program's build writes, in a real window (run it
/// under Xvfb): the window with its 100 line views standing, and during a burst of five new lines a
/// frame (each trimming the oldest views back to 100), beside the same window opened on an empty channel.
/// </summary>
public sealed class ChatWindowBenchmark : IBenchmark
{
    private const int MeasuredFrames = 400;
    private const int BurstLines = 5;

    public string Name => "chat-window";

    public void Run(TextWriter output)
    {
        BenchWindow.RunOnBuiltContent("Chat window benchmark", output, (backend, host) =>
        {
            host.Invoke(() =>
            {
                new SceneObject("EventSystem").AddComponent<EventSystem>();
                SceneCanvasTemplate.Instantiate();
                GameChatManager.Ins.OpenChatOverlay(isAllChat: true);
            });
            for (var i = 0; i < 120; i++) host.RunFrame();
            // Null means nothing happens between frames, so this is the window at rest.
            var empty = Frames(host, null);

            // The next free line id. The first arrival takes 1 to 100, and the bursts, 400 frames
            // of 5 lines, take 101 to 2100.
            long next = 1;
            host.Invoke(() =>
            {
                Arrive(ref next, 100);
                GameChatManager.Ins.OpenChatOverlay(isAllChat: true);
            });
            // These frames go unmeasured, so the cost of first showing the 100 lines stays out of
            // the standing figures.
            for (var i = 0; i < 120; i++) host.RunFrame();
            var standing = Frames(host, null);
            var burst = Frames(host, () => Arrive(ref next, BurstLines));
            // Read after 2000 further lines have come in, so the printed count shows how far the
            // trimming kept the views down.
            var views = GameChatManager.Ins.ChatOverlay!.LineViews.Count;

            output.WriteLine($"frames measured: {MeasuredFrames} each (uncapped); line views after the bursts: {views}");
            output.WriteLine($"100 lines standing frame ms:     median {standing.Median:F2}, p95 {standing.P95:F2}, max {standing.Max:F2}");
            output.WriteLine($"5-line burst a frame, frame ms:  median {burst.Median:F2}, p95 {burst.P95:F2}, max {burst.Max:F2}");
            output.WriteLine($"empty window (peer) frame ms:    median {empty.Median:F2}, p95 {empty.P95:F2}, max {empty.Max:F2}");
            output.WriteLine($"ratio standing / empty: median {standing.Median / empty.Median:F2}; burst / empty: median {burst.Median / empty.Median:F2}, p95 {burst.P95 / empty.P95:F2}");
            host.Quit();
        });
    }

    private static void Arrive(ref long next, int count)
    {
        // The start is copied because a lambda can't capture a ref parameter, and the ids below
        // are built in one.
        var first = next;
        next += count;
        GameChatManager.Ins.UpdateChatLogResponse(new ChatLogResponse
        {
            ChatLogDataList = [.. Enumerable.Range(0, count).Select(i => new ProtoChatLogData
            {
                ChatLogId = first + i,
                ChatType = 1,
                UserId = 2 + (first + i) % 7,
                UserName = "Player " + (first + i) % 7,
                GuildName = "Knights",
                Message = "Line " + (first + i) + " of the benchmark's chat, long enough to wrap once in its bubble",
                TrophyCount = 1200,
                SendDate = DateTime.UtcNow,
            })],
        }, GameChatManager.ChannelType.AllChat);
    }

    private static (double Median, double P95, double Max) Frames(EngineHost host, Action? eachFrame)
    {
        var frames = new double[MeasuredFrames];
        for (var i = 0; i < MeasuredFrames; i++)
        {
            // The action runs before the clock starts. For a burst, the time therefore covers the
            // frame that follows the arrival, not the manager's handling of the response itself.
            if (eachFrame is not null) host.Invoke(eachFrame);
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            frames[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        // The maximum is read as the last element, which holds only once the times are in
        // ascending order.
        Array.Sort(frames);
        return (Stats.Percentile(frames, 0.5), Stats.Percentile(frames, 0.95), frames[^1]);
    }
}

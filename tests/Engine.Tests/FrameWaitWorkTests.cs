/*
 * Runs an engine host over a fake backend whose Render plays out the wait after drawing, and
 * checks in which frame work posted during that wait runs. A test queues actions in Arrivals and
 * calls RunFrame; Render performs them one at a time on other threads and calls whileWaiting after
 * each, so the engine can run what they posted. Such work runs in the same frame, while work the
 * main thread itself posts is left for the next frame. The thread that builds the test and its
 * host counts as the main thread.
 */
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;

namespace Quorin.Engine.Tests;

/// <summary>Continuations that other threads post while a backend waits for the next frame after drawing.</summary>
public sealed class FrameWaitWorkTests : IDisposable
{
    private readonly WaitingBackend _backend = new();
    private readonly EngineHost _host;
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    public FrameWaitWorkTests() => _host = new EngineHost(_backend);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AFlowWhoseAnswersArriveWhileTheFrameWaitsGoesOnInThatFrameOnTheMainThread()
    {
        var first = new TaskCompletionSource();
        var second = new TaskCompletionSource();
        var steps = new List<string>();
        var flow = _host.Start(async () =>
        {
            await first.Task;
            steps.Add(Where("first"));
            await second.Task;
            steps.Add(Where("second"));
        });
        // SetResult runs on another thread, but the awaiting flow resumes in the engine's context
        // during whileWaiting. The first turn logs "first" and reaches the second await; only then
        // does the second arrival come, so both steps fall in frame 1.
        _backend.Arrivals.Enqueue(first.SetResult);
        _backend.Arrivals.Enqueue(second.SetResult);

        _host.RunFrame();

        Assert.Equal(["first 1 main engine", "second 1 main engine"], steps);
        Assert.True(flow.IsCompletedSuccessfully);
    }

    [Fact]
    public void WhatTheMainThreadPostsDuringTheWaitWaitsForTheNextFramesPump()
    {
        var answer = new TaskCompletionSource();
        var steps = new List<string>();
        _host.Start(async () =>
        {
            await answer.Task;
            steps.Add(Where("answer"));
            // Yield posts the rest of the flow to the engine's context from the main thread, so
            // the wait of frame 1 leaves it alone and the pump of frame 2 runs it.
            await Task.Yield();
            steps.Add(Where("yield"));
        });
        _backend.Arrivals.Enqueue(answer.SetResult);

        _host.RunFrame();
        Assert.Equal(["answer 1 main engine"], steps);
        _host.RunFrame();

        Assert.Equal(["answer 1 main engine", "yield 2 main engine"], steps);
    }

    [Fact]
    public void AnAnswerQueuedBehindTheMainThreadsOwnPostsRunsInTheWaitAndTheyRunInTheNextFrameInTheirOrder()
    {
        var order = new List<string>();
        void Note(string what) => order.Add($"{what} {Time.FrameCount}");
        // These two posts enter the queue ahead of the answer, so the test shows that the wait
        // passes over them and still keeps their order for frame 2.
        _backend.BeforeWait = () =>
        {
            _host.Context.Post(_ => Note("main first"), null);
            _host.Context.Post(_ => Note("main second"), null);
        };
        _backend.Arrivals.Enqueue(() => _host.Context.Post(_ => Note("answer"), null));

        _host.RunFrame();
        Assert.Equal(["answer 1"], order);
        _host.RunFrame();

        Assert.Equal(["answer 1", "main first 2", "main second 2"], order);
    }

    [Fact]
    public void ASceneLoadAskedForDuringTheWaitIsMadeAtTheEndOfThatFrame()
    {
        SceneManager.Register("AfterWait", _ => new SceneObject("AfterWaitRoot"));
        string? sceneWhenAsked = null;
        _backend.Arrivals.Enqueue(() => _host.Context.Post(_ =>
        {
            SceneManager.LoadScene("AfterWait");
            // Read straight after the request, this still gives the old scene's name; the change
            // comes later, but before RunFrame returns.
            sceneWhenAsked = SceneManager.ActiveScene.Name;
        }, null));
        var before = SceneManager.ActiveScene.Name;

        _host.RunFrame();

        Assert.Equal(before, sceneWhenAsked);
        Assert.Equal("AfterWait", SceneManager.ActiveScene.Name);
    }

    private string Where(string step) =>
        $"{step} {Time.FrameCount} {(Environment.CurrentManagedThreadId == _mainThread ? "main" : "other")} {(SynchronizationContext.Current == _host.Context ? "engine" : "none")}";

    /// <summary>
    /// A blank screen that, in each frame's wait, runs <see cref="BeforeWait"/> once on the main thread, then
    /// lets every queued arrival happen on another thread (as a network answer does), giving the engine
    /// its turn after each.
    /// </summary>
    private sealed class WaitingBackend : BlankBackend
    {
        public Queue<Action> Arrivals { get; } = new();

        public Action? BeforeWait { get; set; }

        public override void Render(DrawList drawList, Action whileWaiting)
        {
            BeforeWait?.Invoke();
            // Cleared so that a second RunFrame does not post the same work again.
            BeforeWait = null;
            while (Arrivals.TryDequeue(out var arrival))
            {
                var other = new Thread(() => arrival());
                other.Start();
                // Joining ensures that whatever the arrival posts is already queued when the
                // engine gets its turn, which keeps the order the same on each run.
                other.Join();
                whileWaiting();
            }
        }
    }
}

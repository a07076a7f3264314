/*
 * Times two separate paths of the live stream in one host and prints each beside a cheaper peer.
 * Capture runs first and times the audio callback against a memory copy, without drawing frames.
 * Run then registers a CommentApi in place of the game's API and calls Feed twice, with 100
 * comments an answer and with none. The API's Answers counter ties the two sides together: Feed
 * compares it around each frame to find the frames in which an answer arrived. The API must be
 * registered before a feed opens, since the feed's polls are to reach it.
 */
using System.Diagnostics;
using System.Globalization;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Hosting;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.Api;
using VlPkg.DataManager;
using VlPkg.UISystem;
using VlPkg.Util;
using static Quorin.Benchmarks.Stats;

namespace Quorin.Benchmarks;

/// <summary>
/// The live stream's two hot paths: the sound capture of a 1,024-frame stereo block into the ring beside
/// a plain copy of the same samples, and, in a real window (run it under Xvfb), the comment feed's frame
/// while every answer brings 100 comments beside the same feed whose answers bring none.
/// </summary>
public sealed class StreamingBenchmark : IBenchmark
{
    private const int Blocks = 20_000;
    private const int Frames = 1024;
    /// <summary>
    /// The feed is bounded by time, not by a frame count, so the two runs usually measure different
    /// numbers of frames.
    /// </summary>
    private const double FeedSeconds = 15;

    public string Name => "streaming";

    public void Run(TextWriter output)
    {
        if (BenchWindow.TryOpen("Streaming benchmark", output) is not { } window) return;
        using (window)
        {
            using var host = new EngineHost(window);
            SynchronizationContext.SetSynchronizationContext(host.Context);
            window.TargetFrameRate = 0;
            Capture(host, output);
            var api = new CommentApi();
            host.Invoke(() =>
            {
                var events = new SceneObject("EventSystem");
                events.AddComponent<EventSystem>();
                SceneCanvasTemplate.Instantiate();
                VlDataManager.SetData(VlApiDataKey.Setting, api);
                StreamingManager.Ins.StreamingId = "bench";
            });
            // Both runs use the same API object, so comment ids keep rising from one to the next
            // and none repeats.
            var full = Feed(host, api, 100);
            var empty = Feed(host, api, 0);
            output.WriteLine($"feed frames measured: {full.Frames.Count} and {empty.Frames.Count} over {FeedSeconds} s each (uncapped), answers: {full.Answers} and {empty.Answers}");
            // Percentile needs sorted values, which Feed provides for Frames. AnswerFrames stays
            // in order of arrival and may be empty; DefaultIfEmpty then yields 0 where Average and
            // Max would throw.
            output.WriteLine($"100 comments an answer, frame ms: mean {full.Frames.Average():F3}, p99 {Percentile(full.Frames, 0.99):F3}; answer frames: mean {full.AnswerFrames.DefaultIfEmpty().Average():F3}, max {full.AnswerFrames.DefaultIfEmpty().Max():F3}");
            output.WriteLine($"no comments an answer, frame ms:  mean {empty.Frames.Average():F3}, p99 {Percentile(empty.Frames, 0.99):F3}; answer frames: mean {empty.AnswerFrames.DefaultIfEmpty().Average():F3}");
            output.WriteLine($"ratio 100 comments / none: mean {full.Frames.Average() / empty.Frames.Average():F2}, p99 {Percentile(full.Frames, 0.99) / Percentile(empty.Frames, 0.99):F2}");
            host.Quit();
        }
    }

    private static void Capture(EngineHost host, TextWriter output)
    {
        AudioBufferGetter? ring = null;
        host.Invoke(() => ring = AudioBufferGetter.Ins);
        // Two interleaved channels: 1,024 frames make 2,048 samples.
        var block = new float[Frames * 2];
        for (var i = 0; i < block.Length; i++) block[i] = MathF.Sin(i * 0.01f) * 0.8f;
        var copy = new byte[block.Length * 2];
        // Returns the mean microseconds of a step: 40 ms over 20,000 blocks is 40 * 1000 / 20,000
        // = 2 µs. The 500 untimed steps keep first-call costs such as JIT compilation out of the
        // figure.
        double Time(Action step)
        {
            for (var i = 0; i < 500; i++) step();
            var clock = Stopwatch.StartNew();
            for (var i = 0; i < Blocks; i++) step();
            return clock.Elapsed.TotalMilliseconds * 1000 / Blocks;
        }
        var captured = Time(() => ring!.OnAudioFilterRead(block, 2));
        var plain = Time(() => Buffer.BlockCopy(block, 0, copy, 0, copy.Length));
        // At 48,000 frames a second the block lasts 1024 * 1e6 / 48000 ≈ 21,333 µs, so a capture
        // of 10 µs would print as 2133×.
        output.WriteLine($"capture of a {Frames}-frame stereo block: {captured:F2} µs; a plain copy of its bytes: {plain:F2} µs; ratio {captured / plain:F1} ({Frames * 1e6 / 48000 / captured:F0}× faster than the sound plays)");
    }

    /// <summary>
    /// Opens a fresh overlay, measures it for FeedSeconds and closes it again. Frames comes back
    /// sorted and includes the answer frames, which are also listed on their own.
    /// </summary>
    private static (List<double> Frames, List<double> AnswerFrames, int Answers) Feed(EngineHost host, CommentApi api, int perAnswer)
    {
        // Set before the overlay opens, so that its first poll already gets the right number of
        // comments.
        api.PerAnswer = perAnswer;
        var feed = new StreamingCommentOverlayController();
        host.Invoke(() => VlSceneManager.OpenOverlay(feed, null));
        for (var i = 0; i < 60; i++) host.RunFrame();
        var frames = new List<double>();
        var answerFrames = new List<double>();
        // Leaves the answers that came during the 60 settling frames out of the returned count.
        var answersBefore = api.Answers;
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed.TotalSeconds < FeedSeconds)
        {
            var answers = api.Answers;
            var start = Stopwatch.GetTimestamp();
            host.RunFrame();
            var ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            frames.Add(ms);
            // Answers rises while a frame runs, so a change across RunFrame marks that frame as
            // one that took in an answer.
            if (api.Answers != answers) answerFrames.Add(ms);
        }
        // Closes at once and runs one more frame, so the next feed doesn't open in the same frame.
        host.Invoke(() => VlSceneManager.ClosePrefab(feed, immediate: true));
        host.RunFrame();
        frames.Sort();
        return (frames, answerFrames, api.Answers - answersBefore);
    }

    /// <summary>The game API of the comment polls: each answered on the next frame with the next ids.</summary>
    private sealed class CommentApi : IVlApiSetting
    {
        private readonly StreamingResponseHandler _handler = new();
        /// <summary>
        /// Raised before use, so the first comment has id 1.
        /// </summary>
        private int _nextId;

        public int PerAnswer { get; set; }

        /// <summary>
        /// Counts answers, not comments, so it also rises when PerAnswer is 0 and the empty feed
        /// still has answer frames.
        /// </summary>
        public int Answers { get; private set; }

        public IVlApiWorker? CreateWorker(IVlApiRequestGroup request) => new Worker(this);

        /// <summary>
        /// Not needed for the polls here: Answer parses through its own handler.
        /// </summary>
        public T GetResponseHandler<T>()
            where T : IVlApiResponseHandler => throw new NotSupportedException();

        public void OnApiBegin(IVlApiWorker worker)
        {
        }

        public void OnApiComplete(IVlApiWorker worker, IVlCallback? successCb) => successCb?.Execute();

        public void OnApiException(IVlApiWorker worker, IVlCallback? errorCb) => errorCb?.Execute();

        public void OnApiDropped(IVlApiWorker worker)
        {
        }

        /// <summary>
        /// Waits a frame so the answer never arrives inside the call that sent the request. The
        /// response is parsed before the callback runs, so the callback can rely on it.
        /// </summary>
        private async Task Answer(IVlCallback? successCb)
        {
            await EngineTask.NextFrame();
            // This query is lazy and raises _nextId as it runs. It is enumerated once, by the
            // spread below; a second pass would create other ids.
            var comments = Enumerable.Range(0, PerAnswer).Select(_ => new ProtoStreamingCommentData
            {
                Id = (++_nextId).ToString(CultureInfo.InvariantCulture),
                ActionType = "comment",
                Comment = "What a combo that was!",
                User = new ProtoStreamingCommentUserData { CommonUserId = "v", Name = "Viewer" },
            });
            _handler.Parse(new StreamingResponse { Comments = [.. comments] }, new ApiRequest());
            Answers++;
            successCb?.SetMainData(VlApiStatusCode.OK);
            successCb?.Execute();
        }

        private sealed class Worker(CommentApi api) : IVlApiWorker
        {
            public VlApiStatusCode StatusCode => VlApiStatusCode.OK;

            public string? ErrorMessage => null;

            public string? DetailMessage => null;

            /// <summary>
            /// Null until BeginSend is called.
            /// </summary>
            public IVlApiRequestGroup? RequestGroup { get; private set; }

            public Task BeginSend(IVlApiRequestGroup? request, object? param, IVlCallback? successCb, IVlCallback? errorCb)
            {
                RequestGroup = request;
                // The returned task ends only after the success callback has run. The error
                // callback is never used.
                return api.Answer(successCb);
            }

            /// <summary>
            /// Nothing is left to do here, because BeginSend already starts the answer.
            /// </summary>
            public Task Send() => Task.CompletedTask;

            public void AddRequest(object? request)
            {
            }

            public void Disable()
            {
            }
        }
    }
}

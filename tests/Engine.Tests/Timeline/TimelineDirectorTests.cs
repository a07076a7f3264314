/*
 * Checks the life cycle that a timeline director gives its clips: the order of start, frame, stop
 * and mixer calls, and what play, pause, stop, mute, speed, bindings and destruction do to it. The
 * constructor puts one recording track on a director in manual mode, and xUnit builds a new
 * instance for each test case, so no clips or log entries carry over. A test adds its clips, calls
 * Play, which builds the graph, and then moves the playhead through EvaluateAt or lets the host's
 * frames move it. The track's log is the evidence, and its order matters as much as its content.
 */
using Quorin.Engine.Timeline;

namespace Quorin.Engine.Tests.Timeline;

public sealed class TimelineDirectorTests : HostedTest
{
    private readonly RecordingTrack _track = new() { Name = "Recorded" };
    private readonly TimelineDirector _director;

    public TimelineDirectorTests()
    {
        var asset = new TimelineAsset("Test");
        asset.AddTrack(_track);
        _director = new SceneObject("Director").AddComponent<TimelineDirector>();
        _director.Asset = asset;
        // Manual mode keeps host frames from moving the playhead; tests of the engine clocks
        // choose another mode before they play.
        _director.UpdateMode = DirectorUpdateMode.Manual;
    }

    /// <summary>
    /// Returns the clip asset so that a test can attach OnStart. Clips go in before Play, as the
    /// graph takes its content from the track when it is built.
    /// </summary>
    private RecordingClip AddClip(string name, double start, double duration)
    {
        var clip = new RecordingClip();
        _track.AddClip(clip, start, duration, name);
        return clip;
    }

    /// <summary>
    /// Returns only the calls made by this one evaluation. The log is copied because the next call
    /// clears the same list, which would also empty a result still held by the caller.
    /// </summary>
    private List<string> EvaluateAt(double time)
    {
        _track.Log.Clear();
        _director.Time = time;
        _director.Evaluate();
        return [.. _track.Log];
    }

    [Fact]
    public void ClipsStopWhenThePlayheadLeavesThemBeforeOthersStartAndAClipPassedOverPlaysWhole()
    {
        AddClip("A", 0, 1);
        AddClip("B", 0.5, 1);
        AddClip("C", 1.2, 0);
        AddClip("D", 2, 1);
        _director.Play();

        // The mixer runs after the clips and has one input for each clip in the order they were
        // added; "-" marks an input that is not playing.
        Assert.Equal(["A:Start@0", "A:Frame@0.25", "mixer:A,-,-,-"], EvaluateAt(0.25));
        // Progress is the playhead's place within the clip: B runs from 0.5 to 1.5, so at 0.75 it
        // is at 0.25. A start is reported at 0 even when the playhead lands further in.
        Assert.Equal(["A:Frame@0.75", "B:Start@0", "B:Frame@0.25", "mixer:A,B,-,-"], EvaluateAt(0.75));
        // A ended at 1 and stops at progress 1, before any other call. C has no length and lies at
        // 1.2, between the two playheads, so it gets its start, frame and stop in one evaluation,
        // all at progress 1, and the mixer never sees it playing.
        Assert.Equal(["A:Stop@1", "B:Frame@0.75", "C:Start@1", "C:Frame@1", "C:Stop@1", "mixer:-,B,-,-"], EvaluateAt(1.25));
        // The empty clip has played; it does not play again while the playhead stays past it.
        Assert.Equal(["B:Frame@0.75", "mixer:-,B,-,-"], EvaluateAt(1.25));
        Assert.Equal(["B:Stop@1", "D:Start@0", "D:Frame@0.5", "mixer:-,-,-,D"], EvaluateAt(2.5));
        // Back before the start: clips play again from there.
        Assert.Equal(["D:Stop@0", "A:Start@0", "A:Frame@0.1", "mixer:A,-,-,-"], EvaluateAt(0.1));
        // The jump back to 0.1 made C playable again, so passing 1.2 a second time starts it once
        // more.
        Assert.Contains("C:Start@1", EvaluateAt(1.3));
    }

    [Fact]
    public void APauseStopsThePlayingClipsAndAResumeStartsThemAgain()
    {
        AddClip("A", 0, 1);
        _director.Play();
        EvaluateAt(0.25);

        _track.Log.Clear();
        _director.Pause();
        // Pausing stops the clip where it stands, at 0.25, and keeps the director's time, whereas
        // Stop rewinds to 0.
        Assert.Equal(["A:Stop@0.25"], _track.Log);
        Assert.Equal((DirectorState.Paused, 0.25), (_director.State, _director.Time));

        _director.Resume();
        Assert.Equal(["A:Start@0", "A:Frame@0.5", "mixer:A"], EvaluateAt(0.5));
    }

    [Fact]
    public void StopEndsThePlaybackDropsTheGraphAndRewinds()
    {
        AddClip("A", 0, 1);
        _director.Play();
        EvaluateAt(0.5);
        // Held here because Stop sets the director's Graph to null; the last assertion needs the
        // old graph to compare with the new one.
        var graph = _director.Graph;

        _track.Log.Clear();
        _director.Stop();

        Assert.Equal(["A:Stop@0.5"], _track.Log);
        Assert.Equal((DirectorState.Paused, 0d), (_director.State, _director.Time));
        Assert.Null(_director.Graph);
        _director.Play();
        Assert.NotSame(graph, _director.Graph);
    }

    [Fact]
    public void AMutedTrackIsLeftOutOfTheGraphsBuiltWhileItIsMuted()
    {
        AddClip("A", 0, 1);
        _track.Muted = true;
        _director.Play();
        Assert.Empty(EvaluateAt(0.5));
        // A muted track is not even asked for a mixer, so the count shows whether the track went
        // into a graph.
        Assert.Equal(0, _track.MixerCount);

        // Unmuting takes effect with the next graph: a new playback's or a rebuilt one.
        _track.Muted = false;
        Assert.Empty(EvaluateAt(0.6));
        _director.Stop();
        _director.Play();
        Assert.Equal(["A:Start@0", "A:Frame@0.6", "mixer:A"], EvaluateAt(0.6));
        Assert.Equal(1, _track.MixerCount);

        _track.Muted = true;
        _track.Log.Clear();
        _director.RebuildGraph();
        // Rebuilding stops the clips of the old graph at the current time, 0.6, but does not end
        // the playback: the director stays in the Playing state with no track left to run.
        Assert.Equal(["A:Stop@0.6"], _track.Log);
        Assert.Empty(EvaluateAt(0.7));
        Assert.Equal(DirectorState.Playing, _director.State);
    }

    [Fact]
    public void StoppedIsRaisedOnceForEachPlaybackThatEnds()
    {
        AddClip("A", 0, 0.5);
        var stops = 0;
        _director.Stopped += () => stops++;
        // Stopping a director that is not playing ends no playback, so the event stays silent; the
        // same holds for the second of the two stops below.
        _director.Stop();
        Assert.Equal(0, stops);

        _director.Play();
        _director.Stop();
        _director.Stop();
        Assert.Equal(1, stops);

        _director.UpdateMode = DirectorUpdateMode.GameTime;
        _director.Play();
        // Here the playback ends by itself when game time reaches the end of the 0.5 s clip, and
        // that raises the event just as Stop does.
        Assert.True(Host.StepUntil(() => !_director.IsPlaying));
        Assert.Equal(2, stops);
    }

    [Fact]
    public void AClipThatStopsItsDirectorEndsTheEvaluation()
    {
        AddClip("A", 0, 1).OnStart = playable => playable.Graph.Director.Stop();
        AddClip("B", 0, 1);
        _director.Play();

        // The stop arrives from inside A's start, so A gets its stop at the current time but no
        // frame, B never starts and the mixer is not run.
        Assert.Equal(["A:Start@0", "A:Stop@0.5"], EvaluateAt(0.5));
        Assert.Equal(DirectorState.Paused, _director.State);
    }

    [Fact]
    public void AFaultyClipIsReportedAndTheOthersStillPlay()
    {
        AddClip("A", 0, 1).OnStart = _ => throw new InvalidOperationException("broken clip");
        AddClip("B", 0, 1);
        var failures = new List<Exception>();
        Host.Engine.CallbackFailed += (error, _) => failures.Add(error);
        _director.Play();

        Assert.Contains("B:Frame@0.5", EvaluateAt(0.5));
        // Assert.Single also requires that the fault is reported just once.
        Assert.Equal("broken clip", Assert.Single(failures).Message);
    }

    [Theory]
    [InlineData(DirectorUpdateMode.GameTime, 1f, true)]
    [InlineData(DirectorUpdateMode.GameTime, 0f, false)]
    [InlineData(DirectorUpdateMode.UnscaledGameTime, 0f, true)]
    [InlineData(DirectorUpdateMode.Manual, 1f, false)]
    public void TheEngineClocksMoveTheTimeAndStopTheDirectorAtTheEnd(DirectorUpdateMode mode, float timeScale, bool advances)
    {
        AddClip("A", 0, 0.5);
        _director.UpdateMode = mode;
        Time.TimeScale = timeScale;
        _director.Play();

        Host.StepFrames(10);
        // In the rows that advance, ten frames must pass 0.1 s yet stay short of the end at 0.5 s,
        // and the thirty that follow must reach it. A changed host frame time has to keep within
        // both bounds.
        Assert.Equal(advances, _director.Time > 0.1);
        Assert.Equal(DirectorState.Playing, _director.State);

        Host.StepFrames(30);
        Assert.Equal(advances ? DirectorState.Paused : DirectorState.Playing, _director.State);
        if (!advances) return;
        // The last evaluation was at the end, where every clip stops; then the director rewound.
        Assert.Equal(["A:Stop@1", "mixer:-"], _track.Log[^2..]);
        Assert.Equal(0d, _director.Time);
    }

    [Fact]
    public void TheGraphsSpeedScalesTheClockAndANewGraphStartsAtOne()
    {
        AddClip("A", 0, 10);
        _director.UpdateMode = DirectorUpdateMode.GameTime;
        _director.Play();
        var graph = _director.Graph!;

        graph.Speed = 0.5;
        Host.StepFrames(10);
        // Ten frames at half speed move the playhead by five frame times. At speed 0 it then
        // stands still while the director keeps playing.
        Assert.Equal(10 * Host.FrameTime.TotalSeconds * 0.5, _director.Time, 6);
        graph.Speed = 0;
        Host.StepFrames(5);
        Assert.Equal(10 * Host.FrameTime.TotalSeconds * 0.5, _director.Time, 6);
        Assert.Throws<ArgumentOutOfRangeException>(() => graph.Speed = -1);
        Assert.Throws<ArgumentOutOfRangeException>(() => graph.Speed = double.NaN);

        _director.Stop();
        _director.Play();
        Assert.Equal(1d, _director.Graph!.Speed);
    }

    [Fact]
    public void ADirectorThatLeavesTheSceneStopsItsClips()
    {
        AddClip("A", 0, 1);
        _director.Play();
        EvaluateAt(0.5);
        _track.Log.Clear();

        EngineObject.Destroy(_director.SceneObject);
        // Destroy is followed by a host step before the checks, unlike DestroyImmediate, whose
        // effect another test reads at once.
        Host.Step();

        Assert.Equal(["A:Stop@0.5"], _track.Log);
        Assert.Null(_director.Graph);
    }

    [Fact]
    public void TheReferenceTableAndTheBindingsResolveForTheClips()
    {
        var bound = new SceneObject("Bound");
        var probe = bound.AddComponent<Probe>();
        AddClip("A", 0, 1);
        _director.SetReferenceValue("Player", probe);
        _director.SetBinding(_track, bound);
        _director.Play();
        var graph = _director.Graph!;

        Assert.Same(probe, graph.GetReferenceValue("Player"));
        Assert.Same(probe, _director.GetReferenceValue("Player", out var found));
        Assert.True(found);
        Assert.Null(_director.GetReferenceValue("Missing", out found));
        Assert.False(found);
        // A binding to an object resolves to the component type asked for: its transform, its
        // probe, or null where it has no such component.
        Assert.Same(bound.Transform, graph.GetBinding<Transform>(_track));
        Assert.Same(probe, graph.GetBinding<Probe>(_track));
        Assert.Null(graph.GetBinding<TimelineDirector>(_track));

        _director.SetBinding(_track, probe);
        // Binding a component instead of its object still leads to the object's other components.
        // The graph built earlier sees the change, so bindings are looked up when asked for, not
        // fixed when the graph is built.
        Assert.Same(bound.Transform, graph.GetBinding<Transform>(_track));
        EngineObject.DestroyImmediate(bound);
        Assert.Null(graph.GetBinding<Transform>(_track));
        _director.SetBinding(_track, null);
        Assert.Null(graph.GetBinding(_track));
    }
}

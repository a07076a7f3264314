/*
 * Plays keyframed clips on a small view with one child panel and checks values, completions and
 * stops at known frames. The constructor builds the tree and three clips: two share the tag
 * ui-open and the third, pulse, has the tag idle. Tests start clips by tag or by name, step the
 * host and compare the view and panel with the keys. A frame lasts 0.05 s, so a clip of 0.5 s
 * takes ten frames.
 */
using System.Numerics;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;

namespace Quorin.Engine.Tests;

public sealed class ViewAnimationTests : HostedTest
{
    private readonly SceneObject _view;
    private readonly SceneObject _panel;
    private readonly ViewAnimator _animator;

    public ViewAnimationTests()
        : base(frameSeconds: 0.05)
    {
        _view = new SceneObject("Dialog", rect: true);
        _panel = new SceneObject("Panel", rect: true);
        _panel.Transform.SetParent(_view.Transform, worldPositionStays: false);
        // The panel's Alpha track is read back through this renderer's colour, so the renderer has
        // to be there before the clip plays.
        _panel.AddComponent<ShapeRenderer>().Color = Color.White;
        _animator = _view.AddComponent<ViewAnimator>();
        // Two clips under one tag but of different lengths, 0.3 s and 0.5 s, so that a test can
        // see one finish on frame 6 while the other runs on to frame 10.
        var open = _animator.AddClip(new ViewAnimationClip("open-scale", "ui-open"));
        open.Track("", AnimatedProperty.LocalScale).Key(0f, new Vector3(0.5f)).Key(0.3f, Vector3.One);
        var fade = _animator.AddClip(new ViewAnimationClip("open-panel", "ui-open"));
        fade.Track("Panel", AnimatedProperty.Alpha).Key(0f, 0f).Key(0.5f, 1f);
        // An ease given with a key shapes the stretch that leads up to that key.
        fade.Track("Panel", AnimatedProperty.AnchoredPosition).Key(0f, new Vector2(0, -100)).Key(0.5f, Vector2.Zero, Ease.OutQuad);
        _animator.AddClip(new ViewAnimationClip("pulse", "idle")).Track("", AnimatedProperty.LocalRotation).Key(0f, Vector3.Zero).Key(1f, new Vector3(0, 0, 90));
    }

    [Fact]
    public void PlayingATagStartsItsClipsAndReportsEachCompletionOnce()
    {
        var reported = new List<string>();
        _animator.ClipCompleted += p => reported.Add($"{p.Clip.Name} {Time.FrameCount}");
        var callbacks = new List<string>();

        var started = ViewAnimator.PlayInChildren(_view, "ui-open");
        foreach (var playback in started) playback.OnComplete(() => callbacks.Add(playback.Clip.Name));

        Assert.Equal(["open-scale", "open-panel"], started.Select(p => p.Clip.Name));
        // The first key is applied as soon as the clip is played, before any frame is stepped, so
        // the view is not shown at its old scale.
        Assert.Equal(new Vector3(0.5f), _view.Transform.LocalScale);
        Assert.Equal(2, ViewAnimator.PlayingInChildren(_view).Count);
        Host.StepFrames(5);
        Assert.Equal(0.5f, PanelColor.A, 5);
        // At 0.25 s of 0.5 s OutQuad has covered 0.75 of the way, so Y has risen from -100 to -25.
        // Alpha has no ease given and stands at 0.5.
        Assert.Equal(-25f, _panel.RectTransform!.AnchoredPosition.Y, 4);
        Host.StepFrames(1);
        Assert.Equal(["open-panel"], _animator.Playing.Select(p => p.Clip.Name));
        Host.StepFrames(20);

        Assert.Equal(["open-scale 6", "open-panel 10"], reported);
        Assert.Equal(["open-scale", "open-panel"], callbacks);
        Assert.Empty(ViewAnimator.PlayingInChildren(_view));
        Assert.Equal((Vector3.One, 1f, Vector2.Zero), (_view.Transform.LocalScale, PanelColor.A, _panel.RectTransform.AnchoredPosition));
        Assert.All(started, p => Assert.True(p.IsComplete));
        var late = 0;
        // A callback added to a playback that has already completed runs at once, so a late
        // subscriber does not wait forever.
        started[0].OnComplete(() => late++);
        Assert.Equal(1, late);
    }

    [Fact]
    public void ATagWithNoClipStartsNothingAndNothingIsPlaying()
    {
        var started = ViewAnimator.PlayInChildren(_view, "ui-close");

        Assert.Empty(started);
        Assert.Empty(ViewAnimator.PlayingInChildren(_view));
        Assert.Empty(_animator.Playing);
    }

    [Fact]
    public void PlayingAgainRestartsTheClipAndOnlyTheNewPlayCompletes()
    {
        var reported = 0;
        _animator.ClipCompleted += _ => reported++;
        var first = _animator.PlayClip("pulse")!;
        // Ten frames bring the pulse halfway, so the reset to 0 degrees checked below is a real
        // change.
        Host.StepFrames(10);

        var second = _animator.PlayClip("pulse")!;
        Assert.False(first.IsPlaying);
        Assert.Equal(0f, _view.Transform.LocalEulerAngles.Z, 3);
        // Twenty frames are the full 1 s of the second play. The first was replaced and never
        // completes, which leaves a single report.
        Host.StepFrames(20);

        Assert.Equal(1, reported);
        Assert.False(first.IsComplete);
        Assert.True(second.IsComplete);
        Assert.Null(_animator.PlayClip("no-such-clip"));
    }

    [Fact]
    public void DestroyingOrDisablingTheViewStopsItsClipsWithoutCompleting()
    {
        var reported = 0;
        _animator.ClipCompleted += _ => reported++;
        var playing = _animator.Play("ui-open");
        Host.Step();
        // Disabling drops the running clips at once, and while disabled Play returns an empty
        // list. The clip played after enabling again is the one that the destruction stops.
        _animator.Enabled = false;
        Assert.Empty(_animator.Playing);
        Assert.Empty(_animator.Play("ui-open"));
        _animator.Enabled = true;
        _animator.Play("idle");
        Host.Step();

        EngineObject.Destroy(_view);
        // 30 frames are 1.5 s, longer than the longest clip here, so a clip that had survived
        // would have reported by now.
        Host.StepFrames(30);

        Assert.Equal(0, reported);
        Assert.All(playing, p => Assert.False(p.IsComplete));
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void AClipOnUnscaledTimePlaysWhileTheGameIsStopped()
    {
        var clip = _animator.AddClip(new ViewAnimationClip("paused-menu", "ui-open") { IgnoreTimeScale = true });
        clip.Track("", AnimatedProperty.LocalPosition).Key(0f, Vector3.Zero).Key(0.25f, new Vector3(0, 50, 0));
        // With a scale of 0 scaled time stands still, so only a clip that ignores the scale can
        // get through its 0.25 s, in five frames.
        Time.TimeScale = 0f;

        var playback = _animator.PlayClip("paused-menu")!;
        Host.StepFrames(5);

        Assert.True(playback.IsComplete);
        Assert.Equal(new Vector3(0, 50, 0), _view.Transform.LocalPosition);
    }

    [Fact]
    public void ATrackEasesBetweenItsKeysAndHoldsTheEnds()
    {
        var track = new AnimationTrack("", AnimatedProperty.FillAmount)
            .Key(1f, 1f, Ease.InQuad)
            .Key(0.5f, 0f)
            .Key(2f, 0.5f, Ease.Step);

        Assert.Equal([0.5f, 1f, 2f], track.Keys.Select(k => k.Time));
        // Before the first key the track holds the first value, and after the last key, as at 9 s,
        // the last one.
        Assert.Equal(0f, track.Evaluate(0f).X);
        // 0.75 is halfway between the keys at 0.5 and 1, and InQuad turns 0.5 into 0.25.
        Assert.Equal(0.25f, track.Evaluate(0.75f).X, 5);
        // Step holds the earlier value and jumps midway between the keys. From 1 s to 2 s that is
        // at 1.5: 1.4 still gives 1, and 1.5 already gives 0.5.
        Assert.Equal(1f, track.Evaluate(1.4f).X);
        Assert.Equal(0.5f, track.Evaluate(1.5f).X);
        Assert.Equal(0.5f, track.Evaluate(9f).X);
    }

    [Fact]
    public void AFillTrackFillsAnImage()
    {
        var gauge = new SceneObject("Gauge", rect: true);
        gauge.Transform.SetParent(_view.Transform, worldPositionStays: false);
        var image = gauge.AddComponent<UI.Image>();
        image.Type = UI.ImageType.Filled;
        _animator.AddClip(new ViewAnimationClip("fill", "gauge")).Track("Gauge", AnimatedProperty.FillAmount).Key(0f, 0f).Key(0.5f, 1f);

        _animator.Play("gauge");
        Host.StepFrames(5);
        Assert.Equal(0.5f, image.FillAmount, 4);
        Host.StepFrames(5);
        Assert.Equal(1f, image.FillAmount);
    }

    [Fact]
    public void ATrackOfAMissingChildIsSkippedWithAWarning()
    {
        var warnings = new List<string>();
        // The sink is static, so the finally block clears it even when an assertion fails.
        EngineLog.Sink = (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };
        try
        {
            var clip = _animator.AddClip(new ViewAnimationClip("broken", "ui-close"));
            clip.Track("Gone", AnimatedProperty.LocalScale).Key(0f, Vector3.Zero).Key(0.1f, Vector3.One);
            // Panel exists but carries no image to fill. Such a track must not stop the clip from
            // completing either; only the warning about the missing child is asserted.
            clip.Track("Panel", AnimatedProperty.FillAmount).Key(0f, 0f).Key(0.1f, 1f);

            var playback = Assert.Single(_animator.Play("ui-close"));
            Host.StepFrames(3);

            Assert.True(playback.IsComplete);
            Assert.Contains(warnings, w => w.Contains("\"Gone\"", StringComparison.Ordinal));
        }
        finally
        {
            EngineLog.Sink = null;
        }
    }

    /// <summary>
    /// Looks the renderer up on each read, so an assertion sees the colour of the current frame.
    /// </summary>
    private Color PanelColor => _panel.GetComponent<ShapeRenderer>()!.Color;
}

/*
 * Plays tweens on a test host that is stepped one frame at a time and compares the driven values
 * with those worked out by hand. A frame lasts 0.1 s, so a tween of 1 s ends on the tenth frame
 * and stands halfway after the fifth. Each test builds its tweens first, then steps the host, then
 * reads the values, the callbacks that ran and the count of tweens still active. Nothing moves
 * between steps, so frame counts stand in for time.
 */
using System.Numerics;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;

namespace Quorin.Engine.Tests;

public sealed class TweenTests() : HostedTest(frameSeconds: 0.1)
{
    /// <summary>
    /// Read and written by the tweens through their getter and setter. xUnit makes a new instance
    /// for each test case, so it begins at 0 every time.
    /// </summary>
    private float _value;

    [Theory]
    [InlineData(false, 20)]
    [InlineData(true, 10)]
    public void ATweenReachesItsEndOnTheFrameItsDurationEnds(bool ignoreTimeScale, int expectedFrame)
    {
        // At half speed a frame adds 0.05 s of scaled time, so a tween of 1 s needs 20 frames. One
        // that ignores the scale still needs 10.
        Time.TimeScale = 0.5f;
        var completions = new List<int>();
        var tween = Tweens.To(() => _value, v => _value = v, 10f, 1f)
            .SetIgnoreTimeScale(ignoreTimeScale)
            .OnComplete(() => completions.Add(Time.FrameCount));

        // Stopping one frame short shows that the tween does not finish early; the next single
        // step must then land on the end value exactly.
        Host.StepFrames(expectedFrame - 1);
        Assert.True(_value < 10f, $"Not there yet at frame {expectedFrame - 1}: {_value}");
        Assert.True(tween.IsActive);
        Host.StepFrames(1);

        Assert.Equal(10f, _value);
        Assert.True(tween.IsComplete);
        Assert.False(tween.IsActive);
        // Further frames would add a second entry to the list if the callback could run again
        // after completion.
        Host.StepFrames(5);
        Assert.Equal([expectedFrame], completions);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void AtweenMadeInAFrameStartsInTheNextAndFollowsItsEase()
    {
        Tweens.To(() => _value, v => _value = v, 1f, 1f).SetEase(Ease.InQuad);

        Host.StepFrames(5);

        // Five frames are 0.5 s of 1 s, and InQuad squares that to 0.25. Had the tween already
        // advanced in the frame that made it, the value would be 0.36.
        Assert.Equal(0.25f, _value, 5);
    }

    [Fact]
    public void KillByIdStopsOnlyThatTween()
    {
        float a = 0f, b = 0f, c = 0f;
        var completed = new List<string>();
        Tweens.To(() => a, v => a = v, 1f, 1f).SetId("a").OnComplete(() => completed.Add("a"));
        Tweens.To(() => b, v => b = v, 1f, 1f).SetId("b").OnComplete(() => completed.Add("b"));
        Tweens.To(() => c, v => c = v, 1f, 1f).OnComplete(() => completed.Add("c"));
        Host.StepFrames(5);

        // Kill returns how many tweens it stopped, which is why the same call at the end, with
        // none left, gives 0.
        Assert.Equal(1, Tweens.Kill("a"));
        Assert.False(Tweens.IsTweening("a"));
        Assert.True(Tweens.IsTweening("b"));
        Host.StepFrames(10);

        // The killed tween leaves its value where it was after five frames, neither rewound nor
        // completed, and its callback does not run.
        Assert.Equal(0.5f, a, 5);
        Assert.Equal((1f, 1f), (b, c));
        Assert.Equal(["b", "c"], completed);
        Assert.Equal(0, Tweens.Kill("a"));
    }

    [Fact]
    public void KillByTargetStopsEveryTweenOfThatObjectAndADestroyedTargetStopsItsTweens()
    {
        var first = new SceneObject("first").Transform;
        var second = new SceneObject("second").Transform;
        first.TweenLocalPosition(new Vector3(10, 0, 0), 1f);
        first.TweenScale(2f, 1f);
        second.TweenLocalPosition(new Vector3(10, 0, 0), 1f);
        Host.StepFrames(5);

        // Both the move and the scale of the first transform count, although neither was given an
        // id: the tweened object itself serves as the key.
        Assert.Equal(2, Tweens.Kill(first));
        EngineObject.Destroy(second.SceneObject);
        Host.StepFrames(10);

        Assert.Equal(new Vector3(5, 0, 0), first.LocalPosition);
        // Scale had gone halfway from 1 to 2 when it was stopped, hence 1.5.
        Assert.Equal(new Vector3(1.5f), first.LocalScale);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Fact]
    public void ADelayedYoyoWaitsThenGoesAndComesBack()
    {
        var done = 0;
        // The whole run is 0.5 s of delay, 1 s out and 1 s back, which makes 25 frames. The checks
        // below fall on every fifth.
        Tweens.To(() => _value, v => _value = v, 4f, 1f).SetDelay(0.5f).SetLoops(2, LoopType.Yoyo).OnComplete(() => done++);

        Host.StepFrames(5);
        Assert.Equal(0f, _value);
        Host.StepFrames(5);
        Assert.Equal(2f, _value, 5);
        Host.StepFrames(5);
        Assert.Equal(4f, _value, 5);
        Host.StepFrames(5);
        Assert.Equal(2f, _value, 5);
        // Reaching the far end at frame 15 finishes only the first of two loops, so completion
        // must wait until the value is back at 0.
        Assert.Equal(0, done);
        Host.StepFrames(5);

        Assert.Equal(0f, _value);
        Assert.Equal(1, done);
    }

    [Fact]
    public void RestartLoopsBeginAgainFromTheStartValueAndEndlessLoopsGoOnUntilKilled()
    {
        var tween = Tweens.To(() => _value, v => _value = v, 1f, 1f).SetLoops(-1).SetId("spin");

        Host.StepFrames(13);
        // After 1.3 s the first pass is over and the second is 0.3 s in. A restart goes back to
        // the start value, so the result is 0.3 and not 1.3.
        Assert.Equal(0.3f, _value, 5);
        Host.StepFrames(100);
        Assert.True(tween.IsActive);

        // An endless tween has no end to jump to, so Complete stops it without marking it
        // complete.
        tween.Complete();
        Assert.False(tween.IsActive);
        Assert.False(tween.IsComplete);
    }

    [Fact]
    public void ASequencePlaysItsPartsInOrderAndEachStartsFromWhereTheObjectIs()
    {
        var box = new SceneObject("box").Transform;
        var log = new List<string>();
        // The timeline in frames: move 0 to 10 with the scale joined over 0 to 5, a pause until
        // 15, the callback at 15, and the second move from 15 to 25.
        Tweens.Sequence()
            .Append(box.TweenLocalPosition(new Vector3(10, 0, 0), 1f).OnComplete(() => log.Add($"moved {Time.FrameCount}")))
            .Join(box.TweenScale(2f, 0.5f))
            .AppendInterval(0.5f)
            .AppendCallback(() => log.Add($"callback {Time.FrameCount}"))
            .Append(box.TweenLocalPosition(new Vector3(10, 20, 0), 1f))
            .OnComplete(() => log.Add($"done {Time.FrameCount}"));

        Host.StepFrames(5);
        Assert.Equal((new Vector3(5, 0, 0), new Vector3(2f)), (box.LocalPosition, box.LocalScale));
        Host.StepFrames(10);
        Assert.Equal(new Vector3(10, 0, 0), box.LocalPosition);
        Host.StepFrames(5);
        // The second move was created while the box stood at the origin, yet X stays at 10. Its
        // start is therefore read when the part begins; a start taken at creation would give X = 5
        // here.
        Assert.Equal(new Vector3(10, 10, 0), box.LocalPosition);
        Host.StepFrames(10);

        Assert.Equal(new Vector3(10, 20, 0), box.LocalPosition);
        Assert.Equal(["moved 10", "callback 15", "done 25"], log);
        Assert.Equal(0, Tweens.ActiveCount);
    }

    [Theory]
    [InlineData(LoopType.Restart, 10f, 2)]
    [InlineData(LoopType.Yoyo, 0f, 1)]
    public void ALoopingSequenceReplaysItsPartsAndRunsItsCallbacksGoingForwards(LoopType type, float end, int calls)
    {
        var callbacks = 0;
        Tweens.Sequence()
            .Append(Tweens.To(() => _value, v => _value = v, 10f, 1f))
            .InsertCallback(0.5f, () => callbacks++)
            .SetLoops(2, type);

        Host.StepFrames(15);
        // Frame 15 is the middle of the second pass, where both loop types stand at 5, one rising
        // and the other falling. Only the end tells them apart.
        Assert.Equal(5f, _value, 4);
        Host.StepFrames(5);

        Assert.Equal(end, _value);
        Assert.Equal(calls, callbacks);
    }

    [Fact]
    public void CompleteJumpsToTheEndAndRunsTheCallbackOnce()
    {
        var done = 0;
        var tween = Tweens.To(() => _value, v => _value = v, 3f, 10f).OnComplete(() => done++);
        Host.Step();

        // Killing with complete set moves the value to 3 at once, though only one frame of a 10 s
        // tween has passed. The Complete that follows must then do nothing.
        tween.Kill(complete: true);
        tween.Complete();
        Host.StepFrames(3);

        Assert.Equal((3f, 1), (_value, done));
    }

    [Fact]
    public void TransformsAndGraphicsHaveTweensOfTheirOwn()
    {
        var panel = new SceneObject("panel", rect: true);
        var rect = panel.RectTransform!;
        var shape = panel.AddComponent<ShapeRenderer>();
        shape.Color = new Color(1f, 0f, 0f, 1f);
        var gauge = new SceneObject("gauge", rect: true);
        var fill = gauge.AddComponent<Image>();
        fill.Type = ImageType.Filled;
        fill.FillAmount = 0f;
        var group = gauge.AddComponent<CanvasGroup>();
        rect.TweenAnchoredPosition(new Vector2(100, -50), 1f);
        rect.TweenRotation(new Vector3(0, 0, 90), 1f);
        shape.TweenColor(new Color(0f, 0f, 1f, 1f), 1f);
        fill.TweenFillAmount(1f, 1f);
        group.TweenAlpha(0f, 1f);

        Host.StepFrames(5);
        Assert.Equal(45f, rect.LocalEulerAngles.Z, 3);
        // Each channel is mixed on its own: halfway from red to blue is half of both, with alpha
        // unchanged.
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 1f), shape.Color);
        Assert.Equal(0.5f, fill.FillAmount, 3);
        Host.StepFrames(5);

        Assert.Equal(new Vector2(100, -50), rect.AnchoredPosition);
        Assert.Equal(90f, rect.LocalEulerAngles.Z, 3);
        Assert.Equal((1f, 0f), (fill.FillAmount, group.Alpha));

        // A duration of zero is allowed and reaches its end on the next step. Only alpha changes,
        // so the blue left by the earlier tween must remain.
        shape.TweenAlpha(0.25f, 0f);
        Host.Step();
        Assert.Equal(new Color(0f, 0f, 1f, 0.25f), shape.Color);
    }

    [Fact]
    public void AFullTurnIsTurnedAngleByAngle()
    {
        var spinner = new SceneObject("spinner").Transform;
        spinner.TweenRotation(new Vector3(0, 0, 360), 1f);

        Host.StepFrames(5);
        // Start and end are the same orientation, so blending orientations would show no movement
        // at all. Blending the angles gives 180 halfway, and the final 360 reads back as 0.
        Assert.Equal(180f, spinner.LocalEulerAngles.Z, 3);
        Host.StepFrames(5);
        Assert.Equal(0f, spinner.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void SettingsAreRefusedOnceStartedAndBadValuesAtOnce()
    {
        var tween = Tweens.To(() => _value, v => _value = v, 1f, 1f);
        // One step starts the tween, and from then on its settings are locked. The bad arguments
        // below are refused by the call itself, before any frame runs.
        Host.Step();

        Assert.Throws<InvalidOperationException>(() => tween.SetDelay(1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.To(() => _value, v => _value = v, 1f, -1f));
        Assert.Throws<ArgumentOutOfRangeException>(() => Tweens.To(() => _value, v => _value = v, 1f, 1f).SetLoops(0));
        var looping = Tweens.To(() => _value, v => _value = v, 1f, 1f).SetLoops(-1);
        // A part that never ends would leave the sequence without a length, so an endless tween is
        // refused as a part.
        Assert.Throws<ArgumentException>(() => Tweens.Sequence().Append(looping));
    }
}

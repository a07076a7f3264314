/*
 * Checks that FlatLoopAnimation ties a looping clip to the shared game clock, so that badges stay
 * in phase whenever they were created. Badge builds an object with an animator and the loop
 * component, the host steps frames of 0.1 seconds, and X reads the animated position back as the
 * visible phase.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Hosting;
using Quorin.UI;

namespace Quorin.Client.Tests.Effects;

public sealed class FlatLoopAnimationTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1);

    public void Dispose() => _host.Dispose();

    /// <summary>A badge whose "Loop" clip moves it 0 to 200 across in 2 seconds, entered by default.</summary>
    private static SceneObject Badge(string name, bool wireAnimator)
    {
        var badge = new SceneObject(name, rect: true);
        var animator = badge.AddComponent<ViewAnimator>();
        animator.AddClip(new ViewAnimationClip("Loop", "idle")).Track("", AnimatedProperty.LocalPosition).Key(0f, Vector3.Zero).Key(2f, new Vector3(200, 0, 0));
        animator.Layers[0].DefaultState = "Loop";
        var loop = badge.AddComponent<FlatLoopAnimation>();
        // Left unwired, the loop still has to play, so it must get hold of the animator on its own
        // object.
        if (wireAnimator) loop.Animator = animator;
        return badge;
    }

    private static float X(SceneObject badge) => badge.Transform.LocalPosition.X;

    [Fact]
    public void Two_loops_created_at_different_times_show_the_same_phase()
    {
        var early = Badge("Early", wireAnimator: true);
        // The head start of 7 frames would leave the badges 70 units apart if each ran from its
        // own creation.
        _host.StepFrames(7);
        var late = Badge("Late", wireAnimator: false);
        _host.StepFrames(1);
        Assert.Equal(X(early), X(late), 3);

        // 25 frames are 2.5 seconds, longer than the 2-second clip, so the wrap from 200 back to 0
        // is passed at least once.
        for (var frame = 0; frame < 25; frame++)
        {
            _host.Step();
            // The game clock modulo the 2-second clip: 100 units a second, wrapping at 200.
            var expected = (float)(Time.ScaledTimeAsDouble % 2d) * 100f;
            Assert.Equal(expected, X(early), 2);
            Assert.Equal(X(early), X(late), 3);
        }
    }

    [Fact]
    public void A_loop_follows_the_scaled_game_time()
    {
        var badge = Badge("Badge", wireAnimator: false);
        _host.StepFrames(3);
        var before = X(badge);
        Time.TimeScale = 0f;
        _host.StepFrames(4);
        Assert.Equal(before, X(badge), 3);
        // TimeScale is static and outlives the test, so it is set back to normal speed.
        Time.TimeScale = 1f;
    }

    [Fact]
    public void Without_a_current_clip_on_layer_0_nothing_plays()
    {
        var badge = Badge("Badge", wireAnimator: false);
        // Cleared before the first frame is stepped, so the animator never enters the clip.
        badge.GetComponent<ViewAnimator>()!.Layers[0].DefaultState = null;
        var before = X(badge);
        _host.StepFrames(5);
        Assert.Equal(before, X(badge));
        Assert.Null(badge.GetComponent<ViewAnimator>()!.GetCurrentClip(0));
    }
}

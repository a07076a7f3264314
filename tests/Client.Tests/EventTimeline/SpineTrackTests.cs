/*
 * Checks how timeline clips drive skeletons and animators. Each test adds tracks to a copy,
 * evaluates it by hand to start the clips, and then steps the host, whose frames move the
 * skeletons on. Ordinary spine tracks act on the actor bound to the player in the constructor,
 * while internal and animation tracks act on the object bound to them in the director. Forwarded
 * skeleton events arrive in the shared message list.
 */
using System.Reflection;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Skeletal;
using Quorin.Engine.Timeline;
using Velloran.Quorin;
using AnimationTrack = Velloran.Quorin.AnimationTrack;
using Op = Velloran.Quorin.SpineControlType;

namespace Quorin.Client.Tests.EventTimelines;

/// <summary>
/// The skeleton and animation clips. The actor's skeleton idles; "attack" lasts 0.5 s and fires "hit" at
/// 0.25 s of each loop, "cast" lasts 1 s without events.
/// </summary>
public sealed class SpineTrackTests : IDisposable
{
    private const string Skeleton = """
        {
          "bones": [ { "name": "root" } ],
          "events": [ { "name": "hit" } ],
          "animations": [
            { "name": "idle", "bones": [ { "bone": "root", "translate": [ { "time": 0 }, { "time": 1, "y": 0.1 } ] } ] },
            { "name": "attack", "bones": [ { "bone": "root", "translate": [ { "time": 0 }, { "time": 0.5, "x": 1 } ] } ],
              "events": [ { "time": 0.25, "name": "hit" } ] },
            { "name": "cast", "bones": [ { "bone": "root", "translate": [ { "time": 0 }, { "time": 1, "x": 2 } ] } ] }
          ]
        }
        """;

    /// <summary>
    /// Field initialisers run in the order written, so the scope and its host exist before the copy
    /// and the actor are built; keep it first.
    /// </summary>
    private readonly TimelineScope _scope = new();
    private readonly HandPlayedTimeline _copy = new("Skeleton");
    private readonly SpineController _actor = Unit("Actor");
    private readonly List<string> _messages = [];

    public SpineTrackTests()
    {
        _copy.Player.SetBindActorSpine(_actor);
        _copy.Player.OnEventTriggered += _messages.Add;
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Each unit ends up looping "idle", the state the tests compare with to see whether a clip has
    /// started anything.
    /// </summary>
    private static SpineController Unit(string name)
    {
        var spine = new SceneObject(name);
        spine.AddComponent<SkeletonAnimation>().SkeletonData = SkeletonJson.Read(Skeleton, name, _ => null);
        spine.AddComponent<SkeletonRenderer>();
        var controller = spine.AddComponent<SpineController>();
        controller.Initalize(0);
        controller.PlayAnimation("idle", true, 1f);
        return controller;
    }

    /// <summary>
    /// The default speed of -1 leaves the skeleton's own speed alone.
    /// </summary>
    private static SpineClip Play(string name, bool loop = false, bool forward = false, float speed = -1f) =>
        new() { _controlType = Op.PlayAnimation, _animName = name, _isLooping = loop, _isTriggerEvent = forward, _animSpeed = speed };

    /// <summary>
    /// A skeleton with no animation gives an empty string, so a comparison fails with a readable
    /// value.
    /// </summary>
    private static string Current(SpineController spine) => spine.SkeletonAnimation!.AnimationName ?? "";

    [Fact]
    public void TwoForwardingClipsOnOneSkeletonForwardEachOfItsEventsTwice()
    {
        _copy.Add(new SpineTrack(), Play("attack", loop: true, forward: true));
        _copy.Add(new SpineTrack(), Play("attack", loop: true, forward: true));
        _copy.At(0);

        // "attack" loops every 0.5 s, so one second passes the event at 0.25 and 0.75; each of the
        // two clips forwards both, which makes four.
        _scope.Host.StepSeconds(1.0);

        // Two loops, one event each.
        Assert.Equal(Enumerable.Repeat("hit", 4), _messages);
    }

    [Theory]
    [InlineData(-1f, 0.7f)]
    [InlineData(0f, 0f)]
    [InlineData(1.5f, 1.5f)]
    public void ANegativeSpeedKeepsTheSkeletonsSpeedAndAnyOtherBecomesIt(float speed, float timeScale)
    {
        // 0.7 differs from the normal speed of 1, so a clip that reset the speed would be noticed.
        _actor.SkeletonAnimation!.TimeScale = 0.7f;
        _copy.Add(new SpineTrack(), Play("cast", speed: speed));
        _copy.At(0);

        _scope.Host.StepSeconds(0.5);

        Assert.Equal(timeScale, _actor.SkeletonAnimation.TimeScale);
        // After half a second the animation stands at 0.35 for the kept 0.7, at 0 for speed zero,
        // which freezes it, and at 0.75 for 1.5.
        Assert.Equal(0.5f * timeScale, _actor.SkeletonAnimation.AnimationState!.GetCurrent(0)!.AnimationTime, 2);
    }

    [Theory]
    [InlineData("attack", "attack", 1)]
    [InlineData("", "idle", 0)]
    [InlineData("missing", "idle", 0)]
    public void TheCardSkillMotionIsThePlayersAndAnEmptyOrUnknownOneStartsAndForwardsNothing(string motion, string playing, int hits)
    {
        // The clip names no animation itself; the motion comes from the player and must be set
        // before the clip starts.
        _copy.Player.SkillMotionName = motion;
        _copy.Add(new SpineTrack(), new SpineClip { _controlType = Op.PlayCardSkillMotion, _isLooping = true, _isTriggerEvent = true });
        _copy.At(0);

        _scope.Host.StepSeconds(0.5);

        Assert.Equal(playing, Current(_actor));
        // Half a second of "attack" passes its event at 0.25 once.
        Assert.Equal(hits, _messages.Count);
    }

    [Fact]
    public void AClipStartsItsAnimationOnceEvenWhenPlaybackIsPausedAndResumed()
    {
        _copy.Add(new SpineTrack(), Play("cast"), duration: 2);
        _copy.At(0.1);
        // "idle" is put back by hand as a marker: if the clip started its animation again, "cast"
        // would replace it.
        _actor.PlayAnimation("idle", true, 1f);

        _copy.Director.Pause();
        // The director is paused, so At plays it again, at a time still inside the two-second
        // clip.
        _copy.At(0.5);

        Assert.Equal("idle", Current(_actor));
    }

    [Fact]
    public void TheForwardingOutlivesTheClipAndLeavesTheSkeletonWhenTheCopyIsDestroyed()
    {
        _copy.Add(new SpineTrack(), Play("attack", loop: true, forward: true), duration: 0.1);
        _copy.At(0);
        // Time 0.5 is past the clip's end at 0.1, and the skeleton has not been stepped yet, so
        // the event at 0.25 is forwarded only after the clip is over.
        _copy.At(0.5);
        _scope.Host.StepSeconds(0.5);
        Assert.Single(_messages);

        _copy.Player.Stop();
        // The loop passes its event again at 0.75, which would add a second message if the
        // forwarding were still attached.
        _scope.Host.StepSeconds(0.5);

        Assert.Single(_messages);
        // A field-like event keeps its subscribers in a private field of the same name; null there
        // means that no handler is left. The lookup breaks if the event is given its own add and
        // remove accessors.
        Assert.Null(typeof(AnimationState).GetField(nameof(AnimationState.Event), BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(_actor.SkeletonAnimation!.AnimationState));
    }

    [Fact]
    public void AnInternalTrackAnimatesEachCopysOwnBoundSkeletonAndPreparesIt()
    {
        var track = _copy.Add(new InternalSpineTrack(), Play("cast"));
        var second = new HandPlayedTimeline("Second");
        // Both directors now play the same track object, but bindings belong to the director, so
        // each copy finds its own skeleton.
        second.Director.Asset = _copy.Asset;
        var (first, other) = (Unit("Inside"), Unit("OtherInside"));
        first.MeshRenderer!.SortingOrder = 40;
        _copy.Director.SetBinding(track, first.SceneObject);
        second.Director.SetBinding(track, other.SceneObject);

        _copy.At(0);
        second.At(0);

        // The actor stays idle although it is bound to the player: an internal track does not use
        // that binding.
        Assert.Equal(("cast", "cast", "idle"), (Current(first), Current(other), Current(_actor)));
        Assert.Equal(40, first.MeshRenderer.SortingOrder);
        Assert.Same(first.MeshRenderer, first.SceneObject.GetComponent<SkeletonRenderer>());
    }

    [Fact]
    public void AnInternalTrackWithoutASkeletonDoesNothing()
    {
        var track = _copy.Add(new InternalSpineTrack(), Play("cast"));
        // The bound object has no skeleton. The clip must neither throw nor fall back to the
        // player's actor.
        _copy.Director.SetBinding(track, new SceneObject("NoSkeleton"));

        _copy.At(0);

        Assert.Equal("idle", Current(_actor));
    }

    [Fact]
    public void AnAnimationClipPlaysTheDefaultAnimationOfEachCopysOwnAnimator()
    {
        var track = _copy.Add(new AnimationTrack(), new AnimationClip());
        var second = new HandPlayedTimeline("Second");
        second.Director.Asset = _copy.Asset;
        var animators = new[] { Animator("Glow"), Animator("OtherGlow") };
        _copy.Director.SetBinding(track, animators[0]);
        second.Director.SetBinding(track, animators[1]);

        _copy.At(0);
        second.At(0);

        // Single also proves that the animator's other clip was not started.
        Assert.All(animators, animator => Assert.Equal("default", Assert.Single(animator.Playing).Clip.Name));
    }

    private static ViewAnimator Animator(string name)
    {
        var animator = new SceneObject(name).AddComponent<ViewAnimator>();
        // Two clips are added so that there is a choice to be made.
        animator.AddClip(new ViewAnimationClip("default", "").AddEvent(new AnimationEvent(1f, "Glow")));
        animator.AddClip(new ViewAnimationClip("other", "").AddEvent(new AnimationEvent(1f, "Glow")));
        return animator;
    }
}

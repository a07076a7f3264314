/*
 * Checks that timed events on an animation clip call methods by name on the behaviours of the
 * animated object, once and in time order. The constructor builds one object carrying a Receiver
 * and a ViewAnimator. A test adds its clip through Clip, starts it with PlayClip or
 * PlayInFixedTime, steps the host in frames and reads what the Receiver wrote to Calls. A clip has
 * to be added before it is played, and Calls only grows, so an assertion compares everything
 * received since the test began.
 */
using Quorin.Engine.Animation;

namespace Quorin.Engine.Tests.Animation;

public sealed class AnimationEventTests : HostedTest
{
    private readonly SceneObject _view;
    private readonly ViewAnimator _animator;
    private readonly Receiver _receiver;

    public AnimationEventTests()
        : base(frameSeconds: 0.1)
    {
        _view = new SceneObject("Badge", rect: true);
        _receiver = _view.AddComponent<Receiver>();
        _animator = _view.AddComponent<ViewAnimator>();
    }

    /// <summary>
    /// The scale track, keyed at 0 and 1, gives the clip its length of one second; the events ride
    /// on that time. They are added in the order given, which need not be time order.
    /// </summary>
    private ViewAnimationClip Clip(string name, params AnimationEvent[] events)
    {
        var clip = _animator.AddClip(new ViewAnimationClip(name, "idle"));
        clip.Track("", AnimatedProperty.LocalScale).Key(0f, 1f).Key(1f, 2f);
        foreach (var animationEvent in events) clip.AddEvent(animationEvent);
        return clip;
    }

    /// <summary>
    /// The event at 0.5 fires in the first frame that reaches or passes it: steps of 0.1 reach 0.5
    /// in frame 5, steps of 0.15 go from 0.45 to 0.6 in frame 4, and steps of 0.3 go from 0.3 to
    /// 0.6 in frame 2.
    /// </summary>
    [Theory]
    [InlineData(0.1, 5)]
    [InlineData(0.15, 4)]
    [InlineData(0.3, 2)]
    public void AnEventFiresOnceInTheFrameItsTimeIsPassedHoweverFarTheFrameSkips(double frame, int firstFrame)
    {
        Clip("hit", new AnimationEvent(0.5f, nameof(Receiver.Hit)) { IntParameter = 3 });
        _animator.PlayClip("hit");

        var frames = new List<int>();
        // Even the shortest step runs to 1.2 s here, past the end of the clip, so a second firing
        // would show up as a second frame.
        for (var i = 1; i <= 12; i++)
        {
            var before = _receiver.Calls.Count;
            Host.Step(frame);
            if (_receiver.Calls.Count > before) frames.Add(i);
        }

        Assert.Equal([firstFrame], frames);
        Assert.Equal(["Hit(3)"], _receiver.Calls);
    }

    [Fact]
    public void EventsAtTheStartAndTheEndAndSeveralInOneFrameGoInTimeOrder()
    {
        // Added out of order on purpose: the calls below must follow the times, not the order of
        // adding.
        Clip("sequence",
            new AnimationEvent(1f, nameof(Receiver.Named)) { StringParameter = "end" },
            new AnimationEvent(0.35f, nameof(Receiver.Named)) { StringParameter = "second" },
            new AnimationEvent(0f, nameof(Receiver.Named)) { StringParameter = "start" },
            new AnimationEvent(0.3f, nameof(Receiver.Named)) { StringParameter = "first" });

        _animator.PlayClip("sequence");
        // The event at 0 fires inside PlayClip, before a frame is stepped.
        Assert.Equal(["start"], _receiver.Calls);
        // Four frames bring the clip to 0.4, past both 0.3 and 0.35.
        Host.StepFrames(4);
        Assert.Equal(["start", "first", "second"], _receiver.Calls);
        Host.StepFrames(10);

        Assert.Equal(["start", "first", "second", "end"], _receiver.Calls);
    }

    [Fact]
    public void AnEventFillsTheMethodsParametersByTheirTypesAndReachesEveryBehaviourWithTheMethod()
    {
        var second = _view.AddComponent<Receiver>();
        // Sound takes a string, an enum and a float, so the integer 2 has to arrive as Level.Two.
        Clip("all", new AnimationEvent(0.1f, nameof(Receiver.Sound)) { StringParameter = "se_003", IntParameter = 2, FloatParameter = 0.5f },
            new AnimationEvent(0.2f, nameof(Receiver.Whole)) { StringParameter = "x" });

        _animator.PlayClip("all");
        Host.StepFrames(2);

        string[] expected = ["Sound(se_003, Two, 0.5)", "Whole(x)"];
        Assert.Equal(expected, _receiver.Calls);
        Assert.Equal(expected, second.Calls);
    }

    [Fact]
    public void AnEventNoBehaviourTakesIsLoggedAndAFailingReceiverIsReported()
    {
        var warnings = new List<string>();
        // The sink is static, so the finally block clears it even when an assertion fails.
        EngineLog.Sink = (level, message) => { if (level == LogLevel.Warning) warnings.Add(message); };
        try
        {
            // Nothing is named Missing, and Unfit wants a Receiver, which an event cannot supply;
            // both give a warning. Fail is found and called, and its exception goes to
            // CallbackFailed instead.
            Clip("odd", new AnimationEvent(0.1f, "Missing"), new AnimationEvent(0.1f, nameof(Receiver.Unfit)), new AnimationEvent(0.2f, nameof(Receiver.Fail)));
            Host.FailOnErrors = false;
            var failures = new List<Exception>();
            Host.Engine.CallbackFailed += (error, _) => failures.Add(error);
            _animator.PlayClip("odd");
            Host.StepFrames(3);

            Assert.Equal(2, warnings.Count);
            Assert.Contains("\"Missing\"", warnings[0], StringComparison.Ordinal);
            Assert.Contains("\"Unfit\"", warnings[1], StringComparison.Ordinal);
            Assert.Equal("broken", Assert.Single(failures).Message);
        }
        finally
        {
            EngineLog.Sink = null;
        }
    }

    [Fact]
    public void AStatesEventsGoAsItsTimePassesFromWhereItWasEntered()
    {
        Clip("state", new AnimationEvent(0f, nameof(Receiver.Named)) { StringParameter = "0" },
            new AnimationEvent(0.25f, nameof(Receiver.Named)) { StringParameter = "0.25" },
            new AnimationEvent(0.65f, nameof(Receiver.Named)) { StringParameter = "0.65" });

        // Entering at 0.3 skips the events at 0 and 0.25: they lie before the entry point and are
        // not made up for.
        _animator.PlayInFixedTime("state", 0, 0.3f);
        // The frame it was entered in holds it; four more bring it to 0.7.
        Host.StepFrames(4);
        Assert.Empty(_receiver.Calls);
        // The fifth frame takes the state from 0.6 to 0.7, across 0.65.
        Host.StepFrames(1);
        Assert.Equal(["0.65"], _receiver.Calls);

        // Driven on by hand from 0.7 to 0.9, then back: nothing more.
        _animator.PlayInFixedTime("state", 0, 0.9f);
        _animator.PlayInFixedTime("state", 0, 0.1f);
        Assert.Equal(["0.65"], _receiver.Calls);
        // Going forward from 0.1 to 0.3 in the same state crosses 0.25, which fires during the
        // call itself, with no frame stepped.
        _animator.PlayInFixedTime("state", 0, 0.3f);
        Assert.Equal(["0.65", "0.25"], _receiver.Calls);
    }

    [Fact]
    public void TheAnimatorsSpeedRunsItsPlaysAndTheirEvents()
    {
        Clip("hit", new AnimationEvent(0.5f, nameof(Receiver.Hit)));
        // At double speed a 0.1 s frame moves the clip by 0.2, so the event at 0.5 waits through
        // 0.4 and fires at 0.6 in the third frame.
        _animator.Speed = 2f;
        _animator.PlayClip("hit");
        Host.StepFrames(2);
        Assert.Empty(_receiver.Calls);
        Host.StepFrames(1);
        Assert.Equal(["Hit(0)"], _receiver.Calls);

        // Speed 0 freezes the play at 0.6, short of its end, so an unchanged scale means that time
        // stood still and not that the clip had finished.
        _animator.Speed = 0f;
        var scale = _view.Transform.LocalScale;
        Host.StepFrames(5);
        Assert.Equal(scale, _view.Transform.LocalScale);
    }

    public enum Level
    {
        None,
        One,
        Two,
    }

    private sealed class Receiver : Behaviour
    {
        public List<string> Calls { get; } = [];

        public void Hit(int strength) => Calls.Add($"Hit({strength})");

        public void Named(string name) => Calls.Add(name);

        /// <summary>
        /// Formatted invariantly so that 0.5 is written with a point whatever the culture of the
        /// machine.
        /// </summary>
        public void Sound(string name, Level level, float volume) => Calls.Add(FormattableString.Invariant($"Sound({name}, {level}, {volume})"));

        // The richest method of a name is the one called.
        public void Whole() => Calls.Add("Whole()");

        public void Whole(AnimationEvent animationEvent) => Calls.Add($"Whole({animationEvent.StringParameter})");

        public void Unfit(Receiver other) => Calls.Add(other.Name);

        public void Fail() => throw new InvalidOperationException("broken");
    }
}

/*
 * Builds small scene objects in code and drives the components of the box opening's stage under a
 * headless host. Time moves only when a test steps the host, so each test sets up its objects,
 * calls the component, steps as far as it needs and then reads the state. The chance mode tests
 * share one helper, which builds a stage with an animator of its own above a ring with a second
 * animator. Each test gets a new host, disposed at its end.
 */
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;

namespace Quorin.Client.Tests.Nft;

/// <summary>What the opening's stage pieces do on their own: the number images, the effects' fit, and the chance mode's nest.</summary>
public sealed class BoxStageTests : IDisposable
{
    /// <summary>
    /// A fixed frame of 1/60 s makes the stepped times repeatable: half a second is about 30
    /// frames, which is why the time checks below allow a small range.
    /// </summary>
    private readonly HeadlessHost _host = new(frameSeconds: 1d / 60d);

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The tens image follows the tens digit and not the size of the value: 123 gives 3 and a
    /// visible 2, while 100 gives 0 and a hidden tens image because its tens digit is 0.
    /// </summary>
    [Theory]
    [InlineData(7, "7", "0", false)]
    [InlineData(10, "0", "1", true)]
    [InlineData(123, "3", "2", true)]
    [InlineData(100, "0", "0", false)]
    public void TwoDigitImagesShowTheLastTwoDigitsAndTheTensOnlyAboveNine(int value, string ones, string tens, bool tensShown)
    {
        var component = new SceneObject("Stage", rect: true).AddComponent<NftBoxAnimationComponent>();
        var entry = new NftBoxAnimationComponent.ImageData
        {
            Degit1Image = new SceneObject("Ones", rect: true).AddComponent<Image>(),
            Degit10Image = new SceneObject("Tens", rect: true).AddComponent<Image>(),
            ParameterIndex = 0,
        };
        // The sprite at index d is named after d, so the name read in the assertion tells which
        // digit was picked.
        entry.Sprites.AddRange(Enumerable.Range(0, 10).Select(d => new Sprite(new Texture2D(2, 2, "digit"), name: d.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        component.ImageDataList.Add(entry);
        component.SetParameters([value]);

        component.SetImageFromEffectParameter(0);
        // The entry list and the parameters hold one element each, so index 5 matches nothing. The
        // call must neither throw nor disturb what index 0 has set.
        component.SetImageFromEffectParameter(5);

        // A hidden tens image may have no sprite at all; the fallback reads that as "0", so these
        // cases rest on the active flag.
        Assert.Equal((ones, tens, tensShown), (entry.Degit1Image.Sprite!.Name, entry.Degit10Image.Sprite?.Name ?? "0", entry.Degit10Image.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The fit is the screen's aspect over 16:9, capped at 1. For 1024 by 768 that is 1.333 / 1.778
    /// = 0.75; 2560 by 1080 would give 1.33 and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, 0.75f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2560, 1080, 1f)]
    public void EffectsShrinkOnScreensNarrowerThanSixteenByNine(int width, int height, float fit) =>
        Assert.Equal(fit, NftBoxAnimationComponent.FitFor(width, height), 4);

    [Fact]
    public void AnEffectKeepsItsOwnScaleInWorldTermsUnderAScaledParentShrunkByTheFit()
    {
        var stage = new SceneObject("Stage", rect: true);
        var place = new SceneObject("Place");
        // The parent doubles everything below it, so the effect's local scale has to be half the
        // fit for its world scale to equal the fit. Without that compensation the assertions would
        // see twice the fit.
        place.Transform.LocalScale = new System.Numerics.Vector3(2f, 2f, 1f);
        var component = stage.AddComponent<NftBoxAnimationComponent>();
        component.EffectParent = place.Transform;
        var entry = new NftBoxAnimationComponent.EffectData { Effect = Quorin.Engine.Particles.EffectTemplate.Parse("Spark", """{ "version": 1 }"""u8) };
        component.EffectDataList.Add(entry);

        component.PlayEffect(0);

        var scale = entry.EffectInstance!.Transform.LossyScale;
        Assert.Equal(component.EffectFit, scale.X, 4);
        Assert.Equal(component.EffectFit, scale.Y, 4);
    }

    [Theory]
    [InlineData("box")]
    [InlineData("surprise")]
    [InlineData("chance")]
    public void AStageHandsTheEffectParametersToItsEventComponentSoItsClipsCanShowThem(string kind)
    {
        var stage = new SceneObject("Stage", rect: true);
        var component = stage.AddComponent<NftBoxAnimationComponent>();
        // Each arm adds its component at once and returns the bound method, so Initialize runs
        // only at the call below, when the event component already sits on the same object.
        Action<int[]> initialize = kind switch
        {
            "box" => stage.AddComponent<NftBoxOpen>().Initialize,
            "surprise" => stage.AddComponent<NftBoxSurprise>().Initialize,
            _ => stage.AddComponent<NftBoxChanceMode>().Initialize,
        };

        initialize([7]);

        Assert.Equal([7], component.Parameters);
    }

    [Fact]
    public void TheTimeScaleAnEventSetEndsWithTheComponent()
    {
        var stage = new SceneObject("Stage", rect: true);
        stage.AddComponent<NftBoxAnimationComponent>().SetTimeScale(0.25f);
        Assert.Equal(0.25f, Time.TimeScale);

        EngineObject.Destroy(stage);
        // The time scale is static and would outlive the stage, so the component has to put it
        // back to 1 itself. The check comes one frame after Destroy.
        _host.StepFrames(1);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void AChanceModeCompletesAtItsEventOrWhenEveryChildHas()
    {
        // The parent's own event stands at 1 s and the child's at 0.5 s. After 0.6 s the parent
        // can be complete only through its child, while the stage without children completes by
        // its own event.
        var parent = ChanceMode("Parent", 1f, out _);
        var child = ChanceMode("Child", 0.5f, out _);
        child.Transform.SetParent(parent.Transform, false);
        parent.ChildChanceModes.Add(child);
        parent.Initialize([3]);
        var alone = ChanceMode("Alone", 0.5f, out _);
        alone.Initialize([]);

        Assert.False(parent.IsCompleted);
        _host.StepSeconds(0.6);
        Assert.True(child.IsCompleted);
        Assert.True(parent.IsCompleted);
        Assert.True(alone.IsCompleted);

        // With no animator and no children nothing can raise the event. Initialize leaves the
        // stage incomplete, yet PlayAnimation returns an already completed result, so a caller
        // waiting on it does not hang.
        var bare = new SceneObject("Bare", rect: true).AddComponent<NftBoxChanceMode>();
        bare.Initialize([]);
        Assert.False(bare.IsCompleted);
        Assert.True(bare.PlayAnimation().IsCompleted);
    }

    [Fact]
    public void TheNestIsSteppedByTheStageAndSkipRunsItToTheMarkInOneCall()
    {
        var stage = ChanceMode("Stage", 3f, out var ring);
        stage.Initialize([]);
        Assert.Equal([ring], stage.ChildAnimators);
        // After Initialize the ring no longer steps itself; the stage moves it along, so that a
        // skip can carry both by the same amount.
        Assert.False(ring.AutoStep);
        _host.StepSeconds(0.5);
        var ringTime = ring.Layers[0].Time;
        Assert.InRange(ringTime, 0.45f, 0.5f);

        // The argument is the time left before the end: 3 - 0.5 = 2.5 s, with at most one
        // FRAME_TIME of overshoot. The ring was near 0.5 s, so it has to advance by about 2 s
        // within this one call. The completion event at 3 s is not reached yet.
        stage.SkipAnimation(0.5f);
        Assert.InRange(stage.CurrentAnimatorNormalizedTime, 2.5f / 3f, (2.5f + NftBoxChanceMode.FRAME_TIME) / 3f);
        Assert.InRange(ring.Layers[0].Time - ringTime, 1.95f, 2.05f);
        Assert.True(stage.IsSEPlayable);
        Assert.False(stage.IsCompleted);

        // With nothing left over the animator stands at its end at once, but completion is read
        // only after one more frame.
        stage.SkipAnimation(0f);
        Assert.Equal(1f, stage.CurrentAnimatorNormalizedTime);
        _host.StepFrames(1);
        Assert.True(stage.IsCompleted);
    }

    /// <summary>A stage whose state lasts the seconds and completes at its end, over a ring with an animator of its own.</summary>
    private static NftBoxChanceMode ChanceMode(string name, float seconds, out ViewAnimator ring)
    {
        var root = new SceneObject(name, rect: true);
        var ringObject = new SceneObject("Ring", rect: true);
        ringObject.Transform.SetParent(root.Transform, false);
        ring = ringObject.AddComponent<ViewAnimator>();
        // The spin lasts 10 s, longer than any stage built here, so the ring's time keeps rising
        // and can be compared with the stepped time.
        ring.AddClip(new ViewAnimationClip("Spin", "state")).Track("", AnimatedProperty.LocalRotation).Key(0f, System.Numerics.Vector3.Zero).Key(10f, new System.Numerics.Vector3(0f, 0f, 360f));
        ring.Layers[0].DefaultState = "Spin";
        var stage = root.AddComponent<NftBoxChanceMode>();
        var animator = stage.Animator = root.AddComponent<ViewAnimator>();
        var clip = animator.AddClip(new ViewAnimationClip(NftBoxChanceMode.AnimationState, "state"));
        // The scale stays at one from start to end; the track changes nothing visible and only
        // spans the state's length. The event that completes the stage stands at the same time as
        // its last key.
        clip.Track("Ring", AnimatedProperty.LocalScale).Key(0f, System.Numerics.Vector3.One).Key(seconds, System.Numerics.Vector3.One);
        clip.AddEvent(new AnimationEvent(seconds, nameof(NftBoxChanceMode.Complete)));
        animator.Layers[0].DefaultState = NftBoxChanceMode.AnimationState;
        return stage;
    }
}

/*
 * Checks playback, pausing, skins and part textures of the skeleton controller that a loaded
 * figure carries. The constructor loads the figure with the idle_02 animation and sets a coarse
 * frame time, so the tests reach exact track times by stepping few frames. Most results are read
 * from the graphic's SkeletonAnimation and not from the controller, which shows that a call
 * reached the skeleton. The last test builds its own bare controllers, to see what Initialize does
 * when the graphic or its data is missing.
 */
using Quorin.Engine;
using Quorin.Engine.Skeletal;

namespace Quorin.Client.Tests.UnitFigure;

/// <summary>The figure's skeleton controller, on a figure loaded as the screens load it; frames of 1/60 s.</summary>
public sealed class SpineUiControllerTests : IDisposable
{
    private readonly FigureScope _scope = new();
    private readonly SpineUiController _controller;

    public SpineUiControllerTests()
    {
        _controller = _scope.Load(FigureScope.IdleTwoUnit)!.SpineController!;
        // Each stepped frame is an eighth of a second, so 4 frames are 0.5 s and 20 frames are 2.5
        // s; the expected times and rotations below depend on this value.
        _scope.Host.FrameTime = TimeSpan.FromSeconds(0.125);
    }

    private SkeletonGraphic Graphic => _controller.SkeletonGraphic!;

    public void Dispose() => _scope.Dispose();

    [Theory]
    // Time scale before, speed asked for, time scale after.
    [InlineData(0.5f, -1f, 0.5f)]
    [InlineData(0.5f, 0f, 0f)]
    [InlineData(0.5f, 1.5f, 1.5f)]
    public void ANegativeSpeedKeepsTheAnimationsTimeScaleZeroFreezesItAndAnyOtherBecomesIt(float before, float speed, float after)
    {
        Graphic.SkeletonAnimation!.AnimationState!.TimeScale = before;

        var state = _controller.PlayAnimation("victory", false, speed);
        _scope.Host.StepFrames(4);

        Assert.Same(Graphic.SkeletonAnimation!.AnimationState, state);
        Assert.Equal(after, state!.TimeScale);
        // Four frames are 0.5 s of host time, scaled by the resulting time scale: 1.5 gives a
        // track time of 0.75, 0.5 gives 0.25 and 0 leaves it at 0.
        Assert.Equal(0.5f * after, state.GetCurrent(0)!.TrackTime, 4);
        // The graphic's own time scale is another one.
        Assert.Equal(1f, Graphic.SkeletonAnimation!.TimeScale);
    }

    [Fact]
    public void AnAnimationTheSkeletonLacksPlaysNothingAndNeverCompletes()
    {
        var completions = 0;

        Assert.Null(_controller.PlayAnimation("dead", false, 1f, _ => completions++));
        _scope.Host.StepFrames(20);

        // The idle is still current after the refused call, so a missing name must not clear the
        // track first.
        Assert.Equal("idle_02", Graphic.SkeletonAnimation!.AnimationName);
        Assert.Equal(0, completions);
    }

    [Fact]
    public void TwoAnimationsPlayedBeforeACompletionBothRunTheirActionsAtTheNextOneOnce()
    {
        var heard = new List<string>();
        _controller.PlayAnimation("victory", false, 1f, entry => heard.Add("first " + entry.Animation.Name));
        // This call replaces the first animation before it could complete, yet the first action is
        // kept and runs at the second one's completion. The list comparison below also fixes the
        // order and rules out repeats.
        _controller.PlayAnimation("victory", false, 1f, entry => heard.Add("second " + entry.Animation.Name));

        _scope.Host.StepFrames(20);

        Assert.Equal(["first victory", "second victory"], heard);
    }

    [Fact]
    public void ALoopingAnimationCompletesAtTheEndOfItsFirstLoop()
    {
        var completions = 0;
        _controller.PlayAnimation("victory_loop", true, 1f, _ => completions++);

        // No completion after 15 frames (1.875 s) and one after 17 (2.125 s) place the loop's end
        // between the two. The last 20 frames reach 4.625 s, past the end of the second loop, so
        // the unchanged count shows that the action is dropped after its first run.
        _scope.Host.StepFrames(15);
        Assert.Equal(0, completions);
        _scope.Host.StepFrames(2);
        Assert.Equal(1, completions);
        _scope.Host.StepFrames(20);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void PausingShowsTheCurrentPoseAndStopsThereUntilATimeScaleOf1ResumesIt()
    {
        var body = _controller.FindBone("body")!;

        // Pausing works by setting the animation's time scale to 0, which is why SetTimeScale(1)
        // is enough to resume. The body's rotation is 0 at the start of the idle and 5 after half
        // a second of it.
        _controller.PauseFirstFrame();
        _scope.Host.StepFrames(4);
        Assert.Equal(0f, body.Rotation, 4);
        Assert.Equal(0f, Graphic.SkeletonAnimation!.TimeScale);

        _controller.SetTimeScale(1f);
        _scope.Host.StepFrames(4);
        Assert.Equal(5f, body.Rotation, 3);
    }

    [Fact]
    public void ATrackTimePercentageOfHalfJumpsTheIdleToItsMiddle()
    {
        _controller.SetAnimationTrackTimePercentage(0.5f);
        // Advancing by zero applies the pose for the new track time without moving that time; the
        // bone's rotation is read only after this. Half of the idle is 0.5 s, so the full
        // animation lasts one second.
        Graphic.SkeletonAnimation!.Advance(0f);

        Assert.Equal(0.5f, Graphic.SkeletonAnimation!.AnimationState!.GetCurrent(0)!.TrackTime, 4);
        Assert.Equal(5f, _controller.FindBone("body")!.Rotation, 3);
    }

    [Fact]
    public void ASkinChangeShowsAtOnceAndAnUnknownSkinChangesNothing()
    {
        _controller.SwitchCollaboSkin(true);
        Assert.Equal("reverse", Graphic.SkeletonAnimation!.Skeleton!.Skin!.Name);

        // The unknown skin is asked for while "reverse" is on, so a fallback to the "normal" skin
        // would be noticed.
        _controller.ChangeSkin("gold");
        Assert.Equal("reverse", Graphic.SkeletonAnimation!.Skeleton.Skin.Name);

        _controller.SwitchCollaboSkin(false);
        Assert.Equal("normal", Graphic.SkeletonAnimation!.Skeleton.Skin.Name);
    }

    [Fact]
    public void PartTexturesAreKnownByTheAtlasMaterialsNames()
    {
        var page = Graphic.SkeletonAnimation!.SkeletonData!.Atlases[0].Pages[0];
        // Parts pairs a material name with the texture of its atlas page; this figure has a single
        // pair.
        Assert.Equal([KeyValuePair.Create("unit-body", (Texture)page.Texture!)], _controller.Parts);

        // No part has this name, so the call must leave the graphic's overrides empty and not add
        // an entry that nothing draws.
        _controller.ChangePartTexture("unit-cloak", _scope.PartTexture);

        Assert.Empty(Graphic.TextureOverride);
    }

    [Theory]
    [InlineData(false, false, "_skeletonGraphic null")]
    [InlineData(true, false, "_skeletonGraphic.SkeletonDataAsse null")]
    public void AControllerWithoutAGraphicOrSkeletonLogsWhatIsMissingAndKnowsNoParts(bool withGraphic, bool withData, string logged)
    {
        var spine = new SceneObject("Spine", rect: true);
        if (withGraphic)
        {
            spine.AddComponent<SkeletonAnimation>().SkeletonData = withData ? FigureScope.Data(true) : null;
            spine.AddComponent<SkeletonGraphic>();
        }
        var controller = spine.AddComponent<SpineUiController>();
        // The log may already hold text from other tests. Its length is remembered so that the
        // search below covers only what Initialize appended; a missing file counts as empty.
        var before = File.Exists(global::Debug.LogFilePath) ? File.ReadAllText(global::Debug.LogFilePath) : "";

        controller.Initialize();

        Assert.Empty(controller.Parts);
        // The comparison is ordinal, so the logged text must match the expected one letter for
        // letter.
        Assert.Contains(logged, File.ReadAllText(global::Debug.LogFilePath)[before.Length..], StringComparison.Ordinal);
    }
}

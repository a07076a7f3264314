/*
 * Loads figures through FigureScope and checks the finished object tree: parent, idle animation,
 * mirroring, body part textures and hung charm sprites. Most tests use the scope's Load, which
 * returns the figure; those that count the completion calls run OutGameUnit.Load themselves inside
 * Complete. Checks on drawing or on movement step the host first, because draw commands and bone
 * positions come from a frame. The expected numbers rest on the skeleton, the offsets and the
 * orders defined in FigureScope, so a change there has to be carried over here.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Skeletal;
using Quorin.Engine.UI;

namespace Quorin.Client.Tests.UnitFigure;

public sealed class OutGameUnitTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no figure, asset or master
    /// row carries over from one case to the next.
    /// </summary>
    private readonly FigureScope _scope = new();

    public void Dispose() => _scope.Dispose();

    [Theory]
    [InlineData(FigureScope.IdleTwoUnit, "idle_02")]
    [InlineData(FigureScope.IdleOnlyUnit, "idle")]
    public void ALoadedFigureIsShownUnderTheParentIdlingOnIdle02OrElseIdle(int unitId, string idle)
    {
        var calls = 0;
        OutGameUnit? figure = null;
        // Calls the loader directly, since the scope's own Load would hide how often the
        // completion runs.
        _scope.Complete(() => OutGameUnit.Load(_scope.Loader, unitId, _scope.Parent, false, null, null, f => (figure, calls) = (f, calls + 1), viewEffect: false));

        Assert.Equal(1, calls);
        Assert.Same(_scope.Parent, figure!.Transform.Parent);
        Assert.True(figure.SceneObject.ActiveSelf);
        Assert.Equal(unitId, figure.UnitMasterId);
        Assert.Equal(idle, figure.SpineController!.SkeletonGraphic!.SkeletonAnimation!.AnimationName);
        Assert.True(figure.AnimationLoops());
        Assert.NotNull(figure.Loader);
    }

    [Theory]
    // Unit, the screen asks for the mirrored idle, mirrored.
    [InlineData(FigureScope.IdleTwoUnit, true, true)]
    [InlineData(FigureScope.IdleTwoUnit, false, false)]
    [InlineData(FigureScope.IdleOnlyUnit, true, false)]
    public void OnlyAFigureWhoseTemplateAllowsItIsMirroredWhenAsked(int unitId, bool reverseIdle2, bool mirrored)
    {
        var figure = _scope.Load(unitId, reverseIdle2)!;

        // Mirroring is a scale of −1 on X at the controller's transform, below the figure's root.
        // Unit 2 stays at 1 even when asked, because its template has Idle2IsReverse off.
        Assert.Equal(mirrored ? -1f : 1f, figure.SpineController!.Transform.LocalScale.X);
    }

    [Fact]
    public void WithoutAFigureTemplateNothingIsMadeAndTheCompletionNeverRuns()
    {
        // Unit 99 has neither a master row nor a template. Complete still returns, so the load
        // ends by itself, and the missing callback is the only sign that nothing was made.
        var calls = 0;
        _scope.Complete(() => OutGameUnit.Load(_scope.Loader, 99, _scope.Parent, false, null, null, _ => calls++, viewEffect: false));

        Assert.Equal(0, calls);
        Assert.Empty(_scope.Parent.Children);
    }

    [Fact]
    public void BodyPartsDrawTheirTexturesInThePlaceOfTheirMaterialsOnThisFigureAlone()
    {
        // Only "part_body" can take effect. "part_other" has a material that no page uses, null
        // and the empty name stand for unused slots, and "part_missing" has no asset; none of them
        // may stop the load.
        var dressed = _scope.Load(FigureScope.IdleTwoUnit, parts: ["part_body", "part_other", null, "", "part_missing"])!;
        var plain = _scope.Load(FigureScope.IdleTwoUnit)!;

        var graphic = dressed.SpineController!.SkeletonGraphic!;
        // The override is keyed by the page's texture, which has to come from this figure's own
        // skeleton data.
        var page = graphic.SkeletonAnimation!.SkeletonData!.Atlases[0].Pages[0].Texture!;
        Assert.Equal([KeyValuePair.Create(page, (Texture)_scope.PartTexture)], graphic.TextureOverride);
        // Both figures share the same skeleton data, so a texture written there would show on the
        // plain figure as well. Its empty override proves that the change stays with one graphic.
        Assert.Empty(plain.SpineController!.SkeletonGraphic!.TextureOverride);
        // The draw list is filled by a frame, so one step is needed before the command can be
        // checked.
        _scope.Host.Step();
        Assert.Same(_scope.PartTexture, _scope.Host.LastDrawList.Commands.First(c => c.Source == graphic).Texture);
    }

    [Fact]
    public void CharmSpritesAbove100HangJustInFrontOfTheSkeletonThoseUpTo100BehindEverythingAndAMissingLocationHangsNothing()
    {
        // Charm id 0 comes first to show that an empty slot hangs nothing and does not stop the
        // real charm after it.
        var figure = _scope.Load(FigureScope.IdleTwoUnit, charms: [0, FigureScope.Charm])!;

        var children = figure.Transform.Children.Select(c => c.SceneObject).ToList();
        var spine = figure.SpineController!.SceneObject;
        // Two sprites and the skeleton. The charm has three attachments, but its tail sprite has
        // no location on this figure and is dropped.
        Assert.Equal(3, children.Count);
        // The order of the children is the order of drawing, from back to front. The back sprite
        // with order 100 comes before the skeleton and the front sprite with 150 comes after it.
        Assert.Same(_scope.BackSprite, children[0].GetComponent<UIAttachmentToBone>()!.Image!.Sprite);
        Assert.Same(spine, children[1]);
        Assert.Same(_scope.FrontSprite, children[2].GetComponent<UIAttachmentToBone>()!.Image!.Sprite);
        Assert.Equal(2, figure.SpineController.Attachments.Count);
        // The offset, in skeleton units, lands a hundred times larger on the image.
        Assert.Equal(new Vector3(10f, 0f, 0f), children[2].Transform.Children.Single().LocalPosition);
    }

    [Fact]
    public void ACharmWithoutAMasterRowHangsNothingAndTheFigureIsStillShown()
    {
        // The charm without a row stands before the valid one, so the count of 2 shows that
        // loading goes on after the miss.
        var figure = _scope.Load(FigureScope.IdleTwoUnit, charms: [999, FigureScope.Charm]);

        Assert.NotNull(figure);
        Assert.True(figure.SceneObject.ActiveSelf);
        Assert.Equal(2, figure.SpineController!.Attachments.Count);
    }

    [Fact]
    public void AHungSpriteFollowsItsBoneEveryFrame()
    {
        var figure = _scope.Load(FigureScope.IdleTwoUnit, charms: [FigureScope.Charm])!;
        var controller = figure.SpineController!;
        controller.PlayAnimation("victory", false, 1f);

        // Four frames of 0.125 s make 0.5 s, half of the one-second "victory" turn to 90 degrees,
        // hence the 45 degrees below.
        _scope.Host.FrameTime = TimeSpan.FromSeconds(0.125);
        _scope.Host.StepFrames(4);

        var head = controller.FindBone("head")!;
        var hung = controller.Attachments[0];
        // The image's place is the bone's world position times 100. The values are compared
        // exactly, so the sprite must be moved after the bones in the same frame; one frame late
        // would fail.
        Assert.Equal(new Vector3(head.WorldX * 100f, head.WorldY * 100f, 0f), hung.Transform.LocalPosition);
        Assert.Equal(45f, head.WorldRotation, 2);
        // The bone's rotation is in degrees and the quaternion needs radians, so 45 becomes π/4
        // around the Z axis.
        Assert.Equal(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, head.WorldRotation * MathF.PI / 180f), hung.Transform.LocalRotation);
    }

    [Fact]
    public void TheFiguresMaterialAndColourReachTheSkeletonAndTheHungSprites()
    {
        var figure = _scope.Load(FigureScope.IdleTwoUnit, charms: [FigureScope.Charm])!;
        var grey = new Material(Shader.UIGreyScale);

        figure.ChangeAllPartMaterial(grey);
        figure.SetColor(new Color(0.5f, 0.5f, 0.5f, 1f));

        var controller = figure.SpineController!;
        Assert.Same(grey, controller.SkeletonGraphic!.Material);
        // The material must reach the hung sprites too, since each has an image of its own beside
        // the skeleton's graphic.
        Assert.All(controller.Attachments, a => Assert.Same(grey, a.Image!.Material));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), controller.SkeletonGraphic.Color);
    }

    [Fact]
    public void TouchesAreSwitchedOnTheGraphicsDirectlyBelowTheSkeletonOnly()
    {
        var figure = _scope.Load(FigureScope.IdleTwoUnit)!;
        var spine = figure.SpineController!.SceneObject;
        // An image on a direct child of the skeleton object, which is the level the switch works
        // on.
        var part = new SceneObject("Part", rect: true);
        part.Transform.SetParent(spine.Transform, worldPositionStays: false);
        var image = part.AddComponent<Image>();
        var graphic = figure.SpineController.SkeletonGraphic!;
        // The template turns this flag off, so it is set to true first. Otherwise the check below
        // could not tell an untouched graphic from one that was switched off.
        graphic.RaycastTarget = true;

        figure.SetRaycastTarget(false);

        Assert.False(image.RaycastTarget);
        Assert.True(graphic.RaycastTarget);
    }
}

internal static class FigureChecks
{
    /// <summary>
    /// Reads track 0, where the idle plays. The null-forgiving operators mean that a figure without
    /// a running animation throws here and does not return false.
    /// </summary>
    public static bool AnimationLoops(this OutGameUnit figure) => figure.SpineController!.SkeletonGraphic!.SkeletonAnimation!.AnimationState!.GetCurrent(0)!.Loop;
}

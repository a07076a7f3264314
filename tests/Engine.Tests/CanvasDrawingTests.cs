/*
 * Checks the commands that UI canvases put into a frame's draw list: their order, stencil
 * clipping, alpha, scaling and image geometry. Each test builds a canvas tree with the UiBuilder
 * helpers, runs frames through Host and reads Host.LastDrawList, often by way of DrawnNames or
 * Drawn. A change to a graphic shows only after the next step. The screen is 540×960 unless a test
 * resizes it.
 */
using System.Numerics;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

public sealed class CanvasDrawingTests : HostedTest
{
    /// <summary>
    /// A lazy query that runs again at each use, so it speaks for the latest frame.
    /// </summary>
    private IEnumerable<string> DrawnNames => Host.LastDrawList.Commands.Select(c => c.Source!.Name);

    /// <summary>
    /// Single throws unless exactly one command has the name, so masks, which draw twice, and
    /// images cut into pieces are read from the list itself.
    /// </summary>
    private DrawCommand Drawn(string name) => Host.LastDrawList.Commands.Single(c => c.Source!.Name == name);

    /// <summary>
    /// Canvases draw from the lowest sorting order up: Bottom at -1, Top at 3, Overriding at 10.
    /// Inline does not override its sorting, so it keeps its place in Bottom's hierarchy, after
    /// sibling and ahead of Top.
    /// </summary>
    [Fact]
    public void CanvasesDrawBySortOrderAndGraphicsInHierarchyOrder()
    {
        var top = AddCanvas("Top", sortingOrder: 3);
        var bottom = AddCanvas("Bottom", sortingOrder: -1);
        AddImage("top-image", top.Transform, new Rect(0, 0, 10, 10));
        var parent = AddImage("parent", bottom.Transform, new Rect(0, 0, 10, 10));
        AddImage("child", parent.Transform, new Rect(0, 0, 10, 10));
        AddImage("sibling", bottom.Transform, new Rect(0, 0, 10, 10));
        var inline = AddCanvas("Inline", parent: bottom.Transform);
        AddImage("inline-image", inline.Transform, new Rect(0, 0, 10, 10));
        var overriding = AddCanvas("Overriding", parent: bottom.Transform);
        overriding.OverrideSorting = true;
        overriding.SortingOrder = 10;
        AddImage("override-image", overriding.Transform, new Rect(0, 0, 10, 10));

        Host.Step();

        Assert.Equal(["parent", "child", "sibling", "inline-image", "top-image", "override-image"], DrawnNames);
    }

    /// <summary>
    /// Each name must match a case of the test's switch; one without a case changes nothing and
    /// fails the NotEqual check.
    /// </summary>
    public static TheoryData<string> ChangesAGraphicDrawnAgainShows => ["place", "colour", "group alpha", "material amount", "material", "text"];

    /// <summary>
    /// A still frame must repeat the last one, a change must show in the very next frame, and a
    /// forced rebuild must then give the same commands.
    /// </summary>
    [Theory]
    [MemberData(nameof(ChangesAGraphicDrawnAgainShows))]
    public void AGraphicDrawnAgainGivesTheCommandsItWouldMakeAnew(string change)
    {
        var canvas = AddCanvas("Canvas");
        var group = Place("Group", canvas.Transform, new Rect(0, 0, 400, 400)).AddComponent<CanvasGroup>();
        var image = AddImage("image", group.Transform, new Rect(10, 10, 40, 40));
        var label = Place("label", group.Transform, new Rect(0, 100, 200, 40)).AddComponent<Label>();
        label.Text = "Hello";
        var material = new Material(Shader.ChromaticAberration, "aberration");
        // Here the material is in place before the first frame, so its amount is the only thing
        // that changes later.
        if (change == "material amount")
            image.Material = label.Material = material;
        Host.Step();
        var before = Host.LastDrawList.Commands.ToArray();
        Host.Step();
        Assert.Equal(before, Host.LastDrawList.Commands);

        switch (change)
        {
            case "place":
                image.RectTransform.AnchoredPosition += new Vector2(5, 0);
                label.RectTransform.AnchoredPosition += new Vector2(0, 5);
                break;
            case "colour":
                image.Color = Color.FromBytes(255, 0, 0);
                label.Color = Color.FromBytes(0, 255, 0);
                break;
            case "group alpha":
                group.Alpha = 0.5f;
                break;
            case "material amount":
                // Neither graphic is touched, only the material they share, so the change has to
                // reach the commands through the material.
                material.SetFloat("_intensity", 0.25f);
                break;
            case "material":
                image.Material = label.Material = material;
                break;
            case "text":
                label.Text = "Hello there";
                break;
        }
        Host.Step();
        var after = Host.LastDrawList.Commands.ToArray();
        Assert.NotEqual(before, after);
        Host.Step();
        Assert.Equal(after, Host.LastDrawList.Commands);
        // Made anew from rebuilt meshes, the commands are the same.
        image.SetVerticesDirty();
        label.SetVerticesDirty();
        Host.Step();
        Assert.Equal(after, Host.LastDrawList.Commands);
    }

    /// <summary>
    /// Nesting takes one stencil bit for each level: the outer mask writes 1, the inner one 3
    /// (binary 11), and what stands in both draws where both bits are set.
    /// </summary>
    [Fact]
    public void AMaskClipsItsChildrenThroughTheStencilAndNestedMasksClipInsideBoth()
    {
        var canvas = AddCanvas("Canvas");
        var outer = Place("Outer", canvas.Transform, new Rect(100, 100, 200, 200));
        outer.AddComponent<Mask>();
        outer.AddComponent<Image>();
        AddImage("in-outer", outer.Transform, new Rect(-50, -50, 400, 400));
        var inner = Place("Inner", outer.Transform, new Rect(150, 150, 200, 200));
        // A hidden mask still draws its shape into the stencil; only its colour writes are off.
        inner.AddComponent<Mask>().ShowMaskGraphic = false;
        inner.AddComponent<Image>();
        AddImage("in-inner", inner.Transform, new Rect(0, 0, 50, 50));
        AddImage("outside", canvas.Transform, new Rect(0, 0, 50, 50));

        Host.Step();

        var commands = Host.LastDrawList.Commands;
        // Each mask draws its shape before its children and once more after them.
        Assert.Equal(["Outer", "in-outer", "Inner", "in-inner", "Inner", "Outer", "outside"], DrawnNames);
        Assert.All(commands, c => Assert.Null(c.Clip));
        // The inner mask compares through read mask 1, so it turns 1 into 3 only inside the outer
        // shape. Its second draw puts 1 back, and the outer mask's second draw zeroes its area, so
        // later graphics find no trace.
        Assert.Equal(
            [
                new StencilState(1, CompareFunction.Always, StencilOp.Replace),
                StencilState.Inside(1),
                new StencilState(3, CompareFunction.Equal, StencilOp.Replace, 1, 3, ColorWriteMask.None),
                StencilState.Inside(2),
                new StencilState(1, CompareFunction.Equal, StencilOp.Replace, 1, 3, ColorWriteMask.None),
                new StencilState(1, CompareFunction.Always, StencilOp.Zero, ColorMask: ColorWriteMask.None),
                null,
            ],
            commands.Select(c => c.Stencil));
        Assert.Equal(new StencilState(3, CompareFunction.Equal, StencilOp.Keep, 3, 0), StencilState.Inside(2));
    }

    /// <summary>
    /// A graphic's alpha is multiplied by its groups' up the tree: 0.8 × 0.5 × 0.5 = 0.2. When the
    /// inner group ignores its parents, 0.8 × 0.5 = 0.4 is left. A group at 0 yields no command at
    /// all.
    /// </summary>
    [Fact]
    public void CanvasGroupsMultiplyAlphaUnlessTheyIgnoreTheirParents()
    {
        var canvas = AddCanvas("Canvas");
        var outer = Place("Outer", canvas.Transform, new Rect(0, 0, 100, 100));
        outer.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Place("Inner", outer.Transform, new Rect(0, 0, 100, 100));
        var group = inner.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        AddImage("faded", inner.Transform, new Rect(0, 0, 10, 10), Color.White.WithAlpha(0.8f));
        var hidden = Place("Hidden", canvas.Transform, new Rect(0, 0, 100, 100));
        hidden.AddComponent<CanvasGroup>().Alpha = 0f;
        AddImage("invisible", hidden.Transform, new Rect(0, 0, 10, 10));

        Host.Step();
        Assert.Equal(0.2f, Drawn("faded").Color.A, 3);
        Assert.DoesNotContain("invisible", DrawnNames);

        group.IgnoreParentGroups = true;
        Host.Step();
        Assert.Equal(0.4f, Drawn("faded").Color.A, 3);
    }

    [Fact]
    public void AnAlphaTrackFadesAGroupsWholeSubtreeAndLeavesItsGraphicsColours()
    {
        var canvas = AddCanvas("Canvas");
        var body = AddImage("body", canvas.Transform, new Rect(0, 0, 100, 100), Color.White.WithAlpha(0.8f));
        var group = body.SceneObject.AddComponent<CanvasGroup>();
        AddImage("button", body.Transform, new Rect(0, 0, 10, 10));
        var animator = canvas.SceneObject.AddComponent<ViewAnimator>();
        animator.AddClip(new ViewAnimationClip("FadeOut", "FadeOut")).Track("body", AnimatedProperty.Alpha).Key(0f, 1f).Key(1f, 0f);

        animator.PlayClip("FadeOut");
        // Two quarter seconds reach the middle of the one-second fade: body gives 0.8 × 0.5 = 0.4
        // and its child 1 × 0.5 = 0.5.
        Host.Step(0.25);
        Host.Step(0.25);

        Assert.Equal(0.5f, group.Alpha, 3);
        Assert.Equal((0.4f, 0.5f), (Drawn("body").Color.A, Drawn("button").Color.A), FloatPair(3));
        Assert.Equal(0.8f, body.Color.A);
        Host.StepSeconds(0.6);
        Assert.Empty(DrawnNames);
    }

    /// <summary>
    /// 1080×1920 is twice 540×960 both ways, so the scale is 2 whichever side is matched. Layout
    /// stays in canvas units while commands and ScreenRect are in pixels.
    /// </summary>
    [Fact]
    public void TheScalerMatchesTheReferenceResolutionAndRendersAtScreenPixels()
    {
        Host.Backend.Resize(1080, 1920);
        var canvas = AddCanvas("Canvas");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        var image = AddImage("image", canvas.Transform, new Rect(10, 20, 100, 50));

        Host.Step();

        Assert.Equal(2f, canvas.ScaleFactor, 4);
        Assert.Equal(new Vector2(540, 960), canvas.SceneObject.RectTransform!.Rect.Size);
        Assert.Equal(new Rect(20, 40, 200, 100), Drawn("image").Bounds);
        Assert.Equal(new Rect(20, 40, 200, 100), UIGeometry.ScreenRect(image.RectTransform));
    }

    /// <summary>
    /// The scaled canvas is 200 world units high and 540 × 200 / 960 = 112.5 wide. The camera
    /// spreads those 200 units over 960 pixels, 4.8 to a unit, so the width comes back as 112.5 ×
    /// 4.8 = 540.
    /// </summary>
    [Fact]
    public void AWorldSpaceCanvasIsSizedByTheGameAndSeenThroughItsCamera()
    {
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        camera.Transform.LocalPosition = new Vector3(0, 0, -10);
        var canvas = AddCanvas("World");
        canvas.RenderMode = CanvasRenderMode.WorldSpace;
        canvas.WorldCamera = camera;
        var rect = canvas.SceneObject.RectTransform!;
        // The sizer's fit for 540×960: a canvas of 540×960 units scaled so the height is 200 world units.
        rect.SizeDelta = new Vector2(540, 960);
        rect.LocalScale = new Vector3(200f / 960f, 200f / 960f, 1f);
        var full = Place("Full", canvas.Transform, default);
        full.RectTransform!.Stretch();
        full.AddComponent<Image>();

        Host.Step();

        var bounds = Drawn("Full").Bounds;
        Assert.Equal(0f, bounds.X, 2);
        Assert.Equal(0f, bounds.Y, 2);
        Assert.Equal(540f, bounds.Width, 2);
        Assert.Equal(960f, bounds.Height, 2);
    }

    [Fact]
    public void ASlicedImageKeepsItsBordersAndAFilledOneDrawsItsShare()
    {
        var texture = new Texture2D(30, 30);
        var sprite = new Sprite(texture, border: new Vector4(10, 10, 10, 10));
        var canvas = AddCanvas("Canvas");
        var sliced = AddImage("sliced", canvas.Transform, new Rect(0, 0, 100, 60));
        sliced.Sprite = sprite;
        sliced.Type = ImageType.Sliced;
        var filled = AddImage("filled", canvas.Transform, new Rect(200, 0, 100, 60));
        filled.Type = ImageType.Filled;
        filled.FillMethod = FillMethod.Horizontal;
        filled.FillOrigin = FillOrigin.Right;
        filled.FillAmount = 0.25f;
        var radial = AddImage("radial", canvas.Transform, new Rect(0, 100, 100, 100));
        radial.Type = ImageType.Filled;
        radial.FillMethod = FillMethod.Radial360;
        radial.FillAmount = 0.6f;

        Host.Step();

        var pieces = Host.LastDrawList.Commands.Where(c => c.Source!.Name == "sliced").ToList();
        // The pieces go row by row, with the centre at index 4. Corners keep their 10 pixels and
        // the centre takes the rest, 80×40; on the 30-pixel texture it starts at 1/3 and spans
        // 1/3.
        Assert.Equal(9, pieces.Count);
        Assert.Equal(new Rect(0, 0, 10, 10), pieces[0].Bounds);
        Assert.Equal(new Rect(10, 10, 80, 40), pieces[4].Bounds);
        Assert.Equal((1f / 3f, 1f / 3f), (pieces[4].Uv.X, pieces[4].Uv.Width), FloatPair(4));
        // A quarter of 100 is 25, measured from the right edge at 300, so the fill starts at 275.
        Assert.Equal(new Rect(275, 0, 25, 60), Drawn("filled").Bounds);
        // 0.6 of a turn is 2.4 quadrants: two whole ones and part of a third, a command for each.
        Assert.Equal(3, Host.LastDrawList.Commands.Count(c => c.Source!.Name == "radial"));
    }

    /// <summary>
    /// Rounds the difference and not the values: with 3 digits a gap of 0.0004 passes and 0.0006
    /// fails. It has no hash function, so it cannot serve a set or dictionary.
    /// </summary>
    private static IEqualityComparer<(float, float)> FloatPair(int digits) =>
        EqualityComparer<(float, float)>.Create((a, b) => Math.Round(a.Item1 - b.Item1, digits) == 0 && Math.Round(a.Item2 - b.Item2, digits) == 0);

    /// <summary>
    /// The square sprite grows to the shorter side, 100, and the spare width is split evenly: (200
    /// - 100) / 2 = 50.
    /// </summary>
    [Fact]
    public void PreserveAspectCentresTheSpriteInsideTheRectangle()
    {
        var canvas = AddCanvas("Canvas");
        var image = AddImage("image", canvas.Transform, new Rect(0, 0, 200, 100));
        image.Sprite = new Sprite(new Texture2D(50, 50));
        image.PreserveAspect = true;

        Host.Step();

        Assert.Equal(new Rect(50, 0, 100, 100), Drawn("image").Bounds);
    }
}

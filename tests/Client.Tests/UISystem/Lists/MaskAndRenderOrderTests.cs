/*
 * Checks the stencil values that nested masks put into materials, and the sorting orders that
 * vlRenderOrder gives to the renderers below it. The mask tests mostly ask a mask for its modified
 * material and compare six stencil properties at once through AssertStencil; one steps the host
 * and reads the finished draw list instead. The sorting test changes an order and then steps a
 * frame before it reads the renderers. Canvas, MaskOn and AddRenderer build the small trees that
 * the tests start from.
 */
using Quorin.Client.Tests.Core;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Lists;

public sealed class MaskAndRenderOrderTests : HostedTest
{
    private static readonly Material UiDefault = new(Shader.UIDefault);

    [Fact]
    public void AnOutermostMaskWritesBitOneAndItsUnmaskClearsIt()
    {
        var mask = MaskOn(Canvas().Transform, "Mask");

        var material = mask.GetModifiedMaterial(UiDefault)!;

        // With no mask above it the mask writes its bit without testing the buffer. The pop
        // material then sets the same bit to zero and writes no colour.
        AssertStencil(material, 1, StencilOp.Replace, CompareFunction.Always, ColorWriteMask.All, 255, 255);
        AssertStencil(mask.PopMaterial!, 1, StencilOp.Zero, CompareFunction.Always, ColorWriteMask.None, 255, 255);
        Assert.False(mask.HasPopInstruction);
        // The shared default material still holds 0, so the mask changed a copy. Other graphics
        // that use the default depend on that.
        Assert.Equal(0, UiDefault.GetInt(StencilProperties.Stencil));
    }

    [Fact]
    public void AHiddenMaskGraphicWritesNoColourAndAMaskWithoutUnmaskerLeavesItsStencil()
    {
        var mask = MaskOn(Canvas().Transform, "Mask");
        // GetComponent finds a Mask on the same object although MaskOn adds just an Image and a
        // vlMask.
        mask.GetComponent<Mask>()!.ShowMaskGraphic = false;
        mask.UseUnmasker = false;

        var material = mask.GetModifiedMaterial(UiDefault)!;

        Assert.Equal((int)ColorWriteMask.None, material.GetInt(StencilProperties.ColorMask));
        Assert.Null(mask.UnmaskMaterial);
        Assert.Null(mask.PopMaterial);
    }

    [Fact]
    public void AMaskWithSevenAboveItWritesTheTopBitAndOneWithEightAboveItLogsTheDepthError()
    {
        var masks = new List<vlMask>();
        var parent = Canvas().Transform;
        // Each mask becomes the parent of the next, so masks[i] has exactly i masks above it.
        for (var i = 0; i < 9; i++)
        {
            masks.Add(MaskOn(parent, "Mask" + i));
            parent = masks[^1].Transform;
        }

        var seventh = masks[7].GetModifiedMaterial(UiDefault)!;
        // With eight masks above it there is no stencil bit left, so the mask hands back the very
        // material it was given and logs an error.
        var errors = ErrorLog.Capture(() => Assert.Same(UiDefault, masks[8].GetModifiedMaterial(UiDefault)));

        // The seven masks above own the bits 1 to 64, which sum to 127, and this mask adds 128 to
        // make 255. Reading through 127 with Equal lets it write just where all seven parents have
        // written.
        AssertStencil(seventh, 255, StencilOp.Replace, CompareFunction.Equal, ColorWriteMask.All, 127, 255);
        // Popping writes 127 back where the parents' bits match, which clears bit 128 and keeps
        // the parents' bits for whatever is drawn next.
        AssertStencil(masks[7].PopMaterial!, 127, StencilOp.Replace, CompareFunction.Equal, ColorWriteMask.None, 127, 255);
        Assert.True(masks[7].HasPopInstruction);
        Assert.Contains("Attempting to use a stencil mask with depth > 8 (Mask8)", errors, StringComparison.Ordinal);
    }

    [Fact]
    public void RenderersWithOneMaterialUnderAMaskShareOneStencilCopyAndGetTheirOwnBackWhenItIsDisabled()
    {
        var particles = new Material(Shader.UIDefault, "Particles");
        var other = new Material(Shader.UIDefault, "Mesh");
        var template = new Template("Masked", () =>
        {
            var root = new SceneObject("Mask", rect: true);
            root.AddComponent<Image>();
            root.AddComponent<vlMask>().UseUnmasker = false;
            // A and B get the same material object and C a different one, so sharing can be told
            // apart from making one copy per renderer.
            AddRenderer(root.Transform, "A", particles);
            AddRenderer(root.Transform, "B", particles);
            AddRenderer(root.Transform, "C", other);
            return root;
        });
        var masked = template.Instantiate(Canvas().Transform);
        var a = Renderer(masked, "A");
        var b = Renderer(masked, "B");
        var c = Renderer(masked, "C");

        Assert.Same(a.SharedMaterial, b.SharedMaterial);
        Assert.NotSame(particles, a.SharedMaterial);
        Assert.NotSame(a.SharedMaterial, c.SharedMaterial);
        // Keep with a write mask of 0 means that the renderers test bit 1 and leave the buffer as
        // it is.
        AssertStencil(a.SharedMaterial!, 1, StencilOp.Keep, CompareFunction.Equal, ColorWriteMask.All, 1, 0);
        Assert.Equal(3, masked.GetComponent<vlMask>()!.RendererMasks.Count);

        // Disabling the vlMask must give each renderer back the material it had before, and also
        // switches off the Mask beside it.
        masked.GetComponent<vlMask>()!.Enabled = false;

        Assert.Same(particles, a.SharedMaterial);
        Assert.Same(other, c.SharedMaterial);
        Assert.False(masked.GetComponent<Mask>()!.Enabled);
    }

    [Fact]
    public void AShapeUnderAMaskThatKeepsItsStencilDrawsOnlyWhereTheMaskWroteEvenAfterTheCanvas()
    {
        var canvas = Canvas();
        var holder = MaskOn(canvas.Transform, "Holder");
        holder.UseUnmasker = false;
        // The mask is off while the shape is built and parented, so the shape already exists when
        // the mask is enabled again.
        holder.Enabled = false;
        var shape = new SceneObject("Shape", rect: true);
        shape.Transform.SetParent(holder.Transform, worldPositionStays: false);
        // Order 1 puts the shape behind the canvas's own graphics in the draw list, so the stencil
        // bit has to outlive the canvas for the shape to show.
        shape.AddComponent<ShapeRenderer>().SortingOrder = 1;
        holder.Enabled = true;

        Host.Step();

        var commands = Host.LastDrawList.Commands;
        // Exactly two commands also shows that no unmask command was drawn, which would have
        // cleared the bit before the shape tests it.
        Assert.Equal(["Holder", "Shape"], commands.Select(c => c.Source!.Name));
        Assert.Equal(new StencilState(1, CompareFunction.Always, StencilOp.Replace), commands[0].Stencil);
        Assert.Equal(new StencilState(1, CompareFunction.Equal, StencilOp.Keep, 1, 0), commands[1].Stencil);
    }

    [Fact]
    public void ARendererMaskWithoutARendererLogsAndMakesNoMaterial()
    {
        var rendererMask = new SceneObject("Lonely").AddComponent<vlRendererMask>();

        // The object has no renderer, so there is no material to copy: the call logs and returns
        // without throwing, and the override stays null.
        var errors = ErrorLog.Capture(() => rendererMask.SetMaskMaterial(1, StencilOp.Keep, CompareFunction.Equal, ColorWriteMask.All, 1, 0));

        Assert.Contains("No renderer on ParticleMask - Lonely", errors, StringComparison.Ordinal);
        Assert.Null(rendererMask.OverrideMaterial);
    }

    [Fact]
    public void ARenderOrderDrawsRelativeToItsCanvasUnlessItOverridesAndFollowsTheCanvasOnTheNextFrame()
    {
        var canvas = Canvas();
        canvas.GetComponent<Canvas>()!.SortingOrder = 10;
        VlSortingLayers.Register("Effects", 4);
        var effect = new SceneObject("Effect");
        effect.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        var own = effect.AddComponent<ShapeRenderer>();
        var below = new SceneObject("Below");
        below.Transform.SetParent(effect.Transform, worldPositionStays: false);
        var belowRenderer = below.AddComponent<ShapeRenderer>();
        var separate = new SceneObject("Separate");
        separate.Transform.SetParent(effect.Transform, worldPositionStays: false);
        var separateRenderer = separate.AddComponent<ShapeRenderer>();
        // This child has a vlRenderOrder of its own, so the one on its parent has to leave its
        // renderer alone.
        separate.AddComponent<vlRenderOrder>().SortingOrder = 50;
        var order = effect.AddComponent<vlRenderOrder>();
        order.SortingOrder = 3;
        Host.Step();

        // Canvas order 10 plus 3 gives 13 for the effect's own renderer and for the child below
        // it. The separate one counts from the canvas as well, 10 + 50 = 60, and not from its
        // parent's 13.
        Assert.Equal((13, 13), (own.SortingOrder, belowRenderer.SortingOrder));
        Assert.Equal(60, separateRenderer.SortingOrder);

        canvas.GetComponent<Canvas>()!.SortingOrder = 20;
        Host.Step();
        // Nobody touched the render order component; the step alone picked up the new canvas
        // order, 20 + 3.
        Assert.Equal(23, belowRenderer.SortingOrder);

        order.OverrideSortingLayer = true;
        order.SortingLayer = "Effects";
        Host.Step();
        // With the override on, the canvas's 20 is no longer added: the order is the plain 3 and
        // the layer is the 4 registered for the name.
        Assert.Equal((3, 4), (belowRenderer.SortingOrder, belowRenderer.SortingLayer));
        Assert.Equal(new Renderer[] { own, belowRenderer }, order.ChildList);
    }

    private static SceneObject Canvas()
    {
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        return canvas;
    }

    private static vlMask MaskOn(Transform parent, string name)
    {
        var sceneObject = new SceneObject(name, rect: true);
        sceneObject.Transform.SetParent(parent, worldPositionStays: false);
        sceneObject.AddComponent<Image>();
        return sceneObject.AddComponent<vlMask>();
    }

    private static void AddRenderer(Transform parent, string name, Material material)
    {
        var sceneObject = new SceneObject(name);
        sceneObject.Transform.SetParent(parent, worldPositionStays: false);
        sceneObject.AddComponent<ShapeRenderer>().SharedMaterial = material;
    }

    /// <summary>
    /// Finds the child by name and throws when the child or its renderer is missing.
    /// </summary>
    private static ShapeRenderer Renderer(SceneObject root, string name) => root.Transform.Find(name)!.SceneObject.GetComponent<ShapeRenderer>()!;

    /// <summary>
    /// Compares all six values as one tuple, so a failure shows the whole stencil state and not
    /// just the first difference. The enums are cast because the material stores them as integers.
    /// </summary>
    private static void AssertStencil(Material material, int id, StencilOp op, CompareFunction comp, ColorWriteMask colour, int read, int write)
    {
        Assert.Equal(
            (id, (int)op, (int)comp, (int)colour, read, write),
            (material.GetInt(StencilProperties.Stencil), material.GetInt(StencilProperties.StencilOp), material.GetInt(StencilProperties.StencilComp),
                material.GetInt(StencilProperties.ColorMask), material.GetInt(StencilProperties.StencilReadMask), material.GetInt(StencilProperties.StencilWriteMask)));
    }
}

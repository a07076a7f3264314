/*
 * Runs a canvas in a headless host and checks the draw commands and poses that SkeletonGraphic
 * produces. A SkeletonAnimation on the same scene object carries the skeleton data, the graphic
 * turns the pose into triangles, and Host.Step records them in the draw list. Tests therefore set
 * everything up first, step the host, and read Commands afterwards. The last two tests leave the
 * canvas aside and build graphics from templates in an asset bundle.
 */
using System.Numerics;
using System.Text;
using Quorin.AssetBundles;
using Quorin.Engine.Assets;
using Quorin.Engine.Rendering;
using Quorin.Engine.Skeletal;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests.Skeleton;

/// <summary>Skeletons drawn as graphics of a canvas, read back from the headless frame's draw list; frames of 0.125 s.</summary>
public sealed class SkeletonGraphicTests() : HostedTest(0.125)
{
    /// <summary>
    /// Test instances are created per test, so this loads again for each one. Field initialisers
    /// run before the base constructor, so nothing here may depend on Host.
    /// </summary>
    private readonly SkeletonData _data = SkeletonFixture.Load();

    /// <summary>
    /// Looks up the last draw list at each read, so it reflects the most recent step.
    /// </summary>
    private IReadOnlyList<DrawCommand> Commands => Host.LastDrawList.Commands;

    [Fact]
    public void ItDrawsInTheCanvasOrderAHundredUnitsPerSkeletonUnitFromItsPivotTintedByItsColourAndInsideTheMasksAbove()
    {
        var canvas = AddCanvas("Canvas");
        AddImage("before", canvas.Transform, new Rect(0, 0, 10, 10));
        var mask = Place("Mask", canvas.Transform, new Rect(0, 0, 400, 400));
        mask.AddComponent<Image>();
        mask.AddComponent<Mask>();
        // The rectangle is only 10 by 10, yet the drawing reaches far beyond it: the rectangle
        // sets where the skeleton stands, not how large it is.
        var graphic = Place("Unit", mask.Transform, new Rect(100, 200, 10, 10)).AddComponent<SkeletonGraphic>();
        graphic.SceneObject.AddComponent<SkeletonAnimation>().SkeletonData = _data;
        graphic.Color = new Color(1f, 1f, 1f, 0.5f);
        AddImage("after", canvas.Transform, new Rect(0, 0, 10, 10));

        Host.Step();

        // The mask is drawn on both sides of its content, so its name appears twice. The unit
        // appears once although it shows two slots, since both attachments lie on the same page.
        Assert.Equal(["before", "Mask", "Unit", "Mask", "after"], Commands.Select(c => c.Source!.Name));
        var drawn = Commands.Single(c => c.Kind == DrawKind.Triangles);
        Assert.Equal(StencilState.Inside(1), drawn.Stencil);
        // The graphic has no material of its own, and the page's material is not passed on to the
        // command.
        Assert.Null(drawn.Material);
        Assert.Same(_data.Atlases[0].Pages[0].Texture, drawn.Texture);
        // The arm is 2 by 0.5 centred 1 along its bone at (1, 0): x from 100 + 100 to 100 + 300.
        Assert.Equal(Rect.FromMinMax(new(200f, 175f), new(400f, 225f)), Bounds(drawn, 0, 6));
        Assert.Equal(new Color(1f, 1f, 1f, 0.5f), drawn.Vertices![0].Color);
    }

    /// <summary>
    /// The override and the material belong to one graphic, while Dim is set on the page's
    /// material, which both graphics share through the same data.
    /// </summary>
    [Fact]
    public void ATextureOverrideAndAMaterialChangeOneGraphicAloneAndThePagesDimStillDarkensIt()
    {
        var canvas = AddCanvas("Canvas");
        var plain = Unit(canvas, "Plain");
        var dressed = Unit(canvas, "Dressed");
        var page = _data.Atlases[0].Pages[0];
        var part = new Texture2D(64, 32, "part");
        var grey = new Material(Shader.UIGreyScale);

        // The override is keyed by the page's own texture, so other pages of a skeleton would keep
        // theirs.
        dressed.TextureOverride[page.Texture!] = part;
        dressed.Material = grey;
        page.Material!.SetFloat(SkeletonShader.Dim, 0.5f);
        try
        {
            Host.Step();
        }
        finally
        {
            // The commands were recorded during the step, so resetting Dim here does not alter
            // what is asserted below, and the shared material is left undimmed even if the step
            // throws.
            page.Material.SetFloat(SkeletonShader.Dim, 0f);
        }

        var (first, second) = (Commands.Single(c => c.Source == plain), Commands.Single(c => c.Source == dressed));
        Assert.Equal((page.Texture, (Material?)null), (first.Texture, first.Material));
        Assert.Equal((part, grey), (second.Texture!, second.Material!));
        // Dim 0.5 halves the white of the vertices but leaves alpha at 1, even though the graphic
        // draws with another material.
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), second.Vertices![0].Color);
    }

    [Theory]
    // Graphic time scale, animation state time scale, arm angle after four frames of 0.125 s.
    [InlineData(1f, 1f, 45f)]
    [InlineData(0f, 1f, 0f)]
    [InlineData(1f, 0.5f, 22.5f)]
    [InlineData(2f, 0.5f, 45f)]
    public void TheGraphicsTimeScaleAndTheAnimationStatesMultiply(float graphicScale, float stateScale, float angle)
    {
        // Four frames make 0.5 s, and "rotate-linear" turns 90 degrees in 1 s, so the angle is 0.5
        // × 90 × both scales. With 2 and 0.5 the scales cancel out to 45, and a scale of 0 holds
        // the first key.
        var graphic = Unit(AddCanvas("Canvas"), "Unit");
        graphic.SkeletonAnimation!.AnimationState!.SetAnimation(0, "rotate-linear", false);
        graphic.SkeletonAnimation!.TimeScale = graphicScale;
        graphic.SkeletonAnimation!.AnimationState.TimeScale = stateScale;

        Host.StepFrames(4);

        // The root is not rotated, so the arm's world rotation equals the angle of its own
        // timeline.
        Assert.Equal(angle, graphic.SkeletonAnimation!.Skeleton!.FindBone("arm")!.WorldRotation, 3);
    }

    [Fact]
    public void ATemplateOfABundleReadsTheSkeletonItsAtlasAndItsPageFromTheSameBundleOnceForAllCopies()
    {
        var layout = """
            {"root": {"name": "Figure", "children": [
              {"name": "Spine", "components": [{"type": "SkeletonGraphic", "skeleton": "unit.skel", "color": "#FF0000"}]}]}}
            """;
        // The files refer to each other by name, so each reference is rewritten to the entry name
        // used in the bundle: skeleton to atlas, then atlas to page.
        var skeleton = SkeletonFixture.Skeleton.Replace("Fixtures/skeleton.atlas", "unit.atlas", StringComparison.Ordinal);
        var atlas = SkeletonFixture.Atlas.Replace("Fixtures/skeleton-page", "unit-page", StringComparison.Ordinal);
        // The page image is a single pixel although the atlas declares 64 by 32; the load does not
        // need the two to agree.
        var bundle = new LoadedBundle("figures", BundleReader.Read(new BundleWriter()
            .Add("unit.skel", AssetKinds.Text, Encoding.UTF8.GetBytes(skeleton))
            .Add("unit.atlas", AssetKinds.Text, Encoding.UTF8.GetBytes(atlas))
            .Add("unit-page", AssetKinds.Texture, PngEncoder.Encode(1, 1, [255, 255, 255, 255]))
            .Add("figure", AssetKinds.Template, Encoding.UTF8.GetBytes(layout))
            .ToBytes()));
        var template = bundle.Load<Template>("figure");

        var first = template.Instantiate().Transform.Find("Spine")!.SceneObject.GetComponent<SkeletonGraphic>()!;
        var second = template.Instantiate().Transform.Find("Spine")!.SceneObject.GetComponent<SkeletonGraphic>()!;

        // Copies share the parsed data but own their Skeleton, so posing one leaves the other as
        // it is.
        Assert.Same(first.SkeletonAnimation!.SkeletonData, second.SkeletonAnimation!.SkeletonData);
        Assert.NotSame(first.SkeletonAnimation!.Skeleton, second.SkeletonAnimation!.Skeleton);
        Assert.Same(bundle.Load<Texture2D>("unit-page"), first.SkeletonAnimation!.SkeletonData!.Atlases[0].Pages[0].Texture);
        Assert.Equal(Color.FromHex("#FF0000"), first.Color);
        Assert.False(first.RaycastTarget);
    }

    /// <summary>
    /// The missing file surfaces when the template is loaded, before any copy is instantiated.
    /// </summary>
    [Fact]
    public void ATemplateNamingASkeletonFileItsBundleLacksIsRefused()
    {
        var bundle = new LoadedBundle("figures", BundleReader.Read(new BundleWriter()
            .Add("figure", AssetKinds.Template, Encoding.UTF8.GetBytes("""{"root": {"name": "x", "components": [{"type": "SkeletonGraphic", "skeleton": "none"}]}}"""))
            .ToBytes()));

        Assert.Throws<InvalidDataException>(() => bundle.Load<Template>("figure"));
    }

    /// <summary>
    /// Makes a graphic that shows the fixture; the name is that of its scene object, and the
    /// returned graphic is what commands carry as Source.
    /// </summary>
    private SkeletonGraphic Unit(Canvas canvas, string name)
    {
        var graphic = Place(name, canvas.Transform, new Rect(0, 0, 10, 10)).AddComponent<SkeletonGraphic>();
        graphic.SceneObject.AddComponent<SkeletonAnimation>().SkeletonData = _data;
        return graphic;
    }

    /// <summary>
    /// Bounds of the vertices from "from" up to but not including "to". The range must not be
    /// empty, since Aggregate without a seed throws on an empty sequence.
    /// </summary>
    private static Rect Bounds(DrawCommand command, int from, int to)
    {
        var points = Enumerable.Range(from, to - from).Select(command.VertexPosition).ToList();
        return Rect.FromMinMax(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}

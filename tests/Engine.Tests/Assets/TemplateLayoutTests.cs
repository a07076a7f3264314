/*
 * Loads UI templates out of bundles and checks what Instantiate builds from them. Bundle writes a
 * one-pixel picture and a JSON layout into a bundle in memory and reads it back, so each test goes
 * through the real writer, reader and loader. The good layout is instantiated twice; the bad ones
 * must already fail in Load, without a call to Instantiate.
 */
using System.Numerics;
using System.Text;
using Quorin.AssetBundles;
using Quorin.Engine.Assets;
using Quorin.Engine.UI;

namespace Quorin.Engine.Tests.Assets;

public sealed class TemplateLayoutTests : HostedTest
{
    private const string Layout = """
        {"root": {"name": "Dialog", "rect": {"anchorMin": [0, 0], "anchorMax": [1, 1], "size": [0, 0]},
          "components": [{"type": "Image", "sprite": "frame", "color": "#FF000080"}, {"type": "TestView"}],
          "children": [
            {"name": "Title", "rect": {"position": [0, 40], "size": [200, 30]}, "components": [{"type": "Label", "text": "Hello", "fontSize": 18}]},
            {"name": "Hidden", "active": false}]}}
        """;

    private static LoadedBundle Bundle(string layout) => new("ui", BundleReader.Read(new BundleWriter()
        .Add("frame", AssetKinds.Texture, PngEncoder.Encode(1, 1, [255, 255, 255, 255]))
        .Add("dialog", AssetKinds.Template, Encoding.UTF8.GetBytes(layout))
        .ToBytes()));

    [Fact]
    public void A_template_from_a_bundle_builds_its_objects_with_their_rectangles_components_and_pictures()
    {
        // Must come before Load, which refuses a layout that names a component type it does not
        // know.
        TemplateComponents.Register<TestView>("TestView");
        var bundle = Bundle(Layout);
        var template = bundle.Load<Template>("dialog");

        var first = template.Instantiate();
        var second = template.Instantiate();

        Assert.NotSame(first, second);
        Assert.Equal("dialog", template.Name);
        Assert.NotNull(first.GetComponent<TestView>());
        var image = first.GetComponent<Image>()!;
        // Loading the picture again gives the very object the template used, so the bundle shares
        // one Sprite between them.
        Assert.Same(bundle.Load<Sprite>("frame"), image.Sprite);
        Assert.Equal(Color.FromHex("#FF000080"), image.Color);
        Assert.Equal((Vector2.Zero, Vector2.One), (first.RectTransform!.AnchorMin, first.RectTransform.AnchorMax));
        var title = first.Transform.Find("Title")!.SceneObject;
        Assert.Equal(("Hello", 18f), (title.GetComponent<Label>()!.Text, title.GetComponent<Label>()!.FontSize));
        Assert.Equal(new Vector2(0, 40), title.RectTransform!.AnchoredPosition);
        Assert.False(first.Transform.Find("Hidden")!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The size [1] lacks its second number, and the sprite "missing" names no entry of the bundle.
    /// </summary>
    [Theory]
    [InlineData("""{"root": {"name": "x", "components": [{"type": "System.IO.File"}]}}""")]
    [InlineData("""{"root": {"name": "x", "components": [{"type": "Image", "sprite": "missing"}]}}""")]
    [InlineData("""{"root": {"name": "x", "rect": {"size": [1]}}}""")]
    [InlineData("""{"nothing": {}}""")]
    [InlineData("""not json""")]
    public void A_layout_naming_an_unknown_component_or_picture_or_of_another_shape_refuses_the_template(string layout) =>
        Assert.ThrowsAny<Exception>(() => Bundle(layout).Load<Template>("dialog"));

    [Fact]
    public void A_layout_nested_deeper_than_32_objects_is_refused()
    {
        var node = """{"name": "leaf"}""";
        // Wraps the leaf 40 times, from the inside out, which makes 41 nested objects. In the $$
        // strings only double braces are holes, so the JSON braces stay single.
        for (var i = 0; i < 40; i++) node = $$"""{"name": "n{{i}}", "children": [{{node}}]}""";
        Assert.Throws<InvalidDataException>(() => Bundle($$"""{"root": {{node}}}""").Load<Template>("dialog"));
    }

    public sealed class TestView : Behaviour;
}

/*
 * Tests that a prefab controller builds its view from a template stored in an asset bundle. The
 * constructor registers the view type, then installs a bundle holding a template and the texture
 * it refers to. Each test then calls Load on a small private controller whose key is an asset
 * address. One test follows that key through to the view's parent, text and pixel colour, and the
 * other shows a failed load reaching the caller.
 */
using System.Text;
using Quorin.AssetBundles;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.AssetDelivery;

public sealed class AssetPrefabControllerTests : IDisposable
{
    /// <summary>
    /// The sprite value is the address of the texture bundled beside this template, so opening the
    /// view also resolves a reference from one asset to another.
    /// </summary>
    private const string Layout = """
        {"root": {"name": "BundledDialog", "components": [{"type": "BundledDialogView"}, {"type": "Image", "sprite": "UI/frame"}],
          "children": [{"name": "Title", "components": [{"type": "Label", "text": "From a bundle"}]}]}}
        """;

    private readonly HeadlessHost _host = new();
    private readonly BuiltInContent _content = new();

    public AssetPrefabControllerTests()
    {
        // The layout names its components by string, so this name has to match the type value in
        // Layout and be registered before a template is loaded.
        TemplateComponents.Register<BundledDialogView>("BundledDialogView");
        _content.Bundle("ui", [
            ("UI/frame", AssetKinds.Texture, PngEncoder.Encode(1, 1, [200, 100, 50, 255])),
            ("UI/BundledDialog", AssetKinds.Template, Encoding.UTF8.GetBytes(Layout)),
        ]).Install(_host);
    }

    [Fact]
    public void The_asset_bundle_controller_opens_its_view_template_from_a_bundle_by_its_key()
    {
        var parent = new SceneObject("Layer", rect: true).Transform;
        var controller = new BundledDialog("UI/BundledDialog");

        controller.Load(parent);

        var view = Assert.IsType<BundledDialogView>(controller.PrefabScript);
        Assert.Same(parent, controller.PrefabObj!.Transform.Parent);
        Assert.True(controller.Initialized);
        Assert.Equal("From a bundle", controller.PrefabObj.Transform.Find("Title")!.SceneObject.GetComponent<Label>()!.Text);
        // This colour is the one pixel encoded in the constructor, so a match shows the bundled
        // texture itself arrived.
        Assert.Equal(Color.FromBytes(200, 100, 50), controller.PrefabObj.GetComponent<Image>()!.Sprite!.Texture.GetPixel(0, 0));
        Assert.NotNull(view);
    }

    [Fact]
    public void A_key_that_names_no_template_raises_the_load_failure_to_the_caller()
    {
        var controller = new BundledDialog("UI/Missing");
        Assert.Throws<AssetKeyException>(() => controller.Load(new SceneObject("Layer", rect: true).Transform));
        Assert.Null(controller.PrefabObj);
    }

    public void Dispose()
    {
        _content.Dispose();
        _host.Dispose();
    }

    public sealed class BundledDialogView : Behaviour;

    private sealed class BundledDialog(string key) : AbstractVlAssetPrefabController<BundledDialogView>
    {
        public bool Initialized { get; private set; }

        public override string Key => key;

        protected override void Initialize() => Initialized = true;
    }
}

using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace Velloran.Quorin.UISystem;

/// <summary>The full-screen web view's view: a sheet over the whole screen whose area <see cref="View"/> takes the web view.</summary>
public sealed class WebViewForFullScreenModal : Behaviour
{
    public const string TemplateName = "WebViewForFullScreenModal";

    public RectTransform? View { get; private set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root(TemplateName);
        var view = root.AddComponent<WebViewForFullScreenModal>();
        var sheet = UILayout.Stretched("Panel", root);
        DialogLook.Fill(sheet, DialogLook.Field);
        view.View = UILayout.Stretched("View", sheet).RectTransform;
        return root;
    }
}

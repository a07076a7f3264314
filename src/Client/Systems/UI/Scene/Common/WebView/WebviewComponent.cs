using Quorin.Engine;

namespace Velloran.Quorin.UISystem;

/// <summary>The web view component's view: the rectangle <see cref="wrap"/> the web view covers.</summary>
public sealed class WebviewComponent : Behaviour
{
    public const string TemplateName = "WebviewComponent";

    public RectTransform? wrap { get; private set; }

    /// <summary>Not used.</summary>
    public int WinBrowserOrder { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched(TemplateName, null);
        var view = root.AddComponent<WebviewComponent>();
        view.wrap = UILayout.Stretched("wrap", root).RectTransform;
        return root;
    }
}

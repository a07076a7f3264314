/*
 * Builds the template for one carousel picture, sized to match the carousel's window; the item
 * controller switches the picture off until its sprite has loaded.
 */
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>One tip picture of the download carousel.</summary>
public sealed class TipsImageComponent : Behaviour
{
    public const string TemplateName = "UI/XD/TipsImageComponent";

    public vlImage? Image { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place(TemplateName, null, new(0.5f, 0.5f), new(0.5f, 0.5f), System.Numerics.Vector2.Zero, DownloadTipsOverlay.TipSize);
        var view = root.AddComponent<TipsImageComponent>();
        // Keeps a sprite's own proportions where they differ from TipSize.
        root.AddComponent<Image>().PreserveAspect = true;
        view.Image = root.AddComponent<vlImage>();
        return root;
    }
}

/*
 * Builds the blocker's two stretched layers, the dimming image first and the button after it.
 * ModalBlockerViewController colours the image and binds the tap from the dialog's settings.
 */
using Quorin.Engine;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The blocker's view: a full-screen dimming image and a button over the same area.</summary>
public sealed class ModalBlockerView : Behaviour
{
    public const string TemplateName = "ModalBlockerView";

    public Image? background { get; set; }

    public Button? button { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched(TemplateName, null);
        var view = root.AddComponent<ModalBlockerView>();
        view.background = UILayout.Stretched("Background", root).AddComponent<Image>();
        var buttonObject = UILayout.Stretched("Button", root);
        // Clear, so the dimming comes from the background image alone, which the controller
        // recolours and fades.
        buttonObject.AddComponent<Image>().Color = Color.Clear;
        view.button = buttonObject.AddComponent<Button>();
        return root;
    }
}

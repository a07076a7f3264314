/*
 * Builds the dialog shared by the controllers derived from PlainScreenModalController, which sets
 * both texts by key and hooks up the close button. Panel is exposed so that a derived controller
 * can add its own content, as PresentBoxGetModalController does with its row of prizes.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The view of a screen that shows only its title, a line of text and its close button, with room for its own buttons.</summary>
public sealed class PlainScreenModal : Behaviour
{
    public const string TemplateName = "UI/XD/PlainScreenModal";

    public vlText? TitleText { get; set; }

    public vlText? BodyText { get; set; }

    public vlButton? CloseButton { get; set; }

    public SceneObject? Panel { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("PlainScreenModal");
        var view = root.AddComponent<PlainScreenModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(520f, 420f));
        view.Panel = panel;
        // Both texts hang from the panel's top centre, so negative offsets move them down and
        // their distance from the top edge stays the same if the panel height changes.
        var top = new Vector2(0.5f, 1f);
        view.TitleText = DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -44f), new Vector2(440f, 52f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.BodyText = DialogLook.Text(UILayout.Place("BodyText", panel, top, top, new Vector2(0f, -140f), new Vector2(460f, 100f)), 20f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.CloseButton = DialogLook.CloseButton(panel);
        return root;
    }
}

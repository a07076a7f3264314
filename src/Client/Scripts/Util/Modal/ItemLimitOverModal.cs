/*
 * Builds the item-limit warning in code and exposes its parts. Build, registered under
 * TemplateName, creates the panel with two texts and two buttons and stores them in the new
 * component's fields. ItemLimitOverModalController then reaches them through the read-only
 * properties to set the texts and make both buttons close the dialog.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The item-limit warning's view: the item's name, the held, after-receipt and limit counts, an OK and a close button.</summary>
public sealed class ItemLimitOverModal : Behaviour
{
    /// <summary>
    /// The controller's Name returns this same constant, so template and controller stay in step
    /// when it changes.
    /// </summary>
    public const string TemplateName = "ItemLimitOverModal";

    private vlText? _itemNameText;
    private vlText? _itemLimitOverText;
    private vlButton? _closeButton;
    private vlButton? _okButton;

    public vlText? ItemNameText => _itemNameText;

    public vlText? ItemLimitOverText => _itemLimitOverText;

    public vlButton? CloseButton => _closeButton;

    public vlButton? OkButton => _okButton;

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root(TemplateName);
        var view = root.AddComponent<ItemLimitOverModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(480f, 340f));
        var top = new Vector2(0f, 1f);
        // The anchors span the panel's top edge, so the negative width is an inset: 480 - 120
        // leaves 360.
        view._itemNameText = DialogLook.Text(UILayout.Place("ItemNameText", panel, top, Vector2.One, new Vector2(0f, -52f), new Vector2(-120f, 56f)),
            28f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view._itemLimitOverText = DialogLook.Text(UILayout.Place("ItemLimitOverText", panel, top, Vector2.One, new Vector2(0f, -150f), new Vector2(-60f, 110f)),
            22f, TextAnchor.MiddleCenter, DialogLook.Ink);
        var bottom = new Vector2(0.5f, 0f);
        view._okButton = DialogLook.Button("OkButton", panel, "COMMON_BUTTON_OK", DialogLook.Positive, bottom, new Vector2(0f, 56f), new Vector2(220f, 64f));
        view._closeButton = DialogLook.CloseButton(panel);
        return root;
    }
}

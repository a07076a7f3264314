/*
 * Builds the static layout of the material picker and exposes its parts as properties, leaving
 * behaviour to the modal's controller. The template method creates the dialog panel, attaches this
 * component to the root, then fills each property as the matching element is made, so the
 * controller can reach buttons, grid and texts without searching the hierarchy. No click handler
 * or list content is set here.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The rarity update's material picker: a recycled grid of candidates, sort, filter and help buttons, and the text shown when there is none.</summary>
public sealed class RarityUpdateMaterialListModal : Behaviour
{
    public const string TemplateName = "UI/RarityUpdate/RarityUpdateMaterialListModal";

    public vlButton? CloseButton { get; set; }

    public vlScrollView? ScrollView { get; set; }

    public vlButton? SortButton { get; set; }

    public vlText? SortText { get; set; }

    public vlButton? InfoButton { get; set; }

    public vlButton? FilterButton { get; set; }

    public vlButton? MenuCloseButton { get; set; }

    public vlText? NoneMaterialText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("RarityUpdateMaterialListModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(640f, 760f));
        var view = root.AddComponent<RarityUpdateMaterialListModal>();
        view.CloseButton = DialogLook.CloseButton(panel);
        view.MenuCloseButton = Tap("MenuCloseButton", panel);
        // With its raycast target off, this button's image catches no pointer hits and so takes no
        // taps from the other controls.
        view.MenuCloseButton.GetComponent<Image>()!.RaycastTarget = false;
        view.SortButton = Button("SortButton", panel, "", Tab, 20f, 20f, 200f, 48f, 16f);
        // Kept because the controller rewrites this label with the current sort order; the button
        // is built with an empty text.
        view.SortText = view.SortButton.GetComponentInChildren<vlText>();
        view.FilterButton = Button("FilterButton", panel, "DECK_UNIT_FILTER", Tab, 230f, 20f, 140f, 48f, 16f);
        view.InfoButton = Button("InfoButton", panel, "", Tab, 380f, 20f, 48f, 48f, 20f);
        view.InfoButton.GetComponentInChildren<Label>()!.Text = "?";
        var list = Box("ScrollView", panel, 20f, 84f, 600f, 656f);
        // Five 110-wide cells, four gaps of 8 and padding of 8 on both sides need 598 of the
        // list's 600 width, so a larger cell or gap no longer fits five across.
        view.ScrollView = GridScrollLook.Build(list, new Vector2(110f, 110f), new Vector2(8f, 8f), new RectOffset(8, 8, 8, 8), 5);
        var none = Label(Box("NoneMaterialText", panel, 20f, 360f, 600f, 60f), 18f, DialogLook.Ink, TextAnchor.MiddleCenter, "RARITY_UPDATE_NONE_MATERIAL");
        // Hidden at first; the controller shows it when no candidate is found.
        none.SceneObject.SetActive(false);
        view.NoneMaterialText = none;
        return root;
    }
}

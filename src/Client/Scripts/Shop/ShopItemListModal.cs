/*
 * Builds the view of the pack contents dialog, a fixed panel with a vertical scroll area. The
 * template only prepares an empty root of zero height; the modal's controller adds the panels and
 * ShopItemListPanels.Align then sets the root's height.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The pack contents dialog's view: its close button and a scrolled root the panels stack in.</summary>
public sealed class ShopItemListModal : Behaviour
{
    public const string TemplateName = "UI/XD/ShopItemListModal";

    public vlButton? CloseButton { get; set; }

    public RectTransform? ItemListPanelRoot { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ShopItemListModal");
        var view = root.AddComponent<ShopItemListModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(520f, 760f));
        view.CloseButton = DialogLook.CloseButton(panel);
        // Stretched over the 520 by 760 panel and reduced by 24 and 100, the area is 496 by 660,
        // as wide as a prize panel's title.
        var list = UILayout.Place("ScrollView", panel, Vector2.Zero, Vector2.One, new Vector2(0f, -30f), new Vector2(-24f, -100f));
        var viewport = UILayout.Stretched("Viewport", list);
        viewport.AddComponent<Image>();
        // The mask clips to the Image's shape, which itself stays undrawn.
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UILayout.Place("ItemListPanelRoot", viewport, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // With the pivot at the top edge, a new height extends the root downwards and leaves its
        // top in place.
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var scroll = list.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        view.ItemListPanelRoot = content.RectTransform;
        return root;
    }
}

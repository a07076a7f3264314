/*
 * Builds the template of the material list: a close button, two alternative messages and a scroll
 * grid. Awake looks up the close button and the weapon message by name, while Build assigns the
 * charm message and the scroll directly. The controller decides which message shows and fills the
 * grid.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The level-up's material list: the weapon or charm message and a recycled list of the identical copies.</summary>
public sealed class EquipLevelUpSelectModal : Behaviour
{
    public const string TemplateName = "UI/XD/EquipLevelUpSelectModal";

    public vlButton? CloseButton { get; private set; }

    public vlText? MessageText { get; private set; }

    public vlText? CharmMessageText { get; set; }

    public vlScrollView? EquipScroll { get; set; }

    protected override void Awake()
    {
        CloseButton = ViewSearch.Deep<vlButton>(Transform, "CommonModalCloseButton");
        MessageText = ViewSearch.Deep<vlText>(Transform, "MessageText");
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("EquipLevelUpSelectModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(500f, 720f));
        var view = root.AddComponent<EquipLevelUpSelectModal>();
        DialogLook.CloseButton(panel).SceneObject.Name = "CommonModalCloseButton";
        // Shares its place and size with the charm message below, so only one of the two may be
        // active at a time.
        Label(Box("MessageText", panel, 20f, 20f, 400f, 60f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft, "EQUIP_LEVELUP_SELECT_WEAPON_MSG").Label.Wrap = true;
        view.CharmMessageText = Label(Box("CharmMessageText", panel, 20f, 20f, 400f, 60f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft, "EQUIP_LEVELUP_SELECT_CHARM_MSG");
        view.CharmMessageText.Label.Wrap = true;
        // Three cells of 140, two gaps of 10 and 8 of padding at either side come to 456, which
        // fits the width of 460. Wider cells or gaps would need a wider box or fewer columns.
        view.EquipScroll = GridScrollLook.Build(Box("EquipScroll", panel, 20f, 100f, 460f, 600f), new Vector2(140f, 140f), new Vector2(10f, 10f), new RectOffset(8, 8, 8, 8), 3);
        return root;
    }
}

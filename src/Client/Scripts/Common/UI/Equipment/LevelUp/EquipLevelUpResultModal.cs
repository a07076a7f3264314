/*
 * Builds the template of the level-up result and exposes its widgets to the controller. Build
 * creates the icon, the name and two detail texts, and Awake later finds the texts and the close
 * button by the names given there. The icon is the exception, being assigned while building. The
 * view only holds the widgets; their contents come from the controller.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The level-up's result: the equipment's picture and name, and its texts before and after.</summary>
public sealed class EquipLevelUpResultModal : Behaviour
{
    public const string TemplateName = "UI/XD/EquipLevelUpResultModal";

    public vlButton? CloseButton { get; private set; }

    public vlText? EquipNameText { get; private set; }

    public vlText? BeforeDetailText { get; private set; }

    public vlText? AfterDetailText { get; private set; }

    /// <summary>
    /// Set by Build, with no lookup in Awake, so a template built another way has to assign it
    /// itself.
    /// </summary>
    public Image? EquipIcon { get; set; }

    protected override void Awake()
    {
        CloseButton = ViewSearch.Deep<vlButton>(Transform, "CommonModalCloseButton");
        EquipNameText = ViewSearch.Deep<vlText>(Transform, "EquipNameText");
        BeforeDetailText = ViewSearch.Deep<vlText>(Transform, "BeforeDetailText");
        AfterDetailText = ViewSearch.Deep<vlText>(Transform, "AfterDetailText");
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("EquipLevelUpResultModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(500f, 600f));
        var view = root.AddComponent<EquipLevelUpResultModal>();
        // The new name is the one Awake searches for; without it CloseButton would not be found
        // under that name.
        DialogLook.CloseButton(panel).SceneObject.Name = "CommonModalCloseButton";
        view.EquipIcon = Box("EquipIcon", panel, 180f, 40f, 140f, 140f).AddComponent<Image>();
        Label(Box("EquipNameText", panel, 20f, 190f, 460f, 40f), 22f, DialogLook.Ink);
        // The two texts differ only in name and height position. The first covers 240 to 400 and
        // the second starts at 410, which leaves a gap of 10; a taller box needs the second offset
        // moved as well.
        foreach (var (name, y) in new[] { ("BeforeDetailText", 240f), ("AfterDetailText", 410f) })
        {
            var text = Label(Box(name, panel, 20f, y, 460f, 160f), 15f, DialogLook.Ink, TextAnchor.UpperLeft);
            text.Label.Wrap = true;
        }
        return root;
    }
}

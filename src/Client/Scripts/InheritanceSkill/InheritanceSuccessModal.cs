/*
 * Builds the success modal's tree and gives its controller the tap area and the parent for the
 * rows. Awake finds both by the names used while building, and a missing one stays null.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The inheritance success's view: the title, the rows of the updated base unit and a tap area over the whole screen ("TouchScreenButton").</summary>
public sealed class InheritanceSuccessModal : Behaviour
{
    public const string TemplateName = "UI/XD/InheritanceSuccessModal";

    public vlButton? TouchScreenButton { get; private set; }

    public RectTransform? LayoutPos { get; private set; }

    protected override void Awake()
    {
        TouchScreenButton = Transform.Find("TouchScreenButton")?.GetComponent<vlButton>();
        LayoutPos = Transform.Find("Panel/LayoutPos") as RectTransform;
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var (root, panel) = InheritanceModalLook.Panel("InheritanceSuccessModal", "INHERITANCE_SKILL_SUCCESS_MODAL_TITLE", 700f);
        root.AddComponent<InheritanceSuccessModal>();
        // Same row area as in the selection modal: four rows plus 24 units, enough for the level,
        // the special card and two passives.
        InheritanceModalLook.Rows(panel, 66f, 4 * InheritanceRowLook.Height + 24f);
        Label(Box("TapText", panel, 20f, 640f, InheritanceModalLook.PanelWidth - 40f, 40f), 18f, DialogLook.Ink, TextAnchor.MiddleCenter, "COMMON_TAP_TO_CLOSE");
        // Placed directly under the root, not in the panel, so Awake looks it up by its bare name.
        Tap("TouchScreenButton", root);
        return root;
    }
}

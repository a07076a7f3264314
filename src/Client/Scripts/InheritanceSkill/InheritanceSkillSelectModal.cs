/*
 * Builds the selection modal's object tree and exposes the parts its controller fills. Build
 * assembles the panel, row area, price and buttons, and Awake finds those parts again by path, so
 * the names in both must stay in step. A path that isn't found leaves its property null, which the
 * controller checks before use.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The skill selection's view: the rows of what the material can hand over, the price, Cancel and Inherit (with the cover shown while it is disabled).</summary>
public sealed class InheritanceSkillSelectModal : Behaviour
{
    public const string TemplateName = "UI/XD/InheritanceSkillSelectModal";

    public vlButton? InheritanceButton { get; private set; }

    public vlButton? CancelButton { get; private set; }

    public SceneObject? DisableRoot { get; private set; }

    public vlText? UTNumberText { get; private set; }

    public RectTransform? LayoutPos { get; private set; }

    protected override void Awake()
    {
        InheritanceButton = Transform.Find("Panel/InheritanceButton")?.GetComponent<vlButton>();
        CancelButton = Transform.Find("Panel/CancelButton")?.GetComponent<vlButton>();
        DisableRoot = Transform.Find("Panel/InheritanceButton/Disable")?.SceneObject;
        UTNumberText = Transform.Find("Panel/Price/UTNumberText")?.GetComponent<vlText>();
        LayoutPos = Transform.Find("Panel/LayoutPos") as RectTransform;
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var (root, panel) = InheritanceModalLook.Panel("InheritanceSkillSelectModal", "INHERITANCE_SKILL_SELECT_MODAL_TITLE", 840f);
        root.AddComponent<InheritanceSkillSelectModal>();
        // The row area is as high as four rows plus 24 units, which fits a level row, a special
        // skill row and two passive rows.
        InheritanceModalLook.Rows(panel, 66f, 4 * InheritanceRowLook.Height + 24f);
        InheritanceModalLook.Price(panel, 630f);
        var (_, inherit) = InheritanceModalLook.Buttons(panel, "InheritanceButton", "INHERITANCE_BUTTON");
        // The cover is a child of the Inherit button, which is why Awake looks for it at
        // Panel/InheritanceButton/Disable. It starts hidden, and the controller's UpdateView shows
        // it while no row is chosen.
        var disable = UILayout.Stretched("Disable", inherit.SceneObject);
        disable.AddComponent<Image>().Color = Color.Black.WithAlpha(0.45f);
        disable.SetActive(false);
        return root;
    }
}

/*
 * Builds the dialog for a unit's special card and passive skills as a template, and keeps
 * references to the widgets that are filled later. Build lays out the panel, the card block and
 * the passive rows, wiring each widget into the view as it goes.
 * BattleDeckSkillInfoModalController then writes the unit's data through SpecialCard and Passives,
 * and attaches its Close to CloseButton.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The view of a unit's special card and passive skills: the card with its name and text, and three passive rows.</summary>
public sealed class BattleDeckSkillInfoModal : Behaviour
{
    public const string TemplateName = "UI/XD/BattleDeckSkillInfoModal";

    /// <summary>
    /// Caps the passives on show: the controller stops at the shorter of the unit's passives and
    /// these rows, so a fourth passive is not displayed.
    /// </summary>
    public const int PassiveRows = 3;

    private const float Width = 480f;

    public UISkillCardView? SpecialCard { get; set; }

    public IReadOnlyList<UIPassiveView> Passives { get; set; } = [];

    public vlButton? CloseButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("BattleDeckSkillInfoModal");
        // Content starts at 20 and is Width wide, so the panel needs 480 + 20 = 500 to reach its
        // right edge.
        var panel = DialogLook.DialogPanel(root, new Vector2(Width + 20f, 700f));
        var view = root.AddComponent<BattleDeckSkillInfoModal>();
        view.CloseButton = DialogLook.CloseButton(panel);
        var card = Box("SpecialCard", panel, 20f, 20f, Width, 240f);
        var special = card.AddComponent<UISkillCardView>();
        // The icon comes from a separate template, which must be loadable because there is no
        // fallback for a null result.
        var icon = Resources.Load<Template>(SkillCardTemplates.IconViewTemplateName)!.Instantiate(Box("Icon", card, 0f, 20f, 100f, 159f).Transform);
        special.Icon = icon.GetComponent<SkillCardIconViewComponent>();
        // Text starts at 116, clear of the 100-wide icon; the name is 480 - 170 = 310 wide and
        // ends at 426, leaving 54 free on the right.
        special.CardName = Label(Box("CardName", card, 116f, 10f, Width - 170f, 36f), 22f, DialogLook.Ink, TextAnchor.MiddleLeft);
        special.LevelText = Label(Box("LevelText", card, 116f, 46f, 80f, 28f), 18f, DialogLook.Frame, TextAnchor.MiddleLeft);
        special.CardDescription = Wrapped(Box("CardDescription", card, 116f, 78f, Width - 120f, 150f), 17f);
        view.SpecialCard = special;
        view.Passives = [.. Enumerable.Range(0, PassiveRows).Select(i => Passive(panel, i))];
        return root;
    }

    private static UIPassiveView Passive(SceneObject panel, int index)
    {
        // Rows are 122 high at steps of 130: indexes 0, 1 and 2 start at 280, 410 and 540, and the
        // last ends at 662 within the 700-high panel. A fourth would end at 792, so raising
        // PassiveRows also needs a taller panel.
        var row = Box("Passive" + index, panel, 20f, 280f + index * 130f, Width, 122f);
        DialogLook.Fill(row, MenuFace);
        var passive = row.AddComponent<UIPassiveView>();
        var iconObject = Box("Icon", row, 10f, 10f, 56f, 56f);
        passive.Icon = iconObject.AddComponent<PassiveIcon>();
        passive.Icon.Icon = iconObject.AddComponent<Image>();
        passive.LevelText = Label(Box("LevelText", row, 10f, 70f, 56f, 28f), 16f, DialogLook.Frame);
        passive.PassiveName = Label(Box("PassiveName", row, 76f, 8f, Width - 86f, 30f), 19f, DialogLook.Ink, TextAnchor.MiddleLeft);
        passive.PassiveDescription = Wrapped(Box("PassiveDescription", row, 76f, 40f, Width - 86f, 76f), 15f);
        return passive;
    }

    /// <summary>
    /// Turns wrapping on and anchors the text at the upper left, so a long description fills its
    /// box from the top down.
    /// </summary>
    private static vlText Wrapped(SceneObject place, float size)
    {
        var text = Label(place, size, DialogLook.Ink, TextAnchor.UpperLeft);
        text.Label.Wrap = true;
        return text;
    }
}

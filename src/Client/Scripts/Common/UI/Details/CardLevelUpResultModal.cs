/*
 * Lays out the dialog that shows a skill card before and after a level-up, and keeps a reference
 * to each widget that gets filled later. Build creates the panel, adds the view component to the
 * root and hands it each widget as it is made, so nothing is looked up by name.
 * CardLevelUpResultModalController then sets the picture and the card's texts.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>A skill card's level-up result: the card's picture and name, its effect before and after.</summary>
public sealed class CardLevelUpResultModal : Behaviour
{
    public const string TemplateName = "UI/XD/CardLevelUpResultModal";

    public Image? SkillCardIconImage { get; set; }

    public vlText? SkillCardNameText { get; set; }

    public vlText? BeforeText { get; set; }

    public vlText? AfterText { get; set; }

    public vlButton? CloseButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("CardLevelUpResultModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(480f, 620f));
        var view = root.AddComponent<CardLevelUpResultModal>();
        Label(Box("TitleText", panel, 20f, 16f, 440f, 44f), 26f, DialogLook.Ink, TextAnchor.MiddleCenter, "SKILLCARD_LEVELUP_RESULT_TITLE");
        // The 130 by 130 picture sits at (5, 17) in a 140 by 164 slot, which leaves 5 at each side
        // and 17 above and below.
        var icon = Box("SkillCardIcon", panel, 170f, 70f, 140f, 164f);
        DialogLook.Fill(icon, Cell).RaycastTarget = false;
        view.SkillCardIconImage = Box("Image", icon, 5f, 17f, 130f, 130f).AddComponent<Image>();
        view.SkillCardNameText = Label(Box("SkillCardNameText", panel, 20f, 242f, 440f, 40f), 22f, DialogLook.Ink);
        // The column is stacked by hand: this box covers 290 to 390, the arrow 392 to 422, the
        // second box 426 to 526 and the button 540 to 600 of 620.
        view.BeforeText = Effect(panel, "Before", 290f, DialogLook.Negative);
        Label(Box("Arrow", panel, 210f, 392f, 60f, 30f), 26f, Chosen).Label.Text = "↓";
        view.AfterText = Effect(panel, "After", 426f, DialogLook.Positive);
        view.CloseButton = Button("CommonModalCloseButton", panel, "COMMON_BUTTON_CLOSE", DialogLook.Positive, 140f, 540f, 200f, 60f);
        return root;
    }

    private static vlText Effect(SceneObject panel, string name, float y, Color frame)
    {
        var box = Box(name, panel, 20f, y, 440f, 100f);
        DialogLook.Fill(box, frame).RaycastTarget = false;
        var text = DialogLook.Text(Box(name + "Text", box, 10f, 6f, 420f, 88f), 16f, TextAnchor.MiddleLeft, Color.White);
        text.Label.Wrap = true;
        return text;
    }
}

/*
 * Builds the template of the level-up confirmation and gives its controller handles to the
 * widgets. Build lays the widgets out in code under fixed names and stores the two icons in the
 * view directly. Awake then fills the remaining properties by searching the hierarchy for those
 * names, so a name changed in Build must be changed in Awake too. The view holds no logic: texts,
 * icons and the caution's visibility are set from outside through its nullable properties.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>The level-up's confirmation: the base and the copy used up, the levels before and after, the gold and the caution of a worn base.</summary>
public sealed class EquipLevelUpConfirmationModal : Behaviour
{
    public const string TemplateName = "UI/XD/EquipLevelUpConfirmationModal";

    public vlButton? LevelUpButton { get; private set; }

    public vlButton? CloseButton { get; private set; }

    public vlText? BeforeLevelText { get; private set; }

    public vlText? AfterLevelText { get; private set; }

    public vlText? CautionText { get; private set; }

    public vlText? MessageText { get; private set; }

    public vlText? GoldNumberText { get; private set; }

    public Image? BaseEquipIcon { get; set; }

    public Image? MaterialEquipIcon { get; set; }

    protected override void Awake()
    {
        LevelUpButton = ViewSearch.Deep<vlButton>(Transform, "LevelUpButton");
        CloseButton = ViewSearch.Deep<vlButton>(Transform, "CommonModalCloseButton");
        // Both level texts are named LvNumberText, so a search by name alone could not tell them
        // apart. The path through BeforeLv or AfterLv does, and it needs the dialog panel to be
        // called Panel.
        BeforeLevelText = Transform.Find("Panel/BeforeLv/LvNumberText")?.GetComponent<vlText>();
        AfterLevelText = Transform.Find("Panel/AfterLv/LvNumberText")?.GetComponent<vlText>();
        CautionText = ViewSearch.Deep<vlText>(Transform, "CautionText");
        MessageText = ViewSearch.Deep<vlText>(Transform, "MessageText");
        GoldNumberText = ViewSearch.Deep<vlText>(Transform, "GoldNumberText");
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("EquipLevelUpConfirmationModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(500f, 560f));
        var view = root.AddComponent<EquipLevelUpConfirmationModal>();
        // Renamed because Awake looks the button up as CommonModalCloseButton.
        DialogLook.CloseButton(panel).SceneObject.Name = "CommonModalCloseButton";
        Label(Box("MessageText", panel, 20f, 20f, 400f, 60f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft).Label.Wrap = true;
        // The icons are handed to the view here, as Awake does not search for them.
        view.BaseEquipIcon = Box("BaseEquipIcon", panel, 60f, 100f, 140f, 140f).AddComponent<Image>();
        view.MaterialEquipIcon = Box("MaterialEquipIcon", panel, 300f, 100f, 140f, 140f).AddComponent<Image>();
        Label(Box("LvNumberText", Box("BeforeLv", panel, 60f, 260f, 140f, 40f), 0f, 0f, 140f, 40f), 22f, DialogLook.Ink);
        Label(Box("Arrow", panel, 220f, 260f, 60f, 40f), 24f, DialogLook.Ink).Label.Text = "→";
        Label(Box("LvNumberText", Box("AfterLv", panel, 300f, 260f, 140f, 40f), 0f, 0f, 140f, 40f), 22f, Move.WithAlpha(1f));
        Label(Box("GoldNumberText", panel, 60f, 320f, 380f, 40f), 20f, DialogLook.Ink);
        var caution = Label(Box("CautionText", panel, 20f, 370f, 460f, 60f), 15f, Shortage.WithAlpha(1f));
        caution.Label.Wrap = true;
        Button("LevelUpButton", panel, "SKILLCARD_BUTTON_LEVELUP", DialogLook.Positive, 150f, 460f, 200f, 64f);
        return root;
    }
}

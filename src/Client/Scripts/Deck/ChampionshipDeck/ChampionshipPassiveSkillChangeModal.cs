/*
 * Builds the passive change dialog in code and exposes its widgets to
 * ChampionshipPassiveSkillChangeModalController. Build lays out the object tree under the template
 * name, and Awake later finds the widgets in that tree by path, so object names and nesting are a
 * contract between the two methods. RowContent is the exception: Build assigns it directly. The
 * controller fills the texts and adds the rows; nothing here reacts to input.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The passive change's view: the current passive of the slot (icon, two titles, name, level,
/// description), the column of the championship's passives, and the cancel and change buttons.
/// Widgets are found by their paths under the panel when the view is created.
/// </summary>
public sealed class ChampionshipPassiveSkillChangeModal : Behaviour
{
    /// <summary>
    /// Ties the two sides together: Build is registered under this name and the controller returns
    /// it as its Name, so both must use the same constant.
    /// </summary>
    public const string TemplateName = "UI/XD/ChampionshipPassiveSkillChangeModal";

    private const float PanelWidth = 520f;
    private const float PanelHeight = 900f;

    public PassiveIcon? CurrentPassiveIcon { get; private set; }

    public vlText? CurrentTitle { get; private set; }

    public vlText? PassiveTitle { get; private set; }

    public vlText? PassiveName { get; private set; }

    public vlText? PassiveLevel { get; private set; }

    public vlText? PassiveDescription { get; private set; }

    public vlButton? CancelButton { get; private set; }

    public vlButton? ChangeButton { get; private set; }

    /// <summary>Where the rows go, in list order.</summary>
    public Transform? RowContent { get; set; }

    /// <summary>
    /// A path that matches nothing leaves its property null instead of throwing, and the controller
    /// then skips that widget. Renaming or moving an object in Build therefore needs the same
    /// change here, or the widget silently stays empty.
    /// </summary>
    protected override void Awake()
    {
        Transform? At(string path) => Transform.Find("Panel/" + path);
        vlText? Text(string path) => At(path)?.GetComponent<vlText>();
        CurrentPassiveIcon = At("CurrentPassiveSkill/PassiveSkillIcon")?.SceneObject.GetComponentInChildren<PassiveIcon>();
        CurrentTitle = Text("CurrentPassiveSkill/CurrentPassiveSkillTitleText");
        PassiveTitle = Text("CurrentPassiveSkill/PassiveSkillTitleText");
        PassiveName = Text("CurrentPassiveSkill/PassiveSkillNameText");
        PassiveLevel = Text("CurrentPassiveSkill/PassiveSkillLvText");
        PassiveDescription = Text("CurrentPassiveSkill/PassiveSkillDetail/PassiveSkillDetailText");
        CancelButton = At("CancelButton")?.GetComponent<vlButton>();
        ChangeButton = At("ChangeButton")?.GetComponent<vlButton>();
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ChampionshipPassiveSkillChangeModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        Label(Box("TitleText", panel, 20f, 14f, PanelWidth - 40f, 44f), 26f, DialogLook.Ink, TextAnchor.MiddleCenter, "CHAMPIONSHIP_PASSIVE_CHANGE_TITLE");
        // The strip is 480 wide (520 less 40) and ends at 66 + 180 = 246, which leaves 12 before
        // the list at 258. Boxes inside it are placed relative to the strip, not the panel.
        var current = Box("CurrentPassiveSkill", panel, 20f, 66f, PanelWidth - 40f, 180f);
        DialogLook.Fill(current, Strip);
        Label(Box("CurrentPassiveSkillTitleText", current, 10f, 6f, 220f, 26f), 16f, Chosen, TextAnchor.MiddleLeft);
        Label(Box("PassiveSkillTitleText", current, 240f, 6f, 230f, 26f), 16f, Color.White, TextAnchor.MiddleRight);
        var iconObject = Box("PassiveSkillIcon", current, 10f, 40f, 64f, 64f);
        var icon = iconObject.AddComponent<PassiveIcon>();
        icon.Icon = iconObject.AddComponent<Image>();
        // Disabled so that no blank graphic is drawn while no icon is loaded, as when the slot has
        // no passive.
        icon.Icon.Enabled = false;
        // With rich text off, markup characters in a passive's name appear literally instead of
        // being read as tags; the description below is treated the same way.
        Label(Box("PassiveSkillNameText", current, 84f, 40f, 290f, 30f), 20f, Color.White, TextAnchor.MiddleLeft).Label.RichText = false;
        Label(Box("PassiveSkillLvText", current, 380f, 40f, 90f, 30f), 18f, Chosen, TextAnchor.MiddleRight);
        var detail = Box("PassiveSkillDetail", current, 84f, 74f, 386f, 100f);
        var description = Label(Box("PassiveSkillDetailText", detail, 0f, 0f, 386f, 100f), 15f, Color.White.WithAlpha(0.85f), TextAnchor.UpperLeft);
        description.Label.Wrap = true;
        description.Label.RichText = false;
        // Rows past the list's end are clipped, never drawn over the buttons.
        var list = Box("PassiveList", panel, 20f, 258f, PanelWidth - 40f, PanelHeight - 258f - 100f);
        // The mask takes its clipping shape from a graphic on the same object, so this image is
        // required even though ShowMaskGraphic keeps it from being seen.
        list.AddComponent<Image>();
        list.AddComponent<Mask>().ShowMaskGraphic = false;
        var rows = UILayout.Stretched("Rows", list);
        // Rows are stacked in child order from the top, so the order in which the controller
        // creates them is the order shown.
        var layout = rows.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.ChildAlignment = TextAnchor.UpperCenter;
        root.AddComponent<ChampionshipPassiveSkillChangeModal>().RowContent = rows.Transform;
        var bottom = new Vector2(0.5f, 0f);
        // Both buttons hang from the panel's bottom centre at -120 and 120; being 200 wide, they
        // leave a gap of 40 between them.
        DialogLook.Button("CancelButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, bottom, new Vector2(-120f, 46f), new Vector2(200f, 60f));
        DialogLook.Button("ChangeButton", panel, "CHAMPIONSHIP_PASSIVE_CHANGE_BUTTON", DialogLook.Positive, bottom, new Vector2(120f, 46f), new Vector2(200f, 60f));
        return root;
    }
}

/*
 * Holds the parts of one column of the change confirmation and also builds that column. Build lays
 * the parts out under fixed names and Awake looks them up by name, so a name changed on one side
 * must change on the other. The two limited frames are the exception: Build assigns them directly.
 * EquipChangeConfirmationDetailComponentController later writes the texts and chooses which parts
 * are visible.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// One column of the equipment change confirmation: the item's name, class and rarity rows, its card text or
/// passives, and under "Equip" a skill card icon and an equipment icon, of which the column shows the one of its item.
/// </summary>
public sealed class EquipChangeConfirmationDetailComponent : Behaviour
{
    /// <summary>
    /// EquipChangeConfirmationModal lays out its panel with this: 12 + 240 + 16 + 240 + 12 = 520,
    /// its PanelWidth. A wider column needs a wider panel, or the two columns close over the arrow.
    /// </summary>
    public const float Width = 240f;

    public vlText? EquipNameText { get; private set; }

    public RectTransform? ClassView { get; private set; }

    public vlText? ClassNameText { get; private set; }

    public RectTransform? RarityView { get; private set; }

    public vlText? RarityNameText { get; private set; }

    public SceneObject? Detail { get; private set; }

    public vlText? DetailText { get; private set; }

    public UIPassiveByRarityComponents? PassiveList { get; private set; }

    public Transform? Equip { get; private set; }

    public SkillCardIconViewComponent? SkillCardIconView { get; private set; }

    public EquipButtonComponent? EquipButton { get; private set; }

    public SceneObject? LimitedFrame { get; set; }

    public SceneObject? LimitedFrameEpic { get; set; }

    protected override void Awake()
    {
        EquipNameText = ViewSearch.Deep<vlText>(Transform, "EquipNameText");
        ClassView = ViewSearch.Deep(Transform, "ClassView") as RectTransform;
        ClassNameText = ViewSearch.Deep<vlText>(Transform, "ClassNameText");
        RarityView = ViewSearch.Deep(Transform, "RarityView") as RectTransform;
        RarityNameText = ViewSearch.Deep<vlText>(Transform, "RarityNameText");
        Detail = ViewSearch.Deep(Transform, "Detail")?.SceneObject;
        DetailText = ViewSearch.Deep<vlText>(Transform, "DetailText");
        PassiveList = ViewSearch.Deep<UIPassiveByRarityComponents>(Transform, "PassiveList1");
        Equip = ViewSearch.Deep(Transform, "Equip");
        // Both icons are looked up below Equip and not in the whole column, so without it they
        // stay null.
        if (Equip is null) return;
        SkillCardIconView = ViewSearch.Deep<SkillCardIconViewComponent>(Equip, "SkillCardIconViewComponent");
        EquipButton = ViewSearch.Deep<EquipButtonComponent>(Equip, "EquipButtonComponent");
    }

    /// <summary>A column of the given name at x in the panel.</summary>
    public static void Build(SceneObject panel, string name, float x)
    {
        // Leaves 8 on either side of the texts: 240 - 16 = 224.
        const float inner = Width - 16f;
        var column = Box(name, panel, x, 60f, Width, 620f);
        var view = column.AddComponent<EquipChangeConfirmationDetailComponent>();
        DialogLook.Fill(column, Strip.WithAlpha(0.25f));
        // Centred in the column: (240 - 120) / 2 = 60 from the left.
        var equip = Box("Equip", column, (Width - 120f) / 2f, 10f, 120f, 120f);
        foreach (var icon in new[] { SkillCardTemplates.IconViewTemplateName, EquipButtonComponentController.DefaultTemplate })
        {
            // Both icons share the one place and start inactive; the controller switches on the
            // one that fits the item. A template that fails to load throws here.
            Resources.Load<Template>(icon)!.Instantiate(equip.Transform).SetActive(false);
        }
        view.LimitedFrame = CharmDetailModal.Frame(equip, "LimitedFrame");
        view.LimitedFrameEpic = CharmDetailModal.Frame(equip, "LimitedFrameEpic");
        Label(Box("EquipNameText", column, 8f, 140f, inner, 34f), 18f, DialogLook.Ink);
        Label(Box("ClassNameText", Box("ClassView", column, 8f, 178f, inner, 28f), 0f, 0f, inner, 28f), 15f, DialogLook.Ink);
        Label(Box("RarityNameText", Box("RarityView", column, 8f, 206f, inner, 28f), 0f, 0f, inner, 28f), 15f, DialogLook.Ink);
        var detail = Box("Detail", column, 0f, 240f, Width, 240f);
        var text = Label(Box("DetailText", detail, 8f, 0f, inner, 240f), 15f, DialogLook.Ink, TextAnchor.UpperLeft);
        text.Label.Wrap = true;
        // Starts at 240, the same height as the Detail box, because the controller shows one of
        // the two and hides the other: passives for weapons and charms, text for skill cards.
        CharmDetailModal.PassiveList(column, 8f, 240f, inner);
    }
}

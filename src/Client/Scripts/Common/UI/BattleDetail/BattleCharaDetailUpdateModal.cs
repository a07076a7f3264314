/*
 * Builds the in-battle unit detail as an object tree in code and keeps references to the parts
 * that change. Build runs for the template name: it lays a full-screen close cover, a half-scale
 * frame with the panel in it, the panel's sections from top to bottom, and last the layer for
 * pop-ups. The view itself decides nothing. Its controller moves the panel to one side, hides and
 * refills the sections, attaches the button listeners on opening and removes them on closing.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Rendering.PostProcessing;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.WidgetLook;

namespace Velloran.Quorin;

/// <summary>
/// The in-battle unit detail's view: rarity class, unit class, the special card with its name, two
/// passives, the weapon, the three charms by kind and the charm-set passives, with two close buttons and
/// the anchors of the three detail pop-ups. It hides itself when it is made.
/// </summary>
public sealed class BattleCharaDetailUpdateModal : Behaviour
{
    public const string TemplateName = "UI/XD/BattleCharaDetailUpdateModal";
    public static readonly Vector2 PanelSize = new(240f, 560f);

    public vlButton? CloseButton { get; set; }

    public vlButton? BackCloseButton { get; set; }

    public vlText? Genesis { get; set; }

    public ClassIcon? Class { get; set; }

    public SkillCardIconViewComponent? SpecialCardIconViewComponent { get; set; }

    public SceneObject? SpecialCard { get; set; }

    public vlText? SetSpecialName { get; set; }

    /// <summary>A text beside the special card's name; nothing writes it.</summary>
    public vlText? SetSpecialnumber { get; set; }

    public vlButton? SpecialCardButton { get; set; }

    /// <summary>
    /// Index i shows the unit's passive i. The controller loops over this list, so with two icons a
    /// third passive is not drawn.
    /// </summary>
    public List<PassiveIcon> QuorinPassives { get; set; } = [];

    public vlButton? QuorinPassives1Button { get; set; }

    public vlButton? QuorinPassives2Button { get; set; }

    public EquipIconComponent? Weapon { get; set; }

    /// <summary>
    /// Index 0, 1 and 2 stand for charm kinds 1, 2 and 3. The controller fills them by the same
    /// index from its list sorted by kind, so the order must stay.
    /// </summary>
    public List<EquipIconComponent> Charms { get; set; } = [];

    public vlText? SetPassiveName1 { get; set; }

    public vlText? SetPassiveName2 { get; set; }

    /// <summary>
    /// Parent of the opened pop-ups. Closing the detail destroys every child found here, so nothing
    /// permanent may be placed under it.
    /// </summary>
    public Transform? SkillDetailPos { get; set; }

    /// <summary>
    /// The panel that the controller moves to x 295 or -295, measured in the frame's doubled space,
    /// depending on the unit's team.
    /// </summary>
    public RectTransform? ModalRectTransform { get; set; }

    /// <summary>
    /// Build writes the three underscored anchors and the controller reads them through the
    /// properties below. It takes their world position at the moment of the click, so they follow
    /// the panel to either side.
    /// </summary>
    public Transform? _specialDetailPosition { get; set; }

    public Transform? _passiveSkill1DetailPosition { get; set; }

    public Transform? _passiveSkill2DetailPosition { get; set; }

    public Transform? SpecialDetailPosition => _specialDetailPosition;

    public Transform? PassiveSkill1DetailPosition => _passiveSkill1DetailPosition;

    public Transform? PassiveSkill2DetailPosition => _passiveSkill2DetailPosition;

    /// <summary>The first post-processing volume on the view or under it; none in this template.</summary>
    public PostProcessVolume? Volume { get; private set; }

    protected override void Awake()
    {
        // The true argument includes inactive objects in the search.
        Volume = GetComponentInChildren<PostProcessVolume>(true);
        SceneObject.SetActive(false);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("BattleCharaDetailUpdateModal", null);
        var view = root.AddComponent<BattleCharaDetailUpdateModal>();
        // Made before the frame, so it lies beneath the panel: a tap beside the panel lands here
        // and closes the detail. The clear fill gives the button a graphic to be hit without
        // showing anything.
        var back = UILayout.Stretched("BackCloseButton", root);
        DialogLook.Fill(back, Color.Clear);
        view.BackCloseButton = back.AddComponent<vlButton>();
        // The panel's place beside the unit is given for a layout twice the design's size: the frame draws it at half.
        var frame = UILayout.Place("Frame", root, Centre, Centre, Vector2.Zero, 2f * new Vector2(Screen.DefaultWidth, Screen.DefaultHeight));
        frame.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        // In the halved frame the offset of 295 comes out as 147.5 from the centre, so the 240
        // wide panel covers 27.5 to 267.5 and stays clear of the middle.
        var panel = UILayout.Place("Modal", frame, Centre, Centre, new Vector2(295f, 7.5f), PanelSize);
        // Cancels the frame's half scale (0.5 × 2 = 1): only the panel's offset is halved, while
        // its contents keep their design size. Change both scales together.
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        view.ModalRectTransform = panel.RectTransform;
        DialogLook.Fill(panel, new Color(0.07f, 0.06f, 0.15f, 0.94f));
        view.CloseButton = DialogLook.Button("CloseButton", panel, "", DialogLook.Frame, TopRight, new Vector2(-22f, -22f), new Vector2(36f, 36f));
        view.CloseButton.GetComponentInChildren<Label>()!.Text = "×";
        view.Genesis = Label(panel, "Rarity", TopLeft, new Vector2(50f, -22f), new Vector2(80f, 26f), 16f, Color.FromHex("#FFD166"));
        view.Class = ClassEmblem(panel, new Vector2(112f, -22f));

        var special = UILayout.Place("SpecialSkill", panel, TopLeft, TopLeft, new Vector2(125f, -120f), new Vector2(230f, 130f));
        view.SpecialCard = special;
        var cardButton = UILayout.Place("SkillCardView", special, Left, Left, new Vector2(44f, 0f), new Vector2(80f, 106f));
        DialogLook.Fill(cardButton, Color.Clear);
        view.SpecialCardButton = cardButton.AddComponent<vlButton>();
        var icon = Resources.Load<Template>(SkillCardTemplates.IconViewTemplateName)!.Instantiate(cardButton.Transform);
        // Brings the card to the button's height of 106 with one factor on each axis, so its
        // proportions are kept.
        icon.Transform.LocalScale = new Vector3(106f / SkillCardTemplates.CardSize.Y);
        view.SpecialCardIconViewComponent = icon.GetComponent<SkillCardIconViewComponent>();
        view.SetSpecialName = Label(special, "SpecialSkillTitleText", Left, new Vector2(150f, 0f), new Vector2(130f, 60f), 15f, Color.White, TextAnchor.MiddleLeft);
        view.SetSpecialName.Label.Wrap = true;
        view.SetSpecialnumber = Label(special, "SetSpecialnumber", Left, new Vector2(150f, -40f), new Vector2(130f, 20f), 13f, Color.White, TextAnchor.MiddleLeft);

        view.QuorinPassives = PassiveRow(panel, new Vector2(125f, -230f));
        // PassiveRow returns two icons, each with its button on the same object; these two lookups
        // rely on both facts.
        view.QuorinPassives1Button = view.QuorinPassives[0].GetComponent<vlButton>();
        view.QuorinPassives2Button = view.QuorinPassives[1].GetComponent<vlButton>();
        view.Weapon = EquipIcon(UILayout.Place("WeaponIcon", panel, TopLeft, TopLeft, new Vector2(60f, -320f), new Vector2(80f, 80f)));
        view.Charms = CharmRow(panel, new Vector2(125f, -410f));
        view.SetPassiveName1 = Label(panel, "SetPassive1Text", TopLeft, new Vector2(125f, -470f), new Vector2(226f, 40f), 13f, Color.White, TextAnchor.MiddleLeft);
        view.SetPassiveName2 = Label(panel, "SetPassive2Text", TopLeft, new Vector2(125f, -515f), new Vector2(226f, 40f), 13f, Color.White, TextAnchor.MiddleLeft);
        foreach (var text in new[] { view.SetPassiveName1, view.SetPassiveName2 }) text.Label.Wrap = true;

        // Created after the frame, so pop-ups are drawn above the panel, and placed under the
        // root, so the frame's scale does not shrink them.
        var pops = UILayout.Stretched("SkillDetailPos", root);
        view.SkillDetailPos = pops.Transform;
        // The anchors have no size and only mark points inside the panel. Both passives use the
        // same point, so either pop-up opens in the same place.
        view._specialDetailPosition = UILayout.Place("SpecialDetailPosition", panel, TopLeft, TopLeft, new Vector2(125f, -260f), Vector2.Zero).Transform;
        view._passiveSkill1DetailPosition = UILayout.Place("PassiveSkill1DetailPosition", panel, TopLeft, TopLeft, new Vector2(125f, -340f), Vector2.Zero).Transform;
        view._passiveSkill2DetailPosition = UILayout.Place("PassiveSkill2DetailPosition", panel, TopLeft, TopLeft, new Vector2(125f, -340f), Vector2.Zero).Transform;
        return root;
    }

    /// <summary>The unit class emblem, its top left corner's centre at <paramref name="position"/> from the panel's top left.</summary>
    internal static ClassIcon ClassEmblem(SceneObject panel, Vector2 position)
    {
        var classObject = UILayout.Place("Class", panel, TopLeft, TopLeft, position, new Vector2(30f, 30f));
        var emblem = classObject.AddComponent<ClassIcon>();
        emblem.PlateFrame = Fill(classObject, "Plate", "class_plate").SceneObject;
        emblem.Icon = Fill(classObject, "Icon", null);
        // The sprite numbered c lands at index c - 1. A missing picture is replaced by a 1×1 blank
        // instead of being skipped, because a gap would shift every later class by one.
        for (var c = 1; c <= 14; c++) emblem.ClassSprites.Add(UiArt.Sprite($"class_{c:D2}") ?? new Sprite(new Texture2D(1, 1), name: "class"));
        return emblem;
    }

    /// <summary>The two passive icons "PassiveSkill1Icon" and "PassiveSkill2Icon" inside "PassiveSkill", each a button.</summary>
    internal static List<PassiveIcon> PassiveRow(SceneObject panel, Vector2 position)
    {
        var passives = UILayout.Place("PassiveSkill", panel, TopLeft, TopLeft, position, new Vector2(230f, 64f));
        var icons = new List<PassiveIcon>();
        for (var i = 1; i <= 2; i++)
        {
            var holder = UILayout.Place("PassiveSkill" + i + "Icon", passives, Centre, Centre, new Vector2(i == 1 ? -50f : 50f, 0f), new Vector2(56f, 56f));
            DialogLook.Fill(holder, new Color(1f, 1f, 1f, 0.08f));
            var passive = holder.AddComponent<PassiveIcon>();
            passive.Icon = holder.AddComponent<Image>();
            // Stays off while the icon has no picture, so no empty image covers the faint square
            // behind it.
            passive.Icon.Enabled = false;
            icons.Add(passive);
            // Must sit on the same object as the PassiveIcon, since Build finds it from there with
            // GetComponent.
            holder.AddComponent<vlButton>();
        }
        return icons;
    }

    /// <summary>The necklace, bracelet and ring icons, in that order, inside "Charm".</summary>
    internal static List<EquipIconComponent> CharmRow(SceneObject panel, Vector2 position)
    {
        var charms = UILayout.Place("Charm", panel, TopLeft, TopLeft, position, new Vector2(230f, 72f));
        var icons = new List<EquipIconComponent>();
        for (var kind = 1; kind <= 3; kind++)
        {
            // The centres fall at -76, 0 and 76; slots 68 wide leave gaps of 8 and fill 220 of the
            // row's 230.
            var slot = UILayout.Place("Charm" + kind, charms, Centre, Centre, new Vector2(-76f + 76f * (kind - 1), 0f), new Vector2(68f, 68f));
            icons.Add(EquipIcon(slot));
        }
        return icons;
    }

    /// <summary>
    /// Puts the shared equipment template into the slot and returns its icon part. The scale comes
    /// from the slot's width alone, so slots are kept square: 80 gives about 0.73 and 68 about
    /// 0.62. The template must exist and contain an EquipIconComponent.
    /// </summary>
    internal static EquipIconComponent EquipIcon(SceneObject slot)
    {
        var button = Resources.Load<Template>(EquipButtonComponentController.TemplateAddress(EquipButtonComponentController.ComponentType.EquipView))!.Instantiate(slot.Transform);
        var size = slot.RectTransform!.SizeDelta.X;
        button.Transform.LocalScale = new Vector3(size / 110f);
        // The icons here are for display only, so none of their graphics, hidden ones included,
        // may catch a tap.
        foreach (var hit in button.GetComponentsInChildren<Graphic>(true)) hit.RaycastTarget = false;
        return button.GetComponentInChildren<EquipIconComponent>(true)!;
    }

    /// <summary>
    /// Middle of the left edge. In the special section x therefore counts from the left: the card
    /// covers 4 to 84 and the name 85 to 215.
    /// </summary>
    private static readonly Vector2 Left = new(0f, 0.5f);
}

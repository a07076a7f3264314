/*
 * Builds the panel of the championship unit detail and gives its controller typed access to the
 * widgets. Build creates the objects and names them; Awake looks many of them up again by those
 * names, so renaming an object or moving it to another parent means changing both. What Awake does
 * not look up is assigned to the view directly in Build. The view makes no decision about the
 * unit: the controller writes the values and switches parts on and off.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The championship unit detail's view: the championship label, the figure, class, genesis rarity,
/// level, life, attack and speed with the status information, the two passives with their change
/// buttons, the special card, and the skill information. Widgets are found by their paths under the
/// panel when the view is created; the figure's place, detail anchors and change buttons are set by the template.
/// </summary>
public sealed class ChampionshipCharaDetailModal : Behaviour
{
    /// <summary>
    /// Serves twice: Build is registered under it and the controller returns it as its Name, which
    /// is how the two are tied together.
    /// </summary>
    public const string TemplateName = "UI/XD/ChampionshipCharaDetailModal";

    private const float PanelWidth = 520f;
    private const float PanelHeight = 860f;
    /// <summary>
    /// The step of the right column: class row at 60, rarity row at 96, status rows from 132 on.
    /// </summary>
    private const float RowHeight = 36f;

    /// <summary>A passive slot: its icon and level.</summary>
    public readonly record struct PassiveView(PassiveIcon? Icon, vlText? LvText);

    public vlButton? CloseButton { get; private set; }

    public ClassIcon? ClassIcon { get; private set; }

    public vlText? ClassNameText { get; private set; }

    public vlText? LvText { get; private set; }

    public vlText? HpText { get; private set; }

    public vlText? AtkText { get; private set; }

    public vlText? SpdText { get; private set; }

    public vlButton? StatusInfoButton { get; private set; }

    /// <summary>
    /// Index 0 is PassiveSkill1. Awake puts in two entries even if a slot is not found; the parts
    /// of that entry are then null.
    /// </summary>
    public IReadOnlyList<PassiveView> PassiveSkills { get; private set; } = [];

    public IReadOnlyList<vlButton?> PassiveDetailButtons { get; private set; } = [];

    /// <summary>
    /// The same object as SpecialDetailButton. The controller creates the card icon below it with
    /// the card's own button off, and the button on this object opens the detail.
    /// </summary>
    public Transform? SpecialSkillIcon { get; private set; }

    public SceneObject? SpecialSkill { get; private set; }

    public vlText? SpecialLvText { get; private set; }

    public vlButton? SpecialDetailButton { get; private set; }

    public vlButton? SkillInfoButton { get; private set; }

    /// <summary>
    /// The strip with both slots, which the controller hides as a whole for a unit without
    /// passives.
    /// </summary>
    public SceneObject? PassiveSkill { get; private set; }

    public SceneObject? SkillList { get; private set; }

    public Transform? QuorinPos { get; set; }

    public GenesisIcon? GenesisIcon { get; set; }

    public SceneObject? RarityRoot { get; set; }

    public vlText? RarityText { get; set; }

    public Transform? SpecialDetailPosition { get; set; }

    /// <summary>
    /// Runs parallel to PassiveChangeButtons: one loop in Build fills both, and the controller uses
    /// the index as the passive slot.
    /// </summary>
    public List<Transform> PassiveDetailPositions { get; } = [];

    public List<vlButton> PassiveChangeButtons { get; } = [];

    public vlText? ChampionshipLabel { get; set; }

    /// <summary>The look of the figure of a unit exhibited on the market.</summary>
    public Material? DisplayUnitMaterial { get; set; } = UiArt.GreyScale;

    protected override void Awake()
    {
        // An unknown path gives null and the ?. calls pass it on, so a wrong path raises no error
        // here; it shows later as a widget that is not updated or does not react.
        Transform? At(string path) => Transform.Find("Panel/" + path);
        vlText? Text(string path) => At(path)?.GetComponent<vlText>();
        vlButton? Button(string path) => At(path)?.GetComponent<vlButton>();
        CloseButton = Button("CloseButton");
        // Build puts the component on the ClassIcon object itself, so the search has to include
        // the object it starts from.
        ClassIcon = At("Class/ClassIcon")?.SceneObject.GetComponentInChildren<ClassIcon>();
        ClassNameText = Text("Class/ClassNameText");
        LvText = Text("StatusList/Lv/LvNumberText");
        HpText = Text("StatusList/Hp/HpNumberText");
        AtkText = Text("StatusList/Atk/AtkNumberText");
        SpdText = Text("StatusList/Spd/SpdNumberText");
        StatusInfoButton = Button("StatusList/InfoButton");
        // Projected from the numbers 1 and 2 so that PassiveSkill1 lands at index 0. For n = 2 the
        // level text is read from Panel/PassiveSkill/PassiveSkill2/Lv/LvNumberText.
        PassiveSkills = [.. new[] { 1, 2 }.Select(n => new PassiveView(
            At($"PassiveSkill/PassiveSkill{n}")?.SceneObject.GetComponentInChildren<PassiveIcon>(), Text($"PassiveSkill/PassiveSkill{n}/Lv/LvNumberText")))];
        PassiveDetailButtons = [Button("PassiveSkill/PassiveSkill1/PassiveIcon"), Button("PassiveSkill/PassiveSkill2/PassiveIcon")];
        SpecialSkillIcon = At("SkillList/SpecialSkillIcon");
        SpecialSkill = At("SkillList/SpecialSkill")?.SceneObject;
        SpecialLvText = Text("SkillList/SpecialSkill/Lv/LvNumberText");
        SpecialDetailButton = Button("SkillList/SpecialSkillIcon");
        SkillInfoButton = Button("SkillList/InfoButton");
        PassiveSkill = At("PassiveSkill")?.SceneObject;
        SkillList = At("SkillList")?.SceneObject;
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ChampionshipCharaDetailModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        var view = root.AddComponent<ChampionshipCharaDetailModal>();
        DialogLook.CloseButton(panel);
        view.ChampionshipLabel = Label(Box("ChampionshipLabel", panel, 20f, 14f, PanelWidth - 100f, 36f), 20f, Chosen, TextAnchor.MiddleLeft);
        var stage = Box("Quorin", panel, 20f, 60f, 220f, 330f);
        DialogLook.Fill(stage, Strip);
        // The figure is drawn four times its size below this point: the place is scaled to fit the stage.
        var pos = UILayout.Place("QuorinPos", stage, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 260f), Vector2.Zero);
        // The controller gives the figure a scale of 4 and a local y of -156. Under this scale
        // that becomes 4 * 0.55 = 2.2 and -85.8, so its origin ends 260 - 85.8 = 174.2 above the
        // stage's lower edge.
        pos.Transform.LocalScale = new Vector3(0.55f);
        view.QuorinPos = pos.Transform;
        var classRow = Box("Class", panel, 250f, 60f, 250f, RowHeight);
        var classIcon = Box("ClassIcon", classRow, 0f, 4f, 28f, 28f);
        var emblem = classIcon.AddComponent<ClassIcon>();
        emblem.Icon = classIcon.AddComponent<Image>();
        // Skipping a missing sprite would move the later classes down by one index, so a blank one
        // is added in its place and the list keeps 14 entries.
        for (var c = 1; c <= 14; c++) emblem.ClassSprites.Add(UiArt.Sprite($"class_{c:D2}") ?? new Sprite(new Texture2D(1, 1), name: "class"));
        Label(Box("ClassNameText", classRow, 34f, 0f, 216f, RowHeight), 18f, DialogLook.Ink, TextAnchor.MiddleLeft);
        var rarity = Box("Rarity", panel, 250f, 60f + RowHeight, 250f, RowHeight);
        var genesisObject = Box("GenesisIcon", rarity, 0f, 6f, 36f, 21f);
        view.GenesisIcon = genesisObject.AddComponent<GenesisIcon>();
        view.GenesisIcon.Icon = genesisObject.AddComponent<Image>();
        // A missing sprite leaves null in an entry that still carries its rarity class.
        for (var c = 1; c <= 6; c++) view.GenesisIcon.GenesisSpriteList.Add(new GenesisIcon.UnitRaritySprite { RarityClass = (UnitModel.RarityClass)c, Sprite = UiArt.Sprite($"genesis_{c}") });
        view.RarityText = Label(Box("RarityNameText", rarity, 42f, 0f, 208f, RowHeight), 16f, Chosen, TextAnchor.MiddleLeft);
        // The row holds the genesis icon and its text, so the controller can hide both with one
        // call for a unit that is not genesis.
        view.RarityRoot = rarity;
        // Five rows of 36 for four values: the fifth, from 4 * 36 = 144 on, takes the information
        // button, set in by 2 units.
        var status = Box("StatusList", panel, 250f, 60f + 2 * RowHeight, 250f, 5 * RowHeight);
        // The name becomes part of the path Awake reads: Lv gives StatusList/Lv/LvNumberText.
        // Changed here alone, the value would stay blank.
        StatusRow(status, 0, "Lv", "DECK_STATUS_LV");
        StatusRow(status, 1, "Hp", "DECK_STATUS_HP");
        StatusRow(status, 2, "Atk", "DECK_STATUS_ATK");
        StatusRow(status, 3, "Spd", "DECK_STATUS_SPD");
        Button("InfoButton", status, "CHAMPIONSHIP_DETAIL_INFO", Tab, 170f, 4 * RowHeight + 2f, 80f, RowHeight - 4f, 15f);
        var passives = Box("PassiveSkill", panel, 20f, 400f, PanelWidth - 40f, 200f);
        DialogLook.Fill(passives, Strip);
        for (var n = 1; n <= 2; n++)
        {
            // Two slots of 220, with 10 units at the edges and 20 between them, fill the strip's
            // 480, so they start at x 10 and 250.
            var slot = Box($"PassiveSkill{n}", passives, 10f + (n - 1) * 240f, 10f, 220f, 180f);
            DialogLook.Fill(slot, Slot);
            var iconObject = Box("PassiveIcon", slot, 78f, 10f, 64f, 64f);
            // The clear image gives the button its 64 by 64 area without adding colour; the
            // visible picture is the stretched child created below.
            iconObject.AddComponent<Image>().Color = Color.Clear;
            iconObject.AddComponent<vlButton>();
            var icon = iconObject.AddComponent<PassiveIcon>();
            icon.Icon = UILayout.Stretched("Icon", iconObject).AddComponent<Image>();
            // The picture starts disabled and the NG tint inactive, so a slot into which no
            // passive is loaded shows neither.
            icon.Icon.Enabled = false;
            var ng = UILayout.Stretched("NgUse", iconObject);
            DialogLook.Fill(ng, Color.FromHex("#D62839").WithAlpha(0.55f));
            ng.SetActive(false);
            icon.NgUseRoot = ng;
            // The extra Lv box is there for Awake, which looks for Lv/LvNumberText under the slot.
            Label(Box("LvNumberText", Box("Lv", slot, 0f, 80f, 220f, 30f), 0f, 0f, 220f, 30f), 18f, Chosen);
            view.PassiveChangeButtons.Add(Button($"PassiveChangeButton{n}", slot, "CHAMPIONSHIP_PASSIVE_CHANGE_BUTTON", Tab, 40f, 124f, 140f, 46f, 18f));
            // A child of the panel and not of the slot, so the popup created here does not belong
            // to the slot's box. The points are at x 130 and 370, 10 units above the strip that
            // starts at 400.
            view.PassiveDetailPositions.Add(Point($"PassiveDetailPosition{n}", panel, 20f + (n - 1) * 240f + 110f, 390f).Transform);
        }
        var skills = Box("SkillList", panel, 20f, 610f, PanelWidth - 40f, 170f);
        DialogLook.Fill(skills, Strip);
        var special = Box("SpecialSkillIcon", skills, 10f, 10f, 100f, 150f);
        special.AddComponent<Image>().Color = Color.Clear;
        special.AddComponent<vlButton>();
        var specialArea = Box("SpecialSkill", skills, 120f, 10f, 200f, 40f);
        Label(Box("LvNumberText", Box("Lv", specialArea, 0f, 0f, 200f, 40f), 0f, 0f, 200f, 40f), 18f, Chosen, TextAnchor.MiddleLeft);
        Button("InfoButton", skills, "CHAMPIONSHIP_DETAIL_INFO", Tab, 360f, 120f, 100f, 40f, 16f);
        // At x 260, the middle of the panel, and 10 units above the skill strip that starts at
        // 610.
        view.SpecialDetailPosition = Point("SpecialDetailPosition", panel, PanelWidth / 2f, 600f).Transform;
        return root;
    }

    /// <summary>
    /// Places a row by its index, so row 3 starts at 3 * 36 = 108. The value is right-aligned in
    /// 152 units on a plate of 160, which keeps 8 units free at its right end.
    /// </summary>
    private static void StatusRow(SceneObject status, int row, string name, string captionKey)
    {
        var line = Box(name, status, 0f, row * RowHeight, 250f, RowHeight);
        Label(Box("Caption", line, 0f, 0f, 90f, RowHeight), 15f, DialogLook.Ink.WithAlpha(0.7f), TextAnchor.MiddleLeft, captionKey);
        DialogLook.Fill(Box("Plate", line, 90f, 2f, 160f, RowHeight - 4f), Strip);
        Label(Box(name + "NumberText", line, 90f, 0f, 152f, RowHeight), 16f, Color.White, TextAnchor.MiddleRight);
    }
}

/*
 * Builds the widget tree of the equipment exchange in code and gives typed access to its parts.
 * Body creates the boxes from the root down and fills the anchors, arrows, blind, cancel button
 * and detail positions directly on the view; Awake finds the other widgets by path. The two halves
 * meet in the object names: a box renamed in a builder method leaves the matching property null
 * unless the path in Awake changes too. The slot lists and tab arrays are matched by index, so
 * their order matters as well.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using QuorinSibling = Quorin.UIChangeSiblingIndex;
using Quorin.UI;
using VlPkg.UISystem;
using Velloran.Quorin.Sound;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The view of the equipment exchange: the two view tabs, the unit (figure, class, genesis rarity, level,
/// life, attack and speed, special card and two passives), the slot rows of both views, the four
/// equipment tabs with the filter button, and the two candidate lists under a blind. The widgets are
/// found by their paths under the panel when the view is created; the anchors, arrows, blind, cancel
/// button, detail positions and wobble settings are set by the template.
/// </summary>
public sealed class ExchangeEquipCardModal : Behaviour
{
    public const string TemplateName = "UI/XD/ExchangeEquipCardModal";
    public const string ArrowIn = "In";
    public const string ArrowOut = "Out";

    /// <summary>
    /// The cell sizes fit the 496 wide list window (520 less 12 on each side). With gaps and
    /// padding of 8, three equipment cells take 3 × 140 + 2 × 8 + 16 = 452, and four skill cells
    /// take 4 × 110 + 3 × 8 + 16 = 480.
    /// </summary>
    public const float EquipCellSize = 140f;
    public const float SkillCellWidth = 110f;
    public const float SkillCellHeight = 172f;

    private const float PanelWidth = 520f;
    private const float PanelHeight = 930f;
    /// <summary>
    /// The list window starts here and ends 12 above the panel's bottom, so it is 930 - 534 - 12 =
    /// 384 high. The blind is computed from the same values and must keep covering the same
    /// rectangle.
    /// </summary>
    private const float ListTop = 534f;
    private const float RowHeight = 25f;

    /// <summary>
    /// ViewTabs, ViewTabKeys and Views are parallel: index 0 is the equipment view and index 1 the
    /// skill card view in all three. SwitchTabList, UnitEquipRoots and ScrollRoots take their order
    /// from them, so an entry must be moved in all of them together.
    /// </summary>
    private static readonly string[] ViewTabs = ["TglSkillEquip", "TglSkillCard"];
    private static readonly string[] ViewTabKeys = ["DECK_EXCHANGE_TAB_EQUIP", "DECK_EXCHANGE_TAB_SKILL"];
    /// <summary>
    /// Parallel to EquipTabKeys: the weapon comes first, then the three charm tabs. Body reads both
    /// arrays with one index, and EquipTab keeps this order.
    /// </summary>
    private static readonly string[] EquipTabs = ["TglTabWeapon", "TglTabCharmHead", "TglTabCharmBody", "TglTabCharmNecklace"];
    private static readonly string[] EquipTabKeys = ["DECK_EXCHANGE_TAB_WEAPON", "DECK_EXCHANGE_TAB_CHARM1", "DECK_EXCHANGE_TAB_CHARM2", "DECK_EXCHANGE_TAB_CHARM3"];
    private static readonly string[] Views = ["WeaponCharm", "SkillCard"];

    /// <summary>A tab: its button and its check mark.</summary>
    public readonly record struct ToggleTab(vlButton? Button, SceneObject? Checkmark);

    /// <summary>A passive of the unit: its icon and level.</summary>
    public readonly record struct PassiveSkill(PassiveIcon? Icon, vlText? LvText);

    public IReadOnlyList<vlButton?> CloseButtons { get; private set; } = [];

    public Transform? QuorinPos { get; private set; }

    public ClassIcon? ClassIcon { get; private set; }

    public vlText? ClassText { get; private set; }

    public GenesisIcon? GenesisIcon { get; private set; }

    public SceneObject? RarityRoot { get; private set; }

    public vlText? RarityText { get; private set; }

    public vlText? LevelText { get; private set; }

    public vlText? HpText { get; private set; }

    public vlText? AttackText { get; private set; }

    public vlText? SpeedText { get; private set; }

    public Transform? SpecialCardIcon { get; private set; }

    public vlButton? SpecialCardButton { get; private set; }

    public vlText? SpecialLvText { get; private set; }

    public IReadOnlyList<PassiveSkill> PassiveSkills { get; private set; } = [];

    public IReadOnlyList<vlButton?> PassiveButtons { get; private set; } = [];

    public IReadOnlyList<ToggleTab> SwitchTabList { get; private set; } = [];

    public IReadOnlyList<SceneObject?> UnitEquipRoots { get; private set; } = [];

    public IReadOnlyList<ToggleTab> EquipTab { get; private set; } = [];

    public vlScrollView? EquipScroll { get; private set; }

    public vlScrollView? SkillScroll { get; private set; }

    public IReadOnlyList<SceneObject?> ScrollRoots { get; private set; } = [];

    public vlButton? MenuCloseButton { get; private set; }

    public QuorinSibling? EquipList { get; private set; }

    public SceneObject? Blind { get; set; }

    /// <summary>The weapon's anchor, then those of charm slots 0 to 2.</summary>
    public List<RectTransform> UnitEquips { get; } = [];

    public List<RectTransform> UnitSkills { get; } = [];

    public List<ViewAnimator> TapArrows { get; } = [];

    public vlButton? SkillSelectCancelButton { get; set; }

    public SceneObject? FilterSelectedButtonParent { get; set; }

    /// <summary>Opens the filter of the weapon and charm lists.</summary>
    public vlButton? MenuFilterButton { get; set; }

    public Transform? SpecialDetailPosition { get; set; }

    public List<Transform> PassiveDetailPositions { get; } = [];

    public float ShakeRotationDuration { get; set; } = 0.6f;

    public float ShakeRotationStrength { get; set; } = 6f;

    public int ShakeRotationVibrato { get; set; } = 8;

    public float ShakeRotationRandom { get; set; } = 30f;

    /// <summary>
    /// A path that isn't found gives a null property instead of an exception, which is why the
    /// properties are nullable and readers have to test them.
    /// </summary>
    protected override void Awake()
    {
        // Paths start at the panel and not at the root's name, because Body can build the same
        // tree under another root name.
        Transform? At(string path) => Transform.Find("Panel/" + path);
        vlText? Text(string path) => At(path)?.GetComponent<vlText>();
        vlButton? Button(string path) => At(path)?.GetComponent<vlButton>();
        // The check mark is looked up as a child of the tab's button, under the name that
        // TabButton gives it.
        ToggleTab TabAt(string path) => new(Button(path), At(path + "/Checkmark")?.SceneObject);
        // The names WeaponCharm and SkillCard occur three times in the tree: directly under the
        // panel for the close buttons, under EquipList for the slot rows, and under ListWindow for
        // the lists. The prefix of the path decides which one is meant.
        CloseButtons = [Button("WeaponCharm/CloseButton"), Button("SkillCard/CloseButton")];
        QuorinPos = At("Quorin/Quorin");
        ClassIcon = At("StatusList/Class/ClassIcon")?.SceneObject.GetComponentInChildren<ClassIcon>();
        ClassText = Text("StatusList/Class/ClassNameText");
        GenesisIcon = At("StatusList/Rarity/GenesisIcon")?.SceneObject.GetComponentInChildren<GenesisIcon>();
        RarityRoot = At("StatusList/Rarity")?.SceneObject;
        RarityText = Text("StatusList/Rarity/RarityNameText");
        LevelText = Text("StatusList/Lv/LvNumberText");
        HpText = Text("StatusList/Status/HP/HPValueText");
        AttackText = Text("StatusList/Status/ATK/ATKValueText");
        SpeedText = Text("StatusList/Status/SPD/SPDValueText");
        SpecialCardIcon = At("SpecialSkillIcon/Icon");
        SpecialCardButton = Button("SpecialSkillIcon");
        // The level hangs under SpecialSkill, a separate box below the button's box
        // SpecialSkillIcon, so the two paths differ in more than their last part.
        SpecialLvText = Text("SpecialSkill/Lv/LvNumberText");
        PassiveSkills = [.. new[] { 1, 2 }.Select(n => new PassiveSkill(
            At($"PassiveSkill{n}")?.SceneObject.GetComponentInChildren<PassiveIcon>(), Text($"PassiveSkill{n}/Lv/LvNumberText")))];
        PassiveButtons = [Button("PassiveSkill1/PassiveIcon"), Button("PassiveSkill2/PassiveIcon")];
        SwitchTabList = [.. ViewTabs.Select(TabAt)];
        UnitEquipRoots = [.. Views.Select(v => At("EquipList/" + v)?.SceneObject)];
        EquipTab = [.. EquipTabs.Select(name => TabAt("ListWindow/WeaponCharm/" + name))];
        EquipScroll = At("ListWindow/WeaponCharm/List")?.GetComponent<vlScrollView>();
        SkillScroll = At("ListWindow/SkillCard/List")?.GetComponent<vlScrollView>();
        ScrollRoots = [.. Views.Select(v => At("ListWindow/" + v)?.SceneObject)];
        // The background is a sibling of the panel, so it is searched from the root and not
        // through At.
        MenuCloseButton = Transform.Find("Bg")?.GetComponent<vlButton>();
        if (At("EquipList") is { } equipList)
        {
            // An existing component is reused and one is added otherwise, so EquipList is set
            // whenever the slot rows exist.
            EquipList = equipList.SceneObject.GetComponent<QuorinSibling>() ?? equipList.SceneObject.AddComponent<QuorinSibling>();
        }
    }

    [Template(TemplateName)]
    private static SceneObject Build() => Body("ExchangeEquipCardModal");

    /// <summary>The exchange under a root of that name; the championship exchange shows the same widgets.</summary>
    public static SceneObject Body(string rootName)
    {
        var root = DialogLook.Root(rootName);
        var background = UILayout.Stretched("Bg", root);
        background.AddComponent<Image>().Color = Color.Clear;
        // The full-size button takes taps outside the panel and makes no click sound; its image is
        // clear, so it has an area to hit without being seen.
        background.AddComponent<vlButton>().OnClickSE = SoundSettings.UI_SE.None;
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        var view = root.AddComponent<ExchangeEquipCardModal>();
        // The tabs start at 12 and 12 + 158 = 170; with a width of 150 this leaves a gap of 8
        // between them.
        for (var i = 0; i < ViewTabs.Length; i++) TabButton(panel, ViewTabs[i], ViewTabKeys[i], 12f + i * 158f, 8f, 150f);
        // Each view gets its own close button in a box across the panel's top, which is why
        // CloseButtons holds two entries.
        foreach (var name in Views) DialogLook.CloseButton(Box(name, panel, 0f, 0f, PanelWidth, 60f));
        UnitPanel(panel, view);
        SlotRows(panel, view);
        var lists = Box("ListWindow", panel, 12f, ListTop, PanelWidth - 24f, PanelHeight - ListTop - 12f);
        // The equipment window is kept because its tabs and filter button become its children; the
        // skill window needs nothing further.
        var equipWindow = List(lists, Views[0], new Vector2(EquipCellSize, EquipCellSize), 3);
        List(lists, Views[1], new Vector2(SkillCellWidth, SkillCellHeight), 4);
        // The equipment tabs belong to the equipment view: they sit above its list and go with it.
        for (var i = 0; i < EquipTabs.Length; i++) TabButton(equipWindow, EquipTabs[i], EquipTabKeys[i], i * 100f, -48f, 96f);
        view.MenuFilterButton = Button("FilterButton", equipWindow, "DECK_UNIT_FILTER", Tab, 380f, -48f, 110f, 40f, 16f);
        // The mark sits at the filter button's right end, which lies at 380 + 110 = 490 while the
        // mark spans 480 to 492. It is created after the button so that it lies on top, and it
        // starts hidden.
        var mark = Box("FilterSelectedButtonParent", equipWindow, 480f, -44f, 12f, 12f);
        DialogLook.Fill(mark, Chosen);
        mark.SetActive(false);
        view.FilterSelectedButtonParent = mark;
        // The blind takes the same rectangle as ListWindow and is created after it, so it lies
        // over both lists.
        var blind = Box("Blind", panel, 12f, ListTop, PanelWidth - 24f, PanelHeight - ListTop - 12f);
        blind.AddComponent<Image>().Color = new Color(0f, 0f, 0f, 0.6f);
        view.Blind = blind;
        // As a child of the blind, the cancel button appears and disappears with it. It is centred
        // across the width: 158 + 180 / 2 = 248, half of 496.
        view.SkillSelectCancelButton = Button("SkillSelectCancelButton", blind, "COMMON_BUTTON_CANCEL", DialogLook.Negative, 158f, 150f, 180f, 56f);
        // The slot rows are raised over the blind while a card waits for its slot.
        panel.Transform.Find("EquipList")!.SetAsLastSibling();
        // The detail pop-ups hang over everything else.
        view.SpecialDetailPosition = Point("SpecialDetailPosition", panel, 250f, 320f).Transform;
        for (var n = 1; n <= 2; n++) view.PassiveDetailPositions.Add(Point($"PassiveDetailPosition{n}", panel, 260f, 320f).Transform);
        return root;
    }

    private static void TabButton(SceneObject parent, string name, string key, float x, float y, float width)
    {
        var button = Button(name, parent, key, Tab, x, y, width, 40f, 16f);
        // The check mark is a bar along the button's lower edge: 36 + 4 gives the button's height
        // of 40. Its name is part of the path used in Awake.
        var check = Box("Checkmark", button.SceneObject, 0f, 36f, width, 4f);
        DialogLook.Fill(check, Chosen);
    }

    /// <summary>
    /// Builds the upper part of the panel: the figure's stage at the left, the status rows at the
    /// right, and the special card and passives below those rows. The nesting of the boxes has to
    /// match the paths in Awake, such as StatusList/Status/HP/HPValueText.
    /// </summary>
    private static void UnitPanel(SceneObject panel, ExchangeEquipCardModal view)
    {
        var stage = Box("Quorin", panel, 12f, 56f, 170f, 250f);
        DialogLook.Fill(stage, Strip);
        // The figure's holder has no size of its own; it is a scaled point near the stage's bottom
        // middle, exposed as QuorinPos for the figure to hang on.
        var figure = UILayout.Place("Quorin", stage, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 20f), Vector2.Zero);
        figure.Transform.LocalScale = new Vector3(0.9f);
        // Six rows are needed: class, rarity and level take one each and the nested stats box
        // takes three, so the list is 6 × 25 = 150 high and ends at 206, above the icons at 212.
        var status = Box("StatusList", panel, 190f, 56f, 318f, 6 * RowHeight);
        var classRow = Box("Class", status, 0f, 0f, 318f, RowHeight);
        var classIcon = Box("ClassIcon", classRow, 0f, 0f, 24f, 24f);
        var emblem = classIcon.AddComponent<ClassIcon>();
        emblem.Icon = classIcon.AddComponent<Image>();
        // A missing picture is replaced by a 1 × 1 sprite instead of being skipped, so the list
        // keeps 14 entries and class c stays at index c - 1. The number is padded to two digits:
        // class 3 loads "class_03".
        for (var c = 1; c <= 14; c++) emblem.ClassSprites.Add(UiArt.Sprite($"class_{c:D2}") ?? new Sprite(new Texture2D(1, 1), name: "class"));
        Label(Box("ClassNameText", classRow, 30f, 0f, 288f, RowHeight), 16f, DialogLook.Ink, TextAnchor.MiddleLeft);
        var rarity = Box("Rarity", status, 0f, RowHeight, 318f, RowHeight);
        var genesisObject = Box("GenesisIcon", rarity, 0f, 2f, 36f, 21f);
        var genesis = genesisObject.AddComponent<GenesisIcon>();
        genesis.Icon = genesisObject.AddComponent<Image>();
        // Here each sprite carries its rarity class, so a missing picture can stay null without
        // shifting the others.
        for (var c = 1; c <= 6; c++) genesis.GenesisSpriteList.Add(new GenesisIcon.UnitRaritySprite { RarityClass = (UnitModel.RarityClass)c, Sprite = UiArt.Sprite($"genesis_{c}") });
        Label(Box("RarityNameText", rarity, 42f, 0f, 276f, RowHeight), 16f, Chosen, TextAnchor.MiddleLeft);
        StatusRow(Box("Lv", status, 0f, 2 * RowHeight, 318f, RowHeight), "DECK_STATUS_LV", "LvNumberText");
        var stats = Box("Status", status, 0f, 3 * RowHeight, 318f, 3 * RowHeight);
        StatusRow(Box("HP", stats, 0f, 0f, 318f, RowHeight), "DECK_STATUS_HP", "HPValueText");
        StatusRow(Box("ATK", stats, 0f, RowHeight, 318f, RowHeight), "DECK_STATUS_ATK", "ATKValueText");
        StatusRow(Box("SPD", stats, 0f, 2 * RowHeight, 318f, RowHeight), "DECK_STATUS_SPD", "SPDValueText");
        var special = Box("SpecialSkillIcon", panel, 190f, 212f, 62f, 84f);
        special.AddComponent<Image>().Color = Color.Clear;
        special.AddComponent<vlButton>();
        var icon = UILayout.Place("Icon", special, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        icon.Transform.LocalScale = new Vector3(0.62f);
        // The level box begins where the icon's box ends, at 212 + 84 = 296.
        var specialLevel = Box("Lv", Box("SpecialSkill", panel, 190f, 296f, 62f, 20f), 0f, 0f, 62f, 20f);
        Label(Box("LvNumberText", specialLevel, 0f, 0f, 62f, 20f), 14f, DialogLook.Ink);
        // The passives start at 262 and 388. Each is 118 wide, so 8 is left between them and the
        // second ends at 506, within the status list's right edge at 508.
        for (var n = 1; n <= 2; n++) Passive(panel, n, 262f + (n - 1) * 126f);
    }

    private static void StatusRow(SceneObject row, string captionKey, string valueName)
    {
        Label(Box("Caption", row, 0f, 0f, 90f, RowHeight), 15f, DialogLook.Ink.WithAlpha(0.7f), TextAnchor.MiddleLeft, captionKey);
        Label(Box(valueName, row, 90f, 0f, 220f, RowHeight), 16f, Color.White, TextAnchor.MiddleRight).Label.Color = Color.White;
        // The plate is created last but moved to the front of the sibling order, so that it lies
        // behind the caption and the value instead of covering them.
        DialogLook.Fill(Box("Plate", row, 90f, 2f, 224f, RowHeight - 4f), Strip).Transform.SetAsFirstSibling();
    }

    private static void Passive(SceneObject panel, int n, float x)
    {
        var slot = Box($"PassiveSkill{n}", panel, x, 212f, 118f, 104f);
        DialogLook.Fill(slot, Slot);
        var iconObject = Box("PassiveIcon", slot, 33f, 8f, 52f, 52f);
        iconObject.AddComponent<Image>().Color = Color.Clear;
        iconObject.AddComponent<vlButton>();
        var icon = iconObject.AddComponent<PassiveIcon>();
        icon.Icon = UILayout.Stretched("Icon", iconObject).AddComponent<Image>();
        // The image starts disabled, so a passive without a picture shows its plain slot and no
        // blank square.
        icon.Icon.Enabled = false;
        var level = Box("Lv", slot, 0f, 68f, 118f, 28f);
        Label(Box("LvNumberText", level, 0f, 0f, 118f, 28f), 16f, Chosen);
    }

    /// <summary>
    /// Both rows fill the same rectangle, so they are meant to be shown one at a time through
    /// UnitEquipRoots. One loop fills UnitEquips, UnitSkills and TapArrows, which keeps index i on
    /// the same column in all three.
    /// </summary>
    private static void SlotRows(SceneObject panel, ExchangeEquipCardModal view)
    {
        var rows = Box("EquipList", panel, 12f, 318f, PanelWidth - 24f, 160f);
        DialogLook.Fill(rows, Strip);
        var equips = Box("WeaponCharm", rows, 0f, 0f, PanelWidth - 24f, 160f);
        var skills = Box("SkillCard", rows, 0f, 0f, PanelWidth - 24f, 160f);
        for (var i = 0; i < 4; i++)
        {
            // x is the middle of a column: 62, 186, 310 and 434. Boxes 120 wide start 60 to the
            // left of it, so the last one spans 374 to 494 and stays inside the row's 496.
            var x = 62f + i * 124f;
            var equip = Box($"UnitEquip{i}", equips, x - 60f, 8f, 120f, 144f);
            equip.AddComponent<Image>().Color = Color.Clear;
            view.UnitEquips.Add(equip.RectTransform!);
            view.UnitSkills.Add(Box($"UnitSkill{i}", skills, x - 60f, 8f, 120f, 144f).RectTransform!);
            view.TapArrows.Add(Arrow(skills, i, x));
        }
    }

    /// <summary>A hint arrow above a skill slot that drops in ("In") and fades away ("Out").</summary>
    private static ViewAnimator Arrow(SceneObject skills, int index, float x)
    {
        var arrow = Box($"TapArrow{index}", skills, x - 14f, -4f, 28f, 24f);
        // The label and its CanvasGroup sit on a child, because the clips address their target by
        // the path "Mark" below the animator's object.
        var mark = Box("Mark", arrow, 0f, 0f, 28f, 24f);
        Label(mark, 22f, Selection).Label.Text = "▼";
        mark.AddComponent<CanvasGroup>();
        var animator = arrow.AddComponent<ViewAnimator>();
        // Both clips change the alpha alone: In raises it from 0 to 1 in 0.2 seconds, Out lowers
        // it to 0 in 0.15. They ignore the time scale, so the hint also plays while game time is
        // slowed or stopped.
        var appear = animator.AddClip(new ViewAnimationClip(ArrowIn, ArrowIn) { IgnoreTimeScale = true });
        appear.Track("Mark", AnimatedProperty.Alpha).Key(0f, 0f).Key(0.2f, 1f);
        var leave = animator.AddClip(new ViewAnimationClip(ArrowOut, ArrowOut) { IgnoreTimeScale = true });
        leave.Track("Mark", AnimatedProperty.Alpha).Key(0f, 1f).Key(0.15f, 0f);
        // The arrow starts inactive and has to be activated before a clip can be seen.
        arrow.SetActive(false);
        return animator;
    }

    /// <summary>A list window: a masked viewport over a content grid whose cell size and columns the recycled cells take.</summary>
    private static SceneObject List(SceneObject windows, string name, Vector2 cell, int columns)
    {
        var window = Box(name, windows, 0f, 0f, PanelWidth - 24f, PanelHeight - ListTop - 12f);
        var listObject = Box("List", window, 0f, 0f, PanelWidth - 24f, PanelHeight - ListTop - 12f);
        DialogLook.Fill(listObject, Strip);
        GridScrollLook.Build(listObject, cell, new Vector2(8f, 8f), new RectOffset(8, 8, 8, 8), columns, TextAnchor.UpperCenter);
        return window;
    }
}

/*
 * Builds the confirmation dialog and gives its controller typed access to the widgets in it. Build
 * lays out the panel, calling Window once for each side, and Window names its boxes identically on
 * both. Awake finds the buttons and hands each window's path to UnitStatus.Find, which looks up
 * the widgets by those names. The names in the layout methods and the paths in Awake and Find must
 * therefore change together; a path that leads nowhere leaves a null widget instead of throwing.
 * The view holds no unit data: UnitChangeConfirmationModalController writes texts and icons
 * through BeforeStatus and AfterStatus.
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
/// The view of the change confirmation: the unit on the square ("BeforeWindow") and the chosen unit
/// ("AfterWindow") side by side, each with its icon, special card, class, genesis rarity, level, life,
/// attack, speed, earn level, charge gauge and two passive rows, above Cancel and Change. Both status
/// panels are found by their paths when the view is created.
/// </summary>
public sealed class UnitChangeConfirmationModal : Behaviour
{
    public const string TemplateName = "UI/XD/UnitChangeConfirmationModal";

    private const float WindowWidth = 236f;
    private const float RowHeight = 30f;

    public vlButton? CancelButton { get; private set; }

    public vlButton? ChangeButton { get; private set; }

    /// <summary>
    /// Starts as an empty object, so it is not null before Awake; its widgets are null and its
    /// passive list is empty until then.
    /// </summary>
    public UnitStatus BeforeStatus { get; private set; } = new();

    public UnitStatus AfterStatus { get; private set; } = new();

    protected override void Awake()
    {
        CancelButton = Transform.Find("Panel/CancelButton")?.GetComponent<vlButton>();
        ChangeButton = Transform.Find("Panel/ChangeButton")?.GetComponent<vlButton>();
        BeforeStatus = UnitStatus.Find(Transform, "Panel/BeforeWindow");
        AfterStatus = UnitStatus.Find(Transform, "Panel/AfterWindow");
    }

    /// <summary>One side's widgets, found under its root by their paths.</summary>
    public sealed class UnitStatus
    {
        public RectTransform? UnitPosition { get; init; }

        public RectTransform? SkillPosition { get; init; }

        public ClassIcon? ClassIcon { get; init; }

        public vlText? ClassText { get; init; }

        public GenesisIcon? GenesisIcon { get; init; }

        public SceneObject? RarityRoot { get; init; }

        public vlText? RarityText { get; init; }

        public vlText? LvText { get; init; }

        public vlText? HpText { get; init; }

        public vlText? AtkText { get; init; }

        public vlText? SpdText { get; init; }

        public SceneObject? EarnLvRoot { get; init; }

        public vlText? EarnText { get; init; }

        /// <summary>
        /// The whole row, caption included, which the controller shows only for a unit whose IsNFT
        /// is true.
        /// </summary>
        public SceneObject? ChargeRoot { get; init; }

        public vlSlider? ChargeGauge { get; init; }

        public vlText? ChargeText { get; init; }

        public vlText? ChargeMaxText { get; init; }

        /// <summary>
        /// Zero-based, while the box names count from one: index 0 is PassiveSkill1.
        /// </summary>
        public IReadOnlyList<SkillParameter> SkillParameters { get; init; } = [];

        /// <summary>
        /// Takes the window's path from the view and appends each widget's suffix, so root has no
        /// trailing slash: "Panel/BeforeWindow" and "/StatusList/Hp/HpNumberText" together give the
        /// path of the life text.
        /// </summary>
        public static UnitStatus Find(Transform view, string root)
        {
            Transform? At(string suffix) => view.Find(root + suffix);
            vlText? Text(string suffix) => At(suffix)?.GetComponent<vlText>();
            SkillParameter Passive(int n)
            {
                // The number appears twice in the name's path: for n = 2 it ends in
                // PassiveSkill2/PassiveSkill2NameText, matching the boxes that the layout's
                // Passive makes.
                var row = $"/SkillList/PassiveSkill/PassiveSkill{n}";
                return new SkillParameter
                {
                    Icon = At(row + "/PassiveIcon")?.SceneObject.GetComponentInChildren<PassiveIcon>(),
                    LvText = Text(row + "/Lv/LvNumberText"),
                    NameText = Text(row + $"/PassiveSkill{n}NameText"),
                };
            }
            return new UnitStatus
            {
                UnitPosition = At("/Quorin") as RectTransform,
                SkillPosition = At("/SkillList/SpecialSkill/SpecialSkillIcon") as RectTransform,
                ClassIcon = At("/StatusList/Class/ClassIcon")?.SceneObject.GetComponentInChildren<ClassIcon>(),
                ClassText = Text("/StatusList/Class/ClassNameText"),
                GenesisIcon = At("/StatusList/Rarity/GenesisIcon")?.SceneObject.GetComponentInChildren<GenesisIcon>(),
                RarityRoot = At("/StatusList/Rarity")?.SceneObject,
                RarityText = Text("/StatusList/Rarity/RarityNameText"),
                LvText = Text("/StatusList/Lv/LvNumberText"),
                HpText = Text("/StatusList/Hp/HpNumberText"),
                AtkText = Text("/StatusList/Atk/AtkNumberText"),
                SpdText = Text("/StatusList/Spd/SpdNumberText"),
                EarnLvRoot = At("/StatusList/EarnLv")?.SceneObject,
                EarnText = Text("/StatusList/EarnLv/EarnLvNumberText"),
                ChargeRoot = At("/StatusList/ChargeGauge")?.SceneObject,
                ChargeGauge = At("/StatusList/ChargeGauge/ChargeGauge")?.GetComponent<vlSlider>(),
                ChargeText = Text("/StatusList/ChargeGauge/ChargeNumberText"),
                ChargeMaxText = Text("/StatusList/ChargeGauge/ChargeMaxNumberText"),
                SkillParameters = [Passive(1), Passive(2)],
            };
        }
    }

    /// <summary>One passive row: its icon, level and name.</summary>
    public sealed class SkillParameter
    {
        public PassiveIcon? Icon { get; init; }

        public vlText? LvText { get; init; }

        public vlText? NameText { get; init; }
    }

    /// <summary>
    /// Makes the template that the controller asks for by TemplateName. In the 520 wide panel the
    /// windows span 16 to 252 and 268 to 504, which leaves equal margins of 16 and a gap of 16 for
    /// the arrow.
    /// </summary>
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("UnitChangeConfirmationModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(520f, 860f));
        root.AddComponent<UnitChangeConfirmationModal>();
        Label(Box("TitleText", panel, 20f, 14f, 480f, 44f), 26f, DialogLook.Ink, TextAnchor.MiddleCenter, "DECK_UNIT_CHANGE_CONFIRM");
        Window(panel, "BeforeWindow", 16f);
        Label(Box("Arrow", panel, 250f, 300f, 20f, 40f), 28f, DialogLook.Ink, TextAnchor.MiddleCenter).Label.Text = "›";
        Window(panel, "AfterWindow", 268f);
        var bottom = new Vector2(0.5f, 0f);
        DialogLook.Button("CancelButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, bottom, new Vector2(-110f, 46f), new Vector2(180f, 56f));
        DialogLook.Button("ChangeButton", panel, "DECK_BUTTON_CHANGE", DialogLook.Positive, bottom, new Vector2(110f, 46f), new Vector2(180f, 56f));
        return root;
    }

    /// <summary>
    /// Lays out one side at the given x. The unit icon is at the top, the status rows start at 164
    /// and the passives at 160 + 320 = 480, so the 300 high status box ends at 464, clear of them.
    /// </summary>
    private static void Window(SceneObject panel, string name, float x)
    {
        var window = Box(name, panel, x, 64f, WindowWidth, 690f);
        DialogLook.Fill(window, Strip);
        Box("Quorin", window, 10f, 10f, 114f, 144f).Transform.LocalScale = new Vector3(0.76f);
        var skills = Box("SkillList", window, 0f, 160f, WindowWidth, 530f);
        // Has no height of its own and serves as a step in the icon's path. SkillList starts at
        // 160, so the icon's -150 puts it at 10, level with the top of the unit icon's box.
        var special = Box("SpecialSkill", skills, 0f, 0f, WindowWidth, 0f);
        // The special card sits beside the icon, above the status rows.
        Box("SpecialSkillIcon", special, 146f, -150f, 80f, 120f).Transform.LocalScale = new Vector3(0.6f);
        var status = Box("StatusList", window, 10f, 164f, WindowWidth - 20f, 10 * RowHeight);
        var classRow = Row(status, "Class", 0, "");
        var classIcon = Box("ClassIcon", classRow, 0f, 0f, 28f, 28f);
        var emblem = classIcon.AddComponent<ClassIcon>();
        emblem.Icon = classIcon.AddComponent<Image>();
        // Names run from class_01 to class_14. A missing sprite gets a one-pixel placeholder, so
        // the list keeps 14 entries and later classes keep their positions.
        for (var c = 1; c <= 14; c++) emblem.ClassSprites.Add(UiArt.Sprite($"class_{c:D2}") ?? new Sprite(new Texture2D(1, 1), name: "class"));
        Label(Box("ClassNameText", classRow, 34f, 0f, WindowWidth - 54f, RowHeight), 18f, Color.White, TextAnchor.MiddleLeft);
        var rarity = Row(status, "Rarity", 1, "");
        var genesisObject = Box("GenesisIcon", rarity, 0f, 2f, 40f, 24f);
        var genesis = genesisObject.AddComponent<GenesisIcon>();
        genesis.Icon = genesisObject.AddComponent<Image>();
        // Each entry carries its own rarity class, 1 to 6, beside its sprite, so a sprite that is
        // not found leaves the others matched to their classes.
        for (var c = 1; c <= 6; c++) genesis.GenesisSpriteList.Add(new GenesisIcon.UnitRaritySprite { RarityClass = (UnitModel.RarityClass)c, Sprite = UiArt.Sprite($"genesis_{c}") });
        Label(Box("RarityNameText", rarity, 46f, 0f, WindowWidth - 66f, RowHeight), 18f, Selection, TextAnchor.MiddleLeft);
        Number(Row(status, "Lv", 2, "DECK_STATUS_LV"), "LvNumberText");
        Number(Row(status, "Hp", 3, "DECK_STATUS_HP"), "HpNumberText");
        Number(Row(status, "Atk", 4, "DECK_STATUS_ATK"), "AtkNumberText");
        Number(Row(status, "Spd", 5, "DECK_STATUS_SPD"), "SpdNumberText");
        Number(Row(status, "EarnLv", 6, "DECK_STATUS_EARN"), "EarnLvNumberText");
        Charge(Row(status, "ChargeGauge", 7, "DECK_STATUS_CHARGE"));
        var passives = Box("PassiveSkill", skills, 10f, 320f, WindowWidth - 20f, 200f);
        for (var n = 1; n <= 2; n++) Passive(passives, n);
    }

    /// <summary>
    /// Rows are placed by index, 30 apart, so index 2 starts at 60. Positions are fixed: when the
    /// controller hides the rarity row, its place stays blank and the rows below do not move up.
    /// </summary>
    private static SceneObject Row(SceneObject status, string name, int index, string captionKey)
    {
        var row = Box(name, status, 0f, index * RowHeight, WindowWidth - 20f, RowHeight);
        if (captionKey.Length > 0) Label(Box("Caption", row, 0f, 0f, 90f, RowHeight), 16f, Color.White.WithAlpha(0.75f), TextAnchor.MiddleLeft, captionKey);
        return row;
    }

    /// <summary>
    /// Starts where the 90 wide caption ends; 90 + 126 reaches the row's width of 216.
    /// </summary>
    private static void Number(SceneObject row, string name) => Label(Box(name, row, 90f, 0f, WindowWidth - 110f, RowHeight), 18f, Color.White, TextAnchor.MiddleRight);

    /// <summary>
    /// Puts the two numbers side by side in the upper 20 of the row and the gauge track beneath
    /// them, from 20 to 28 of its 30.
    /// </summary>
    private static void Charge(SceneObject row)
    {
        var track = Box("ChargeGauge", row, 90f, 20f, WindowWidth - 110f, 8f);
        DialogLook.Fill(track, Backdrop);
        var fill = UILayout.Stretched("Fill", track);
        var image = fill.AddComponent<Image>();
        image.Color = Move.WithAlpha(1f);
        image.RaycastTarget = false;
        var slider = track.AddComponent<vlSlider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        Label(Box("ChargeNumberText", row, 90f, 0f, 60f, 20f), 15f, Color.White, TextAnchor.MiddleLeft);
        Label(Box("ChargeMaxNumberText", row, 150f, 0f, WindowWidth - 170f, 20f), 15f, Color.White, TextAnchor.MiddleRight);
    }

    /// <summary>
    /// Rows are 84 high and 90 apart, so the second starts at 90 after a gap of 6. The number
    /// counts from one and is part of the names that Find looks up.
    /// </summary>
    private static void Passive(SceneObject parent, int n)
    {
        var row = Box($"PassiveSkill{n}", parent, 0f, (n - 1) * 90f, WindowWidth - 20f, 84f);
        DialogLook.Fill(row, Slot);
        var iconObject = Box("PassiveIcon", row, 6f, 6f, 44f, 44f);
        var icon = iconObject.AddComponent<PassiveIcon>();
        icon.Icon = iconObject.AddComponent<Image>();
        // Starts disabled, so a row for which the unit has no passive shows no icon image.
        icon.Icon.Enabled = false;
        var level = Box("Lv", row, 6f, 54f, 44f, 24f);
        Label(Box("LvNumberText", level, 0f, 0f, 44f, 24f), 15f, Chosen);
        Label(Box($"PassiveSkill{n}NameText", row, 56f, 6f, WindowWidth - 86f, 72f), 16f, Color.White, TextAnchor.MiddleLeft).Label.Wrap = true;
    }
}

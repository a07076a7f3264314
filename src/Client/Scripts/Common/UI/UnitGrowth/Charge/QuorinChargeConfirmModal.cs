/*
 * Builds the charge confirmation dialog in code and finds its widgets again by name when the view
 * awakes. Build makes two windows of the same structure through Window and Row, then adds a second
 * gauge and a gain text to the base's window only. Awake walks the same object names and collects
 * each window's widgets in a UnitStatus. The names in Build, Window and Row therefore have to
 * match the paths in Awake and StatusOf.
 */
using System.Numerics;
using Quorin.UI;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The charge confirmation's view: the material's window and the base's window side by side (icon,
/// class, genesis rarity, level, life, attack, speed, earn, token gauge), the base's gauge after the
/// charge with the tokens it gains, the place of the cost pop-up, and Cancel and Decide.
/// </summary>
public sealed class QuorinChargeConfirmModal : Behaviour
{
    public const string TemplateName = "UI/XD/QuorinChargeConfirmModal";

    /// <summary>
    /// Two windows of 236 with outer margins of 16 leave a gap of 16 between them: 520 - 472 - 32.
    /// </summary>
    private const float PanelWidth = 520f;
    private const float PanelHeight = 720f;
    private const float WindowWidth = 236f;
    private const float RowHeight = 34f;

    /// <summary>The widgets of one unit's window.</summary>
    public sealed class UnitStatus
    {
        /// <summary>
        /// An empty point scaled to 0.8, so whatever is placed under it is shrunk too.
        /// </summary>
        public Transform? UnitPosition { get; init; }

        public ClassIcon? ClassIcon { get; init; }

        public vlText? ClassText { get; init; }

        public GenesisIcon? GenesisIcon { get; init; }

        /// <summary>
        /// The whole rarity row, so mark and text can be shown or hidden together.
        /// </summary>
        public SceneObject? RarityRoot { get; init; }

        public vlText? RarityText { get; init; }

        public vlText? LvText { get; init; }

        public vlText? HpText { get; init; }

        public vlText? AtkText { get; init; }

        public vlText? SpdText { get; init; }

        public SceneObject? EarnLvRoot { get; init; }

        public vlText? EarnText { get; init; }

        /// <summary>
        /// The gauge object with its number texts as children; in the base's window it also holds
        /// the gauge after the charge and the gain text.
        /// </summary>
        public SceneObject? ChargeRoot { get; init; }

        public vlSlider? ChargeGauge { get; init; }

        public vlText? ChargeText { get; init; }

        public vlText? ChargeMaxText { get; init; }
    }

    public vlButton? CancelButton { get; private set; }

    public vlButton? DecideButton { get; private set; }

    /// <summary>
    /// Not null even before Awake, but until then the widgets inside are.
    /// </summary>
    public UnitStatus MaterialStatus { get; private set; } = new();

    public UnitStatus BaseStatus { get; private set; } = new();

    public vlSlider? ChargeOverGauge { get; private set; }

    public vlText? ChargeOverNumberText { get; private set; }

    /// <summary>
    /// Set while the template is built, centred at x 260 and y 590, 40 above the top of the
    /// buttons.
    /// </summary>
    public Transform? MenuPosition { get; set; }

    /// <summary>
    /// Each lookup is null-conditional, so a missing or renamed object leaves its property null
    /// instead of throwing here.
    /// </summary>
    protected override void Awake()
    {
        var panel = Transform.Find("Panel");
        CancelButton = panel?.Find("CancelButton")?.GetComponent<vlButton>();
        DecideButton = panel?.Find("DecideButton")?.GetComponent<vlButton>();
        MaterialStatus = StatusOf(panel?.Find("MaterialWindow"));
        BaseStatus = StatusOf(panel?.Find("BaseWindow"));
        // The name occurs twice in this path: the outer ChargeGauge is the present gauge, the
        // inner one its child that shows the state after the charge.
        ChargeOverGauge = panel?.Find("BaseWindow/ChargeGauge/ChargeGauge")?.GetComponent<vlSlider>();
        ChargeOverNumberText = panel?.Find("BaseWindow/ChargeGauge/ChargeOverNumberText")?.GetComponent<vlText>();
    }

    /// <summary>
    /// Paths are relative to the window, which lets one method serve both; a null window gives a
    /// status with no widgets.
    /// </summary>
    private static UnitStatus StatusOf(Transform? window)
    {
        vlText? Text(string path) => window?.Find(path)?.GetComponent<vlText>();
        return new UnitStatus
        {
            UnitPosition = window?.Find("QuorinIcon"),
            ClassIcon = window?.Find("StatusList/Class/ClassIcon")?.SceneObject.GetComponentInChildren<ClassIcon>(includeInactive: true),
            ClassText = Text("StatusList/Class/ClassNameText"),
            GenesisIcon = window?.Find("StatusList/Rarity/GenesisIcon")?.SceneObject.GetComponentInChildren<GenesisIcon>(includeInactive: true),
            RarityRoot = window?.Find("StatusList/Rarity")?.SceneObject,
            RarityText = Text("StatusList/Rarity/RarityNameText"),
            LvText = Text("StatusList/Lv/LvNumberText"),
            HpText = Text("StatusList/Hp/HpNumberText"),
            AtkText = Text("StatusList/Atk/AtkNumberText"),
            SpdText = Text("StatusList/Spd/SpdNumberText"),
            EarnLvRoot = window?.Find("StatusList/EarnLv")?.SceneObject,
            EarnText = Text("StatusList/EarnLv/EarnLvNumberText"),
            ChargeRoot = window?.Find("ChargeGauge")?.SceneObject,
            ChargeGauge = window?.Find("ChargeGauge")?.GetComponent<vlSlider>(),
            ChargeText = Text("ChargeGauge/ChargeNumberText"),
            ChargeMaxText = Text("ChargeGauge/ChargeMaxNumberText"),
        };
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("QuorinChargeConfirmModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        var view = root.AddComponent<QuorinChargeConfirmModal>();
        Label(Box("TitleText", panel, 20f, 18f, PanelWidth - 40f, 44f), 26f, DialogLook.Ink, TextAnchor.MiddleCenter, "CHARGE_CONFIRM_TITLE");
        Window(panel, "MaterialWindow", "CHARGE_CONFIRM_MATERIAL", 16f);
        // The base's window starts at 520 - 16 - 236 = 268 and so ends 16 before the panel's right
        // edge.
        var baseWindow = Window(panel, "BaseWindow", "CHARGE_CONFIRM_BASE", PanelWidth - 16f - WindowWidth);
        // Fills the gap from 252 to 268; its middle, 166 + 20 = 186, is level with the icon points
        // at 76 + 110.
        Label(Box("Arrow", panel, WindowWidth + 16f, 166f, PanelWidth - 2f * WindowWidth - 32f, 40f), 20f, Selection).Label.Text = "›";
        // Window has just created this child, so the lookup cannot fail while the names agree.
        var gauge = baseWindow.Transform.Find("ChargeGauge")!.SceneObject;
        // The gauge after the charge lies under the present one, which covers its start.
        var over = UILayout.Stretched("ChargeGauge", gauge);
        // Index 0 draws it before its siblings. If both gauges have the same range and stand at 3
        // and 5, only the stretch from 3 to 5 shows in the second colour.
        over.Transform.SetSiblingIndex(0);
        ChargeLook.Gauge(over, ChargeLook.OverColor);
        // The negative offset puts the text above the gauge, from 444 to 468 in the window,
        // between the end of the status list at 428 and the gauge at 470.
        Label(Box("ChargeOverNumberText", gauge, 0f, -26f, WindowWidth - 20f, 24f), 18f, ChargeLook.OverColor, TextAnchor.MiddleRight);
        view.MenuPosition = Point("MenuPosition", panel, PanelWidth / 2f, PanelHeight - 130f).Transform;
        Button("CancelButton", panel, "COMMON_BUTTON_CANCEL", DialogLook.Negative, 40f, PanelHeight - 90f, 200f, 60f);
        // Spans 280 to 480, mirroring Cancel at 40 to 240, with 40 free at each side.
        Button("DecideButton", panel, "CHARGE_DECIDE_BUTTON", Move.WithAlpha(1f), PanelWidth - 240f, PanelHeight - 90f, 200f, 60f);
        return root;
    }

    /// <summary>
    /// Builds one unit's window at the given x and returns it, so the caller can add to it. Both
    /// windows get the same child names, which StatusOf relies on; a rename here needs the same
    /// change there.
    /// </summary>
    private static SceneObject Window(SceneObject panel, string name, string caption, float x)
    {
        var window = Box(name, panel, x, 76f, WindowWidth, 520f);
        DialogLook.Fill(window, Strip).RaycastTarget = false;
        Label(Box("Caption", window, 0f, 6f, WindowWidth, 30f), 18f, Selection, TextAnchor.MiddleCenter, caption);
        Point("QuorinIcon", window, WindowWidth / 2f, 110f).Transform.LocalScale = new Vector3(0.8f);
        // Seven rows of 34 take 238, so the list ends at 428 and stays clear of the gauge at 470.
        var list = Box("StatusList", window, 10f, 190f, WindowWidth - 20f, 7 * RowHeight);
        var classRow = Box("Class", list, 0f, 0f, WindowWidth - 20f, RowHeight);
        CharaDetailModal.ClassEmblem(Box("ClassIcon", classRow, 0f, 4f, 26f, 26f));
        Label(Box("ClassNameText", classRow, 32f, 0f, WindowWidth - 52f, RowHeight), 17f, Color.White, TextAnchor.MiddleLeft);
        // Class and rarity are built by hand because they carry an icon where the rows from index
        // 2 on have a caption.
        var rarity = Box("Rarity", list, 0f, RowHeight, WindowWidth - 20f, RowHeight);
        CharaDetailModal.GenesisMark(Box("GenesisIcon", rarity, 0f, 6f, 38f, 22f));
        Label(Box("RarityNameText", rarity, 44f, 0f, WindowWidth - 64f, RowHeight), 16f, Chosen, TextAnchor.MiddleLeft);
        Row(list, "Lv", "DECK_STATUS_LV", "LvNumberText", 2);
        Row(list, "Hp", "DECK_STATUS_HP", "HpNumberText", 3);
        Row(list, "Atk", "DECK_STATUS_ATK", "AtkNumberText", 4);
        Row(list, "Spd", "DECK_STATUS_SPD", "SpdNumberText", 5);
        Row(list, "EarnLv", "UNIT_DETAIL_EARN_LV", "EarnLvNumberText", 6);
        var gauge = Box("ChargeGauge", window, 10f, 470f, WindowWidth - 20f, 24f);
        ChargeLook.Gauge(gauge, ChargeLook.GaugeColor);
        // Half of 216 is 108: the current number ends at 100, the slash takes 100 to 116 and the
        // maximum starts at 116, so the pair stays centred on the slash.
        var half = (WindowWidth - 20f) / 2f;
        Label(Box("ChargeNumberText", gauge, 0f, 0f, half - 8f, 24f), 16f, Color.White, TextAnchor.MiddleRight);
        Label(Box("Slash", gauge, half - 8f, 0f, 16f, 24f), 16f, Color.White.WithAlpha(0.7f)).Label.Text = "/";
        Label(Box("ChargeMaxNumberText", gauge, half + 8f, 0f, half - 8f, 24f), 16f, Color.White.WithAlpha(0.7f), TextAnchor.MiddleLeft);
        return window;
    }

    /// <summary>
    /// Adds a caption and a number text at the given index, counted from 0: index 3 lies at 3 * 34
    /// = 102. The number argument is the name of the text object that StatusOf looks up, not a
    /// value to show.
    /// </summary>
    private static void Row(SceneObject list, string name, string caption, string number, int index)
    {
        var row = Box(name, list, 0f, index * RowHeight, WindowWidth - 20f, RowHeight);
        Label(Box("Caption", row, 0f, 0f, 80f, RowHeight), 16f, Color.White.WithAlpha(0.7f), TextAnchor.MiddleLeft, caption);
        Label(Box(number, row, 80f, 0f, WindowWidth - 100f, RowHeight), 17f, Color.White, TextAnchor.MiddleRight);
    }
}

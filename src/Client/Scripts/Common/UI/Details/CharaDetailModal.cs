/*
 * Builds the object tree of the unit detail screen in code and holds the references through which
 * a controller fills it. Build calls one method per area of the panel; these name the objects and
 * store some of them straight in the view's settable properties. Awake fills the remaining
 * properties by looking objects up under those names, so a name in a builder and its path in Awake
 * have to change together. A lookup that returns null leaves a null in the property or in the
 * EnableButton, which users of the view have to expect.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The unit detail's view: the figure, class, genesis rarity, level, life, attack, speed, earn level and
/// rate, the charge gauge, the two passives, the special skill, the festival bonus, and the growth,
/// information, re-roll, inheritance and burn buttons. Widgets are found by their paths when the view is
/// created (the first part of a path anywhere in the view, the rest below it); the rest is set by the template.
/// </summary>
public sealed class CharaDetailModal : Behaviour
{
    public const string TemplateName = "UI/XD/charadetail";

    private const float PanelWidth = 520f;
    private const float PanelHeight = 910f;
    /// <summary>
    /// The right-hand column runs from 226 to 502 of the 520 wide panel. Inside it the rows take
    /// the first 200 (ButtonX) and the growth buttons the next 72, which leaves 4 of ListWidth
    /// free.
    /// </summary>
    private const float Column = 226f;
    private const float RowHeight = 36f;
    private const float ListWidth = 276f;
    private const float ButtonX = 200f;
    private const float ButtonWidth = 72f;

    /// <summary>A button with its disabled and enabled looks, the second button laid over the disabled look, and the disabled look's text.</summary>
    public sealed record EnableButton(vlButton? Button, SceneObject? Disable, SceneObject? Enable, vlButton? DisableButton, vlText? DisableText)
    {
        public static EnableButton None { get; } = new(null, null, null, null, null);

        public bool IsShown => Button != null && Button.SceneObject.ActiveSelf;

        /// <summary>
        /// The builders put the looks under the button's own object, so switching that object hides
        /// the disabled look and the caption with it.
        /// </summary>
        public void SetActive(bool active) => Button?.SceneObject.SetActive(active);
    }

    /// <summary>One passive slot: its icon and level text.</summary>
    public sealed record SkillParameterView(PassiveIcon? Icon, vlText? LvText);

    public EnableButton CloseButton { get; private set; } = EnableButton.None;

    public SceneObject? NftIcon { get; private set; }

    public SceneObject? ExIcon { get; private set; }

    public SceneObject? UseIcon { get; private set; }

    public ClassIcon? ClassIcon { get; private set; }

    public vlText? ClassNameText { get; private set; }

    public GenesisIcon? GenesisIcon { get; private set; }

    public SceneObject? RarityRoot { get; private set; }

    public vlText? RarityText { get; private set; }

    public vlText? LvText { get; private set; }

    public vlText? HpText { get; private set; }

    public vlText? AtkText { get; private set; }

    public vlText? SpdText { get; private set; }

    public vlText? EarnLvText { get; private set; }

    public SceneObject? EarnRoot { get; private set; }

    public vlText? EarnRate { get; private set; }

    public vlText? ChargeText { get; private set; }

    public vlSlider? ChargeGauge { get; private set; }

    public SceneObject? ChargeOffIcon { get; private set; }

    public EnableButton LevelUpButton { get; private set; } = EnableButton.None;

    public EnableButton EarnUpButton { get; private set; } = EnableButton.None;

    public EnableButton ChargeButton { get; private set; } = EnableButton.None;

    public EnableButton StatusInfoButton { get; private set; } = EnableButton.None;

    public EnableButton DisassemblyButton { get; private set; } = EnableButton.None;

    /// <summary>
    /// The entries are in slot order, first passive at index 0, the same order as
    /// PassiveDetailPositions, so one index serves both lists.
    /// </summary>
    public IReadOnlyList<SkillParameterView> PassiveSkills { get; private set; } = [];

    public SceneObject? SpecialSkillIconRoot { get; private set; }

    public SceneObject? SpecialSkillRoot { get; private set; }

    public vlText? SpecialLvText { get; private set; }

    public EnableButton SpecialDetailButton { get; private set; } = EnableButton.None;

    public EnableButton SpecialLevelUpButton { get; private set; } = EnableButton.None;

    public EnableButton PassiveSkill1Button { get; private set; } = EnableButton.None;

    public EnableButton PassiveSkill2Button { get; private set; } = EnableButton.None;

    public EnableButton PassiveRerollButton { get; private set; } = EnableButton.None;

    public EnableButton SkillInfoButton { get; private set; } = EnableButton.None;

    public SceneObject? PassiveSkillRoot { get; private set; }

    public SceneObject? SkillRoot { get; private set; }

    public SceneObject? DisplayRoot { get; private set; }

    public EnableButton DisplayCancelButton { get; private set; } = EnableButton.None;

    public vlText? LevelUpText { get; private set; }

    public vlText? EarnUpText { get; private set; }

    public vlText? SpecialUpText { get; private set; }

    public EnableButton InheritanceButton { get; private set; } = EnableButton.None;

    public BattlePassLevelupView? BattlePassLevelupView { get; private set; }

    public BurnUtil.BurnButton? BurnButton { get; private set; }

    public Transform? QuorinPos { get; set; }

    public vlButton? PickupInfoButton { get; set; }

    public Transform? QuorinLevelUpConfimPivot { get; set; }

    public Transform? EarnLevelUpConfimPivot { get; set; }

    public Transform? SpecialLevelUpConfimPivot { get; set; }

    public SceneObject? EarnLvNoneRoot { get; set; }

    public Transform? SpecialDetailPosition { get; set; }

    public Transform?[] PassiveDetailPositions { get; set; } = [];

    /// <summary>
    /// Status sets this and LevelupDisassemblyPos to the same point, (236, -18).
    /// </summary>
    public Vector2 LevelupCenterPos { get; set; }

    public Vector2 LevelupDisassemblyPos { get; set; }

    public Material? DisplayUnitMaterial { get; set; }

    /// <summary>
    /// The builders do not touch the gradient colours, durations and intervals, so the defaults
    /// given here hold unless another caller sets them.
    /// </summary>
    public Color GradientColor1 { get; set; } = Color.White;

    public float GradientDuration1 { get; set; } = 0.8f;

    public float GradientInterval1 { get; set; } = 0.4f;

    public Color GradientColor2 { get; set; } = Color.FromHex("#FFD166");

    public float GradientDuration2 { get; set; } = 0.8f;

    public float GradientInterval2 { get; set; } = 0.4f;

    /// <summary>
    /// Status passes this list to GrowthButton, which adds the button's glow object to it. The glow
    /// starts hidden. EarnUpAnimators and SpecialUpAnimators are filled in the same way.
    /// </summary>
    public List<SceneObject> LevelUpAnimators { get; } = [];

    public List<SceneObject> EarnUpAnimators { get; } = [];

    public List<SceneObject> SpecialUpAnimators { get; } = [];

    public SceneObject? LevelUpParticle { get; set; }

    public Color TextMaxColor { get; set; } = Color.FromHex("#FFD166");

    /// <summary>
    /// Set by Bottom rather than Awake, and with the button alone: its looks, second button and
    /// text are null.
    /// </summary>
    public EnableButton PromotionChallengeButton { get; set; } = EnableButton.None;

    public SceneObject? FesEventBonusPoint { get; set; }

    public vlText? OwnedBonusPointText { get; set; }

    public vlText? BattleBonusPointText { get; set; }

    public Image? FesEventFactionIcon { get; set; }

    public Image? FesEventFactionIcon2 { get; set; }

    protected override void Awake()
    {
        CloseButton = Buttons("CloseButton", null, null, null);
        NftIcon = Find("NftIcon")?.SceneObject;
        ExIcon = Find("ExIcon")?.SceneObject;
        UseIcon = Find("charadetail/StatusIcon")?.SceneObject;
        // Inactive objects are included in the search so that the icon component is found even if
        // its object is hidden at this moment.
        ClassIcon = Find("Class/ClassIcon")?.SceneObject.GetComponentInChildren<ClassIcon>(includeInactive: true);
        ClassNameText = Text("ClassNameText");
        GenesisIcon = Find("Rarity/GenesisIcon")?.SceneObject.GetComponentInChildren<GenesisIcon>(includeInactive: true);
        RarityRoot = Find("Rarity")?.SceneObject;
        RarityText = Text("RarityNameText");
        LvText = Text("StatusList/Lv/LvNumberText");
        HpText = Text("StatusList/Hp/HpNumberText");
        AtkText = Text("StatusList/Atk/AtkNumberText");
        SpdText = Text("StatusList/Spd/SpdNumberText");
        EarnLvText = Text("StatusList/EarnLv/EarnLvNumberText");
        EarnRoot = Find("StatusList/Earn")?.SceneObject;
        EarnRate = Text("StatusList/Earn/EarnNumberText");
        ChargeText = Text("StatusList/ChargeGauge/ChargeNumberText");
        // Two nested objects share this name. The outer one is the whole row with its caption and
        // number, the inner one the bar, so the path needs both parts to reach the slider.
        ChargeGauge = Find("StatusList/ChargeGauge/ChargeGauge")?.GetComponent<vlSlider>();
        ChargeOffIcon = Find("ChargeOffIcon")?.SceneObject;
        // The arguments are the paths of the button, its disabled look, its enabled look and the
        // disabled look's text. A null path leaves that part of the record null, as with the
        // charge button, which has just a disabled look.
        LevelUpButton = Buttons("StatusList/LevelUPButton", "StatusList/LevelUPButton/Disable", "StatusList/LevelUPButton/LevelUPButtonImage", "StatusList/LevelUPButton/Disable/LevelUpDisableText");
        EarnUpButton = Buttons("StatusList/EarnUPButton", "StatusList/EarnUPButton/Disable", null, "StatusList/EarnUPButton/Disable/EarnUPDisableText");
        ChargeButton = Buttons("StatusList/ChargeUPButton", "StatusList/ChargeUPButton/Disable", null, null);
        StatusInfoButton = Buttons("StatusList/InfoButton", null, null, null);
        DisassemblyButton = Buttons("StatusList/DisassemblyButton", "StatusList/DisassemblyButton/Disable", null, null);
        PassiveSkills =
        [
            new(Find("PassiveSkill1")?.SceneObject.GetComponentInChildren<PassiveIcon>(includeInactive: true), Text("PassiveSkill1/Lv/LvNumberText")),
            new(Find("PassiveSkill2")?.SceneObject.GetComponentInChildren<PassiveIcon>(includeInactive: true), Text("PassiveSkill2/Lv/LvNumberText")),
        ];
        // Two objects bear this name: the picture's root directly in the body, and the clear click
        // area inside SpecialSkill. This path names no parent, so adding or moving objects of the
        // same name can change what it finds; SpecialDetailButton gives the parent to get the
        // click area.
        SpecialSkillIconRoot = Find("SpecialSkillIcon")?.SceneObject;
        SpecialSkillRoot = Find("SpecialSkill")?.SceneObject;
        SpecialLvText = Text("SpecialSkill/Lv/LvNumberText");
        SpecialDetailButton = Buttons("SpecialSkill/SpecialSkillIcon", null, null, null);
        SpecialLevelUpButton = Buttons("SpecialSkill/LevelUPButton", "SpecialSkill/LevelUPButton/Disable", null, "SpecialSkill/LevelUPButton/Disable/LevelUPDisableText");
        PassiveSkill1Button = Buttons("PassiveSkill1/PassiveIcon", null, null, null);
        PassiveSkill2Button = Buttons("PassiveSkill2/PassiveIcon", null, null, null);
        PassiveRerollButton = Buttons("ReloadButton", "ReloadButton/Disable", null, null);
        SkillInfoButton = Buttons("SkillList/InfoButton", null, null, null);
        PassiveSkillRoot = Find("PassiveSkill")?.SceneObject;
        SkillRoot = Find("SkillList")?.SceneObject;
        DisplayRoot = Find("charadetail/OnDisplay")?.SceneObject;
        DisplayCancelButton = Buttons("OnDisplay/CancelButton", null, null, null);
        LevelUpText = Text("StatusList/LevelUPButton/LevelUpText");
        EarnUpText = Text("StatusList/EarnUPButton/EarnUPText");
        SpecialUpText = Text("SpecialSkill/LevelUPButton/LevelUPText");
        InheritanceButton = Buttons("InheritanceButton", "InheritanceButton/Disable", "InheritanceButton/common_btn_s_002", "InheritanceButton/Disable/InheritanceDisableText");
        // These two parts are built in Bottom by their own classes, which also find their widgets
        // again from the view's transform, so no paths for them are kept here.
        BattlePassLevelupView = BattlePassUtil.GetBattlePassLevelupView(Transform);
        BurnButton = BurnUtil.BurnButton.CreateBurnButton(Transform);
    }

    private vlText? Text(string path) => Find(path)?.GetComponent<vlText>();

    /// <summary>
    /// Only the button's path is required. The second button is not given by a path: it is taken
    /// from the disabled look itself, because Disable puts a vlButton on that object, so it is null
    /// wherever no disabled look is named.
    /// </summary>
    private EnableButton Buttons(string button, string? disable, string? enable, string? disableText)
    {
        var disableLook = disable is null ? null : Find(disable)?.SceneObject;
        return new EnableButton(Find(button)?.GetComponent<vlButton>(), disableLook, enable is null ? null : Find(enable)?.SceneObject,
            disableLook?.GetComponent<vlButton>(), disableText is null ? null : Text(disableText));
    }

    private Transform? Find(string path) => ViewPath.Find(Transform, path);

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("charadetail");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        // The body repeats the root's name, and paths such as "charadetail/StatusIcon" and
        // "charadetail/OnDisplay" rely on it, since both objects are direct children of the body.
        // Renaming it breaks those lookups.
        var body = UILayout.Stretched("charadetail", panel);
        var view = root.AddComponent<CharaDetailModal>();
        DialogLook.CloseButton(panel);
        Figure(body, view);
        Status(body, view);
        Passives(body, view);
        Special(body, view);
        Bottom(body, view);
        Festival(body, view);
        return root;
    }

    private static void Figure(SceneObject body, CharaDetailModal view)
    {
        var stage = Box("Quorin", body, 16f, 56f, 200f, 300f);
        DialogLook.Fill(stage, Strip);
        // A point of zero size, 240 above the bottom centre of the stage, that marks where the
        // figure goes. Its scale of 0.55 shrinks whatever is placed under it.
        var pos = UILayout.Place("QuorinPos", stage, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 240f), Vector2.Zero);
        pos.Transform.LocalScale = new Vector3(0.55f);
        view.QuorinPos = pos.Transform;
        // The NFT and EX marks have the same position, so they would cover one another if both
        // were shown. Mark creates them hidden.
        Mark(stage, "NftIcon", 6f, 6f, "NFT", Slot);
        Mark(stage, "ExIcon", 6f, 6f, "EX", Chosen);
        Mark(body, "StatusIcon", 140f, 62f, "IN TEAM", Tab);
        var display = Box("OnDisplay", body, 16f, 56f, 200f, 300f);
        DialogLook.Fill(display, Shortage);
        Label(Box("Text", display, 0f, 130f, 200f, 40f), 20f, Color.White, TextAnchor.MiddleCenter, "UNIT_ON_DISPLAY");
        // A clear button over the whole overlay, so that a click anywhere on it can count as
        // cancel. It is hidden separately from the overlay, and showing OnDisplay alone does not
        // make it clickable.
        Button("CancelButton", display, "", Color.Clear, 0f, 0f, 200f, 300f).SceneObject.SetActive(false);
        display.SetActive(false);
        // Covers the stage without taking clicks and starts hidden. LevelUpEffect in the
        // controller shows it for a second after a level-up.
        var particle = Box("LevelUpParticle", stage, 0f, 0f, 200f, 300f);
        DialogLook.Fill(particle, Selection.WithAlpha(0.35f)).RaycastTarget = false;
        particle.SetActive(false);
        view.LevelUpParticle = particle;
        view.PickupInfoButton = Button("PickupInfoButton", stage, "", Tab, 160f, 260f, 34f, 34f, 16f);
        // The button is made with an empty caption key and its text is written straight to the
        // label. The lookup counts on Button having created a Label below it.
        view.PickupInfoButton.GetComponentInChildren<Label>()!.Text = "?";
        view.PickupInfoButton.SceneObject.SetActive(false);
    }

    /// <summary>The class icon with a picture per class.</summary>
    internal static ClassIcon ClassEmblem(SceneObject place)
    {
        ArgumentNullException.ThrowIfNull(place);
        var emblem = place.AddComponent<ClassIcon>();
        emblem.Icon = place.AddComponent<Image>();
        // The list is filled by position: class 1 goes to index 0 and class 14 to index 13. A
        // missing picture is replaced by a blank 1 by 1 sprite instead of being skipped, because a
        // gap would shift the classes after it, so that class 4 would land on index 2 if class 3
        // were left out.
        for (var c = 1; c <= 14; c++) emblem.ClassSprites.Add(UiArt.Sprite($"class_{c:D2}") ?? new Sprite(new Texture2D(1, 1), name: "class"));
        return emblem;
    }

    /// <summary>The genesis mark with a picture per rarity class.</summary>
    internal static GenesisIcon GenesisMark(SceneObject place)
    {
        ArgumentNullException.ThrowIfNull(place);
        var genesis = place.AddComponent<GenesisIcon>();
        genesis.Icon = place.AddComponent<Image>();
        // Unlike the class pictures, each entry carries its own rarity class, so a picture that is
        // not found can stay null without moving the others.
        for (var c = 1; c <= 6; c++) genesis.GenesisSpriteList.Add(new GenesisIcon.UnitRaritySprite { RarityClass = (UnitModel.RarityClass)c, Sprite = UiArt.Sprite($"genesis_{c}") });
        return genesis;
    }

    private static void Status(SceneObject body, CharaDetailModal view)
    {
        var classRow = Box("Class", body, Column, 56f, ListWidth, RowHeight);
        ClassEmblem(Box("ClassIcon", classRow, 0f, 6f, 28f, 28f));
        Label(Box("ClassNameText", classRow, 36f, 0f, ListWidth - 86f, RowHeight), 20f, DialogLook.Ink, TextAnchor.MiddleLeft);
        var rarity = Box("Rarity", body, Column, 94f, ListWidth, RowHeight);
        GenesisMark(Box("GenesisIcon", rarity, 0f, 9f, 40f, 23f));
        Label(Box("RarityNameText", rarity, 46f, 0f, ListWidth - 46f, RowHeight), 18f, Chosen, TextAnchor.MiddleLeft);
        // Seven rows of 36 make 252, and the extra 44 hold the disassembly and information
        // buttons, which start at 256. The list is 296 high and ends at 132 + 296 = 428, just
        // above the passives at 440.
        var list = Box("StatusList", body, Column, 132f, ListWidth, 7 * RowHeight + 44f);
        DialogLook.Fill(list, Strip);
        Row(list, "Lv", "DECK_STATUS_LV", "LvNumberText", 0);
        Row(list, "Hp", "DECK_STATUS_HP", "HpNumberText", 1);
        Row(list, "Atk", "DECK_STATUS_ATK", "AtkNumberText", 2);
        Row(list, "Spd", "DECK_STATUS_SPD", "SpdNumberText", 3);
        Row(list, "EarnLv", "UNIT_DETAIL_EARN_LV", "EarnLvNumberText", 4);
        // The dash takes the same place as the value of the fifth row: x 96, width 96, y 4 * 36 =
        // 144. The two would overlap if both were visible, so whoever shows one has to hide or
        // empty the other.
        var none = Label(Box("EarnLvNone", list, 96f, 4 * RowHeight, 96f, RowHeight), 16f, Color.White, TextAnchor.MiddleRight);
        none.Label.Text = "-";
        view.EarnLvNoneRoot = none.SceneObject;
        var earn = Box("Earn", list, 0f, 5 * RowHeight, ButtonX, RowHeight);
        Label(Box("EarnNumberText", earn, 10f, 0f, ButtonX - 14f, RowHeight), 16f, Color.White, TextAnchor.MiddleLeft);
        var charge = Box("ChargeGauge", list, 0f, 6 * RowHeight, ButtonX, RowHeight);
        Label(Box("Caption", charge, 10f, 0f, 70f, RowHeight), 15f, Color.White.WithAlpha(0.7f), TextAnchor.MiddleLeft, "UNIT_DETAIL_CHARGE");
        var gauge = Box("ChargeGauge", charge, 76f, 12f, 60f, 12f);
        DialogLook.Fill(gauge, Backdrop);
        GaugeLook.Gauge(gauge, Move);
        Label(Box("ChargeNumberText", charge, 136f, 0f, 60f, RowHeight), 13f, Color.White, TextAnchor.MiddleRight);
        // The dash belongs to the list and not to the ChargeGauge row, so it can stay visible
        // while that row is hidden. It lies over the place of the bar and the number.
        var off = Label(Box("ChargeOffIcon", list, 96f, 6 * RowHeight, 96f, RowHeight), 16f, Color.White, TextAnchor.MiddleRight);
        off.Label.Text = "-";
        // The x is the middle of the button column, 200 + 72 / 2 = 236, and the y the middle of
        // the first row, 36 / 2 = 18. The y is negated because these vectors count upwards, while
        // the offsets given to Box count downwards.
        view.LevelupCenterPos = new Vector2(ButtonX + ButtonWidth / 2f, -RowHeight / 2f);
        view.LevelupDisassemblyPos = new Vector2(ButtonX + ButtonWidth / 2f, -RowHeight / 2f);
        // Each button's y is that of the row it belongs to: 0 for the level, 4 * 36 = 144 for the
        // earn level and 6 * 36 = 216 for the charge. The charge button passes no list and so gets
        // no glow.
        GrowthButton(list, "LevelUPButton", "LevelUpText", "COMMON_BUTTON_LEVEL_UP", "LevelUPButtonImage", "LevelUpDisableText", ButtonX, 0f, view.LevelUpAnimators);
        GrowthButton(list, "EarnUPButton", "EarnUPText", "COMMON_BUTTON_LEVEL_UP", null, "EarnUPDisableText", ButtonX, 4 * RowHeight, view.EarnUpAnimators);
        GrowthButton(list, "ChargeUPButton", "Text", "UNIT_DETAIL_CHARGE_BUTTON", null, null, ButtonX, 6 * RowHeight, null);
        view.QuorinLevelUpConfimPivot = Point("QuorinLevelUpConfimPivot", list, 40f, 0f).Transform;
        view.EarnLevelUpConfimPivot = Point("EarnLevelUpConfimPivot", list, 40f, 4 * RowHeight).Transform;
        // The skill list has an InfoButton too. Awake tells them apart by the parent in the path,
        // so this one has to stay inside StatusList.
        var info = Button("InfoButton", list, "", Tab, ListWidth - 40f, 7 * RowHeight + 4f, 34f, 34f, 16f);
        info.GetComponentInChildren<Label>()!.Text = "i";
        GrowthButton(list, "DisassemblyButton", "Text", "UNIT_DETAIL_DISASSEMBLY", null, null, 10f, 7 * RowHeight + 4f, null);
    }

    private static void Passives(SceneObject body, CharaDetailModal view)
    {
        var passive = Box("PassiveSkill", body, 16f, 440f, 330f, 150f);
        DialogLook.Fill(passive, Strip);
        Label(Box("Caption", passive, 10f, 0f, 310f, 30f), 16f, Color.White, TextAnchor.MiddleLeft, "UNIT_DETAIL_PASSIVE");
        List<Transform?> positions = [];
        for (var n = 1; n <= 2; n++)
        {
            // The slots are 100 wide and 106 apart, so the first starts at 8 and the second at 114
            // with a gap of 6. The numbered names are the ones Awake looks for, so a third slot
            // would need its own lookups there.
            var slot = Box($"PassiveSkill{n}", passive, 8f + (n - 1) * 106f, 34f, 100f, 110f);
            DialogLook.Fill(slot, Slot);
            var iconObject = Box("PassiveIcon", slot, 24f, 8f, 52f, 52f);
            // The clear image gives the button a surface of its own, since the visible picture is
            // a separate child that stays disabled until something turns it on.
            iconObject.AddComponent<Image>().Color = Color.Clear;
            iconObject.AddComponent<vlButton>();
            var icon = iconObject.AddComponent<PassiveIcon>();
            icon.Icon = UILayout.Stretched("Icon", iconObject).AddComponent<Image>();
            icon.Icon.Enabled = false;
            Label(Box("LvNumberText", Box("Lv", slot, 0f, 68f, 100f, 30f), 0f, 0f, 100f, 30f), 16f, Chosen);
            // The points are children of the body, not of the slot, and keep the same spacing of
            // 106: x is 70 for the first and 176 for the second.
            positions.Add(Point($"PassiveDetailPosition{n}", body, 70f + (n - 1) * 106f, 474f).Transform);
        }
        view.PassiveDetailPositions = [.. positions];
        // Drawn to the right of the two slots but attached to the body, so hiding PassiveSkill
        // does not hide the re-roll button. It has to be switched by itself.
        var reroll = Button("ReloadButton", body, "UNIT_DETAIL_REROLL", DialogLook.Positive, 240f, 500f, 96f, 56f, 16f);
        Disable(reroll.SceneObject, null);
    }

    private static void Special(SceneObject body, CharaDetailModal view)
    {
        // The backdrop is an object apart from SpecialSkillIcon and SpecialSkill, so it remains
        // when either of those is hidden.
        var area = Box("SpecialSkillArea", body, 354f, 440f, 150f, 150f);
        DialogLook.Fill(area, Strip);
        var icon = Box("SpecialSkillIcon", body, 362f, 450f, 64f, 90f);
        icon.Transform.LocalScale = new Vector3(0.7f);
        var special = Box("SpecialSkill", body, 354f, 440f, 150f, 150f);
        // The click area has to cover the picture's place, which is measured from the body: 354 +
        // 8 = 362 and 440 + 10 = 450, the same corner and size as the icon above. Moving one means
        // moving the other.
        Button("SpecialSkillIcon", special, "", Color.Clear, 8f, 10f, 64f, 90f);
        Label(Box("LvNumberText", Box("Lv", special, 8f, 110f, 64f, 30f), 0f, 0f, 64f, 30f), 16f, Chosen);
        GrowthButton(special, "LevelUPButton", "LevelUPText", "COMMON_BUTTON_LEVEL_UP", null, "LevelUPDisableText", 74f, 40f, view.SpecialUpAnimators);
        view.SpecialDetailPosition = Point("SpecialDetailPosition", body, 260f, 440f).Transform;
        view.SpecialLevelUpConfimPivot = Point("SpecialLevelUpConfimPivot", body, 320f, 440f).Transform;
    }

    private static void Bottom(SceneObject body, CharaDetailModal view)
    {
        var skills = Box("SkillList", body, 16f, 600f, 488f, 52f);
        DialogLook.Fill(skills, Strip);
        Label(Box("Caption", skills, 10f, 0f, 430f, 52f), 16f, Color.White, TextAnchor.MiddleLeft, "UNIT_DETAIL_SKILL_INFO");
        var info = Button("InfoButton", skills, "", Tab, 446f, 9f, 34f, 34f, 16f);
        info.GetComponentInChildren<Label>()!.Text = "i";
        var inheritance = Button("InheritanceButton", body, "", DialogLook.Positive, 16f, 664f, 160f, 56f, 18f);
        // Awake finds this face by its name as the button's enabled look. It is added before the
        // caption so that the caption lies over it, and the disabled look comes last to cover
        // both.
        var face = UILayout.Stretched("common_btn_s_002", inheritance.SceneObject);
        DialogLook.Fill(face, DialogLook.Positive).RaycastTarget = false;
        Label(UILayout.Stretched("Caption", inheritance.SceneObject), 18f, Color.White, TextAnchor.MiddleCenter, "UNIT_DETAIL_INHERITANCE");
        Disable(inheritance.SceneObject, "InheritanceDisableText");
        BurnUtil.BurnButton.Build(body, 190f, 664f);
        var promotion = Button("PromotionChallengeButton", body, "", Tab, 344f, 664f, 160f, 56f, 18f);
        promotion.SceneObject.SetActive(false);
        view.PromotionChallengeButton = new EnableButton(promotion, null, null, null, null);
        BattlePassLevelupView.Build(body, 16f, 732f, 488f);
    }

    private static void Festival(SceneObject body, CharaDetailModal view)
    {
        // Two lines of 45 fill the height of 90, each with an icon 8 from its top (8 and 53). The
        // icons are disabled as well as the panel, so showing the panel alone gives the texts
        // without pictures.
        var bonus = Box("FesEventBonusPoint", body, 16f, 806f, 488f, 90f);
        DialogLook.Fill(bonus, Strip);
        view.FesEventFactionIcon = Box("FactionIcon", bonus, 10f, 8f, 32f, 32f).AddComponent<Image>();
        view.OwnedBonusPointText = Label(Box("OwnedBonusPointText", bonus, 50f, 0f, 430f, 45f), 16f, Color.White, TextAnchor.MiddleLeft);
        view.FesEventFactionIcon2 = Box("FactionIcon2", bonus, 10f, 53f, 32f, 32f).AddComponent<Image>();
        view.BattleBonusPointText = Label(Box("BattleBonusPointText", bonus, 50f, 45f, 430f, 45f), 16f, Color.White, TextAnchor.MiddleLeft);
        view.FesEventFactionIcon.Enabled = false;
        view.FesEventFactionIcon2.Enabled = false;
        bonus.SetActive(false);
        view.FesEventBonusPoint = bonus;
    }

    private static void Row(SceneObject list, string name, string captionKey, string valueName, int index)
    {
        // The name becomes part of the path Awake uses, such as "StatusList/Hp/HpNumberText". The
        // index sets the height: index 3 puts the row at 3 * 36 = 108.
        var row = Box(name, list, 0f, index * RowHeight, ButtonX, RowHeight);
        Label(Box("Caption", row, 10f, 0f, 90f, RowHeight), 15f, Color.White.WithAlpha(0.7f), TextAnchor.MiddleLeft, captionKey);
        Label(Box(valueName, row, 96f, 0f, 96f, RowHeight), 17f, Color.White, TextAnchor.MiddleRight);
    }

    /// <summary>A growth button: its face, caption, an optional enabled look, a ready glow, and a disabled look that is a button of its own.</summary>
    private static void GrowthButton(SceneObject parent, string name, string captionName, string captionKey, string? enableName, string? disableTextName, float x, float y, List<SceneObject>? animators)
    {
        var button = Box(name, parent, x, y, ButtonWidth, RowHeight - 4f);
        var image = DialogLook.Fill(button, DialogLook.Positive);
        button.AddComponent<vlButton>().AddTargetGraphic(image);
        // The enabled look and the glow are decoration and take no clicks, which leaves those to
        // the button's own image.
        if (enableName is not null) DialogLook.Fill(UILayout.Stretched(enableName, button), DialogLook.Positive).RaycastTarget = false;
        if (animators is not null)
        {
            var glow = UILayout.Stretched("Ready", button);
            DialogLook.Fill(glow, Selection.WithAlpha(0.45f)).RaycastTarget = false;
            glow.SetActive(false);
            animators.Add(glow);
        }
        Label(Box(captionName, button, 0f, 0f, ButtonWidth, RowHeight - 4f), 13f, Color.White, TextAnchor.MiddleCenter, captionKey);
        Disable(button, disableTextName);
    }

    private static void Disable(SceneObject button, string? textName)
    {
        // Added after the other children so that it lies over the button. Its fill keeps taking
        // clicks, unlike the decorative layers, so a click on a disabled button goes to the
        // vlButton added here and can be answered differently. It starts hidden, which means a new
        // button looks enabled until a controller says otherwise.
        var disable = UILayout.Stretched("Disable", button);
        DialogLook.Fill(disable, DialogLook.Negative);
        disable.AddComponent<vlButton>();
        if (textName is not null) Label(UILayout.Stretched(textName, disable), 13f, Color.White, TextAnchor.MiddleCenter);
        disable.SetActive(false);
    }

    private static void Mark(SceneObject parent, string name, float x, float y, string caption, Color color)
    {
        var mark = Box(name, parent, x, y, 70f, 24f);
        DialogLook.Fill(mark, color);
        // The caption is literal text and not a translation key, so it is the same in each
        // language.
        Label(UILayout.Stretched("Text", mark), 13f, Color.White).Label.Text = caption;
        mark.SetActive(false);
    }
}

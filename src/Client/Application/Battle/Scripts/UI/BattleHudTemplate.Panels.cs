using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.WidgetLook;

namespace Quorin;

// The HUD's players' panels, timer, connection indicators, header animation, quest condition, corner menu,
// stamp menu and re-battle vote.
public static partial class BattleHudTemplate
{
    public const float HeaderHidden = 60f;
    public const float HeaderShown = -50f;

    private static readonly Vector2 PanelSize = new(200f, 74f);

    /// <summary>The tag layout's row of three panels: their scale and the middle's height under the screen's top.</summary>
    private const float TagPanelScale = 0.88f;
    private const float TagPanelRow = -204f;

    private static void BuildPanels(SceneObject canvas, BattleUI ui)
    {
        ui._normalBattleUILayout.Status = Status(ui._normalBattleUILayout.Parent!, tag: false);
        ui._tagBattleUILayout.Status = Status(ui._tagBattleUILayout.Parent!, tag: true);
        // The cards chosen under the order strip's entries hang over the opponents' panels while they show.
        ui._normalBattleUILayout.Order!.Transform.SetAsLastSibling();
        ui._tagBattleUILayout.Order!.Transform.SetAsLastSibling();
        ui._timer = Timer(ui._normalBattleUILayout.Order.SceneObject);
        var header = canvas.Transform.Find("Header")!.SceneObject;
        ui._header = HeaderAnimation(header);
        ui._network = NetworkIcon(header, "Network", new Vector2(-96f, -26f));
        ui._networkTag = NetworkIcon(header, "NetworkTag", new Vector2(-166f, -26f));
        ui._opponent!._images = [ui._opponent.GetComponent<Image>()];
        ui._questBattleDetail = QuestDetail(header);
        // The menu is drawn above the replay's parts so that the replay can always be left.
        ui._replay = ReplayPanel(canvas);
        ui._menu = Menu(canvas);
        var stamps = ui._stampButton!.SceneObject.AddComponent<BattleUiStampMenu>();
        stamps._menuButton = ui._stampButton;
        ui._stampMenu = stamps;
        (ui._reBattleObj, ui._reBattle) = ReBattle(ui._tagBattleUILayout.Parent!);
        ui.BattleDetailCanvas = UILayout.Stretched("BattleDetailCanvas", canvas);
        ui.BattleDetailModal = Resources.Load<Template>(BattleCharaDetailUpdateModal.TemplateName)!.Instantiate(ui.BattleDetailCanvas.Transform);
    }

    /// <summary>
    /// The local player's panel above the special gauge and the first opponent's below the order strip's entries. The
    /// tag layout puts its other three panels in one row under the strip, a little smaller, the partner's on the own
    /// side's left and the two opponents' on their right, where no cell of the field lies (between the field's lowest
    /// row and the footer there is room for one panel only).
    /// </summary>
    private static BattleUiStatus Status(SceneObject layout, bool tag)
    {
        var status = layout.AddComponent<BattleUiStatus>();
        status._playerStatus = TeamPanel(layout, "PlayerStatus", BottomLeft, new Vector2(206f, 300f), Color.FromHex("#3A86FF"));
        if (!tag)
        {
            status._enemyStatus = TeamPanel(layout, "EnemyStatus", TopRight, new Vector2(-104f, -180f), Color.FromHex("#E63946"));
            return status;
        }
        var half = PanelSize.X * TagPanelScale / 2f;
        status._player2Status = TagPanel(TeamPanel(layout, "Player2Status", TopLeft, new Vector2(half + 4f, TagPanelRow), Color.FromHex("#3A86FF")));
        status._enemyStatus = TagPanel(TeamPanel(layout, "EnemyStatus", Top, new Vector2(0f, TagPanelRow), Color.FromHex("#E63946")));
        status._enemy2Status = TagPanel(TeamPanel(layout, "Enemy2Status", TopRight, new Vector2(-half - 4f, TagPanelRow), Color.FromHex("#E63946")));
        return status;
    }

    private static BattleUiTeamStatus TagPanel(BattleUiTeamStatus panel)
    {
        panel.Transform.LocalScale = new Vector3(TagPanelScale, TagPanelScale, 1f);
        return panel;
    }

    private static BattleUiTeamStatus TeamPanel(SceneObject parent, string name, Vector2 anchor, Vector2 position, Color accent)
    {
        var root = UILayout.Place(name, parent, anchor, anchor, position, PanelSize);
        var panel = root.AddComponent<BattleUiTeamStatus>();
        DialogLook.Fill(root, new Color(0.05f, 0.05f, 0.12f, 0.78f)).RaycastTarget = false;
        panel._profileIcon = Quorin.UI.ProfileTemplates.PlaceIcon(root, "ProfileIcon", new Vector2(40f, 40f), isSmall: true);
        panel._profileIcon.SceneObject.RectTransform!.AnchoredPosition = new Vector2(-76f, 12f);
        var frame = Picture(root, "NameFrame", "battle_plate_name", TopLeft, new Vector2(124f, -14f), new Vector2(144f, 24f), accent);
        frame.Material = new Material(Quorin.UI.ProfileTemplates.IconShader);
        panel._userNameFrame = frame;
        panel._userNameText = Label(frame.SceneObject, "UserName", Centre, Vector2.Zero, new Vector2(138f, 22f), 14f, Color.White);
        panel._teamHpBar = HpBar(root);
        panel._teamEnergy = EnergyRow(root);
        panel._specialPointText = Label(root, "SpecialPoint", BottomLeft, new Vector2(150f, 9f), new Vector2(92f, 16f), 12f, Color.FromHex("#FFD166"), TextAnchor.MiddleRight);
        var bubble = Picture(root, "Stamp", "battle_plate_name", anchor.X < 0.5f ? Right : Left, new Vector2(anchor.X < 0.5f ? 78f : -78f, 0f), new Vector2(150f, 40f), Color.FromHex("#FFD166"));
        panel._stamp = bubble.SceneObject;
        panel._stampText = Label(bubble.SceneObject, "StampText", Centre, Vector2.Zero, new Vector2(144f, 36f), 16f, DialogLook.Ink);
        panel._stamp.SetActive(false);
        return panel;
    }

    private static BattleUiTeamHpBar HpBar(SceneObject panel)
    {
        var frame = UILayout.Place("HpBar", panel, TopLeft, TopLeft, new Vector2(124f, -36f), new Vector2(144f, 12f));
        var bar = frame.AddComponent<BattleUiTeamHpBar>();
        bar._frameRect = frame.RectTransform;
        DialogLook.Fill(frame, new Color(0.1f, 0.1f, 0.16f, 1f)).RaycastTarget = false;
        bar._imgHpBar = Bar(frame, "Bar", Color.White);
        bar._imgHpDiffBar = DiffBar(bar._imgHpBar.SceneObject, bar._damageColor);
        bar._hpColors = [Color.FromHex("#52B788"), Color.FromHex("#F4A261"), Color.FromHex("#E63946")];
        bar._imgHpBar.Color = bar._hpColors[0];
        var pinch = Picture(frame, "Pinch", "battle_damage_up", Right, new Vector2(10f, 0f), new Vector2(16f, 16f));
        bar._pinchObj = pinch.SceneObject;
        UnitHpBars(panel, bar);
        return bar;
    }

    /// <summary>The change overlay over the right end of a bar: the part just lost or gained.</summary>
    private static Image DiffBar(SceneObject bar, Color color)
    {
        var diff = UILayout.Place("DiffBar", bar, new Vector2(1f, 0f), new Vector2(1f, 1f), Vector2.Zero, Vector2.Zero);
        diff.RectTransform!.Pivot = new Vector2(1f, 0.5f);
        var image = diff.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The characters' own bars in a row just under the side's bar, as wide as it.</summary>
    private static void UnitHpBars(SceneObject panel, BattleUiTeamHpBar bar)
    {
        var row = UILayout.Place("UnitHpBars", panel, TopLeft, TopLeft, new Vector2(124f, -44.5f), new Vector2(144f, 4f));
        var layout = row.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 2f;
        layout.ChildControlWidth = true;
        layout.ChildControlHeight = true;
        layout.ChildForceExpandHeight = true;
        bar._unitHpBarParent = row.Transform;
        bar._unitHpBarSpacing = layout.Spacing;
        bar._unitHpBarColor = Color.FromHex("#95D5B2");
        bar._unitHpBarPrefab = new Template("UnitHpBar", static () =>
        {
            var root = UILayout.Place("UnitHpBar", null, TopLeft, TopLeft, Vector2.Zero, new Vector2(0f, 4f));
            var unitBar = root.AddComponent<BattleUiTeamUnitHpBar>();
            unitBar._imgBar = root.AddComponent<Image>();
            unitBar._imgBar.RaycastTarget = false;
            unitBar._imgDiffBar = DiffBar(root, BattleUiTeamUnitHpBar.DamageColor);
            unitBar._layoutElement = root.AddComponent<LayoutElement>();
            return root;
        });
    }

    /// <summary>A bar growing from the left edge of its frame; its width is the life it shows.</summary>
    private static Image Bar(SceneObject frame, string name, Color color)
    {
        var bar = UILayout.Place(name, frame, new Vector2(0f, 0f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(144f, 0f));
        bar.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        var image = bar.AddComponent<Image>();
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    private static BattleUiTeamEnergy EnergyRow(SceneObject panel)
    {
        var row = UILayout.Place("Energy", panel, TopLeft, TopLeft, new Vector2(124f, -52f), new Vector2(144f, 10f));
        var energy = row.AddComponent<BattleUiTeamEnergy>();
        var icons = UILayout.Stretched("Icons", row);
        var layout = icons.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 2f;
        energy._energyParent = icons.Transform;
        energy._energyText = Label(row, "EnergyText", Left, new Vector2(-14f, 0f), new Vector2(24f, 14f), 12f, Color.FromHex("#9BE7FF"));
        energy._energyPrefab = new Template("EnergyIcon", static () =>
        {
            var root = UILayout.Place("EnergyIcon", null, Centre, Centre, Vector2.Zero, new Vector2(10f, 10f));
            var icon = root.AddComponent<BattleUiTeamEnergyIcon>();
            icon._energyOn = Fill(root, "On", "battle_mana_fill").SceneObject;
            icon._energyOff = Fill(root, "Off", "battle_mana_back").SceneObject;
            icon._energyLoss = Fill(root, "Loss", "battle_mana_lost", Color.FromHex("#FF9F1C")).SceneObject;
            return root;
        });
        return energy;
    }

    /// <summary>
    /// The turn timer between the turn plate and the order strip, just over the strip's entries: the normal gauge,
    /// and over it the alert gauge of the last seconds. It is built on the normal layout's strip; the HUD moves it
    /// to the strip of the layout in use.
    /// </summary>
    private static BattleUiTimer Timer(SceneObject strip)
    {
        var root = UILayout.Place("Timer", strip, Top, Top, new Vector2(0f, 7f), new Vector2(160f, 8f));
        var timer = root.AddComponent<BattleUiTimer>();
        DialogLook.Fill(root, new Color(0.1f, 0.1f, 0.16f, 0.9f)).RaycastTarget = false;
        timer._normalGauge = TimerGauge(root, "NormalGauge", Color.FromHex("#9BE7FF"));
        timer._alertGauge = TimerGauge(root, "AlertGauge", Color.FromHex("#E63946"));
        return timer;
    }

    private static BattleUiTimerGauge TimerGauge(SceneObject parent, string name, Color color)
    {
        var image = FillGauge(parent, name, "battle_mana_fill", color);
        image.SceneObject.AddComponent<CanvasGroup>();
        image.SceneObject.AddComponent<BattleUiAnimatorContent>();
        var gauge = image.SceneObject.AddComponent<BattleUiTimerGauge>();
        gauge._gauge = image;
        return gauge;
    }

    private static BattleUiNetwork NetworkIcon(SceneObject header, string name, Vector2 position)
    {
        var image = Picture(header, name, null, TopRight, position, new Vector2(24f, 24f));
        var network = image.SceneObject.AddComponent<BattleUiNetwork>();
        network._imgStatusIcon = image;
        network._spriteIcons = [.. Enumerable.Range(0, 3).Select(status => UiArt.Sprite("battle_network_" + status))];
        return network;
    }

    /// <summary>The header starts above the screen; "ShowHeader" slides it in, "HideHeader" out again.</summary>
    private static BattleUiHeader HeaderAnimation(SceneObject header)
    {
        var animator = header.AddComponent<ViewAnimator>();
        Slide(animator, BattleUiHeader.ShowHeader, new Vector2(0f, HeaderHidden), new Vector2(0f, HeaderShown));
        Slide(animator, BattleUiHeader.HideHeader, new Vector2(0f, HeaderShown), new Vector2(0f, HeaderHidden));
        var layer = animator.Layers[0];
        layer.AddTransition(null, BattleUiHeader.ShowHeader).WhenTrigger(BattleUiHeader.ShowHeader);
        layer.AddTransition(null, BattleUiHeader.HideHeader).WhenTrigger(BattleUiHeader.HideHeader);
        header.RectTransform!.AnchoredPosition = new Vector2(0f, HeaderHidden);
        var widget = header.AddComponent<BattleUiHeader>();
        widget._headerAnimator = animator;
        return widget;
    }

    private static BattleUiQuestBattleDetail QuestDetail(SceneObject header)
    {
        var plate = Picture(header, "QuestBattleDetail", "battle_plate_name", TopLeft, new Vector2(100f, -26f), new Vector2(180f, 40f), Color.FromHex("#F4A261"));
        var detail = plate.SceneObject.AddComponent<BattleUiQuestBattleDetail>();
        detail._stageClearCondition = Label(plate.SceneObject, "ClearCondition", Centre, Vector2.Zero, new Vector2(172f, 34f), 13f, Color.White);
        plate.SceneObject.SetActive(false);
        return detail;
    }

    /// <summary>The menu button in the top corner, with the tutorial's skip and the quest's hint button below it, hidden until asked for.</summary>
    private static BattleUiMenu Menu(SceneObject canvas)
    {
        var root = UILayout.Place("Menu", canvas, TopLeft, TopLeft, new Vector2(30f, -78f), new Vector2(40f, 40f));
        var menu = root.AddComponent<BattleUiMenu>();
        var icon = Picture(root, "MenuButton", "battle_menu", Centre, Vector2.Zero, new Vector2(40f, 40f));
        icon.RaycastTarget = true;
        menu._menuButton = icon.SceneObject.AddComponent<vlButton>();
        menu._skipButton = DialogLook.Button("SkipButton", root, BattleUiMenu.SkipKey, DialogLook.Frame, Centre, new Vector2(42f, -48f), new Vector2(124f, 40f));
        menu._skipLabel = menu._skipButton.GetComponentInChildren<vlText>();
        menu._questBattleHintButton = DialogLook.Button("QuestBattleHintButton", root, BattleUiMenu.HintKey, DialogLook.Frame, Centre, new Vector2(42f, -48f), new Vector2(124f, 40f));
        menu._questBattleHintLabel = menu._questBattleHintButton.GetComponentInChildren<vlText>();
        menu._dimDown = CoverDimmer(root);
        return menu;
    }

    /// <summary>The tag layout's re-battle vote beside the corner menu: a button with the vote's check, the counter, and a message line below.</summary>
    private static (SceneObject Root, BattleUiReBattle Widget) ReBattle(SceneObject layout)
    {
        var root = UILayout.Place("ReBattle", layout, TopLeft, TopLeft, new Vector2(130f, -78f), new Vector2(140f, 48f));
        var widget = root.AddComponent<BattleUiReBattle>();
        widget._reBattleButton = DialogLook.Button("ReBattleButton", root, "BATTLE_HUD_REBATTLE", DialogLook.Frame, Centre, Vector2.Zero, new Vector2(140f, 48f));
        widget._reBattleButton.GetComponentInChildren<Label>()!.FontSize = 16f;
        var toggleObject = UILayout.Place("ReBattleIcon", root, Left, Left, new Vector2(14f, 0f), new Vector2(18f, 18f));
        DialogLook.Fill(toggleObject, Color.White).RaycastTarget = false;
        var check = UILayout.Stretched("Check", toggleObject);
        DialogLook.Fill(check, Color.FromHex("#52B788")).RaycastTarget = false;
        check.SetActive(false);
        var toggle = toggleObject.AddComponent<vlToggle>();
        toggle.ToggleType = vlToggle.Type.Object;
        toggle.toggleObjectOn = check;
        widget._reBattleIcon = toggle;
        widget._reBattleNumber = Label(root, "ReBattleNumber", Right, new Vector2(-22f, -14f), new Vector2(44f, 18f), 13f, BattleUiReBattle.NoneColor, text: "[0/2]");
        var line = Picture(root, "ReBattleTextCtr", "battle_plate_name", Bottom, new Vector2(70f, -26f), new Vector2(280f, 32f), Color.FromHex("#52B788"));
        widget._reBattleTextCtr = line.SceneObject;
        widget._reBattleText = Label(line.SceneObject, "ReBattleText", Centre, Vector2.Zero, new Vector2(272f, 28f), 14f, Color.White);
        line.SceneObject.SetActive(false);
        return (root, widget);
    }
}

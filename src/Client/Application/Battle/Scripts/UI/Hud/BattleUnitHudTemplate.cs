/*
 * Assembles the unit HUD in code and hands each widget the objects it drives. Build is the entry:
 * it makes the root, the controller with its icon manager and first HUD unit, the pop-up pools,
 * and the banners if there is a hand. HudUnit is the template behind that first unit and the
 * copies the controller makes later, so a change there reaches each cell. Positions of header,
 * footer and pop-up anchor are only starting values, as BattleUiHudUnit moves them over its cell
 * at run time.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;
using static Quorin.BattleUIHudPopMgr;
using static Velloran.Quorin.UISystem.WidgetLook;

namespace Quorin;

/// <summary>
/// The unit HUD's view: a HUD unit per field cell (the life gauge with its number, shield and buff row over
/// the head, the summon countdown and mind-eye markers at the cell), the buff icon pool, the pop-up pools of
/// numbers and buff names with their colours by kind, and each side's flying skill name.
/// </summary>
public static class BattleUnitHudTemplate
{
    /// <summary>
    /// Names the template both in the attribute on HudUnit and in the load in Build, which must
    /// agree.
    /// </summary>
    public const string HudUnitTemplateName = "Battle/HudUnit";
    /// <summary>
    /// Also the most that can light up: SetNum lights markers below its number, so a strength of 5
    /// still shows 3.
    /// </summary>
    public const int MindEyeMarkers = 3;

    /// <summary>The spare pop-ups kept: a full action over every unit of both sides comes from the pools.</summary>
    public const int NumberPoolLimit = 24;
    public const int BuffPoolLimit = 12;

    /// <summary>
    /// The controller picks between these two by the unit's Quorin flag alone, so the summon colour
    /// goes to any unit without it.
    /// </summary>
    public static readonly Color QuorinHpColor = Color.FromHex("#54E36B");
    public static readonly Color SummonHpColor = Color.FromHex("#F2C14E");

    /// <summary>The colours of the kinds; the numbers' pool draws every kind below <see cref="PopNumberKind.Buff"/>, the names' pool the rest.</summary>
    private static readonly (PopNumberKind Kind, string Color)[] PopColors =
    [
        (PopNumberKind.None, "#FFFFFF"), (PopNumberKind.Damage, "#FFFFFF"), (PopNumberKind.Special, "#FF7AD9"), (PopNumberKind.DamageUp, "#FFB347"),
        (PopNumberKind.Heal, "#6BFF8E"), (PopNumberKind.Poison, "#C77DFF"), (PopNumberKind.Burn, "#FF8C42"), (PopNumberKind.Miss, "#B0B0B0"),
        (PopNumberKind.Kill, "#FF4D4D"), (PopNumberKind.RiviveFailed, "#B0B0B0"), (PopNumberKind.ManaDamage, "#7AB8FF"), (PopNumberKind.ManaHeal, "#9BE7FF"),
        (PopNumberKind.AddCoolTime, "#FFD166"), (PopNumberKind.ManaLevel, "#9BE7FF"), (PopNumberKind.KikoLevel, "#FFE08A"), (PopNumberKind.KillDisable, "#E0E0E0"),
        (PopNumberKind.Buff, "#8FD3FF"), (PopNumberKind.Debuff, "#FF8A8A"), (PopNumberKind.Ailments, "#D69CFF"), (PopNumberKind.Pleasant, "#A6F5A6"), (PopNumberKind.BuffOther, "#FFFFFF"),
    ];

    /// <summary>Builds the unit HUD over the field, under the rest of the HUD, and the skill-name banners beside the activation strips.</summary>
    public static BattleUiHud Build(SceneObject canvas, BattleUI ui)
    {
        var root = UILayout.Stretched("UnitHud", canvas);
        // Siblings draw in order, so index 1 leaves just the canvas's first child beneath the unit
        // HUD.
        root.Transform.SetSiblingIndex(1);
        var hud = root.AddComponent<BattleUiHud>();
        var controllerObject = UILayout.Stretched("HudUnits", root);
        var controller = controllerObject.AddComponent<BattleUiHudController>();
        controller._quorinHpColor = QuorinHpColor;
        controller._defaultHpColor = SummonHpColor;
        controller._buffIconMgr = BuffIcons(root);
        controller._hudUnitPrefab = Resources.Load<Template>(HudUnitTemplateName);
        // The controller gives this instance to the viewer's cell 0 and copies the template for
        // the others. It hangs under the controller's object like those copies, so they all share
        // one parent space for placing.
        controller._hudUnitOrigin = controller._hudUnitPrefab!.Instantiate(controllerObject.Transform).GetComponent<BattleUiHudUnit>();
        hud._controller = controller;
        // Made after the HUD units and the icon manager, so the pop-ups are later siblings and
        // draw over the gauges.
        hud._hudPops = Pops(root);
        if (ui._hand != null)
        {
            ui._hand._playerSkillName = SkillName(canvas, "PlayerSkillName", isPlayer: true);
            ui._hand._enemySkillName = SkillName(canvas, "EnemySkillName", isPlayer: false);
        }
        return hud;
    }

    /// <summary>One cell's HUD: the header over the head, the footer at the cell, the pop-up anchor between.</summary>
    [Template(HudUnitTemplateName)]
    private static SceneObject HudUnit()
    {
        // No parent yet, since instantiating supplies it. UpdateUiPos works out a point in that
        // parent's space and writes it as the local position of the root's children, which holds
        // only while the root fills its parent.
        var root = UILayout.Stretched("HudUnit", null);
        var unit = root.AddComponent<BattleUiHudUnit>();
        // Gauge, shield, buff rows and skill text all hang from the header, so raising it above
        // the head moves them together.
        var header = UILayout.Place("Header", root, Centre, Centre, Vector2.Zero, new Vector2(80f, 40f));
        unit._header = header.Transform;
        unit._headerUnit = UILayout.Place("HeaderUnit", header, Centre, Centre, Vector2.Zero, new Vector2(80f, 40f)).Transform;
        var gauge = UILayout.Place("Hp", header, Centre, Centre, new Vector2(0f, 4f), new Vector2(64f, 20f));
        var hp = gauge.AddComponent<BattleUiHudHp>();
        // Added before the fill so that it lies behind it; 64 wide against 62, it leaves a dark
        // edge at both sides.
        Picture(gauge, "Back", null, Bottom, new Vector2(0f, 2f), new Vector2(64f, 7f), new Color(0.05f, 0.05f, 0.1f, 0.85f)).RaycastTarget = false;
        var fill = Picture(gauge, "Gauge", null, Bottom, new Vector2(0f, 3f), new Vector2(62f, 5f));
        // SetHp writes only FillAmount, which needs the filled type to cut the picture: 30 of 120
        // life gives 0.25, a quarter of the width.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;
        hp._hpGauge = fill;
        hp._text = Quiet(Label(gauge, "Text", Top, new Vector2(0f, -5f), new Vector2(64f, 14f), 12f, Color.White));
        unit._hp = hp;
        var shield = UILayout.Place("Shield", header, Centre, Centre, new Vector2(40f, 6f), new Vector2(22f, 16f));
        Picture(shield, "Back", null, Centre, Vector2.Zero, new Vector2(22f, 16f), Color.FromHex("#3E8EDE")).RaycastTarget = false;
        var shieldWidget = shield.AddComponent<BattleUiHudShield>();
        shieldWidget._shieldText = Quiet(Label(shield, "Text", Centre, Vector2.Zero, new Vector2(22f, 16f), 11f, Color.White));
        unit._shield = shieldWidget;
        var folder = UILayout.Place("Buffs", header, Centre, Centre, new Vector2(0f, 24f), new Vector2(100f, 18f));
        // The group places the icons in the order they are added, highest display order first.
        // Five icons of 18 with gaps of 1 take 94 of the folder's 100; a sixth would need 113, so
        // a higher display limit needs a wider folder.
        var row = folder.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 1f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        // Has no icon manager until the unit's Initialize calls Ready; a Set before that fills the
        // entries but draws no icons.
        unit._buff = new BattleUiHudBuffIcons { _folder = folder.RectTransform };
        unit._buffTextRow = BuffTextRow(header);
        var skillBuff = UILayout.Place("SkillBuff", header, Centre, Centre, new Vector2(0f, 46f), new Vector2(120f, 22f));
        var skillBuffWidget = skillBuff.AddComponent<BattleUiHudSkillBuff>();
        skillBuffWidget._buffText = Quiet(Label(skillBuff, "Text", Centre, Vector2.Zero, new Vector2(120f, 22f), 16f, Color.White));
        // Must sit on the text's own object, because BattleUiHudSkillBuff looks it up from there
        // with GetComponent.
        var content = skillBuffWidget._buffText.SceneObject.AddComponent<BattleUiAnimatorContent>();
        content._rect = skillBuffWidget._buffText.SceneObject.RectTransform;
        unit._skillBuff = skillBuffWidget;

        // Stays on the cell's point, and the header's height is measured up from it.
        var footer = UILayout.Place("Footer", root, Centre, Centre, Vector2.Zero, new Vector2(80f, 30f));
        unit._footer = footer.Transform;
        var summon = UILayout.Place("SummonTurn", footer, Centre, Centre, new Vector2(-30f, -8f), new Vector2(20f, 20f));
        Picture(summon, "Back", null, Centre, Vector2.Zero, new Vector2(20f, 20f), new Color(0.3f, 0.1f, 0.4f, 0.9f)).RaycastTarget = false;
        var summonWidget = summon.AddComponent<BattleUiHudSummonTurn>();
        summonWidget._turnText = Quiet(Label(summon, "Text", Centre, Vector2.Zero, new Vector2(20f, 20f), 13f, Color.White));
        unit._summonTurn = summonWidget;
        var mindEye = UILayout.Place("MindEye", footer, Centre, Centre, new Vector2(20f, -8f), new Vector2(40f, 12f));
        var markers = mindEye.AddComponent<BattleUiHudMindEye>();
        // Array order is lighting order, so the markers fill from the left, at x 6, 18 and 30.
        markers._mindEyeCards = [.. Enumerable.Range(0, MindEyeMarkers).Select(i => Picture(mindEye, "Marker" + i, "battle_damage_up", Left, new Vector2(6f + 12f * i, 0f), new Vector2(10f, 10f)).SceneObject)];
        unit._mindEyeCards = markers;

        // A point without size that gets the cell's position, without the header's rise.
        unit._popHudAnchor = UILayout.Place("PopHudAnchor", root, Centre, Centre, Vector2.Zero, Vector2.Zero).Transform;
        return root;
    }

    /// <summary>
    /// The text buff row over the icons: the line's name on the left, its count on the right. It is laid out
    /// at a larger size and scaled down, so that the counts' own sizes (the cover's ∞ at 50) fit.
    /// </summary>
    private static BattleUiHudBuff BuffTextRow(SceneObject header)
    {
        // Scaled by 0.3, the 330 by 54 row covers about 99 by 16 in the header, nearly the width
        // of the icon row below it. The offset of 40 is in header units and is not scaled.
        var row = UILayout.Place("BuffText", header, Centre, Centre, new Vector2(0f, 40f), new Vector2(BuffTextWidth, 54f));
        row.Transform.LocalScale = new Vector3(BuffTextScale, BuffTextScale, 1f);
        var widget = row.AddComponent<BattleUiHudBuff>();
        // Name and count split the width 70 to 30, so 231 and 99. Right alignment ends the name
        // beside its count, whatever its length.
        widget._text = Quiet(Label(row, "Name", Left, new Vector2(BuffTextWidth * 0.35f, 0f), new Vector2(BuffTextWidth * 0.7f, 54f), 40f, Color.White, TextAnchor.MiddleRight));
        var count = UILayout.Place("TurnCount", row, Right, Right, new Vector2(-BuffTextWidth * 0.15f, 0f), new Vector2(BuffTextWidth * 0.3f, 54f));
        widget._turnCountObject = count;
        widget._turnCountText = Quiet(Label(count, "Text", Centre, Vector2.Zero, new Vector2(BuffTextWidth * 0.3f, 54f), 40f, Color.FromHex("#FFE08A")));
        return widget;
    }

    private static BattleUIHudBuffIconMgr BuffIcons(SceneObject root)
    {
        var holder = UILayout.Stretched("BuffIconMgr", root);
        var manager = holder.AddComponent<BattleUIHudBuffIconMgr>();
        var pool = UILayout.Place("UsedFolder", holder, Centre, Centre, Vector2.Zero, Vector2.Zero);
        // An inactive parent keeps whatever is put under it from being drawn, even if the icon
        // itself is active.
        pool.SetActive(false);
        manager._usedFolder = pool.RectTransform;
        manager._defaultColor = Color.White;
        manager._kikoColors = [Color.White, Color.FromHex("#9BE7FF"), Color.FromHex("#FFD166")];
        manager._buffIconHud = new Template("BuffIcon", static () =>
        {
            var root = UILayout.Place("BuffIcon", null, Centre, Centre, Vector2.Zero, new Vector2(18f, 18f));
            var icon = root.AddComponent<BattleUiHudBuffIcon>();
            icon._icon = root.AddComponent<Image>();
            icon._icon.RaycastTarget = false;
            var stack = UILayout.Place("Stack", root, BottomRight, BottomRight, new Vector2(-2f, 4f), new Vector2(14f, 11f));
            icon._stackObject = stack;
            icon._stackText = Quiet(Label(stack, "Text", Centre, Vector2.Zero, new Vector2(16f, 11f), 10f, Color.White));
            // The black label is added first and sits one unit right of and below the coloured
            // one, so it shows as a dark edge behind it.
            icon._kikoOutlineStackText = Quiet(Label(root, "KikoOutline", BottomRight, new Vector2(-1f, 3f), new Vector2(16f, 12f), 11f, Color.Black));
            icon._kikoMaxStackText = Quiet(Label(root, "KikoMax", BottomRight, new Vector2(-2f, 4f), new Vector2(16f, 12f), 11f, Color.FromHex("#FF7AD9")));
            return root;
        });
        return manager;
    }

    private static BattleUIHudPopMgr Pops(SceneObject root)
    {
        var holder = UILayout.Stretched("PopMgr", root);
        var manager = holder.AddComponent<BattleUIHudPopMgr>();
        var numbers = Pool(holder, "NumberPops", new Template("PopNumber", static () =>
        {
            var pop = UILayout.Place("PopNumber", null, Centre, Centre, Vector2.Zero, new Vector2(160f, 40f));
            var number = pop.AddComponent<BattleUiHudPopNumber>();
            // The number spans -9 to 21 in height and the extra line -27 to -9, so they meet
            // without overlapping.
            number._damageText = Quiet(Label(pop, "Damage", Centre, new Vector2(0f, 6f), new Vector2(160f, 30f), 26f, Color.White));
            number._damageText.Label.Margin = Vector4.Zero;
            number._damageAnimator = number._damageText.SceneObject.AddComponent<TextCharacterAnimator>();
            number._addInfoText = Quiet(Label(pop, "AddInfo", Centre, new Vector2(0f, -18f), new Vector2(160f, 18f), 14f, Color.FromHex("#FFE08A")));
            number._addInfoAnimator = number._addInfoText.SceneObject.AddComponent<TextCharacterAnimator>();
            // Leaves a new pop-up hidden until something activates it.
            pop.SetActive(false);
            return pop;
        }), NumberPoolLimit);
        var buffs = Pool(holder, "BuffPops", new Template("PopBuff", static () =>
        {
            var pop = UILayout.Place("PopBuff", null, Centre, Centre, Vector2.Zero, new Vector2(180f, 26f));
            var buff = pop.AddComponent<BattleUiHudPopBuff>();
            buff._text = Quiet(Label(pop, "Text", Centre, Vector2.Zero, new Vector2(180f, 26f), 17f, Color.White));
            buff._buffAnimator = buff._text.SceneObject.AddComponent<TextCharacterAnimator>();
            pop.SetActive(false);
            return pop;
        }), BuffPoolLimit);
        // Relies on the order of the enum: Heal comes before Buff and uses the numbers' pool,
        // while Debuff uses the names' pool. A kind without a row in PopColors gets no setting at
        // all.
        manager._popSettings = [.. PopColors.Select(p => new PopSetting { _kind = p.Kind, _color = Color.FromHex(p.Color), _pop = p.Kind < PopNumberKind.Buff ? numbers : buffs })];
        return manager;
    }

    /// <summary>
    /// Each pool has its own full-size object under the holder, so numbers and names are kept
    /// apart, each with its own limit.
    /// </summary>
    private static BattleUIHudPopCtrl Pool(SceneObject holder, string name, Template template, int stackLimit)
    {
        var pool = UILayout.Stretched(name, holder).AddComponent<BattleUIHudPopCtrl>();
        pool._popHud = template;
        pool._stackLimit = stackLimit;
        return pool;
    }

    /// <summary>A side's flying skill name, over its activation strip.</summary>
    private static BattleUiHudSkillName SkillName(SceneObject canvas, string name, bool isPlayer)
    {
        // The anchor is the middle of the side's own edge, and the offset's sign mirrors it. At
        // 140 with a width of 260, the player's banner runs from 10 to 270 off the left edge.
        var anchor = isPlayer ? new Vector2(0f, 0.5f) : new Vector2(1f, 0.5f);
        var root = UILayout.Place(name, canvas, anchor, anchor, new Vector2(isPlayer ? 140f : -140f, 236f), new Vector2(260f, 34f));
        var banner = root.AddComponent<BattleUiHudSkillName>();
        // The slide moves this inner object, while the root is put at the start transform; on a
        // single object the two would overwrite each other.
        var parent = UILayout.Place("Parent", root, Centre, Centre, Vector2.Zero, new Vector2(260f, 34f));
        banner._parent = parent.RectTransform;
        banner._canvasGroup = root.AddComponent<CanvasGroup>();
        // Hides the banner until its first showing, because its Initialize does nothing.
        banner._canvasGroup.Alpha = 0f;
        Picture(parent, "Back", null, Centre, Vector2.Zero, new Vector2(260f, 34f), new Color(0.05f, 0.05f, 0.12f, 0.8f)).RaycastTarget = false;
        banner._skillNameText = Quiet(Label(parent, "Text", Centre, Vector2.Zero, new Vector2(250f, 30f), 18f, Color.White));
        // Signs send each banner inward from its edge. Both distances count from the same start,
        // so the slide's must be the larger, or the banner would stop or turn back after fading
        // in.
        banner._movementWhenShowing = isPlayer ? 20f : -20f;
        banner._movementWhenSlide = isPlayer ? 40f : -40f;
        return banner;
    }

    /// <summary>
    /// Keeps a label from catching pointer hits meant for what lies beneath it, and returns it so
    /// that calls can be nested in an assignment.
    /// </summary>
    private static vlText Quiet(vlText text)
    {
        text.Label.RaycastTarget = false;
        return text;
    }

    /// <summary>
    /// Static fields initialise in the order written, so a static field above that used these would
    /// read zero; the methods run later and see the real values.
    /// </summary>
    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);
    private const float BuffTextScale = 0.3f;
    private const float BuffTextWidth = 330f;
}

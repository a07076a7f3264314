/*
 * Lays out the replay deck modal in code and fills the view's properties with the parts the
 * controller works on. Build goes down the panel from the title through the formation grid and the
 * toggles to the unit rows, using Square, Toggle and Slot for the repeated pieces. Box does the
 * placing for them, turning top-left coordinates into anchored positions. Creation order matters,
 * because later siblings are drawn over earlier ones and the anchors in Slot need their pages to
 * exist.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;

namespace Velloran.Quorin.UISystem;

// The template: rank and average cost over the formation grid, the page toggles, then one row per
// unit slot with the icon and level on the left and the skill or equipment page's anchors beside it.
public sealed partial class BattleReplayDeckModal
{
    /// <summary>
    /// Sets the number of rows and the height of both pages; the controller fills no more units
    /// than there are slots.
    /// </summary>
    public const int UnitSlots = 3;
    public const int CharmSlots = 3;

    private const float PanelWidth = 530f;
    private const float PanelHeight = 920f;
    private const float CellWidth = 150f;
    private const float CellHeight = 92f;
    /// <summary>
    /// The vertical bands must not overlap: the grid runs from 110 to 110 + 3 * 92 = 386, the
    /// toggles from 400 to 444, and three rows from 456 to 456 + 3 * 146 = 894, inside the panel's
    /// 920.
    /// </summary>
    private const float GridTop = 110f;
    private const float ToggleTop = 400f;
    private const float RowTop = 456f;
    private const float RowHeight = 146f;
    /// <summary>
    /// The scales shrink the anchors, and with them the components created below, so that four
    /// cards or a weapon and three charms fit in one row.
    /// </summary>
    private const float SkillScale = 0.62f;
    private const float WeaponScale = 0.6f;
    private const float CharmScale = 0.46f;

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("BattleReplayDeckModal");
        var view = root.AddComponent<BattleReplayDeckModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        DialogLook.Text(Box("TitleText", panel, 60f, 14f, PanelWidth - 120f, 44f), 26f, TextAnchor.MiddleCenter, DialogLook.Ink, "BATTLE_REPLAY_DECK_TITLE");
        view.CloseButton = DialogLook.CloseButton(panel);
        DialogLook.Text(Box("UserRankCaption", panel, 24f, 62f, 110f, 36f), 18f, TextAnchor.MiddleLeft, DialogLook.Frame, "BATTLE_REPLAY_DECK_USER_RANK");
        view.UserRankText = DialogLook.Text(Box("UserRankText", panel, 134f, 62f, 60f, 36f), 26f, TextAnchor.MiddleLeft, DialogLook.Ink);
        DialogLook.Text(Box("DeckCostCaption", panel, 290f, 62f, 150f, 36f), 18f, TextAnchor.MiddleRight, DialogLook.Frame, "DECK_AVERAGE_COST");
        view.DeckCostText = DialogLook.Text(Box("DeckCostText", panel, 446f, 62f, 64f, 36f), 26f, TextAnchor.MiddleLeft, DialogLook.Ink);
        // The list index is the cell index, so the order must stay 0 to 8 for units to land on
        // their recorded cells.
        view.FormationSquareList = [.. Enumerable.Range(0, 9).Select(i => Square(panel, i))];
        // The group ties the skill and equipment toggles together. The status toggle gets none and
        // switches independently.
        var group = Box("PageToggles", panel, 0f, ToggleTop, PanelWidth, 44f).AddComponent<ToggleGroup>();
        view.ToggleSkill = Toggle(panel, "ToggleSkill", "DECK_DETAIL_TAB_SKILL", 20f, group);
        view.ToggleEquip = Toggle(panel, "ToggleEquip", "DECK_DETAIL_TAB_EQUIP", 170f, group);
        view.BattleStatusToggle = Toggle(panel, "BattleStatusToggle", "DECK_STATUS_TOGGLE", 340f, null);
        // The rows' backs first, so that the pages' icons are drawn over them.
        for (var i = 0; i < UnitSlots; i++) DialogLook.Fill(Box("UnitRow" + i, panel, 12f, RowTop + i * RowHeight + 4f, PanelWidth - 24f, RowHeight - 8f), Color.White).RaycastTarget = false;
        // Both pages cover the same rectangle, so only one may be active at a time; the equipment
        // page starts off.
        var skill = Box("SkillRoot", panel, 0f, RowTop, PanelWidth, RowHeight * UnitSlots);
        var equip = Box("EquipRoot", panel, 0f, RowTop, PanelWidth, RowHeight * UnitSlots);
        view.SkillRoot = skill;
        view.EquipRoot = equip;
        view.UnitInfoList = [.. Enumerable.Range(0, UnitSlots).Select(i => Slot(panel, skill, equip, i))];
        equip.SetActive(false);
        return root;
    }

    private static UnitInfo Slot(SceneObject panel, SceneObject skill, SceneObject equip, int index)
    {
        // Measured from the panel, while rowTop below is measured from the page, which itself
        // starts at RowTop. For index 1 they are 602 and 146.
        var top = RowTop + index * RowHeight;
        var face = Box("UnitIcon" + index, panel, 24f, top + 14f, 88f, 88f);
        var icon = face.AddComponent<DeckUnitIcon>();
        icon.Icon = face.AddComponent<Image>();
        // Stays off at first, so no blank image is drawn before a unit's icon is loaded.
        icon.Icon.Enabled = false;
        var button = face.AddComponent<vlButton>();
        // A transparent image over the whole face gives the button an area to receive taps,
        // independent of the disabled icon image.
        UILayout.Stretched("Hit", face).AddComponent<Image>().Color = Color.Clear;
        // The view's Setup switches the face on only for a slot with a unit, which also keeps an
        // empty slot's detail button out of reach.
        face.SetActive(false);
        // Placed on the panel, not the face, so hiding the face does not hide it; Setup clears the
        // text instead.
        var level = DialogLook.Text(Box("LvText" + index, panel, 24f, top + 104f, 88f, 30f), 20f, TextAnchor.MiddleCenter, DialogLook.Ink);
        var rowTop = index * RowHeight;
        RectTransform Anchor(string name, SceneObject page, float x, float y, float scale)
        {
            // A one-unit box serves as a point for the controller's children; its scale applies to
            // whatever is created below it.
            var anchor = Box(name, page, x, rowTop + y, 1f, 1f);
            anchor.Transform.LocalScale = new Vector3(scale);
            return anchor.RectTransform!;
        }
        return new UnitInfo
        {
            LvText = level,
            UnitIcon = icon,
            UnitDetailButton = button,
            SkillRoots = [.. Enumerable.Range(0, BattleReplayDeckModalController.DECK_SKILL_CARD_NUM).Select(k => Anchor("SkillRoot" + k, skill, 166f + k * 96f, 73f, SkillScale))],
            WeaponRoot = Anchor("WeaponRoot", equip, 180f, 73f, WeaponScale),
            CharmRoots = [.. Enumerable.Range(0, CharmSlots).Select(k => Anchor("CharmRoot" + k, equip, 290f + k * 76f, 73f, CharmScale))],
        };
    }

    /// <summary>Square <paramref name="index"/> of the grid: cell 0 is the front row's top, as on the deck screen.</summary>
    private static BattleDeckView.FormationSquare Square(SceneObject panel, int index)
    {
        // Columns run from right to left and rows downwards, with a side margin of (530 - 450) / 2
        // = 40. Cell 0 starts at left 340, top 110; cell 4 at 190, 202; cell 8 at 40, 294.
        var left = (PanelWidth - 3f * CellWidth) / 2f + (2 - index / 3) * CellWidth;
        var cell = Box("FormationSquare" + index, panel, left, GridTop + index % 3 * CellHeight, CellWidth, CellHeight);
        // Stretched over the cell and 6 smaller both ways, which leaves a gap of 3 on each side.
        var square = UILayout.Place("DefaultSquare", cell, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-6f, -6f));
        DialogLook.Fill(square, DialogLook.Panel);
        var defaultSquare = square.AddComponent<vlImage>();
        var button = cell.AddComponent<vlButton>();
        cell.AddComponent<Image>().Color = Color.Clear;
        var position = Box("QuorinPosition", cell, CellWidth / 2f, CellHeight - 14f, 1f, 1f).RectTransform!;
        position.LocalScale = new Vector3(1.2f);
        var numberRoot = Box("QuorinNumberRoot", cell, 6f, 6f, 26f, 26f);
        DialogLook.Fill(numberRoot, DialogLook.Positive);
        // Hidden at first, so a cell without a unit shows no number.
        numberRoot.SetActive(false);
        var number = DialogLook.Text(UILayout.Stretched("QuorinNumberText", numberRoot), 18f, TextAnchor.MiddleCenter, Color.White);
        return new BattleDeckView.FormationSquare
        {
            Button = button,
            DefaultSquare = defaultSquare,
            QuorinPosition = position,
            QuorinNumberRoot = numberRoot,
            QuorinNumberText = number,
            MenuPosition = Box("MenuPosition", cell, 0f, CellHeight / 2f, 1f, 1f).RectTransform,
            StatusPosition = Box("StatusPosition", cell, CellWidth / 2f, CellHeight - 12f, 1f, 1f).RectTransform,
        };
    }

    private static vlToggle Toggle(SceneObject panel, string name, string key, float x, ToggleGroup? group)
    {
        var holder = Box(name, panel, x, ToggleTop, 160f, 44f);
        DialogLook.Fill(holder, DialogLook.Frame);
        // A strip along the bottom edge: anchored to the full width, 6 high and centred 3 above
        // the edge.
        var on = UILayout.Place("On", holder, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 3f), new Vector2(0f, 6f));
        DialogLook.Fill(on, DialogLook.Positive);
        on.SetActive(false);
        DialogLook.Text(UILayout.Stretched("Text", holder), 17f, TextAnchor.MiddleCenter, Color.White, key);
        var toggle = holder.AddComponent<vlToggle>();
        // In this mode the toggle works through toggleObjectOn, so the strip marks the selected
        // state.
        toggle.ToggleType = vlToggle.Type.Object;
        toggle.toggleObjectOn = on;
        if (group is not null) toggle.Group = group;
        return toggle;
    }

    /// <summary>A child placed by its top-left corner, in the parent's top-left coordinates.</summary>
    private static SceneObject Box(string name, SceneObject parent, float x, float y, float width, float height)
    {
        var topLeft = new Vector2(0f, 1f);
        // Placement goes by the centre with y pointing up, hence the half sizes and the minus. A
        // box at 24, 62 sized 110 by 36 gets the position (79, -80).
        var box = UILayout.Place(name, parent, topLeft, topLeft, new Vector2(x + width / 2f, -(y + height / 2f)), new Vector2(width, height));
        return box;
    }
}

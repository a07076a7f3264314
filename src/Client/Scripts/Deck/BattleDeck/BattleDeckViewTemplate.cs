/*
 * Builds the deck screen's object tree in code and fills the lists of a BattleDeckView with the
 * widgets it makes. Body creates the root, background and view, then runs one helper per band of
 * the screen, from the header down to the member panels. Each helper adds objects under the root
 * and hands its groups to the view, so list positions are the cell, tab and member indexes. A few
 * widgets are not assigned here: BattleDeckView.Awake looks them up by object name, so those names
 * must stay in step with its paths. Positions are fixed numbers measured from the parent's upper
 * left corner.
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
/// The deck screen's template on the 540×960 design: the header with the team's id, name and menu,
/// a row of ten deck tabs between the page buttons, the deck-type tabs and the average cost, the
/// grid of nine squares (cells 0 to 2 the front line on the right, 6 to 8 the back line on the
/// left), the status toggle and detail tabs, and the three member panels.
/// </summary>
internal static class BattleDeckViewTemplate
{
    /// <summary>
    /// Ten tabs of 40 at a step of 43 run from 55 to 482, which just fits between the page buttons
    /// ending at 50 and starting at 490. One more tab would reach 525 and cover the next button.
    /// </summary>
    public const int DeckTabCount = 10;
    /// <summary>
    /// Three columns take 510, which leaves 15 free on both sides of the 540 design.
    /// </summary>
    public const float CellWidth = 170f;
    /// <summary>
    /// Three rows take 336, so the grid ends at 178 + 336 = 514, 6 above the toggle row.
    /// </summary>
    public const float CellHeight = 112f;

    private const float GridLeft = 15f;
    /// <summary>
    /// The deck-type tabs end at 126 + 44 = 170, so the grid starts 8 below them.
    /// </summary>
    private const float GridTop = 178f;
    /// <summary>
    /// The row is 44 high and ends at 564, 6 above the member panels.
    /// </summary>
    private const float ToggleTop = 520f;

    // The member panels, their change buttons under the cards, end above the footer bar (its top at 960 - 80).
    private const float PanelTop = 570f;
    /// <summary>
    /// The panels end at 570 + 306 = 876, 4 above the footer bar. Raising this or PanelTop uses up
    /// that gap first.
    /// </summary>
    private const float PanelHeight = 306f;

    // A panel's unit row; the cards or equipment below it, then the change button.
    private const float InfoHeight = 86f;
    /// <summary>
    /// Placed 8 from the panel's top, the icon ends at 80 and so stays inside the 86 of the unit
    /// row.
    /// </summary>
    private const float IconSize = 72f;
    /// <summary>The change button stands just below the lowest skill cards and ends above the footer's sale countdown.</summary>
    private const float ChangeTop = 176f;
    /// <summary>
    /// Counted from the panel's top the button ends at 86 + 176 + 28 = 290, within the panel's 306.
    /// </summary>
    private const float ChangeHeight = 28f;
    /// <summary>
    /// Two cards and the gap of 6 make 134; starting at 18 they end at 152, centred in the panel's
    /// 170.
    /// </summary>
    private const float SkillSlotWidth = 64f;
    /// <summary>
    /// Two rows and the gap of 4 make 172; starting at 2 they end at 174, 2 above ChangeTop. Taller
    /// cards would run into the change button.
    /// </summary>
    private const float SkillSlotHeight = 84f;
    /// <summary>
    /// Three panels and two gaps make 520, so the panels span 10 to 530 on the screen.
    /// </summary>
    private const float PanelWidth = 170f;
    private const float PanelGap = 5f;

    // The shared icon-buttons are 110 wide (136 high with their gauge) for equipment and 100 by 159 for skill cards.
    private const float WeaponScale = 0.64f;
    /// <summary>
    /// A 110 by 136 icon-button becomes about 51 by 63 and fits the charm frame of 52 by 64.
    /// </summary>
    private const float CharmScale = 0.46f;
    /// <summary>
    /// A 100 by 159 card becomes 52 by about 83 and fits the slot of 64 by 84; the height is the
    /// tight side.
    /// </summary>
    private const float SkillScale = 0.52f;

    // The menu figures are drawn small; the grid shows them larger.
    private const float FigureScale = 1.6f;

    /// <summary>
    /// The position of a key becomes the index in DeckTypeTabList, which is read in DeckType order,
    /// so a new key must go in at the place of its deck type.
    /// </summary>
    private static readonly string[] DeckTypeKeys = ["CHAMPIONSHIP_DECK_TAB_ARENA", "CHAMPIONSHIP_DECK_TAB_EXTRA", "CHAMPIONSHIP_DECK_TAB_LIMITED"];

    /// <summary>The upper left corner of a square's cell within the grid.</summary>
    public static (float X, float Y) CellCorner(int index) => (GridLeft + (2 - index / 3) * CellWidth, GridTop + index % 3 * CellHeight);

    /// <summary>
    /// The attribute ties this method to the name that BattleDeckViewController returns from Name;
    /// the root object itself carries only the short name.
    /// </summary>
    [Template(BattleDeckView.TemplateName)]
    private static SceneObject Build() => Body("BattleDeckView");

    /// <summary>The deck screen under a root of that name; the championship editor builds on it.</summary>
    public static SceneObject Body(string rootName)
    {
        var root = UILayout.Stretched(rootName, null);
        // Made before the other children, because later siblings are drawn over earlier ones.
        var background = UILayout.Stretched("BackGroundImage", root);
        background.AddComponent<Image>().Color = Backdrop;
        // Added before the helpers run, since each of them stores its widgets in this view.
        var view = root.AddComponent<BattleDeckView>();
        view.BackGroundImage = background.AddComponent<vlImage>();
        Header(root, view);
        DeckTabs(root, view);
        DeckTypeTabs(root, view);
        // Squares are made in index order, so the list position equals the cell number that
        // CellCorner expects.
        view.FormationSquareList = [.. Enumerable.Range(0, 9).Select(i => Square(root, i))];
        Toggles(root, view);
        Panels(root, view);
        return root;
    }

    private static void Header(SceneObject root, BattleDeckView view)
    {
        // The four return buttons share one rectangle and only this one starts visible. Whoever
        // shows another must hide this one, or the two lie on top of each other.
        view.ReturnButton = Button("ReturnButton", root, "DECK_BUTTON_RETURN", Tab, 10f, 14f, 90f, 48f);
        view.FithingRoadReturnButton = Hidden(Button("FithingRoadReturnButton", root, "DECK_BUTTON_RETURN", Tab, 10f, 14f, 90f, 48f));
        view.ArenaTopReturnButton = Hidden(Button("ArenaTopReturnButton", root, "DECK_BUTTON_RETURN", Tab, 10f, 14f, 90f, 48f));
        view.ReturnChampionshipButton = Hidden(Button("ReturnChampionshipButton", root, "DECK_BUTTON_RETURN", Tab, 10f, 14f, 90f, 48f));
        view.DeckIDText = Label(Box("DeckIDText", root, 106f, 14f, 52f, 48f), 30f, Chosen);
        view.DeckNameButton = Button("DeckNameButton", root, "", Strip, 164f, 14f, 246f, 48f);
        // Leaves 10 at the sides and 4 above and below inside the 246 by 48 button; the name is
        // fitted to this rectangle, not to the button.
        var space = Box("DeckNameSpace", view.DeckNameButton.SceneObject, 10f, 4f, 226f, 40f);
        view.DeckNameSpace = space.RectTransform;
        view.DeckNameText = Label(UILayout.Stretched("DeckNameText", space), 22f, Color.White, TextAnchor.MiddleLeft);
        // A team name is the player's text, never markup.
        view.DeckNameText.Label.RichText = false;
        // The result is dropped because the view's property has a private setter: Awake finds the
        // button by this name directly under the root.
        Button("DeckMenuButton", root, "DECK_BUTTON_MENU", Tab, 418f, 14f, 112f, 48f);
    }

    private static vlButton Hidden(vlButton button)
    {
        button.SceneObject.SetActive(false);
        return button;
    }

    private static void DeckTabs(SceneObject root, BattleDeckView view)
    {
        view.PrevDeckButton = Button("PrevDeckButton", root, "", Tab, 10f, 76f, 40f, 44f, 24f);
        // The arrows are written straight into the label as plain signs and need no text key.
        view.PrevDeckButton.GetComponentInChildren<Label>()!.Text = "<";
        view.NextDeckButton = Button("NextDeckButton", root, "", Tab, 490f, 76f, 40f, 44f, 24f);
        view.NextDeckButton.GetComponentInChildren<Label>()!.Text = ">";
        var tabs = new List<BattleDeckView.DeckTab>();
        for (var i = 0; i < DeckTabCount; i++)
        {
            var button = Button("DeckTab" + i, root, "", Strip, 55f + i * 43f, 76f, 40f, 44f, 18f);
            // The mark covers the whole tab and holds SelectedText as its child, so switching this
            // one object on hides the plain number and shows the chosen one.
            var check = Box("CheckMark", button.SceneObject, 0f, 0f, 40f, 44f);
            DialogLook.Fill(check, Chosen);
            check.SetActive(false);
            tabs.Add(new BattleDeckView.DeckTab
            {
                Button = button,
                Text = button.Transform.Find("Text")!.GetComponent<vlText>(),
                SelectedText = Label(UILayout.Stretched("SelectedText", check), 18f, Backdrop),
                CheckMark = check,
            });
        }
        view.DeckTabList = tabs;
    }

    private static void DeckTypeTabs(SceneObject root, BattleDeckView view)
    {
        view.DeckTypeTabList = [.. DeckTypeKeys.Select((key, i) =>
        {
            // The tabs start at 10, 134 and 258; the last ends at 378, 6 before the cost button.
            var button = Button("DeckTypeTab" + i, root, key, Strip, 10f + i * 124f, 126f, 120f, 44f, 17f);
            // A name longer than the tab shrinks to fit on its line rather than breaking inside the word.
            var name = button.GetComponentInChildren<Label>()!;
            (name.Wrap, name.BestFit, name.MinSize, name.MaxSize) = (false, true, 10f, 17f);
            // A bar 4 high along the lower edge of the tab, which unlike the deck tabs' mark
            // leaves the name readable.
            var check = Box("CheckMark", button.SceneObject, 0f, 40f, 120f, 4f);
            DialogLook.Fill(check, Chosen);
            check.SetActive(false);
            return new BattleDeckView.DeckTypeTab { Button = button, CheckMark = check };
        })];
        var cost = Button("AverageCostButton", root, "DECK_AVERAGE_COST", Strip, 384f, 126f, 146f, 44f, 15f);
        // The caption is cut to 62% of the button, about 90 of 146, so it ends near 474 and leaves
        // the right end for the number at 478.
        var caption = cost.Transform.Find("Text")!;
        ((RectTransform)caption).AnchorMax = new Vector2(0.62f, 1f);
        // Lies over the button but is a child of the root, because Awake looks for CostNumberText
        // there. Moving it under the button would leave the view's cost label null.
        Label(Box("CostNumberText", root, 478f, 126f, 52f, 44f), 24f, Chosen);
    }

    private static BattleDeckView.FormationSquare Square(SceneObject root, int index)
    {
        // Cell 0 gives column 2 - 0 and row 0, so (355, 178); cell 4 gives (185, 290); cell 8
        // gives (15, 402).
        var (x, y) = CellCorner(index);
        var cell = Box("FormationSquare" + index, root, x, y, CellWidth, CellHeight);
        // Makes one state picture of the square. The anchors span the cell and the size of -8
        // shrinks it to 162 by 104, which leaves 8 between neighbouring squares. States are
        // switched through the picture's Enabled, so the object stays active.
        vlImage Marker(string name, Color color, bool enabled)
        {
            var marker = UILayout.Place(name, cell, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-8f, -8f));
            var picture = Picture(marker, color);
            picture.Image.Enabled = enabled;
            return picture;
        }
        var button = Tap("Button", cell);
        var (defaultSquare, shortage) = (Marker("DefaultSquare", Color.White, true), Marker("ShortageSquare", Shortage, false));
        defaultSquare.Image.Sprite = CellSprite();
        var (selection, move) = (Marker("SelectionSquare", Selection.WithAlpha(0.7f), false), Marker("MoveSquare", Move, false));
        // The point is (85, 88) in a cell of 170 by 112, the middle of the lower part. It comes
        // after the markers, so the figure is drawn over them.
        var position = Point("QuorinPosition", cell, CellWidth / 2f, CellHeight - 24f).RectTransform!;
        // The scale applies to everything parented here. Things that must keep their own size
        // belong under one of the cell's other points, such as StatusPosition.
        position.LocalScale = new Vector3(FigureScale);
        var numberRoot = Box("QuorinNumberRoot", cell, 8f, 8f, 30f, 30f);
        DialogLook.Fill(numberRoot, Chosen);
        numberRoot.SetActive(false);
        return new BattleDeckView.FormationSquare
        {
            Button = button,
            DefaultSquare = defaultSquare,
            ShortageSquare = shortage,
            SelectionSquare = selection,
            MoveSquare = move,
            QuorinPosition = position,
            QuorinNumberRoot = numberRoot,
            QuorinNumberText = Label(UILayout.Stretched("QuorinNumberText", numberRoot), 20f, Backdrop),
            ShortageTap = Hint(cell, "ShortageTap", "DECK_SHORTAGE_TAP"),
            MoveTap = Hint(cell, "MoveTap", "DECK_MOVE_TAP"),
            MenuPosition = Point("MenuPosition", cell, 0f, CellHeight / 2f).RectTransform,
            NgPosition = Point("NgPosition", cell, CellWidth - 20f, 20f).RectTransform,
            // After the figure's place, so the status panel is drawn over the figure.
            StatusPosition = Point("StatusPosition", cell, CellWidth / 2f, CellHeight - 22f).RectTransform,
        };
    }

    private static SceneObject Hint(SceneObject cell, string name, string key)
    {
        // Both hints use this same place, 130 wide and centred in the cell, so only one of them
        // can be read at a time. They start hidden.
        var hint = Box(name, cell, 20f, 10f, CellWidth - 40f, 28f);
        Label(hint, 16f, Color.White, TextAnchor.MiddleCenter, key);
        hint.SetActive(false);
        return hint;
    }

    private static void Toggles(SceneObject root, BattleDeckView view)
    {
        var holder = Box("DeckStatusToggle", root, 10f, ToggleTop, 180f, 44f);
        // Awake finds the toggle by the path DeckStatusToggle/Tgl, so neither this name nor the
        // holder's can change alone.
        var toggleObject = Box("Tgl", holder, 0f, 0f, 180f, 44f);
        // An invisible picture over the full 180 by 44, so that taps beside the small box and on
        // the caption count too.
        toggleObject.AddComponent<Image>().Color = Color.Clear;
        var box = Box("Box", toggleObject, 4f, 6f, 32f, 32f);
        DialogLook.Fill(box, Strip);
        var check = Box("Check", box, 6f, 6f, 20f, 20f);
        DialogLook.Fill(check, Chosen);
        check.SetActive(false);
        var toggle = toggleObject.AddComponent<vlToggle>();
        // In this mode the toggle shows its state through an object, here the check inside the
        // box.
        toggle.ToggleType = vlToggle.Type.Object;
        toggle.toggleObjectOn = check;
        Label(Box("Text", toggleObject, 44f, 0f, 136f, 44f), 18f, Color.White, TextAnchor.MiddleLeft, "DECK_STATUS_TOGGLE");
        // The order fixes the indexes in DetailTagList: 0 is the skill tab, 1 the equipment tab.
        string[] keys = ["DECK_DETAIL_TAB_SKILL", "DECK_DETAIL_TAB_EQUIP"];
        view.DetailTagList = [.. keys.Select((key, i) =>
        {
            var button = Button("DetailTab" + i, root, key, Strip, 250f + i * 142f, ToggleTop, 138f, 44f, 17f);
            var on = Box("On", button.SceneObject, 0f, 40f, 138f, 4f);
            DialogLook.Fill(on, Chosen);
            on.SetActive(false);
            // A red mark of 16 by 16 in the tab's upper right corner, 4 from both edges, hidden at
            // first.
            var ng = Box("NgImage", button.SceneObject, 118f, 4f, 16f, 16f);
            DialogLook.Fill(ng, Color.FromHex("#D62839"));
            ng.SetActive(false);
            return new BattleDeckView.DetailTab { Button = button, On = on, NgImage = ng };
        })];
    }

    private static void Panels(SceneObject root, BattleDeckView view)
    {
        // The width comes to 510 and the list starts at 15. The slots begin 5 further left, so
        // they overhang the list by 5 on both sides. The sum is written for three panels and does
        // not follow TEAM_MEMBER_LIST_MAX.
        var list = Box("DetailListPos", root, 15f, PanelTop, 3 * PanelWidth + 2 * PanelGap - 10f, PanelHeight);
        view.DetailListPos = list.RectTransform;
        // These lists grow together, one entry per pass of the loop, so one member index reads the
        // same panel in all of them.
        var infos = new List<BattleDeckView.UnitInfo>();
        var skills = new List<BattleDeckView.UnitSkill>();
        var equips = new List<BattleDeckView.UnitEquip>();
        var effects = new List<BattleDeckView.UnitEffect>();
        var specials = new List<BattleDeckView.UnitSpecial>();
        var empties = new List<BattleDeckView.UnitEmpty>();
        var rows = new List<DeckUnitInfoPanel>();
        var (selectFrames, defaultFrames) = (new List<SceneObject>(), new List<SceneObject>());
        for (var i = 0; i < TeamUtil.TEAM_MEMBER_LIST_MAX; i++)
        {
            var slot = Box("Slot" + i, list, i * (PanelWidth + PanelGap) - 5f, 0f, PanelWidth, PanelHeight);
            DialogLook.Fill(slot, Strip);
            slot.Tag = DeckObjectTag.DeckPanel;
            // Made before the panel's content and so drawn beneath it, while SelectFrame is added
            // last and lies on top.
            defaultFrames.Add(Frame(slot, "DefaultFrame", Slot, true));
            var quorinRoot = UILayout.Stretched("QuorinRoot", slot);
            infos.Add(Info(quorinRoot));
            var equip = Equip(slot);
            equips.Add(equip.Group);
            var skill = Skill(slot);
            skills.Add(skill);
            // Starts 4 below the unit row and is 306 - 86 - 12 = 208 high, so it ends at 298, 8
            // above the panel's edge. UnitSpecial uses the same area.
            var effect = Box("UnitEffect", slot, 8f, InfoHeight + 4f, PanelWidth - 16f, PanelHeight - InfoHeight - 12f);
            effect.SetActive(false);
            effects.Add(new BattleDeckView.UnitEffect { Root = effect, DetailText = Label(UILayout.Stretched("DetailText", effect), 15f, Color.White) });
            var special = Box("UnitSpecial", slot, 8f, InfoHeight + 4f, PanelWidth - 16f, PanelHeight - InfoHeight - 12f);
            special.SetActive(false);
            specials.Add(new BattleDeckView.UnitSpecial
            {
                Root = special,
                NameText = Label(Box("NameText", special, 0f, 0f, PanelWidth - 16f, 28f), 17f, Chosen),
                DetailText = Label(Box("DetailText", special, 0f, 100f, PanelWidth - 16f, PanelHeight - InfoHeight - 112f), 15f, Color.White),
                SkillPosition = Point("SkillPosition", special, (PanelWidth - 16f) / 2f, 70f).RectTransform,
            });
            var empty = Box("UnitEmpty", slot, 8f, 140f, PanelWidth - 16f, 60f);
            Label(empty, 18f, Color.White.WithAlpha(0.7f), TextAnchor.MiddleCenter, "DECK_UNIT_EMPTY");
            empty.SetActive(false);
            empties.Add(new BattleDeckView.UnitEmpty { Root = empty });
            selectFrames.Add(Frame(slot, "SelectFrame", Selection, false));
            // Gives the drag code the same objects that the view's groups hold, so a change to a
            // slot's structure has to be carried through to this row.
            var row = slot.AddComponent<DeckUnitInfoPanel>();
            row.UnitIndex = i;
            row.Rect = slot.RectTransform;
            row.QuorinRoot = quorinRoot;
            row.WeaponRoot = equip.Group.WeaponPosition!.SceneObject;
            row.CharmRoot = equip.CharmRoot;
            row.SkillRoots = [.. skill.SkillPosition.Select(p => p.SceneObject)];
            // The last entry is the change button at the foot of the panel; the ones before it are
            // the slot frames. Skill and Equip must keep it last.
            row.ChangeButtonRootBySkill = skill.ChangeButtons[^1].SceneObject;
            row.ChangeButtonRootByEquip = equip.Group.ChangeButtons[^1].SceneObject;
            rows.Add(row);
        }
        var detail = list.AddComponent<BattleDeckDetailView>();
        detail.DeckView = view;
        detail.SetPanels(rows);
        (detail.SelectFrames, detail.DefaultFrames) = (selectFrames, defaultFrames);
        detail.MovePanel = MovePanel(root);
        view.DeckDetailView = detail;
        // Reaches 6 beyond the panels above and below, from 564 to 882, so it starts right where
        // the detail tabs end and leaves them uncovered.
        var block = Box("DetailViewBlock", root, 0f, PanelTop - 6f, 540f, PanelHeight + 12f);
        block.AddComponent<Image>().Color = Backdrop.WithAlpha(0.7f);
        block.Tag = DeckObjectTag.Block;
        block.SetActive(false);
        view.DetailViewBlock = block;
        (view.UnitInfoList, view.UnitSkillList, view.UnitEquipList) = (infos, skills, equips);
        (view.UnitEffectList, view.UnitSpecialList, view.UnitEmptyList) = (effects, specials, empties);
    }

    /// <summary>A frame round the row's edge; it takes no taps.</summary>
    private static SceneObject Frame(SceneObject slot, string name, Color color, bool active)
    {
        // The first two edges span the width at a thickness of 3, the last two span the height.
        // Being anchored to the sides, they follow the size of the parent, so rows and the move
        // panel share this method.
        var frame = UILayout.Stretched(name, slot);
        foreach (var (min, max, size) in new[]
        {
            (Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 3f)), (new Vector2(0f, 1f), Vector2.One, new Vector2(0f, 3f)),
            (Vector2.Zero, new Vector2(0f, 1f), new Vector2(3f, 0f)), (new Vector2(1f, 0f), Vector2.One, new Vector2(3f, 0f)),
        })
        {
            var edge = UILayout.Place("Edge", frame, min, max, Vector2.Zero, size);
            var image = edge.AddComponent<Image>();
            image.Color = color;
            image.RaycastTarget = false;
        }
        frame.SetActive(active);
        return frame;
    }

    /// <summary>The floating copy of a dragged row, over everything else of the screen; hidden until a drag.</summary>
    private static BattleDeckMovePanel MovePanel(SceneObject root)
    {
        var panelObject = UILayout.Place("MovePanel", root, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(PanelWidth, PanelHeight));
        panelObject.AddComponent<Image>().Color = Strip;
        Frame(panelObject, "Frame", Selection, true);
        var panel = panelObject.AddComponent<BattleDeckMovePanel>();
        panel.Rect = panelObject.RectTransform;
        var quorin = UILayout.Stretched("QuorinRoot", panelObject);
        var iconObject = Box("UnitIcon", quorin, 8f, 8f, IconSize, IconSize);
        panel.UnitIcon = iconObject.AddComponent<DeckUnitIcon>();
        panel.UnitIcon.Icon = iconObject.AddComponent<Image>();
        panel.UnitIcon.Icon.Enabled = false;
        panel.UnitLevel = Label(Box("UnitLevel", quorin, 90f, 30f, 68f, 36f), 30f, Chosen);
        panel.QuorinRoot = quorin;
        var equip = Box("EquipRoot", panelObject, 0f, InfoHeight, PanelWidth, PanelHeight - InfoHeight);
        // The numbers for the weapon and the charms repeat those in Equip, so that the copy looks
        // like the row; change them in both places.
        panel.WeaponPosition = Scaled(Box("WeaponPosition", equip, 45f, 2f, 80f, 92f), WeaponScale);
        panel.CharmPositions = [.. Enumerable.Range(0, 3).Select(i => Scaled(Box("CharmPosition" + i, equip, 5f + i * 54f, 102f, 52f, 64f), CharmScale))];
        panel.EquipRoot = equip;
        var skill = Box("SkillRoot", panelObject, 0f, InfoHeight, PanelWidth, PanelHeight - InfoHeight);
        panel.SkillPositions = [.. Enumerable.Range(0, 4).Select(i => Scaled(Box("SkillPosition" + i, skill, SkillSlotX(i), SkillSlotY(i), SkillSlotWidth, SkillSlotHeight), SkillScale))];
        panel.SkillRoot = skill;
        // Runs after the panel's pictures have been added, since it reaches only those that exist
        // by now. With the flag off the floating panel does not catch the pointer over what lies
        // under it.
        foreach (var image in panelObject.GetComponentsInChildren<Image>()) image.RaycastTarget = false;
        panelObject.SetActive(false);
        return panel;
    }

    private static RectTransform Scaled(SceneObject position, float scale)
    {
        position.Transform.LocalScale = new Vector3(scale);
        return position.RectTransform!;
    }

    private static BattleDeckView.UnitInfo Info(SceneObject slot)
    {
        var iconObject = Box("UnitIcon", slot, 8f, 8f, IconSize, IconSize);
        var icon = iconObject.AddComponent<DeckUnitIcon>();
        icon.Icon = iconObject.AddComponent<Image>();
        icon.Icon.Enabled = false;
        iconObject.AddComponent<vlButton>();
        // The button takes taps whether or not the icon's picture has loaded.
        UILayout.Stretched("Hit", iconObject).AddComponent<Image>().Color = Color.Clear;
        // The icon, level and trophy all start hidden, so a panel shows no unit data until it is
        // filled.
        iconObject.SetActive(false);
        var level = Box("LevelRoot", slot, 90f, 18f, 68f, 52f);
        Label(Box("Caption", level, 0f, 0f, 68f, 18f), 14f, Color.White, TextAnchor.MiddleCenter, "DECK_LEVEL_CAPTION");
        var levelText = Label(Box("LevelText", level, 0f, 16f, 68f, 36f), 30f, Chosen);
        level.SetActive(false);
        // The class trophy takes the level's place in turns.
        var trophyObject = Box("UnitClassTrophy", slot, 90f, 18f, 68f, 52f);
        Label(Box("Caption", trophyObject, 0f, 0f, 68f, 18f), 14f, Color.White, TextAnchor.MiddleCenter, "DECK_TROPHY_CAPTION");
        var trophy = trophyObject.AddComponent<UnitClassTrophy>();
        trophy._trophyText = Label(Box("TrophyText", trophyObject, 0f, 16f, 68f, 36f), 24f, Selection);
        trophyObject.SetActive(false);
        return new BattleDeckView.UnitInfo { UnitIcon = icon, LevelText = levelText, LevelRoot = level, UnitClassTrophy = trophy };
    }

    /// <summary>
    /// Builds the equipment page of a panel. CharmRoot is returned beside the group because
    /// UnitEquip has no property for it, yet the drag row needs it.
    /// </summary>
    private static (BattleDeckView.UnitEquip Group, SceneObject CharmRoot) Equip(SceneObject slot)
    {
        var root = Box("UnitEquip", slot, 0f, InfoHeight, PanelWidth, PanelHeight - InfoHeight);
        var weapon = SlotButton(root, root, "Weapon", 45f, 2f, 80f, 92f, WeaponScale);
        // Stretched over the page, so it has the same origin and the charm positions inside it
        // line up with their frames, which stand directly under the page.
        var charmRoot = UILayout.Stretched("CharmRoot", root);
        var charms = Enumerable.Range(0, 3).Select(i => SlotButton(root, charmRoot, "Charm" + i, 5f + i * 54f, 102f, 52f, 64f, CharmScale)).ToList();
        var change = ChangeButton(root);
        root.SetActive(false);
        return (new BattleDeckView.UnitEquip
        {
            Root = root,
            WeaponPosition = weapon.Position,
            CharmPosition = [.. charms.Select(c => c.Position)],
            ChangeButtons = [weapon.Button, .. charms.Select(c => c.Button), change],
        }, charmRoot);
    }

    private static BattleDeckView.UnitSkill Skill(SceneObject slot)
    {
        var root = Box("UnitSkill", slot, 0f, InfoHeight, PanelWidth, PanelHeight - InfoHeight);
        var cards = Enumerable.Range(0, 4).Select(i => SlotButton(root, root, "Skill" + i, SkillSlotX(i), SkillSlotY(i), SkillSlotWidth, SkillSlotHeight, SkillScale)).ToList();
        var change = ChangeButton(root);
        root.SetActive(false);
        return new BattleDeckView.UnitSkill
        {
            Root = root,
            SkillPosition = [.. cards.Select(c => c.Position)],
            ChangeButtons = [.. cards.Select(c => c.Button), change],
        };
    }

    /// <summary>The two-by-two places of the skill cards.</summary>
    private static float SkillSlotX(int i) => 18f + i % 2 * (SkillSlotWidth + 6f);

    /// <summary>
    /// Integer division gives the row and the remainder in SkillSlotX the column: card 3 lands at
    /// (88, 90), card 1 at (88, 2).
    /// </summary>
    private static float SkillSlotY(int i) => 2f + i / 2 * (SkillSlotHeight + 4f);

    private static vlButton ChangeButton(SceneObject root) => Button("ChangeButton", root, "DECK_BUTTON_CHANGE", Tab, 10f, ChangeTop, PanelWidth - 20f, ChangeHeight, 18f);

    /// <summary>
    /// A slot's frame, which is its change button, with the place of its icon-button above it, scaled
    /// so that the shared icon-button fits the frame.
    /// </summary>
    private static (vlButton Button, RectTransform Position) SlotButton(SceneObject root, SceneObject positions, string name, float x, float y, float width, float height, float scale)
    {
        // The frame keeps its full size and only the position object is scaled, so the tap area
        // stays width by height whatever the icon's scale.
        var frame = Box(name + "ChangeButton", root, x, y, width, height);
        DialogLook.Fill(frame, Slot);
        var button = frame.AddComponent<vlButton>();
        var position = Box(name + "Position", positions, x, y, width, height);
        position.Transform.LocalScale = new Vector3(scale);
        return (button, position.RectTransform!);
    }
}

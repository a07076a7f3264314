/*
 * Builds the panel in code: Build places every element at fixed coordinates and hands the parts to
 * the view components that fill them later. Status, ClassBuff and Member make the repeated blocks,
 * whose slots start inactive until a view has something to show. The strength marks are drawn
 * pixel by pixel once per Build, and all class slots share them.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The stage information panel of the quest stage screen: number, title and hint button, the raised
/// and lowered stage-buff blocks side by side, the enemy team, and the deck and battle buttons.
/// </summary>
public static class QuestBattleStageInfoTemplate
{
    public const int EnemyMemberSlots = 3;
    public const int ClassBuffSlots = 3;
    public const float Width = 510f;
    public const float Height = 338f;
    public static readonly Color Raise = Color.FromHex("#06D6A0");
    public static readonly Color Lower = Color.FromHex("#EF476F");

    /// <summary>
    /// Returns the view component with its parts assigned; the texts for the stage itself are still
    /// unset. The caller chooses only the top offset, as the left edge is fixed at 15.
    /// </summary>
    public static QuestBattlleSelectStageInfoView Build(SceneObject root, float top)
    {
        var panel = Box("StageInfoView", root, 15f, top, Width, Height);
        DialogLook.Fill(panel, Strip);
        var info = panel.AddComponent<QuestBattlleSelectStageInfoView>();
        info.m_questNumberText = Label(Box("QuestNumberText", panel, 14f, 8f, 120f, 28f), 18f, Selection, TextAnchor.MiddleLeft);
        info.m_questTitle = Label(Box("QuestTitle", panel, 14f, 36f, 360f, 34f), 24f, Color.White, TextAnchor.MiddleLeft);
        info.m_hintButton = Button("HintButton", panel, "QUEST_BATTLE_STAGE_HINT_TITLE", DeckLook.Tab, 390f, 10f, 110f, 40f, 15f);
        // Each array runs small, middle, big, because QuestBattleClassBuffView.StrengthIndex is
        // used directly as the index: a strength of 300 gives 1, the two-chevron mark.
        var up = Arrows(Raise, pointsUp: true);
        var down = Arrows(Lower, pointsUp: false);
        info.m_statusUpView = Status(panel, "StatusUpView", 14f, "QUEST_BATTLE_STATUS_UP", up, down);
        // The blocks are 234 wide: the first covers 14 to 248 and this one 262 to 496, which
        // leaves 14 between them and 14 at the right edge of the 510 panel.
        info.m_statusDownView = Status(panel, "StatusDownView", 262f, "QUEST_BATTLE_STATUS_DOWN", up, down);
        Label(Box("EnemyTitle", panel, 14f, 160f, 300f, 22f), 16f, Color.White, TextAnchor.MiddleLeft, "QUEST_BATTLE_ENEMY_TEAM");
        // EnemyMemberSlots is bound to the layout: the slots start at 14, 180 and 346, and the
        // third ends at 502 of 510, so a fourth would fall outside.
        info.m_enemyTeamMemberViews = [.. Enumerable.Range(0, EnemyMemberSlots).Select(i => Member(panel, i))];
        info.m_deckButton = Button("DeckButton", panel, "QUEST_BATTLE_DECK", DeckLook.Tab, 14f, 264f, 200f, 62f, 20f);
        info.m_battleButton = Button("BattleButton", panel, "QUEST_BATTLE_START", Chosen, 230f, 264f, 266f, 62f, 26f);
        return info;
    }

    private static QuestBattleStatusInfoView Status(SceneObject panel, string name, float x, string titleKey, IReadOnlyList<Sprite> up, IReadOnlyList<Sprite> down)
    {
        var block = Box(name, panel, x, 76f, 234f, 80f);
        DialogLook.Fill(block, Cell).RaycastTarget = false;
        var status = block.AddComponent<QuestBattleStatusInfoView>();
        Label(Box("Title", block, 8f, 2f, 218f, 22f), 15f, Color.White, TextAnchor.MiddleLeft, titleKey);
        status.m_nothingText = Label(Box("NothingText", block, 0f, 26f, 234f, 50f), 16f, Color.White.WithAlpha(0.6f), TextAnchor.MiddleCenter, "QUEST_BATTLE_STATUS_NOTHING");
        // Both directions go to every slot, since the view picks one by its isRaise argument.
        // Three slots of 70 in steps of 74 end at 226 of the block's 234.
        status.m_classBuffViews = [.. Enumerable.Range(0, ClassBuffSlots).Select(i => ClassBuff(block, i, up, down))];
        return status;
    }

    private static QuestBattleClassBuffView ClassBuff(SceneObject block, int index, IReadOnlyList<Sprite> up, IReadOnlyList<Sprite> down)
    {
        var entry = Box("ClassBuffView" + index, block, 8f + index * 74f, 28f, 70f, 48f);
        var view = entry.AddComponent<QuestBattleClassBuffView>();
        var plate = Box("Plate", entry, 0f, 4f, 40f, 40f);
        var image = plate.AddComponent<Image>();
        image.Sprite = UiArt.Sprite("class_plate");
        image.RaycastTarget = false;
        var emblem = CharaDetailModal.ClassEmblem(Box("ClassIcon", entry, 4f, 8f, 32f, 32f));
        // Relies on ClassEmblem having created the icon. The emblem also gets the plate made
        // above, which lies beneath it as it was added to the entry first.
        emblem.Icon!.RaycastTarget = false;
        emblem.PlateFrame = plate;
        view.m_classIcon = emblem;
        view.m_statusImage = Picture(Box("StatusImage", entry, 42f, 8f, 26f, 32f), Color.White);
        view.m_statusImage.Image.RaycastTarget = false;
        (view.m_statusUpSprites, view.m_statusDownSprites) = (up, down);
        entry.SetActive(false);
        return view;
    }

    /// <summary>The small, middle and big marks of one direction: one, two and three chevrons.</summary>
    private static Sprite[] Arrows(Color color, bool pointsUp) => [.. Enumerable.Range(1, 3).Select(count => Chevrons(color, pointsUp, count))];

    /// <summary>
    /// Draws the chevrons 9 rows apart with strokes 4 rows thick, so 5 clear rows stay between them
    /// in each column.
    /// </summary>
    private static Sprite Chevrons(Color color, bool pointsUp, int count)
    {
        const int width = 26, height = 32, stroke = 4;
        var name = (pointsUp ? "QuestStatusUp" : "QuestStatusDown") + count;
        var texture = new Texture2D(width, height, name);
        // Centres the group roughly, by integer division: one chevron starts at row 9, two at row
        // 5 and three at row 0.
        var first = (height - count * 9 - 4) / 2;
        for (var y = 0; y < height; y++)
        {
            // Clears the whole texture first, because the loops below write only the stroke
            // pixels.
            for (var x = 0; x < width; x++) texture.SetPixel(x, y, Color.Clear);
        }
        for (var c = 0; c < count; c++)
        {
            for (var x = 0; x < width; x++)
            {
                // Each chevron is a "V" turned by the direction: its arms rise by half a pixel per pixel.
                var rise = Math.Abs(x - (width - 1) / 2f) / 2f;
                for (var t = 0; t < stroke; t++)
                {
                    // The arms rise from 0 near the middle to 6 at the edges (12.5 / 2, cut down),
                    // so one chevron takes 10 rows; with three, the last one ends at row 27 of 0
                    // to 31.
                    var y = first + c * 9 + (int)rise + t;
                    // The lowering mark is the same shape mirrored over the height: row 5 goes to
                    // row 26.
                    if (y >= 0 && y < height) texture.SetPixel(x, pointsUp ? y : height - 1 - y, color);
                }
            }
        }
        texture.Apply();
        return new Sprite(texture, name: name);
    }

    private static QuestBattleEnemyTeamMemberView Member(SceneObject panel, int index)
    {
        var slot = Box("EnemyTeamMember" + index, panel, 14f + index * 166f, 184f, 156f, 72f);
        DialogLook.Fill(slot, Cell).RaycastTarget = false;
        var member = slot.AddComponent<QuestBattleEnemyTeamMemberView>();
        member.m_unitImage = Picture(Box("UnitImage", slot, 56f, 3f, 44f, 44f), Color.White);
        member.m_unitNameText = Label(Box("UnitNameText", slot, 0f, 48f, 156f, 22f), 15f, Color.White);
        // Takes the same rectangle as the unit image, so the question mark stands where the icon
        // would. The label sits on this object itself, and switching it off hides the mark.
        member.m_questionSprite = Box("QuestionSprite", slot, 56f, 3f, 44f, 44f);
        Label(member.m_questionSprite, 36f, Selection, TextAnchor.MiddleCenter).SetText("?");
        member.m_questionSprite.SetActive(false);
        slot.SetActive(false);
        return member;
    }
}

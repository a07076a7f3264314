/*
 * Builds the stage list's panel and assigns its parts to a QuestBattleStagePanelView. The order of
 * creation is the drawing order: frames, plate, texts, the panel-wide button, the prize slots, and
 * last the clear and lock marks. Decorative fills take no raycasts, so that taps reach the
 * buttons. Frames, marks and slots that depend on the stage start hidden, and the view and its
 * controller switch them on.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The stage panel's template: a wide plate with the number and title on the left, three prize slots on the right, and the marks over it.</summary>
public static class QuestBattleStagePanelTemplate
{
    public const int RewardSlots = 3;
    public static readonly Vector2 Size = new(500f, 96f);
    public static readonly Color Beginner = Color.FromHex("#06D6A0");
    public static readonly Color Clear = Color.FromHex("#FFD166");

    [Template(QuestBattleStagePanelViewController.TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("QuestBattleStagePanel", null, centre, centre, Vector2.Zero, Size);
        var view = root.AddComponent<QuestBattleStagePanelView>();
        view._frameNormal = Frame(root, "FrameNormal", Slot, 3f);
        // Comes after the normal frame and has a wider rim, 5 against 3, so it covers that frame
        // when both are on. Both must precede the plate, which hides their middle.
        view._frameSelect = Frame(root, "FrameSelect", Selection, 5f);
        DialogLook.Fill(UILayout.Stretched("Plate", root), Cell).RaycastTarget = false;
        view._frameSelect.SetActive(false);
        // Hangs outside the panel's left edge, from -18 to -2, and is centred on its height: 34 +
        // 28 / 2 = 48, half of 96.
        view._selectArrow = Box("SelectArrow", root, -18f, 34f, 16f, 28f);
        DialogLook.Fill(view._selectArrow, Selection).RaycastTarget = false;
        view._selectArrow.SetActive(false);
        var beginner = Box("BegginerIcon", root, 10f, 8f, 80f, 22f);
        view._begginerIcon = Picture(beginner, Color.White);
        view._begginerIcon.Image.RaycastTarget = false;
        Label(Box("Text", beginner, 0f, 0f, 80f, 22f), 13f, Beginner, TextAnchor.MiddleCenter, "QUEST_BATTLE_BEGINNER");
        view._stageNumberText = Label(Box("StageNumberText", root, 10f, 32f, 120f, 26f), 18f, Color.White, TextAnchor.MiddleLeft);
        view._stageTitleText = Label(Box("StageTitleText", root, 10f, 58f, 220f, 30f), 20f, Color.White, TextAnchor.MiddleLeft);
        // Above the plate's texts and below the prize slots, whose own buttons take the taps on them.
        view._panelButton = Tap("PanelButton", root);
        // These lists run in parallel: entry i of each belongs to slot i, and the controller
        // indexes them together, so every pass of the loop must add one entry to each.
        var checks = new List<SceneObject>();
        var numbers = new List<vlText>();
        var roots = new List<Transform>();
        var buttons = new List<vlButton>();
        var slots = new List<SceneObject>();
        for (var i = 0; i < RewardSlots; i++)
        {
            // The slots start at 250, 330 and 410, and the last ends at 482 of the panel's 500.
            var slot = Box("RewardSlot" + i, root, 250f + i * 80f, 8f, 72f, 80f);
            slots.Add(slot);
            DialogLook.Fill(UILayout.Stretched("Plate", slot), Strip).RaycastTarget = false;
            // The controller creates the prize icon under this transform and scales it by the
            // box's height, 54.
            roots.Add(Box("RewardItemRoot", slot, 6f, 2f, 60f, 54f).Transform);
            var number = Label(Box("TextRewardItemNum", slot, 0f, 56f, 72f, 22f), 15f, Color.White);
            number.Label.RaycastTarget = false;
            numbers.Add(number);
            var check = Box("IconRewardItemCheck", slot, 46f, 0f, 24f, 24f);
            DialogLook.Fill(check, Clear).RaycastTarget = false;
            checks.Add(check);
            // Over the prize icon, so that a tap on it opens the prize's detail.
            buttons.Add(Tap("RewardItemButton", slot));
            slot.SetActive(false);
        }
        (view._iconRewardItemCheck, view._textRewardItemNum, view._rewardItemRoot, view._rewardItemButton, view._rewardController) = (checks, numbers, roots, buttons, slots);
        view._clearObj = Box("ClearObj", root, 160f, 30f, 80f, 36f);
        DialogLook.Fill(view._clearObj, Clear).RaycastTarget = false;
        Label(Box("Text", view._clearObj, 0f, 0f, 80f, 36f), 16f, Backdrop, TextAnchor.MiddleCenter, "QUEST_BATTLE_CLEAR").Label.RaycastTarget = false;
        view._clearObj.SetActive(false);
        // Covers the whole panel, slots included, but lets taps through: the prizes of a locked
        // stage can still be opened, while the controller ignores a tap on the locked stage
        // itself.
        view._lockObj = UILayout.Stretched("LockObj", root);
        DialogLook.Fill(view._lockObj, Color.Black.WithAlpha(0.55f)).RaycastTarget = false;
        Label(Box("Text", view._lockObj, 150f, 30f, 200f, 36f), 20f, Color.White, TextAnchor.MiddleCenter, "QUEST_BATTLE_LOCK").Label.RaycastTarget = false;
        view._lockObj.SetActive(false);
        return root;
    }

    /// <summary>A plate a little larger than the panel, drawn behind it, so that only its rim shows.</summary>
    private static SceneObject Frame(SceneObject root, string name, Color color, float width)
    {
        // A width of 5 gives a box at -5, -5 of 510 by 106, which leaves a rim of 5 on each side.
        var frame = Box(name, root, -width, -width, Size.X + 2f * width, Size.Y + 2f * width);
        DialogLook.Fill(frame, color).RaycastTarget = false;
        return frame;
    }
}

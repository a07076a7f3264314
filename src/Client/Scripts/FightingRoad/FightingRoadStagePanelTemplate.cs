/*
 * Builds one stage panel in code and hands its parts straight to the view's properties, so nothing
 * is looked up by name afterwards. Children are added from back to front: the three frames, the
 * plate over them, the tap button, then texts, marks and the prize. Parts that depend on the stage
 * share space here, and the view's UpdateView later chooses which of them show; the panel
 * controller fills the prize slot.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The stage panel's template: the floor on the left, the current-stage marker in the middle, the prize on the right, the frames around it.</summary>
public static class FightingRoadStagePanelTemplate
{
    public static readonly Vector2 Size = new(500f, 96f);
    public static readonly Color Safety = Color.FromHex("#06D6A0");
    public static readonly Color Final = Color.FromHex("#EF476F");

    [Template(FightingRoadStagePanelViewController.TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Place("FightingRoadStagePanel", null, centre, centre, Vector2.Zero, Size);
        var view = root.AddComponent<FightingRoadStagePanelView>();
        // The frames must be added before the plate, which then covers their middle; added later,
        // they would cover the panel instead.
        view._frameNormal = Frame(root, "FrameNormal", Slot);
        view._frameSafety = Frame(root, "FrameSafety", Safety);
        view._frameFinal = Frame(root, "FrameFinal", Final);
        DialogLook.Fill(UILayout.Stretched("Plate", root), Cell).RaycastTarget = false;
        view._panelButton = Tap("PanelButton", root);
        view._floorText = Label(Box("FloorText", root, 14f, 24f, 150f, 48f), 26f, Color.White, TextAnchor.MiddleLeft);
        view._finalRoot = Box("FinalRoot", root, 14f, 8f, 150f, 24f);
        Label(view._finalRoot, 15f, Final, TextAnchor.MiddleLeft, "FIGHTING_ROAD_FINAL_STAGE").Label.RaycastTarget = false;
        // Overlaps FloorText (24 to 72 down, against 34 to 82 here) because a panel shows only one
        // of them: the final stage needs the room above for its caption, the others the room below
        // for the safety mark.
        view._finalFloorText = Label(Box("FinalFloorText", root, 14f, 34f, 150f, 48f), 28f, Selection, TextAnchor.MiddleLeft);
        view._iconSafety = Box("IconSafety", root, 14f, 72f, 90f, 20f);
        Label(view._iconSafety, 14f, Safety, TextAnchor.MiddleLeft, "FIGHTING_ROAD_SAFETY_STAGE").Label.RaycastTarget = false;
        view._iconChallenge = Box("IconChallenge", root, 180f, 26f, 140f, 44f);
        DialogLook.Fill(view._iconChallenge, Chosen).RaycastTarget = false;
        view._iconTextChallengeJp = Label(Box("IconTextChallengeJp", view._iconChallenge, 0f, 0f, 140f, 44f), 18f, Backdrop, TextAnchor.MiddleCenter, "FIGHTING_ROAD_CHALLENGE_MARK").SceneObject;
        // Lies exactly over the Japanese mark with the same text key; the view activates one of
        // the two by language.
        view._iconTextChallengeEng = Label(Box("IconTextChallengeEng", view._iconChallenge, 0f, 0f, 140f, 44f), 18f, Backdrop, TextAnchor.MiddleCenter, "FIGHTING_ROAD_CHALLENGE_MARK").SceneObject;
        view._iconChallenge.SetActive(false);
        var prize = Box("Reward", root, 400f, 6f, 88f, 84f);
        DialogLook.Fill(UILayout.Stretched("Plate", prize), Strip).RaycastTarget = false;
        // Left empty as the parent for the prize item, which the panel controller creates and
        // replaces on each update. Its height of 60 plus the number's 24 fills the prize box's 84.
        view._rewardItemRoot = Box("RewardItemRoot", prize, 8f, 0f, 72f, 60f).Transform;
        view._textRewardItemNum = Label(Box("TextRewardItemNum", prize, 0f, 60f, 88f, 24f), 15f, Color.White);
        // Added after the item's root so that the check is drawn over the prize.
        view._iconRewardItemCheck = Box("IconRewardItemCheck", prize, 62f, 0f, 24f, 24f);
        DialogLook.Fill(view._iconRewardItemCheck, Selection).RaycastTarget = false;
        view._iconRewardItemCheck.SetActive(false);
        // Spans 300 to 390 and so overlaps the challenge mark, which ends at 320; the view's
        // conditions never show both at once.
        view._clearObj = Box("ClearObj", root, 300f, 30f, 90f, 36f);
        DialogLook.Fill(view._clearObj, Selection).RaycastTarget = false;
        Label(Box("Text", view._clearObj, 0f, 0f, 90f, 36f), 16f, Backdrop, TextAnchor.MiddleCenter, "FIGHTING_ROAD_CLEAR").Label.RaycastTarget = false;
        view._clearObj.SetActive(false);
        return root;
    }

    /// <summary>A plate a little larger than the panel, drawn behind it, so that only its rim shows.</summary>
    private static SceneObject Frame(SceneObject root, string name, Color color)
    {
        const float width = 4f;
        // Shifted by -4 and enlarged by twice 4, giving 508 by 104 around the 500 by 96 panel, a
        // rim of 4 on each side.
        var frame = Box(name, root, -width, -width, Size.X + 2f * width, Size.Y + 2f * width);
        DialogLook.Fill(frame, color).RaycastTarget = false;
        frame.SetActive(false);
        return frame;
    }
}

/*
 * Builds the window that lists a guild's members or applicants and switches its upper part. Build
 * stacks six panels in one area above the scroll list and registers them in the order of
 * LeftPanelMode, so a mode's number is the index of its panel, which SwitchLeftPanel relies on.
 * The widgets of the mission panels are kept in parallel lists, with index 0 for the guild
 * mission, 1 for the first festival mission and 2 for the latter one.
 * GuildMemberManagementModalController writes to them by that index.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The member list of a guild, or of its applicants, under one of six upper panels: member
/// management, the waiting list (with the leader's approve and reject buttons) and the three mission
/// panels with level, release, gauge, remaining count, receive and reward-list buttons.
/// </summary>
public sealed class GuildMemberManagementModal : Behaviour
{
    public const string TemplateName = "UI/GuildPrefab/GuildMemberManagementModal";
    /// <summary>
    /// Also the length of each per-mission list. The mission panels come last in LeftPanelViews, so
    /// mission k sits at index 3 + k there.
    /// </summary>
    public const int MissionPanels = 3;

    private const float Width = 520f;
    private const float Height = 900f;
    /// <summary>
    /// The scroll list starts at PanelTop + PanelHeight + 10 = 360, so changing either constant
    /// moves and resizes the list as well.
    /// </summary>
    private const float PanelTop = 120f;
    private const float PanelHeight = 230f;

    /// <summary>
    /// The values are indexes into LeftPanelViews; a new mode needs its Panel call in Build at the
    /// same position.
    /// </summary>
    public enum LeftPanelMode
    {
        MemberManagement = 0,
        JoinWaitingList = 1,
        JoinWaitingListLeader = 2,
        GuildMission = 3,
        FirstFesEventMission = 4,
        LatterFesEventMission = 5,
    }

    public List<vlButton> CloseButtons { get; } = [];

    public List<SceneObject> LeftPanelViews { get; } = [];

    public SceneObject? SpanaIcon { get; set; }

    public Transform? MemeberManagementMenuRoot { get; set; }

    public vlButton? AllApproveButton { get; set; }

    public vlButton? AllCancelButton { get; set; }

    public vlButton? JoinRequestCancelButton { get; set; }

    public vlButton? SortButton { get; set; }

    public vlText? SortButtonText { get; set; }

    public vlScrollView? ScrollView { get; set; }

    public vlText? TitleText { get; set; }

    public vlText? GuildMemberText { get; set; }

    public vlText? GuildWaitingListText { get; set; }

    /// <summary>
    /// This list and the other mission lists below hold one entry per mission panel; MissionWidgets
    /// appends once to each per call, which keeps their indexes aligned.
    /// </summary>
    public List<vlText> GuildMissionLvText { get; } = [];

    public List<vlText> GuildMissionNextWeekRelease { get; } = [];

    public List<vlSlider> GuildMissionExpGauge { get; } = [];

    public List<vlButton> GuildMissionReciveButton { get; } = [];

    public List<vlButton> GuildMissionRewardButton { get; } = [];

    public List<vlText> GuildMissionCanReceiveCountText { get; } = [];

    /// <summary>Each mission panel's explanation; its text is the template's.</summary>
    public List<vlText> GuildMissionExplanationText { get; } = [];

    /// <summary>Each mission panel's note on when a level can be received; its text is the template's.</summary>
    public List<vlText> GuildMissionReciveConditionText { get; } = [];

    public vlImage? FesEventFirstGuildMissionBigTreasureImage { get; set; }

    public vlImage? FesEventFirstGuildMissionSmallTreasureImage { get; set; }

    public vlImage? FesEventLatterGuildMissionBigTreasureImage { get; set; }

    public vlImage? FesEventLatterGuildMissionSmallTreasureImage { get; set; }

    /// <summary>Runs every frame while set.</summary>
    public Action? ConditionCallBack { get; set; }

    /// <summary>
    /// Sets all panels and not just the new one, so callers need not know which was open:
    /// JoinWaitingListLeader (2) shows the third and hides the other five.
    /// </summary>
    public void SwitchLeftPanel(LeftPanelMode mode)
    {
        for (var i = 0; i < LeftPanelViews.Count; i++) LeftPanelViews[i].SetActive(i == (int)mode);
    }

    public void RegisterCloseButton(Action callback)
    {
        foreach (var close in CloseButtons) UIUtil.AddClickListenerForvlButton(close, callback);
    }

    /// <summary>
    /// The callback is read anew each frame, so setting it to null is enough to stop the polling.
    /// </summary>
    protected override void Update() => ConditionCallBack?.Invoke();

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("GuildMemberManagementModal");
        var view = root.AddComponent<GuildMemberManagementModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        view.TitleText = Label("TitleText", panel, 20f, 16f, Width - 100f, 48f, 26f, TextAnchor.MiddleLeft);
        view.CloseButtons.Add(DialogLook.CloseButton(panel));
        view.GuildMemberText = Label("GuildMemberText", panel, 20f, 70f, 300f, 40f, 20f, TextAnchor.MiddleLeft, "GUILD_MEMBER", Muted);
        // Occupies the same place as GuildMemberText, so a mode should leave at most one of the
        // two visible.
        view.GuildWaitingListText = Label("GuildWaitingListText", panel, 20f, 70f, 300f, 40f, 20f, TextAnchor.MiddleLeft, "GUILD_JOIN_WAITING_LIST_TEXT", Muted);
        view.SortButton = Button("SortButton", panel, Width - 200f, 68f, 180f, 44f, "", DialogLook.Frame);
        // The button helper creates the caption itself; it is fetched from the children so that
        // the text can be set later.
        view.SortButtonText = view.SortButton.GetComponentInChildren<vlText>();
        // The order of the Panel calls from here through the mission loop must follow
        // LeftPanelMode; swapping two would bring up the wrong panel.
        var management = Panel(view, panel, "MemberManagementPanel");
        view.SpanaIcon = Box("SpanaIcon", management, 20f, 20f, 60f, 60f);
        DialogLook.Fill(view.SpanaIcon, DialogLook.Frame).RaycastTarget = false;
        Label("Text", management, 90f, 20f, Width - 130f, 120f, 18f, TextAnchor.UpperLeft, "GUILD_MEMBERMANAGEMENT_EXPLANATION");
        var waiting = Panel(view, panel, "JoinWaitingListPanel");
        Label("Text", waiting, 20f, 20f, Width - 60f, 120f, 18f, TextAnchor.UpperLeft, "GUILD_JOIN_WAITING_LIST_EXPLANATION");
        var leader = Panel(view, panel, "JoinWaitingListLeaderPanel");
        Label("Text", leader, 20f, 10f, Width - 60f, 60f, 18f, TextAnchor.UpperLeft, "GUILD_JOIN_WAITING_LIST_EXPLANATION");
        // A third of the usable width, (520 - 80) / 3 or about 146.7. Each button gives up 8 of it
        // as a gap, and the third ends at about 452 of the panel's 488.
        var w = (Width - 80f) / 3f;
        view.AllApproveButton = Button("AllApproveButton", leader, 20f, 140f, w - 8f, 60f, "GUILD_APPROVE", DialogLook.Positive);
        view.JoinRequestCancelButton = Button("JoinRequestCancelButton", leader, 20f + w, 140f, w - 8f, 60f, "GUILD_DENY", Accent);
        view.AllCancelButton = Button("AllCancelButton", leader, 20f + 2 * w, 140f, w - 8f, 60f, "GUILD_SELECT_CLEAR", DialogLook.Negative);
        // Indexed by mission panel, then by size with 0 for big and 1 for small; rows 1 and 2
        // supply the four festival properties below.
        var treasures = new vlImage?[MissionPanels, 2];
        for (var k = 0; k < MissionPanels; k++)
        {
            var mission = Panel(view, panel, "GuildMissionPanel" + k);
            MissionWidgets(view, mission, k, treasures);
        }
        view.FesEventFirstGuildMissionBigTreasureImage = treasures[1, 0];
        view.FesEventFirstGuildMissionSmallTreasureImage = treasures[1, 1];
        view.FesEventLatterGuildMissionBigTreasureImage = treasures[2, 0];
        view.FesEventLatterGuildMissionSmallTreasureImage = treasures[2, 1];
        // Comes to 488 by 520 at a top of 360, which ends at 880 and leaves 20 free below it in
        // the 900 high window.
        view.ScrollView = List("ScrollView", panel, 16f, PanelTop + PanelHeight + 10f, Width - 32f, Height - PanelTop - PanelHeight - 30f, GuildMemberComponent.Size);
        // Created after the scroll list, so that a menu placed in it is drawn over the rows.
        var menuRoot = UILayout.Stretched("MemeberManagementMenuRoot", panel);
        view.MemeberManagementMenuRoot = menuRoot.Transform;
        // The panels cover the same area, so none may stay active until SwitchLeftPanel picks one.
        foreach (var left in view.LeftPanelViews) left.SetActive(false);
        return root;
    }

    /// <summary>
    /// Creating a panel also registers it, which is why call order decides its index. Its contents
    /// are placed relative to the panel and have 488 by 230 to fit in.
    /// </summary>
    private static SceneObject Panel(GuildMemberManagementModal view, SceneObject parent, string name)
    {
        var panel = Box(name, parent, 16f, PanelTop, Width - 32f, PanelHeight);
        DialogLook.Fill(panel, DialogLook.Field).RaycastTarget = false;
        view.LeftPanelViews.Add(panel);
        return panel;
    }

    /// <summary>
    /// Has to be called with k rising from 0, because the lists are appended to while treasures is
    /// written at k directly; out of order, the two would disagree about the mission.
    /// </summary>
    private static void MissionWidgets(GuildMemberManagementModal view, SceneObject mission, int k, vlImage?[,] treasures)
    {
        var big = Box("BigTreasureImage", mission, 10f, 10f, 100f, 100f);
        DialogLook.Fill(big, Accent).RaycastTarget = false;
        var small = Box("SmallTreasureImage", mission, 10f, 120f, 50f, 50f);
        DialogLook.Fill(small, Accent).RaycastTarget = false;
        treasures[k, 0] = big.AddComponent<vlImage>();
        treasures[k, 1] = small.AddComponent<vlImage>();
        view.GuildMissionLvText.Add(Label("LvText", mission, 120f, 10f, 160f, 36f, 24f, TextAnchor.MiddleLeft));
        view.GuildMissionNextWeekRelease.Add(Label("NextWeekRelease", mission, 290f, 10f, 190f, 36f, 16f, TextAnchor.MiddleRight, color: Muted));
        view.GuildMissionExplanationText.Add(Label("GuildMissionExplanationText", mission, 120f, 50f, 360f, 30f, 16f, TextAnchor.MiddleLeft, "GUILD_MISSION_EXPLANATION", Muted));
        view.GuildMissionExpGauge.Add(Gauge("ExpGauge", mission, 120f, 90f, 360f, 20f));
        view.GuildMissionCanReceiveCountText.Add(Label("CanReceiveCountText", mission, 120f, 118f, 360f, 30f, 17f, TextAnchor.MiddleLeft));
        view.GuildMissionReciveConditionText.Add(Label("GuildMissionReciveConditionText", mission, 120f, 150f, 360f, 24f, 14f, TextAnchor.MiddleLeft, "GUILD_MISSION_RECEIVE_CONDITION", Muted));
        // The bottom buttons end at 178 + 44 = 222 of the panel's 230, so another line of widgets
        // would need a larger PanelHeight.
        view.GuildMissionRewardButton.Add(Button("RewardButton", mission, 120f, 178f, 170f, 44f, "GUILD_MISSION_REWARD_LIST", DialogLook.Frame));
        view.GuildMissionReciveButton.Add(Button("ReciveButton", mission, 300f, 178f, 180f, 44f, "GUILD_MISSION_RECEIVE", Accent));
    }
}

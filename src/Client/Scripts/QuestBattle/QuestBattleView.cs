/*
 * Builds the quest stage screen's object tree in code and holds references to the parts its
 * controller fills and switches. Build is the template for TemplateName: it adds the component to
 * a stretched root, hangs the tabs, locks, banner, list, stage information and blocker under it,
 * and stores them in the properties. It reads no game state, so lock visibility, counts and
 * pictures keep their starting values until the controller sets them. Tabs, count labels and lock
 * areas share one index, the difficulty's number minus one.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The quest stage screen's view on the 540×960 design: the three difficulty tabs with their clear
/// counts and locks, the banner with the guide and ranking buttons, the clear condition, the stage
/// list, the selected stage's information, and the blocker held until the result has been shown.
/// </summary>
public sealed class QuestBattleView : Behaviour
{
    public const string TemplateName = "UI/XD/QuestBattleView";

    /// <summary>
    /// The order is a rule: the controller turns a tab's index into a DifficultyType by adding one,
    /// so Normal (1) must stay at index 0 and Hell (3) at index 2.
    /// </summary>
    private static readonly string[] TabKeys = ["QUEST_BATTLE_NORMAL", "QUEST_BATTLE_HARD", "QUEST_BATTLE_HELL"];

    public vlScrollView? StageScrollView { get; set; }
    public vlImage? BannerImage { get; set; }
    public IReadOnlyList<vlToggle> DifficultyLevelTogles { get; set; } = [];
    public SceneObject? BlockObj { get; set; }
    public QuestBattlleSelectStageInfoView? StageInfoView { get; set; }
    public vlButton? PlayGuideButton { get; set; }
    public vlButton? HellRankingButton { get; set; }
    public IReadOnlyList<vlText> ClearCountTabOnTexts { get; set; } = [];
    public vlText? ClearConditionText { get; set; }
    public SceneObject? HellLockIcon { get; set; }
    public SceneObject? HardLockIcon { get; set; }
    public vlButton? HellLockButton { get; set; }
    public vlButton? HardLockButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("QuestBattleView", null);
        DialogLook.Fill(root, Backdrop);
        var view = root.AddComponent<QuestBattleView>();
        var group = Box("DifficultyLevelTogles", root, 15f, 16f, 510f, 70f).AddComponent<ToggleGroup>();
        var counts = new List<vlText>();
        // Tab also appends its count label to counts, and the spread runs the Select at once, so
        // both lists end up in the same order.
        view.DifficultyLevelTogles = [.. TabKeys.Select((key, i) => Tab(group, i, key, counts))];
        view.ClearCountTabOnTexts = counts;
        (view.HardLockIcon, view.HardLockButton) = Lock(group.SceneObject, 1);
        (view.HellLockIcon, view.HellLockButton) = Lock(group.SceneObject, 2);

        var banner = Box("Banner", root, 15f, 94f, 510f, 92f);
        view.BannerImage = Picture(banner, Color.White);
        view.PlayGuideButton = Button("PlayGuideButton", banner, "QUEST_BATTLE_PLAY_GUID", Strip, 400f, 6f, 104f, 34f, 14f);
        view.HellRankingButton = Button("HellRankingButton", banner, "QUEST_BATTLE_RANKING", Chosen, 400f, 52f, 104f, 34f, 14f);
        view.HellRankingButton.SceneObject.SetActive(false);
        view.ClearConditionText = Label(Box("ClearConditionText", root, 15f, 190f, 510f, 26f), 16f, Selection);

        var list = Box("StageScrollView", root, 20f, 220f, 500f, 306f);
        view.StageScrollView = RowListLook.Column(list, QuestBattleStagePanelTemplate.Size, 10f);
        view.StageInfoView = QuestBattleStageInfoTemplate.Build(root, 534f);
        // Created after the rest so that it lies over them; the clear fill hides nothing but gives
        // the blocker a graphic to catch taps with.
        view.BlockObj = UILayout.Stretched("BlockObj", root);
        DialogLook.Fill(view.BlockObj, Color.Clear);
        AutoPilotScripts.AddQuest(root, view.StageInfoView.m_battleButton!.SceneObject, view.BlockObj);
        return root;
    }

    private static vlToggle Tab(ToggleGroup group, int index, string key, List<vlText> counts)
    {
        // Tabs are 166 wide with a gap of 6: index 2 starts at 344 and ends at 510, the group's
        // full width.
        var place = Box("Tab" + index, group.SceneObject, index * 172f, 0f, 166f, 70f);
        var face = DialogLook.Fill(place, DeckLook.Tab);
        var on = UILayout.Stretched("On", place);
        // Overlay and labels take no raycasts, so a tap lands on the tab's own face.
        DialogLook.Fill(on, Chosen).RaycastTarget = false;
        on.SetActive(false);
        Label(Box("Text", place, 0f, 4f, 166f, 34f), 20f, Color.White, TextAnchor.MiddleCenter, key).Label.RaycastTarget = false;
        var count = Label(Box("ClearCountTabOnText", place, 0f, 38f, 166f, 26f), 16f, Color.White);
        count.Label.RaycastTarget = false;
        counts.Add(count);
        var toggle = place.AddComponent<vlToggle>();
        toggle.targetGraphic = face;
        toggle.toggleObjectOn = on;
        toggle.Group = group;
        return toggle;
    }

    /// <summary>
    /// Lays a dimmed button exactly over the tab of the same index, so a tap on a locked tab
    /// reaches the button's notice instead of the toggle. The icon is its child and starts hidden
    /// while the button starts shown; the controller sets both from the unlock state.
    /// </summary>
    private static (SceneObject Icon, vlButton Button) Lock(SceneObject tabs, int index)
    {
        var button = Tap(index == 1 ? "HardLockButton" : "HellLockButton", Box("LockArea" + index, tabs, index * 172f, 0f, 166f, 70f));
        DialogLook.Fill(button.SceneObject, Color.Black.WithAlpha(0.55f));
        var icon = Box(index == 1 ? "HardLockIcon" : "HellLockIcon", button.SceneObject, 128f, 4f, 30f, 30f);
        DialogLook.Fill(icon, Color.FromHex("#8D99AE")).RaycastTarget = false;
        icon.SetActive(false);
        return (icon, button);
    }
}

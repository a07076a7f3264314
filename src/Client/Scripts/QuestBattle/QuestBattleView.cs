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
    public const int EnemyMemberSlots = 3;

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
        view.DifficultyLevelTogles = [.. TabKeys.Select((key, i) => Tab(group, i, key, counts))];
        view.ClearCountTabOnTexts = counts;
        (view.HardLockIcon, view.HardLockButton) = Lock(group.SceneObject, 1);
        (view.HellLockIcon, view.HellLockButton) = Lock(group.SceneObject, 2);

        var banner = Box("Banner", root, 15f, 96f, 510f, 110f);
        view.BannerImage = Picture(banner, Color.White);
        view.PlayGuideButton = Button("PlayGuideButton", banner, "QUEST_BATTLE_PLAY_GUID", Strip, 400f, 6f, 104f, 34f, 14f);
        view.HellRankingButton = Button("HellRankingButton", banner, "QUEST_BATTLE_RANKING", Chosen, 400f, 70f, 104f, 34f, 14f);
        view.HellRankingButton.SceneObject.SetActive(false);
        view.ClearConditionText = Label(Box("ClearConditionText", root, 15f, 210f, 510f, 26f), 16f, Selection);

        var list = Box("StageScrollView", root, 20f, 242f, 500f, 320f);
        view.StageScrollView = RowListLook.Column(list, QuestBattleStagePanelTemplate.Size, 10f);
        view.StageInfoView = Info(root);
        view.BlockObj = UILayout.Stretched("BlockObj", root);
        DialogLook.Fill(view.BlockObj, Color.Clear);
        return root;
    }

    private static vlToggle Tab(ToggleGroup group, int index, string key, List<vlText> counts)
    {
        var place = Box("Tab" + index, group.SceneObject, index * 172f, 0f, 166f, 70f);
        var face = DialogLook.Fill(place, DeckLook.Tab);
        var on = UILayout.Stretched("On", place);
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

    private static (SceneObject Icon, vlButton Button) Lock(SceneObject tabs, int index)
    {
        var button = Tap(index == 1 ? "HardLockButton" : "HellLockButton", Box("LockArea" + index, tabs, index * 172f, 0f, 166f, 70f));
        DialogLook.Fill(button.SceneObject, Color.Black.WithAlpha(0.55f));
        var icon = Box(index == 1 ? "HardLockIcon" : "HellLockIcon", button.SceneObject, 128f, 4f, 30f, 30f);
        DialogLook.Fill(icon, Color.FromHex("#8D99AE")).RaycastTarget = false;
        icon.SetActive(false);
        return (icon, button);
    }

    private static QuestBattlleSelectStageInfoView Info(SceneObject root)
    {
        var panel = Box("StageInfoView", root, 15f, 572f, 510f, 280f);
        DialogLook.Fill(panel, Strip);
        var info = panel.AddComponent<QuestBattlleSelectStageInfoView>();
        info.m_questNumberText = Label(Box("QuestNumberText", panel, 14f, 8f, 120f, 28f), 18f, Selection, TextAnchor.MiddleLeft);
        info.m_questTitle = Label(Box("QuestTitle", panel, 14f, 36f, 360f, 34f), 24f, Color.White, TextAnchor.MiddleLeft);
        info.m_hintButton = Button("HintButton", panel, "QUEST_BATTLE_STAGE_HINT_TITLE", DeckLook.Tab, 390f, 10f, 110f, 40f, 15f);
        Label(Box("EnemyTitle", panel, 14f, 78f, 300f, 24f), 16f, Color.White, TextAnchor.MiddleLeft, "QUEST_BATTLE_ENEMY_TEAM");
        info.m_enemyTeamMemberViews = [.. Enumerable.Range(0, EnemyMemberSlots).Select(i => Member(panel, i))];
        info.m_deckButton = Button("DeckButton", panel, "QUEST_BATTLE_DECK", DeckLook.Tab, 14f, 200f, 200f, 66f, 20f);
        info.m_battleButton = Button("BattleButton", panel, "QUEST_BATTLE_START", Chosen, 230f, 200f, 266f, 66f, 26f);
        return info;
    }

    private static QuestBattleEnemyTeamMemberView Member(SceneObject panel, int index)
    {
        var slot = Box("EnemyTeamMember" + index, panel, 14f + index * 166f, 106f, 156f, 84f);
        DialogLook.Fill(slot, Cell).RaycastTarget = false;
        var member = slot.AddComponent<QuestBattleEnemyTeamMemberView>();
        member.m_unitImage = Picture(Box("UnitImage", slot, 52f, 4f, 52f, 52f), Color.White);
        member.m_unitNameText = Label(Box("UnitNameText", slot, 0f, 58f, 156f, 24f), 15f, Color.White);
        member.m_questionSprite = Box("QuestionSprite", slot, 52f, 4f, 52f, 52f);
        Label(member.m_questionSprite, 40f, Selection, TextAnchor.MiddleCenter).SetText("?");
        member.m_questionSprite.SetActive(false);
        slot.SetActive(false);
        return member;
    }
}

/*
 * Builds the rankings window's object tree and keeps references to the parts that change while it
 * is open. Build works from top to bottom: the root with this component, the face, the toggle
 * group, the tabs, the two alternative own-rank panels, the list, the info lines and the close
 * button. Nothing here decides what is shown; RankingModalController reaches the properties
 * through PrefabScript, switches parts on and off and sets their texts. Positions are fixed
 * numbers on the face, so moving one block means checking its neighbours.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The rankings' view: the board tabs over the unit class tabs, the own row (or the trophies the next
/// arena class needs), the recycled list of rows, the board's end, and the close button.
/// </summary>
public sealed class RankingModal : Behaviour
{
    /// <summary>
    /// Build is registered under this name and RankingModalController.Name returns it, which ties
    /// the controller to this template.
    /// </summary>
    public const string TemplateName = "UI/XD/RankingModal";
    public const float Width = 520f;
    public const float Height = 920f;
    /// <summary>
    /// The own-rank panels end at 224 + 72 = 296, so the list starts clear of them.
    /// </summary>
    private const float ListTop = 330f;
    /// <summary>
    /// Room kept under the list for the info lines and the close button. The face is 920 - 16 = 904
    /// high, so the list ends at 754.
    /// </summary>
    private const float ListBottom = 150f;

    /// <summary>
    /// The list's outer box. The controller changes its size for the guild boards and puts it back
    /// afterwards.
    /// </summary>
    public RectTransform? RankingView { get; set; }
    public Transform? RankingContentHeader { get; set; }
    public vlText? MyRankingTitle { get; set; }
    /// <summary>
    /// Occupies the same rectangle as MyRanking2, so at most one of the two may be active.
    /// </summary>
    public SceneObject? MyRanking1 { get; set; }
    public vlText? MyRanking1RankText { get; set; }
    public SceneObject? MyRanking1RankIcon1 { get; set; }
    public SceneObject? MyRanking1RankIcon2 { get; set; }
    public SceneObject? MyRanking1RankIcon3 { get; set; }
    public SceneObject? MyRanking1Frame1 { get; set; }
    public SceneObject? MyRanking1Frame2 { get; set; }
    public SceneObject? MyRanking1Frame3 { get; set; }
    public SceneObject? MyRanking1Frame4 { get; set; }
    public vlText? MyRanking1TrophyText { get; set; }
    public vlText? MyRanking1NameText { get; set; }
    public Transform? MyRanking1GuildIconPos { get; set; }
    public SceneObject? MyRankingTrophyRoot { get; set; }
    public SceneObject? MyRankingClearTimeRoot { get; set; }
    public vlText? MyRankingClearTimeText { get; set; }
    /// <summary>
    /// Lies at the same spot as PointIcon; the controller shows one and hides the other.
    /// </summary>
    public SceneObject? TrophyIcon { get; set; }
    public SceneObject? PointIcon { get; set; }
    public SceneObject? MyRanking2 { get; set; }
    public vlText? MyRanking2Text1 { get; set; }
    public vlText? MyRanking2Text2 { get; set; }
    public vlText? MyRanking2Text3 { get; set; }
    public Transform? MyRanking2GuildIconPos { get; set; }
    public vlText? RankingInfoText1 { get; set; }
    public vlText? RankingInfoText2 { get; set; }
    public vlText? RankingInfoText3 { get; set; }
    public vlToggle? DailyToggle { get; set; }
    public vlToggle? WeeklyToggle { get; set; }
    public vlToggle? SeasonToggle { get; set; }
    public vlToggle? GuildToggle { get; set; }
    public vlToggle? TournamentIndividualToggle { get; set; }
    public vlToggle? TournamentGuildToggle { get; set; }
    public vlToggle? QuestBattleToggle { get; set; }
    public Transform? ClassToggles { get; set; }
    /// <summary>
    /// Shared by the board tabs and the class tabs, so choosing a class switches the board tab off
    /// and the other way round.
    /// </summary>
    public ToggleGroup? ToggleGroup { get; set; }
    public vlScrollView? ScrollView { get; set; }
    public vlButton? CloseButton { get; set; }

    /// <summary>
    /// Index is the rank minus 1. A new array is made at each read, so writing to it doesn't change
    /// the properties.
    /// </summary>
    public SceneObject?[] MyRanking1RankIcons => [MyRanking1RankIcon1, MyRanking1RankIcon2, MyRanking1RankIcon3];

    /// <summary>
    /// Indexes 0 to 2 belong to ranks 1 to 3, and index 3 to the other ranks.
    /// </summary>
    public SceneObject?[] MyRanking1Frames => [MyRanking1Frame1, MyRanking1Frame2, MyRanking1Frame3, MyRanking1Frame4];

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("RankingModal");
        var view = root.AddComponent<RankingModal>();
        var face = RankingLook.Face(root, Width, Height, "RANKING_TITLE");
        // Must be set before the first BoardTab call, which reads it from the view.
        view.ToggleGroup = face.AddComponent<ToggleGroup>();
        view.DailyToggle = BoardTab(view, face, "DailyToggle", "RANKING_TAB_DAILY", 0, 0);
        view.WeeklyToggle = BoardTab(view, face, "WeeklyToggle", "RANKING_TAB_WEEKLY", 1, 0);
        view.SeasonToggle = BoardTab(view, face, "SeasonToggle", "RANKING_TAB_SEASON", 2, 0);
        view.GuildToggle = BoardTab(view, face, "GuildToggle", "RANKING_TAB_GUILD", 3, 0);
        view.TournamentIndividualToggle = BoardTab(view, face, "TournamentIndividualToggle", "RANKING_TAB_TOURNAMENT", 0, 1);
        view.TournamentGuildToggle = BoardTab(view, face, "TournamentGuildToggle", "RANKING_TAB_TOURNAMENT_GUILD", 1, 1);
        view.QuestBattleToggle = BoardTab(view, face, "QuestBattleToggle", "RANKING_TAB_QUEST_BATTLE", 2, 1);
        // Starts empty; OnOpenComplete adds one tab per unit class master. The strip places the
        // tabs in a line but leaves their size alone.
        var classes = Box("ClassToggles", face, 8f, 152f, Width - 32f, RankingClassTglTab.Size);
        var strip = classes.AddComponent<HorizontalLayoutGroup>();
        strip.Spacing = 2f;
        strip.ChildControlWidth = false;
        strip.ChildControlHeight = false;
        view.ClassToggles = classes.Transform;
        view.RankingContentHeader = Box("RankingContentHeader", face, 0f, 190f, Width - 16f, 0f).Transform;
        view.MyRankingTitle = Label(Box("MyRankingTitle", face, 16f, 194f, 300f, 28f), 16f, Selection, TextAnchor.MiddleLeft, "RANKING_MY_RANKING_TITLE");
        OwnRow(view, face);
        NextArena(view, face);
        // The 8 extra units of width are the 4 of padding on each side of a row. The height is 904
        // - 330 - 150 = 424.
        var list = Box("RankingView", face, 12f, ListTop, RankingComponent.Width + 8f, Height - 16f - ListTop - ListBottom);
        list.RectTransform!.Pivot = new Vector2(0.5f, 0f);
        // With the pivot on the bottom edge, the position is that edge: 330 + 424 = 754 below the
        // face's top. A larger height therefore grows upwards, which the guild boards rely on, and
        // the info lines below stay uncovered.
        list.RectTransform.AnchoredPosition = new Vector2(list.RectTransform.AnchoredPosition.X, -(Height - 16f - ListBottom));
        DialogLook.Fill(list, Strip.WithAlpha(0.6f));
        view.RankingView = list.RectTransform;
        view.ScrollView = GridScrollLook.Build(UILayout.Stretched("ScrollView", list), new Vector2(RankingComponent.Width, RankingComponent.Height), new Vector2(0f, 4f), new RectOffset(4, 4, 4, 4), 1);
        // The three lines start at 760, 784 and 808. The last ends at 832, just above the close
        // button at 840.
        view.RankingInfoText1 = Label(Box("RankingInfoText1", face, 16f, Height - 16f - ListBottom + 6f, Width - 48f, 24f), 15f, Color.White, TextAnchor.MiddleLeft);
        view.RankingInfoText2 = Label(Box("RankingInfoText2", face, 16f, Height - 16f - ListBottom + 30f, Width - 48f, 24f), 15f, Selection, TextAnchor.MiddleLeft);
        view.RankingInfoText3 = Label(Box("RankingInfoText3", face, 16f, Height - 16f - ListBottom + 54f, Width - 48f, 24f), 14f, Color.White, TextAnchor.MiddleLeft);
        view.CloseButton = RankingLook.CloseButton(face, Width, Height);
        return root;
    }

    /// <summary>
    /// Places a tab by column and row and adds it to the shared group. Column 3 starts at 10 + 3 *
    /// 122 = 376 and ends at 494, inside the 504 wide face, so a fifth column would not fit.
    /// </summary>
    private static vlToggle BoardTab(RankingModal view, SceneObject face, string name, string key, int column, int row)
    {
        const float width = 118f;
        var box = Box(name, face, 10f + column * (width + 4f), 56f + row * 46f, width, 42f);
        DialogLook.Fill(box, Tab);
        var toggle = box.AddComponent<vlToggle>();
        toggle.ToggleType = vlToggle.Type.Object;
        var on = UILayout.Stretched("On", box);
        DialogLook.Fill(on, Chosen).RaycastTarget = false;
        toggle.toggleObjectOn = on;
        on.SetActive(false);
        Label(UILayout.Stretched("Text", box), 14f, Color.White, TextAnchor.MiddleCenter, key);
        // Switched off before it joins the group, matching the hidden overlay, so no board is
        // chosen until the controller picks one.
        toggle.IsOn = false;
        toggle.Group = view.ToggleGroup;
        return toggle;
    }

    /// <summary>
    /// Builds the panel for a player who has a rank. It starts hidden, with its medals and frames
    /// hidden too, and UpdateMyRanking turns on what the rank calls for.
    /// </summary>
    private static void OwnRow(RankingModal view, SceneObject face)
    {
        var row = Box("MyRanking1", face, 12f, 224f, RankingComponent.Width + 8f, 72f);
        DialogLook.Fill(row, Strip);
        view.MyRanking1 = row;
        var frames = RankingLook.Frames(row);
        (view.MyRanking1Frame1, view.MyRanking1Frame2, view.MyRanking1Frame3, view.MyRanking1Frame4) = (frames[0], frames[1], frames[2], frames[3]);
        var medals = RankingLook.Medals(row, 14f, 12f, 48f);
        (view.MyRanking1RankIcon1, view.MyRanking1RankIcon2, view.MyRanking1RankIcon3) = (medals[0], medals[1], medals[2]);
        // Overlaps the medals, so the controller shows either the number or a medal.
        view.MyRanking1RankText = Label(Box("MyRanking1RankText", row, 4f, 12f, 64f, 48f), 20f, Color.White);
        view.MyRanking1GuildIconPos = RankingLook.GuildIconPos("MyRanking1GuildIconPos", row, 76f, 18f).Transform;
        view.MyRanking1NameText = Label(Box("MyRanking1NameText", row, 120f, 10f, 220f, 52f), 19f, Color.White, TextAnchor.MiddleLeft);
        (view.MyRankingTrophyRoot, view.TrophyIcon, view.PointIcon, view.MyRanking1TrophyText, view.MyRankingClearTimeRoot, view.MyRankingClearTimeText) = RankingLook.Score(row, "MyRanking", 14f, 19f);
        row.SetActive(false);
    }

    /// <summary>
    /// Builds the panel shown in place of the own row when the player has no rank but a next arena
    /// exists. Text2 takes the arena's name and Text3 the trophies.
    /// </summary>
    private static void NextArena(RankingModal view, SceneObject face)
    {
        var group = Box("MyRanking2", face, 12f, 224f, RankingComponent.Width + 8f, 72f);
        DialogLook.Fill(group, Strip);
        view.MyRanking2 = group;
        view.MyRanking2GuildIconPos = RankingLook.GuildIconPos("MyRanking2GuildIconPos", group, 12f, 18f).Transform;
        view.MyRanking2Text1 = Label(Box("MyRanking2Text1", group, 60f, 6f, 400f, 28f), 15f, Color.White, TextAnchor.MiddleLeft);
        view.MyRanking2Text2 = Label(Box("MyRanking2Text2", group, 60f, 38f, 280f, 28f), 15f, Color.White, TextAnchor.MiddleLeft);
        view.MyRanking2Text3 = Label(Box("MyRanking2Text3", group, 344f, 38f, 130f, 28f), 18f, RankingLook.Trophy, TextAnchor.MiddleRight);
        group.SetActive(false);
    }
}

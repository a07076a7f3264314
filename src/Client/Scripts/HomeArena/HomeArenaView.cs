using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The home screen's widgets: the background, the stage with one place per team member, the mode
/// buttons in the battle area, the chest row, the rare-drop mark, the festival banner and the first-battle hint.
/// The background is found by its name when the view is created.
/// </summary>
public sealed class HomeArenaView : Behaviour
{
    public const string TemplateName = "UI/XD/HomeArenaView";
    public const string BackGroundName = "bg_ingame_001";

    public SceneObject? HomeFirstBattle { get; set; }

    public vlText? HomeFirstBattleText { get; set; }

    public vlImage? BattleInductionImage { get; set; }

    public FightingRoadButtonView? FightingRoadButton { get; set; }

    public FightingRoadCloseButtonView? FightingRoadCloseButton { get; set; }

    public ArenaButtonView? ArenaButton { get; set; }

    public ChampionshipButtonView? ChampionshipButton { get; set; }

    public QuestBattleButtonView? QuestBattleButton { get; set; }

    public QuestBattleButtonBegginerView? QuestBattleBegginerButton { get; set; }

    public MatchButtonView? MatchButton { get; set; }

    public TrainingButtonView? TrainingButton { get; set; }

    public ArenaRankButtonView? ArenaRankButton { get; set; }

    public TagBattleButtonView? TagBattleButton { get; set; }

    public TagFriendBattleButtonView? TagFriendBattleButton { get; set; }

    /// <summary>The rectangle that holds the battle buttons.</summary>
    public RectTransform? BattleRoot { get; set; }

    public vlButton? FesEventBannerButton { get; set; }

    public vlImage? FesEventBannerImage { get; set; }

    public SceneObject? RareDropEvent { get; set; }

    /// <summary>The chest row; the slots go into its content.</summary>
    public vlScrollView? TreasureButtonList { get; set; }

    public IReadOnlyList<QuorinPosition> QuorinPositions { get; set; } = [];

    public vlImage? BackGroundImage { get; private set; }

    /// <summary>The arena icon; the home view gives it no action and leaves it hidden.</summary>
    public vlButton? ArenaIconButton { get; set; }

    /// <summary>The earn rate; the home view does not fill it and leaves it hidden.</summary>
    public vlText? EarnRateValueText { get; set; }

    /// <summary>The one-time guide the arrival pop-ups open first.</summary>
    public TutorialGuideModal.Param? HomeTutorial { get; set; }

    /// <summary>The one-time guide the arrival pop-ups open once the arena is unlocked and its threshold not yet cleared.</summary>
    public TutorialGuideModal.Param? ArenaUnlockTutorial { get; set; }

    /// <summary>The mode buttons, for the code that treats them alike.</summary>
    public IEnumerable<HomeBattleButtonView?> ModeButtons =>
    [
        FightingRoadButton, FightingRoadCloseButton, ArenaButton, ChampionshipButton, QuestBattleButton, QuestBattleBegginerButton,
        MatchButton, TrainingButton, ArenaRankButton, TagBattleButton, TagFriendBattleButton,
    ];

    protected override void Awake() => BackGroundImage = Transform.Find(BackGroundName)?.GetComponent<vlImage>();

    /// <summary>One place on the stage: the figure's parent and its shadow.</summary>
    public sealed class QuorinPosition
    {
        public required RectTransform Root { get; init; }

        public required Image Shadow { get; init; }
    }
}

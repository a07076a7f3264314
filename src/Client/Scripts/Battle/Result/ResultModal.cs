/*
 * Holds the widgets of the battle result screen as settable properties that are null or empty
 * until something fills them. ResultModalController reads them through its PrefabScript to show,
 * fill and animate them, and writes back what it creates while running, such as EfUiWin02. Single
 * widgets are nullable, so readers use null-conditional access, while arrays start empty so that
 * loops need no null check. OnDestroy lets go of the widgets, and a callback that comes late then
 * finds nulls or empty arrays.
 */
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering.PostProcessing;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The result screen's view ("UI/XD/ResultModal"): the units of the winning, losing and drawn side,
/// the logos, the rating, kills, head-to-head, chest, rare drop and gold of the win and lose panels,
/// the unit-class trophy gauges, the championship and festival lines, the name plates, the lose tips'
/// place, the report button and the full-screen tap. It only holds its widgets.
/// </summary>
public sealed class ResultModal : Behaviour
{
    public const string TemplateName = "UI/XD/ResultModal";

    public SceneObject? AnimatorObject { get; set; }
    public PostProcessVolume? Volume { get; set; }
    /// <summary>
    /// SetUpPlayerStatusView loads this view for type My and EnemyPlayerStatusView otherwise. The
    /// choice follows the outcome rather than the owner: after a lost arena battle the user's own
    /// units are loaded into EnemyPlayerStatusView.
    /// </summary>
    public ResultPlayerStatusView? MyPlayerStatusView { get; set; }
    public ResultPlayerStatusView? EnemyPlayerStatusView { get; set; }
    /// <summary>
    /// Loaded in SetUpView with the own user's units, only when the layout returns the DrawUnits
    /// step.
    /// </summary>
    public ResultPlayerStatusView? DrawPlayerStatusView { get; set; }
    /// <summary>
    /// Template path handed to Resources.Instantiate. When it is null ShowChest creates no icon,
    /// but still handles the drop count and the jingle.
    /// </summary>
    public string? TreasureIconPrefab { get; set; }
    public SceneObject? RareDropFrame { get; set; }
    /// <summary>
    /// Shared by the chest icon from ShowChest and the item icon from ShowRareDrop, so one has to
    /// be hidden when the other takes its place.
    /// </summary>
    public Transform? TreasureIconParent { get; set; }
    public SceneObject? TreasureSlotFull { get; set; }
    public SceneObject? FesEventPointRoot { get; set; }
    public vlText? FesEventPointText { get; set; }
    public vlImage? FesEventFactionIcon { get; set; }
    public RectTransform? ToropyUIRect { get; set; }
    public RectTransform? BattlePassUIRect { get; set; }
    public SceneObject[] WinSoulIcons { get; set; } = [];
    public SceneObject[] LoseSoulIcons { get; set; } = [];
    public vlText? WinGetRatingNumberText { get; set; }
    public vlText? LoseGetRatingNumberText { get; set; }
    public vlButton? TapScreenButton { get; set; }
    public SceneObject[] ResultParents { get; set; } = [];
    public ViewAnimator? RareDropAnimator { get; set; }
    public SceneObject[] WinObjects { get; set; } = [];
    public SceneObject[] LoseObjects { get; set; } = [];
    public SceneObject[] DrawObjects { get; set; } = [];
    public CanvasGroup? CanvasGroup { get; set; }
    public SceneObject? SecondPlayersPlate { get; set; }
    /// <summary>
    /// Filled by index from the players of the own team. The last plate belongs to the second
    /// player and is hidden outside 2-versus-2 battles, so the order of the array matters;
    /// AwayPlates follows the same rule.
    /// </summary>
    public ResultModalNamePlate[] HomePlates { get; set; } = [];
    public ResultModalNamePlate[] AwayPlates { get; set; } = [];
    public SceneObject? ArenaLoseShowObject1 { get; set; }
    public SceneObject? ArenaLoseShowObject2 { get; set; }
    public SceneObject? ArenaLoseHideObject1 { get; set; }
    public vlImage? ArenaLoseBanner { get; set; }
    public SceneObject? ArenaWinResult { get; set; }
    public SceneObject? ArenaLoseResult { get; set; }
    public SceneObject? WinTreasureSlotFull { get; set; }
    public vlText? WinKillsNumberText { get; set; }
    public vlText? LoseKillsNumberText { get; set; }
    public ShowDown? WinShowDown { get; set; }
    public ShowDown? LoseShowDown { get; set; }
    public SceneObject? WinGoldObject { get; set; }
    public vlText? WinGoldText { get; set; }
    public UnitClassTrophyGauge[] UnitClassTrophyGauges { get; set; } = [];
    public SceneObject? ChampInfo { get; set; }
    public vlText? ChampWinNumberText { get; set; }
    public vlText? ChampRankText { get; set; }
    public vlText? ChampRankNumberText { get; set; }
    public vlText? ChampNextRewardText { get; set; }
    public vlText? ChampNextRewardNumberText { get; set; }
    public Transform? LoseTutorialComponentParent { get; set; }
    public vlButton? ReportButton { get; set; }
    public vlImage? ReportButtonImage { get; set; }
    public SceneObject? RevengeCompObj { get; set; }
    public SceneObject[] TrophyRoots { get; set; } = [];
    /// <summary>
    /// Switched on by ShowChest when the drop limit is above 0, and off again once a rare drop is
    /// shown.
    /// </summary>
    public vlText? ReaminingTreasureNumText { get; set; }
    public RectTransform? LoseLogo { get; set; }
    public RectTransform? LoseQuorins { get; set; }
    public RectTransform? WinLogo { get; set; }
    public RectTransform? WinQuorins { get; set; }
    /// <summary>
    /// Null until the effect requested by LoadWinEffect has arrived, and still null if that effect
    /// has no particle system. JackpotFlow sets its sorting order again.
    /// </summary>
    public ParticleSystem? EfUiWin02 { get; set; }

    /// <summary>Where the jackpot lottery inside the result is placed.</summary>
    public Transform? JackpotParent { get; set; }

    /// <summary>The jackpot lottery inside the result, placed under <see cref="JackpotParent"/> when an arena win draws it.</summary>
    public BattleResultJackpotController? BattleResultJackpotController { get; set; }

    /// <summary>
    /// After this runs, the null checks and length checks in the controller turn its remaining work
    /// on this view into no-ops. A new widget property should be released here as well.
    /// </summary>
    protected override void OnDestroy()
    {
        AnimatorObject = null;
        Volume = null;
        MyPlayerStatusView = EnemyPlayerStatusView = DrawPlayerStatusView = null;
        RareDropFrame = null;
        TreasureIconParent = null;
        TreasureSlotFull = FesEventPointRoot = null;
        FesEventPointText = null;
        FesEventFactionIcon = null;
        ToropyUIRect = BattlePassUIRect = null;
        // One empty array goes into seven properties of the same type. Sharing it does no harm
        // because an array of length 0 has no element to change, and loops over it simply do not
        // run.
        WinSoulIcons = LoseSoulIcons = ResultParents = WinObjects = LoseObjects = DrawObjects = TrophyRoots = [];
        WinGetRatingNumberText = LoseGetRatingNumberText = WinKillsNumberText = LoseKillsNumberText = WinGoldText = null;
        TapScreenButton = ReportButton = null;
        RareDropAnimator = null;
        CanvasGroup = null;
        HomePlates = AwayPlates = [];
        SecondPlayersPlate = ArenaLoseShowObject1 = ArenaLoseShowObject2 = ArenaLoseHideObject1 = ArenaWinResult = ArenaLoseResult = null;
        WinTreasureSlotFull = WinGoldObject = ChampInfo = RevengeCompObj = null;
        ArenaLoseBanner = ReportButtonImage = null;
        WinShowDown = LoseShowDown = null;
        UnitClassTrophyGauges = [];
        ChampWinNumberText = ChampRankText = ChampRankNumberText = ChampNextRewardText = ChampNextRewardNumberText = ReaminingTreasureNumText = null;
        LoseTutorialComponentParent = JackpotParent = null;
        BattleResultJackpotController = null;
        LoseLogo = LoseQuorins = WinLogo = WinQuorins = null;
        EfUiWin02 = null;
    }
}

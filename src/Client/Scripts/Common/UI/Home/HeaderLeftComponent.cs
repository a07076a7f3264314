/*
 * Builds the left header's object tree in code and gives the controller its widgets. Build lays
 * out the blocks at fixed places, and its helpers store most references straight in the view. The
 * remaining widgets are looked up by path in Awake, so the names used while building and the paths
 * there must stay the same. The view decides nothing about content: HeaderLeftComponentController
 * writes the texts, toggles the objects and attaches its tap listeners.
 */
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The left header's view: who the player is (icon, name, rating), the token pool with its charge
/// gauge or the G-coin pool behind one switch, the season's time left, the wallet, the present,
/// live-stream and ranking shortcuts, the featured mission lines, the user level and the battle
/// pass block. The widgets with names are found
/// by them when the view is created.
/// </summary>
public sealed class HeaderLeftComponent : Behaviour
{
    public const string TemplateName = "UI/XD/HeaderLeftComponent";
    /// <summary>
    /// The gauge at full charge: the pool plate's 220 units less 8 on each side.
    /// </summary>
    public const float GaugeWidth = 204f;

    /// <summary>How long the pool switch takes to unfold the plate coming up.</summary>
    public const float PoolSwitchSeconds = 0.2f;

    private static readonly Color Plate = Color.FromHex("#1B1E3A").WithAlpha(0.85f);
    /// <summary>
    /// Besides the shortcut buttons this colours the icon plate, the pool switch, the missions' go
    /// buttons and the free pass icon.
    /// </summary>
    private static readonly Color Shortcut = Color.FromHex("#3D5A80");
    private static readonly Color Gauge = Color.FromHex("#06D6A0");
    /// <summary>
    /// Used well beyond the G-coin pool: the rating, the user level, the gold entry, the earn
    /// figure and the battle pass take it too, so a change here recolours them all.
    /// </summary>
    private static readonly Color GCoin = Color.FromHex("#FFD166");

    public vlText? UserNameText { get; private set; }

    public vlText? RatingText { get; private set; }

    public vlButton? UserButton { get; private set; }

    /// <summary>The player's icon inside the icon plate.</summary>
    public ProfileIconComponent? UserIcon { get; private set; }

    public RectTransform? TokenPoolGaugeBar { get; private set; }

    /// <summary>
    /// The bar's width as built, which stands for a full charge. The controller multiplies it by
    /// the charge rate, so it must be read before the bar is first resized; it is 0 when no bar was
    /// found.
    /// </summary>
    public float TokenPoolGaugeBarDefaultWidth { get; private set; }

    public vlText? TimeText { get; private set; }

    public vlText? TokenNumberText { get; private set; }

    public vlText? TokenMaxNumberText { get; private set; }

    public SceneObject? TokenPoolPlate { get; private set; }

    public vlButton? RatingButton { get; set; }

    public vlButton? TokenPoolButton { get; set; }

    public vlButton? TokenSwitchButton { get; set; }

    public SceneObject? UCoinSwitchImage { get; set; }

    public SceneObject? GCoinSwitchImage { get; set; }

    /// <summary>The pool switch's states "UCoin" and "GCoin": the plate of the pool coming up unfolds.</summary>
    public ViewAnimator? TokenSwitchAnimator { get; set; }

    /// <summary>The G-coin pool's plate, in the token pool's place while it is shown.</summary>
    public SceneObject? GCoinPoolPlate { get; set; }

    public vlText? GCoinSeasonText { get; set; }

    public vlText? GCoinNumText { get; set; }

    /// <summary>
    /// Both pool plates and the switch, so that one setting can toggle them together. Switching
    /// them all on also activates the plate that should be hidden, so the controller's SetDispToken
    /// has to follow.
    /// </summary>
    public List<SceneObject> TokenPoolObjs { get; } = [];

    public vlButton? PresentButton { get; set; }

    public SceneObject? PresentBadgeIcon { get; set; }

    public vlButton? StreamingButton { get; set; }

    public WalletInfoView? WalletInfo { get; set; }

    public TutorialGuideModal.Param _tokenPoolGuideParam { get; set; } = new() { GuideId = TutorialRequest.GuideBit.TOKEN_POOL, OneTime = true };

    /// <summary>
    /// Created empty with the view and filled by BattlePass while the template is built.
    /// </summary>
    public BattlePassViewBase BattlePassView { get; } = new();

    public HomeMissionController? HomeMissionController { get; set; }

    public SeasonMissionController? SeasonMissionController { get; set; }

    public BeginnerMssionController? BeginnerMssionController { get; set; }

    public UserLevelComponent? UserLevel { get; set; }

    public vlButton? RankingButton { get; set; }

    public vlText? SeasonEndTime { get; set; }

    /// <summary>
    /// Fetches by path the widgets for which Build keeps no reference. A path that matches nothing
    /// gives null and no error, and the controller skips null widgets, so a box renamed in only one
    /// of the two places stays blank without any message.
    /// </summary>
    protected override void Awake()
    {
        UserNameText = Transform.Find("UserNameText")?.GetComponent<vlText>();
        RatingText = Transform.Find("RatingNumberText")?.GetComponent<vlText>();
        UserButton = Transform.Find("UserIconPlate")?.GetComponent<vlButton>();
        // The icon is made by ProfileTemplates inside the plate, so it is searched for by type and
        // not by a path.
        UserIcon = Transform.Find("UserIconPlate")?.GetComponentInChildren<ProfileIconComponent>();
        TokenPoolPlate = Transform.Find("TokenPoolPlate_Default")?.SceneObject;
        TokenPoolGaugeBar = Transform.Find("TokenPoolPlate_Default/UcoinTokenPoolGaugeBar")?.SceneObject.RectTransform;
        TokenPoolGaugeBarDefaultWidth = TokenPoolGaugeBar?.SizeDelta.X ?? 0f;
        TimeText = Transform.Find("TokenPoolPlate_Default/UcoinTimeText")?.GetComponent<vlText>();
        TokenNumberText = Transform.Find("TokenPoolPlate_Default/TokenNumberText")?.GetComponent<vlText>();
        TokenMaxNumberText = Transform.Find("TokenPoolPlate_Default/TokenMaxNumberText")?.GetComponent<vlText>();
    }

    /// <summary>The battle pass block's widgets.</summary>
    public sealed class BattlePassViewBase
    {
        public SceneObject? Base { get; set; }

        public vlButton? Button { get; set; }

        public vlText? NameText { get; set; }

        public vlText? LevelText { get; set; }

        public vlText? NextNumberText { get; set; }

        public vlText? RestTimeText { get; set; }

        public SceneObject? PayPassIcon { get; set; }

        public SceneObject? FreePassIcon { get; set; }

        /// <summary>
        /// The controller switches these on together while a free prize can be collected at the
        /// present pass level.
        /// </summary>
        public List<SceneObject> ReceiveEffects { get; } = [];
    }

    /// <summary>The strip in the upper left of the 540×960 design, 300 units wide.</summary>
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        // The numbers given to Box are x, y, width and height inside the parent. Down the strip
        // the rows are the name at 8, the rating at 36, the pools at 70 to 132, the season and
        // earn row at 136 to 160, the wallet at 164 to 190, the mission rows at 192 to 214 and 216
        // to 238, and the battle pass at 242 to 298. A taller row has to push those below it.
        var root = UILayout.Stretched("HeaderLeftComponent", null);
        var view = root.AddComponent<HeaderLeftComponent>();
        var plate = Box("UserIconPlate", root, 8f, 8f, 56f, 56f);
        DialogLook.Fill(plate, Shortcut);
        // No reference is stored here: Awake finds this button through the plate's name.
        plate.AddComponent<vlButton>();
        ProfileTemplates.PlaceIcon(plate, "UserIcon", new System.Numerics.Vector2(52f, 52f), true);
        // Comes after the icon because later siblings lie over earlier ones, and the badge has to
        // cover the icon's foot.
        Level(plate, view);
        Label(Box("UserNameText", root, 70f, 8f, 140f, 26f), 18f, Color.White, TextAnchor.MiddleLeft);
        Label(Box("RatingNumberText", root, 96f, 36f, 110f, 26f), 18f, GCoin, TextAnchor.MiddleLeft);
        // The tap area starts at 70, before the number's 96, and both end at 206, so the 26 units
        // in front of the number react as well.
        view.RatingButton = Tap("RatingButton", Box("RatingArea", root, 70f, 36f, 136f, 26f));
        view.PresentButton = Button("PresentButton", root, "HOME_HEADER_PRESENT", Shortcut, 214f, 8f, 84f, 26f, 14f);
        // Sits on the button's upper right corner: 72 + 16 = 88 reaches 4 units past the button's
        // width of 84, and -4 lifts it as far above the top. As a child it disappears together
        // with the button.
        view.PresentBadgeIcon = Box("PresentBadgeIcon", view.PresentButton.SceneObject, 72f, -4f, 16f, 16f);
        DialogLook.Fill(view.PresentBadgeIcon, Color.FromHex("#D62839"));
        view.RankingButton = Button("RankingButton", root, "HEADER_RANKING", Shortcut, 214f, 37f, 84f, 26f, 14f);
        Pools(root, view);
        view.SeasonEndTime = Label(Box("SeasonEndTime", root, 98f, 136f, 112f, 24f), 14f, Color.White, TextAnchor.MiddleLeft);
        // The season's end shares its row with the earn figure: a long text shrinks to fit.
        view.SeasonEndTime.Label.BestFit = true;
        view.SeasonEndTime.Label.MinSize = 8f;
        view.SeasonEndTime.Label.MaxSize = 14f;
        view.StreamingButton = Button("StreamingButton", root, "HEADER_STREAMING", Shortcut, 214f, 136f, 84f, 24f, 14f);
        Wallet(root, view);
        view.HomeMissionController = MissionLine<HomeMissionController>(root, "HomeMission", 192f);
        view.SeasonMissionController = MissionLine<SeasonMissionController>(root, "SeasonMission", 216f);
        // Takes the same row as the season mission, so only one of the two may be active. It
        // starts hidden, and the controller's SetUpMissionView swaps them when a beginner mission
        // is still to be received.
        view.BeginnerMssionController = MissionLine<BeginnerMssionController>(root, "BeginnerMission", 216f);
        view.BeginnerMssionController.SceneObject.SetActive(false);
        BattlePass(root, view);
        return root;
    }

    /// <summary>
    /// Builds both pool plates in the same rectangle with the switch to their right. The G-coin
    /// plate starts inactive, which matches the controller's initial choice of the U-coin pool.
    /// </summary>
    private static void Pools(SceneObject root, HeaderLeftComponent view)
    {
        var pool = Box("TokenPoolPlate_Default", root, 8f, 70f, 220f, 62f);
        DialogLook.Fill(pool, Plate);
        Label(Box("TokenNumberText", pool, 8f, 4f, 100f, 24f), 18f, Color.White, TextAnchor.MiddleLeft);
        Label(Box("TokenMaxNumberText", pool, 108f, 4f, 104f, 24f), 14f, Color.White, TextAnchor.MiddleRight);
        Label(Box("UcoinTimeText", pool, 8f, 28f, 204f, 16f), 12f, Color.White, TextAnchor.MiddleLeft);
        var bar = Box("UcoinTokenPoolGaugeBar", pool, 8f, 48f, GaugeWidth, 8f);
        // The controller shortens the bar by its width, and the left edge must stay put meanwhile,
        // so the pivot moves from the centre to the left edge. That alone would push the bar right
        // by half its width; taking off 204 / 2 = 102 puts it back at x 8.
        bar.RectTransform!.Pivot = new System.Numerics.Vector2(0f, 0.5f);
        bar.RectTransform.AnchoredPosition -= new System.Numerics.Vector2(GaugeWidth / 2f, 0f);
        DialogLook.Fill(bar, Gauge);
        // Added after the texts and the gauge, so that the tap area lies over the whole plate.
        view.TokenPoolButton = Tap("TokenPoolButton", pool);
        var gcoin = Box("GCoinPoolPlate", root, 8f, 70f, 220f, 62f);
        DialogLook.Fill(gcoin, Plate);
        view.GCoinSeasonText = Label(Box("GCoinSeasonText", gcoin, 8f, 4f, 204f, 24f), 14f, Color.White, TextAnchor.MiddleLeft);
        view.GCoinNumText = Label(Box("GCoinNumText", gcoin, 8f, 30f, 204f, 28f), 20f, GCoin, TextAnchor.MiddleLeft);
        Tap("GCoinPoolButton", gcoin);
        gcoin.SetActive(false);
        view.GCoinPoolPlate = gcoin;
        view.TokenSwitchButton = Button("TokenSwitchButton", root, "HEADER_POOL_SWITCH", Shortcut, 232f, 70f, 66f, 62f, 14f);
        // The two icons share one corner of the switch and are both active as built; SetDispToken
        // leaves just one of them on.
        view.UCoinSwitchImage = Picture(Box("UCoinSwitchImage", view.TokenSwitchButton.SceneObject, 4f, 4f, 14f, 14f), Gauge).SceneObject;
        view.GCoinSwitchImage = Picture(Box("GCoinSwitchImage", view.TokenSwitchButton.SceneObject, 4f, 4f, 14f, 14f), GCoin).SceneObject;
        view.TokenPoolObjs.AddRange([pool, gcoin, view.TokenSwitchButton.SceneObject]);
        view.TokenSwitchAnimator = SwitchAnimator(root);
    }

    /// <summary>Each pool's state unfolds its plate from a line to its full height.</summary>
    private static ViewAnimator SwitchAnimator(SceneObject root)
    {
        // The states are named by the controller's constants, which it later plays by name. The
        // tracks reach the plates by their object names below the root, so renaming a plate has to
        // be done here as well.
        var animator = root.AddComponent<ViewAnimator>();
        foreach (var (state, plate) in new[] { (HeaderLeftComponentController.UCoinAnimationName, "TokenPoolPlate_Default"), (HeaderLeftComponentController.GCoinAnimationName, "GCoinPoolPlate") })
        {
            // Only the height is scaled; x and z stay at 1. With OutQuad the plate opens fast and
            // settles slowly: after 0.1 of the 0.2 seconds it is already at three quarters of its
            // height.
            animator.AddClip(new ViewAnimationClip(state, state)).Track(plate, AnimatedProperty.LocalScale)
                .Key(0f, new System.Numerics.Vector3(1f, 0f, 1f)).Key(PoolSwitchSeconds, System.Numerics.Vector3.One, Ease.OutQuad);
        }
        return animator;
    }

    /// <summary>The level badge over the foot of the icon plate, its gauge a thin bar below the number.</summary>
    private static void Level(SceneObject plate, HeaderLeftComponent view)
    {
        // At 38 with a height of 18 the badge ends at 56, flush with the lower edge of the icon
        // plate.
        var badge = Box("UserLevel", plate, 0f, 38f, 56f, 18f);
        DialogLook.Fill(badge, Plate);
        var level = badge.AddComponent<UserLevelComponent>();
        // The badge has its own button, separate from the one on the icon plate beneath it, which
        // opens the profile.
        level.m_levelButton = badge.AddComponent<vlButton>();
        Label(Box("UserLevelLabel", badge, 2f, 0f, 20f, 14f), 10f, GCoin, TextAnchor.MiddleLeft, "USER_LEVEL_SHORT");
        level.m_userLevelText = Label(Box("UserLevelText", badge, 22f, 0f, 32f, 14f), 12f, Color.White, TextAnchor.MiddleRight);
        var gauge = Box("ExpGauge", badge, 2f, 14f, 52f, 3f);
        DialogLook.Fill(gauge, Color.FromHex("#2A2F55"));
        level.m_expGauge = gauge.AddComponent<vlSlider>();
        // The fill starts stretched over the gauge and is handed to the slider as the part that
        // shows the value.
        var fill = UILayout.Stretched("Fill", gauge);
        fill.AddComponent<Image>().Color = Gauge;
        level.m_expGauge.FillRect = fill.RectTransform;
        view.UserLevel = level;
    }

    /// <summary>One mission line, 290 by 22: the badge, the title or the complete text, and the go and receive buttons on its right.</summary>
    private static T MissionLine<T>(SceneObject root, string name, float y)
        where T : HomeMissionController, new()
    {
        // The layout is the same for each kind of mission; the type argument only decides which
        // controller sits on the line and drives the widgets assigned below.
        var line = Box(name, root, 8f, y, 290f, 22f);
        DialogLook.Fill(line, Plate);
        var mission = line.AddComponent<T>();
        // Made before the go and receive buttons, so that these lie above the line's own tap area
        // and keep their taps.
        mission._missionOpenButton = Tap("MissionOpenButton", line);
        // The title and the complete text occupy the same rectangle, so only one of them should be
        // visible at a time. They end at 14 + 206 = 220, just before the buttons at 222.
        mission._contentMissionText = Label(Box("ContentMissionText", line, 14f, 0f, 206f, 22f), 12f, Color.White, TextAnchor.MiddleLeft);
        mission._completeMissionText = Label(Box("CompleteMissionText", line, 14f, 0f, 206f, 22f), 12f, Color.White, TextAnchor.MiddleLeft);
        var badge = Box("NotificationBadge", line, 2f, 7f, 8f, 8f);
        DialogLook.Fill(badge, Color.FromHex("#D62839"));
        mission._rectNotificationBadge = badge;
        var buttons = Box("ButtonParent", line, 222f, 2f, 66f, 18f);
        // Holds both buttons, so they can be hidden together. The two fill it completely and
        // overlap, which means that showing one calls for hiding the other.
        mission._buttonPatent = buttons;
        mission._moveToSceneButton = Button("MoveToSceneButton", buttons, "MISSION_HOME_GO_BUTTON", Shortcut, 0f, 0f, 66f, 18f, 11f);
        mission._getRewardButton = Button("GetRewardButton", buttons, "MISSION_HOME_RECEIVE_BUTTON", Gauge, 0f, 0f, 66f, 18f, 11f);
        return mission;
    }

    private static void Wallet(SceneObject root, HeaderLeftComponent view)
    {
        var wallet = Box("WalletInfo", root, 8f, 164f, 290f, 26f);
        var info = wallet.AddComponent<WalletInfoView>();
        (Transform Icon, vlText Text) Entry(string name, float x, Color color)
        {
            // An entry is a 20-unit icon and, 24 units from its start, a text of 70, which makes
            // 94. With entries starting 96 apart, 2 units remain between neighbours.
            var icon = Box(name + "Icon", wallet, x, 3f, 20f, 20f);
            DialogLook.Fill(icon, color);
            return (icon.Transform, Label(Box(name + "Text", wallet, x + 24f, 0f, 70f, 26f), 14f, Color.White, TextAnchor.MiddleLeft));
        }
        (info.GoldIcon, info.GoldText) = Entry("Gold", 0f, GCoin);
        (info.UtTokenIcon, info.UtTokenText) = Entry("UtToken", 96f, Gauge);
        (info.DrvTokenIcon, info.DrvTokenText) = Entry("DrvToken", 192f, Color.FromHex("#3A86FF"));
        // The three tap areas repeat the entries' starts and their width of 94, so moving an entry
        // means moving its area too. They are built after the entries to lie over both icon and
        // text.
        info.GoldButton = Tap("GoldButton", Box("GoldButtonArea", wallet, 0f, 0f, 94f, 26f));
        info.UtTokenButton = Tap("UtTokenButton", Box("UtTokenButtonArea", wallet, 96f, 0f, 94f, 26f));
        info.DrvTokenButton = Tap("DrvTokenButton", Box("DrvTokenButtonArea", wallet, 192f, 0f, 94f, 26f));
        // The player's earn total, on the season's row; a tap opens the earning rates.
        var earn = Box("EarnInfo", root, 8f, 136f, 86f, 24f);
        // The plate ends at 8 + 86 = 94 and the season's text starts at 98, so a wider earn figure
        // would have to take its room from that text.
        DialogLook.Fill(earn, Plate);
        Label(Box("EarnLabel", earn, 4f, 0f, 36f, 24f), 11f, Color.White, TextAnchor.MiddleLeft, "DECK_STATUS_EARN");
        info.EarnText = Label(Box("EarnText", earn, 40f, 0f, 42f, 24f), 13f, GCoin, TextAnchor.MiddleRight);
        // A long total shrinks from size 13 down to 8 to stay within its 42 units.
        info.EarnText.Label.BestFit = true;
        info.EarnText.Label.MinSize = 8f;
        info.EarnText.Label.MaxSize = 13f;
        info.EarnInfoButton = Tap("EarnInfoButton", earn);
        view.WalletInfo = info;
    }

    private static void BattlePass(SceneObject root, HeaderLeftComponent view)
    {
        var pass = view.BattlePassView;
        var block = Box("BattlePassBase", root, 8f, 242f, 290f, 56f);
        DialogLook.Fill(block, Plate);
        pass.Base = block;
        pass.NameText = Label(Box("NameText", block, 8f, 2f, 200f, 18f), 14f, Color.White, TextAnchor.MiddleLeft);
        pass.LevelText = Label(Box("LevelText", block, 240f, 2f, 44f, 24f), 22f, GCoin);
        pass.NextNumberText = Label(Box("NextNumberText", block, 8f, 20f, 200f, 16f), 12f, Color.White, TextAnchor.MiddleLeft);
        pass.RestTimeText = Label(Box("RestTimeText", block, 8f, 37f, 200f, 16f), 12f, Color.White, TextAnchor.MiddleLeft);
        // The paid and the free icon are built on the same spot; UpdateBattlePassView sets which
        // is active.
        pass.PayPassIcon = Picture(Box("PayPassIcon", block, 214f, 30f, 22f, 22f), GCoin).SceneObject;
        pass.FreePassIcon = Picture(Box("FreePassIcon", block, 214f, 30f, 22f, 22f), Shortcut).SceneObject;
        // A quarter-opaque sheet over the whole block, which tints it without hiding the texts.
        var effect = Box("ReceiveEffect", block, 0f, 0f, 290f, 56f);
        effect.AddComponent<Image>().Color = GCoin.WithAlpha(0.25f);
        pass.ReceiveEffects.Add(effect);
        // Comes last so that the tap area lies above the effect sheet and the whole block opens
        // the pass.
        pass.Button = Tap("BattlePassButton", block);
    }
}

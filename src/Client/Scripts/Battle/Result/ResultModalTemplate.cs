/*
 * Builds in code the object trees of two templates, the result screen and the chest icon shown on
 * it. Build makes the root with its ResultModal view and passes the view to one helper per area,
 * which creates objects and stores those the controller needs in the view's properties. Order
 * matters twice: siblings made later lie over earlier ones, and TrophyRoots is started by the win
 * panel, then extended by the lose panel and by Build. Small helpers such as Panel, Row, Label and
 * Counted give the areas their common look.
 */
using Velloran.Quorin.Sound;
using Quorin.Engine.Rendering;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering.PostProcessing;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using Color = Quorin.Engine.Color;

namespace Velloran.Quorin;

/// <summary>
/// Builds the result screen's view: the victory, defeat and draw groups above (logo and the three
/// unit places), the unit-class gauges, the win and lose panels below, the plates on top, the
/// lose banner and tips' place, the report button and the full-screen tap.
/// </summary>
internal static class ResultModalTemplate
{
    /// <summary>
    /// The same constant registers BuildChest and fills the view's TreasureIconPrefab, so the name
    /// asked for and the name registered cannot drift apart.
    /// </summary>
    public const string ChestTemplate = "UI/XD/ResultModal/TreasureChestIcon";
    public const string FinishState = "Finish";
    /// <summary>
    /// This names the clip and the target of its transition, while RareDropFlag names the flag that
    /// releases it. The two share their text but not their role, so a change to one need not touch
    /// the other.
    /// </summary>
    public const string RareDropState = "Play";
    public const string RareDropFlag = "Play";

    /// <summary>
    /// Used for both anchors, it makes a position an offset from the middle of the parent, with y
    /// growing upwards.
    /// </summary>
    private static readonly Vector2 Centre = new(0.5f);
    private static readonly Color Gold = Color.FromHex("#FFD166");
    private static readonly Color Steel = Color.FromHex("#8D99AE");
    private static readonly Color Pale = Color.FromHex("#F4F1DE");
    private static readonly Color PanelColor = new(0.10f, 0.11f, 0.20f, 0.85f);

    [Template(ResultModal.TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("ResultModal", null);
        root.AddComponent<ViewAnimator>();
        var view = root.AddComponent<ResultModal>();
        view.CanvasGroup = root.AddComponent<CanvasGroup>();
        // The dimming takes no touches, like the other fills here, so that the tap button alone
        // decides what a touch on the screen does.
        DialogLook.Fill(UILayout.Stretched("Dim", root), new Color(0.02f, 0.03f, 0.08f, 0.82f)).RaycastTarget = false;
        view.Volume = UILayout.Stretched("Volume", root).AddComponent<PostProcessVolume>();
        // ShowView switches this object off and OpenAnime switches it on once the figures have
        // loaded. What must not vanish with it, such as the tap, the tips' place and the report
        // button, hangs on the root instead.
        var content = UILayout.Stretched("AnimatorObject", root);
        view.AnimatorObject = content;

        // The sides go in first, so the panels, blocks and plates made after them lie on top where
        // they overlap.
        BuildSides(view, content);
        // Each gauge is 140 wide and they stand 150 apart, which leaves a gap of 10. Their index
        // matches the unit index in LoadUnitClassTrophyGauge.
        view.UnitClassTrophyGauges = [.. new[] { -150f, 0f, 150f }.Select((x, i) => Gauge(content, "UnitClassTrophyGauge" + i, new Vector2(x, 0f)))];
        var gauges = UILayout.Place("TrophyGaugeRow", content, Centre, Centre, new Vector2(0f, 0f), new Vector2(460f, 56f));
        BuildWinPanel(view, content);
        BuildLosePanel(view, content);
        BuildChampionship(view, content);
        BuildFestival(view, content);
        BuildPlates(view, content);
        view.ResultParents = [UILayout.Place("ResultParent", content, Centre, Centre, Vector2.Zero, Vector2.Zero)];
        // Has to follow both panels, because the win panel assigns this array afresh and would
        // drop an earlier entry. ShowView switches the whole array off for the battle types
        // FightingRoad and QuestBattle.
        view.TrophyRoots = [.. view.TrophyRoots, gauges];
        Label(content, "TapHint", new Vector2(0f, -450f), new Vector2(480f, 30f), 20f, Pale, "BATTLE_RESULT_TAP_TO_NEXT");

        // Made after the content, so it covers all of it and a tap anywhere reaches it.
        var tap = UILayout.Stretched("TapScreenButton", root);
        // A button needs a graphic to be hit; a fully clear one catches touches without being
        // seen.
        tap.AddComponent<Image>().Color = Color.Clear;
        view.TapScreenButton = tap.AddComponent<vlButton>();
        view.TapScreenButton.OnClickSE = SoundSettings.UI_SE.None;
        var tips = UILayout.Place("LoseTutorialComponentParent", root, Centre, Centre, new Vector2(0f, -300f), new Vector2(500f, 260f));
        view.LoseTutorialComponentParent = tips.Transform;
        // Made after the full-screen tap so that it lies above it. Placed earlier, its presses
        // would go to the tap and move the screen on.
        var report = DialogLook.Button("ReportButton", root, "BATTLE_RESULT_REPORT", DialogLook.Negative, Centre, new Vector2(-205f, -400f), new Vector2(110f, 46f));
        report.GetComponentInChildren<Label>()!.FontSize = 20f;
        view.ReportButton = report;
        view.ReportButtonImage = report.SceneObject.AddComponent<vlImage>();
        AutoPilotScripts.AddResult(root, tap);
        return root;
    }

    /// <summary>
    /// The victory, defeat and draw groups, each a logo and three unit places, all in the middle: the figures at
    /// twice the menu size span the window, and a group set off to a side would cut its outer figure at the edge.
    /// </summary>
    private static void BuildSides(ResultModal view, SceneObject content)
    {
        // The first child of the content at this point, so it shines from behind the logos, which
        // stand at the same height of 300.
        var rays = UILayout.Place("ArenaLoseHideObject1", content, Centre, Centre, new Vector2(0f, 300f), new Vector2(420f, 130f));
        DialogLook.Fill(rays, new Color(1f, 0.82f, 0.4f, 0.18f)).RaycastTarget = false;
        view.ArenaLoseHideObject1 = rays;
        // The jackpot lottery's plates stand behind the logos: a draw turns the win plate opaque.
        view.JackpotParent = UILayout.Stretched("JackpotParent", content).Transform;
        // The three logos share one spot, as do the three unit groups, so only one outcome's
        // objects should be shown at a time.
        view.WinLogo = Logo(content, "WinLogo", new Vector2(0f, 300f), "BATTLE_RESULT_VICTORY", Gold);
        view.LoseLogo = Logo(content, "LoseLogo", new Vector2(0f, 300f), "BATTLE_RESULT_DEFEAT", Steel);
        var drawLogo = Logo(content, "DrawLogo", new Vector2(0f, 300f), "BATTLE_RESULT_DRAW_LOGO", Pale);
        (view.WinQuorins, view.MyPlayerStatusView) = Units(content, "WinQuorins", new Vector2(0f, 130f));
        (view.LoseQuorins, view.EnemyPlayerStatusView) = Units(content, "LoseQuorins", new Vector2(0f, 130f));
        // The draw logo and its group stay local: the view reaches them through DrawObjects, and
        // needs only the status view by itself.
        var (drawQuorins, drawView) = Units(content, "DrawQuorins", new Vector2(0f, 130f));
        view.DrawPlayerStatusView = drawView;
        // Logo and units of one outcome are listed together, so a layout can switch an outcome
        // with one pass over its array.
        view.WinObjects = [view.WinLogo.SceneObject, view.WinQuorins.SceneObject];
        view.LoseObjects = [view.LoseLogo.SceneObject, view.LoseQuorins.SceneObject];
        view.DrawObjects = [drawLogo.SceneObject, drawQuorins.SceneObject];
        // The icons are children of their logo, so they move and disappear with it. The logos must
        // therefore exist before this step.
        view.WinSoulIcons = SoulIcons(view.WinLogo.SceneObject, Gold);
        view.LoseSoulIcons = SoulIcons(view.LoseLogo.SceneObject, Steel);
    }

    /// <summary>
    /// Splits the panel into a text column on the left and the chest on the right. The rows reach
    /// from -230 to 10 and the chest area from 30 to 230, inside a panel that ends at 250 on either
    /// side.
    /// </summary>
    private static void BuildWinPanel(ResultModal view, SceneObject content)
    {
        var panel = Panel(content, "ArenaWinResult", new Vector2(0f, -150f), new Vector2(500f, 200f));
        view.ArenaWinResult = panel;
        var trophy = Row(panel, "TrophyRoot", new Vector2(-110f, 62f));
        // SetupFesEventUI later changes the height of this row from 40 to UI_HEIGHT when the
        // festival line shows.
        view.ToropyUIRect = trophy.RectTransform;
        Label(trophy, "Caption", new Vector2(-70f, 0f), new Vector2(120f, 36f), 20f, Pale, "BATTLE_RESULT_TROPHY");
        view.WinGetRatingNumberText = Counted(trophy, "WinGetRatingNumberText", new Vector2(60f, 0f), Gold);
        // Starts the array that BuildLosePanel and Build extend, so this panel has to be built
        // before both.
        view.TrophyRoots = [trophy];
        view.WinKillsNumberText = KillsRow(panel, "WinKillsNumberText", new Vector2(-110f, 18f));
        view.WinShowDown = ShowDownBlock(panel, "WinShowDown", new Vector2(-110f, -28f));
        // Shown only when the result pays gold.
        var gold = view.WinGoldObject = Row(panel, "WinGoldObject", new Vector2(-110f, -72f));
        gold.SetActive(false);
        Label(gold, "Caption", new Vector2(-70f, 0f), new Vector2(120f, 36f), 20f, Pale, "BATTLE_RESULT_GOLD");
        view.WinGoldText = Counted(gold, "WinGoldText", new Vector2(60f, 0f), Gold);
        // An empty area that only holds room: 10 high here, raised to UI_HEIGHT along with the
        // trophy row.
        view.BattlePassUIRect = UILayout.Place("BattlePassUIRect", panel, Centre, Centre, new Vector2(-110f, -95f), new Vector2(240f, 10f)).RectTransform;

        var chest = UILayout.Place("TreasureArea", panel, Centre, Centre, new Vector2(130f, 10f), new Vector2(200f, 170f));
        // Made before the icon's parent so that it glows behind the chest. At 150 against 120 it
        // shows a rim of 15 on each side, and it stays hidden until a rare drop needs it.
        var frame = view.RareDropFrame = UILayout.Place("RareDropFrame", chest, Centre, Centre, new Vector2(0f, 10f), new Vector2(150f, 150f));
        DialogLook.Fill(frame, new Color(1f, 0.82f, 0.4f, 0.35f)).RaycastTarget = false;
        frame.SetActive(false);
        // The rare-drop clip finds this object by its name below the chest area, so a rename has
        // to be made in RareDropAnimator too.
        var parent = UILayout.Place("TreasureIconParent", chest, Centre, Centre, new Vector2(0f, 10f), new Vector2(120f, 120f));
        view.TreasureIconParent = parent.Transform;
        view.RareDropAnimator = RareDropAnimator(chest);
        view.TreasureIconPrefab = ChestTemplate;
        view.ReaminingTreasureNumText = Label(chest, "ReaminingTreasureNumText", new Vector2(0f, -72f), new Vector2(200f, 26f), 18f, Pale, "");
        // This note stands in the middle of the area, on the chest's own spot. The second one sits
        // near the top, where it can be read with a chest in place, and starts hidden.
        view.TreasureSlotFull = Label(chest, "TreasureSlotFull", new Vector2(0f, 10f), new Vector2(190f, 60f), 18f, Steel, "BATTLE_RESULT_TREASURE_SLOT_FULL").SceneObject;
        view.WinTreasureSlotFull = Label(chest, "WinTreasureSlotFull", new Vector2(0f, 62f), new Vector2(190f, 24f), 16f, Steel, "BATTLE_RESULT_TREASURE_SLOT_FULL").SceneObject;
        view.WinTreasureSlotFull.SetActive(false);
        view.RevengeCompObj = Label(chest, "RevengeCompObj", new Vector2(0f, 80f), new Vector2(190f, 24f), 18f, Gold, "BATTLE_RESULT_REVENGE").SceneObject;
    }

    /// <summary>
    /// Takes the same place and size as the win panel. There is no chest here, so the rows stand in
    /// the middle instead of to the left.
    /// </summary>
    private static void BuildLosePanel(ResultModal view, SceneObject content)
    {
        var panel = Panel(content, "ArenaLoseResult", new Vector2(0f, -150f), new Vector2(500f, 200f));
        view.ArenaLoseResult = panel;
        var trophy = Row(panel, "TrophyRoot", new Vector2(0f, 50f));
        Label(trophy, "Caption", new Vector2(-70f, 0f), new Vector2(120f, 36f), 20f, Pale, "BATTLE_RESULT_TROPHY");
        view.LoseGetRatingNumberText = Counted(trophy, "LoseGetRatingNumberText", new Vector2(60f, 0f), Steel);
        // Keeps the win panel's row and adds this one, so that both trophy rows are switched
        // together.
        view.TrophyRoots = [.. view.TrophyRoots, trophy];
        view.LoseKillsNumberText = KillsRow(panel, "LoseKillsNumberText", new Vector2(0f, 4f));
        view.LoseShowDown = ShowDownBlock(panel, "LoseShowDown", new Vector2(0f, -44f));
        var glow = view.ArenaLoseShowObject1 = UILayout.Place("ArenaLoseShowObject1", content, Centre, Centre, new Vector2(0f, 300f), new Vector2(420f, 130f));
        DialogLook.Fill(glow, new Color(0.55f, 0.6f, 0.7f, 0.16f)).RaycastTarget = false;
        // Built late but moved to the front of the order, which puts the glow behind everything in
        // the content, the logos included.
        glow.Transform.SetAsFirstSibling();
        // The lose banner stands where the logos stand; it shows only once its picture arrived.
        var bannerImage = UILayout.Place("ArenaLoseBanner", content, Centre, Centre, new Vector2(0f, 290f), new Vector2(400f, 166f));
        var picture = bannerImage.AddComponent<Image>();
        picture.Enabled = false;
        // The picture is fitted into 400 by 166 without being stretched, whatever its own
        // proportions.
        picture.PreserveAspect = true;
        view.ArenaLoseBanner = bannerImage.AddComponent<vlImage>();
        var ribbon = view.ArenaLoseShowObject2 = UILayout.Place("ArenaLoseShowObject2", content, Centre, Centre, new Vector2(0f, 246f), new Vector2(260f, 4f));
        DialogLook.Fill(ribbon, Steel).RaycastTarget = false;
    }

    private static void BuildChampionship(ResultModal view, SceneObject content)
    {
        // Covers the spot of the win and lose panels. ShowChampionship switches it on and writes
        // its five texts.
        var block = view.ChampInfo = Panel(content, "ChampInfo", new Vector2(0f, -150f), new Vector2(460f, 170f));
        // The three numbers are made with Counted because they run up or down to their value; the
        // two wordings beside them are plain labels.
        view.ChampWinNumberText = Counted(block, "ChampWinNumberText", new Vector2(0f, 56f), Gold);
        view.ChampRankText = Label(block, "ChampRankText", new Vector2(-110f, 10f), new Vector2(200f, 34f), 20f, Pale, "");
        view.ChampRankNumberText = Counted(block, "ChampRankNumberText", new Vector2(110f, 10f), Gold);
        view.ChampNextRewardText = Label(block, "ChampNextRewardText", new Vector2(-80f, -40f), new Vector2(260f, 34f), 18f, Pale, "");
        view.ChampNextRewardNumberText = Counted(block, "ChampNextRewardNumberText", new Vector2(140f, -40f), Gold);
    }

    private static void BuildFestival(ResultModal view, SceneObject content)
    {
        // The line is 36 high at -268, so its top edge meets the lower edge of the panels at -250.
        var root = view.FesEventPointRoot = UILayout.Place("FesEventPointRoot", content, Centre, Centre, new Vector2(0f, -268f), new Vector2(460f, 36f));
        var icon = UILayout.Place("FesEventFactionIcon", root, Centre, Centre, new Vector2(-200f, 0f), new Vector2(32f, 32f));
        // The Image goes on before the vlImage, through which SetupFesEventUI hides it and later
        // gives it the sprite.
        icon.AddComponent<Image>();
        view.FesEventFactionIcon = icon.AddComponent<vlImage>();
        view.FesEventPointText = Label(root, "FesEventPointText", new Vector2(20f, 0f), new Vector2(400f, 34f), 18f, Pale, "");
        // Hidden until SetupFesEventUI finds a faction in the result.
        root.SetActive(false);
    }

    private static void BuildPlates(ResultModal view, SceneObject content)
    {
        // The holder has no size and stands in the middle, so plates inside it use the same
        // coordinates as those in the content. Switching it off removes the second plate of both
        // sides at once.
        var second = view.SecondPlayersPlate = UILayout.Place("SecondPlayersPlate", content, Centre, Centre, Vector2.Zero, Vector2.Zero);
        // Plates are 256 wide at 132 from the middle, which leaves 8 between home and away. The
        // second row is 46 lower, which leaves 4 below plates 42 high.
        view.HomePlates = [Plate(content, "HomePlate0", new Vector2(-132f, 430f)), Plate(second, "HomePlate1", new Vector2(-132f, 384f))];
        view.AwayPlates = [Plate(content, "AwayPlate0", new Vector2(132f, 430f)), Plate(second, "AwayPlate1", new Vector2(132f, 384f))];
    }

    private static ResultModalNamePlate Plate(SceneObject parent, string name, Vector2 position)
    {
        var root = UILayout.Place(name, parent, Centre, Centre, position, new Vector2(256f, 42f));
        var plate = root.AddComponent<ResultModalNamePlate>();
        DialogLook.Fill(root, new Color(0.1f, 0.1f, 0.16f, 0.9f)).RaycastTarget = false;
        // The anchors span the whole plate and the size is taken off it: 256 by 42 becomes 252 by
        // 38, leaving a dark edge of 2 all round. UpdateView hides this backing for a loser.
        var back = UILayout.Place("WinBackground", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-4f, -4f));
        DialogLook.Fill(back, new Color(0.85f, 0.62f, 0.18f, 0.75f)).RaycastTarget = false;
        plate._winBackground = back;
        var icon = UILayout.Place("ProfileIconPlace", root, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(36f, 36f));
        plate._profileIcon = ProfileTemplates.PlaceIcon(icon, "ProfileIcon", new Vector2(36f, 36f), isSmall: true);
        plate._guildIcon = GuildIconComponent.Place(root, "GuildIcon", new Vector2(26f, 26f), new Vector2(1f, 0.5f), new Vector2(-18f, 0f));
        // The name reaches from -81 to 89, between the profile icon ending at -88 and the guild
        // icon starting at 97.
        plate._txtName = Label(root, "Name", new Vector2(4f, 0f), new Vector2(170f, 36f), 20f, Color.White, "");
        // Only stored here; UpdateView puts it on the name when the player has lost.
        plate._grayNameMaterial = UiArt.GreyScale;
        return plate;
    }

    private static RectTransform Logo(SceneObject parent, string name, Vector2 position, string key, Color color)
    {
        var logo = UILayout.Place(name, parent, Centre, Centre, position, new Vector2(360f, 100f));
        var text = DialogLook.Text(logo, 64f, TextAnchor.MiddleCenter, color, key);
        text.Label.RaycastTarget = false;
        return logo.RectTransform!;
    }

    /// <summary>
    /// Returns the group's rectangle for switching and moving, and the status view that loads the
    /// figures into its places.
    /// </summary>
    private static (RectTransform Group, ResultPlayerStatusView View) Units(SceneObject parent, string name, Vector2 position)
    {
        var group = UILayout.Place(name, parent, Centre, Centre, position, new Vector2(480f, 220f));
        var view = group.AddComponent<ResultPlayerStatusView>();
        view.SpineGrayScaleMaterial = UiArt.GreyScale;
        // The places stand on a stage at twice the menu figures' size; a place's own scale mirrors a fallen unit.
        var stage = UILayout.Place("Stage", group, Centre, Centre, new Vector2(0f, -40f), new Vector2(240f, 110f));
        // Doubling the stage turns the places at -75, 0 and 75 into -150, 0 and 150, each 140
        // wide. The outer edges come to 220, inside the group's half width of 240.
        stage.Transform.LocalScale = new Vector3(2f);
        foreach (var x in new[] { -75f, 0f, 75f })
        {
            // The count is read before the place is added, so the names run from 0 to 2 and agree
            // with the list index.
            view.QuorinPositionList.Add(UILayout.Place("QuorinPosition" + view.QuorinPositionList.Count, stage, Centre, Centre, new Vector2(x, -20f), new Vector2(70f, 100f)).RectTransform!);
        }
        return (group.RectTransform!, view);
    }

    /// <summary>
    /// Three marks hung on the lower edge of the logo: 24 high with their middle 12 below it, they
    /// just touch it from beneath. All start hidden.
    /// </summary>
    private static SceneObject[] SoulIcons(SceneObject logo, Color color) =>
        [.. new[] { -40f, 0f, 40f }.Select((x, i) =>
        {
            var icon = UILayout.Place("SoulIcon" + i, logo, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(x, -12f), new Vector2(24f, 24f));
            DialogLook.Fill(icon, color).RaycastTarget = false;
            icon.SetActive(false);
            return icon;
        })];

    private static UnitClassTrophyGauge Gauge(SceneObject parent, string name, Vector2 position)
    {
        var root = UILayout.Place(name, parent, Centre, Centre, position, new Vector2(140f, 52f));
        var gauge = root.AddComponent<UnitClassTrophyGauge>();
        var rank = UILayout.Place("TrophyRankIcon", root, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(36f, 36f));
        // Disabled so that no blank square shows before the class's rank icon is set.
        rank.AddComponent<Image>().Enabled = false;
        gauge._trophyRankIcon = rank.AddComponent<vlImage>();
        // A child of the icon, so it follows it; at 48 against 36 it stands out by 6 on each side.
        var effect = UILayout.Place("RankUpEffect", rank, Centre, Centre, Vector2.Zero, new Vector2(48f, 48f));
        DialogLook.Fill(effect, Gold.WithAlpha(0.35f)).RaycastTarget = false;
        effect.SetActive(false);
        gauge._rankUpEffect = effect;
        var number = UILayout.Place("UnitClassTrophy", root, Centre, Centre, new Vector2(16f, 10f), new Vector2(90f, 26f));
        gauge._unitClassTrophy = number.AddComponent<UnitClassTrophy>();
        gauge._unitClassTrophy._trophyText = Label(number, "TrophyText", Vector2.Zero, new Vector2(90f, 26f), 18f, Pale, "");
        var track = UILayout.Place("TrophySlider", root, Centre, Centre, new Vector2(16f, -12f), new Vector2(96f, 10f));
        gauge._trophySlider = BattlePassLook.Bar(track, Gold);
        // The change's texts rise and fall from a resting height of 0 inside their own holder.
        var deltas = UILayout.Place("DeltaTexts", root, Centre, Centre, new Vector2(62f, 24f), new Vector2(60f, 22f));
        // Both texts share one spot because a change goes either up or down, so one of them at
        // most is needed.
        gauge._trophyUpperText = Label(deltas, "TrophyUpperText", Vector2.Zero, new Vector2(60f, 22f), 16f, Gold, "");
        gauge._trophyDownText = Label(deltas, "TrophyDownText", Vector2.Zero, new Vector2(60f, 22f), 16f, Steel, "");
        // Has to come after both texts are assigned, since they are what it hides.
        gauge.HideDeltaTexts();
        return gauge;
    }

    private static ShowDown ShowDownBlock(SceneObject parent, string name, Vector2 position)
    {
        var root = Row(parent, name, position);
        var showDown = root.AddComponent<ShowDown>();
        // The row itself is given as the parent object, so hiding it takes the caption and the
        // dash along with the two counts.
        showDown.ParentObj = root;
        Label(root, "Caption", new Vector2(-70f, 0f), new Vector2(120f, 36f), 20f, Pale, "BATTLE_RESULT_SHOWDOWN");
        showDown.PlayerShowDown = Counter(root, "PlayerShowDown", new Vector2(30f, 0f), Gold);
        // The dash is the same in every language, so it is set as plain text instead of through a
        // text key.
        Label(root, "Dash", new Vector2(70f, 0f), new Vector2(20f, 36f), 22f, Pale, "").SetText("-");
        showDown.EnemyShowDown = Counter(root, "EnemyShowDown", new Vector2(110f, 0f), Steel);
        return showDown;
    }

    /// <summary>A count that punches up as its number turns, halfway through its clip.</summary>
    private static ShowDownCountFunction Counter(SceneObject parent, string name, Vector2 position, Color color)
    {
        var text = Label(parent, name, position, new Vector2(60f, 36f), 24f, color, "");
        // The animator comes first, so that it is enabled when the counter's deferred play starts it.
        var animator = text.SceneObject.AddComponent<ViewAnimator>();
        var counter = text.SceneObject.AddComponent<ShowDownCountFunction>();
        counter.numberText = text;
        counter.anim = animator;
        // The clip carries the counter's own constant as its name, so that the counter can start
        // it by that name.
        var clip = animator.AddClip(new ViewAnimationClip(ShowDownCountFunction.CountClip, "result-showdown"));
        clip.Track("", AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(0.3f, new Vector3(1.5f), Ease.OutQuad).Key(0.6f, Vector3.One, Ease.InQuad);
        // The event falls on the moment of greatest size, 1.5 at 0.3 seconds, so the digit changes
        // at the peak. Move the middle key and the event together. The method is found by name,
        // and nameof makes a rename fail at compile time instead of in play.
        clip.AddEvent(new AnimationEvent(0.3f, nameof(ShowDownCountFunction.CountUpFunction)));
        return counter;
    }

    /// <summary>The kill count with its caption inside it: the layout hides the number, and the caption goes with it.</summary>
    private static vlText KillsRow(SceneObject panel, string name, Vector2 position)
    {
        // The caption hangs 130 to the left of a number standing at 60, so it lands at -70 in the
        // row, level with the captions of the other rows.
        var number = Counted(Row(panel, "Kills", position), name, new Vector2(60f, 0f), Pale);
        Label(number.SceneObject, "Caption", new Vector2(-130f, 0f), new Vector2(120f, 36f), 20f, Pale, "BATTLE_RESULT_KILLS");
        return number;
    }

    /// <summary>A number label that counts up and punches when it settles ("Finish").</summary>
    private static vlText Counted(SceneObject parent, string name, Vector2 position, Color color)
    {
        var text = Label(parent, name, position, new Vector2(150f, 36f), 28f, color, "");
        // The count-up writes into the label it sits on, and the animator shares that object, so
        // the punch scales the number and its children but not a caption beside it.
        text.SceneObject.AddComponent<UINumberCountUp>().Text = text;
        var animator = text.SceneObject.AddComponent<ViewAnimator>();
        var finish = animator.AddClip(new ViewAnimationClip(FinishState, "result-finish"));
        // Starts at its largest, 1.35, and settles to normal size in a quarter of a second.
        finish.Track("", AnimatedProperty.LocalScale).Key(0f, new Vector3(1.35f)).Key(0.25f, Vector3.One, Ease.OutBack);
        return text;
    }

    private static ViewAnimator RareDropAnimator(SceneObject chest)
    {
        // The animator sits on the chest area, not on the icon's parent, because its tracks name
        // that parent as a child.
        var animator = chest.AddComponent<ViewAnimator>();
        var play = animator.AddClip(new ViewAnimationClip(RareDropState, "result-rare-drop"));
        // The chest pops from a fifth of its size to 1.2 and settles at 0.4 seconds, shortly
        // before the turn below ends at 0.5.
        play.Track("TreasureIconParent", AnimatedProperty.LocalScale).Key(0f, new Vector3(0.2f)).Key(0.15f, new Vector3(1.2f), Ease.OutQuad).Key(0.4f, Vector3.One, Ease.OutBack);
        // The rare drop comes in turned away (half a turn about the vertical axis): the parent's half turn brings its face round.
        play.Track("TreasureIconParent", AnimatedProperty.LocalRotation).Key(0f, Vector3.Zero).Key(0.5f, new Vector3(0f, 180f, 0f), Ease.OutQuad);
        // The clip waits for the flag, so an ordinary chest stays still.
        animator.Layers[0].AddTransition(null, RareDropState).WhenFlag(RareDropFlag, true);
        return animator;
    }

    /// <summary>
    /// Built without a parent, as the icon is made on demand. Its 120 by 120 matches the place kept
    /// for it in the win panel.
    /// </summary>
    [Template(ChestTemplate)]
    private static SceneObject BuildChest()
    {
        var root = UILayout.Place("TreasureChestIcon", null, Centre, Centre, Vector2.Zero, new Vector2(120f, 120f));
        var icon = root.AddComponent<TreasureChestIcon>();
        // Made before the icon so that it lies behind it. It spans the root and adds 30 to each
        // dimension, so 15 show on every side.
        var glow = icon.GlowEffect = UILayout.Place("GlowEffect", root, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(30f, 30f));
        DialogLook.Fill(glow, new Color(1f, 0.9f, 0.5f, 0.45f)).RaycastTarget = false;
        glow.SetActive(false);
        icon.Icon = UILayout.Stretched("Icon", root).AddComponent<Image>();
        // Chest pictures of other proportions are fitted into the square, not stretched.
        icon.Icon.PreserveAspect = true;
        icon.Icon.RaycastTarget = false;
        return root;
    }

    private static SceneObject Panel(SceneObject parent, string name, Vector2 position, Vector2 size)
    {
        var panel = UILayout.Place(name, parent, Centre, Centre, position, size);
        DialogLook.Fill(panel, PanelColor).RaycastTarget = false;
        return panel;
    }

    /// <summary>
    /// Rows have no background of their own; captions stand at -70 and values around 60, both
    /// measured from the row's middle.
    /// </summary>
    private static SceneObject Row(SceneObject parent, string name, Vector2 position) => UILayout.Place(name, parent, Centre, Centre, position, new Vector2(240f, 40f));

    private static vlText Label(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, Color color, string key)
    {
        var text = DialogLook.Text(UILayout.Place(name, parent, Centre, Centre, position, size), fontSize, TextAnchor.MiddleCenter, color, key);
        // Texts would otherwise catch touches meant for what lies under them.
        text.Label.RaycastTarget = false;
        return text;
    }
}

/*
 * Builds the home screen's object tree in code and connects it to its view. Build creates the root
 * and the HomeArenaView first, then passes both to helpers that each add one group of objects and
 * store the references in the view's properties. Position, Mode and Badge are the shared builders,
 * resting on the Box, Button and Label helpers imported from DeckLook. Boxes are placed from their
 * parent's top left corner, with y growing downwards. The code also sets the starting state, such
 * as which objects begin hidden.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The home screen's template on the 540×960 design: the class background over the whole screen,
/// the stage with three places in a shallow arc, the chest row on its front edge, and below it the battle area: the arena button
/// between training and match, then the arena ranks, championship, quest and fighting road
/// buttons, and the two tag battle buttons just above the footer bar. The battle area is laid out 60 units to the right, the
/// offset the view takes off when it opens.
/// </summary>
public static class HomeArenaViewTemplate
{
    /// <summary>The battle area's height down to the foot of the tag battle buttons, which end 8 units above the footer bar.</summary>
    private const float BattleHeight = 276f;
    /// <summary>
    /// Works upwards from the screen's foot: on the 960 design that is 960 - 8 - 276 = 676, less
    /// the footer's height. BattleHeight must equal the foot of the lowest row in Buttons, y 220
    /// plus height 56, or the gap to the footer changes.
    /// </summary>
    private const float BattleTop = Screen.DefaultHeight - HomeFooterComponent.Height - 8f - BattleHeight;
    /// <summary>
    /// Put on each stage place, so whatever is parented to a place is enlarged with it. The shadows
    /// are siblings of the places and keep their own size.
    /// </summary>
    public const float FigureScale = 2.2f;

    /// <summary>The chest row stands on the stage's front edge, just above the battle area.</summary>
    private const float TreasureRowHeight = TreasureButtonComponent.Height + 4f;
    public const float TreasureSlotGap = 4f;

    private static readonly Color ShadowColor = new(0f, 0f, 0f, 0.35f);
    public static readonly Color ArenaFace = Color.FromHex("#E07A5F");
    public static readonly Color ModeFace = Color.FromHex("#3D5A80");
    public static readonly Color EventFace = Color.FromHex("#81B29A");
    /// <summary>
    /// Shared by the lock marks, the arena penalty badge and the first battle hint, so a change
    /// here shows in all three.
    /// </summary>
    private static readonly Color LockFace = Color.FromHex("#22223B").WithAlpha(0.85f);

    // The stage places, from the left; the middle one stands a little further back.
    private static readonly (float X, float Y)[] Places = [(130f, 600f), (270f, 570f), (410f, 600f)];

    [Template(HomeArenaView.TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("HomeArenaView", null);
        var background = UILayout.Stretched(HomeArenaView.BackGroundName, root);
        background.AddComponent<Image>().Color = Color.White;
        background.AddComponent<vlImage>();
        // Added before its parts exist, because the helpers below write their objects into it.
        var view = root.AddComponent<HomeArenaView>();
        // The spread runs the projection at once, so this line creates the shadows and places as
        // well as the list. List index, name suffix and the order from the left all agree.
        view.QuorinPositions = [.. Places.Select((place, i) => Position(root, i, place.X, place.Y))];
        view.RareDropEvent = Badge(root, "RareDropEvent", "HOME_RARE_DROP_EVENT", 20f, 110f, 200f, 40f, EventFace);
        view.RareDropEvent.SetActive(false);
        Banner(root, view);
        FirstBattle(root, view);
        Unused(root, view);
        view.HomeTutorial = new TutorialGuideModal.Param { GuideId = Api.Main.Shared.TutorialRequest.GuideBit.Home, OneTime = true };
        view.ArenaUnlockTutorial = new TutorialGuideModal.Param { GuideId = Api.Main.Shared.TutorialRequest.GuideBit.ARENA_UNLOCK, OneTime = true };
        // The row's foot lies exactly on BattleTop, and 10 units stay free on both sides of the
        // 540 width.
        var chests = Box("TreasureButtonList", root, 10f, BattleTop - TreasureRowHeight, 520f, TreasureRowHeight);
        view.TreasureButtonList = BattlePassLook.Strip(chests, TreasureSlotGap, out _);
        var battle = Box("BattleRoot", root, HomeArenaViewController.ANDROID_BATTLE_ROOT_OFFSET, BattleTop, 540f, BattleHeight);
        view.BattleRoot = battle.RectTransform;
        Buttons(battle, view);
        // Must follow Buttons, which fills the two properties read here; before that they are null
        // and the access would throw.
        AutoPilotScripts.AddHome(root, view.TrainingButton!.SceneObject, view.QuestBattleBegginerButton!.SceneObject);
        return root;
    }

    /// <summary>
    /// Centres a 120 by 28 shadow on the point and adds a scaled place at the same point. For (270,
    /// 570) the shadow's box starts at (210, 556).
    /// </summary>
    private static HomeArenaView.QuorinPosition Position(SceneObject root, int index, float x, float y)
    {
        var shadow = Box("Shadow" + index, root, x - 60f, y - 14f, 120f, 28f);
        var image = DialogLook.Fill(shadow, ShadowColor);
        // The image is enabled while its scene object is inactive, so showing the shadow takes
        // activating the object, not the image.
        image.Enabled = true;
        shadow.SetActive(false);
        var place = Point("QuorinPosition" + index, root, x, y);
        place.RectTransform!.LocalScale = new Vector3(FigureScale);
        return new HomeArenaView.QuorinPosition { Root = place.RectTransform, Shadow = image };
    }

    private static void Banner(SceneObject root, HomeArenaView view)
    {
        view.FesEventBannerButton = Button("FesEventBannerButton", root, "", EventFace, 10f, 434f, 150f, 44f);
        // Both components belong on the same stretched child, so the chain goes back through
        // SceneObject to add the second. The picture covers the whole button, whose title is
        // empty.
        view.FesEventBannerImage = UILayout.Stretched("FesEventBannerImage", view.FesEventBannerButton.SceneObject).AddComponent<Image>().SceneObject.AddComponent<vlImage>();
        view.FesEventBannerButton.SceneObject.SetActive(false);
    }

    private static void FirstBattle(SceneObject root, HomeArenaView view)
    {
        // Centred on the 540 width: (540 - 300) / 2 = 120. The induction image sits at y 60, the
        // hint's full height, so it hangs just under the box; as a child it is hidden and shown
        // with the hint.
        var hint = Box("HomeFirstBattle", root, 120f, 250f, 300f, 60f);
        DialogLook.Fill(hint, LockFace);
        view.HomeFirstBattleText = Label(UILayout.Stretched("HomeFirstBattleText", hint), 20f, Color.White);
        view.BattleInductionImage = Picture(Box("BattleInductionImage", hint, 130f, 60f, 40f, 40f), EventFace);
        hint.SetActive(false);
        view.HomeFirstBattle = hint;
    }

    /// <summary>The arena icon and the earn rate, which the home view does not drive: hidden.</summary>
    private static void Unused(SceneObject root, HomeArenaView view)
    {
        view.ArenaIconButton = Button("ArenaIconButton", root, "", ModeFace, 430f, 110f, 90f, 40f);
        view.ArenaIconButton.SceneObject.SetActive(false);
        var earnRate = Box("EarnRateValueText", root, 20f, 156f, 200f, 24f);
        view.EarnRateValueText = Label(earnRate, 16f, Color.White);
        earnRate.SetActive(false);
    }

    /// <summary>
    /// Lays out three rows: training, arena and match at the top, four 125 wide slots at y 140 in
    /// steps of 132, and two 257 wide buttons at y 220. The width 257 is two slots and their gap,
    /// 125 + 7 + 125, so the column edges line up.
    /// </summary>
    private static void Buttons(SceneObject battle, HomeArenaView view)
    {
        view.TrainingButton = Mode<TrainingButtonView>(battle, "TrainingButton", "HOME_BUTTON_TRAINING", 10f, 20f, 130f, 100f, ModeFace);
        view.ArenaButton = ArenaButton(battle);
        view.MatchButton = Mode<MatchButtonView>(battle, "MatchButton", "HOME_BUTTON_MATCH", 400f, 20f, 130f, 100f, ModeFace);
        view.ArenaRankButton = Mode<ArenaRankButtonView>(battle, "ArenaRankButton", "HOME_BUTTON_ARENA_RANK", 10f, 140f, 125f, 64f, ModeFace, 15f);
        view.ChampionshipButton = Mode<ChampionshipButtonView>(battle, "ChampionshipButton", "HOME_BUTTON_CHAMPIONSHIP", 142f, 140f, 125f, 64f, ModeFace, 15f);
        // Takes the left corner, x 2 to 56, clear of the lock mark that Mode puts at 69 to 123 on
        // a 125 wide button. Unlike that mark it is left active here.
        var open = Badge(view.ChampionshipButton.SceneObject, "OpenMark", "HOME_BUTTON_OPEN", 2f, 2f, 54f, 18f, EventFace, 12f);
        view.ChampionshipButton._openObjs = [open];
        view.QuestBattleButton = Mode<QuestBattleButtonView>(battle, "QuestBattleButton", "HOME_BUTTON_QUEST", 274f, 140f, 125f, 64f, EventFace, 15f);
        // Has the same rectangle as the quest button above, so the two are alternatives for one
        // slot and must be moved or resized together.
        view.QuestBattleBegginerButton = Mode<QuestBattleButtonBegginerView>(battle, "QuestBattleBegginerButton", "HOME_BUTTON_QUEST_BEGINNER", 274f, 140f, 125f, 64f, EventFace, 15f);
        view.FightingRoadButton = Mode<FightingRoadButtonView>(battle, "FightingRoadButton", "HOME_BUTTON_FIGHTING_ROAD", 406f, 140f, 125f, 64f, EventFace, 15f);
        view.FightingRoadButton._timeText = Label(Box("TimeText", view.FightingRoadButton.SceneObject, 0f, 46f, 125f, 16f), 12f, Color.White);
        // Covers the fighting road button's slot exactly and gets an empty title key; its caption
        // is reached through _buttonText instead.
        view.FightingRoadCloseButton = Mode<FightingRoadCloseButtonView>(battle, "FightingRoadCloseButton", "", 406f, 140f, 125f, 64f, ModeFace, 15f);
        // The caption is found by the child name Text, and a missing child leaves the property
        // null instead of throwing.
        view.FightingRoadCloseButton._buttonText = view.FightingRoadCloseButton.Transform.Find("Text")?.GetComponent<vlText>();
        view.TagBattleButton = Mode<TagBattleButtonView>(battle, "TagBattleButton", "HOME_BUTTON_TAG_BATTLE", 10f, 220f, 257f, 56f, ModeFace);
        view.TagFriendBattleButton = Mode<TagFriendBattleButtonView>(battle, "TagFriendBattleButton", "HOME_BUTTON_TAG_FRIEND", 274f, 220f, 257f, 56f, ModeFace);
    }

    /// <summary>
    /// Extends a plain mode button with the arena's status lines. The next point and ranking roots
    /// share one box at y 84, so only one can be read at a time. The penalty badge starts hidden,
    /// while the other three roots are left active.
    /// </summary>
    private static ArenaButtonView ArenaButton(SceneObject battle)
    {
        var arena = Mode<ArenaButtonView>(battle, "ArenaButton", "HOME_BUTTON_ARENA", 150f, 0f, 240f, 124f, ArenaFace, 30f);
        var face = arena.SceneObject;
        arena._nextArenaPointRoot = Box("NextArenaPointRoot", face, 10f, 84f, 220f, 30f);
        arena._nextArenaPointText = Label(Box("NextArenaPointText", arena._nextArenaPointRoot, 0f, 0f, 220f, 30f), 18f, Color.White);
        arena._rankingRoot = Box("RankingRoot", face, 10f, 84f, 220f, 30f);
        arena._rankingText = Label(Box("RankingText", arena._rankingRoot, 0f, 0f, 220f, 30f), 18f, Color.White);
        arena._winCountRoot = Box("WinCountRoot", face, 10f, 6f, 80f, 24f);
        arena._winCountText = Label(UILayout.Stretched("WinCountText", arena._winCountRoot), 16f, Color.White);
        arena._penaltyRoot = Badge(face, "PenaltyRoot", "HOME_ARENA_PENALTY", 150f, 6f, 84f, 24f, LockFace);
        arena._penaltyRoot.SetActive(false);
        return arena;
    }

    /// <summary>A mode button: its face, its title, and a lock mark over it, hidden until the view locks it.</summary>
    private static T Mode<T>(SceneObject parent, string name, string titleKey, float x, float y, float width, float height, Color color, float fontSize = 20f)
        where T : HomeBattleButtonView, new()
    {
        var button = Button(name, parent, titleKey, color, x, y, width, height, fontSize);
        var face = button.SceneObject;
        // The view goes on the button's own object beside the vlImage, so the tint that Lock
        // applies lands on the button's face.
        var view = face.AddComponent<T>();
        view._button = button;
        view._buttonImage = face.AddComponent<vlImage>();
        // Right aligned with a margin of 2: on a 240 wide button it runs from x 184 to 238.
        var lockMark = Badge(face, "LockObj", "HOME_BUTTON_LOCKED", width - 56f, 2f, 54f, 18f, LockFace, 12f);
        // IsLock reads this active flag, so a mark left active would make the button start out
        // locked.
        lockMark.SetActive(false);
        view._lockObj = lockMark;
        return view;
    }

    /// <summary>
    /// A filled box with a centred text stretched over it. Callers pass a text key, not the words
    /// to show, and get the badge back active, so one that should start hidden has to be switched
    /// off by the caller.
    /// </summary>
    private static SceneObject Badge(SceneObject parent, string name, string key, float x, float y, float width, float height, Color color, float fontSize = 15f)
    {
        var badge = Box(name, parent, x, y, width, height);
        DialogLook.Fill(badge, color);
        Label(UILayout.Stretched("Text", badge), fontSize, Color.White, TextAnchor.MiddleCenter, key);
        return badge;
    }
}

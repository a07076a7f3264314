/*
 * Lays out the tag battle mode screen in code and keeps references to the parts that change with
 * the player's state. Build places everything by x, y, width and height on the design canvas, with
 * y growing downwards, and leaves the streak badges, figure shadows and tag button covers hidden
 * until other code turns them on. Each frame Update hands the view to TagBattleWeek, which
 * refreshes the schedule and the rare-drop event. The covers repeat the tag button's rectangle, so
 * these must be moved together.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The tag battle mode screen's view on the 540×960 design: the class's battle background, the
/// standing (class, field, trophies, trophies to the next class, the two winning streaks), the team's
/// figures, the rare-drop event, the tag schedule, the solo and tag buttons with the tag button's
/// locks, and the deck button above the footer. Every frame it rewrites the schedule and the rare-drop time.
/// </summary>
public sealed class TagBattleView : Behaviour
{
    public const string TemplateName = "UI/XD/TagBattleView";
    public const int WEEK_DAY_NUM = 7;

    /// <summary>
    /// Where the three figures stand, left to right; the middle one is 30 units higher on the
    /// screen. They are 140 apart and the shadows 120 wide, which leaves 20 between shadows.
    /// </summary>
    private static readonly (float X, float Y)[] Places = [(130f, 500f), (270f, 470f), (410f, 500f)];
    private static readonly Color Face = Color.FromHex("#3D5A80");
    private static readonly Color SoloFace = Color.FromHex("#E07A5F");
    /// <summary>
    /// Partly transparent, so that the tag button remains visible through the covers that use it.
    /// </summary>
    private static readonly Color LockFace = Color.FromHex("#22223B").WithAlpha(0.6f);
    private static readonly Color Plate = Color.FromHex("#22223B").WithAlpha(0.75f);

    public float TAG_BATTLE_LOCK_TEXT_ALPHA { get; set; } = 0.5f;
    public float TAG_BATTLE_NOMAL_TEXT_ALPHA { get; set; } = 1f;

    public vlButton? InfoButton { get; set; }
    public vlButton? SoloButton { get; set; }
    public vlButton? TagBattleButton { get; set; }
    public vlImage? BackGroundImage { get; set; }
    public vlText? TrophyRatingText { get; set; }
    public vlText? NextArenaText { get; set; }
    public vlText? ArenaRankText { get; set; }
    public vlText? ArenaStageText { get; set; }
    public vlButton? ArenaInfoButton { get; set; }
    public vlText? WinStreakText { get; set; }
    public SceneObject? WinStreakImage { get; set; }
    public vlText? TagBattleScheduleText { get; set; }
    public vlButton? DeckButton { get; set; }
    public vlText? WinStreakTagText { get; set; }
    public SceneObject? WinStreakTagImage { get; set; }
    public Transform? TreasureRoot { get; set; }
    public vlButton? TagBattleLockButton { get; set; }
    /// <summary>
    /// Sits on the tag button's label alone, so changing its alpha fades the text and not the
    /// button's face.
    /// </summary>
    public CanvasGroup? LockTextAlpha { get; set; }
    public vlButton? TagBattleNoneOpenButton { get; set; }
    public SceneObject? RareDropEvent { get; set; }
    public vlText? RareDropEventText { get; set; }
    public vlText? RareDropEventTimeText { get; set; }
    public Transform? RareDropEventRewardRoot { get; set; }
    public SceneObject? RareDropButtonBg { get; set; }
    /// <summary>
    /// Filled by Build in the order of Places; empty until then, so a reader needs no null check.
    /// </summary>
    public IReadOnlyList<HomeArenaView.QuorinPosition> QuorinPositions { get; set; } = [];

    protected override void Update()
    {
        // Both calls get the whole view and run every frame, so a value written to the schedule or
        // rare-drop parts from elsewhere may not last.
        TagBattleWeek.Apply(this);
        TagBattleWeek.ApplyRareDrop(this);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("TagBattleView", null);
        // Made before the other parts so that it comes first among the root's children and the
        // rest lies over it.
        var background = UILayout.Stretched("BackGroundImage", root);
        background.AddComponent<Image>().Color = Color.White;
        var view = root.AddComponent<TagBattleView>();
        view.BackGroundImage = background.AddComponent<vlImage>();

        var standing = Box("Standing", root, 10f, 100f, 360f, 170f);
        DialogLook.Fill(standing, Plate);
        view.ArenaRankText = Label(Box("ArenaRankText", standing, 10f, 6f, 340f, 36f), 28f, Color.White, TextAnchor.MiddleLeft);
        view.ArenaStageText = Label(Box("ArenaStageText", standing, 10f, 42f, 340f, 26f), 18f, Color.White, TextAnchor.MiddleLeft);
        DialogLook.Fill(Box("TrophyImage", standing, 10f, 76f, 26f, 26f), Color.FromHex("#FFB703"));
        view.TrophyRatingText = Label(Box("TrophyRatingText", standing, 44f, 72f, 200f, 34f), 26f, Color.White, TextAnchor.MiddleLeft);
        view.NextArenaText = Label(Box("NextArenaText", standing, 10f, 106f, 340f, 24f), 16f, Color.White, TextAnchor.MiddleLeft);
        view.WinStreakImage = Box("WinStreakImage", standing, 10f, 136f, 165f, 28f);
        DialogLook.Fill(view.WinStreakImage, Color.FromHex("#E76F51"));
        view.WinStreakText = Label(UILayout.Stretched("WinStreakText", view.WinStreakImage), 16f, Color.White);
        // Hidden until a streak is to be shown. The two badges share a row: 10 to 175 and 185 to
        // 350 on a plate 360 wide.
        view.WinStreakImage.SetActive(false);
        view.WinStreakTagImage = Box("WinStreakTagImage", standing, 185f, 136f, 165f, 28f);
        DialogLook.Fill(view.WinStreakTagImage, Color.FromHex("#2A9D8F"));
        view.WinStreakTagText = Label(UILayout.Stretched("WinStreakTagText", view.WinStreakTagImage), 16f, Color.White);
        view.WinStreakTagImage.SetActive(false);
        // Beside the class name, clear of the header's chest status on the right.
        view.ArenaInfoButton = Button("ArenaInfoButton", root, "", Face, 266f, 112f, 50f, 50f, 24f);
        FreeBattleLook.TextOf(view.ArenaInfoButton).Label.Text = "?";
        // An empty anchor at the screen's origin; whatever is placed under it sets its own
        // position.
        view.TreasureRoot = Point("TreasureRoot", root, 0f, 0f).Transform;

        // The index becomes part of the object names and fixes the list order, so reordering
        // Places also changes which slot is which.
        view.QuorinPositions = [.. Places.Select((place, i) => Position(root, i, place.X, place.Y))];

        var rare = view.RareDropEvent = Box("RareDropEvent", root, 10f, 560f, 520f, 64f);
        DialogLook.Fill(rare, Plate);
        // Covers the full 520 × 64 of the event's plate and is kept as its own object, so it can
        // be switched without hiding the texts.
        view.RareDropButtonBg = Box("RareDropButtonBg", rare, 0f, 0f, 520f, 64f);
        DialogLook.Fill(view.RareDropButtonBg, Color.FromHex("#81B29A").WithAlpha(0.6f));
        view.RareDropEventText = Label(Box("RareDropEventText", rare, 70f, 4f, 380f, 28f), 20f, Color.White, TextAnchor.MiddleLeft, "RARE_DROP_ARENA");
        view.RareDropEventTimeText = Label(Box("RareDropEventTimeText", rare, 70f, 34f, 380f, 24f), 16f, Color.White, TextAnchor.MiddleLeft);
        // The row is divided by hand: reward 8 to 60, texts 70 to 450, info button 466 to 514,
        // within a width of 520. Widening one part means moving its neighbours.
        view.RareDropEventRewardRoot = Box("RareDropEventRewardRoot", rare, 8f, 6f, 52f, 52f).Transform;
        view.InfoButton = Button("InfoButton", rare, "", Face, 466f, 8f, 48f, 48f, 24f);
        FreeBattleLook.TextOf(view.InfoButton).Label.Text = "i";

        // Has the tag button's left edge and width, and ends at 664, just above the button's top
        // at 670.
        view.TagBattleScheduleText = Label(Box("TagBattleScheduleText", root, 280f, 636f, 250f, 28f), 16f, Color.White);
        // Solo spans 10 to 260 and tag 280 to 530, which leaves margins of 10 and a gap of 20 on
        // the 540 width.
        view.SoloButton = Button("SoloButton", root, "ARENA_BATTLE_SOLO_BUTTON", SoloFace, 10f, 670f, 250f, 110f, 30f);
        view.TagBattleButton = Button("TagBattleButton", root, "ARENA_BATTLE_TAG_BUTTON", Face, 280f, 670f, 250f, 110f, 30f);
        // Relies on the button's label being a child named "Text"; if that name changed, Find
        // would give null and the build would fail here.
        view.LockTextAlpha = view.TagBattleButton.Transform.Find("Text")!.SceneObject.AddComponent<CanvasGroup>();
        view.TagBattleNoneOpenButton = Button("TagBattleNoneOpenButton", root, "", LockFace, 280f, 670f, 250f, 110f);
        // Both covers start hidden, so the tag button stands uncovered until one of them is
        // switched on.
        view.TagBattleNoneOpenButton.SceneObject.SetActive(false);
        view.TagBattleLockButton = Button("TagBattleLockButton", root, "ARENA_BATTLE_TAG_LOCKED", LockFace, 280f, 670f, 250f, 110f, 16f);
        // The lock's text stands under the dimmed tag label, which stays readable above it.
        var lockText = view.TagBattleLockButton.Transform.Find("Text")!.SceneObject.RectTransform!;
        (lockText.AnchorMin, lockText.AnchorMax, lockText.Pivot) = (Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f));
        (lockText.AnchoredPosition, lockText.SizeDelta) = (new Vector2(0f, 6f), new Vector2(-12f, 24f));
        view.TagBattleLockButton.SceneObject.SetActive(false);
        // Centred on the screen: 170 + 200 / 2 = 270, half of 540. It begins 16 below the battle
        // buttons, which end at 780.
        view.DeckButton = Button("DeckButton", root, "ARENA_BATTLE_DECK_BUTTON", Face, 170f, 796f, 200f, 60f, 22f);
        return root;
    }

    private static HomeArenaView.QuorinPosition Position(SceneObject root, int index, float x, float y)
    {
        // Centred on the figure's point: for (130, 500) the box runs from 70 to 190 across and 486
        // to 514 down. It is made before the figure's place, so it precedes it among the root's
        // children.
        var shadow = Box("Shadow" + index, root, x - 60f, y - 14f, 120f, 28f);
        var image = DialogLook.Fill(shadow, new Color(0f, 0f, 0f, 0.35f));
        // An empty slot shows no shadow; code that puts a figure there must also turn the shadow
        // on.
        shadow.SetActive(false);
        var place = Point("QuorinPosition" + index, root, x, y);
        // The single-value Vector3 scales all axes alike, by the home arena view's own constant,
        // so figures keep the same scale on both screens.
        place.RectTransform!.LocalScale = new Vector3(HomeArenaViewTemplate.FigureScale);
        return new HomeArenaView.QuorinPosition { Root = place.RectTransform, Shadow = image };
    }
}

/*
 * Builds the matching screen's object tree and holds the references through which other code
 * drives it. Build, registered under TemplateName, creates both player panels, the waiting
 * controls and the optional blocks, and leaves those blocks and the panels inactive. Most
 * references are assigned as the parts are built, but the cancel button and the matching text are
 * looked up by name in Awake. The view itself holds no matching logic: it decides neither what to
 * show nor when. OnDestroy lets go of the references again.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The matching screen's view: the opponent's panel above and the own panel below, the matching
/// text and cancel button while waiting, the free-battle host's room id block, the loading gauge,
/// the revenge mark, the token-earning notice and the head-to-head counters.
/// </summary>
public sealed class MatchingView : Behaviour
{
    public const string TemplateName = "UI/XD/MatchingView";

    /// <summary>
    /// Build names the children with these constants and Awake searches by them, so both sides have
    /// to keep using the same ones.
    /// </summary>
    private const string CancelButtonName = "CancelButton";
    private const string MatchingTextName = "MatchingText";

    public MatchingPlayerStatusView? MyPlayerStatusView { get; set; }
    public MatchingPlayerStatusView? EnemyPlayerStatusView { get; set; }
    public vlButton? CancelButton { get; set; }
    public vlText? MatchingText { get; set; }
    /// <summary>
    /// Starts as an empty object and is never null by default, so readers only need to check its
    /// members. ShowDown follows the same pattern.
    /// </summary>
    public MatchingCompleteComponent LoadingGauge { get; set; } = new();
    public SceneObject? Revenge { get; set; }
    public ViewAnimator? Animator { get; set; }
    public SceneObject? FreeBattleParent { get; set; }
    public vlText? BattleIDText { get; set; }
    public vlText? BattleIDNumberText { get; set; }
    public vlButton? BattleIDCopyButton { get; set; }
    public vlText? FreeBattleMessageText { get; set; }
    public vlText? FreeBattleNoteText { get; set; }
    public SceneObject? UpperContents { get; set; }
    public SceneObject? EarnContents { get; set; }
    public vlText? EarnMessageText { get; set; }
    public CanvasGroup? NotEarnContents { get; set; }
    public vlText? NotEarnMessageText { get; set; }
    public ShowDownBlock ShowDown { get; set; } = new();

    /// <summary>The loading gauge: its root, the full-width frame and the bar that fills it.</summary>
    public sealed class MatchingCompleteComponent
    {
        public SceneObject? Base { get; set; }
        /// <summary>
        /// The frame gives the full width and the bar below is what grows, so progress is the bar's
        /// width measured against this one.
        /// </summary>
        public RectTransform? TransLoadingGauge { get; set; }
        public RectTransform? TransLoadingGaugeBar { get; set; }
    }

    /// <summary>The head-to-head block: this season's wins of each side against the other.</summary>
    public sealed class ShowDownBlock
    {
        public SceneObject? parentObj { get; set; }
        public ShowDownCountFunction? playerShowDown { get; set; }
        public ShowDownCountFunction? enemyShowDown { get; set; }
    }

    /// <summary>
    /// Finds only children that exist when it runs. A missing child or component leaves the
    /// property null, which its nullable type tells callers to expect.
    /// </summary>
    protected override void Awake()
    {
        CancelButton = Transform.Find(CancelButtonName)?.GetComponent<vlButton>();
        MatchingText = Transform.Find(MatchingTextName)?.GetComponent<vlText>();
    }

    protected override void OnDestroy()
    {
        MyPlayerStatusView = EnemyPlayerStatusView = null;
        (CancelButton, MatchingText, Revenge, Animator, FreeBattleParent) = (null, null, null, null, null);
        (BattleIDText, BattleIDNumberText, BattleIDCopyButton, FreeBattleMessageText, FreeBattleNoteText) = (null, null, null, null, null);
        (UpperContents, EarnContents, EarnMessageText, NotEarnContents, NotEarnMessageText) = (null, null, null, null, null);
        // Fresh empty objects take the place of null because both properties are non-nullable;
        // their members then read null like the other references.
        LoadingGauge = new();
        ShowDown = new();
    }

    /// <summary>
    /// Registered by its template name and called through that attribute, as nothing in this class
    /// calls it directly. The returned root has no parent yet.
    /// </summary>
    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var centre = new Vector2(0.5f, 0.5f);
        var root = UILayout.Stretched("MatchingView", null);
        DialogLook.Fill(UILayout.Stretched("Background", root), Color.FromHex("#1B1F3B"));
        var view = root.AddComponent<MatchingView>();
        view.Animator = root.AddComponent<ViewAnimator>();
        // The panels are 300 high and centred at 240 and -240, so they cover 90 to 390 and -390 to
        // -90. The strip of 180 between them is left for the matching text, the gauge and the
        // counters.
        view.EnemyPlayerStatusView = MatchingPlayerStatusViewTemplate.Place("EnemyPlayerStatusView", root, new Vector2(0f, 240f), isMine: false);
        view.MyPlayerStatusView = MatchingPlayerStatusViewTemplate.Place("MyPlayerStatusView", root, new Vector2(0f, -240f), isMine: true);
        // Neither this text nor the button below is assigned to the view here; Awake picks them up
        // by name. They are also the parts that start active, unlike the blocks that follow.
        Text(root, MatchingTextName, new Vector2(0f, 0f), new Vector2(480f, 60f), 34f, "MATCHING_TEXT");
        DialogLook.Button(CancelButtonName, root, "COMMON_BUTTON_CANCEL", DialogLook.Negative, new Vector2(0.5f, 0f), new Vector2(0f, 50f), new Vector2(240f, 64f));

        var gauge = UILayout.Place("LoadingGauge", root, centre, centre, Vector2.Zero, new Vector2(440f, 28f));
        DialogLook.Fill(gauge, DialogLook.Frame);
        // Stretched over the frame, so the bar begins at full size and its width must be set
        // before the gauge is shown as empty.
        var bar = UILayout.Stretched("Bar", gauge);
        // The bar grows from the frame's left edge; pinned at the top, the reset of its lower offset
        // leaves no vertical shift once the growth sets its size offset.
        bar.RectTransform!.Pivot = new Vector2(0f, 1f);
        DialogLook.Fill(bar, DialogLook.Positive);
        view.LoadingGauge = new MatchingCompleteComponent { Base = gauge, TransLoadingGauge = gauge.Transform as RectTransform, TransLoadingGaugeBar = bar.Transform as RectTransform };
        gauge.SetActive(false);

        // Only the scene object is kept, since the wording is fixed by its text key and the mark
        // is just switched on or off.
        view.Revenge = Text(root, "Revenge", new Vector2(180f, 60f), new Vector2(160f, 40f), 26f, "MATCHING_REVENGE").SceneObject;
        view.Revenge.SetActive(false);

        var free = UILayout.Place("FreeBattleParent", root, centre, centre, new Vector2(0f, 40f), new Vector2(480f, 250f));
        DialogLook.Fill(free, DialogLook.Panel);
        // One switch for the whole room id block: title, number, copy button and both messages are
        // its children. It is the block that belongs to MatchingTravel's RoomId waiting look.
        view.FreeBattleParent = free;
        view.BattleIDText = Text(free, "BattleIDText", new Vector2(0f, 90f), new Vector2(440f, 36f), 24f, "FREE_BATTLE_ID_TITLE", DialogLook.Ink);
        // An empty key, because the room id is known only at run time. The message and note texts
        // are likewise left empty for their caller to fill.
        view.BattleIDNumberText = Text(free, "BattleIDNumberText", new Vector2(-50f, 40f), new Vector2(260f, 56f), 44f, "", DialogLook.Ink);
        view.BattleIDCopyButton = DialogLook.Button("BattleIDCopyButton", free, "ROOM_IDCOPY", DialogLook.Positive, centre, new Vector2(150f, 40f), new Vector2(120f, 48f));
        view.FreeBattleMessageText = Text(free, "FreeBattleMessageText", new Vector2(0f, -30f), new Vector2(440f, 60f), 20f, "", DialogLook.Ink);
        view.FreeBattleNoteText = Text(free, "FreeBattleNoteText", new Vector2(0f, -90f), new Vector2(440f, 50f), 16f, "", DialogLook.Ink);
        free.SetActive(false);

        var upper = UILayout.Place("UpperContents", root, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -30f), new Vector2(500f, 50f));
        view.UpperContents = upper;
        view.EarnContents = UILayout.Stretched("EarnContents", upper);
        DialogLook.Fill(view.EarnContents, Color.FromHex("#2A9D8F"));
        view.EarnMessageText = Text(view.EarnContents, "EarnMessageText", Vector2.Zero, new Vector2(480f, 44f), 20f, "");
        var notEarn = UILayout.Stretched("NotEarnContents", upper);
        DialogLook.Fill(notEarn, Color.FromHex("#6C757D"));
        // The view keeps the CanvasGroup and not the scene object, so the notice's background and
        // text can be faded together. Switching it on or off goes through the group's own scene
        // object.
        view.NotEarnContents = notEarn.AddComponent<CanvasGroup>();
        view.NotEarnMessageText = Text(notEarn, "NotEarnMessageText", Vector2.Zero, new Vector2(480f, 44f), 20f, "");
        // Parent and both notices are switched off separately, so showing one takes two steps:
        // activate UpperContents and then the wanted notice. The two fill the same area, so only
        // one should be active.
        upper.SetActive(false);
        view.EarnContents.SetActive(false);
        notEarn.SetActive(false);

        // Both counters sit under this node, 80 to either side of its centre, with the player on
        // the left and the opponent on the right. Activating parentObj shows the pair.
        var showDown = UILayout.Place("ShowDown", root, centre, centre, new Vector2(0f, -60f), new Vector2(300f, 40f));
        view.ShowDown = new ShowDownBlock
        {
            parentObj = showDown,
            playerShowDown = Counter(showDown, "PlayerShowDown", new Vector2(-80f, 0f)),
            enemyShowDown = Counter(showDown, "EnemyShowDown", new Vector2(80f, 0f)),
        };
        showDown.SetActive(false);
        return root;
    }

    /// <summary>
    /// The counter component lives on the text's own object and writes through numberText, so the
    /// link has to be set before anything is counted.
    /// </summary>
    private static ShowDownCountFunction Counter(SceneObject parent, string name, Vector2 position)
    {
        var text = Text(parent, name, position, new Vector2(100f, 40f), 28f, "");
        var counter = text.SceneObject.AddComponent<ShowDownCountFunction>();
        counter.numberText = text;
        return counter;
    }

    /// <summary>
    /// Positions count from the parent's centre, unlike the panel template's Label, which defaults
    /// to the top. The key names the initial text, an empty one marks text filled in later, and the
    /// colour falls back to white.
    /// </summary>
    private static vlText Text(SceneObject parent, string name, Vector2 position, Vector2 size, float fontSize, string key, Color? color = null)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var text = DialogLook.Text(UILayout.Place(name, parent, centre, centre, position, size), fontSize, TextAnchor.MiddleCenter, color ?? Color.White, key);
        text.Label.RaycastTarget = false;
        return text;
    }
}

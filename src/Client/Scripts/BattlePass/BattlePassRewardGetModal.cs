/*
 * Lays out the modal for granted prizes and gives its controller typed access to the parts. Build
 * creates the panel, two title lines, level plate, prize strip, arrows and notes, and assigns the
 * properties with a public setter itself. Awake fills those with a private setter by looking
 * objects up by path, so the object names in Build and the paths in Awake must stay in step. The
 * controller then decides which parts are visible and fills the strip.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The granted prizes' view: the title line, the pass level, a strip of prize icons with its arrows and the missed-rewards note.</summary>
public sealed class BattlePassRewardGetModal : Behaviour
{
    public const string TemplateName = "UI/XD/BattlePassRewardGetModal";
    /// <summary>
    /// Build registers the closing fade under this name and the controller's Close plays it, so
    /// both must use this constant.
    /// </summary>
    public const string EndState = "end";
    private const float PanelWidth = 520f;
    private const float PanelHeight = 440f;

    public vlText? PassLevelText { get; private set; }

    public vlText? MessageText { get; private set; }

    public vlScrollView? PrizeScrollView { get; private set; }

    public SceneObject? ArrowRoot { get; private set; }

    public vlButton? ArrowLeftButton { get; private set; }

    public vlButton? ArrowRightButton { get; private set; }

    public ViewAnimator? ModalAnimator { get; private set; }

    public Image? BgImage { get; set; }

    /// <summary>
    /// A colour despite its name: the controller paints BgImage with it in Mode.Common.
    /// </summary>
    public Color LoginBonusSprite { get; set; } = BattlePassLook.Night;

    public vlText? GoldTitleText { get; set; }

    /// <summary>
    /// Velocity an arrow tap gives the scroll view: the left arrow uses it as it is, the right
    /// arrow negated.
    /// </summary>
    public Vector2 ArrowScrollSpeed { get; set; } = new(1600f, 0f);

    public SceneObject? MissedSomeRewardsText { get; set; }

    public SceneObject? PassLevelRoot { get; set; }

    /// <summary>The closing hint; a tap on it reaches the blocker behind.</summary>
    public SceneObject? TapToClose { get; set; }

    /// <summary>
    /// A path that matches nothing leaves its property null, which the controller tolerates through
    /// null checks, so a renamed object shows up as a missing part and not as an error.
    /// </summary>
    protected override void Awake()
    {
        PassLevelText = Find("PassLevelText")?.GetComponent<vlText>();
        MessageText = Find("MessageText")?.GetComponent<vlText>();
        PrizeScrollView = Find("vlScrollView")?.GetComponent<vlScrollView>();
        ArrowRoot = Find("BattlePassLevelUp/Arrow")?.SceneObject;
        ArrowLeftButton = Find("BattlePassLevelUp/Arrow/ArrowLeft")?.GetComponent<vlButton>();
        ArrowRightButton = Find("BattlePassLevelUp/Arrow/ArrowRight")?.GetComponent<vlButton>();
        ModalAnimator = SceneObject.GetComponent<ViewAnimator>();
    }

    /// <summary>
    /// Paths are relative to the panel: "MessageText" is looked up as "Panel/MessageText".
    /// </summary>
    private Transform? Find(string path) => Transform.Find("Panel/" + path);

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("BattlePassRewardGetModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        var view = root.AddComponent<BattlePassRewardGetModal>();
        // The fade finds its target by the name "Panel" and takes 0.2 to play; the name has to
        // match the object DialogPanel creates.
        BattlePassLook.AddFade(root.GetComponent<ViewAnimator>()!, EndState, "Panel", fadeOut: true, 0.2f);
        panel.AddComponent<CanvasGroup>();
        var bg = UILayout.Place("BgImage", panel, Vector2.Zero, Vector2.One, Vector2.Zero, new Vector2(-8f, -8f));
        view.BgImage = DialogLook.Fill(bg, DialogLook.Panel);
        view.BgImage.RaycastTarget = false;
        Label(Box("MessageText", panel, 20f, 20f, PanelWidth - 40f, 48f), 28f, DialogLook.Ink);
        // Shares its box with MessageText, so only one of the two may be active; it starts hidden
        // and the controller switches both by title mode.
        view.GoldTitleText = Label(Box("GoldTitleText", panel, 20f, 20f, PanelWidth - 40f, 48f), 32f, BattlePassLook.Gold);
        view.GoldTitleText.SceneObject.SetActive(false);
        var level = Box("PassLevelRoot", panel, PanelWidth / 2f - 80f, 72f, 160f, 40f);
        DialogLook.Fill(level, BattlePassLook.Paid).RaycastTarget = false;
        Label(Box("Lv", level, 8f, 0f, 50f, 40f), 18f, Color.White).Label.Text = "Lv.";
        // A child of the panel and not of PassLevelRoot, although it is drawn over that plate (x
        // 240 to 330 on a plate from 180 to 340). Hiding the plate does not hide the number, so
        // the controller switches it separately.
        Label(Box("PassLevelText", panel, PanelWidth / 2f - 20f, 72f, 90f, 40f), 24f, Color.White, TextAnchor.MiddleLeft);
        view.PassLevelRoot = level;
        var list = Box("vlScrollView", panel, 30f, 130f, PanelWidth - 60f, BattlePassPrize.Size.Y + 20f);
        // Takes the spacing from the controller, which uses the same constant to compute the
        // content width.
        BattlePassLook.Strip(list, BattlePassRewardGetModalController.Spacing, out _);
        var arrows = Box("BattlePassLevelUp", panel, 0f, 0f, PanelWidth, PanelHeight);
        var arrowRoot = Box("Arrow", arrows, 0f, 0f, PanelWidth, PanelHeight);
        BattlePassLook.Arrow("ArrowLeft", arrowRoot, -20f, 150f, left: true);
        BattlePassLook.Arrow("ArrowRight", arrowRoot, PanelWidth - 28f, 150f, left: false);
        var missed = Label(Box("MissedSomeRewardsText", panel, 20f, 300f, PanelWidth - 40f, 40f), 18f, DeckLook.Shortage.WithAlpha(1f), TextAnchor.MiddleCenter, "BATTLEPASS_MISSED_SOME_REWARDS");
        view.MissedSomeRewardsText = missed.SceneObject;
        var tap = Label(Box("TapToClose", panel, 20f, PanelHeight - 56f, PanelWidth - 40f, 36f), 18f, DialogLook.Negative, TextAnchor.MiddleCenter, "BATTLEPASS_TAP_TO_CLOSE");
        view.TapToClose = tap.SceneObject;
        AutoPilotScripts.AddTapAnywhere(root, AutoPilotScripts.RewardsAgent, tap.SceneObject);
        // A tap anywhere but on the arrows falls through to the blocker, which closes the modal.
        foreach (var graphic in panel.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            // The search includes inactive objects, so the gold title, hidden at this point, also
            // lets taps through once it is shown.
            if (graphic.GetComponentInParent<vlButton>() is null) graphic.RaycastTarget = false;
        }
        return root;
    }
}

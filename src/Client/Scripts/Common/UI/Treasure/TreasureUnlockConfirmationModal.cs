/*
 * Builds the chest dialog's object tree in code and exposes its widgets as properties for a
 * controller to fill. Build, registered under TemplateName, stores the widgets it creates straight
 * into the publicly settable properties; Awake looks up the privately settable ones by object name
 * under Panel, so the names used in the two methods have to agree. The view takes no decision
 * about a chest: it fixes positions and starting visibility only. The controller later switches
 * the groups, writes the texts and attaches the clicks.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The chest modal's view: the chest's picture and name, what it holds (gold and cards), its detail
/// text, the unlock time block, the three button groups ("Open1" the unlock, "Open2" the token and the
/// item quick opens, "Open3" a second token quick open) with the anchors of their cost balloons, the
/// help, the battle pass strip and the lists of what only the unlock or only the detail shows. Out of
/// the box "Open2" shows, so a chest that is not locked can still be opened at once from here.
/// </summary>
public sealed class TreasureUnlockConfirmationModal : Behaviour
{
    public const string TemplateName = "UI/XD/TreasureUnlockConfirmationModal";

    private const float PanelWidth = 500f;
    private const float PanelHeight = 720f;

    public vlButton? CloseButton { get; private set; }

    public TreasureChestIcon? TreasureChestIcon { get; set; }

    public SceneObject? ContentsInfo { get; set; }

    public vlText? GoldNumberText { get; set; }

    public vlText? CardNumberText { get; set; }

    public vlText? TreasureNameText { get; set; }

    public vlText? DetailText { get; set; }

    public SceneObject? Time { get; private set; }

    public vlText? TimeNumberText { get; set; }

    /// <summary>
    /// Child of Time and parent of TimeNumberText, so switching it off removes the time while Time
    /// itself stays active. The controller does this when the open limit is reached and shows
    /// OpeningLimitText instead.
    /// </summary>
    public SceneObject? OpeningLimitTimeObj { get; set; }

    /// <summary>
    /// Hangs from the panel and not from Time, so hiding Time does not hide it; it has to be
    /// switched off separately.
    /// </summary>
    public vlText? OpeningLimitText { get; set; }

    public SceneObject? Open1 { get; private set; }

    public SceneObject? Open2 { get; private set; }

    public SceneObject? Open3 { get; private set; }

    public vlButton? OpenButton { get; set; }

    public vlButton? TokenOpenButton { get; set; }

    public vlText? TokenCostText { get; set; }

    public vlButton? ItemOpenButton { get; set; }

    public vlText? ItemCostText { get; set; }

    public vlButton? TokenOpenButton2 { get; set; }

    public vlText? TokenCostText2 { get; set; }

    /// <summary>
    /// Passed to the cost balloon as its pivot, so the balloon opens at the button that was tapped.
    /// </summary>
    public Transform? TokenBalloonAnchor { get; set; }

    public Transform? ItemBalloonAnchor { get; set; }

    public Transform? TokenBalloonAnchor2 { get; set; }

    public vlButton? InfoButton { get; set; }

    public BattlePassLevelupView? BattlePassLevelupView { get; private set; }

    /// <summary>
    /// Lets the controller make the whole modal invisible without closing it: alpha 0 while the
    /// opening plays, back to 1 if the refresh afterwards fails.
    /// </summary>
    public CanvasGroup? CanvasGroup { get; set; }

    /// <summary>
    /// Shown when the modal is opened for unlocking and hidden for the detail; DetailObjs is
    /// switched the opposite way, so the two lists must not share an object.
    /// </summary>
    public List<SceneObject> UnlockObjs { get; } = [];

    public List<SceneObject> DetailObjs { get; } = [];

    /// <summary>
    /// The lookups tolerate a missing child: its property stays null, and the controller's null
    /// checks then skip that widget without an error.
    /// </summary>
    protected override void Awake()
    {
        var panel = Transform.Find("Panel");
        CloseButton = panel?.Find("CloseButton")?.GetComponent<vlButton>();
        Time = panel?.Find("Time")?.SceneObject;
        Open1 = panel?.Find("Open1")?.SceneObject;
        Open2 = panel?.Find("Open2")?.SceneObject;
        Open3 = panel?.Find("Open3")?.SceneObject;
        BattlePassLevelupView = BattlePassUtil.GetBattlePassLevelupView(Transform);
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("TreasureUnlockConfirmationModal");
        var view = root.AddComponent<TreasureUnlockConfirmationModal>();
        view.CanvasGroup = root.AddComponent<CanvasGroup>();
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        DialogLook.CloseButton(panel);
        view.InfoButton = Button("InfoButton", panel, "", DialogLook.Frame, 20f, 20f, 40f, 40f, 20f);
        // The question mark is written straight into the label and does not pass through a text
        // key.
        view.InfoButton.GetComponentInChildren<Label>()!.Text = "?";
        view.TreasureNameText = Label(Box("TreasureNameText", panel, 70f, 20f, PanelWidth - 140f, 44f), 26f, DialogLook.Ink);
        var top = new Vector2(0.5f, 1f);
        var picture = UILayout.Place("TreasureChestIcon", panel, top, top, new Vector2(0f, -120f - 80f), new Vector2(160f, 160f));
        view.TreasureChestIcon = picture.AddComponent<TreasureChestIcon>();
        view.TreasureChestIcon.Icon = picture.AddComponent<Image>();
        view.TreasureChestIcon.Icon.PreserveAspect = true;
        view.TreasureChestIcon.Icon.Enabled = false;
        var contents = view.ContentsInfo = Box("ContentsInfo", panel, 40f, 290f, PanelWidth - 80f, 90f);
        DialogLook.Fill(contents, DialogLook.Field);
        Label(Box("GoldLabel", contents, 12f, 6f, 140f, 36f), 18f, DialogLook.Frame, TextAnchor.MiddleLeft, "TREASURE_UNLOCK_CONTENTS_GOLD");
        view.GoldNumberText = Label(Box("GoldNumberText", contents, 160f, 6f, 240f, 36f), 20f, DialogLook.Ink, TextAnchor.MiddleRight);
        Label(Box("CardLabel", contents, 12f, 48f, 140f, 36f), 18f, DialogLook.Frame, TextAnchor.MiddleLeft, "TREASURE_UNLOCK_CONTENTS_CARDS");
        view.CardNumberText = Label(Box("CardNumberText", contents, 160f, 48f, 240f, 36f), 20f, DialogLook.Ink, TextAnchor.MiddleRight);
        var detail = Box("Detail", panel, 40f, 390f, PanelWidth - 80f, 120f);
        view.DetailText = DialogLook.Text(UILayout.Stretched("DetailText", detail), 18f, TextAnchor.UpperLeft, DialogLook.Ink);
        view.DetailText.Label.Wrap = true;
        view.DetailObjs.Add(detail);
        // Starts at the same height as the detail box (390), which works because a controller
        // shows either UnlockObjs or DetailObjs. It ends at 450, where the limit text begins.
        var time = Box("Time", panel, 40f, 390f, PanelWidth - 80f, 60f);
        view.OpeningLimitTimeObj = Box("OpeningLimitTime", time, 0f, 0f, PanelWidth - 80f, 60f);
        view.TimeNumberText = Label(UILayout.Stretched("TimeNumberText", view.OpeningLimitTimeObj), 24f, DialogLook.Ink);
        view.OpeningLimitText = Label(Box("OpeningLimitText", panel, 40f, 450f, PanelWidth - 80f, 40f), 18f, Color.FromHex("#D62839"), TextAnchor.MiddleCenter, "TREASURE_UNLOCK_LIMIT_TEXT");
        view.OpeningLimitText.SceneObject.SetActive(false);
        view.UnlockObjs.Add(time);
        // The three button groups fill the same rectangle, 420 by 120 at (40, 560), so no two
        // should be active together. Only Open2 is left active here.
        var open1 = Box("Open1", panel, 40f, 560f, PanelWidth - 80f, 120f);
        view.OpenButton = Button("OpenButton", open1, "TREASURE_UNLOCK_START_BUTTON", DialogLook.Positive, 90f, 20f, 240f, 80f, 24f);
        open1.SetActive(false);
        // Two buttons 200 wide at 0 and 220 fill the 420 width with a gap of 20. The single button
        // of Open3 is centred at (420 - 200) / 2 = 110.
        var open2 = Box("Open2", panel, 40f, 560f, PanelWidth - 80f, 120f);
        (view.TokenOpenButton, view.TokenCostText, view.TokenBalloonAnchor) = QuickOpen(open2, "TokenOpenButton", 0f, DialogLook.Positive);
        (view.ItemOpenButton, view.ItemCostText, view.ItemBalloonAnchor) = QuickOpen(open2, "ItemOpenButton", 220f, Tab);
        var open3 = Box("Open3", panel, 40f, 560f, PanelWidth - 80f, 120f);
        (view.TokenOpenButton2, view.TokenCostText2, view.TokenBalloonAnchor2) = QuickOpen(open3, "TokenOpenButton", 110f, DialogLook.Positive);
        open3.SetActive(false);
        // The strip begins at the same height as the button groups, so battle pass use has to hide
        // all three of them.
        BattlePassLevelupView.Build(panel, 20f, 560f, PanelWidth - 40f);
        return root;
    }

    /// <summary>A quick-open button with its cost below its label and the point above it where its cost balloon opens.</summary>
    private static (vlButton, vlText, Transform) QuickOpen(SceneObject group, string name, float x, Color color)
    {
        var button = Button(name, group, "TREASURE_QUICK_OPEN_BUTTON", color, x, 10f, 200f, 100f, 20f);
        // Looked up before the cost text is added, so it can only find the button's own label. The
        // anchors move that label into the upper half and leave the lower half for the cost at 54.
        if (button.GetComponentInChildren<vlText>()?.SceneObject.RectTransform is { } label)
        {
            label.AnchorMin = new Vector2(0f, 0.5f);
            label.AnchorMax = Vector2.One;
        }
        var cost = Label(Box("CostText", button.SceneObject, 0f, 54f, 200f, 40f), 22f, Color.White);
        // x + 100 is the middle of the 200 wide button, and 0 is the group's top edge, 10 above
        // the button. For the item button at 220 the point lies at 320.
        var anchor = Point("BalloonAnchor", group, x + 100f, 0f).Transform;
        return (button, cost, anchor);
    }
}

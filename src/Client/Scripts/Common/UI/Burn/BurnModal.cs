/*
 * Builds the burn modal's object tree in code and exposes the parts its controller fills and
 * switches. Build creates the tree and assigns the parts with public setters directly; Awake finds
 * the others by their path, so an object name in Build and the path in Awake have to change
 * together. The single and bulk blocks lie over each other inside the confirm and result groups,
 * and the ShowHide methods let the controller pick the one to show.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The burn modal's view: a title and close button, the confirm group (texts, the reward list or the
/// per-rarity rows of a bulk burn, cancel and burn) and the result group (texts, the reward list, OK).
/// </summary>
public sealed class BurnModal : Behaviour
{
    public const string TemplateName = "UI/XD/BurnModal";

    private const float PanelWidth = 500f;
    private const float PanelHeight = 640f;

    public vlText? TitleText { get; private set; }

    public vlButton? CloseButton { get; private set; }

    public SceneObject? ConfirmGroup { get; private set; }

    public vlButton? CancelButton { get; private set; }

    public vlButton? BurnButton { get; private set; }

    public vlText? BurnButtonText { get; private set; }

    public vlText? ConfirmCautionText { get; private set; }

    public SceneObject? ResultGroup { get; private set; }

    public vlButton? OkButton { get; private set; }

    public vlText? ResultCautionText { get; private set; }

    public vlText? BatchConfirmText { get; set; }

    public vlText? BatchConfirmCautionText { get; set; }

    public vlText? BatchResultText { get; set; }

    public vlText? BatchResultCautionText { get; set; }

    public SceneObject? RowParent { get; set; }

    public SceneObject? BatchConfirmRoot { get; set; }

    public SceneObject? BatchResultRoot { get; set; }

    public SceneObject? SingleConfirmGroup { get; set; }

    public SceneObject? SingleResultGroup { get; set; }

    /// <summary>
    /// Hangs under SingleConfirmGroup, so it shows and hides with the single confirmation.
    /// </summary>
    public ItemScrollList? ItemScrollList1 { get; set; }

    /// <summary>
    /// Hangs on the result's text group, outside both the single and the bulk block, so both kinds
    /// of result use it.
    /// </summary>
    public ItemScrollList? ItemScrollList2 { get; set; }

    /// <summary>
    /// Filled by Awake from RowParent's children, in their order. The controller finds the burn
    /// info for each row through its MyRarity.
    /// </summary>
    public List<AssumptionResultData> AssumptionResultDataList { get; } = [];

    protected override void Awake()
    {
        TitleText = Find<vlText>("Panel/TitleText");
        CloseButton = Find<vlButton>("Panel/CloseButton");
        ConfirmGroup = Transform.Find("Panel/BurnConfirm")?.SceneObject;
        CancelButton = Find<vlButton>("Panel/BurnConfirm/ButtonGroup/CancelButton");
        BurnButton = Find<vlButton>("Panel/BurnConfirm/ButtonGroup/BurnButton");
        BurnButtonText = Find<vlText>("Panel/BurnConfirm/ButtonGroup/BurnButton/BurnText");
        ConfirmCautionText = Find<vlText>("Panel/BurnConfirm/TextGroup/CautionText");
        ResultGroup = Transform.Find("Panel/BurnResult")?.SceneObject;
        OkButton = Find<vlButton>("Panel/BurnResult/ButtonGroup/OkButton");
        ResultCautionText = Find<vlText>("Panel/BurnResult/TextGroup/CautionText");
        // Cleared before collecting, so the list holds each row once. Without a RowParent it stays
        // empty and a bulk confirmation has no rows to fill.
        AssumptionResultDataList.Clear();
        if (RowParent == null) return;
        foreach (var child in RowParent.Transform.Children)
        {
            if (child.GetComponent<AssumptionResultData>() is { } row) AssumptionResultDataList.Add(row);
        }
    }

    public void ShowHideConfirmBurnText(bool show) => SingleConfirmGroup?.SetActive(show);

    /// <summary>
    /// Switches the text alone; the reward list of the result is not part of this group.
    /// </summary>
    public void ShowHideResultSingleText(bool show) => SingleResultGroup?.SetActive(show);

    public void ShowHideConfirmBatchProcessingText(bool show) => BatchConfirmRoot?.SetActive(show);

    public void ShowHideResultBatchProcessingText(bool show) => BatchResultRoot?.SetActive(show);

    /// <summary>
    /// Gives null when the path or the component is missing. A renamed object therefore raises no
    /// error here: its property stays null, and callers using ?. skip it.
    /// </summary>
    private T? Find<T>(string path)
        where T : Component => Transform.Find(path)?.GetComponent<T>();

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("BurnModal");
        var view = root.AddComponent<BurnModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        Label(Box("TitleText", panel, 20f, 18f, 400f, 44f), 26f, DialogLook.Ink, TextAnchor.MiddleLeft);
        DialogLook.CloseButton(panel);
        // Starts below the 70 high title strip and takes the remaining 640 - 70 = 570. The result
        // group has the same place and size, so one of the two has to be hidden.
        var confirm = Box("BurnConfirm", panel, 0f, 70f, PanelWidth, PanelHeight - 70f);
        var confirmTexts = Box("TextGroup", confirm, 0f, 0f, PanelWidth, 460f);
        view.SingleConfirmGroup = Box("SingleConfirm", confirmTexts, 0f, 0f, PanelWidth, 280f);
        Label(Box("Text", view.SingleConfirmGroup, 20f, 0f, PanelWidth - 40f, 60f), 20f, DialogLook.Ink, TextAnchor.MiddleCenter, "BURN_CONFIRM_TEXT_SINGLE");
        view.ItemScrollList1 = Items("ItemScrollList1", view.SingleConfirmGroup, 70f);
        // Covers the same area as SingleConfirm. It ends at 380, which leaves the shared caution
        // text at 390 clear of both.
        view.BatchConfirmRoot = Box("BatchConfirm", confirmTexts, 0f, 0f, PanelWidth, 380f);
        view.BatchConfirmText = Label(Box("BatchConfirmText", view.BatchConfirmRoot, 20f, 0f, PanelWidth - 40f, 60f), 20f, DialogLook.Ink);
        view.RowParent = Box("Rows", view.BatchConfirmRoot, 20f, 70f, PanelWidth - 40f, 200f);
        var y = 0f;
        // One row for each bulk rarity, 80 high and 90 apart. Two rows end at 170, within the 200
        // of the Rows box; a third would end at 260 and, as the box starts at 70, reach 330 and
        // run over the caution text at 280.
        foreach (var rarity in BurnUtil.BatchProcessingBurnRarity)
        {
            var rowObject = Box("Row" + rarity, view.RowParent, 0f, y, PanelWidth - 40f, 80f);
            DialogLook.Fill(rowObject, DialogLook.Field);
            var row = rowObject.AddComponent<AssumptionResultData>();
            // The controller matches burn info to rows by this value, so a row needs it to receive
            // its figures.
            row.MyRarity = rarity;
            row.RarityIcon = Box("RarityIcon", rowObject, 10f, 28f, 24f, 24f);
            DialogLook.Fill(row.RarityIcon, RarityLook.Colour(rarity));
            // The message key is made from the enum member's name, so renaming a member changes
            // the key that is looked up. The invariant upper case keeps the key the same under
            // every system language.
            Label(Box("RarityText", rowObject, 40f, 0f, 110f, 80f), 20f, DialogLook.Ink, TextAnchor.MiddleLeft, "BULKBURN_RARITY_" + rarity.ToString().ToUpperInvariant());
            row.RewardText = Label(Box("RewardText", rowObject, 150f, 0f, 150f, 80f), 20f, DialogLook.Ink);
            row.CountText = Label(Box("CountText", rowObject, 300f, 0f, 150f, 80f), 20f, DialogLook.Ink);
            y += 90f;
        }
        view.BatchConfirmCautionText = Label(Box("BatchConfirmCautionText", view.BatchConfirmRoot, 20f, 280f, PanelWidth - 40f, 60f), 16f, DialogLook.Negative);
        Label(Box("CautionText", confirmTexts, 20f, 390f, PanelWidth - 40f, 60f), 16f, DialogLook.Negative);
        var confirmButtons = Box("ButtonGroup", confirm, 0f, 470f, PanelWidth, 80f);
        Button("CancelButton", confirmButtons, "COMMON_BUTTON_CANCEL", DialogLook.Negative, 40f, 0f, 190f, 64f);
        // Created with an empty label because the controller writes a different text for a single
        // and a bulk burn.
        var burn = Button("BurnButton", confirmButtons, "", Shortage.WithAlpha(1f), 270f, 0f, 190f, 64f);
        // Awake looks for this label as BurnText, so the button's Text child is renamed. The
        // lookup has to succeed, as a missing child would throw here.
        burn.Transform.Find("Text")!.SceneObject.Name = "BurnText";
        var result = Box("BurnResult", panel, 0f, 70f, PanelWidth, PanelHeight - 70f);
        var resultTexts = Box("TextGroup", result, 0f, 0f, PanelWidth, 460f);
        view.SingleResultGroup = Box("SingleResult", resultTexts, 0f, 0f, PanelWidth, 60f);
        Label(Box("Text", view.SingleResultGroup, 20f, 0f, PanelWidth - 40f, 60f), 20f, DialogLook.Ink, TextAnchor.MiddleCenter, "BURN_RESULT_TEXT_SINGLE");
        view.BatchResultRoot = Box("BatchResult", resultTexts, 0f, 0f, PanelWidth, 60f);
        view.BatchResultText = Label(Box("BatchResultText", view.BatchResultRoot, 20f, 0f, PanelWidth - 40f, 60f), 20f, DialogLook.Ink);
        // Its parent is the text group, not BatchResultRoot, so ShowHideResultBatchProcessingText
        // does not switch it.
        view.BatchResultCautionText = Label(Box("BatchResultCautionText", resultTexts, 20f, 340f, PanelWidth - 40f, 40f), 16f, DialogLook.Negative);
        view.ItemScrollList2 = Items("ItemScrollList2", resultTexts, 70f);
        Label(Box("CautionText", resultTexts, 20f, 390f, PanelWidth - 40f, 60f), 16f, DialogLook.Negative, TextAnchor.MiddleCenter, "BURN_RESULT_CAUTION_TEXT");
        var resultButtons = Box("ButtonGroup", result, 0f, 470f, PanelWidth, 80f);
        // Centred by its offset: (500 - 190) / 2 = 155.
        Button("OkButton", resultButtons, "COMMON_BUTTON_OK", DialogLook.Positive, 155f, 0f, 190f, 64f);
        return root;
    }

    /// <summary>
    /// Makes a list inset by 40 on either side, 500 - 80 = 420 wide. With a top of 70 and a height
    /// of 200 it ends at 270, inside the 280 high SingleConfirm block.
    /// </summary>
    private static ItemScrollList Items(string name, SceneObject parent, float top)
    {
        var listObject = Box(name, parent, 40f, top, PanelWidth - 80f, 200f);
        DialogLook.Fill(listObject, Strip);
        var list = listObject.AddComponent<ItemScrollList>();
        list.ScrollView = GridScrollLook.Build(listObject, new Vector2(120f, 150f), new Vector2(8f, 8f), new RectOffset(8, 8, 20, 20), 3);
        return list;
    }
}

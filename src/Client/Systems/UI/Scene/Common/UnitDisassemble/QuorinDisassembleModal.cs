/*
 * Builds the disassembly modal's scene tree in code and hands its parts to the controller. Build,
 * registered under TemplateName, lays out the panel and its pages; Awake finds the parts by object
 * name and fills the page records, which QuorinDisassembleModalController reads to attach
 * listeners, switch pages and place icons. The two methods meet through name strings, so a rename
 * or move in Build needs the same change in Awake's paths. The caution text is the exception, as
 * Build assigns it directly. Which page is active is the controller's decision.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The disassembly's view: three pages in one panel (the items the unit will give, the confirmation with
/// the unit's icon and its text for a unit in a team or not, the items received), the gold limit caution,
/// and the "end" state that fades the panel out.
/// </summary>
public sealed class QuorinDisassembleModal : Behaviour
{
    public const string TemplateName = "UI/XD/QuorinDisassembleModal";

    private const float PanelWidth = 500f;
    private const float PanelHeight = 560f;

    public sealed record PrizePage(SceneObject? Root, vlButton? CancelButton, vlButton? OkButton, Transform? PrizeRoot);

    public sealed record ConfirmPage(SceneObject? Root, vlButton? CancelButton, vlButton? OkButton, Transform? QuorinRoot, SceneObject? MessageRoot, SceneObject? DeckMessageRoot);

    public sealed record ResultPage(SceneObject? Root, vlButton? OkButton, Transform? PrizeRoot);

    public vlButton? CloseButton { get; private set; }

    /// <summary>
    /// Starts as a record of nulls, so the view can be read before Awake and only its members need
    /// null checks.
    /// </summary>
    public PrizePage PrizeView { get; private set; } = new(null, null, null, null);

    public ConfirmPage ConfirmView { get; private set; } = new(null, null, null, null, null, null);

    public ResultPage ResultView { get; private set; } = new(null, null, null);

    public ViewAnimator? ModalAnimator { get; private set; }

    /// <summary>The gold limit caution; a template may leave it out.</summary>
    public vlText? GoldExceedsCautionText { get; set; }

    protected override void Awake()
    {
        // A missing object turns everything looked up below it into null instead of throwing.
        var panel = Transform.Find("Panel");
        CloseButton = panel?.Find("CloseButton")?.GetComponent<vlButton>();
        var prize = panel?.Find("QuorinDisassemble");
        // This page's confirming button is named "DisassembleButton"; the other two pages use
        // "OkButton".
        PrizeView = new PrizePage(prize?.SceneObject, ButtonAt(prize, "ButtonGroup/CancelButton"), ButtonAt(prize, "ButtonGroup/DisassembleButton"), prize?.Find("ItemIconGroup"));
        var confirm = panel?.Find("QuorinDisassembleConfirm");
        ConfirmView = new ConfirmPage(confirm?.SceneObject, ButtonAt(confirm, "ButtonGroup/CancelButton"), ButtonAt(confirm, "ButtonGroup/OkButton"), confirm?.Find("UnitIcon"),
            confirm?.Find("TextGroup1")?.SceneObject, confirm?.Find("TextGroup2")?.SceneObject);
        var result = panel?.Find("QuorinDisassembleResult");
        ResultView = new ResultPage(result?.SceneObject, ButtonAt(result, "ButtonGroup/OkButton"), result?.Find("ItemIconGroup"));
        // Close plays the end state on this animator, and closes at once when it is null or not
        // enabled.
        ModalAnimator = GetComponent<ViewAnimator>();
    }

    private static vlButton? ButtonAt(Transform? page, string path) => page?.Find(path)?.GetComponent<vlButton>();

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = EndStateModal.Root("QuorinDisassembleModal", out _);
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        EndStateModal.Fadeable(panel);
        var view = root.AddComponent<QuorinDisassembleModal>();
        DialogLook.CloseButton(panel);
        var prize = Page(panel, "QuorinDisassemble", "DISASSEMBLE_TITLE");
        Label(Box("Text", prize, 30f, 80f, PanelWidth - 60f, 40f), 20f, DialogLook.Ink, TextAnchor.MiddleCenter, "DISASSEMBLE_PRIZE_TEXT");
        Icons(prize);
        // Has no text key because the controller formats the message with the gold limit. It
        // starts at 340, just under the icon row, which ends at 140 + 180 = 320.
        view.GoldExceedsCautionText = Label(Box("GoldExceedsCautionText", prize, 30f, 340f, PanelWidth - 60f, 60f), 17f, Shortage.WithAlpha(1f), TextAnchor.MiddleCenter);
        view.GoldExceedsCautionText.Label.Wrap = true;
        view.GoldExceedsCautionText.SceneObject.SetActive(false);
        Buttons(prize, "DisassembleButton", "DISASSEMBLE_BUTTON");
        var confirm = Page(panel, "QuorinDisassembleConfirm", "DISASSEMBLE_CONFIRM_TITLE");
        Point("UnitIcon", confirm, PanelWidth / 2f, 200f);
        var plain = Box("TextGroup1", confirm, 30f, 320f, PanelWidth - 60f, 100f);
        Label(plain, 20f, DialogLook.Ink, TextAnchor.MiddleCenter, "DISASSEMBLE_CONFIRM_TEXT").Label.Wrap = true;
        // Shares TextGroup1's rectangle, so only one of the two may be active; ShowUnit picks it
        // by whether the unit is in a team.
        var deck = Box("TextGroup2", confirm, 30f, 320f, PanelWidth - 60f, 100f);
        Label(deck, 20f, Shortage.WithAlpha(1f), TextAnchor.MiddleCenter, "DISASSEMBLE_CONFIRM_DECK_TEXT").Label.Wrap = true;
        Buttons(confirm, "OkButton", "DISASSEMBLE_BUTTON");
        confirm.SetActive(false);
        var result = Page(panel, "QuorinDisassembleResult", "DISASSEMBLE_RESULT_TITLE");
        Icons(result);
        Button("OkButton", Box("ButtonGroup", result, 0f, PanelHeight - 110f, PanelWidth, 80f), "COMMON_BUTTON_OK", Move.WithAlpha(1f), (PanelWidth - 200f) / 2f, 10f, 200f, 60f);
        result.SetActive(false);
        return root;
    }

    /// <summary>
    /// Each page covers the whole panel from its origin, so the pages overlap and must be shown one
    /// at a time.
    /// </summary>
    private static SceneObject Page(SceneObject panel, string name, string title)
    {
        var page = Box(name, panel, 0f, 0f, PanelWidth, PanelHeight);
        Label(Box("Title", page, 20f, 20f, PanelWidth - 90f, 44f), 26f, DialogLook.Ink, TextAnchor.MiddleLeft, title);
        return page;
    }

    /// <summary>The row of item icons, centred.</summary>
    private static void Icons(SceneObject page)
    {
        var group = Box("ItemIconGroup", page, 20f, 140f, PanelWidth - 40f, 180f);
        // The icons are added at run time and their number varies, so the layout group places
        // them.
        var row = group.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 16f;
        row.ChildAlignment = TextAnchor.MiddleCenter;
    }

    /// <summary>
    /// okName must match the path Awake looks up for that page.
    /// </summary>
    private static void Buttons(SceneObject page, string okName, string okKey)
    {
        var group = Box("ButtonGroup", page, 0f, PanelHeight - 110f, PanelWidth, 80f);
        Button("CancelButton", group, "COMMON_BUTTON_CANCEL", DialogLook.Negative, 50f, 10f, 180f, 60f);
        // Spans 270 to 450 in the 500 wide panel, mirroring the cancel button's 50 to 230.
        Button(okName, group, okKey, Shortage.WithAlpha(1f), PanelWidth - 230f, 10f, 180f, 60f);
    }
}

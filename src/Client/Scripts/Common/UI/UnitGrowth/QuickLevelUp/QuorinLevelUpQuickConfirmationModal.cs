/*
 * Builds and binds the dialog that offers to finish a level-up with tokens. Build lays out the
 * tree under TemplateName, with Level and Wallet making the repeated parts, and Awake reads it
 * back through slash-separated paths. Those paths depend on both the names and the nesting made in
 * Build, so moving a node breaks its binding without an exception: the property just stays null.
 * The controller then attaches the two buttons' listeners and writes the levels.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The quick level-up confirmation's view: the level before and after, the time left, the tokens to pay
/// on the token button, and the gold and tokens held.
/// </summary>
public sealed class QuorinLevelUpQuickConfirmationModal : Behaviour
{
    /// <summary>
    /// Used both to register the template and as the controller's Name, so the two cannot drift
    /// apart.
    /// </summary>
    public const string TemplateName = "UI/XD/QuorinLevelUpQuickConfirmationModal";

    private const float PanelWidth = 480f;
    private const float PanelHeight = 460f;

    public vlButton? CloseButton { get; private set; }

    public vlButton? UtokenLevelupButton { get; private set; }

    public vlText? UseUtokenNumText { get; private set; }

    public vlText? HaveGoldNumText { get; private set; }

    public vlText? HaveUtokenNumText { get; private set; }

    public vlText? BeforeLevelText { get; private set; }

    public vlText? AfterLevelText { get; private set; }

    public vlText? TimeText { get; private set; }

    protected override void Awake()
    {
        var panel = Transform.Find("Panel");
        // Looks up a text by its path below the panel; a missing panel, node or component gives
        // null.
        vlText? Text(string path) => panel?.Find(path)?.GetComponent<vlText>();
        CloseButton = panel?.Find("CommonModalCloseButton")?.GetComponent<vlButton>();
        UtokenLevelupButton = panel?.Find("TokenLevelUpButton")?.GetComponent<vlButton>();
        // The price sits inside the token button, while the amounts held below use the same
        // WalletInfo/Utoken/UtokenText tail under another parent. The first path segment is what
        // tells them apart.
        UseUtokenNumText = Text("TokenLevelUpButton/WalletInfo/Utoken/UtokenText");
        HaveGoldNumText = Text("QuorinLevelUpQuickConfirmationModal/WalletInfo/Gold/GoldText");
        HaveUtokenNumText = Text("QuorinLevelUpQuickConfirmationModal/WalletInfo/Utoken/UtokenText");
        BeforeLevelText = Text("BeforeLv/LvNumberText");
        AfterLevelText = Text("AfterLv/LvNumberText");
        TimeText = Text("TimeNumberText");
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        // The root carries the suffix Root because the plain name belongs to the inner box that
        // holds the wallet, which Awake's paths go through.
        var root = DialogLook.Root("QuorinLevelUpQuickConfirmationModalRoot");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        root.AddComponent<QuorinLevelUpQuickConfirmationModal>();
        // Renamed to the name Awake looks for; without this the close button would not be bound.
        DialogLook.CloseButton(panel).SceneObject.Name = "CommonModalCloseButton";
        Label(Box("TitleText", panel, 20f, 18f, PanelWidth - 90f, 44f), 24f, DialogLook.Ink, TextAnchor.MiddleLeft, "QUICK_LEVELUP_TITLE");
        Level(panel, "BeforeLv", 60f);
        // Fills the gap between the level boxes, which span 60 to 200 and 280 to 420.
        Label(Box("Arrow", panel, 200f, 90f, 80f, 60f), 30f, Chosen).Label.Text = "→";
        Level(panel, "AfterLv", 280f);
        Label(Box("TimeCaption", panel, 40f, 170f, 200f, 40f), 18f, DialogLook.Ink, TextAnchor.MiddleLeft, "QUICK_LEVELUP_TIME");
        // Dashes stand here until a time is written through TimeText.
        Label(Box("TimeNumberText", panel, 240f, 170f, 200f, 40f), 22f, DialogLook.Ink, TextAnchor.MiddleRight).Label.Text = "--:--:--";
        var held = Box("QuorinLevelUpQuickConfirmationModal", panel, 40f, 220f, PanelWidth - 80f, 80f);
        Wallet(held, "0");
        // With the panel at 480 by 460 this is 300 wide and 90 high, from y 330 to 420, which
        // leaves 30 below the wallet box that ends at 300.
        var button = Button("TokenLevelUpButton", panel, "QUICK_LEVELUP_BUTTON", Move.WithAlpha(1f), 90f, PanelHeight - 130f, PanelWidth - 180f, 90f);
        // Shifts the caption off the button's centre to make room for the price line, which takes
        // 50 to 86 of the 90 high button. The Text child must exist, or building the template
        // throws.
        button.Transform.Find("Text")!.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(0f, 18f);
        var pay = Box("WalletInfo", button.SceneObject, 0f, 50f, PanelWidth - 180f, 36f);
        Label(Box("Utoken", pay, 0f, 0f, PanelWidth - 180f, 36f), 18f, Color.White).Label.Text = "U";
        // Placed under the Utoken label itself, not beside it, as Awake's path requires. It runs
        // from 40 to 260 within the 300 wide line, clear of the "U".
        Label(Box("UtokenText", pay.Transform.Find("Utoken")!.SceneObject, 40f, 0f, PanelWidth - 260f, 36f), 18f, Color.White).Label.Text = "0";
        return root;
    }

    /// <summary>
    /// Makes one level box. Both boxes name their number LvNumberText, so only the box name,
    /// BeforeLv or AfterLv, separates them in Awake. The number starts without text; the controller
    /// writes the level and one more, such as 7 and 8.
    /// </summary>
    private static void Level(SceneObject panel, string name, float x)
    {
        var box = Box(name, panel, x, 80f, 140f, 80f);
        Label(Box("Caption", box, 0f, 0f, 140f, 24f), 16f, DialogLook.Ink, TextAnchor.MiddleCenter, "DECK_STATUS_LV");
        Label(Box("LvNumberText", box, 0f, 24f, 140f, 56f), 34f, DialogLook.Ink);
    }

    /// <summary>
    /// Makes the gold and token rows, at 0 to 36 and 40 to 76 of the 80 high box. The amounts start
    /// at 160 and are 240 wide, so they end at the box's right edge, 400. The given text shows
    /// until a real amount is written.
    /// </summary>
    private static void Wallet(SceneObject held, string zero)
    {
        var wallet = Box("WalletInfo", held, 0f, 0f, PanelWidth - 80f, 80f);
        var gold = Box("Gold", wallet, 0f, 0f, PanelWidth - 80f, 36f);
        Label(Box("Caption", gold, 0f, 0f, 160f, 36f), 17f, DialogLook.Ink, TextAnchor.MiddleLeft, "QUICK_LEVELUP_HAVE_GOLD");
        Label(Box("GoldText", gold, 160f, 0f, PanelWidth - 240f, 36f), 18f, DialogLook.Ink, TextAnchor.MiddleRight).Label.Text = zero;
        var token = Box("Utoken", wallet, 0f, 40f, PanelWidth - 80f, 36f);
        Label(Box("Caption", token, 0f, 0f, 160f, 36f), 17f, DialogLook.Ink, TextAnchor.MiddleLeft, "QUICK_LEVELUP_HAVE_TOKEN");
        Label(Box("UtokenText", token, 160f, 0f, PanelWidth - 240f, 36f), 18f, DialogLook.Ink, TextAnchor.MiddleRight).Label.Text = zero;
    }
}

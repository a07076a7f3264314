/*
 * Builds the report dialog's object tree in code and holds the references ReportModalController
 * works through. The template method places the blocks on the panel, fills the properties and
 * returns the root. The controller then shows either the solo or the tag battle block, adds the
 * reason rows and toggles the grey cover. Positions are fixed offsets, so moving one block means
 * checking its neighbours.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.UISystem.GuildLook;

namespace Velloran.Quorin;

/// <summary>
/// The report dialog's view: the reported player's name, or the tag battle's three players each with
/// a tick; the server's reasons as radio rows, the free text, and the send button under a grey cover
/// until a reason is chosen.
/// </summary>
public sealed class ReportModal : Behaviour
{
    public const string TemplateName = "UI/XD/ReportModal";
    public const int TagPlayerRows = 3;

    private const float Width = 500f;
    private const float Height = 860f;

    /// <summary>A player of a tag battle: the name and the tick.</summary>
    public sealed class PlayerNameUI
    {
        public vlText? NameTextUI { get; init; }

        public ReportRadioButtonComponent? ReportDadioButton { get; init; }
    }

    /// <summary>
    /// Order matters: the controller pairs row i with TargetUserNames[i] and TargetUserIds[i], and
    /// sends the reports in this order.
    /// </summary>
    public List<PlayerNameUI> PlayerNameUIs { get; } = [];

    public vlButton? CloseButton { get; set; }

    public vlText? PlayerNameText { get; set; }

    /// <summary>The reason list's content.</summary>
    public SceneObject? ReportScroll { get; set; }

    public Transform? ReportRadioObjectListParent { get; set; }

    public vlInputField? ExplainInputField { get; set; }

    public vlButton? SendButton { get; set; }

    public SceneObject? SendGrayButton { get; set; }

    public SceneObject? SoloResultPlayerRoot { get; set; }

    public SceneObject? TagBattleResultPlayerRoot { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("ReportModal");
        var view = root.AddComponent<ReportModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(Width, Height));
        Label("TitleText", panel, 20f, 16f, Width - 100f, 48f, 28f, TextAnchor.MiddleLeft, "REPORT_MODAL_TITLE");
        view.CloseButton = DialogLook.CloseButton(panel);
        view.SoloResultPlayerRoot = Box("SoloResultPlayerRoot", panel, 20f, 72f, Width - 40f, 50f);
        view.PlayerNameText = Label("PlayerNameText", view.SoloResultPlayerRoot, 0f, 0f, Width - 40f, 50f, 22f, TextAnchor.MiddleLeft);
        // Shows the player's name literally, so markup inside a name does not restyle the dialog.
        view.PlayerNameText.Label.RichText = false;
        // Shares its top with the solo block, as the controller shows one of the two. Three rows
        // of 52 make 156, so it ends at 72 + 156 = 228, just above the reason list at 240.
        view.TagBattleResultPlayerRoot = Box("TagBattleResultPlayerRoot", panel, 20f, 72f, Width - 40f, 3 * ReportRadioButtonComponent.Height);
        for (var i = 0; i < TagPlayerRows; i++)
        {
            var tick = ReportRadioButtonComponent.Create(view.TagBattleResultPlayerRoot, "PlayerNameUI" + i, Width - 40f);
            // Offsets of 52, 0 and -52 stack the rows from top to bottom around the box's centre;
            // 1 - i suits exactly three rows.
            tick.SceneObject.RectTransform!.AnchoredPosition = new Vector2(0f, (1 - i) * ReportRadioButtonComponent.Height);
            tick.RadioButtonText!.Label.RichText = false;
            view.PlayerNameUIs.Add(new PlayerNameUI { NameTextUI = tick.RadioButtonText, ReportDadioButton = tick });
        }
        view.TagBattleResultPlayerRoot.SetActive(false);
        var reasons = Box("ReportScroll", panel, 20f, 240f, Width - 40f, 330f);
        DialogLook.Fill(reasons, DialogLook.Field).RaycastTarget = false;
        var content = UILayout.Place("Content", reasons, new Vector2(0f, 1f), Vector2.One, Vector2.Zero, Vector2.Zero);
        // With the pivot at the top, the content grows downwards as the fitter adds height for new
        // rows.
        content.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var layout = content.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 4f;
        layout.Padding = new RectOffset(4, 4, 4, 4);
        layout.ChildControlWidth = true;
        layout.ChildForceExpandWidth = true;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Refers to the content, not the box named ReportScroll, so the list's background stays
        // visible while the controller hides the rows.
        view.ReportScroll = content;
        view.ReportRadioObjectListParent = content.Transform;
        view.ExplainInputField = FreeBattleLook.Field(panel, -640f, ReportModalController.FreeTextLimit);
        view.ExplainInputField.SceneObject.RectTransform!.SizeDelta = new Vector2(Width - 40f, 90f);
        view.ExplainInputField.TextComponent!.FontSize = 20f;
        view.SendButton = Button("SendButton", panel, (Width - 240f) / 2f, Height - 96f, 240f, 70f, "REPORT_MODAL_SEND", DialogLook.Positive);
        // Covers the send button's exact rectangle and is added after it; move or resize both
        // together.
        view.SendGrayButton = Box("SendGrayButton", panel, (Width - 240f) / 2f, Height - 96f, 240f, 70f);
        DialogLook.Fill(view.SendGrayButton, new Color(0.55f, 0.55f, 0.55f, 0.85f));
        return root;
    }
}

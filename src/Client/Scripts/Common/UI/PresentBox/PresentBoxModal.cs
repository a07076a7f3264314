/*
 * Builds the gift box's view and exposes the parts PresentBoxModalController works on. Build lays
 * out the panel and assigns the parts it holds at once; Awake finds the close, history and
 * receive-all buttons, the count and the grey cover by path. The names given in Build and the
 * paths in Awake must therefore change together. Parts for the guild box and for an empty list
 * start hidden, and the controller switches them on.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The gift box's view: title, close, the gift count, the history, login bonus and receive-all buttons
/// (the last with its greyed cover), the guild box's explanation and the list of gifts, with the
/// message shown over an empty list. The buttons and the count are found by their paths.
/// </summary>
public sealed class PresentBoxModal : Behaviour
{
    public const string TemplateName = "UI/XD/PresentBoxModal";

    public const float PanelWidth = 540f;
    public const float PanelHeight = 900f;
    /// <summary>
    /// Leaves room above for the guild explanation, which ends at 74 + 60 = 134.
    /// </summary>
    public const float ListTop = 140f;
    public const float ListHeight = 640f;

    public vlButton? CloseButton { get; private set; }

    public vlText? NumberText { get; private set; }

    public vlButton? LogButton { get; private set; }

    public vlButton? AllGetButton { get; private set; }

    public SceneObject? AllGetButtonDisable { get; private set; }

    public vlButton? LoginBonusListButton { get; set; }

    public vlText? TitleText { get; set; }

    public vlScrollView? ScrollView { get; set; }

    /// <summary>
    /// The rectangle of the list itself, kept apart because the controller lowers its height for
    /// the guild box.
    /// </summary>
    public RectTransform? ScrollArea { get; set; }

    public SceneObject? NoScrollMessage { get; set; }

    public vlText? NoScrollMessageText { get; set; }

    public SceneObject? GuildExplanation { get; set; }

    protected override void Awake()
    {
        // Without a panel each lookup below gives null, which the properties allow and the
        // controller checks for.
        var panel = Transform.Find("Panel");
        T? At<T>(string path) where T : Component => panel?.Find(path)?.GetComponent<T>();
        CloseButton = At<vlButton>("CloseButton");
        NumberText = At<vlText>("Number/NumberText");
        LogButton = At<vlButton>("LogButton");
        AllGetButton = At<vlButton>("AllGetButton");
        // Fetched as a scene object, since it is only switched on and off; Find must reach it
        // although Build leaves it inactive.
        AllGetButtonDisable = panel?.Find("AllGetButton/Disable")?.SceneObject;
    }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("PresentBoxModal");
        var panel = DialogLook.DialogPanel(root, new Vector2(PanelWidth, PanelHeight));
        var view = root.AddComponent<PresentBoxModal>();
        view.TitleText = Label(Box("TitleText", panel, 20f, 18f, 300f, 48f), 28f, DialogLook.Ink, TextAnchor.MiddleLeft, "PESENT_BOX_TITLE");
        DialogLook.CloseButton(panel);
        var number = Box("Number", panel, 330f, 24f, 120f, 36f);
        DialogLook.Fill(number, Strip);
        Label(Box("NumberText", number, 0f, 0f, 120f, 36f), 22f, Color.White);
        view.GuildExplanation = Box("GuildExplanation", panel, 20f, 74f, PanelWidth - 40f, 60f);
        DialogLook.Fill(view.GuildExplanation, DialogLook.Field);
        DialogLook.Text(Box("Text", view.GuildExplanation, 10f, 4f, PanelWidth - 60f, 52f), 16f, TextAnchor.MiddleLeft, DialogLook.Frame, "GUILD_TRESURE_BOX_EXPLANATION").Label.Wrap = true;
        // Shares its place with the login bonus button below; the controller shows this for the
        // guild box and the button for the player's own, so they do not overlap on screen.
        view.GuildExplanation.SetActive(false);
        view.LoginBonusListButton = Button("LoginBonusListButton", panel, "PESENT_BOX_LOGIN_BONUS_LIST", Tab, 20f, 84f, 200f, 44f, 18f);
        // The cell size is the row template's own Size, so a change to the row reaches the list
        // too.
        view.ScrollView = PresentBoxGetModal.List(panel, ListTop, PanelWidth, ListHeight, PresentBoxItemButtonComponent.Size);
        view.ScrollArea = view.ScrollView.SceneObject.RectTransform;
        // Covers the same height as the list, 140 to 780, so the message appears where the gifts
        // would be.
        view.NoScrollMessage = Box("NoScrollMessage", panel, 20f, ListTop, PanelWidth - 40f, ListHeight);
        view.NoScrollMessageText = DialogLook.Text(UILayout.Stretched("Text", view.NoScrollMessage), 22f, TextAnchor.MiddleCenter, Color.White, "PESENT_BOX_NO_GIFTS_MESSAGE");
        view.NoScrollMessageText.Label.Wrap = true;
        view.NoScrollMessage.SetActive(false);
        // 140 + 640 + 20 = 800; the 64 high buttons end at 864, inside the 900 high panel.
        var bottom = ListTop + ListHeight + 20f;
        Button("LogButton", panel, "PESENT_BOX_HISTORY_BUTTON", DialogLook.Frame, 30f, bottom, 220f, 64f, 22f);
        // Starts at 540 - 250 = 290 and ends at 510, which mirrors the history button's margin of
        // 30 on the other side.
        var all = Button("AllGetButton", panel, "PESENT_BOX_ALL_GET_BUTTON", DialogLook.Positive, PanelWidth - 250f, bottom, 220f, 64f, 22f);
        var cover = UILayout.Stretched("Disable", all.SceneObject);
        // The cover only greys the button and takes no pointer hits; what stops the clicks is
        // Interactable, which the controller sets together with the cover.
        DialogLook.Fill(cover, new Color(0.3f, 0.3f, 0.3f, 0.7f)).RaycastTarget = false;
        cover.SetActive(false);
        return root;
    }
}

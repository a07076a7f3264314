/*
 * Builds the terms dialog whose buttons TitleTermsModalController wires up. Agreeing, closing and
 * the back key all end in one answer written to the callback holder, after which the dialog
 * closes. The two page links are hidden when SystemSettings.IsReview is set, and opening them is
 * not required before agreeing.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The terms question of the title: the terms' summary, links to the terms and privacy pages, the agree and close buttons.</summary>
public sealed class TitleTermsModal : Behaviour
{
    public const string TemplateName = "TitleTermsModal";

    public static readonly Vector2 PanelSize = new(480f, 640f);

    public vlButton? BtnOpenWebview { get; set; }

    public vlButton? BtnOpenPrivacyPolicy { get; set; }

    public vlButton? BtnConfirm { get; set; }

    public vlButton? BtnClose { get; set; }

    public vlText? TermsText { get; set; }

    /// <summary>The cover over the agree button while it may not be used.</summary>
    public SceneObject? GrayOut { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root(TemplateName);
        var view = root.AddComponent<TitleTermsModal>();
        var panel = DialogLook.DialogPanel(root, PanelSize);
        var top = new Vector2(0.5f, 1f);
        // The heading takes its text from a key here and is not kept on the view, as the
        // controller never changes it.
        DialogLook.Text(UILayout.Place("Title", panel, top, top, new Vector2(0f, -48f), new Vector2(360f, 56f)), 30f, TextAnchor.MiddleCenter, DialogLook.Ink, "TITLE_TERMS_TITLE");
        // With anchors spanning the panel, the negative size is an inset: 480 - 60 by 640 - 320
        // leaves 420 by 320 for the summary.
        var body = UILayout.Place("TermsText", panel, Vector2.Zero, Vector2.One, new Vector2(0f, 40f), new Vector2(-60f, -320f));
        view.TermsText = DialogLook.Text(body, 22f, TextAnchor.UpperLeft, DialogLook.Ink, "TITLE_TERMS_TEXT");
        var bottom = new Vector2(0.5f, 0f);
        view.BtnOpenWebview = DialogLook.Button("BtnOpenWebview", panel, "SETTING_TERMS_OF_USE", DialogLook.Negative, bottom, new Vector2(-110f, 170f), new Vector2(200f, 56f));
        view.BtnOpenPrivacyPolicy = DialogLook.Button("BtnOpenPrivacyPolicy", panel, "SETTING_PRIVACY_POLICY", DialogLook.Negative, bottom, new Vector2(110f, 170f), new Vector2(200f, 56f));
        view.BtnConfirm = DialogLook.Button("BtnConfirm", panel, "TITLE_TERMS_AGREE", DialogLook.Positive, bottom, new Vector2(0f, 70f), new Vector2(280f, 68f));
        // The cover is a child of the agree button, so it follows that button's size and place. It
        // is built active; the controller's RefreshConfirm hides it when the view is shown.
        var cover = UILayout.Stretched("GrayOut", view.BtnConfirm.SceneObject);
        cover.AddComponent<Image>().Color = new Color(0.3f, 0.3f, 0.3f, 0.6f);
        view.GrayOut = cover;
        view.BtnClose = DialogLook.CloseButton(panel);
        AutoPilotScripts.AddTap(root, AutoPilotScripts.TermsAgent, view.BtnConfirm.SceneObject);
        return root;
    }
}

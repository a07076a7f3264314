/*
 * Builds the guide window's object tree in code and keeps its widgets in properties for
 * TutorialModalController to fill. Build attaches the component to the root first, then hangs the
 * title, picture, page count and buttons under one panel. The class holds no paging logic: the
 * controller loads the pages, switches the buttons and writes the texts. Its drawing code
 * null-checks these properties, so a widget left unset is skipped.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>A guide's view: its title, the page's picture, the page count and the paging and close buttons.</summary>
public sealed class TutorialModal : Behaviour
{
    public const string TemplateName = "UI/XD/TutorialModal";

    /// <summary>
    /// The controller hides this while the guide book loads and shows it once a book arrives, so no
    /// window without a page is seen.
    /// </summary>
    public SceneObject? Panel { get; set; }

    public vlButton? CloseButton { get; set; }

    public vlButton? PrevButton { get; set; }

    public vlButton? OkButton { get; set; }

    public vlButton? NextButton { get; set; }

    public Image? TutorialImage { get; set; }

    public vlText? PageCountText { get; set; }

    public vlText? TitleText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("TutorialModal");
        var view = root.AddComponent<TutorialModal>();
        var panel = view.Panel = DialogLook.DialogPanel(root, new Vector2(520f, 640f));
        var top = new Vector2(0.5f, 1f);
        var bottom = new Vector2(0.5f, 0f);
        view.TitleText = DialogLook.Text(UILayout.Place("TitleText", panel, top, top, new Vector2(0f, -44f), new Vector2(420f, 52f)), 28f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.CloseButton = DialogLook.CloseButton(panel);
        var picture = UILayout.Place("TutorialImage", panel, top, top, new Vector2(0f, -290f), new Vector2(480f, 400f));
        view.TutorialImage = picture.AddComponent<Image>();
        // A picture whose proportions differ from the 480 by 400 box keeps its shape.
        view.TutorialImage.PreserveAspect = true;
        view.PageCountText = DialogLook.Text(UILayout.Place("PageCountText", panel, bottom, bottom, new Vector2(0f, 130f), new Vector2(200f, 36f)), 22f, TextAnchor.MiddleCenter, DialogLook.Ink);
        view.PrevButton = DialogLook.Button("PrevButton", panel, "", DialogLook.Frame, bottom, new Vector2(-170f, 60f), new Vector2(120f, 64f));
        view.PrevButton.GetComponentInChildren<Label>()!.Text = "<";
        view.NextButton = DialogLook.Button("NextButton", panel, "", DialogLook.Frame, bottom, new Vector2(170f, 60f), new Vector2(120f, 64f));
        view.NextButton.GetComponentInChildren<Label>()!.Text = ">";
        // Stands between the paging buttons, at x 0 against -170 and 170; the controller shows it
        // on the last page, where the next button is hidden.
        view.OkButton = DialogLook.Button("OkButton", panel, "COMMON_BUTTON_OK", DialogLook.Positive, bottom, new Vector2(0f, 60f), new Vector2(180f, 64f));
        // Needs CloseButton already built, since its scene object is passed on here.
        AutoPilotScripts.AddTap(root, AutoPilotScripts.GuideAgent, view.CloseButton.SceneObject);
        return root;
    }
}

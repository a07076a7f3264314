using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The information dialog's view: a title, an optional picture and a scrolling body whose scroll bar
/// hides itself while the body fits; <see cref="DisableScroll"/> covers a body that does not scroll.
/// </summary>
public sealed class CommonInfoModal : Behaviour
{
    public const string TemplateName = "UI/Common/CommonInfoModal";

    private const float PictureHeight = 200f;
    private const float PictureGap = 16f;

    public vlText? Title { get; set; }

    public vlText? Message { get; set; }

    public vlImage? Image { get; set; }

    public vlButton? CloseButton { get; set; }

    public RectTransform? ScrollBar { get; set; }

    public RectTransform? DisableScroll { get; set; }

    public CanvasGroup? ContentCanvasGroup { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = DialogLook.Root("CommonInfoModal");
        var view = root.AddComponent<CommonInfoModal>();
        var panel = DialogLook.DialogPanel(root, new Vector2(480f, 640f));
        var top = new Vector2(0f, 1f);
        view.Title = DialogLook.Text(UILayout.Place("Title", panel, top, Vector2.One, new Vector2(0f, -44f), new Vector2(-120f, 56f)),
            30f, TextAnchor.MiddleCenter, DialogLook.Ink);
        // The content runs from 100 units below the panel's top to 40 above its bottom.
        var content = UILayout.Place("Content", panel, Vector2.Zero, Vector2.One, new Vector2(0f, -30f), new Vector2(-40f, -140f));
        view.ContentCanvasGroup = content.AddComponent<CanvasGroup>();
        var picture = UILayout.Place("Image", content, top, Vector2.One, new Vector2(0f, -PictureHeight / 2f), new Vector2(0f, PictureHeight));
        picture.AddComponent<Image>();
        view.Image = picture.AddComponent<vlImage>();
        BuildBody(view, content);
        view.CloseButton = DialogLook.CloseButton(panel);
        return root;
    }

    /// <summary>The body's least height while the dialog shows no picture.</summary>
    public const float BodyMinHeight = 120f;

    private static void BuildBody(CommonInfoModal view, SceneObject content)
    {
        const float below = PictureHeight + PictureGap;
        var area = UILayout.Place("Scroll", content, Vector2.Zero, Vector2.One, new Vector2(0f, -below / 2f), new Vector2(0f, -below));
        var body = ScrollingBody.Build(area, 24f, TextAnchor.UpperCenter, BodyMinHeight, 24f);
        (view.Message, view.ScrollBar, view.DisableScroll) = (body.Message, body.ScrollBar, body.DisableScroll);
    }
}

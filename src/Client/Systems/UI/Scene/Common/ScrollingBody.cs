using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The scrolling text body of the information dialogs: a vertical scroll view whose content is the label,
/// sized to its text with a least height while no picture stands above it; its scroll bar hides itself
/// while the text fits, and a cover over a text that fits catches the touches so that it cannot be dragged.
/// </summary>
public sealed record ScrollingBody(vlText Message, RectTransform ScrollBar, RectTransform DisableScroll)
{
    public static ScrollingBody Build(SceneObject area, float fontSize, TextAnchor alignment, float minHeight, float margin)
    {
        ArgumentNullException.ThrowIfNull(area);
        var scroll = area.AddComponent<VlScrollViewBase>();
        scroll.Horizontal = false;
        var viewport = UILayout.Stretched("Viewport", area);
        viewport.AddComponent<Image>().Color = Color.Clear;
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var top = new Vector2(0f, 1f);
        var body = UILayout.Place("Content", viewport, top, Vector2.One, Vector2.Zero, new Vector2(-margin, 0f));
        body.RectTransform!.Pivot = new Vector2(0.5f, 1f);
        var message = DialogLook.Text(body, fontSize, alignment, DialogLook.Ink);
        body.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        body.AddComponent<LayoutElement>().MinHeight = minHeight;
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = body.RectTransform;
        var bar = UILayout.Place("ScrollBar", area, new Vector2(1f, 0f), Vector2.One, new Vector2(-4f, 0f), new Vector2(8f, 0f));
        DialogLook.Fill(bar, DialogLook.Frame).RaycastTarget = false;
        scroll.VerticalScrollbar = bar.RectTransform;
        var disable = UILayout.Stretched("DisableScroll", area);
        disable.AddComponent<Image>().Color = Color.Clear;
        return new ScrollingBody(message, bar.RectTransform!, disable.RectTransform!);
    }

    /// <summary>A picture's load has ended: on success the picture shows and the body's least height goes; it shows exactly on success.</summary>
    public static void ShowPicture(vlImage? image, vlText? message, bool success, Sprite? sprite)
    {
        if (image == null) return;
        if (success)
        {
            image.Image.Sprite = sprite;
            if (message?.GetComponent<LayoutElement>() is { } body) body.MinHeight = 0f;
        }
        image.SceneObject.SetActive(success);
    }
}

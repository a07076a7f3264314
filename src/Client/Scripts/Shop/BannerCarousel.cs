using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>
/// The paging of a banner carousel: one page per banner, wrapping both ways; the strip of banners
/// slides so that the page fills the strip's parent, and with two or more banners one indicator
/// per page shows which is on.
/// </summary>
public static class BannerCarousel
{
    public const float IndicatorSize = 12f;
    public const string IndicatorTemplateName = "UI/Common/ShopBannerIndicator";

    /// <summary>The page before, from the first to the last.</summary>
    public static int Previous(int page, int count) => count <= 0 ? 0 : (page - 1 + count) % count;

    /// <summary>The page after, from the last to the first.</summary>
    public static int Next(int page, int count) => count <= 0 ? 0 : (page + 1) % count;

    /// <summary>Slides the strip to the page: its x to minus the parent's width times the page, its y kept.</summary>
    public static void Slide(RectTransform? strip, int page, float duration, Ease ease)
    {
        if (strip?.Parent is not RectTransform parent) return;
        Tweens.Kill(strip);
        strip.TweenAnchoredPosition(new Vector2(-parent.Rect.Width * page, strip.AnchoredPosition.Y), duration).SetEase(ease);
    }

    /// <summary>A new indicator from the template under its root, on only when asked.</summary>
    public static Toggle AddIndicator(Template template, Transform root, bool on)
    {
        var toggle = EngineObject.Instantiate(template, root).GetComponent<Toggle>()!;
        toggle.Group = root.SceneObject.GetComponent<ToggleGroup>();
        toggle.IsOn = on;
        return toggle;
    }

    /// <summary>Switches the page's indicator on (the group switches the others off).</summary>
    public static void ShowPage(IReadOnlyList<Toggle> indicators, int page)
    {
        if (page < 0 || page >= indicators.Count) return;
        indicators[page].IsOn = true;
    }

    /// <summary>The carousel's moving parts: a clipped window holding the strip, the arrows, the indicator row and its template.</summary>
    public sealed record Parts(RectTransform Strip, SceneObject ArrowRoot, vlButton Left, vlButton Right, Transform IndicatorRoot, Template? IndicatorTemplate);

    /// <summary>Builds the window at (x, y) of the given size, the arrows at its sides and the indicator row below it.</summary>
    public static Parts Build(SceneObject parent, float x, float y, float width, float height)
    {
        var window = Box("BannerMask", parent, x, y, width, height);
        window.AddComponent<Image>().Color = Color.White;
        window.AddComponent<Mask>().ShowMaskGraphic = false;
        var strip = UILayout.Place("BannerRoot", window, new Vector2(0f, 1f), new Vector2(0f, 1f), Vector2.Zero, new Vector2(width, height));
        strip.RectTransform!.Pivot = new Vector2(0f, 1f);
        var row = strip.AddComponent<HorizontalLayoutGroup>();
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.Spacing = 0f;
        var arrows = Box("ArrowRoot", parent, x, y, width, height);
        var left = Arrow(arrows, "ArrowL", 0f, height);
        var right = Arrow(arrows, "ArrowR", width - 32f, height);
        var indicators = Box("IndicatorRoot", parent, x, y + height + 4f, width, IndicatorSize);
        var dots = indicators.AddComponent<HorizontalLayoutGroup>();
        dots.Spacing = 8f;
        dots.ChildAlignment = TextAnchor.MiddleCenter;
        dots.ChildControlWidth = false;
        dots.ChildControlHeight = false;
        indicators.AddComponent<ToggleGroup>();
        return new Parts(strip.RectTransform, arrows, left, right, indicators.Transform, Resources.Load<Template>(IndicatorTemplateName));
    }

    /// <summary>One page's indicator: a dot whose mark shows while it is on.</summary>
    [Template(IndicatorTemplateName)]
    private static SceneObject BuildIndicator()
    {
        var dot = Box("Indicator", null, 0f, 0f, IndicatorSize, IndicatorSize);
        DialogLook.Fill(dot, ShopLook.TabFace).RaycastTarget = false;
        var mark = UILayout.Stretched("Checkmark", dot);
        DialogLook.Fill(mark, ShopLook.Mark).RaycastTarget = false;
        dot.AddComponent<Toggle>().Interactable = false;
        dot.AddComponent<ToggleIndicator>().OnObject = mark;
        return dot;
    }

    private static vlButton Arrow(SceneObject root, string name, float x, float height)
    {
        var image = Box(name, root, x, height / 2f - 24f, 32f, 48f);
        DialogLook.Fill(image, ShopLook.Strip.WithAlpha(0.8f));
        Label(Box("Mark", image, 0f, 0f, 32f, 48f), 24f, Color.White, TextAnchor.MiddleCenter).SetText(name == "ArrowL" ? "<" : ">");
        return Tap("Button", image);
    }
}

using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>The horizontal strip of reward icons that mission and achievement rows share: a masked viewport over a row that grows with its icons.</summary>
public static class RewardStripLook
{
    public static (vlScrollView Scroll, Transform Content) Build(SceneObject parent, Vector2 position, Vector2 size)
    {
        var rewards = UILayout.Place("RewardItemScrollView", parent, Vector2.Zero, Vector2.Zero, position, size);
        var viewport = UILayout.Stretched("Viewport", rewards);
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UILayout.Place("Content", viewport, Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, Vector2.Zero);
        content.RectTransform!.Pivot = new Vector2(0f, 0.5f);
        var strip = content.AddComponent<HorizontalLayoutGroup>();
        strip.Spacing = 6f;
        strip.ChildControlWidth = false;
        strip.ChildControlHeight = false;
        content.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        var scroll = rewards.AddComponent<vlScrollView>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        scroll.Vertical = false;
        return (scroll, content.Transform);
    }

    /// <summary>A thin scroll bar with its handle along the strip's foot, hidden until the strip is made scrollable.</summary>
    public static SceneObject BuildScrollBar(vlScrollView scroll)
    {
        ArgumentNullException.ThrowIfNull(scroll);
        var bar = UILayout.Place("ScrollBar", scroll.SceneObject, Vector2.Zero, new Vector2(1f, 0f), new Vector2(0f, 1.5f), new Vector2(0f, 3f));
        DialogLook.Fill(bar, Color.FromHex("#C9CCD5")).RaycastTarget = false;
        var handle = UILayout.Place("Handle", bar, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        DialogLook.Fill(handle, DialogLook.Frame).RaycastTarget = false;
        var follower = bar.AddComponent<ScrollBarHandle>();
        follower.Scroll = scroll;
        follower.Handle = handle.RectTransform;
        bar.SetActive(false);
        return bar;
    }

    /// <summary>The strip scrolls, and shows its scroll bar, only when <paramref name="scrollable"/>.</summary>
    public static void SetScrollable(vlScrollView? scroll, SceneObject? bar, bool scrollable)
    {
        if (scroll is not null) scroll.Horizontal = scrollable;
        bar?.SetActive(scrollable);
    }

    /// <summary>Destroys every icon of the strip and scrolls it back to its start.</summary>
    public static void Empty(vlScrollView? scroll, Transform? content)
    {
        if (content is not null)
        {
            for (var i = content.ChildCount - 1; i >= 0; i--) EngineObject.Destroy(content.GetChild(i).SceneObject);
        }
        if (scroll is null) return;
        scroll.StopMovement();
        if (scroll.Content is { } strip) strip.AnchoredPosition = strip.AnchoredPosition with { X = 0f };
    }
}

using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Tweening;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using static Velloran.Quorin.DeckLook;

namespace Velloran.Quorin;

/// <summary>The battle pass templates' shared look: colours, named state clips, arrows and the horizontal prize strip.</summary>
public static class BattlePassLook
{
    public static readonly Color Free = Color.FromHex("#4CAF50");
    public static readonly Color Paid = Color.FromHex("#F4A259");
    public static readonly Color Ex = Color.FromHex("#B5179E");
    public static readonly Color Gold = Color.FromHex("#FFD166");
    public static readonly Color Night = Color.FromHex("#14163A");

    /// <summary>A short state of <paramref name="animator"/> that fades the object at <paramref name="path"/> out (or in).</summary>
    public static void AddFade(ViewAnimator animator, string state, string path, bool fadeOut, float seconds = 0.15f)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var clip = animator.AddClip(new ViewAnimationClip(state, state) { IgnoreTimeScale = true });
        clip.Track(path, AnimatedProperty.Alpha).Key(0f, fadeOut ? 1f : 0f).Key(seconds, fadeOut ? 0f : 1f, Ease.InQuad);
    }

    /// <summary>A state that only lasts <paramref name="seconds"/>, for a pose without motion.</summary>
    public static void AddPause(ViewAnimator animator, string state, string path, float seconds)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var clip = animator.AddClip(new ViewAnimationClip(state, state) { IgnoreTimeScale = true });
        clip.Track(path, AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(seconds, Vector3.One);
    }

    /// <summary>A state that pulses the object at <paramref name="path"/> once.</summary>
    public static void AddPulse(ViewAnimator animator, string state, string path, float seconds)
    {
        ArgumentNullException.ThrowIfNull(animator);
        var clip = animator.AddClip(new ViewAnimationClip(state, state) { IgnoreTimeScale = true });
        clip.Track(path, AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(seconds / 2f, new Vector3(1.08f)).Key(seconds, Vector3.One);
    }

    /// <summary>A round arrow button pointing left or right.</summary>
    public static vlButton Arrow(string name, SceneObject parent, float x, float y, bool left)
    {
        var button = Button(name, parent, "", DialogLook.Frame, x, y, 48f, 64f, 30f);
        button.GetComponentInChildren<Label>()!.Text = left ? "<" : ">";
        return button;
    }

    /// <summary>A masked horizontal scroll view; its content is laid out left to right by the returned group.</summary>
    public static vlScrollView Strip(SceneObject listObject, float spacing, out HorizontalLayoutGroup row)
    {
        ArgumentNullException.ThrowIfNull(listObject);
        var viewport = UILayout.Stretched("Viewport", listObject);
        viewport.AddComponent<Image>();
        viewport.AddComponent<Mask>().ShowMaskGraphic = false;
        var content = UILayout.Stretched("Content", viewport);
        row = content.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = spacing;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = false;
        row.ChildControlHeight = false;
        row.ChildForceExpandWidth = false;
        row.ChildForceExpandHeight = false;
        var scroll = listObject.AddComponent<vlScrollView>();
        scroll.Viewport = viewport.RectTransform;
        scroll.Content = content.RectTransform;
        scroll.Vertical = false;
        return scroll;
    }

    /// <summary>Centres the strip's cells (none scroll) or starts them at the left edge, scrolling, sized to <paramref name="width"/>.</summary>
    public static void LayStrip(vlScrollView? scroll, bool centred, float width)
    {
        if (scroll?.Content is not { } content) return;
        content.Pivot = new Vector2(centred ? 0.5f : 0f, 0.5f);
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(centred ? 1f : 0f, 1f);
        content.AnchoredPosition = Vector2.Zero;
        content.SizeDelta = new Vector2(centred ? 0f : width, 0f);
        scroll.Horizontal = !centred;
    }

    /// <summary>A still gauge over <paramref name="track"/> filled in <paramref name="colour"/>.</summary>
    public static vlSlider Bar(SceneObject track, Color colour)
    {
        ArgumentNullException.ThrowIfNull(track);
        DialogLook.Fill(track, Color.Black.WithAlpha(0.6f)).RaycastTarget = false;
        var fill = UILayout.Stretched("Fill", track);
        var image = fill.AddComponent<Image>();
        image.Color = colour;
        image.RaycastTarget = false;
        var slider = track.AddComponent<vlSlider>();
        slider.FillRect = fill.RectTransform;
        slider.Interactable = false;
        return slider;
    }

    /// <summary>Plays the closing state, then runs <paramref name="close"/>; at once without an animator.</summary>
    public static void PlayThenClose(ViewAnimator? animator, string state, Action close)
    {
        ArgumentNullException.ThrowIfNull(close);
        if (animator is null) close();
        else UIUtil.PlayOnComplete(animator, state, close);
    }
}

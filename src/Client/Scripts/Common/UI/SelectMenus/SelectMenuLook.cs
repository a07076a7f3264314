using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.Sound;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>What the two select menus' templates share: the close button around them with its cover.</summary>
internal static class SelectMenuLook
{
    public const float ButtonWidth = 110f;
    public const float ButtonHeight = 40f;
    public const float Gap = 6f;

    /// <summary>
    /// A transparent close button far larger than the screen around the menu's point; its dim cover
    /// is a picture of its own, so the button takes taps also while the cover is not drawn.
    /// </summary>
    public static (vlButton Button, vlImage Cover) CloseButton(SceneObject root)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var close = UILayout.Place("CloseButton", root, centre, centre, Vector2.Zero, new Vector2(4000f, 4000f));
        close.AddComponent<Image>().Color = Color.Clear;
        var button = close.AddComponent<vlButton>();
        button.OnClickSE = SoundSettings.UI_SE.Cancel;
        var cover = UILayout.Stretched("CloseButtonImage", close);
        cover.AddComponent<Image>().Color = Color.Black.WithAlpha(0.35f);
        return (button, cover.AddComponent<vlImage>());
    }

    /// <summary>A body of two buttons one above the other.</summary>
    public static SceneObject Body(SceneObject root, string name, Vector2 pivot, (string Name, string Key) first, (string Name, string Key) second)
    {
        var centre = new Vector2(0.5f, 0.5f);
        var body = UILayout.Place(name, root, centre, centre, Vector2.Zero, new Vector2(ButtonWidth + 2f * Gap, 2f * ButtonHeight + 3f * Gap));
        body.RectTransform!.Pivot = pivot;
        DialogLook.Fill(body, DeckLook.MenuFace);
        DeckLook.Button(first.Name, body, first.Key, DeckLook.Tab, Gap, Gap, ButtonWidth, ButtonHeight, 18f);
        DeckLook.Button(second.Name, body, second.Key, DeckLook.Tab, Gap, 2f * Gap + ButtonHeight, ButtonWidth, ButtonHeight, 18f);
        return body;
    }

    /// <summary>The small pointer on one side of a body, towards the icon.</summary>
    public static vlImage Pointer(SceneObject body, string name, float side)
    {
        var anchor = new Vector2(side, 0.5f);
        var pointer = UILayout.Place(name, body, anchor, anchor, Vector2.Zero, new Vector2(16f, 16f));
        pointer.Transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        return DeckLook.Picture(pointer, DeckLook.MenuFace);
    }

    /// <summary>
    /// Puts the body beside its point by the shift; a body that sticks out of the safe area sideways goes
    /// to the other side with the left pointer. Then it is kept inside. Answers whether it was mirrored.
    /// </summary>
    public static bool PlaceBeside(RectTransform body, Vector2 place, Vector2 pivot, float shift, vlImage? arrowRight, vlImage? arrowLeft)
    {
        ArgumentNullException.ThrowIfNull(body);
        body.Pivot = pivot;
        body.AnchoredPosition = place with { X = place.X + shift };
        var mirrored = UIUtil.OutOfScreen(body).X != 0f;
        arrowRight?.SceneObject.SetActive(!mirrored);
        arrowLeft?.SceneObject.SetActive(mirrored);
        if (mirrored) body.AnchoredPosition = place with { X = place.X - shift };
        body.Pivot = pivot with { X = mirrored ? 0f : 1f };
        UIUtil.KeepInScreen(body);
        return mirrored;
    }
}

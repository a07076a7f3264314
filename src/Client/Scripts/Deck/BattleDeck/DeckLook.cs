using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.Rendering;
using Quorin.Engine.Tweening;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Velloran.Quorin;

/// <summary>
/// The look the deck screen's templates share: colours, rectangles placed from the parent's upper
/// left corner, labels, plain buttons and the pop-up menus' "FadeOut" state.
/// </summary>
public static class DeckLook
{
    public const string FadeOutState = "FadeOut";

    public static readonly Color Backdrop = Color.FromHex("#1B1E3A");
    public static readonly Color Cell = Color.FromHex("#3D4470");
    public static readonly Color Shortage = Color.FromHex("#D62839").WithAlpha(0.55f);
    public static readonly Color Selection = Color.FromHex("#FFD166");
    public static readonly Color Move = Color.FromHex("#06D6A0").WithAlpha(0.6f);
    public static readonly Color Strip = Color.FromHex("#2A2F55");
    public static readonly Color Slot = Color.FromHex("#4A5288");
    public static readonly Color Tab = Color.FromHex("#5B6399");
    public static readonly Color Chosen = Color.FromHex("#F4A259");
    public static readonly Color MenuFace = Color.FromHex("#F4F1DE");

    private static readonly Vector2 UpperLeft = new(0f, 1f);

    private static Sprite? _cell;

    /// <summary>A rectangle of the given size whose upper left corner lies at (x, y) below the parent's upper left corner.</summary>
    public static SceneObject Box(string name, SceneObject? parent, float x, float y, float width, float height) =>
        UILayout.Place(name, parent, UpperLeft, UpperLeft, new Vector2(x + width / 2f, -(y + height / 2f)), new Vector2(width, height));

    /// <summary>A zero-sized point at (x, y) below the parent's upper left corner.</summary>
    public static SceneObject Point(string name, SceneObject? parent, float x, float y) => Box(name, parent, x, y, 0f, 0f);

    public static vlImage Picture(SceneObject sceneObject, Color color)
    {
        DialogLook.Fill(sceneObject, color);
        return sceneObject.AddComponent<vlImage>();
    }

    public static vlText Label(SceneObject sceneObject, float size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, string localizeKey = "")
    {
        var text = DialogLook.Text(sceneObject, size, alignment, color, localizeKey);
        text.Label.Wrap = false;
        return text;
    }

    /// <summary>A button with a tinted face and a "Text" label showing its key's text.</summary>
    public static vlButton Button(string name, SceneObject parent, string localizeKey, Color color, float x, float y, float width, float height, float fontSize = 20f)
    {
        var button = DialogLook.Button(name, parent, localizeKey, color, UpperLeft, new Vector2(x + width / 2f, -(y + height / 2f)), new Vector2(width, height));
        button.GetComponentInChildren<Label>()!.FontSize = fontSize;
        return button;
    }

    /// <summary>A button without a face over the whole parent, taking the taps of what it covers.</summary>
    public static vlButton Tap(string name, SceneObject parent)
    {
        var tap = UILayout.Stretched(name, parent);
        tap.AddComponent<Image>().Color = Color.Clear;
        return tap.AddComponent<vlButton>();
    }

    /// <summary>
    /// A square's face with its colours in the picture itself (a dark fill in a lighter frame with cut
    /// corners, 9-sliced), so that the square is drawn tinted white and faded by its alpha alone.
    /// </summary>
    public static Sprite CellSprite()
    {
        if (_cell is { } cached && !cached.Texture.IsDestroyed) return cached;
        const int size = 24;
        var texture = new Texture2D(size, size, "DeckCell");
        var frame = Color.FromHex("#7C86C7");
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var edge = Math.Min(Math.Min(x, size - 1 - x), Math.Min(y, size - 1 - y));
                var corner = Math.Min(x, size - 1 - x) + Math.Min(y, size - 1 - y) < 4;
                texture.SetPixel(x, y, corner ? Color.Clear : edge < 2 ? frame : Cell);
            }
        }
        texture.Apply();
        _cell = new Sprite(texture, border: new Vector4(8, 8, 8, 8), name: "DeckCell");
        return _cell;
    }

    /// <summary>The pop-up's closing state: the body, with all it holds, fades away over a short time.</summary>
    public static ViewAnimator FadeOut(SceneObject root, string bodyPath)
    {
        ArgumentNullException.ThrowIfNull(root);
        var body = root.Transform.Find(bodyPath)?.SceneObject ?? throw new ArgumentException($"The pop-up has no \"{bodyPath}\".", nameof(bodyPath));
        if (body.GetComponent<CanvasGroup>() is null) body.AddComponent<CanvasGroup>();
        var animator = root.AddComponent<ViewAnimator>();
        var clip = animator.AddClip(new ViewAnimationClip(FadeOutState, FadeOutState) { IgnoreTimeScale = true });
        clip.Track(bodyPath, AnimatedProperty.Alpha).Key(0f, 1f).Key(0.15f, 0f, Ease.InQuad);
        return animator;
    }
}

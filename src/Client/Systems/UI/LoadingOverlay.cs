/*
 * Builds the loading view in code for LoadingOverlayController. Build creates a root stretched
 * over its parent and has Spinner make three ring-and-text pairs, whose references it stores on
 * the component. On opening, the controller hides all three and then shows at most one, animating
 * its text. The rings share one sprite, drawn pixel by pixel on first need and kept in a static
 * field.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The loading overlay's view: a centre spinner, a bottom spinner and an animated spinner, each a ring and its text.
/// The bottom one keeps to the corner, beside the buttons that screens centre at their foot (the matching screen's cancel).
/// </summary>
public sealed class LoadingOverlay : Behaviour
{
    public const string TemplateName = "LoadingOverlay";

    /// <summary>Where the bottom spinner stands from the lower right corner, and its size.</summary>
    public static readonly Vector2 BottomPosition = new(-76f, 34f);
    public static readonly Vector2 BottomSize = new(144f, 44f);

    private static Sprite? _ring;

    public SceneObject? CenterSpinner { get; set; }

    public SceneObject? BottomSpinner { get; set; }

    public Label? CenterText { get; set; }

    public Label? BottomText { get; set; }

    public SceneObject? AnimationSpinner { get; set; }

    public Label? AnimationSpinnerText { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Place(TemplateName, null, Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);
        var view = root.AddComponent<LoadingOverlay>();
        var centre = new Vector2(0.5f, 0.5f);
        (view.CenterSpinner, view.CenterText) = Spinner("CenterSpinner", root, centre, Vector2.Zero);
        (view.BottomSpinner, view.BottomText) = Spinner("BottomSpinner", root, new Vector2(1f, 0f), BottomPosition, BottomSize);
        (view.AnimationSpinner, view.AnimationSpinnerText) = Spinner("AnimationSpinner", root, centre, Vector2.Zero);
        return root;
    }

    internal static (SceneObject Spinner, Label Text) Spinner(string name, SceneObject root, Vector2 anchor, Vector2 position) =>
        Spinner(name, root, anchor, position, new Vector2(240f, 80f));

    private static (SceneObject Spinner, Label Text) Spinner(string name, SceneObject root, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var spinner = UILayout.Place(name, root, anchor, anchor, position, size);
        // The ring keeps 8 units of height free and stops at 40: the bottom spinner's height of 44
        // gives 36, while the default 80 gives 40.
        var ring = Math.Min(40f, size.Y - 8f);
        var icon = UILayout.Place("Icon", spinner, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(ring / 2f + 4f, 0f), new Vector2(ring, ring));
        icon.AddComponent<Image>().Sprite = Ring();
        // The text stretches over the spinner but is narrowed by ring + 12 and shifted right by
        // half of that. With a centred pivot it starts at ring + 12 and still ends at the
        // spinner's right edge.
        var text = UILayout.Place("Text", spinner, new Vector2(0f, 0f), Vector2.One, new Vector2(ring / 2f + 6f, 0f), new Vector2(-ring - 12f, 0f)).AddComponent<Label>();
        text.Text = "Loading...";
        // Only ever shrinks the font: a height of 44 caps it at 19.8, and 80 caps it at 36.
        text.FontSize = Math.Min(text.FontSize, size.Y * 0.45f);
        text.Alignment = TextAnchor.MiddleLeft;
        return (spinner, text);
    }

    /// <summary>A white ring open at its top right, drawn once.</summary>
    private static Sprite Ring()
    {
        // The static sprite can outlive its texture, so a destroyed texture leads to a new drawing
        // that replaces the cached one.
        if (_ring is { } cached && !cached.Texture.IsDestroyed) return cached;
        const int size = 32;
        var texture = new Texture2D(size, size, "LoadingRing");
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var (dx, dy) = (x - centre, y - centre);
                var distance = MathF.Sqrt(dx * dx + dy * dy);
                // Offsets run from the centre at 15.5, so none is zero. Pixel (28, 15) has offsets
                // 12.5 and -0.5, a distance of about 12.5, and is white; (28, 16) is as far out
                // but has both offsets positive, so it falls in the gap.
                var onRing = distance is >= 10f and <= 15f && !(dx > 0f && dy > 0f);
                texture.SetPixel(x, y, onRing ? Color.White : Color.Clear);
            }
        }
        texture.Apply();
        _ring = new Sprite(texture, name: "LoadingRing");
        return _ring;
    }
}

using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using VlPkg.UISystem;

namespace Quorin.Demos;

/// <summary>
/// Masks clipping through the stencil (--scene masks): a list inside a scrolled panel inside a
/// panel, each a mask, with rows wider and a list taller than what holds them; a rotated mask; a
/// round mask cut by its sprite's transparent corners; and a shape renderer, drawn after the canvas,
/// clipped by a mask that leaves its stencil in place.
/// </summary>
public static class MaskScene
{
    public const string Name = "masks";

    public static readonly Color Background = Color.FromHex("#1B2A41");
    public static readonly Color Outer = Color.FromHex("#2E4A6B");
    public static readonly Color Scrolled = Color.FromHex("#6B4A2E");
    public static readonly Color List = Color.FromHex("#3A6B2E");
    public static readonly Color Row = Color.FromHex("#F1FAEE");
    public static readonly Color Filling = Color.FromHex("#E63946");

    public static void Register() => SceneManager.Register(Name, Build);

    public static void Build(Scene scene)
    {
        var root = DesignCanvas.Create("Masks", Background, raycaster: false);

        var outer = MaskPanel("Outer", root, new Rect(40, 480, 460, 440), Outer);
        var scrolled = MaskPanel("Scrolled", outer, new Rect(30, 30, 400, 340), Scrolled);
        var content = Place("Content", scrolled, new Rect(0, 0, 400, 340));
        // Scrolled up by 120: the list's top now lies above the scrolled panel's top edge.
        content.RectTransform!.AnchoredPosition += new Vector2(0, 120);
        var list = MaskPanel("List", content.Transform, new Rect(50, 40, 300, 400), List);
        for (var i = 0; i < 8; i++)
        {
            // Rows reach 40 past the list on both sides.
            Place($"Row{i}", list, new Rect(-40, 400 - 50 * (i + 1) + 5, 380, 40)).AddComponent<Image>().Color = Row;
        }

        var rotated = MaskPanel("Rotated", root, new Rect(60, 250, 160, 160), Outer);
        rotated.LocalEulerAngles = new Vector3(0, 0, 30);
        Place("RotatedFilling", rotated, new Rect(-100, -100, 360, 360)).AddComponent<Image>().Color = Filling;

        var round = MaskPanel("Round", root, new Rect(300, 250, 160, 160), Outer);
        round.SceneObject.GetComponent<Image>()!.Sprite = Disc(64);
        Place("RoundFilling", round, new Rect(-20, -20, 200, 200)).AddComponent<Image>().Color = Filling;

        var holder = Place("RendererMask", root, new Rect(190, 40, 160, 160));
        holder.AddComponent<Image>().Color = Outer;
        holder.AddComponent<vlMask>().UseUnmasker = false;
        var shape = Place("MaskedShape", holder.Transform, new Rect(-60, -60, 280, 280));
        // Drawn after the canvas, through the stencil the mask left.
        shape.AddComponent<ShapeRenderer>().Color = Filling;
        shape.GetComponent<ShapeRenderer>()!.SortingOrder = 1;
    }

    private static Transform MaskPanel(string name, Transform parent, Rect rect, Color color)
    {
        var panel = Place(name, parent, rect);
        panel.AddComponent<Image>().Color = color;
        panel.AddComponent<Mask>();
        return panel.Transform;
    }

    private static SceneObject Place(string name, Transform parent, Rect rect) =>
        GalleryScene.Place(name, parent, rect.X, rect.Y, rect.Width, rect.Height);

    /// <summary>A white disc on a transparent square.</summary>
    private static Sprite Disc(int size)
    {
        var texture = new Texture2D(size, size, "Disc");
        var centre = (size - 1) / 2f;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var inside = Vector2.Distance(new Vector2(x, y), new Vector2(centre)) <= size / 2f;
                texture.SetPixel(x, y, inside ? Color.White : Color.Clear);
            }
        }
        texture.Apply();
        return new Sprite(texture, name: "Disc");
    }
}

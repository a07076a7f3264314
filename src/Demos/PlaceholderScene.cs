/*
 * Builds a small tree of objects under one root that is stretched over the screen. Children are
 * created through Place, which pins them to a point given as a fraction of the parent, so
 * positions follow a resize while sizes stay fixed. AddShape adds a coloured shape on top of that
 * and returns the object, which lets Build attach Spin to one of them. After Build, Spin is the
 * one piece of code here that still runs, once per frame.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;

namespace Quorin.Demos;

/// <summary>
/// The engine's plain demo: a background, a title, a red square, a green circle, a blue bar and a
/// spinning square, laid out against the screen so they follow a resize.
/// </summary>
internal static class PlaceholderScene
{
    public const string Name = "Placeholder";

    public static readonly Color Background = Color.FromHex("#1B2A41");
    public static readonly Color Red = Color.FromHex("#E63946");
    public static readonly Color Green = Color.FromHex("#43AA4B");
    public static readonly Color Blue = Color.FromHex("#3A86FF");

    public static void Build(Scene scene)
    {
        var root = new SceneObject(Name, rect: true);
        root.RectTransform!.Stretch();
        root.AddComponent<ShapeRenderer>().Color = Background;

        // Anchored to the middle of the top edge and moved 140 down, so the title keeps its
        // distance from the top at any height.
        var title = Place("Title", root, new Vector2(0.5f, 1f), new Vector2(480, 120), new Vector2(0, -140));
        var label = title.AddComponent<TextRenderer>();
        label.Text = "Quorin";
        label.FontSize = 72;

        AddShape("RedSquare", root, new Vector2(0.25f, 0.62f), new Vector2(160, 160), Shape.Rectangle, Red);
        AddShape("GreenCircle", root, new Vector2(0.75f, 0.62f), new Vector2(160, 160), Shape.Ellipse, Green);
        AddShape("BlueBar", root, new Vector2(0.5f, 0.35f), new Vector2(400, 60), Shape.Rectangle, Blue);
        AddShape("Spinner", root, new Vector2(0.5f, 0.5f), new Vector2(40, 40), Shape.Rectangle, Color.White).AddComponent<Spin>();

        var caption = Place("Caption", root, new Vector2(0.5f, 0.15f), new Vector2(480, 40), Vector2.Zero);
        var text = caption.AddComponent<TextRenderer>();
        text.Text = "engine placeholder";
        text.FontSize = 24;
        text.Color = Color.FromHex("#A8B2C1");
    }

    private static SceneObject AddShape(string name, SceneObject parent, Vector2 anchor, Vector2 size, Shape shape, Color color)
    {
        var sceneObject = Place(name, parent, anchor, size, Vector2.Zero);
        var renderer = sceneObject.AddComponent<ShapeRenderer>();
        renderer.Shape = shape;
        renderer.Color = color;
        return sceneObject;
    }

    private static SceneObject Place(string name, SceneObject parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var sceneObject = new SceneObject(name, rect: true);
        var rect = sceneObject.RectTransform!;
        rect.SetParent(parent.Transform, worldPositionStays: false);
        // Equal anchors make SizeDelta the actual size; with different ones it would be added to
        // the stretch between them. In a parent of 540 by 960, the anchor (0.25, 0.62) lies at
        // (135, 595.2).
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = offset;
        return sceneObject;
    }

    /// <summary>Turns its object at a quarter turn per second, to show that frames run.</summary>
    private sealed class Spin : Behaviour
    {
        protected override void Update()
        {
            // The angles are read, changed in Z and assigned back as a whole. Scaling by the frame
            // time keeps the speed independent of the frame rate: 1.5 degrees per frame at 60
            // frames per second, a full turn in 4 s.
            var angles = Transform.LocalEulerAngles;
            Transform.LocalEulerAngles = angles with { Z = angles.Z + 90f * Time.DeltaTime };
        }
    }
}

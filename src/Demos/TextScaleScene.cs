using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Scenes;
using Quorin.Engine.Text;
using Quorin.Engine.UI;

namespace Quorin.Demos;

/// <summary>
/// Labels of three scripts (--scene text-scale), each at its size and, below it, the same label scaled four
/// times by its transform: the glyphs are drawn from distance fields, so the large ones are as sharp.
/// </summary>
public static class TextScaleScene
{
    public const string Name = "text-scale";

    public const float FontSize = 20f;

    public const float Scale = 4f;

    public static readonly Color Background = Color.FromHex("#1B2A41");

    /// <summary>The labels' texts, scripts and the screen rectangles (from the lower-left corner) of their plain and scaled copies.</summary>
    public static readonly (string Name, string Text, FontLanguage Language, Rect Plain, Rect Scaled)[] Labels =
    [
        ("Latin", "Quorin Hx", FontLanguage.Latin, new Rect(20, 890, 120, 30), new Rect(20, 750, 480, 120)),
        ("Japanese", "漢字の森", FontLanguage.Japanese, new Rect(20, 590, 120, 30), new Rect(20, 450, 480, 120)),
        ("Arabic", "\u0633\u0644\u0627\u0645 \u0628\u064A\u062A", FontLanguage.Arabic, new Rect(20, 290, 120, 30), new Rect(20, 150, 480, 120)),
    ];

    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        var root = DesignCanvas.Create("TextScale", Background, raycaster: false);
        foreach (var (name, text, language, plain, scaled) in Labels)
        {
            AddLabel(name, root, text, language, plain, 1f);
            AddLabel(name + "Scaled", root, text, language, scaled, Scale);
        }
    }

    private static void AddLabel(string name, Transform parent, string text, FontLanguage language, Rect screen, float scale)
    {
        var sceneObject = GalleryScene.Place(name, parent, screen.X, screen.Y, screen.Width / scale, screen.Height / scale);
        sceneObject.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var label = sceneObject.AddComponent<Label>();
        label.Font = Velloran.Quorin.GameFonts.For(language);
        label.Text = text;
        label.FontSize = FontSize;
        label.Wrap = false;
    }
}

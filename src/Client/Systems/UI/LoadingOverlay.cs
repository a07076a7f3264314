using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The loading overlay's view: a centre spinner, a bottom spinner and an animated spinner, each with its text.</summary>
public sealed class LoadingOverlay : Behaviour
{
    public const string TemplateName = "LoadingOverlay";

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
        (view.BottomSpinner, view.BottomText) = Spinner("BottomSpinner", root, new Vector2(1f, 0f), new Vector2(-140f, 40f));
        (view.AnimationSpinner, view.AnimationSpinnerText) = Spinner("AnimationSpinner", root, centre, Vector2.Zero);
        return root;
    }

    internal static (SceneObject Spinner, Label Text) Spinner(string name, SceneObject root, Vector2 anchor, Vector2 position)
    {
        var spinner = UILayout.Place(name, root, anchor, anchor, position, new Vector2(240f, 80f));
        var icon = UILayout.Place("Icon", spinner, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(40f, 40f));
        icon.AddComponent<Image>();
        var text = UILayout.Place("Text", spinner, new Vector2(0f, 0f), Vector2.One, new Vector2(30f, 0f), new Vector2(-60f, 0f)).AddComponent<Label>();
        text.Text = "Loading...";
        text.Alignment = TextAnchor.MiddleLeft;
        return (spinner, text);
    }
}

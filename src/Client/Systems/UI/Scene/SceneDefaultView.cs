using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;

namespace Velloran.Quorin.UISystem;

/// <summary>The view of a scene whose own screens are not in yet: a plain background with the scene's name and a way back home.</summary>
public sealed class SceneDefaultView : Behaviour
{
    public const string TemplateName = "SceneDefaultView";

    public static readonly Color BackgroundColor = Color.FromHex("#1B2A41");

    public Label? SceneName { get; set; }

    public vlButton? BackButton { get; set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched(TemplateName, null);
        var view = root.AddComponent<SceneDefaultView>();
        root.AddComponent<Image>().Color = BackgroundColor;
        var centre = new Vector2(0.5f, 0.5f);
        view.SceneName = UILayout.Place("SceneName", root, centre, centre, Vector2.Zero, new Vector2(480f, 80f)).AddComponent<Label>();
        view.SceneName.Alignment = TextAnchor.MiddleCenter;
        view.SceneName.FontSize = 36f;
        var bottom = new Vector2(0.5f, 0f);
        view.BackButton = DialogLook.Button("BackButton", root, "SCENE_DEFAULT_BACK_HOME", DialogLook.Positive, bottom, new Vector2(0f, 120f), new Vector2(280f, 72f));
        return root;
    }
}

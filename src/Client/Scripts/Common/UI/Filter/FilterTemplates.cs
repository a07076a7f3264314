using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;

namespace Quorin.UI;

/// <summary>The view template of a filter option toggle: a box with a check mark and a caption.</summary>
public static class FilterTemplates
{
    [Template(FilterToggleController.TemplateName)]
    private static SceneObject BuildToggle()
    {
        var root = UILayout.Place("FilterToggle", null, new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(200f, 56f));
        var view = root.AddComponent<FilterToggle>();
        root.AddComponent<Image>().Color = new Color(0.2f, 0.22f, 0.3f, 1f);
        view.Toggle = root.AddComponent<vlToggle>();
        var check = UILayout.Place("Checkmark", root, new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(36f, 36f));
        check.AddComponent<Image>().Color = new Color(1f, 0.8f, 0.2f, 1f);
        // The check mark shows the state: hidden while off, as a new toggle is.
        view.Toggle.ToggleType = vlToggle.Type.Object;
        view.Toggle.toggleObjectOn = check;
        check.SetActive(false);
        var caption = UILayout.Place("Text", root, Vector2.Zero, Vector2.One, new Vector2(24f, 0f), new Vector2(-48f, 0f));
        caption.AddComponent<Label>();
        view.Text = caption.AddComponent<vlText>();
        return root;
    }
}

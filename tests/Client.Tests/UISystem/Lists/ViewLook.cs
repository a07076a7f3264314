using Quorin.Engine;
using Quorin.Engine.UI;

namespace Quorin.Client.Tests.UISystem.Lists;

/// <summary>What a view draws, as text to compare: a recycled list view against a freshly built one.</summary>
public static class ViewLook
{
    /// <summary>Each object's name, size and whether it is on, each label's text, each image's sprite and colour, depth first; positions are left out.</summary>
    public static string Of(SceneObject view)
    {
        ArgumentNullException.ThrowIfNull(view);
        var lines = new List<string>();
        void Walk(Transform node, int depth)
        {
            var part = node.SceneObject;
            var line = new string(' ', depth) + part.Name + (part.ActiveSelf ? "" : " (off)");
            if (part.RectTransform is { } rect) line += $" {rect.SizeDelta}";
            if (part.GetComponent<Label>() is { } label) line += $" \"{label.Text}\"";
            if (part.GetComponent<Image>() is { } image) line += $" {image.Sprite?.Name} {image.Color}";
            if (part.GetComponent<RawImage>() is { } raw) line += $" {raw.Texture?.Name}";
            lines.Add(line);
            for (var i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i), depth + 1);
        }
        Walk(view.Transform, 0);
        return string.Join("\n", lines);
    }
}

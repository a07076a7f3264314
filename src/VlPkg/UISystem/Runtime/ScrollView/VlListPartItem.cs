using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>
/// The item view template of a list, with the rectangle of its root as the template builds it: one
/// copy is kept inactive (it never wakes) so that the list can read its size and anchors.
/// </summary>
public sealed class VlListPartItem
{
    private VlListPartItem(Template template, RectTransform rect)
    {
        Template = template;
        Rect = rect;
    }

    public Template Template { get; }

    /// <summary>The root rectangle of the kept copy.</summary>
    public RectTransform Rect { get; }

    /// <summary>
    /// Builds the kept copy under <paramref name="inactiveHolder"/>, which must be inactive; null when the
    /// template's root has no rectangle.
    /// </summary>
    public static VlListPartItem? Build(Template template, Transform inactiveHolder)
    {
        var copy = template.Instantiate(inactiveHolder);
        if (copy.RectTransform is { } rect) return new VlListPartItem(template, rect);
        EngineObject.Destroy(copy);
        return null;
    }

    /// <summary>A fresh, awake copy of the template under the parent.</summary>
    public SceneObject Instantiate(Transform parent) => Template.Instantiate(parent);

    /// <summary>Destroys the kept copy.</summary>
    public void Release() => EngineObject.Destroy(Rect.SceneObject);
}

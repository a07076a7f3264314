/*
 * Compiles a JSON layout into nested delegates that build the object tree. Parse walks the
 * document through Node, which calls itself for children and uses Rect and Vector for placement,
 * while TemplateComponents supplies the action for each component. The delegates hold values
 * already read, because the JSON document is disposed when Parse returns. The resulting Template
 * runs the root delegate with no parent, and each delegate passes its own transform down to its
 * children.
 */
using System.Numerics;
using System.Text.Json;

namespace Quorin.Engine.Assets;

/// <summary>
/// A view template read from a bundle's layout: a tree of named objects with rectangles and the
/// registered components. The whole layout is read (and its pictures decoded) when the template is
/// loaded; each instantiation only builds objects.
/// </summary>
internal static class TemplateLayout
{
    private const int MaxDepth = 32;

    /// <summary>
    /// One level of objects costs two JSON levels, the children array and the object in it, so 32
    /// objects need about 64; the rest leaves room for rectangles and component settings.
    /// </summary>
    private static readonly JsonDocumentOptions Options = new() { MaxDepth = MaxDepth * 4 };

    /// <exception cref="InvalidDataException">The layout is not one this engine reads.</exception>
    public static Template Parse(string name, string json, LoadedBundle bundle)
    {
        // A value of the wrong JSON kind raises InvalidOperationException and a malformed one
        // FormatException; both are rethrown with the template's name. InvalidDataException raised
        // further down passes through unchanged.
        try
        {
            using var document = JsonDocument.Parse(json, Options);
            if (!document.RootElement.TryGetProperty("root", out var root)) throw new InvalidDataException($"The template {name} has no root.");
            var build = Node(name, root, bundle, 0);
            return new Template(name, () => build(null));
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            throw new InvalidDataException($"The template {name} cannot be read: {e.Message}", e);
        }
    }

    private static Func<Transform?, SceneObject> Node(string templateName, JsonElement node, LoadedBundle bundle, int depth)
    {
        // The root has depth 0, so 32 levels pass and a 33rd is refused while parsing, before any
        // object exists.
        if (depth >= MaxDepth) throw new InvalidDataException($"The template {templateName} nests deeper than {MaxDepth} objects.");
        var objectName = node.GetProperty("name").GetString() ?? "";
        // An object is active unless the layout says otherwise.
        var active = !node.TryGetProperty("active", out var activeValue) || activeValue.GetBoolean();
        Action<RectTransform> placeRect = node.TryGetProperty("rect", out var rect) ? Rect(rect) : static _ => { };
        // ToList matters here and for the children: a lazy query would run only at instantiation,
        // when the document is already disposed, and would repeat the reading each time.
        var components = node.TryGetProperty("components", out var list)
            ? list.EnumerateArray().Select(component => TemplateComponents.Create(component.GetProperty("type").GetString() ?? "", new TemplateComponentSettings(templateName, component, bundle))).ToList()
            : [];
        var children = node.TryGetProperty("children", out var childList)
            ? childList.EnumerateArray().Select(child => Node(templateName, child, bundle, depth + 1)).ToList()
            : [];
        // Runs once per instantiation. The parent is set before the rectangle is applied,
        // components are added before the children are built, and deactivation comes last.
        return parent =>
        {
            var created = new SceneObject(objectName, rect: true);
            if (parent is not null) created.Transform.SetParent(parent, worldPositionStays: false);
            placeRect(created.RectTransform!);
            foreach (var add in components) add(created);
            foreach (var child in children) child(created.Transform);
            if (!active) created.SetActive(false);
            return created;
        };
    }

    /// <summary>
    /// Reads the five values at once and returns an action that only assigns them. A rect holding
    /// just a size of [200, 50] gives that size, with anchors and pivot centred and position zero.
    /// </summary>
    private static Action<RectTransform> Rect(JsonElement rect)
    {
        var anchorMin = Vector(rect, "anchorMin", new Vector2(0.5f));
        var anchorMax = Vector(rect, "anchorMax", new Vector2(0.5f));
        var pivot = Vector(rect, "pivot", new Vector2(0.5f));
        var position = Vector(rect, "position", Vector2.Zero);
        var size = Vector(rect, "size", new Vector2(100f));
        return transform =>
        {
            transform.AnchorMin = anchorMin;
            transform.AnchorMax = anchorMax;
            transform.Pivot = pivot;
            transform.AnchoredPosition = position;
            transform.SizeDelta = size;
        };
    }

    /// <summary>
    /// Only an absent property takes the fallback. A present one must be an array of exactly two
    /// numbers: [1, 2, 3] or a plain number throws, and Parse turns that into a refused template.
    /// </summary>
    private static Vector2 Vector(JsonElement parent, string name, Vector2 fallback)
    {
        if (!parent.TryGetProperty(name, out var value)) return fallback;
        if (value.GetArrayLength() != 2) throw new FormatException($"\"{name}\" is not a pair of numbers.");
        return new Vector2(value[0].GetSingle(), value[1].GetSingle());
    }
}

/*
 * Turns the name of an imported object into components on it. GenerateComponent splits the name,
 * renames the object and hands the tag part to AddComponentBase, which runs one operation per
 * recognised tag from a static table built on first use and indexed by ComponentName. The toggle
 * operations also match direct children by the names they have at that moment, so renaming
 * children earlier or later affects the result.
 */
using Quorin.Engine;
using Quorin.Engine.Particles;
using Quorin.Engine.UI;
using XdScript;

namespace XdLayoutExtensions;

/// <summary>
/// Reads the tags of an imported layer's name ("tags-Display name", tags joined by ".", a tag's
/// values by "_") and adds the components they ask for.
/// </summary>
public static class GenerateComponentXD
{
    private const string NameMarker = "xdk";

    /// <summary>One entry of the generator table: the operation of one tag key, given the object and the tag's values.</summary>
    public sealed record Array(Action<SceneObject, IReadOnlyList<string>> Function);

    private static Array[]? array;

    public static void GenerateComponent(SceneObject target)
    {
        // "scene_Home.slid_la-Menu" gives the tags "scene_Home.slid_la" and the name "Menu". Only
        // the first and last pieces count, so the middle of "a-b-c" is dropped, and a name without
        // a hyphen is left alone.
        var pieces = target.Name.Split('-');
        if (pieces.Length == 1) return;
        InitFunction();
        var text = pieces[^1];
        // The search starts at index 1, so "Menuxdk" becomes "Menu" but a bare "xdk" stays. The
        // length test keeps an empty piece from a start index out of range.
        if (text.Length > 1 && text.ToLowerInvariant().IndexOf(NameMarker, 1, StringComparison.Ordinal) > 0) text = text[..^3];
        target.Name = text;
        AddComponentBase(target, pieces[0]);
    }

    /// <summary>
    /// Entries must stand in the order of the ComponentName numbers; btnopt and ani hold their
    /// places with operations that do nothing.
    /// </summary>
    public static void InitFunction() => array ??=
    [
        new(Scene), new(static (_, _) => { }), new(Slide), new(static (_, _) => { }), new(Effect), new(ToggleGroupTag), new(ToggleTag), new(ComponentTag),
    ];

    public static void AddComponentBase(SceneObject target, string tags)
    {
        InitFunction();
        foreach (var tag in tags.Split('.'))
        {
            // "slid_la" gives the key "slid" and the values ["la"]. The key is matched in lower
            // case, the values keep theirs, and an unknown key runs nothing.
            var parts = tag.Split('_');
            var key = parts[0].ToLowerInvariant();
            foreach (var name in Enum.GetValues<ComponentName>())
                if (name.ToString() == key) array![(int)name].Function(target, parts[1..]);
        }
    }

    public static List<SceneObject> GetChildren(SceneObject target)
    {
        var children = new List<SceneObject>();
        for (var i = 0; i < target.Transform.ChildCount; i++) children.Add(target.Transform.GetChild(i).SceneObject);
        return children;
    }

    private static void Scene(SceneObject target, IReadOnlyList<string> values)
    {
        var move = target.AddComponent<SceneMove>();
        var button = target.GetComponent<Button>();
        if (button == null)
        {
            Debug.LogError("Unknown Button Component");
            return;
        }
        move.moveButton = button;
        move.moveSceneName = values.Count > 0 ? values[0] : "";
        move.disableObject = FindSelfOrDescendant(target, "DisableImage");
    }

    /// <summary>
    /// Searches depth first, starting with the object itself, and matches case exactly.
    /// </summary>
    private static SceneObject? FindSelfOrDescendant(SceneObject target, string name)
    {
        if (target.Name == name) return target;
        foreach (var child in GetChildren(target))
            if (FindSelfOrDescendant(child, name) is { } found) return found;
        return null;
    }

    private static void Slide(SceneObject target, IReadOnlyList<string> values)
    {
        var slide = target.AddComponent<XdSlideManager>();
        // The first letter is the direction and a second letter "a" in either case turns alpha on:
        // "la" gives "l" and true. Without a value startDirection keeps its default.
        var text = values.Count > 0 ? values[0] : "";
        if (text.Length > 0) slide.startDirection = text[..1];
        slide.isAlpha = text.Length > 1 && char.ToLowerInvariant(text[1]) == 'a';
        slide.slidObject = target;
    }

    private static void Effect(SceneObject target, IReadOnlyList<string> values) => target.AddComponent<ParticleSystem>();

    private static void ToggleGroupTag(SceneObject target, IReadOnlyList<string> values)
    {
        var group = target.AddComponent<ToggleGroup>();
        foreach (var child in GetChildren(target))
            if (child.Name.ToLowerInvariant() == "tgl-other" && child.GetComponent<Toggle>() is { } toggle) toggle.Group = group;
    }

    private static void ToggleTag(SceneObject target, IReadOnlyList<string> values)
    {
        target.AddComponent<Toggle>();
        SceneObject? check = null;
        // The loop does not stop at a match, so the last matching direct child is used.
        foreach (var child in GetChildren(target))
            if (child.Name.ToLowerInvariant() == "checkmark") check = child;
        if (check != null) target.AddComponent<ToggleIndicator>().OnObject = check;
    }

    private static void ComponentTag(SceneObject target, IReadOnlyList<string> values) =>
        LayoutComponentTypes.Add(target, values.Count > 0 ? values[0] : "");
}

using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;

namespace XdLayoutExtensions;

/// <summary>
/// The widget types a layer name may ask for by name. Layer names come from design files, so a name
/// outside this table adds nothing instead of reaching any type of the program.
/// </summary>
public static class LayoutComponentTypes
{
    private static readonly Dictionary<string, Func<SceneObject, Component>> Allowed = new(StringComparer.Ordinal)
    {
        ["vlButton"] = o => o.AddComponent<vlButton>(),
        ["vlImage"] = o => o.AddComponent<vlImage>(),
        ["vlText"] = o => o.AddComponent<vlText>(),
        ["vlToggle"] = o => o.AddComponent<vlToggle>(),
        ["vlSlider"] = o => o.AddComponent<vlSlider>(),
        ["CanvasGroup"] = o => o.AddComponent<CanvasGroup>(),
        ["NumberImage"] = o => o.AddComponent<NumberImage>(),
        ["UINumberCountUp"] = o => o.AddComponent<UINumberCountUp>(),
        ["UIGauge"] = o => o.AddComponent<UIGauge>(),
        ["WebRawImageComponent"] = o => o.AddComponent<WebRawImageComponent>(),
    };

    public static IReadOnlyCollection<string> Names => Allowed.Keys;

    /// <summary>Adds the named widget, or logs and adds nothing for a name outside the table.</summary>
    public static Component? Add(SceneObject target, string typeName)
    {
        if (Allowed.TryGetValue(typeName, out var add)) return add(target);
        Debug.LogError($"Layer component type not allowed: {typeName}");
        return null;
    }
}
